/*
 * Checks how resource names turn into text, templates and plain data objects. The tests register
 * providers with the host's world, ask for names through Resources or Template, and look at the
 * result together with the log. They cover names that are refused, which provider wins when
 * several know a name, and how missing data differs from bad data. Providers are registered for
 * the length of a using block, so leaving the block also tests what remains afterwards.
 */
using static Tovik.Engine.Tests.Templates.Fixtures;

namespace Tovik.Engine.Tests.Templates;

public class ResourceTests
{
    public sealed class TestInk
    {
        public float ThreeStarLength;
        /// <summary>
        /// Left out of the JSON used below, so the 50 shows that a missing key keeps the class's
        /// default.
        /// </summary>
        public float PercentThreeStarLength = 50f;
        public List<int> levelIndex = new();
        public string splitlevel = "";
        public Template? piece;
    }

    /// <summary>
    /// Covers parent steps with either slash, rooted paths and drive letters. The doubled slash and
    /// the leading "./" would lead to a file that does exist inside the folder, so a null there
    /// comes from the refusal and not from a miss.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("Level/../../outside")]
    [InlineData("..\\outside")]
    [InlineData("/etc/hostname")]
    [InlineData("C:/outside")]
    [InlineData("c:outside")]
    [InlineData("Level//Level 1")]
    [InlineData("./Level/Level 1")]
    [InlineData("")]
    public void A_name_that_could_leave_the_resource_folder_is_refused_with_a_log_line(string name)
    {
        using var host = new HeadlessHost();
        using var files = new TemplateFiles(("Level/Level 1", "{}"));
        // Puts a real file just above the root, so "../outside" has something to find if the check
        // fails.
        File.WriteAllText(Path.Combine(files.Root, "..", "outside.json"), "{}");
        try
        {
            Assert.Null(Resources.TryLoadText(name));
            Assert.False(Resources.Exists(name));
            Assert.Contains(host.World.LogLines, l => l.Message.StartsWith($"Resources: refused \"{name}\""));
            // The folder provider holds its own line even when asked directly.
            Assert.False(new DirectoryResourceProvider(files.Root).TryReadText("../outside.json", out _));
        }
        finally
        {
            // The file lies outside the root, so disposing the template files would not remove it.
            File.Delete(Path.Combine(files.Root, "..", "outside.json"));
        }
    }

    [Fact]
    public void Names_find_files_in_the_newest_provider_first_and_in_embedded_resources()
    {
        using var host = new HeadlessHost();
        // Registered before the folder below, which makes the folder the newer provider.
        using var embedded = host.World.Resources.Register(new EmbeddedResourceProvider(typeof(TestDoor).Assembly));
        Assert.Contains("TestDoor", Resources.TryLoadText("Level/Level 12"));
        Assert.True(Template.Load("Level/Level 12").Instantiate().GetComponent<TestDoor>()!.open);

        using (var files = new TemplateFiles(("Level/Level 12", "{'name': 'from folder'}"), ("Level/Level 2", "{}"), ("DrawData/Level 2", "{}")))
        {
            // The embedded template was already loaded under this name, yet the folder's version
            // is returned: an earlier load must not hide a newer provider. The ".json" ending is
            // accepted as well.
            Assert.Equal("from folder", Template.Load("Level/Level 12.json").Instantiate().Name);
            // The name known to both providers is listed once, endings are dropped, and DrawData
            // is left out.
            Assert.Equal(new[] { "Level/Level 12", "Level/Level 2" }, Resources.List("Level"));
        }
        Assert.Equal("Level 12", Template.Load("Level/Level 12").Instantiate().Name); // the folder is gone, the cache knows it
        Assert.False(Resources.Exists("Level/Level 2"));
    }

    [Fact]
    public void A_data_asset_reads_into_a_plain_class_and_bad_data_gives_a_default_with_a_log_line()
    {
        using var host = new HeadlessHost();
        using var files = new TemplateFiles(
            ("DrawData/Level 1", "{'ThreeStarLength': 6.5, 'levelIndex': [3, 1, 2], 'splitlevel': '3,1,2', 'piece': 'Pieces/Bee'}"),
            ("DrawData/Level 2", "{'ThreeStarLength': 'long'}"),
            ("DrawData/Level 3", "{'piece': {'ref': 'Hero'}}"),
            ("Pieces/Bee", "{}"));

        var ink = Resources.TryLoadAsset<TestInk>("DrawData/Level 1")!;
        Assert.Equal((6.5f, 50f, "3,1,2", "Pieces/Bee"), (ink.ThreeStarLength, ink.PercentThreeStarLength, ink.splitlevel, ink.piece!.Name));
        Assert.Equal(new[] { 3, 1, 2 }, ink.levelIndex);

        // Counted before the call, because a missing asset must add no line at all, whatever its
        // text.
        int before = host.World.LogLines.Count;
        Assert.Null(Resources.TryLoadAsset<TestInk>("DrawData/Level 9")); // optional: missing is not worth a line
        Assert.Equal(before, host.World.LogLines.Count);
        // Data that exists but does not fit also gives null, but with a line naming the asset and
        // the field.
        Assert.Null(Resources.TryLoadAsset<TestInk>("DrawData/Level 2"));
        Assert.True(host.World.HasLogged("DrawData/Level 2: ThreeStarLength: expected a number"));
        // A template field takes a plain name; a reference object is only for things inside a
        // tree.
        Assert.Null(Resources.TryLoadAsset<TestInk>("DrawData/Level 3"));
        Assert.True(host.World.HasLogged("DrawData/Level 3: piece: expected a template name"));
    }
}
