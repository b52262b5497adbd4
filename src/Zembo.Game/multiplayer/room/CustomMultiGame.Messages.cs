/*
 * Handles what the room sends as messages: new questions, reconnection, the question batch, emojis
 * and accepted rematches. initOnMessage ties the handlers to a room on entry. OnQuestionData hands
 * its batch over by filling questionsData, which WaitForQuestionData polls. Payloads arrive
 * untyped, so AsMap and TextOf turn a wrong type or a null into a null map or empty text that the
 * handlers can test.
 */
using System.Globalization;
using System.Text.Json;
using Zembo.Rooms;

namespace Zembo.Game;

// What the room tells the game outside its state.
public sealed partial class CustomMultiGame
{
    private const int BatchRetries = 3;

    private int questionDataCheckCount;

    private void initOnMessage(Room room)
    {
        questionDataCheckCount = 0;
        // initGame returns at once when a game is already set up, so later questions come on
        // screen through SwitchQuestion.
        room.OnMessage(RoomMessages.NewQuestion, _ => initGame());
        room.OnMessage(RoomMessages.Reconnected, OnReconnected);
        room.OnMessage(RoomMessages.QuestionData, payload => OnQuestionData(room, TextOf(payload)).Forget());
        room.OnMessage(RoomMessages.ShowEmoji, OnEmoji);
        room.OnMessage(RoomMessages.RematchAccepted, _ => Invoke(renderPlayers, RedrawSeconds));
    }

    private void OnReconnected(object? payload)
    {
        if (AsMap(payload, "reconnected") is not { } data)
            return;

        Log.Info("gameroom OnMessage reconnected data tür uyumlu");
        // A missing key, a null and a value that is not a bool count as false here.
        if (data.GetValueOrDefault("switch_question") is not true)
            return;

        // The room's own start time wins over the moment its state came.
        var screen = QuestionController.instance;
        (screen.reconnectedTime, questionOpenedAt) = (true, null);
        // A missing start time becomes empty text, which fails to parse, and the screen then keeps
        // the start time it has.
        var startText = TextOf(data.GetValueOrDefault("current_question_start_time"));

        // A room whose clock runs ahead would give more than the whole time, and an answer before the question.
        if (long.TryParse(startText, CultureInfo.InvariantCulture, out var start) && start > 0)
            screen._questionStartTime = Math.Min(start, Time.UnixMilliseconds);

        if (isGameInited)
            SwitchQuestion().Forget();
        else
            initGame();

        // The answers given meanwhile are marked once the old markers have been cleared.
        Routine.After(HideAnswersSeconds + 0.1f, MarkOpponentsAnswers);
        if (screen.timeRemainingAudioPlayed)
            AudioManager.Stop("TimeTick");
    }

    private async Task OnQuestionData(Room room, string text)
    {
        try
        {
            // An empty batch, or one with a null entry, is thrown into the same catch as
            // unreadable JSON, so both lead to a retry. The throw comes before the assignment,
            // which leaves questionsData as it was.
            questionsData = Json.Read<QuestionsBatchData>(text) is { questions.Length: > 0 } batch
                && batch.questions.All(entry => entry is not null)
                ? batch
                : throw new JsonException("The batch holds no questions.");
            return;
        }
        catch (JsonException error)
        {
            Log.Warning($"get_question_data err: {error.Message}");
        }

        // Counts the bad batches of a room, and a good one does not reset it. With BatchRetries at
        // 3, the first three (counts 0, 1 and 2) ask again, and the fourth gives up and leaves.
        if (questionDataCheckCount++ >= BatchRetries)
        {
            questionDataCheckCount = 0;
            ShowRoomError("Sorular alınırken beklenmedik bir hata oluştu lütfen tekrar deneyiniz.");
            LeaveRoom(consented: true, fromButton: false).Forget();
        }
        else
        {
            // The new batch arrives as another message and runs this handler afresh; the wait
            // below holds back just the analytics entry.
            await Send(RoomMessages.GetQuestionData);
            await Wait.Milliseconds(1000);
        }

        QorvaAnalytics.Log(
            "multiplayer_question_error",
            ("game_id", GameId), ("room_id", room.Id), ("question_data", StringUtils.TruncateLongString(text, 80)));
    }

    /// <summary>
    /// The entries may come in either order: a key containing "emoji" gives the emoji, and another
    /// key must hold the sender's id as a whole number, or the message is dropped.
    /// </summary>
    private static void OnEmoji(object? payload)
    {
        if (AsMap(payload, "emojy") is not { } data)
            return;

        var (emoji, sender) = ("", 0);
        foreach (var (key, value) in data)
        {
            if (key.Contains("emoji", StringComparison.Ordinal))
                emoji = TextOf(value);
            else if (!int.TryParse(TextOf(value), CultureInfo.InvariantCulture, out sender))
                return;
            Log.Info($"show_emoji: {key} {TextOf(value)}");
        }

        ReceiveEmoji(sender, emoji);
    }

    private static Dictionary<string, object?>? AsMap(object? payload, string message)
    {
        if (payload is not Dictionary<string, object?>)
            Log.Warning($"gameroom OnMessage {message} data error typeof: {payload?.GetType().Name}");
        return payload as Dictionary<string, object?>;
    }

    /// <summary>
    /// Writes in the invariant culture, the one in which the callers parse the numbers back.
    /// </summary>
    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
