namespace Zembo.Game;

/// <summary>The daily question and reward in the main scene. Add it after the question page and the no-lives box.</summary>
public static class DailyFeature
{
    /// <summary>The two offers slide in from the sides, just under the profile bar.</summary>
    private const float OfferY = -350;

    public static void AddTo(SceneLayers scene, MainMenu menu)
    {
        var question = DailyQuestionLayout.Build(menu.DailyQuestion, scene.Controllers.Get<GameController>().dailyQuestion);
        var reward = DailyRewardLayout.Build(menu.DailyReward, scene.PopUps);
        scene.Controllers.With(question).With(reward);
        scene.PopUps.Below<NoLivesBox>().Single().extraQuestion.OnClick(question.OpenFromPopup);
        scene.Pages.Find(PageNames.Question).BeforeExit(question.Abandon);

        var offers = new Node("Offers").Fill(left: Metrics.Gap, right: Metrics.Gap).With(
            menu.DailyReward.OnClick(reward.OpenFromButton).At(Anchor.TopLeft, DailyRewardController.ButtonAwayX, OfferY),
            menu.DailyQuestion.OnClick(question.OpenFromButton).At(Anchor.TopRight, DailyQuestionController.ButtonAwayX, OfferY));
        menu.Page.With(offers)
            .AfterEnter(reward.OpenDailyReward)
            .AfterEnter(() => question.ShowDailyQuestionRewardButton().Forget())
            .AfterExit(question.HideButton);
    }
}
