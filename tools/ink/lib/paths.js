'use strict';
// Where stories and fixtures live, relative to the repository root.
const path = require('path');
const fs = require('fs');

/**
 * Three levels up from tools/ink/lib, so moving this file means changing the count.
 */
const repoRoot = path.resolve(__dirname, '..', '..', '..');
const storiesDir = path.join(repoRoot, 'content', 'stories');
const fixturesDir = path.join(repoRoot, 'tests', 'Pugshift.Engine.Tests', 'Narrative', 'Fixtures');
const benchDir = path.join(repoRoot, 'bench', 'Pugshift.Bench', 'Narrative');

function inkFilesIn(dir) {
  // A missing folder counts as having no stories. The names are sorted below so that the order
  // does not depend on the file system.
  if (!fs.existsSync(dir)) {
    return [];
  }
  return fs.readdirSync(dir)
    .filter((name) => name.endsWith('.ink'))
    .sort()
    .map((name) => path.join(dir, name));
}

module.exports = { repoRoot, storiesDir, fixturesDir, benchDir, inkFilesIn };
