#!/usr/bin/env bash
# CI check of the ink content step: installs the pinned inkjs, then fails when any
# committed story JSON is stale or any fixture transcript differs from what inkjs plays.
set -euo pipefail
here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
cd "$here"
npm ci --no-audit --no-fund
status=0
node compile.js --all --check || status=1
node record.js --check || status=1
if [ "$status" -eq 0 ]; then
  echo "ink check: stories compiled and transcripts agree with inkjs"
fi
exit "$status"
