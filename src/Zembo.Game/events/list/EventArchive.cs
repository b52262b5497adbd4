/*
 * Rebuilds the archive's cards from the list given on each call, and shows the notice in their
 * place when that list is empty.
 */
namespace Zembo.Game;

/// <summary>The view of the events that have ended.</summary>
public sealed class EventArchive : Component
{
    public required Node content;
    public required Func<EventArchivePanel> cardSample;
    public required Node notificationText;

    private readonly List<EventArchivePanel> panelList = [];

    public void CreateArchivePanel(List<EventData> eventDatas)
    {
        // Without this, opening the archive again would show each event twice.
        panelList.DestroyAll();
        notificationText.Active = eventDatas.Count == 0;
        foreach (var archived in eventDatas)
        {
            var panel = cardSample();
            content.Add(panel.Node);
            panel.SetPanel(archived);
            panelList.Add(panel);
        }
    }
}
