using System.Diagnostics;

namespace Tovik.Desktop.Tests;

/// <summary>Runs a program (the game, or a shell around it) to its end with a time limit, keeping what it printed.</summary>
internal static class GameProcess
{
    public sealed record Outcome(bool Exited, int ExitCode, string Stdout, string Stderr)
    {
        public string All => Stdout + Stderr;
    }

    /// <summary>The game's own assembly, to start with "dotnet".</summary>
    public static string GameDll => typeof(DesktopHost).Assembly.Location;

    public static string? Which(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    /// <summary>Starts the program; edit changes the start info (environment) first. Kills it after the time limit.</summary>
    public static async Task<Outcome> RunAsync(string program, IEnumerable<string> args, TimeSpan limit, Action<ProcessStartInfo>? edit = null)
    {
        var info = new ProcessStartInfo(program, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        edit?.Invoke(info);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(limit);
        bool exited = true;
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            exited = false;
            process.Kill(entireProcessTree: true);
        }
        return new Outcome(exited, exited ? process.ExitCode : -1, await stdout, await stderr);
    }
}
