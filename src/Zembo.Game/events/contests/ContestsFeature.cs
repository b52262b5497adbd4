namespace Zembo.Game;

/// <summary>Joins the prize contests to the main scene, after the main menu and the question page.</summary>
public static class ContestsFeature
{
    public static void AddTo(SceneLayers scene, Button tile)
    {
        var hub = new RewardedGameController
        {
            eventButton = tile,
            notificationText = tile.Add(Kit.RedPoint().Named("RedPoint").Hidden()).Find<Label>("Text"),
            listPage = RewardedGameMainPageLayout.AddTo(scene),
            detailPage = RewardedGameDetailLayout.AddTo(scene),
        };
        tile.Clicked += hub.LoadEventPage;
        scene.Controllers.Add(new Node("Contests").With(hub).With(RewardedGameLayout.Build(scene.Controllers.Get<GameController>())));
        scene.Pages.Add(RewardedGameFinishLayout.Build());
    }
}
