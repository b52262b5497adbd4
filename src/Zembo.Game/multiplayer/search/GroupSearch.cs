/*
 * Fills five places in an order shuffled anew by each Empty, while the counter follows the
 * arrivals.
 */
using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>The search for a room of five. Players take its seats in a random order.</summary>
public sealed class GroupSearch(SearchPage.Parts parts) : SearchPage(parts)
{
    public const int Size = 5;

    public required IReadOnlyList<SearchSeat> Places;
    public required Label Counter;

    private List<int> _addingIndexes = [.. Enumerable.Range(1, Size)];

    public override int Seats => Size;

    protected override string CompleteText => "Oyun başlatılıyor...";

    public override void Empty()
    {
        base.Empty();
        _addingIndexes = _addingIndexes.Shuffle();
        // Starts at one because the player counts as the first arrival.
        Counter.Text = $"1/{Size}";
        foreach (var place in Places)
            place.Vacate();
    }

    public override void Seat(int arrival, PlayerState player)
    {
        // With the order 3, 1, 5, 2, 4, arrival 1 takes Places[2]. Arrivals outside 1 to 5 throw.
        Places[_addingIndexes[arrival - 1] - 1].Take(player);
        Counter.Text = $"{arrival}/{Size}";
        Counter.Scaled(1.4f).ScaleTo(1, 0.4f, Ease.OutBack());
    }
}
