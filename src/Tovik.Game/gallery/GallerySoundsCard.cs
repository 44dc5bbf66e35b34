using Tovik.Engine;
using Tovik.Engine.Ui;
using Bank = Tovik.Game.Sound.SoundBank;
using Tovik.Game.Sound;

namespace Tovik.Game.Gallery;

/// <summary>
/// The card with one button per clip of the sound bank, two to a row: effects in blue with a
/// speaker, loops in orange and music in green, which loop until pressed again; and a red
/// button that silences everything.
/// </summary>
public static class GallerySoundsCard
{
    const float Top = 130f, ButtonWidth = 440f, ButtonHeight = 104f, Step = 122f;

    /// <summary>The object name of the button that plays a clip.</summary>
    public static string ButtonName(string clip) => "Clip " + clip;

    /// <summary>Builds the card with its top at y in the page; returns its height.</summary>
    public static float Build(GalleryArt art, Transform page, GallerySoundBoard sounds, float y)
    {
        var names = Bank.Names.ToArray();
        int rows = (names.Length + 1) / 2;
        float height = Top + rows * Step + 24f;
        var card = GalleryKit.Card(art, page, "Sounds Card", 40f, y, 1000f, height);
        GalleryKit.Heading(art, card, "Sounds");
        var stop = GalleryPushButton.Create(art, card.Transform, "Stop Sounds", GalleryTone.Danger, 720f, 24f, 240f, 90f, "Stop",
            textSize: GalleryKit.LabelSize);
        stop.Button!.OnClick.AddListener(sounds.StopAll);

        // Music last, after the effects and loops, in the bank's order otherwise.
        var ordered = names.Where(n => !IsMusic(n)).Concat(names.Where(IsMusic)).ToArray();
        for (int i = 0; i < ordered.Length; i++)
        {
            string clip = ordered[i];
            var (tone, icon) = IsMusic(clip) ? (GalleryTone.Go, art.Note)
                : Bank.IsLoop(clip) ? (GalleryTone.Rewarded, art.Loop)
                : (GalleryTone.Neutral, art.Speaker);
            float x = 40f + (i % 2) * (ButtonWidth + 40f);
            var look = GalleryPushButton.Create(art, card.Transform, ButtonName(clip), tone, x, Top + (i / 2) * Step,
                ButtonWidth, ButtonHeight, clip, icon, GalleryKit.LabelSize);
            var button = look.GameObject.AddComponent<GalleryClipButton>();
            button.Clip = clip;
            button.Board = sounds;
            button.Button = look.Button;
            button.Icon = look.Icon;
        }
        return height;
    }

    static bool IsMusic(string clip) => clip is ClipNames.Music1 or ClipNames.Music2 or ClipNames.Music3;
}
