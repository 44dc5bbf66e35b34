/*
 * Build creates the whole picture once; afterwards the tweens and the Drift, Blink and InkDemo
 * components keep it moving. Place, Shape, Bee and Text create one kind of object each and return
 * the renderer where Build needs to adjust it further. Sorting orders tie the parts together:
 * clouds at -20, the dog at 4 with its eyelids at 5, the ink line at 6, wings at 9 behind bees at
 * 10, and text at 20.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Desktop.Scenes;

/// <summary>
/// What the window shows until the game registers its own scenes: a small level-like picture
/// built from engine objects (terrain, a platform, a crate, a hive, bees, the dog under a drawn
/// line, a star with sparkles, clouds and a title), with tweens and routines moving it.
/// </summary>
public static class PlaceholderScene
{
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Builds the scene's objects (registered as scene 0 by the host).</summary>
    public static void Build(Scene scene)
    {
        // WorldRenderer draws through Camera.Main and paints only the background when there is
        // none, so the scene needs this object.
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.AddComponent<ResolutionMatch>();

        var cloud = PlaceholderArt.Cloud();
        // Smaller clouds drift more slowly, which reads as distance. With Drift's default half
        // width of 7.5, the first crosses its 15-unit strip in 60 s.
        Place("cloud", cloud, V(-2.6f, 8.3f), -20, 1f).GameObject.AddComponent<Drift>().Speed = 0.25f;
        Place("cloud", cloud, V(3.4f, 4.6f), -20, 0.8f).GameObject.AddComponent<Drift>().Speed = 0.18f;
        Place("cloud", cloud, V(-3.8f, 1.6f), -20, 0.65f).GameObject.AddComponent<Drift>().Speed = 0.12f;

        var ground = new GameObject("Ground") { Tag = "Map" }.AddComponent<ShapeRenderer>();
        // The outline starts with the two bottom corners, left then right, and the loop walks the
        // surface back from x = 6 to x = -6, so the points go once round without crossing.
        var surface = new List<Vector2> { V(-6f, -10.2f), V(6f, -10.2f) };
        for (int i = 0; i <= 12; i++)
        {
            float x = 6f - i;
            // A gentle wave plus a step on the left: the step is 0 at x = -2 and its full 0.5 from
            // x = -3 on, so x = -3 gives about -5.43. The x < -2 test keeps the Min term from
            // going negative further right.
            surface.Add(V(x, -5.9f + 0.35f * MathF.Cos(x * 0.55f) + (x < -2f ? 0.5f : 0f) * MathF.Min(1f, -2f - x)));
        }
        ground.SetPoints(surface.ToArray());
        ground.Style = ShapeStyle.Ground;

        var platform = Shape("Platform", V(-2.7f, -1.4f), V(4.2f, 0.8f), 0.3f, ShapeStyle.Stone, 0);
        platform.Transform.Rotation = 4f;
        var crate = Shape("Crate", V(-3.7f, -0.32f), V(1.3f, 1.3f), 0.14f, ShapeStyle.Wood, 1);
        // Matches the platform's tilt, so the crate's base stays parallel to the surface below it.
        crate.Transform.Rotation = 4f;

        var branch = Shape("Branch", V(4.2f, 3.75f), V(3.2f, 0.34f), 0.17f, ShapeStyle.Wood, 1);
        branch.Transform.Rotation = -6f;
        var hive = Place("Hive", PlaceholderArt.Hive(), V(3.3f, 2.55f), 2, 1f);
        // Starting from -4 makes the swing symmetric about upright; there and back takes 3.2 s.
        hive.Transform.TweenLocalRotation(4f, 1.6f).From(-4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var body = PlaceholderArt.BeeBody();
        var wing = PlaceholderArt.BeeWing();
        Bee(body, wing, V(1.5f, 1.3f), false, 0f);
        Bee(body, wing, V(3.9f, 0.4f), true, 0.3f);
        Bee(body, wing, V(0.7f, 3.2f), false, 0.6f);

        var dog = Place("Tovik", PlaceholderArt.Dog(), V(0.7f, -5.0f), 4, 1.05f);
        dog.GameObject.Tag = "Tovik";
        var lids = Place("Eyelids", PlaceholderArt.DogEyelids(), V(0f, 0f), 5, 1f);
        // Passing false keeps the lids' local position of (0, 0) and scale of 1 under the dog, so
        // they line up with its eyes and follow its breathing.
        lids.Transform.SetParent(dog.Transform, false);
        dog.GameObject.AddComponent<Blink>().Eyelids = lids;
        // Breathing widens the dog while flattening it; the start value equals the 1.05 given to
        // Place, so nothing jumps.
        dog.Transform.TweenScale(V(1.08f, 1.0f), 0.9f).From(V(1.05f, 1.05f)).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var line = new GameObject("Line") { Tag = "Line" }.AddComponent<PolylineRenderer>();
        line.Color = Color.FromHex("#3B2A20");
        line.Width = 0.2f;
        line.SortingOrder = 6;
        // InkDemo looks up the PolylineRenderer on its own object, so it must be added here; it
        // also supplies the line's points.
        line.GameObject.AddComponent<InkDemo>();

        var star = Place("Star", PlaceholderArt.Star(), V(-2.9f, 1.6f), 3, 1.1f);
        // A full turn ends at the angle where it began, so the linear loop restarts without a
        // visible jump.
        star.Transform.TweenLocalRotation(-360f, 6f).SetEase(Ease.Linear).SetLoops(-1);
        star.Transform.TweenScale(1.2f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // The sparkles are a separate object at the star's position rather than its child, so they
        // don't inherit its spin and pulse.
        var sparkles = new GameObject("Sparkles").AddComponent<ParticleSystem>();
        sparkles.Transform.Position = star.Transform.Position;
        sparkles.Looping = true;
        // At 14 per second and lifetimes of 0.6 to 1.1 s, about 12 sparkles are alive at a time.
        sparkles.RateOverTime = 14f;
        sparkles.StartLifetime = new FloatRange(0.6f, 1.1f);
        sparkles.StartSpeed = new FloatRange(0.4f, 1.3f);
        sparkles.StartSize = new FloatRange(0.3f, 0.55f);
        sparkles.Sprite = PlaceholderArt.Sparkle();
        sparkles.StartRotation = new FloatRange(0f, 45f);
        sparkles.AngularVelocity = new FloatRange(-90f, 90f);
        sparkles.EmitRadius = 0.35f;
        sparkles.Gravity = V(0f, -0.8f);
        sparkles.SizeOverLife = [0.4f, 1f, 0f];
        sparkles.ColorOverLife = [Color.White, Color.White, Color.White.WithAlpha(0f)];
        sparkles.SortingOrder = 8;

        Text("Title", "Save the Tovik", V(0f, 7.0f), 1.3f, Color.White, 0.13f);
        var hint = Text("Hint", "Draw one line to keep the bees away!", V(0f, 5.9f), 0.5f, Color.FromHex("#3E2723"), 0f);
        hint.Transform.TweenScale(1.04f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        _ = scene;
    }

    /// <summary>
    /// Position and scale are set while the object has no parent; callers that parent it afterwards
    /// pass false so the same numbers count as local ones.
    /// </summary>
    static SpriteRenderer Place(string name, Sprite sprite, Vector2 at, int order, float scale)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        r.Transform.Position = at;
        r.Transform.LocalScale = new Vector2(scale);
        return r;
    }

    static ShapeRenderer Shape(string name, Vector2 at, Vector2 size, float radius, ShapeStyle style, int order)
    {
        var s = new GameObject(name).AddComponent<ShapeRenderer>();
        s.Size = size;
        s.CornerRadius = radius;
        s.Style = style;
        s.SortingOrder = order;
        s.Transform.Position = at;
        return s;
    }

    static void Bee(Sprite body, Sprite wing, Vector2 at, bool facingLeft, float phase)
    {
        var bee = Place("Bee", body, at, 10, 1f);
        bee.GameObject.Tag = "Bee";
        // The art faces right, so a negative x scale mirrors it. The wing is parented later and is
        // mirrored with the body.
        if (facingLeft) bee.Transform.LocalScale = V(-1f, 1f);
        var w = Place("Wing", wing, V(-0.04f, 0.18f), 9, 1f);
        w.Transform.SetParent(bee.Transform, false);
        // One flap takes 0.14 s; the small delay keeps the three bees' wings out of step.
        w.Transform.TweenScaleY(0.45f, 0.07f).SetLoops(-1, LoopType.Yoyo).SetDelay(phase * 0.1f);
        bee.Transform.TweenLocalMoveY(at.Y + 0.28f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(phase);
        // Uses the same duration, ease and delay as the bob, so the nose dips as the bee rises.
        // The sign follows the facing, because a mirrored bee needs the opposite turn to dip its
        // nose.
        bee.Transform.TweenLocalRotation(facingLeft ? 8f : -8f, 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(phase);
    }

    static TextRenderer Text(string name, string text, Vector2 at, float size, Color color, float outline)
    {
        var t = new GameObject(name).AddComponent<TextRenderer>();
        t.Text = text;
        // The size is in world units, since WorldRenderer multiplies it by pixels per unit.
        t.FontSize = size;
        t.Color = color;
        t.OutlineWidth = outline;
        t.SortingOrder = 20;
        t.Transform.Position = at;
        return t;
    }
}
