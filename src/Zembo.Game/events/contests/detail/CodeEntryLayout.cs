/*
 * Builds the code entry box and the terms box before any detail page is known, and returns them
 * with the parts that the page needs. The buttons do nothing until Bind is called with a
 * RewardedGameDetail, which connects them to its methods. Call Bind once only: a second call would
 * add more close buttons and subscribe the field and the checkbox again.
 */
namespace Zembo.Game;

/// <summary>The two boxes over a contest's page: the code entry, and the terms that it asks the player to accept.</summary>
public sealed record CodeEntryLayout(
    Node PopUp, Node Terms, Image Emblem, InputField Field, Toggle Agreement, Action<RewardedGameDetail> Bind)
{
    /// <summary>
    /// These texts state the question count, time and points as plain words, so a change to the
    /// game's rules has to be repeated here.
    /// </summary>
    private static readonly (string Icon, string Text)[] Rules =
    [
        ("key", "Yarışmaya hesabınla ve tek bir oyun koduyla katılırsın. Bir kodu yalnızca bir oyuncu kullanabilir."),
        ("clock", "Her oyun 50 sorudur ve her soru için 20 saniyen vardır. Joker kullanılmaz."),
        ("bolt", "Doğru cevap 20 puandır; ne kadar hızlıysan o kadar ek puan alırsın."),
        ("door", "Başlattığın her oyun bir hakkını kullanır. Yarım bırakılan oyun sıralamaya girmez."),
        ("trophy", "Tamamladığın oyunların en yüksek puanı sayılır. Sonuçlar yarışma bitince açıklanır."),
    ];

    public static CodeEntryLayout Build()
    {
        var field = Kit.Input("Oyun kodu", "ticket").Named("Code").Growing();
        // PutCode cuts pasted text to the same constant, so typed and pasted codes share one
        // limit.
        field.CharacterLimit = RewardedGameDetail.LongestCode;
        var paste = Kit.IconButton("paste", "Yapıştır", 124).Raised(Palette.Grape, Metrics.SmallRadius, lip: 8);
        // The record has no member for the red border, so it must be found by its name beneath
        // Agreement.
        var agreement = Kit.CheckBox("Katılım koşullarını kabul ediyorum").Named("Agreement").With(new Node("Background").Fill().With(
            new Shape(Palette.Red, 26) { Name = "BorderAlert", Stroke = 7 }.Inset(-10).Hidden()));
        var readTerms = Kit.LinkButton("Katılım koşullarını oku", Palette.Violet).WithIcon("document");
        var confirm = Kit.Button("Onayla", Palette.Gold);
        var understood = Kit.Button("Anladım", Palette.Gold);

        // The emblem is caught with Out because it is made deep in the tree yet must leave with
        // the record. Its radius follows from the disc: 330 / 2 - 10 = 155.
        var entryBox = Kit.Box(
            Kit.Space(110),
            new Shape(Palette.Card, Shape.Round).Sized(330).At(Anchor.Top).Floating().With(Kit.Cover(155).Inset(10).Out(out var emblem)),
            Kit.Line("Oyun kodunu gir", TypeScale.Title, Palette.Ink),
            Kit.Row(Metrics.SmallGap, field, paste),
            Kit.Row(24, agreement, Kit.Line("Katılım koşullarını kabul ediyorum", TypeScale.Caption, Palette.Ink)),
            readTerms,
            confirm);
        var termsBox = Kit.Box([Kit.Line("Katılım Koşulları", TypeScale.Title, Palette.Ink), .. Rules.Select(Rule), understood]);

        // The description comes along, since it may say where codes are to be had.
        var description = Kit.Text("", TypeScale.Note, Palette.Snow).Named("Description").Sized(Metrics.PopUpWidth, 200);
        var popUp = Kit.Backdrop().Blocking().With(Kit.Column(
            Metrics.Margin, Kit.Rays(1100).At(Anchor.Top), entryBox, description).Wide(Metrics.PopUpWidth).At(Anchor.Center, 0, -70));

        // The lambda keeps hold of the local buttons and boxes, which is why the record need not
        // expose them.
        return new(popUp, Kit.Scrim().With(termsBox), emblem, field, agreement, detail =>
        {
            entryBox.Add(Kit.CloseButton(detail.HideKeyPopupWindow));
            termsBox.Add(Kit.CloseButton(detail.CloseKullanimKosullari));
            paste.OnClick(detail.PasteKeyToInputField);
            readTerms.OnClick(detail.OpenKullanimKosullari);
            understood.OnClick(detail.CloseKullanimKosullari);
            confirm.OnClick(() => detail.SetGameKey(IsBack: false));
            // Submitting from the field activates the confirm button, so both ways go through the
            // same checks in SetGameKey.
            field.Submitted += confirm.Activate;
            agreement.Changed += detail.OnRewardedSozlesmeToggleValueChanged;
        });
    }

    /// <summary>
    /// The disc is 96 wide and the text starts at 124, which leaves a gap of 28.
    /// </summary>
    private static Node Rule((string Icon, string Text) rule) => new Node().Tall(144).With(
        Kit.Disc(96, Palette.Grape).Pin(Anchor.Left).With(Kit.Icon(rule.Icon, 54)),
        Kit.Text(rule.Text, TypeScale.Caption, Palette.Ink, Anchor.Left).Fill(left: 124));
}
