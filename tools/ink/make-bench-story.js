#!/usr/bin/env node
'use strict';
// Writes the benchmark story: exactly 5,000 lines of output across 100 knots, with the
// usual mix of plain text, glue, inline conditionals, variables, function calls and
// sequences. Output: bench/Pugshift.Bench/Narrative/bench_5000.ink (compile it after).
const fs = require('fs');
const path = require('path');
const { benchDir } = require('./lib/paths');

const Knots = 100;
/**
 * Keep this a multiple of ten so the ten cases below stay evenly mixed; at 50, each case comes up
 * five times per knot.
 */
const LinesPerKnot = 50;
const out = [];
out.push('VAR coins = 0', 'VAR distance = 0.0', 'VAR mood = "calm"', 'LIST dims = (a), b', '-> knot_0', '');
out.push('=== function bonus(n)', '~ return n * 2 + 1', '');
out.push('=== function mood_word()', '{mood == "calm": steady|wild}', '');
for (let k = 0; k < Knots; k++) {
  out.push(`=== knot_${k}`);
  for (let l = 0; l < LinesPerKnot; l++) {
    // Each case yields one line of output, however many source lines it pushes: `~` lines print
    // nothing, and the glue `<>` joins its two lines into one.
    switch (l % 10) {
      case 0: out.push(`The pug runs through section ${k}, step ${l}.`); break;
      case 1: out.push('~ coins = coins + bonus(1)', `Coins now {coins}. #coins`); break;
      case 2: out.push('It jumps <>', 'over a gap.'); break;
      // bonus(1) adds 3, five times per knot, so coins first pass 50 in knot 3 (48 at step 1, 51
      // at step 11) and the rich branch starts at step 13.
      case 3: out.push('{coins > 50: A rich pug|A poor pug} keeps going.'); break;
      case 4: out.push('~ distance = distance + 1.5', 'Distance {distance} metres.'); break;
      case 5: out.push('{&Left|Right|Centre} lane, feeling {mood_word()}.'); break;
      // Inverting the list after each test makes the two branches alternate.
      case 6: out.push('{dims has a: Dimension A.|Dimension B.}', '~ dims = LIST_INVERT(dims)'); break;
      // Step 5 runs before this assignment, so knot 1 still prints "steady" there and "wild" from
      // step 15.
      case 7: out.push(`~ mood = "${k % 2 === 0 ? 'calm' : 'wild'}"`, 'The professor nods, {~approving|worried|amused}.'); break;
      case 8: out.push(`A line of plain narration number ${k * LinesPerKnot + l} with some words in it.`); break;
      default: out.push('Checkpoint {knot_' + k + '} reached. #checkpoint'); break;
    }
  }
  // The last knot must divert to END, as no knot follows it.
  out.push(k + 1 < Knots ? `-> knot_${k + 1}` : '-> END', '');
}
const target = path.join(benchDir, 'bench_5000.ink');
fs.mkdirSync(benchDir, { recursive: true });
fs.writeFileSync(target, `${out.join('\n')}\n`);
console.log(`wrote ${target}`);
