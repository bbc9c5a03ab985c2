using System.Globalization;
using Quillon.Engine.Core;

namespace Quillon.World.Progress;

/// <summary>
/// Calendar days as the open world stores them: the local date written as an invariant ISO date
/// ("2031-02-03"), so a change of the device's language or date format never misreads it. A day
/// stored in the device's short date form by an older build is still read, in the form of the
/// culture in use. <see cref="Clock"/> stands in for the device's clock in tests.
/// </summary>
public static class CalendarDay
{
    public const string StoredFormat = "yyyy-MM-dd";

    static readonly HostStatic<Func<DateTime>?> _clock = new();

    /// <summary>Replaces the device's local clock for this runtime; null puts it back.</summary>
    public static Func<DateTime>? Clock
    {
        get => _clock.Value;
        set => _clock.Value = value;
    }

    public static DateTime Today => (Runtime.CurrentOrNull is not null && _clock.Value is { } clock ? clock() : DateTime.Now).Date;

    public static string Write(DateTime day) => day.ToString(StoredFormat, CultureInfo.InvariantCulture);

    public static bool TryRead(string? text, out DateTime day)
    {
        day = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (DateTime.TryParseExact(text, StoredFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out day)) return true;
        var culture = CultureInfo.CurrentCulture;
        if (DateTime.TryParseExact(text, culture.DateTimeFormat.ShortDatePattern, culture, DateTimeStyles.AllowWhiteSpaces, out day)
            || DateTime.TryParse(text, culture, DateTimeStyles.AllowWhiteSpaces, out day))
        {
            day = day.Date;
            return true;
        }
        return false;
    }

    /// <summary>Whole calendar days from <paramref name="from"/> to <paramref name="to"/> (negative when it lies before).</summary>
    public static int DaysBetween(DateTime from, DateTime to) => (int)(to.Date - from.Date).TotalDays;
}
