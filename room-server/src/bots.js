import { randomInt } from 'node:crypto';
import { CORRECT, PlayerState } from './state.js';

const NAMES = ['Ada', 'Efe', 'Ece', 'Can', 'Naz', 'Mert', 'Elif', 'Kaan', 'Duru', 'Arda', 'Defne', 'Emre'];
const ACCURACY = 0.55;
const FASTEST_SECONDS = 2;
const SLOWEST_SECONDS = 8;

const bots = new WeakSet();

// Not by the id: the load test's made-up players share the negative ones, which no real player has.
export const isBot = player => bots.has(player);

/** A bot unlike any of the players, at the level of the first of them. Its name says what it is. */
export function newBot(players) {
  const free = NAMES.map((name, index) => ({ userId: -1 - index, username: `Bot ${name}`, gender: index % 2 ? 1 : 2 }))
    .filter(bot => players.every(player => player.userId !== bot.userId));
  const { userId, username, gender } = free[randomInt(free.length)];
  const bot = new PlayerState({ userId, username, avatar: `${gender}_${randomInt(9)}`, profileItem: 'default', level: players[0].level });
  bots.add(bot);
  return bot;
}

/** What a bot will answer, and after how many seconds on the clock. */
export function botAnswer(question, questionTime) {
  const options = question.option_c ? 4 : 2;
  return {
    answer: Math.random() < ACCURACY ? CORRECT : randomInt(1, options),
    seconds: randomInt(FASTEST_SECONDS, Math.min(SLOWEST_SECONDS, questionTime) + 1),
  };
}
