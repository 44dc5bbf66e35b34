namespace Tovik.Game.Sound;

/// <summary>
/// The length in frames (mono, <see cref="SynthBuffer.Rate"/>) of every clip the bank makes, so a
/// world without a loudspeaker gets clips that time exactly as the real ones without synthesising
/// a sample. A test keeps it equal to the real bank.
/// </summary>
public static class SoundBankShapes
{
    public static readonly IReadOnlyDictionary<string, int> Frames = new Dictionary<string, int>
    {
        [ClipNames.Music1] = 1512000,
        [ClipNames.Music2] = 1612800,
        [ClipNames.Music3] = 1411200,
        [ClipNames.LavaLoop] = 132300,
        [ClipNames.DrawLoop] = 88200,
        [ClipNames.BeeBuzz] = 44100,
        [ClipNames.BugFly] = 30870,
        [ClipNames.BugCollision] = 8820,
        [ClipNames.TovikHurt] = 18522,
        [ClipNames.ExplosionDeath] = 26460,
        [ClipNames.ExplosionBomb] = 59535,
        [ClipNames.TeleportSound] = 26460,
        [ClipNames.CoinFly] = 15876,
        [ClipNames.ClaimCoinEffect] = 44100,
        [ClipNames.ClaimCoinBtn] = 15876,
        [ClipNames.HintShowEffect] = 37485,
        [ClipNames.ClaimCoinBtnNext] = 15876,
        [ClipNames.DogTrollLaugh] = 41895,
        [ClipNames.ButtonOpenSound] = 5292,
        [ClipNames.ButtonCloseSound] = 5292,
        [ClipNames.PopupOpenSound] = 14112,
        [ClipNames.PopupCloseSound] = 11025,
        [ClipNames.WinAfterLaugh] = 61740,
        [ClipNames.WinTing] = 48510,
        [ClipNames.WinStar] = 22050,
        [ClipNames.WinHandshake] = 39690,
        [ClipNames.WinMainSfx] = 61740,
        [ClipNames.LoseMainSfx] = 92610,
        [ClipNames.TickWin] = 17640,
        [ClipNames.TickLose] = 18522,
        [ClipNames.StarLost] = 28665,
        [ClipNames.CannonShot] = 28665,
        [ClipNames.Pop] = 5733,
        [ClipNames.DoorSlide] = 35280,
        [ClipNames.Spring] = 26460,
        [ClipNames.Crack] = 15876,
        [ClipNames.ButtonPress] = 13230,
        [ClipNames.LavaAppear] = 39690,
        [ClipNames.BombTick] = 7056,
        [ClipNames.LaserOn] = 19845,
        [ClipNames.LineThud] = 9702,
    };
}
