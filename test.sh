#!/usr/bin/env bash
# Runs all tests. Arguments go to "dotnet test", for example: ./test.sh --filter Layout
set -eo pipefail
cd "$(dirname "$0")"
source tools/scripts/needs.sh

need_drawing
need_virtual_display
need_database_tools
need_zones
install_missing

build_quietly Korvan.slnx
log=$(mktemp)
trap 'rm -f "$log"' EXIT
status=0
DOTNET_CLI_UI_LANGUAGE=en dotnet test Korvan.slnx -c Release --no-build "$@" 2>&1 | tee "$log" || status=$?

# Each test project reports on its own; this is their sum.
awk -F'[:,]' '/^(Passed|Failed)! / { failed += $2; passed += $4 } END { printf "%d passed, %d failed\n", passed, failed }' "$log"

# A whole run checks the formatting too, which takes seconds; a run of some tests leaves it out.
if (($# == 0)); then
  echo "Checking formatting"
  dotnet format whitespace --folder --verify-no-changes --exclude artifacts || status=1
fi
exit $status
