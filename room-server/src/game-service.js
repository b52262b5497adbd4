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

function post(path, body) {
  return fetch(`${settings.gameService}${path}`, {
    method: 'POST',
    headers: { 'Content-Type': 'application/json', 'X-Room-Key': settings.roomKey },
    body: JSON.stringify(body),
    signal: AbortSignal.timeout(TIMEOUT_MS),
  });
}
