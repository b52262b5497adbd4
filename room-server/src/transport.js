import querystring from 'node:querystring';
import { Protocol, matchMaker } from '@colyseus/core';
import { WebSocketClient, WebSocketTransport } from '@colyseus/ws-transport';
import { refusal, tell } from './log.js';

const ROOM_PATH = /\/[a-zA-Z0-9_-]+\/([a-zA-Z0-9_-]+)$/;

function heartbeat() {
  this.pingCount = 0;
}

/** The sockets' way into the rooms. It tells a socket that it refuses in one line, where the server's own way logs a stack. */
export class RoomTransport extends WebSocketTransport {
  async onConnection(socket, request) {
    const address = request.socket.remoteAddress;
    socket.on('error', error => tell(`a socket from ${address} failed: ${error.message}`));
    socket.on('pong', heartbeat);
    socket.pingCount = 0;

    const [path, query = ''] = request.url.split('?', 2);
    const roomId = path.match(ROOM_PATH)?.[1];
    const client = new WebSocketClient(querystring.parse(query).sessionId, socket);
    try {
      // Matchmaking keeps its rooms in a plain object, where "constructor" names something too.
      const room = matchMaker.getRoomById(roomId);
      if (room?.roomId !== roomId || !room.hasReservedSeat(client.sessionId)) throw new Error('seat reservation expired.');
      await room._onJoin(client, request);
    } catch (error) {
      refusal(`a socket from ${address} for room ${roomId?.slice(0, 16)}: ${error.message}`);
      client.error(error.code, error.message, () => socket.close(Protocol.WS_CLOSE_WITH_ERROR));
    }
  }
}
