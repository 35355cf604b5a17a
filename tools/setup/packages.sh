# Sourced by ./play, ./test and ./dev. `need PACKAGE...` installs what is missing on Debian and Ubuntu, and does nothing elsewhere.
# Without a .NET 10 SDK on the path, one is installed for this user alone (tools/setup/dotnet.sh).

game_packages=(libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 fonts-noto-cjk
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2)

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

source "$(dirname "${BASH_SOURCE[0]}")/dotnet.sh"
ensure_dotnet_sdk
