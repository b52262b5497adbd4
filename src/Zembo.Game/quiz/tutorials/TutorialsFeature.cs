/*
 * Creates the main scene's four tutorials and the InGameTutorial that holds them. Their buttons
 * call InGameTutorial rather than the overlays themselves. The controller goes to the layer that
 * is always active, while the overlays' nodes start hidden in the overlay layer. A part without a
 * preview points at the live page; one with a preview brings its own sample screen.
 */
namespace Zembo.Game;

/// <summary>The tutorials' share of the main scene.</summary>
public static class TutorialsFeature
{
    /// <summary>
    /// Applies to each change of step, not only to the change of part. Within a part the next step
    /// starts to appear after 0.3 + 0.3 = 0.6 seconds; between parts two more fades make it 1.2.
    /// </summary>
    private const float TwoPartPause = 0.3f;

    /// <summary>
    /// Looked up at each press, so the callbacks can be written before the instance exists.
    /// </summary>
    private static InGameTutorial Tutorial => InGameTutorial.instance;

    public static void AddTo(SceneLayers scene, MainMenu menu)
    {
        var tutorial = new InGameTutorial
        {
            mainMenuTutorial = new TutorialOverlay(
                "MainMenuTutorial", "Başlayalım", step => Tutorial.SwitchToMainMenuStep(step), () => Tutorial.CloseMainMenuTutorial(),
                new TutorialPart("", preview: null, Tips.MainMenu))
            { OpeningPause = 0 },
            categoryGameTutorial = new TutorialOverlay(
                "CategoryGameTutorial", "Hazırım", step => Tutorial.SwitchToCategoryStep(step), () => Tutorial.CloseCategoryGameTutorial(),
                new TutorialPart("", TutorialPreviews.CategoryRound, Tips.Clock, Tips.Streak, Tips.Jokers)),
            eventGameTutorial = new TutorialOverlay(
                "EventGameTutorial", "Anladım", step => Tutorial.SwitchToEventGameStep(step), () => Tutorial.CloseEventGameTutorial(),
                new TutorialPart("Part1", preview: null, Tips.EventList),
                new TutorialPart("Part2", TutorialPreviews.EventRun, Tips.EventRun))
            { StepPause = TwoPartPause },
            customGameTutorial = new TutorialOverlay(
                "CustomGameTutorial", "Anladım", step => Tutorial.SwitchToCustomGameStep(step), () => Tutorial.CloseCustomGameTutorial(),
                new TutorialPart("Part1", preview: null, Tips.Lobby),
                new TutorialPart("Part2", TutorialPreviews.WaitingRoom, Tips.Room))
            { StepPause = TwoPartPause },
        };
        scene.Controllers.With(tutorial);
        scene.Overlays.With(
            tutorial.mainMenuTutorial.Node, tutorial.categoryGameTutorial.Node,
            tutorial.eventGameTutorial.Node, tutorial.customGameTutorial.Node);

        // A notification or an invitation may take the player elsewhere while it is open.
        menu.Page.BeforeExit(tutorial.CloseMainMenuTutorial);
    }
}
