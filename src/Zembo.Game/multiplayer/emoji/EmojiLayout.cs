/*
 * Puts an opener button and a hidden tray on the question page and on the two finish screens, and
 * creates the one EmojiController that works them. The pages and the GameController must already
 * be in the scene, since they are looked up here. EmojiController finds parts of the buttons by
 * name, so those names must match on both sides.
 */
namespace Zembo.Game;

/// <summary>A round button in the bottom left corner of the question page and of both finish screens, and a tray above each.</summary>
public static class EmojiLayout
{
    private const float ButtonSize = 124;

    public static void AddTo(SceneLayers scene)
    {
        // Equip adds to this list while the controller's initializer runs. The controller holds
        // the same list, so it sees all three openers.
        List<Button> buttons = [];
        scene.Controllers.With(new EmojiController
        {
            emojiContainer = Equip(scene.Controllers.Get<GameController>().emojiObjectsInQuestion, height: 112),
            emojiContainerGameEnd = Equip(scene.Pages.Find(PageNames.CustomGameFinish), height: 160),
            emojiContainerGame2End = Equip(scene.Pages.Find(PageNames.PvpFinish), height: 172),
            emojiButtons = buttons,
            emojiNormal = Pictures.Icon("smile"),
            emojiClose = Pictures.Icon("close"),
        });

        Node Equip(Node page, float height)
        {
            // Half the button's size is added because the position is that of its centre. The tray
            // starts 116 above that height: 112 for the button puts the tray at 228.
            buttons.Add(page.Add(Opener().At(Anchor.BottomLeft, Metrics.Margin + (ButtonSize / 2), height)));
            return page.Add(Tray().Named($"Emojis of {page.Name}").Pin(Anchor.BottomLeft, Metrics.Margin, height + 116));
        }
    }

    /// <summary>
    /// EmojiController.Rest looks for "Bar" by name and fills it from 0 while the button is
    /// disabled.
    /// </summary>
    private static Button Opener() => Kit.IconButton("smile", "Emoji gönder", ButtonSize).Named("EmojiButton")
        .Raised(Palette.Berry, Shape.Round, lip: 8)
        .Set(button => button.DisabledAlpha = 0.6f)
        .With(new Shape(Palette.Gold, Shape.Round) { Name = "Bar", FillAmount = 0 }.DockBottom(14, bottom: -30))
        .OnClick(() => EmojiController.instance.ToggleEmojis());

    /// <summary>
    /// Twelve emoji in six columns make two rows. A press sends the key, while the description is
    /// only spoken.
    /// </summary>
    private static Shape Tray() => new Shape(Palette.Deep, Metrics.Radius) { Outline = 5, OutlineColor = Palette.Lilac, Hittable = false }
        .Wide(960).Blocking().Faded().AsGrid(columns: 6, cellHeight: 140, spacing: 8, padding: 24)
        .With(CustomMultiGame.emojiVoiceDescriptions.Select(emoji => new Button { Name = emoji.Key, Radius = Shape.Round }
            .Spoken(emoji.Value)
            .With(Kit.Picture(EmojiController.PictureOf(emoji.Key), 124))
            .OnClick(() => EmojiController.instance.SendEmoji(emoji.Key))));
}
