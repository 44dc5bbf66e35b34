using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Game.Actors;
using Tovik.Game.Session;

namespace Tovik.Game.Objects;

/// <summary>
/// A piece hung on hinges. It hangs still while the player draws; its motors, if it uses them,
/// turn only during the round. The pivot marker sits on the first hinge and shows a turning
/// arrow for a driven piece, mirrored when the motor turns the other way.
/// </summary>
public sealed class HingeJointObject : ObjectBase, IDead
{
    public HingeJoint[] hingeJoints = Array.Empty<HingeJoint>();
    public bool isUseMotor;
    [OptionalReference] public Transform? pivotTrans;

    public override void Prepare()
    {
        foreach (var joint in hingeJoints)
            if (joint != null) joint.UseMotor = false;
        Hold(true);
        if (pivotTrans == null || hingeJoints.Length == 0 || hingeJoints[0] == null) return;
        var first = hingeJoints[0];
        pivotTrans.LocalPosition = first.Anchor;
        var indicator = pivotTrans.ChildCount > 0 ? pivotTrans.GetChild(0).GameObject : null;
        if (isUseMotor)
        {
            indicator?.SetActive(true);
            pivotTrans.LocalScale = new Vector2(first.MotorSpeed >= 0f ? 1f : -1f, 1f);
        }
        else
        {
            indicator?.SetActive(false);
        }
    }

    public override void StartGame()
    {
        Hold(false);
        foreach (var joint in hingeJoints)
            if (joint != null) joint.UseMotor = isUseMotor;
    }

    public override void EndGame()
    {
        foreach (var joint in hingeJoints)
            if (joint != null) joint.UseMotor = false;
    }

    public void DeadAction(DieReason reason) => GameObject.SetActive(false);

    // A hinged piece would swing under its own weight while the player draws; it waits kinematic.
    void Hold(bool still)
    {
        foreach (var joint in hingeJoints)
        {
            var body = joint?.GetComponent<RigidBody>();
            if (body == null) continue;
            if (still) body.HoldStill(RigidBodyType.Kinematic);
            else body.Type = RigidBodyType.Dynamic;
        }
    }
}
