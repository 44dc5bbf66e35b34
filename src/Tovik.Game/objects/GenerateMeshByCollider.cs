using Tovik.Engine;

namespace Tovik.Game.Objects;

/// <summary>Marks a piece whose picture follows its collider's outline; the picture itself is made by the piece's look.</summary>
public sealed class GenerateMeshByCollider : Component
{
}
