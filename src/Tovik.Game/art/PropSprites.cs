/*
 * Makes the pictures of blocks and balls from their kind and size. Block and Ball snap the size,
 * build a name from it and ask Cached, which draws only when that name is new; Find parses such a
 * name and goes back through Block or Ball, so the name format and the parser must change
 * together. The drawing methods layer fills, details and outlines, and take their variety from an
 * ArtHash seeded by the name, so a sprite looks the same whenever it is made. That hash is passed
 * by ref through the helpers, so adding or moving a draw changes the details that come after it.
 */
using System.Globalization;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>
/// Blocks and balls of wood, crate, stone or glass of any size, drawn once per size and kept,
/// with the pivot at their middle: wood with grain, knots and nails, crates with a brace, stone
/// with speckles and chipped edges. Brittle blocks come in crack stages 1 (hairlines) to 3 (shattered).
/// </summary>
internal static class PropSprites
{
    public const string Prefix = "prop_";
    /// <summary>
    /// Entries are never removed, so memory grows with the number of different names; snapping the
    /// sizes keeps that number down.
    /// </summary>
    static readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);

    static readonly Color WoodLight = Color.FromHex("#E2AA6E");
    static readonly Color StoneFill = Color.FromHex("#9AA5B1"), StoneLight = Color.FromHex("#C2CBD4"), StoneShade = Color.FromHex("#6F7B87"),
        StoneLine = Color.FromHex("#46505A"), StoneSpeck = Color.FromHex("#818C98");
    static readonly Color GlassFill = Color.FromHex("#B3E5FC"), GlassLine = Color.FromHex("#29B6F6");
    static readonly Color Nail = Color.FromHex("#546E7A");

    /// <summary>A block width × height (crack stage 0 whole, 1..3 cracking), shared by every block of that kind, size and stage.</summary>
    public static Sprite Block(PropKind kind, float width, float height, int crack = 0)
    {
        width = Snap(width);
        height = Snap(height);
        crack = Math.Clamp(crack, 0, 3);
        // A wooden block of 2 by 0.5 is "prop_wood_2x0.5", and "prop_wood_2x0.5_c2" at crack stage
        // 2. Stage 0 adds no suffix, so a whole block has just one name.
        string name = $"{Prefix}{Key(kind)}_{N(width)}x{N(height)}" + (crack > 0 ? $"_c{crack}" : "");
        return Cached(name, () => DrawBlock(name, kind, width, height, crack));
    }

    /// <summary>A ball of this radius, shared by every ball of that kind and size.</summary>
    public static Sprite Ball(PropKind kind, float radius)
    {
        radius = Snap(radius);
        string name = $"{Prefix}{Key(kind)}_r{N(radius)}";
        return Cached(name, () => DrawBall(name, kind, radius));
    }

    /// <summary>Finds a sprite made by <see cref="Block"/> or <see cref="Ball"/> by its name (making it again if needed), or null.</summary>
    public static Sprite? Find(string name)
    {
        // Anything that does not parse gives null, which lets PieceSprites.Find go on to try the
        // chains.
        if (!name.StartsWith(Prefix, StringComparison.Ordinal)) return null;
        var parts = name[Prefix.Length..].Split('_');
        if (parts.Length < 2 || !TryKind(parts[0], out var kind)) return null;
        // A ball name has exactly two parts, as in "prop_stone_r0.5"; with a third part it falls
        // through to the size test, which fails for want of a single x between two numbers.
        if (parts[1].StartsWith('r') && parts.Length == 2 && TryNumber(parts[1][1..], out float r)) return Ball(kind, r);
        var size = parts[1].Split('x');
        if (size.Length != 2 || !TryNumber(size[0], out float w) || !TryNumber(size[1], out float h)) return null;
        int crack = 0;
        if (parts.Length == 3 && (!parts[2].StartsWith('c') || !int.TryParse(parts[2].AsSpan(1), out crack))) return null;
        // Out-of-range values are clamped by Block, not refused: "prop_wood_50x1_c7" returns the
        // sprite named "prop_wood_20x1_c3".
        return parts.Length <= 3 ? Block(kind, w, h, crack) : null;
    }

    static Sprite Cached(string name, Func<Sprite> draw)
    {
        // Drawing happens inside the lock, so a name is drawn once even when threads ask together.
        // If draw throws, nothing is stored and the next request tries again.
        lock (made)
        {
            if (!made.TryGetValue(name, out var sprite)) made[name] = sprite = draw();
            return sprite;
        }
    }

    /// <summary>
    /// Two decimals match what N prints, so different snapped sizes cannot end up under the same
    /// name.
    /// </summary>
    static float Snap(float v) => Math.Clamp(MathF.Round(v * 100f) / 100f, 0.1f, 20f);

    static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// The comparisons also turn away NaN and infinity, which float.TryParse can accept.
    /// </summary>
    static bool TryNumber(string s, out float v) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && v > 0f && v < 100f;

    /// <summary>
    /// Find splits names at underscores and compares these keys exactly, so a kind's name must hold
    /// no underscore and must differ from the others by more than case.
    /// </summary>
    static string Key(PropKind kind) => kind.ToString().ToLowerInvariant();

    static bool TryKind(string key, out PropKind kind)
    {
        foreach (var k in Enum.GetValues<PropKind>())
            if (Key(k) == key) { kind = k; return true; }
        kind = default;
        return false;
    }

    static Sprite DrawBlock(string name, PropKind kind, float w, float h, int crack)
    {
        float m = 0.06f;
        return ArtKit.Make(name, V(-w / 2f - m, -h / 2f - m), V(w / 2f + m, h / 2f + m), a =>
        {
            // Seeding from the text before the first "_c" leaves the crack stage out, so a block
            // keeps its grain, knots or specks while it cracks.
            var hash = new ArtHash(name.Split("_c")[0]);
            // The corner radius is at most 0.3 of the shorter side, so thin blocks keep straight
            // edges: a wooden block 0.2 high gets 0.06 instead of 0.1.
            var shape = Box(0f, 0f, w, h, MathF.Min(kind == PropKind.Stone ? 0.16f : 0.1f, MathF.Min(w, h) * 0.3f));
            switch (kind)
            {
                case PropKind.Wood: Planks(a, shape, w, h, ref hash); break;
                case PropKind.Crate: Crate(a, shape, w, h, ref hash); break;
                case PropKind.Stone: Stone(a, shape, w, h, ref hash); break;
                // Glass lands here, and so would a kind added without its own case; DrawBall would
                // draw such a kind as planks.
                default: Glass(a, shape, w, h); break;
            }
            // Cracks come last, both to lie on top and so that their draws from the hash cannot
            // shift the body's details.
            if (crack > 0) Cracks(a, shape, kind, w, h, crack, ref hash);
        });
    }

    static Sprite DrawBall(string name, PropKind kind, float r) => ArtKit.Make(name, V(-r - 0.06f, -r - 0.06f), V(r + 0.06f, r + 0.06f), a =>
    {
        var hash = new ArtHash(name);
        var shape = Circle(0f, 0f, r);
        // Balls have no crate look of their own: Crate takes the last branch and is drawn in
        // planks like Wood.
        if (kind == PropKind.Stone) Stone(a, shape, r * 2f, r * 2f, ref hash);
        else if (kind == PropKind.Glass) Glass(a, shape, r * 2f, r * 2f);
        else Planks(a, shape, r * 2f, r * 2f, ref hash);
    });

    static void Planks(VectorArt a, ArtShape shape, float w, float h, ref ArtHash hash)
    {
        a.Add(shape).Fill(ArtColors.Wood);
        // Boards about 0.35 high, seams between them.
        int boards = Math.Max(1, (int)MathF.Round(h / 0.35f));
        // Boards stretch or shrink to fill the height evenly: a height of 1 gives 2.86, so three
        // boards of 0.333.
        float pitch = h / boards;
        for (int i = 0; i < boards; i++)
        {
            float cy = -h / 2f + (i + 0.5f) * pitch;
            Grain(a, shape, w, cy, pitch, ref hash);
            // The seam lies on a board's lower edge, so the bottom board, i = 0, has none.
            if (i > 0) a.Add(Box(0f, cy - pitch / 2f, w, 0.035f, 0f)).Fill(ArtColors.WoodLine.WithAlpha(0.7f)).Clip(shape);
            if (w > 0.6f)
                foreach (float x in new[] { -w / 2f + 0.13f, w / 2f - 0.13f })
                    a.Add(Circle(x, cy, 0.032f)).Fill(Nail).Outline(ArtColors.WoodLine, 0.015f);
        }
        Bands(a, shape, WoodLight, ArtColors.WoodPlank, ArtColors.WoodLine);
    }

    static void Grain(VectorArt a, ArtShape clip, float w, float cy, float pitch, ref ArtHash hash)
    {
        var grain = ArtColors.WoodPlank.WithAlpha(0.75f);
        int lines = pitch > 0.25f ? 2 : 1;
        for (int k = 0; k < lines; k++)
        {
            float y = cy + (lines == 1 ? 0f : (k - 0.5f) * pitch * 0.45f);
            float wave = hash.Range(-0.05f, 0.05f);
            // The insets take at most 0.25 and 0.2 of the width, so a grain line spans at least
            // 0.55 of it and x0 stays left of x1.
            float x0 = -w / 2f + hash.Range(0.05f, 0.25f) * w, x1 = w / 2f - hash.Range(0.05f, 0.2f) * w;
            a.Path(p => p.MoveTo(x0, y).QuadTo(V((x0 + x1) / 2f, y + wave), V(x1, y - wave * 0.5f))).Stroke(grain, 0.025f).Clip(clip);
        }
        // A knot now and then.
        if (w > 0.8f && hash.Next() < 0.7f)
        {
            float kx = hash.Range(-w * 0.3f, w * 0.3f), ky = cy + hash.Range(-0.05f, 0.05f) * pitch;
            a.Add(Ellipse(kx, ky, 0.08f, 0.045f)).Fill(ArtColors.WoodPlank).Outline(ArtColors.WoodLine.WithAlpha(0.6f), 0.02f).Clip(clip);
            a.Add(Ellipse(kx, ky, 0.14f, 0.07f)).Outline(grain, 0.018f).Clip(clip);
        }
    }

    static void Crate(VectorArt a, ArtShape shape, float w, float h, ref ArtHash hash)
    {
        Planks(a, shape, w, h, ref hash);
        float frame = MathF.Min(0.14f, MathF.Min(w, h) * 0.18f);
        var inner = Box(0f, 0f, w - frame * 2f, h - frame * 2f, 0.04f);
        var border = Box(0f, 0f, w, h, 0.1f);
        // Cutting the inner box out of the fill leaves only a frame, with the planks drawn before
        // it still showing in the middle.
        a.Add(border).Fill(WoodLight).Cut(inner);
        a.Add(inner).Outline(ArtColors.WoodLine, 0.035f);
        // The diagonal brace, bottom-left to top-right.
        float hw = w / 2f - frame, hh = h / 2f - frame, t = frame * 0.8f;
        // Six points rather than four, so that the brace fills both inner corners and keeps its
        // long edges parallel.
        var brace = new PolygonShape([V(-hw, -hh), V(-hw + t, -hh), V(hw, hh - t), V(hw, hh), V(hw - t, hh), V(-hw, -hh + t)]);
        a.Add(brace).Fill(ArtColors.Wood).Outline(ArtColors.WoodLine, 0.03f).Clip(inner);
        foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            a.Add(Circle(x * (w / 2f - frame / 2f), y * (h / 2f - frame / 2f), 0.03f)).Fill(Nail);
        // The frame has covered the outline drawn by Planks, so it is drawn again.
        a.Add(shape).Outline(ArtColors.WoodLine, Line);
    }

    static void Stone(VectorArt a, ArtShape shape, float w, float h, ref ArtHash hash)
    {
        a.Add(shape).Fill(StoneFill);
        // Specks follow the area within limits: 1 by 1 gets 9, a tiny block still 3, and a huge
        // one stops at 60 to bound the drawing work.
        int specks = Math.Clamp((int)(w * h * 9f), 3, 60);
        var dots = new List<ArtShape>();
        for (int i = 0; i < specks; i++)
            dots.Add(Ellipse(hash.Range(-w / 2f, w / 2f), hash.Range(-h / 2f, h / 2f), hash.Range(0.03f, 0.07f), hash.Range(0.02f, 0.05f), hash.Range(0f, 180f)));
        a.Add(Union(dots.ToArray())).Fill(StoneSpeck).Clip(shape);
        Bands(a, shape, StoneLight, StoneShade, StoneLine);
        // Chips knocked off the edge: a light facet with a dark crease under it.
        int chips = Math.Clamp((int)((w + h) * 1.2f), 2, 8);
        for (int i = 0; i < chips; i++)
        {
            bool top = hash.Next() < 0.6f;
            float x = hash.Range(-w * 0.38f, w * 0.38f), y = top ? h / 2f - 0.1f : -h / 2f + 0.12f, s = hash.Range(0.06f, 0.1f);
            var facet = new PolygonShape([V(x - s, y + s * 0.3f), V(x + s, y + s * 0.5f), V(x + s * 0.2f, y - s * 0.6f)]);
            a.Add(facet).Fill(top ? StoneLight : StoneFill).Clip(shape);
            a.Path(p => p.MoveTo(x - s, y + s * 0.3f).LineTo(x + s * 0.2f, y - s * 0.6f).LineTo(x + s, y + s * 0.5f)).Stroke(StoneLine.WithAlpha(0.7f), 0.022f).Clip(shape);
        }
        // The chips were laid over the edge bands and their outline, so the outline is repeated on
        // top.
        a.Add(shape).Outline(StoneLine, Line);
    }

    static void Glass(VectorArt a, ArtShape shape, float w, float h)
    {
        a.Add(shape).Fill(GlassFill.WithAlpha(0.5f));
        // Two diagonal shines.
        foreach (var (x, t) in new[] { (-w * 0.2f, 0.16f), (w * 0.05f, 0.07f) })
            a.Add(new PolygonShape([V(x - h, -h), V(x - h + t, -h), V(x + h + t, h), V(x + h, h)])).Fill(Color.White.WithAlpha(0.55f)).Clip(shape);
        a.Add(shape).Fill(Color.White.WithAlpha(0.5f)).Cut(shape.Offset(V(0f, -0.06f)));
        a.Add(shape).Outline(GlassLine.WithAlpha(0.9f), 0.05f);
    }

    static void Bands(VectorArt a, ArtShape shape, Color light, Color shade, Color outline)
    {
        // Cutting away a copy moved up leaves a shaded strip along the bottom; the next line moves
        // the copy down and leaves a light strip along the top.
        a.Add(shape).Fill(shade).Cut(shape.Offset(V(0f, 0.09f)));
        a.Add(shape).Fill(light).Cut(shape.Offset(V(0f, -0.07f)));
        a.Add(shape).Outline(outline, Line);
    }

    // Cracks run from a point left of the middle; each stage adds longer, more branched ones.
    static void Cracks(VectorArt a, ArtShape clip, PropKind kind, float w, float h, int stage, ref ArtHash hash)
    {
        var ink = kind == PropKind.Stone ? StoneLine : ArtColors.WoodLine;
        var origin = V(-w * 0.12f, h * 0.08f);
        int rays = 2 + stage * 2;
        // Stages 1, 2 and 3 reach 0.25, 0.375 and 0.5 of the longer side, with 4, 6 and 8 rays.
        float reach = (0.25f + 0.25f * stage) * MathF.Max(w, h) * 0.5f;
        for (int i = 0; i < rays; i++)
        {
            // Rays are spaced evenly and then turned by up to 20 degrees. At stage 3 they are 45
            // degrees apart, so neighbours still keep at least 5 degrees between them.
            float angle = i * (360f / rays) + hash.Range(-20f, 20f);
            var dir = Mathf.Direction(angle);
            var normal = V(-dir.Y, dir.X);
            float len = reach * hash.Range(0.6f, 1f);
            // The sideways shift at 45% of the length puts a kink in the ray; from stage 2 on, a
            // twig branches off at this same point.
            var p1 = origin + dir * (len * 0.45f) + normal * hash.Range(-0.06f, 0.06f);
            var p2 = origin + dir * len;
            a.Path(p => p.MoveTo(origin).LineTo(p1).LineTo(p2)).Stroke(ink, 0.03f + 0.01f * stage).Clip(clip);
            if (stage >= 2)
            {
                var twig = p1 + Mathf.Direction(angle + hash.Range(30f, 60f)) * len * 0.35f;
                a.Path(p => p.MoveTo(p1).LineTo(twig)).Stroke(ink, 0.025f).Clip(clip);
            }
        }
        if (stage >= 3)
            a.Add(Circle(origin.X, origin.Y, 0.07f)).Fill(ink.WithAlpha(0.85f)).Clip(clip);
    }
}
