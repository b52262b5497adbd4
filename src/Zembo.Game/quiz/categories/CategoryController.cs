/*
 * Guards the way into the category list and answers lookups of pictures and colours.
 * OpenCategories checks the catalogue, then the picture bundle, then maintenance, and stops at the
 * first obstacle with a wait, an offer to reload or a notice. If all is in order, ShowCategories
 * clears the selection, switches the page behind the loading overlay and may ask about
 * notifications. GetSprite and GetColor try the main categories first, then the loaded ones, and
 * end in a fallback.
 */
namespace Zembo.Game;

/// <summary>Where a category game begins. This file: opening the list, and the pictures and colours that other screens ask for.</summary>
public sealed partial class CategoryController : Singleton<CategoryController>
{
    private const string ClickCountKey = "categoryClickCount";
    private const string PushPromptKey = "isPushPanelShow";
    private const string TryAgain = " Tekrar Dene ";
    private const int ShowingsBeforePrompt = 4;
    private const float SwitchDelay = 0.5f;

    public readonly Sprite placeHolder = Pictures.Get("categories/placeholder");
    public readonly Sprite messageBoxIcon = Pictures.Art("bell");

    /// <summary>Every category outside the main group, by its code.</summary>
    public readonly stringCategoryDataDict loadedCategories = [];

    /// <summary>The category of the detail page.</summary>
    public CategoryData? currentCategory { get; set; }

    /// <summary>The group through which <see cref="currentCategory"/> was opened.</summary>
    public Header? currentHeader { get; set; }

    private static GameData Data => GameData.instance;

    private static PagesController Pages => PagesController.instance;

    /// <param name="name">A main category's key, a picture of the bundle or a category's code.</param>
    public static Sprite GetSprite(string name)
    {
        // Main categories come first because their pictures are built in and need no bundle.
        if (WheelController.instance.categorySprites.TryGetValue(name, out var builtIn))
            return builtIn;
        if (GameData.categoriesBundle is not { } bundle || name.Length == 0)
            return instance.placeHolder;
        if (bundle.LoadSprite(name) is { } named)
            return named;
        // Here the name may be a category's code, so its icon's name is looked up in the bundle
        // instead.
        if (instance.loadedCategories.TryGetValue(name, out var category))
            return bundle.LoadSprite(category.in_game_icon) ?? instance.placeHolder;

        Log.Info($"key not found in instance.loadedCategories key: {name}");
        return instance.placeHolder;
    }

    public static Color GetColor(string name)
    {
        if (WheelController.instance.categoryColors.TryGetValue(name, out var builtIn))
            return builtIn;
        return instance.loadedCategories.TryGetValue(name, out var category) ? category.Tint : Palette.UnknownCategory;
    }

    public static void CloseCategories() => Pages.SwitchTo(PageNames.MainMenu);

    public static void OpenHowTo() => Pages.Enter(PageNames.CategoryHowTo, true);

    public static void CloseHowTo() => Pages.Exit(PageNames.CategoryHowTo);

    public void OpenCategories()
    {
        if (!Data.categoryHeaders.is_ok())
        {
            // A load under way only needs patience; without one, the player is offered a new
            // attempt.
            if (Data.IsLoadingCategories)
                OpenOnceTheCatalogueIsIn().Forget();
            else
                OfferReload(CheckCategories);
            return;
        }

        // The bundle may be loaded without GameData holding it yet, so adopting it is tried before
        // a reload is offered.
        if (GameData.categoriesBundle is null && !AdoptLoadedBundle())
        {
            OfferReload(ReloadBundle);
            return;
        }

        Log.Info("opencategories running..");
        if (GameData.isMaintenance)
        {
            ServiceNotices.ShowMaintenance();
            return;
        }

        ShowCategories();
        QorvaAnalytics.Log("choose_game_mode", ("action_type", "Categories"));
    }

    /// <summary>Fetches a missing catalogue. The page does not open by itself afterwards.</summary>
    /// <summary>A catalogue still on its way is waited for rather than reported as missing.</summary>
    private async Task OpenOnceTheCatalogueIsIn()
    {
        Loading.Show();
        // Ends when loading stops, whether or not it brought a catalogue.
        await Wait.Until(() => !Data.IsLoadingCategories);
        Loading.Hide();
        // The player may have gone elsewhere or opened a pop-up during the wait, and the list must
        // not cut in. Going back through OpenCategories repeats the checks, so a load that failed
        // ends in the offer to reload.
        if (Pages.currentPage == PageNames.MainMenu && Pages.popupPage.Length == 0)
            OpenCategories();
    }

    public async Task CheckCategories()
    {
        // Checked again because the catalogue may have arrived while the box was open.
        if (!Data.categoryHeaders.is_ok())
            await BehindOverlay(loadCategories);
    }

    public void ShowCategories()
    {
        (currentCategory, currentHeader) = (null, null);
        Loading.Show();
        DrawFavorites();
        Juice.Instance.Delay(SwitchDelay, async () =>
        {
            // Half a second may not be enough for a page change already running, so the switch
            // waits for it to finish. The overlay stays up until then.
            await Pages.WhenIdle();
            Pages.SwitchTo(PageNames.Categories);
            Loading.Hide();
        });

        // ClickCheck stands first so that a showing is counted even when the other conditions rule
        // the question out.
        if (ClickCheck() && !SettingsController.hasPushPermission && Stored.Settings.GetInt(PushPromptKey) <= 0)
        {
            MessageBox.Ask(
                messageBoxIcon, "Yeni kategoriler açıldığında haberdar olmak için bildirimlere izin ver", "Hayır", null, "Evet", CorrectCallback);
            // Set as soon as the question is put, whatever the answer, so it is not asked again.
            Stored.Settings.SetFlag(PushPromptKey, true);
        }
    }

    /// <summary>Counts a showing of the list; true once the player has seen it often enough to be asked about notifications.</summary>
    private static bool ClickCheck()
    {
        // The count stops at 4: the first four showings read 0 to 3 and return false, and the
        // fifth reads 4 and returns true.
        var showings = Stored.Settings.GetInt(ClickCountKey);
        if (showings < ShowingsBeforePrompt)
            Stored.Settings.SetInt(ClickCountKey, showings + 1);
        return showings >= ShowingsBeforePrompt;
    }

    private static void CorrectCallback() => SettingsController.OpenAppSettings(true);

    private static void OfferReload(Func<Task> reload)
    {
        // A box still open is closed first, to make way for this one.
        CloseOpenBox();
        MessageBox.Tell(
            InternetChecker.disconnectImage,
            "İçerik yüklenirken bir hata oluştu. \nLütfen internet bağlantını kontrol et ve tekrar dene.",
            TryAgain,
            () => reload().Forget());
    }

    private static void CloseOpenBox()
    {
        if (MessageBox.instance.isOpen)
            MessageBox.Close();
    }

    private static Task ReloadBundle() => BehindOverlay(() =>
    {
        // Unloaded before the new load, so that a copy held under the same name does not stand in
        // its way.
        ContentBundleManager.UnloadBundleWithName(ContentBundleManager.Categories);
        return Data.LoadCategoriesBundle();
    });

    private static async Task BehindOverlay(Func<Task> load)
    {
        Loading.Show();
        try
        {
            await load();
        }
        finally
        {
            // Runs after a failed load too, so an exception does not leave the overlay over the
            // screen. The overlay may no longer exist by then, hence the null check.
            Loading.existing?.HideInstance();
        }
    }

    private static bool AdoptLoadedBundle()
    {
        GameData.categoriesBundle = ContentBundleManager.GetLoadedAssetByName(ContentBundleManager.Categories);
        if (GameData.categoriesBundle is null)
            return false;

        // Pictures could not be drawn while the bundle was missing, so they are shown now, without
        // holding up the caller.
        GameData.ShowCategoryPictures().Forget();
        return true;
    }
}
