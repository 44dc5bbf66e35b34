using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Art;
using Tovik.Game.Session;

namespace Tovik.Game.Ui;

/// <summary>
/// The hero rig rebuilt from interface images, for screens and previews. The part tree is read
/// from the hero's own piece, so joints, pictures and draw order follow the art as it changes:
/// each world sprite becomes an image, and siblings are laid out in their sorting order because
/// the interface draws in tree order. It plays on real time, so it moves over a paused game.
/// </summary>
public static class HeroPreview
{
    /// <summary>The piece the part tree is read from, and the object under it that carries the rig.</summary>
    public const string Piece = "Pieces/Hero", Visual = "Visual";

    /// <summary>Builds the hero under parent, one world unit being zoom × 100 reference pixels, feet at the parent's pivot; null (logged) when the piece cannot be read.</summary>
    public static RigAnimation? Build(Transform parent, float zoom)
    {
        GameResources.EnsureRegistered();
        GameArt.Register();
        GameLayers.Setup(World.Current);
        // A copy of the piece that never wakes: only its tree is read, then it goes.
        var holder = new GameObject("Hero Piece");
        holder.SetActive(false);
        try
        {
            var source = Template.TryLoad(Piece)?.TryInstantiate(holder.Transform)?.Transform.Find(Visual);
            if (source?.GameObject.GetComponent<RigAnimation>() is not { Data: { } data } sourceRig)
            {
                Log.Warning($"Hero preview: no hero rig under {Piece}/{Visual}");
                return null;
            }
            float scale = Image.ReferenceUnitsPerWorldUnit * zoom;
            var visual = new GameObject(Visual, parent) { Layer = parent.GameObject.Layer }.AddComponent<RectTransform>();
            visual.SizeDelta = Vector2.Zero;
            visual.Transform.LocalScale = new Vector2(scale);
            // The root part stands on the ground: put it on the parent's pivot.
            float feet = source.Find(HeroRig.Root)?.LocalPosition.Y ?? 0f;
            visual.AnchoredPosition = new Vector2(0f, -feet * scale);
            CopyParts(source, visual.Transform);

            var rig = visual.GameObject.AddComponent<RigAnimation>();
            rig.Data = data;
            rig.InitialSkinName = sourceRig.InitialSkinName;
            rig.Realtime = true;
            return rig;
        }
        finally
        {
            holder.DestroyImmediate();
        }
    }

    static void CopyParts(Transform from, Transform to)
    {
        var children = new List<Transform>();
        for (int i = 0; i < from.ChildCount; i++) children.Add(from.GetChild(i));
        // Stable: equal orders keep the piece's sibling order.
        var ordered = children.Select((child, index) => (child, index)).OrderBy(c => DrawOrder(c.child)).ThenBy(c => c.index).Select(c => c.child);
        foreach (var child in ordered)
        {
            if (!HasPicture(child)) continue; // colliders, areas
            var part = new GameObject(child.GameObject.Name, to) { Layer = to.GameObject.Layer };
            part.Transform.LocalPosition = child.LocalPosition;
            part.Transform.LocalRotation = child.LocalRotation;
            part.Transform.LocalScale = child.LocalScale;
            if (child.GameObject.GetComponent<SpriteRenderer>() is { } renderer)
            {
                var image = part.AddComponent<Image>();
                image.Sprite = renderer.Sprite;
                image.Color = renderer.Color;
                image.RaycastTarget = false;
            }
            // A bone stays a plain transform: a rectangle's layout would take over its position.
            CopyParts(child, part.Transform);
        }
    }

    // A part draws at its own sorting order; a bone at the lowest of what it carries.
    static int DrawOrder(Transform t)
    {
        if (t.GameObject.GetComponent<SpriteRenderer>() is { } r) return r.SortingOrder;
        int lowest = int.MaxValue;
        for (int i = 0; i < t.ChildCount; i++) lowest = Math.Min(lowest, DrawOrder(t.GetChild(i)));
        return lowest;
    }

    static bool HasPicture(Transform t)
    {
        if (t.GameObject.GetComponent<SpriteRenderer>() != null) return true;
        for (int i = 0; i < t.ChildCount; i++)
            if (HasPicture(t.GetChild(i))) return true;
        return false;
    }
}
