namespace Tovik.Benchmarks;

/// <summary>A named measurement; every implementation in this assembly is found by the runner.</summary>
public interface IBenchmark
{
    /// <summary>Short name used on the command line ("physics", "frame", ...).</summary>
    string Name { get; }

    /// <summary>Runs the measurement and prints its figures (median time, bytes per call).</summary>
    void Run(TextWriter output);
}
