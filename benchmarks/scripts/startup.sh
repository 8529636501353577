#!/usr/bin/env bash
# Start-up to play with a warm art cache and saves (a returning player): from launch until the game
# says it has reached play, less the same for an empty gallery page (runtime start, host, window,
# scenario runner), median of RUNS. Quitting is left out of both: it is not start-up (the game
# stops its hosted redeem server on the way out, the empty page has none). Headless, and in the
# window when a display is there, e.g.
#   xvfb-run -a -s "-screen 0 1280x1024x24" benchmarks/scripts/startup.sh [BUILD_DIR] [RUNS]
# BUILD_DIR is a built or published src/Coingrove output folder; by default the game is published
# as players get it (publish-game.sh: compiled ahead), since that is the start-up they see.
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
build="${1:-}"
if [ -z "$build" ]; then build="$("$here/benchmarks/scripts/publish-game.sh")"; fi
runs="${2:-7}"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT
game=(dotnet "$build/coingrove.dll" --data-dir "$data/player" --log-level info)

until_passed() { # command... -> milliseconds from launch until its scenario reports that it passed
    local start
    start=$(date +%s%N)
    "$@" | while IFS= read -r line; do
        if [[ "$line" == *"] passed ("* ]]; then echo $((($(date +%s%N) - start) / 1000000)); fi
    done
}

median() { sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }

measure() { # label, extra flags...
    local label="$1"; shift
    local empty play
    empty=$(for _ in $(seq "$runs"); do until_passed "${game[@]}" "$@" --gallery empty --scenario "$here/benchmarks/scripts/to-empty.json"; done | median)
    play=$(for _ in $(seq "$runs"); do until_passed "${game[@]}" "$@" --scenario "$here/benchmarks/scripts/to-play.json"; done | median)
    echo "$label: start to play $((play - empty)) ms (launch to play $play ms, launch to the empty page $empty ms)"
}

# The first launch writes the saves and bakes the art.
"${game[@]}" --headless --scenario "$here/benchmarks/scripts/to-play.json" >/dev/null
measure headless --headless
if [ -n "${DISPLAY:-}" ]; then measure window; fi
