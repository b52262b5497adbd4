/*
 * Turns changes in the room's state into steps of the game. onRoomStateChange applies settings
 * directly and passes a new currentState to MoveTo, which acts on the pair of the state held here
 * and the one announced. The held state therefore records what has been handled, and can lag
 * behind the room's. questionOpenedAt carries the opening moment past the waits in between to the
 * question's clock.
 */
using Zembo.Rooms;

namespace Zembo.Game;

// Following the room's state.
public sealed partial class CustomMultiGame
{
    private const int SettleMilliseconds = 20;

    /// <summary>When the room last opened a question, by this machine's clock, until that question's clock starts from it.</summary>
    private long? questionOpenedAt;

    private async Task onRoomStateChange(Room room, IReadOnlyList<FieldChange> changes)
    {
        // Taken before the settling wait, which would otherwise make the question's clock start
        // late.
        if (room == _gameRoom && changes.Any(change => change is { Field: nameof(GameState.currentState), Value: RoomState.QuestionOpen }))
            questionOpenedAt = Time.UnixMilliseconds;
        await Wait.Milliseconds(SettleMilliseconds);
        // The room is compared again before each change, because the player may have left during
        // the wait or through an earlier change.
        foreach (var change in changes.TakeWhile(_ => room == _gameRoom))
        {
            var number = change.Value as int? ?? 0;
            switch (change.Field)
            {
                case nameof(GameState.currentState):
                    // Not awaited, so the other fields of the same update are applied even while
                    // MoveTo waits for a game over to finish.
                    MoveTo(room, number).Forget();
                    break;
                case nameof(GameState.gameType):
                    setCategoryButton(TextOf(change.Value));
                    break;
                // An index of -1 is passed over, in keeping with initGame, which raises a negative
                // index to 0.
                case nameof(GameState.questionIndex) when number != -1:
                    GameData.instance.currentGameCustom?.question_index = number;
                    if (isGameInited)
                        Routine.After(2, GameController.instance.RenderCustomMultiGameInfo);
                    break;
                case nameof(GameState.questionCount):
                    Settings.ShowQuestionCount(number);
                    break;
                case nameof(GameState.questionTime):
                    Settings.ShowQuestionTime(assignedQuestionTime = number);
                    break;
            }
        }
    }

    private async Task MoveTo(Room room, int next)
    {
        // What follows a game over, such as a quick rematch offer, waits its turn.
        await gameOver;
        if (room != _gameRoom || (next == RoomState.GameOver && isGameEnded))
            return;

        // The order of the cases matters: a reveal followed by a question switches questions when
        // a game is set up, and otherwise falls through to the wider case that sets one up. A pair
        // without a case just updates currentState.
        switch (currentState, next)
        {
            case (RoomState.Waiting, RoomState.Starting) when !isGameInited:
                await OnStarting();
                break;
            case (RoomState.QuestionOpen, RoomState.AnswerReveal) when isGameInited:
                Reveal();
                break;
            case (RoomState.AnswerReveal, RoomState.QuestionOpen) when isGameInited:
                StartClockAtOpening();
                SwitchQuestion().Forget();
                break;
            case (RoomState.Waiting or RoomState.Starting or RoomState.AnswerReveal, RoomState.QuestionOpen):
                StartClockAtOpening();

                // The room's word of the question can overtake its state, and have set the game up with the whole time.
                if (!isGameInited)
                    initGame();
                else if (!GameController.instance.isGameRunning)
                    QuestionController.instance.ShowTimeLeft();
                break;
            case (_, RoomState.GameOver):
                // The task is stored as soon as EndGame first waits, so that calls arriving
                // meanwhile queue at the top of this method.
                await (gameOver = EndGame(room));
                return;
            case (RoomState.GameOver, RoomState.Waiting):
                OfferRematch(room.State);
                break;
            case (RoomState.Waiting, RoomState.RoomClosed):
                ShowRoomError("Oda kapatıldı.");
                await LeaveRoom(consented: true, fromButton: false);
                break;
        }

        // A case that left the room has already had DropRoom set NoRoom, which must not be
        // overwritten.
        if (room == _gameRoom)
            currentState = next;
    }

    /// <summary>The room closes a question its question time after opening it, however late the question comes on screen.</summary>
    private void StartClockAtOpening()
    {
        // Null when no opening is pending, or when OnReconnected has cleared it in favour of the
        // room's own start time.
        if (questionOpenedAt is not { } opened)
            return;

        var screen = QuestionController.instance;
        (screen._questionStartTime, screen.reconnectedTime, questionOpenedAt) = (opened, true, null);
    }

    /// <summary>
    /// A guest who has not accepted the rematch, or has no player in the room, is sent to the
    /// lobby. The rematch question is withdrawn first, since a late yes could no longer join this
    /// game.
    /// </summary>
    private async Task OnStarting()
    {
        if (isHost || myPlayer is { rematchAccepted: true })
        {
            Loading.Show();
            guestRoom.guestGameStatusLabel.Text = GameIsStarting;
        }
        else
        {
            CloseOwnBox();
            await LeaveRoom(consented: true, fromButton: false);
        }
    }
}
