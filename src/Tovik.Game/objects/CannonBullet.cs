namespace Tovik.Game.Objects;

/// <summary>What a cannon fires; the number indexes its bullet templates and pictures.</summary>
public enum CannonBullet
{
    CircleSaw = 0,
    Bomb = 1,
}
