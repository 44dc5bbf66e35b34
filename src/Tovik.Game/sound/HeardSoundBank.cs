namespace Tovik.Game.Sound;

/// <summary>
/// The bank a window plays, made once per process on a worker thread (read from the data folder's
/// cache when it is there), so the first frame never waits for the synthesis.
/// </summary>
public static class HeardSoundBank
{
    static readonly object gate = new();
    static Task<SoundBank>? making;

    /// <summary>Starts making the bank on the first call; every call answers the same task.</summary>
    public static Task<SoundBank> Start(string? dataFolder)
    {
        lock (gate)
            return making ??= Task.Run(() => dataFolder != null ? SoundBankCache.LoadOrCreate(dataFolder) : SoundBank.Create());
    }
}
