using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Progress;
using Tovik.Game.Tests.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Screens;

/// <summary>Moves on the home screen and the screens it opens, through the real pointer and keys.</summary>
internal static class HomePlay
{
    /// <summary>
    /// A plain start of a player who has launched before (home comes up), in memory or in a data
    /// folder. A new folder gets its first launch first, and beforeStart sets its saves there (the
    /// saves file replaces what is set before it is read).
    /// </summary>
    public static GameWorld StartAtHome(string? dataFolder = null, Action<World>? beforeStart = null)
    {
        void Prepare(World w)
        {
            w.Preferences.SetInt(SLSystem.FIRST_LAUNCH, 1);
            beforeStart?.Invoke(w);
        }
        if (dataFolder == null) return GameWorld.StartPlain(null, Prepare);
        if (!File.Exists(System.IO.Path.Combine(dataFolder, Tovik.Game.Services.DataFolder.PreferencesFileName)))
        {
            using var first = GameWorld.StartPlain(dataFolder);
            Prepare(first.World);
        }
        return GameWorld.StartPlain(dataFolder);
    }

    public static UiController Controller => UiController.Instance!;
    public static UiMenu Home => Controller.menuUI!;
    public static UiSettings Settings => Controller.settingsUi!;
    public static UiPanelController Stack => UiPanelController.Instance!;

    /// <summary>Lets an entrance play out (pops and slides run on real time).</summary>
    public static void Settle(this GameWorld game) => game.Host.RunSeconds(1.2f);

    /// <summary>A button of the settings screen by name.</summary>
    public static Button SettingsButton(string name) => Settings.listButtons.Single(b => b.GameObject.Name == name);

    /// <summary>Presses a slider's track at a share of its length, drags to another and lets go.</summary>
    public static void Slide(this GameWorld game, VolumeSlider slider, float from, float to)
    {
        var track = slider.bar!.ViewBounds;
        Vector2 At(float share) => new(track.X + share * track.Width, track.Center.Y);
        game.Host.PointerDown(At(from));
        game.Step();
        for (int i = 1; i <= 6; i++)
        {
            game.Host.PointerMove(At(from + (to - from) * i / 6f));
            game.Step();
        }
        game.Host.PointerUp(At(to));
        game.Step();
    }

    /// <summary>A fresh folder for saves, deleted at the end.</summary>
    public sealed class SaveFolder : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tovik-home-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            try { Directory.Delete(Path, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
