using System.Numerics;
using Raylib_cs;
using EngineColor = Tovik.Engine.Color;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// Low-level drawing in window pixels through rlgl: textured quads of any shape (mirrored,
/// rotated, skewed), plain triangles. Colours passed here are premultiplied: draw them inside
/// <see cref="BlendMode.AlphaPremultiply"/>. Back-face culling is off, so winding never matters.
/// </summary>
public static class Gfx
{
    /// <summary>A straight-alpha Raylib colour.</summary>
    public static Raylib_cs.Color Straight(EngineColor c) =>
        new(To8(c.R), To8(c.G), To8(c.B), To8(c.A));

    /// <summary>A premultiplied Raylib colour (for premultiplied textures and blending).</summary>
    public static Raylib_cs.Color Premultiplied(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Raylib_cs.Color(To8(c.R * a), To8(c.G * a), To8(c.B * a), To8(a));
    }

    static byte To8(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    /// <summary>
    /// Draws the texture region (u0,v0)-(u1,v1) onto the quad whose corners map the region's
    /// top-left, bottom-left, bottom-right and top-right.
    /// </summary>
    public static void Quad(Texture2D texture, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight,
        float u0, float v0, float u1, float v1, Raylib_cs.Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Draws triangles (three vertices each), mapping each vertex to window pixels; each vertex's
    /// alpha scales the premultiplied colour (soft rims).
    /// </summary>
    public static void Triangles(List<Vector2> vertices, List<float> alphas, Matrix3x2 toWindow, EngineColor color)
    {
        int n = vertices.Count - vertices.Count % 3;
        for (int i = 0; i < n; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin((int)DrawMode.Triangles);
            for (int k = 0; k < 3; k++)
            {
                var c = Premultiplied(color with { A = color.A * alphas[i + k] });
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                var p = Vector2.Transform(vertices[i + k], toWindow);
                Rlgl.Vertex2f(p.X, p.Y);
            }
            Rlgl.End();
        }
    }

    /// <summary>Turns off face culling so mirrored sprites and any triangle order draw (once per frame).</summary>
    public static void Prepare() => Rlgl.DisableBackfaceCulling();
}
