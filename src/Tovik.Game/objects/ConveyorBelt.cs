using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Art;

namespace Tovik.Game.Objects;

/// <summary>
/// A conveyor belt: two runs, each a surface effector (the top first, then the bottom), that carry
/// whatever lies on them at the belt's speed, the top one way and the bottom the other. Still while
/// the player draws; running from the start of play. At the end the treads stop, the runs keep going.
/// </summary>
public sealed class ConveyorBelt : ObjectBase
{
    public float force = 2f;
    public BeltDirection direction = BeltDirection.RIGHT;
    public RotateComponent? leftRotate;
    public RotateComponent? rightRotate;
    [OptionalReference] public SpriteRenderer? beltSpr;
    public SurfaceEffector[] surfaceEffector = Array.Empty<SurfaceEffector>();
    [OptionalReference] public BeltLook? treads;
    public Transform? directionSpr;
    bool isstarted;

    public bool IsStarted => isstarted;

    /// <summary>+1 when the top runs right, −1 when it runs left.</summary>
    public float Sign => direction == BeltDirection.RIGHT ? 1f : -1f;

    public override void Prepare()
    {
        Setup();
        float s = Sign;
        if (leftRotate != null) leftRotate.rotateSpeed = s * MathF.Abs(leftRotate.rotateSpeed);
        if (rightRotate != null) rightRotate.rotateSpeed = s * MathF.Abs(leftRotate?.rotateSpeed ?? rightRotate.rotateSpeed);
        if (surfaceEffector.Length != 2) Log.Error($"{GameObject.Name}: a conveyor belt needs exactly two surface effectors, has {surfaceEffector.Length}");
        foreach (var run in surfaceEffector)
        {
            if (run == null) continue;
            run.Enabled = false;
            run.Speed = s * force;
        }
    }

    /// <summary>Puts the rollers at the belt's ends and turns the arrow its way.</summary>
    public void Setup()
    {
        if (beltSpr != null)
        {
            float w = beltSpr.DrawSize.X;
            if (treads != null) w = treads.length;
            if (leftRotate != null) leftRotate.Transform.LocalPosition = new Vector2(-w / 2f, 0f);
            if (rightRotate != null) rightRotate.Transform.LocalPosition = new Vector2(w / 2f, 0f);
        }
        if (directionSpr != null) directionSpr.LocalScale = new Vector2(Sign, 1f);
    }

    public override void StartGame()
    {
        isstarted = true;
        foreach (var run in surfaceEffector)
            if (run != null) run.Enabled = true;
    }

    public override void EndGame() => isstarted = false;

    protected override void Update()
    {
        if (!isstarted || treads == null) return;
        treads.Scroll(Sign * force * Time.DeltaTime);
    }
}
