import { randomBytes, timingSafeEqual } from 'node:crypto';
import { ErrorCode, Protocol, ServerError } from '@colyseus/core';
import { isBot, newBot } from './bots.js';
import { NOT_PROVEN } from './door.js';
import { endGame, newGame, playerOf } from './game-service.js';
import { GuardedRoom } from './guarded-room.js';
import * as input from './input.js';
import { Match } from './match.js';
import { messages } from './messages.js';
import { QuickPlay } from './quick-play.js';
import { GameState, NO_ANSWER, PlayerState, RoomState } from './state.js';
import { Seconds, Timers, forPlayer, paced } from './timing.js';

export const MAX_PLAYERS = 10;

const sameText = (given, expected) => {
  const [a, b] = [Buffer.from(given ?? ''), Buffer.from(expected)];
  return a.length === b.length && timingSafeEqual(a, b);
};

/** The game's room: a friends' room that its host runs, or a quick-play room that runs itself. Players are keyed by session id. */
export class GameRoom extends GuardedRoom {
  #size;
  #quickPlay;
  #timers = new Timers();
  #heldSeats = new Map();
  /** The held seats whose player proved it, each with its socket's ticket and until when that socket may come. */
  #returning = new Map();
  /** What each player's seat was proven by, and the checks of it under way: a rematch shows the player as they are by then. */
  #proofs = new Map();
  #refreshes = new Map();
  #drawingQuestions = false;
  #ended = false;

  /** The session that may configure, start and offer a rematch. Quick play has none. */
  hostKey;
  match;

  get players() {
    return [...this.state.players.values()];
  }

  /** The seats of the room, bots' and people's. */
  get maxPlayers() {
    return this.#size;
  }

  get isFull() {
    return this.state.players.size >= this.#size;
  }

  /** Players may come, and settings change. */
  get isGathering() {
    return this.state.currentState === RoomState.Waiting && !this.#drawingQuestions;
  }

  /** How the creator's options shape the room. Without `searchSeconds` it is a friends' room. */
  plan(options) {
    const size = options.is_private_game === true ? undefined : input.whole(options.user_count, 2, MAX_PLAYERS);
    return size ? { size, searchSeconds: Seconds.search, isPublic: true } : { size: MAX_PLAYERS };
  }

  onCreate(options) {
    super.onCreate();
    const { size, searchSeconds, isPublic } = this.plan(options);
    this.maxClients = this.#size = size;
    if (searchSeconds !== undefined) this.#quickPlay = new QuickPlay(this, searchSeconds);
    this.setPrivate(!isPublic);

    const state = new GameState();
    state.gameType = input.text(options.assignedCategory) ?? state.gameType;
    state.questionTime = input.questionTime(options.assignedQuestionTime) ?? state.questionTime;
    this.setState(state);

    for (const [name, handle] of Object.entries(messages)) {
      this.onMessage(name, (client, payload) => {
        const player = state.players.get(client.sessionId);
        if (player) handle(this, { client, player }, payload ?? {});
      });
    }
  }

  /**
   * A player is seated under a user id only with the proof that the game service gave that player: a session's bearer token.
   * The seat shows the player as the game service knows them, whatever the options claim.
   */
  async onAuth(client, options) {
    const userId = input.userId(options, -input.MAX_INT32);
    const player = userId === undefined ? undefined : await this.constructor.prove(options);
    if (player?.userId !== userId) throw new ServerError(ErrorCode.AUTH_FAILED, NOT_PROVEN);
    return player;
  }

  /** Resolves to the player that the options prove, as `{ userId, profile }`, or to undefined. */
  static async prove(options) {
    const token = input.text(options?.token, 256);
    if (token === undefined) return undefined;
    try {
      return await playerOf(token);
    } catch (error) {
      console.error(`no player could be checked: ${error.cause?.message ?? error.message}`);
      return undefined;
    }
  }

  /**
   * The ticket for the socket that takes a held seat back; undefined when the seat is not held, null when it is not this
   * player's. Every member sees the session ids, so a held seat wants its player's proof, and then its own ticket.
   */
  ticketFor(sessionId, userId) {
    const player = this.#heldSeats.has(sessionId) && this.state.players.get(sessionId);
    if (!player) return undefined;
    if (userId !== player.userId) return null;
    const ticket = randomBytes(18).toString('base64url');
    this.#returning.set(sessionId, { ticket, until: performance.now() + this.seatReservationTime * 1000 });
    return ticket;
  }

  /** Whether the session's seat is held for a player who dropped. */
  holdsSeat(sessionId) {
    return this.#heldSeats.has(sessionId);
  }

  /** Gives a held seat up, as though its time had run out. */
  releaseSeat(sessionId) {
    this.#heldSeats.get(sessionId)?.reject();
  }

  /** A held seat stays reserved all along, but opens only after a proven re-entry, and then only to the socket with its ticket. */
  hasReservedSeat(sessionId) {
    if (!super.hasReservedSeat(sessionId)) return false;
    return !this.#heldSeats.has(sessionId) || performance.now() < (this.#returning.get(sessionId)?.until ?? 0);
  }

  /** The socket of a proven re-entry carries its ticket where the matchmaking reply put it, in place of the process id. */
  _onJoin(client, request) {
    const returning = this.#heldSeats.has(client.sessionId) && this.#returning.get(client.sessionId);
    if (returning && !sameText(new URL(request.url, 'ws://room').pathname.split('/').at(-2), returning.ticket))
      throw new Error('seat reservation expired.');
    return super._onJoin(client, request);
  }

  onJoin(client, options) {
    if (!this.isGathering) throw new Error('Oyun başladı');

    // The game tells players apart by user id. A guest who dropped may come back by the room code, in place of the old seat.
    const profile = { ...client.auth.profile, userId: client.auth.userId };
    const [twin] = [...this.state.players].find(([, player]) => player.userId === profile.userId) ?? [];
    if (twin !== undefined && (twin === this.hostKey || !this.#heldSeats.has(twin))) throw new Error('Zaten bu odadasın');
    if (twin !== undefined) this.#remove(twin);
    if (this.isFull) throw new Error('Oda dolu');

    if (!this.#quickPlay) this.hostKey ??= client.sessionId;
    this.state.hostName ||= profile.username;
    this.state.players.set(client.sessionId, new PlayerState(profile));
    this.#proofs.set(client.sessionId, options);
    this.#updateDoor();
    this.#quickPlay?.arrived();
  }

  async onLeave(client, consented) {
    const key = client.sessionId;
    const player = this.state.players.get(key);
    if (!player || this.#ended) return;
    player.isConnected = false;
    this.match?.closeIfAnswered();

    // A quick-play search does not wait for anyone: the others would be matched with an empty chair.
    const searching = this.#quickPlay && this.isGathering;
    if (!consented && !searching && (await this.#holdSeat(client, player))) return;
    if (this.#ended) return;

    // From the start of a game to the next one its players stay listed, for the race track and the finish screens.
    if (this.state.currentState !== RoomState.Waiting) return;
    if (key === this.hostKey) return this.#close();
    this.#remove(key);
    if (this.isGathering) this.#quickPlay?.left();
  }

  onDispose() {
    this.#stop();
    super.onDispose();
  }

  disconnect() {
    this.#stop();
    this.moveTo(RoomState.RoomClosed);
    return super.disconnect();
  }

  /** Publishes the new state at once: no later change may hide it, and no later message overtake it. */
  moveTo(roomState) {
    this.state.currentState = roomState;
    this.broadcastPatch();
  }

  addBot() {
    // A seat that matchmaking has promised to a person is not free, until a quick-play room has taken nobody new for a moment:
    // then a seat not yet taken would hold the game back for as long as its promise lasts.
    const promisedIsFree = this.#quickPlay?.keepsPromises === false;
    if (this.isGathering && !this.isFull && (promisedIsFree || !this.hasReachedMaxClients())) {
      const bot = newBot(this.players);
      this.state.players.set(`bot${bot.userId}`, bot);
    }
    this.#updateDoor();
  }

  async startGame() {
    // Whoever was taking a rematch up as the host started plays, once their seat's check is back.
    if (!this.isGathering) return;
    await Promise.all(this.#refreshes.values());
    const lineUp = this.players.filter(player => player.rematchAccepted);
    if (!this.isGathering || lineUp.length < 2) return;
    this.#drawingQuestions = true;
    this.#quickPlay?.stop();
    this.#updateDoor();

    // Still waiting, as far as the players know: that is the one state in which the game explains a closed room.
    const { state } = this;
    let game;
    try {
      game = await newGame(state.gameType, state.questionCount, lineUp.map(player => player.userId));
    } catch (error) {
      console.error(`room ${this.roomId}: no questions: ${error.cause?.message ?? error.message}`);
      this.clients.forEach(client => client.error(ErrorCode.APPLICATION_ERROR, 'Sorular alınamadı'));
      return this.#close();
    }
    if (this.#ended) return;

    this.#drawingQuestions = false;
    const { gameId, categoryOrder, questions } = game;
    this.match = new Match(this, questions);
    Object.assign(state, { gameId, categoryOrder, questionCount: questions.length, questionIndex: 0 });
    this.moveTo(RoomState.Starting);

    // Unasked, because after a rematch the game still holds the last batch and would not ask.
    this.broadcast('question_data', this.match.batch);
    this.#timers.after(Seconds.starting, () => {
      this.#removeWhere(player => !player.rematchAccepted);
      this.match.start();
    });
  }

  async offerRematch() {
    if (this.state.currentState !== RoomState.GameOver) return;
    await this.refreshSeat(this.hostKey);
    if (this.state.currentState !== RoomState.GameOver) return;
    this.match = undefined;
    this.#removeWhere((player, key) => !player.isConnected && !this.#heldSeats.has(key));
    this.state.players.forEach((player, key) =>
      Object.assign(player, { score: 0, currentAnswer: NO_ANSWER, rematchAccepted: key === this.hostKey || isBot(player) }));
    this.moveTo(RoomState.Waiting);
    this.#updateDoor();
  }

  /**
   * Shows the player of a seat again as the game service holds them: the game that they reported since they sat down may have
   * raised their level, and they may have taken a new name. One check at a time for a seat, however often its player asks.
   */
  refreshSeat(key) {
    if (!this.#refreshes.has(key)) this.#refreshes.set(key, this.#refresh(key).finally(() => this.#refreshes.delete(key)));
    return this.#refreshes.get(key);
  }

  async #refresh(key) {
    const player = this.state.players.get(key);
    const proven = player && (await this.constructor.prove(this.#proofs.get(key)));
    if (!proven || proven.userId !== player.userId) return;
    Object.assign(player, proven.profile);
    if (key === this.hostKey) this.state.hostName = player.username;
  }

  /** Resolves once the game service has the game's result, or has failed to take it. */
  async recordResult() {
    const { gameId, questionTime } = this.state;
    try {
      await endGame(gameId, questionTime, this.players);
    } catch (error) {
      console.error(`room ${this.roomId}: the result of game ${gameId} was not recorded: ${error.cause?.message ?? error.message}`);
    }
  }

  /** Resolves to whether the player came back in time. */
  async #holdSeat(client, player) {
    const seat = this.allowReconnection(client, paced(forPlayer(Seconds.seatHeld)));
    this.#heldSeats.set(client.sessionId, seat);
    const returned = await seat.promise.catch(() => undefined);
    this.#heldSeats.delete(client.sessionId);
    this.#returning.delete(client.sessionId);
    if (!returned) return false;

    player.isConnected = true;
    if (this.match) returned.send('question_data', this.match.batch);
    this.#timers.after(Seconds.settle, () => {
      if (!this.clients.includes(returned)) return;
      returned.send('reconnected', {
        switch_question: this.match?.awaitsAnswerOf(player) ?? false,
        current_question_start_time: this.match?.questionStartTime ?? 0,
      });
    });
    return true;
  }

  #removeWhere(test) {
    for (const [key, player] of [...this.state.players]) if (test(player, key)) this.#remove(key);
  }

  #remove(key) {
    if (this.state.players.has(key)) this.state.players.delete(key);
    this.#proofs.delete(key);
    this.#heldSeats.get(key)?.reject();
    this.clients.find(client => client.sessionId === key)?.leave(Protocol.WS_CLOSE_CONSENTED);
    this.#updateDoor();
  }

  /** Lets no one else in: a quick-play room is about to start. */
  closeDoor() {
    this.#updateDoor();
  }

  /** Tells matchmaking whether there is room. It counts connections and promised seats, but knows nothing of bots. */
  #updateDoor() {
    this.maxClients = this.#size - this.players.filter(isBot).length;
    if (this.isGathering && this.#quickPlay?.takesPeople !== false && !this.hasReachedMaxClients()) this.unlock();
    else this.lock();
  }

  #close() {
    if (this.#ended) return;
    this.#stop();
    this.moveTo(RoomState.RoomClosed);
    this.#updateDoor();
    this.#timers.after(Seconds.closing, () => this.disconnect());
  }

  #stop() {
    this.#ended = true;
    this.#timers.clear();
    this.#quickPlay?.stop();
    this.match?.stop();
  }
}
