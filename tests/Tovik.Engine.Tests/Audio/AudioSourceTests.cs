/*
 * Checks audio channels without real sound: a headless host steps frames of 1/60 s while a
 * recording backend lists the commands that reach it. Channel builds the host, one source and the
 * recorder, and each test then sets a clip, issues commands, steps and reads either the source's
 * own state or the recorded events. The host has to exist before a GameObject is made, and each
 * test disposes it. Clips hold silence, since just their length and name matter.
 */
using Tovik.Engine.Audio;

namespace Tovik.Engine.Tests.Audio;

public class AudioSourceTests
{
    // 1 kHz keeps the clips tiny; channels only care about lengths.
    static AudioClip Clip(string name, float seconds) => new(name, new float[(int)MathF.Round(seconds * 1000)], 1000);

    /// <summary>
    /// Hands ownership of the host to the caller, which must dispose it. The GameObject takes no
    /// world argument, so the host is created first.
    /// </summary>
    static (HeadlessHost host, AudioSource channel, HeadlessAudioBackend heard) Channel(string name = "sfxDraw")
    {
        var host = new HeadlessHost();
        var channel = new GameObject("SoundManager").AddComponent<AudioSource>();
        channel.ChannelName = name;
        var heard = host.World.GetOrAddSystem<AudioSystem>().Recorder!;
        return (host, channel, heard);
    }

    /// <summary>
    /// An event's frame number is the count of steps done before the command. Loop is set before
    /// the first Step, so it gets 0; Play follows one Step and gets 1. Assigning Clip leaves no
    /// event.
    /// </summary>
    [Fact]
    public void Recorder_writes_down_each_command_with_its_frame_channel_and_clip()
    {
        var (host, draw, heard) = Channel();
        using var _ = host;
        var scratch = Clip("draw_loop", 2f);
        var pop = Clip("pop", 0.2f);
        draw.Clip = scratch;
        draw.Loop = true;
        host.Step();
        draw.Play();
        host.Step();
        draw.PlayOneShot(pop, 0.5f);
        // Set after the one-shot, so the 0.5 in the OneShot event comes from the PlayOneShot
        // argument alone. The Volume event names the channel's own clip, not "pop".
        draw.Volume = 0.5f;
        draw.Volume = 0.5f;          // no change, nothing to record
        host.Step();
        draw.Pause();
        draw.Pause();                // already paused
        host.Step();
        draw.UnPause();
        draw.UnPause();              // not paused
        host.Step();
        draw.Stop();

        Assert.Equal(new[]
        {
            new AudioEvent(0, AudioEventKind.Loop, "sfxDraw", "draw_loop", 1f),
            new AudioEvent(1, AudioEventKind.Play, "sfxDraw", "draw_loop", 1f),
            new AudioEvent(2, AudioEventKind.OneShot, "sfxDraw", "pop", 0.5f),
            new AudioEvent(2, AudioEventKind.Volume, "sfxDraw", "draw_loop", 0.5f),
            new AudioEvent(3, AudioEventKind.Pause, "sfxDraw", "draw_loop", 0f),
            new AudioEvent(4, AudioEventKind.Resume, "sfxDraw", "draw_loop", 0f),
            new AudioEvent(5, AudioEventKind.Stop, "sfxDraw", "draw_loop", 0f),
        }, heard.Events);
        Assert.True(heard.Heard("pop"));
        Assert.False(draw.IsPlaying);
    }

    [Fact]
    public void A_paused_channel_is_silent_and_resumes_where_it_held_in_real_time()
    {
        var (host, draw, _) = Channel();
        using var _h = host;
        draw.Clip = Clip("draw_loop", 2f);
        Time.TimeScale = 0f;         // the pause screen stops game time, not sound
        draw.Play();
        // 30 frames are 0.5 s of sound. The 60 frames spent paused add nothing, and the last 30
        // bring the position to 1.0 s.
        host.Step(30);
        draw.Pause();
        host.Step(60);
        Assert.False(draw.IsPlaying);
        Assert.True(draw.IsPaused);
        Assert.Equal(0.5f, draw.Time, 3);

        draw.UnPause();
        host.Step(30);
        Assert.True(draw.IsPlaying);
        Assert.Equal(1.0f, draw.Time, 3);
    }

    /// <summary>
    /// Expected frames are seconds / pitch * 60: 1 s at pitch 2 lasts 0.5 s, or 30 frames, while
    /// 0.5 s at pitch 0.5 lasts 1 s, or 60. The check allows one frame either way for rounding at
    /// the end.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(1f, 2f, 30)]     // pitch plays faster
    [InlineData(0.5f, 0.5f, 60)]
    public void A_clip_that_does_not_loop_stops_playing_at_its_end(float seconds, float pitch, int expectedFrames)
    {
        var (host, channel, _) = Channel("sfxGameplay");
        using var _h = host;
        channel.Clip = Clip("tickLose", seconds);
        channel.Pitch = pitch;
        channel.Play();
        int frames = 0;
        // The cap turns a clip that never ends into a failed range check instead of a hung test
        // run.
        while (channel.IsPlaying && frames < 1000)
        {
            host.Step();
            frames++;
        }
        Assert.InRange(frames, expectedFrames - 1, expectedFrames + 1);
        Assert.Equal(0f, channel.Time);
    }

    [Fact]
    public void A_looping_clip_keeps_playing_and_wraps_inside_its_loop_points()
    {
        var (host, buzz, _) = Channel("sfxBugSound");
        using var _h = host;
        var clip = Clip("bee_buzz", 1f);
        // Loop points count sample frames, so at 1 kHz 250 and 750 mean 0.25 s and 0.75 s.
        clip.SetLoopPoints(250, 750);
        buzz.Clip = clip;
        buzz.Loop = true;
        buzz.Play();
        host.Step(60);                // 0 → 0.75, then round the 0.25..0.75 loop: 1.0 s lands at 0.5
        Assert.True(buzz.IsPlaying);
        Assert.Equal(0.5f, buzz.Time, 2);
    }

    [Fact]
    public void One_shots_overlap_on_a_channel_and_count_as_playing_while_they_sound()
    {
        var (host, ui, heard) = Channel("sfxOther");
        using var _h = host;
        var coin = Clip("coinFly", 0.5f);
        ui.PlayOneShot(coin);
        // The coin lasts 30 frames. The first runs over frames 0 to 30 and the second over 15 to
        // 45, so at frame 35 just the second is left, with 10 frames to go.
        host.Step(15);
        ui.PlayOneShot(coin);
        Assert.Equal(2, heard.Count(AudioEventKind.OneShot, "sfxOther", "coinFly"));
        host.Step(20);               // the first has ended, the second still sounds
        Assert.True(ui.IsPlaying);
        ui.Pause();
        host.Step(60);
        Assert.False(ui.IsPlaying);
        ui.UnPause();
        // The pause kept those 10 frames: after 5 the coin still sounds, and 20 more take it past
        // its end.
        host.Step(5);
        Assert.True(ui.IsPlaying);
        host.Step(20);
        Assert.False(ui.IsPlaying);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("disable")]
    [InlineData("play while paused")]
    public void Stopping_disabling_or_replaying_a_paused_channel_drops_what_it_held(string how)
    {
        var (host, channel, heard) = Channel("sfxWinLose");
        using var _h = host;
        channel.Clip = Clip("lose_MainSfx", 2f);
        channel.Play();
        channel.PlayOneShot(Clip("tickLose", 1f));
        // Half a second in, the one-shot has 30 of its 60 frames left, so any held remainder would
        // run out within the 40 steps that follow.
        host.Step(30);
        channel.Pause();
        switch (how)
        {
            case "stop": channel.Stop(); break;
            case "disable": channel.GameObject.SetActive(false); break;
            default: channel.Play(); break;
        }
        host.Step(40);              // past the one-shot's end had it still been held
        if (how == "play while paused")
        {
            Assert.True(channel.IsPlaying);
            // Replaying starts from zero: 40 frames give 0.667 s, where resuming the held position
            // would have given 70 / 60, about 1.167 s.
            Assert.Equal(40 / 60f, channel.Time, 3);
            return;
        }
        Assert.False(channel.IsPlaying);
        Assert.False(channel.IsPaused);
        // Disabling the object must reach the backend as a Stop too, not just change the source's
        // own state.
        Assert.Equal(AudioEventKind.Stop, heard.Events[^1].Kind);
    }

    [Fact]
    public void Volume_is_clamped_and_only_changes_are_sent()
    {
        var (host, music, heard) = Channel("bgmMusic");
        using var _h = host;
        music.Volume = 2f;           // already 1
        music.Volume = 0.25f;
        music.Volume = -1f;
        music.Volume = float.NaN;    // already 0
        // Writing 2 clamps to 1, which is the current value, and NaN counts as 0, so four writes
        // yield two events.
        Assert.Equal(new[] { 0.25f, 0f }, heard.Events.Where(e => e.Kind == AudioEventKind.Volume).Select(e => e.Value));
        Assert.Equal(0f, music.Volume);
    }

    [Fact]
    public void An_inactive_channel_does_not_play_and_says_why()
    {
        var (host, channel, heard) = Channel("sfxGameplay");
        using var _h = host;
        channel.Clip = Clip("pop", 0.2f);
        channel.GameObject.SetActive(false);
        // Drops whatever was recorded during setup, so the empty check below speaks for Play
        // alone.
        heard.Clear();
        channel.Play();
        Assert.False(channel.IsPlaying);
        Assert.Empty(heard.Events);
        Assert.True(host.World.HasLogged("Audio: channel sfxGameplay is inactive and cannot play"));
    }

    [Fact]
    public void Settings_written_before_the_channel_is_on_an_object_are_kept()
    {
        // Templates create a component, attach it, then write its fields; copies read them detached.
        using var host = new HeadlessHost();
        var music = new AudioSource { Volume = 0.4f, Loop = true, Pitch = 1.5f, Clip = Clip("bgm_1", 1f) };
        // Detached and unnamed, the source has an empty channel name; once attached it goes by its
        // object's name, as the event below shows.
        Assert.Equal("", music.ChannelName);
        new GameObject("bgmMusic").AddComponent(music);
        music.Play();
        // Assert.Single also proves that the writes made while detached recorded nothing. No Step
        // has run, hence frame 0, and Play carries the volume of 0.4.
        Assert.Equal(new AudioEvent(0, AudioEventKind.Play, "bgmMusic", "bgm_1", 0.4f), Assert.Single(host.World.GetSystem<AudioSystem>()!.Recorder!.Events));
        Assert.Equal((1.5f, true), (music.Pitch, music.Loop));
    }

    [Fact]
    public void A_new_backend_takes_over_the_loops_already_under_way()
    {
        var (host, buzz, _) = Channel("sfxBugSound");
        using var _h = host;
        buzz.Clip = Clip("bee_buzz", 1f);
        buzz.Loop = true;
        buzz.Play();
        var paused = new GameObject("draw").AddComponent<AudioSource>();
        paused.Clip = Clip("draw_loop", 1f);
        paused.Play();
        paused.Pause();
        host.Step();

        var next = new HeadlessAudioBackend();
        // Swapping the backend replays the current state into the new one at once. A paused
        // channel needs Play and then Pause, so that the new backend has a held sound to resume
        // later.
        host.World.GetSystem<AudioSystem>()!.Backend = next;
        Assert.Equal(new[] { "Play sfxBugSound", "Play draw", "Pause draw" }, next.Events.Select(e => $"{e.Kind} {e.Channel}"));
    }
}
