namespace Tovik.Engine.Rendering;

/// <summary>
/// How a <see cref="ShapeRenderer"/> is painted: a flat fill, an optional coloured top band (grass,
/// a lava glow), a lighter highlight band along top edges, a darker shade band along bottom
/// edges, an inner detail and a dark outline. Depths and widths are world units.
/// </summary>
public sealed record ShapeStyle(
    Color Fill,
    Color Outline,
    float OutlineWidth,
    Color Highlight,
    float HighlightDepth,
    Color Shade,
    float ShadeDepth,
    Color TopBand = default,
    float TopBandDepth = 0f,
    ShapeDetail Detail = ShapeDetail.None,
    Color DetailColor = default)
{
    /// <summary>Walls and ground: grass over soil with pebbles.</summary>
    public static readonly ShapeStyle Ground = new(
        Color.FromHex("#A8744F"), Color.FromHex("#4E3220"), 0.06f,
        Color.FromHex("#8FDB63"), 0.1f, Color.FromHex("#8A5E3E"), 0.18f,
        Color.FromHex("#6CC24A"), 0.38f, ShapeDetail.Pebbles, Color.FromHex("#7A5236"));

    public static readonly ShapeStyle Stone = new(
        Color.FromHex("#9AA5B1"), Color.FromHex("#46505A"), 0.06f,
        Color.FromHex("#C2CBD4"), 0.1f, Color.FromHex("#6F7B87"), 0.14f,
        Detail: ShapeDetail.Pebbles, DetailColor: Color.FromHex("#818C98"));

    public static readonly ShapeStyle Wood = new(
        Color.FromHex("#C98B4F"), Color.FromHex("#5E3A1C"), 0.06f,
        Color.FromHex("#E2AA6E"), 0.08f, Color.FromHex("#A5682F"), 0.12f,
        Detail: ShapeDetail.Planks, DetailColor: Color.FromHex("#A5682F"));

    public static readonly ShapeStyle Steel = new(
        Color.FromHex("#CFD8DC"), Color.FromHex("#546E7A"), 0.06f,
        Color.FromHex("#F1F5F7"), 0.08f, Color.FromHex("#A3B2B9"), 0.1f);

    public static readonly ShapeStyle Lava = new(
        Color.FromHex("#FF6A2B"), Color.FromHex("#9E3410"), 0.06f,
        Color.FromHex("#FF9152"), 0.1f, Color.FromHex("#E0521C"), 0.16f,
        Color.FromHex("#FFD54F"), 0.16f);

    public static readonly ShapeStyle Water = new(
        Color.FromHex("#4FC3F7"), Color.FromHex("#1F7FAE"), 0.06f,
        Color.FromHex("#8FDBFF"), 0.1f, Color.FromHex("#34A6DA"), 0.16f,
        Color.FromHex("#C8F0FF"), 0.12f);
}
