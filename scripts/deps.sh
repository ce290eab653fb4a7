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
# Another package install (an update manager, a second terminal) may hold apt's lock: wait for
# it a while, then say plainly what to run once it is done.
lock_wait=${PARKLINE_APT_LOCK_WAIT:-180}
lock_poll=${PARKLINE_APT_LOCK_POLL:-5}
apt_run() {
  local waited=0 out rc
  while true; do
    out=$($runner env DEBIAN_FRONTEND=noninteractive apt-get -o DPkg::Lock::Timeout=10 "$@" 2>&1) && { [ -n "$out" ] && echo "$out" >&2; return 0; }
    rc=$?
    if ! grep -qiE "could not get lock|unable to acquire|lock.*held|is another process using it" <<<"$out"; then
      echo "$out" >&2
      return $rc
    fi
    if [ "$waited" -ge "$lock_wait" ]; then
      echo "Another package install is holding apt's lock (waited ${waited} s)." >&2
      echo "When it has finished, run: ${runner:+$runner }apt-get install ${missing[*]}" >&2
      echo "then start this again." >&2
      exit 1
    fi
    [ "$waited" -eq 0 ] && echo "Another package install is running; waiting for it to finish (up to ${lock_wait} s)..." >&2
    sleep "$lock_poll"
    waited=$((waited + lock_poll + 10))
  done
}

echo "Installing: ${missing[*]}" >&2
apt_run update -qq
apt_run install -y -qq --no-install-recommends "${missing[@]}"
