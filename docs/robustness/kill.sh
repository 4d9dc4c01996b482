#!/usr/bin/env bash
# Kills runs with SIGKILL at a random moment while they write, then checks what they leave: every
# file of the game's (preferences, options, report) is absent or whole, and the next start on the
# same folder is silent (no warning, exit 0). Two copies share each folder, so writes race too.
#   docs/robustness/kill.sh [KILLS]          e.g. docs/robustness/kill.sh 200
set -euo pipefail
kills=${1:-100}
source "$(dirname "$0")/../tuning/headless.sh"
# Play, New game, Easy: the stages' starts save the preferences; the built-in player does the rest.
printf '2 press enter\n3 press enter\n4 press enter\n5 press enter\n' >"$out/new-game.txt"
one() {
    local i=$1 dir="$out/k-$1"
    mkdir -p "$dir"
    for copy in a b; do
        dotnet "$bin" --headless --autoplay --seed "$i" --input "$out/new-game.txt" --data-dir "$dir/data" \
            --report "$dir/r-$copy.json" --record "$dir/rec-$copy.txt" >/dev/null 2>&1 &
    done
    sleep "$(awk -v s="$i" 'BEGIN { srand(s); printf "%.2f", 0.3 + rand() * 4 }')"
    kill -9 $(jobs -p) 2>/dev/null || true
    wait 2>/dev/null || true
    local bad=""
    for f in "$dir"/r-*.json; do
        [ -e "$f" ] && ! python3 -c 'import json,sys; json.load(open(sys.argv[1]))' "$f" 2>/dev/null && bad+=" broken:$(basename "$f")"
    done
    local said
    said=$(dotnet "$bin" --headless --frames 1 --data-dir "$dir/data" 2>&1 >/dev/null | grep -v ' frames, seed ' || true)
    [ -n "$said" ] && bad+=" restart-said:[$said]"
    ls "$dir/data"/*.bad*.txt >/dev/null 2>&1 && bad+=" copies-made"
    echo "$i${bad:- ok}"
}
export -f one
export bin out
seq 1 "$kills" | xargs -P "$((parallel / 2 > 0 ? parallel / 2 : 1))" -I{} bash -c 'one {}' >"$out/kills.txt" 2>/dev/null
echo "kills: $kills, clean: $(grep -c ' ok$' "$out/kills.txt"), not clean: $(grep -vc ' ok$' "$out/kills.txt" || true)"
grep -v ' ok$' "$out/kills.txt" | head -20 || true
