using Tovik.Engine.Rendering;

namespace Tovik.Game.Session;

/// <summary>
/// Renders a level file as the game shows it when the level opens (the boot folder builds one
/// from the game scene). Called on the preview worker thread only, one call at a time.
/// </summary>
public interface ILevelPictureMaker : IDisposable
{
    /// <summary>The picture of the level file text played as asset; null when the level cannot be shown (logged).</summary>
    RasterImage? Render(int asset, string levelText);
}
