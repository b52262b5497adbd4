using System.Globalization;

namespace Zembo.Game;

/// <summary>How the player reads numbers and letters, whatever the machine's locale.</summary>
public static class Turkish
{
    public static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("tr-TR");

    /// <summary>12345 reads 12.345.</summary>
    public static string Grouped(this int number) => ((long)number).Grouped();

    public static string Grouped(this long number) => number.ToString("n0", Culture);
}
