import { readFileSync } from 'node:fs';

const MOST_EVER = 4000;
const MOST_EVER_PER_ADDRESS = 512;

/**
 * Bounds the connections that the server holds, in all and from one address: silent connections by the thousand would
 * take the process to its limit of open files. A connection that has not sent a request's headers yet is silent (the
 * server drops it when its header time-out passes). At a limit, a new connection takes the place of the one that has
 * been silent longest, so a flood of them cannot keep an honest caller out; only when none is silent is it refused.
 */
export function guardConnections(http, most = defaultMost(), mostPerAddress = Math.min(MOST_EVER_PER_ADDRESS, most >> 1)) {
  /** Every held socket with its peer's key; insertion keeps the order of arrival, so the first silent one is the longest. */
  const held = new Map();
  const silent = new Set();
  const peers = new Map();

  const makeRoom = (hasRoom, waiting) => {
    if (hasRoom) return true;
    const [longest] = waiting;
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
    silent.delete(socket);
    peer.sockets.delete(socket);
    peer.silent.delete(socket);
    if (peer.sockets.size === 0) peers.delete(key);
  };
  const spoke = socket => {
    silent.delete(socket);
    peers.get(held.get(socket))?.silent.delete(socket);
  };

  http.on('connection', socket => {
    const key = peerOf(socket.remoteAddress);
    const peer = peers.get(key) ?? { sockets: new Set(), silent: new Set() };
    if (!makeRoom(peer.sockets.size < mostPerAddress, peer.silent) || !makeRoom(held.size < most, silent)) {
      socket.destroy();
      return;
    }
    peers.set(key, peer);
    held.set(socket, key);
    peer.sockets.add(socket);
    peer.silent.add(socket);
    silent.add(socket);
    socket.once('close', () => release(socket));
  });
  http.prependListener('request', request => spoke(request.socket));
  http.prependListener('upgrade', request => spoke(request.socket));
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
