/*
 * Loads the catalogue and draws it, with the group named by MainGroup in the main grid and a
 * scrolling row for each other group. loadCategories draws the groups only while isInitialized is
 * false, but refreshes the marks on later calls too. DrawRow also adds to loadedCategories, which
 * the favourites and the multiplayer picker read, so the groups must be drawn before
 * OfferToMultiplayer runs.
 */
namespace Zembo.Game;

// Drawing the catalogue: the main grid, a row for each further group, and the marks on new categories.
public sealed partial class CategoryController
{
    private const string MainGroup = "Kategoriler";
    private const int MainCount = 8;

    public required Node MainCategories;
    public required Node headersContainer;

    /// <summary>The main menu's count of new categories.</summary>
    public required Node mainMenuNewCategories;

    private readonly List<CategoryRow> groupRows = [];

    public Header? mainCategoriesHeader { get; private set; }

    /// <summary>The catalogue has been drawn in full; cleared to have it drawn again.</summary>
    public bool isInitialized { get; set; }

    public async Task loadCategories()
    {
        Log.Info("loadCategories Running...");
        var catalogue = await Data.LoadCategories();
        // The controller may have been destroyed during the wait, and its nodes must not be
        // touched after that.
        if (IsDestroyed)
            return;

        // Read before isInitialized is overwritten below, because the last steps need to know
        // whether this call drew the groups.
        var isFullDrawing = !isInitialized;
        if (isFullDrawing)
            DrawGroups(catalogue.headers);
        else
            Log.Info("CategoryController is Initialized");

        DrawNewMarks();
        // A catalogue that is not in order leaves the flag false, so the next call draws the
        // groups again.
        isInitialized = catalogue.is_ok();
        if (isFullDrawing)
        {
            OfferToMultiplayer();
            PushController.CheckOpenCategory();
        }
    }

    private static string SeenKey(CategoryData category) => $"{category.name}_showed";

    private void DrawGroups(Header[] groups)
    {
        MainCategories.DestroyChildren();
        groupRows.ForEach(row => row.Destroy());
        groupRows.Clear();
        foreach (var group in groups)
        {
            if (group.name == MainGroup)
                DrawMainGroup(group);
            else
                DrawRow(group);
        }
    }

    private void DrawMainGroup(Header group)
    {
        mainCategoriesHeader = group;
        // Only the first eight categories get a tile. This adds nothing to loadedCategories, and
        // DrawNewMarks, which goes through groupRows, does not reach these tiles.
        MainCategories.With(group.categories.Take(MainCount).Select(category => Opening(CategoryTile.Wide(category), group)));
    }

    private void DrawRow(Header group)
    {
        // A category that stands in several groups is stored once, under its code, and the first
        // one met is kept.
        foreach (var category in group.categories.Where(category => !loadedCategories.ContainsKey(category.code)))
            loadedCategories[category.code] = category;

        // The count is read before the row joins the list, so the rows are named from 0. A group
        // without categories still gets its row, but hidden.
        var row = headersContainer.Add(new CategoryRow($"{groupRows.Count}", group.name) { Active = group.categories.Length > 0 });
        row.Show(group.categories.Select(category => Opening(CategoryTile.Square(category), group)));
        groupRows.Add(row);
    }

    private CategoryTile Opening(CategoryTile tile, Header group, bool forceStart = false) => tile.OnClick(() =>
    {
        AudioManager.Play("Click");
        return ShowCategoryDetail(tile.Category, group, forceStart);
    });

    private void DrawNewMarks()
    {
        // A set, because one category can have tiles in several rows: three marked tiles of two
        // categories count as 2.
        HashSet<int> newIds = [];
        foreach (var tile in groupRows.SelectMany(row => row.Tiles))
        {
            // LoadCategoryDetail sets this key and then calls DrawNewMarks, so opening a category
            // takes its mark away at once.
            tile.IsNew = tile.Category.is_new && !Stored.Settings.HasKey(SeenKey(tile.Category));
            if (tile.IsNew)
                newIds.Add(tile.Category.id);
        }

        mainMenuNewCategories.Active = newIds.Count > 0;
        mainMenuNewCategories.Find<Label>("New Text").Text = $"{newIds.Count}";
    }

    private void OfferToMultiplayer()
    {
        var offered = loadedCategories.Values.Where(category => category.has_multiplayer).ToList();
        // Worked out over the whole offer and passed with both lists, so the random list can be
        // flagged new because of a category it does not contain.
        var multi_new = offered.Any(category => !Stored.Settings.HasKey(Example03CellDto.SeenKey(category.name)));
        var picker = Example03Scene.instance;
        picker.SetAllSubCategoryData([.. offered.Select(Example03CellDto.Of)], multi_new);
        picker.SetRandomSubCategoryData([.. offered.Where(category => category.multi_random_game).Select(Example03CellDto.Of)], multi_new);
    }
}
