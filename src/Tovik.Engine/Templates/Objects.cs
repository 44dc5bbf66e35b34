namespace Tovik.Engine;

/// <summary>Copies of live object trees (pooled bees and lines, a level placed in the editor scene).</summary>
public static class Objects
{
    /// <summary>
    /// Deep-copies a live tree under parent (or at the scene root): names, tags, layers, active
    /// flags, local poses and components by their public fields. References into the copied tree
    /// point at the copies; other references are shared. Every field is set before any Awake.
    /// The caller owns the returned root.
    /// </summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        if (original.IsDestroyed) throw new InvalidOperationException($"'{original.Name}' is destroyed and cannot be copied");
        var world = parent?.GameObject.World ?? World.Current;
        using (world.DeferActivation())
        {
            var copier = new LiveCopier();
            try
            {
                return copier.Copy(original, parent);
            }
            catch
            {
                copier.DestroyPartial();
                throw;
            }
        }
    }
}
