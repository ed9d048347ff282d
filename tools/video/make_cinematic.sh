#!/usr/bin/env bash
# Remakes one story video in content/video/NAME/ (format: docs/video.md) from the game's own
# scene "cinematic-NAME" (src/Pugshift/Scenes/CinematicScene.cs): recorded in the real window
# under Xvfb, one window frame per clip frame, encoded to JPEG with ffmpeg at 864x486; the sound
# is make_cinematic_sound.py's mix of the world's track and the game's effects, in Ogg Vorbis.
# Usage: tools/video/make_cinematic.sh NAME   (intro, lab-outro, steam-outro, ...)
# Needs xvfb-run, a GL driver (Mesa will do), ffmpeg and oggenc (Debian: xvfb, ffmpeg, vorbis-tools).
set -euo pipefail
cd "$(dirname "$0")/../.."

NAME="${1:?usage: $0 NAME}"
FPS=24
WIDTH=864
HEIGHT=486
QUALITY=10          # ffmpeg's JPEG scale, 2 (best) to 31: keeps the story's clips within check_clips.py's budget
if [ "$NAME" = ending ]; then
    QUALITY=18      # the longest clip, and its confetti is all detail
fi
FIRST=2             # the scene's first frame: it is built at the end of frame 1
OUT="content/video/$NAME"
WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT

dotnet build src/Pugshift -v quiet -nologo
# The scene's own length, from the list of scenes: "... 192 frames at 24 fps ...".
COUNT="$(dotnet run --no-build --project src/Pugshift -- --help | sed -n "s/^  cinematic-$NAME .* \([0-9]\+\) frames at $FPS fps.*/\1/p")"
if [ -z "$COUNT" ]; then
    echo "no scene cinematic-$NAME (see --help)" >&2
    exit 2
fi

last=$((FIRST + COUNT - 1))
frames="$(seq -s, "$FIRST" "$last")"
xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet run --no-build --project src/Pugshift -- --scene "cinematic-$NAME" --window 1280x720 \
    --frames "$last" --screenshot "$WORK/shot.png" --at-frame "$frames" --data-dir "$WORK/data" --log-level warning

rm -rf "$OUT"
mkdir -p "$OUT/frames"
for n in $(seq "$FIRST" "$last"); do
    index=$(printf '%04d' $((n - FIRST + 1)))
    ffmpeg -loglevel error -y -i "$WORK/shot-$n.png" -vf "scale=$WIDTH:$HEIGHT:flags=lanczos" -q:v "$QUALITY" "$OUT/frames/$index.jpg"
done

music="$(/usr/bin/python3 tools/video/make_cinematic_sound.py "$NAME" --music)"
ffmpeg -loglevel error -y -i "content/sounds/music/$music.ogg" -ac 1 -ar 22050 -sample_fmt s16 "$WORK/music.wav"
/usr/bin/python3 tools/video/make_cinematic_sound.py "$NAME" "$WORK/music.wav" "$WORK/sound.wav"
oggenc --quiet -q 2 -o "$OUT/sound.ogg" "$WORK/sound.wav"

cat > "$OUT/clip.json" <<JSON
{
  "format": 1,
  "width": $WIDTH,
  "height": $HEIGHT,
  "frameRate": $FPS,
  "frameCount": $COUNT,
  "frameType": "jpg",
  "sound": "sound.ogg"
}
JSON
echo "made $OUT: $COUNT frames, $(du -sh "$OUT" | cut -f1)"
