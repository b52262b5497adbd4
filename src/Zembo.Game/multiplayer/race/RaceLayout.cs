namespace Zembo.Game;

/// <summary>Fills the question page's multiplayer panel: score and coins, the track, and the marks over the options.</summary>
public static class RaceLayout
{
    private const float BandHeight = 370;
    private const float TopLine = -70;

    public static RaceView AddTo(GameController screen, OptionsController options)
    {
        var score = Kit.Counter(Pictures.Art("star")).Named("RaceScore").At(Anchor.Top, 0, TopLine);
        var coins = Kit.Counter(Pictures.Art("coin")).Named("RaceCoins").Pin(Anchor.TopRight, -Metrics.Margin, TopLine + 36);
        coins.Find("Text").AddComponent(new CoinText());
        var race = new RaceView
        {
            playerInGameContainer = new RaceTrack().Fill(top: 120),
            Answers = options.answerMarkers.Add(new AnswerMarkers()),
            scoreText = score.Find<Label>("Text"),
            scoreTextAnim = new PointsPopUp(),
            waitingForOpponentAnswer = screen.cardArea.Add(WaitingNotice()),
            confeti = Kit.Confetti(),
        };

        // The points fly from here, beside the info box, to the track.
        var pointsOrigin = new Node().Sized(0).At(Anchor.Top, 540, -BandHeight - 14).With(race.scoreTextAnim);
        var panel = screen.customMultiGameUI;
        panel.BandHeight = BandHeight;
        // Each question's category colour slides in behind the track.
        panel.Add(TopBackgroundAnimation.Build(BandHeight)).SiblingIndex = 0;
        panel.Top.With(score, coins, race.playerInGameContainer, pointsOrigin);
        panel.Add(race.confeti);
        return race;
    }

    private static Shape WaitingNotice() => new Shape(Palette.Gold, Shape.Round).Named("WaitingForOpponentAnswer")
        .Tall(72).AsRow(10, new Insets(Left: 20, Right: 36)).At(Anchor.Bottom).Hidden()
        .With(Kit.Icon("clock", 44, Palette.Ink), Kit.Line("", TypeScale.Caption, Palette.Ink).Named("Text"));
}
