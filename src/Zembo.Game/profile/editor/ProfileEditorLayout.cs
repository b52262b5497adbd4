/*
 * Builds the two views of the profile editor and the small pieces that they share. Panel makes the
 * form with the name, the portrait and the tiles that lead on to the pictures, titles and badges.
 * Overlay fills the tabs of a UserAvatar and leaves references behind in it: each title's listItem
 * and each picture's entry in highlights, which the editor later uses to repaint them. Going back
 * and saving are passed on to SettingsController.
 */
namespace Zembo.Game;

public static class ProfileEditorLayout
{
    private const string NoBadges = "Henüz rozetin yok.\nBir etkinliği tamamla, rozeti senin olsun!";
    private const int NameLimit = 40;

    // Cuts through a row, which shows that there is more to scroll to.
    private const float TabHeight = 970;

    /// <summary>
    /// Read anew at each use. The layouts touch it only inside click handlers, so building them
    /// does not need the instance yet.
    /// </summary>
    private static SettingsController Settings => SettingsController.instance;

    public static SlidingPanel Panel(InputField name)
    {
        name.CharacterLimit = NameLimit;
        name.Submitted += Save;
        var portrait = new Button { Radius = Shape.Round }.Sized(380).Spoken("Resmini değiştir").OnClick(() => Settings.OpenAvatars(false))
            .With(UserAvatar.OwnView(380))
            .With(Kit.Disc(104, Palette.Gold).At(Anchor.BottomRight, -56, 56).With(Kit.Icon("edit", 56, Palette.Ink)));
        var badges = Kit.Tile(Pictures.Icon("medal"), "Rozetler", Palette.Go).OnClick(() => Settings.OpenBadges(false));
        // Decided once, when the panel is built; a later change of isEventActive does not reach
        // this tile.
        badges.Active = GameData.isEventActive;

        return new SlidingPanel(
            "Profilim", Back, closes: false,
            new Node().Tall(400).With(portrait),
            name,
            Kit.Text("Adını diğer oyuncular da görür; kırıcı sözler kaydedilmez.", TypeScale.Small, Palette.SoftInk),
            Kit.EvenRow(
                Metrics.TileGap,
                Kit.Tile(Pictures.Icon("smile"), "Resimler", Palette.Sky).OnClick(() => Settings.OpenAvatars(false)),
                Kit.Tile(Pictures.Icon("crown"), "Unvanlar", Palette.Berry).OnClick(() => Settings.OpenAvatars(true)),
                badges).Tall(250),
            Kit.Button("Kaydet", Palette.Gold).OnClick(Save));
    }

    /// <summary>The pictures, titles and badges, around the tabs that <paramref name="editor"/> fills.</summary>
    public static Node Overlay(UserAvatar editor)
    {
        editor.avatarsSwitch.trigger = editor.SwitchToAvatars;
        editor.avatars.Content.AsGrid(4, 200, 16, 14).With(Choices(editor));
        // The default title means that none is worn, so it gets no entry, and ShowTitles skips
        // titles without a listItem. The assignment sits in a lazy Select and happens as With
        // walks the sequence.
        editor.items.Content.AsGrid(3, 268, 20, 14).With(editor.userAvatarData
            .Where(title => title.Key != User.DefaultItem)
            .Select(title => title.Value.listItem = new TitleEntry(title.Key, title.Value)));
        editor.badges.Content.AsGrid(2, 400, 24, 14);
        // Added to the scroll view itself and not to its Content, so that it outlives the clearing
        // of Content in _openBadges, which finds it by the name "Empty".
        editor.badges.Add(Kit.EmptyNotice("medal_gold", NoBadges, Palette.SoftInk).Named("Empty"));

        // The hint can lie over the titles, so it must not catch the clicks meant for them.
        var hint = editor.itemTooltip.Node.Get<Shape>();
        (hint.Radius, hint.Hittable) = (Metrics.SmallRadius, false);
        // The three tabs fill the same area, one shown at a time. The pictures start visible and
        // the other two hidden, until ShowTab changes that.
        var box = SlidingPanel.Box(
            "Görünümüm", Back, closes: false,
            new Node().Tall(260).With(UserAvatar.OwnView(280)),
            editor.avatarsSwitch.Node,
            new Node().Tall(TabHeight).With(editor.avatars.Fill(), editor.items.Fill().Hidden(), editor.badges.Fill().Hidden()),
            Kit.Row(
                Metrics.Gap,
                Kit.Button("Sıfırla", Palette.Paper).WithIcon("refresh").OnClick(editor.ResetAvatar).Growing(2),
                Kit.Button("Kaydet", Palette.Gold).OnClick(Save).Growing(3)));
        return new Node("Avatars").Fill().Faded().Hidden().With(box, hint);
    }

    /// <summary>
    /// The count appears from two upwards: 3 gives a disc with "3", while 1 leaves the disc
    /// inactive and its text empty.
    /// </summary>
    public static Node Badge(Sprite picture, string name, int count) => Kit.Card().With(
        Kit.Picture(picture, 260).Named("Image").Pin(Anchor.Top, 0, -24).With(
            Kit.Text(name, TypeScale.Label, Palette.Ink).Named("Text").Sized(340, 100).At(Anchor.Bottom, 0, -54),
            Kit.Disc(76, Palette.Berry).Named("BadgeCountImage").At(Anchor.TopRight, -10, -30).Set(disc => disc.Active = count > 1),
            Kit.Line(count > 1 ? $"{count}" : "", TypeScale.Label).Named("BadgeCountText").Sized(64).At(Anchor.TopRight, -10, -30)));

    /// <summary>A small sign on the lower corner of a round picture.</summary>
    public static Shape Mark(string icon, Gradient face) =>
        Kit.Disc(68, face).Set(disc => disc.Outline = 5).At(Anchor.BottomRight, -28, 30).With(Kit.Icon(icon, 38));

    private static void Back() => Settings.Back();

    private static void Save() => Settings.SaveProfile();

    /// <summary>
    /// Keys count from 0 and spoken names from 1, so n = 0 gives "1_0" as "Erkek 1" and "2_0" as
    /// "Kadın 1". The number of maleSprites sets the length for both kinds, so each "1_n" needs a
    /// matching "2_n".
    /// </summary>
    private static IEnumerable<Node> Choices(UserAvatar editor) => Enumerable.Range(0, editor.maleSprites.Count)
        .SelectMany(n => new[] { Choice(editor, $"1_{n}", $"Erkek {n + 1}"), Choice(editor, $"2_{n}", $"Kadın {n + 1}") });

    private static Button Choice(UserAvatar editor, string key, string spoken)
    {
        var announcer = new VoiceOverChooseButton { text = $"{spoken}. " };
        // Kept under the picture's key, by which ChangeUserAvatar and OpenAvatars find the ring to
        // show.
        editor.highlights[key] = new Shape(Palette.Gold, Shape.Round) { Stroke = 14 }.Sized(196).Hidden().With(Mark("check", Palette.Go));
        return new Button { Name = key, Radius = Shape.Round }.Spoken(spoken).With(announcer)
            .With(Kit.Disc(180, Palette.Sky).With(new Image(editor.GetAvatar(key)) { Radius = Shape.Round }), editor.highlights[key])
            .OnClick(() => editor.ChangeUserAvatar(key)).OnClick(announcer.Say);
    }
}
