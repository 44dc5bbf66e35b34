using System.Numerics;
using Raylib_cs;
using EngineColor = Tovik.Engine.Color;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// The one way the window draws: textured quads of any shape (mirrored, rotated, skewed) and
/// plain triangles in window pixels through rlgl, with clips and shader changes announced here,
/// so a frame's draw calls are counted as rlgl makes them. The whole frame is drawn with
/// premultiplied alpha (textures, the font atlas and colours alike), so it never changes blend
/// mode: rlgl only starts a new draw call when the texture or the primitive kind changes.
/// Back-face culling is off, so winding never matters.
/// </summary>
public static class Gfx
{
    const int QuadMode = (int)DrawMode.Quads, TriangleMode = (int)DrawMode.Triangles;

    static uint texture = uint.MaxValue;
    static int mode = -1;
    static int drawCalls, textureSwitches, flushes;
    static double covered;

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

    /// <summary>After BeginDrawing: culling off, the premultiplied blend on for the whole frame, the counts reset.</summary>
    public static void BeginFrame()
    {
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        drawCalls = textureSwitches = flushes = 0;
        covered = 0;
        Broken();
    }

    /// <summary>Before EndDrawing: back to the default blend; returns what the frame drew.</summary>
    public static DrawCounts EndFrame()
    {
        Raylib.EndBlendMode();
        Broken();
        return new DrawCounts(drawCalls, textureSwitches, flushes, covered);
    }

    /// <summary>Clips what follows to a window rectangle (a flush).</summary>
    public static void Clip(int x, int y, int width, int height)
    {
        Raylib.BeginScissorMode(x, y, width, height);
        Flushed();
    }

    /// <summary>Draws unclipped again (a flush).</summary>
    public static void Unclip()
    {
        Raylib.EndScissorMode();
        Flushed();
    }

    /// <summary>Called by code that changed rlgl state in a way that flushes the batch (a shader, a matrix stack at its limit).</summary>
    public static void Flushed()
    {
        flushes++;
        Broken();
    }

    // The next primitive starts a draw call whatever it is.
    static void Broken()
    {
        texture = uint.MaxValue;
        mode = -1;
    }

    // Counts a draw call when this primitive cannot join the one before (rlgl's own rule).
    static void Use(uint id, int kind, int vertices)
    {
        if (Rlgl.CheckRenderBatchLimit(vertices)) Broken();
        if (id == texture && kind == mode) return;
        if (id != texture && texture != uint.MaxValue) textureSwitches++;
        drawCalls++;
        texture = id;
        mode = kind;
    }

    /// <summary>
    /// Draws the texture region (u0,v0)-(u1,v1) onto the quad whose corners map the region's
    /// top-left, bottom-left, bottom-right and top-right; color is premultiplied.
    /// </summary>
    public static void Quad(Texture2D texture, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight,
        float u0, float v0, float u1, float v1, Raylib_cs.Color color)
    {
        Use(texture.Id, QuadMode, 4);
        covered += 0.5 * MathF.Abs(Cross(bottomRight - topLeft, topRight - bottomLeft));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(QuadMode);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A textured triangle drawn as a quad with its last corner twice, so it joins the quads around it.</summary>
    public static void TexturedTriangle(Texture2D texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Raylib_cs.Color color)
    {
        Use(texture.Id, QuadMode, 4);
        covered += 0.5 * MathF.Abs(Cross(b - a, c - a));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(QuadMode);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uvA.X, uvA.Y); Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(uvB.X, uvB.Y); Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(uvC.X, uvC.Y); Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(uvC.X, uvC.Y); Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An untextured triangle in window pixels, one premultiplied colour per corner.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color ca, Raylib_cs.Color cb, Raylib_cs.Color cc)
    {
        Use(Rlgl.GetTextureIdDefault(), TriangleMode, 3);
        covered += 0.5 * MathF.Abs(Cross(b - a, c - a));
        Rlgl.Begin(TriangleMode);
        Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A); Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A); Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Color4ub(cc.R, cc.G, cc.B, cc.A); Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
    }

    /// <summary>An axis-aligned rectangle in window pixels shading from top to bottom (premultiplied colours).</summary>
    public static void Gradient(float x, float y, float width, float height, Raylib_cs.Color top, Raylib_cs.Color bottom)
    {
        Vector2 a = new(x, y), b = new(x, y + height), c = new(x + width, y + height), d = new(x + width, y);
        Triangle(a, b, c, top, bottom, bottom);
        Triangle(a, c, d, top, bottom, top);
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
            Triangle(Vector2.Transform(vertices[i], toWindow), Vector2.Transform(vertices[i + 1], toWindow), Vector2.Transform(vertices[i + 2], toWindow),
                Premultiplied(color with { A = color.A * alphas[i] }),
                Premultiplied(color with { A = color.A * alphas[i + 1] }),
                Premultiplied(color with { A = color.A * alphas[i + 2] }));
        }
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
