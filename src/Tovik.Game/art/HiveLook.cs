using Tovik.Engine;

namespace Tovik.Game.Art;

/// <summary>Shows or hides the branch a hive hangs from (its child "Branch"), so level files pick it with one field.</summary>
public sealed class HiveLook : Component
{
    public const string BranchName = "Branch";

    public bool branch;

    protected override void Awake()
    {
        var child = Transform.Find(BranchName);
        child?.GameObject.SetActive(branch);
    }
}
