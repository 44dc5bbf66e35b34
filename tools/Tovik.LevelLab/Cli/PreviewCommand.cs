using Tovik.Game.Boot;

namespace Tovik.LevelLab.Cli;

/// <summary>"preview N PATH": the picture of level N (from the level folder) as the game's level lists show it, written as a PNG.</summary>
public static class PreviewCommand
{
    public static int Run(LabArguments args, LabPaths paths, TextWriter output, TextWriter error)
    {
        args.Allow("--levels", "--records");
        if (args.Plain.Count != 2 || !int.TryParse(args.Plain[0], out int level) || level < 1)
            throw new LevelLabException("preview takes a level number and a picture path");
        using var registration = paths.RegisterLevels();
        if (LevelPictureMaker.WriteLevel(level, args.Plain[1]) is { } problem)
        {
            error.WriteLine(problem);
            return 1;
        }
        output.WriteLine($"level {level}: preview written to {Path.GetFullPath(args.Plain[1])}");
        return 0;
    }
}
