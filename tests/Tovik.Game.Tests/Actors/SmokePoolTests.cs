using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Game.Actors;
using Tovik.Game.Tests.Art;

namespace Tovik.Game.Tests.Actors;

/// <summary>Smoke bursts come from a pool: a reused one is sized, emits and lasts as a fresh one, and a spawn from the pool builds nothing.</summary>
[Collection(QuietCollection.Name)]
public class SmokePoolTests
{
    static (int Puffs, FloatRange Size, bool Shown) Burst(GameWorld game, Vector2 at, float scale)
    {
        var smoke = EffectManager.Instance!.SpawnEffect(at, scale)!;
        var ps = smoke.GetComponent<ParticleSystem>()!;
        game.Step(12);
        var result = (ps.ParticleCount, ps.StartSize, smoke.ActiveInHierarchy);
        return result;
    }

    [Fact]
    public void A_reused_burst_looks_and_lasts_as_a_fresh_one()
    {
        using var game = GameWorld.Start(1);
        var fresh = Burst(game, new Vector2(1f, 2f), 3f);
        var freshBee = Burst(game, new Vector2(-1f, 2f), 1f);
        game.Host.RunSeconds(EffectManager.EffectLifetime + 0.1f);

        // The two bursts went back to the pool; the next two come from it, at the other scales.
        var reusedBee = Burst(game, new Vector2(0f, 1f), 1f);
        var reusedHero = Burst(game, new Vector2(0f, 3f), 3f);
        Assert.Equal(freshBee.Size, reusedBee.Size);
        Assert.Equal(fresh.Size, reusedHero.Size);
        Assert.Equal(fresh.Puffs, reusedHero.Puffs);
        Assert.True(reusedHero.Shown);

        var smoke = EffectManager.Instance!.SpawnEffect(Vector2.Zero, 1f)!;
        game.Host.RunSeconds(EffectManager.EffectLifetime - 0.1f);
        Assert.True(smoke.ActiveInHierarchy);
        game.Host.RunSeconds(0.2f);
        Assert.False(smoke.ActiveInHierarchy);
    }

    [Fact]
    public void Bursts_from_the_pool_allocate_nothing()
    {
        // A bare world with the effects alone: nothing else in it allocates.
        using var scene = new ArtScene();
        var effects = new GameObject("Effects").AddComponent<EffectManager>();
        effects.smokeEffect = Template.TryLoad("Pieces/Smoke");
        for (int i = 0; i < 3; i++) effects.SpawnEffect(new Vector2(i, 2f), 1f);
        scene.Host.RunSeconds(EffectManager.EffectLifetime + 0.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < 3; i++) effects.SpawnEffect(new Vector2(i, 2f), 1f + i);
            scene.Host.RunSeconds(EffectManager.EffectLifetime + 0.5f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
