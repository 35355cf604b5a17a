#!/usr/bin/env bash
# Cuts short, scrambles, empties and deletes each file of a played data folder in turn, and damages the services' database past
# its first page, starts the game on it to the title and quits, as a player who changes nothing, and starts it again; says how it
# went: whether the guest's run went on at the second start, and what the player was told at either.
# Not part of ./test: it starts the game some eighty times.
set -uo pipefail
cd "$(dirname "$0")/../.."
export CONFIGURATION=${CONFIGURATION:-release}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
./dev run tests/faults/make-data.play --data "$work/good" > /dev/null || { echo "could not make the data folder"; exit 1; }
export NO_BUILD=1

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
