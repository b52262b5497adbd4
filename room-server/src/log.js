/** What strangers can cause is told one line each, and only so many lines a minute: a flood must not push the rest out of the log. */
const LINES_PER_MINUTE = 30;
const MINUTE_MS = 60_000;

let told = 0;
let untold = 0;
let minute;

export function tell(line) {
  if (minute === undefined) {
    minute = setTimeout(endMinute, MINUTE_MS);
    minute.unref();
  }
  if (++told <= LINES_PER_MINUTE) console.log(line);
  else untold++;
}

export const refusal = line => tell(`refused: ${line}`);

function endMinute() {
  if (untold > 0) console.log(`${untold} more lines of refusals and failed sockets in the last minute`);
  told = untold = 0;
  minute = undefined;
}
