namespace Tovik.Engine;

/// <summary>Writes the world's stored preferences to their file a few times a second while they change, and for the last time when the world ends.</summary>
public sealed class PreferencesAutosave : WorldSystem
{
    protected internal override void AfterLateUpdate() => World.Preferences.Tick(World.Time.UnscaledTime);

    protected internal override void Dispose() => World.Preferences.Close();
}
