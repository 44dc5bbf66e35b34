using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Tovik.Benchmarks;

/// <summary>
/// The micro-benchmarks' settings: run inside this process (no generated project to build on a
/// busy machine), a short fixed number of iterations, and the memory diagnoser's bytes per call.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class QuickInProcessAttribute : Attribute, IConfigSource
{
    public QuickInProcessAttribute()
    {
        Config = ManualConfig.CreateEmpty()
            .AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance)
                .WithLaunchCount(1).WithWarmupCount(3).WithIterationCount(12))
            .AddDiagnoser(MemoryDiagnoser.Default);
    }

    public IConfig Config { get; }
}
