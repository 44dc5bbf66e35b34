using Tovik.Engine;
using Tovik.Game.Services;

namespace Tovik.Game.Progress;

/// <summary>
/// The save store: everything the player earns or sets, kept in the stored preferences. Six hot
/// values are cached (per world) and offered as properties; everything else is read from or written
/// to the store on every call.
/// </summary>
public static class SLSystem
{
    public static readonly string GAME = "SAVE THE TOVIK";
    public static readonly string ADS = AdsSetting.Key;
    public static readonly string LEVEL = "LEVEL";
    public static readonly string LEVELCURRENT = "LEVEL_CURRENT";
    public static readonly string LEVEL_STAR = "LEVEL_STAR_";
    public static readonly string SOUND = "SOUND";
    public static readonly string MUSIC = "MUSIC";
    public static readonly string VIBRATION = "VIBRATION";
    public static readonly string COIN = "COIN";
    public static readonly string HINT = "HINT_";
    public static readonly string FREE_CLAIMED = "FREE_CLAIMED_";
    public static readonly string SKIN_OWNED = "SKIN UNLOCK ";
    public static readonly string WATCHADS_COUNT_SKIN = "SKIN WATCH COUNT SKIN ";
    public static readonly string CURRENT_SKIN = "SKIN CURRENT ";
    public static readonly string NUMBER_OF_TRIAL_SKINS = "NUMBER_OF_TRIAL_SKINS";
    public static readonly string TRIAL_SKIN_SLOT = "TRIAL_SKIN_SLOT_";
    public static readonly string LAST_USED_OWNED_SKIN = "LAST_USED_OWNED_SKIN";
    public static readonly string FIRSTDAY = "FIRSTDAY";
    public static readonly string FIRSTTIMEPLAYLEVEL = "FIRSTTIMEPLAYLEVEL";
    public static readonly string REDUCE_MOTION = "REDUCE_MOTION";
    public static readonly string MUSIC_VOLUME = "MUSIC_VOLUME";
    public static readonly string SFX_VOLUME = "SFX_VOLUME";
    public static readonly string FPS_COUNTER = "FPS_COUNTER";

    /// <summary>Written once the first launch has started level 1; its absence means a first launch.</summary>
    public const string FIRST_LAUNCH = "F";

    /// <summary>1 shows the gameplay HUD; any other value hides it in trailer recordings.</summary>
    public const string VIEW_UI = "UI";

    /// <summary>The skin every player starts with.</summary>
    public const string DefaultSkin = "skin_1";

    /// <summary>The cached values; one set per world, so tests never share them.</summary>
    sealed class Cache
    {
        public int level = 1;
        public int level_current = 1;
        public bool sound = true;
        public bool music = true;
        public bool vibrate = true;
        public bool reduceMotion;
        public float musicVolume = 1f;
        public float effectsVolume = 1f;
        public bool fpsCounter;
        public int coin;
    }

    static Cache C => World.Current.State<Cache>();
    static PreferenceStore Store => World.Current.Preferences;

    public static int pLevel
    {
        get => C.level;
        set { C.level = value; Store.SetInt(LEVEL, value); }
    }

    public static int pLevelCurrent
    {
        get => C.level_current;
        set { C.level_current = value; Store.SetInt(LEVELCURRENT, value); }
    }

    public static bool Sound
    {
        get => C.sound;
        set { C.sound = value; Store.SetInt(SOUND, value ? 1 : 0); }
    }

    public static bool Music
    {
        get => C.music;
        set { C.music = value; Store.SetInt(MUSIC, value ? 1 : 0); }
    }

    public static bool Vibrate
    {
        get => C.vibrate;
        set { C.vibrate = value; Store.SetInt(VIBRATION, value ? 1 : 0); }
    }

    /// <summary>
    /// The player asked for less motion: no shakes, freezes, slow-downs, bursts or hops; the
    /// game plays the same, only calmer. Off unless set.
    /// </summary>
    public static bool ReduceMotion
    {
        get => C.reduceMotion;
        set { C.reduceMotion = value; Store.SetInt(REDUCE_MOTION, value ? 1 : 0); }
    }

    /// <summary>Music loudness the player chose, 0..1 (full unless set).</summary>
    public static float MusicVolume
    {
        get => C.musicVolume;
        set { C.musicVolume = Volume(value); Store.SetFloat(MUSIC_VOLUME, C.musicVolume); }
    }

    /// <summary>Sound-effect loudness the player chose, 0..1 (full unless set).</summary>
    public static float EffectsVolume
    {
        get => C.effectsVolume;
        set { C.effectsVolume = Volume(value); Store.SetFloat(SFX_VOLUME, C.effectsVolume); }
    }

    /// <summary>The frame-rate readout in the corner; off unless set.</summary>
    public static bool FpsCounter
    {
        get => C.fpsCounter;
        set { C.fpsCounter = value; Store.SetInt(FPS_COUNTER, value ? 1 : 0); }
    }

    /// <summary>Whether the gameplay HUD shows ("UI" = 1, the default).</summary>
    public static int ViewUi
    {
        get => Store.GetInt(VIEW_UI, 1);
        set => Store.SetInt(VIEW_UI, value);
    }

    public static int pCoin
    {
        get => C.coin;
        set { C.coin = value; Store.SetInt(COIN, value); }
    }

    /// <summary>Runs the first-run set-up when the store is new, then fills the cache from the store.</summary>
    public static void LoadData()
    {
        if (!Store.HasKey(GAME))
        {
            Store.SetInt(GAME, 1);
            Vibrate = true;
            Sound = true;
            Music = true;
            pLevel = 1;
            pCoin = GameConfig.COIN_STARTGAME;
            Store.SetInt(ADS, 1);
            pLevelCurrent = 1;
            SetOwnedSkin(DefaultSkin);
            SetSkin(DefaultSkin);
            Store.SetString(FIRSTDAY, FormatMoment(Device.Now));
        }
        pLevelCurrent = Store.GetInt(LEVELCURRENT, 0);
        Music = Store.GetInt(MUSIC, 0) == 1;
        Sound = Store.GetInt(SOUND, 0) == 1;
        Vibrate = Store.GetInt(VIBRATION, 0) == 1;
        C.reduceMotion = Store.GetInt(REDUCE_MOTION, 0) == 1; // read only: a player who never set it keeps no key
        pLevel = Store.GetInt(LEVEL, 0);
        pCoin = Store.GetInt(COIN, 0);
        // Read only, like the motion setting: a player who never moved a slider keeps no key.
        C.musicVolume = StoredVolume(MUSIC_VOLUME);
        C.effectsVolume = StoredVolume(SFX_VOLUME);
        C.fpsCounter = Store.GetInt(FPS_COUNTER, 0) == 1;
    }

    static float StoredVolume(string key)
    {
        float stored = Store.GetFloat(key, 1f);
        if (float.IsFinite(stored) && stored >= 0f && stored <= 1f) return stored;
        Log.Warning($"Stored {key} {stored} is not a volume from 0 to 1; using full volume");
        return 1f;
    }

    static float Volume(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;

    public static int GetStarInLevel(int level) => Store.GetInt(LEVEL_STAR + level, 0);
    public static void SetStarInLevel(int level, int star) => Store.SetInt(LEVEL_STAR + level, star);
    public static bool IsPassLevel(int level) => Store.HasKey(LEVEL_STAR + level);

    public static void SetHintLevel(int level) => Store.SetInt(HINT + level, 1);
    public static bool IsShowHintLevel(int level) => Store.HasKey(HINT + level);
    public static bool IsFreeClaimed(int level) => Store.GetInt(FREE_CLAIMED + level, 0) == 1;
    public static void SetFreeClaimed(int level) => Store.SetInt(FREE_CLAIMED + level, 1);

    public static bool IsUsingAd() => AdsSetting.IsUsingAd();
    public static void ClearAds() => AdsSetting.ClearAds();

    public static bool IsOwnedSkin(string nameSkin) => Store.GetInt(SKIN_OWNED + nameSkin, 0) == 1;
    public static void SetOwnedSkin(string nameSkin) => Store.SetInt(SKIN_OWNED + nameSkin, 1);
    public static void SetUnownedSkin(string nameSkin) => Store.SetInt(SKIN_OWNED + nameSkin, 0);
    public static int GetWatchedAdsSkinCount(string nameSkin) => Store.GetInt(WATCHADS_COUNT_SKIN + nameSkin, 0);
    public static void SetWatchedAdsSkinCount(string nameSkin, int count) => Store.SetInt(WATCHADS_COUNT_SKIN + nameSkin, count);

    public static string GetCurrentSkin() => Store.GetString(CURRENT_SKIN, DefaultSkin);
    public static bool IsCurrentSkin(string nameSkin) => string.Equals(GetCurrentSkin(), nameSkin, StringComparison.Ordinal);

    public static void SetSkin(string nameSkin)
    {
        SetLastUsedOwnedSkin(nameSkin);
        Store.SetString(CURRENT_SKIN, nameSkin);
    }

    /// <summary>Puts a skin on for a while (a trial) without making it the one to come back to.</summary>
    public static void WearSkin(string nameSkin) => Store.SetString(CURRENT_SKIN, nameSkin);

    public static void SetLastUsedOwnedSkin(string nameSkin) => Store.SetString(LAST_USED_OWNED_SKIN, nameSkin);
    public static string GetLastUsedOwnedSkin() => Store.GetString(LAST_USED_OWNED_SKIN, DefaultSkin);

    public static void SetNumberOfTrialSkins(int amount) => Store.SetInt(NUMBER_OF_TRIAL_SKINS, amount);
    public static int GetNumberOfTrialSkins() => Store.GetInt(NUMBER_OF_TRIAL_SKINS, 0);

    public static void SetTrialSkinOnSlot(TrialSkin skin, int slotID)
    {
        Store.SetString(TRIAL_SKIN_SLOT + slotID + "_SKIN_NAME", skin.skinName);
        Store.SetString(TRIAL_SKIN_SLOT + slotID + "_EXPIRED_TIME", skin.expiredTime);
    }

    public static TrialSkin GetTrialSkinOnSlot(int slotID) => new()
    {
        skinName = Store.GetString(TRIAL_SKIN_SLOT + slotID + "_SKIN_NAME", ""),
        expiredTime = Store.GetString(TRIAL_SKIN_SLOT + slotID + "_EXPIRED_TIME", ""),
    };

    /// <summary>True the first time it is asked under this version of the app.</summary>
    public static bool IsShowUnlockAllLevel() => AskOnce("unlock_" + Device.AppVersion);

    /// <summary>True the first time it is asked for this level.</summary>
    public static bool IsFirstPlayLevel(int level) => AskOnce(FIRSTTIMEPLAYLEVEL + level);

    /// <summary>Whole days since the first run (negative when the clock was set back before it).</summary>
    public static int GetDayFromFirstDay()
    {
        var now = Device.Now;
        string text = Store.GetString(FIRSTDAY, FormatMoment(now));
        if (!TryParseMoment(text, out var first))
        {
            Log.Warning($"Unreadable first-day text '{text}'; counting from now");
            first = now;
        }
        return (int)(now - first).TotalDays;
    }

    /// <summary>The text form of a moment (local time, to the second) as the store keeps it.</summary>
    public static string FormatMoment(DateTime moment) => StoredMoment.Write(moment);

    /// <summary>Reads a stored moment; false for text that is not a moment.</summary>
    public static bool TryParseMoment(string text, out DateTime moment) => StoredMoment.TryRead(text, out moment);

    static bool AskOnce(string key)
    {
        bool existed = Store.HasKey(key);
        Store.SetInt(key, 1);
        return !existed;
    }
}
