/*
 * Builds the title pop-up from the shared celebration frame, giving the controller the same avatar
 * and label that are placed on screen, so OpenAvatarBox can fill them later.
 */
namespace Zembo.Game;

public static class AvatarBoxLayout
{
    public static Node Build()
    {
        var box = new AvatarBoxController
        {
            Avatar = new AvatarView(400),
            text = Kit.RichText("", TypeScale.Body, Palette.Ink).Named("Text"),
        };
        return Celebration.PopUp(
            PageNames.AvatarBox, AvatarBoxController.Close, "Yeni Unvan!", box.Avatar,
            box.text,
            Kit.Button("Kullan", Palette.Gold).OnClick(AvatarBoxController.Use)).With(box);
    }
}
