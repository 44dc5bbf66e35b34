namespace Tovik.LevelLab.Strokes;

/// <summary>The shapes the sampler draws, by the names the records use.</summary>
public static class StrokeFamily
{
    public const string Segment = "segment";
    public const string Arc = "arc";
    public const string Dome = "dome";
    public const string Cup = "cup";
    public const string Vee = "vee";
    public const string Ell = "ell";
    public const string Curve = "curve";

    public static readonly IReadOnlyList<string> All = [Segment, Arc, Dome, Cup, Vee, Ell, Curve];
}
