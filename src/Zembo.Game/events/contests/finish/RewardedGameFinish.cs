/*
 * Shows how a play ended or, without one, the player's best in the contest. SetFinish serves both
 * cases: it reads the controller's current contest, so that must be set and its standing loaded
 * beforehand, fills the page, and then switches to it. The play on display is kept for Share, and
 * the id of the last real play for the click reports. OnEnable sets the buttons that depend on the
 * plays left.
 */
using System.Globalization;

namespace Zembo.Game;

/// <summary>A contest's result page: the play that has just ended or, opened without one, the player's best.</summary>
public sealed class RewardedGameFinish : Singleton<RewardedGameFinish>
{
    private const string Placed = "Tebrikler!\nSıralaman yarışma sonunda açıklanacak.";

    public required Node confettiParticle;
    public required Node replayButton;
    public required Node detailButton;

    /// <summary>Only a finished play is a result to share.</summary>
    public required Node shareButton;

    public required Label pointText;

    /// <summary>Stands in for the score of a play that was not finished.</summary>
    public required Node gameNotFinished;

    public required Label pointTextTitle;
    public required Label correctText;
    public required Label timeText;
    public required Label reminderText;
    public required Label HeaderText;
    public required Image quadBackground;
    public required Image emblem;
    public required RewardedGameInfoArea infoArea;

    /// <summary>
    /// Opening the page without a play leaves this as it was, so later clicks are reported under
    /// the last play passed in, or under 0 if there was none.
    /// </summary>
    private int latest_game_id;
    /// <summary>
    /// Starts as an empty play, so Share has something to read before the first fill.
    /// </summary>
    private RewardedGamePlay shown = new();

    private static RewardedGameController Hub => RewardedGameController.instance;

    /// <summary>A right answer scores 20 and a point for each second left, so the average time follows from the score.</summary>
    public static float GetAverageAnswerTime(float points, float correct) =>
        correct == 0 ? 0 : RewardedGame.assignedQuestionTime - ((points - (correct * RewardedGame.BasePoints)) / correct);

    public static string FormatAverageAnswerTime(string text) => text.Replace('.', ',');

    /// <summary>
    /// With 5 right answers and 130 points, 130 - 5 * 20 = 30 points are for speed, 6 an answer, so
    /// the average is the question's time less 6 seconds. No right answer gives 0, which is shown
    /// as a dash, as is an average that rounds to 0.0. The invariant culture makes the separator a
    /// dot, whatever the device's language, and the dot then becomes a comma.
    /// </summary>
    public static string AverageTimeOf(RewardedGamePlay play)
    {
        var seconds = GetAverageAnswerTime(play.score, play.correct_count).ToString("0.0", CultureInfo.InvariantCulture);
        return seconds == "0.0" ? "-" : $"{FormatAverageAnswerTime(seconds)} sn";
    }

    /// <summary>
    /// A null play means the page was opened without one, and the best score alone decides the
    /// text.
    /// </summary>
    public static string HeaderFor(RewardedGamePlay? play, RewardedGameStatus status)
    {
        if (play is null)
        {
            return status.best_game.score > 0
                ? "Tebrikler! Sıralamaya girdin.\nSonuçlar için takipte kal…"
                : "Maalesef sıralamaya giremedin!\nYeni yarışma için takipte kal…";
        }

        // The best of the other plays; this one is left out by id because the list may already
        // hold it. Against an earlier best of 120, a score of 90 gets the text for a good try, 120
        // the one for a place, and 150 the one for a new best. The unfinished case stands first,
        // so an abandoned play is not compared at all.
        var rival = status.games.Where(other => other.id != play.id).MaxBy(other => other.score);
        return play switch
        {
            { IsFinished: false } => "Oyun terkedildi.\nHiç puan kazanılamadı.",
            _ when status.games.Count < 2 || play.score == rival?.score => Placed,
            _ when play.score < rival?.score => "İyi çaba!\nÖnceki en yüksek puanın baz alınacak.",
            _ => "Tebrikler!\nEn yüksek puanını geliştirdin.",
        };
    }

    /// <summary>The player's row carries no rank: that is told when the contest ends.</summary>
    public void Share()
    {
        QorvaAnalytics.Log("share_rewarded_game_result");
        // Without a signed-in user an empty one stands in, so the row can still be built.
        var user = GameData.instance.currentUser ?? new User();
        var row = new LeaderboardItem
        {
            user_id = user.id,
            username = user.username,
            profile_picture = user.profile_picture,
            profile_item = user.profile_item,
            level = user.level,
            score = shown.score,
        };
        ShareController.instance.ShareRewardedGame(Hub.currentEvent.name, emblem.Sprite, row);
    }

    /// <summary>Fills the page and then switches to it.</summary>
    public async Task SetFinish(int gameScore, RewardedGamePlay? play)
    {
        // Held in locals so that the report after the wait is about this contest, even if the
        // controller has moved to another.
        var contest = Hub.currentEvent;
        var progress = contest.progress;
        latest_game_id = play?.id ?? latest_game_id;
        Fill(contest, play);
        // Turned off first, or confetti left active by an earlier play would show again for a poor
        // one and would not restart for a good one.
        confettiParticle.Active = false;
        if (gameScore > 0 && progress.question_index >= RewardedGame.assignedQuestionCountForGameEndUI)
            Celebrate();

        await Wait.Milliseconds(500);
        PagesController.instance.SwitchToAsync(PageNames.RewardedGameFinish);
        // A play that stopped before the last question is shown but not reported.
        if (play is null || progress.question_index < RewardedGame.assignedQuestionCount)
            return;

        // Whatever was not answered right counts as wrong, unanswered questions included.
        var wrong = RewardedGame.assignedQuestionCount - progress.correct_count;
        Hub.ClickEventGameEnd(play.id, contest.name, progress.total_time, play.score, progress.correct_count, wrong);
    }

    /// <summary>Shows the player's best in the current contest, and takes the overlay away.</summary>
    public async Task OpenWithoutPlay()
    {
        // A score of 0 keeps the confetti away, and null selects the player's best. Callers raise
        // the overlay and leave its removal to this method.
        await SetFinish(0, null);
        Loading.Hide();
    }

    public void SwitchToEvents()
    {
        Hub.LoadEventPage();
        ClickEventGameEndAction("RewardedGame");
    }

    public void ClickEventGameEndAction(string actionType) => Hub.ClickEventGameEndAction(latest_game_id, actionType);

    public void playConfettiTest()
    {
        confettiParticle.Active = false;
        Celebrate();
    }

    protected override void OnEnable()
    {
        var status = Hub.currentEvent.game_status;
        // A completed contest offers no replay even if plays are left over.
        replayButton.Active = status.remaining_play_count > 0 && status.status != RewardedGameStatus.Completed;
        detailButton.Active = replayButton.Active;
        infoArea.SetPanel();
    }

    /// <summary>Score, right answers and average time all come from one play.</summary>
    private void Fill(RewardedGameData contest, RewardedGamePlay? play)
    {
        shown = play ?? contest.game_status.best_game;
        shareButton.Active = shown.IsFinished;
        // Gets the play itself and not the one shown, because null is what selects the texts for a
        // visit without a play.
        HeaderText.Text = HeaderFor(play, contest.game_status);
        pointTextTitle.Text = play is null && shown.score > 0 ? "En Yüksek Puan" : "Puan";
        // The notice for an unfinished play lies inside this label, so the score is emptied and
        // not hidden; hiding the label would take the notice with it.
        pointText.Text = shown.IsFinished ? $"{shown.score}" : "";
        gameNotFinished.Active = !shown.IsFinished;
        (correctText.Text, timeText.Text) = ($"{shown.correct_count}", AverageTimeOf(shown));
        (reminderText.Text, quadBackground.Sprite) = (contest.reminder_text, contest.GetQuestionBG());
        emblem.Sprite = shown.IsFinished ? Pictures.Art("cup_gold") : Pictures.Art("finish_flag");
    }

    private void Celebrate()
    {
        AudioManager.Play("Win");
        confettiParticle.Active = true;
    }
}
