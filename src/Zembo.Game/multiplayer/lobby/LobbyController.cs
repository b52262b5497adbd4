/*
 * Opens and closes the lobby page and the category picker, and turns the picker's outcome into a
 * search or a change of room category. OpenCategoriesCore stores who opened it in forOnePlayer and
 * forCustomGame, which later decide what SetCategory and StartSearch do. In quick play a resting
 * card sets assignedCategory and the start button searches with it; for a host each resting card
 * goes straight to the room.
 */
namespace Zembo.Game;

/// <summary>The lobby, and the category picker that opens over it or over a host's waiting room.</summary>
public sealed class LobbyController : Singleton<LobbyController>
{
    private const float FadeSeconds = 0.5f;
    private const int ScreenReaderQuestionTime = 40;

    public required Node categoriesList;
    public required IReadOnlyList<Graphic> questionTimeImages;
    public required MultipleButton questionTimeField;
    public required Node questionFieldText;
    public required Label startButtonText;
    public required Node scroll;
    public required Node startIcon;

    public bool forOnePlayer;

    /// <summary>The picker was opened by the host of a friends' room.</summary>
    public bool forCustomGame;

    /// <summary>
    /// Turns false as soon as closing begins, while the panel is still fading out.
    /// </summary>
    public bool IsPickerOpen => categoriesList.Hittable;

    private static CustomMultiGame Game => CustomMultiGame.instance;

    public static void OpenLobby()
    {
        if (GameData.isMaintenance)
        {
            ServiceNotices.ShowMaintenance();
            return;
        }

        QorvaAnalytics.Log("choose_game_mode", ("action_type", "Multiplayer"));
        PagesController.instance.SwitchTo(PageNames.Lobby);
    }

    public static void CloseLobby() => PagesController.instance.SwitchTo(PageNames.MainMenu);

    /// <summary>Escape closes the picker before it does anything to the page under it.</summary>
    public void Back(Action pageBack) => (IsPickerOpen ? CloseCategories : pageBack)();

    public void OpenCategories(bool forOnePlayer)
    {
        OpenCategoriesCore(forOnePlayer, forCustomGame: false);
        // Comes after the core has set the flags and opened the panel, because SetCategory reads
        // forCustomGame and IsPickerOpen when a card comes to rest.
        Example03Scene.instance.SetButtonForRandom();
    }

    public void OpenCategoriesCore(bool forOnePlayer, bool forCustomGame)
    {
        if (!CustomMultiGame.PassesLivesGate())
            return;

        (this.forOnePlayer, this.forCustomGame) = (forOnePlayer, forCustomGame);
        questionTimeField.Node.Active = questionFieldText.Active = startIcon.Active = !forCustomGame;
        startButtonText.Text = forCustomGame ? "Tamam" : "Oyunu Başlat";
        // The label sits 35 to the left to leave room for the start icon, and is centred when the
        // icon is hidden.
        startButtonText.Position = new Vector2(forCustomGame ? 0 : -35, 0);
        scroll.Position = new Vector2(0, forCustomGame ? -50 : 0);
        // With a screen reader, quick play skips the picker and searches at once for "Mixed" with
        // a question time of 40.
        if (ScreenReader.Enabled && !forCustomGame)
        {
            (Game.assignedCategory, Game.assignedQuestionTime) = ("Mixed", ScreenReaderQuestionTime);
            Search();
            return;
        }

        categoriesList.Active = categoriesList.Interactable = categoriesList.Hittable = true;
        if (!forCustomGame)
            questionTimeField.SetValue(0);
        // A close that is still fading would end by deactivating the panel, so its tween is
        // stopped before the new fade.
        categoriesList.KillTweens();
        categoriesList.FadeTo(1, FadeSeconds, Ease.OutCubic);
    }

    public void CloseCategories()
    {
        // Input goes off at once, but the panel stays active until the fade has ended.
        categoriesList.Interactable = categoriesList.Hittable = false;
        categoriesList.KillTweens();
        categoriesList.FadeTo(0, FadeSeconds, Ease.OutCubic).OnComplete(() => categoriesList.Active = false);
    }

    public void SetCategory(Example03CellDto cell)
    {
        if (forCustomGame)
        {
            Game.SwitchCategory(cell.category).Forget();
        }
        else if (IsPickerOpen)
        {
            // A carousel that comes to rest after the search has begun must not change what is searched for.
            Game.assignedCategory = cell.category;
            foreach (var graphic in questionTimeImages)
                graphic.Color = cell.color.WithAlpha(graphic.Color.A);
        }

        if (IsPickerOpen)
            ScreenReader.Say(cell.name);
    }

    public void StartSearch()
    {
        CloseCategories();
        // For a host the button only closes the picker, since SetCategory has already sent the
        // choice.
        if (!forCustomGame)
            Search();
    }

    private void Search() => (forOnePlayer ? Game.CreateRandomGame(forceStart: true) : Game.CreateRandomGameWith5()).Forget();
}
