using System.Numerics;

namespace Tovik.Engine.Ui;

/// <summary>
/// One child as a flow layout sees it: its rectangle, the size it asks for on each axis (before
/// any share of free space), its flexible weight on each axis and its pivot. Two equal lists of
/// items give the same placement, which is how a container knows it may skip a pass.
/// </summary>
internal readonly record struct FlowItem(RectTransform Rect, Vector2 Base, Vector2 Flex, Vector2 Pivot)
{
    public static bool Same(List<FlowItem> a, List<FlowItem> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (a[i] != b[i]) return false;
        return true;
    }
}
