namespace Tovik.LevelLab;

/// <summary>A problem the tool reports in one line and carries on from (a level that does not load, a bad argument).</summary>
public sealed class LevelLabException(string message) : Exception(message);
