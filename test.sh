#!/usr/bin/env bash
# Builds, which checks the style, and runs every test. Arguments go to `dotnet test`.
set -euo pipefail
source "$(dirname "$0")/scripts/setup.sh"
cd "$root"

install_packages "${client_packages[@]}" "${test_packages[@]}"
build Corvane.slnx

log=artifacts/test.log
status=0
DOTNET_CLI_UI_LANGUAGE=en xvfb-run --auto-servernum --server-args='-screen 0 1920x1080x24' \
    dotnet test Corvane.slnx --configuration Release --no-build --results-directory artifacts/test-results \
    --blame-hang-timeout 15m --blame-hang-dump-type none "$@" 2>&1 |
    tee "$log" || status=$?

# A test host that crashes prints no count of its own, so its run counts as one failure.
awk -F '[:,]' '/^(Passed|Failed)! +- Failed:/ { failed += $2; passed += $4 }
    /The active test run was aborted/ { failed += 1 }
    END { printf "%d passed, %d failed\n", passed, failed }' "$log"
exit "$status"
