using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tovik.Desktop.Ui;
using EngineColor = Tovik.Engine.Color;

namespace Tovik.Desktop.Rendering;

/// <summary>
/// The one way the window draws: textured quads of any shape (mirrored, rotated, skewed) and
/// plain triangles in window pixels, clips and greying. Between <see cref="BeginFrame"/> and
/// <see cref="EndFrame"/> they are recorded, not drawn: the host finds from the record what
/// changed since the last frame (<see cref="DamageGrid"/>) and replays only what lies there.
/// Outside a frame they draw at once. Everything is premultiplied alpha (textures, the font
/// atlas, colours), so the frame never changes blend mode and rlgl starts a new draw call only
/// when the texture or the primitive kind changes. Back-face culling is off: winding never matters.
/// </summary>
public static class Gfx
{
    const int QuadMode = (int)DrawMode.Quads, TriangleMode = (int)DrawMode.Triangles;

    // Room for a busy frame from the start, so the record does not grow (and allocate) in play.
    static readonly List<DrawVertex> vertices = new(1 << 16);
    static readonly List<DrawPrimitive> primitives = new(1 << 14);
    static bool recording;
    static ClipBox clip = ClipBox.Everything;
    static float grey;
    static int[] generations = new int[256]; // per texture id: how many textures have had it

    // What the last replay sent to rlgl.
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

    /// <summary>Starts recording a frame.</summary>
    public static void BeginFrame()
    {
        vertices.Clear();
        primitives.Clear();
        clip = ClipBox.Everything;
        grey = 0f;
        recording = true;
    }

    /// <summary>Stops recording; the frame's primitives go into the damage grid in drawing order.</summary>
    public static void EndFrame(DamageGrid damage)
    {
        recording = false;
        var all = CollectionsMarshal.AsSpan(vertices);
        foreach (var p in CollectionsMarshal.AsSpan(primitives))
        {
            var hash = new HashCode();
            hash.Add(p.Mode);
            hash.Add(p.Texture);
            hash.Add(p.Texture < generations.Length ? generations[p.Texture] : 0);
            hash.Add(p.Clip);
            hash.Add(p.Grey);
            hash.AddBytes(MemoryMarshal.AsBytes(all.Slice(p.First, Corners(p.Mode))));
            damage.Add(p.Bounds, hash.ToHashCode());
        }
    }

    /// <summary>
    /// A texture was made: its id may have shown other pixels before, so whatever is drawn with it
    /// counts as changed (without this, a sprite rasterised again into a reused id would look unchanged).
    /// </summary>
    public static void TextureMade(uint id)
    {
        if (id >= generations.Length) Array.Resize(ref generations, (int)Math.Max(id + 1, (uint)generations.Length * 2));
        generations[id]++;
    }

    /// <summary>Clips what follows to a window rectangle.</summary>
    public static void Clip(int x, int y, int width, int height) => clip = new ClipBox(x, y, Math.Max(0, width), Math.Max(0, height));

    /// <summary>Draws what follows unclipped again.</summary>
    public static void Unclip() => clip = ClipBox.Everything;

    /// <summary>Greys what follows by amount (0..1; 0 is colour), through <see cref="GreyShader"/>.</summary>
    public static void Grey(float amount) => grey = Math.Clamp(amount, 0f, 1f);

    /// <summary>
    /// Draws the recorded primitives that touch box, clipped to it, over whatever the target holds
    /// there (the first of them, the view's background, is opaque). Adds to the frame's counts.
    /// </summary>
    public static void Replay(ClipBox box)
    {
        var all = CollectionsMarshal.AsSpan(vertices);
        var scissor = ClipBox.None;
        float shaded = 0f;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var p in CollectionsMarshal.AsSpan(primitives))
        {
            if (p.Bounds.Intersect(box).IsEmpty) continue;
            var s = p.Clip.Intersect(box);
            if (s.IsEmpty) continue;
            if (s != scissor)
            {
                Raylib.BeginScissorMode(s.X, s.Y, s.Width, s.Height);
                scissor = s;
                Flushed();
            }
            if (p.Grey != shaded)
            {
                if (shaded > 0f) GreyShader.End();
                shaded = p.Grey > 0f && GreyShader.Begin(p.Grey) ? p.Grey : 0f;
                Flushed();
            }
            var inside = p.Bounds.Intersect(s);
            covered += (double)inside.Width * inside.Height;
            Emit(p.Mode, p.Texture, all.Slice(p.First, Corners(p.Mode)));
        }
        if (shaded > 0f) GreyShader.End();
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Flushed();
    }

    /// <summary>Resets the counts of what replays sent to rlgl.</summary>
    public static void ResetCounts()
    {
        drawCalls = textureSwitches = flushes = 0;
        covered = 0;
        Broken();
    }

    /// <summary>What the replays since <see cref="ResetCounts"/> sent to rlgl.</summary>
    public static DrawCounts Counts => new(drawCalls, textureSwitches, flushes, covered);

    static int Corners(int kind) => kind == QuadMode ? 4 : 3;

    static void Flushed()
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
    static void Use(uint id, int kind, int corners)
    {
        if (Rlgl.CheckRenderBatchLimit(corners)) Broken();
        if (id == texture && kind == mode) return;
        if (id != texture && texture != uint.MaxValue) textureSwitches++;
        drawCalls++;
        texture = id;
        mode = kind;
    }

    static void Emit(int kind, uint id, ReadOnlySpan<DrawVertex> corners)
    {
        Use(id, kind, corners.Length);
        if (kind == QuadMode) Rlgl.SetTexture(id);
        Rlgl.Begin(kind);
        if (kind == QuadMode) Rlgl.Normal3f(0f, 0f, 1f);
        foreach (var v in corners)
        {
            Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
            if (kind == QuadMode) Rlgl.TexCoord2f(v.U, v.V);
            Rlgl.Vertex2f(v.X, v.Y);
        }
        Rlgl.End();
        if (kind == QuadMode) Rlgl.SetTexture(0);
    }

    // Records a primitive (or draws it at once outside a frame).
    static void Add(int kind, uint id, ReadOnlySpan<DrawVertex> corners)
    {
        if (!recording)
        {
            Emit(kind, id, corners);
            return;
        }
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var v in corners)
        {
            minX = MathF.Min(minX, v.X);
            minY = MathF.Min(minY, v.Y);
            maxX = MathF.Max(maxX, v.X);
            maxY = MathF.Max(maxY, v.Y);
        }
        var bounds = ClipBox.Around(minX, minY, maxX, maxY).Intersect(clip);
        if (bounds.IsEmpty) return;
        primitives.Add(new DrawPrimitive(kind, id, vertices.Count, clip, grey, bounds));
        foreach (var v in corners) vertices.Add(v);
    }

    /// <summary>
    /// Draws the texture region (u0,v0)-(u1,v1) onto the quad whose corners map the region's
    /// top-left, bottom-left, bottom-right and top-right; color is premultiplied.
    /// </summary>
    public static void Quad(Texture2D texture, Vector2 topLeft, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight,
        float u0, float v0, float u1, float v1, Raylib_cs.Color color)
    {
        Add(QuadMode, texture.Id,
        [
            new DrawVertex(topLeft.X, topLeft.Y, u0, v0, color),
            new DrawVertex(bottomLeft.X, bottomLeft.Y, u0, v1, color),
            new DrawVertex(bottomRight.X, bottomRight.Y, u1, v1, color),
            new DrawVertex(topRight.X, topRight.Y, u1, v0, color),
        ]);
    }

    /// <summary>A textured triangle drawn as a quad with its last corner twice, so it joins the quads around it.</summary>
    public static void TexturedTriangle(Texture2D texture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Raylib_cs.Color color)
    {
        Add(QuadMode, texture.Id,
        [
            new DrawVertex(a.X, a.Y, uvA.X, uvA.Y, color),
            new DrawVertex(b.X, b.Y, uvB.X, uvB.Y, color),
            new DrawVertex(c.X, c.Y, uvC.X, uvC.Y, color),
            new DrawVertex(c.X, c.Y, uvC.X, uvC.Y, color),
        ]);
    }

    /// <summary>An untextured triangle in window pixels, one premultiplied colour per corner.</summary>
    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color ca, Raylib_cs.Color cb, Raylib_cs.Color cc)
    {
        Add(TriangleMode, Rlgl.GetTextureIdDefault(),
        [
            new DrawVertex(a.X, a.Y, 0f, 0f, ca),
            new DrawVertex(b.X, b.Y, 0f, 0f, cb),
            new DrawVertex(c.X, c.Y, 0f, 0f, cc),
        ]);
    }

    /// <summary>An axis-aligned rectangle in window pixels shading from top to bottom (premultiplied colours).</summary>
    public static void Gradient(float x, float y, float width, float height, Raylib_cs.Color top, Raylib_cs.Color bottom)
    {
        Vector2 a = new(x, y), b = new(x, y + height), c = new(x + width, y + height), d = new(x + width, y);
        Triangle(a, b, c, top, bottom, bottom);
        Triangle(a, c, d, top, bottom, top);
    }

    /// <summary>A straight band of width pixels from a to b in one premultiplied colour (a caret).</summary>
    public static void Bar(Vector2 a, Vector2 b, float width, Raylib_cs.Color color)
    {
        var along = b - a;
        if (along.LengthSquared() < 1e-8f) return;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width * 0.5f);
        Triangle(a + side, a - side, b - side, color, color, color);
        Triangle(a + side, b - side, b + side, color, color, color);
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
