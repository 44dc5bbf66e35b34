namespace Tovik.Engine.Animation;

/// <summary>A rig's live part: its transform and slot, its setup and rest poses and the pose being built this frame.</summary>
internal sealed class RigPart
{
    public RigPart(string name, Transform transform, ISpriteSlot? slot)
    {
        Name = name;
        Transform = transform;
        Slot = slot;
        Setup = new RigPose
        {
            Position = transform.LocalPosition,
            Rotation = transform.LocalRotation,
            Scale = transform.LocalScale,
            Sprite = slot?.Sprite,
            Color = slot?.Color ?? Color.White,
        };
        Rest = Setup;
        Pose = Setup;
    }

    public readonly string Name;
    public readonly Transform Transform;
    public readonly ISpriteSlot? Slot;

    /// <summary>The local pose and slot values when the rig was built.</summary>
    public readonly RigPose Setup;

    /// <summary>The setup pose with the current skin's sprite and colour: what animations key against.</summary>
    public RigPose Rest;

    /// <summary>Scratch: the pose the tracks build this frame.</summary>
    public RigPose Pose;

    /// <summary>The properties an animation set since the last initialise has keyed; the rig owns these.</summary>
    public RigChannels Keyed;

    /// <summary>Writes the channels the rig owns from Pose to the transform and slot.</summary>
    public void WritePose()
    {
        var k = Keyed;
        if ((k & RigChannels.Position) != 0) Transform.LocalPosition = Pose.Position;
        if ((k & RigChannels.Rotation) != 0) Transform.LocalRotation = Pose.Rotation;
        if ((k & RigChannels.Scale) != 0) Transform.LocalScale = Pose.Scale;
        if (Slot == null) return;
        if ((k & RigChannels.Sprite) != 0) Slot.Sprite = Pose.Sprite;
        if ((k & RigChannels.Color) != 0) Slot.Color = Pose.Color;
    }

    /// <summary>Puts the transform and slot back to the setup pose.</summary>
    public void WriteSetup()
    {
        Transform.LocalPosition = Setup.Position;
        Transform.LocalRotation = Setup.Rotation;
        Transform.LocalScale = Setup.Scale;
        WriteSkin();
    }

    /// <summary>Shows the rest sprite and colour (the skin) in the slot.</summary>
    public void WriteSkin()
    {
        if (Slot == null) return;
        Slot.Sprite = Rest.Sprite;
        Slot.Color = Rest.Color;
    }
}
