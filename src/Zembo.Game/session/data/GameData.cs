namespace Zembo.Game;

/// <summary>The client's long-lived service object: the session, the player, the current records and the game service's calls.</summary>
public sealed partial class GameData : Singleton<GameData>
{
    public const int FrameRate = 60;

    private const string RatingKey = "isRatingRequestShown";

    private readonly GameSettings settings = Host.Facility<GameSettings>();
    private readonly StoredRecord<GameCustom> gameCustom = new(nameof(currentGameCustom));

    public static string _currentDateString => Time.Now.ToShortDateString();

    /// <summary>The panel that asks the player to update an outdated client.</summary>
    public required Node updateObject { get; init; }

    public string app_version => settings.app_version;

    public bool IsHuaweiBuild => settings.IsHuaweiBuild;

    /// <summary>The test services are in use, by the build's settings or by the remote configuration.</summary>
    public bool isTestBuild { get => field || settings.isTestBuild; private set; }

    /// <summary>Legal documents open as pages of the game, not in the browser.</summary>
    public bool documentsInGame { get; private set; } = true;

    public string baseURL => isTestBuild ? settings.test_baseURL : settings.prod_baseURL;

    public string nodeServerURL => isTestBuild ? settings.test_nodeServerURL : settings.prod_nodeServerURL;

    /// <summary>The documents lie beside the service's "api".</summary>
    public string documentsUrl => baseURL[..^Math.Min("api".Length, baseURL.Length)] + "documents/";

    /// <summary>The question on screen, in any mode.</summary>
    public Question? currentQuestion { get; set; }

    /// <summary>The running game shows two options; a mode sets this before it makes its questions.</summary>
    public bool twoOptions { get; set; }

    /// <summary>The running multiplayer game, or else the last one.</summary>
    public GameCustom? currentGameCustom { get => gameCustom.Value; set => gameCustom.Value = value; }

    public bool isRatingRequestShown { get => Stored.Settings.GetFlag(RatingKey); set => Stored.Settings.SetFlag(RatingKey, value); }

    protected override void OnCreate()
    {
        if (existing != this)
            Node.Destroy();
    }

    protected override void OnEnable()
    {
        Host.Current.Scenes.KeepAcrossScenes(Node);
        Host.Current.TargetFrameRate = FrameRate;
        Host.Current.KeepScreenAwake = true;
    }
}
