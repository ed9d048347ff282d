#!/usr/bin/env bash
# Pictures every catalogue level at an interesting moment, docs/levels/SCENE.png, in the real
# window under Xvfb at 1280x720 (needs xvfb-run and a GL driver, Mesa will do):
# `tools/screens/make_level_shots.sh [SCENE...]` (all levels, or only those named).
# Each level plays its solution script, its story scenes off, and is pictured in the first frame
# after the pug's x reaches the map's "shotX" property (world units), by default just before the
# first purple coin, at the top of the solution's jump that takes it; without purple coins, a third
# of the way to the end. Then tools/screens/make_episode_overview.py sets them on one page.
set -euo pipefail
cd "$(dirname "$0")/../.."

OUT=docs/levels
DATA="$(mktemp -d)"
trap 'rm -rf "$DATA"' EXIT
mkdir -p "$OUT"

dotnet build src/Pugshift -v quiet -nologo

# One line per level in catalogue order: its path, its scene and the x to picture it at.
levels() {
    /usr/bin/python3 - "$@" <<'PY'
import json, sys
only = set(sys.argv[1:])
with open("content/data/EpisodesDatabase.json", encoding="utf-8") as f:
    catalogue = json.load(f)
for episode in catalogue["_episodes"]:
    for dimension in episode.get("_configurations", []):
        for level in dimension.get("_levelConfigurations", []):
            scene = level["_scene"]["_objectName"]
            if only and scene not in only:
                continue
            with open(f"content/levels/{scene}.tmj", encoding="utf-8") as f:
                level_map = json.load(f)
            height = level_map["height"] * level_map["tileheight"]
            properties = {p["name"]: p["value"] for p in level_map.get("properties", [])}
            objects = [o for layer in level_map["layers"] if layer["type"] == "objectgroup" for o in layer["objects"]]
            def kind(o):
                return next((p["value"] for p in o.get("properties", []) if p["name"] == "objectType"), "PROP")
            start = next(o["x"] for o in objects if o["type"] == "LevelProp" and kind(o) == "START") / 64
            end = next(o["x"] for o in objects if o["type"] == "LevelProp" and kind(o) == "END") / 64
            purple = sorted(o["x"] / 64 for o in objects if o["type"] == "PurpleCoin")
            # Just before the pug takes the coin, at the top of its jump.
            x = properties.get("shotX", round(purple[0] - 1.2, 2) if purple else start + (end - start) / 3)
            print(f"{episode['_uniqueId']}/{dimension['_uniqueId']}/{level['_uniqueId']} {scene} {x}")
PY
}

levels "$@" | while read -r path scene x; do
    rm -rf "$DATA/play"
    mkdir -p "$DATA/play"
    cp tools/screens/profiles/intro-seen/PlayerData.json "$DATA/play/"
    printf '{"LevelPlaytest":{"type":"int","value":1}}\n' > "$DATA/play/prefs.json"
    solution=()
    if [ -f "content/levels/$scene.solution.json" ]; then
        solution=(--input "content/levels/$scene.solution.json")
    fi
    xvfb-run -a -s "-screen 0 1280x720x24" \
        dotnet run --no-build --project src/Pugshift -- --level "$path" "${solution[@]}" --auto-continue \
        --window 1280x720 --frames 30000 --screenshot "$OUT/$scene.png" --at-x "$x" --data-dir "$DATA/play" </dev/null
    echo "made $OUT/$scene.png (x $x)"
done
