namespace Tovik.Desktop;

/// <summary>What sort of thing a path names, as <see cref="PathProbe"/> finds it without opening it.</summary>
public enum PathKind { Missing, Regular, Directory, Special, Unknown }
