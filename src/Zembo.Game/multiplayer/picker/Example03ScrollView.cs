namespace Zembo.Game;

/// <summary>The carousel of category cards. The card on which it comes to rest is the chosen one.</summary>
public sealed class Example03ScrollView : Component
{
    /// <summary>From the middle of one card to the next.</summary>
    public const float Step = 490;

    private const float LockAfterSeconds = 0.2f;
    private const float UnlockAfterSeconds = 1.2f;

    /// <summary>One step wide: the cards beside the middle one hang out of it.</summary>
    public required ScrollView view;

    public required Node dots;
    public required Button previous;
    public required Button next;
    public required Button startGame;

    private List<Example03ScrollViewCell> cells = [];

    /// <summary>Where the carousel rests, or was last sent to.</summary>
    private int goal;

    /// <summary>Shows these cards, from the first.</summary>
    public void UpdateData(IReadOnlyList<Example03CellDto> cards)
    {
        view.Content.DestroyChildren();
        dots.DestroyChildren();
        cells = [.. cards.Select((card, index) => new Example03ScrollViewCell(card, index).OnClick(() => OnPressedCell(index)))];
        view.Content.Wide(cells.Count * Step).With(cells);
        dots.With(cards.Select(_ => Kit.Disc(20, Palette.Snow)));
        GoTo(0);
    }

    public void GoTo(int index)
    {
        view.Offset = index * Step;
        Rest(index);
    }

    public void OnPressedCell(int index)
    {
        AudioManager.Play("Click");
        Turn(index - goal);
    }

    public void Turn(int cards) => view.GlideToPage(goal = Math.Clamp(goal + cards, 0, Math.Max(cells.Count - 1, 0)));

    protected override void OnCreate()
    {
        view.Scrolled += MoveCells;
        view.Snapped += Rest;
        view.MovementStarted += () =>
        {
            CancelInvoke();
            Invoke(ChangeButtonInteractableFalse, LockAfterSeconds);
        };
    }

    private void MoveCells()
    {
        foreach (var (cell, dot) in cells.Zip(dots.Children))
        {
            cell.UpdatePosition(view.Offset / Step);
            dot.Faded(float.Lerp(0.3f, 1, cell.Prominence)).Scaled(float.Lerp(0.8f, 1.3f, cell.Prominence));
        }
    }

    private void Rest(int index)
    {
        goal = index;
        (previous.Interactable, next.Interactable) = (index > 0, index < cells.Count - 1);
        if (cells.ElementAtOrDefault(index) is { } chosen)
            LobbyController.instance.SetCategory(chosen.itemData);
        Invoke(ChangeButtonInteractableTrue, UnlockAfterSeconds);
    }

    private void ChangeButtonInteractableFalse() => startGame.Interactable = false;

    private void ChangeButtonInteractableTrue() => startGame.Interactable = true;
}
