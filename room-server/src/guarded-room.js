import { randomInt } from 'node:crypto';
import { ClientState, ErrorCode, Protocol, Room, ServerError } from '@colyseus/core';
import { refusal } from './log.js';
import { isPlainMessage } from './plain-message.js';

const MAX_ROOMS = 5000;
const MAX_FRAMES_PER_SECOND = 200;
const MAX_UNREAD_BYTES = 1024 * 1024;

const roomIds = new Set();

/** Refuses a new room. A plain error would have matchmaking log its stack, every time anyone asks. */
export function serverFull(kind = 'room') {
  refusal(`a new ${kind}: the server is full`);
  return new ServerError(ErrorCode.MATCHMAKE_UNHANDLED, 'Sunucu dolu');
}

/** A room with a six-digit id that survives whatever a client sends. */
export class GuardedRoom extends Room {
  #frames = new WeakMap();

  onCreate() {
    if (roomIds.size >= MAX_ROOMS) throw serverFull();
    do this.roomId = String(randomInt(100_000, 1_000_000));
    while (roomIds.has(this.roomId));
    roomIds.add(this.roomId);

    // Without a prototype, "constructor" and "__proto__" name neither a handler nor a seat.
    this.onMessageHandlers = Object.create(null);
    this.reservedSeats = Object.create(null);
    this.onMessage('*', () => {});
  }

  onDispose() {
    roomIds.delete(this.roomId);
  }

  hasReservedSeat(sessionId) {
    return typeof sessionId === 'string' && super.hasReservedSeat(sessionId);
  }

  _onMessage(client, bytes) {
    if (this.#floods(client)) return client.ref.terminate();

    // Replies to a client that has not acknowledged its join would pile up unsent.
    if (bytes[0] === Protocol.ROOM_DATA && (client.state !== ClientState.JOINED || !isPlainMessage(bytes))) return;
    try {
      super._onMessage(client, bytes);
    } catch (error) {
      console.error(`room ${this.roomId}: a message failed:`, error);
    }
  }

  #floods(client) {
    const second = Math.floor(performance.now() / 1000);
    const seen = this.#frames.get(client);
    const count = seen?.second === second ? seen.count + 1 : 1;
    this.#frames.set(client, { second, count });
    return count > MAX_FRAMES_PER_SECOND || client.ref.bufferedAmount > MAX_UNREAD_BYTES;
  }
}
