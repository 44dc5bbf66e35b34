/*
 * Draws one ball sprite per row of a colour table, painting back to front: coloured wedges, shade,
 * pole cap, highlight, then the outline over the clipped edges.
 */
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>Beach balls, 1 across, in three colourings ("ball_1" .. "ball_3").</summary>
internal static class BallSprites
{
    public const string Prefix = "ball_";

    /// <summary>
    /// Each row needs six colours, because wedges are a fixed 60 degrees: fewer leave a gap, more
    /// overlap the first.
    /// </summary>
    static readonly string[][] Colourings =
    [
        ["#EF5350", "#FFFFFF", "#42A5F5", "#FFFFFF", "#FFCA28", "#FFFFFF"],
        ["#66BB6A", "#FFEE58", "#66BB6A", "#FFEE58", "#66BB6A", "#FFEE58"],
        ["#AB47BC", "#FFFFFF", "#FF7043", "#FFFFFF", "#26C6DA", "#FFFFFF"],
    ];

    public static IEnumerable<Sprite> All()
    {
        // Names count from 1, so row 0 becomes "ball_1"; an added row yields "ball_4".
        for (int i = 0; i < Colourings.Length; i++) yield return BallSprite(i);
    }

    static Sprite BallSprite(int index) => ArtKit.Make($"{Prefix}{index + 1}", V(-0.54f, -0.54f), V(0.54f, 0.54f), a =>
    {
        var ball = Circle(0f, 0f, 0.5f);
        var colours = Colourings[index];
        // Six curved gores meeting at a pole up and to the left.
        var pole = V(-0.12f, 0.14f);
        for (int i = 0; i < colours.Length; i++)
        {
            float from = i * 60f, to = from + 60f;
            // The outer points lie at 0.7 and 0.75, beyond the 0.5 radius, so the round edge comes
            // from the clip. For i = 1 they sit at 60, 90 and 120 degrees.
            var gore = Path(p => p.MoveTo(pole).LineTo(Mathf.Direction(from) * 0.7f).LineTo(Mathf.Direction((from + to) / 2f) * 0.75f)
                .LineTo(Mathf.Direction(to) * 0.7f).Close());
            a.Add(gore).Fill(Color.FromHex(colours[i])).Clip(ball);
        }
        // Cutting away a copy moved up and left leaves a shaded crescent at the lower right.
        a.Add(ball).Fill(Color.Black.WithAlpha(0.16f)).Cut(ball.Offset(V(-0.05f, 0.08f)));
        a.Add(Circle(pole.X, pole.Y, 0.07f)).Fill(Color.White).Outline(ArtColors.Outline.WithAlpha(0.5f), 0.02f);
        a.Add(Ellipse(-0.24f, 0.26f, 0.1f, 0.05f, 40f)).Fill(Color.White.WithAlpha(0.7f));
        a.Add(ball).Outline(ArtColors.Outline, Line);
    });
}
