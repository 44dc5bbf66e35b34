using System.Collections;
using System.Numerics;
using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Session;

/// <summary>Places the four screen-edge walls: sides on the screen edges, top and bottom one unit beyond.</summary>
public sealed class BoundGameCollider : Component
{
    public Transform? up;
    public Transform? down;
    public Transform? left;
    public Transform? right;

    protected override void Start() => StartRoutine(PlaceSoon());

    IEnumerator PlaceSoon()
    {
        // The camera is sized on its own start; give it a moment.
        yield return WaitFor.Seconds(0.2f);
        var cam = Camera.Main;
        if (cam == null)
        {
            Log.Warning("BoundGameCollider: no main camera; walls stay where the scene put them");
            yield break;
        }
        Place(cam.OrthographicSize, cam.Aspect);
    }

    /// <summary>Puts the walls around a view of half-height h and aspect a (width over height).</summary>
    public void Place(float h, float a)
    {
        if (up != null) up.Position = new Vector2(0, h + 1);
        if (down != null) down.Position = new Vector2(0, -1 - h);
        if (left != null) left.Position = new Vector2(-h * a, 0);
        if (right != null) right.Position = new Vector2(h * a, 0);
    }
}
