using Tovik.Engine;

namespace Tovik.Game.Art;

/// <summary>Keeps a label or a decoration level while the body it rides on rolls.</summary>
public sealed class KeepUpright : Component
{
    protected override void LateUpdate() => Transform.Rotation = 0f;
}
