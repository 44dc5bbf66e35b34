using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Art;
using Tovik.Game.Sound;

namespace Tovik.Game.Gallery;

/// <summary>The card of the animated rig: the dog on a grassy mound, chips naming its three animations, and a skin switch.</summary>
public static class GalleryRigCard
{
    /// <summary>The hero is shown this many times as large as in a level (100 reference pixels per world unit).</summary>
    public const float HeroZoom = 3f;

    /// <summary>Builds the card with its top at y in the page; returns its height.</summary>
    public static float Build(GalleryArt art, Transform page, GallerySoundBoard sounds, float y)
    {
        const float height = 620f, column = 590f, columnWidth = 370f;
        var card = GalleryKit.Card(art, page, "Rig Card", 40f, y, 1000f, height);
        GalleryKit.Heading(art, card, "Hero rig");

        GalleryKit.Picture(GalleryKit.Centered("Mound", card.Transform, 300f, 545f, 520f, 140f), art.Mound);
        var stage = GalleryKit.Centered("Stage", card.Transform, 300f, 530f, 10f, 10f);
        var rig = GalleryHero.Build(stage.Transform, HeroZoom);

        var show = card.GameObject.AddComponent<GalleryRigShow>();
        show.Rig = rig;
        show.Stage = stage.Transform;
        show.Animations = GalleryHero.Animations;
        show.Faces = GalleryHero.Faces.Select(GameArt.FindSprite).ToArray();
        show.Face = stage.Transform.Find($"Visual/{HeroRig.Root}/{HeroRig.Head}/{HeroRig.Face}")?.GameObject.GetComponent<Image>();
        show.Skins = HeroRig.Skins.ToArray();
        show.SkinTitles = GalleryHero.SkinTitles;

        var chips = new Image[show.Animations.Length];
        for (int i = 0; i < chips.Length; i++)
        {
            var chip = GalleryKit.Box($"Chip {show.Animations[i]}", card.Transform, column, 120f + i * 104f, columnWidth, 90f);
            chips[i] = GalleryKit.Picture(chip, art.Button(GalleryTone.Go));
            var text = GalleryKit.Fill("Label", chip.Transform);
            text.AnchoredPosition = new Vector2(0f, GalleryArt.EdgeDepth * 0.5f);
            GalleryKit.ButtonText(text, show.Animations[i], GalleryTone.Go, GalleryKit.LabelSize);
        }
        show.Chips = chips;

        show.SkinLabel = GalleryKit.Text(GalleryKit.Box("Skin Name", card.Transform, column, 424f, columnWidth, 56f), "",
            GalleryKit.LabelSize, GalleryPalette.Brown);
        var dots = new Image[show.Skins.Length];
        // The dots share the column's width, however many skins there are.
        float pitch = MathF.Min(40f, columnWidth / Math.Max(dots.Length, 1)), dot = MathF.Min(26f, pitch * 0.75f);
        for (int i = 0; i < dots.Length; i++)
        {
            float x = column + columnWidth * 0.5f + (i - (dots.Length - 1) * 0.5f) * pitch;
            dots[i] = GalleryKit.Picture(GalleryKit.Centered($"Skin Dot {i + 1}", card.Transform, x, 534f, dot, dot), art.Disc);
        }
        show.SkinDots = dots;
        var previous = GalleryPushButton.Create(art, card.Transform, "Skin Previous", GalleryTone.Neutral, column, 485f, 104f, 104f, "", art.ArrowLeft);
        var next = GalleryPushButton.Create(art, card.Transform, "Skin Next", GalleryTone.Neutral, column + columnWidth - 104f, 485f, 104f, 104f, "", art.ArrowRight);
        previous.Button!.OnClick.AddListener(() => { show.StepSkin(-1); sounds.Play(ClipNames.Pop); });
        next.Button!.OnClick.AddListener(() => { show.StepSkin(1); sounds.Play(ClipNames.Pop); });
        return height;
    }
}
