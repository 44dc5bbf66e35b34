using Tovik.Engine;

namespace Tovik.Game.Objects;

/// <summary>Marks the knots of a net a level piece is woven from; it has no behaviour of its own.</summary>
public sealed class NetJoint : Component
{
}
