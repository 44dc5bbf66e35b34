using Tovik.Engine;
using Tovik.Engine.Rendering;

namespace Tovik.Game.Art;

/// <summary>
/// Aims a cannon: its barrel points aim degrees counter-clockwise from the right (90 is straight
/// up), and the carriage faces the side it fires to.
/// </summary>
public sealed class CannonLook : Component
{
    public float aim = 60f;
    public Transform? barrel;
    public SpriteRenderer? carriage;

    protected override void Awake() => Apply();

    public void Apply()
    {
        if (barrel != null) barrel.LocalRotation = aim - 90f;
        if (carriage != null) carriage.FlipX = Mathf.WrapAngle(aim) is > 90f or < -90f;
    }
}
