namespace Tovik.Game.Session;

/// <summary>A level's ink data: the three-star length and the share of the budget it stands for.</summary>
public sealed class PencilLengthSO
{
    public float ThreeStarLength;
    public int PercentThreeStarLength = 35;
}
