using System.Diagnostics;
using Xunit.Abstractions;

namespace Tovik.Desktop.Tests;

/// <summary>Starts the real game window under a virtual display and checks the picture it leaves.</summary>
public class DesktopSmokeTests(ITestOutputHelper output)
{
    static string? Which(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    [Fact]
    public async Task TheWindowRunsFramesAndWritesAScreenshot()
    {
        var xvfb = Which("xvfb-run");
        if (xvfb == null)
        {
            output.WriteLine("xvfb-run is not installed; the desktop smoke test is skipped");
            return;
        }
        var dll = typeof(DesktopHost).Assembly.Location;
        var dir = Directory.CreateTempSubdirectory("tovik-smoke");
        var png = Path.Combine(dir.FullName, "frame.png");
        try
        {
            var info = new ProcessStartInfo(xvfb, ["-a", "-s", "-screen 0 1280x1024x24", "dotnet", dll, "--frames", "120", "--screenshot", png,
                "--data-dir", Path.Combine(dir.FullName, "data")]) // never the tester's own saves
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var process = Process.Start(info)!;
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(120));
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
            output.WriteLine(await stdout);
            output.WriteLine(await stderr);

            Assert.True(exited, "the game did not quit after 120 frames");
            Assert.Equal(0, process.ExitCode);
            Assert.True(File.Exists(png), "no screenshot was written");
            var picture = PngFile.Read(png);
            Assert.Equal((540, 960), (picture.Width, picture.Height));
            // A drawn scene has gradients, outlines and antialiased edges: many colours, not one.
            Assert.True(picture.DistinctColours() > 200, $"only {picture.DistinctColours()} colours");
            Assert.True(File.Exists(Path.Combine(dir.FullName, "data", "preferences.json")), "quitting did not save the preferences");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
