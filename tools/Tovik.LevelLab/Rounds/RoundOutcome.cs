using System.Globalization;

namespace Tovik.LevelLab.Rounds;

/// <summary>
/// A round's result as the game writes it,
/// "result level=N outcome=win|lose reason=NAME stars=S ink=U frames=F", and its fields.
/// </summary>
public sealed record RoundOutcome(string Line, bool Won, string Reason, int Stars, float Ink, int Frames)
{
    /// <summary>Reads a result line; a line that is not one is a loss with the reason "UNREADABLE".</summary>
    public static RoundOutcome Parse(string line)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = part.IndexOf('=');
            if (eq > 0) fields[part[..eq]] = part[(eq + 1)..];
        }
        if (!line.StartsWith("result ", StringComparison.Ordinal) || !fields.TryGetValue("outcome", out var outcome))
            return new RoundOutcome(line, false, "UNREADABLE", 0, 0f, 0);
        return new RoundOutcome(line, outcome == "win", fields.GetValueOrDefault("reason", "UNKNOWN"),
            Int(fields, "stars"), Float(fields, "ink"), Int(fields, "frames"));
    }

    static int Int(Dictionary<string, string> f, string key) =>
        f.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    static float Float(Dictionary<string, string> f, string key) =>
        f.TryGetValue(key, out var v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float x) ? x : 0f;
}
