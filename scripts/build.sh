#!/usr/bin/env bash
# Builds the executable into .build/app, skipping the build when nothing changed since the last one.
# It is compiled ahead of time (ReadyToRun), so the game starts without waiting for the JIT.
set -euo pipefail
cd "$(dirname "$0")/.."
stamp=.build/app/.stamp
if [ -f "$stamp" ] && [ -z "$(find src Directory.Build.props -newer "$stamp" -print -quit)" ]; then
  exit 0
fi
case "$(uname -m)" in
  aarch64|arm64) rid=linux-arm64 ;;
  *) rid=linux-x64 ;;
esac
if ! dotnet publish src/App/Parkline.csproj -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true \
  -o .build/app -nologo -v q -clp:ErrorsOnly >&2; then
  # Without the ahead-of-time compiler packs the game still runs, only its start is slower.
  echo "ahead-of-time build failed; building the game without it" >&2
  dotnet build src/App/Parkline.csproj -c Release -o .build/app -nologo -v q -clp:ErrorsOnly >&2
fi
touch "$stamp"
