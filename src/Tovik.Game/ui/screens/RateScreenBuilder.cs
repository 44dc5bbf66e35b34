/*
 * Adds the rate behaviour to a shared card and hands it the pictures it works on. The order
 * matters to it: starTouch runs from star 1 to star 5, and listButtons holds the same five
 * followed by Later and Rate now.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Ui;

namespace Tovik.Game.Ui;

/// <summary>Builds the rate popup: a card with a question, five star buttons, Later and Rate now.</summary>
public static class RateScreenBuilder
{
    public const string Title = "RATE US", Question = "Enjoying Save the Tovik?\nTap a star to rate it!";
    public const float StarSize = 130f;

    public static RateMessage Build(Transform parent)
    {
        var card = CardBuilder.Build(parent, "Rate Popup", Title, Question);
        var rate = card.Root.AddComponent<RateMessage>();
        // The backdrop is looked up by name among the card's children, so renaming it there makes
        // this line throw while the popup is built.
        rate.background = card.Root.Transform.Find("Backdrop")!.GameObject.GetComponent<Image>();
        rate.mainText = null; // the question stays; the popup is asked with no text
        (rate.star, rate.nonStar) = (HudArt.Star, HudArt.StarSlot);

        var row = ScreenKit.Stack("Stars", card.Panel.Transform, FlowDirection.Row, 16f);
        var stars = new List<Image>();
        var buttons = new List<Button>();
        for (int i = 1; i <= 5; i++)
        {
            // The copy gives each listener its own number; capturing i itself would make every
            // star report 6, its value after the loop.
            int number = i;
            var rect = UiKit.Sized("Star " + i, row.Transform, new Vector2(StarSize));
            var image = UiKit.Image(rect, HudArt.StarSlot, raycast: true, keepAspect: true);
            stars.Add(image);
            buttons.Add(UiKit.Button(rect, () => rate.StarOnClick(number), image));
        }
        rate.starTouch = stars.ToArray();
        var (later, now) = CardBuilder.ButtonPair(card.Panel, "LATER", HudColors.Neutral, rate.LaterRate, "RATE NOW", HudColors.Go, rate.RateNow);
        buttons.AddRange([later, now]);
        rate.listButtons = buttons.ToArray();
        return rate;
    }
}
