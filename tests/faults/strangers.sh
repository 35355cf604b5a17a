#!/usr/bin/env bash
# Another user of the computer tries what is open to him while the player confirms a mailed registration, resets a password
# by mail and opens the account's deletion page, in a data folder given with --data that others may look into: he reads the
# command line that the system opener is handed for each page, follows what it names, and connects to every socket and port
# that the game listens on. He must learn no key, read no page, reach neither the API nor the framed channel, and find only
# the browser's pages on the one TCP port. Needs root, to be that other user (setpriv). Not part of ./test.
set -uo pipefail
stranger=${STRANGER_UID:-65534}
as_stranger() { setpriv --reuid="$stranger" --regid="$stranger" --clear-groups -- "$@"; }

if [ "${1:-}" = --as-opener ]; then
  # Run by the game as its system opener, with the page's address: what the stranger sees of it, he tries.
  handed=$2 game=$PPID report=$STRANGER_REPORT
  seen=$(as_stranger cat "/proc/$$/cmdline" | tr '\0' ' ')
  {
    case "$seen" in *"$handed"*) ;; *) echo "the stranger could not read the opener's command line: $seen" ;; esac
    if [[ "$handed" == file://* ]]; then
      page=${handed#file://}
      target=$(grep -o 'url=[^"]*' "$page" | head -1 | cut -d= -f2- | sed 's/&amp;/\&/g')
      as_stranger cat "$page" > /dev/null 2>&1 && echo "the stranger read the page that the opener was handed"
    else
      target=$handed
    fi
    # Each value in the page's address is a key, a ticket or a token.
    for secret in $(printf '%s' "${target#*\?}" | tr '&' '\n' | cut -s -d= -f2-); do
      case "$seen" in *"$secret"*) echo "the opener's command line holds a secret of ${target%%\?*}" ;; esac
    done
    sockets=$(ss -Hlxp | grep "pid=$game," | awk '{print $5}')
    [ -n "$sockets" ] || echo "the game listens on no socket file"
    for socket in $sockets; do
      for path in /Time/UtcNow /client_rpc; do
        as_stranger curl -sk -o /dev/null --max-time 5 --unix-socket "$socket" "https://api.daywage.test$path"
        [ $? = 7 ] || echo "the stranger reached $path through $socket"
      done
    done
    ports=$(ss -Hltnp | grep "pid=$game," | awk '{print $4}' | sed 's/.*://')
    [ "$(echo "$ports" | wc -w)" = 1 ] || echo "the game listens on TCP ports $(echo $ports)"
    for port in $ports; do
      for scheme in http https; do
        status=$(as_stranger curl -sk -o /dev/null -w '%{http_code}' --max-time 5 "$scheme://127.0.0.1:$port/Time/UtcNow")
        [ "$status" = 200 ] && echo "the stranger asked the API over $scheme on port $port"
      done
    done
    echo "opened ${target%%\?*}"
  } >> "$report" 2>&1
  exit 0
fi

cd "$(dirname "$0")/../.."
export CONFIGURATION=${CONFIGURATION:-release}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
chmod 755 "$work"
export STRANGER_REPORT="$work/report"
opener="$PWD/tests/faults/strangers.sh --as-opener"
printf '#!/bin/sh\nexec %s "$@"\n' "$opener" > "$work/opener" && chmod 755 "$work/opener"
failed=0

for script in tests/scripts/accounts/mail.play tests/scripts/accounts/delete-account.play; do
  data="$work/$(basename "$script" .play)"
  mkdir -m 755 "$data"
  ./dev run "$script" --data "$data" --opener "$work/opener" > "$work/run" 2>&1 || { cat "$work/run"; echo "$script did not pass"; failed=1; }
  export NO_BUILD=1
done

opened=$(grep -c '^opened ' "$STRANGER_REPORT")
grep -v '^opened ' "$STRANGER_REPORT" | sort | uniq -c
[ "$opened" -ge 4 ] || { echo "only $opened pages were opened"; failed=1; }
grep -qv '^opened ' "$STRANGER_REPORT" && failed=1
[ "$failed" = 0 ] && echo "the stranger learned nothing from $opened pages"
exit "$failed"
