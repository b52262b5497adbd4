/*
 * Builds the question page in its tutorial form, with the lesson among the controllers and its
 * overlay above the page.
 */
namespace Zembo.Game;

/// <summary>The lesson that the settings lead to.</summary>
public static class TutorialScene
{
    public static Node Build()
    {
        var scene = new SceneLayers("Tutorial");
        var lesson = new TutorialLesson(QuestionPageLayout.AddTo(scene, isTutorial: true));
        scene.Controllers.With(lesson);
        scene.Overlays.Add(lesson.Overlay.Node);
        return scene.Root;
    }
}
