using System.Globalization;

namespace Zembo.Game;

public static partial class ExtentionMethods
{
    public static string TimeFormatToString(this TimeSpan span) => span switch
    {
        { TotalDays: >= 1 } => $"{span.Days} gün {span.Hours} sa",
        { TotalHours: >= 1 } => $"{span.Hours} sa {span.Minutes} dk",
        { TotalMinutes: >= 1 } => $"{span.Minutes} dk {span.Seconds} sn",
        _ => $"{Math.Max(span.Seconds, 0)} sn",
    };

    public static string TimeFormatToStringNonMinute(this TimeSpan span) => span.TotalHours >= 1 ? span.TimeFormatToString() : "<1 saat";

    public static string TimeFormatToStringMini(this TimeSpan span) => span switch
    {
        { TotalDays: >= 1 } => $"{span.Days} gün {span.Hours} saat",
        { TotalHours: >= 1 } => $"{span.Hours} saat {span.Minutes} dakika",
        { TotalMinutes: >= 1 } => $"{span.Minutes} dakika",
        _ => "0 dk",
    };

    public static string TimeFormatToStringBig(this TimeSpan span) => span switch
    {
        { TotalDays: >= 1 } => $"{span.TimeFormatToString()} {span.Minutes} dk",
        { TotalHours: >= 1 } => $"{span.TimeFormatToString()} {span.Seconds} sn",
        _ => span.TimeFormatToString(),
    };

    /// <summary>Stands for a time that did not read.</summary>
    public const string UnknownTimeText = "—";

    /// <summary>
    /// A time told by the service, such as a start, an end or its clock. One that does not read (missing, empty, garbage, or a blank
    /// date) is no time: read as now, it would end a contest or an event that still runs.
    /// </summary>
    public static DateTime? ToDueTime(this string? value) => value.ToDateTimeOrNull() is { Year: > 1 and < 9999 } due ? due : null;

    /// <summary>Never, for a time that does not read.</summary>
    public static bool HasPassed(this string? value) => value.ToDueTime() is { } due && due <= Time.Now;

    public static DateTime? ToDateTimeOrNull(this string? value)
    {
        // The service's dates come first: a machine with another calendar would misread their year.
        var culture = value is [_, _, _, _, '-', ..] ? CultureInfo.InvariantCulture : CultureInfo.CurrentCulture;
        if (!DateTime.TryParse(value, culture, DateTimeStyles.AdjustToUniversal, out var read))
            return null;
        return read.Kind == DateTimeKind.Utc ? Time.ToLocal(read) : DateTime.SpecifyKind(read, DateTimeKind.Local);
    }
}
