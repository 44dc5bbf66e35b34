using System.Numerics;

namespace Tovik.LevelLab.Levels;

/// <summary>Where a stroke may go: the screen's width and the band between the HUD at the top and the buttons at the bottom.</summary>
public readonly record struct PlayArea(float MinX, float MaxX, float MinY, float MaxY)
{
    /// <summary>Above this the screen shows the level label, the ink bar and the clock.</summary>
    public const float Top = 6.5f;

    /// <summary>Below this sit the hint, no-ads and skip buttons.</summary>
    public const float Bottom = -7.5f;

    /// <summary>Points keep this far inside the side edges, where the invisible walls stand.</summary>
    public const float SideMargin = 0.15f;

    /// <summary>The play band of a view this wide (world units), centred on x = 0.</summary>
    public static PlayArea ForViewWidth(float width) =>
        new(-0.5f * width + SideMargin, 0.5f * width - SideMargin, Bottom, Top);

    public float Width => MaxX - MinX;
    public float Height => MaxY - MinY;

    public bool Contains(Vector2 p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinY && p.Y <= MaxY;
}
