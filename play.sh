#!/usr/bin/env bash
# Builds and starts the game. Options go to the game: see ./play.sh --help.
set -eo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/tools/scripts/needs.sh"

need_drawing
need_window
install_missing

# A build that changes nothing still takes seconds, so it runs only when something that the game is built from is newer than
# the last one; a newly installed font changes the lettering of the content's art.
game=$root/artifacts/bin/Desktop/release/Korvan.Desktop.dll
stamp=$root/artifacts/play.stamp
if [[ ! -f $game || ! -f $root/artifacts/content/versions.json ]]; then
  echo "Building the game and its content. The first time takes a few minutes." >&2
  build_and_stamp "$root/src/Desktop" "$stamp"
elif ((${#installed[@]})) || ! is_built_since "$root" "$stamp"; then
  echo "Building the game, since something it is built from has changed." >&2
  build_and_stamp "$root/src/Desktop" "$stamp"
fi
exec dotnet "$game" "$@"
