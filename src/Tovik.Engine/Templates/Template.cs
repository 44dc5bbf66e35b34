namespace Tovik.Engine;

/// <summary>
/// A loaded template: an object tree read from JSON ("Level/Level 3", "Pieces/Ground") and fully
/// checked, from which live copies are built. Templates are immutable; each world caches the ones
/// it loaded by name until the resource providers it sees change.
/// </summary>
/// <remarks>
/// An object: {"name", "tag", "layer" (name or 0..31), "active", "position": [x, y], "rotation"
/// (degrees), "scale": [x, y] or a number, "components": [{"type": "ClassName", "enabled", field:
/// value...}], "children": [...]}; all optional, the file's root is named after the file. Field
/// values: numbers, strings, true/false, enum names, [x, y], "#RRGGBB(AA)", arrays, nested objects,
/// asset names (see <see cref="TemplateAssets"/>), template names, and {"ref": "Hero/Body"} for an
/// object, transform or component of the same file ("." is the root, "Bee#1" the second "Bee").
/// A piece: {"template": "Pieces/Hive", "name": ..., "position": ..., "set": {"EnemiesSpawn":
/// {"numberOfEnemies": 3}, "Body/Sprite": {...}}} copies another template here; its own keys win,
/// "set" changes fields of the piece's components (nested objects are merged), and extra
/// "components" and "children" are added. Comments and trailing commas are allowed.
/// </remarks>
public sealed class Template
{
    Template(string name, TemplateNode root)
    {
        Name = name;
        Root = root;
    }

    /// <summary>The resource name (or the source name given to <see cref="Parse"/>).</summary>
    public string Name { get; }

    internal TemplateNode Root { get; }

    int objectCount = -1;

    /// <summary>How many objects <see cref="Instantiate"/> builds (included pieces counted), known without building them.</summary>
    public int ObjectCount
    {
        get
        {
            // Templates never change, so a race only counts twice.
            if (objectCount < 0) objectCount = Root.CountObjects();
            return objectCount;
        }
    }

    /// <summary>
    /// Loads a template by resource name, cached by the current world (no world, no cache); throws
    /// <see cref="TemplateException"/> when it is missing or malformed.
    /// </summary>
    public static Template Load(string name) => LoadIncluded(name, new List<string>());

    /// <summary>Like <see cref="Load"/>, but logs the error and returns null.</summary>
    public static Template? TryLoad(string name)
    {
        try
        {
            return Load(name);
        }
        catch (TemplateException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>Parses template JSON that is not a resource (a file from a tool, a test); not cached.</summary>
    public static Template Parse(string json, string sourceName) =>
        new(sourceName, TemplateParser.Parse(json, sourceName, new List<string> { sourceName }));

    /// <summary>Forgets every template the current world cached (they reload on next use).</summary>
    public static void ClearCache() => World.CurrentOrNull?.Templates.Clear();

    /// <summary>
    /// Builds a live copy under parent (or at the root of the active scene), with every field set
    /// before any Awake/OnEnable runs; the caller owns the returned root object.
    /// </summary>
    public GameObject Instantiate(Transform? parent = null) => TemplateBuilder.Build(this, parent);

    /// <summary>Like <see cref="Instantiate"/>, but logs a failure and returns null.</summary>
    public GameObject? TryInstantiate(Transform? parent = null)
    {
        try
        {
            return Instantiate(parent);
        }
        catch (TemplateException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>Writes a live tree as template JSON: public fields that differ from defaults, references as paths.</summary>
    public static string FromLive(GameObject root) => TemplateWriter.Write(root);

    /// <summary>Loads a template that chain (the templates being parsed, outermost first) includes.</summary>
    internal static Template LoadIncluded(string name, List<string> chain)
    {
        var cache = World.CurrentOrNull?.Templates;
        var resources = Resources.Current;
        if (cache != null && cache.TryGet(name, resources.Version, out var cached)) return cached;
        var text = resources.TryLoadText(name) ?? throw new TemplateException(name, "", "no such template");
        chain.Add(name);
        try
        {
            var template = new Template(name, TemplateParser.Parse(text, name, chain));
            cache?.Add(name, template);
            return template;
        }
        finally
        {
            chain.RemoveAt(chain.Count - 1);
        }
    }

    public override string ToString() => $"Template({Name})";
}
