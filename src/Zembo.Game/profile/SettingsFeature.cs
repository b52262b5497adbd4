namespace Zembo.Game;

/// <summary>The settings with their help pages, the voice-over choice, sharing and the review prompt in the main scene.</summary>
public static class SettingsFeature
{
    public static void AddTo(SceneLayers scene)
    {
        var feedback = FeedbackLayout.AddTo(scene);
        SettingsLayout.AddTo(scene, feedback);
        scene.PopUps.With(FaqLayout.Build()).With(LegalLayout.Pages()).With(ShareSheetLayout.Build());
        ShareCardsLayout.AddTo(scene);
        ReviewLayout.AddTo(scene);
        scene.Controllers.With(new VoiceOverController());
    }
}
