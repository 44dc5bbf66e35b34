/*
 * Replays the stored records through the game's rounds and turns the outcome into printed lines
 * and an exit code. RecordVerifier does the comparing; Run supplies the store and the threads.
 */
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Rounds;
using Tovik.LevelLab.Verify;

namespace Tovik.LevelLab.Cli;

/// <summary>"verify": replays every record against its pinned result lines; exit code 1 when any differs.</summary>
public static class VerifyCommand
{
    public static int Run(LabArguments args, LabPaths paths, TextWriter output, CancellationToken stop)
    {
        args.Allow("--threads", "--levels", "--records");
        int threads = args.Int("--threads", Environment.ProcessorCount, 1, 1024);
        // Registered before the replay so that rounds load levels from the level folder ahead of
        // the built-in files.
        using var registration = paths.RegisterLevels();
        var result = RecordVerifier.Run(new RecordStore(paths.Records), new RoundBatch(GameRounds.Instance, threads), stop);
        foreach (var problem in result.Problems) output.WriteLine(problem);
        // Printed as a note, apart from the problems; the exit code follows Passed alone.
        if (result.Unrecorded.Count > 0)
            output.WriteLine($"note: no record yet for level(s) {string.Join(", ", result.Unrecorded)} (solve them to pin their results)");
        output.WriteLine(result.Passed
            ? $"verify: {result.Records} record(s), {result.Rounds} round(s) replayed, every pinned result holds"
            : $"verify: {result.Problems.Count} problem(s) in {result.Records} record(s)");
        return result.Passed ? 0 : 1;
    }
}
