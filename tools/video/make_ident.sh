#!/usr/bin/env bash
# Remakes the studio ident clip in content/video/ident/ (format: docs/video.md): the frames are
# the ident scene (--scene ident) recorded in the real window under Xvfb at 1280x720, one
# window frame per clip frame, encoded to JPEG with ffmpeg; the sound is written by
# make_ident_sound.py and encoded to Ogg Vorbis with oggenc.
# Needs xvfb-run, a GL driver (Mesa will do), ffmpeg and oggenc (Debian: xvfb, ffmpeg, vorbis-tools).
set -euo pipefail
cd "$(dirname "$0")/../.."

FPS=24
COUNT=66            # 2.75 s, the length of the scene's timeline
FIRST=2             # the scene's first frame: it is built at the end of frame 1
OUT=content/video/ident
WORK="$(mktemp -d)"
trap 'rm -rf "$WORK"' EXIT

dotnet build src/Pugshift -v quiet -nologo

last=$((FIRST + COUNT - 1))
frames="$(seq -s, "$FIRST" "$last")"
xvfb-run -a -s "-screen 0 1280x720x24" \
    dotnet run --no-build --project src/Pugshift -- --scene ident --window 1280x720 \
    --frames "$last" --screenshot "$WORK/shot.png" --at-frame "$frames" --data-dir "$WORK/data" --log-level warning

rm -rf "$OUT"
mkdir -p "$OUT/frames"
for n in $(seq "$FIRST" "$last"); do
    index=$(printf '%04d' $((n - FIRST + 1)))
    ffmpeg -loglevel error -y -i "$WORK/shot-$n.png" -q:v 4 "$OUT/frames/$index.jpg"
done

python3 tools/video/make_ident_sound.py "$WORK/ident.wav"
oggenc --quiet -q 3 -o "$OUT/sound.ogg" "$WORK/ident.wav"

cat > "$OUT/clip.json" <<JSON
{
  "format": 1,
  "width": 1280,
  "height": 720,
  "frameRate": $FPS,
  "frameCount": $COUNT,
  "frameType": "jpg",
  "sound": "sound.ogg"
}
JSON
echo "made $OUT: $COUNT frames, $(du -sh "$OUT" | cut -f1)"
