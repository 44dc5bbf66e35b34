/*
 * Holds the string keys that tie a clip's recipe to whatever plays it. The recipes in ActionSounds
 * and InterfaceSounds pass these constants to Finish, and ClipAssets resolves the names written in
 * piece templates through the bank. A string changed here must therefore change in the templates
 * too, since a name the bank lacks resolves to null. They are compile-time constants, so another
 * assembly keeps the old value until it is rebuilt.
 */
namespace Tovik.Game.Sound;

/// <summary>The name of every clip in the sound bank (the names the sound manager's fields use).</summary>
public static class ClipNames
{
    /// <summary>
    /// A one-shot of 0.7 s that fades in and out; the looping buzz is BeeBuzz.
    /// </summary>
    public const string BugFly = "bug_fly";
    public const string BugCollision = "bug_collision";
    public const string TovikHurt = "tovik_hurt";
    public const string ExplosionDeath = "explosion_death";
    public const string ExplosionBomb = "explosion_bomb";
    /// <summary>
    /// Casing and separators differ from name to name, so copy the string exactly and do not derive
    /// it from the constant.
    /// </summary>
    public const string TeleportSound = "teleportSound";
    public const string CoinFly = "coinFly";
    public const string ClaimCoinEffect = "claimCoinEffect";
    public const string ClaimCoinBtn = "claimCoinBtn";
    public const string HintShowEffect = "hintShowEffect";
    public const string ClaimCoinBtnNext = "claimCoinBtnNext";
    public const string DogTrollLaugh = "dogTrollLaugh";
    public const string ButtonOpenSound = "button_Open_Sound";
    public const string ButtonCloseSound = "button_Close_Sound";
    public const string PopupOpenSound = "popup_Open_Sound";
    public const string PopupCloseSound = "popup_Close_Sound";
    public const string WinAfterLaugh = "winAfterLaugh";
    public const string WinTing = "winTing";
    public const string WinStar = "win_Star";
    public const string WinHandshake = "win_Handshake";
    public const string WinMainSfx = "win_MainSfx";
    public const string LoseMainSfx = "lose_MainSfx";
    public const string TickWin = "tickWin";
    public const string TickLose = "tickLose";

    // Sounds of play the level pieces and screens use.
    public const string StarLost = "star_lost";
    public const string CannonShot = "cannon_shot";
    public const string Pop = "pop";
    public const string DoorSlide = "door_slide";
    public const string Spring = "spring";
    /// <summary>
    /// A name that templates can spell out as text, so a search for uses of the constant will not
    /// find them all.
    /// </summary>
    public const string Crack = "crack";
    public const string ButtonPress = "button_press";
    public const string LavaAppear = "lava_appear";
    public const string BombTick = "bomb_tick";
    public const string LaserOn = "laser_on";
    public const string LineThud = "line_thud";

    // Loops: set on their channels with loop on.
    public const string BeeBuzz = "bee_buzz";
    public const string DrawLoop = "draw_loop";
    public const string LavaLoop = "lava_loop";

    // Music tracks, in the order the music plays them.
    public const string Music1 = "bgm_1";
    /// <summary>
    /// Composer finishes a track under its song's name and also seeds its plucks from that name, so
    /// renaming a song alters its rendered sound as well as its key.
    /// </summary>
    public const string Music2 = "bgm_2";
    public const string Music3 = "bgm_3";
}
