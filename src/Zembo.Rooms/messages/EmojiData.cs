namespace Zembo.Rooms;

/// <summary>The payload of "show_emoji".</summary>
public sealed record EmojiData
{
    public string emoji { get; init; } = "";

    /// <summary>The user id of the player who sent it.</summary>
    public int sender { get; init; }
}
