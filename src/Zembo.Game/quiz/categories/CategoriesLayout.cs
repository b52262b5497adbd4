/*
 * Assembles the category screens and connects them to one CategoryController. AddTo creates the
 * controller with the nodes it will fill, ties the menu's play button to it, and adds the list
 * page, the detail page and two pop-ups to the scene's layers. The page builders take their nodes
 * from the controller, so it must exist before they run.
 */
namespace Zembo.Game;

/// <summary>The category list, with the pages and pop-ups that lie between it and a game.</summary>
public static class CategoriesLayout
{
    public static void AddTo(SceneLayers scene, MainMenu menu)
    {
        // Given to the controller twice: as the first child of the headers column and by itself,
        // so that it can be reached directly. It starts hidden.
        var favorites = new CategoryRow("Favorites", "Favoriler").Hidden();
        // The nodes made here have no place on a page yet; ListPage and DetailPage put them there.
        // NewCategories is the exception, as it belongs to the menu.
        var controller = new CategoryController
        {
            MainCategories = new Node("MainCategories").AsGrid(2, CategoryTile.WideHeight, 34, Insets.Of(Metrics.Margin, 12)),
            headersContainer = Kit.Column(Metrics.SmallGap, favorites).Named("Headers"),
            favoritesRow = favorites,
            mainMenuNewCategories = menu.NewCategories,
            detail = new CategoryDetailView(),
            favoriteButton = Kit.IconButton("star", "Favorilere ekle").Named("Favorite"),
            favoriteText = Kit.Text("", TypeScale.Small, align: Anchor.TopRight).Named("Favorite Text").Faded(),
            categoryDetailHeader = Kit.Line("", TypeScale.Title).Named("Category Name"),
        };
        menu.Play.OnClick(controller.OpenCategories);

        // Goes to the controllers' layer rather than a page, as it serves both pages and the menu.
        scene.Controllers.With(controller);
        scene.Pages.With(ListPage(controller), DetailPage(controller));
        scene.PopUps.With(HowToLayout.Build(), NoLivesLayout.Build());
    }

    private static Node ListPage(CategoryController controller)
    {
        var list = new ScrollView().BelowHeader();
        // The main grid and the header rows share one scroll view, so they move as one list.
        list.Content.AsColumn(Metrics.Gap, new Insets(Bottom: Metrics.Margin)).With(controller.MainCategories, controller.headersContainer);
        var howTo = Kit.IconButton("help", "Nasıl oynanır?").Named("HowTo").OnClick(CategoryController.OpenHowTo);
        return Kit.Page(
            PageNames.Categories,
            CategoryController.CloseCategories,
            Kit.Header("Kategoriler", CategoryController.CloseCategories, howTo),
            list).BeforeEnter(ShowBackdrop);
    }

    private static Node DetailPage(CategoryController controller)
    {
        controller.detail.Play.OnClick(controller.PlayCategory);
        // The empty title leaves room for categoryDetailHeader, which is laid over the header
        // below and can change with the category.
        var header = Kit.Header("", controller.CloseCategoryDetail, controller.favoriteButton.OnClick(controller.ToggleFavoriteCategory));
        return Kit.Page(
            PageNames.CategoryDetails,
            controller.CloseCategoryDetail,
            controller.detail,
            header.With(controller.categoryDetailHeader.Fill(left: 180, right: 180)),
            controller.favoriteText.Sized(240, 130).Pin(Anchor.TopRight, -Metrics.Margin, -150)).BeforeEnter(ShowBackdrop);
    }

    /// <summary>
    /// Looks the pages controller up on each entry, not while the layout is being built.
    /// </summary>
    private static void ShowBackdrop() => PagesController.instance.ShowBG();
}
