'use strict';
// Compiles one .ink file with the inkjs compiler into ink's JSON (version 21).
const fs = require('fs');
const path = require('path');
const ink = require('inkjs/full');

// ink's error types: 0 author note, 1 warning, 2 error.
const ErrorTypeError = 2;

// INCLUDEs resolve next to the including file.
function fileHandler(baseDir) {
  return {
    ResolveInkFilename: (name) => path.resolve(baseDir, name),
    LoadInkFileContents: (file) => fs.readFileSync(file, 'utf8'),
  };
}

// Returns { json, errors, warnings }; json is null when compilation failed.
function compileFile(inkPath) {
  const source = fs.readFileSync(inkPath, 'utf8');
  const errors = [];
  const warnings = [];
  const onMessage = (message, type) => {
    (type === ErrorTypeError ? errors : warnings).push(message);
  };
  const options = new ink.CompilerOptions(path.basename(inkPath), [], false, onMessage, fileHandler(path.dirname(inkPath)));
  let json = null;
  try {
    const story = new ink.Compiler(source, options).Compile();
    if (story && errors.length === 0) {
      json = story.ToJson();
    }
  } catch (exception) {
    if (errors.length === 0) {
      errors.push(`ERROR: '${path.basename(inkPath)}': ${exception.message}`);
    }
  }
  return { json, errors, warnings };
}

module.exports = { compileFile };
