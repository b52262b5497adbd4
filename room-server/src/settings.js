const { env } = process;
const factor = text => (Number(text) > 0 ? Number(text) : undefined);
const pace = factor(env.ZEMBO_ROOM_PACE) ?? 1;

/** Everything the server takes from its environment. */
export const settings = {
  host: env.HOST || '127.0.0.1',
  port: Number(env.PORT || 47811),
  gameService: (env.ZEMBO_GAME_SERVICE || 'http://127.0.0.1:47810/api').replace(/\/+$/, ''),
  roomKey: env.ZEMBO_ROOM_KEY ?? '',
  exitWithParent: env.ZEMBO_EXIT_WITH_PARENT === '1',
  /** The server of a test build, whose load test seats made-up players without proof and whose hosts may add bots. */
  loadTest: env.ZEMBO_LOAD_TEST === '1',
  /** A factor on all of a room's waits; below 1, games run faster. */
  pace,
  /** Takes the place of `pace` where the room waits for a player: for an answer, or for a return. */
  playerPace: factor(env.ZEMBO_ROOM_PLAYER_PACE) ?? pace,
};
