/*
 * Brings bees, spikes and deadly pools into contact with the hero and checks the loss reason, his
 * animation and face, the sounds, the smoke and the events sent. Most tests move a single object
 * onto him by hand, so that the number of contacts is known; one lets a real hive chase him.
 * HeroView gathers the hero's parts, and its Face and Track read the current look. Tests keep an
 * earlier Track and compare it with a later one to tell whether a new animation was started.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Animation;
using static Tovik.Game.Tests.Actors.ActorStage;
using Tovik.Game.Actors;
using Tovik.Game.Session;
using Tovik.Game.Ui;

namespace Tovik.Game.Tests.Actors;

/// <summary>What touching the hero does: bees lose the round without killing him, spikes and pits kill him.</summary>
public class HeroContactTests
{
    static readonly Vector2 HeroAt = new(1.5f, StandY);
    /// <summary>
    /// Resting place for a bee that touches the body: 0.3 above the hero's standing position.
    /// </summary>
    static readonly Vector2 OnHero = HeroAt + new Vector2(0f, 0.3f);

    /// <summary>
    /// The stage number is padded to three digits and the reason goes in as its enum number, so
    /// stage 7 would begin Level_Die_007_.
    /// </summary>
    static string DieEvent(DieReason reason) => $"Level_Die_{Stage.Number:000}_{(int)reason}";

    /// <summary>
    /// The components are looked up once and kept, so they can still be read after the hero is
    /// switched off. Face and Track are looked up on each read, so a value to compare with later
    /// must be stored first.
    /// </summary>
    sealed class HeroView(MainCharacter hero)
    {
        public MainCharacter Hero { get; } = hero;
        public MainCharacterVisual Visual { get; } = hero.GetComponent<MainCharacterVisual>()!;
        public MainDeathArea Area { get; } = hero.GetComponentInChildren<MainDeathArea>()!;
        public string? Face => Visual.mainSpr!.Sprite?.Name;
        public TrackEntry? Track => Visual.mainSkelete!.GetCurrent(0);
    }

    static HeroView HeroOf(GameWorld game) => new(game.Level.Heroes()[0]);

    [Fact]
    public void Bees_chasing_the_hero_lose_the_round_once_and_he_kicks_at_the_first()
    {
        // No box around the hero, so the four bees can reach him.
        using var stage = Stage.Start(Level(Ground, Hero(HeroAt.X), Hive(-1f, -2f, 4)));
        var game = stage.Game;
        var hero = HeroOf(game);
        game.StartRound();
        Assert.True(game.RunUntilRoundEnds(6f));
        Assert.Equal(DieReason.BEE, game.Game.LastDieReason);
        Assert.InRange(hero.Area.counting, 1, 2); // two bees may arrive in one step
        Assert.True(hero.Hero.IsKicking);
        Assert.Contains(hero.Track!.Name, hero.Visual.beeHitAnims);

        // The bees keep coming until the lose step stops them 2 s later; the loss is not repeated.
        game.Host.RunSeconds(3f);
        Assert.True(hero.Area.counting > 1, "the bees stopped touching him at once");
        Assert.Equal(1, game.Sent(DieEvent(DieReason.BEE)));
        // Counting by the bare prefix also rules out a second loss sent with another reason.
        Assert.Equal(1, game.Events.Count(e => e.StartsWith("Level_Die_", StringComparison.Ordinal)));
        Assert.Equal(1, game.Heard.Count(Engine.Audio.AudioEventKind.OneShot, "sfxWinLose", "tickLose"));
        Assert.True(UiController.Instance!.loseUi!.GameObject.ActiveSelf);
        Assert.False(hero.Hero.IsDead());
        Assert.True(hero.Hero.GameObject.ActiveSelf);
        // Checked after the 3 s run, since the lose step stops the bees only 2 s after the loss.
        Assert.All(game.Level.Hives()[0].listEnemies, b => Assert.False(b.enemyMovement!.isStartGame));
    }

    [Fact]
    public void Bee_contacts_kick_first_change_nothing_second_and_hurt_from_the_third()
    {
        using var stage = Stage.Start(Level(Ground, Hero(HeroAt.X)));
        var game = stage.Game;
        var hero = HeroOf(game);
        game.StartRound();
        // A loose bee comes only when the test moves it, so each Touch adds exactly one contact.
        var bee = game.LooseBee();

        game.Touch(bee, OnHero);
        // The first sting already shows the hurt face, but IsHurt stays false and no hurt sound
        // plays until the third.
        Assert.Equal((1, true, false, "hero_face_hurt"), (hero.Area.counting, hero.Hero.IsKicking, hero.Hero.IsHurt, hero.Face));
        Assert.Contains(hero.Track!.Name, hero.Visual.beeHitAnims);
        Assert.Equal(0, game.Played("tovik_hurt"));
        var kick = hero.Track;

        game.Touch(bee, OnHero);
        Assert.Equal(2, hero.Area.counting);
        // The same track object, not just the same name, shows that the second contact did not
        // restart the kick.
        Assert.Same(kick, hero.Track);
        Assert.Equal(0, game.Played("tovik_hurt"));

        game.Touch(bee, OnHero);
        Assert.Equal((3, true), (hero.Area.counting, hero.Hero.IsHurt));
        Assert.Contains(hero.Track!.Name, hero.Visual.beeHurted);
        Assert.Equal("hero_face_hurt", hero.Face);
        Assert.Equal(1, game.Played("tovik_hurt"));
        var hurt = hero.Track;

        game.Touch(bee, OnHero);
        Assert.Equal(4, hero.Area.counting);
        // The hurt look is entered once: the fourth contact is counted but starts no new animation
        // or sound.
        Assert.Same(hurt, hero.Track);
        Assert.Equal(1, game.Played("tovik_hurt"));

        // Four touches, one loss; the hero is never killed by bees.
        Assert.Equal(1, game.Sent(DieEvent(DieReason.BEE)));
        Assert.Equal(1, game.Heard.Count(Engine.Audio.AudioEventKind.OneShot, "sfxWinLose", "tickLose"));
        Assert.False(hero.Hero.IsDead());
        Assert.Equal(0, game.Played("explosion_death"));
        Assert.Empty(game.Smoke());
    }

    [Fact]
    public void Spikes_kill_once_and_a_pit_after_them_takes_the_hero_but_the_loss_stays_the_spikes()
    {
        using var stage = Stage.Start(Level(Ground, Hero(HeroAt.X), Piece("Spikes", -3f, 5f, "Spikes"), Piece("Lava", 3f, 5f, "Lava")));
        var game = stage.Game;
        var hero = HeroOf(game);
        var spikes = game.Named("Spikes");
        game.StartRound();

        // The spikes are moved to the hero rather than he to them, ending 0.3 below his position.
        game.Touch(spikes, HeroAt + new Vector2(0f, -0.3f));
        Assert.True(hero.Hero.IsDead());
        Assert.Equal(DieReason.PIKE, game.Game.LastDieReason);
        Assert.Equal(1, game.Sent(DieEvent(DieReason.PIKE)));
        Assert.Equal("hero_face_dead", hero.Face);
        Assert.Contains(hero.Track!.Name, hero.Visual.deathAnims);
        Assert.Equal((1, 1), (game.Played("tovik_hurt"), game.Played("explosion_death")));
        var smoke = Assert.Single(game.Smoke());
        Assert.Equal(new Vector2(3f, 3f), smoke.Transform.LocalScale);
        Assert.True(Vector2.Distance(hero.Area.Transform.Position, smoke.Transform.Position) < 0.5f);
        var death = hero.Track;

        // Aimed at where the hero is now, because his body may have moved since the first touch.
        game.Touch(spikes, hero.Hero.Transform.Position + new Vector2(0f, -0.3f));
        Assert.Same(death, hero.Track);
        Assert.Equal((1, 1, 1), (game.Played("tovik_hurt"), game.Played("explosion_death"), game.Smoke().Count));

        // A bee after the death is not even counted.
        var bee = game.LooseBee();
        game.Touch(bee, hero.Hero.Transform.Position + new Vector2(0f, 0.3f));
        // The count is still 0, so the spikes did not go through the bee count either.
        Assert.Equal((0, false), (hero.Area.counting, hero.Hero.IsKicking));
        Assert.Same(death, hero.Track);

        // A pit has no dead-or-alive test: a second death look, the hurt sound again, and he vanishes.
        game.MoveTo(game.Named("Lava"), hero.Hero.Transform.Position);
        Assert.False(hero.Hero.GameObject.ActiveSelf);
        // The track is a new object even if the same death animation happened to be picked again.
        Assert.NotSame(death, hero.Track);
        Assert.Contains(hero.Track!.Name, hero.Visual.deathAnims);
        Assert.Equal((2, 2), (game.Played("tovik_hurt"), game.Played("explosion_death")));
        // The first cause stands: the pit adds sounds and hides him, but neither changes the
        // reason nor sends another loss.
        Assert.Equal(DieReason.PIKE, game.Game.LastDieReason);
        Assert.Equal(1, game.Events.Count(e => e.StartsWith("Level_Die_", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The cases fix how the name is read: Up wins over Down when both occur, as in PitDownUp, and
    /// the match minds case, so lava_up and pit_down fall through to LIQUID.
    /// </summary>
    [Theory]
    [InlineData("LavaUp", DieReason.UPDIE)]
    [InlineData("PitDown", DieReason.DOWNDIE)]
    [InlineData("PitDownUp", DieReason.UPDIE)]
    [InlineData("Lava", DieReason.LIQUID)]
    [InlineData("lava_up", DieReason.LIQUID)]
    [InlineData("pit_down", DieReason.LIQUID)]
    public void A_deadly_pool_kills_for_the_reason_its_name_gives_and_the_hero_vanishes(string name, DieReason reason)
    {
        using var stage = Stage.Start(Level(Ground, Hero(HeroAt.X), Piece("Lava", 3f, 5f, name)));
        var game = stage.Game;
        var hero = HeroOf(game);
        game.StartRound();

        game.MoveTo(game.Named(name), HeroAt);
        Assert.True(game.Logged("Tu nhien chet: " + name));
        Assert.Equal(reason, game.Game.LastDieReason);
        Assert.Equal(1, game.Sent(DieEvent(reason)));
        Assert.True(hero.Hero.IsDead());
        Assert.False(hero.Hero.GameObject.ActiveSelf);
        Assert.Equal("hero_face_dead", hero.Face);
        Assert.Equal((1, 1), (game.Played("tovik_hurt"), game.Played("explosion_death")));
        Assert.Equal(new Vector2(3f, 3f), Assert.Single(game.Smoke()).Transform.LocalScale);
        // The smoke goes away by itself after its lifetime; the extra 0.1 s steps past that
        // moment.
        game.Host.RunSeconds(EffectManager.EffectLifetime + 0.1f);
        Assert.Empty(game.Smoke());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bee_near_the_hero_scares_him_unless_he_already_kicks(bool kicking)
    {
        using var stage = Stage.Start(Level(Ground, Hero(HeroAt.X)));
        var game = stage.Game;
        var hero = HeroOf(game);
        game.StartRound();
        var bee = game.LooseBee();
        if (kicking)
        {
            // A bee that touches crosses the ring on its way; for this touch the ring must not hear it.
            bee.Layer = GameLayers.Default;
            // A touch in the default layer still makes him kick, and the bee layer is put back
            // before the ring is tested.
            game.Touch(bee, OnHero);
            bee.Layer = GameLayers.Bee;
            Assert.True(hero.Hero.IsKicking);
        }
        // Taken before the bee comes near, so the kicking case can show that neither face nor
        // track changed.
        var look = (hero.Face, hero.Track);

        // Inside the scare ring, clear of the body.
        game.Touch(bee, HeroAt + new Vector2(-1.3f, 0.3f));
        Assert.Equal(!kicking, hero.Hero.IsScared);
        if (kicking)
        {
            // The kicking case ends here: the bee's touch has already lost the round, so no win
            // can follow.
            Assert.Equal(look, (hero.Face, hero.Track));
            return;
        }
        Assert.Equal("hero_face_scared", hero.Face);
        Assert.Contains(hero.Track!.Name, hero.Visual.scareAnims);
        // No contact was counted, so the scare came from nearness alone and the round is still
        // open to be won.
        Assert.Equal(0, hero.Area.counting);

        // Scared is no bar to the win look when the countdown runs out.
        Assert.True(game.RunUntilRoundEnds(8f));
        Assert.True(game.Won);
        Assert.Equal((true, "hero_face_win"), (hero.Hero.HasWon, hero.Face));
        Assert.Contains(hero.Track!.Name, hero.Visual.winAnims);
    }
}
