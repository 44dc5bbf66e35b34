using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Physics;
using Tovik.Engine.Rendering;
using Tovik.Engine.Ui;
using Tovik.Game.Art;

namespace Tovik.Game.Tests.Levels;

/// <summary>
/// The band each shipped level keeps for the bottom buttons holds only ground: every point under
/// them is solid terrain (which draws in front of pools) and no spike strip (which draws in front of terrain).
/// </summary>
public class HudBandTests
{
    public static TheoryData<int> ShippedLevels => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 };

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void The_bottom_buttons_and_their_tags_stand_over_ground(int level)
    {
        using var game = GameWorld.Start(level);
        var camera = Camera.Main!;
        var ground = game.Level.GameObject.GetComponentsInChildren<TerrainPiece>().Select(p => p.GetComponent<Collider>()!).ToList();
        var spikes = game.Level.GameObject.GetComponentsInChildren<SpikeStrip>().Select(p => p.GetComponent<Collider>()!).ToList();
        Assert.True(SortingOrders.Liquid < SortingOrders.Terrain);
        var hud = game.Hud;
        var parts = new[] { hud.hintBtn!.GameObject, hud.noAdsButton!, hud.skipBtn!.GameObject }
            .SelectMany(b => b.GetComponentsInChildren<RectTransform>());
        foreach (var rect in parts)
        {
            var view = rect.ViewBounds;
            for (float u = 0.05f; u < 1f; u += 0.15f)
                for (float v = 0.05f; v < 1f; v += 0.15f)
                {
                    var world = camera.ScreenToWorld(new Vector2(view.X + u * view.Width, view.Y + v * view.Height));
                    Assert.True(ground.Exists(c => c.OverlapPoint(world)), $"level {level}: {rect.Name} is over play at {world}");
                    Assert.False(spikes.Exists(c => c.OverlapPoint(world)), $"level {level}: {rect.Name} is over spikes at {world}");
                }
        }
    }
}
