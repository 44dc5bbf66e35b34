using System.Text.Json;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Report;

namespace Tovik.LevelLab.Cli;

/// <summary>
/// "report": prints the markdown table of every record, writes the chart, and, given a markdown
/// file, replaces the part between its report markers with the table.
/// </summary>
public static class ReportCommand
{
    public const string BeginMarker = "<!-- level-lab report: begin -->";
    public const string EndMarker = "<!-- level-lab report: end -->";

    public static int Run(LabArguments args, LabPaths paths, TextWriter output)
    {
        args.Allow("--chart", "--docs", "--levels", "--records");
        var store = new RecordStore(paths.Records);
        var records = new List<SolveRecord>();
        foreach (int level in store.Levels())
        {
            try
            {
                if (store.Load(level) is { } r) records.Add(r);
            }
            catch (JsonException e)
            {
                output.WriteLine($"level {level}: the record cannot be read ({e.Message}); left out");
            }
        }
        string table = ReportTable.Markdown(records);
        output.Write(table);
        string? chart = args.Text("--chart") ?? (paths.Repository == null ? null : Path.Combine(paths.Repository, "docs", "level-difficulty.png"));
        if (chart != null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(chart))!);
            File.WriteAllBytes(chart, DifficultyChart.Render(records));
            output.WriteLine($"chart: {chart}");
        }
        if (args.Text("--docs") is { } docs)
        {
            var text = File.Exists(docs) ? File.ReadAllText(docs) : "";
            File.WriteAllText(docs, WithSection(text, table));
            output.WriteLine($"table: {docs}");
        }
        return 0;
    }

    /// <summary>The text with the table between the markers; markers and table are added at the end when missing.</summary>
    public static string WithSection(string text, string table)
    {
        string section = BeginMarker + "\n" + table.TrimEnd() + "\n" + EndMarker;
        int begin = text.IndexOf(BeginMarker, StringComparison.Ordinal);
        int end = text.IndexOf(EndMarker, StringComparison.Ordinal);
        if (begin >= 0 && end > begin) return text[..begin] + section + text[(end + EndMarker.Length)..];
        return text.TrimEnd() + "\n\n" + section + "\n";
    }
}
