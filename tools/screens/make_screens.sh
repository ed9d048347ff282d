#!/usr/bin/env bash
# Remakes the screenshots in docs/screens/ from the demo scenes, in the real window under Xvfb
# at 1280x720: `tools/screens/make_screens.sh` (needs xvfb-run and a GL driver, Mesa will do).
set -euo pipefail
cd "$(dirname "$0")/../.."

OUT=docs/screens
DATA="$(mktemp -d)"
trap 'rm -rf "$DATA"' EXIT
mkdir -p "$OUT"

dotnet build src/Pugshift -v quiet -nologo

# shot SCENE FILE: frame 30 of the scene, once its layout and fonts have settled.
shot() {
    xvfb-run -a -s "-screen 0 1280x720x24" \
        dotnet run --no-build --project src/Pugshift -- --scene "$1" --window 1280x720 \
        --frames 40 --screenshot "$OUT/$2" --at-frame 30 --data-dir "$DATA"
    echo "made $OUT/$2"
}

shot languages languages.png
