namespace Tovik.Game.Session;

/// <summary>A hive of the level, as the level root drives it through a round.</summary>
public interface ILevelHive
{
    /// <summary>How many bees the hive releases when the round starts.</summary>
    int BeeCount { get; }

    /// <summary>The round starts: the hive releases its bees.</summary>
    void StartGame();

    /// <summary>The round is over: the hive's bees stop where they are.</summary>
    void StopEnemies();

    /// <summary>True when every bee of this hive is gone.</summary>
    bool IsDeadAllBee();
}
