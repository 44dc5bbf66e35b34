/*
 * Runs two headless hosts side by side to see which registrations stay inside one world. Static
 * entry points such as Layers, Template and TextMetrics act on the current world, so each check
 * depends on which one that is. Creating a HeadlessHost makes its world current, and MakeCurrent
 * switches back to an earlier one. Some tests dispose their hosts early to see what the static
 * calls do when no world is left.
 */
using System.Numerics;
using Tovik.Engine.Rendering;

namespace Tovik.Engine.Tests.Core;

/// <summary>Layer names, resources, template assets and text measuring belong to a world; the shared registries are seen by all.</summary>
public class WorldRegistryTests
{
    sealed class WideText : ITextMeasurer
    {
        /// <summary>
        /// Ten times the size per character: "abc" at size 1 is 3 * 1 * 10 = 30 wide, which the
        /// measuring test uses to recognise this measurer.
        /// </summary>
        public Vector2 Measure(ReadOnlySpan<char> text, float size) => new(text.Length * size * 10f, size);
    }

    // An asset type of this class alone: a resolver shared by every world must not reach other tests.
    public sealed class Badge(string name)
    {
        public string Name { get; } = name;
    }

    public sealed class BadgeHolder : Component
    {
        public Badge? badge = null;
    }

    [Fact]
    public void A_world_sees_its_own_files_first_then_the_shared_ones_and_another_world_only_the_shared()
    {
        // The shared "Registry/Both" carries no name, so its object is called "Both" after the
        // last part of the path. That tells it apart from the "mine" of a's own file.
        using var shared = Resources.Register(new MemoryResourceProvider(("Registry/Shared", "{'name': 'shared'}".Replace('\'', '"')), ("Registry/Both", "{}")));
        using var a = new HeadlessHost();
        using var own = a.World.Resources.Register(new MemoryResourceProvider(("Registry/Both", "{'name': 'mine'}".Replace('\'', '"'))));
        using var b = new HeadlessHost();

        // b was created last and is current, so a has to be chosen before the static calls.
        a.World.MakeCurrent();
        Assert.Equal(("mine", "shared"), (Template.Load("Registry/Both").Instantiate().Name, Template.Load("Registry/Shared").Instantiate().Name));
        // "Registry/Both" exists in both providers but is listed once.
        Assert.Equal(new[] { "Registry/Both", "Registry/Shared" }, Resources.List("Registry"));
        b.World.MakeCurrent();
        Assert.Equal("Both", Template.Load("Registry/Both").Instantiate().Name); // a's cache is a's alone
        a.World.MakeCurrent();
        own.Dispose();
        Assert.Equal("Both", Template.Load("Registry/Both").Instantiate().Name); // the cache saw the file go
    }

    [Fact]
    public void Layer_names_belong_to_the_world_that_named_them()
    {
        using var a = new HeadlessHost();
        Layers.Define(8, "Bee");
        using var b = new HeadlessHost();
        // b is current here: a's "Bee" is unknown and gives -1, while "UI" is layer 5 without
        // being defined by the test.
        Assert.Equal((-1, 5), (Layers.NameToLayer("Bee"), Layers.NameToLayer("UI")));
        a.World.MakeCurrent();
        // The unknown name adds no bit, so the mask is 256 + 32 = 288.
        Assert.Equal((8, "Bee", 1 << 8 | 1 << 5), (Layers.NameToLayer("Bee"), Layers.LayerToName(8), Layers.Mask("Bee", "UI", "nothing")));

        a.Dispose();
        b.Dispose();
        Assert.Null(World.CurrentOrNull);
        Assert.Equal(-1, Layers.NameToLayer("Bee"));
        var e = Assert.Throws<InvalidOperationException>(() => Layers.Define(9, "Line"));
        Assert.Contains("none is running on this thread", e.Message);
    }

    [Fact]
    public void Template_assets_resolve_through_the_world_before_the_shared_resolvers()
    {
        using var shared = TemplateAssets.Register(n => n == "shared" ? new Badge(n) : null);
        using var host = new HeadlessHost();
        using var own = host.World.TemplateAssets.Register(n => n.StartsWith("own") ? new Badge(n) : null);
        // Parses anew on each call, so the name goes through whichever resolvers are registered at
        // that moment.
        string Holding(string badge) => Template.Parse($"{{\"components\": [{{\"type\": \"BadgeHolder\", \"badge\": \"{badge}\"}}]}}", "test")
            .Instantiate().GetComponent<BadgeHolder>()!.badge!.Name;

        Assert.Equal("own gold", Holding("own gold"));
        own.Dispose();
        Assert.Equal("shared", Holding("shared"));
        var e = Assert.Throws<TemplateException>(() => Holding("own gold"));
        Assert.Contains("unknown Badge \"own gold\"", e.Message);
        // Returns null for "shared", so that name could load only if the lookup went on to the
        // shared resolver.
        using var again = host.World.TemplateAssets.Register(n => n == "own" ? new Badge(n) : null);
        Assert.Throws<TemplateException>(() => Holding("shared")); // the world's own resolver of the type hides the shared one
    }

    [Fact]
    public void A_text_measurer_is_installed_into_one_world()
    {
        using var a = new HeadlessHost();
        // Goes to a, the only world so far; b, created next, must still have the default.
        TextMetrics.Measurer = new WideText();
        using var b = new HeadlessHost();
        Assert.Same(ApproximateTextMeasurer.Instance, TextMetrics.Measurer);
        a.World.MakeCurrent();
        Assert.Equal(30f, TextMetrics.Measure("abc", 1f).X);
        TextMetrics.Measurer = null;
        Assert.Same(ApproximateTextMeasurer.Instance, a.World.TextMeasurer);

        a.Dispose();
        b.Dispose();
        TextMetrics.Measurer = null; // restoring with no world does nothing
        Assert.Throws<InvalidOperationException>(() => TextMetrics.Measurer = new WideText());
    }

    [Fact]
    public void A_world_log_file_gets_the_lines_of_its_world_alone()
    {
        string path = Path.Combine(Path.GetTempPath(), $"tovik-log-{Guid.NewGuid():N}.log");
        try
        {
            using var a = new HeadlessHost();
            using (new LogFile(path, a.World))
            {
                Log.Info("from a");
                // b becomes current, so the next line is logged in b's world and must not reach
                // a's file.
                using var b = new HeadlessHost();
                Log.Info("from b");
                a.World.MakeCurrent();
                Log.Warning("a again");
            }
            Log.Info("after the file closed");
            var lines = File.ReadAllLines(path);
            // Drops the first 24 characters of each line, which are not compared. The level is
            // padded to seven characters, so both messages start in the same column.
            Assert.Equal(new[] { "Info    from a", "Warning a again" }, lines.Select(l => l[24..]));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
