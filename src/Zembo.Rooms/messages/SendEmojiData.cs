namespace Zembo.Rooms;

/// <summary>The payload of "send_emoji".</summary>
public sealed record SendEmojiData
{
    public string emoji { get; init; } = "";
}
