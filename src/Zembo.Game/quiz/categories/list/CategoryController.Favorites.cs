/*
 * Keeps the favourite category ids as one comma-separated setting, and draws the favourites row
 * and the detail page's button from it. Reading favoriteCategories parses the setting anew and
 * gives a fresh list, so a change counts only once it is assigned back, as the add and remove
 * methods do. ToggleFavoriteCategory works on currentCategory and does nothing without one, while
 * DrawFavorites looks the ids up in loadedCategories.
 */
using System.Globalization;

namespace Zembo.Game;

// The player's favourite categories: their row in the list, and the detail page's button.
public sealed partial class CategoryController
{
    private const string FavoritesKey = "favoriteCategories";
    private const int MostFavorites = 10;

    /// <summary>Ids up to this one belong to the main grid, which is always in view.</summary>
    private const int LastMainId = 10;

    public required CategoryRow favoritesRow;
    public required Button favoriteButton;
    public required Label favoriteText;

    public static List<int> favoriteCategories
    {
        // Parts that are not whole numbers are dropped, so 11,x,14 gives 11 and 14.
        get => [.. Stored.Settings.GetString(FavoritesKey).Split(',')
            .Select(text => int.TryParse(text, CultureInfo.InvariantCulture, out var id) ? id : (int?)null).OfType<int>()];
        set => Stored.Settings.SetString(FavoritesKey, string.Join(',', value));
    }

    public static void AddToFavoriteCategories(int id) => favoriteCategories = [.. favoriteCategories, id];

    public static void RemoveFromFavoriteCategories(int id)
    {
        var ids = favoriteCategories;
        ids.Remove(id);
        favoriteCategories = ids;
    }

    public void ToggleFavoriteCategory()
    {
        if (currentCategory is not { } category)
            return;

        // Removal is tested before the limit, so a player with ten favourites can still take one
        // off.
        if (favoriteCategories.Contains(category.id))
        {
            QorvaAnalytics.Log("remove_favorite_categories", ("category_name", category.code));
            RemoveFromFavoriteCategories(category.id);
            favoriteText.Text = "Favorilerden\nÇıkarıldı";
        }
        else if (favoriteCategories.Count < MostFavorites)
        {
            QorvaAnalytics.Log("add_favorite_categories", ("category_name", category.code));
            AddToFavoriteCategories(category.id);
            favoriteText.Text = "Favorilere\nEklendi";
        }
        else
        {
            // The text spells the limit out, so it has to change together with MostFavorites.
            favoriteText.Text = "Favori sayısı\n10'dan\nfazla olamaz";
        }

        // Comes after the stored list has changed, because DrawFavoriteButton reads the list back
        // to choose the star.
        DrawFavoriteButton(category);
        ScreenReader.Say(favoriteText.Text);
        // The fade of an earlier press would otherwise go on and take the new text with it.
        favoriteText.KillTweens();
        favoriteText.Faded(1).FadeTo(0, 1).After(1);
    }

    private void DrawFavoriteButton(CategoryData category)
    {
        var isFavorite = favoriteCategories.Contains(category.id);
        var star = favoriteButton.Find<Image>("Image");
        (star.Sprite, star.Color) = isFavorite ? (Pictures.Icon("star_filled"), Palette.Yellow) : (Pictures.Icon("star"), Palette.Snow);
        favoriteButton.SpokenLabel = isFavorite ? "Favorilerden çıkar" : "Favorilere ekle";
        favoriteButton.Active = category.id > LastMainId;
    }

    private void DrawFavorites()
    {
        // This list is a copy, so the loop can remove ids from the setting without disturbing its
        // own enumeration.
        var ids = favoriteCategories;
        Log.Info($"Favorite Categories Count: {ids.Count}");
        List<CategoryTile> tiles = [];
        foreach (var id in ids)
        {
            // An id without a match is deleted from the setting, not just skipped, so
            // loadedCategories has to be filled before this runs.
            if (loadedCategories.Values.FirstOrDefault(category => category.id == id) is { } favorite)
            {
                // The tile gets a header made on the spot in place of its group's own, and
                // forceStart takes it past the sign-in gate.
                tiles.Add(Opening(CategoryTile.Square(favorite), new Header(favorite.name, 1, 0), forceStart: true));
                continue;
            }

            Log.Info($"Category {id} will be removed from favorites");
            RemoveFromFavoriteCategories(id);
        }

        favoritesRow.Show(tiles);
        favoritesRow.Active = ids.Count > 0;
    }
}
