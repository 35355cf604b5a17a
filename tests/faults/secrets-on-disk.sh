#!/usr/bin/env bash
# Plays logins by code and password, a logout and an account deletion on fresh data folders, then looks for the device's id
# (the guest's credential), the codes that were sent and the addresses that the browser was given in what the game keeps
# for itself (logs/, the preferences), and for files and folders that others than the player may read. Not part of ./test.
set -uo pipefail
cd "$(dirname "$0")/../.."
export CONFIGURATION=${CONFIGURATION:-release}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
found=0

for script in tests/scripts/accounts/delete-account.play tests/scripts/accounts/phone.play tests/scripts/accounts/mail.play; do
  data="$work/$(basename "$script" .play)"
  ./dev run "$script" --data "$data" > /dev/null || { echo "$script did not pass"; found=1; continue; }
  export NO_BUILD=1
  kept=("$data"/logs/* "$data"/preferences*.json)
  # The game's unique id of the device, as it derives it from the random bytes of device-id.
  device=$(python3 -c 'import base64,hashlib,sys; h=open(sys.argv[1],"rb").read().hex().encode()
print(base64.b64encode(hashlib.md5(hashlib.md5(h).digest()).digest()).decode()[:-2])' "$data/device-id")
  for secret in "$device" $(grep -ohE '(^|[^0-9])[0-9]{6}([^0-9]|$)' "$data/services/outbox.txt" 2>/dev/null | tr -dc '0-9\n') \
      $(grep -ohE 'logoff-account\?token=[^ "]+' "${kept[@]}" 2>/dev/null); do
    if grep -lF -- "$secret" "${kept[@]}" 2>/dev/null | grep -q .; then
      echo "$script: $(grep -lF -- "$secret" "${kept[@]}" | sed "s|$data/||" | paste -sd ' ') holds a secret"
      found=1
    fi
  done
  open=$(find "$data" -type d -perm /077 -printf '%P ')
  if [ -n "$(find "$data" -type d -perm /077)" ]; then
    echo "$script: others may look into ${open:-the data folder}"
    found=1
  fi
done

# A player from before the folders were closed keeps the game's own folder as an earlier version left it, open to others,
# with the real-name records in it; the next start closes it and the records' folders (what it makes inside later is closed
# off by the folder itself). A folder named with --data would keep its mode.
export XDG_DATA_HOME="$work/home"
data="$XDG_DATA_HOME/Daywage"
mkdir -p -m 755 "$XDG_DATA_HOME" "$data" "$data/RealName" "$data/RealName/PlayerBirthNameData"
echo '{}' > "$data/RealName/PlayerBirthNameData/PlayerBirthNameDatas.json"
if ! ./dev run tests/scripts/realname/adult-verifies.play --data "$data" > /dev/null; then
  echo "adult-verifies.play did not pass in a folder from before"
  found=1
elif open="$(find "$data" -maxdepth 0 -perm /077 -printf 'the data folder ')$(find "$data/RealName" -type d -perm /077 \
    -printf 'RealName/%P ')"; [ -n "$open" ]; then
  echo "a folder from before still lets others look into $open"
  found=1
fi

[ "$found" = 0 ] && echo "no secret found"
exit "$found"
