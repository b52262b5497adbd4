using Zembo.Rooms;

namespace Zembo.Harness;

/// <summary>How a <see cref="TestGame"/> is launched.</summary>
public sealed record Launch
{
    /// <summary>Give one to restart a game or to let two players meet; null is a world that goes with the game.</summary>
    public TestWorld? World { get; init; }

    /// <summary>Names the device and its profile folder.</summary>
    public string Device { get; init; } = "device-1";

    /// <summary>False marks the first-time screens (sign-in, tutorials, prompts) as already seen.</summary>
    public bool FirstTime { get; init; }

    /// <summary>A name: the game begins signed in to a new account of that name.</summary>
    public string? Account { get; init; }

    public Func<GameSettings, GameSettings> Settings { get; init; } = settings => settings;

    public IRoomTransport Rooms { get; init; } = new WebRoomTransport();

    public int Seed { get; init; } = 1;
}

/// <summary>The whole game, headless: the real scenes against the real local services. Each feature adds its moves in a file of its own.</summary>
public sealed partial class TestGame : Stage
{
    private readonly Launch launch;

    private TestGame(Launch launch, TestWorld world, FakeFacilities facilities) : base(new StageOptions
    {
        Scenes = GameScenes.All,
        Facilities = [.. facilities.All, launch.Rooms],
        Profile = world.ProfileOf(launch.Device),
        Calendar = world.Calendar,
        Seed = launch.Seed,
    })
    {
        (this.launch, World, Facilities) = (launch, world, facilities);
        if (!launch.FirstTime)
            SkipFirstTimeScreens();
        if (launch.Account is { } name)
            BeginSignedIn(name);
    }

    public TestWorld World { get; }

    public FakeFacilities Facilities { get; }

    /// <summary>The switched page on screen; empty while there is none.</summary>
    public string Page => Pages?.currentPage ?? "";

    public string PopUp => Pages?.popupPage ?? "";

    /// <summary>The text of the open message box, or null.</summary>
    public string? Box => Ask(() => MessageBox.existing is { isOpen: true } box ? box.text.Text : null);

    public bool IsLoading => Ask(() => Loading.existing?.isOpen ?? false);

    private PagesController? Pages => Ask(() => PagesController.existing);

    /// <summary>The game on the first frame of its splash.</summary>
    public static TestGame Start(Launch? launch = null)
    {
        launch ??= new Launch();
        var world = launch.World ?? new TestWorld();
        var facilities = new FakeFacilities();
        facilities.Device.Id = launch.Device;
        facilities.Settings = launch.Settings(facilities.Settings with
        {
            prod_baseURL = world.Server.GameServiceUrl,
            prod_nodeServerURL = world.RoomsUrl,
            prodURL = $"{world.Server.Address}",
            tokenURL = $"{world.Server.Address}demo/token",
        });
        return new TestGame(launch, world, facilities);
    }

    public static TestGame AtMainMenu(Launch? launch = null)
    {
        var game = Start(launch);
        game.WaitForPage(PageNames.MainMenu);
        return game;
    }

    /// <summary>Reads something of this game while another may be the thread's current one.</summary>
    public T Ask<T>(Func<T> question)
    {
        using var current = Host.Enter();
        return question();
    }

    /// <summary>Steps until the page or pop-up is in front, has finished entering, and no overlay covers it.</summary>
    public void WaitForPage(string name, double seconds = 30) => RunUntil(
        () => Pages is { isSwitching: false } pages && (pages.currentPage == name || pages.popupPage == name)
            && pages.GetPage(name, out var page) && page.animator is { State: "Enter", IsPlaying: false } && !IsLoading,
        seconds,
        $"the page \"{name}\"");

    /// <summary>Steps until a message box whose text contains this one is open.</summary>
    public void WaitForBox(string text, double seconds = 30) =>
        RunUntil(() => Box?.Contains(text, StringComparison.Ordinal) ?? false, seconds, $"the box \"{text}\"");

    protected override void Close()
    {
        base.Close();
        if (launch.World is null)
            World.Dispose();
    }

    private void SkipFirstTimeScreens()
    {
        Host.Settings.SetFlag("sso_skipped", true);
        Host.Settings.SetFlag("isRatingRequestShown", true);
        Host.Settings.SetFlag("isPushPanelShow", true);
        foreach (var tutorial in (string[])["MainMenu", "CategoryGame", "CustomGame", "EventGame"])
            Host.Settings.SetFlag($"Is{tutorial}TutorialShown", true);
    }
}
