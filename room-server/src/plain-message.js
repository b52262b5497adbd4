// The server's decoders believe every length they read, so a few bytes could make them loop or allocate without end.
// The game sends nothing but a short name and a flat record, and only that gets through to them.

const NIL = 0xc0;

/** The bytes that follow each MessagePack prefix of a fixed size: null, booleans, floats and integers. */
const FIXED_SIZES = { 0xc0: 0, 0xc2: 0, 0xc3: 0, 0xca: 4, 0xcb: 8, 0xcc: 1, 0xcd: 2, 0xce: 4, 0xcf: 8, 0xd0: 1, 0xd1: 2, 0xd2: 4, 0xd3: 8 };

const isShortText = prefix => (prefix & 0xe0) === 0xa0;
const isSmallMap = prefix => (prefix & 0xf0) === 0x80;

/** Where the number, text, boolean or null at `at` ends; NaN for anything else. */
function endOfScalar(bytes, at) {
  const prefix = bytes[at];
  if (prefix < 0x80 || prefix >= 0xe0) return at + 1;
  if (isShortText(prefix)) return at + 1 + (prefix & 0x1f);
  if (prefix === 0xd9) return at + 2 + bytes[at + 1];
  return at + 1 + FIXED_SIZES[prefix];
}

/** Whether a message frame holds a short name and then nothing, null, or a small map of scalars. */
export function isPlainMessage(bytes) {
  if (!isShortText(bytes[1])) return false;
  let at = endOfScalar(bytes, 1);
  if (isSmallMap(bytes[at])) {
    for (let left = 2 * (bytes[at++] & 0x0f); left > 0; left--) at = endOfScalar(bytes, at);
  } else if (bytes[at] === NIL) {
    at++;
  }
  return at === bytes.length;
}
