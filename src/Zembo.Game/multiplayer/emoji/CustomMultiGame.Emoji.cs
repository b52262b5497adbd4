/*
 * Gives the emoji their wire keys and spoken Turkish descriptions, and handles one that arrives
 * from the room. EmojiController loads a picture for each key and EmojiLayout makes a tray button
 * of it, so a new entry also needs a picture under "emoji/".
 */
namespace Zembo.Game;

// The emoji that a room passes on.
public sealed partial class CustomMultiGame
{
    /// <summary>By the key that travels on the wire, in the order of the tray.</summary>
    public static readonly IReadOnlyDictionary<string, string> emojiVoiceDescriptions = new OrderedDictionary<string, string>
    {
        ["kahkaha"] = "kahkaha atan emoji",
        ["aglayarak gulen"] = "ağlayarak gülen emoji",
        ["muzip gulen"] = "muzip gülen emoji",
        ["artist"] = "artist emoji",
        ["bilgic"] = "bilgiç emoji",
        ["tepkisiz"] = "tepkisiz emoji",
        ["endiseli"] = "endişeli emoji",
        ["gozleri dolmus"] = "gözleri dolmuş emoji",
        ["uzgun"] = "üzgün emoji",
        ["aglayan"] = "ağlayan emoji",
        ["tiksinti"] = "tiksinen emoji",
        ["kizgin"] = "kızgın emoji",
    };

    private static void ReceiveEmoji(int sender, string emoji)
    {
        EmojiController.instance.ShowEmoji(sender, emoji);
        // A key without a description is not read out. For "artist", the player's own id gives
        // "Rakibine artist emoji gönderdin".
        if (emojiVoiceDescriptions.TryGetValue(emoji, out var description))
            ScreenReader.Say(sender == GameData.userId ? $"Rakibine {description} gönderdin" : $"Rakibin sana {description} gönderdi");
    }
}
