namespace Zembo.Game;

/// <summary>The scene that the game is played in.</summary>
public static class MainScene
{
    public static Node Build()
    {
        var scene = new SceneLayers("Main");
        SessionFeature.AddTo(scene);
        ProfileFeature.AddTo(scene);
        scene.Pages.Add(Kit.Page(PageNames.MainMenu, PagesController.QuitGame, new Image(Pictures.Get("logo/title")).Sized(870, 225)));

        // WIRE(accounts): the sign-in screen decides between the main menu and its own pages, and FirstPage goes.
        scene.Controllers.AddComponent(new FirstPage());
        return scene.Root;
    }

    private sealed class FirstPage : Component
    {
        protected override void OnStart() => PagesController.instance.SwitchTo(PageNames.MainMenu);
    }
}
