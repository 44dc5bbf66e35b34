/*
 * Plays a whole headless round for each hazard and checks the start of the line it returns. The
 * hero stands at x = 1.5 in all cases, and each hazard is placed or aimed to reach him there.
 */
using System.Numerics;
using Tovik.Game.Tests.Actors;
using static Tovik.Game.Tests.Actors.ActorStage;

namespace Tovik.Game.Tests.Objects;

/// <summary>Each hazard that kills the hero names itself in the round's result line.</summary>
public class DeathReasonTests
{
    /// <summary>
    /// A stroke 0.3 long in the upper left corner starts the round without shielding the hero.
    /// </summary>
    static readonly Vector2[] Crumb = [new(-4.9f, 6.2f), new(-4.6f, 6.2f)];

    public static TheoryData<string, string> Hazards => new()
    {
        { Piece("Bomb", 0.5f, -5.62f, "Bomb", "\"BombObject\": { \"countDown\": 1 }"), "BOMB" },
        { Piece("Laser", -4.6f, -5.4f, "Laser"), "LASER" },
        { Piece("BigStone", 1.5f, 2f, "Stone"), "STONE" },
        { Piece("Cannon", -2f, -5.5f, "Cannon", "\"CannonLook\": { \"aim\": 0 }, \"CannonObject\": { \"forceShoot\": 6 }"), "PIKE" },
        { Piece("Saw", 1.5f, -4.62f, "Saw"), "PIKE" },
    };

    [Theory]
    [MemberData(nameof(Hazards))]
    public void A_hazard_s_kill_reaches_the_result_line_with_its_reason(string hazard, string reason)
    {
        string result = Stage.Round(Level(Ground, Hero(1.5f), hazard), Crumb);
        // The space after the reason makes the whole word match.
        Assert.StartsWith($"result level={Stage.Number} outcome=lose reason={reason} ", result);
    }
}
