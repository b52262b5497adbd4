import { isBot } from './bots.js';
import { settings } from './settings.js';
import { Seconds, Timers } from './timing.js';

/**
 * Runs a room that has no host: waits for people, gives the free seats to bots and starts the game. Its clock runs from the
 * first arrival, and nobody's coming or going sets it back: once the search and a seat's worth of time per player have
 * passed, the room takes nobody new, bots fill it, seats promised before then go to bots too once their sockets had a moment
 * to come, and the game starts, well within the time the game waits for a search.
 */
export class QuickPlay {
  #room;
  #searchSeconds;
  #clock = new Timers();
  #start = new Timers();
  #phase = 'empty';
  #openedAt = 0;
  /** When every search page has shown all who came so far, in seconds from the first arrival. */
  #shownAt = 0;

  constructor(room, searchSeconds) {
    this.#room = room;
    this.#searchSeconds = searchSeconds;
  }

  /** Whether people may still come. */
  get takesPeople() {
    return this.#phase !== 'closing' && this.#phase !== 'closed';
  }

  /** Whether a seat promised to someone is still theirs. */
  get keepsPromises() {
    return this.#phase !== 'closed';
  }

  /** To be called when a person has come. */
  arrived() {
    if (this.#phase === 'empty') this.#open();

    // A newcomer's search page has yet to show everyone who is here, one by one.
    this.#shownAt = Math.max(this.#shownAt, this.#now() + this.#room.players.length * Seconds.arrival);
    this.#planStart();
  }

  /** To be called when a person has gone while the room gathers. */
  left() {
    if (this.#phase === 'closed') this.#seatBots(Infinity);
    else if (!this.#room.isFull) this.#start.clear();
  }

  stop() {
    this.#clock.clear();
    this.#start.clear();
  }

  #open() {
    this.#phase = 'searching';
    this.#openedAt = performance.now();
    this.#clock.after(this.#searchSeconds, () => {
      this.#phase = 'filling';
      this.#fill();
    });
    const closing = this.#searchSeconds + this.#room.maxPlayers * Seconds.arrival;
    this.#clock.after(closing, () => {
      this.#phase = 'closing';
      this.#room.closeDoor();
      this.#seatBots(Infinity);
    });
    this.#clock.after(closing + Seconds.promised, () => {
      this.#phase = 'closed';
      this.#seatBots(Infinity);
      this.#planStart(true);
    });
  }

  /** A bot a second, however people come and go meanwhile. */
  #fill() {
    if (this.#phase !== 'filling') return;
    this.#seatBots(1);
    this.#clock.after(Seconds.arrival, () => this.#fill());
  }

  #seatBots(most) {
    if (this.#room.players.every(isBot)) return;
    for (let seated = 0; seated < most && !this.#room.isFull; seated++) {
      const before = this.#room.players.length;
      this.#room.addBot();
      if (this.#room.players.length === before) return;

      // The others' pages show one arrival a second.
      this.#shownAt = Math.max(this.#shownAt, this.#now()) + Seconds.arrival;
      this.#planStart();
    }
  }

  /** Once the room is full, or its door has closed, the game starts as soon as every page has shown the line-up. */
  #planStart(anyway = false) {
    if (!anyway && !this.#room.isFull) return;
    this.#start.clear();
    this.#start.after(Math.max(0, this.#shownAt + Seconds.lineUp - this.#now()), () => this.#room.startGame());
  }

  /** Seconds on the room's clock since the first arrival. */
  #now() {
    return (performance.now() - this.#openedAt) / 1000 / settings.pace;
  }
}
