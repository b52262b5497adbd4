using System.Reflection;

namespace Zembo.Game;

public static partial class ExtentionMethods
{
    public static string ToShortifiedUsername(this string? s, int limit) =>
        s?.Length > limit ? s.TruncateLongString(limit) + "..." : s ?? "";

    /// <summary>The name without spaces; a blank one becomes the guest name of the current user.</summary>
    public static string ToUsername(this string? s) =>
        (string.IsNullOrWhiteSpace(s) ? $"misafir {GameData.existing?.currentUser?.id}" : s).Replace(" ", "");

    public static string ToSpacedString(this string str) => string.Join(' ', str.EnumerateRunes());

    /// <summary>The text as it stands between the quotes of a comma-separated cell.</summary>
    public static string EscapeString(this string str) => str.Trim().Replace("\"", "\"\"");

    /// <summary>Whether any character is of the Arabic block.</summary>
    public static bool IsRtl(this string? input) => input.AsSpan().ContainsAnyInRange('\u0600', '\u06FF');

    /// <summary>Logs each public property.</summary>
    public static void var_dump(this object subject)
    {
        Log.Info(new string('-', 40));
        foreach (var property in subject.GetType().GetProperties())
        {
            try
            {
                Log.Info($"{property.Name}: {property.GetValue(subject)}");
            }
            catch (Exception error) when (error is TargetInvocationException or TargetParameterCountException or NotSupportedException)
            {
                Log.Info((error.InnerException ?? error).ToString());
            }
        }

        Log.Info("----");
    }
}
