import { ErrorCode, ServerError, matchMaker } from '@colyseus/core';
import * as input from './input.js';

export const NOT_PROVEN = 'Oyuncu doğrulanamadı';
export const TOO_MANY = 'Çok fazla deneme, biraz sonra yeniden dene';

const METHODS = ['joinOrCreate', 'create', 'join', 'joinById'];

/** Seats that a player has been promised and not yet taken. A real client takes its seat within moments. */
const MAX_OPEN_SEATS = 2;
/** Seats that a player holds in all rooms, taken or not: one to play in, one held after a drop, and one on the way. */
const MAX_SEATS = 3;
const MAX_BUDGET_KEYS = 10_000;

/** Counts tries per key in windows of a fixed length. */
class Budget {
  #limit;
  #ms;
  #windows = new Map();

  constructor(limit, seconds) {
    this.#limit = limit;
    this.#ms = seconds * 1000;
  }

  /** Spends one try of the key; false when its window had none left. */
  spend(key) {
    const window = this.#window(key);
    return ++window.count <= this.#limit;
  }

  /** Gives back a try spent in the key's current window. */
  refund(key) {
    const window = this.#windows.get(key);
    if (window?.count > 0) window.count--;
  }

  isSpent(key) {
    return this.#window(key).count >= this.#limit;
  }

  #window(key) {
    const now = performance.now();
    if (this.#windows.size > MAX_BUDGET_KEYS) this.#sweep(now);
    let window = this.#windows.get(key);
    if (!window || now - window.start >= this.#ms) this.#windows.set(key, (window = { start: now, count: 0 }));
    return window;
  }

  #sweep(now) {
    for (const [key, { start }] of this.#windows) if (now - start >= this.#ms) this.#windows.delete(key);
  }
}

/**
 * Matchmaking's way in. A seat is promised only to a player whom the room's proof names, so whoever is not proven holds
 * nothing and learns nothing of the rooms; and each caller's tries are few, so that room codes cannot be guessed.
 */
export class Door {
  #rooms;
  /**
   * By address: asks that no proof bore out, and misses of made-up players, who choose their own ids. A check is counted
   * while it runs and given back once it proves someone, so that made-up tokens cost the game service a few checks an
   * address. Every player on one machine shares its address, so a flood from there holds them up too, but nobody elsewhere.
   */
  #unproven = new Budget(20, 10);
  /** By player: tries for a new seat, and room codes that led nowhere. */
  #tries = new Budget(10, 10);
  #misses = new Budget(10, 60);
  #seats = new Map();

  /** @param rooms the room classes by name, as the server defines them */
  constructor(rooms) {
    this.#rooms = new Map(Object.entries(rooms));
  }

  /** Resolves to the reply for a matchmaking call from this address, or throws a `ServerError`. */
  async enter(address, method, target, options) {
    if (!METHODS.includes(method)) throw new ServerError(ErrorCode.MATCHMAKE_NO_HANDLER, `invalid method "${method}"`);
    const byId = method === 'joinById';
    const Room = byId ? (roomById(target)?.constructor ?? this.#rooms.get('GameRoom')) : this.#rooms.get(target);
    if (!Room) return matchMaker[method](target, options);

    // Proven before anything is told of the room: whoever is not proven learns nothing of the rooms.
    if (!this.#unproven.spend(address)) throw tooMany();
    const reentry = byId && Boolean(options.sessionId);
    const player = (await Room.prove(options))?.userId;
    if (player === undefined || (!reentry && input.userId(options, -input.MAX_INT32) !== player))
      throw new ServerError(ErrorCode.AUTH_FAILED, NOT_PROVEN);
    this.#unproven.refund(address);

    // Once its misses are spent, a guesser hears nothing more, hit or miss.
    const room = byId ? roomById(target) : undefined;
    if (byId && (this.#misses.isSpent(player) || (!room && !this.#misses.spend(player)))) throw tooMany();
    if (byId && !room && input.text(options.token, 256) === undefined) this.#unproven.spend(address);
    return reentry ? this.#return(room, target, options, player) : this.#reserve(method, target, options, player);
  }

  async #return(room, roomId, options, player) {
    const ticket = room?.ticketFor?.(options.sessionId, player);
    if (ticket === null) throw new ServerError(ErrorCode.AUTH_FAILED, NOT_PROVEN);
    const reply = await matchMaker.joinById(roomId, options);

    // Every member sees the session id, so the socket that takes a held seat names it by a ticket that only its player gets.
    return ticket ? { ...reply, room: { ...reply.room.toJSON(), processId: ticket } } : reply;
  }

  async #reserve(method, target, options, player) {
    if (!this.#tries.spend(player)) throw tooMany();
    if (this.#seats.size > MAX_BUDGET_KEYS) this.#seats.forEach((seats, key) => seats.some(isKept) || this.#seats.delete(key));
    let seats = this.#seats.get(player);
    if (!seats) this.#seats.set(player, (seats = []));
    for (let i = seats.length - 1; i >= 0; i--) if (!isKept(seats[i])) seats.splice(i, 1);
    if (seats.filter(isPromised).length >= MAX_OPEN_SEATS) throw tooMany();

    // A seat taken keeps its room open as long as its socket stays: without a limit one player could fill the server. Seats
    // held after a drop give way, oldest first, since the game goes back only to the room it was in last. The load test seats
    // each made-up player in many rooms, whose number the load test's own room keeps within bounds.
    const givenUp = player < 0 ? [] : seats.filter(isHeldAfterDrop).slice(0, Math.max(0, seats.length + 1 - MAX_SEATS));
    if (player >= 0 && seats.length - givenUp.length >= MAX_SEATS) throw tooMany();

    // Counted before matchmaking awaits anything, so that calls at once are counted too.
    const seat = {};
    seats.push(seat);
    try {
      const reply = await matchMaker[method](target, options);
      Object.assign(seat, { roomId: reply.room.roomId, sessionId: reply.sessionId });
      for (const held of givenUp) roomById(held.roomId)?.releaseSeat(held.sessionId);
      return reply;
    } catch (error) {
      seats.splice(seats.indexOf(seat), 1);
      throw error;
    }
  }
}

/** Matchmaking keeps its rooms in a plain object, where "constructor" names something too. */
function roomById(roomId) {
  const room = matchMaker.getRoomById(roomId);
  return room?.roomId === roomId ? room : undefined;
}

const tooMany = () => new ServerError(ErrorCode.MATCHMAKE_UNHANDLED, TOO_MANY);

/** A seat that is still being reserved, or that is reserved and not yet taken. */
const isPromised = seat => {
  if (seat.roomId === undefined) return true;
  const room = roomById(seat.roomId);
  return room?.reservedSeats[seat.sessionId] !== undefined && !room.holdsSeat?.(seat.sessionId);
};

/** A seat that its room keeps for a player who dropped, until they come back or their time runs out. */
const isHeldAfterDrop = seat => seat.roomId !== undefined && Boolean(roomById(seat.roomId)?.holdsSeat?.(seat.sessionId));

/** A seat that is promised, held, or taken by a socket that is still there. */
const isKept = seat =>
  isPromised(seat) || isHeldAfterDrop(seat) || Boolean(roomById(seat.roomId)?.clients.some(client => client.sessionId === seat.sessionId));
