using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Audio;
using Tovik.Engine.Rendering;
using Tovik.Game.Sound;

namespace Tovik.Game.Objects;

/// <summary>
/// A sliding door: its panel slides along the door's own x axis in its frame when the switch wired
/// to it is pressed, away (to −1.1 × its width) for a door that starts shut, back to 0 for one that
/// starts open. Turn the door to slide it up or down.
/// </summary>
public sealed class DoorInteract : Component, ISwitchTarget
{
    /// <summary>How far past its own width an open panel stands, so its end clears the doorway.</summary>
    public const float OpenReach = 1.1f;

    public Transform? door;
    [OptionalReference] public AudioClip? doorOpen;
    public DoorType typeDoor = DoorType.Close;
    public float duration = 2f;
    float sizeX;
    bool isWorked;

    /// <summary>The panel's drawn width, measured when the door first became active.</summary>
    public float SizeX => sizeX;

    public bool IsWorked => isWorked;

    protected override void Awake()
    {
        if (door == null) return;
        sizeX = door.GameObject.GetComponent<SpriteRenderer>()?.DrawSize.X ?? 0f;
        door.LocalPosition = new Vector2(typeDoor == DoorType.Open ? -OpenReach * sizeX : 0f, door.LocalPosition.Y);
    }

    /// <summary>Where the panel stands once worked (its local x).</summary>
    public float WorkedX => typeDoor == DoorType.Open ? 0f : -OpenReach * sizeX;

    public void Active()
    {
        if (door == null || isWorked) return;
        isWorked = true;
        var sound = SoundManager.Instance;
        sound?.PlaySfx(sound.sfxGameplay, doorOpen);
        door.TweenLocalMoveX(WorkedX, duration).SetLink(door.GameObject);
    }
}
