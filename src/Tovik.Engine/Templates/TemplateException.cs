namespace Tovik.Engine;

/// <summary>
/// A malformed template or data asset. The message names the resource and the field path, e.g.
/// "Level/Level 3: children[2].components[0](EnemiesSpawn).numberOfEnemies: expected a number".
/// </summary>
public sealed class TemplateException : Exception
{
    /// <summary>Raised while loading or building; problem is the bare reason ("expected a number").</summary>
    public TemplateException(string resource, string fieldPath, string problem, Exception? inner = null)
        : base(fieldPath.Length == 0 ? $"{resource}: {problem}" : $"{resource}: {fieldPath}: {problem}", inner)
    {
        Resource = resource;
        FieldPath = fieldPath;
        Problem = problem;
    }

    /// <summary>The resource name (or source name) of the template that is wrong.</summary>
    public string Resource { get; }

    /// <summary>Where in it: "children[2].components[0](EnemiesSpawn).numberOfEnemies"; empty for the whole file.</summary>
    public string FieldPath { get; }

    /// <summary>What is wrong, without the resource and path.</summary>
    public string Problem { get; }
}
