#!/usr/bin/env bash
# Edits the guest's run in a played data folder as a hand or another program might, with a far or absurd position, absurd bars
# and ids that no scene or job has or that a run cannot go on in (a job's scene with no shift taken), starts the game on each,
# and says whether the run went on from a floor of the town with no job.
# Not part of ./test.
set -uo pipefail
cd "$(dirname "$0")/../.."
source tests/faults/played-folder.sh

edits=(
  'run["playerData"]["playerPos"]["x"] = 1e30'
  'run["playerData"]["playerPos"] = {"x": float("nan"), "y": float("inf"), "z": -1e38}'
  'run["playerData"]["playerPos"]["x"] = 90000.0'
  'run["playerData"]["playerScene"] = 999'
  'run["playerData"]["playerScene"] = 0'
  'run["playerData"]["playerScene"] = 4294967296'
  'run["playerData"]["playerScene"] = 6'
  'run["playerData"]["playerScene"] = 34; run["partTimeDo"] = [False] * len(run["partTimeDo"])'
  'run["jobData"]["atJobID"] = "no-such-job"; run["jobData"]["isJobGaming"] = True'
  'run["jobData"]["atJobID"] = "no-such-job"'
  'run["playerData"].update(maxHealth=-100, maxStarving=-1, maxHappiness=0, health=-5, starving=500)'
  'run["playerData"].update(maxHealth=1e30, health=float("nan"), maxStarving=2**40, starving=12.5, happiness="full")'
)
for edit in "${edits[@]}"; do
  rm -rf "$work/try"
  cp -a "$work/good" "$work/try"
  for file in preferences.json preferences.previous.json; do
    python3 - "$work/try/$file" "$edit" <<'PY'
import json, sys
path, edit = sys.argv[1], sys.argv[2]
prefs = json.load(open(path))
for key in [key for key in prefs if key.startswith("LocalGame_")]:
    run = json.loads(prefs[key])
    exec(edit)
    prefs[key] = json.dumps(run)
json.dump(prefs, open(path, "w"), indent=2)
PY
  done
  output=$(timeout 120 ./dev run tests/faults/continue.play --data "$work/try" 2>&1)
  if grep -q '^ok ' <<< "$output"; then
    verdict="run went on"
  else
    verdict="FAILED: $(grep -vE '^(ok|FAILED|scripts:|\[|UI/|Core/|AccountsCanvas/)' <<< "$output" | head -n 2 | cut -c1-200 | paste -sd ' ')"
  fi
  logged=$(grep -hE 'which there is not|cannot go on in|out of range|off every floor|has a maximum of|outside 0 to|is no number' "$work/try/logs/daywage.log" 2> /dev/null | sed 's/^[0-9-]* [0-9:.]* //' | sort -u | paste -sd '|')
  printf '%-90s %s%s\n' "$edit" "$verdict" "${logged:+; logged: $logged}"
done
