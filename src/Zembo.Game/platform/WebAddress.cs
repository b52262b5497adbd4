namespace Zembo.Game;

/// <summary>The one test of whether an address from outside may be followed.</summary>
public static class WebAddress
{
    /// <summary>The address when it is http or https, else null.</summary>
    public static Uri? Parse(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
