// A state field of the wrong type makes every later patch throw, so whatever comes from outside passes through here.

export const MAX_INT32 = 2 ** 31 - 1;

/** The value if it is a whole number within the bounds, or the decimal text of one; otherwise undefined. */
export function whole(value, min, max) {
  const number = typeof value === 'string' && /^-?\d+$/.test(value) ? Number(value) : value;
  return Number.isInteger(number) && number >= min && number <= max ? number : undefined;
}

/** The value, cut to length, if it is a text that is not empty; otherwise undefined. */
export function text(value, maxLength = 64) {
  return typeof value === 'string' && value !== '' ? value.slice(0, maxLength).toWellFormed() : undefined;
}

export const questionCount = value => whole(value, 1, 70);

export const questionTime = value => whole(value, 5, 120);

/** Who a player says they are. Negative user ids are kept for bots. */
export const profile = options => ({
  userId: whole(options.user_id, 0, MAX_INT32) ?? 0,
  username: text(options.username) ?? 'Oyuncu',
  avatar: text(options.avatar) ?? '1_0',
  profileItem: text(options.profile_item) ?? 'default',
  level: whole(options.level, 0, MAX_INT32 - 1) ?? 0,
});
