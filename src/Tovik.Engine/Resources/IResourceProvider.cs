namespace Tovik.Engine;

/// <summary>
/// A source of text resources (the game's embedded files, a folder on disk). Paths given to a
/// provider are already checked: relative, '/'-separated, no "..", ending in ".json".
/// Implementations must be safe to read from several threads.
/// </summary>
public interface IResourceProvider
{
    /// <summary>A short description for log lines ("embedded Tovik.Game", "folder /tmp/levels").</summary>
    string Description { get; }

    /// <summary>Reads one resource; false when this provider does not hold it.</summary>
    bool TryReadText(string relativePath, out string text);

    /// <summary>Whether this provider holds the resource, without reading it.</summary>
    bool Contains(string relativePath);

    /// <summary>Every resource path this provider holds below a folder ("" for all), in any order.</summary>
    IEnumerable<string> List(string folder);
}
