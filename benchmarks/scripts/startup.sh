#!/usr/bin/env bash
# Start-up to play with a warm art cache and saves (a returning player): the whole process, from
# launch until it quits on reaching play, less the same process showing an empty gallery page for
# one frame (runtime start, host, window and quit), median of RUNS. Headless, and in the window
# when a display is there, e.g.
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
game=(dotnet "$build/coingrove.dll" --data-dir "$data/player" --log-level none)

ms() { # command... -> elapsed milliseconds
    local start end
    start=$(date +%s%N)
    "$@" >/dev/null
    end=$(date +%s%N)
    echo $(((end - start) / 1000000))
}

median() { sort -n | awk '{ v[NR] = $1 } END { print v[int((NR + 1) / 2)] }'; }

measure() { # label, extra flags...
    local label="$1"; shift
    local empty play
    empty=$(for _ in $(seq "$runs"); do ms "${game[@]}" "$@" --gallery empty --frames 1; done | median)
    play=$(for _ in $(seq "$runs"); do ms "${game[@]}" "$@" --scenario "$here/benchmarks/scripts/to-play.json"; done | median)
    echo "$label: start to play $((play - empty)) ms (whole run $play ms, empty run $empty ms)"
}

# The first launch writes the saves and bakes the art.
"${game[@]}" --headless --scenario "$here/benchmarks/scripts/to-play.json" >/dev/null
measure headless --headless
if [ -n "${DISPLAY:-}" ]; then measure window; fi
