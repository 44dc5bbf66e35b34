using System.Collections;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Game.Progress;
using Tovik.Game.Sound;

namespace Tovik.Game.Objects;

/// <summary>
/// The sound of a lava pool: a hiss as it appears, then its loop on its own channel while the
/// Sound setting is on. A won round and the settings switch the loop through the sound event.
/// </summary>
public sealed class LavaSound : Component
{
    public AudioSource? mainSource;
    public AudioClip? lavaAppear;

    readonly SoundManager.UpdateSound onUpdateSound;
    World? home;

    public LavaSound() => onUpdateSound = UpdateSound;

    protected override void OnEnable()
    {
        home = World;
        SoundManager.updateSoundEvent += onUpdateSound;
        StartRoutine(Appear());
    }

    protected override void OnDisable()
    {
        SoundManager.updateSoundEvent -= onUpdateSound;
        if (mainSource != null && !mainSource.IsDestroyed) mainSource.Stop();
    }

    IEnumerator Appear()
    {
        SoundManager.Instance?.PlaySfx(mainSource, lavaAppear);
        if (lavaAppear != null) yield return WaitFor.Seconds(lavaAppear.Length);
        if (SLSystem.Sound) mainSource?.Play();
    }

    /// <summary>On plays the loop, off stops it; nothing while the Sound setting is off.</summary>
    public void UpdateSound(bool on)
    {
        // The event is shared by every world of the process; a pool answers only its own.
        if (home != World.CurrentOrNull || !SLSystem.Sound || mainSource == null) return;
        if (on) mainSource.Play();
        else mainSource.Stop();
    }
}
