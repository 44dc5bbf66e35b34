/*
 * Checks what happens to preferences when the data folder cannot be written, when two stores share
 * it, and when a float is outside what JSON or a float can hold. Each test works in its own
 * PreferenceFolder, sets values on a store, and drives saving with made-up tick times, Flush or a
 * quit. It then compares the store's CanSave and SaveProblem, the captured log and the file on
 * disk. Outages are made by putting a plain file at the folder's path, so a repair has to free
 * that path before any save can succeed.
 */
namespace Tovik.Engine.Tests.Storage;

/// <summary>A save that fails is kept and tried again; the store says where and why progress is not saved.</summary>
public sealed class PreferenceSavingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// files, log or running stores.
    /// </summary>
    readonly PreferenceFolder folder = new();

    public void Dispose() => folder.Dispose();

    // Two ways the data folder stops being writable, each with its repair. Tests run as root,
    // where permissions block nothing, so the folder's path is taken by a plain file instead.
    public static TheoryData<string> Outages => new() { "from the start", "after the start" };

    /// <summary>
    /// Blocks the folder and returns the action that undoes it. "from the start" has to run before
    /// a store opens, while nothing is at the path yet; the other outage needs the folder to exist,
    /// because it moves it aside first.
    /// </summary>
    Action BreakFolder(string outage)
    {
        string moved = folder.Dir + ".moved";
        if (outage == "from the start")
        {
            File.WriteAllText(folder.Dir, "a file where the folder should be");
            return () => File.Delete(folder.Dir);
        }
        Directory.Move(folder.Dir, moved); // the running copy keeps its hold on the moved folder
        File.WriteAllText(folder.Dir, "a file where the folder should be");
        return () =>
        {
            // The blocking file goes first, since a directory cannot be moved to a path that is
            // taken.
            File.Delete(folder.Dir);
            Directory.Move(moved, folder.Dir);
        };
    }

    [Theory]
    [MemberData(nameof(Outages))]
    public void A_failed_write_is_kept_and_retried_until_the_folder_is_writable_again(string outage)
    {
        // The two outages differ only in when the folder breaks: before Open here, or after it
        // through the ??= below, which does nothing if a repair already exists.
        Action? repair = outage == "from the start" ? BreakFolder(outage) : null;
        var store = folder.Open();
        var problems = new List<string?>();
        // Subscribed after Open, so a problem found while attaching is not counted in the list.
        store.SaveProblemChanged += problems.Add;
        repair ??= BreakFolder(outage);

        store.SetInt("COIN", 45);
        folder.TickAndWait(store, 10.0);                         // fails
        folder.TickAndWait(store, 10.05);                        // the failure is seen: first retry at 11.05
        Assert.True(store.IsDirty);
        Assert.False(store.CanSave);
        Assert.Contains(folder.FilePath, store.SaveProblem);
        Assert.Contains(folder.LogLines, l => l.StartsWith($"Preferences: could not write {folder.FilePath}: "));

        repair();
        // 10.9 is still before the retry due at 11.05, so the repaired folder alone must not make
        // the store clean.
        folder.TickAndWait(store, 10.9);                         // not yet
        Assert.True(store.IsDirty);
        // 11.1 is past 11.05, so this tick starts the retry; the tick at 11.2 lets the store take
        // in the result before the asserts.
        folder.TickAndWait(store, 11.1);
        folder.TickAndWait(store, 11.2);
        Assert.False(store.IsDirty);
        Assert.True(store.CanSave);
        Assert.Null(store.SaveProblem);
        Assert.Equal(45, folder.OnDisk()["COIN"].Int);
        // Told once when it broke (a folder broken from the start is known when the store attaches) and once when it healed.
        Assert.Equal(outage == "from the start" ? 1 : 2, problems.Count);
        // A null report is how healing is told, so it has to be the last one.
        Assert.Null(problems[^1]);
    }

    [Fact]
    public void Retries_back_off_from_one_second_doubling_up_to_thirty()
    {
        // The folder is never repaired here, so each attempt fails and adds a log line that marks
        // its time.
        File.WriteAllText(folder.Dir, "a file where the folder should be");
        var store = folder.Open();
        store.SetInt("COIN", 45);
        var failures = new List<double>();
        // The seven expected gaps add up to 91 seconds, so 100 simulated seconds are enough for
        // the eight failures they need. No real waiting is involved beyond the writes themselves.
        for (double t = 0; t < 100; t += 0.05)
        {
            int before = folder.LogLines.Count(l => l.StartsWith("Preferences: could not write"));
            folder.TickAndWait(store, t);
            if (folder.LogLines.Count(l => l.StartsWith("Preferences: could not write")) > before) failures.Add(t);
        }
        // Pairs each failure with the next. A failure is only noticed on a tick, so a gap comes
        // out slightly longer than the nominal delay, and rounding to whole seconds removes that.
        var gaps = failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a)).ToList();
        Assert.Equal([1, 2, 4, 8, 16, 30, 30], gaps.Take(7));
    }

    [Fact]
    public void Quitting_retries_a_failed_write_at_once()
    {
        var store = folder.Open();
        var repair = BreakFolder("after the start");
        store.SetInt("COIN", 45);
        folder.TickAndWait(store, 10.0);
        // The second tick is what notices the failure and starts a back-off of one second, so the
        // next regular retry would come at about 11.1.
        folder.TickAndWait(store, 10.1);
        Assert.False(store.CanSave);

        repair();
        folder.QuitAll();                                 // no tick since: the back-off has not run out
        Assert.Equal(45, folder.OnDisk()["COIN"].Int);
    }

    // Data folders that cannot be used at all, named by what the path is.
    public static TheoryData<string> UnusableFolders => new() { "a file", "/dev/null", "inside a file" };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_data_folder_is_reported_with_its_path_and_the_game_plays_on(string kind)
    {
        // Where the device does not exist the case returns early and checks nothing.
        if (kind == "/dev/null" && !File.Exists("/dev/null")) return;
        // Serves two cases: the path itself is used as the data folder, or a folder name is put
        // below it. The /dev/null case does not use it.
        File.WriteAllText(folder.Dir, "a file where the folder should be");
        string dataFolder = kind switch
        {
            "a file" => folder.Dir,
            "/dev/null" => "/dev/null",
            _ => Path.Combine(folder.Dir, "tovik"),
        };
        var store = folder.OpenAt(Path.Combine(dataFolder, "preferences.json"));

        Assert.False(store.CanSave);
        Assert.Contains(Path.Combine(dataFolder, "preferences.json"), store.SaveProblem);
        Assert.Contains(folder.LogLines, l => l.StartsWith($"Preferences: the data folder {dataFolder} cannot be written"));
        store.SetInt("COIN", 45);
        // Flush has nowhere to write, and it must return normally instead of throwing into the
        // game.
        store.Flush();
        Assert.Equal(45, store.GetInt("COIN"));           // play goes on in memory
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_reads_but_never_writes_and_says_why()
    {
        folder.Run(s => s.SetInt("COIN", 45));
        var first = folder.Open();
        File.WriteAllText(folder.FilePath + ".tmp", "the first copy's write under way");

        var second = folder.OpenSecondCopy();
        Assert.Equal(45, second.GetInt("COIN"));
        Assert.False(second.CanSave);
        Assert.Contains(folder.Dir, second.SaveProblem);
        Assert.Contains("Another copy of the game", second.SaveProblem);
        Assert.Contains(folder.LogLines, l => l == $"Preferences: another copy of the game is using {folder.Dir}; this one plays without saving");
        Assert.True(File.Exists(folder.FilePath + ".tmp"));   // left alone

        // Raw bytes are compared, so even a rewrite that holds the same values in another layout
        // would be caught.
        byte[] before = File.ReadAllBytes(folder.FilePath);
        second.SetInt("COIN", 0);                          // stale data must not win
        // LastFile belongs to the second copy here, because it was opened last, so the wait covers
        // any write this tick starts.
        folder.TickAndWait(second, 10);
        // Closing is another chance to write and must not use it. The store also stays in the
        // folder's running list, so the Open below closes it a second time.
        second.Close();
        Assert.Equal(before, File.ReadAllBytes(folder.FilePath));

        first.SetInt("COIN", 50);
        first.Flush();
        Assert.True(first.CanSave);
        Assert.Equal(50, folder.OnDisk()["COIN"].Int);
        Assert.True(folder.Open().CanSave);                // the folder is free once the first copy quits
    }

    [Fact]
    public void A_copy_that_could_not_save_at_start_never_overwrites_a_copy_that_took_the_folder_since()
    {
        File.WriteAllText(folder.Dir, "a file where the folder should be");
        // The folder is blocked at this point, so this copy starts without a hold on it. The next
        // copy is also started with OpenSecondCopy, since Open would quit this one.
        var late = folder.OpenSecondCopy();
        File.Delete(folder.Dir);
        var owner = folder.OpenSecondCopy();
        owner.SetInt("COIN", 50);
        owner.Flush();

        // The folder is writable again by now, but the owner has it. The late copy must find that
        // out when it saves, and its reported problem changes to match.
        late.SetInt("COIN", 1);
        late.Flush();
        Assert.Contains("Another copy of the game", late.SaveProblem);
        Assert.Contains(folder.LogLines, l => l.StartsWith("Preferences: another copy of the game is using"));
        late.Close();
        Assert.Equal(50, folder.OnDisk()["COIN"].Int);
    }

    [Fact]
    public void A_store_without_a_file_reports_no_problem_but_cannot_save()
    {
        // Attach is not called, so there is no path and nothing has failed: being unable to save
        // is normal here, not a problem to show.
        var store = new PreferenceStore();
        Assert.False(store.CanSave);
        Assert.Null(store.SaveProblem);
        Assert.Null(store.FilePath);
    }

    // Values beyond a float, as code may set them and as a file may hold them.
    public static TheoryData<float, float?> SetFloats => new()
    {
        { float.PositiveInfinity, float.MaxValue },
        { float.NegativeInfinity, float.MinValue },
        { float.NaN, null },                               // refused: the old value stays
        { 1e-45f, 1e-45f },
    };

    /// <summary>
    /// A null in the second column means the set is refused and the earlier 0.5 stays. Infinities
    /// are clamped to the largest float of their sign, and 1e-45, the smallest positive float, has
    /// to survive the trip through text.
    /// </summary>
    [Theory]
    [MemberData(nameof(SetFloats))]
    public void A_float_that_JSON_cannot_hold_never_makes_the_file_unwritable(float set, float? kept)
    {
        var store = folder.Open();
        store.SetFloat("volume", 0.5f);
        store.SetFloat("volume", set);
        store.SetInt("COIN", 45);
        store.Flush();
        Assert.True(store.CanSave);
        Assert.Equal(kept ?? 0.5f, store.GetFloat("volume"));
        Assert.Equal(kept ?? 0.5f, folder.OnDisk()["volume"].Float);
        Assert.Equal(45, folder.OnDisk()["COIN"].Int);
    }

    /// <summary>
    /// 1e39 is too large for a float but fits a double, while 1e400 is too large for both.
    /// 3.4028235E+38 is float.MaxValue itself, so it loads unchanged.
    /// </summary>
    [Theory]
    [InlineData("1e39", float.MaxValue)]
    [InlineData("-1e39", float.MinValue)]
    [InlineData("1e400", float.MaxValue)]
    [InlineData("3.4028235E+38", float.MaxValue)]
    public void A_stored_float_beyond_range_loads_as_the_largest_float_and_saves_again(string text, float loaded)
    {
        folder.Write("preferences.json",
            $"{{ \"format\": \"tovik-preferences\", \"version\": 1, \"ints\": {{}}, \"floats\": {{ \"volume\": {text} }}, \"strings\": {{}} }}");
        var store = folder.Open();
        Assert.Equal(loaded, store.GetFloat("volume"));
        // A clamped value is logged once with the file's path; the case that starts with 3.4 is in
        // range and must log nothing.
        Assert.Equal(text.StartsWith("3.4") ? 0 : 1, folder.LogLines.Count(l => l.Contains("beyond a float") && l.Contains(folder.FilePath)));
        // Changing another value gives Flush something to save, which shows that the clamped float
        // can be written back.
        store.SetInt("COIN", 1);
        store.Flush();
        Assert.True(store.CanSave);
        Assert.Equal(loaded, folder.OnDisk()["volume"].Float);
    }
}
