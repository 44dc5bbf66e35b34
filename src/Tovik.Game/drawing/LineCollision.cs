using Tovik.Engine;
using Tovik.Engine.Physics;

namespace Tovik.Game.Drawing;

/// <summary>Builds the drawn line's polygon collider from its points when the line becomes solid.</summary>
public sealed class LineCollision : Component
{
    LineDraw? lineDraw;
    PolygonCollider? polygonCollider;

    protected override void Awake() => lineDraw = GetComponent<LineDraw>();

    /// <summary>Finds the collider and switches it off (the line is only a picture while drawn).</summary>
    public void Init()
    {
        polygonCollider ??= GetComponent<PolygonCollider>();
        if (polygonCollider != null) polygonCollider.Enabled = false;
    }

    /// <summary>Switches the collider on and gives it the outline of the stroke.</summary>
    public void SetPathCollider()
    {
        polygonCollider ??= GetComponent<PolygonCollider>();
        lineDraw ??= GetComponent<LineDraw>();
        if (polygonCollider == null || lineDraw == null) return;
        polygonCollider.Enabled = true;
        SetCollider();
    }

    void SetCollider()
    {
        var outline = LineGeometry.ColliderOutline(lineDraw!.GetPositions(), lineDraw.GetWidth());
        polygonCollider!.SetPoints(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(outline));
    }
}
