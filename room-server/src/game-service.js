import { MAX_INT32, profile, text, whole } from './input.js';
import { settings } from './settings.js';

const TIMEOUT_MS = 8000;

/** Has the game service record a game and draw its questions. It counts the seats by `userIds`, so bots are listed too. */
export async function newGame(gameType, questionCount, userIds) {
  const response = await post('/rooms/newGame', { gameType, questionCount, userIds });
  if (!response.ok) throw new Error(`the game service answered ${response.status}`);

  const reply = await response.json();
  const game = {
    gameId: whole(reply.gameId, 0, MAX_INT32),
    categoryOrder: text(reply.categoryOrder, 1024),
    // The game tells a two-option question by its empty third option.
    questions: reply.questions.slice(0, questionCount).map(q => ({ ...q, option_c: q.option_c ?? '', option_d: q.option_d ?? '' })),
  };
  if (game.gameId === undefined || !game.categoryOrder || game.questions.length === 0) throw new Error('the game service sent no game');
  return game;
}

/** Has the game service record each seat's score at a game's end, bots' too: it pays the players by them. */
export async function endGame(gameId, questionTime, players) {
  const [userIds, scores] = [players.map(player => player.userId), players.map(player => player.score)];
  const response = await post('/rooms/endGame', { gameId, questionTime, userIds, scores });
  if (!response.ok) throw new Error(`the game service answered ${response.status}`);
}

/**
 * The player to whom the game service gave this bearer token, with the name, picture, title and level that it holds for them;
 * undefined when it gave the token to nobody.
 */
export async function playerOf(token) {
  const response = await post('/rooms/checkPlayer', { token });
  if (response.status === 401) return undefined;
  if (!response.ok) throw new Error(`the game service answered ${response.status}`);
  const reply = await response.json();
  const userId = whole(reply.userId, 1, MAX_INT32);
  return userId && { userId, profile: profile({ ...reply, avatar: reply.profile_picture }) };
}

/**
 * The game service holds only so many connections from one address, and every call of the room server comes from this
 * machine's, beside the local windows' calls: beyond this many at once, calls wait their turn rather than be refused.
 */
const MOST_AT_ONCE = 32;
let running = 0;
const waiting = [];

/** Resolves to the reply with its body read, so that the connection is free again once its turn ends. */
async function post(path, body) {
  const signal = AbortSignal.timeout(TIMEOUT_MS);
  await turn(signal);
  try {
    const response = await fetch(`${settings.gameService}${path}`, {
      method: 'POST',
      headers: { 'Content-Type': 'application/json', 'X-Room-Key': settings.roomKey },
      body: JSON.stringify(body),
      signal,
    });
    const reply = await response.text();
    return { ok: response.ok, status: response.status, json: async () => JSON.parse(reply) };
  } finally {
    running--;
    waiting.shift()?.();
  }
}

function turn(signal) {
  if (running < MOST_AT_ONCE) {
    running++;
    return Promise.resolve();
  }
  return new Promise((resolve, reject) => {
    const go = () => {
      signal.removeEventListener('abort', stop);
      running++;
      resolve();
    };
    const stop = () => {
      waiting.splice(waiting.indexOf(go), 1);
      reject(signal.reason);
    };
    waiting.push(go);
    signal.addEventListener('abort', stop, { once: true });
  });
}
