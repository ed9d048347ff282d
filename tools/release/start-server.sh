#!/usr/bin/env bash
# Starts Pugshift's online service from this folder. Every setting comes from appsettings.json
# here, the environment (":" written "__") or the command line (docs/server.md), for example:
#   Urls=http://0.0.0.0:5280 ./start-server.sh
#   ./start-server.sh --Pugshift:DataFolder=/srv/pugshift
#   ConnectionStrings__Postgres='Host=localhost;Database=pugshift;Username=pugshift;Password=...' ./start-server.sh
# It listens on http://127.0.0.1:5280 by default; put a reverse proxy with TLS in front of it.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
cd "$here"
exec "$here/Pugshift.Server" "$@"
