#!/usr/bin/env bash
# Plays on a data folder whose disk is full, then on one that is read-only, each a small file system of its own, and says
# what the player was told and what was left on disk. Needs the right to mount; not part of ./test.
set -uo pipefail
cd "$(dirname "$0")/../.."
source tests/faults/played-folder.sh
disk="$work/disk"
mkdir -p "$disk"
trap 'umount "$disk" 2> /dev/null; rm -rf "$work"' EXIT
mount -t tmpfs -o size=2m tmpfs "$disk" || { echo "cannot mount a small file system here"; exit 1; }
cp -a "$work/good" "$disk/data"
# The disk fills once the player is in town; the play waits for the mark beside it, as the game's clock runs faster than this one.
(sleep 8; dd if=/dev/zero of="$disk/filler" bs=4k 2> /dev/null; touch "$work/filled") &
output=$(./dev run tests/faults/full-disk.play --data "$disk/data" 2>&1)
wait
echo "full disk: $(grep -q '^ok ' <<< "$output" && echo "played on" || echo "FAILED")," \
  "told: $(grep -hE 'messageWindowItem/.*Content/text' <<< "$output" | sed 's/^[^:]*: //' | paste -sd '|')"
python3 -c 'import json,sys; json.load(open(sys.argv[1]))' "$disk/data/preferences.json" && echo "full disk: the preference file is whole"
rm "$disk/filler"
output=$(./dev run tests/faults/continue.play --data "$disk/data" 2>&1)
echo "space again: $(grep -q '^ok ' <<< "$output" && echo "the run went on from before the disk filled" || echo "FAILED: $(grep -m1 -E 'expect|until' <<< "$output")")"

mount -o remount,ro "$disk"
output=$(SDL_VIDEO_DRIVER=offscreen timeout 60 dotnet artifacts/bin/Daywage.Desktop/release/Daywage.dll --data "$disk/data" 2>&1)
echo "read-only, the game: exit $?, said: $(grep -v "^ALSA" <<< "$output")"
output=$(./dev run tests/faults/continue.play --data "$disk/data" 2>&1)
echo "read-only, a script: $(grep -m1 -vE '^(\[|UI/|Core/|AccountsCanvas/)' <<< "$output" | cut -c1-200)"
