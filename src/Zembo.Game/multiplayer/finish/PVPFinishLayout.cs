/*
 * Builds the finish page of a two-player game and hands its parts to a PVPFinish, which fills them
 * when a game ends. The card comes first, because building its sides yields the player cards and
 * score labels that PVPFinish requires. Verdicts and effects are prepared here, but SetGameFinish
 * and PlayEffects decide which of them show.
 */
namespace Zembo.Game;

/// <summary>From the top down: the verdict, a card with both players and their scores, the prizes and the buttons.</summary>
public static class PVPFinishLayout
{
    /// <summary>
    /// The greatest name length passed to PlayerCard, which shortens longer usernames when it shows
    /// a player.
    /// </summary>
    private const int NameLimit = 12;

    public static Node Build()
    {
        var card = new Shape(Palette.Green, Metrics.SheetRadius) { Name = "Card", Lip = 16 }.AsRow(padding: Insets.Of(24, 44)).With(
            Side("Me", out var me, out var myScore), Kit.Art("versus", 170), Side("Opponent", out var opponent, out var opponentScore));
        // The names "Score BG" and "Coin BG" are part of the paths by which SetGameFinish finds
        // the amounts, so renaming a pill here breaks that lookup. The button actions use the
        // instance because this variable is not yet assigned while its initializer runs.
        var finish = new PVPFinish
        {
            myScore = myScore,
            opponentScore = opponentScore,
            winObject = Verdict("Win", "cup_gold", "Kazandın!", Palette.Yellow),
            lostObject = Verdict("Lost", "heart_broken", "Kaybettin", Palette.Lilac),
            drawObjects = Verdict("Draw", "duel", "Berabere", Palette.Blue),
            Card = card,
            winColor = Palette.Green,
            lostColor = Palette.Red,
            drawColor = Palette.Sky.From,
            me = me,
            opponent = opponent,
            prizes = Kit.Row(Metrics.Gap, new PrizePill("Score BG", "star", "puan"), new PrizePill("Coin BG", "coin", "altın"))
                .Named("Prizes"),
            coinParticle = Kit.CoinBurst(),
            confettiParticle = Kit.Confetti(),
            buttons = new FinishButtons(() => PVPFinish.instance.ReturnToMenu(), () => PVPFinish.instance.Replay()),
        };

        // The three verdicts fill the same space, which works because SetGameFinish makes exactly
        // one of them active. The shared node is also what the entrance animation scales, so it
        // need not know the result.
        var verdict = new Node().Growing().With(finish.winObject, finish.lostObject, finish.drawObjects);
        var body = Kit.Column(52, verdict, card, finish.prizes, finish.buttons)
            .Fill(Metrics.Margin, ProfileBar.Clearance, Metrics.Margin, 72);
        // The page's own way back and the home button both end in ReturnToMenu, so a room is left
        // properly by either route.
        return Kit.Page(PageNames.PvpFinish, finish.ReturnToMenu, body, finish.confettiParticle, finish.coinParticle)
            .With(finish)
            .WithProfileBar()
            .BeforeEnter(() => verdict.Scaled(0.3f).ScaleTo(1, 0.6f, Ease.OutBack()));
    }

    /// <summary>
    /// Starts hidden, so no verdict shows until a result has been set.
    /// </summary>
    private static Node Verdict(string name, string art, string text, Color glow) =>
        new Node(name).Fill().AsColumn(align: Anchor.Center).Hidden().With(
            new Node().Sized(340).With(Kit.Rays(680, glow).Faded(0.5f), Kit.Art(art, 340)),
            Kit.Line(text, TypeScale.Hero));

    /// <summary>
    /// The out parameters are filled in the middle of the chain, which lets the layout stay one
    /// expression and still give the caller the card and the label.
    /// </summary>
    private static Node Side(string name, out PlayerCard player, out Label score) => Kit.Column(
        Metrics.SmallGap,
        new PlayerCard(270, TypeScale.Strong, NameLimit).Out(out player),
        new Shape(Palette.Well, Shape.Round).Sized(250, 116)
            .With(Kit.Line("", TypeScale.Display).Named("Score").Fill(20, 0, 20, 0).Out(out score)))
        .Named(name).Growing();
}
