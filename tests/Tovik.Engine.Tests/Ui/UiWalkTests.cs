/*
 * Each case names one change and says whether it should cost a new walk. The test builds a small
 * tree, lets it settle, notes the walk counter, applies the change and runs a frame. It then
 * checks whether the counter moved and compares the kept nodes with a forced rebuild, so a skipped
 * walk must still leave correct nodes.
 */
using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Ui;

/// <summary>
/// The interface walk is redone after exactly the changes that alter its nodes, a pose change
/// refreshes only the moved subtree in place, and the kept nodes always equal a fresh walk.
/// </summary>
public class UiWalkTests
{
    /// <summary>
    /// Each name must match a case in the test's switch exactly, because an unmatched one changes
    /// nothing, as "nothing" does on purpose.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "nothing", false },
        { "a child's scale", false },
        { "a child's anchored position", false },
        { "a world object's position", false },
        { "a child switched off", true },
        { "a child's image switched off", true },
        { "a child's size", true },
        { "a group's alpha", true },
        { "a new child", true },
        { "a child moved to another parent", true },
        { "the screen size", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_walks_again_only_after_a_change_the_nodes_show(string change, bool walks)
    {
        using var ui = new UiScene();
        var panel = ui.Rect("panel", Vector2.Zero, new Vector2(600, 400));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var child = ui.Image("child", new Vector2(50, 0), new Vector2(100, 100), panel).GetComponent<RectTransform>()!;
        var other = ui.Rect("other", new Vector2(0, 500), new Vector2(200, 200));
        // Sits below the child so that moving or scaling the child also has to update a node
        // deeper in its subtree.
        ui.Image("grandchild", Vector2.Zero, new Vector2(20, 20), child);
        var prop = new GameObject("prop");
        var tree = ui.Events.Tree;
        // Lets the walks caused by building the scene happen before the counter is read.
        ui.Host.Step(2);
        int before = tree.WalkCount;

        switch (change)
        {
            case "a child's scale": child.Transform.LocalScale = new Vector2(1.5f); break;
            case "a child's anchored position": child.AnchoredPosition += new Vector2(30, 0); break;
            case "a world object's position": prop.Transform.LocalPosition = new Vector2(3, 4); break;
            case "a child switched off": child.GameObject.SetActive(false); break;
            case "a child's image switched off": child.GetComponent<Image>()!.Enabled = false; break;
            case "a child's size": child.SizeDelta = new Vector2(150, 100); break;
            case "a group's alpha": group.Alpha = 0.5f; break;
            case "a new child": ui.Image("late", Vector2.Zero, new Vector2(10, 10), panel); break;
            case "a child moved to another parent": child.Transform.SetParent(other.Transform, false); break;
            case "the screen size": ui.World.Screen.Resize(600, 960); break;
        }
        ui.Host.Step();
        // Copied into an array before Rebuild runs, so the comparison keeps the old nodes. A walk
        // made by this Build call counts as well, since the counter is read only afterwards.
        var kept = tree.Build().ToArray();

        Assert.Equal(walks, tree.WalkCount != before);
        // Matters most where no walk is expected: the nodes refreshed in place must equal those of
        // a full walk.
        Assert.Equal(kept, tree.Rebuild().ToArray());
    }
}
