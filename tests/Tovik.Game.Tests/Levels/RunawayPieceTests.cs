/*
 * Builds single pieces with absurd field values and checks that their colliders, curves, dashes or
 * bees stay within fixed limits. `Build` wraps a piece in a small template and instantiates it,
 * and each entry of `Cases` pairs the values with a check on the finished object. The table runs
 * in a bare `ArtScene`, while the hive gets a running game and is started by hand.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Game.Actors;
using Tovik.Game.Art;
using Tovik.Game.Tests.Art;
using Tovik.Game.Tests.Drawing;

namespace Tovik.Game.Tests.Levels;

/// <summary>
/// Pieces built straight from a template, past the level check, with values that once hung the
/// game or filled its memory: each piece keeps its own work within bounds.
/// </summary>
public class RunawayPieceTests
{
    /// <summary>
    /// `set` holds component entries without the outer braces. No world is passed in, so the caller
    /// must have opened one first. The template has a single child, which is why child 0 is the
    /// piece.
    /// </summary>
    static GameObject Build(string piece, string set) =>
        Template.Parse($$"""{ "children": [{ "template": "Pieces/{{piece}}", "name": "Piece", "set": { {{set}} } }] }""", "runaway.json")
            .Instantiate().Transform.GetChild(0).GameObject;

    /// <summary>
    /// Goes by the object name, so renaming the dashes would make the count zero.
    /// </summary>
    static int Dashes(GameObject hint) => hint.Transform.Find("Line")!.Children.Count(c => c.GameObject.Name == "Dash");

    /// <summary>
    /// Three points make two segments, yet the case "ten million samples" expects `MaxSamples` + 1
    /// positions in total: the cap holds for the whole line, not for each segment.
    /// </summary>
    static PolylineRenderer HintCurve(GameObject hint) => hint.Transform.Find("Line")!.GameObject.GetComponent<PolylineRenderer>()!;

    /// <summary>
    /// Values are brought to a limit here, not refused: a ground of NaN width and infinite height
    /// comes out 0.05 by 100.
    /// </summary>
    static readonly Dictionary<string, (string Piece, string Set, Action<GameObject> Check)> Cases = new()
    {
        ["spikes a million wide"] = ("Spikes", "\"SpikeStrip\": { \"width\": 1e6 }", go =>
        {
            // The sprite may be slightly wider than 100; the collider below may not.
            Assert.InRange(go.GetComponent<SpriteRenderer>()!.Sprite!.Size.X, 99f, 100.2f);
            Assert.InRange(go.GetComponent<BoxCollider>()!.Size.X, 99f, 100f);
        }),
        ["spikes of NaN width"] = ("Spikes", "\"SpikeStrip\": { \"width\": \"NaN\" }", go =>
            Assert.InRange(go.GetComponent<BoxCollider>()!.Size.X, 0.2f, 0.3f)),
        ["lava a million wide"] = ("Lava", "\"LiquidPiece\": { \"width\": 1e6 }", go =>
        {
            Assert.Equal(100f, go.GetComponent<BoxCollider>()!.Size.X);
            // The upper bound is the point: the surface must get its points for the capped width,
            // not for a million units.
            Assert.InRange(go.Transform.Find("Surface")!.GameObject.GetComponent<PolylineRenderer>()!.PositionCount, 4, 700);
        }),
        ["ground of NaN size"] = ("Ground", "\"TerrainPiece\": { \"width\": \"NaN\", \"height\": \"Infinity\" }", go =>
            Assert.Equal(new Vector2(0.05f, 100f), go.GetComponent<BoxCollider>()!.Size)),
        ["a thin slope"] = ("Stone", "\"TerrainPiece\": { \"height\": 0.06, \"slope\": 30 }", go =>
            Assert.Equal(4, go.GetComponent<PolygonCollider>()!.Points.Count)),
        ["a slope of NaN"] = ("Stone", "\"TerrainPiece\": { \"slope\": \"NaN\" }", go =>
            Assert.NotNull(go.GetComponent<BoxCollider>())),
        ["a hint point 1e15 away"] = ("HintLine", "\"Line/HintLinePath\": { \"points\": [[0, 0], [1e15, 0]] }", go =>
        {
            go.GetComponent<Tovik.Game.Session.HintLineObj>()!.ShowHint();
            World.Current.Frame(1f / 60f); // dashes are made on the first start
            // Equality shows that the line is filled up to the cap, where a mere upper bound would
            // also accept no dashes.
            Assert.Equal(HintDashes.MaxDashes, Dashes(go));
        }),
        ["ten million samples"] = ("HintLine", "\"Line/HintLinePath\": { \"points\": [[0, 0], [1, 0], [2, 1]], \"samplesPerSegment\": 10000000 }", go =>
            Assert.Equal(HintLinePath.MaxSamples + 1, HintCurve(go).PositionCount)),
        ["hint points null"] = ("HintLine", "\"Line/HintLinePath\": { \"points\": null }", go =>
        {
            go.GetComponent<Tovik.Game.Session.HintLineObj>()!.ShowHint();
            // Without this frame the zero dashes below would prove nothing, as none are made
            // before the first start.
            World.Current.Frame(1f / 60f);
            Assert.Equal(0, HintCurve(go).PositionCount);
            Assert.Equal(0, Dashes(go));
        }),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_piece_given_a_runaway_value_keeps_its_work_bounded(string name)
    {
        var (piece, set, check) = Cases[name];
        using var scene = new ArtScene(); // exceptions fail the test
        check(Build(piece, set));
        // Bringing a value within its limit must also leave no problem in the log.
        Assert.Empty(scene.Problems());
    }

    /// <summary>
    /// Counts the bees straight after `StartGame`, with no frame in between, so the cap must
    /// already hold when the list is filled.
    /// </summary>
    [Fact]
    public void A_hive_asked_for_billions_releases_fifty()
    {
        using var game = GameWorld.StartEditor(EditorLevels.Quiet);
        var hive = Build("Hive", "\"EnemiesSpawn\": { \"numberOfEnemies\": 2147483647 }").GetComponent<EnemiesSpawn>()!;
        hive.StartGame();
        Assert.Equal(EnemiesSpawn.MaxBees, hive.listEnemies.Count);
        // Shows that the capped hive still counts as having living bees.
        Assert.False(hive.IsDeadAllBee());
    }
}
