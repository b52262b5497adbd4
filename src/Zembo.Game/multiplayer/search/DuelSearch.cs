/*
 * Shows the player's own card as soon as the search is emptied, so Seat passes over the own
 * arrival and gives the one free place to the opponent.
 */
using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>The search for one opponent.</summary>
public sealed class DuelSearch(SearchPage.Parts parts) : SearchPage(parts)
{
    public required PlayerCard Me;
    public required SearchSeat Opponent;

    public override int Seats => 2;

    protected override string CompleteText => "Oyun başlıyor...";

    public override void Empty()
    {
        base.Empty();
        Me.Show(GameData.instance.currentUser ?? new User());
        Opponent.Vacate();
    }

    public override void Seat(int arrival, PlayerState player)
    {
        if (!CustomMultiGame.IsMe(player))
            Opponent.Take(player);
    }
}
