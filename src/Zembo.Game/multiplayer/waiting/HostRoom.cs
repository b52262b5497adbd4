/*
 * Drives the host's page: SetHosting sets which controls are shown and usable, and the Show
 * methods draw the room's settings on it. The selectors work by option index, so counts and
 * seconds are turned into indexes here. Drawing a setting must not count as a choice by the host.
 */
namespace Zembo.Game;

/// <summary>The host's waiting room.</summary>
public sealed class HostRoom : IRoomSettingsView
{
    /// <summary>The selectors' options are the multiples of these.</summary>
    public const int CountStep = 7, TimeStep = 20;

    public const int CodeLength = 6;

    public required Node Page;
    public required Label headerText;
    public required Button CategoryButton;
    public required Button GameStartButton;
    public required IReadOnlyList<Node> hostObjects;
    public required MultipleButton questionCountField;
    public required MultipleButton questionTimeField;
    public required RoomCode linkText;
    public required PlayerList playerContainer;
    public required Node waitingForPlayers;
    public required Node copiedText;

    private MultipleButton[] Selectors => [questionCountField, questionTimeField];

    public void SetHosting(bool isHost)
    {
        headerText.Text = isHost ? "Arkadaşını Davet Et" : GuestRoom.Title;
        CategoryButton.Interactable = GameStartButton.Active = waitingForPlayers.Active = isHost;
        // Locked even for a host, until a redraw of the line-up finds more than one player.
        GameStartButton.Interactable = false;
        foreach (var node in hostObjects)
            node.Active = isHost;
        foreach (var selector in Selectors)
        {
            if (isHost)
                selector.Activate();
            else
                selector.DeActivate();
        }
    }

    public void ShowCode(string roomId) => linkText.Show(roomId);

    public void ShowCategory(CategoryLook category)
    {
        CategoryButton.Find("Text").SetText(category.Name);
        CategoryButton.Find("Image").SetSprite(category.Icon);
        // The cast gives the collection expression a type, which foreach needs. The names must
        // match the children made in HostRoomLayout.
        foreach (var part in (string[])["Text", "Procedural Image", "Ok"])
            CategoryButton.Find(part).SetColor(category.Color);
        // Each option keeps its own alpha, so only the hue follows the category.
        foreach (var option in Selectors.SelectMany(selector => selector.options))
            option.Color = category.Color.WithAlpha(option.Color.A);
    }

    /// <summary>
    /// Options count from 0: 14 questions give 14 / 7 - 1 = 1, the second option. Without
    /// dontTrigger, showing the room's value would send it back to the room as a change.
    /// </summary>
    public void ShowQuestionCount(int count) => questionCountField.SetValue((count / CountStep) - 1, dontTrigger: true);

    /// <summary>
    /// By the same rule, 60 seconds give 60 / 20 - 1 = 2, the last option.
    /// </summary>
    public void ShowQuestionTime(int seconds) => questionTimeField.SetValue((seconds / TimeStep) - 1, dontTrigger: true);
}
