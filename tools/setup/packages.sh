# Sourced by ./play and ./test. `need PACKAGE...` installs what is missing on Debian and Ubuntu, and does nothing elsewhere.

game_packages=(libgl1 libegl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 fonts-noto-cjk
  libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2)

command -v dotnet >/dev/null || { echo "Daywage needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2; exit 1; }

need() {
  command -v apt-get >/dev/null && command -v dpkg-query >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f='${Status}' "$package" 2>/dev/null) == *'ok installed'* ]] || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  echo "Installing missing system packages: ${missing[*]}"
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}
