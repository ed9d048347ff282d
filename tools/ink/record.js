#!/usr/bin/env node
'use strict';
// Records, with the inkjs runtime, the transcript of every test fixture
// (tests/Pugshift.Engine.Tests/Narrative/Fixtures/NAME.json -> NAME.transcript.json).
//   --check   write nothing; fail if a committed transcript differs
// A fixture whose run reports an error or warning fails: fixtures are meant to run clean.
const fs = require('fs');
const path = require('path');
const { play } = require('./lib/play');
const { repoRoot, fixturesDir, inkFilesIn } = require('./lib/paths');

const check = process.argv.includes('--check');
let failed = false;
for (const inkFile of inkFilesIn(fixturesDir)) {
  const base = inkFile.replace(/\.ink$/, '');
  const jsonFile = `${base}.json`;
  if (!fs.existsSync(jsonFile)) {
    continue;
  }
  const setupFile = `${base}.setup.json`;
  const setup = fs.existsSync(setupFile) ? JSON.parse(fs.readFileSync(setupFile, 'utf8')) : {};
  const { transcript, problems } = play(fs.readFileSync(jsonFile, 'utf8'), setup);
  const shown = path.relative(repoRoot, `${base}.transcript.json`);
  if (problems.length > 0) {
    console.error(`${shown}: the reference runtime reported:\n  ${problems.join('\n  ')}`);
    failed = true;
    continue;
  }
  const text = `${JSON.stringify(transcript, null, 2)}\n`;
  const target = `${base}.transcript.json`;
  if (check) {
    const committed = fs.existsSync(target) ? fs.readFileSync(target, 'utf8') : null;
    if (committed !== text) {
      console.error(`${shown}: differs from what inkjs produces now; run tools/ink/record.sh and review`);
      failed = true;
    }
  } else {
    fs.writeFileSync(target, text);
    console.log(`recorded ${shown}`);
  }
}
process.exit(failed ? 1 : 0);
