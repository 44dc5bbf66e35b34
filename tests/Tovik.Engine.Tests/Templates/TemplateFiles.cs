namespace Tovik.Engine.Tests.Templates;

/// <summary>
/// Template files in a fresh folder registered as a resource provider of the current world, plus
/// the TestLook asset resolver; both are removed on Dispose. JSON is written with single quotes
/// for readability.
/// </summary>
public sealed class TemplateFiles : IDisposable
{
    readonly IDisposable provider, looks;

    public TemplateFiles(params (string Name, string Json)[] files)
    {
        Root = Path.Combine(Path.GetTempPath(), "tovik-templates-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        foreach (var (name, json) in files) Write(name, json);
        var world = World.Current;
        provider = world.Resources.Register(new DirectoryResourceProvider(Root));
        looks = world.TemplateAssets.Register(n => n.StartsWith("look_") ? new Fixtures.TestLook(n) : null);
    }

    public string Root { get; }

    public void Write(string name, string json)
    {
        var file = Path.Combine(Root, name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, Json(json));
    }

    /// <summary>Turns single quotes into double quotes.</summary>
    public static string Json(string text) => text.Replace('\'', '"');

    public void Dispose()
    {
        provider.Dispose();
        looks.Dispose();
        Directory.Delete(Root, true);
    }
}
