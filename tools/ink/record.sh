#!/usr/bin/env bash
# Recompiles every story and fixture, then re-records the fixture transcripts with inkjs.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
if [ ! -d "$here/node_modules/inkjs" ]; then
  (cd "$here" && npm ci --no-audit --no-fund)
fi
node "$here/compile.js" --all
exec node "$here/record.js"
