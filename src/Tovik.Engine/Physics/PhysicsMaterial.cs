namespace Tovik.Engine.Physics;

/// <summary>
/// Surface properties shared by bodies and colliders. Contacts mix two materials: friction as the
/// square root of the product, bounciness as the larger of the two. Values are read when a
/// collider is built or the material is assigned; change a material before assigning it.
/// </summary>
public sealed class PhysicsMaterial
{
    /// <summary>What bodies and colliders use when none is assigned.</summary>
    public static readonly PhysicsMaterial Default = new();

    readonly float friction = 0.4f, bounciness;

    /// <summary>Friction 0.4, no bounce.</summary>
    public PhysicsMaterial() { }

    /// <summary>A material with its friction coefficient and bounciness (0 to 1).</summary>
    public PhysicsMaterial(float friction, float bounciness)
    {
        Friction = friction;
        Bounciness = bounciness;
    }

    /// <summary>Coulomb friction coefficient, 0 (ice) upwards.</summary>
    public float Friction
    {
        get => friction;
        init => friction = Finite.Check(value, nameof(PhysicsMaterial), nameof(Friction));
    }

    /// <summary>Restitution, 0 (no bounce) to 1 (full bounce).</summary>
    public float Bounciness
    {
        get => bounciness;
        init => bounciness = Finite.Check(value, nameof(PhysicsMaterial), nameof(Bounciness));
    }
}
