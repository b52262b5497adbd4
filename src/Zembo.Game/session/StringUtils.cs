namespace Zembo.Game;

/// <summary>Text helpers.</summary>
public static class StringUtils
{
    /// <summary>The first characters, without an ellipsis.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(str))]
    public static string? TruncateLongString(this string? str, int maxLength) =>
        str is null || str.Length <= maxLength ? str : str[..WholeCharacters(str, maxLength)];

    // Half of an emoji's surrogate pair can be neither drawn nor sent.
    private static int WholeCharacters(string text, int length) =>
        length > 0 && char.IsHighSurrogate(text[length - 1]) ? length - 1 : length;
}
