/*
 * Loads the templates listed under Pieces into one scene, runs it for 120 frames and fails if the
 * scene reports a problem.
 */
using Tovik.Engine;
using Tovik.Engine.Animation;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Tests.Art;

public class PieceTemplateTests
{
    [Fact]
    public void Every_piece_template_builds_and_runs_without_a_complaint()
    {
        using var scene = new ArtScene();
        var names = Resources.List("Pieces");
        // An empty listing would skip the loop and pass, so one known name is required.
        Assert.Contains("Pieces/Hero", names);
        float x = -4f;
        foreach (var name in names)
        {
            var go = Template.Load(name).Instantiate();
            go.Transform.Position = new System.Numerics.Vector2(x, 0f);
            x += 1.5f;
        }
        scene.Host.Step(120);
        Assert.Empty(scene.Problems());
    }
}
