using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Parts the round-end and pause screens share: big buttons with an icon beside their caption,
/// groups that fade as one, fixed slots for parts that come and go, the coin counter and the
/// burst of sparks a landing star throws.
/// </summary>
public static class ScreenKit
{
    public const float CaptionFont = 64f, CaptionOutline = 7f;
    const float CornerShare = 0.36f, MaxCorner = 48f, IconShare = 0.58f, Gap = 18f;

    /// <summary>
    /// A screen's root over the whole canvas, built hidden: the screen itself, its own opacity group
    /// when it fades in as a whole, and the backdrop that dims what is below and takes every press.
    /// </summary>
    public static (T Screen, Image Backdrop) Screen<T>(Transform canvas, string name, float backdropAlpha, bool fades = true) where T : UiPanel, new()
    {
        var root = UiKit.Stretch(name, canvas);
        root.GameObject.SetActive(false);
        var screen = root.GameObject.AddComponent<T>();
        if (fades) screen.opacityGroup = root.GameObject.AddComponent<CanvasGroup>();
        return (screen, DialogKit.Backdrop(root.Transform, backdropAlpha));
    }

    /// <summary>A cream panel that pops in, lift above the middle: a column (inside the padding, the ribbon's room added on top) under a ribbon title.</summary>
    public static RectTransform Panel(Transform root, string title, float width, float lift, UiPadding inside, float spacing)
    {
        var panel = UiKit.Centered("Panel", root, new Vector2(width, 0f), new Vector2(0f, lift));
        UiKit.Image(panel, HudArt.Panel, raycast: true).DropShadow = true;
        panel.GameObject.AddComponent<PopIn>();
        DialogKit.PanelColumn(panel, new UiPadding(inside.Left, inside.Top + DialogKit.RibbonRoom, inside.Right, inside.Bottom), spacing);
        DialogKit.Ribbon(panel.Transform, title, width + DialogKit.RibbonOverhang);
        return panel;
    }

    /// <summary>A wide cartoon button: an icon and a white outlined caption side by side in the middle of its face.</summary>
    public static Button IconTextButton(Transform parent, string name, Vector2 size, Color color, Sprite? icon, string caption, Action onClick,
        float fontSize = CaptionFont)
    {
        var rect = UiKit.Sized(name, parent, size);
        var face = UiKit.Image(rect, ButtonArt.Face(size, color, MathF.Min(MaxCorner, size.Y * CornerShare)), raycast: true);
        face.DropShadow = true;
        FlowLayout.Row(rect, spacing: Gap).Padded(new UiPadding(0f, 0f, 0f, ButtonArt.Lip)).Aligned(FlowAlign.Center, FlowAlign.Center);
        var faces = new List<Image> { face };
        if (icon != null) faces.Add(UiKit.Image(UiKit.Sized("Icon", rect.Transform, new Vector2(size.Y * IconShare)), icon, keepAspect: true));
        float width = TextMetrics.Measure(caption, fontSize).X + 8f;
        UiKit.Label(UiKit.Sized("Caption", rect.Transform, new Vector2(MathF.Min(width, size.X - size.Y), size.Y * 0.7f)), caption,
            fontSize, Color.White, CaptionOutline);
        return UiKit.Button(rect, onClick, faces.ToArray());
    }

    /// <summary>A child of this size for a layout to place, with its own opacity group (its object is the group's).</summary>
    public static CanvasGroup Group(string name, Transform parent, Vector2 size)
    {
        var rect = UiKit.Sized(name, parent, size);
        return rect.GameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>A fixed room in a row or column for a part that moves, fades or hides inside it, so its neighbours never shift.</summary>
    public static RectTransform Slot(string name, Transform parent, Vector2 size) => UiKit.Sized(name, parent, size);

    /// <summary>A column or row that fits its children, for nesting in a screen's column.</summary>
    public static RectTransform Stack(string name, Transform parent, FlowDirection direction, float spacing)
    {
        var rect = UiKit.Node(name, parent);
        var flow = direction == FlowDirection.Column ? FlowLayout.Column(rect, spacing) : FlowLayout.Row(rect, spacing);
        flow.Aligned(FlowAlign.Center, FlowAlign.Center).Sized(FlowSizing.FitContent, FlowSizing.FitContent);
        return rect;
    }

    /// <summary>The "watch a video" tag on a rewarded button's top-right corner, gently breathing.</summary>
    public static Image VideoBadge(Transform button, float size = 70f)
    {
        var rect = UiKit.Rect("Video", button, Vector2.One, new Vector2(0.5f), new Vector2(-size * 0.45f, -size * 0.2f), new Vector2(size));
        LayoutElement.On(rect).IgnoreLayout = true;
        var badge = UiKit.Image(rect, IconArt.VideoBadge, keepAspect: true);
        badge.DropShadow = true;
        badge.GameObject.AddComponent<Breathe>().scale = 1.1f;
        return badge;
    }

    /// <summary>The coin counter: a dark capsule with a glowing coin and the number, for a layout to place.</summary>
    public static UiCoinPanel CoinCounter(Transform parent, string name = "Coins")
    {
        var size = new Vector2(320f, 104f);
        var rect = UiKit.Sized(name, parent, size);
        UiKit.Image(rect, CounterBack(size)).DropShadow = true;
        var panel = rect.GameObject.AddComponent<UiCoinPanel>();
        var glow = UiKit.Picture("Glow", rect.Transform, RewardArt.CoinGlow, new Vector2(190f), new Vector2(-size.X * 0.5f + 40f, 0f));
        glow.GameObject.AddComponent<Breathe>().scale = 1.15f;
        var coin = UiKit.Picture("Coin", rect.Transform, RewardArt.Coin, new Vector2(118f), new Vector2(-size.X * 0.5f + 40f, 2f));
        panel.coinIcon = coin.Transform;
        var text = UiKit.Rect("Number", rect.Transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(112f, 0f), new Vector2(size.X - 136f, 80f));
        panel.textCoin = UiKit.Label(text, "0", 62f, Color.White, 7f, TextAnchor.MiddleLeft);
        return panel;
    }

    /// <summary>A see-through dark capsule behind a counter.</summary>
    public static Sprite CounterBack(Vector2 size) => ArtCache.Get($"counter back {size.X}x{size.Y}", size, art =>
    {
        var shape = new RoundRectShape(new Vector2(16f, 0f), size - new Vector2(38f, 14f), (size.Y - 14f) * 0.5f);
        art.Add(shape).Fill(HudColors.Backdrop.WithAlpha(0.6f)).Outline(HudColors.GoldLine, 5f);
        art.Bands(shape, Color.White.WithAlpha(0.18f), 8f, Color.Black.WithAlpha(0.2f), 8f);
    });

    /// <summary>Gold sparks thrown from the middle of parent when played (interface particles on real time: a burst over the pause screen must not hang in the air).</summary>
    public static ParticleSystem StarBurst(Transform parent, int count = 22, float speed = 700f)
    {
        var rect = UiKit.Centered("Burst", parent, Vector2.Zero);
        LayoutElement.On(rect).IgnoreLayout = true;
        var ps = rect.GameObject.AddComponent<ParticleSystem>();
        ps.Space = RenderSpace.Interface;
        ps.PlayOnEnable = false;
        ps.Realtime = true;
        ps.Sprite = RewardArt.Spark;
        ps.Duration = 0.1f;
        ps.Bursts = [new ParticleBurst(0f, count)];
        ps.MaxParticles = count * 2;
        ps.StartLifetime = new FloatRange(0.45f, 0.85f);
        ps.StartSpeed = new FloatRange(speed * 0.4f, speed);
        ps.StartSize = new FloatRange(26f, 58f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.AngularVelocity = new FloatRange(-360f, 360f);
        ps.Spread = 360f;
        ps.EmitRadius = 20f;
        ps.Gravity = new Vector2(0f, -1600f);
        ps.Drag = 2f;
        ps.SizeOverLife = [0.6f, 1f, 0.9f, 0f];
        ps.ColorOverLife = [Color.White, Color.White, Color.White.WithAlpha(0f)];
        return ps;
    }
}
