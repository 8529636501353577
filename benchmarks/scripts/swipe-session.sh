#!/usr/bin/env bash
# A player swiping a finished tree full of props for SECONDS (default 60) in the window, frames
# drawn as fast as they can be: every swipe collects (and saves) and knocks off the props it
# meets, and the branches grow theirs again. Prints the frame statistics line, whose worst frame
# is the figure to watch (saves must never stall a frame past 16 ms). Needs the Release builds of
# the game and of the benchmarks; run under a display, e.g.
#   xvfb-run -a -s "-screen 0 1280x1024x24" benchmarks/scripts/swipe-session.sh [BUILD_DIR] [SECONDS]
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
build="${1:-$here/src/Coingrove/bin/Release/net10.0}"
seconds="${2:-60}"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

benchmarks="$here/benchmarks/bin/Release/net10.0/Coingrove.Benchmarks.dll"

# A swipe every half second, to and fro twice, over the trunk and the lower branches in turn.
{
    echo '{"name": "swipe session", "steps": ['
    echo '  {"expect": {"node": "DevOverlay//StatusText", "text": "^Status: Fighting$", "within": 10}},'
    echo '  {"wait": 2},'
    for i in $(seq $((seconds * 2))); do
        echo "  {\"swipe\": {\"across\": \"GameBoard//TreeBranch:$((i % 7))\", \"passes\": 2, \"frames\": 8}}, {\"wait\": 0.5},"
    done
    echo '  {"log": "swipe session done"}'
    echo ']}'
} >"$data/session.json"

# The tree is grown headless and saved, with the art baked, so the session runs as a returning player's.
dotnet "$benchmarks" grow-tree "$data/player" >/dev/null
dotnet "$build/coingrove.dll" --data-dir "$data/player" --window 540x960 --uncapped --frame-stats --log-level none --scenario "$data/session.json" | grep -E "^(frame stats:|slowest )"
