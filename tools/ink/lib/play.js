'use strict';
// Plays a compiled story with the inkjs runtime and writes down what happened: the
// transcript our own runtime must reproduce. The rules here are mirrored by the .NET
// test harness (tests/Pugshift.Engine.Tests/Narrative/TranscriptPlayer.cs).
const ink = require('inkjs/full');

const MaxChoices = 40;
const MaxLines = 2000;
const DefaultSeed = 1;
// ink's error types: 0 author note, 1 warning, 2 error.
const ErrorTypeError = 2;

/**
 * Turns a runtime value into plain JSON data: a list becomes its items' full names in order,
 * another object its text as a divert, and numbers, strings and booleans stay as they are.
 */
function valueForTranscript(value) {
  if (value instanceof ink.InkList) {
    return { list: value.orderedItems.map((pair) => pair.Key.fullName) };
  }
  if (value !== null && typeof value === 'object') {
    return { divert: String(value) };
  }
  return value;
}

function globalNames(json) {
  const root = JSON.parse(json).root;
  // The last element of the root container holds its named parts; global variables are the "VAR="
  // entries under "global decl".
  const named = root[root.length - 1] || {};
  const names = [];
  for (const item of named['global decl'] || []) {
    if (item && typeof item === 'object' && typeof item['VAR='] === 'string') {
      names.push(item['VAR=']);
    }
  }
  return names;
}

function knotNames(json) {
  const root = JSON.parse(json).root;
  const named = root[root.length - 1] || {};
  // Leaves out the declarations and the keys starting with "#", which are not knots.
  return Object.keys(named).filter((name) => name !== 'global decl' && !name.startsWith('#')).sort();
}

// setup: { seed, path, args } from the fixture's optional .setup.json.
function play(json, setup) {
  const story = new ink.Story(json);
  const events = [];
  const problems = [];
  story.onError = (message, type) => problems.push(`${type === ErrorTypeError ? 'error' : 'warning'}: ${message}`);
  story.allowExternalFunctionFallbacks = true;
  // Set before anything plays, so that random results repeat. A seed of 0 is kept, as only null or
  // undefined falls back to the default.
  story.state.storySeed = setup.seed ?? DefaultSeed;
  story.BindExternalFunction('ext_add', (a, b) => a + b, true);
  story.BindExternalFunction('ext_shout', (text) => `${String(text).toUpperCase()}!`);
  story.BindExternalFunction('ext_note', (value) => {
    events.push({ external: 'ext_note', args: [valueForTranscript(value)] });
  });
  const names = globalNames(json);
  for (const name of names) {
    // Changes go into the same array as lines and choices, which records their order relative to
    // each other.
    story.ObserveVariable(name, (variable, value) => events.push({ observed: variable, value: valueForTranscript(value) }));
  }

  const transcript = {
    globalTags: story.globalTags ?? [],
    knotTags: Object.fromEntries(knotNames(json).map((knot) => [knot, story.TagsForContentAtPath(knot) ?? []])),
    events,
  };
  if (setup.path) {
    story.ChoosePathString(setup.path, true, setup.args ?? []);
  }

  let lines = 0;
  for (let turn = 0; ; turn++) {
    while (story.canContinue && lines < MaxLines) {
      const text = story.Continue();
      lines++;
      events.push({ line: text, tags: [...story.currentTags] });
    }
    const choices = story.currentChoices;
    // Turns count from 0, so turns 0 to 39 may choose and turn 40 ends the play; this stops
    // stories that loop for ever.
    if (choices.length === 0 || turn >= MaxChoices || lines >= MaxLines) {
      break;
    }
    // Goes round the choices by turn: with three on offer each time, turns 0 to 4 take 0, 1, 2, 0,
    // 1.
    const chosen = turn % choices.length;
    events.push({ choices: choices.map((c) => ({ text: c.text, tags: c.tags ?? [] })), chose: chosen });
    story.ChooseChoiceIndex(chosen);
  }

  // Read after the last turn, so these are the final values.
  transcript.variables = Object.fromEntries(names.map((name) => [name, valueForTranscript(story.variablesState.$(name))]));
  transcript.turnIndex = story.state.currentTurnIndex;
  return { transcript, problems };
}

module.exports = { play, MaxChoices, MaxLines, DefaultSeed };
