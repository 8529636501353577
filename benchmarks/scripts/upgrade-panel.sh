#!/usr/bin/env bash
# Opening and closing the upgrade panel over a finished tree of thirty branches in the window,
# frames drawn at the display's pace: the main screen alone first, then the first opening and
# closing (the panel's code runs for the first time), two more, then the panel held open. Prints
# one "Frames" line for each; the worst work of a frame is the figure to watch (no frame over
# 16 ms), and the open panel should allocate nothing. Needs the
# Release builds of the game and of the benchmarks; run under a display, e.g.
#   xvfb-run -a -s "-screen 0 1280x1024x24" benchmarks/scripts/upgrade-panel.sh [BUILD_DIR] [GAME_FLAGS...]
# GAME_FLAGS go to the game as they are: --frame-stats adds the slowest frames taken apart.
set -euo pipefail
here="$(cd "$(dirname "$0")/../.." && pwd)"
build="${1:-$here/src/Coingrove/bin/Release/net10.0}"
shift $(($# > 0 ? 1 : 0))
data="$(mktemp -d)"
trap 'rm -rf "$data"' EXIT

benchmarks="$here/benchmarks/bin/Release/net10.0/Coingrove.Benchmarks.dll"

open='{"tap": "UIGame//go_BtnUpgrade"}, {"expect": {"node": "UIUpgrade//go_Group", "within": 3}}, {"wait": 1}'
close='{"tap": "UIUpgrade//go_BtnBack"}, {"expect": {"node": "UIUpgrade", "exists": false, "within": 3}}, {"wait": 1}'
cat >"$data/session.json" <<JSON
{"name": "upgrade panel", "steps": [
  {"expect": {"node": "UIGame//go_TxtMoney", "within": 15}}, {"expect": {"node": "UILoading", "active": false, "within": 5}},
  {"wait": 2}, {"key": "Escape"}, {"wait": 1},
  {"frames": "start"}, {"wait": 3}, {"frames": "the main screen over thirty branches"},
  {"frames": "start"}, $open, $close, {"frames": "the first opening and closing"},
  {"frames": "start"}, $open, $close, $open, $close, {"frames": "opening and closing again"},
  $open, {"wait": 1},
  {"frames": "start"}, {"wait": 3}, {"frames": "the upgrade panel open"}
]}
JSON

# The tree is grown headless and saved, with the art baked, so the session runs as a returning player's.
# No redeem server answers, so no cash offer pops over the screen being measured; Esc closes the
# daily sign-in that the cash features, open from the grown save's cached configuration, pop first.
dotnet "$benchmarks" grow-tree "$data/player" >/dev/null
dotnet "$build/coingrove.dll" --data-dir "$data/player" --window 540x960 --redeem-server http://127.0.0.1:1 --log-level info --scenario "$data/session.json" "$@" | grep -o -E "Frames .*|failed at.*|^frame stats:.*|^slowest .*"
