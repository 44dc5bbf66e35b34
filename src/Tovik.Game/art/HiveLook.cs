using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// Hangs the hive from what its level file picks (<see cref="hanger"/>): a limb or a bracket drawn
/// from the top of its stem to past the nearer side of the view, so the hive never floats. The
/// picture sways from that point; the hive's collider and the bees' way out stay where they are.
/// </summary>
public sealed class HiveLook : Component
{
    public const string BranchName = "Branch";

    public HiveHanger hanger = HiveHanger.Branch;

    protected override void Awake()
    {
        var child = Transform.Find(BranchName);
        if (child == null) return;
        child.GameObject.SetActive(hanger != HiveHanger.None);
        if (hanger == HiveHanger.None) return;
        var look = child.GameObject.GetComponent<SpriteRenderer>();
        if (look == null) return;
        // The hanger is drawn with +x towards the nearer side, whichever way the hive is mirrored.
        float x = child.Position.X;
        float side = x >= 0f ? 1f : -1f;
        float mirrored = Transform.LossyScale.X < 0f ? -1f : 1f;
        child.LocalScale = new Vector2(side * mirrored, 1f);
        look.Sprite = HiveSprites.Hanger(hanger, ArtKit.ViewHalfWidth + HiveSprites.PastTheEdge - side * x);
    }
}
