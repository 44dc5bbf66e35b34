using System.Text.Json;
using System.Text.RegularExpressions;

namespace Tovik.LevelLab.Records;

/// <summary>The records of a folder, one file per level ("Level N.json", as the ink data is named).</summary>
public sealed partial class RecordStore
{
    static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public RecordStore(string folder) => Folder = folder;

    public string Folder { get; }

    public string PathOf(int level) => Path.Combine(Folder, $"Level {level}.json");

    /// <summary>Writes a record in one step (a half-written file never replaces a good one).</summary>
    public void Save(SolveRecord record)
    {
        Directory.CreateDirectory(Folder);
        string path = PathOf(record.Level);
        string temp = path + ".tmp";
        File.WriteAllText(temp, ToJson(record) + "\n");
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The record of a level; null when there is none; throws <see cref="JsonException"/> for a damaged one.</summary>
    public SolveRecord? Load(int level)
    {
        string path = PathOf(level);
        return File.Exists(path) ? FromJson(File.ReadAllText(path)) : null;
    }

    /// <summary>The levels that have a record file, in order.</summary>
    public List<int> Levels()
    {
        if (!Directory.Exists(Folder)) return new List<int>();
        return Directory.EnumerateFiles(Folder, "Level *.json")
            .Select(f => FileName().Match(Path.GetFileName(f)))
            .Where(m => m.Success)
            .Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))
            .Order()
            .ToList();
    }

    public static string ToJson(SolveRecord record) => JsonSerializer.Serialize(record, Json);

    public static SolveRecord FromJson(string json) =>
        JsonSerializer.Deserialize<SolveRecord>(json, Json) ?? throw new JsonException("the record is empty");

    [GeneratedRegex(@"^Level (\d+)\.json$")]
    private static partial Regex FileName();
}
