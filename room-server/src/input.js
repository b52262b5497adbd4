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

/** The user id that a player claims. Real players count from 1; the ids below 0 are nobody's, and are left to bots and made-up players. */
export const userId = (options, min = 1) => whole(options?.user_id, min, MAX_INT32);

/** How a player wants to be shown. */
export const profile = options => ({
  username: text(options.username) ?? 'Oyuncu',
  avatar: text(options.avatar) ?? '1_0',
  profileItem: text(options.profile_item) ?? 'default',
  level: whole(options.level, 0, MAX_INT32 - 1) ?? 0,
});
