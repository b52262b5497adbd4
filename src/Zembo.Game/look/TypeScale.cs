/*
 * Pairs a font size with a weight and names the pairs by role, so that changing one here changes
 * the text wherever that role is used.
 */
namespace Zembo.Game;

/// <summary>
/// Compared by value: two styles with the same size and weight are equal.
/// </summary>
public readonly record struct TextStyle(float Size, FontWeight Weight);

/// <summary>Every text size of the game, by role.</summary>
public static class TypeScale
{
    public static readonly TextStyle Hero = new(128, FontWeight.ExtraBold);
    public static readonly TextStyle Display = new(84, FontWeight.ExtraBold);
    public static readonly TextStyle Title = new(60, FontWeight.ExtraBold);
    public static readonly TextStyle Question = new(56, FontWeight.Bold);
    public static readonly TextStyle Heading = new(50, FontWeight.Bold);
    public static readonly TextStyle Strong = new(42, FontWeight.Bold);
    /// <summary>
    /// Same size as Strong, so only the weight sets the two apart.
    /// </summary>
    public static readonly TextStyle Body = new(42, FontWeight.SemiBold);
    public static readonly TextStyle Label = new(36, FontWeight.Bold);
    public static readonly TextStyle Caption = new(34, FontWeight.SemiBold);
    public static readonly TextStyle Note = new(31, FontWeight.SemiBold);
    public static readonly TextStyle Small = new(28, FontWeight.Bold);
}
