#!/usr/bin/env bash
# Publishes the game as players get it (Release, compiled ahead to native code for this machine)
# into OUT_DIR (default benchmarks/bin/game) and prints that folder, e.g.
#   benchmarks/scripts/publish-game.sh [OUT_DIR]
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
out="${1:-$here/benchmarks/bin/game}"
rid="$(dotnet --info | awk '/RID:/ { print $2; exit }')"
dotnet publish "$here/src/Coingrove" -c Release -r "$rid" -o "$out" >&2
echo "$out"
