using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// The game's art catalogue: every named sprite and rig, drawn in code once per process and
/// shared by every world. <see cref="Register"/> makes them reachable by name from templates.
/// </summary>
public static class GameArt
{
    static readonly object gate = new();
    static Dictionary<string, Sprite>? sprites;
    static Dictionary<string, RigData>? rigs;

    /// <summary>
    /// Makes the catalogue (first call only) and points the current world's template asset
    /// lookups for sprites and rigs at it. Safe to call for every world and every test.
    /// </summary>
    public static void Register()
    {
        lock (gate) Build();
        var assets = World.Current.TemplateAssets;
        assets.Register<Sprite>(FindSprite, s => s.Name);
        assets.Register<RigData>(FindRig, RigName);
    }

    /// <summary>The sprite of this name ("hero_head", "spikes_1.8" for any width...), or null. Shared; do not change it.</summary>
    public static Sprite? FindSprite(string name)
    {
        var all = Catalogue();
        if (all.TryGetValue(name, out var sprite)) return sprite;
        // Spike strips are drawn per width on demand.
        const string prefix = "spikes_";
        if (name.StartsWith(prefix, StringComparison.Ordinal)
            && float.TryParse(name.AsSpan(prefix.Length), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float width)
            && width > 0f && width < 100f)
            return HazardSprites.Spikes(width);
        return PieceSprites.Find(name);
    }

    /// <summary>The rig of this name ("hero", "bee"), or null. Shared by every rig of the kind.</summary>
    public static RigData? FindRig(string name)
    {
        Catalogue();
        return rigs!.GetValueOrDefault(name);
    }

    /// <summary>Every named sprite of the catalogue (spike strips made on demand excluded).</summary>
    public static IReadOnlyCollection<string> SpriteNames => Catalogue().Keys;

    /// <summary>Every named rig.</summary>
    public static IReadOnlyCollection<string> RigNames
    {
        get
        {
            Catalogue();
            return rigs!.Keys;
        }
    }

    static string? RigName(RigData data)
    {
        Catalogue();
        foreach (var (name, rig) in rigs!)
            if (rig == data) return name;
        return null;
    }

    static Dictionary<string, Sprite> Catalogue()
    {
        lock (gate)
        {
            Build();
            return sprites!;
        }
    }

    static void Build()
    {
        if (sprites != null) return;
        var all = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        void Add(IEnumerable<Sprite> list)
        {
            foreach (var s in list) all.Add(s.Name, s);
        }
        Add(HeroSprites.All());
        Add(HeroFaces.All());
        Add(BeeSprites.All());
        Add(HiveSprites.All());
        Add(EffectSprites.All());
        Add(PieceSprites.All());
        Add(BackdropSprites.All());
        Sprite Get(string name) => all.TryGetValue(name, out var s) ? s : throw new InvalidOperationException($"no sprite \"{name}\"");
        rigs = new Dictionary<string, RigData>(StringComparer.Ordinal)
        {
            [HeroRig.Name] = HeroRig.Build(Get),
            [BeeRig.Name] = BeeRig.Build(),
        };
        sprites = all;
    }
}
