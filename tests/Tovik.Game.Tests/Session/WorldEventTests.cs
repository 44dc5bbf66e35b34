/*
 * Runs two worlds on two threads, each with its own listeners, and checks that the events raised
 * in one are not counted in the other. The subscriptions look static, but they go to the world
 * created on the calling thread, so Listen and RaiseAll must run on the thread that made it.
 */
using Tovik.Engine;
using Tovik.Game.Session;
using Tovik.Game.Sound;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Session;

/// <summary>The game's events belong to a world: two worlds on two threads never hear each other.</summary>
public class WorldEventTests
{
    const int Events = 4;

    static void Listen(int[] heard)
    {
        GameManager.ChangeSkin += () => Interlocked.Increment(ref heard[0]);
        GameManager.ExpiredTrialSkin += () => Interlocked.Increment(ref heard[1]);
        UiController.checkNoAdsEvent += () => Interlocked.Increment(ref heard[2]);
        SoundManager.updateSoundEvent += _ => Interlocked.Increment(ref heard[3]);
    }

    static void RaiseAll()
    {
        GameManager.RaiseChangeSkin();
        GameManager.RaiseExpiredTrialSkin();
        UiController.RaiseCheckNoAds();
        // With no listener seen in this world nothing is raised, the fourth count stays 0 and the
        // final comparison fails.
        if (SoundManager.HasUpdateSoundListeners) SoundManager.RaiseUpdateSound(false);
    }

    [Fact]
    public void Each_world_hears_only_the_events_raised_in_it()
    {
        var heard = new[] { new int[Events], new int[Events] };
        using var barrier = new Barrier(2);
        Exception? failure = null;
        void Run(int me)
        {
            try
            {
                using var world = new World();
                Listen(heard[me]);
                barrier.SignalAndWait();              // both listen before either raises
                for (int i = 0; i <= me; i++) RaiseAll(); // the first world raises once, the second twice
                // Keeps both worlds alive until both have raised.
                barrier.SignalAndWait();
            }
            catch (Exception e)
            {
                failure = e;
                // Without this the other thread would wait at the barrier forever and Join would
                // never return.
                barrier.RemoveParticipant();
            }
        }
        var threads = new[] { new Thread(() => Run(0)), new Thread(() => Run(1)) };
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        Assert.Null(failure);
        Assert.Equal(new[] { 1, 1, 1, 1 }, heard[0]);
        Assert.Equal(new[] { 2, 2, 2, 2 }, heard[1]);
    }
}
