/*
 * Creates the profile bar, the two game panels and the level-up pop-up, and gives them to the
 * ProfileManager that runs them. The manager drives the bar through the "Enter" and "Exit"
 * animations set up here. Pages opt in with WithProfileBar, which shows the bar before they enter
 * and hides it before they exit.
 */
namespace Zembo.Game;

public static class ProfileBarLayout
{
    public static void AddTo(SceneLayers scene)
    {
        var bar = new ProfileBar().Hidden().Faded();
        // Starts the bar where "Exit" leaves it, raised by its own height of 260, so the first
        // "Enter" has the full way to slide.
        bar.Position = new Vector2(0, ProfileBar.Clearance);
        var manager = new ProfileManager
        {
            mainMenuProfile = bar,
            myProfile = new PlayerPanel(UserAvatar.OwnView(112)).Named("My Profile")
                .Pin(Anchor.TopLeft, Metrics.Margin, -Metrics.HeaderHeight),
            opponentProfile = new PlayerPanel(UserAvatar.OpponentView(112)).Named("Opponent Profile")
                .Pin(Anchor.TopRight, -Metrics.Margin, -Metrics.HeaderHeight),
            profileAnimator = bar.AddComponent(new Animator())
                .On("Enter", () => Slide(bar, y: 0, alpha: 1))
                .On("Exit", () => Slide(bar, y: ProfileBar.Clearance, alpha: 0)),
            levelUpBadge = new LevelBadge(380),
        };

        // The controller is looked up at the click, so the bar can be built before the settings
        // exist; until then a click does nothing.
        bar.SettingsButton.OnClick(() => SettingsController.existing?.ShowSettings());
        bar.AvatarButton.OnClick(() => SettingsController.existing?.OpenFromProfile());
        bar.Heart.Add(new Button { Name = "LiveHack", Focusable = false })
            .Fill().Spoken("Canları doldur").ForTesters().OnClick(manager.LiveHack);

        scene.Controllers.With(manager);
        scene.Bars.With(bar, manager.myProfile, manager.opponentProfile);
        scene.PopUps.Add(LevelUpLayout.Build(manager.levelUpBadge));
    }

    /// <summary>The profile bar comes and goes with this page, which leaves <see cref="ProfileBar.Clearance"/> free for it.</summary>
    public static Node WithProfileBar(this Node page) =>
        page.BeforeEnter(() => ProfileManager.existing?.ShowProfile()).BeforeExit(() => ProfileManager.existing?.HideProfile());

    /// <summary>
    /// Join runs the fade alongside the move, so both take EnterSeconds together, on the way out as
    /// well as in.
    /// </summary>
    private static Tween Slide(Node bar, float y, float alpha) => bar.Sequence()
        .Append(bar.MoveYTo(y, Metrics.EnterSeconds, Ease.OutCubic))
        .Join(bar.FadeTo(alpha, Metrics.EnterSeconds, Ease.OutCubic));
}
