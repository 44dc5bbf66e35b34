using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Tests.Rendering;

public class PolylineGeometryTests
{
    static float Area(List<Vector2> tris)
    {
        float sum = 0f;
        for (int i = 0; i < tris.Count; i += 3)
        {
            var a = tris[i]; var b = tris[i + 1]; var c = tris[i + 2];
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return sum;
    }

    [Theory]
    [InlineData(true, 2f * 0.2f + MathF.PI * 0.01f)]   // body plus two half discs
    [InlineData(false, 2f * 0.2f)]
    public void AStraightLineCoversItsBodyAndCaps(bool caps, float expected)
    {
        var g = new PolylineGeometry();
        g.Build([new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0)], 0.2f, 0.2f, caps, 0.0005f);
        Assert.Equal(expected, Area(g.Triangles), 3);
    }

    [Fact]
    public void ARightAngleIsMitred()
    {
        var g = new PolylineGeometry();
        g.Build([new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1)], 0.2f, 0.2f, false);
        // The outer corner reaches (1.1, -0.1): a sharp mitre, no gap and no rounding.
        Assert.Contains(g.Triangles, v => Vector2.Distance(v, new Vector2(1.1f, -0.1f)) < 1e-4f);
    }

    [Fact]
    public void AHairpinIsRoundedInsteadOfSpiking()
    {
        var g = new PolylineGeometry();
        g.Build([new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0.05f)], 0.2f, 0.2f, false);
        // A mitre of this turn would reach about 4 units past the joint; the round join stays within the half width.
        Assert.InRange(g.Triangles.Max(v => v.X), 1.09f, 1.1f + 1e-3f);
    }

    [Fact]
    public void WidthTapersFromStartToEnd()
    {
        var g = new PolylineGeometry();
        g.Build([new Vector2(0, 0), new Vector2(1, 0)], 0.4f, 0f, false);
        Assert.Equal(0.2f, g.Triangles.Max(v => v.Y), 4);
        Assert.Contains(g.Triangles, v => v == new Vector2(1, 0));
    }

    [Fact]
    public void AFeatheredEdgeFadesAcrossTheTrueEdge()
    {
        var g = new PolylineGeometry();
        g.Build([new Vector2(0, 0), new Vector2(2, 0)], 0.2f, 0.2f, false, feather: 0.02f);
        // Opaque up to 0.09 from the centre line, clear at 0.11: the soft rim straddles the edge at 0.1.
        for (int i = 0; i < g.Triangles.Count; i++)
        {
            float y = MathF.Abs(g.Triangles[i].Y);
            if (y < 0.095f) Assert.Equal(1f, g.Alphas[i]);
            else { Assert.Equal(0.11f, y, 4); Assert.Equal(0f, g.Alphas[i]); }
        }
    }
}
