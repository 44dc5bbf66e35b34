/*
 * Feeds level text to `LevelFile` and checks what comes back, first with texts that break one rule
 * each, then with texts that pass. Small string helpers put the JSON together from a valid ground,
 * hero and hive, so that a case differs from a playable level in one respect. Opening and waking
 * are separate steps: `Open` checks the text and hands back an inactive root or null, and `Wake`
 * then lets the pieces set themselves up and can still fail. The last tests take the same check
 * through the editor mode and over the level resources.
 */
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Game.Session;
using Tovik.Game.Tests.Art;

namespace Tovik.Game.Tests.Levels;

/// <summary>
/// Level files that ask for what the game cannot build: each is refused when it is read, before
/// any piece sets itself up, with one log line naming the file, the object and the field.
/// </summary>
[Collection("Sequential")] // level resources of other tests must not show through
public class LevelFileTests
{
    /// <summary>
    /// The level text is passed in directly; this name goes along with it and has to come back at
    /// the start of the log line.
    /// </summary>
    const string Source = "case.json";
    /// <summary>
    /// Ground, hero and hive are valid as they stand, so a case built on them reports just the
    /// fault it adds. The cases "no hero" and "no hive" leave one of them out instead.
    /// </summary>
    const string Ground = """{ "template": "Pieces/Ground", "name": "Ground", "position": [0, -8.4], "set": { "TerrainPiece": { "width": 10.8, "height": 4.8 } } }""";
    const string Hero = """{ "template": "Pieces/Hero", "position": [0.6, -5.55] }""";
    const string Hive = """{ "template": "Pieces/Hive", "position": [-2.8, 4.2], "set": { "EnemiesSpawn": { "numberOfEnemies": 2 } } }""";

    /// <summary>
    /// The root is an object too, so `MaxObjects` + 1 = 2001 children are reported as 2002 objects.
    /// In problem lines the root appears as ".". The case "percent over 100" searches for the exact
    /// text `"maxLength": 5` to put its own field behind it; if that text changes here, the
    /// replacement finds nothing and the case tests a valid level.
    /// </summary>
    static string Level(params string[] children) =>
        $$"""{ "components": [{ "type": "LevelManager", "maxLength": 5 }], "children": [{{string.Join(",\n", children)}}] }""";

    /// <summary>Ground, a hero, a hive of two, and the pieces given.</summary>
    static string Playable(params string[] pieces) => Level([Ground, Hero, Hive, .. pieces]);

    /// <summary>
    /// `extra` is pasted straight after the position, so it must be empty or begin with its own
    /// comma.
    /// </summary>
    static string Stone(string extra, string at = "0, 0") => $$"""{ "template": "Pieces/Stone", "position": [{{at}}]{{extra}} }""";
    /// <summary>
    /// Begins with a comma because it is made to be the `extra` of `Stone`.
    /// </summary>
    static string Set(string component, string fields) => $$""", "set": { "{{component}}": { {{fields}} } }""";
    /// <summary>
    /// The path before the slash picks the child `Line`, which carries the component, so problems
    /// are reported under "HintLine/Line".
    /// </summary>
    static string Hint(string fields) => $$"""{ "template": "Pieces/HintLine", "set": { "Line/HintLinePath": { {{fields}} } } }""";
    /// <summary>
    /// The x values run from 0 to 9 and start over, so however many points are asked for, each
    /// stays within ±100 and the count alone can be refused.
    /// </summary>
    static string Points(int count) => "\"points\": [" + string.Join(", ", Enumerable.Range(0, count).Select(i => $"[{i % 10}, 0]")) + "]";

    // Each case: the level text and the problem the log line gives after "case.json: ".
    static readonly Dictionary<string, (string Text, string Problem)> Cases = new()
    {
        ["huge position"] = (Playable(Stone("", at: "1e30, 0")), "Stone: position: (1E+30, 0) is not within ±100"),
        ["far in the world"] = (Playable("""{ "name": "Far", "position": [90, 0], "children": [{ "name": "Farther", "position": [90, 0] }] }"""),
            "Far/Farther: position in the world: (180, 0) is not within ±100"),
        ["NaN rotation"] = (Playable(Stone(", \"rotation\": \"NaN\"")), "Stone: rotation: NaN is not a finite angle within ±100000"),
        ["zero scale"] = (Playable(Stone(", \"scale\": 0")), "Stone: scale: (0, 0) is not within ±0.01 … 100 on each axis"),
        ["NaN width"] = (Playable(Stone(Set("TerrainPiece", "\"width\": \"NaN\""))), "Stone: TerrainPiece.width: NaN is not a finite number"),
        ["infinite height"] = (Playable(Stone(Set("TerrainPiece", "\"height\": \"-Infinity\""))), "Stone: TerrainPiece.height: -Infinity is not a finite number"),
        ["huge width"] = (Playable(Stone(Set("TerrainPiece", "\"width\": 1e30"))), "Stone: TerrainPiece.width: 1E+30 is outside 0.05 … 100"),
        ["zero width"] = (Playable(Stone(Set("TerrainPiece", "\"width\": 0"))), "Stone: TerrainPiece.width: 0 is outside 0.05 … 100"),
        ["negative depth"] = (Playable("""{ "template": "Pieces/Lava", "name": "Lava", "set": { "LiquidPiece": { "depth": -1 } } }"""), "Lava: LiquidPiece.depth: -1 is outside 0.05 … 100"),
        ["wide spikes"] = (Playable("""{ "template": "Pieces/Spikes", "name": "Spikes", "set": { "SpikeStrip": { "width": 1e6 } } }"""), "Spikes: SpikeStrip.width: 1000000 is outside 0.05 … 100"),
        ["wide lava"] = (Playable("""{ "template": "Pieces/Lava", "name": "Lava", "set": { "LiquidPiece": { "width": 1e6 } } }"""), "Lava: LiquidPiece.width: 1000000 is outside 0.05 … 100"),
        ["far hint point"] = (Playable(Hint("\"points\": [[0, 0], [1e6, 0]]")), "HintLine/Line: HintLinePath.points[1]: (1000000, 0) is not within ±100"),
        ["no hint points"] = (Playable(Hint("\"points\": null")), "HintLine/Line: HintLinePath.points: null, but it needs a value"),
        ["many hint points"] = (Playable(Hint(Points(1001))), "HintLine/Line: HintLinePath.points: 1001 items, at most 1000"),
        ["many samples"] = (Playable(Hint("\"points\": [[0, 0], [1, 0]], \"samplesPerSegment\": 10000000")), "HintLine/Line: HintLinePath.samplesPerSegment: 10000000 is outside 1 … 64"),
        ["tiny dashes"] = (Playable("""{ "template": "Pieces/HintLine", "set": { "Line/HintDashes": { "dash": 1e-9 } } }"""), "HintLine/Line: HintDashes.dash: 1E-09 is outside 0.02 … 100"),
        ["hive of billions"] = (Level(Ground, Hero, """{ "template": "Pieces/Hive", "name": "Hive", "set": { "EnemiesSpawn": { "numberOfEnemies": 2147483647 } } }"""),
            "Hive: EnemiesSpawn.numberOfEnemies: 2147483647 is outside 0 … 50"),
        ["too many bees"] = (Level([Ground, Hero, .. Enumerable.Repeat("""{ "template": "Pieces/Hive", "set": { "EnemiesSpawn": { "numberOfEnemies": 50 } } }""", 5)]),
            ".: its hives release 250 bees, at most 200"),
        ["hive sprites null"] = (Level(Ground, Hero, """{ "template": "Pieces/Hive", "name": "Hive", "set": { "EnemiesSpawn": { "hivesObject": null } } }"""),
            "Hive: EnemiesSpawn.hivesObject: null, but it needs a value"),
        ["huge circle"] = (Playable("""{ "name": "Ball", "components": [{ "type": "CircleCollider", "Radius": 1000 }] }"""), "Ball: CircleCollider.Radius: 1000 is more than 100"),
        ["a pool of its own"] = (Playable("""{ "name": "Pool", "components": [{ "type": "PoolingSystem" }] }"""), "Pool: PoolingSystem: the game scene has its own; a level must not bring one"),
        ["percent over 100"] = (Playable().Replace("\"maxLength\": 5", "\"maxLength\": 5, \"maxPercent3Star\": 500"), ".: LevelManager.maxPercent3Star: 500 is outside 0 … 100"),
        ["no LevelManager"] = ("""{ "children": [{ "name": "Rock" }] }""", ".: the root has no LevelManager"),
        ["no children"] = (Level(), ".: the level has no objects"),
        ["no hero"] = (Level(Ground, Hive), ".: the level has no hero (a MainCharacter)"),
        ["no hive"] = (Level(Ground, Hero), ".: the level has no hive (an EnemiesSpawn) and no piece to beat"),
        ["hero switched off"] = (Level(Ground, Hive, """{ "template": "Pieces/Hero", "active": false }"""), ".: the level has no hero (a MainCharacter)"),
        ["many objects"] = (Level([.. Enumerable.Repeat("""{ "name": "Crumb" }""", LevelLimits.MaxObjects + 1)]), "2002 objects, at most 2000"), // counted before building
        ["huge file"] = (Playable() + new string(' ', LevelLimits.MaxFileChars), $"{Playable().Length + LevelLimits.MaxFileChars} characters, at most {LevelLimits.MaxFileChars}"),
    };

    /// <summary>
    /// Hands out the keys alone, so a failing test shows a readable case name and the long level
    /// text stays in `Cases`. A new entry there becomes a test by itself.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    /// <summary>
    /// The whole line is compared, so the wording, the object path and the way numbers are printed
    /// are all pinned. Limits on a sum need their own case: five hives of 50 bees are each within 0
    /// … 50, yet together they make 250, over the 200 allowed.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_level_file_beyond_what_the_game_builds_is_refused_with_one_line_naming_object_and_field(string name)
    {
        var (text, problem) = Cases[name];
        using var scene = new ArtScene();
        // Counts root objects only. That is enough here, because an opened level is a root without
        // a parent.
        int Objects() => scene.World.Scenes.LoadedScenes.Sum(s => s.Roots.Count);
        // Taken before opening, so roots the scene already had do not count against the level.
        int before = Objects();

        Assert.Null(LevelFile.Open(text, Source));

        // `Assert.Single` also fails on a second line, so one fault must not be reported twice.
        Assert.Equal($"{Source}: {problem}", Assert.Single(scene.Problems()));
        // The step comes before the count so that a removal put off until the frame runs has taken
        // place.
        scene.Host.Step();
        Assert.Equal(before, Objects()); // nothing of it stays behind
    }

    /// <summary>
    /// Follows one level through both stages: after `Open` it exists but is inactive, and only
    /// `Wake` gives the stone its collider.
    /// </summary>
    [Fact]
    public void A_good_level_opens_asleep_and_wakes_when_asked()
    {
        using var scene = new ArtScene();
        var root = LevelFile.Open(Playable(Stone(Set("TerrainPiece", "\"height\": 0.08, \"slope\": 20"))), Source);
        Assert.NotNull(root);
        Assert.Empty(scene.Problems());
        Assert.False(root.ActiveSelf);
        Assert.Null(root.Transform.Parent);
        var stone = root.Transform.Find("Stone")!.GameObject;
        Assert.Null(stone.GetComponent<Collider>()); // asleep: no piece has set itself up

        Assert.True(LevelFile.Wake(root, Source));
        // A sloped piece thinner than a tenth of a unit still gets its wedge.
        var wedge = stone.GetComponent<PolygonCollider>();
        Assert.NotNull(wedge);
        Assert.Equal(4, wedge.Points.Count);
        // A height of 0.08 under a 20° slope leaves little room for the corners, so NaN and
        // infinite coordinates are ruled out as well.
        Assert.All(wedge.Points, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
        // Asked a second time because the pieces run their set-up in `Wake`, after the first look
        // at the log.
        Assert.Empty(scene.Problems());
    }

    [Fact]
    public void A_piece_that_fails_to_set_up_takes_the_level_away_with_a_line_after_its_own_error()
    {
        using var scene = new ArtScene();
        // Lets the exception from `Awake` end up as a log line. Rethrown, it would end the test
        // before `Wake` could answer false.
        scene.World.RethrowExceptions = false;
        var root = LevelFile.Open(Playable("""{ "name": "Trap", "components": [{ "type": "FailsToWake" }] }"""), Source);
        // The check does not run `Awake`, so a piece that fails there still opens.
        Assert.NotNull(root);

        Assert.False(LevelFile.Wake(root, Source));
        Assert.False(root.ActiveSelf);
        var problems = scene.Problems();
        Assert.Equal(2, problems.Count);
        Assert.StartsWith("FailsToWake(Trap) Awake failed", problems[0]);
        // The order of the two lines matters: this one refers to "the error above", so the piece's
        // own error has to come first.
        Assert.Equal($"{Source}: a piece of the level failed to set up (the error above); the level is not played", problems[1]);
        // The root is already inactive at this point, but its destruction is only expected after a
        // step.
        scene.Host.Step();
        Assert.True(root.IsDestroyed);
    }

    [Fact]
    public void A_refused_level_file_plays_as_a_missing_level_in_the_editor_mode()
    {
        using var game = GameWorld.StartEditor(Level(Ground, Hero));
        Assert.Null(game.Game.current);
        Assert.Equal("Hi, Level 1 has not been done yet", Tovik.Game.Tests.Session.SessionPlay.OpenMessage()?.mainText!.Text);
        // Looks at errors only, so other lines in the game's log do not disturb the count.
        var error = Assert.Single(game.World.LogLines, l => l.Level == LogLevel.Error);
        // Only the end is compared, since the file name is not the `Source` of this test.
        Assert.EndsWith(".json: .: the level has no hive (an EnemiesSpawn) and no piece to beat", error.Message);
    }

    [Fact]
    public void Every_shipped_level_passes_the_check()
    {
        using var scene = new ArtScene();
        // The names come from the resources, so a level added there is checked without a change
        // here.
        foreach (var name in Resources.List("Level"))
        {
            var root = LevelFile.OpenResource(name);
            Assert.True(root != null, $"{name}: {string.Join("; ", scene.Problems())}");
            Assert.True(Template.Load(name).ObjectCount <= LevelLimits.MaxObjects);
            // No step runs inside the loop, so each level is removed at once and does not pile up
            // beside the next.
            root.DestroyImmediate();
        }
        // Catches lines logged for levels that did open, which the check on `root` lets through.
        Assert.Empty(scene.Problems());
    }
}
