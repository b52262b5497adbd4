namespace Zembo.Game;

/// <summary>The scene that the game is played in.</summary>
public static class MainScene
{
    public static Node Build()
    {
        var scene = new SceneLayers("Main");
        SessionFeature.AddTo(scene);
        QuestionPageLayout.AddTo(scene);
        CategoryGameLayout.AddTo(scene);
        ProfileFeature.AddTo(scene);
        SettingsFeature.AddTo(scene);
        MultiplayerFeature.AddTo(scene);
        scene.Pages.Add(Kit.Page(PageNames.MainMenu, PagesController.QuitGame, new Image(Pictures.Get("logo/title")).Sized(870, 225)).WithProfileBar());
        AccountsFeature.AddTo(scene);
        return scene.Root;
    }
}
