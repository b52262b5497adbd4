namespace Zembo.Game;

// One category's page: the sign-in gate before it, and loading it.
public sealed partial class CategoryController
{
    private const int FailurePause = 1000;

    public required CategoryDetailView detail;
    public required Label categoryDetailHeader;

    /// <param name="forceStart">Passes the group's sign-in gate.</param>
    public async Task ShowCategoryDetail(CategoryData category, Header header, bool forceStart)
    {
        if (!forceStart && SignInPrompt.GateAt(header.sso_lock, gamePlayCount) is not SignInGate.Open and var gate)
        {
            Action? skip = gate == SignInGate.Skippable ? () => ShowCategoryDetail(category, header, true).Forget() : null;
            SignInPrompt.Show(
                "Bu kategoriyi oynamak için ücretsiz giriş yap.", [PageNames.Categories], skip is null ? "İptal" : "Atla", skip);
            return;
        }

        Loading.Show();
        var from = Pages.currentPage;
        (currentCategory, currentHeader) = (category, header);
        DrawFavoriteButton(category);
        var loaded = await LoadCategoryDetail();
        if (!loaded)
        {
            Loading.Hide();
            CloseOpenBox();
            await Wait.Milliseconds(FailurePause);
        }

        // The pause leaves the player free to go on, and so does an overlay that something else lifted: then neither the reply
        // nor the page is the player's any more.
        if (!Pages.IsOpen(from))
            return;

        if (!loaded)
        {
            MessageBox.Tell(
                InternetChecker.disconnectImage, ServiceNotices.LoadFailed, TryAgain, () => Pages.SwitchToAsync(PageNames.MainMenu));
        }

        Pages.SwitchToAsync(PageNames.CategoryDetails);
        Juice.Instance.Delay(SwitchDelay, Loading.Hide);
    }

    public void CloseCategoryDetail() => ShowCategories();

    /// <summary>Shows another category on the open page.</summary>
    public async Task SwitchCategoryDetail(CategoryData c)
    {
        if (c == currentCategory)
            return;

        currentCategory = c;
        await LoadCategoryDetail();
    }

    public async Task<bool> LoadCategoryDetail()
    {
        if (currentCategory is not { } category)
            return false;

        Stored.Settings.SetFlag(SeenKey(category), true);
        DrawNewMarks();
        categoryDetailHeader.Text = WheelController.GetCategoryName(category.name);
        detail.Begin(category);

        var body = new RequestBody { ["category_id"] = category.id, ["user_id"] = GameData.userId, ["for_detail"] = 1 };
        var reply =
            await Data.Post<CategoryDetailWithLeaderboard>("/categoryGetLeaderboard", body, showErrorPopup: false, hideLoadingPopup: false);
        if (reply is not null)
            detail.Show(reply);
        return reply is not null;
    }
}
