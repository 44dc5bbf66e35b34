using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Game.Session;
using Tovik.Game.Sound;

namespace Tovik.Game.Actors;

/// <summary>
/// The hero: hangs still while the player draws, falls and slides during play, and shows one-way
/// looks (scared, kicking, hurt, won, dead). The first bee contact loses the round without
/// killing him; spikes and deadly liquids kill him.
/// </summary>
public sealed class MainCharacter : Component, ILevelHero, IDead
{
    public RigidBody? myRb;
    bool isDead;
    public MainCharacterVisual? visualCharacter;
    bool isRunScareAnim;
    bool isRunningBeeHurtAnim;
    bool isRunWinAnim;
    bool isRunBeeKickAnim;

    public bool IsScared => isRunScareAnim;
    public bool IsHurt => isRunningBeeHurtAnim;
    public bool IsKicking => isRunBeeKickAnim;
    public bool HasWon => isRunWinAnim;

    protected override void Awake()
    {
        myRb ??= GetComponent<RigidBody>();
        if (myRb == null) return;
        myRb.Type = RigidBodyType.Kinematic;
        myRb.Velocity = Vector2.Zero;
    }

    /// <summary>Play starts: gravity and contacts move the hero.</summary>
    public void Active()
    {
        if (myRb != null) myRb.Type = RigidBodyType.Dynamic;
    }

    /// <summary>Play ended: the hero freezes.</summary>
    public void DeActive()
    {
        if (myRb == null) return;
        myRb.Type = RigidBodyType.Kinematic;
        myRb.Velocity = Vector2.Zero;
        myRb.AngularVelocity = 0f;
    }

    public void Scare()
    {
        if (isRunScareAnim || isDead || isRunningBeeHurtAnim || isRunBeeKickAnim) return;
        isRunScareAnim = true;
        visualCharacter?.ScareAnim();
    }

    public void BeeKick()
    {
        if (isRunBeeKickAnim || isDead || isRunningBeeHurtAnim) return;
        isRunBeeKickAnim = true;
        visualCharacter?.BeeKickAnim();
    }

    public void BeeHurted()
    {
        if (isRunningBeeHurtAnim || isDead) return;
        isRunningBeeHurtAnim = true;
        visualCharacter?.BeeHurted();
        PlayHurt();
    }

    public void Win()
    {
        if (isRunWinAnim || isDead) return;
        isRunWinAnim = true;
        visualCharacter?.WinAnim();
    }

    public void Idle()
    {
        if (isDead || isRunningBeeHurtAnim || isRunBeeKickAnim) return;
        isRunScareAnim = false;
        visualCharacter?.IdleAnim();
    }

    public bool IsDead() => isDead;

    public void Dead()
    {
        isDead = true;
        visualCharacter?.DeadBee();
        PlayHurt();
    }

    /// <summary>Hands the reason to the countdown, which loses the round unless it is already over.</summary>
    public void Lose(DieReason reason) => GameManager.Instance?.ShowLoss(reason);

    public void DeadAction(DieReason reason)
    {
        Dead();
        Lose(reason);
    }

    static void PlayHurt()
    {
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxGameplay, sound.tovik_hurt);
    }
}
