#!/usr/bin/env bash
# Remakes docs/dimension-a.png and docs/dimension-b.png, the level guide's pair of one spot of
# lab-3 in A and in B, in the real window under Xvfb at 1280x720:
# `tools/screens/make_dimension_shots.sh` (needs xvfb-run and a GL driver, Mesa will do).
set -euo pipefail
cd "$(dirname "$0")/../.."

DATA="$(mktemp -d)"
trap 'rm -rf "$DATA"' EXIT
# The spot: shared ground stepping down to B's ground; the solution is still in A there, the
# other script switched to B before it.
FRAME=420

dotnet build src/Pugshift -v quiet -nologo

shot() {
    xvfb-run -a -s "-screen 0 1280x720x24" \
        dotnet run --no-build --project src/Pugshift -- --level ep1/lab/lab-3 --input "$2" --window 1280x720 \
        --frames "$((FRAME + 10))" --screenshot "$1" --at-frame "$FRAME" --data-dir "$DATA/$(basename "$1" .png)"
    echo "made $1"
}

shot docs/dimension-a.png content/levels/Lab3.solution.json
shot docs/dimension-b.png tools/screens/inputs/lab3-early-switch.json
