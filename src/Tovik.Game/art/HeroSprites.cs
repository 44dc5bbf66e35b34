/*
 * Draws the pictures a coat needs and gives them the names HeroRig.Dress later looks them up by;
 * both sides go through NameOf, so they stay in step. All yields the shadow, then for each coat
 * its body parts and whatever it wears, with the Make overloads choosing the drawing method. A
 * part is painted in layers: fill, markings clipped to the shape, light and shade, and outline.
 * Order matters, since each layer covers the ones before it. One leg, paw and ear picture per coat
 * serves both the left and the right rig part.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using static Tovik.Game.Art.ArtKit;

namespace Tovik.Game.Art;

/// <summary>
/// The hero's body parts for one coat. Each part is drawn around its joint (the sprite's pivot):
/// the body and legs at the hips, the paws at the shoulders, the head at the neck, the ears at
/// their roots, the tail at its base, so rig rotations turn them where a dog would bend.
/// </summary>
internal static class HeroSprites
{
    /// <summary>
    /// Kinds of picture, not rig parts: HeroRig has its own capitalised names, and "ear" here feeds
    /// both EarL and EarR. A new kind needs an entry in Parts, an arm in Make and a line in
    /// HeroRig.Dress.
    /// </summary>
    public const string Body = "body", Head = "head", Ear = "ear", Tail = "tail", Leg = "leg", Paw = "paw";

    /// <summary>Every part kind a coat draws.</summary>
    public static readonly string[] Parts = [Body, Head, Ear, Tail, Leg, Paw];

    /// <summary>"hero_body" for the starting coat, "hero_body_skin_2" for the others.</summary>
    public static string NameOf(string part, DogCoat coat) =>
        coat == DogCoat.Tan ? "hero_" + part : $"hero_{part}_{coat.Skin}";

    /// <summary>
    /// Whatever matches no other arm is drawn as a paw and also named as one, so a new kind without
    /// its own arm would repeat the paw's sprite name.
    /// </summary>
    public static Sprite Make(string part, DogCoat coat) => part switch
    {
        Body => BodySprite(coat),
        Head => HeadSprite(coat),
        Ear => coat.PointyEars ? PointyEar(coat) : FloppyEar(coat),
        Tail => TailSprite(coat),
        Leg => LegSprite(coat),
        _ => PawSprite(coat),
    };

    static Sprite BodySprite(DogCoat c) => ArtKit.Make(NameOf(Body, c), V(-0.42f, -0.1f), V(0.42f, 0.62f), a =>
    {
        var body = Path(p => p.MoveTo(-0.3f, 0.02f)
            .CubicTo(V(-0.4f, 0.2f), V(-0.3f, 0.52f), V(0f, 0.54f))
            .CubicTo(V(0.3f, 0.52f), V(0.4f, 0.2f), V(0.3f, 0.02f))
            .QuadTo(V(0f, -0.05f), V(-0.3f, 0.02f)).Close());
        a.Add(body).Fill(c.Fill);
        // Spots, patch and saddle are painted before the belly, which then covers them where they
        // overlap it.
        if (c.Markings == DogMarkings.Spots)
            a.Add(Union(Ellipse(-0.2f, 0.32f, 0.07f, 0.06f, 20f), Ellipse(0.22f, 0.18f, 0.06f, 0.05f), Circle(-0.12f, 0.08f, 0.04f)))
                .Fill(c.Marking).Clip(body);
        if (c.Markings == DogMarkings.Patch) a.Add(Ellipse(0.17f, 0.34f, 0.15f, 0.12f, 15f)).Fill(c.Marking).Clip(body);
        if (c.Markings == DogMarkings.Saddle) a.Add(Ellipse(0f, 0.52f, 0.36f, 0.2f)).Fill(c.Marking).Clip(body);
        a.Add(Ellipse(0f, 0.2f, 0.17f, 0.22f)).Fill(c.Belly).Clip(body);
        // Stripes come after the belly and are cut by the same ellipse, so they stop at its edge.
        // Keep its four numbers equal to those of the belly above.
        if (c.Markings == DogMarkings.Stripes) a.Add(Stripes(-0.36f, 0.36f, 0.15f, 0.45f, 3, 0.05f)).Fill(c.Marking).Clip(body).Cut(Ellipse(0f, 0.2f, 0.17f, 0.22f));
        // The body minus a copy of itself moved up by 0.07 leaves a band along the lower edge. The
        // next line moves the copy down instead, which leaves the light band along the top.
        a.Add(body).Fill(c.Shade).Cut(body.Offset(V(0f, 0.07f)));
        a.Add(body).Fill(c.Light).Cut(body.Offset(V(0f, -0.05f)));
        // The outline goes last so that it hides the edges where markings and bands were clipped.
        a.Add(body).Outline(c.Line, Line);
    });

    static Sprite HeadSprite(DogCoat c) => ArtKit.Make(NameOf(Head, c), V(-0.5f, -0.1f), V(0.5f, 0.66f), a =>
    {
        // A wide, soft head: cheeks bulge a little below the eyes.
        var head = Path(p => p.MoveTo(0f, 0.6f)
            .CubicTo(V(0.26f, 0.6f), V(0.43f, 0.5f), V(0.43f, 0.3f))
            .CubicTo(V(0.43f, 0.08f), V(0.26f, -0.02f), V(0f, -0.02f))
            .CubicTo(V(-0.26f, -0.02f), V(-0.43f, 0.08f), V(-0.43f, 0.3f))
            .CubicTo(V(-0.43f, 0.5f), V(-0.26f, 0.6f), V(0f, 0.6f)).Close());
        a.Add(head).Fill(c.Fill);
        // Plain has no case, so such a head keeps its bare fill. The markings go on before the
        // shade and light bands, which then run across them.
        switch (c.Markings)
        {
            case DogMarkings.Spots:
                a.Add(Union(Ellipse(0.27f, 0.47f, 0.08f, 0.06f, -20f), Circle(-0.32f, 0.2f, 0.045f), Circle(-0.05f, 0.54f, 0.035f)))
                    .Fill(c.Marking).Clip(head);
                break;
            // The colour is the coat's marking, so it is white on skin_21 but "#CFD8DC" on
            // skin_23. The rings are wider than the eye whites that HeroFaces draws over them, so
            // a rim stays visible.
            case DogMarkings.Mask:
                // White mask: a blaze up the forehead, rings round the eyes, the whole lower face.
                a.Add(Union(Ellipse(0f, 0.12f, 0.34f, 0.2f), Ellipse(-0.15f, 0.33f, 0.14f, 0.13f), Ellipse(0.15f, 0.33f, 0.14f, 0.13f),
                        Path(p => p.MoveTo(-0.06f, 0.3f).LineTo(0f, 0.56f).LineTo(0.06f, 0.3f).Close())))
                    .Fill(c.Marking).Clip(head);
                break;
            // Centred almost on the eye at x 0.15 and larger than its white, so the patch shows
            // all round it.
            case DogMarkings.Patch:
                a.Add(Ellipse(0.15f, 0.35f, 0.15f, 0.14f, -10f)).Fill(c.Marking).Clip(head);
                break;
            case DogMarkings.Stripes:
                a.Add(Union(Box(0f, 0.53f, 0.05f, 0.14f, 0.025f), Box(-0.12f, 0.52f, 0.045f, 0.11f, 0.02f), Box(0.12f, 0.52f, 0.045f, 0.11f, 0.02f),
                        Ellipse(-0.4f, 0.3f, 0.08f, 0.025f, 10f), Ellipse(0.4f, 0.3f, 0.08f, 0.025f, -10f)))
                    .Fill(c.Marking).Clip(head);
                break;
            // The ellipse is centred above the head and reaches down to y 0.46; clipping leaves
            // just a cap on the crown, which ends at 0.6.
            case DogMarkings.Saddle:
                a.Add(Ellipse(0f, 0.66f, 0.46f, 0.2f)).Fill(c.Marking).Clip(head);
                break;
        }
        a.Add(head).Fill(c.Shade).Cut(head.Offset(V(0f, 0.07f)));
        a.Add(head).Fill(c.Light).Cut(head.Offset(V(0f, -0.06f)));
        a.Add(head).Outline(c.Line, Line);
        // Muzzle and nose.
        var muzzle = Ellipse(0f, 0.14f, 0.19f, 0.13f);
        // The muzzle is painted over the finished head, so neither the markings nor the head's
        // shading show through it. The mouths of HeroFaces are placed to lie on it.
        a.Add(muzzle).Fill(c.Belly);
        a.Add(muzzle).Fill(Tone(c.Belly, -0.06f)).Cut(muzzle.Offset(V(0f, 0.04f)));
        a.Add(muzzle).Outline(c.Line, 0.035f);
        // The nose ends at (0, 0.155), exactly where the HeroFaces expressions start their line
        // down to the mouth. Move the two together.
        var nose = Path(p => p.MoveTo(-0.075f, 0.22f).QuadTo(V(0f, 0.25f), V(0.075f, 0.22f))
            .QuadTo(V(0.07f, 0.16f), V(0f, 0.155f)).QuadTo(V(-0.07f, 0.16f), V(-0.075f, 0.22f)).Close());
        a.Add(nose).Fill(ArtColors.Nose);
        a.Ellipse(V(-0.02f, 0.215f), V(0.025f, 0.012f)).Fill(Color.White.WithAlpha(0.7f));
    });

    /// <summary>
    /// Hangs below the joint, while PointyEar stands above it. Both use the same sprite name, so
    /// the rig needs no knowledge of which shape a coat has.
    /// </summary>
    static Sprite FloppyEar(DogCoat c) => ArtKit.Make(NameOf(Ear, c), V(-0.14f, -0.38f), V(0.26f, 0.1f), a =>
    {
        var ear = Path(p => p.MoveTo(-0.08f, 0.04f)
            .CubicTo(V(0.1f, 0.1f), V(0.22f, -0.1f), V(0.16f, -0.27f))
            .CubicTo(V(0.12f, -0.36f), V(-0.02f, -0.34f), V(-0.05f, -0.2f))
            .QuadTo(V(-0.09f, -0.07f), V(-0.08f, 0.04f)).Close());
        a.Add(ear).Fill(c.Ear);
        // The spot is a lighter tone of the ear colour, not the marking colour used on the body
        // and head.
        if (c.Markings == DogMarkings.Spots) a.Add(Circle(0.1f, -0.08f, 0.035f)).Fill(Tone(c.Ear, 0.25f)).Clip(ear);
        a.Add(ear).Fill(Tone(c.Ear, -0.15f)).Cut(ear.Offset(V(0f, 0.05f)));
        // Moving the copy right as well as down leaves the light band on the upper left edge.
        a.Add(ear).Fill(Tone(c.Ear, 0.2f)).Cut(ear.Offset(V(0.03f, -0.04f)));
        a.Add(ear).Outline(c.Line, Line);
    });

    static Sprite PointyEar(DogCoat c) => ArtKit.Make(NameOf(Ear, c), V(-0.16f, -0.1f), V(0.2f, 0.36f), a =>
    {
        var ear = Path(p => p.MoveTo(-0.12f, -0.04f).QuadTo(V(-0.1f, 0.18f), V(0.03f, 0.31f))
            .QuadTo(V(0.13f, 0.14f), V(0.14f, -0.06f)).QuadTo(V(0f, -0.09f), V(-0.12f, -0.04f)).Close());
        a.Add(ear).Fill(c.Ear);
        a.Add(ear).Fill(c.Light).Cut(ear.Offset(V(0.02f, -0.04f)));
        // The inner ear has one fixed pink for all coats with pointy ears.
        a.Path(p => p.MoveTo(-0.06f, 0f).QuadTo(V(-0.04f, 0.14f), V(0.03f, 0.22f)).QuadTo(V(0.08f, 0.1f), V(0.08f, -0.02f)).Close())
            .Fill(Color.FromHex("#F6B8C8"));
        // The root hides behind the head's outline, so only the sides are stroked.
        a.Path(p => p.MoveTo(-0.12f, -0.04f).QuadTo(V(-0.1f, 0.18f), V(0.03f, 0.31f)).QuadTo(V(0.13f, 0.14f), V(0.14f, -0.06f)))
            .Stroke(c.Line, Line);
    });

    static Sprite TailSprite(DogCoat c) => ArtKit.Make(NameOf(Tail, c), V(-0.08f, -0.12f), V(0.42f, 0.42f), a =>
    {
        var tail = Path(p => p.MoveTo(0f, -0.06f)
            .CubicTo(V(0.22f, -0.08f), V(0.36f, 0.1f), V(0.32f, 0.35f))
            .QuadTo(V(0.3f, 0.38f), V(0.27f, 0.34f))
            .CubicTo(V(0.24f, 0.15f), V(0.14f, 0.07f), V(0f, 0.06f)).Close());
        a.Add(tail).Fill(c.Fill);
        // A saddle recolours the whole tail, not a patch of it. The tip comes later and stays
        // visible if its colour differs; on skin_9 and skin_17 it is the same, so the tail is all
        // one colour.
        if (c.Markings == DogMarkings.Saddle) a.Add(tail).Fill(c.Marking);
        if (c.Markings == DogMarkings.Stripes) a.Add(Union(Ellipse(0.2f, 0.02f, 0.025f, 0.09f, 40f), Ellipse(0.3f, 0.16f, 0.09f, 0.025f))).Fill(c.Marking).Clip(tail);
        a.Add(Circle(0.31f, 0.33f, 0.09f)).Fill(c.TailTip).Clip(tail);
        // The copy moves left and up, so the shade lies along the outer, lower side of the curve.
        a.Add(tail).Fill(c.Shade).Cut(tail.Offset(V(-0.03f, 0.04f)));
        a.Add(tail).Outline(c.Line, Line);
    });

    /// <summary>A haunch with its foot poking forward; drawn for the right side, mirrored for the left.</summary>
    static Sprite LegSprite(DogCoat c) => ArtKit.Make(NameOf(Leg, c), V(-0.2f, -0.18f), V(0.22f, 0.2f), a =>
    {
        // The haunch and its markings are finished before the foot is drawn, so the foot overlaps
        // them and stays free of spots and stripes.
        var haunch = Ellipse(0f, 0.02f, 0.15f, 0.15f, -15f);
        Shaded(a, haunch, c.Fill, c.Light, c.Shade, c.Line, 0.05f, 0.06f);
        if (c.Markings == DogMarkings.Spots) a.Add(Circle(0.04f, 0.06f, 0.045f)).Fill(c.Marking).Clip(haunch);
        if (c.Markings == DogMarkings.Stripes) a.Add(Stripes(-0.15f, 0.15f, -0.08f, 0.14f, 2, 0.035f)).Fill(c.Marking).Clip(haunch);
        var foot = Ellipse(0.03f, -0.1f, 0.12f, 0.065f);
        Shaded(a, foot, c.Belly, Color.White, Tone(c.Belly, -0.1f), c.Line, 0.03f, 0.035f, 0.05f);
        // Two toe lines in one stroke, at x 0 and 0.06, evenly placed around the foot's centre at
        // 0.03.
        a.Path(p => p.MoveTo(0.0f, -0.09f).LineTo(0.0f, -0.14f).MoveTo(0.06f, -0.09f).LineTo(0.06f, -0.14f)).Stroke(c.Line, 0.025f);
    });

    /// <summary>A front leg hanging from the shoulder, a round paw at its end.</summary>
    static Sprite PawSprite(DogCoat c) => ArtKit.Make(NameOf(Paw, c), V(-0.14f, -0.4f), V(0.14f, 0.08f), a =>
    {
        // Runs from y 0.03 down to -0.29, the centre of the paw, so the paw hides its lower end.
        // The corner radius is half the width, which makes the ends fully round.
        var leg = Box(0f, -0.13f, 0.15f, 0.32f, 0.075f);
        Shaded(a, leg, c.Fill, c.Light, c.Shade, c.Line, 0f, 0f);
        if (c.Markings == DogMarkings.Spots) a.Add(Circle(-0.02f, -0.12f, 0.035f)).Fill(c.Marking).Clip(leg);
        if (c.Markings == DogMarkings.Stripes) a.Add(Stripes(-0.08f, 0.08f, -0.2f, -0.02f, 2, 0.03f)).Fill(c.Marking).Clip(leg);
        // Covers just the top of the leg, from y 0.03 to -0.11, as if the saddle reached over the
        // shoulder.
        if (c.Markings == DogMarkings.Saddle) a.Add(Box(0f, -0.04f, 0.15f, 0.14f, 0.05f)).Fill(c.Marking).Clip(leg);
        var paw = Ellipse(0f, -0.29f, 0.1f, 0.07f);
        Shaded(a, paw, c.Belly, Color.White, Tone(c.Belly, -0.1f), c.Line, 0.03f, 0.03f, 0.05f);
        a.Path(p => p.MoveTo(-0.03f, -0.27f).LineTo(-0.03f, -0.33f).MoveTo(0.03f, -0.27f).LineTo(0.03f, -0.33f)).Stroke(c.Line, 0.022f);
    });

    /// <summary>The soft shadow the hero sits on; it belongs to no coat.</summary>
    public static Sprite Shadow() => ArtKit.Make("hero_shadow", V(-0.45f, -0.1f), V(0.45f, 0.1f), a =>
    {
        // Two layers of 10 percent black: the rim shows one, while the middle shows both and comes
        // to 19 percent, which gives the soft edge.
        a.Ellipse(V(0f, 0f), V(0.44f, 0.09f)).Fill(Color.Black.WithAlpha(0.1f));
        a.Ellipse(V(0f, 0f), V(0.36f, 0.065f)).Fill(Color.Black.WithAlpha(0.1f));
    });

    /// <summary>Level bands across a part, count of them between y0 and y1, x0..x1 wide, each thick high.</summary>
    static CompoundShape Stripes(float x0, float x1, float y0, float y1, int count, float thick)
    {
        var bands = new ArtShape[count];
        for (int i = 0; i < count; i++)
        {
            // A single band goes in the middle, because the general formula would divide zero by
            // zero and give NaN. Three bands from 0.15 to 0.45 land at 0.15, 0.3 and 0.45.
            float y = count == 1 ? (y0 + y1) * 0.5f : y0 + (y1 - y0) * i / (count - 1);
            // The y is the band's centre, so the outer bands reach half their thickness beyond y0
            // and y1. Callers clip the result to the part.
            bands[i] = Box((x0 + x1) * 0.5f, y, x1 - x0, thick, thick * 0.5f);
        }
        return Union(bands);
    }

    /// <summary>"hero_hat_skin_4": what a coat wears on one part.</summary>
    public static string NameOf(Accessory wear, DogCoat coat) => $"hero_{wear.Part.ToLowerInvariant()}_{coat.Skin}";

    /// <summary>A worn thing's picture, in the frame of the part that carries it.</summary>
    public static Sprite Make(Accessory wear, DogCoat coat)
    {
        // The boxes are given in the carrying part's own coordinates, which is why the one for
        // glasses starts at y 0.1, above the origin. The last arm serves the cape, the one
        // wearable part not listed before it.
        var (min, max) = wear.Part switch
        {
            HeroRig.Hat => (V(-0.68f, -0.36f), V(0.68f, 1.18f)),
            HeroRig.Glasses => (V(-0.5f, 0.1f), V(0.5f, 0.6f)),
            HeroRig.Neck => (V(-0.34f, -0.36f), V(0.34f, 0.14f)),
            _ => (V(-0.68f, -0.66f), V(0.68f, 0.12f)),
        };
        // The skin is part of the name, so two coats with the same item, such as the sunglasses of
        // skin_9 and skin_16, each get a picture in their own colours.
        return ArtKit.Make(NameOf(wear, coat), min, max, a =>
        {
            // HatArt draws what sits on the Hat part; glasses, neckwear and capes go to WearArt.
            if (wear.Part == HeroRig.Hat) HatArt.Draw(a, wear);
            else WearArt.Draw(a, wear);
        });
    }

    /// <summary>Every coat's sprites and what it wears, named, and the shadow.</summary>
    public static IEnumerable<Sprite> All()
    {
        // The shadow is yielded once, outside the loop, because no coat changes it.
        yield return Shadow();
        foreach (var coat in DogCoat.All)
        {
            foreach (var part in Parts)
                yield return Make(part, coat);
            // A coat without accessories adds nothing here; skin_7, with two, yields eight sprites
            // in all.
            foreach (var wear in coat.Accessories)
                yield return Make(wear, coat);
        }
    }
}
