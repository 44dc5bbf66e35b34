using Tovik.Engine;
using Tovik.Game.Tests.Skins;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Screens;

/// <summary>Faults that show only where two screens meet: one screen's motion over another's state.</summary>
public class CrossScreenTests
{
    [Fact]
    public void A_skin_bought_in_the_shop_over_the_pause_screen_throws_sparks_that_fly_and_are_gone_while_still_paused()
    {
        using var stage = new ShopStage(coins: 200);
        stage.Tap(stage.Slot("skin_8"));
        var sparks = UiController.Instance!.extraParticle!;
        stage.Game.Step(2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(sparks.ParticleCount > 0);
        var before = sparks.PositionOf(sparks.Particles[0]);
        stage.Game.Step(3);
        Assert.NotEqual(before, sparks.PositionOf(sparks.Particles[0]));

        stage.Game.Host.RunSeconds(1.5f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(sparks.IsAlive);
    }
}
