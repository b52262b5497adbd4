/*
 * Builds the report form and ties its fields to a FeedbackController. AddTo creates the fields
 * first, then the panel around them, then the controller that holds them all, and only then
 * connects the events, as their handlers need the controller. The finished pop-up joins the scene
 * with the controller attached to it.
 */
namespace Zembo.Game;

public static class FeedbackLayout
{
    private const int MailLimit = 100;
    private const int MessageLimit = 500;

    public static FeedbackController AddTo(SceneLayers scene)
    {
        var mail = Kit.Input("E-posta adresin", "mail").Set(field => field.CharacterLimit = MailLimit);
        var message = Kit.Input("Ne oldu? Kısaca anlat.", multiline: true).Set(field => field.CharacterLimit = MessageLimit);
        var counter = Kit.Line("", TypeScale.Label, align: Anchor.Right).Named("Counter").Wide(110);
        // Its slot in the row below is 65 tall and clips, which equals the controller's
        // StripHeight; change the two together.
        var strip = Kit.NoticeStrip(Palette.Stop);
        var send = Kit.Button("Gönder", Palette.Gold);
        var panel = new SlidingPanel(
            "Sorun Bildir", Close, closes: false,
            Kit.Row(
                Metrics.Gap,
                Kit.Art("envelope", 190),
                Kit.Text("Bir hata ya da yanlış bir soru mu gördün? Bize yaz.", TypeScale.Body, Palette.SoftInk, Anchor.Left).Growing()),
            mail,
            message,
            Kit.Row(Metrics.Gap, new Shape(Color.Clear, Metrics.SmallRadius).Tall(65).Growing().Clipping().With(strip.Node), counter),
            send);

        var form = new FeedbackController
        {
            mail = mail,
            message = message,
            feedbackPanel = panel,
            messageCounter = counter,
            errorSpacePanel = strip,
            messageBoxIcon = Pictures.Art("envelope"),
            redColor = Palette.Red,
            greenColor = Palette.Green,
        };
        mail.Changed += _ => form.ShowEmailErrorMessage();
        mail.FocusChanged += _ => form.ShowEmailErrorMessage();
        // Submitting the address moves on to the message and sends nothing.
        mail.Submitted += message.Activate;
        message.Changed += form.MessageCounter;
        send.OnClick(form.FeedbackRequest);

        scene.PopUps.Add(Kit.PopUpOf(PageNames.FeedBack, Close, panel).With(form));
        return form;

        // Looks the controller up at the time of the call, because the panel takes this method
        // before form exists. It relies on the pop-up having been added under PageNames.FeedBack.
        void Close() => scene.PopUps.Find<FeedbackController>(PageNames.FeedBack).CloseFeedbackPanel();
    }
}
