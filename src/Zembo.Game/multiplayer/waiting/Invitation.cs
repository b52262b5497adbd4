/*
 * Builds a room's invitation link and passes it on through the share sheet or the clipboard, with
 * an analytics event for each way that carries the room id.
 */
namespace Zembo.Game;

/// <summary>Passing a room's link on to friends.</summary>
public static class Invitation
{
    public static string LongLink(string roomId) => LinkQuery.Address(LinkQuery.Room, roomId);

    public static async Task Share(string link, string roomId)
    {
        var text = $"Haydi gel, oyun başlıyor. Giriş yapmak için tıkla. {link}";
        var (result, target) = await ShareSheet.instance.Share(new ShareRequest("Qorva Zembo Oyununa davetlisin", text));
        // The event needs the sheet's result and target, so it is logged only once the awaited
        // share has ended.
        QorvaAnalytics.Log("multiplayer_room_share", ("room_id", roomId), ("share_result", result), ("share_target", target));
        Log.Info($"Share result: {result}, selected app: {target}");
    }

    /// <param name="confirmation">Fades in, and out again.</param>
    public static void Copy(string link, string roomId, Node confirmation)
    {
        Host.Current.Platform.Clipboard = link;
        QorvaAnalytics.Log("multiplayer_room_copy", ("room_id", roomId));
        // Stops a running fade first, so that a second copy restarts the confirmation instead of
        // leaving two sequences to drive the same opacity.
        confirmation.KillTweens();
        confirmation.Sequence().Append(confirmation.FadeTo(1, 0.5f)).AppendInterval(1).Append(confirmation.FadeTo(0, 0.5f));
    }
}
