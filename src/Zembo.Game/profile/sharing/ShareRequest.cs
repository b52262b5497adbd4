namespace Zembo.Game;

/// <summary>What the share sheet offers: a text, and perhaps a picture with it.</summary>
public sealed record ShareRequest(string Subject, string Text, SharedPicture? Picture = null);

/// <param name="File">Where the picture waits in the cache.</param>
public sealed record SharedPicture(string File, byte[] Png);

public enum ShareResult
{
    NotShared,
    Shared,
}

/// <param name="Target">Where it went; empty when nothing was shared.</param>
public readonly record struct ShareOutcome(ShareResult Result, string Target)
{
    public static ShareOutcome Cancelled => new(ShareResult.NotShared, "");
}
