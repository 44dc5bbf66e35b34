using System.Globalization;

namespace Tovik.Game.Services;

/// <summary>
/// The one stored form of a moment. It is culture-independent, so a change of the machine's
/// language or region never makes a stored date unreadable.
/// </summary>
public static class StoredMoment
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    public static string Write(DateTime moment) => moment.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTime moment) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);
}
