/*
 * Lays out the profile strip and exposes its labels, buttons and progress shape, so that other
 * code can fill them in. Properties with initialisers exist before the constructor body runs and
 * are placed by it; the rest are taken from the counters built there. The bar holds no player data
 * and starts with blank or zero texts.
 */
namespace Zembo.Game;

/// <summary>The strip over the main menu and the end screens: portrait, name, level progress, coins and lives.</summary>
public sealed class ProfileBar : Node
{
    /// <summary>What a page under the bar leaves free at its top.</summary>
    public const float Clearance = 260;

    private const float CounterWidth = 250;
    private const float UpperLine = 44;
    private const float LowerLine = -40;

    public ProfileBar() : base("Profile")
    {
        this.DockTop(Clearance);
        // OpensSettings can disable this button while the portrait stays in view; a disabled alpha
        // of 1 keeps it from looking faded.
        AvatarButton = Add(new Button { Radius = Shape.Round, DisabledAlpha = 1 }.Named("Avatar Button").Spoken("Profilim"))
            .Sized(190).Pin(Anchor.Left, 40).With(UserAvatar.OwnView(190));

        var name = new Node("usernameBG").DockTop(64, top: 54).With(Username.Fill(left: 8));
        // In the height of 260 the name takes 54 to 118 from the top and this strip 144 to 196,
        // which leaves 26 between them.
        var score = new Shape(Palette.Well, Shape.Round).Named("scoreBG").DockBottom(52, bottom: 64)
            .With(Progress.Fill(left: 28), Points.Fill(left: 80, right: 22), Level.At(Anchor.Left, 26));

        var coins = Kit.Counter(Pictures.Art("coin"), CounterWidth).Named("coinBG").At(Anchor.Center, 0, UpperLine);
        var lives = Kit.Counter(Pictures.Art("heart"), CounterWidth).Named("livesBG").At(Anchor.Center, 0, LowerLine);
        (Coins, Countdown) = (coins.Find<Label>("Text").SpokenAs("Altın"), lives.Find<Label>("Text").SpokenAs("Can sayacı"));
        // The timer component sits on the countdown label, so Countdown has to be assigned before
        // this line.
        LivesTimer = Countdown.AddComponent(new LivesTimerText());
        Coins.Text = "0";
        Heart = lives.Find("Image").Named("Live").Sized(80).With(Lives.Sized(52, 48).At(Anchor.Center, 0, 3));
        var counters = new Node().Sized(CounterWidth, Clearance).With(coins, lives);

        // The left inset clears the portrait, which begins at 40 and is 190 wide: it ends at 230,
        // and 14 more are left as a gap.
        Add(Kit.Row(Metrics.TileGap, new Node().Tall(Clearance).Growing().With(name, score), counters, SettingsButton)).Fill(left: 244, right: 44);
    }

    public Button AvatarButton { get; }

    public Button SettingsButton { get; } = Kit.IconButton("settings", "Ayarlar", 108).Named("Settings Button");

    public Label Username { get; } = Kit.Line("", TypeScale.Strong, align: Anchor.Left).Named("Username");

    public LevelBadge Level { get; } = new(88);

    public Label Points { get; } = Kit.Line("0", TypeScale.Small, align: Anchor.Left).Named("Text").SpokenAs("Puan");

    public Shape Progress { get; } = new(Palette.Sky, Shape.Round) { Name = "Image", FillAmount = 0 };

    public Label Coins { get; }

    public Node Heart { get; }

    public Label Lives { get; } = Kit.Line("", TypeScale.Small).Named("Text").SpokenAs("Can");

    public Label Countdown { get; }

    public LivesTimerText LivesTimer { get; }

    /// <summary>Whether the portrait and the settings button lead anywhere.</summary>
    public bool OpensSettings
    {
        // The settings button's visibility serves as the stored state, and the setter changes the
        // portrait button along with it. Changing either button directly would let the two drift
        // apart.
        get => SettingsButton.Active;
        set => AvatarButton.Interactable = SettingsButton.Active = value;
    }
}
