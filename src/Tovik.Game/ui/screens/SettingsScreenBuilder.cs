using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>
/// Builds the settings screen: a cream panel with the "SETTINGS" ribbon and its rows in a column:
/// the sound, music and vibration switches, the music and effects volumes, full screen, the
/// frame-rate readout, the HUD switch, Rate us and Back. Each row's content slides in from the
/// right inside a fixed row that clips it, so the column never moves.
/// </summary>
public static class SettingsScreenBuilder
{
    public const string Title = "SETTINGS";
    public const float PanelWidth = 900f, RowWidth = 780f, RowHeight = 104f, LabelFont = 50f;
    public static readonly Vector2 PillSize = new(170f, 94f), SliderSize = new(400f, 90f), WideSize = new(560f, 130f);

    public static UiSettings Build(Transform canvas)
    {
        var (screen, _) = ScreenKit.Screen<UiSettings>(canvas, "Settings", 0.55f);
        var root = screen.GetComponent<RectTransform>()!;
        var panel = ScreenKit.Panel(root.Transform, Title, PanelWidth, 0f, new UiPadding(40f, 40f, 40f, 40f), 0f);
        var rows = ScreenKit.Stack("Rows", panel.Transform, FlowDirection.Column, 20f);
        rows.GameObject.AddComponent<RectMask>();
        var settings = root.GameObject.AddComponent<SettingsComponent>();
        var slid = new List<RectTransform>();
        var buttons = new List<Button>();

        SlidingRows.SoundSwitches(Row(rows.Transform, "Switches", SlidingRows.SwitchSize, slid), settings, buttons);
        screen.settingsComponent = settings;

        screen.musicVolume = Slider(Labelled(rows.Transform, "Music Volume", "Music", slid), "Music Slider", screen.MusicVolumeChanged);
        screen.effectsVolume = Slider(Labelled(rows.Transform, "Effects Volume", "Effects", slid), "Effects Slider", screen.EffectsVolumeChanged);
        screen.effectsVolume.onReleased = PlaySample;
        (screen.switchOn, screen.switchOff) = (HomeArt.Switch(true), HomeArt.Switch(false));
        Button Pill(string name, string caption, Action onClick, out Image image)
        {
            var row = Labelled(rows.Transform, name, caption, slid);
            var rect = UiKit.Sized(name + " Switch", row.Transform, PillSize);
            image = UiKit.Image(rect, HomeArt.Switch(true), raycast: true, keepAspect: true);
            var button = UiKit.Button(rect, onClick, image);
            buttons.Add(button);
            return button;
        }
        Pill("Full Screen", "Full screen", screen.FullScreenOnClicked, out screen.fullScreenImage);
        Pill("Frame Rate", "FPS counter", screen.FpsOnClicked, out screen.fpsImage);
        screen.viewUi = Pill("Trailer HUD", "Trailer HUD", screen.ViewUiOnClicked, out screen.viewUiImage);

        var rateRow = Row(rows.Transform, "Rate Row", WideSize.Y, slid);
        buttons.Add(Centred(ScreenKit.IconTextButton(rateRow.Transform, "Rate", WideSize, HudColors.Rewarded, HudArt.Star, "RATE US",
            () => UiController.Instance?.ShowRateUi(), 58f)));
        var backRow = Row(rows.Transform, "Back Row", WideSize.Y, slid);
        buttons.Add(Centred(ScreenKit.IconTextButton(backRow.Transform, "Back", WideSize, HudColors.Go, ScreenIcons.Home, "BACK",
            screen.BackOnClicked, 58f)));

        screen.rows = slid.ToArray();
        screen.listButtons = buttons.ToArray();
        return screen;
    }

    static void PlaySample()
    {
        var sound = Sound.SoundManager.Instance;
        sound?.PlaySfx(sound.sfxOther, sound.button_Open_Sound);
    }

    static RectTransform Row(Transform rows, string name, float height, List<RectTransform> slid) =>
        SlidingRows.Row(rows, name, new Vector2(RowWidth, height), slid);

    // A row with its caption on the left and room for one control on the right.
    static RectTransform Labelled(Transform rows, string name, string caption, List<RectTransform> slid)
    {
        var content = Row(rows, name, RowHeight, slid);
        FlowLayout.Row(content, spacing: 20f).Padded(new UiPadding(20f, 0f, 10f, 0f)).Aligned(FlowAlign.Start, FlowAlign.Center);
        UiKit.Label(UiKit.Sized("Caption", content.Transform, new Vector2(320f, RowHeight)), caption, LabelFont, HudColors.TextDark, 0f, TextAnchor.MiddleLeft);
        UiKit.Spacer(content.Transform);
        return content;
    }

    static VolumeSlider Slider(RectTransform row, string name, Action<float> onChanged)
    {
        var rect = UiKit.Sized(name, row.Transform, SliderSize);
        var slider = rect.GameObject.AddComponent<VolumeSlider>();
        var trackSize = new Vector2(SliderSize.X - 90f, 44f); // room for the knob at both ends
        var track = UiKit.Centered("Track", rect.Transform, trackSize);
        UiKit.Image(track, HudArt.BarFrame(trackSize), raycast: true);
        var fillSize = trackSize - new Vector2(16f);
        slider.fill = UiKit.Image(UiKit.Centered("Fill", track.Transform, fillSize), HudArt.BarFill(fillSize));
        slider.fill.SetFill(FillMethod.Horizontal, FillOrigin.Left, 1f);
        slider.knob = UiKit.Centered("Knob", track.Transform, new Vector2(80f));
        UiKit.Image(slider.knob, HomeArt.Knob, raycast: true);
        // The hit area is the whole control, a finger's height, not only the thin track.
        UiKit.Image(rect, null, Color.White.WithAlpha(0f), raycast: true);
        slider.bar = track;
        slider.onChanged = onChanged;
        return slider;
    }

    static Button Centred(Button button) => SlidingRows.Centred(button);
}
