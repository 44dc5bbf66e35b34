/*
 * Checks when a picture takes up the current theme. The theme is held for the whole game by
 * ThemeHandleEventManager and announced through an event, but a ThemeGame reads it only on
 * becoming active, so the tests switch objects off and on to make a change show. The last test
 * sets the theme through a level's own piece and then loads another level to see it fall back.
 */
using Tovik.Engine;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Art;
using Tovik.Game.Objects;
using Tovik.Game.Tests.Actors;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>Pictures put on the season's look when they become active, never while they are showing.</summary>
public class ThemeTests
{
    static Sprite Art(string name) => GameArt.FindSprite(name)!;

    [Fact]
    public void A_theme_change_shows_on_a_picture_the_next_time_it_becomes_active()
    {
        using var game = GameWorld.Start();
        var keeper = ThemeHandleEventManager.Instance!;
        var heard = new List<ThemeType>();
        ThemeHandleEventManager.OnThemeChangeHandle += heard.Add;
        var picture = new GameObject("Themed");
        // Switched off while it is put together, so that the theme is first applied when the
        // targets and sprites are all set.
        picture.SetActive(false);
        var sprite = picture.AddComponent<SpriteRenderer>();
        var image = picture.AddComponent<Image>();
        var theme = picture.AddComponent<ThemeGame>();
        theme.targetRenderer = sprite;
        theme.targetGraphic = image;
        // The order follows the theme: the first entry is used for NORMAL, the second for
        // HALLOWEEN.
        theme.themeSprite = [Art("spider"), Art("spider_hat")];
        picture.SetActive(true);
        Assert.Equal((ThemeType.NORMAL, "spider", "spider"), (theme.ThemeType, sprite.Sprite!.Name, image.Sprite!.Name));

        keeper.SetThemeType(ThemeType.HALLOWEEN);
        // The change has been announced, yet the picture keeps its old look through these frames
        // because it stayed active.
        game.Step(3);
        Assert.Equal([ThemeType.HALLOWEEN], heard);
        Assert.Equal((ThemeType.NORMAL, "spider"), (theme.ThemeType, sprite.Sprite.Name));

        picture.SetActive(false);
        picture.SetActive(true);
        Assert.Equal((ThemeType.HALLOWEEN, "spider_hat", "spider_hat"), (theme.ThemeType, sprite.Sprite.Name, image.Sprite.Name));
    }

    [Fact]
    public void A_picture_without_a_look_for_the_theme_keeps_its_own_and_says_so_once()
    {
        using var game = GameWorld.Start();
        var picture = new GameObject("Half themed");
        picture.SetActive(false);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = Art("spider");
        var theme = picture.AddComponent<ThemeGame>();
        theme.targetRenderer = sprite;
        // One entry covers NORMAL only, so HALLOWEEN finds nothing and the sprite set above must
        // survive.
        theme.themeSprite = [Art("spider")];
        ThemeHandleEventManager.Instance!.SetThemeType(ThemeType.HALLOWEEN);
        picture.SetActive(true);
        // The second activation meets the same gap again, so a count of 1 shows that the message
        // is not repeated.
        picture.SetActive(false);
        picture.SetActive(true);
        Assert.Equal("spider", sprite.Sprite!.Name);
        Assert.Equal(1, game.World.LogLines.Count(l => l.Message.Contains("has no picture for HALLOWEEN")));
    }

    [Fact]
    public void An_autumn_level_dresses_its_balloons_and_spiders_and_the_next_level_is_normal_again()
    {
        // The theme comes from an extra piece placed ahead of the others, so it is listed before
        // the balloon and the spider that are to be dressed.
        string Autumn(bool dressed) => Level([
            .. dressed ? new[] { "{ \"template\": \"Pieces/Halloween\" }" } : [],
            Ground, Hero(-3f), Piece("Balloon", 1f, 0f, "Balloon"), Piece("Spider", 3f, 3f, "Spider")]);

        using var stage = Stage.Start(Autumn(dressed: true));
        var game = stage.Game;
        Assert.Equal(ThemeType.HALLOWEEN, ThemeHandleEventManager.Current);
        Assert.Equal("balloon_pumpkin", game.Named("Costume").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal("spider_hat", game.Named("Picture").GetComponent<SpriteRenderer>()!.Sprite!.Name);

        game.Game.LoadLevel(1, false, false);
        // The new level has to be in place before the theme is read, or the old level's value
        // could still be seen.
        game.WaitForLevel();
        Assert.Equal(ThemeType.NORMAL, ThemeHandleEventManager.Current);
    }
}
