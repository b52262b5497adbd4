namespace Zembo.Game;

/// <summary>A carousel of category tiles that enlarges the one in the middle and has the detail page show it.</summary>
public sealed class CategoryAnimation : Component
{
    private const float Seconds = 0.3f;

    /// <summary>Its content's children are the tiles, one snap step apart, in the order of the categories.</summary>
    public required ScrollView scrollRect;

    private CategoryData[] categories = [];
    private CategoryData? currentCategory;
    private Node[] childIndexes = [];

    /// <summary>The tile in view; -1 for none.</summary>
    public int currentIndex { get; private set; } = -1;

    public void SetCategories(CategoryData[] categories, CategoryData currentCategory) =>
        (this.categories, this.currentCategory) = (categories, currentCategory);

    public void MoveTo(string name)
    {
        var index = Array.FindIndex(categories, category => category.name == name);
        if (index == currentIndex || index < 0)
            return;

        OnMovementStart();
        Juice.Instance.Delay(0.33f, () =>
        {
            scrollRect.Offset = index * scrollRect.SnapStep;
            OnMovementEnd(index);
        });
    }

    public void OnMovementStart()
    {
        ResetChildIndexes();
        foreach (var tile in childIndexes)
            Emphasise(tile, scale: 1, alpha: 0.6f);
    }

    public void OnMovementEnd(int page)
    {
        if (childIndexes.ElementAtOrDefault(page) is not { } tile)
            return;

        tile.BringToFront();
        Emphasise(tile, scale: 1.6f, alpha: 1).OnComplete(() => CategoryController.instance.SwitchCategoryDetail(categories[page]).Forget());
        currentIndex = page;
    }

    protected override void OnCreate()
    {
        scrollRect.MovementStarted += OnMovementStart;
        scrollRect.Snapped += OnMovementEnd;
    }

    protected override void OnEnable()
    {
        if (currentCategory is not { } first)
            return;

        FillChildIndexes();
        Juice.Instance.Delay(0.5f, () =>
        {
            currentIndex = -1;
            MoveTo(first.name);
        });
    }

    private static Tween Emphasise(Node tile, float scale, float alpha)
    {
        tile.FadeTo(alpha, Seconds);
        return tile.ScaleTo(scale, Seconds);
    }

    /// <summary>Places the tiles by position and not by a layout, so that bringing one to the front does not move it.</summary>
    private void FillChildIndexes()
    {
        ResetChildIndexes();
        childIndexes = [.. scrollRect.Content.Children.Take(categories.Length)];
        scrollRect.Content.Wide(scrollRect.Width + ((childIndexes.Length - 1) * scrollRect.SnapStep));
        foreach (var (index, tile) in childIndexes.Index())
            tile.At(Anchor.Left, (scrollRect.Width / 2) + (index * scrollRect.SnapStep));
    }

    private void ResetChildIndexes()
    {
        foreach (var (index, tile) in childIndexes.Index())
            tile.SiblingIndex = index;
    }
}
