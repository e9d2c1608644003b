#!/usr/bin/env bash
# Builds and starts the game. Options go to the game: see ./play.sh --help.
set -eo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/scripts/needs.sh"

need_drawing
need_window
install_missing

game=$root/artifacts/bin/Desktop/release/Korvan.Desktop.dll
[[ -f $game ]] || echo "Building the game and its content. The first time takes a few minutes." >&2
build_quietly "$root/src/Desktop"
exec dotnet "$game" "$@"
