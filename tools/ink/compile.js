#!/usr/bin/env node
'use strict';
// Compiles ink stories to JSON next to them.
//   node compile.js                 every content/stories/*.ink
//   node compile.js FILE.ink ...    just these
//   node compile.js --all           stories, test fixtures and the benchmark story
//   --check                         write nothing; fail if a committed .json differs
// Compile errors are printed with file and line, and make the exit code 1.
const fs = require('fs');
const path = require('path');
const { compileFile } = require('./lib/compile');
const { repoRoot, storiesDir, fixturesDir, benchDir, inkFilesIn } = require('./lib/paths');

const args = process.argv.slice(2);
const check = args.includes('--check');
const all = args.includes('--all');
let files = args.filter((arg) => !arg.startsWith('--')).map((file) => path.resolve(file));
if (files.length === 0) {
  files = inkFilesIn(storiesDir);
  if (all) {
    files = files.concat(inkFilesIn(fixturesDir), inkFilesIn(benchDir));
  }
}

// Included files are compiled as part of the story that includes them.
const included = new Set();
for (const file of files) {
  for (const match of fs.readFileSync(file, 'utf8').matchAll(/^\s*INCLUDE\s+(.+?)\s*$/gm)) {
    included.add(path.resolve(path.dirname(file), match[1]));
  }
}

let failed = false;
for (const file of files.filter((f) => !included.has(f))) {
  const shown = path.relative(repoRoot, file);
  const { json, errors, warnings } = compileFile(file);
  for (const warning of warnings) {
    console.warn(`${shown}: ${warning}`);
  }
  if (json === null) {
    for (const error of errors) {
      console.error(`${shown}: ${error}`);
    }
    failed = true;
    continue;
  }
  const target = file.replace(/\.ink$/, '.json');
  const shownTarget = path.relative(repoRoot, target);
  if (check) {
    const committed = fs.existsSync(target) ? fs.readFileSync(target, 'utf8') : null;
    if (committed !== json) {
      console.error(`${shownTarget}: stale or missing; run tools/ink/compile.sh and commit the result`);
      failed = true;
    }
  } else {
    fs.writeFileSync(target, json);
    console.log(`compiled ${shown} -> ${shownTarget}`);
  }
}
process.exit(failed ? 1 : 0);
