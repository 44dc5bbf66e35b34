namespace Tovik.Game.Objects;

/// <summary>Whether a laser's beam is on.</summary>
public enum TypeLaser
{
    IsShoot = 0,
    IsNotShoot = 1,
}
