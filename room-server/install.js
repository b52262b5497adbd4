// Runs `npm ci` for the build. Projects and builds run in parallel, so they take turns, and only the first has anything to do.
import { spawnSync } from 'node:child_process';
import { mkdirSync, rmSync, statSync, writeFileSync } from 'node:fs';
import { setTimeout as sleep } from 'node:timers/promises';
import { fileURLToPath } from 'node:url';

const TIMEOUT_MS = 120_000;
const LOCK = 'obj/install.lock';
const STAMP = 'node_modules/.installed';

const modified = path => statSync(path, { throwIfNoEntry: false })?.mtimeMs ?? 0;

async function takeTurn() {
  mkdirSync('obj', { recursive: true });
  for (;;) {
    try {
      return mkdirSync(LOCK);
    } catch (error) {
      if (error.code !== 'EEXIST') throw error;
    }

    // A build that was killed leaves its lock behind.
    const since = modified(LOCK);
    if (since > 0 && Date.now() - since > TIMEOUT_MS) rmSync(LOCK, { recursive: true, force: true });
    await sleep(200);
  }
}

process.chdir(fileURLToPath(new URL('.', import.meta.url)));
await takeTurn();
try {
  if (modified(STAMP) < Math.max(modified('package.json'), modified('package-lock.json'))) {
    // Without a network this should fail at once rather than hold up the build.
    const command = 'npm ci --prefer-offline --fetch-retries=0 --fetch-timeout=20000';
    const { status } = spawnSync(command, { shell: true, stdio: 'inherit', timeout: TIMEOUT_MS });
    if (status === 0) writeFileSync(STAMP, '');
    else process.exitCode = 1;
  }
} finally {
  rmSync(LOCK, { recursive: true, force: true });
}
