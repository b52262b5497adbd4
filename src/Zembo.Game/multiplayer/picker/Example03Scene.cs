/*
 * Holds the picker's card lists and decides which one the carousel shows. A tab change arrives in
 * CategorySubCategoryChanged, which sends the main list, or one of the two lists of the second tab
 * as forRandom says, to the scroll view. The SetButton methods choose the mode and return to the
 * first tab.
 */
namespace Zembo.Game;

/// <summary>The category picker's tabs and the cards behind each.</summary>
public sealed class Example03Scene : Singleton<Example03Scene>
{
    public const string MainTab = "Main";

    public required Example03ScrollView scrollView;
    public required MultipleButton tabButton;
    public required Node newCategory;

    /// <summary>The cards of the first tab.</summary>
    public required List<Example03CellDto> data;

    public List<Example03CellDto> subCategoriesdata = [];
    public List<Example03CellDto> randomSubCategoriesdata = [];

    /// <summary>The picker is for quick play, which offers fewer categories.</summary>
    public bool forRandom;

    /// <summary>
    /// Both setters write the same badge, so the later call decides whether it shows.
    /// </summary>
    public void SetAllSubCategoryData(List<Example03CellDto> list, bool multiNew) =>
        (subCategoriesdata, newCategory.Active) = (list, multiNew);

    public void SetRandomSubCategoryData(List<Example03CellDto> list, bool multiNew) =>
        (randomSubCategoriesdata, newCategory.Active) = (list, multiNew);

    /// <summary>
    /// Makes a new list; the carousel shows the added cards only at the next OpenCategories.
    /// </summary>
    public void UpdateData(IEnumerable<Example03CellDto> list) => data = [.. data, .. list];

    public void OpenCategories() => scrollView.UpdateData(data);

    public void OpenSubCategories(bool random)
    {
        scrollView.UpdateData(random ? randomSubCategoriesdata : subCategoriesdata);
        newCategory.Active = false;
        foreach (var card in subCategoriesdata)
            Stored.Settings.SetInt(Example03CellDto.SeenKey(card.name), 1);
    }

    public void CategorySubCategoryChanged(string tab)
    {
        if (tab == MainTab)
            OpenCategories();
        else
            OpenSubCategories(forRandom);
    }

    public void SetButtonForCustomMulti() => Rewind(random: false);

    public void SetButtonForRandom() => Rewind(random: true);

    private void Rewind(bool random)
    {
        // Set before the tab changes, because CategorySubCategoryChanged reads it.
        forRandom = random;
        tabButton.SetValue(0);
    }
}
