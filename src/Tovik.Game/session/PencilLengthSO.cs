using System.ComponentModel.DataAnnotations;

namespace Tovik.Game.Session;

/// <summary>A level's ink data: the three-star length and the share of the budget it stands for.</summary>
public sealed class PencilLengthSO
{
    [Range(0, LevelLimits.Reach)] public float ThreeStarLength;
    [Range(0, 100)] public int PercentThreeStarLength = 35;
}
