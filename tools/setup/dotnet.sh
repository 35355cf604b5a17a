# Sourced by packages.sh. `ensure_dotnet_sdk` finds a .NET 10 SDK, or installs one for this user alone: the archive
# that the official release list names for this machine, unpacked only once its SHA-512 matches the list's.

dotnet_channel=10.0
dotnet_home=${DOTNET_INSTALL_DIR:-$HOME/.dotnet}
dotnet_releases=https://builds.dotnet.microsoft.com/dotnet/release-metadata/$dotnet_channel/releases.json

has_dotnet_sdk() {
  local sdks
  command -v dotnet >/dev/null && sdks=$(dotnet --list-sdks 2>/dev/null) || return 1
  [[ $'\n'$sdks == *$'\n'"${dotnet_channel%.0}."* ]]
}

use_dotnet_home() {
  export DOTNET_ROOT=$dotnet_home PATH=$dotnet_home:$PATH
}

# Downloads over https alone. Replaced in the installer's own test, which has no network.
dotnet_fetch() {
  curl --proto '=https' --tlsv1.2 -fsL --retry 2 -o "$2" "$1"
}

dotnet_rid() {
  local os arch
  case $(uname -s) in Linux) os=linux ;; Darwin) os=osx ;; *) return 1 ;; esac
  case $(uname -m) in x86_64 | amd64) arch=x64 ;; aarch64 | arm64) arch=arm64 ;; *) return 1 ;; esac
  echo "$os-$arch"
}

sha512_of() {
  if command -v sha512sum >/dev/null; then sha512sum "$1"; else shasum -a 512 "$1"; fi | cut -d' ' -f1
}

# What the runtime itself loads. ICU is named for its version, which differs between releases of the system.
need_dotnet_libraries() {
  command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0
  [[ $(ldconfig -p 2>/dev/null) != *libicuuc* ]] || return 0
  [ -n "$(apt-cache pkgnames libicu 2>/dev/null)" ] || as_root apt-get update -qq
  local icu
  icu=$(apt-cache pkgnames libicu 2>/dev/null | grep -E '^libicu[0-9]+$' | sort -V | tail -n 1) || true
  [ -z "$icu" ] || need "$icu"
}

dotnet_refuse() {
  echo "$1" >&2
  echo "Install the .NET $dotnet_channel SDK yourself (https://dotnet.microsoft.com/download), then try again." >&2
  return 1
}

# Prints "URL HASH" of the newest SDK archive for this machine in the release list.
dotnet_archive_of() {
  jq -r --arg rid "$2" '."latest-sdk" as $latest
    | [.releases[] | (.sdks // [.sdk])[] | select(.version == $latest)][0].files[]
    | select(.rid == $rid and (.name | test("^dotnet-sdk-.*\\.tar\\.gz$"))) | "\(.url) \(.hash)"' "$1" | head -n 1
}

install_dotnet_sdk() {
  echo "Daywage needs the .NET $dotnet_channel SDK, and there is none on the path: installing it into $dotnet_home..."
  need ca-certificates curl jq
  command -v jq >/dev/null || { dotnet_refuse "Installing the SDK needs jq to read the release list."; return 1; }
  local rid work url hash status=0
  rid=$(dotnet_rid) || { dotnet_refuse "There is no .NET SDK for $(uname -s) on $(uname -m)."; return 1; }
  work=$(mktemp -d)
  if ! dotnet_fetch "$dotnet_releases" "$work/releases.json"; then
    dotnet_refuse "Could not download the list of .NET releases from $dotnet_releases: this machine seems to have no network." || status=1
  elif ! read -r url hash < <(dotnet_archive_of "$work/releases.json" "$rid") || [[ $url != https://* || -z $hash ]]; then
    dotnet_refuse "The list of .NET releases names no SDK archive for $rid." || status=1
  elif ! dotnet_fetch "$url" "$work/sdk.tar.gz"; then
    dotnet_refuse "Could not download the .NET SDK from $url." || status=1
  elif [[ $(sha512_of "$work/sdk.tar.gz") != "$(echo "$hash" | tr "[:upper:]" "[:lower:]")" ]]; then
    dotnet_refuse "The downloaded .NET SDK does not match the checksum in the release list, so it was not installed." || status=1
  elif ! mkdir -p "$dotnet_home" || ! tar -xzf "$work/sdk.tar.gz" -C "$dotnet_home"; then
    dotnet_refuse "The .NET SDK could not be unpacked into $dotnet_home." || status=1
  fi
  rm -rf "$work"
  [ "$status" -eq 0 ] || return 1
  need_dotnet_libraries
  echo "Installed the .NET $dotnet_channel SDK into $dotnet_home."
}

ensure_dotnet_sdk() {
  has_dotnet_sdk && return 0
  [ ! -x "$dotnet_home/dotnet" ] || use_dotnet_home
  has_dotnet_sdk && return 0
  install_dotnet_sdk || exit 1
  use_dotnet_home
  has_dotnet_sdk || { echo "Daywage needs the .NET $dotnet_channel SDK, and even $dotnet_home has none." >&2; exit 1; }
}
