import { ErrorCode, ServerError, matchMaker } from '@colyseus/core';
import { NOT_PROVEN } from './game-room.js';

// Re-entry names its seat by the session id alone, which every member of the room sees as a key of `players`. So the room
// is asked first whether the one who comes back may have it; matchmaking then answers as it would.
const joinById = matchMaker.joinById;
matchMaker.joinById = async (roomId, options = {}) => {
  const room = matchMaker.getRoomById(roomId);
  if (options?.sessionId && room?.admitsReturn && !(await room.admitsReturn(options.sessionId, options)))
    throw new ServerError(ErrorCode.AUTH_FAILED, NOT_PROVEN);
  return joinById(roomId, options);
};
