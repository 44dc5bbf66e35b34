namespace Tovik.Game.Session;

/// <summary>
/// What a level file may ask for. The stage is 10.8 × 19.2 units; the limits leave plenty of room
/// around it and stop the values that would hang the game or use up its memory.
/// </summary>
public static class LevelLimits
{
    /// <summary>Largest |x| or |y| of any position, point or vector, in world units.</summary>
    public const float Reach = 100f;

    /// <summary>Largest magnitude of any other number (angles, speeds, counts) a field gives no range for.</summary>
    public const float MaxNumber = 100_000f;

    /// <summary>Smallest and largest magnitude of an object's scale on either axis.</summary>
    public const float MinScale = 0.01f, MaxScale = 100f;

    /// <summary>Most objects a level builds, its pieces' objects included.</summary>
    public const int MaxObjects = 2_000;

    /// <summary>Most items of any list: the points of an outline or a curve, the sprites of a hive...</summary>
    public const int MaxItems = 1_000;

    /// <summary>Most bees all hives of a level release together.</summary>
    public const int MaxBees = 200;

    /// <summary>Longest level file, in characters; the largest shipped level is a few thousand.</summary>
    public const int MaxFileChars = 1 << 20;
}
