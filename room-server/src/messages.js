import * as input from './input.js';
import { settings } from './settings.js';

/** The game adds this to the seconds that an answer took. */
const ANSWER_TIME_OFFSET = 2;

/** What the game sends for an answer given after so many seconds on its clock: it rounds them up. */
export const answerOf = (answer, seconds) => ({ answer, answerTime: Math.ceil(seconds) + ANSWER_TIME_OFFSET });

const ofHost = handler => (room, sender, payload) => sender.client.sessionId === room.hostKey && handler(room, sender, payload);

const setting = (field, read) =>
  ofHost((room, _, payload) => {
    if (room.isGathering) room.state[field] = read(payload[field]) ?? room.state[field];
  });

/** What a room does with each message. One that comes from the wrong player, at the wrong time or in the wrong shape does nothing. */
export const messages = {
  set_game_category: setting('gameType', input.text),
  set_question_count: setting('questionCount', input.questionCount),
  set_question_time: setting('questionTime', input.questionTime),
  // A debug control: elsewhere a host could buy a room of beaten players, each of whom pays.
  add_bot: ofHost(room => settings.loadTest && room.addBot()),
  start_game: ofHost(room => room.startGame()),
  replay: ofHost(room => room.offerRematch()),

  async replay_accepted(room, { client, player }) {
    if (!room.isGathering) return;
    if (!player.rematchAccepted) await room.refreshSeat(client.sessionId);
    if (!room.isGathering || room.state.players.get(client.sessionId) !== player) return;
    player.rematchAccepted = true;
    room.broadcastPatch();
    room.broadcast('rematch_accepted');
  },

  get_question_data(room, { client }) {
    if (room.match) client.send('question_data', room.match.batch);
  },

  answer_question(room, { player }, payload) {
    const answer = input.whole(payload.answer, 0, 3);
    const answerTime = input.whole(payload.answerTime, ANSWER_TIME_OFFSET, input.MAX_INT32);
    if (answer === undefined) return;
    room.match?.answer(player, answer, answerTime === undefined ? Infinity : answerTime - ANSWER_TIME_OFFSET);
  },

  send_emoji(room, { player }, payload) {
    const emoji = input.text(payload.emoji);
    if (emoji) room.broadcast('show_emoji', { emoji, sender: player.userId });
  },
};
