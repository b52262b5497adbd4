/*
 * Opens, checks, sends and closes the report form. Typing calls MessageCounter and
 * ShowEmailErrorMessage, while the send button calls FeedbackRequest, which checks both fields and
 * hands over to Send. Complaints about the input go to the strip inside the form, and the outcome
 * of a request to a message box. OpenFeedbackPanel notes where the player came from, and
 * CloseFeedbackPanel uses that to decide whether the settings come back.
 */
namespace Zembo.Game;

/// <summary>The form with which a player reports a problem.</summary>
public sealed class FeedbackController : Component
{
    private const string api = "feedback";
    private const string BadAddress = "E-Posta hatalı !";
    private const float StripHeight = 65;
    private const int FewLeft = 20;

    public required InputField mail;
    public required InputField message;
    public required SlidingPanel feedbackPanel;
    public required Label messageCounter;
    public required ErrorSpacePanel errorSpacePanel;
    public required Sprite messageBoxIcon;
    public required Color redColor;
    public required Color greenColor;

    private bool _fromSettings = true;
    private bool isSending;

    public void OpenFeedbackPanel(bool fromSettings)
    {
        _fromSettings = fromSettings;
        if (fromSettings)
        {
            SettingsController.instance.CloseSettings();
            SettingsController.LogAction("report_problem");
        }

        PagesController.instance.Enter(PageNames.FeedBack, true);
        feedbackPanel.SlideIn();
        // The form opens with an empty message, so the counter starts at the full limit.
        MessageCounter("");
    }

    public void CloseFeedbackPanel()
    {
        PagesController.instance.Exit(PageNames.FeedBack);
        feedbackPanel.SlideOut(screens: 1.1f);
        mail.Text = message.Text = "";
        errorSpacePanel.ClosePanel();
        if (_fromSettings)
            SettingsController.instance.ShowSettings();
    }

    public void MessageCounter(string text)
    {
        // With a limit of 500, a text of 480 leaves 20 and stays green, while 481 leaves 19 and
        // turns red.
        var left = message.CharacterLimit - text.Length;
        (messageCounter.Text, messageCounter.Color) = ($"{left}", left < FewLeft ? redColor : greenColor);
    }

    public void ShowEmailErrorMessage()
    {
        // An empty address is no error while the player is still filling in the form. The
        // comparison below avoids setting the same complaint again at each keystroke.
        if (mail.Text.Length == 0 || SSOController.IsEmail(mail.Text))
            errorSpacePanel.ClosePanel();
        else if (errorSpacePanel.errorMessageText.Text != BadAddress)
            Complain(BadAddress);
    }

    public async Task FeedbackRequest()
    {
        // The address is checked before the message, so one complaint shows at a time. A press
        // during a running request does nothing.
        if (!SSOController.IsEmail(mail.Text))
            Complain(BadAddress);
        else if (string.IsNullOrWhiteSpace(message.Text))
            Complain("Boş mesaj gönderilemez !");
        else if (!isSending)
            await Send();
    }

    private void Complain(string text) => errorSpacePanel.SetPanel(text, isAutoClose: false, StripHeight);

    private async Task Send()
    {
        errorSpacePanel.ClosePanel();
        isSending = true;
        // Taken before the wait, to tell afterwards whether the player is still in the same place.
        var asked = Place.Here;
        var reply = await GameData.instance.Post<FeedbackResponse>(
            $"/{api}", new() { ["email"] = mail.Text, ["text"] = message.Text, ["device_model"] = Host.Facility<IDevice>().Model });
        // Cleared before the early return, so that a player who has left can send another report
        // later.
        isSending = false;

        // Without a reply, the request's own box is the message. A form that was closed meanwhile is not closed again, and a
        // player who has gone on to another page or a game is not told there.
        if (!asked.IsHere)
            return;
        // Success closes the form from the box's button. A refusal leaves the form and its text in
        // place for another try.
        if (reply is { success: true })
            MessageBox.Tell(messageBoxIcon, "Sorununuz iletilmiştir.", "Tamam", feedbackPanel.Interactable ? CloseFeedbackPanel : null);
        else if (reply is not null)
            MessageBox.Tell(messageBoxIcon, "Bir sorun ile karşılaşıldı tekrar deneyiniz.", "Tamam");
    }
}
