/*
 * Opens and closes the emoji trays, sends the chosen emoji and pops up those received. A tray
 * button calls SendEmoji, which on success closes the trays and rests the openers;
 * CustomMultiGame.ReceiveEmoji calls ShowEmoji for what comes back from the room. The tray to open
 * is chosen by the current page, but the portrait to mark is chosen by the room's state. One open
 * flag serves all three trays.
 */
using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>Sends the player's emoji to the room, and shows everyone's beside their portraits.</summary>
public sealed class EmojiController : Singleton<EmojiController>
{
    private const float FadeSeconds = 0.5f;
    private const float RestSeconds = 5;
    private const float ShownSeconds = 5;

    public required IReadOnlyList<Button> emojiButtons;
    public required Node emojiContainer;
    public required Node emojiContainerGameEnd;
    public required Node emojiContainerGame2End;
    public required Sprite emojiNormal;
    public required Sprite emojiClose;
    public readonly StringSpriteDictionary emojiDictionary = [];

    /// <summary>
    /// True while a send is awaited; further presses are dropped, not queued.
    /// </summary>
    private bool isSending;

    public EmojiController()
    {
        // Filled from the same keys that the tray uses, so whatever the tray can send has an entry
        // here.
        foreach (var key in CustomMultiGame.emojiVoiceDescriptions.Keys)
            emojiDictionary[key] = PictureOf(key);
    }

    public bool isEmojisOpen { get; private set; }

    private static CustomMultiGame Game => CustomMultiGame.instance;

    /// <summary>The page decides, not the room's state: the game is over some seconds before its finish screen shows.</summary>
    private Node PanelOnScreen => PagesController.instance.currentPage switch
    {
        PageNames.PvpFinish => emojiContainerGame2End,
        PageNames.CustomGameFinish => emojiContainerGameEnd,
        _ => emojiContainer,
    };

    public static Sprite PictureOf(string emoji) => Pictures.Get($"emoji/{emoji}");

    /// <summary>
    /// The cast gives the two method groups a common delegate type, and the chosen one is then
    /// called.
    /// </summary>
    public void ToggleEmojis() => (isEmojisOpen ? HideEmojis : (Action)ShowEmojis)();

    public void ShowEmojis()
    {
        Log.Info($"ShowEmojis state: {Game.currentState} isOneToOne: {Game.isOneToOne} isBotGame: {Game.isBotGame}");
        if (Game.currentState == RoomState.RoomClosed)
        {
            CustomMultiGame.ShowRoomError("Oda kapandı, emoji gönderemezsiniz.");
            return;
        }

        Log.Info($"Emoji panel: {PanelOnScreen.Name}");
        PanelOnScreen.FadeInForUse(FadeSeconds);
        SetOpen(true);
    }

    public void HideEmojis()
    {
        // All three trays are faded, not just PanelOnScreen, because the page may have changed
        // since one was opened.
        foreach (var panel in (Node[])[emojiContainer, emojiContainerGameEnd, emojiContainerGame2End])
            panel.FadeOutOfUse(FadeSeconds);
        SetOpen(false);
    }

    public async Task SendEmoji(string emoji)
    {
        // The room is kept in a local, so the analytics below still have its id and state if the
        // game lets go of it during the send.
        if (isSending || Game._gameRoom is not { } room)
            return;

        isSending = true;
        var wasSent = await Game.Send(RoomMessages.SendEmoji, new SendEmojiData { emoji = emoji });
        isSending = false;
        // After a failed send the tray stays open and the openers stay usable, so the player can
        // try again at once.
        if (!wasSent)
            return;

        HideEmojis();
        // The openers of all the pages rest together, so moving to a finish screen does not cut
        // the wait short.
        foreach (var button in emojiButtons)
            Rest(button);
        QorvaAnalytics.Log(
            "multiplayer_room_emoji",
            ("game_id", CustomMultiGame.GameId), ("room_id", room.Id), ("emoji", emoji), ("question_num", room.State.questionIndex),
            ("is_inside_game", room.State.currentState == RoomState.GameOver ? 0 : 1),
            ("rank", Game.gamePlayerRankings.GetValueOrDefault(GameData.userId)));
    }

    public void ShowEmoji(int sender, string emoji)
    {
        Log.Info($"Received Emoji: {emoji}");
        ScreenReader.Say("Emoji Gönderildi");
        if (!emojiDictionary.TryGetValue(emoji, out var sprite))
        {
            Log.Warning($"Emoji not found in dictionary: {emoji}");
            return;
        }

        // After the game the rows come from postPlayerDict, which the finish screens fill in
        // SetGameFinish; before that, from the running game's players. A sender without a row
        // there, or a row without an "Emoji" image, is passed over.
        var row = Game.currentState == RoomState.GameOver
            ? Game.postPlayerDict.GetValueOrDefault(sender)
            : Game.gamePlayerDict.GetValueOrDefault(sender)?.playerTransform;
        if (row?.Find<Image>("Emoji") is not { } spot)
            return;

        spot.Sprite = sprite;
        // Without this, the shrinking of an earlier emoji could still run and hide the new one too
        // soon.
        spot.KillTweens();
        // Half a second to grow, five seconds at rest and half a second to shrink, so an emoji is
        // on screen for about six seconds.
        spot.Scaled(0).ScaleTo(1, 0.5f, Ease.OutBounce).OnComplete(() => spot.ScaleTo(0, 0.5f, Ease.InBack()).After(ShownSeconds));
        AudioManager.Play("Emoji");
    }

    private void Rest(Button button)
    {
        var bar = button.Find<Shape>("Bar");
        (button.Interactable, bar.FillAmount) = (false, 0);
        // The bar and the timer below both run for RestSeconds, so the button comes back just as
        // the bar is full. Changing one duration alone would make the bar mislead.
        bar.FillTo(1, RestSeconds, Ease.Linear).OnComplete(() => bar.FillAmount = 0);
        Routine.After(RestSeconds, () => button.Interactable = true);
    }

    private void SetOpen(bool isOpen)
    {
        isEmojisOpen = isOpen;
        foreach (var button in emojiButtons)
            button.Find("Image").SetSprite(isOpen ? emojiClose : emojiNormal);
    }
}
