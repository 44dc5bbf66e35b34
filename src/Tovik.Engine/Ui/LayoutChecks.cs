using System.Globalization;

namespace Tovik.Engine.Ui;

/// <summary>The set-up checks of flow layouts and layout elements: a bad value throws at once, naming the object and the setting.</summary>
internal static class LayoutChecks
{
    /// <summary>value unless it is negative or not finite.</summary>
    public static float NotNegative(float value, string owner, Component c, string what) =>
        value >= 0f && float.IsFinite(value) ? value : throw Fail(owner, c, string.Create(CultureInfo.InvariantCulture, $"the {what} must be zero or more, not {value}"));

    public static T Defined<T>(T value, string owner, Component c, string what) where T : struct, Enum =>
        Enum.IsDefined(value) ? value : throw Fail(owner, c, $"{value} is not a {what}");

    public static ArgumentOutOfRangeException Fail(string owner, Component c, string problem) =>
        new(null, $"{owner} on '{c.gameObjectOrNull?.Name ?? "an unattached component"}': {problem}.");
}
