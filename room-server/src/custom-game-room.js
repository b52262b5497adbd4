import { GameRoom, MAX_PLAYERS } from './game-room.js';
import { serverFull } from './guarded-room.js';
import * as input from './input.js';
import { settings } from './settings.js';

/** Made-up players choose their own ids, so only this keeps their rooms from taking the real players' place. */
const MAX_ROOMS = 1000;

const rooms = new Set();

/** The load test's room: a friends' room or, with "ai_game", one player against "ai_count" bots without a search. */
export class CustomGameRoom extends GameRoom {
  plan(options) {
    if (options.ai_game !== true) return { size: MAX_PLAYERS };
    return { size: 1 + (input.whole(options.ai_count, 1, MAX_PLAYERS - 1) ?? 1), searchSeconds: 0 };
  }

  onCreate(options) {
    if (rooms.size >= MAX_ROOMS) throw serverFull('load test room');
    super.onCreate(options);
    rooms.add(this);
  }

  onDispose() {
    rooms.delete(this);
    super.onDispose();
  }

  /**
   * The room is a test build's alone. There a made-up player of the load test needs no proof, for its id is nobody's: its games
   * credit no one. Anywhere else such a player would hold rooms and record games for whoever asks, and a real player would
   * get as many bots as they ask for, each of whom pays for being beaten.
   */
  static async prove(options) {
    if (!settings.loadTest) return undefined;
    const claimed = input.userId(options, -input.MAX_INT32);
    return claimed < 0 ? { userId: claimed, profile: input.profile(options) } : super.prove(options);
  }
}
