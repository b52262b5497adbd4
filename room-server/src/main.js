import { createServer } from 'node:http';
import { Server } from '@colyseus/core';
import { guardConnections } from './connections.js';
import { CustomGameRoom } from './custom-game-room.js';
import { Door } from './door.js';
import { GameRoom } from './game-room.js';
import { MAX_INPUT_BYTES, serveMatchmaking } from './matchmaking.js';
import { settings } from './settings.js';
import { RoomTransport } from './transport.js';

/** A request that has not fully come by then is dropped: a caller that stalls would hold its socket for minutes. */
const REQUEST_MS = 4000;
const GOODBYE_MS = 200;

const http = createServer({ requestTimeout: REQUEST_MS, headersTimeout: REQUEST_MS, connectionsCheckingInterval: 500 });
const transport = new RoomTransport({ server: http, maxPayload: MAX_INPUT_BYTES });
const server = new Server({ transport, greet: false, gracefullyShutdown: false });
// Once the server has taken the request listeners over, so that the guard sees matchmaking's calls as well.
guardConnections(http);
server.define('GameRoom', GameRoom).filterBy(['user_count', 'assignedCategory', 'assignedQuestionTime', 'level_group']);
server.define('CustomGameRoom', CustomGameRoom);
serveMatchmaking(server, new Door({ GameRoom, CustomGameRoom }));

// Every other request is left unanswered by the server.
http.prependListener('request', (request, response) => {
  if (!request.url.includes('/matchmake') || !['GET', 'POST', 'OPTIONS'].includes(request.method)) response.writeHead(404).end();
});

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
