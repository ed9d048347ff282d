#!/usr/bin/env bash
# Compiles content/stories/*.ink (or the files given) to JSON with inkjs.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
if [ ! -d "$here/node_modules/inkjs" ]; then
  (cd "$here" && npm ci --no-audit --no-fund)
fi
exec node "$here/compile.js" "$@"
