#!/usr/bin/env bash
# A throw-away PostgreSQL cluster for the service's tests, on a Unix socket in its own folder (no TCP
# port at all). Prints the connection string for PUGSHIFT_TEST_POSTGRES; running it again while the
# cluster is up only prints it again. `--stop` stops the cluster and removes its folder.
#   export PUGSHIFT_TEST_POSTGRES="$(tools/server/start-test-postgres.sh)"
# Needs Debian's postgresql package. As root the cluster runs as `nobody` (initdb refuses root).
set -euo pipefail

DIR="${PUGSHIFT_TEST_POSTGRES_DIR:-/tmp/pugshift-test-postgres}"
BIN="$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)"
if [ -z "$BIN" ] || [ ! -x "$BIN/initdb" ]; then
    echo "PostgreSQL is not installed (apt-get install postgresql)" >&2
    exit 1
fi

as_owner() {
    if [ "$(id -u)" = 0 ]; then
        runuser -u nobody -- "$@"
    else
        "$@"
    fi
}

if [ "${1:-}" = "--stop" ]; then
    if [ -f "$DIR/data/postmaster.pid" ]; then
        as_owner "$BIN/pg_ctl" -D "$DIR/data" -m fast -w stop >&2 || echo "the cluster in $DIR was not running" >&2
    fi
    rm -rf "$DIR"
    exit 0
fi

# A cluster that is not running (never made, or left by a killed run) is made anew: it holds nothing to keep.
if ! "$BIN/pg_isready" -q -h "$DIR/socket" 2>/dev/null; then
    rm -rf "$DIR"
    mkdir -p "$DIR/socket"
    chmod 700 "$DIR"
    [ "$(id -u)" = 0 ] && chown -R nobody "$DIR"
    # Only this folder's owner (and root) can reach the socket, so local connections are trusted.
    as_owner "$BIN/initdb" -D "$DIR/data" -U postgres --auth-local=trust --auth-host=reject \
        --encoding=UTF8 --no-locale >"$DIR/initdb.log"
    as_owner "$BIN/pg_ctl" -D "$DIR/data" -l "$DIR/server.log" -w -t 60 \
        -o "-c listen_addresses='' -k $DIR/socket -c max_connections=300" start >&2
fi

psql_admin() { "$BIN/psql" -h "$DIR/socket" -U postgres -d postgres -v ON_ERROR_STOP=1 -qtA "$@"; }
if [ "$(psql_admin -c "SELECT 1 FROM pg_roles WHERE rolname = 'pugshift'")" != 1 ]; then
    psql_admin -c "CREATE ROLE pugshift LOGIN CREATEDB" >&2
    psql_admin -c "CREATE DATABASE pugshift OWNER pugshift" >&2
fi

echo "Host=$DIR/socket;Username=pugshift;Database=pugshift"
