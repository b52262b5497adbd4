/*
 * Takes a game code from the field, the clipboard or a link and has the service check it.
 * SetGameKey makes the local checks and passes a good entry to Submit, which sends the code, asks
 * for the player's status, and lets Judge turn both answers into one verdict. CheckCodeCallBack
 * logs that verdict and explains a refusal. An accepted code is kept in the hub as
 * currentGameCode, and the plays left are shown.
 */
namespace Zembo.Game;

// Entering a game code and having the service check it.
public sealed partial class RewardedGameDetail
{
    public const int LongestCode = 10;

    /// <summary>
    /// Shorter entries, such as "AB", are refused without a request, in the same words as a wrong
    /// code.
    /// </summary>
    private const int ShortestCode = 3;
    /// <summary>
    /// Stands in for the reply when the request fails, so that Judge can treat failure as one more
    /// text to search for.
    /// </summary>
    private const string NoReply = "connection_error";
    private const string WrongCodeText = "Girdiğin kod hatalı. Lütfen kontrol edip tekrar dene.";

    public required InputField inputRewardedGameKey;
    public required Toggle RewardedSozlesmeToggle;

    /// <summary>Marks the agreement as missing.</summary>
    public required Node borderAlert;

    /// <summary>The numbers go to the analytics as "is_correct".</summary>
    private enum CodeVerdict
    {
        /// <summary>
        /// Kept apart from Wrong, so that a lost connection is not logged as a mistaken code.
        /// </summary>
        NotChecked = -1,
        Wrong = 0,
        Accepted = 1,
        Used = 2,
        HasAnother = 3,
    }

    /// <summary>The text of the service's reply, which is only ever searched for words.</summary>
    public static async Task<string> CheckCode(string code)
    {
        using var request = GameData.instance.Request(
            "/rewarded_game/checkCode",
            new() { ["rewarded_game_id"] = Hub.currentEvent.id, ["code"] = code, ["is_debug"] = GameData.isRewardedGameDebug },
            showErrorPopup: false,
            hideLoadingPopup: false);
        await request.SendWebRequest();
        return request.Succeeded ? request.downloadHandler.text : NoReply;
    }

    /// <summary>
    /// PutCode trims the text and keeps its first 10 characters: " ABC123 " becomes "ABC123".
    /// </summary>
    public void PasteKeyToInputField() => PutCode(Host.Current.Platform.Clipboard);

    /// <summary>
    /// Ticking the box clears the mark, but unticking it never sets the mark; only a confirm
    /// without agreement does that.
    /// </summary>
    public void OnRewardedSozlesmeToggleValueChanged(bool isOn) => borderAlert.Active &= !isOn;

    /// <param name="IsBack">The player is leaving: the entry is put away, and nothing is checked.</param>
    public async Task SetGameKey(bool IsBack)
    {
        var code = inputRewardedGameKey.Text;
        if (IsBack)
        {
            HideCodeWindows();
            (inputRewardedGameKey.Text, borderAlert.Active) = ("", false);
        }
        else if (!RewardedSozlesmeToggle.IsOn)
        {
            borderAlert.Active = true;
            _ = RewardedSozlesmeToggle.ShakeRotation(14, 0.4f);
        }
        else if (code.Length < ShortestCode)
        {
            Alert(WrongCodeText);
        }
        else
        {
            await Submit(code);
        }
    }

    /// <summary>
    /// The first match wins. A failed status request comes before everything else, because even an
    /// accepted code is of no use here without the count of plays left that the status brings.
    /// </summary>
    private static CodeVerdict Judge(string reply, RewardedGameStatus status) => reply switch
    {
        _ when reply.Contains(NoReply) || !status.is_request_ok => CodeVerdict.NotChecked,
        _ when reply.Contains(RewardedGameStatus.Success) => CodeVerdict.Accepted,
        _ when reply.Contains("duplicate_user") => CodeVerdict.HasAnother,
        _ when reply.Contains("used") => CodeVerdict.Used,
        _ => CodeVerdict.Wrong,
    };

    private static void CheckCodeCallBack(string code, CodeVerdict verdict)
    {
        QorvaAnalytics.Log(
            "rewarded_game_application_code",
            ("application_code", code),
            ("rewardedGame_id", Hub.currentEvent.id),
            ("is_correct", (int)verdict));
        // The event is logged before this exit, so accepted codes are counted too; only refusals
        // get a box.
        if (verdict == CodeVerdict.Accepted)
            return;

        Alert(verdict switch
        {
            CodeVerdict.NotChecked => ConnectionText,
            CodeVerdict.HasAnother => "Öncesinde farklı bir kod kullandın. Bir sonraki yarışma için takipte kal!",
            CodeVerdict.Used => "Girdiğin kod daha önce kullanılmış, Lütfen farklı bir kod ile tekrar dene.",
            _ => WrongCodeText,
        });
    }

    private async Task Submit(string code)
    {
        inputRewardedGameKey.Deactivate();
        Loading.Show();
        var reply = await CheckCode(code);
        await Wait.Milliseconds(500);
        // Asked for after the code check, so that the status can reflect a code just accepted. It
        // is requested whatever the reply was, since Judge needs both.
        var status = await Hub.GameStatus(Hub.currentEvent.id);
        await Wait.Milliseconds(1000);

        var verdict = Judge(reply, status);
        CheckCodeCallBack(code, verdict);
        if (verdict == CodeVerdict.Accepted)
        {
            (Hub.currentGameCode, RewardedSozlesmeToggle.IsOn) = (code, false);
            // The loading overlay is still up at this point; only the refusals below take it away
            // here.
            await ShowPlaysLeft(status.remaining_play_count);
            return;
        }

        Loading.Hide();
        // A player who already used another code cannot go on with this contest, so they are sent
        // back to the list.
        if (verdict == CodeVerdict.HasAnother)
            PagesController.instance.SwitchTo(PageNames.RewardedGames);
    }

    private void AskForCode()
    {
        ShowWindow(RewardedGamePreGame);
        // Without a code from a link, the player starts from the pre-game window; with one, the
        // entry opens at once and is filled in.
        if (Hub.gamecode_from_deeplink.Length == 0)
            return;

        ShowWindow(RewardedGamePopup);
        PutCode(Hub.gamecode_from_deeplink);
        // Cleared after use, so that the code is not filled in again at a later visit or for
        // another contest.
        Hub.gamecode_from_deeplink = "";
    }

    /// <summary>A copied code often comes with a space or a line end.</summary>
    private void PutCode(string text) => inputRewardedGameKey.Text = string.Concat(text.Trim().Take(LongestCode));
}
