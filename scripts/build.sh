#!/usr/bin/env bash
# Builds the game.
#   scripts/build.sh            the executable in .build/app, for ./play (skipped when nothing changed
#                               since the last build); compiled ahead of time (ReadyToRun), so the game
#                               starts without waiting for the JIT; it runs on the installed .NET.
#   scripts/build.sh dist       a self-contained folder dist/parkline-linux-x64 (or -arm64) that runs on
#                               a machine without .NET: start it with dist/parkline-linux-x64/parkline
#   scripts/build.sh native     the same as one natively compiled executable (Native AOT), in
#                               dist/parkline-linux-x64-native; needs clang and the ILCompiler package
set -euo pipefail
cd "$(dirname "$0")/.."
case "$(uname -m)" in
  aarch64|arm64) rid=linux-arm64 ;;
  *) rid=linux-x64 ;;
esac
publish() { dotnet publish src/App/Parkline.csproj -c Release -r "$rid" -nologo -v q -clp:ErrorsOnly "$@" >&2; }

# A take-away folder: made afresh, and its executable's path printed.
takeaway() { local out="$1"; shift; rm -rf "$out"; publish --self-contained true "$@" -o "$out"; echo "$out/parkline"; }

case "${1:-}" in
  dist) takeaway "dist/parkline-$rid" -p:PublishReadyToRun=true; exit 0 ;;
  native) takeaway "dist/parkline-$rid-native" -p:PublishAot=true; exit 0 ;;
  "") ;;
  *) echo "usage: scripts/build.sh [dist|native]" >&2; exit 2 ;;
esac

stamp=.build/app/.stamp
if [ -f "$stamp" ] && [ -z "$(find src Directory.Build.props -newer "$stamp" -print -quit)" ]; then
  exit 0
fi
if ! publish --self-contained false -p:PublishReadyToRun=true -o .build/app; then
  # Without the ahead-of-time compiler packs the game still runs, only its start is slower.
  echo "ahead-of-time build failed; building the game without it" >&2
  dotnet build src/App/Parkline.csproj -c Release -o .build/app -nologo -v q -clp:ErrorsOnly >&2
fi
touch "$stamp"
