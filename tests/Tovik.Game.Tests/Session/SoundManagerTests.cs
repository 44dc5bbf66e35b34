/*
 * Drives a SoundManager without the rest of the game and judges it by what the audio recorder
 * heard. Build makes a host, a fake device, loaded settings and a manager with named channels, and
 * the recorder finds events by those channel names. Each test takes one step first so that the
 * manager can start its music, then calls it directly. The caller owns the returned host and
 * disposes it.
 */
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Game;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Sound;

namespace Tovik.Game.Tests.Session;

public class SoundManagerTests
{
    /// <summary>
    /// 480 zero samples are enough, since the tests look at clip names and events and never at the
    /// audio.
    /// </summary>
    static AudioClip Clip(string name) => new(name, new float[480], 48000);

    static (HeadlessHost host, SoundManager sound, HeadlessAudioBackend heard) Build()
    {
        var host = new HeadlessHost();
        Device.Current = new FakeDevice();
        SLSystem.LoadData();
        var root = new GameObject("Sound");
        SoundManager sound;
        // Activation waits until the block ends, so the manager comes alive with its channels and
        // clips already in place.
        using (host.World.DeferActivation())
        {
            sound = root.AddComponent<SoundManager>();
            AudioSource Channel(string name, bool loop = false, AudioClip? clip = null)
            {
                var c = new GameObject(name, root.Transform).AddComponent<AudioSource>();
                c.Loop = loop;
                c.Clip = clip;
                return c;
            }
            sound.bgmMusic = Channel("bgmMusic", loop: true);
            sound.sfxGameplay = Channel("sfxGameplay");
            sound.sfxOther = Channel("sfxOther");
            sound.sfxBugSound = Channel("sfxBugSound", loop: true, clip: Clip("bee_buzz"));
            sound.sfxDraw = Channel("sfxDraw", loop: true, clip: Clip("draw_loop"));
            sound.listBGM = new[] { Clip("bgm_1"), Clip("bgm_2"), Clip("bgm_3") };
            sound.tovik_hurt = Clip("tovik_hurt");
        }
        var heard = host.World.GetOrAddSystem<AudioSystem>().Recorder!;
        return (host, sound, heard);
    }

    /// <summary>
    /// Switching on moves to the next track instead of resuming the old one. Three switches after
    /// bgm_1 give bgm_2, bgm_3 and then bgm_1 again, which shows the list wrapping round.
    /// </summary>
    [Fact]
    public void Music_starts_with_the_first_track_and_each_switch_on_plays_the_next()
    {
        var (host, sound, heard) = Build();
        using var _ = host;
        host.Step(); // the sound object starts its music
        var played = new List<string?> { heard.Last(AudioEventKind.Play, "bgmMusic")?.Clip };
        for (int i = 0; i < 3; i++)
        {
            sound.TurnMusic(false);
            sound.TurnMusic(true);
            played.Add(heard.Last(AudioEventKind.Play, "bgmMusic")?.Clip);
        }
        Assert.Equal(new[] { "bgm_1", "bgm_2", "bgm_3", "bgm_1" }, played);
    }

    /// <summary>
    /// The sound setting blocks what would start a sound, not what ends or changes one, so a
    /// channel can still be stopped and the music still faded while it is off.
    /// </summary>
    [Fact]
    public void Sound_off_silences_effects_buzz_and_drawing_but_stop_and_fade_still_act()
    {
        var (host, sound, heard) = Build();
        using var _ = host;
        host.Step();
        SLSystem.Sound = false;
        sound.PlaySfx(sound.sfxGameplay, sound.tovik_hurt);
        sound.ActiveBugSound(true);
        sound.DrawSound();
        Assert.False(heard.Heard("tovik_hurt"));
        Assert.False(sound.sfxBugSound!.IsPlaying);
        Assert.False(sound.sfxDraw!.IsPlaying);

        // Counted before the call because earlier stops may already be recorded; only the
        // difference of one belongs to StopSfx.
        int stops = heard.Count(AudioEventKind.Stop, "sfxGameplay");
        sound.StopSfx(sound.sfxGameplay);
        Assert.Equal(stops + 1, heard.Count(AudioEventKind.Stop, "sfxGameplay"));
        sound.FadeAudio(sound.bgmMusic, 0.5f);
        host.RunSeconds(0.5f);
        Assert.Equal(0.5f, sound.bgmMusic!.Volume, 3);

        SLSystem.Sound = true;
        Assert.False(sound.sfxBugSound.IsPlaying); // switching sound on does not start the buzz by itself
    }

    [Fact]
    public void A_fade_asked_twice_runs_once_and_the_drawing_sound_resumes_after_a_pause()
    {
        var (host, sound, heard) = Build();
        using var _ = host;
        host.Step();
        sound.FadeAudio(sound.bgmMusic, 0.5f);
        host.RunSeconds(0.4f);
        // Taken once the first fade is over. A second fade to the same 0.5 must add no volume
        // event, so the count has to stay equal.
        int volumeChanges = heard.Count(AudioEventKind.Volume, "bgmMusic");
        sound.FadeAudio(sound.bgmMusic, 0.5f); // already there: nothing
        host.RunSeconds(0.4f);
        Assert.Equal(volumeChanges, heard.Count(AudioEventKind.Volume, "bgmMusic"));

        sound.DrawSound();
        Assert.True(sound.sfxDraw!.IsPlaying);
        sound.DrawStop();
        Assert.True(sound.sfxDraw.IsPaused);
        sound.DrawSound();
        Assert.True(sound.sfxDraw.IsPlaying);
        // One Play and one Resume for two DrawSound calls show that the second picked up the
        // paused loop instead of starting it again.
        Assert.Equal(1, heard.Count(AudioEventKind.Play, "sfxDraw"));
        Assert.Equal(1, heard.Count(AudioEventKind.Resume, "sfxDraw"));
    }
}
