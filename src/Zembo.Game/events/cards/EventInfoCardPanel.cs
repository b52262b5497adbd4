/*
 * Holds a card's text and the current event's thumbnail; on opening it waits half a second, hands
 * the text to the shared detail pop-up and reports the action to EventFinish.
 */
namespace Zembo.Game;

/// <summary>An info card's face on the finish page.</summary>
public sealed class EventInfoCardPanel : Component
{
    public required Image cardImage;

    private InfoCard _infoCard = new();

    public void SetPanel(InfoCard infoCard) =>
        (_infoCard, cardImage.Sprite) = (infoCard, EventController.instance.currentEvent.GetInfoThumbnail());

    public async Task OpenInfoDetailPanel()
    {
        await Routine.Seconds(0.5f);
        EventInfoCardDetailPanel.instance.TryOpen(_infoCard.text);
        EventFinish.Report("Bilgi kartı");
    }
}
