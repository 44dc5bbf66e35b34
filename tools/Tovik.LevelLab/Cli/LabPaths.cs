using Tovik.Engine;

namespace Tovik.LevelLab.Cli;

/// <summary>
/// Where the tool reads levels and keeps records. Levels come from the working tree's resource
/// folder (so a level just edited is solved without a rebuild), records go next to the ink data.
/// </summary>
public sealed class LabPaths
{
    public const string RecordsFolderName = "Solver";

    LabPaths(string? repository, string? levels, string records)
    {
        Repository = repository;
        Levels = levels;
        Records = records;
    }

    /// <summary>The folder holding Tovik.slnx, when the tool runs inside a checkout.</summary>
    public string? Repository { get; }

    /// <summary>The resource folder levels are read from (null: only the files built into the game).</summary>
    public string? Levels { get; }

    public string Records { get; }

    public static LabPaths From(LabArguments args)
    {
        var repository = FindRepository(Directory.GetCurrentDirectory()) ?? FindRepository(AppContext.BaseDirectory);
        string? levels = args.Text("--levels")
            ?? (repository == null ? null : Path.Combine(repository, "src", "Tovik.Game", "resources"));
        string records = args.Text("--records")
            ?? (levels != null ? Path.Combine(levels, RecordsFolderName) : Path.Combine(Directory.GetCurrentDirectory(), RecordsFolderName));
        return new LabPaths(repository, levels == null ? null : Path.GetFullPath(levels), Path.GetFullPath(records));
    }

    /// <summary>Offers the level folder to the game's resources, ahead of the built-in files.</summary>
    public IDisposable? RegisterLevels()
    {
        Tovik.Game.Session.GameResources.EnsureRegistered();
        return Levels == null ? null : Resources.Register(new DirectoryResourceProvider(Levels));
    }

    /// <summary>The level file and ink data a level number plays, in the level folder.</summary>
    public string? LevelFile(int level) => Levels == null ? null : Path.Combine(Levels, "Level", $"Level {Tovik.LevelLab.Levels.LevelAssets.AssetOf(level)}.json");
    public string? InkFile(int level) => Levels == null ? null : Path.Combine(Levels, "DrawData", $"Level {Tovik.LevelLab.Levels.LevelAssets.AssetOf(level)}.json");

    static string? FindRepository(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tovik.slnx"))) return dir.FullName;
        return null;
    }
}
