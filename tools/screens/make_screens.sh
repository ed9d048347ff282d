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

# played SCENE FILE SCRIPT FRAME: the scene driven by an input script, pictured at FRAME.
played() {
    xvfb-run -a -s "-screen 0 1280x720x24" \
        dotnet run --no-build --project src/Pugshift -- --scene "$1" --window 1280x720 \
        --input "$3" --frames "$4" --screenshot "$OUT/$2" --data-dir "$DATA"
    echo "made $OUT/$2"
}

shot languages languages.png
shot powerups powerups.png
shot characters characters.png
# The script skips the idents, presses start, then Play, and moves to the third level.
played classic-menus classic-menus-title.png tools/screens/inputs/classic-menus.json 230
played classic-menus classic-menus-levels.png tools/screens/inputs/classic-menus.json 420

# game_shot FILE FRAME: the game as a player starts it (no --scene), at a frame of its own.
game_shot() {
    xvfb-run -a -s "-screen 0 1280x720x24" \
        dotnet run --no-build --project src/Pugshift -- --window 1280x720 \
        --frames "$2" --screenshot "$OUT/$1" --data-dir "$DATA"
    echo "made $OUT/$1"
}

# The ident's title is on screen from about 1.9 s to 2.4 s; the window runs near 60 frames/s.
game_shot splash.png 125

# The Store over the main menu, reached by Up from Play, with a few coins and pug coins to show
# (the profile of tools/screens/profiles/store).
rm -rf "$DATA/store"
mkdir -p "$DATA/store"
cp tools/screens/profiles/store/PlayerData.json "$DATA/store/"
xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet run --no-build --project src/Pugshift -- --window 1280x720 --input tools/screens/inputs/store.json \
    --frames 530 --screenshot "$OUT/store.png" --at-frame 520 --data-dir "$DATA/store"
echo "made $OUT/store.png"

# play FILE LEVEL SCRIPT FRAME: the game itself, from a level, driven by a script of
# tools/screens/inputs, or by a path (a level's solution), or by none ("-"), pictured at FRAME;
# PROFILE=NAME starts it with the saved progress of tools/screens/profiles/NAME; without one,
# with a fresh profile that has seen lab-1's intro video, so the frames are the level's;
# DEBUG=1 with --debug.
play() {
    local input=()
    if [[ "$3" == */* ]]; then
        input=(--input "$3")
    elif [ "$3" != "-" ]; then
        input=(--input "tools/screens/inputs/$3")
    fi
    rm -rf "$DATA/play"
    mkdir -p "$DATA/play"
    cp "tools/screens/profiles/${PROFILE:-intro-seen}/PlayerData.json" "$DATA/play/"
    # Story scenes have pictures of their own (story, below); these are taken as a designer
    # plays, with the levels' scenes off ("LevelPlaytest" in the key-value store).
    printf '{"LevelPlaytest":{"type":"int","value":1}}\n' > "$DATA/play/prefs.json"
    xvfb-run -a -s "-screen 0 1280x720x24" \
        dotnet run --no-build --project src/Pugshift -- --level "$2" "${input[@]}" ${DEBUG:+--debug} --window 1280x720 \
        --frames "$(($4 + 10))" --screenshot "$OUT/$1" --at-frame "$4" --data-dir "$DATA/play"
    echo "made $OUT/$1"
}

play pause.png ep1/lab/lab-1 pause.json 470
play main-menu.png ep1/lab/lab-1 main-menu.json 600
play settings.png ep1/lab/lab-1 settings.json 760
# The sign-in opened from the settings' Sign in: a name typed, the password typed and masked, the server's hint.
play sign-in.png ep1/lab/lab-1 sign-in.json 900
play controls.png ep1/lab/lab-1 controls.json 900
# The display page over a hand-edited display.json (profiles/display-fixed) that the start had to fix.
rm -rf "$DATA/display"
mkdir -p "$DATA/display"
cp tools/screens/profiles/display-fixed/*.json "$DATA/display/"
printf '{"LevelPlaytest":{"type":"int","value":1}}\n' > "$DATA/display/prefs.json"
xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet run --no-build --project src/Pugshift -- --level ep1/lab/lab-1 --input tools/screens/inputs/display.json \
    --frames 860 --screenshot "$OUT/display.png" --at-frame 850 --data-dir "$DATA/display"
echo "made $OUT/display.png"
play credits.png ep1/lab/lab-1 credits.json 1100
play failed.png ep1/lab/lab-2 - 920
play completed.png ep1/lab/lab-1 - 3250
play episode-select.png ep1/lab/lab-1 episode-select.json 750
PROFILE=progress play level-select.png ep1/lab/lab-1 level-select.json 750
play progress-bar.png ep1/lab/lab-1 - 700
# Lab1's checkpoint just taken on its solution's run: the paw cloth and the burst.
play checkpoint.png ep1/lab/lab-1 content/levels/Lab1.solution.json 830
# Lab2's solution over the pit: the purple coin taken at the top of the jump, gold coins ahead,
# the laser grid below, the counters at the top right.
play coins.png ep1/lab/lab-2 content/levels/Lab2.solution.json 700
# Steam1's solution past the pit of saws, B's spikes ahead on the B ground.
play hazard.png ep1/steam/steam-1 content/levels/Steam1.solution.json 1215
# Steam3's solution off its last stepping stone: a saw rising and sinking in the gap behind.
play moving-saws.png ep1/steam/steam-3 content/levels/Steam3.solution.json 1160
# Steam6's boss fight on its solution: the pug in A jumps a missile of A while Lord Sker's beam of
# B passes through it as a ghost.
play boss.png ep1/steam/steam-6 content/levels/Steam6.solution.json 2880
# The tutorial's jump lesson with no input: the pug stands before the spikes while the prompt
# names the bound key and waits for it.
play tutorial.png ep1/tutorial/tutorial-1 - 1300
# The debug console opened on F12 in Lab1, a few commands typed (the last a mistyped name).
DEBUG=1 play console.png ep1/lab/lab-1 console.json 640
# Reaches the profile through the main menu's "Profile" entry, the one under Continue.
PROFILE=progress play profile.png ep1/lab/lab-1 profile.json 800
# The hat shop opened from the main menu on the worn top hat, flipped to the crown not bought yet.
PROFILE=hats play shop.png ep1/lab/lab-1 shop.json 900

# Practice in lab-2 (--practice): the badge and its keys under the pause button, the flag button,
# the white practice flags dropped in A and then in B, the pug running on in B.
rm -rf "$DATA/practice"
mkdir -p "$DATA/practice"
cp tools/screens/profiles/intro-seen/PlayerData.json "$DATA/practice/"
printf '{"LevelPlaytest":{"type":"int","value":1}}\n' > "$DATA/practice/prefs.json"
xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet run --no-build --project src/Pugshift -- --level ep1/lab/lab-2 --practice --input tools/screens/inputs/practice.json \
    --window 1280x720 --frames 510 --screenshot "$OUT/practice.png" --at-frame 500 --data-dir "$DATA/practice"
echo "made $OUT/practice.png"

# The ghost: a headless run of lab-2's solution leaves its ghost in the data folder, then the
# pug hops where the solution runs on, and the translucent ghost stays on the ground beside it.
rm -rf "$DATA/ghost"
mkdir -p "$DATA/ghost"
cp tools/screens/profiles/intro-seen/PlayerData.json "$DATA/ghost/"
printf '{"LevelPlaytest":{"type":"int","value":1}}\n' > "$DATA/ghost/prefs.json"
dotnet run --no-build --project src/Pugshift -- --headless --level ep1/lab/lab-2 --input content/levels/Lab2.solution.json \
    --until GameCompleted --frames 3600 --data-dir "$DATA/ghost"
xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet run --no-build --project src/Pugshift -- --level ep1/lab/lab-2 --input tools/screens/inputs/ghost.json \
    --window 1280x720 --frames 385 --screenshot "$OUT/ghost.png" --at-frame 375 --data-dir "$DATA/ghost"
echo "made $OUT/ghost.png"

# The profile screen's Achievements tab, some unlocked and some counted part of the way: the
# progress profile, and the key-value store of tools/screens/profiles/achievements with a record
# of achievements (and LevelPlaytest, as play's).
rm -rf "$DATA/achievements"
mkdir -p "$DATA/achievements"
cp tools/screens/profiles/progress/PlayerData.json tools/screens/profiles/achievements/prefs.json "$DATA/achievements/"
xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet run --no-build --project src/Pugshift -- --level ep1/lab/lab-1 --input tools/screens/inputs/achievements.json \
    --window 1280x720 --frames 1010 --screenshot "$OUT/achievements.png" --at-frame 1000 --data-dir "$DATA/achievements"
echo "made $OUT/achievements.png"

# hats_in_play: lab-1 on its solution three times, each with another hat worn (the "hats"
# profile with its worn hat swapped), in a 1920x1080 window so the pug is half as large again,
# cut to a third of 1280x720 around the pug and set side by side: running, a jump, running on.
hats_in_play() {
    local parts=()
    local hat frame
    for pair in HAT_PROPELLER:330 HAT_STEAM_TOP_HAT:490 HAT_CAT_EARS:570; do
        hat="${pair%%:*}"
        frame="${pair##*:}"
        rm -rf "$DATA/play"
        mkdir -p "$DATA/play"
        sed "s/\"SelectedHatId\": \"[A-Z_]*\"/\"SelectedHatId\": \"$hat\"/" tools/screens/profiles/hats/PlayerData.json > "$DATA/play/PlayerData.json"
        printf '{"LevelPlaytest":{"type":"int","value":1}}\n' > "$DATA/play/prefs.json"
        xvfb-run -a -s "-screen 0 1920x1080x24" \
            dotnet run --no-build --project src/Pugshift -- --level ep1/lab/lab-1 --input content/levels/Lab1.solution.json \
            --window 1920x1080 --frames "$((frame + 10))" --screenshot "$DATA/$hat.png" --at-frame "$frame" --data-dir "$DATA/play"
        parts+=("$DATA/$hat.png")
    done
    /usr/bin/python3 - "$OUT/hats-in-play.png" "${parts[@]}" <<'PY'
import sys
from PIL import Image
out, shots = sys.argv[1], sys.argv[2:]
# The camera keeps the running pug at x 634 of 1920, its feet near y 700 on the ground; each
# third is cut around it with room above for a jump.
sheet = Image.new("RGB", (1280, 720))
for i, path in enumerate(shots):
    left = 1280 * i // 3
    width = 1280 * (i + 1) // 3 - left
    x0 = 634 - width // 2
    sheet.paste(Image.open(path).convert("RGB").crop((x0, 190, x0 + width, 910)), (left, 0))
for i in (1, 2):
    x = 1280 * i // 3
    sheet.paste((20, 22, 34), (x - 2, 0, x + 2, 720))
sheet.save(out, optimize=True)
PY
    echo "made $OUT/hats-in-play.png"
}
hats_in_play

# story FILE LANGUAGE SCENE: lab-1 opening with the story scene SCENE (--story) in LANGUAGE,
# moved on to its second line by inputs/dialogue.json, pictured at frame 900.
story() {
    rm -rf "$DATA/story"
    mkdir -p "$DATA/story"
    cp tools/screens/profiles/intro-seen/PlayerData.json "$DATA/story/"
    xvfb-run -a -s "-screen 0 1280x720x24" \
        dotnet run --no-build --project src/Pugshift -- --level ep1/lab/lab-1 --story "$3" \
        --input tools/screens/inputs/dialogue.json --language "$2" --window 1280x720 \
        --frames 910 --screenshot "$OUT/$1" --at-frame 900 --data-dir "$DATA/story"
    echo "made $OUT/$1"
}

story dialogue-en.png english ProfessorsLabratory_HumbleHops
story dialogue-ja.png japanese ProfessorsLabratory_HumbleHops

tools/screens/make_world_pictures.sh
tools/screens/make_dimension_shots.sh
