/*
 * Puts damaged text, odd file types or oversized files where the preferences belong, then opens
 * the store and checks what it recovers. Most cases first save two runs, so that file and backup
 * hold different coin counts and the value read tells which one was used. Recovery has three
 * visible results: the restored value, one log line with the reason, and the bad item kept under a
 * .damaged name. The repaired file is then read back from disk.
 */
namespace Tovik.Engine.Tests.Storage;

/// <summary>Whatever sits where the preferences file should be, a start restores the last good values and never crashes or hangs.</summary>
public sealed class PreferenceDamageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has its own folder, which Dispose
    /// releases.
    /// </summary>
    readonly PreferenceFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The object is left open on purpose; each text that uses it adds its sections and the closing
    /// brace.
    /// </summary>
    const string Head = "{ \"format\": \"tovik-preferences\", \"version\": 1, ";

    // Files that parse as JSON but are not a file this game wrote, with what the log must say.
    public static TheoryData<string, string> DamagedTexts => new()
    {
        { Head + "\"ints\": { \"COIN\": 99, \"COIN\": 98 }, \"floats\": {}, \"strings\": {} }", "\"COIN\" appears twice" },
        { Head + "\"ints\": { \"COIN\": 99 }, \"ints\": {}, \"floats\": {}, \"strings\": {} }", "\"ints\" appears twice" },
        { Head + "\"ints\": { \"COIN\": 99 }, \"floats\": { \"COIN\": 1.5 }, \"strings\": {} }", "\"COIN\" appears twice" },
        { Head + "\"ints\": null, \"floats\": {}, \"strings\": {} }", "the \"ints\" section is null, not an object" },
        { Head + "\"ints\": [1, 2], \"floats\": {}, \"strings\": {} }", "the \"ints\" section is array, not an object" },
        { Head + "\"ints\": {}, \"floats\": \"none\", \"strings\": {} }", "the \"floats\" section is string, not an object" },
        { Head + "\"ints\": {}, \"floats\": {} }", "the \"strings\" section is missing" },
        { Head + "\"ints\": { \"COIN\": 2.5 }, \"floats\": {}, \"strings\": {} }", "\"COIN\" in \"ints\" is not a whole number" },
        { Head + "\"ints\": { \"COIN\": 3000000000 }, \"floats\": {}, \"strings\": {} }", "\"COIN\" in \"ints\" is not a whole number" },
        { Head + "\"ints\": {}, \"floats\": { \"volume\": \"loud\" }, \"strings\": {} }", "\"volume\" in \"floats\" is not a number" },
        { Head + "\"ints\": {}, \"floats\": {}, \"strings\": { \"NAME\": 7 } }", "\"NAME\" in \"strings\" is not a text" },
        { "{ \"format\": 7 }", "not a preferences file" },
        { "[]", "not a preferences file" },
        { "", "empty" },
    };

    /// <summary>
    /// Keys must be unique across the sections, not just within one, and ints must fit 32 bits:
    /// 3000000000 is above 2147483647, so it is refused like 2.5.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void A_damaged_file_is_set_aside_and_the_backup_restored(string text, string logged)
    {
        SaveTwoRuns();
        folder.Write("preferences.json", text);

        // The damaged texts hold 98 or 99 coins or none, and the lost file held 60, so 45 can come
        // only from the backup.
        Assert.Equal(45, folder.Open().GetInt("COIN"));
        AssertOneDamageLine(folder.FilePath, logged);
        // The set-aside copy must keep the damaged text unchanged, even when it is empty.
        Assert.Equal(text, File.ReadAllText(folder.FilePath + ".damaged"));
        Assert.Equal(45, folder.OnDisk()["COIN"].Int); // repaired on disk, not only in memory
    }

    // What else can sit at the path: each is built by the action, which answers false where the
    // platform cannot make it (the case then has nothing to show).
    public static TheoryData<string, string> SpecialFiles => new()
    {
        { "a named pipe", "empty or not a regular file (a pipe or a device)" },
        { "a link to /dev/zero", "a link to /dev/zero: empty or not a regular file" },
        { "a link to nothing", "which is not a file" },
        { "a folder", "a folder, not a file" },
        { "a 6 MiB file", "larger than 4 MiB" },
        { "a sparse 3 GiB file", "larger than 4 MiB" },
    };

    /// <summary>
    /// The last arm takes the sparse file and any name not listed. The long literals matter: 3
    /// &lt;&lt; 30 in int arithmetic would turn negative, while 3L &lt;&lt; 30 is 3221225472 bytes.
    /// </summary>
    static bool Make(string kind, string path) => kind switch
    {
        "a named pipe" => PreferenceFolder.TryMakeFifo(path),
        "a link to /dev/zero" => File.Exists("/dev/zero") && File.CreateSymbolicLink(path, "/dev/zero") != null,
        "a link to nothing" => File.CreateSymbolicLink(path, path + ".gone") != null,
        "a folder" => Directory.CreateDirectory(path) != null,
        "a 6 MiB file" => Fill(path, 6L << 20),
        _ => Fill(path, 3L << 30),
    };

    static bool Fill(string path, long length)
    {
        using var file = new FileStream(path, FileMode.Create);
        // The file begins like a real one, so its opening bytes give no reason to refuse it; the
        // expected log names the size.
        file.Write("{ \"format\": \"tovik-preferences\", \"ints\": { "u8);
        file.SetLength(length); // the rest reads as zero bytes
        return true;
    }

    [Theory]
    [MemberData(nameof(SpecialFiles))]
    public async Task A_pipe_a_device_a_folder_or_a_huge_file_never_stops_the_start(string kind, string logged)
    {
        SaveTwoRuns();
        // The path must be free, because a link or folder cannot be created over an existing file.
        // The backup with 45 coins stays.
        File.Delete(folder.FilePath);
        if (!Make(kind, folder.FilePath)) return;

        // Opening a pipe with no writer can block, and /dev/zero has no end. Running on a pool
        // thread lets the wait give up with a TimeoutException after 20 seconds instead of
        // blocking the test.
        int coins = await Task.Run(() => folder.Open().GetInt("COIN")).WaitAsync(TimeSpan.FromSeconds(20)); // a hang fails here
        var lines = folder.LogLines.ToList();

        Assert.Equal(45, coins);
        var damage = Assert.Single(lines, l => l.Contains("is damaged"));
        Assert.StartsWith($"Preferences: {folder.FilePath} is damaged (", damage);
        Assert.Contains(logged, damage);
        var aside = new FileInfo(folder.FilePath + ".damaged");
        // FileInfo.Exists is false for a folder, and a link may point at nothing, so each kind
        // needs its own check.
        Assert.True(aside.Exists || aside.LinkTarget != null || Directory.Exists(aside.FullName), "the odd file was not set aside");
        Assert.Equal(45, folder.OnDisk()["COIN"].Int);
    }

    [Fact]
    public void With_file_and_backup_both_unusable_the_store_starts_empty_sets_both_aside_and_saves_again()
    {
        SaveTwoRuns();
        folder.Write("preferences.json", Head + "\"ints\": null }");
        File.Delete(folder.BackupPath);
        // A folder in the backup's place makes the backup unusable as well, so there is nothing
        // left to restore.
        Directory.CreateDirectory(folder.BackupPath); // would stop the next rename onto the backup

        var store = folder.Open();
        Assert.Equal(0, store.Count);
        Assert.True(File.Exists(folder.FilePath + ".damaged"));
        Assert.True(Directory.Exists(folder.BackupPath + ".damaged"));

        // Starting empty must not block saving: 5 is written first, then the run with 6 moves it
        // to the backup path, which works only if the folder there was moved away.
        store.SetInt("COIN", 5);
        store.Flush();
        Assert.True(store.CanSave);
        folder.Run(s => s.SetInt("COIN", 6)); // a second write renames onto the backup path
        Assert.Equal(6, folder.OnDisk()["COIN"].Int);
        Assert.Equal(5, folder.OnDisk(folder.BackupPath)["COIN"].Int);
    }

    // The backup holds 45 coins, the file 60.
    void SaveTwoRuns()
    {
        // The second save pushes the first into the backup, so the order of these two calls
        // decides which value is restored.
        folder.Run(s => s.SetInt("COIN", 45));
        folder.Run(s => s.SetInt("COIN", 60));
    }

    void AssertOneDamageLine(string path, string what)
    {
        // Assert.Single fails on no match as well as on two, so the damage must be reported
        // exactly once.
        var line = Assert.Single(folder.LogLines, l => l.Contains("is damaged"));
        Assert.Contains(path, line);
        Assert.Contains(what, line);
    }
}
