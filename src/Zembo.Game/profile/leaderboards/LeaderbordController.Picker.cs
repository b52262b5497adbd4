/*
 * Keeps the chosen category and runs the pop-up that changes it. OpenSwitchCategory loads the
 * categories, fills the grid on first use and shows the picker; an entry's click comes back
 * through SwitchCategory, which stores the id, closes the picker and loads the board.
 */
namespace Zembo.Game;

// Choosing the category.
public sealed partial class LeaderbordController
{
    /// <summary>
    /// Marks that no category has been chosen yet; SwitchLeaderboardType replaces it with the
    /// default before loading.
    /// </summary>
    private const int NoCategory = -1;
    private const int DefaultCategoryId = 8;

    public required CategoryPickButton CategoryButton;
    public required Animator categoryChangeAnimation;
    public required Node pickerEntries;

    private int currentCategoryId = NoCategory;

    private static IEnumerable<CategoryData> Catalogue => GameData.instance.categoryHeaders.headers.SelectMany(header => header.categories);

    public void SetCurrentCategory(int id)
    {
        currentCategoryId = id;
        // An id missing from the catalogue is still stored, but the button keeps its earlier
        // caption, which is then also what gets logged.
        if (Catalogue.FirstOrDefault(category => category.id == id) is { } current)
            CategoryButton.Show(current);
        LogAction($"kategoriler_{CategoryButton.Caption}");
    }

    public async Task OpenSwitchCategory()
    {
        if (!(await GameData.instance.LoadCategories()).is_ok())
            return;

        // The entries are built once and kept, so later openings reuse them. A category listed
        // under several headers gets one entry.
        if (pickerEntries.Children.Count == 0)
        {
            pickerEntries.With(Catalogue.Where(category => category.is_visible).DistinctBy(category => category.id)
                .Select(category => LeaderboardLayout.PickerEntry(category, SwitchCategory)));
        }

        categoryChangeAnimation.SetTrigger("Show");
    }

    public void CloseSwitchCategory() => categoryChangeAnimation.SetTrigger("Hide");

    public void SwitchCategory(int id)
    {
        // Must come before ShowLeaderboard, which reads the stored id.
        SetCurrentCategory(id);
        CloseSwitchCategory();
        ShowLeaderboard(LeaderboardTypes.Category).Forget();
    }

    /// <summary>Closes the picker if it is open, and else leaves the page.</summary>
    public void Back()
    {
        if (categoryChangeAnimation.State == "Show")
            CloseSwitchCategory();
        else
            BackToMenu();
    }
}
