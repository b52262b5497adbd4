import { botAnswer, isBot } from './bots.js';
import { answerOf, messages } from './messages.js';
import { settings } from './settings.js';
import { CORRECT, NO_ANSWER, RoomState } from './state.js';
import { Seconds, Timers, forPlayer } from './timing.js';

/** An answer takes this long, at most, from a player's clock to the room's: the state's way out, and the answer's way back. */
const WAY_THERE_MS = 1000;

/** One game in a room: opens each question, takes the answers, reveals and scores them. */
export class Match {
  #room;
  #questions;
  #timers = new Timers();
  #points = new Map();
  #closing = false;
  #stopped = false;
  #openedAt = 0;

  /** When the current question opened, in Unix milliseconds: the game's clock counts from then, so both end together. */
  questionStartTime = 0;

  constructor(room, questions) {
    this.#room = room;
    this.#questions = questions;
    this.batch = JSON.stringify({ questions });
  }

  start() {
    this.#open(0, Seconds.showFirstQuestion);
  }

  stop() {
    this.#stopped = true;
    this.#timers.clear();
  }

  awaitsAnswerOf(player) {
    return this.#room.state.currentState === RoomState.QuestionOpen && player.currentAnswer === NO_ANSWER;
  }

  /**
   * Takes a player's first answer. A correct one is worth the seconds left on the player's own clock, which may run behind the
   * room's only by the answer's way there.
   */
  answer(player, answer, seconds) {
    if (!this.awaitsAnswerOf(player)) return;
    player.currentAnswer = answer;
    const taken = Math.max(seconds, this.#secondsOpen());
    if (answer === CORRECT) this.#points.set(player, Math.max(0, this.#room.state.questionTime - taken));
    this.closeIfAnswered();
  }

  closeIfAnswered() {
    if (this.#closing || this.#room.state.currentState !== RoomState.QuestionOpen) return;

    // Bots alone do not hurry the game on: whoever dropped gets the question's full time to come back.
    const connected = this.#room.players.filter(player => player.isConnected);
    if (connected.every(isBot) || connected.some(player => this.awaitsAnswerOf(player))) return;
    this.#closing = true;
    this.#timers.after(Seconds.lastAnswer, () => this.#reveal());
  }

  #open(index, secondsToShow) {
    const room = this.#room;
    const question = this.#questions[index];
    const { questionTime } = room.state;
    this.#closing = false;
    this.#points.clear();
    this.questionStartTime = Date.now();
    this.#openedAt = performance.now();
    room.state.questionIndex = index;
    room.players.forEach(player => (player.currentAnswer = NO_ANSWER));

    // The index goes out in a patch of its own: the game reads it when the state changes.
    room.broadcastPatch();
    room.moveTo(RoomState.QuestionOpen);

    this.#timers.after(Seconds.settle, () => room.broadcast('new_question', { question }));
    this.#timers.after(forPlayer(questionTime) + Seconds.grace, () => this.#reveal());

    // A bot reads the question once it is on screen, and its seconds are read off the same clock as the players'. It answers
    // as the game does, so that its points are whole and counted like theirs.
    for (const bot of room.players.filter(isBot)) {
      const { answer, seconds } = botAnswer(question, questionTime);
      const clock = Math.min(secondsToShow + seconds, questionTime - 1);
      this.#timers.after(clock, () => messages.answer_question(room, { player: bot }, answerOf(answer, clock)));
    }
  }

  #reveal() {
    const room = this.#room;
    this.#timers.clear();
    room.broadcastPatch();
    this.#points.forEach((points, player) => (player.score += points));
    room.moveTo(RoomState.AnswerReveal);

    // The game service pays by what the room recorded, so the players hear of the end only once it is recorded.
    const next = room.state.questionIndex + 1;
    if (next < this.#questions.length) return this.#timers.after(Seconds.reveal, () => this.#open(next, Seconds.showNextQuestion));
    const recorded = room.recordResult();
    this.#timers.after(Seconds.reveal, () => recorded.then(() => this.#stopped || room.moveTo(RoomState.GameOver)));
  }

  /** The whole seconds, on the players' clock, that the question has surely been on the player's side. */
  #secondsOpen() {
    return Math.floor(Math.max(0, performance.now() - this.#openedAt - WAY_THERE_MS) / 1000 / settings.playerPace);
  }
}
