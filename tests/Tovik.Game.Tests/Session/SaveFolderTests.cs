/*
 * Runs the game several times over one data folder to check what its preferences file carries from
 * run to run. Run starts a game on that folder, and the end of each using block stands for
 * quitting, so the next Run reads only what reached the disk. Between runs the tests damage the
 * files, change the app version or leave a first copy open. SLSystem is static and answers for the
 * game started last, so values are read inside the block of the run they belong to.
 */
using System.Text;
using Tovik.Game.Boot;
using Tovik.Game.Progress;
using Tovik.Game.Services;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Session;

/// <summary>The game started, quit and started again on a real data folder, with its saves damaged in between.</summary>
public sealed class SaveFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the random name gives each one an empty folder
    /// of its own.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "tovik-saves-" + Guid.NewGuid().ToString("N"));
    readonly LevelFolder levels = new LevelFolder().Calm(1, 2);

    string Preferences => Path.Combine(folder, DataFolder.PreferencesFileName);

    /// <summary>
    /// A null level makes the game open the stored one. The version is set only after the start, so
    /// it counts for questions asked from then on, not for anything read while starting.
    /// </summary>
    GameWorld Run(int? level, string version = "1.0")
    {
        var game = GameWorld.StartWith(new GameLaunch { Level = level, DataFolder = folder }, beforeStart: levels.AttachTo);
        game.Device.AppVersion = version;
        return game;
    }

    public void Dispose()
    {
        levels.Dispose();
        // A folder that can't be deleted is left in the temp directory instead of failing a test
        // that has already passed.
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    // What a crash or a disk fault can leave where the preferences file was.
    static readonly Dictionary<string, Func<byte[], byte[]>> Damage = new()
    {
        ["intact"] = good => good,
        ["cut short"] = good => good[..(good.Length / 2)],
        ["empty"] = _ => Array.Empty<byte>(),
        ["garbage"] = _ => new byte[] { 0x00, 0xFF, 0x13, 0x37, 0x7B, 0x0A },
        ["another program's file"] = _ => Encoding.UTF8.GetBytes("{ \"LEVEL\": 99 }"),
        ["edited by hand"] = _ => Encoding.UTF8.GetBytes("{ \"format\": \"tovik-preferences\", \"version\": 1, \"ints\": { \"COIN\": \"lots\" } }"),
    };

    /// <summary>
    /// Two runs save in turn, so the main file holds the sound switched off while the backup still
    /// has it on. The expected sound thus tells which file was read: false for the main file, true
    /// for the backup or for first-run defaults. Level and coins tell those last two apart, 2 and
    /// 30 against 1 and 0.
    /// </summary>
    [Theory]
    [InlineData("intact", false, 2, 30, false)]          // only the unfinished write is lost
    [InlineData("cut short", false, 2, 30, true)]        // the backup is one save older: the sound switch is back on
    [InlineData("empty", false, 2, 30, true)]
    [InlineData("garbage", false, 2, 30, true)]
    [InlineData("another program's file", false, 2, 30, true)]
    [InlineData("edited by hand", false, 2, 30, true)]
    [InlineData("garbage", true, 1, 0, true)]            // nothing readable: a first run, not a crash
    public void Progress_survives_a_torn_write_and_a_damaged_file_at_start_up(string damage, bool backupToo, int level, int coins, bool sound)
    {
        using (var game = Run(1))
        {
            game.SeeThroughScreens();
            game.WinRound(1.5f);                          // level 2 reached, three stars, 30 coins
        }
        using (var game = Run(2))
        {
            SLSystem.Sound = false;                       // the last change before the crash
            game.Step(30);
        }

        File.WriteAllBytes(Preferences, Damage[damage](File.ReadAllBytes(Preferences)));
        // The garbage entry ignores its input, so an empty array will do.
        if (backupToo) File.WriteAllBytes(Preferences + ".bak", Damage["garbage"](Array.Empty<byte>()));
        // Each case also gets a half-written temporary file, which must not be taken for a save.
        File.WriteAllText(Preferences + ".tmp", "{ \"format\": \"tovik-preferences\", \"ints\": { \"LEV");

        using (var game = Run(null))                      // Play: the stored level
        {
            Assert.Equal(level, game.Game.pLevelCurrent);
            Assert.NotNull(game.Game.current);
            Assert.Equal(level, SLSystem.pLevel);
            Assert.Equal(coins, SLSystem.pCoin);
            Assert.Equal(coins == 0 ? 0 : 3, SLSystem.GetStarInLevel(1));
            Assert.Equal(sound, SLSystem.Sound);
            Assert.Equal("skin_1", SLSystem.GetCurrentSkin());
        }
        using (var game = Run(null))                      // and what was recovered is on disk again
        {
            Assert.Equal(level, SLSystem.pLevel);
            Assert.Equal(coins, SLSystem.pCoin);
        }
    }

    /// <summary>
    /// Asking is what marks a question as answered, so the order of these calls matters: level 5
    /// gives true, then false. Level 6 is first asked in the second run and is still answered after
    /// the update, while the unlock notice returns once for version 1.1.
    /// </summary>
    [Fact]
    public void One_time_questions_stay_answered_across_restarts_and_the_unlock_notice_returns_with_an_update()
    {
        using (var game = Run(1))
        {
            Assert.True(SLSystem.IsFirstPlayLevel(5));
            Assert.False(SLSystem.IsFirstPlayLevel(5));
            Assert.True(SLSystem.IsShowUnlockAllLevel());
        }
        using (var game = Run(1))
        {
            Assert.False(SLSystem.IsFirstPlayLevel(5));
            Assert.True(SLSystem.IsFirstPlayLevel(6));
            Assert.False(SLSystem.IsShowUnlockAllLevel());
        }
        using (var game = Run(1, version: "1.1"))
        {
            Assert.True(SLSystem.IsShowUnlockAllLevel());
            Assert.False(SLSystem.IsFirstPlayLevel(6));
        }
        using (var game = Run(1, version: "1.1"))
        {
            Assert.False(SLSystem.IsShowUnlockAllLevel());
        }
    }

    /// <summary>
    /// The first game stays open while the second starts on its folder. The second sets 5 coins and
    /// flushes, yet the third run must read the 77 the first one saved.
    /// </summary>
    [Fact]
    public void A_second_copy_on_the_same_folder_says_it_cannot_save_and_never_overwrites_the_first()
    {
        var first = Run(1);
        SLSystem.pCoin = 77;
        first.World.Preferences.Flush();

        using (var second = Run(1))
        {
            Assert.False(second.World.Preferences.CanSave);
            var notice = MessagePool.Instance!.Boxes.Single(b => b.GameObject.ActiveSelf);
            Assert.StartsWith("Progress cannot be saved.", notice.mainText!.Text);
            SLSystem.pCoin = 5;
            second.World.Preferences.Flush();
        }

        // Starting the second copy made its world the current one, so the first is made current
        // again before it is closed.
        first.World.MakeCurrent();
        first.Dispose();
        // With the first copy closed the folder is free again, so this run can save and shows no
        // notice.
        using var third = Run(1);
        Assert.Equal(77, SLSystem.pCoin);
        Assert.True(third.World.Preferences.CanSave);
        Assert.DoesNotContain(MessagePool.Instance!.Boxes, b => b.GameObject.ActiveSelf && b.mainText!.Text.StartsWith("Progress cannot", StringComparison.Ordinal));
    }
}
