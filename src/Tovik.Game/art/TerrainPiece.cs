using System.ComponentModel.DataAnnotations;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// A solid block of scenery, width × height around its position: it sets up its collider (a box,
/// or a wedge when <see cref="slope"/> tilts its top) and its picture in the house look (grass
/// over soil, stone, or wooden planks). Added components are reused when the template has them.
/// </summary>
public sealed class TerrainPiece : Component
{
    [Range(PieceSize.Min, PieceSize.Max)] public float width = 4f;
    [Range(PieceSize.Min, PieceSize.Max)] public float height = 1f;
    public TerrainKind kind = TerrainKind.Ground;

    /// <summary>Degrees the top surface rises to the right (0 = flat); the bottom stays flat.</summary>
    [Range(-MaxSlope, MaxSlope)] public float slope;

    public const float MaxSlope = 80f;

    protected override void Awake() => Apply();

    /// <summary>Builds collider and picture from the fields (at wake-up; call again after changing them).</summary>
    public void Apply()
    {
        var size = new Vector2(PieceSize.Clamp(width), PieceSize.Clamp(height));
        float tilt = float.IsFinite(slope) ? Math.Clamp(slope, -MaxSlope, MaxSlope) : 0f;
        var shape = GetComponent<ShapeRenderer>() ?? GameObject.AddComponent<ShapeRenderer>();
        shape.Style = StyleOf(kind);
        if (shape.SortingOrder == 0) shape.SortingOrder = SortingOrders.Terrain;
        if (tilt == 0f)
        {
            Drop<PolygonCollider>();
            var box = GetComponent<BoxCollider>() ?? GameObject.AddComponent<BoxCollider>();
            box.Size = size;
            shape.Kind = ShapeKind.RoundedRect;
            shape.Size = size;
            shape.CornerRadius = MathF.Min(kind == TerrainKind.Platform ? 0.25f : 0.14f, MathF.Min(size.X, size.Y) * 0.5f);
            return;
        }
        Drop<BoxCollider>();
        var corners = WedgeCorners(size, tilt);
        var polygon = GetComponent<PolygonCollider>() ?? GameObject.AddComponent<PolygonCollider>();
        polygon.SetPoints(corners);
        shape.SetPoints(corners);
    }

    // A change between flat and sloped leaves no collider of the other shape behind.
    void Drop<T>() where T : Collider
    {
        var old = GetComponent<T>();
        if (old == null) return;
        old.Enabled = false;
        old.DestroySelf();
    }

    /// <summary>The wedge's corners (counter-clockwise from bottom-left): the top passes through the middle of the top edge at the slope's angle.</summary>
    public static Vector2[] WedgeCorners(Vector2 size, float slopeDegrees)
    {
        float hw = size.X * 0.5f, hh = size.Y * 0.5f;
        // The low end keeps a tenth of a unit of thickness (half of a thinner piece).
        float most = size.Y - MathF.Min(0.1f, size.Y * 0.5f);
        float rise = Math.Clamp(MathF.Tan(slopeDegrees * Mathf.Deg2Rad) * hw, -most, most);
        return [new(-hw, -hh), new(hw, -hh), new(hw, hh + rise), new(-hw, hh - rise)];
    }

    public static ShapeStyle StyleOf(TerrainKind kind) => kind switch
    {
        TerrainKind.Stone => ShapeStyle.Stone,
        TerrainKind.Wood => ShapeStyle.Wood,
        _ => ShapeStyle.Ground,
    };
}
