#!/usr/bin/env node
'use strict';
// Times inkjs playing the benchmark story: reset, then Continue() through all 5,000 lines.
// Prints one JSON line: { runtime, lines, runs, medianMs, linesPerSecond }.
const fs = require('fs');
const path = require('path');
const ink = require('inkjs/full');
const { benchDir } = require('./lib/paths');

const runs = Number(process.argv[2] || 30);
const json = fs.readFileSync(path.join(benchDir, 'bench_5000.json'), 'utf8');
const story = new ink.Story(json);
story.onError = (message) => {
  throw new Error(message);
};

function playThrough() {
  story.ResetState();
  let lines = 0;
  while (story.canContinue) {
    story.Continue();
    lines++;
  }
  return lines;
}

// Five untimed runs let the engine compile the hot code first, so the timings do not include
// warming up.
for (let i = 0; i < 5; i++) {
  playThrough();
}
const times = [];
let lines = 0;
for (let i = 0; i < runs; i++) {
  const start = process.hrtime.bigint();
  lines = playThrough();
  // The clock counts in nanoseconds; dividing by 1e6 gives milliseconds.
  times.push(Number(process.hrtime.bigint() - start) / 1e6);
}
// Without a comparator, sort would compare the numbers as text and put 10 before 9.
times.sort((a, b) => a - b);
/**
 * For 30 runs this takes index 15, the upper of the two middle values.
 */
const medianMs = times[Math.floor(times.length / 2)];
console.log(JSON.stringify({ runtime: 'inkjs 2.4.0', lines, runs, medianMs, linesPerSecond: Math.round(lines / (medianMs / 1000)) }));
