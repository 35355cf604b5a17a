#!/usr/bin/env bash
# The SDK installer unpacks only an archive whose SHA-512 matches the release list, and only from https addresses.
# Runs with no network: downloads are served from a folder made here.
set -euo pipefail
root=$(cd "$(dirname "$0")/../.." && pwd)
source "$root/tools/setup/dotnet.sh"
need() { :; }
as_root() { :; }

fixture=$(mktemp -d)
trap 'rm -rf "$fixture"' EXIT
mkdir -p "$fixture/sdk" "$fixture/served"
printf '#!/bin/sh\n[ "$1" = --list-sdks ] && echo "10.0.999 [$(dirname "$0")/sdk]"\n' > "$fixture/sdk/dotnet"
chmod +x "$fixture/sdk/dotnet"
tar -czf "$fixture/served/sdk.tar.gz" -C "$fixture/sdk" dotnet
rid=$(dotnet_rid)

dotnet_fetch() {
  [ -n "${offline:-}" ] && return 1
  cp "$fixture/served/${1##*/}" "$2"
}

# Writes the release list that the installer reads, naming the served archive.
serve_list() {
  cat > "$fixture/served/releases.json" <<JSON
{ "latest-sdk": "10.0.999",
  "releases": [ { "sdk": { "version": "10.0.999", "files": [
    { "name": "dotnet-sdk-$rid.zip", "rid": "$rid", "url": "https://downloads.invalid/wrong.zip", "hash": "00" },
    { "name": "dotnet-sdk-$rid.tar.gz", "rid": "$rid", "url": "$1/sdk.tar.gz", "hash": "$2" } ] } } ] }
JSON
}

failures=0
# try NAME EXPECTED(installed|refused) TEXT-IN-OUTPUT
try() {
  dotnet_home="$fixture/home-$1"
  local output status=0
  output=$(install_dotnet_sdk 2>&1) || status=$?
  local got=refused
  [ "$status" -eq 0 ] && [ -x "$dotnet_home/dotnet" ] && got=installed
  if [ "$got" != "$2" ] || [[ $output != *"$3"* ]] || { [ "$2" = refused ] && [ -e "$dotnet_home/dotnet" ]; }; then
    echo "FAIL $1: $got, said: $output"
    failures=$((failures + 1))
  else
    echo "ok   $1"
  fi
}

good=$(sha512_of "$fixture/served/sdk.tar.gz")
serve_list https://downloads.invalid "$good"
try matching-checksum installed "Installed the .NET"
serve_list https://downloads.invalid "$(echo "$good" | tr '[:lower:]' '[:upper:]')"
try checksum-in-capitals installed "Installed the .NET"
# The archive's checksum changes with the time it was packed: the wrong one differs from it in its last digit, whatever that is.
case "$good" in *0) wrong="${good%?}1" ;; *) wrong="${good%?}0" ;; esac
serve_list https://downloads.invalid "$wrong"
try wrong-checksum refused "does not match the checksum"
serve_list http://downloads.invalid "$good"
try plain-http refused "names no SDK archive"
offline=1 try no-network refused "no network"

dotnet_home="$fixture/home-matching-checksum"
use_dotnet_home
has_dotnet_sdk || { echo "FAIL the installed SDK is not found on the path"; failures=$((failures + 1)); }
[ "$failures" -eq 0 ]
