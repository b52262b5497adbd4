namespace Zembo.Game;

/// <summary>Joins the prize contests to the main scene, after the main menu and the question page.</summary>
public static class ContestsFeature
{
    public static void AddTo(SceneLayers scene, MainMenu menu)
    {
        var hub = new RewardedGameController
        {
            eventButton = menu.Contests,
            notificationText = menu.Contests.Count,
            listPage = RewardedGameMainPageLayout.AddTo(scene),
            detailPage = RewardedGameDetailLayout.AddTo(scene),
        };
        menu.Contests.Opens(hub.LoadEventPage);
        scene.Controllers.Add(new Node("Contests").With(hub).With(RewardedGameLayout.Build(scene.Controllers.Get<GameController>())));
        scene.Pages.Add(RewardedGameFinishLayout.Build());
    }
}
