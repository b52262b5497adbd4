using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>One rank of a finished game.</summary>
public abstract class ResultRow(int rank) : Node($"Rank {rank}")
{
    protected const int NameLimit = 15;

    public abstract void Show(PlayerState player);
}
