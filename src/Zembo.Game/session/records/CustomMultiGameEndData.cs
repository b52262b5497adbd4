namespace Zembo.Game;

/// <summary>The reply to a room game's end: what the service paid for it, by what the room recorded.</summary>
public sealed class CustomMultiGameEndData : ICheckedReply
{
    public int? score;
    public int? coin;

    public bool IsComplete => score is not null && coin is not null;
}
