#!/usr/bin/env bash
# The soak: the real game played headless in one process for an hour (levels in a loop, with
# deaths, retries and pauses), memory, handles, live objects and frame time sampled every
# minute. Exit 0 when every judged figure stays within 5 % of minutes 2-3, 1 otherwise.
# Kept out of CI (it takes the hour); see docs/soak.md.
# Usage: bench/soak.sh [--minutes N] [--sample-seconds S] [--data-dir DIR] [--out DIR]
set -euo pipefail
cd "$(dirname "$0")/.."

dotnet build -c Release bench/Soak -v quiet -nologo >/dev/null
exec dotnet bench/Soak/bin/Release/net10.0/Pugshift.Soak.dll "$@"
