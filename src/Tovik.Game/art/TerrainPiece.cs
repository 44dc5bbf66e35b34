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

    // Points per rounded corner of the outline a mass is drawn from.
    const int CornerSteps = 8;

    bool inMass;

    /// <summary>True once the piece is drawn as part of a terrain mass: its own picture stays off.</summary>
    public bool InMass => inMass;

    protected override void Awake() => Apply();

    /// <summary>The piece is drawn by a terrain mass from now on; its own picture is switched off (the collider stays).</summary>
    public void JoinMass()
    {
        inMass = true;
        var shape = GetComponent<ShapeRenderer>();
        if (shape != null) shape.Enabled = false;
    }

    /// <summary>The look it is painted in.</summary>
    public ShapeStyle Style => StyleOf(kind);

    /// <summary>
    /// The outline it shows, counter-clockwise in world units, rounded corners as short chords; a
    /// corner for which sharp says true (given its world position) stays square, so it meets the
    /// piece it touches without a notch.
    /// </summary>
    public Vector2[] WorldOutline(Func<Vector2, bool>? sharp = null)
    {
        var size = SizeOf();
        var toWorld = Transform.LocalToWorld;
        var local = slope == 0f
            ? RoundedCorners(size, CornerRadiusOf(size), c => sharp != null && sharp(Vector2.Transform(c, toWorld)))
            : WedgeCorners(size, slope);
        for (int i = 0; i < local.Length; i++) local[i] = Vector2.Transform(local[i], toWorld);
        // A mirrored piece turns its outline clockwise; every outline of a mass must turn one way.
        if (Transform.IsMirrored) Array.Reverse(local);
        return local;
    }

    Vector2 SizeOf() => new(PieceSize.Clamp(width), PieceSize.Clamp(height));

    // A slope beyond the limit (or not a number) never reaches the collider.
    float Tilt => float.IsFinite(slope) ? Math.Clamp(slope, -MaxSlope, MaxSlope) : 0f;

    float CornerRadiusOf(Vector2 size) => MathF.Min(kind == TerrainKind.Platform ? 0.25f : 0.14f, MathF.Min(size.X, size.Y) * 0.5f);

    // Counter-clockwise from the bottom-right corner, each corner an arc unless it is to stay square.
    static Vector2[] RoundedCorners(Vector2 size, float radius, Func<Vector2, bool> square)
    {
        var h = size * 0.5f;
        Vector2[] corners = [new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y), new(-h.X, -h.Y)];
        var points = new List<Vector2>(4 * (CornerSteps + 1));
        for (int c = 0; c < 4; c++)
        {
            if (radius <= 0f || square(corners[c]))
            {
                points.Add(corners[c]);
                continue;
            }
            var centre = corners[c] - new Vector2(MathF.Sign(corners[c].X), MathF.Sign(corners[c].Y)) * radius;
            float start = -MathF.PI / 2f + c * MathF.PI / 2f;
            for (int i = 0; i <= CornerSteps; i++)
            {
                float a = start + MathF.PI / 2f * i / CornerSteps;
                points.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
            }
        }
        return points.ToArray();
    }

    /// <summary>Builds collider and picture from the fields (at wake-up; call again after changing them).</summary>
    public void Apply()
    {
        var size = SizeOf();
        float tilt = Tilt;
        var shape = GetComponent<ShapeRenderer>() ?? GameObject.AddComponent<ShapeRenderer>();
        shape.Style = StyleOf(kind);
        if (inMass) shape.Enabled = false;
        if (shape.SortingOrder == 0) shape.SortingOrder = SortingOrders.Terrain;
        if (tilt == 0f)
        {
            Drop<PolygonCollider>();
            var box = GetComponent<BoxCollider>() ?? GameObject.AddComponent<BoxCollider>();
            box.Size = size;
            shape.Kind = ShapeKind.RoundedRect;
            shape.Size = size;
            shape.CornerRadius = CornerRadiusOf(size);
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
