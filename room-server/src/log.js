/** Refusals are told one line each, and only so many a minute: a flood of them must not push the rest out of the log. */
const LINES_PER_MINUTE = 30;
const MINUTE_MS = 60_000;

let told = 0;
let untold = 0;
let minute;

export function refusal(line) {
  if (minute === undefined) {
    minute = setTimeout(endMinute, MINUTE_MS);
    minute.unref();
  }
  if (++told <= LINES_PER_MINUTE) console.log(`refused: ${line}`);
  else untold++;
}

function endMinute() {
  if (untold > 0) console.log(`refused: ${untold} more in the last minute`);
  told = untold = 0;
  minute = undefined;
}
