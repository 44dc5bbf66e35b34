namespace Tovik.Engine.Audio;

/// <summary>
/// One recorded command: the frame it happened in, the channel's name, the clip concerned (the
/// channel's clip for stop, pause and resume; may be null) and a value (the effective volume for
/// plays and one-shots, the new volume, pitch, or 1/0 for loop changes).
/// </summary>
public readonly record struct AudioEvent(int Frame, AudioEventKind Kind, string Channel, string? Clip, float Value)
{
    public override string ToString() => $"{Frame}: {Kind} {Channel} {Clip} {Value:0.###}";
}
