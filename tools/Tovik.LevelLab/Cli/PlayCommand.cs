using Tovik.Game.Boot;
using Tovik.LevelLab.Rounds;

namespace Tovik.LevelLab.Cli;

/// <summary>"play N STROKE": one round of a level (from the level folder) with a stroke "x1,y1;x2,y2;…"; prints its result line.</summary>
public static class PlayCommand
{
    public static int Run(LabArguments args, LabPaths paths, TextWriter output)
    {
        args.Allow("--levels", "--records");
        if (args.Plain.Count != 2 || !int.TryParse(args.Plain[0], out int level))
            throw new LevelLabException("play takes a level number and a stroke \"x1,y1;x2,y2;…\"");
        var stroke = ScriptedPlay.ParseStroke(args.Plain[1], out var error) ?? throw new LevelLabException(error!);
        using var registration = paths.RegisterLevels();
        output.WriteLine(GameRounds.Instance.Play(level, stroke).Line);
        return 0;
    }
}
