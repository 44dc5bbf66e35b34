namespace Tovik.Engine.Audio;

/// <summary>What a channel was told to do, as the headless recorder writes it down.</summary>
public enum AudioEventKind
{
    Play,
    OneShot,
    Stop,
    Pause,
    Resume,
    Volume,
    Pitch,
    Loop,
}
