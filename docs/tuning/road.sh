#!/usr/bin/env bash
# Plays the road stage alone with the built-in player models headless and prints its difficulty table:
# per difficulty and skill, the wins over the seeds, the hits taken, and the power stored at the end
# (what the winners carry into stage 2).
#   docs/tuning/road.sh [SEEDS]     e.g. docs/tuning/road.sh 16
set -euo pipefail
seeds=${1:-16}
skills=${SKILLS:-"beginner average expert"}
difficulties=${DIFFICULTIES:-"easy medium hard"}
source "$(dirname "$0")/headless.sh"
jobs=()
for d in $difficulties; do for sk in $skills; do for seed in $(seq 1 "$seeds"); do
    jobs+=("$d-$sk-$seed stage1 $d $sk $seed")
done; done; done
printf '%s\n' "${jobs[@]}" | play_stages 6000
python3 - "$out" "$difficulties" "$skills" "$seeds" <<'PY'
import json, sys, os
out, diffs, skills, seeds = sys.argv[1], sys.argv[2].split(), sys.argv[3].split(), int(sys.argv[4])
print("| Difficulty | Player | Won | Hits taken | Power carried by the winners |")
print("|---|---|---|---|---|")
for d in diffs:
    for sk in skills:
        won = 0; hits = []; power = []
        for seed in range(1, seeds + 1):
            p = os.path.join(out, f"r-{d}-{sk}-{seed}.json")
            if not os.path.exists(p):
                continue
            r = json.load(open(p))
            f = r.get("fight") or {}
            hits.append(f.get("hitsTaken", 0))
            if f.get("won"):
                won += 1
                power.append(r["preferences"].get("PLAYERPOWERBAR", 0))
        h = f"{min(hits)} - {max(hits)}" if hits else "-"
        pw = f"{min(power)} - {max(power)}" if power else "-"
        print(f"| {d.capitalize()} | {sk} | {won} of {seeds} | {h} | {pw} |")
PY
