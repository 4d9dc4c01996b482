#!/usr/bin/env bash
# Plays the whole game from the menu with the built-in player, headless: a script starts a new game
# on the difficulty, the player does the rest (the share screen's name included), and the table
# tells per difficulty and skill how many runs reached the share screen and the menu again, and
# how long each stage took (from its scene's load to the next scene's, cutscenes skipped).
#   docs/tuning/whole-game.sh [SEEDS] [SKILLS]     e.g. docs/tuning/whole-game.sh 6 "average expert"
set -euo pipefail
seeds=${1:-6}
skills=${2:-expert}
source "$(dirname "$0")/headless.sh"
# Play, New game, then the difficulty (down once for Medium, twice for Hard).
printf '2 press enter\n3 press enter\n4 press enter\n5 press enter\n' >"$out/easy.txt"
printf '2 press enter\n3 press enter\n4 press enter\n5 press down\n6 press enter\n' >"$out/medium.txt"
printf '2 press enter\n3 press enter\n4 press enter\n5 press down\n6 press down\n7 press enter\n' >"$out/hard.txt"
jobs=()
for d in easy medium hard; do for sk in $skills; do for seed in $(seq 1 "$seeds"); do
    jobs+=("$d $sk $seed")
done; done; done
printf '%s\n' "${jobs[@]}" | xargs -P "$parallel" -L 1 bash -c '
    dotnet "$0" --headless --autoplay=$2 --seed $3 --frames 60000 --input "'"$out"'/$1.txt" \
        --data-dir "'"$out"'/d-$1-$2-$3" --report "'"$out"'/r-$1-$2-$3.json" >/dev/null 2>&1 || true' "$bin"
python3 - "$out" "$skills" "$seeds" <<'PY'
import json, sys, os
out, skills, seeds = sys.argv[1], sys.argv[2].split(), int(sys.argv[3])
stages = ["stage0", "stage1", "stage2", "stage3", "stage4"]
print("| Difficulty | Player | To the share screen and back | Errors | " + " | ".join(f"Stage {i} (s)" for i in range(5)) + " | Whole game (s) |")
print("|---|---|---|---|" + "---|" * 6)
for d in ["easy", "medium", "hard"]:
    for sk in skills:
        done = 0; errors = 0; times = {s: [] for s in stages}; totals = []; fell = []
        for seed in range(1, seeds + 1):
            p = os.path.join(out, f"r-{d}-{sk}-{seed}.json")
            if not os.path.exists(p):
                continue
            r = json.load(open(p))
            errors += len(r["errors"])
            loads = r["scenesLoaded"]
            names = [l["scene"] for l in loads]
            for i, l in enumerate(loads[:-1]):
                if l["scene"] in stages and loads[i + 1]["scene"] != l["scene"]:
                    times[l["scene"]].append((loads[i + 1]["frame"] - l["frame"]) / 60)
            if "share" in names and names[-1] == "menu" and names.index("share") < len(names) - 1:
                done += 1
                first = next(l["frame"] for l in loads if l["scene"] == "stage0")
                share = next(l["frame"] for l in loads if l["scene"] == "share")
                totals.append((share - first) / 60)
            else:
                fell.append(next((s for s in reversed(names) if s.startswith("stage")), "menu"))
        span = lambda v: f"{min(v):.0f} - {max(v):.0f}" if v else "-"
        where = sorted(set(fell))
        lost = f" (lost in {', '.join(f'stage {s[5:]}: {fell.count(s)}' for s in where)})" if fell else ""
        print(f"| {d.capitalize()} | {sk} | {done} of {seeds}{lost} | {errors} | " + " | ".join(span(times[s]) for s in stages) + f" | {span(totals)} |")
PY
