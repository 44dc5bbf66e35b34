/*
 * Checks that flow layouts and layout elements refuse bad settings as soon as they are set, and
 * that a template can describe the same layouts. The misuse rows run against FlowScene's
 * container, whose name appears in the messages. The template tests parse JSON, instantiate it
 * under the canvas and either compare the boxes after a frame or inspect the exception.
 */
using System.Numerics;
using Tovik.Engine.Ui;

namespace Tovik.Engine.Tests.Ui;

public class FlowLayoutSetupTests
{
    /// <summary>
    /// Each row pairs a set-up action with the whole message it must raise. In the row that adds
    /// two layouts the first call is valid and the second one throws.
    /// </summary>
    public static TheoryData<Action<RectTransform>, string> Misuses => new()
    {
        { r => FlowLayout.Grid(r, columns: 0), "Flow layout on 'container': a grid needs at least one column, not 0." },
        { r => FlowLayout.Row(r, spacing: -4), "Flow layout on 'container': the horizontal spacing must be zero or more, not -4." },
        { r => FlowLayout.Column(r).Spacing = new Vector2(0, float.NaN), "Flow layout on 'container': the vertical spacing must be zero or more, not NaN." },
        { r => FlowLayout.Column(r).Padded(new UiPadding(5, -1, 5, 5)), "Flow layout on 'container': the top padding must be zero or more, not -1." },
        { r => FlowLayout.Row(r).Aligned((FlowAlign)7, FlowAlign.Start), "Flow layout on 'container': 7 is not a horizontal alignment." },
        { r => { FlowLayout.Row(r); FlowLayout.Column(r); }, "'container' already has a flow layout" },
        { r => LayoutElement.On(r).Preferred(-10f), "Layout element on 'container': the preferred width must be zero or more, not -10." },
        { r => LayoutElement.On(r).Flexible(1f, float.PositiveInfinity), "Layout element on 'container': the flexible height must be zero or more, not Infinity." },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misuse_throws_at_set_up_with_a_message_that_names_the_object_and_the_setting(Action<RectTransform> setUp, string message)
    {
        using var scene = new FlowScene();
        // ThrowsAny accepts any exception type, so the rows are told apart by their message alone.
        var e = Assert.ThrowsAny<Exception>(() => setUp(scene.Container));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void A_rejected_value_leaves_the_layout_as_it_was()
    {
        using var scene = new FlowScene();
        var grid = FlowLayout.Grid(scene.Container, columns: 3, spacing: new Vector2(8));
        // Both setters have to check before they store. If the value were stored first, the
        // getters below would return −1 instead of 3 and (8, 8).
        Assert.ThrowsAny<ArgumentException>(() => grid.Columns = -1);
        Assert.ThrowsAny<ArgumentException>(() => grid.Spacing = new Vector2(-1));
        Assert.Equal((3, new Vector2(8)), (grid.Columns, grid.Spacing));
    }

    /// <summary>
    /// Written with single quotes, which Json turns into double ones. The padding names only left
    /// and top, so right and bottom count as zero in the sums below.
    /// </summary>
    const string Menu = """
        {
          'name': 'Menu',
          'components': [
            {'type': 'RectTransform', 'SizeDelta': [500, 300]},
            {'type': 'FlowLayout', 'Direction': 'Grid', 'Columns': 2, 'Spacing': [20, 10],
             'Padding': {'Left': 30, 'Top': 15}, 'AlignX': 'Center', 'WidthSizing': 'Stretch'}
          ],
          'children': [
            {'name': 'A', 'components': [{'type': 'RectTransform', 'SizeDelta': [10, 60]}]},
            {'name': 'B', 'components': [{'type': 'RectTransform', 'SizeDelta': [10, 80]}, {'type': 'LayoutElement', 'FlexibleWidth': 0}]},
            {'name': 'Hidden', 'active': false, 'components': [{'type': 'RectTransform'}]},
            {'name': 'C', 'components': [{'type': 'RectTransform', 'SizeDelta': [10, 60]}, {'type': 'LayoutElement', 'PreferredHeight': 40}]}
          ]
        }
        """;

    [Fact]
    public void A_template_sets_up_the_layout_and_a_written_copy_lays_out_the_same()
    {
        using var scene = new FlowScene();
        var menu = Template.Parse(Json(Menu), "menu").Instantiate(scene.Ui.Canvas.Transform).GetComponent<RectTransform>()!;
        scene.Frame();
        RectTransform Child(RectTransform root, string name) => root.Transform.Find(name)!.GameObject.GetComponent<RectTransform>()!;

        // Cells (500 − 30 − 20) / 2 = 225 wide and 80 high (the tallest child); B keeps its width, C its preferred height.
        Assert.Equal((30f, 15f, 225f, 60f), FlowScene.Box(Child(menu, "A"), menu));
        // The second cell starts at 30 + 225 + 20 = 275. A flexible width of 0 keeps B at 10 wide,
        // so centring adds (225 − 10) / 2 = 107.5.
        Assert.Equal((275f + 107.5f, 15f, 10f, 80f), FlowScene.Box(Child(menu, "B"), menu));
        // The inactive child takes no cell, so C opens the second row at 15 + 80 + 10 = 105.
        Assert.Equal((30f, 105f, 225f, 40f), FlowScene.Box(Child(menu, "C"), menu));

        // Writes the menu out after it was laid out and builds a second one from that. Each box is
        // measured within its own root, so where the two roots stand does not matter.
        var copy = Template.Parse(Template.FromLive(menu.GameObject), "written").Instantiate(scene.Ui.Canvas.Transform).GetComponent<RectTransform>()!;
        scene.Frame();
        foreach (var name in new[] { "A", "B", "C" })
            Assert.Equal(FlowScene.Box(Child(menu, name), menu), FlowScene.Box(Child(copy, name), copy));
    }

    [Fact]
    public void A_template_with_a_bad_setting_fails_to_build_and_says_where()
    {
        using var scene = new FlowScene();
        var bad = Template.Parse(Json("{'name': 'List', 'components': [{'type': 'FlowLayout', 'Direction': 'Grid', 'Columns': 0}]}"), "list");
        // Parsing stands outside the assertion because the bad value only fails when the component
        // is built. The message joins the template's name, the path to the property and the
        // setter's own text, which names the object 'List'.
        var e = Assert.Throws<TemplateException>(() => bad.Instantiate(scene.Ui.Canvas.Transform));
        Assert.Equal("list: components[0](FlowLayout).Columns: setting it failed: Flow layout on 'List': a grid needs at least one column, not 0.", e.Message);
    }

    /// <summary>
    /// Replaces every single quote, so the texts passed in cannot hold an apostrophe of their own.
    /// </summary>
    static string Json(string text) => text.Replace('\'', '"');
}
