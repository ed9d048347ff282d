#!/usr/bin/env bash
# What a world's art costs to draw: LEVEL (default ep1/lab/lab-1, played by its solution
# script) in the window at 1280x720 under Xvfb, RUNS times (default 3) with its art and RUNS
# times with --bare-art (no background layers, no decorations), in a Release build. Prints the
# medians of the report's timing.frameP99Ms and timing.frameMeanMs. Not part of CI.
# Usage: bench/world-draw.sh [LEVEL] [RUNS]
set -euo pipefail
cd "$(dirname "$0")/.."

level="${1:-ep1/lab/lab-1}"
runs="${2:-3}"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build -c Release src/Pugshift -v quiet -nologo >/dev/null
scene="$(dotnet run -c Release --no-build --project src/Pugshift -- --list-levels | awk -v l="$level" '$1 == l { print $2 }')"
input=()
[ -f "content/levels/$scene.solution.json" ] && input=(--input "content/levels/$scene.solution.json")

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2) }'; }

printf '%-10s %12s %12s %8s\n' art p99-ms mean-ms frames
for mode in art bare; do
    : >"$work/p99" && : >"$work/mean"
    for run in $(seq "$runs"); do
        extra=()
        [ "$mode" = bare ] && extra=(--bare-art)
        report="$work/$mode-$run.json"
        xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --no-build --project src/Pugshift -- \
            --window 1280x720 --level "$level" "${input[@]}" "${extra[@]}" --until GameCompleted --auto-continue --frames 7200 \
            --report "$report" --data-dir "$work/data-$mode-$run" >/dev/null 2>&1
        jq -r '.timing.frameP99Ms' "$report" >>"$work/p99"
        jq -r '.timing.frameMeanMs' "$report" >>"$work/mean"
        state="$(jq -r '.finalState' "$report")"
        [ "$state" = GameCompleted ] || echo "warning: $mode run $run ended in $state" >&2
        frames="$(jq -r '.frames' "$report")"
    done
    printf '%-10s %12.3f %12.3f %8d\n' "$mode" "$(median <"$work/p99")" "$(median <"$work/mean")" "$frames"
done
