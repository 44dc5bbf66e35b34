namespace Tovik.Engine.Animation;

/// <summary>
/// The animations and skins of one kind of rig (the hero, a bee), made once by the game's art
/// code and shared by every rig of that kind. The default skin lies under every other skin.
/// </summary>
public sealed class RigData
{
    /// <summary>The name of the skin under every other.</summary>
    public const string DefaultSkinName = "default";

    readonly Dictionary<string, RigClip> clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, RigSkin> skins = new(StringComparer.Ordinal);

    public RigData() => skins[DefaultSkinName] = DefaultSkin = new RigSkin(DefaultSkinName);

    /// <summary>The skin under every other; shown alone when no skin is set.</summary>
    public RigSkin DefaultSkin { get; }

    /// <summary>The animations' names, for tools and galleries.</summary>
    public IEnumerable<string> AnimationNames => clips.Keys;

    /// <summary>The skins' names, "default" included.</summary>
    public IEnumerable<string> SkinNames => skins.Keys;

    /// <summary>Adds (or replaces) an animation by its name.</summary>
    public RigData Add(RigClip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    /// <summary>Builds and adds an animation: <c>data.Animation("idle", 1.2f, a =&gt; a.Part("head", p =&gt; ...))</c>.</summary>
    public RigData Animation(string name, float duration, Action<RigClipBuilder> build)
    {
        var builder = new RigClipBuilder(name, duration);
        build(builder);
        return Add(builder.Build());
    }

    /// <summary>Adds (or replaces) a skin by its name; the default skin cannot be replaced, only filled.</summary>
    public RigData Add(RigSkin skin)
    {
        if (skin.Name == DefaultSkinName) throw new ArgumentException("fill the default skin through DefaultSkin", nameof(skin));
        skins[skin.Name] = skin;
        return this;
    }

    /// <summary>Fills the skin of this name, made on first use ("default" fills the default skin).</summary>
    public RigData Skin(string name, Action<RigSkin> fill)
    {
        if (!skins.TryGetValue(name, out var skin)) skins[name] = skin = new RigSkin(name);
        fill(skin);
        return this;
    }

    /// <summary>The animation of this name, or null.</summary>
    public RigClip? FindAnimation(string name) => clips.GetValueOrDefault(name);

    /// <summary>The skin of this name, or null.</summary>
    public RigSkin? FindSkin(string name) => skins.GetValueOrDefault(name);
}
