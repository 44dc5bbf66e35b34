using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Ui;

/// <summary>The shop's pictures: the sky behind it, the slot frames for each standing, the lock, the back arrow and the season tag.</summary>
public static class ShopArt
{
    static Vector2 V(float x, float y) => new(x, y);

    public static readonly Color SkyTop = Color.FromHex("#8FD3FF"), SkyBottom = Color.FromHex("#E3F6FF");
    static readonly Color InUse = Color.FromHex("#FFF3C4"), Locked = Color.FromHex("#D9D2C5");

    /// <summary>The sky the shop stands on, top to bottom.</summary>
    public static Sprite Sky => ArtCache.Get("shop sky", V(108f, 192f), art =>
        art.RoundRect(Vector2.Zero, V(108f, 192f), 0f).Fill(Paint.Linear(V(0f, 96f), V(0f, -96f), SkyTop, SkyBottom)));

    /// <summary>Slot frames: 0 in use (gold), 1 can be had (cream), 2 locked (grey); nine-sliced.</summary>
    public static Sprite Frame(int kind) => ArtCache.Get("shop frame " + kind, V(160f, 160f), art =>
    {
        var (fill, line, width) = kind switch
        {
            0 => (InUse, HudColors.GoldLine, 10f),
            2 => (Locked, Color.FromHex("#9E9384"), 6f),
            _ => (HudColors.Panel, HudColors.PanelLine, 6f),
        };
        var shape = new RoundRectShape(Vector2.Zero, V(160f - width, 160f - width), 36f);
        art.Add(shape).Fill(fill);
        art.Bands(new RoundRectShape(Vector2.Zero, V(146f, 146f), 32f), Color.White.WithAlpha(0.7f), 8f, HudColors.Shade(fill, 0.9f), 12f);
        art.Add(shape).Stroke(line, width);
    }, border: 52f);

    /// <summary>A padlock.</summary>
    public static Sprite Lock => ArtCache.Get("shop lock", V(100f, 120f), art =>
    {
        art.Add(new ArtPath().MoveTo(-26f, 0f).LineTo(-26f, 22f).CubicTo(V(-26f, 58f), V(26f, 58f), V(26f, 22f)).LineTo(26f, 0f))
            .Stroke(HudColors.Outline, 22f);
        art.Add(new ArtPath().MoveTo(-26f, 0f).LineTo(-26f, 22f).CubicTo(V(-26f, 58f), V(26f, 58f), V(26f, 22f)).LineTo(26f, 0f))
            .Stroke(Color.FromHex("#B0BEC5"), 10f);
        var body = new RoundRectShape(V(0f, -22f), V(84f, 66f), 14f);
        art.Add(body).Fill(HudColors.Gold).Outline(HudColors.Outline, 6f);
        art.Bands(body, HudColors.GoldLight, 8f, HudColors.GoldLine, 8f);
        art.Circle(V(0f, -18f), 9f).Fill(HudColors.Outline);
        art.RoundRect(V(0f, -32f), V(8f, 20f), 4f).Fill(HudColors.Outline);
    });

    /// <summary>A white arrow pointing left (the back button's icon).</summary>
    public static Sprite Back => ArtCache.Get("icon back", V(100f, 100f), art =>
        art.Polygon(V(-36f, 0f), V(0f, 34f), V(0f, 14f), V(34f, 14f), V(34f, -14f), V(0f, -14f), V(0f, -34f))
            .Fill(Color.White).Outline(HudColors.Outline, 6f));

    /// <summary>A small red tag for a season's skin.</summary>
    public static Sprite SeasonTag => ArtCache.Get("shop season tag", V(180f, 56f), art =>
    {
        var tag = new RoundRectShape(Vector2.Zero, V(172f, 48f), 24f);
        art.Add(tag).Fill(HudColors.Danger).Outline(Color.White, 5f);
    });

    /// <summary>The dark veil over a locked skin's preview.</summary>
    public static Sprite Veil => ArtCache.Get("shop veil", V(120f, 120f), art =>
        art.RoundRect(Vector2.Zero, V(120f, 120f), 30f).Fill(HudColors.Backdrop.WithAlpha(0.35f)), border: 40f);
}
