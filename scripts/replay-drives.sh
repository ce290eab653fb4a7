#!/usr/bin/env bash
# Replays the kept level drives in the real game (the automation driver's key command, from the
# level select, at the six start phases) and prints each run's time left.
#   scripts/replay-drives.sh          all ten levels
#   scripts/replay-drives.sh 3 7      levels 3 and 7
set -uo pipefail
cd "$(dirname "$0")/.."
filter="FullyQualifiedName~LevelDriveReplayTests"
if [ $# -gt 0 ]; then
  filter=""
  for level in "$@"; do filter="${filter:+$filter|}DisplayName~level: $level\\)"; done
fi
dotnet test tests/Desktop.Tests --filter "$filter" --logger "console;verbosity=detailed" 2>&1 \
  | grep -E '^ *level [0-9]+ phase|Test Run|Failed |Error Message'
