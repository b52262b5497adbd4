using Zembo.Rooms;

namespace Zembo.Game;

// Showing, and speaking, who chose which option.
public sealed partial class CustomMultiGame
{
    private const float HideAnswersSeconds = 1;

    /// <summary>From this many players on, one summary is spoken in place of each choice.</summary>
    private const int SummarisedFrom = 5;

    private readonly ChoiceTally NumberOfChoices = new();

    /// <summary>Opponents' choices are spoken once the player has given a first answer.</summary>
    private bool isVoiceOverUAPRunned;

    public void HideAnswers() => Invoke(race.Answers.Clear, HideAnswersSeconds);

    private void ResetChoices() => NumberOfChoices.Clear();

    private void onMyPlayerChange(IReadOnlyList<FieldChange> changes)
    {
        foreach (var change in changes)
        {
            if (change is { Field: nameof(PlayerState.score), PreviousValue: int previous, Value: int score } && isGameInited)
            {
                Routine.After(1.5f, () => Juice.Instance.NumberCounter(race.scoreText, previous, score - previous, 1));
            }
            else if (change is { Field: nameof(PlayerState.currentAnswer), PreviousValue: not null, Value: int answer }
                && PositionOf(answer) is { } position)
            {
                Log.Info($"myanswer row: {position}");
                race.Answers.ShowOwn(RowOf(position));
            }
        }
    }

    private void onOpponentChange(PlayerState player, IReadOnlyList<FieldChange> changes)
    {
        var hasAnswered = changes.Any(change => change.Field == nameof(PlayerState.currentAnswer));
        if (!hasAnswered || ApplicationPause.IsPaused || PositionOf(player.currentAnswer) is not { } position)
            return;

        var letter = ChoiceTally.LetterOf(position, GameData.instance.twoOptions);
        NumberOfChoices.Add(letter);
        if (isVoiceOverUAPRunned)
            SpeakChoice(player, letter);
        MarkAnswer(player, position);
    }

    private void SpeakChoice(PlayerState player, char letter)
    {
        var playerCount = Players.Count();
        if (playerCount < SummarisedFrom)
        {
            ScreenReader.Say($"{player.username} {letter} şıkkını seçti");
        }
        else if (NumberOfChoices.Total == playerCount - 1)
        {
            ScreenReader.Say(NumberOfChoices.Summary);
            ResetChoices();
        }
    }

    private void MarkOpponentsAnswers()
    {
        foreach (var player in Players.Where(player => !IsMe(player)))
        {
            if (PositionOf(player.currentAnswer) is { } position)
                MarkAnswer(player, position);
        }
    }

    private void MarkAnswer(PlayerState player, int position) =>
        gamePlayerDict.GetValueOrDefault(player.userId)?.answerTransform[RowOf(position)].Active = true;

    /// <summary>Where an answer to the open question is on screen; null for no answer, or outside a question.</summary>
    private int? PositionOf(int answer)
    {
        if (currentState != RoomState.QuestionOpen || answer < 0 || GameData.instance.currentQuestion is not { } question)
            return null;

        var position = question.GetAnswerPosition(answer);
        if (!GameData.instance.twoOptions || answer <= 1)
            return position;

        // A room may pick among four answers where only two are on screen: any wrong one is the wrong one.
        var correct = Question.GetAnswerPositionFromKey(question.answer);
        var wrong = correct == 0 ? 1 : 0;
        Log.Info($"answer 1den buyuk row degistirildi eskisi: {position} yenisi: {wrong} dogrusu: {correct}");
        return wrong;
    }

    private static int RowOf(int position) => AnswerMarkers.RowOf(position, GameData.instance.twoOptions);
}
