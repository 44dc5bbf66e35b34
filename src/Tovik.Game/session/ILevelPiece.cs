namespace Tovik.Game.Session;

/// <summary>A level piece besides heroes and hives: frozen while the player draws, alive from the round's start to its end.</summary>
public interface ILevelPiece
{
    bool IsDestroyed { get; }

    void StartGame();

    void EndGame();
}
