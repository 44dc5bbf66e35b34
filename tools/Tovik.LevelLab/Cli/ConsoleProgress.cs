using System.Diagnostics;
using Tovik.LevelLab.Solving;

namespace Tovik.LevelLab.Cli;

/// <summary>
/// One progress line on the error stream: the level and stage, rounds done, the round rate, and
/// estimates for the level and the whole run. Rewritten in place on a terminal, a line every few
/// seconds otherwise.
/// </summary>
public sealed class ConsoleProgress : ISolveProgress
{
    readonly TextWriter output;
    readonly bool inPlace;
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly object gate = new();
    readonly double roundsPerLevel;
    int levelsLeft;
    int level;
    string stage = "";
    int batchRounds;
    long roundsBefore;
    long roundsNow;
    long lastShown;
    TimeSpan levelStart;

    public ConsoleProgress(TextWriter output, double roundsPerLevel, int levels)
    {
        this.output = output;
        this.roundsPerLevel = roundsPerLevel;
        levelsLeft = levels;
        inPlace = ReferenceEquals(output, Console.Error) && !Console.IsErrorRedirected;
    }

    /// <summary>A level starts.</summary>
    public void Level(int number)
    {
        lock (gate)
        {
            level = number;
            levelStart = clock.Elapsed;
            roundsAtLevelStart = roundsNow;
        }
    }

    long roundsAtLevelStart;

    /// <summary>A level is done (or given up).</summary>
    public void LevelDone()
    {
        lock (gate) levelsLeft = Math.Max(0, levelsLeft - 1);
    }

    public void Batch(int level, string stage, int rounds)
    {
        lock (gate)
        {
            this.stage = stage;
            batchRounds = rounds;
            roundsBefore = roundsNow;
        }
    }

    public void Finished(int rounds)
    {
        lock (gate)
        {
            roundsNow = roundsBefore + rounds;
            long now = clock.ElapsedMilliseconds;
            if (now - lastShown < (inPlace ? 250 : 5000)) return;
            lastShown = now;
            Show(rounds);
        }
    }

    /// <summary>Ends the in-place line so the next output starts clean.</summary>
    public void Clear()
    {
        lock (gate)
            if (inPlace) output.Write("\r" + new string(' ', 110) + "\r");
    }

    void Show(int rounds)
    {
        double seconds = clock.Elapsed.TotalSeconds;
        double rate = roundsNow / Math.Max(seconds, 1e-3);
        double levelDone = roundsNow - roundsAtLevelStart;
        double levelLeft = Math.Max(0, roundsPerLevel - levelDone) / Math.Max(rate, 1e-3);
        double allLeft = levelLeft + Math.Max(0, levelsLeft - 1) * roundsPerLevel / Math.Max(rate, 1e-3);
        string line = $"level {level} · {stage} {rounds}/{batchRounds} · {rate:0} rounds/s · level ~{Time(levelLeft)} · all ~{Time(allLeft)} · {Time((clock.Elapsed - levelStart).TotalSeconds)} on this level";
        if (inPlace) output.Write("\r" + line.PadRight(110));
        else output.WriteLine(line);
    }

    static string Time(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Round(seconds));
        return t.TotalHours >= 1 ? $"{(int)t.TotalHours}:{t:mm\\:ss}" : $"{(int)t.TotalMinutes}:{t:ss}";
    }
}
