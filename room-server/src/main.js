import { Server } from '@colyseus/core';
import { WebSocketTransport } from '@colyseus/ws-transport';
import { CustomGameRoom } from './custom-game-room.js';
import { GameRoom } from './game-room.js';
import './reentry.js';
import { settings } from './settings.js';

/** Join options and messages are a few hundred bytes at most. */
const MAX_INPUT_BYTES = 4096;
const MAX_DRAINED_BYTES = 1024 * 1024;
const GOODBYE_MS = 200;

const transport = new WebSocketTransport({ maxPayload: MAX_INPUT_BYTES });
const server = new Server({ transport, greet: false, gracefullyShutdown: false });
server.define('GameRoom', GameRoom).filterBy(['user_count', 'assignedCategory', 'assignedQuestionTime', 'level_group']);
server.define('CustomGameRoom', CustomGameRoom);

// Matchmaking reads a body of any length, and leaves every other request unanswered.
transport.server.prependListener('request', (request, response) => {
  if (!request.url.includes('/matchmake') || !['GET', 'POST', 'OPTIONS'].includes(request.method)) response.writeHead(404).end();
  else refuseLongBody(request, response);
});

/** Answers 413 in place of matchmaking once a body is too long, and reads the rest, up to a point, so that the caller hears it. */
function refuseLongBody(request, response) {
  let length = 0;
  const count = chunk => {
    length += chunk.length;
    if (length > MAX_DRAINED_BYTES) return request.destroy();
    if (length <= MAX_INPUT_BYTES || response.headersSent) return;

    for (const event of ['data', 'end']) {
      for (const listener of request.listeners(event)) if (listener !== count) request.off(event, listener);
    }
    const reason = { error: `The body is longer than ${MAX_INPUT_BYTES} bytes.` };
    response.writeHead(413, { 'Content-Type': 'application/json' }).end(JSON.stringify(reason));
  };
  request.on('data', count);
}

try {
  await server.listen(settings.port, settings.host);
} catch (error) {
  console.error(`cannot listen on ${settings.host}:${settings.port}: ${error.message}`);
  process.exit(1);
}

// One connection's fault must not end everybody's games.
process.on('uncaughtException', error => console.error(error));

let stopping = false;
function stop() {
  if (stopping) return;
  stopping = true;
  setTimeout(() => process.exit(0), GOODBYE_MS);
  server.gracefullyShutdown(false).then(() => process.exit(0));
}

process.on('SIGINT', stop).on('SIGTERM', stop);

// The pipe closes however the parent ends, even when it is killed.
if (settings.exitWithParent) process.stdin.on('end', stop).on('error', stop).resume();

console.log(`listening on ${transport.server.address().port}`);
