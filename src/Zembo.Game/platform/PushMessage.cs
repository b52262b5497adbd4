namespace Zembo.Game;

public sealed record PushNotification(string Title, string Body, string? AndroidChannelId = null);

/// <summary>A push message. Its data keeps the sender's order, because a later entry overrides an earlier one.</summary>
public sealed record PushMessage(IReadOnlyList<KeyValuePair<string, string>> Data)
{
    public PushNotification? Notification { get; init; }

    public string From { get; init; } = "";

    public Uri? Link { get; init; }
}
