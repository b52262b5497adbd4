import { isBot } from './bots.js';
import { Seconds, Timers } from './timing.js';

/** Runs a room that has no host: waits for people, gives the free seats to bots and starts the game. */
export class QuickPlay {
  #room;
  #search = new Timers();
  #nextStep = new Timers();
  #searchSeconds;
  #phase = 'empty';

  constructor(room, searchSeconds) {
    this.#room = room;
    this.#searchSeconds = searchSeconds;
  }

  /** To be called when a person has come or gone. */
  update() {
    const { players } = this.#room;
    if (this.#phase === 'empty') {
      this.#phase = 'searching';
      this.#search.after(this.#searchSeconds, () => {
        this.#phase = 'filling';
        if (!this.#room.isFull) this.#seatBot(1);
      });
    }

    // A newcomer's search page has yet to show everyone who is here, one by one.
    this.#plan(players.length);
  }

  stop() {
    this.#search.clear();
    this.#nextStep.clear();
  }

  #plan(arrivalsToShow) {
    this.#nextStep.clear();
    if (this.#room.isFull) this.#nextStep.after(arrivalsToShow * Seconds.arrival + Seconds.lineUp, () => this.#room.startGame());
    else if (this.#phase === 'filling') this.#nextStep.after(Seconds.arrival, () => this.#seatBot(arrivalsToShow));
  }

  #seatBot(arrivalsToShow) {
    if (!this.#room.players.every(isBot)) this.#room.addBot();
    this.#plan(arrivalsToShow);
  }
}
