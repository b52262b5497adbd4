/*
 * Teaches the quiz on the real question page, filled with sample content. The constructor turns
 * six tips into the steps of one TutorialOverlay, and OnStart prepares the page before it opens
 * that overlay. From then on the overlay drives: a press asks it for the next step, and a step's
 * Prepare may change the page first. The last button, "Atla" and the back key all end in Leave,
 * which loads the main scene.
 */
namespace Zembo.Game;

/// <summary>Runs the tutorial scene: a walk over the real question page with fixed content, and then back to the main scene.</summary>
public sealed class TutorialLesson : Component
{
    /// <summary>
    /// Shared by the second step, which lights this option, and the third, which marks it right. A
    /// press on the lit option leads from the one to the other.
    /// </summary>
    private const string RightKey = "C";
    /// <summary>
    /// Comes on top of the overlay's own fade of 0.3 seconds, so the first step starts to appear
    /// about 1.1 seconds after Open.
    /// </summary>
    private const float QuestionArrivesSeconds = 0.8f;

    private readonly GameController screen;

    public TutorialLesson(GameController screen)
    {
        this.screen = screen;
        var tips = new TutorialPart(
            "",
            preview: null,
            new Tip("question", "Nasıl oynanır?", "Her soru burada belirir. Dikkatle oku!", "CardArea", "Emblem"),
            new Tip("target", "Cevabını seç", "Doğru bildiğin her soru puan ve altın kazandırır.", $"Option {RightKey}"),
            Tips.Streak with { Prepare = ShowRightAnswer },
            Tips.Clock,
            Tips.Jokers,
            new Tip("versus", "Canlı yarış", "Herkes aynı soruyu görür, hızlı bilen öne geçer!", TutorialPreviews.Racers, "CardArea")
            {
                Prepare = ShowRace,
            });
        // The lambdas read Overlay only when they are called, because the property is still null
        // while they are being made.
        Overlay = new TutorialOverlay(
            "Lesson", "Bitir", step => Overlay!.SwitchTo(step).Forget(), () => Overlay!.Close(Leave).Forget(), tips)
        {
            OpeningPause = QuestionArrivesSeconds,
        };
    }

    public TutorialOverlay Overlay { get; }

    protected override void OnStart()
    {
        screen.TutorialRenderCategory();
        QuestionController.instance.textController.SetText(TutorialPreviews.SampleQuestion);
        PagesController.instance.Enter(PageNames.Question);
        screen.ShowCategoryGameBar();
        screen.leaveCategoryGame.Active = false;
        TutorialPreviews.ShowSampleStreak(screen.ComboBar);
        screen.JokerFiftyFifty.ShowPrice(GameData.instance.jokerFiftyFiftyPrice, isUsed: false);
        screen.JokerSecondChance.ShowPrice(GameData.instance.jokerSecondChancePrice, isUsed: false);
        screen.JokerChangeQuestion.ShowPrice(GameData.instance.jokerChangeQuestionPrice, isUsed: false);
        Overlay.Open().Forget();
    }

    /// <summary>Ends only with the scene, so the page is never left unguarded.</summary>
    private async Task Leave()
    {
        GameData.instance.sceneLoaded = false;
        var load = Host.Current.Scenes.Load(GameScenes.Main);
        await Wait.Until(() => load.IsDone);
    }

    private void ShowRightAnswer()
    {
        AudioManager.Play("Correct");
        OptionsController.instance.options[RightKey].Success(celebrate: true);
        _ = screen.ComboBar.Bar.FillTo(CategoryBar.FillFor(CategoryGame.ComboStreak - 1), 1);
    }

    private void ShowRace()
    {
        screen.HideCategoryGameBar();
        screen.TutorialRenderRealtime();
        // Aim looks for its targets only after Prepare has run, so the racers are in the scene in
        // time to be lit with the card area.
        Kit.SlideIn(screen.cardArea.Add(new Node().Fill().With(TutorialPreviews.Race().Pin(Anchor.Top, 0, 250))));
    }
}
