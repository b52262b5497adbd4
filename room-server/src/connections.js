import { readFileSync } from 'node:fs';

const MOST_EVER = 4000;
const MOST_EVER_PER_ADDRESS = 512;

/**
 * Bounds the connections that the server holds, in all and from one address: silent connections by the thousand would
 * take the process to its limit of open files. A connection waits until a request's headers have come, and again once it
 * is answered and kept open; the server drops it when its header or keep-alive time-out passes. At a limit, a new
 * connection takes the place of the one that has waited longest, so a flood of them cannot keep an honest caller out;
 * only when none waits (every one is in a call, or a room's socket) is the new one refused.
 */
export function guardConnections(http, most = defaultMost(), mostPerAddress = Math.min(MOST_EVER_PER_ADDRESS, most >> 1)) {
  /** Every held socket with its peer's key. Insertion keeps the order of arrival, so the first that waits is the longest. */
  const held = new Map();
  const waiting = new Set();
  const peers = new Map();

  const makeRoom = (hasRoom, queue) => {
    if (hasRoom) return true;
    const [longest] = queue;
    if (longest === undefined) return false;
    release(longest);
    longest.destroy();
    return true;
  };
  const release = socket => {
    const key = held.get(socket);
    if (key === undefined) return;
    const peer = peers.get(key);
    held.delete(socket);
    waiting.delete(socket);
    peer.sockets.delete(socket);
    peer.waiting.delete(socket);
    if (peer.sockets.size === 0) peers.delete(key);
  };
  const busy = socket => {
    waiting.delete(socket);
    peers.get(held.get(socket))?.waiting.delete(socket);
  };
  const wait = socket => {
    const peer = peers.get(held.get(socket));
    if (peer === undefined || socket.destroyed) return;
    waiting.add(socket);
    peer.waiting.add(socket);
  };

  http.on('connection', socket => {
    const key = peerOf(socket.remoteAddress);
    const peer = peers.get(key) ?? { sockets: new Set(), waiting: new Set() };
    if (!makeRoom(peer.sockets.size < mostPerAddress, peer.waiting) || !makeRoom(held.size < most, waiting)) {
      socket.destroy();
      return;
    }
    peers.set(key, peer);
    held.set(socket, key);
    peer.sockets.add(socket);
    wait(socket);
    socket.once('close', () => release(socket));
  });
  http.prependListener('request', (request, response) => {
    busy(request.socket);
    response.once('finish', () => wait(request.socket));
  });
  http.prependListener('upgrade', request => busy(request.socket));
}

/** IPv4 as itself, also through a dual-stack socket; IPv6 by its /64, which one machine is commonly given whole. */
export function peerOf(address = '') {
  if (address.startsWith('::ffff:') && address.includes('.')) return address.slice(7);
  if (!address.includes(':') || address === '::1') return address;
  const [head, tail = ''] = address.split('::');
  const front = head ? head.split(':') : [];
  const back = tail ? tail.split(':') : [];
  const groups = address.includes('::') ? [...front, ...Array(8 - front.length - back.length).fill('0'), ...back] : front;
  return groups.slice(0, 4).map(group => group.toLowerCase().replace(/^0+(?=.)/, '')).join(':');
}

/** A quarter of the open files that this process may have, and never more than the rooms need. */
function defaultMost() {
  let limit = 1024;
  try {
    const words = /^Max open files\s+(\S+)/m.exec(readFileSync('/proc/self/limits', 'utf8'));
    if (words) limit = words[1] === 'unlimited' ? Infinity : Number(words[1]) || limit;
  } catch {
    // Not Linux: the usual soft limit.
  }
  return Math.max(64, Math.min(MOST_EVER, Math.floor(limit / 4)));
}
