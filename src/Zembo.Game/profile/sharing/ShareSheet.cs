/*
 * Offers a text, and perhaps a picture, and reports what the player did with it. Share fills the
 * sheet, enters its page and returns a task; Copy, Cancel and a successful Save end in Close,
 * which exits the page and completes that task. The current request and its pending outcome are
 * kept in fields, so one share is open at a time.
 */
namespace Zembo.Game;

/// <summary>The desktop's share sheet: copy the text, save the picture, or neither.</summary>
public sealed class ShareSheet : Singleton<ShareSheet>
{
    public required Label subject;
    public required Label text;
    public required Node textBox;
    public required Image preview;
    public required Button saveButton;
    public required TextButton copyButton;

    private ShareRequest request = new("", "");
    private TaskCompletionSource<ShareOutcome>? outcome;

    /// <summary>Completes when the player has chosen.</summary>
    public Task<ShareOutcome> Share(ShareRequest offered)
    {
        // An earlier share still waiting is completed as cancelled, or its caller would wait for
        // ever once the field is replaced.
        outcome?.TrySetResult(ShareOutcome.Cancelled);
        (request, outcome) = (offered, new());
        (subject.Text, text.Text) = (offered.Subject, offered.Text);
        // The sprite gets its data from the bytes in memory; the file path is just its name.
        preview.Sprite = offered.Picture is { } picture ? new Sprite(picture.File, () => picture.Png) : null;
        preview.Active = saveButton.Active = offered.Picture is not null;
        // The text box takes the place of the preview when there is no picture.
        textBox.Active = !preview.Active;
        copyButton.Raised(preview.Active ? Palette.Paper : Palette.Gold).Label.Text = preview.Active ? "Metni Kopyala" : "Kopyala";

        Loading.Hide();
        PagesController.instance.Enter(PageNames.ShareSheet, true);
        return outcome.Task;
    }

    public void Cancel() => Close(ShareOutcome.Cancelled);

    public void Copy()
    {
        Host.Current.Platform.Clipboard = request.Text;
        Close(new(ShareResult.Shared, "pano"));
        MessageBox.Tell(Pictures.Art("success"), "Panoya kopyalandı.\nİstediğin yere yapıştırabilirsin.", "Tamam");
    }

    /// <summary>
    /// Needs a request with a picture, which holds because the save button is active only then. On
    /// failure the sheet stays open, so the player can try again or copy the text instead.
    /// </summary>
    public async Task Save()
    {
        // Keeps a second tap from starting another save while the first is running.
        saveButton.Interactable = false;
        try
        {
            var path = await Host.Facility<ISharedPictures>().Keep(request.Picture!.File);
            Close(new(ShareResult.Shared, "resimler"));
            MessageBox.Tell(Pictures.Art("success"), $"Resim kaydedildi:\n{path}", "Tamam");
        }
        catch (FacilityException failure)
        {
            ReportUnsaved(failure);
        }

        // Reached after success as well as after failure, since the same button serves the next
        // share.
        saveButton.Interactable = true;
    }

    public static void ReportUnsaved(FacilityException failure)
    {
        Log.Warning($"The picture could not be saved: {failure.Message}");
        MessageBox.Tell(Pictures.Art("warning"), "Resim kaydedilemedi.", "Kapat", isError: true);
    }

    private void Close(ShareOutcome result)
    {
        PagesController.instance.Exit(PageNames.ShareSheet);
        // TrySetResult does nothing if the task is already complete, so closing twice does no harm
        // to the first result.
        outcome?.TrySetResult(result);
    }
}
