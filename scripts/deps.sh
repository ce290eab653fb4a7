#!/usr/bin/env bash
# Installs the Debian packages the game and its tests need, once.
# Usage: scripts/deps.sh play|test
# A second run finds everything present and returns at once.
set -euo pipefail

want_play=(fonts-wqy-microhei fontconfig libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxi6 libxcursor1 libxinerama1)
want_test=("${want_play[@]}" xvfb xauth xdotool pulseaudio pulseaudio-utils python3)

case "${1:-play}" in
  play) wanted=("${want_play[@]}") ;;
  test) wanted=("${want_test[@]}") ;;
  *) echo "usage: $0 play|test" >&2; exit 2 ;;
esac

command -v dpkg-query >/dev/null 2>&1 || exit 0   # not Debian: nothing we can check

missing=()
for p in "${wanted[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
[ ${#missing[@]} -eq 0 ] && exit 0

runner=""
if [ "$(id -u)" -eq 0 ]; then runner=""
elif command -v sudo >/dev/null 2>&1 && sudo -n true 2>/dev/null; then runner="sudo"
else
  echo "Parkline needs these Debian packages: ${missing[*]}" >&2
  echo "Install them with: sudo apt-get install ${missing[*]}" >&2
  exit 1
fi
if ! command -v apt-get >/dev/null 2>&1; then
  echo "Parkline needs these packages: ${missing[*]} (apt-get not found; install them by hand)" >&2
  exit 1
fi
echo "Installing: ${missing[*]}" >&2
$runner env DEBIAN_FRONTEND=noninteractive apt-get update -qq >&2
$runner env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
