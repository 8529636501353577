#!/usr/bin/env bash
# Frame cost of the game scene and the gallery pages in the window host, as a ratio to the empty
# window frame measured in the same run. Run under a display, e.g.
#   xvfb-run -a -s "-screen 0 1280x1024x24" benchmarks/scripts/frame-stats.sh [BUILD_DIR] [SECONDS]
# BUILD_DIR is a built src/Coingrove output folder (default: the Release build). With the
# benchmarks' Release build there, the game scene is also measured on a finished tree full of
# props ("tree"), grown headless first.
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
build="${1:-$here/src/Coingrove/bin/Release/net10.0}"
seconds="${2:-6}"
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

# The machine's speed drifts (other work, clocks), so an empty run is taken before and after each
# page and the page is read against the mean of the two. The processor time of every thread (the
# software rasteriser's included) hardly moves when other work shares the machine; the wall-clock
# ratios do. COINGROVE_RETAINED_LAYER=0 measures the window without its kept picture.
run() { # label, flags...
    local label="$1"; shift
    local line
    # A first short run bakes the art and writes the saves, so the measured one starts warm. It
    # runs in the window, so the window's icon is in the art cache too (a returning player's start
    # reads it and paints nothing).
    if [ "$label" = tree ]; then dotnet "$benchmarks" grow-tree "$data/$label" >/dev/null; fi
    dotnet "$build/coingrove.dll" --data-dir "$data/$label" --window 540x960 --frames 3 --log-level none "$@" >/dev/null
    line="$(dotnet "$build/coingrove.dll" --data-dir "$data/$label" --window 540x960 --uncapped --frame-stats --seconds "$seconds" --log-level none "$@" | grep '^frame stats:')"
    echo "$label: $line" >&2
    echo "$(sed -E 's/.*mean ([0-9.]+) ms, p50 ([0-9.]+) ms.*processor ([0-9.]+) ms.*/\1 \2 \3/' <<<"$line")"
}

benchmarks="$here/benchmarks/bin/Release/net10.0/Coingrove.Benchmarks.dll"
pages=(game widgets motion)
if [ -f "$benchmarks" ]; then pages=(game tree widgets motion); fi

read -r empty_mean empty_p50 empty_cpu < <(run empty-0 --gallery empty)
i=0
for page in "${pages[@]}"; do
    i=$((i + 1))
    if [ "$page" = game ] || [ "$page" = tree ]; then flags=(); else flags=(--gallery "$page"); fi
    read -r page_mean page_p50 page_cpu < <(run "$page" "${flags[@]}")
    read -r next_mean next_p50 next_cpu < <(run "empty-$i" --gallery empty)
    awk -v n="$page" -v m="$page_mean" -v p="$page_p50" -v c="$page_cpu" -v e0="$empty_mean" -v e1="$next_mean" -v q0="$empty_p50" -v q1="$next_p50" -v c0="$empty_cpu" -v c1="$next_cpu" \
        'BEGIN { printf "%s: %.2f empty frames (mean), %.2f (p50), %.2f (processor time)\n", n, m / ((e0 + e1) / 2), p / ((q0 + q1) / 2), c / ((c0 + c1) / 2) }'
    empty_mean="$next_mean"; empty_p50="$next_p50"; empty_cpu="$next_cpu"
done
