namespace Zembo.Game;

/// <summary>Walks through the steps of one tutorial. It takes every press and the back key while it is open.</summary>
public sealed class TutorialOverlay : Component
{
    private const float FadeSeconds = 0.3f;

    private readonly List<TutorialStep> steps = [];
    private readonly TutorialPart[] parts;
    private readonly Action close;
    private TutorialStep? current;
    private Rect glideStart;
    private float glide;

    /// <param name="lastButton">The text of the last step's button.</param>
    /// <param name="switchTo">What a step's button calls, with the number of the step after it.</param>
    /// <param name="close">What the last step's button, "Atla" and the back key call.</param>
    public TutorialOverlay(string name, string lastButton, Action<int> switchTo, Action close, params TutorialPart[] parts)
    {
        (this.parts, this.close) = (parts, close);
        var count = parts.Sum(part => part.Tips.Count);
        foreach (var part in parts)
        {
            foreach (var tip in part.Tips)
            {
                var number = steps.Count + 1;
                steps.Add(part.Add(number == count
                    ? new TutorialStep(tip, number, count, lastButton, close, skip: null)
                    : new TutorialStep(tip, number, count, "Devam", () => switchTo(number + 1), close)));
            }
        }

        new Node(name).Fill().Blocking().Faded().Hidden().With(parts).With(this);
    }

    /// <summary>Seconds between the overlay and its first step.</summary>
    public float OpeningPause { get; init; } = 0.5f;

    /// <summary>Seconds between one step's going and the next one's coming.</summary>
    public float StepPause { get; init; }

    public bool switching { get; private set; }

    /// <summary>From the opening until the closing begins.</summary>
    public bool IsOpen { get; private set; }

    public async Task Open()
    {
        if (Node.Active)
            return;

        (Node.Active, IsOpen, switching) = (true, true, true);
        parts[0].Raise(alpha: 1);
        await Fade(Node, 1);
        await Routine.Seconds(OpeningPause);
        await Show(steps[0]);
    }

    /// <summary>Ignored while a step is changing, and for a number that no step has.</summary>
    public async Task SwitchTo(int step)
    {
        if (switching || current is not { } previous || steps.ElementAtOrDefault(step - 1) is not { } next)
            return;

        (switching, previous.Interactable) = (true, false);
        await Fade(previous, 0);
        previous.Active = false;
        if (PartOf(previous) != PartOf(next))
        {
            await Fade(PartOf(previous), 0);
            PartOf(previous).Strike();
            PartOf(next).Raise(alpha: 0);
            await Fade(PartOf(next), 1);
        }

        await Routine.Seconds(StepPause);
        await Show(next);
    }

    /// <param name="whenFaded">Runs while the overlay, by then unseen, still blocks the screen.</param>
    public async Task Close(Func<Task>? whenFaded = null)
    {
        if (Node.Active && !IsOpen)
            return;

        (IsOpen, switching) = (false, true);
        StopAllRoutines();
        if (current is { } last)
        {
            last.Interactable = false;
            _ = PartOf(last).Curtain.FadeTo(0, FadeSeconds);
            await last.FadeTo(0, FadeSeconds);
        }

        await Node.FadeTo(0, FadeSeconds);
        await (whenFaded?.Invoke() ?? Task.CompletedTask);
        steps.ForEach(step => step.Faded().Hidden());
        Array.ForEach(parts, part => part.Strike());
        (Node.Active, current, switching) = (false, null, false);
    }

    protected override void OnEnable() => PagesController.instance.overlayBackAction = close;

    protected override void OnDisable() => PagesController.existing?.overlayBackAction = null;

    // Every frame, since the targets move when their page slides or the window is resized.
    protected override void Update()
    {
        if (current is not { Active: true })
            return;

        var lit = current.Lit;
        current.Arrange();
        PartOf(current).Curtain.Opening = glideStart.IsEmpty || lit.IsEmpty
            ? lit
            : new Rect(Vector2.Lerp(glideStart.Min, lit.Min, glide), Vector2.Lerp(glideStart.Max, lit.Max, glide));
    }

    private static TutorialPart PartOf(TutorialStep step) => (TutorialPart)step.Parent!;

    private async Task Show(TutorialStep step)
    {
        var curtain = PartOf(step).Curtain;
        (current, step.Active, step.Interactable, glideStart, glide) = (step, true, false, curtain.Opening, 0);
        step.Aim();
        Update();
        _ = curtain.Animate(nameof(glide), () => glide, value => glide = value, 1, FadeSeconds, Ease.OutCubic);
        _ = curtain.FadeTo(1, FadeSeconds);
        await Fade(step, 1);
        (step.Interactable, switching) = (true, false);
        Host.Current.Focus.MoveTo(step.Next);
        ScreenReader.Say($"{step.Tip.Title} {step.Tip.Text}");
    }

    /// <summary>Waits as a routine, so that closing ends an opening or a change of step wherever it is.</summary>
    private Task Fade(Node node, float alpha)
    {
        _ = node.FadeTo(alpha, FadeSeconds);
        return Routine.Seconds(FadeSeconds);
    }
}
