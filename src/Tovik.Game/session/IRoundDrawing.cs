namespace Tovik.Game.Session;

/// <summary>What the session asks of the drawing: a fresh pencil for each level, the line held still when a round ends.</summary>
public interface IRoundDrawing
{
    /// <summary>Clears the drawing for a new level: no line, full ink, drawing allowed again.</summary>
    void Init();

    /// <summary>Freezes the drawn line where it is.</summary>
    void PauseLine();
}
