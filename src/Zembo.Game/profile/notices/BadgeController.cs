/*
 * Shows a badge card over the screen for a short time. Show fills it, fades it in and schedules
 * both the confetti and Hide, which fades it out and deactivates it.
 */
namespace Zembo.Game;

/// <summary>The card that announces an event's badge and fades away by itself.</summary>
public sealed class BadgeController : Singleton<BadgeController>
{
    private const float FadeSeconds = 0.5f;

    public required Image badgeImage;
    public required Label badgeText;
    public required Node canvasGroup;
    public required ParticleEffect particleSystem;

    public void Show(Sprite? badge, string text)
    {
        (badgeImage.Sprite, badgeText.Text) = (badge, text);
        AudioManager.PlayWithDelay("PopupOpen", 0.3f);
        ScreenReader.Say(text);
        (canvasGroup.Active, particleSystem.Active) = (true, false);
        // The card takes pointer input only when fully visible, and Hide releases it when the
        // fade-out ends.
        canvasGroup.FadeTo(1, FadeSeconds).OnComplete(() => canvasGroup.BlocksPointer = true);
        badgeImage.Scaled(0).ScaleTo(1, 0.7f, Ease.OutBack(2.4f));
        Invoke(Hide, 3);
        Invoke(PlayParticle, FadeSeconds);
    }

    public void PlayParticle() => particleSystem.Active = true;

    public void Hide()
    {
        // Drops the scheduled call, so hiding early does not lead to a second fade.
        CancelInvoke(Hide);
        canvasGroup.FadeTo(0, FadeSeconds).OnComplete(() => canvasGroup.Active = canvasGroup.BlocksPointer = false);
    }
}
