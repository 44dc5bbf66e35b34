using System.Numerics;
using Tovik.Engine;
using Tovik.Game.Boot;

namespace Tovik.Game.Tests.Levels;

/// <summary>
/// A round replayed in the same world (the level opened again, its bees from the pool, the line
/// from the pool) plays as the first round did: the same stroke gives the same result line.
/// </summary>
public class ReplayedRoundTests
{
    static readonly Vector2[] UselessStroke = [new(-4.9f, 6.2f), new(-4.6f, 6.2f)];

    [Theory]
    [MemberData(nameof(ShippedLevelTests.WonAndLostRounds), MemberType = typeof(ShippedLevelTests))]
    public void A_replayed_round_ends_as_the_first_did(int level, bool win)
    {
        using var game = GameWorld.Start(level);
        var stroke = win ? game.HintStroke() : new List<Vector2>(UselessStroke);
        string first = PlayRound(game, stroke);
        game.Game.Replay();
        game.WaitForLevel();
        string replayed = PlayRound(game, stroke);
        Assert.True(first == replayed, $"level {level}: the first round\n{first}\nthe replay\n{replayed}");
    }

    // The round as the scripted play reports it, then the end sequence and its screen, as a player sees them before replaying.
    static string PlayRound(GameWorld game, List<Vector2> stroke)
    {
        var script = new ScriptedPlay(stroke);
        for (int frame = 0; frame < script.LeadFrames + 60 * 40 && !script.IsDone; frame++)
        {
            script.Feed(game.World);
            game.Step();
        }
        string result = script.Result ?? script.GiveUp(game.World);
        game.Step(180);
        return result;
    }
}
