#!/usr/bin/env bash
# What a level's length costs a frame: Steam6 as shipped and a copy ten times as long (made by
# tools/levels/make_long_level.py into a scratch content folder) played to GameCompleted headless
# by their solutions, RUNS times each (default 5), taking turns so both see the same machine.
# Prints the medians over the runs of the run report's timing.steadyFramesPerSecond (Playing
# frames a second of their own work, after the first 5 s), framesPerSecond (all Playing frames:
# the short run carries its first frames' warming up over fewer frames), frameMeanMs, frameP99Ms,
# loadMs and cellsBakeMs, and the long level's frame cost over the short one's. Not part of CI.
# Usage: bench/level-length.sh [RUNS] [FACTOR]
set -euo pipefail
cd "$(dirname "$0")/.."

runs="${1:-5}"
factor="${2:-10}"
level=ep1/steam/steam-6
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet build -c Release src/Pugshift -v quiet -nologo >/dev/null
cp -r content "$work/long"
python3 tools/levels/make_long_level.py "$work/long" --factor "$factor"
# Fully optimised code from the first frame: tiered compilation would leave the short run on
# its first, slower code for much of its length while the long one soon runs the optimised code.
game() { DOTNET_TieredCompilation=0 dotnet run -c Release --no-build --project src/Pugshift -- "$@"; }
median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2) }'; }

echo "load before: $(cut -d' ' -f1-3 /proc/loadavg) on $(nproc) cores"
for run in $(seq "$runs"); do
    for size in short long; do
        content=content
        [ "$size" = long ] && content="$work/long"
        report="$work/$size-$run.json"
        game --headless --content "$content" --level "$level" --until GameCompleted --auto-continue --frames 200000 \
            --input "$content/levels/Steam6.solution.json" --report "$report" --data-dir "$work/data-$size-$run" >/dev/null 2>&1
        state="$(jq -r '.finalState' "$report")"
        [ "$state" = GameCompleted ] || echo "warning: $size run $run ended in $state" >&2
        jq -r '[.timing.framesPerSecond, .timing.frameMeanMs, .timing.frameP99Ms, .timing.loadMs, .timing.cellsBakeMs, .distance, .timing.frameMedianMs, .timing.steadyFramesPerSecond] | @tsv' "$report" >>"$work/$size.tsv"
    done
done
echo "load after:  $(cut -d' ' -f1-3 /proc/loadavg)"

column_median() { cut -f"$2" "$work/$1.tsv" | median; }
printf '%-6s %8s %9s %9s %9s %9s %9s %9s\n' level run steady/s frames/s mean-ms p99-ms load-ms bake-ms
for size in short long; do
    printf '%-6s %8.0f %9.0f %9.0f %9.3f %9.3f %9.1f %9.2f\n' "$size" "$(column_median "$size" 6)" "$(column_median "$size" 8)" \
        "$(column_median "$size" 1)" "$(column_median "$size" 2)" "$(column_median "$size" 3)" "$(column_median "$size" 4)" "$(column_median "$size" 5)"
done
awk -v s="$(column_median short 8)" -v l="$(column_median long 8)" -v ls="$(column_median short 4)" -v ll="$(column_median long 4)" \
    'BEGIN { printf "steady frame cost long/short: %.2f (target at most 1.20); load long/short: %.2f\n", s / l, ll / ls }'
