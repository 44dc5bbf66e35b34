/*
 * Writes a small piece and a level that uses it twenty times to a temporary folder, then registers
 * that folder as a resource provider. Run measures parsing, building from the template and copying
 * live objects, in that order, since each stage uses what the one before produced. Built or copied
 * trees are destroyed within the measured call, so the scene does not grow between samples.
 */
using System.Numerics;
using System.Text;
using Tovik.Engine;

namespace Tovik.Benchmarks;

/// <summary>
/// Cost of templates: parsing a level-sized file, building it, and copying live trees (a level
/// in the editor, a pooled bee).
/// </summary>
public sealed class TemplateBenchmark : IBenchmark
{
    public string Name => "templates";

    public void Run(TextWriter output)
    {
        // A fresh GUID in the name keeps concurrent or repeated runs out of each other's files.
        string root = Path.Combine(Path.GetTempPath(), "tovik-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Pieces"));
        Directory.CreateDirectory(Path.Combine(root, "Level"));
        File.WriteAllText(Path.Combine(root, "Pieces", "Hive.json"), """
            {"components": [{"type": "BenchHive", "count": 4, "exit": [0, 1], "target": {"ref": "Mouth"}, "weights": [1, 2, 3]}],
             "children": [{"name": "Mouth", "position": [0, 0.7], "components": [{"type": "BenchPart", "size": [0.4, 0.2]}]},
                          {"name": "Body", "components": [{"type": "BenchPart", "size": [1.2, 1.4]}]}]}
            """);
        // One root plus twenty hives of three objects each (the piece's root, Mouth and Body)
        // makes the 61 objects in the labels.
        var level = new StringBuilder("{\"components\": [{\"type\": \"BenchHive\", \"count\": 1}], \"children\": [");
        for (int i = 0; i < 20; i++)
        {
            if (i > 0) level.Append(',');
            // Doubled braces are literal ones in an interpolated string. For i = 4 the entry
            // places "Hive 4" at [2, 2] and overrides the piece's count of 4 with its own index.
            level.Append($"{{\"template\": \"Pieces/Hive\", \"name\": \"Hive {i}\", \"position\": [{i * 0.5f}, 2], \"set\": {{\"BenchHive\": {{\"count\": {i}}}}}}}");
        }
        level.Append("]}");
        File.WriteAllText(Path.Combine(root, "Level", "Level 1.json"), level.ToString());

        using var host = new HeadlessHost();
        using (Resources.Register(new DirectoryResourceProvider(root)))
        {
            // Read once outside the measurement, so the parse figure leaves out loading the
            // level's text.
            string text = Resources.TryLoadText("Level/Level 1")!;
            output.WriteLine(Measure.Run("parse 61-object level (pieces cached)", () => Template.Parse(text, "Level/Level 1"), 200, 2000));
            var template = Template.Load("Level/Level 1");
            output.WriteLine(Measure.Run("build 61-object level + destroy", () => template.Instantiate().DestroyImmediate(), 200, 2000));
            var live = template.Instantiate();
            output.WriteLine(Measure.Run("live copy 61-object level + destroy", () => Objects.Instantiate(live).DestroyImmediate(), 200, 2000));
            var bee = Template.Load("Pieces/Hive").Instantiate();
            // The source is switched off before copying, so this case copies an inactive tree,
            // unlike the level above.
            bee.SetActive(false);
            output.WriteLine(Measure.Run("live copy 3-object piece + destroy", () => Objects.Instantiate(bee).DestroyImmediate(), 500, 5000));
        }
        Directory.Delete(root, true);
    }

    /// <summary>
    /// The field names match the keys in the JSON above, and between them cover a number, a vector,
    /// a reference to a child and a list.
    /// </summary>
    public sealed class BenchHive : Component
    {
        public int count;
        public Vector2 exit;
        public Transform? target;
        public List<float> weights = new();
    }

    public sealed class BenchPart : Component
    {
        public Vector2 size;
    }
}
