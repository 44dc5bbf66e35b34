/*
 * Turns draws from one shared Random into strokes: Next picks a centre, then a family, Path draws
 * that family's geometry around the centre, and Stroke.FromPath builds the stroke with the level's
 * point spacing. Each draw moves the generator on, so adding, removing or reordering a draw
 * anywhere changes the strokes a seed gives from there on.
 */
using System.Numerics;
using Tovik.LevelLab.Levels;

namespace Tovik.LevelLab.Strokes;

/// <summary>
/// Draws random strokes of every family for one level: either anywhere on the play band, or near
/// what matters (over and around a hero, between a hive and a hero, by a piece or a ledge).
/// Strokes come from the given random source only, so a seed gives the same strokes every time.
/// </summary>
public sealed class StrokeSampler
{
    readonly LevelSurvey level;
    readonly Random rng;

    public StrokeSampler(LevelSurvey level, Random rng)
    {
        this.level = level;
        this.rng = rng;
    }

    /// <summary>A new stroke; near says whether its place is picked among the level's heroes, hives and pieces.</summary>
    public Stroke Next(bool near)
    {
        var centre = near ? NearPlace() : AnyPlace();
        string family = StrokeFamily.All[rng.Next(StrokeFamily.All.Count)];
        return Stroke.FromPath(family, Path(family, centre), level.PointSpacing);
    }

    List<Vector2> Path(string family, Vector2 c)
    {
        const float deg = MathF.PI / 180f;
        switch (family)
        {
            case StrokeFamily.Segment:
                // LogRange draws evenly in the logarithm, so half the lengths fall below about
                // 1.87, the geometric mean of 0.5 and 7.
                return StrokeShapes.Segment(c, LineAngle(), LogRange(0.5f, 7f));
            case StrokeFamily.Dome:
            {
                float sweep = Range(100f, 240f) * deg;
                // The arc bulges towards +y, since 90 degrees points that way. Starting half a
                // sweep before the middle keeps it balanced: middle 90 and sweep 180 run from 0 to
                // 180.
                float middle = (90f + Range(-20f, 20f)) * deg;
                return StrokeShapes.Arc(c - new Vector2(0f, Range(0f, 1f)), Range(0.6f, 3f), middle - 0.5f * sweep, sweep);
            }
            case StrokeFamily.Cup:
            {
                float sweep = Range(90f, 200f) * deg;
                // The mirror of the dome: the arc's middle points towards -y, and the circle's
                // centre moves up instead of down.
                float middle = (270f + Range(-20f, 20f)) * deg;
                return StrokeShapes.Arc(c + new Vector2(0f, Range(0f, 1f)), Range(0.5f, 2.5f), middle - 0.5f * sweep, sweep);
            }
            case StrokeFamily.Arc:
            {
                float sweep = Range(45f, 300f) * deg;
                // A negative sweep runs clockwise, so both drawing directions occur.
                return StrokeShapes.Arc(c, Range(0.4f, 3.5f), Range(0f, 360f) * deg, rng.Next(2) == 0 ? sweep : -sweep);
            }
            case StrokeFamily.Vee:
            {
                float opening = Range(25f, 150f) * deg;
                // One vee in three opens at any angle; the others split evenly between opening
                // towards +y (90) and towards -y (270).
                float bisector = (rng.Next(3) == 0 ? Range(0f, 360f) : rng.Next(2) == 0 ? 90f : 270f) * deg;
                // Corner puts the bend itself at c, so the path is shifted afterwards to bring its
                // middle there.
                return Centred(StrokeShapes.Corner(c, bisector - 0.5f * opening, LogRange(0.4f, 3f),
                    bisector + 0.5f * opening, LogRange(0.4f, 3f)), c);
            }
            case StrokeFamily.Ell:
            {
                float first = Range(0f, 360f) * deg;
                // The second arm stands 80 to 100 degrees from the first, on either side.
                float turn = (rng.Next(2) == 0 ? 90f : -90f) + Range(-10f, 10f);
                return Centred(StrokeShapes.Corner(c, first, LogRange(0.4f, 3f), first + turn * deg, LogRange(0.4f, 3f)), c);
            }
            default:
            {
                // Next(3) gives 0 to 2, so the curve passes through 3 to 5 points.
                int count = 3 + rng.Next(3);
                var through = new List<Vector2> { c };
                float heading = Range(0f, 360f) * deg;
                for (int i = 1; i < count; i++)
                {
                    // Each step turns at most 70 degrees from the one before, so consecutive steps
                    // never double back.
                    heading += Range(-70f, 70f) * deg;
                    through.Add(through[^1] + StrokeShapes.Direction(heading) * Range(0.5f, 2.2f));
                }
                return Centred(StrokeShapes.Curve(through), c);
            }
        }
    }

    Vector2 AnyPlace()
    {
        var a = level.Area;
        return new Vector2(Range(a.MinX, a.MaxX), Range(a.MinY, a.MaxY));
    }

    Vector2 NearPlace()
    {
        var heroes = level.Heroes;
        if (heroes.Count == 0) return AnyPlace();
        var hero = heroes[rng.Next(heroes.Count)];
        double pick = rng.NextDouble();
        // One draw decides among the places. With hives and landmarks present, the shares are 30%
        // hive to hero, 20% landmark and 50% around the hero; without hives, a draw below 0.3
        // falls through to the landmarks.
        if (pick < 0.3 && level.Hives.Count > 0)
        {
            var hive = level.Hives[rng.Next(level.Hives.Count)];
            return Vector2.Lerp(hive, hero, Range(0.1f, 0.9f)) + new Vector2(Gaussian(0.6f), Gaussian(0.6f));
        }
        if (pick < 0.5 && level.Landmarks.Count > 0)
        {
            var mark = level.Landmarks[rng.Next(level.Landmarks.Count)];
            return mark + new Vector2(Range(-1.2f, 1.2f), Range(-1f, 1.5f));
        }
        return hero + new Vector2(Range(-2.2f, 2.2f), Range(-1.2f, 2.5f));
    }

    // Lines lying flat and standing upright are what levels ask for most; the rest at any angle.
    float LineAngle()
    {
        const float deg = MathF.PI / 180f;
        return rng.Next(3) switch
        {
            0 => Range(-15f, 15f) * deg,
            1 => (90f + Range(-15f, 15f)) * deg,
            _ => Range(0f, 180f) * deg,
        };
    }

    /// <summary>
    /// Moves the middle of the bounding box, not the mean of the points, onto the centre. The given
    /// list is changed in place and returned.
    /// </summary>
    static List<Vector2> Centred(List<Vector2> path, Vector2 centre)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in path)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var by = centre - 0.5f * (min + max);
        for (int i = 0; i < path.Count; i++) path[i] += by;
        return path;
    }

    float Range(float min, float max) => min + (float)rng.NextDouble() * (max - min);

    // Short strokes as often as long ones.
    float LogRange(float min, float max) => MathF.Exp(Range(MathF.Log(min), MathF.Log(max)));

    float Gaussian(float sigma)
    {
        // NextDouble can return 0 but not 1, so taking it from 1 keeps the logarithm finite in
        // this Box-Muller transform.
        double u1 = 1.0 - rng.NextDouble(), u2 = rng.NextDouble();
        return sigma * (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2));
    }
}
