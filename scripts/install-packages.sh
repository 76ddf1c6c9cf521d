#!/usr/bin/env bash
# Installs whichever of the Debian packages that the game needs are missing; with --tests, those of the tests too.
set -euo pipefail

packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libfontconfig1 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3
  libxrandr2 libxss1 libxtst6)
if [[ ${1:-} == --tests ]]; then
  packages+=(xvfb xdotool openbox fonts-noto-cjk fonts-noto-core xz-utils zip unzip)
fi

if ! command -v dotnet >/dev/null; then
  echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# On other systems the player's own package manager is in charge.
command -v dpkg-query >/dev/null || exit 0

missing=()
for package in "${packages[@]}"; do
  [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
done
((${#missing[@]})) || exit 0

echo "Installing missing Debian packages: ${missing[*]}"
as_root=()
((EUID == 0)) || as_root=(sudo)
"${as_root[@]}" apt-get update -qq
"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
