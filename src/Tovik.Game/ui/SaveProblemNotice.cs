using Tovik.Engine;

namespace Tovik.Game.Ui;

/// <summary>
/// Tells the player once a run, in a message box, when progress cannot be saved (another copy of
/// the game holds the data folder, or the folder cannot be written) and where.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string MessageFormat = "Progress cannot be saved.\n{0}";

    bool told;

    /// <summary>True once the player has been told in this run.</summary>
    public bool Told => told;

    protected override void Start()
    {
        World.Preferences.SaveProblemChanged += OnSaveProblemChanged;
        OnSaveProblemChanged(World.Preferences.SaveProblem);
    }

    protected override void OnDestroy() => World.Preferences.SaveProblemChanged -= OnSaveProblemChanged;

    void OnSaveProblemChanged(string? problem)
    {
        if (told || problem == null) return;
        told = true;
        MessagePool.Instance?.RequestMessage(string.Format(MessageFormat, problem), null);
    }
}
