#!/usr/bin/env bash
# Plays stages with the built-in player models headless and prints the difficulty table:
# per stage, difficulty and skill, the wins over the seeds, the hits taken and the share of
# fighting time with nobody to fight or with two enemies on top of each other.
#   docs/tuning/sweep.sh [STAGES] [SEEDS]     e.g. docs/tuning/sweep.sh "0 2 3" 10
set -euo pipefail
stages=${1:-0}
seeds=${2:-10}
skills=${SKILLS:-"beginner average expert"}
difficulties=${DIFFICULTIES:-"easy medium hard"}
source "$(dirname "$0")/headless.sh"
jobs=()
for st in $stages; do for d in $difficulties; do for sk in $skills; do for seed in $(seq 1 "$seeds"); do
    jobs+=("$st-$d-$sk-$seed stage$st $d $sk $seed")
done; done; done; done
printf '%s\n' "${jobs[@]}" | play_stages 40000
python3 - "$out" "$stages" "$difficulties" "$skills" "$seeds" <<'PY'
import json, sys, os
out, stages, diffs, skills, seeds = sys.argv[1], sys.argv[2].split(), sys.argv[3].split(), sys.argv[4].split(), int(sys.argv[5])
print("| Stage | Difficulty | Player | Won | Hits taken | Time to clear (s) | No enemy on the street | Three or more up | Most at once | Two stacked |")
print("|---|---|---|---|---|---|---|---|---|---|")
for st in stages:
    for d in diffs:
        for sk in skills:
            won = 0; hits = []; times = []; fight = empty = stacked = crowded = 0; most = 0
            for seed in range(1, seeds + 1):
                p = os.path.join(out, f"r-{st}-{d}-{sk}-{seed}.json")
                if not os.path.exists(p):
                    continue
                f = json.load(open(p)).get("fight") or {}
                if f.get("won"):
                    won += 1; times.append(f["playedFrames"] / 60)
                hits.append(f.get("hitsTaken", 0))
                fight += f.get("fightFrames", 0); empty += f.get("emptyFrames", 0); stacked += f.get("stackedFrames", 0)
                crowded += f.get("crowdedFrames", 0); most = max(most, f.get("mostAtOnce", 0))
            t = f"{min(times):.0f} - {max(times):.0f}" if times else "-"
            h = f"{min(hits)} - {max(hits)}" if hits else "-"
            e = f"{100 * empty / fight:.0f} %" if fight else "-"
            s = f"{100 * stacked / fight:.0f} %" if fight else "-"
            c = f"{100 * crowded / fight:.0f} %" if fight else "-"
            print(f"| {st} | {d.capitalize()} | {sk} | {won} of {seeds} | {h} | {t} | {e} | {c} | {most} | {s} |")
PY
