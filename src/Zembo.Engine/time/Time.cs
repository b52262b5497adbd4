namespace Zembo.Engine;

/// <summary>The one source of time.</summary>
public static class Time
{
    /// <summary>Seconds since the start, scaled, and standing still while the game is paused.</summary>
    public static double Game => Clock.Game;

    /// <summary>Seconds since the start, whatever the scale and pauses.</summary>
    public static double Real => Clock.Real;

    public static float Delta => Clock.Delta;

    public static float RealDelta => Clock.RealDelta;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    /// <summary>The local date and time.</summary>
    public static DateTime Now => ToLocal(Clock.Calendar.GetUtcNow());

    public static DateTime UtcNow => Clock.Calendar.GetUtcNow().UtcDateTime;

    public static long UnixMilliseconds => Clock.Calendar.GetUtcNow().ToUnixTimeMilliseconds();

    private static Clock Clock => Host.Current.Clock;

    public static DateTime ToLocal(DateTimeOffset moment) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTime(moment, Clock.Calendar.LocalTimeZone).DateTime, DateTimeKind.Local);
}
