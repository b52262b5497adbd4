/*
 * Holds the nodes that RaceLayout builds for the panel and drives them for the game. Reset brings
 * score, notice, confetti, points and answer markers back to their starting state. Seat ties a
 * player's track marker and answer markers together in a CGPlayer, which then moves them.
 */
using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>What a multiplayer game adds to the question page.</summary>
public sealed class RaceView
{
    public required RaceTrack playerInGameContainer;
    public required AnswerMarkers Answers;
    public required Label scoreText;
    public required PointsPopUp scoreTextAnim;
    public required Node waitingForOpponentAnswer;
    public required Node confeti;

    public void Reset(int score)
    {
        scoreText.Text = score.Grouped();
        confeti.Active = waitingForOpponentAnswer.Active = false;
        scoreTextAnim.Faded();
        Answers.Clear();
    }

    /// <summary>Gives a player the markers with this number, from 1.</summary>
    public CGPlayer Seat(int number, int playerCount, PlayerState player)
    {
        // The number must lie from 1 to CustomMultiGame.MaxPlayers, as the track makes that many
        // markers and looks them up by number - 1.
        var marker = playerInGameContainer.Marker(number);
        marker.Show(player, playerCount);
        return new CGPlayer(player, playerInGameContainer, marker, Answers.Seat(number, player));
    }

    public void ShowWaiting(string text)
    {
        waitingForOpponentAnswer.Find("Text").SetText(text);
        waitingForOpponentAnswer.Active = true;
        waitingForOpponentAnswer.Scaled(0.6f).ScaleTo(1, Metrics.EnterSeconds, Ease.OutBack());
        ScreenReader.Say(text);
    }
}
