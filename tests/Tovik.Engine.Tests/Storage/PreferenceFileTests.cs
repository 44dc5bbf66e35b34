using Tovik.Engine;

namespace Tovik.Engine.Tests.Storage;

public sealed class PreferenceFileTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "tovik-prefs-" + Guid.NewGuid().ToString("N"));
    string FilePath => Path.Combine(dir, "preferences.json");

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    PreferenceStore Open()
    {
        var store = new PreferenceStore();
        store.Attach(new PreferenceFile(FilePath));
        return store;
    }

    PreferenceStore SavedStore(int coins)
    {
        var store = Open();
        store.SetInt("COIN", coins);
        store.SetFloat("Condition_skin_2_0", 1f);
        store.SetString("SKIN CURRENT ", "skin_3");
        store.Flush();
        return store;
    }

    [Fact]
    public void Values_survive_a_restart_with_their_types_and_exact_keys()
    {
        SavedStore(coins: 45);
        var again = Open();
        Assert.Equal(45, again.GetInt("COIN"));
        Assert.Equal(1f, again.GetFloat("Condition_skin_2_0"));
        Assert.Equal("skin_3", again.GetString("SKIN CURRENT "));
        Assert.False(again.HasKey("SKIN CURRENT"));
        Assert.Equal(7, again.GetInt("SKIN CURRENT ", 7)); // a string key read as an int gives the default
    }

    [Fact]
    public void A_torn_temporary_file_at_start_up_is_discarded_and_the_last_good_file_is_used()
    {
        SavedStore(coins: 45);
        File.WriteAllText(FilePath + ".tmp", "{\"format\":\"tovik-prefer");
        var again = Open();
        Assert.Equal(45, again.GetInt("COIN"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void A_corrupted_file_is_restored_from_the_backup()
    {
        using var host = new HeadlessHost();
        var store = SavedStore(coins: 45);
        store.SetInt("COIN", 60);
        store.Flush(); // the backup now holds 45, the file 60
        File.WriteAllBytes(FilePath, new byte[] { 0x7B, 0x00, 0xFF, 0x13 });

        var again = Open();
        Assert.Equal(45, again.GetInt("COIN"));
        Assert.Equal("skin_3", again.GetString("SKIN CURRENT "));
        Assert.Contains(host.World.LogLines, l => l.Message.Contains("restored from the backup"));
        Assert.Equal(45, Open().GetInt("COIN")); // the file itself was repaired
    }

    [Fact]
    public void When_file_and_backup_are_both_damaged_the_store_starts_empty_and_keeps_the_damage_aside()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, "not json");
        File.WriteAllText(FilePath + ".bak", "{\"format\":\"something else\"}");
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
        store.Flush();
        Assert.Equal(2, Open().GetInt("LEVEL"));

        store.SetInt("LEVEL", 3);
        store.Tick(realTime: 10.1); // too soon after the last write
        Assert.True(store.IsDirty);
        store.Tick(realTime: 10.3);
        Assert.False(store.IsDirty);
        store.Flush();
        Assert.Equal(3, Open().GetInt("LEVEL"));
    }
}
