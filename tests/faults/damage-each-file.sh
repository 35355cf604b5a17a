#!/usr/bin/env bash
# Cuts short, then scrambles, each file of a played data folder in turn, starts the game on it, and says how it went:
# whether the guest's run went on, and what the player was told. Not part of ./test: it starts the game some forty times.
set -uo pipefail
cd "$(dirname "$0")/../.."
export CONFIGURATION=${CONFIGURATION:-release}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
./dev run tests/faults/make-data.play --data "$work/good" > /dev/null || { echo "could not make the data folder"; exit 1; }
export NO_BUILD=1

for file in $(cd "$work/good" && find . -type f ! -name running.lock ! -path './logs/*' | sort); do
  for damage in cut scramble; do
    rm -rf "$work/try"
    cp -a "$work/good" "$work/try"
    target="$work/try/$file"
    if [ "$damage" = cut ]; then
      truncate -s $(($(stat -c %s "$target") / 2)) "$target"
    else
      python3 -c 'import sys; p=sys.argv[1]; b=bytearray(open(p,"rb").read()); open(p,"wb").write(bytes((x ^ (i*37+11)) & 255 for i,x in enumerate(b)))' "$target"
    fi
    output=$(./dev run tests/faults/continue.play --data "$work/try" 2>&1)
    told=$(grep -hE 'messageWindowItem/.*Content/text|selectionWindow/.*text:' <<< "$output" | sed 's/^[^:]*: //' | sort -u | paste -sd '|')
    if grep -q '^ok ' <<< "$output"; then
      verdict="run went on"
    else
      verdict="FAILED: $(grep -vE '^(ok|FAILED|scripts:|\[|UI/|Core/|AccountsCanvas/)' <<< "$output" | head -n 2 | cut -c1-200 | paste -sd ' ')"
    fi
    printf '%-44s %-9s %s%s\n' "$file" "$damage" "$verdict" "${told:+; told: $told}"
  done
done
