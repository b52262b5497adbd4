/*
 * Lays the shared widgets out on a bare stage, without starting a game, and takes a single
 * picture. OnBackdrop gives the upper part, docked below the header, and OnSheet the lower part,
 * docked to the bottom. Both build their nodes in one expression, where Set fills in a widget and
 * hands it on to the layout around it.
 */
namespace Zembo.Tour;

/// <summary>The shared widgets on one page.</summary>
internal sealed class KitLeg : ILeg
{
    public void Walk(Camera camera)
    {
        using var stage = new Stage(() => new Node().With(Kit.Backdrop(), Kit.Header("Bileşenler", () => { }, Kit.IconButton("help", "Yardım")), OnBackdrop(), OnSheet()));
        camera.Shoot(stage, "Kit");
    }

    /// <summary>
    /// Set gives the widgets a state worth seeing: the first tab is chosen, the bar is filled to
    /// 0.7 and the red point reads 2. A new widget that needs such a state can be filled in the
    /// same way.
    /// </summary>
    private static Node OnBackdrop() => Kit.Column(
        Metrics.Gap,
        Kit.Tabs(("daily", "Günlük"), ("weekly", "Haftalık"), ("overall", "Genel")).Node.Set(tabs => tabs.Get<MultipleButton>().SetValue(0, true)),
        Kit.Row(Metrics.Gap, Kit.Counter(Pictures.Art("coin")).Set(coins => coins.Find<Label>("Text").Text = "2.150"), Kit.Tag("YENİ", Palette.Yellow), Kit.LinkButton("Şimdi değil")),
        Kit.ProgressBar(Palette.Sunset).Set(bar => bar.Find<Shape>("Value").FillAmount = 0.7f),
        Kit.EvenRow(Metrics.Gap, Kit.Button("Oyna", Palette.Gold).WithIcon("play"), Kit.GlassButton("Paylaş").WithIcon("share")),
        Kit.EvenRow(
            Metrics.Gap,
            Kit.Tile(Pictures.Icon("calendar"), "Etkinlikler", Palette.Sky).With(Kit.RedPoint().Set(point => point.Find<Label>("Text").Text = "2")),
            Kit.Tile(Pictures.Icon("gift"), "Yarışmalar", Palette.Go),
            Kit.Tile(Pictures.Icon("trophy"), "Sıralama", Palette.Grape)).Tall(290)).DockTop(Node.Auto, Metrics.HeaderHeight, Metrics.Margin);

    private static Node OnSheet() => Kit.Sheet().DockBottom(Node.Auto).AsColumn(Metrics.Gap, Metrics.Margin).With(
        Player("4", "avatars/female_2", "Zeynep", isOwn: false),
        Player("5", "avatars/male_0", "Deniz", isOwn: true),
        Kit.Input("E-posta", "mail"),
        Kit.Row(Metrics.Gap, Kit.CheckBox("Onay").Set(box => box.IsOn = true), Kit.RichText("<b>Koşulları</b> okudum", TypeScale.Body, Palette.Ink), Kit.Spring(), Kit.Switch("Ses").Node),
        Kit.PriceButton("Tüm canlar", Palette.Go).Set(button => button.Find<Label>("Price").Text = "1.200"));

    /// <summary>
    /// IsOwn is set before the texts and the picture go in. Rows differ in rank, avatar and name,
    /// while the points are 910 in each.
    /// </summary>
    private static PlayerRow Player(string rank, string picture, string name, bool isOwn) => new PlayerRow { IsOwn = isOwn }.Set(
        row => (row.Index.Text, row.Avatar.Picture.Sprite, row.Username.Text, row.Points.Text) = (rank, Pictures.Get(picture), name, "910"));
}
