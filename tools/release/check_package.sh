#!/usr/bin/env bash
# Checks the Linux package as a player gets it: tools/release/check_package.sh ARCHIVE [SERVER_ARCHIVE]
# Unpacks the archive into an empty folder outside the repository and, with no .NET on PATH and a
# bare environment, plays lab-1 headless on its solution to the level's end; then prints the
# archive's size and the median start-up (five runs of one frame, the process's whole life).
# With the service's archive, starts it from its own folder on a free port and asks /health.
set -euo pipefail

archive="$(realpath "$1")"
work="$(mktemp -d /tmp/pugshift-package-XXXXXX)"
trap 'rm -rf "$work"' EXIT
tar -C "$work" -xzf "$archive"
game="$(find "$work" -mindepth 1 -maxdepth 1 -type d -name 'Pugshift-*')"

# play ARGS...: the unpacked game in a bare environment, from an empty folder of its own.
play() {
    mkdir -p "$work/run"
    (cd "$work/run" && env -i HOME="$work/home" PATH=/usr/bin:/bin "$game/Pugshift" --headless --data-dir "$work/data" "$@")
}

play --level ep1/lab/lab-1 --input "$game/content/levels/Lab1.solution.json" --auto-continue \
    --until GameCompleted --frames 9000 --report "$work/run.json" --log-level warning
state="$(/usr/bin/python3 -c 'import json, sys; print(json.load(open(sys.argv[1]))["finalState"])' "$work/run.json")"
if [ "$state" != GameCompleted ]; then
    echo "lab-1 on its solution ended in $state, not GameCompleted" >&2
    exit 1
fi
echo "lab-1 completed on its solution from the unpacked package"

times=()
for _ in 1 2 3 4 5; do
    start="$(date +%s%N)"
    play --level ep1/lab/lab-1 --frames 1 --log-level warning
    times+=("$(( ($(date +%s%N) - start) / 1000000 ))")
done
median="$(printf '%s\n' "${times[@]}" | sort -n | sed -n 3p)"
echo "package $(basename "$archive"): $(du -h "$archive" | cut -f1) packed, $(du -sh "$game" | cut -f1) unpacked; start-up to the first frame ${median} ms (median of ${times[*]})"

if [ $# -ge 2 ]; then
    tar -C "$work" -xzf "$(realpath "$2")"
    server="$(find "$work" -mindepth 1 -maxdepth 1 -type d -name 'Pugshift-Server-*')"
    port="$(/usr/bin/python3 -c 'import socket; s = socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')"
    env -i HOME="$work/home" PATH=/usr/bin:/bin Urls="http://127.0.0.1:$port" Pugshift__DataFolder="$work/server-data" \
        "$server/start-server.sh" > "$work/server.log" 2>&1 &
    pid=$!
    ok=""
    for _ in $(seq 1 100); do
        if /usr/bin/python3 -c 'import sys, urllib.request; urllib.request.urlopen(sys.argv[1], timeout=1)' "http://127.0.0.1:$port/health" 2>/dev/null; then
            ok=1
            break
        fi
        sleep 0.2
    done
    kill "$pid"
    wait "$pid" || true
    if [ -z "$ok" ]; then
        echo "the service from $(basename "$2") did not answer /health:" >&2
        cat "$work/server.log" >&2
        exit 1
    fi
    echo "the service from $(basename "$2") answered /health"
fi
