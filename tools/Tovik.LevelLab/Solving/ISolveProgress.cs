namespace Tovik.LevelLab.Solving;

/// <summary>Hears how a solve is going (the console's progress line); calls may come from any thread.</summary>
public interface ISolveProgress
{
    /// <summary>A stage of a level starts a batch of this many rounds.</summary>
    void Batch(int level, string stage, int rounds);

    /// <summary>Rounds of the current batch finished so far.</summary>
    void Finished(int rounds);
}
