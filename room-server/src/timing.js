import { settings } from './settings.js';

/** A room's waits in seconds. Most of them mirror an animation of the game. */
export const Seconds = {
  /** Quick play looks for people this long before the first bot sits down. */
  search: 6,
  /** The search page shows one arrival a second. */
  arrival: 1,
  /** A seat promised just before a quick-play room stops taking people has its socket on the way. */
  promised: 2,
  /** The full line-up stays on the search page. */
  lineUp: 0.5,
  /** Guests who turned a rematch down leave meanwhile. */
  starting: 1.5,
  /** From opening a question until the game shows its options: a change of page for the first, a hide and a show for the rest. */
  showFirstQuestion: 1.5,
  showNextQuestion: 2.75,
  /** An answer given in the last moment is still on its way. */
  grace: 0.75,
  /** The game marks an answer only while the question is open, so the last one needs a moment before the reveal. */
  lastAnswer: 0.8,
  reveal: 2.5,
  /** The game acts on a state change a few frames late, but on a message at once. */
  settle: 0.3,
  seatHeld: 60,
  /** Players leave a closed room by themselves; whoever is left after this is disconnected. */
  closing: 2,
};

export const paced = seconds => seconds * settings.pace;

/** A wait for a player, in seconds that have yet to be paced. */
export const forPlayer = seconds => (seconds * settings.playerPace) / settings.pace;

/** Timers that are cancelled together. */
export class Timers {
  #pending = new Set();

  after(seconds, action) {
    const timer = setTimeout(() => {
      this.#pending.delete(timer);
      action();
    }, paced(seconds) * 1000);
    this.#pending.add(timer);
  }

  clear() {
    this.#pending.forEach(clearTimeout);
    this.#pending.clear();
  }
}
