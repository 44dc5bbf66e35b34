using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>Keeps an interface element on the middle of a group of others (along one axis or both), every frame.</summary>
public sealed class ReCenterRect : Component
{
    public RectTransform[] rectTrans = [];
    public CenterType centerType;
    RectTransform? rectT;

    protected override void OnEnable() => ReCenter();

    protected override void Update() => ReCenter();

    /// <summary>Moves the element to the average world position of the group; with no group it stays.</summary>
    public void ReCenter()
    {
        rectT ??= GetComponent<RectTransform>();
        int count = 0;
        var sum = Vector2.Zero;
        foreach (var rect in rectTrans)
        {
            if (rect == null || rect.IsDestroyed) continue;
            sum += rect.Transform.Position;
            count++;
        }
        if (rectT == null || count == 0) return;
        var average = sum / count;
        var own = rectT.Transform.Position;
        rectT.Transform.Position = centerType switch
        {
            CenterType.HORIZONTAL => new Vector2(average.X, own.Y),
            CenterType.VERTICAL => new Vector2(own.X, average.Y),
            _ => average,
        };
    }
}
