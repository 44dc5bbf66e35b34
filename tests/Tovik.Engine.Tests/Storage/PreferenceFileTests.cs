/*
 * Checks the preference file through its normal life: saving, reopening, exact text, recovery from
 * the backup and the timing of writes. A test usually changes a store or writes a file directly,
 * then opens a new store on the same folder, so values have to come from disk and not from memory.
 * Tick takes the time as an argument, which lets the write interval be tested without waiting for
 * it.
 */
using Tovik.Engine;

namespace Tovik.Engine.Tests.Storage;

public sealed class PreferenceFileTests : IDisposable
{
    /// <summary>
    /// Each test case gets a new instance and so its own folder; stores opened within one test
    /// share it, which is what makes reopening act as a restart.
    /// </summary>
    readonly PreferenceFolder folder = new();
    string FilePath => folder.FilePath;

    public void Dispose() => folder.Dispose();

    PreferenceStore Open() => folder.Open();

    /// <summary>
    /// One run of the game: it sets one value of each type, with only the coins differing between
    /// runs. The trailing space in the string's key is part of the key.
    /// </summary>
    void SavedRun(int coins) => folder.Run(store =>
    {
        store.SetInt("COIN", coins);
        store.SetFloat("Condition_skin_2_0", 1f);
        store.SetString("SKIN CURRENT ", "skin_3");
    });

    // Exactly what the game has always written; files like it are on players' disks.
    const string StoredText =
        """
        {
          "format": "tovik-preferences",
          "version": 1,
          "ints": {
            "COIN": 45,
            "LEVEL_STAR_12": 3
          },
          "floats": {
            "Condition_skin_2_0": 1,
            "big": 3.4028235E+38,
            "volume": 0.35
          },
          "strings": {
            "FIRSTDAY": "2026-12-22 10:00:00",
            "SKIN CURRENT ": "skin_3",
            "name": "Zo\u00EB \u003C\u0026\u003E \u0022q\u0022"
          }
        }
        """;

    [Fact]
    public void Values_survive_a_restart_with_their_types_and_exact_keys()
    {
        SavedRun(coins: 45);
        var again = Open();
        Assert.Equal(45, again.GetInt("COIN"));
        Assert.Equal(1f, again.GetFloat("Condition_skin_2_0"));
        Assert.Equal("skin_3", again.GetString("SKIN CURRENT "));
        // Keys are compared exactly, so the name without its trailing space is a different,
        // missing key.
        Assert.False(again.HasKey("SKIN CURRENT"));
        Assert.Equal(7, again.GetInt("SKIN CURRENT ", 7)); // a string key read as an int gives the default
    }

    [Fact]
    public void A_stored_file_loads_unchanged_and_is_written_back_byte_for_byte()
    {
        folder.Write("preferences.json", StoredText);
        var store = Open();
        // Keys are sorted here, so the test does not rely on the store's own order. Ordinal order
        // puts capitals before small letters: COIN, then Condition, and big after SKIN CURRENT.
        Assert.Equal(["COIN", "Condition_skin_2_0", "FIRSTDAY", "LEVEL_STAR_12", "SKIN CURRENT ", "big", "name", "volume"], store.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(float.MaxValue, store.GetFloat("big"));
        Assert.Equal("Zoë <&> \"q\"", store.GetString("name"));

        // Changing the value and putting it back gives the store something to save while the
        // expected content stays the same as the loaded text.
        store.SetInt("COIN", 46);
        store.SetInt("COIN", 45);
        store.Flush();
        // Line endings are normalised on the file's side, so the comparison covers the rest of the
        // text: key order, indentation, number format and escapes.
        Assert.Equal(StoredText, File.ReadAllText(FilePath).ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_byte_order_mark_at_the_start_is_accepted()
    {
        folder.Write("preferences.json", [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(StoredText)]);
        var store = Open();
        Assert.Equal(45, store.GetInt("COIN"));
        // The log and the missing .damaged file show that the mark was accepted, not treated as
        // damage and recovered from.
        Assert.DoesNotContain(folder.LogLines, l => l.Contains("damaged"));
        Assert.False(File.Exists(FilePath + ".damaged"));
    }

    [Fact]
    public void A_torn_temporary_file_at_start_up_is_discarded_and_the_last_good_file_is_used()
    {
        SavedRun(coins: 45);
        // The text stops in the middle of a string, like a write that was interrupted. The real
        // file is intact, so its 45 coins must win and the leftover must go.
        File.WriteAllText(FilePath + ".tmp", "{\"format\":\"tovik-prefer");
        var again = Open();
        Assert.Equal(45, again.GetInt("COIN"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_corrupted_file_is_restored_from_the_backup()
    {
        SavedRun(coins: 45);
        SavedRun(coins: 60); // the backup now holds 45, the file 60
        File.WriteAllBytes(FilePath, new byte[] { 0x7B, 0x00, 0xFF, 0x13 });

        var again = Open();
        Assert.Equal(45, again.GetInt("COIN"));
        Assert.Equal("skin_3", again.GetString("SKIN CURRENT "));
        Assert.Contains(folder.LogLines, l => l.Contains("restored from the backup"));
        // A second open reads the disk again, so 45 here shows that the restored values were
        // written back.
        Assert.Equal(45, Open().GetInt("COIN")); // the file itself was repaired
    }

    [Fact]
    public void When_file_and_backup_are_both_damaged_the_store_starts_empty_and_keeps_the_damage_aside()
    {
        folder.Write("preferences.json", "not json");
        // The backup is valid JSON with another format name, so parsing alone is not enough for it
        // to be restored.
        folder.Write("preferences.json.bak", "{\"format\":\"something else\"}");
        var store = Open();
        Assert.Equal(0, store.Count);
        Assert.True(File.Exists(FilePath + ".damaged"));
    }

    [Fact]
    public void Changes_reach_the_disk_at_most_every_quarter_second_and_at_flush()
    {
        var store = Open();
        store.SetInt("LEVEL", 2);
        store.Tick(realTime: 10.0);
        // Flush writes without waiting for the interval, so the value is on disk straight away.
        store.Flush();
        Assert.Equal(2, folder.OnDisk()["LEVEL"].Int);

        store.SetInt("LEVEL", 3);
        // Only 0.1 seconds have passed since the tick at 10.0, less than the quarter second, so
        // the change stays in memory.
        store.Tick(realTime: 10.1); // too soon after the last write
        Assert.True(store.IsDirty);
        // 0.3 seconds after 10.0 the interval is over and a write starts in the background. The
        // test waits for it to land, then ticks again before expecting the store to be clean.
        store.Tick(realTime: 10.3);
        folder.LastFile.WaitForWrites();
        store.Tick(realTime: 10.35); // the write started at 10.3 has landed
        Assert.False(store.IsDirty);
        Assert.Equal(3, folder.OnDisk()["LEVEL"].Int);
        store.Flush();
        Assert.Equal(3, Open().GetInt("LEVEL"));
    }
}
