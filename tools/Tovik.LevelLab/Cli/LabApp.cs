/*
 * Turns a command line into the run of one verb and its exit code. Run parses the arguments, works
 * out the folders from them, then hands both to the command the verb names and returns that
 * command's code. A LevelLabException from any of these steps means bad usage, so a command can
 * simply throw one for a wrong argument.
 */
namespace Tovik.LevelLab.Cli;

/// <summary>The tool's verbs; answers the process exit code (0 fine, 1 a check failed, 2 bad usage, 130 stopped).</summary>
public static class LabApp
{
    public const string Usage = """
        usage: LevelLab VERB ...
          solve N|A-B|all [--budget K] [--seed S] [--threads T] [--margin M] [--quick] [--apply]
                 K random strokes per level (2000), margin of the stability neighbours (0.05-0.3, 0.2)
          verify [--threads T]       replays every record's solutions and hint line against the pinned result lines
          report [--chart PNG] [--docs MARKDOWN]   the table of records (and a chart of difficulty)
          bench [--level N] [--rounds R] [--threads T]   rounds per second on one thread and on all
          play N "x1,y1;x2,y2;..."   one round with a stroke: its result line
          preview N PATH             the level's preview picture, as the game's lists show it, as a PNG
        every verb: --levels DIR (resource folder with Level/ and DrawData/), --records DIR
        """;

    public static int Run(IReadOnlyList<string> argv, TextWriter output, TextWriter error, CancellationToken stop)
    {
        try
        {
            var args = LabArguments.Parse(argv);
            var paths = LabPaths.From(args);
            switch (args.Verb)
            {
                case "solve": return SolveCommand.Run(args, paths, output, error, stop);
                case "verify": return VerifyCommand.Run(args, paths, output, stop);
                case "report": return ReportCommand.Run(args, paths, output);
                case "bench": return BenchCommand.Run(args, paths, output);
                case "play": return PlayCommand.Run(args, paths, output);
                case "preview": return PreviewCommand.Run(args, paths, output, error);
                // Parsing comes before the verb is looked at, so "slove 3 --seed" complains about
                // the missing value, not about the verb.
                default:
                    error.WriteLine($"unknown verb '{args.Verb}'");
                    error.WriteLine(Usage);
                    return 2;
            }
        }
        catch (LevelLabException e)
        {
            // A command that must carry on after this exception has to catch it itself, as the
            // solve loop does for each level. Other exception types pass through to the caller.
            error.WriteLine(e.Message);
            error.WriteLine(Usage);
            return 2;
        }
    }
}
