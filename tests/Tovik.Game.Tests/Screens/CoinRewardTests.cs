/*
 * Tests the coin flight, the coin counter and the multiplier wheel on a bare canvas, without
 * starting a game. Each test builds its widget on a ScreenRig, steps the host to let time pass,
 * and then reads the widget's state or the counts kept by its callbacks. The flight tests share
 * Fixture, while the counter and wheel have their own build helpers. Timings are checked in
 * frames, at 60 to the second.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Screens;

/// <summary>The coin flight, the coin counter and the multiplier wheel on their own.</summary>
public class CoinRewardTests
{
    /// <summary>
    /// Owns the rig, so a test disposes only the fixture; From and To are the two ends of every
    /// flight.
    /// </summary>
    sealed class Fixture : IDisposable
    {
        public readonly ScreenRig Rig = new();
        public readonly CoinMoveController Flight;
        public readonly Transform From, To;

        public Fixture()
        {
            From = UiKit.Rect("From", Rig.Canvas, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -400f), new Vector2(100f)).Transform;
            To = UiKit.Rect("To", Rig.Canvas, new Vector2(1f), new Vector2(0.5f), new Vector2(-150f, -80f), new Vector2(100f)).Transform;
            Flight = CoinFlightBuilder.Build(Rig.Canvas);
            Rig.Host.Step();
        }

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void Two_flights_half_a_second_apart_reuse_every_coin_and_only_the_second_ends()
    {
        using var f = new Fixture();
        int steps1 = 0, ends1 = 0, steps2 = 0, ends2 = 0;
        f.Flight.CoinMoving(f.From, f.To, 0.2f, 0.6f, () => steps1++, () => ends1++);
        var first = f.Flight.Coins.ToList();
        Assert.Equal(CoinMoveController.PoolSize, first.Count);
        Assert.All(first, c => Assert.True(c.GameObject.ActiveSelf));

        // No coin has landed by 0.5 seconds, so the second flight claims the pool while all of the
        // first one's coins are still out.
        f.Rig.Host.RunSeconds(0.5f);
        f.Flight.CoinMoving(f.From, f.To, 0.2f, 0.6f, () => steps2++, () => ends2++);
        Assert.Equal(first, f.Flight.Coins);                 // the same fifteen, none made anew
        // One child of the flight is not a coin, hence the minus one; a coin made anew would raise
        // the count.
        Assert.Equal(CoinMoveController.PoolSize, f.Flight.Transform.ChildCount - 1);

        f.Rig.Host.RunSeconds(3f);
        Assert.Equal(0, ends1);                              // silenced by the newer flight
        Assert.Equal(CoinMoveController.PoolSize, steps1);   // its coins on their way still landed
        Assert.Equal((CoinMoveController.PoolSize, 1), (steps2, ends2));
        Assert.All(first, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]      // paused play: the flight keeps to real time
    public void A_flight_lands_its_coins_by_1_2_seconds_and_ends_at_1_8_seconds_whatever_the_time_scale(float timeScale)
    {
        using var f = new Fixture();
        Time.TimeScale = timeScale;
        // The -1 values stand for "never called" and would fail the range checks below.
        int start = f.Rig.World.FrameCount, steps = 0, lastStep = -1, end = -1;
        f.Flight.CoinMoving(f.From, f.To, 0.2f, 0.6f, () => { steps++; lastStep = f.Rig.World.FrameCount; }, () => end = f.Rig.World.FrameCount);

        f.Rig.Host.RunSeconds(0.2f);
        var start0 = f.From.Position;
        foreach (var coin in f.Flight.Coins)
        {
            // Dividing by ReferenceUnitsPerWorldUnit brings the distance to the unit of MaxBurst;
            // the extra 0.01 absorbs rounding.
            float out1 = Vector2.Distance(coin.Transform.Position, start0) / Image.ReferenceUnitsPerWorldUnit;
            Assert.InRange(out1, 0f, CoinMoveController.MaxBurst + 0.01f);
        }
        f.Rig.Host.RunSeconds(2.5f);
        Assert.Equal(CoinMoveController.PoolSize, steps);
        // In frames, the last coin lands 48 to 74 after the start and the end comes 107 to 110
        // after it; the slack covers callbacks falling on a neighbouring frame.
        Assert.InRange(lastStep - start, 0.8f * 60f, 1.2f * 60f + 2f);
        Assert.InRange(end - start, 1.8f * 60f - 1f, 1.8f * 60f + 2f);
    }

    [Fact]
    public void A_reset_pool_hides_the_coins_at_once_and_the_end_still_comes()
    {
        using var f = new Fixture();
        int steps = 0, ends = 0;
        f.Flight.CoinMoving(f.From, f.To, 0.2f, 0.6f, () => steps++, () => ends++);
        f.Rig.Host.RunSeconds(0.5f);
        // The reset also drops the landing callbacks of coins in flight, so steps stays 0, but the
        // end callback is left to run once.
        f.Flight.ResetPool();
        Assert.All(f.Flight.Coins, c => Assert.False(c.GameObject.ActiveSelf));
        f.Rig.Host.RunSeconds(2f);
        Assert.Equal((0, 1), (steps, ends));
    }

    static UiCoinPanel Counter(ScreenRig rig)
    {
        var panel = ScreenKit.CoinCounter(rig.Canvas);
        rig.Host.Step();
        return panel;
    }

    [Fact]
    public void A_count_up_climbs_from_the_number_set_and_ends_on_its_own_with_the_callback()
    {
        using var rig = new ScreenRig();
        var panel = Counter(rig);
        panel.UpdateTextCoin(100);
        int calls = 0;
        panel.DoUpdateTextCoin(130, 0.5f, () => calls++);
        rig.Host.RunSeconds(0.25f);
        // Halfway in time, an even climb from 100 to 130 would show 115; the range leaves room for
        // easing and frame rounding.
        Assert.InRange(panel.Shown, 105, 125);
        Assert.Equal(panel.Shown.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.textCoin!.Text);
        rig.Host.RunSeconds(0.5f);
        // Only UpdateTextCoin sets currentCoin; a count-up changes the number shown and leaves
        // currentCoin at 100.
        Assert.Equal((130, 1, 100), (panel.Shown, calls, panel.currentCoin));
    }

    [Fact]
    public void A_count_up_on_a_hidden_counter_does_nothing_and_an_instant_number_ends_a_running_one()
    {
        using var rig = new ScreenRig();
        var panel = Counter(rig);
        panel.UpdateTextCoin(10);
        panel.GameObject.SetActive(false);
        int calls = 0;
        // The request is dropped, not postponed: after the counter is shown again it still reads
        // 10 and the callback has not run.
        panel.DoUpdateTextCoin(50, 0.3f, () => calls++);
        rig.Host.RunSeconds(1f);
        panel.GameObject.SetActive(true);
        Assert.Equal((10, 0), (panel.Shown, calls));

        panel.DoUpdateTextCoin(50, 1f, () => calls++);
        rig.Host.RunSeconds(0.3f);
        panel.UpdateTextCoin(7);
        Assert.Equal("7", panel.textCoin!.Text);
        // Runs well past the one second the count-up would have taken, so one that survived would
        // have overwritten the 7 and called back.
        rig.Host.RunSeconds(1.5f);
        Assert.Equal((7, 0, 7), (panel.Shown, calls, panel.currentCoin));
    }

    static (UiSpinWheel wheel, WheelSweep sweep) Wheel(ScreenRig rig)
    {
        var win = WinScreenBuilder.Build(rig.Canvas);
        var group = win.spinWheelCVG!;
        group.Transform.SetParent(rig.Canvas);   // the wheel on its own, out of the (hidden) win screen
        group.GameObject.SetActive(true);
        rig.Host.Step();
        return (win.uiSpinWheel!, win.uiSpinWheel!.anim!);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_free_claim_shows_the_hand_and_a_paid_one_the_advert_badge(bool free)
    {
        using var rig = new ScreenRig();
        var (wheel, _) = Wheel(rig);
        wheel.SetFree(free);
        Assert.Equal(free, wheel.IsFree);
        Assert.Equal(free, wheel.HandPointing!.GameObject.ActiveSelf);
        Assert.Equal(!free, wheel.ADIcon!.GameObject.ActiveSelf);
        // With a paid claim the hand is already hidden, and hiding it again must leave it so.
        wheel.HideHandPointing();
        Assert.False(wheel.HandPointing.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pointer_enters_the_sectors_one_by_one_telling_the_wheel_each_multiplier_and_a_claim_stops_it()
    {
        using var rig = new ScreenRig();
        var (wheel, sweep) = Wheel(rig);
        var visited = new HashSet<int>();
        int last = sweep.Sector;
        Assert.InRange(wheel.GetMultipleCoin(), 1, 5);      // a multiplier from the first frame
        // About 138 frames, which must be long enough for the pointer to reach every sector, or
        // the count of visited sectors after the loop falls short.
        for (int frame = 0; frame < 2.3f * 60f; frame++)
        {
            rig.Host.Step();
            Assert.Equal(sweep.multipliers[sweep.Sector], wheel.GetMultipleCoin());
            // Works the sector out again from the pointer's actual rotation, so what the player
            // sees and the multiplier paid cannot drift apart.
            Assert.Equal(sweep.Sector, sweep.SectorAt(sweep.pointer!.LocalRotation));
            // The difference is 0 within a sector and 1 on crossing into a neighbour, in either
            // direction.
            Assert.InRange(Math.Abs(sweep.Sector - last), 0, 1); // never jumps over a sector
            last = sweep.Sector;
            visited.Add(sweep.Sector);
        }
        Assert.Equal(sweep.multipliers.Length, visited.Count);

        wheel.ClaimClicked();
        int kept = wheel.GetMultipleCoin();
        float angle = sweep.Angle;
        rig.Host.RunSeconds(1f);
        // The angles are compared exactly, without tolerance, which holds only if the sweep has
        // stopped moving altogether.
        Assert.Equal((kept, angle), (wheel.GetMultipleCoin(), sweep.Angle));
    }
}
