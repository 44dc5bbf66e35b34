namespace Tovik.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world. Drawn in ascending <see cref="SortingOrder"/>, then in
/// creation order. A renderer is listed in its world's <see cref="RenderRegistry"/> while it is
/// active and enabled; subclasses that override OnEnable/OnDisable call the base.
/// </summary>
public abstract class Renderer : Component
{
    static long nextCreationIndex;
    int sortingOrder;
    RenderRegistry? registry;

    /// <summary>Draw order: higher draws later (on top).</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            registry?.MarkUnsorted();
        }
    }

    /// <summary>Multiplies the colours drawn (tint and opacity), straight alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Ties within one sorting order go by this: earlier renderers draw first.</summary>
    public long CreationIndex { get; } = Interlocked.Increment(ref nextCreationIndex);

    protected override void OnEnable()
    {
        registry = RenderRegistry.Of(World);
        registry.Add(this);
    }

    protected override void OnDisable()
    {
        registry?.Remove(this);
        registry = null;
    }
}
