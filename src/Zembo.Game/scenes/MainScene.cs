/*
 * Assembles the main scene by letting each feature add its nodes to shared layers. The menu is
 * made early because later features take it to bind their entries or follow its page.
 */
namespace Zembo.Game;

/// <summary>The scene that the game is played in.</summary>
public static class MainScene
{
    public static Node Build()
    {
        var scene = new SceneLayers("Main");
        SessionFeature.AddTo(scene);
        var menu = MainMenuLayout.AddTo(scene);
        CategoriesLayout.AddTo(scene, menu);
        QuestionPageLayout.AddTo(scene);
        CategoryGameLayout.AddTo(scene);
        ProfileFeature.AddTo(scene, menu);
        SettingsFeature.AddTo(scene);
        EventsFeature.AddTo(scene, menu);
        MultiplayerFeature.AddTo(scene, menu);
        ContestsFeature.AddTo(scene, menu);
        DailyFeature.AddTo(scene, menu);
        TutorialsFeature.AddTo(scene, menu);
        AccountsFeature.AddTo(scene);
        DevToolsFeature.AddTo(scene, menu);
        return scene.Root;
    }
}
