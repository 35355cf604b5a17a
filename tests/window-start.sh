#!/usr/bin/env bash
# Starts the player's build in a real window, lets it reach the title screen, and stops it. Needs a display and xdotool.
set -euo pipefail
data=$(mktemp -d)
dotnet "$(dirname "$0")/../artifacts/bin/Daywage.Desktop/release/Daywage.dll" --data "$data" &
game=$!
trap 'kill "$game" 2>/dev/null || true; rm -rf "$data"' EXIT

timeout 60 xdotool search --sync --onlyvisible --name Daywage >/dev/null
sleep 12
kill "$game"
wait "$game"
if grep ' Error: ' "$data/logs/daywage.log"; then
  exit 1
fi
echo "The game opened its window, ran and quit cleanly."
