/*
 * Builds the in-game HUD on a test canvas, without playing a round, and checks its wiring, its
 * clock animation, its buttons and its layout. Each test makes its own Fixture, changes what it
 * needs, then steps the host so that layout and animation catch up before anything is measured.
 * Presses go through the rig's Tap at a button, and the Effects table says how to tell that the
 * matching operation ran. Layout is judged on a canvas of 1080 by 1920, with the origin at the
 * bottom left and Y growing upwards.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;
using Tovik.Game;
using Tovik.Game.Services;
using Tovik.Game.Sound;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Screens;

[Collection(QuietCollection.Name)]
public class HudTests
{
    /// <summary>
    /// Holds one HUD with its rig. A single ScriptedServices serves as both the advert and the
    /// store presenter, so a press that asks for either leaves a count to read. The presenters are
    /// set before the HUD is built, and the closing step lets the layout run, so a test can measure
    /// straight away.
    /// </summary>
    sealed class Fixture : IDisposable
    {
        public readonly ScreenRig Rig = new();
        public readonly ScriptedServices Services = new();
        public readonly UiGameplay Hud;

        public Fixture()
        {
            var hub = new GameObject("Services").AddComponent<MasterControl>();
            hub.adPresenter = Services;
            hub.storePresenter = Services;
            Hud = HudBuilder.Build(Rig.Canvas);
            Rig.Controller.gameplayUi = Hud;
            Rig.Host.Step();
        }

        public Button ButtonNamed(string name) =>
            Hud.listButtons.Single(b => b.GameObject.Name == name);

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void Every_reference_of_the_screen_its_ink_bar_and_its_clock_is_wired()
    {
        using var f = new Fixture();
        var hud = f.Hud;
        var bar = hud.energyUi!;
        var clock = hud.clockEndGame!;

        Assert.NotNull(hud.levelText);
        Assert.NotNull(hud.opacityGroup);
        Assert.Equal(["Pause", "Replay", "Hint", "No Ads", "Skip"], hud.listButtons.Select(b => b.GameObject.Name));
        Assert.Same(f.ButtonNamed("Hint"), hud.hintBtn);
        Assert.Same(f.ButtonNamed("Skip"), hud.skipBtn);
        Assert.Same(f.ButtonNamed("No Ads").GameObject, hud.noAdsButton);

        Assert.Equal((FillMethod.Horizontal, FillOrigin.Left), (bar.filledEnergy!.FillMethod, bar.filledEnergy.FillOrigin));
        // Two separators cut the bar into three bands, and each band has its own star.
        Assert.Equal(2, bar.splitCheckPoints.Length);
        Assert.Equal(3, bar.checkPointPencils.Length);
        Assert.All(bar.checkPointPencils, m => { Assert.NotNull(m.mainImg); Assert.NotNull(m.starHighlight); });
        Assert.Equal(ClipNames.StarLost, bar.runOutOfStarAudio!.Name);

        Assert.Equal(FillMethod.Radial360, clock.filledImage!.FillMethod);
        Assert.NotNull(clock.timerTM);
        Assert.True(clock.clockAnim!.HasClip("trigger"));
        Assert.NotNull(clock.winIcon);
        Assert.NotNull(clock.loseIcon);
        Assert.False(clock.GameObject.ActiveSelf); // shown only when the round starts
    }

    [Fact]
    public void The_tick_punches_the_dial_up_and_settles_it_back()
    {
        using var f = new Fixture();
        var clock = f.Hud.clockEndGame!;
        clock.GameObject.SetActive(true);
        var dial = clock.clockAnim!.Transform;

        clock.clockAnim.SetTrigger("trigger");
        // Five steps catch the dial while it is still enlarged; the half second after that is
        // enough for it to come back to 1.
        f.Rig.Host.Step(5);
        Assert.True(dial.LocalScale.X > 1.05f, $"scale {dial.LocalScale.X} mid-punch");
        f.Rig.Host.RunSeconds(0.5f);
        Assert.Equal(1f, dial.LocalScale.X, 3);
    }

    [Fact]
    public void Every_tick_punches_alike_and_builds_nothing_once_the_first_has_played()
    {
        using var f = new Fixture();
        var clock = f.Hud.clockEndGame!;
        clock.GameObject.SetActive(true);
        var dial = clock.clockAnim!.Transform;
        // The first tick plays outside the measurement, as it may still build what later ones
        // reuse. Its scale after five steps is the mark for the others, which are read at the same
        // step.
        clock.clockAnim.SetTrigger("trigger");
        f.Rig.Host.Step(5);
        float firstPeak = dial.LocalScale.X;
        f.Rig.Host.RunSeconds(0.5f);

        var peaks = new float[4];
        var ends = new float[4];
        long used = 0;
        for (int tick = 0; tick < peaks.Length; tick++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.clockAnim.SetTrigger("trigger");
            // Only the trigger call is measured, and only on this thread; what the steps
            // themselves allocate is not counted.
            used += GC.GetAllocatedBytesForCurrentThread() - before;
            f.Rig.Host.Step(5);
            peaks[tick] = dial.LocalScale.X;
            // With the five steps above this makes thirty per tick, so each punch has to be back
            // at rest before the next begins.
            f.Rig.Host.Step(25);
            ends[tick] = dial.LocalScale.X;
        }
        Assert.Equal(0, used);
        Assert.All(peaks, p => Assert.Equal(firstPeak, p, 5));
        Assert.All(ends, e => Assert.Equal(1f, e, 3));
    }

    /// <summary>
    /// Gives for each button the sign that its operation ran. Hint and Skip both show in the
    /// rewarded count, so each also looks at its own button, which must have switched off. The test
    /// below reads the sign before and after the press; a new button needs an entry here and an
    /// InlineData line there.
    /// </summary>
    static readonly Dictionary<string, Func<Fixture, bool>> Effects = new()
    {
        ["Pause"] = f => Time.TimeScale == 0f,
        ["Replay"] = f => f.Rig.World.HasLogged("Replay Clicked"),
        ["Hint"] = f => f.Services.rewarded == 1 && !f.Hud.hintBtn!.Interactable,
        ["Skip"] = f => f.Services.rewarded == 1 && !f.Hud.skipBtn!.Interactable,
        ["No Ads"] = f => f.Services.offers == 1,
    };

    [Theory]
    [InlineData("Pause")]
    [InlineData("Replay")]
    [InlineData("Hint")]
    [InlineData("Skip")]
    [InlineData("No Ads")]
    public void A_press_at_a_buttons_centre_runs_its_operation(string button)
    {
        using var f = new Fixture();
        Assert.False(Effects[button](f));
        f.Rig.Tap(f.ButtonNamed(button));
        Assert.True(Effects[button](f), $"{button} did not run its operation");
        // Looks for operations the press should not have started. Hint and Skip are not checked as
        // the other button, so this covers Pause, Replay and No Ads.
        foreach (var (other, effect) in Effects)
            if (other != button && other is not ("Hint" or "Skip")) Assert.False(effect(f), $"{button} also ran {other}");
    }

    // Shipped levels use shares from 10 (a narrow three-star band) to 55 (a wide one).
    [Theory]
    [InlineData(10f)]
    [InlineData(35f)]
    [InlineData(55f)]
    public void The_separators_and_stars_stand_where_the_bands_begin_and_under_their_middles_and_never_overlap(float share)
    {
        using var f = new Fixture();
        var bar = f.Hud.energyUi!;
        bar.SetupThreeStarLength(3f, share);
        f.Rig.Host.Step();

        var fill = bar.filledEnergy!.Rect.CanvasBounds;
        // The share is the last band's percentage of the bar, and o is half of what remains, the
        // width of each of the first two bands. At 35, o is 0.325: the separators stand at 0.325
        // and 0.65 of the width, and the stars at 0.1625, 0.4875 and 0.825. The neighbours come
        // closest at 55, where the first two stars are 0.225 of the width apart.
        float w = fill.Width, o = (1f - share * 0.01f) * 0.5f;
        Assert.Equal(w * o, bar.splitCheckPoints[0].CanvasBounds.Center.X - fill.X, 2);
        Assert.Equal(2f * o * w, bar.splitCheckPoints[1].CanvasBounds.Center.X - fill.X, 2);
        float[] middles = [w * o * 0.5f, w * 1.5f * o, w * (1f + 2f * o) * 0.5f];
        for (int i = 0; i < 3; i++)
        {
            var star = bar.checkPointPencils[i].mainImg!.CanvasBounds;
            Assert.Equal(middles[i], star.Center.X - fill.X, 2);
            // The star's top edge may reach at most 8 units above the bar's bottom edge.
            Assert.True(star.Y + star.Height <= fill.Y + 8f, $"star {i} is not under the bar");
            if (i > 0)
            {
                var before = bar.checkPointPencils[i - 1].mainImg!.CanvasBounds;
                Assert.True(before.X + before.Width <= star.X, $"star {i} overlaps star {i - 1} at a share of {share}");
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // No ads bought: its button is hidden and takes no room
    public void The_buttons_stand_in_rows_a_spacing_apart_from_the_edges_and_never_overlap(bool noAdsShown)
    {
        using var f = new Fixture();
        f.Hud.noAdsButton!.SetActive(noAdsShown);
        f.Hud.clockEndGame!.GameObject.SetActive(true);
        f.Rig.Host.Step();
        const float edge = HudBuilder.Margin, gap = HudBuilder.ButtonSpacing, right = 1080f - edge, top = 1920f - edge;
        UiRect Box(string name) => f.ButtonNamed(name).GetComponent<RectTransform>()!.CanvasBounds;
        var (replay, pause, hint, noAds, skip) = (Box("Replay"), Box("Pause"), Box("Hint"), Box("No Ads"), Box("Skip"));

        // Top right: Replay, then Pause in the corner, tops level.
        Assert.Equal((right, top), (pause.Max.X, pause.Max.Y));
        Assert.Equal((pause.X - gap, top), (replay.Max.X, replay.Max.Y));
        Assert.Equal(new Vector2(HudBuilder.TopButton), replay.Size);
        // Bottom left: Hint in the corner, then No ads, bottoms level; Skip in the other corner.
        Assert.Equal((edge, edge), (hint.X, hint.Y));
        // A hidden No Ads has no position to hold, so it is compared only when shown; Hint and
        // Skip must stand in the same places either way.
        if (noAdsShown) Assert.Equal((hint.Max.X + gap, edge), (noAds.X, noAds.Y));
        Assert.Equal((right, edge), (skip.Max.X, skip.Y));
        Assert.Equal(HudBuilder.SkipButton, skip.Size);
        // The clock stands centred under Replay and Pause, a gap below them: no button covers its dial.
        var clock = f.Hud.clockEndGame.GetComponent<RectTransform>()!.CanvasBounds;
        Assert.Equal((replay.X + pause.Max.X) * 0.5f, clock.Center.X, 3);
        Assert.InRange(pause.Y - clock.Max.Y, 8f, gap);
        Assert.Equal(HudBuilder.ClockWidth, clock.Width, 3);
        Assert.All(f.Hud.listButtons, b => Assert.False(b.GetComponent<RectTransform>()!.CanvasBounds.Overlaps(clock), $"{b.GameObject.Name} covers the clock"));

        var shown = f.Hud.listButtons.Where(b => b.GameObject.ActiveInHierarchy).ToList();
        // Fixes how many buttons take part, so the pairs below cannot pass because buttons are
        // missing.
        Assert.Equal(noAdsShown ? 5 : 4, shown.Count);
        foreach (var a in shown)
            foreach (var b in shown)
                if (a != b) Assert.False(a.GetComponent<RectTransform>()!.CanvasBounds.Overlaps(b.GetComponent<RectTransform>()!.CanvasBounds),
                    $"{a.GameObject.Name} overlaps {b.GameObject.Name}");
    }

    [Fact]
    public void The_screen_fits_the_window_and_leaves_the_play_band_free()
    {
        using var f = new Fixture();
        // The clock starts hidden, so it is shown before the step to be laid out and measured with
        // the rest.
        f.Hud.clockEndGame!.GameObject.SetActive(true);
        f.Rig.Host.Step();
        // World y 6.5 and -7.5 on the 1080 x 1920 canvas (camera centred, 100 units per world unit).
        const float playTop = 960f + 650f, playBottom = 960f - 750f;
        var parts = f.Hud.listButtons.Select(b => (b.GameObject.Name, b.GetComponent<RectTransform>()!))
            .Concat(f.Hud.energyUi!.checkPointPencils.Select(m => ("star", m.mainImg!)))
            .Append(("level", f.Hud.levelText!.Rect))
            .Append(("bar", f.Hud.energyUi.GetComponent<RectTransform>()!))
            .Append(("clock", f.Hud.clockEndGame.GetComponent<RectTransform>()!));
        foreach (var (name, rect) in parts)
        {
            var b = rect.CanvasBounds;
            Assert.True(b.X >= 0f && b.Y >= 0f && b.X + b.Width <= 1080f && b.Y + b.Height <= 1920f, $"{name} leaves the window: {b}");
            // The band runs from 210 to 1610. A part passes with its bottom at 1610 or higher, or
            // its top at 210 or lower; one standing from 1600 to 1700 fails, though most of it
            // lies above the band.
            Assert.True(b.Y >= playTop || b.Y + b.Height <= playBottom, $"{name} reaches into the play band: {b}");
        }
    }
}
