/*
 * Checks how the launcher fails: without a display, with an unsuitable level file, and after an
 * unexpected exception. The display and level file tests start the game as a child process and
 * read its exit status and error text, while the crash tests call Launcher.Guarded and
 * CrashReport.Write directly. Files go into temporary folders that are removed in finally blocks.
 */
using System.Diagnostics;
using Tovik.Engine;

namespace Tovik.Desktop.Tests;

/// <summary>What the command line refuses, and what an unexpected error leaves behind, checked without a window.</summary>
public class LauncherTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(":7919")]   // named but nobody there: the windowing library would crash on it
    public async Task WithoutADisplayTheGameSaysSoAndExitsWithStatusOne(string? display)
    {
        // On other systems the test returns here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var run = await GameProcess.RunAsync("dotnet", [GameProcess.GameDll, "--frames", "5"], TimeSpan.FromSeconds(60), info =>
        {
            // Only the child's copy of the environment is edited. Both variables go first, so a
            // tester's own desktop session cannot supply a display; then the row's DISPLAY, if it
            // has one, is set.
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
            if (display != null) info.Environment["DISPLAY"] = display;
        });
        Assert.True(run.Exited);
        Assert.Equal(DesktopHost.NoDisplayExitCode, run.ExitCode);
        Assert.Contains("Tovik: no display", run.Stderr);
    }

    /// <summary>
    /// The device and the pipe are added only on Linux and macOS, where they can exist. Apart from
    /// /dev/zero, which is used as the path itself, the first value is a keyword that the test
    /// turns into a path.
    /// </summary>
    public static TheoryData<string, string> RefusedLevelFiles()
    {
        var data = new TheoryData<string, string> { { "folder", "is a folder" }, { "large", "is larger than 1 MiB" }, { "missing", "no such file" } };
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            data.Add("/dev/zero", "is not a regular file");
            data.Add("fifo", "is not a regular file");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RefusedLevelFiles))]
    public async Task ALevelFileThatIsNoLevelFileIsRefusedBeforeItIsRead(string what, string reason)
    {
        var dir = Directory.CreateTempSubdirectory("tovik-levelfile");
        try
        {
            string path = what switch
            {
                "folder" => dir.FullName,
                "missing" => Path.Combine(dir.FullName, "nothing.json"),
                "large" => Path.Combine(dir.FullName, "large.json"),
                "fifo" => Path.Combine(dir.FullName, "pipe"),
                _ => what,
            };
            // One byte over the limit is the smallest size that must be refused.
            if (what == "large") File.WriteAllBytes(path, new byte[LevelFileCheck.MaxBytes + 1]);
            // Nobody ever writes to this pipe, so opening it for reading would block. The check
            // has to judge the kind of file before opening it; otherwise the child would run into
            // the 60 second limit.
            if (what == "fifo") Process.Start("mkfifo", [path])!.WaitForExit();

            // The reason is checked twice: here from the check itself, and below in the child's
            // error text, which shows that the launcher calls the check and passes its words on.
            Assert.Contains(reason, LevelFileCheck.Problem(path));
            // Headless, as tools run it: a clear line and status 2, never a hang on the pipe.
            var run = await GameProcess.RunAsync("dotnet", [GameProcess.GameDll, "--headless", "--level-file", path, "--draw", "0,0;1,1"], TimeSpan.FromSeconds(60));
            Assert.True(run.Exited, "the game hung on the level file");
            Assert.Equal(2, run.ExitCode);
            Assert.Contains($"--level-file '{path}' {reason}", run.Stderr);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void AnOrdinaryLevelFileIsAccepted()
    {
        var path = Path.GetTempFileName();
        try
        {
            // An empty object describes no level, yet it is accepted: the check looks at the kind
            // and size of the file, not at its content.
            File.WriteAllText(path, "{}");
            Assert.Null(LevelFileCheck.Problem(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void AnUnexpectedErrorLeavesACrashReportWithTheLogTailAndSaysWhereItIs()
    {
        var dir = Directory.CreateTempSubdirectory("tovik-crash");
        try
        {
            using var tail = new LogTail(capacity: 3);
            for (int i = 1; i <= 5; i++) Log.Info($"line {i}");
            var errors = new StringWriter();

            // Guarded turns the exception into an exit status instead of letting it through. The
            // lambda throws from within this class, so the class name must turn up in the reported
            // stack.
            int status = Launcher.Guarded(() => throw new InvalidOperationException("the sprite cache broke"), dir.FullName, tail, ["--level", "7"], errors);

            Assert.Equal(CrashReport.ExitCode, status);
            // Single also proves that exactly one file was left in the folder.
            var report = Assert.Single(Directory.GetFiles(dir.FullName));
            Assert.Matches(@"crash-\d{8}-\d{6}\.txt$", report);
            Assert.Contains($"A report was written to {report}", errors.ToString());
            Assert.Contains("InvalidOperationException: the sprite cache broke", errors.ToString());
            var text = File.ReadAllText(report);
            Assert.Contains("System.InvalidOperationException: the sprite cache broke", text);
            Assert.Contains("at Tovik.Desktop.Tests.LauncherTests", text); // the stack
            Assert.Contains("Command line: --level 7", text);
            Assert.DoesNotContain("line 2", text);
            Assert.Contains("line 5", text);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void ReportsNeverOverwriteEachOtherAndAnUnwritableFolderFallsBackToTheTemporaryOne()
    {
        var dir = Directory.CreateTempSubdirectory("tovik-crash");
        try
        {
            var error = new Exception("boom");
            // Both reports get the same fixed time, so a name made from the time alone would clash
            // and the second report would replace the first.
            var when = new DateTime(2026, 3, 1, 12, 0, 0);
            var first = CrashReport.Write(error, dir.FullName, [], now: when);
            var second = CrashReport.Write(error, dir.FullName, [], now: when);
            Assert.NotEqual(first, second);
            Assert.Equal(2, Directory.GetFiles(dir.FullName).Length);

            // A folder cannot be created beneath a regular file, whatever rights the user has, so
            // this path fails even for an administrator.
            var blocker = Path.Combine(dir.FullName, "a-file");
            File.WriteAllText(blocker, "");
            var elsewhere = CrashReport.Write(error, Path.Combine(blocker, "data"), [], now: when);
            Assert.NotNull(elsewhere);
            Assert.StartsWith(Path.GetTempPath(), elsewhere);
            // The fallback report lies outside the test's own folder, so the cleanup below would
            // not remove it.
            File.Delete(elsewhere);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
