# Sourced by ./play, ./test and ./dev. `need PACKAGE...` installs what is missing on Debian and Ubuntu, and does nothing elsewhere.
# Without a .NET 10 SDK on the path, one is installed for this user alone, by the official install script.

game_packages=(libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 fonts-noto-cjk
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2)

dotnet_channel=10.0
dotnet_home=${DOTNET_INSTALL_DIR:-$HOME/.dotnet}
dotnet_installer=https://dot.net/v1/dotnet-install.sh

need() {
  command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0
  local package missing=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *'ok installed'* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  echo "Installing missing system packages: ${missing[*]}"
  as_root apt-get update -qq
  as_root env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

as_root() {
  if [ "$(id -u)" -eq 0 ]; then "$@"; else sudo "$@"; fi
}

has_dotnet_sdk() {
  local sdks
  command -v dotnet >/dev/null && sdks=$(dotnet --list-sdks 2>/dev/null) || return 1
  [[ $'\n'$sdks == *$'\n'"${dotnet_channel%.0}."* ]]
}

use_dotnet_home() {
  export DOTNET_ROOT=$dotnet_home PATH=$dotnet_home:$PATH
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

install_dotnet_sdk() {
  echo "Daywage needs the .NET $dotnet_channel SDK, and there is none on the path: installing it into $dotnet_home with the official install script..."
  need ca-certificates curl
  local installer
  installer=$(mktemp)
  if ! curl --proto '=https' --tlsv1.2 -fsL --retry 2 -o "$installer" "$dotnet_installer"; then
    rm -f "$installer"
    echo "Could not download the .NET SDK's install script from $dotnet_installer: this machine seems to have no network." >&2
    echo "Install the .NET $dotnet_channel SDK yourself (https://dotnet.microsoft.com/download), or connect and try again." >&2
    exit 1
  fi
  if ! bash "$installer" --channel "$dotnet_channel" --install-dir "$dotnet_home" --no-path >/dev/null; then
    rm -f "$installer"
    echo "The .NET $dotnet_channel SDK could not be installed into $dotnet_home. Install it yourself: https://dotnet.microsoft.com/download" >&2
    exit 1
  fi
  rm -f "$installer"
  need_dotnet_libraries
  echo "Installed the .NET $dotnet_channel SDK into $dotnet_home."
}

if ! has_dotnet_sdk; then
  [ ! -x "$dotnet_home/dotnet" ] || use_dotnet_home
  has_dotnet_sdk || { install_dotnet_sdk; use_dotnet_home; }
  has_dotnet_sdk || { echo "Daywage needs the .NET $dotnet_channel SDK, and even $dotnet_home has none." >&2; exit 1; }
fi
