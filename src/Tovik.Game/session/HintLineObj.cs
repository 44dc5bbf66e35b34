using Tovik.Engine;
using Tovik.Game.Art;

namespace Tovik.Game.Session;

/// <summary>The level's pre-drawn hint line: shown by the hint button and traced by the tutorial hand.</summary>
public sealed class HintLineObj : Component
{
    /// <summary>The object that shows the hint; its first child when left empty.</summary>
    public GameObject? line;

    GameObject? Line => line ??= Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    public void ShowHint() => Line?.SetActive(true);

    public void DisableHint() => Line?.SetActive(false);

    /// <summary>The hint's path in the line object's local space (what the tutorial hand follows).</summary>
    public HintLinePath? Path => Line?.GetComponent<HintLinePath>();
}
