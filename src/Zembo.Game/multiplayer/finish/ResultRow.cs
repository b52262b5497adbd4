using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>One place of a finished game, from the top. Players with equal scores share a rank, so a place may show a higher one.</summary>
public abstract class ResultRow(int place) : Node($"Rank {place}")
{
    protected const int NameLimit = 15;

    public abstract void Show(PlayerState player, int rank);
}
