namespace Tovik.Engine.Rendering;

/// <summary>
/// The renderers and cameras of one world that are active and enabled, kept by the components
/// themselves. The desktop host walks <see cref="Sorted"/> once per frame to draw.
/// </summary>
public sealed class RenderRegistry : WorldSystem
{
    static readonly Comparison<Renderer> byOrder = static (a, b) =>
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.CreationIndex.CompareTo(b.CreationIndex);
    };

    readonly List<Renderer> renderers = new();
    readonly List<Camera> cameras = new();
    bool unsorted;

    /// <summary>The registry of a world, created on first use.</summary>
    public static RenderRegistry Of(World world) => world.GetOrAddSystem<RenderRegistry>();

    /// <summary>Active renderers in draw order (sorting order, then creation). Owned by the registry; do not keep it across frames.</summary>
    public IReadOnlyList<Renderer> Sorted
    {
        get
        {
            if (unsorted)
            {
                renderers.Sort(byOrder);
                unsorted = false;
            }
            return renderers;
        }
    }

    /// <summary>Active cameras in the order they became active.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    internal void Add(Renderer r)
    {
        renderers.Add(r);
        unsorted = true;
    }

    internal void Remove(Renderer r) => renderers.Remove(r);

    internal void MarkUnsorted() => unsorted = true;

    internal void Add(Camera c) => cameras.Add(c);

    internal void Remove(Camera c) => cameras.Remove(c);
}
