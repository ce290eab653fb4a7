#!/usr/bin/env bash
# Builds the executable into .build/app, skipping the build when nothing changed since the last one.
set -euo pipefail
cd "$(dirname "$0")/.."
stamp=.build/app/.stamp
if [ -f "$stamp" ] && [ -z "$(find src Directory.Build.props -newer "$stamp" -print -quit)" ]; then
  exit 0
fi
dotnet build src/App/Parkline.csproj -c Release -o .build/app -nologo -v q -clp:ErrorsOnly >&2
touch "$stamp"
