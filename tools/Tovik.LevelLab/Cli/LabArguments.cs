/*
 * Splits a command line into a verb, plain arguments and named options, and reads the options as
 * checked numbers. Parse accepts any option name, so a command first calls Allow with the names it
 * knows and then asks Int, Float, Text or Has. Wrong input ends in a LevelLabException with a
 * message for the user.
 */
using System.Globalization;

namespace Tovik.LevelLab.Cli;

/// <summary>A verb, its plain arguments and its "--name value" options (flags take no value).</summary>
public sealed class LabArguments
{
    /// <summary>
    /// A new option without a value must be listed here; otherwise Parse takes the argument after
    /// it as its value.
    /// </summary>
    static readonly HashSet<string> Flags = ["--apply", "--quick"];

    LabArguments(string verb, List<string> plain, Dictionary<string, string?> options)
    {
        Verb = verb;
        Plain = plain;
        this.options = options;
    }

    readonly Dictionary<string, string?> options;

    public string Verb { get; }
    public IReadOnlyList<string> Plain { get; }

    /// <summary>Splits the command line; throws <see cref="LevelLabException"/> for an option without its value.</summary>
    public static LabArguments Parse(IReadOnlyList<string> args)
    {
        if (args.Count == 0) throw new LevelLabException("no verb given");
        var plain = new List<string>();
        var options = new Dictionary<string, string?>(StringComparer.Ordinal);
        for (int i = 1; i < args.Count; i++)
        {
            string a = args[i];
            // "solve 3 --seed 7 --quick" gives plain "3", seed "7" and quick null. A repeated
            // option keeps its last value, and "-5" counts as plain because it has one dash.
            if (!a.StartsWith("--", StringComparison.Ordinal)) plain.Add(a);
            else if (Flags.Contains(a)) options[a] = null;
            else if (i + 1 < args.Count) options[a] = args[++i];
            else throw new LevelLabException($"{a} needs a value");
        }
        return new LabArguments(args[0], plain, options);
    }

    public bool Has(string name) => options.ContainsKey(name);

    public string? Text(string name) => options.GetValueOrDefault(name);

    public int Int(string name, int fallback, int min = int.MinValue, int max = int.MaxValue)
    {
        if (!options.TryGetValue(name, out var v) || v == null) return fallback;
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
            throw new LevelLabException($"{name} takes a whole number from {min} to {max}, not '{v}'");
        return n;
    }

    public float Float(string name, float fallback, float min, float max)
    {
        if (!options.TryGetValue(name, out var v) || v == null) return fallback;
        // Written as a negated range so that NaN, which parses as a float but fails both
        // comparisons, is refused too.
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || !(x >= min && x <= max))
            throw new LevelLabException($"{name} takes a number from {min} to {max}, not '{v}'");
        return x;
    }

    /// <summary>Throws for any option the verb does not know.</summary>
    public void Allow(params string[] names)
    {
        // Without this check a misspelt option would be silently ignored and its default used.
        foreach (var name in options.Keys)
            if (!names.Contains(name)) throw new LevelLabException($"{Verb} does not take {name}");
    }
}
