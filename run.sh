#!/usr/bin/env bash
# Starts the client, first installing and building whatever is missing or has changed. Try --help.
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"

install_packages "${client_packages[@]}"

program=$root/artifacts/bin/Corvane.App/release/Corvane.App.dll
stamp=$root/artifacts/last-build
if [[ ! -f $program || ! -f $stamp || -n $(find "$root"/{src,tools,Directory.*.props} -newer "$stamp" -print -quit) ]]; then
    echo "Building..." >&2
    mkdir -p "$root/artifacts"
    touch "$stamp.new"
    build "$root/src/app/Corvane.App.csproj"
    mv "$stamp.new" "$stamp"
fi

# The client packs the content itself when that has changed.
CORVANE_CONTENT=${CORVANE_CONTENT:-$root/content} exec dotnet "$program" "$@"
