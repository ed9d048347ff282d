#!/usr/bin/env bash
# Builds the release archives into artifacts/release (RELEASE_OUT to change it):
#   tools/release/make_packages.sh               the game for linux-x64, win-x64 and osx-arm64, and the service
#   tools/release/make_packages.sh linux-x64     only the named ones ("server" for the online service)
# Each game archive holds the self-contained, ReadyToRun build (no .NET needed to play), content/,
# licenses/ (tools/release/collect_licenses.py) and the player's README.txt; the Linux one also a
# .desktop entry with its installer and the icon (tools/release/make_icon.py). The version is the
# git tag or the commit (tools/release/version.sh). Needs the .NET SDK, Python 3 with Pillow, and
# the NuGet feed for the other platforms' runtime packs.
set -euo pipefail
cd "$(dirname "$0")/../.."

OUT="${RELEASE_OUT:-$PWD/artifacts/release}"
VERSION="$(tools/release/version.sh)"
TARGETS=("$@")
[ ${#TARGETS[@]} -gt 0 ] || TARGETS=(linux-x64 win-x64 osx-arm64 server)
mkdir -p "$OUT"
STAGE="$(mktemp -d)"
trap 'rm -rf "$STAGE"' EXIT

# publish PROJECT RID FOLDER: self-contained, without debug files, stamped with the version.
# ReadyToRun precompiles the game's own assemblies, which takes about a third off its start-up
# (docs/release.md); the runtime's are precompiled already.
publish() {
    dotnet publish "$1" -c Release -r "$2" --self-contained true -p:PublishReadyToRun=true \
        -p:DebugType=none -p:Version="$VERSION" -o "$3" -nologo -v quiet
}

# archive FOLDER: a .zip for Windows, else a .tar.gz, which keeps the executables' mode.
archive() {
    local name
    name="$(basename "$1")"
    if [[ "$name" == *win-* ]]; then
        (cd "$(dirname "$1")" && /usr/bin/python3 -c 'import shutil, sys; shutil.make_archive(sys.argv[1], "zip", ".", sys.argv[2])' "$OUT/$name" "$name")
        echo "$OUT/$name.zip"
    else
        tar -C "$(dirname "$1")" -czf "$OUT/$name.tar.gz" "$name"
        echo "$OUT/$name.tar.gz"
    fi
}

game() {
    local rid="$1" dir="$STAGE/Pugshift-$VERSION-$1"
    publish src/Pugshift "$rid" "$dir"
    cp -r content "$dir/content"
    /usr/bin/python3 tools/release/collect_licenses.py "$dir" Pugshift "$dir/licenses"
    sed "s|@VERSION@|$VERSION|g" tools/release/README-player.txt > "$dir/README.txt"
    if [[ "$rid" == linux-* ]]; then
        cp tools/release/pugshift.desktop tools/release/install-desktop-entry.sh "$dir/"
        /usr/bin/python3 tools/release/make_icon.py "$dir/pugshift.png" 256
    fi
    archive "$dir"
}

server() {
    local dir="$STAGE/Pugshift-Server-$VERSION-linux-x64"
    publish src/Pugshift.Server linux-x64 "$dir"
    cp tools/release/start-server.sh "$dir/"
    /usr/bin/python3 tools/release/collect_licenses.py "$dir" Pugshift.Server "$dir/licenses"
    archive "$dir"
}

for target in "${TARGETS[@]}"; do
    case "$target" in
        server) server ;;
        linux-x64 | win-x64 | osx-arm64) game "$target" ;;
        *) echo "unknown target '$target' (linux-x64, win-x64, osx-arm64, server)" >&2; exit 2 ;;
    esac
done
