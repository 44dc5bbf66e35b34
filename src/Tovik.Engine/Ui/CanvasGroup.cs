namespace Tovik.Engine.Ui;

/// <summary>
/// Opacity and interaction for a whole subtree: alphas multiply down the tree; a group that is not
/// interactable makes every button and field below it not interactable; a group that does not
/// block raycasts makes every element below it transparent to the pointer.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1f;
    bool interactable = true, blocksRaycasts = true;

    /// <summary>Opacity 0..1 (clamped), multiplied with the groups above.</summary>
    public float Alpha
    {
        get => alpha;
        set => Change(ref alpha, float.IsNaN(value) ? 0f : Mathf.Clamp01(value));
    }

    /// <summary>False makes every button and text field below ignore presses (they still block the pointer).</summary>
    public bool Interactable { get => interactable; set => Change(ref interactable, value); }

    /// <summary>False lets the pointer pass through every element below, as if they were not there.</summary>
    public bool BlocksRaycasts { get => blocksRaycasts; set => Change(ref blocksRaycasts, value); }

    /// <summary>False when this group or one above it (enabled, on an active object) is not interactable.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is CanvasGroup { Interactable: false } g && g.IsActiveAndEnabled) return false;
        }
        return true;
    }

    void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        gameObjectOrNull?.InterfaceChanged();
    }
}
