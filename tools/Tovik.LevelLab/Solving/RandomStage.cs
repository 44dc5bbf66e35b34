using Tovik.LevelLab.Levels;
using Tovik.LevelLab.Records;
using Tovik.LevelLab.Strokes;

namespace Tovik.LevelLab.Solving;

/// <summary>
/// The first stage: random playable strokes, half anywhere on the play band and half near what
/// matters, each played once; the share that wins is the level's random solve rate.
/// </summary>
public static class RandomStage
{
    public static (RandomRecord Record, List<Played> Winners) Run(SolveContext ctx)
    {
        var settings = ctx.Settings;
        var sampler = new StrokeSampler(ctx.Level, ctx.Random);
        var record = new RandomRecord();
        var strokes = new List<Stroke>();
        var near = new List<bool>();
        int nearCount = 0, anywhereCount = 0;
        long attempts = 0, maxAttempts = (long)settings.RandomStrokes * settings.AttemptsPerStroke;
        while (strokes.Count < settings.RandomStrokes && attempts++ < maxAttempts)
        {
            // Keep the halves even among playable strokes, whichever half is refused more often.
            bool wantNear = nearCount < anywhereCount || (nearCount == anywhereCount && strokes.Count % 2 == 1);
            var stroke = sampler.Next(wantNear);
            switch (ctx.Probe.Check(stroke))
            {
                case StrokeCheck.Playable:
                    strokes.Add(stroke);
                    near.Add(wantNear);
                    if (wantNear) nearCount++;
                    else anywhereCount++;
                    break;
                case StrokeCheck.OffArea:
                case StrokeCheck.TooShort:
                    record.OffArea++;
                    break;
                case StrokeCheck.Blocked:
                    record.Blocked++;
                    break;
                case StrokeCheck.OverBudget:
                    record.OverBudget++;
                    break;
            }
        }

        var played = ctx.Play(strokes, "random");
        record.Strokes = played.Count;
        for (int i = 0; i < played.Count; i++)
        {
            bool won = played[i].Won;
            if (near[i]) { record.NearStrokes++; if (won) record.NearWins++; }
            else { record.AnywhereStrokes++; if (won) record.AnywhereWins++; }
            if (won) record.Wins++;
        }
        record.Rate = record.Strokes == 0 ? 0 : record.Wins / (double)record.Strokes;
        (record.Low, record.High) = Wilson.Interval(record.Wins, record.Strokes);
        return (record, played.Where(p => p.Won).ToList());
    }
}
