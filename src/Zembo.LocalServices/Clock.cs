using System.Globalization;

namespace Zembo.LocalServices;

/// <summary>The services' time. The database holds moments as Unix milliseconds; days are those of the local time zone.</summary>
sealed class Clock(TimeProvider time)
{
    public long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    public DateOnly Today => DateOnly.FromDateTime(time.GetLocalNow().DateTime);

    public long StartOf(DateOnly day)
    {
        var midnight = day.ToDateTime(TimeOnly.MinValue);
        return new DateTimeOffset(midnight, time.LocalTimeZone.GetUtcOffset(midnight)).ToUnixTimeMilliseconds();
    }

    /// <summary>A moment as it goes out in replies: ISO 8601 with the local offset.</summary>
    public string Format(long moment) => TimeZoneInfo
        .ConvertTime(DateTimeOffset.FromUnixTimeMilliseconds(moment), time.LocalTimeZone)
        .ToString("yyyy-MM-dd'T'HH:mm:sszzz", CultureInfo.InvariantCulture);
}
