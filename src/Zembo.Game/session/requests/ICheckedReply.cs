namespace Zembo.Game;

/// <summary>A reply record that is of no use without certain keys. One that lacks them counts as unreadable.</summary>
public interface ICheckedReply
{
    bool IsComplete { get; }
}
