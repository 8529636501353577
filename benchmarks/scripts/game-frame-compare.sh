#!/usr/bin/env bash
# The game scene of a new player (or a gallery page) drawn by two builds, taken in turns (the order swapped every
# round) between two empty-window runs, each as a ratio to the mean of those empty frames: to
# tell whether a change to the drawing path helps while other work shares the machine. Run under
# a display, e.g.
#   xvfb-run -a -s "-screen 0 1280x1024x24" benchmarks/scripts/game-frame-compare.sh BEFORE AFTER [ROUNDS] [SECONDS] [PAGE]
# BEFORE and AFTER are built src/Coingrove output folders (a copy of the Release output taken
# before the change, and the Release output). SECONDS must be over 5: processor time is taken
# after the first five seconds. PAGE is a page of --gallery (widgets, motion); without it, the game.
set -euo pipefail
before="$1"; after="$2"; rounds="${3:-4}"; seconds="${4:-8}"; page="${5:-}"
flags=()
if [ -n "$page" ]; then flags=(--gallery "$page"); fi
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

run() { # build, label, flags... -> "mean p50 processor"
    local build="$1" label="$2"; shift 2
    # A first short run bakes the art and writes the saves, so the measured one starts warm.
    dotnet "$build/coingrove.dll" --headless --data-dir "$data/$label" --frames 3 --log-level none "$@" >/dev/null
    dotnet "$build/coingrove.dll" --data-dir "$data/$label" --window 540x960 --uncapped --frame-stats --seconds "$seconds" --log-level none "$@" \
        | grep '^frame stats:' | sed -E 's/.*mean ([0-9.]+) ms, p50 ([0-9.]+) ms.*processor ([0-9.]+) ms.*/\1 \2 \3/'
}

echo "round: empty frame mean/p50/processor ms | before and after in empty frames: mean, p50, processor"
for r in $(seq 1 "$rounds"); do
    e0="$(run "$before" empty --gallery empty)"
    if [ $((r % 2)) = 1 ]; then a="$(run "$before" before "${flags[@]}")"; b="$(run "$after" after "${flags[@]}")"
    else b="$(run "$after" after "${flags[@]}")"; a="$(run "$before" before "${flags[@]}")"; fi
    e1="$(run "$before" empty --gallery empty)"
    awk -v r="$r" -v e0="$e0" -v e1="$e1" -v a="$a" -v b="$b" 'BEGIN {
        split(e0, x); split(e1, y); split(a, p); split(b, q)
        m = (x[1] + y[1]) / 2; h = (x[2] + y[2]) / 2; c = (x[3] + y[3]) / 2
        printf "%d: empty %.3f/%.3f/%.3f | before %.2f %.2f %.2f | after %.2f %.2f %.2f\n", r, m, h, c, p[1] / m, p[2] / h, p[3] / c, q[1] / m, q[2] / h, q[3] / c }'
done
