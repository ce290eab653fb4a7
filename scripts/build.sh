#!/usr/bin/env bash
# Builds the executable into .build/app, skipping the build when nothing changed since the last one.
# It is compiled ahead of time (ReadyToRun), so the game starts without waiting for the JIT.
set -euo pipefail
cd "$(dirname "$0")/.."
stamp=.build/app/.stamp
if [ -f "$stamp" ] && [ -z "$(find src Directory.Build.props -newer "$stamp" -print -quit)" ]; then
  exit 0
fi
dotnet publish src/App/Parkline.csproj -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true \
  -o .build/app -nologo -v q -clp:ErrorsOnly >&2
touch "$stamp"
