using Tovik.Game.Actors;
namespace Tovik.Game.Tests.Art;

[Collection(QuietCollection.Name)]
public class ArtAllocationTests
{
    [Fact]
    public void Living_pieces_allocate_nothing_once_warm()
    {
        using var scene = new ArtScene();
        foreach (var piece in new[] { "Backdrop", "Clouds", "Hero", "Hive", "Lava", "Water", "HintLine", "Spikes", "Ground" }) scene.Piece(piece);
        // Clear of every other piece's bounds: a touching pair is the physics' business, not the art's.
        var bee = scene.Piece("Bee", 4f, 6f).GetComponent<EnemyCharacter>()!;
        bee.beeAnim!.SetAnimation(0, bee.flyAnim, true);
        scene.Host.Step(120);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++)
        {
            bee.Transform.Rotation = i * 3f; // the picture follows the heading round the circle
            scene.Host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
