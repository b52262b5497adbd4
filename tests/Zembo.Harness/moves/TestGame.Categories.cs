namespace Zembo.Harness;

public sealed partial class TestGame
{
    /// <summary>Goes from the main menu to the category list, once the catalogue and its pictures are there.</summary>
    public void OpenCategories()
    {
        RunUntil(() => CategoryController.existing is { isInitialized: true } && GameData.categoriesBundle is not null);
        Press("Play Button");
        WaitForPage(PageNames.Categories);
    }

    /// <summary>Opens a category's page by the name on its tile, from the main menu or the list.</summary>
    public void OpenCategory(string name)
    {
        if (Page != PageNames.Categories)
            OpenCategories();
        Press(Longest.Of(name));
        WaitForPage(PageNames.CategoryDetails);
    }
}
