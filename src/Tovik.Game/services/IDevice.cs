namespace Tovik.Game.Services;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>The app's version string ("1.0").</summary>
    string AppVersion { get; }

    /// <summary>The local clock.</summary>
    DateTime Now { get; }

    /// <summary>Whether the machine has any network route at all.</summary>
    bool HasInternet { get; }

    /// <summary>Opens the game's store page, where the platform has one.</summary>
    void OpenStorePage();
}
