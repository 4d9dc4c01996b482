#!/usr/bin/env bash
# One long headless run from the menu: the built-in player plays the game over and over (the share
# screen leads back to the menu, where the script starts a new game). Prints the largest resident
# memory, the errors the report lists and the frames run; with AUDIO=1 the run also streams its
# sound to a WAV (memory must not grow with the run's length).
#   docs/robustness/soak.sh [FRAMES]          e.g. docs/robustness/soak.sh 2000000
set -euo pipefail
frames=${1:-200000}
source "$(dirname "$0")/../tuning/headless.sh"
# Play, New game, Easy, again every 20,000 frames: a press on a screen that does not take it changes nothing.
for f in $(seq 2 20000 "$frames"); do
    printf '%d press enter\n%d press enter\n%d press enter\n%d press enter\n' "$f" $((f + 1)) $((f + 2)) $((f + 3))
done >"$out/soak.txt"
audio=()
[ "${AUDIO:-0}" = 1 ] && audio=(--audio-out "$out/soak.wav")
/usr/bin/time -f "%M" -o "$out/rss" dotnet "$bin" --headless --autoplay --seed 1 --frames "$frames" --input "$out/soak.txt" \
    --data-dir "$out/data" --report "$out/soak.json" "${audio[@]}" >/dev/null 2>"$out/err" || true
python3 - "$out" <<'PY'
import json, sys
out = sys.argv[1]
r = json.load(open(f"{out}/soak.json"))
rss = int(open(f"{out}/rss").read().split()[-1]) // 1024
print(f"frames: {r['frames']}, largest resident memory: {rss} MB, errors: {len(r.get('errors', []))}, warnings: {len(r.get('warnings', []))}, scenes loaded: {len(r.get('scenesLoaded', []))}")
PY
