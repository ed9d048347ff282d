#!/usr/bin/env bash
# Adds Pugshift to the desktop's application menu for this user: the entry points at the folder
# this script is in, and the icon goes into the user's icon theme.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/pugshift.png" "$icons/pugshift.png"
sed "s|@DIR@|$here|g" "$here/pugshift.desktop" > "$apps/pugshift.desktop"
echo "Added $apps/pugshift.desktop"
