import { timingSafeEqual } from 'node:crypto';
import { ErrorCode } from '@colyseus/core';
import { settings } from './settings.js';

/** Join options and messages are a few hundred bytes at most. */
export const MAX_INPUT_BYTES = 4096;
const MAX_DRAINED_BYTES = 1024 * 1024;

/** What matchmaking has always answered with, so that a browser may call it too. */
const HEADERS = {
  'Access-Control-Allow-Headers': 'Origin, X-Requested-With, Content-Type, Accept',
  'Access-Control-Allow-Methods': 'OPTIONS, POST, GET',
  'Access-Control-Allow-Origin': '*',
  'Access-Control-Max-Age': 2592000,
  'Content-Type': 'application/json',
};

/**
 * Takes matchmaking's calls over from the server, which reads a body of any length, reserves a seat for anyone and lists the
 * open rooms, with the ids that their sockets take, to anyone.
 */
export function serveMatchmaking(server, door) {
  const answerOthers = server.handleMatchMakeRequest.bind(server);
  server.handleMatchMakeRequest = (request, response) => {
    if (request.method === 'GET' && !holdsRoomKey(request)) return response.writeHead(200, HEADERS).end('[]');
    if (request.method !== 'POST') return answerOthers(request, response);
    const words = request.url.match(server.allowedRoomNameChars) ?? [];
    const at = words.indexOf(server.matchmakeRoute);
    readBody(request, response, async body => {
      let reply;
      try {
        reply = await door.enter(request.socket.remoteAddress, words[at + 1], words[at + 2] ?? '', options(body));
      } catch (error) {
        // There is no code when the body was not JSON.
        reply = { code: error instanceof SyntaxError ? undefined : error.code || ErrorCode.MATCHMAKE_UNHANDLED, error: error.message };
      }
      response.writeHead(200, HEADERS).end(JSON.stringify(reply));
    });
  };
}

/** The game service's key shows the server's own keeper, who may see the rooms. */
function holdsRoomKey(request) {
  const [given, expected] = [Buffer.from(request.headers['x-room-key'] ?? ''), Buffer.from(settings.roomKey)];
  return expected.length > 0 && given.length === expected.length && timingSafeEqual(given, expected);
}

function options(body) {
  const value = JSON.parse(body);
  return typeof value === 'object' && value !== null && !Array.isArray(value) ? value : {};
}

/** Answers 413 in place of matchmaking once a body is too long, and reads the rest, up to a point, so that the caller hears it. */
function readBody(request, response, then) {
  const chunks = [];
  let length = 0;
  request.on('data', chunk => {
    length += chunk.length;
    if (length > MAX_DRAINED_BYTES) return request.destroy();
    if (length <= MAX_INPUT_BYTES) return chunks.push(chunk);
    if (response.headersSent) return;
    const reason = { error: `The body is longer than ${MAX_INPUT_BYTES} bytes.` };
    response.writeHead(413, { 'Content-Type': 'application/json' }).end(JSON.stringify(reason));
  });
  request.on('end', () => length <= MAX_INPUT_BYTES && then(Buffer.concat(chunks).toString()));
}
