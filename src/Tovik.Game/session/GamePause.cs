using Tovik.Engine;
using Tovik.Game.Sound;

namespace Tovik.Game.Session;

/// <summary>
/// The pause: play stands still while the world's time scale is 0 (physics, bees, the clock and the
/// session's timed steps all wait). It is not a phase of the round: a round is paused in whatever
/// phase it is in and goes on in the same one, and the time scale is the one record of it.
/// </summary>
public static class GamePause
{
    /// <summary>True while play stands still.</summary>
    public static bool IsPaused => Time.TimeScale == 0f;

    /// <summary>Stops or resumes play: the time scale, and the buzz and the pencil with it.</summary>
    public static void Set(bool paused)
    {
        Time.TimeScale = paused ? 0f : 1f;
        var sound = SoundManager.Instance;
        if (sound == null) return;
        if (paused)
        {
            sound.ActiveBugSound(false);
            sound.DrawStop();
            return;
        }
        var gm = GameManager.Instance;
        sound.ActiveBugSound(gm != null && gm.Phase == RoundPhase.Playing && !gm.IsDeadAllBee());
    }
}
