#!/usr/bin/env bash
# Remakes the world pictures in docs/worlds/ in the real window under Xvfb at 1280x720:
# WORLD-a.png and WORLD-b.png, the worlds gallery's spot page of each world in each dimension,
# and parallax-1.png / parallax-2.png, two frames of lab-1 a second apart (60 frames).
# Usage: tools/screens/make_world_pictures.sh (make_screens.sh runs it too).
set -euo pipefail
cd "$(dirname "$0")/../.."

OUT=docs/worlds
WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT
mkdir -p "$OUT"

dotnet build src/Pugshift -v quiet -nologo

window() { xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --no-build --project src/Pugshift -- --window 1280x720 --data-dir "$WORK/data" "$@"; }

# The script turns a page every 100 frames, so page J is on screen from frame 100 J; the gallery's
# pages go art, spot in A, then art, spot in B, world by world. Each spot is pictured 80 frames in.
worlds=(lab prehistoric steam meowtopia)
frames=()
for i in "${!worlds[@]}"; do
    frames+=($((100 * (4 * i + 1) + 80)) $((100 * (4 * i + 3) + 80)))
done
list="$(IFS=,; echo "${frames[*]}")"
window --scene worlds --input tools/screens/inputs/worlds-gallery.json --frames $((frames[-1] + 10)) \
    --screenshot "$WORK/spot.png" --at-frame "$list"
for i in "${!worlds[@]}"; do
    mv "$WORK/spot-${frames[$((2 * i))]}.png" "$OUT/${worlds[$i]}-a.png"
    mv "$WORK/spot-${frames[$((2 * i + 1))]}.png" "$OUT/${worlds[$i]}-b.png"
    echo "made $OUT/${worlds[$i]}-a.png, $OUT/${worlds[$i]}-b.png"
done

# lab-1 plays through with no input, all in A; the pug runs from about frame 335 (its intro video
# seen already, as the profile says). A second on, the near layer has slid further than the
# middle one, and that further than the far one.
mkdir -p "$WORK/data"
cp tools/screens/profiles/intro-seen/PlayerData.json "$WORK/data/"
window --level ep1/lab/lab-1 --frames 630 --screenshot "$WORK/parallax.png" --at-frame 560,620
mv "$WORK/parallax-560.png" "$OUT/parallax-1.png"
mv "$WORK/parallax-620.png" "$OUT/parallax-2.png"
echo "made $OUT/parallax-1.png, $OUT/parallax-2.png"
