namespace Tovik.LevelLab.Records;

/// <summary>The level's own hint line: its round's result line and whether it keeps winning when drawn a little off.</summary>
public sealed class HintRecord
{
    public float Ink { get; set; }
    public string Result { get; set; } = "";
    public bool Stable { get; set; }

    /// <summary>The neighbours that lose ("left", "turned right", ...); empty when stable.</summary>
    public List<string> LosingNeighbours { get; set; } = new();
}
