#!/usr/bin/env bash
# Opens the real window many times under Xvfb and fails on any launch that does not exit 0 or
# that leaves its X server without clients while it starts: SERIAL launches one after another,
# then PARALLEL at once (defaults 50 and 8), each a short run of the render test on an X server
# of its own.
#
# Each launch gets its own Xvfb, started with -displayfd (the server picks a free display
# itself: `xvfb-run -a` guesses a number and races when several start at once) and an
# authorisation cookie, as xvfb-run gives it. The servers keep Xvfb's default of resetting
# when their last client leaves, and log their clients (-audit 2): a game that lets go of its
# only connection before its window is open makes the server reset and refuse its next one
# now and then, so that is checked on every launch, not only when the timing goes wrong.
#
# Usage: tools/ci/launch-test.sh [OUT_DIR]
#   SERIAL=N PARALLEL=N FRAMES=N change the counts; GAME=PATH launches that executable instead
#   of building src/Pugshift (to try an older build).
set -euo pipefail
cd "$(dirname "$0")/../.."

SERIAL="${SERIAL:-50}"
PARALLEL="${PARALLEL:-8}"
FRAMES="${FRAMES:-30}"
OUT="${1:-$PWD/artifacts/launch-test}"
rm -rf "$OUT"
mkdir -p "$OUT"

if [ -z "${GAME:-}" ]; then
    dotnet build src/Pugshift -v quiet -nologo >"$OUT/build.log" || { cat "$OUT/build.log"; exit 1; }
    GAME="$PWD/src/Pugshift/bin/Debug/net10.0/Pugshift"
fi

# One launch on a fresh X server: writes the game's exit code to $dir/code.
launch() {
    local dir="$OUT/$1"
    mkdir -p "$dir"
    local cookie number xvfb code=0
    cookie="$(mcookie)"
    : >"$dir/Xauthority"
    # The server accepts every cookie in its -auth file whatever display it is listed for;
    # the client's entry is added once the display number is known.
    xauth -q -f "$dir/Xauthority" add :0 . "$cookie"
    mkfifo "$dir/display"
    Xvfb -displayfd 3 -audit 2 -auth "$dir/Xauthority" -nolisten tcp -screen 0 1280x720x24 \
        3>"$dir/display" 2>"$dir/xvfb.log" &
    xvfb=$!
    if ! read -r -t 30 number <"$dir/display"; then
        echo "$1: Xvfb did not start (see $dir/xvfb.log)" >&2
        kill "$xvfb" 2>/dev/null || true
        echo 125 >"$dir/code"
        return
    fi
    xauth -q -f "$dir/Xauthority" add ":$number" . "$cookie"

    DISPLAY=":$number" XAUTHORITY="$dir/Xauthority" timeout 120 "$GAME" \
        --scene render-test --frames "$FRAMES" --data-dir "$dir/data" --content "$PWD/content" \
        >"$dir/stdout.log" 2>"$dir/stderr.log" || code=$?
    kill "$xvfb" 2>/dev/null || true
    wait "$xvfb" 2>/dev/null || true
    echo "$code" >"$dir/code"
}

# True when the server's client count fell to zero and a client connected after that.
left_without_clients() {
    awk '/ connected from / { if (empty) found = 1; n++ }
         / disconnected$/   { n--; if (n == 0) empty = 1 }
         END { exit !found }' "$1"
}

describe() {
    local code="$1"
    if [ -z "$code" ]; then
        echo "no exit code (the launch script itself failed)"
    elif [ "$code" -gt 128 ] && [ "$code" -lt 160 ]; then
        echo "exit $code (signal $(kill -l $((code - 128))))"
    else
        echo "exit $code"
    fi
}

started=$SECONDS
for i in $(seq 1 "$SERIAL"); do
    launch "serial-$i"
done
for i in $(seq 1 "$PARALLEL"); do
    launch "parallel-$i" &
done
wait

failed=0
for dir in "$OUT"/serial-* "$OUT"/parallel-*; do
    [ -d "$dir" ] || continue
    code="$(cat "$dir/code" 2>/dev/null || true)"
    if [ "$code" != 0 ]; then
        failed=$((failed + 1))
        echo "$(basename "$dir"): $(describe "$code"); its standard error, without the sound card's complaints:"
        grep -v '^ALSA lib' "$dir/stderr.log" 2>/dev/null | tail -n 20 | sed 's/^/    /' || true
    elif left_without_clients "$dir/xvfb.log"; then
        failed=$((failed + 1))
        echo "$(basename "$dir"): the game closed its last X connection before its window was open (see $dir/xvfb.log)"
    fi
done

echo "launch test: $SERIAL serial and $PARALLEL parallel launches, $failed failed, in $((SECONDS - started)) s"
[ "$failed" = 0 ]
