using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>Parts of the screens whose rows slide in (pause, settings): fixed rows, centred buttons and the icon switches.</summary>
public static class SlidingRows
{
    public const float SwitchSize = 150f;

    /// <summary>A fixed row of the column, and inside it the content that slides (added to the screen's rows).</summary>
    public static RectTransform Row(Transform rows, string name, Vector2 size, List<RectTransform> childs)
    {
        var row = UiKit.Sized(name, rows, size);
        var content = UiKit.Stretch("Content", row.Transform);
        childs.Add(content);
        return content;
    }

    /// <summary>Places a button in the middle of its row (not by the row's layout).</summary>
    public static Button Centred(Button button)
    {
        var rect = button.GetComponent<RectTransform>()!;
        UiKit.Place(rect, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, rect.SizeDelta);
        return button;
    }

    /// <summary>A round icon switch and the icon image that shows its state.</summary>
    public static (Button, Image) Switch(Transform row, string name, Sprite icon, Action onClick)
    {
        var button = HudBuilder.IconButton(row, name, SwitchSize, HudColors.Neutral, icon, onClick);
        var image = button.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        return (button, image);
    }

    /// <summary>The sound, music and vibration switches in a row, wired to the settings component.</summary>
    public static void SoundSwitches(RectTransform row, SettingsComponent settings, List<Button> buttons)
    {
        FlowLayout.Row(row, spacing: 60f).Aligned(FlowAlign.Center, FlowAlign.Center);
        (settings.soundBtn, settings.soundImage) = Switch(row.Transform, "Sound", ScreenIcons.Sound(true), settings.SoundChangeOnClicked);
        (settings.soundOn, settings.soundOff) = (ScreenIcons.Sound(true), ScreenIcons.Sound(false));
        (settings.musicBtn, settings.musicImage) = Switch(row.Transform, "Music", ScreenIcons.Music(true), settings.MusicChangeOnClicked);
        (settings.musicOn, settings.musicOff) = (ScreenIcons.Music(true), ScreenIcons.Music(false));
        (settings.vibrateBtn, settings.vibrateImage) = Switch(row.Transform, "Vibrate", ScreenIcons.Vibrate(true), settings.VibrateChangeOnClicked);
        (settings.vibrateOn, settings.vibrateOff) = (ScreenIcons.Vibrate(true), ScreenIcons.Vibrate(false));
        buttons.AddRange([settings.soundBtn, settings.musicBtn, settings.vibrateBtn]);
    }
}
