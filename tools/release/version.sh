#!/usr/bin/env bash
# The release's version: the tag on this commit ("v1.2.0" gives 1.2.0), else the version in
# Directory.Build.props with the commit ("0.16.0-g1a2b3c4"), so an untagged build says what it is.
set -euo pipefail
cd "$(dirname "$0")/../.."
if tag="$(git describe --tags --exact-match --match 'v[0-9]*' 2>/dev/null)"; then
    echo "${tag#v}"
    exit 0
fi
base="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)"
echo "${base}-g$(git rev-parse --short=7 HEAD)"
