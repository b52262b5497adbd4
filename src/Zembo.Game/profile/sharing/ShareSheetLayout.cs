/*
 * Builds the share pop-up and hands the same nodes to a ShareSheet component, so what the
 * component writes into them later shows in the pop-up. Texts start empty for that reason.
 */
namespace Zembo.Game;

public static class ShareSheetLayout
{
    public static Node Build()
    {
        // Held in a local because the sheet needs both the label and the card around it.
        var text = Kit.Text("", TypeScale.Caption, Palette.Ink).Named("Text");
        var sheet = new ShareSheet
        {
            subject = Kit.Line("", TypeScale.Title, Palette.Ink).Named("Subject"),
            text = text,
            textBox = Kit.Card(Metrics.SmallRadius).AsColumn(padding: 40).With(text),
            preview = Kit.Cover().Named("Preview").Tall(975),
            saveButton = Kit.Button("Resmi Kaydet", Palette.Gold).WithIcon("card"),
            copyButton = Kit.Button("", Palette.Gold).WithIcon("copy"),
        };

        return Kit.PopUp(
            PageNames.ShareSheet, sheet.Cancel,
            sheet.subject, sheet.preview, sheet.textBox,
            sheet.saveButton.OnClick(sheet.Save),
            sheet.copyButton.OnClick(sheet.Copy),
            Kit.LinkButton("Vazgeç", Palette.SoftInk).OnClick(sheet.Cancel)).With(sheet).Announced(() => "Paylaş");
    }
}
