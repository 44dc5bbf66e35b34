/*
 * Checks the path from template JSON to live objects and back: loading, including pieces,
 * overriding their fields, resolving references, waking, and writing a live tree out again. Tests
 * write small files through TemplateFiles, load them by name and compare the built tree with the
 * Fixtures components. The failure tests separate two stages: faults that Template.Load finds in
 * the data, and faults that only appear when Instantiate sets a value. The host has to be created
 * before the files, since TemplateFiles registers itself with the current world.
 */
using System.Numerics;
using System.Text.Json;
using static Tovik.Engine.Tests.Templates.Fixtures;

namespace Tovik.Engine.Tests.Templates;

public class TemplateTests
{
    /// <summary>
    /// Sets nearly every kind of field at once. References are paths from the template's root: "."
    /// is the root itself, even when used inside a child, and "Hero#1" is the second child named
    /// Hero, counting from 0. The commas after the last child and after the children list are
    /// deliberate input that the reader accepts.
    /// </summary>
    const string Level = """
        {
          'tag': 'Level', 'position': [0.5, -1],
          'components': [{
            'type': 'TestHive', 'numberOfEnemies': 3, 'delay': 0.1, 'label': 'north', 'kind': 'Big', 'exit': [1.5, 2],
            'tint': '#FF8000', 'weights': [0.25, 0.75], 'order': [3, 1, 2],
            'settings': {'speed': 2.5, 'count': 7, 'anchor': {'ref': 'Hero/Body'}},
            'waves': [{'count': 1}, {'count': 2, 'anchor': {'ref': '.'}}],
            'range': {'min': -1, 'max': 1}, 'optionalSpeed': 3,
            'target': {'ref': 'Hero/Body'}, 'hero': {'ref': 'Hero'}, 'door': {'ref': 'Door'},
            'heroes': [{'ref': 'Hero'}, {'ref': 'Hero#1'}],
            'look': 'look_gold', 'beePiece': 'Pieces/Bee', 'Power': 9
          }],
          'children': [
            {'name': 'Hero', 'layer': 'UI', 'rotation': 30, 'scale': 2,
             'components': [{'type': 'TestHero', 'speed': 4, 'home': {'ref': '.'}}],
             'children': [{'name': 'Body', 'scale': [1, -1]}]},
            {'name': 'Hero', 'active': false, 'components': [{'type': 'TestHero', 'enabled': false}]},
            {'name': 'Door', 'components': [{'type': 'TestDoor', 'open': true}]},
          ],
        }
        """;

    [Fact]
    public void A_template_written_back_from_its_live_copy_builds_the_same_tree()
    {
        using var host = new HeadlessHost();
        using var files = new TemplateFiles(("Level/Level 3", Level), ("Pieces/Bee", "{'components': [{'type': 'TestHero'}]}"));

        var first = Template.Load("Level/Level 3").Instantiate();
        string json = Template.FromLive(first);
        // Parsed under another name, so the tree can only be called "Level 3" again if that name
        // was written into the JSON.
        var second = Template.Parse(json, "written").Instantiate();

        // Equal text shows that nothing changes on a second trip. It would not show a value lost
        // on the first one, so the values are also checked one by one below.
        Assert.Equal(json, Template.FromLive(second));
        // Ignored fields and fields of a type that templates cannot set must not be written, or
        // the result could not be parsed again.
        Assert.DoesNotContain("sawInAwake", json);
        Assert.DoesNotContain("runtimeOnly", json);

        // The second copy holds every value, and its references point inside itself.
        var root = second.Transform;
        var hive = second.GetComponent<TestHive>()!;
        // Both children are called Hero, so they are taken in child order: index 0 is the active
        // one, index 1 the inactive one.
        var heroes = root.Children.Where(c => c.GameObject.Name == "Hero").Select(c => c.GameObject).ToArray();
        Assert.Equal(("Level 3", "Level", new Vector2(0.5f, -1)), (second.Name, second.Tag, root.LocalPosition));
        Assert.Equal((3, 0.1f, "north", HiveKind.Big, new Vector2(1.5f, 2)), (hive.numberOfEnemies, hive.delay, hive.label, hive.kind, hive.exit));
        Assert.Equal(Color.FromHex("#FF8000"), hive.tint);
        Assert.Equal(new[] { 0.25f, 0.75f }, hive.weights);
        Assert.Equal(new[] { 3, 1, 2 }, hive.order);
        Assert.Equal((2.5f, 7), (hive.settings.speed, hive.settings.count));
        Assert.Same(root.Find("Hero/Body"), hive.settings.anchor);
        // This wave gives only a count, so its speed stays at the class default of 1.
        Assert.Equal((1f, 1), (hive.waves[0].speed, hive.waves[0].count));
        Assert.Same(root, hive.waves[1].anchor);
        Assert.Equal((-1f, 1f, 3f), (hive.range.min, hive.range.max, hive.optionalSpeed!.Value));
        Assert.Same(root.Find("Hero/Body"), hive.target);
        Assert.Same(heroes[0].GetComponent<TestHero>(), hive.hero);
        Assert.Same(root.Find("Door")!.GameObject, hive.door);
        // The order matters: "Hero" has to find the first child and "Hero#1" the second.
        Assert.Equal(heroes.Select(h => h.GetComponent<TestHero>()), hive.heroes);
        Assert.Equal(("look_gold", "Pieces/Bee", 9), (hive.look!.Name, hive.beePiece!.Name, hive.Power));
        Assert.Same(hive, heroes[0].GetComponent<TestHero>()!.home);
        // The layer name "UI" becomes number 5, and the single number given as scale applies to
        // both axes.
        Assert.Equal((5, 30f, new Vector2(2)), (heroes[0].Layer, heroes[0].Transform.LocalRotation, heroes[0].Transform.LocalScale));
        Assert.Equal(new Vector2(1, -1), root.Find("Hero/Body")!.LocalScale);
        Assert.False(heroes[1].ActiveSelf);
        Assert.False(heroes[1].GetComponent<TestHero>()!.Enabled);
        Assert.True(root.Find("Door")!.GameObject.GetComponent<TestDoor>()!.open);
        // A reference left pointing into the first tree would hold equal values, so the check is
        // on ancestry.
        Assert.All(new[] { hive.target!, hive.hero!.Transform, hive.settings.anchor! }, t => Assert.True(t.IsChildOf(root)));
    }

    [Fact]
    public void Awake_sees_every_field_and_inactive_objects_stay_asleep()
    {
        using var host = new HeadlessHost();
        using var files = new TemplateFiles(("Level/Level 3", Level), ("Pieces/Bee", "{}"));

        var level = Template.Load("Level/Level 3").Instantiate();

        // The text holds the label, the referenced hero's name, the nested speed and the Power
        // property, so all of these were in place before Awake ran, although the hero is a child
        // defined later in the JSON.
        Assert.Equal("3 north Hero 2.5 9", level.GetComponent<TestHive>()!.sawInAwake);
        // Inactive objects have to be asked for here, otherwise the sleeping hero would be missing
        // from the list instead of showing a count of 0.
        var heroes = level.GetComponentsInChildren<TestHero>(includeInactive: true);
        Assert.Equal(new[] { 1, 0 }, heroes.Select(h => h.awakeCount));
    }

    [Fact]
    public void An_included_piece_takes_its_overrides_and_keeps_its_own_references_inside_each_copy()
    {
        using var host = new HeadlessHost();
        // Three layers: a piece, a second piece that includes it with overrides, and a level that
        // includes both. Keys under "set" name a component on the piece's root, or a child path
        // followed by the component, as in "Exit/TestDoor".
        using var files = new TemplateFiles(
            ("Pieces/Hive", """
                {'components': [{'type': 'TestHive', 'label': 'piece', 'target': {'ref': 'Exit'}, 'settings': {'speed': 5, 'count': 1}}],
                 'children': [{'name': 'Exit', 'position': [0, 1], 'components': [{'type': 'TestDoor'}]}]}
                """),
            ("Pieces/BigHive", "{'template': 'Pieces/Hive', 'set': {'TestHive': {'kind': 'Big'}, 'Exit/TestDoor': {'open': true}}}"),
            ("Level/Level 5", """
                {'children': [
                  {'template': 'Pieces/Hive', 'name': 'Left', 'position': [-3, 0],
                   'set': {'TestHive': {'numberOfEnemies': 2, 'settings': {'count': 9}, 'hero': {'ref': 'Hero'}}}},
                  {'template': 'Pieces/BigHive', 'name': 'Right', 'position': [3, 0], 'children': [{'name': 'Extra'}]},
                  {'name': 'Hero', 'components': [{'type': 'TestHero', 'home': {'ref': 'Left'}}]}
                ]}
                """));

        var level = Template.Load("Level/Level 5").Instantiate().Transform;
        var left = level.Find("Left")!.GameObject.GetComponent<TestHive>()!;
        var right = level.Find("Right")!.GameObject.GetComponent<TestHive>()!;
        var hero = level.Find("Hero")!.GameObject.GetComponent<TestHero>()!;

        // Included pieces keep their place among the ordinary children, and the name given where a
        // piece is included is the one used.
        Assert.Equal(new[] { "Left", "Right", "Hero" }, level.Children.Select(c => c.GameObject.Name));
        Assert.Equal((new Vector2(-3, 0), new Vector2(3, 0)), (left.Transform.LocalPosition, right.Transform.LocalPosition));
        // Overrides change what they name; a nested object keeps the piece's other values.
        Assert.Equal((2, "piece", HiveKind.Small, 5f, 9), (left.numberOfEnemies, left.label, left.kind, left.settings.speed, left.settings.count));
        // Three sources meet in one object: 4 is the class default, Big comes from the middle
        // piece, and the count of 1 from the innermost one.
        Assert.Equal((4, HiveKind.Big, 1), (right.numberOfEnemies, right.kind, right.settings.count));
        // Awake already sees the overrides and the hero, which comes after this piece in the
        // level, so waking waits until the whole level is built and linked.
        Assert.Equal("2 piece Hero 5 0", left.sawInAwake);
        // "Exit" was written inside the piece, so each copy has to find its own exit and not the
        // first one in the level.
        Assert.Same(level.Find("Left/Exit"), left.target);
        Assert.Same(level.Find("Right/Exit"), right.target);
        // The override on the exit's door belongs to the middle piece, so it must not leak into
        // the copy that uses the inner piece directly.
        Assert.Equal((false, true), (left.target!.GameObject.GetComponent<TestDoor>()!.open, right.target!.GameObject.GetComponent<TestDoor>()!.open));
        // Children added where a piece is included come after the piece's own and do not replace
        // them.
        Assert.Equal(new[] { "Exit", "Extra" }, right.Transform.Children.Select(c => c.GameObject.Name));
        // A reference written in an override is looked up in the level that wrote it, not in the
        // piece: the piece itself has no "Hero".
        Assert.Same(hero, left.hero);
        Assert.Same(left, hero.home);
    }

    // Each case: the level, further files as {name: template}, and the message the load must give.
    public static TheoryData<string, string, string> Malformed => new()
    {
        { "{'name': 'x',, }", "{}", "Level/Level 3: bad JSON at line 1" },
        { "[1, 2]", "{}", "Level/Level 3: expected an object at the top" },
        { "{'postion': [0, 0]}", "{}", "Level/Level 3: postion: unknown key" },
        { "{'layer': 'Lava'}", "{}", "Level/Level 3: layer: unknown layer \"Lava\"" },
        { "{'components': [{'type': 'NoSuchThing'}]}", "{}", "Level/Level 3: components[0].type: unknown component \"NoSuchThing\"" },
        { "{'components': [{'type': 'TestTwin'}]}", "{}", "Level/Level 3: components[0].type: ambiguous component \"TestTwin\"" },
        { "{'components': [{'type': 'TestHive', 'numberOfEnemys': 3}]}", "{}", "Level/Level 3: components[0](TestHive).numberOfEnemys: TestHive has no public field" },
        { "{'children': [{}, {}, {'components': [{'type': 'TestHive', 'numberOfEnemies': 'three'}]}]}", "{}",
          "Level/Level 3: children[2].components[0](TestHive).numberOfEnemies: expected a number" },
        { "{'components': [{'type': 'TestHive', 'numberOfEnemies': 2.5}]}", "{}", "components[0](TestHive).numberOfEnemies: expected a whole number" },
        { "{'components': [{'type': 'TestHive', 'kind': 'Huge'}]}", "{}", "components[0](TestHive).kind: expected one of Small, Big" },
        { "{'components': [{'type': 'TestHive', 'exit': [1]}]}", "{}", "components[0](TestHive).exit: expected [x, y]" },
        { "{'components': [{'type': 'TestHive', 'tint': 'orange'}]}", "{}", "components[0](TestHive).tint: expected a colour" },
        { "{'components': [{'type': 'TestHive', 'weights': [1, true]}]}", "{}", "components[0](TestHive).weights[1]: expected a number" },
        { "{'components': [{'type': 'TestHive', 'settings': {'speed': null}}]}", "{}", "components[0](TestHive).settings.speed: expected a number" },
        { "{'components': [{'type': 'TestHive', 'runtimeOnly': {}}]}", "{}", "runtimeOnly: a field of type Dictionary<String, Int32> cannot be set" },
        { "{'components': [{'type': 'TestHive', 'look': 'plain'}]}", "{}", "components[0](TestHive).look: unknown TestLook \"plain\"" },
        { "{'components': [{'type': 'TestHive', 'target': 'Body'}]}", "{}", "components[0](TestHive).target: expected {\"ref\"" },
        { "{'components': [{'type': 'PolygonCollider', 'Points': [[0, 0], [1, 0], [0, 1]]}]}", "{}",
          "components[0](PolygonCollider).Points: a field of type IReadOnlyList<Vector2> cannot be set from a template" },
        { "{'components': [{'type': 'TestHive', 'target': {'ref': 'Nowhere'}}]}", "{}", "components[0](TestHive).target: no object \"Nowhere\" in this template" },
        { "{'components': [{'type': 'TestHive', 'hero': {'ref': 'Door'}}], 'children': [{'name': 'Door'}]}", "{}",
          "components[0](TestHive).hero: \"Door\" has no TestHero" },
        { "{'components': [{'type': 'TestHive', 'beePiece': 'Pieces/Nope'}]}", "{}", "components[0](TestHive).beePiece: no template \"Pieces/Nope\"" },
        { "{'children': [{'template': 'Pieces/Nope'}]}", "{}", "Level/Level 3: children[0].template: no template \"Pieces/Nope\"" },
        { "{'children': [{'template': 'Pieces/A'}]}", "{'Pieces/A': {'children': [{'template': 'Pieces/B'}]}, 'Pieces/B': {'template': 'Pieces/A'}}",
          "Pieces/B: template: \"Pieces/A\" includes itself (Pieces/A → Pieces/B → Pieces/A)" },
        { "{'children': [{'template': 'Pieces/Broken'}]}", "{'Pieces/Broken': {'components': [{'type': 'TestHive', 'delay': 'soon'}]}}",
          "Level/Level 3: children[0].template: Pieces/Broken: components[0](TestHive).delay: expected a number" },
        { "{'children': [{'template': 'Pieces/Door', 'set': {'TestHero': {'speed': 1}}}]}", "{'Pieces/Door': {'components': [{'type': 'TestDoor'}]}}",
          "Level/Level 3: children[0].set.TestHero: the piece has no TestHero" },
        { "{'children': [{'template': 'Pieces/Door', 'set': {'TestDoor': {'open': 1}}}]}", "{'Pieces/Door': {'components': [{'type': 'TestDoor'}]}}",
          "Level/Level 3: children[0].set.TestDoor.open: expected true or false" },
        { "{'set': {'TestDoor': {}}}", "{}", "Level/Level 3: set: \"set\" changes fields of an included piece" },
    };

    /// <summary>
    /// Messages are built from the template's name, the path to the field and the reason. A fault
    /// in an included piece shows both places, as in "children[0].template: Pieces/Broken:
    /// components[0](TestHive).delay". The expected text is matched as a part of the message, so
    /// some cases leave out the start.
    /// </summary>
    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_template_names_the_file_and_the_field(string level, string pieces, string expected)
    {
        using var host = new HeadlessHost();
        using var files = new TemplateFiles(("Level/Level 3", level));
        // The further files arrive as one JSON object and are split into a file for each property.
        // The level is written as it stands, because one of the cases is not valid JSON.
        using (var doc = JsonDocument.Parse(TemplateFiles.Json(pieces)))
            foreach (var piece in doc.RootElement.EnumerateObject()) files.Write(piece.Name, piece.Value.GetRawText());

        var e = Assert.Throws<TemplateException>(() => Template.Load("Level/Level 3"));
        Assert.Contains(expected, e.Message);
        // The same fault has to be found again on a second load, this time giving null and a log
        // line with the same message instead of an exception.
        Assert.Null(Template.TryLoad("Level/Level 3"));
        Assert.True(host.World.HasLogged(e.Message));
    }

    [Fact]
    public void A_copy_that_fails_half_way_is_logged_and_leaves_nothing_behind()
    {
        using var host = new HeadlessHost();
        // A width of -1 is a valid whole number, so loading succeeds and only the property's
        // setter refuses it. By then the root and its hero are already part of the copy.
        using var files = new TemplateFiles(("Level/Level 7", """
            {'components': [{'type': 'TestHero'}],
             'children': [{'name': 'Door', 'components': [{'type': 'TestDoor', 'Width': -1}]}]}
            """));
        // Taken before the attempt, so the comparison at the end shows whether the half-built tree
        // was removed from the scene.
        int roots = host.World.Scenes.ActiveScene.Roots.Count;

        Assert.Null(Template.Load("Level/Level 7").TryInstantiate());

        // The log line joins the path to the property with the text of the exception that the
        // setter threw.
        Assert.Contains(host.World.LogLines, l => l.Message.StartsWith("Level/Level 7: children[0].components[0](TestDoor).Width: setting it failed: a door is never narrower"));
        Assert.Equal(roots, host.World.Scenes.ActiveScene.Roots.Count);
    }

    [Fact]
    public void A_full_class_name_settles_an_ambiguous_one_and_a_missing_template_is_named()
    {
        using var host = new HeadlessHost();
        // The doubled braces are literal ones inside an interpolated string. FullName puts a "+"
        // between the outer and the nested class, and the type lookup has to accept that form.
        using var files = new TemplateFiles(("Level/Twin", $"{{'components': [{{'type': '{typeof(Second.TestTwin).FullName}'}}]}}"));

        Assert.NotNull(Template.Load("Level/Twin").Instantiate().GetComponent<Second.TestTwin>());
        var e = Assert.Throws<TemplateException>(() => Template.Load("Level/Level 99"));
        // The whole message is compared here: a missing template has a name but no field path to
        // report.
        Assert.Equal("Level/Level 99: no such template", e.Message);
    }
}
