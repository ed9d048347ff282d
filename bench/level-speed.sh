#!/usr/bin/env bash
# Headless speed of every level with a solution script: each level is played RUNS times
# (default 5) to GameCompleted in a Release build, and the table shows the medians of
# frames per second (frames / wallSeconds) and of allocatedBytesPerFrame.
# Usage: bench/level-speed.sh [RUNS]
set -euo pipefail
cd "$(dirname "$0")/.."

runs="${1:-5}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build -c Release src/Pugshift -v quiet -nologo >/dev/null
game() { dotnet run -c Release --no-build --project src/Pugshift -- "$@"; }

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2) }'; }

printf '%-18s %8s %10s %14s\n' level frames frames/s bytes/frame
game --list-levels | while read -r level scene _; do
    solution="content/levels/$scene.solution.json"
    [ -f "$solution" ] || continue
    : >"$work/fps" && : >"$work/bytes"
    for run in $(seq "$runs"); do
        report="$work/$scene-$run.json"
        game --headless --level "$level" --until GameCompleted --auto-continue --frames 7200 \
            --input "$solution" --report "$report" --data-dir "$work/data-$scene-$run" >/dev/null 2>&1
        jq -r '.frames / .wallSeconds' "$report" >>"$work/fps"
        jq -r '.allocatedBytesPerFrame' "$report" >>"$work/bytes"
        frames="$(jq -r '.frames' "$report")"
        state="$(jq -r '.finalState' "$report")"
    done
    [ "$state" = GameCompleted ] || echo "warning: $level ended in $state" >&2
    printf '%-18s %8d %10.0f %14.0f\n' "$level" "$frames" "$(median <"$work/fps")" "$(median <"$work/bytes")"
done
