namespace Tovik.Engine.Tests.Physics;

/// <summary>A hash of the bits of every object's world pose in the active scene, in tree order: equal only when every body ended exactly where it did before.</summary>
internal static class PoseHash
{
    public static int Of(World world)
    {
        var h = new HashCode();
        foreach (var root in world.Scenes.ActiveScene.Roots) Add(ref h, root.Transform);
        return h.ToHashCode();
    }

    static void Add(ref HashCode h, Transform t)
    {
        h.Add(BitConverter.SingleToInt32Bits(t.Position.X));
        h.Add(BitConverter.SingleToInt32Bits(t.Position.Y));
        h.Add(BitConverter.SingleToInt32Bits(t.Rotation));
        foreach (var child in t.Children) Add(ref h, child);
    }
}
