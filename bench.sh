#!/usr/bin/env bash
# Runs the benchmarks whose names contain the argument, or all of them.
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"
cd "$root"

install_packages "${client_packages[@]}" "${test_packages[@]}"
build benchmarks/Corvane.Benchmarks.csproj
exec xvfb-run --auto-servernum --server-args='-screen 0 1920x1080x24' \
    dotnet artifacts/bin/Corvane.Benchmarks/release/Corvane.Benchmarks.dll "$@"
