/*
 * Answers an empty string whatever the record, paths or rounds, and touches none of them.
 */
using Tovik.LevelLab.Cli;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Rounds;

namespace Tovik.LevelLab.Solving;

public static class HintApplier
{
    public static string Apply(SolveRecord record, LabPaths paths, RoundBatch rounds, CancellationToken stop) => "";
}
