#!/usr/bin/env bash
# Takes from a played data folder what tells it from others, or puts another played folder's in its place: the device's id with
# its copy, also with the protected store damaged or gone, and the services' database, also as an older version left it, naming
# no folder, and with the preferences beside it; and has the protected store refuse the id. Starts the game on it to the title
# and again, and says whether the guest's run went on, and what the player was told. The folder is the same with its id lost,
# so the run goes on with no question; with another folder's database its accounts are lost, so the guest's run goes on under
# his next account, and he is told.
# Not part of ./test.
set -uo pipefail
cd "$(dirname "$0")/../.."
source tests/faults/played-folder.sh
./dev run tests/faults/make-data.play --data "$work/other" > /dev/null || { echo "could not make the other data folder"; exit 1; }

# The protected store names each value's file by the MD5 of its key.
kept_id=$(printf device-id | md5sum | cut -d' ' -f1)
swaps=(
  'rm "$try/device-id" "$try/device-id.copy"'
  'rm "$try/services/"services.db*; cp "$work/other/services/"services.db* "$try/services/"'
  'rm "$try/device-id" "$try/device-id.copy"; for f in "$try/protected/"*; do head -c 40 /dev/urandom > "$f"; done'
  'rm "$try/device-id" "$try/device-id.copy"; rm -rf "$try/protected"'
  'rm "$try/services/"services.db*; cp "$work/other/services/"services.db* "$try/services/"; sqlite3 "$try/services/services.db" "DELETE FROM folder"'
  'rm "$try/services/"services.db* "$try/"preferences*.json; cp "$work/other/services/"services.db* "$try/services/"; cp "$work/other/"preferences*.json "$try/"'
  'rm "$try/protected/$kept_id"; mkdir "$try/protected/$kept_id"'
)
for swap in "${swaps[@]}"; do
  rm -rf "$work/try"
  cp -a "$work/good" "$work/try"
  try="$work/try"
  eval "$swap"
  first=$(./dev run tests/faults/title-only.play --data "$work/try" 2>&1)
  output=$(./dev run tests/faults/continue.play --data "$work/try" 2>&1)
  told=$(grep -hE 'messageWindowItem/.*Content/text|selectionWindow/.*text:' <<< "$first"$'\n'"$output" | sed 's/^[^:]*: //' | sort -u | paste -sd '|')
  if grep -q '^ok ' <<< "$output"; then
    verdict="run went on"
  else
    verdict="FAILED: $(grep -vE '^(ok|FAILED|scripts:|\[|UI/|Core/|AccountsCanvas/)' <<< "$output" | head -n 2 | cut -c1-200 | paste -sd ' ')"
  fi
  printf '%-100s %s%s\n' "${swap//\$work\//}" "$verdict" "${told:+; told: $told}"
done
