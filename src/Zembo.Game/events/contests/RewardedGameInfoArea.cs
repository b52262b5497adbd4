/*
 * Shows a contest's play count in a tall form with a header or a one-line form, chosen once in the
 * constructor. The shorter SetPanel overloads gather their numbers from the contest and its last
 * status, and end in the one with three arguments, which sets the texts and colours. Nothing
 * refreshes by itself, so SetPanel has to be called again after the status changes.
 */
namespace Zembo.Game;

/// <summary>The play-count panel: how many plays are left. It turns green once the player is in the ranking.</summary>
public sealed class RewardedGameInfoArea : Shape
{
    private readonly Shape RoundArea = Kit.Disc(104, Palette.Sky).Named("RoundArea");
    private readonly Image IconInfo = Kit.Icon("info", 56).Named("IconInfo");
    private readonly Label TextRemaining = Kit.Line("", TypeScale.Label).Named("TextRemaining").Inset(10);
    private readonly Label TextHeader = Kit.Line("", TypeScale.Strong, Palette.Ink, Anchor.Left).Named("TextHeader");
    private readonly Label TextDescription = Kit.Text("", TypeScale.Note, Palette.Ink, Anchor.Left).Named("TextDescription");
    private readonly bool isMini;

    /// <param name="isMini">The one-line form of a card.</param>
    public RewardedGameInfoArea(bool isMini = false) : base(Palette.InfoWash, Metrics.Radius)
    {
        (this.isMini, Outline) = (isMini, 4);
        // TextDescription is added without a position here, because its place depends on the form
        // and is set below.
        this.Named("InfoArea").Tall(isMini ? 136 : 184).With(
            RoundArea.At(Anchor.Left, 76).With(TextRemaining),
            TextHeader.Fill(152, 14, 110, 110),
            TextDescription,
            IconInfo.At(Anchor.Right, -60));
        TextHeader.Active = !isMini;
        if (isMini)
            TextDescription.Styled(TypeScale.Strong, Palette.Ink).Fill(left: 152, right: 110);
        else
            TextDescription.Fill(152, 72, 110, 16);
    }

    public void SetPanel() => SetPanel(RewardedGameController.instance.currentEvent);

    public void SetPanel(RewardedGameData contest) =>
        SetPanel(contest.game_status.remaining_play_count, contest.max_play_count, contest.game_status.HasFinishedPlay);

    public void SetPanel(int remaining_play_count, int max_play_count, bool is_completed_a_game)
    {
        // Both conditions are needed: after a finished play with 2 left the panel counts as
        // ranked, but with 2 left and no finished play it does not.
        var isRanked = is_completed_a_game && remaining_play_count < 3;
        // The disc counts plays used, while the header counts those left: with 2 of 3 remaining
        // they read "1/3" and "Kalan Hak: 2".
        TextRemaining.Text = $"{max_play_count - remaining_play_count}/{max_play_count}";
        TextHeader.Text = $"Kalan Hak: {remaining_play_count}";
        // The one-line form has its header hidden, so its unranked text must carry the count
        // itself, with separate words for zero.
        TextDescription.Text = (isMini, isRanked) switch
        {
            (false, true) => "Tebrikler! Sıralamaya girdin. En yüksek puanın sıralamaya dahil edildi.",
            (false, false) => "Sıralamaya girebilmek için en az 1 oyunu tamamlaman gerekir.",
            (true, true) => "Sıralamaya girdin",
            (true, false) => remaining_play_count > 0 ? $"{remaining_play_count} hakkın var" : "Hakkın kalmadı!",
        };

        (Color, RoundArea.Gradient, IconInfo.Sprite) = isRanked
            ? (Palette.GoodWash, Palette.Go, Pictures.Icon("check"))
            : (Palette.InfoWash, Palette.Sky, Pictures.Icon("info"));
        // Palette.Sky is a gradient and these two take a single colour, hence its From end.
        OutlineColor = IconInfo.Color = isRanked ? Palette.Green : Palette.Sky.From;
    }
}
