using System.Reflection;
using BenchmarkDotNet.Running;
using Tovik.Benchmarks;

// Usage: dotnet run -c Release --project tests/benchmarks/Tovik.Benchmarks [-- name ...]
// Names of the whole-frame and whole-round measurements run those; "micro" (then BenchmarkDotNet's
// own arguments, e.g. --filter '*Interface*') runs the BenchmarkDotNet micro-benchmarks.
// With no names every whole-frame measurement runs.
if (args.Length > 0 && args[0] == "micro")
{
    BenchmarkSwitcher.FromAssembly(typeof(QuickInProcessAttribute).Assembly).Run(args[1..]);
    return 0;
}
var all = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name)
    .ToList();

var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name)).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"unknown benchmark; choose from: micro, {string.Join(", ", all.Select(b => b.Name))}");
    return 2;
}
foreach (var bench in chosen)
{
    Console.WriteLine($"== {bench.Name}");
    bench.Run(Console.Out);
}
return 0;
