using Tovik.Game.Services;
namespace Tovik.Game.Boot;

/// <summary>How this run of the game was asked to start (from the command line, a test or a tool).</summary>
public sealed record GameLaunch
{
    /// <summary>Open the game at this level instead of the stored one.</summary>
    public int? Level { get; init; }

    /// <summary>Play this one level file in the level-editor mode.</summary>
    public string? LevelFile { get; init; }

    /// <summary>Trailer recording: unlimited ink, the HUD can be hidden.</summary>
    public bool Trailer { get; init; }

    /// <summary>Where saves, logs and statistics live; null keeps everything in memory (tests).</summary>
    public string? DataFolder { get; init; }

    /// <summary>A stroke to draw through the real pointer input, in world units, one point per frame.</summary>
    public IReadOnlyList<System.Numerics.Vector2>? Stroke { get; init; }

    /// <summary>True for a desktop run (the cards and dialogs of the services are shown).</summary>
    public bool Interactive { get; init; }

    /// <summary>A plain start of the game: the loading screen first, then home (or level 1 on the very first launch).</summary>
    public bool Loading { get; init; }

    /// <summary>True when a window plays the sound: the bank is synthesised. Otherwise the channels get silent clips of the same lengths.</summary>
    public bool Audible { get; init; }
}
