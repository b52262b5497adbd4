/*
 * Shows a guest the room's line-up and the settings that the host picks, with no means to change
 * them. The guest has a card apart from the list of the others.
 */
using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>A guest's waiting room.</summary>
public sealed class GuestRoom : IRoomSettingsView
{
    public const string Title = "Arkadaşının Oyunu";

    public required Node Page;
    public required PlayerCard guestPlayerMe;
    public required PlayerList guestPlayersContainer;
    public required CategoryBadge guestCategory;
    public required Label guestQuestionCount;
    public required Label guestQuestionTime;
    public required Label guestGameStatusLabel;

    public void ShowPlayers(IReadOnlyList<PlayerState> lineUp)
    {
        // The list leaves the guest out but the count does not: four players give three cards and
        // a count of 4.
        guestPlayersContainer.Show([.. lineUp.Where(player => !CustomMultiGame.IsMe(player))], lineUp.Count);
        // If the guest is missing from the line-up, the card keeps what it showed before.
        if (lineUp.FirstOrDefault(CustomMultiGame.IsMe) is { } me)
            guestPlayerMe.Show(me);
    }

    public void ShowCategory(CategoryLook category) => guestCategory.Show(category);

    public void ShowQuestionCount(int count) => guestQuestionCount.Text = $"{count} Soru";

    public void ShowQuestionTime(int seconds) => guestQuestionTime.Text = $"{seconds} sn";
}
