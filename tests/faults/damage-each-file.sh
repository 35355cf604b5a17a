#!/usr/bin/env bash
# Cuts short, scrambles, empties and deletes each file of a played data folder in turn, and damages the services' database past
# its first page, starts the game on it to the title and quits, as a player who changes nothing, and starts it again; says how it
# went: whether the guest's run went on at the second start, and what the player was told at either.
# Not part of ./test: it starts the game some eighty times.
set -uo pipefail
cd "$(dirname "$0")/../.."
source tests/faults/played-folder.sh

for file in $(cd "$work/good" && find . -type f ! -name running.lock ! -path './logs/*' | sort); do
  damages="cut scramble empty delete"
  # Past its first page, which is all that opening it reads.
  [ "$file" = ./services/services.db ] && damages+=" deep"
  for damage in $damages; do
    rm -rf "$work/try"
    cp -a "$work/good" "$work/try"
    target="$work/try/$file"
    case "$damage" in
      cut) truncate -s $(($(stat -c %s "$target") / 2)) "$target" ;;
      empty) truncate -s 0 "$target" ;;
      delete) rm "$target" ;;
      *)
        python3 -c 'import sys; p,skip=sys.argv[1],int(sys.argv[2]); b=bytearray(open(p,"rb").read()); open(p,"wb").write(bytes(x if i<skip else (x ^ (i*37+11)) & 255 for i,x in enumerate(b)))' \
          "$target" $([ "$damage" = deep ] && echo 4096 || echo 0)
        ;;
    esac
    # A loss that the first start leaves unmended shows only at the next.
    first=$(./dev run tests/faults/title-only.play --data "$work/try" 2>&1)
    output=$(./dev run tests/faults/continue.play --data "$work/try" 2>&1)
    told=$(grep -hE 'messageWindowItem/.*Content/text|selectionWindow/.*text:' <<< "$first"$'\n'"$output" | sed 's/^[^:]*: //' | sort -u | paste -sd '|')
    if ! grep -q '^ok ' <<< "$first"; then
      verdict="FAILED at the title: $(grep -vE '^(ok|FAILED|scripts:|\[|UI/|Core/|AccountsCanvas/)' <<< "$first" | head -n 2 | cut -c1-200 | paste -sd ' ')"
    elif grep -q '^ok ' <<< "$output"; then
      verdict="run went on"
    else
      verdict="FAILED: $(grep -vE '^(ok|FAILED|scripts:|\[|UI/|Core/|AccountsCanvas/)' <<< "$output" | head -n 2 | cut -c1-200 | paste -sd ' ')"
    fi
    printf '%-44s %-9s %s%s\n' "$file" "$damage" "$verdict" "${told:+; told: $told}"
  done
done

# Killed while the guest's account was in the database's write-ahead log alone, which is then lost: the file that is left gave
# out fewer ids than the device keeps, so the guest's next account must be a new one past them and the player told.
rm -rf "$work/try"
setsid ./dev run tests/faults/unsynced-account.play --data "$work/try" > "$work/unsynced.txt" 2>&1 &
game=$!
for _ in $(seq 120); do
  grep -q '"unsynced"' "$work/try/preferences.json" 2> /dev/null && break
  sleep 1
done
{ kill -KILL -- -"$game"; wait "$game"; } 2> /dev/null
lost=$(python3 -c 'import json,sys; print(json.load(open(sys.argv[1])).get("unsynced", ""))' "$work/try/preferences.json" 2> /dev/null)
rm -f "$work/try/services/services.db-wal" "$work/try/services/services.db-shm"
first=$(./dev run tests/faults/title-only.play --data "$work/try" 2>&1)
output=$(./dev run tests/faults/continue.play --data "$work/try" 2>&1)
told=$(grep -hE 'messageWindowItem/.*Content/text|selectionWindow/.*text:' <<< "$first"$'\n'"$output" | sed 's/^[^:]*: //' | sort -u | paste -sd '|')
runs=$(python3 -c 'import json,sys; print(" ".join(k for k in json.load(open(sys.argv[1])) if k.startswith("LocalGame_")))' "$work/try/preferences.json")
if [ -z "$lost" ]; then
  verdict="FAILED: the guest's account was not made before the kill"
elif ! grep -q '^ok ' <<< "$output"; then
  verdict="FAILED: $(grep -vE '^(ok|FAILED|scripts:|\[|UI/|Core/|AccountsCanvas/)' <<< "$output" | head -n 2 | cut -c1-200 | paste -sd ' ')"
elif [ -z "$told" ] || grep -qw "LocalGame_$lost" <<< "$runs"; then
  verdict="FAILED: account $lost was given out again (runs: $runs)"
else
  verdict="run went on"
fi
printf '%-44s %-9s %s%s\n' ./services/services.db-wal "kill+lose" "$verdict" "${told:+; told: $told}"
