/*
 * Plays with the settings screen as a player would and compares three things: the values in
 * SLSystem and the preferences, the sound channels, and the sprites on the switches. OpenSettings
 * starts a game at home and taps through to the screen, while tests of stored values plant them
 * before the start. The restart test runs two games one after the other on the same save folder,
 * so what the second one knows must have come from disk.
 */
using Tovik.Engine;
using Tovik.Game.Progress;
using Tovik.Game.Sound;
using Tovik.Game.Tests.Session;
using Tovik.Game.Ui;
using static Tovik.Game.Tests.Screens.HomePlay;

namespace Tovik.Game.Tests.Screens;

public class SettingsScreenTests
{
    /// <summary>
    /// The beforeStart action gets the world before the game runs, which is the moment to plant
    /// preferences. The caller owns the returned game and has to dispose it.
    /// </summary>
    static GameWorld OpenSettings(string? folder = null, Action<World>? beforeStart = null)
    {
        var game = StartAtHome(folder, beforeStart);
        game.Settle();
        game.Tap(Home.listButtons.Single(b => b.GameObject.Name == "Settings"));
        game.Settle();
        return game;
    }

    [Fact]
    public void Every_setting_is_stored_at_once_applied_to_the_channels_and_found_again_after_a_restart()
    {
        using var folder = new SaveFolder();
        // The block ends the first game before the second opens the same folder.
        using (var game = OpenSettings(folder.Path))
        {
            var sound = game.Sound;
            Assert.True(sound.bgmMusic!.IsPlaying);
            // The last argument is where the drag ends. The level is checked to within 0.03 only,
            // as a drag need not land on the exact value.
            game.Slide(Settings.musicVolume!, 0.95f, 0.25f);
            game.Slide(Settings.effectsVolume!, 0.9f, 0.5f);
            Assert.Equal(0.25f, SLSystem.MusicVolume, 0.03f);
            Assert.Equal(0.5f, SLSystem.EffectsVolume, 0.03f);
            AssertChannels(sound);
            // A round's fades are shares of the player's level.
            sound.FadeAudio(sound.bgmMusic, 0.5f);
            // Gives the fade time to finish. With the music near 0.25, a share of 0.5 must end
            // near 0.125, not at 0.5.
            game.Host.RunSeconds(0.5f);
            Assert.Equal(0.5f * SLSystem.MusicVolume, sound.bgmMusic.Volume, 0.001f);
            // Back to a full share, so that the fade does not linger in the checks that follow.
            sound.FadeAudio(sound.bgmMusic, 1f);
            game.Host.RunSeconds(0.5f);

            // One tap flips each setting from its default: sound, music and vibration go off, the
            // frame rate counter goes on.
            foreach (var name in new[] { "Sound", "Music", "Vibrate", "Frame Rate Switch", "Full Screen Switch", "Trailer HUD Switch" })
                game.Tap(SettingsButton(name));
            Assert.Equal((false, false, false, true), (SLSystem.Sound, SLSystem.Music, SLSystem.Vibrate, SLSystem.FpsCounter));
            Assert.False(sound.bgmMusic.IsPlaying);
            // The fallback is 1, so reading 0 proves that the value was really stored.
            Assert.Equal(0, game.World.Preferences.GetInt("UI", 1));
            Assert.True(game.World.Screen.FullScreen);
            Assert.True(game.World.Screen.TakeFullScreenRequest()); // the window switches at its next frame
            game.Step();
            Assert.True(Controller.fpsCounter!.readout!.GameObject.ActiveSelf);
            Assert.Same(Settings.switchOff, Settings.viewUiImage!.Sprite);
        }
        using (var again = StartAtHome(folder.Path))
        {
            Assert.Equal((false, false, false, true), (SLSystem.Sound, SLSystem.Music, SLSystem.Vibrate, SLSystem.FpsCounter));
            Assert.Equal(0.25f, SLSystem.MusicVolume, 0.03f);
            Assert.Equal(0.5f, SLSystem.EffectsVolume, 0.03f);
            AssertChannels(again.Sound);
            Assert.True(Controller.fpsCounter!.readout!.GameObject.ActiveSelf);
            Assert.Equal(0, again.World.Preferences.GetInt("UI", 1));
        }
    }

    // Music at the player's level; every effect channel at its own loudness (the buzz and the pencil sit lower) times theirs.
    static void AssertChannels(SoundManager sound)
    {
        // Compares the channels with the levels now in SLSystem, so callers check those levels
        // separately. At an effects level of 0.5 the buzz plays at 0.3 and the pencil at 0.35.
        Assert.Equal(SLSystem.MusicVolume, sound.bgmMusic!.Volume, 0.001f);
        Assert.Equal(SLSystem.EffectsVolume, sound.sfxOther!.Volume, 0.001f);
        Assert.Equal(SLSystem.EffectsVolume, sound.sfxWinLose!.Volume, 0.001f);
        Assert.Equal(0.6f * SLSystem.EffectsVolume, sound.sfxBugSound!.Volume, 0.001f);
        Assert.Equal(0.7f * SLSystem.EffectsVolume, sound.sfxDraw!.Volume, 0.001f);
    }

    /// <summary>
    /// Only a stored 1 shows the HUD, and a missing value counts as 1. The expected results match a
    /// flip of the lowest bit: 1 to 0, 0 to 1, 2 to 3.
    /// </summary>
    [Theory]
    [InlineData(null, true, 0, false)]
    [InlineData(0, false, 1, true)]
    [InlineData(2, false, 3, false)] // a value of its own hides the HUD either way
    public void The_trailer_hud_switch_flips_the_stored_value_and_shows_it(int? stored, bool shownOn, int afterPress, bool shownAfter)
    {
        using var game = OpenSettings(beforeStart: w =>
        {
            // For null the key is left unwritten, so that row tests the default.
            if (stored is int v) w.Preferences.SetInt("UI", v);
        });
        Assert.Same(shownOn ? Settings.switchOn : Settings.switchOff, Settings.viewUiImage!.Sprite);
        game.Tap(SettingsButton("Trailer HUD Switch"));
        Assert.Equal(afterPress, game.World.Preferences.GetInt("UI", 1));
        Assert.Same(shownAfter ? Settings.switchOn : Settings.switchOff, Settings.viewUiImage.Sprite);
    }

    [Fact]
    public void Music_switched_off_and_on_twice_is_on_again_and_turning_sound_on_is_silent()
    {
        using var game = OpenSettings();
        var component = Settings.settingsComponent!;
        // Four taps go off, on, off, on, which also shows that the music restarts after a second
        // stop.
        for (int i = 0; i < 4; i++) game.Tap(SettingsButton("Music"));
        Assert.True(SLSystem.Music);
        Assert.Same(component.musicOn, component.musicImage!.Sprite);
        Assert.True(game.Sound.bgmMusic!.IsPlaying);

        // Counts one-shot plays of the button clip since the start of the game; the test compares
        // with an earlier count because the taps before it may have clicked too.
        int Clicks() => game.Heard.Events.Count(e => e.Clip == game.Sound.button_Open_Sound!.Name && e.Kind == Tovik.Engine.Audio.AudioEventKind.OneShot);
        int before = Clicks();
        game.Tap(SettingsButton("Sound"));
        Assert.Equal(before + 1, Clicks()); // off still clicks
        game.Tap(SettingsButton("Sound"));
        Assert.Equal(before + 1, Clicks()); // on is silent
        Assert.Same(component.soundOn, component.soundImage!.Sprite);
    }

    /// <summary>
    /// One value above the range and one below. Both end at 1, so this is no clamp: -0.5 does not
    /// become 0.
    /// </summary>
    [Theory]
    [InlineData(7f)]
    [InlineData(-0.5f)]
    public void A_stored_volume_out_of_range_plays_at_full_volume_with_a_log_line(float stored)
    {
        using var game = StartAtHome(beforeStart: w => w.Preferences.SetFloat(SLSystem.MUSIC_VOLUME, stored));
        Assert.Equal(1f, SLSystem.MusicVolume);
        Assert.Equal(1f, game.Sound.bgmMusic!.Volume);
        Assert.True(game.World.HasLogged($"Stored MUSIC_VOLUME {stored} is not a volume from 0 to 1; using full volume"));
    }
}
