using Tovik.Engine;

namespace Tovik.Game.Tests.Drawing;

/// <summary>Resources held in memory for one test; lists nothing, so other tests never see them.</summary>
internal sealed class TextResources(Dictionary<string, string> files) : IResourceProvider
{
    public string Description => "test resources";

    public bool TryReadText(string relativePath, out string text)
    {
        bool found = files.TryGetValue(relativePath, out var held);
        text = held ?? "";
        return found;
    }

    public bool Contains(string relativePath) => files.ContainsKey(relativePath);

    public IEnumerable<string> List(string folder) => [];
}
