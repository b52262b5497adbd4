/*
 * Fills the info card panel with a text and the current event's picture and colours. TryOpen
 * serves taps on a card face: it starts the animation, enters the page and calls SetPanel without
 * particles. SetPanel can also be called directly, and in both cases currentEvent must already be
 * the right event.
 */
namespace Zembo.Game;

/// <summary>The opened info card, in the current event's colours.</summary>
public sealed class EventInfoCardDetailPanel : Singleton<EventInfoCardDetailPanel>
{
    public required PopUpCardAnimation animation;
    public required Image picture;
    public required Label infoText;
    public required Node particleSystem;
    public required Shape background;
    public required TextButton button;

    /// <summary>Opens a card from its face. False while another is showing.</summary>
    public bool TryOpen(string info)
    {
        // Play comes first because its refusal must leave the card now showing untouched.
        if (!animation.Play())
            return false;

        AudioManager.Play("Click");
        PagesController.instance.Enter(PageNames.EventInfoCard, true);
        SetPanel(info, isPlayParticle: false);
        return true;
    }

    public void SetPanel(string info, bool isPlayParticle)
    {
        // Switched off first, so particles from an earlier card do not linger during the half
        // second before new ones.
        particleSystem.Active = false;
        if (isPlayParticle)
            Invoke(PlayParticle, 0.5f);

        var current = EventController.instance.currentEvent;
        current.PaintBackground(background);
        current.PaintBackground(button);
        infoText.Color = button.Label.Color = current.TextColor ?? Palette.Snow;
        picture.Sprite = current.GetInfoBackground();
        AudioManager.Play("PopupOpen");
        infoText.Text = info;
        ScreenReader.Say(info);
    }

    public void PlayParticle() => particleSystem.Active = true;
}
