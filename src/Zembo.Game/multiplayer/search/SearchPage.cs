using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>A page on which a quick-play room is seen to fill.</summary>
public abstract class SearchPage(SearchPage.Parts parts)
{
    public readonly Node Page = parts.Page;
    public readonly Label Status = parts.Status;
    public readonly CategoryBadge Category = parts.Category;

    /// <summary>The first one stops when the room is full.</summary>
    public readonly IReadOnlyList<ScrollingBand> Bands = parts.Bands;

    public abstract int Seats { get; }

    protected abstract string CompleteText { get; }

    public void Begin(string category)
    {
        Category.Show(CategoryLook.Of(category));
        Empty();
    }

    public virtual void Empty()
    {
        Status.Text = "rakip aranıyor...";
        foreach (var band in Bands)
            band.Restart();
    }

    /// <param name="arrival">Counts from 1, the own arrival included.</param>
    public abstract void Seat(int arrival, PlayerState player);

    public void Complete()
    {
        Status.Text = CompleteText;
        Status.Scaled(1.3f).ScaleTo(1, 0.4f, Ease.OutBack());
        Bands[0].Pause();
    }

    /// <summary>What both search pages have.</summary>
    public sealed record Parts(Node Page, Label Status, CategoryBadge Category, IReadOnlyList<ScrollingBand> Bands);
}
