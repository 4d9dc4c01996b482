#!/usr/bin/env bash
# Plays stages with the built-in player models headless and prints the difficulty table: per stage,
# difficulty and model, the wins over the seeds, the hit points lost (a lost run counts 100), the time
# to clear, the share of the started frames with a living enemy in view, and how crowded the fight was.
# The boss stage adds how far the boss's fight had got: the waves begun, his hit points when his rage
# began, and the runs in which he was hurt while a wave of his ran.
#   docs/tuning/sweep.sh [STAGES] [SEEDS]     e.g. docs/tuning/sweep.sh "0 2 3 4" 10
# SKILLS and DIFFICULTIES narrow the models and difficulties; JOBS sets how many runs go at once (4).
set -euo pipefail
stages=${1:-"0 2 3 4"}
seeds=${2:-10}
skills=${SKILLS:-"beginner average expert masher"}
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
span = lambda v, f="{:.0f}": f"{f.format(min(v))} - {f.format(max(v))}" if v else "-"
for st in stages:
    boss = st == "4"
    head = "| Stage | Difficulty | Player | Won | HP lost (mean, range) | Time to clear (s) | Enemy in view | Three or more up | Most at once |"
    if boss:
        head += " Waves begun | Boss HP at the rage | Boss hurt in a wave |"
    print(head)
    print("|" + "---|" * (head.count("|") - 1))
    for d in diffs:
        for sk in skills:
            won = 0; lost = []; times = []; played = shown = fight = crowded = 0; most = 0
            waves = []; rage = []; hurt = 0; runs = 0
            for seed in range(1, seeds + 1):
                p = os.path.join(out, f"r-{st}-{d}-{sk}-{seed}.json")
                if not os.path.exists(p):
                    continue
                f = json.load(open(p)).get("fight") or {}
                runs += 1
                if f.get("won"):
                    won += 1; times.append(f["playedFrames"] / 60)
                    lost.append(max(0, 100 - f.get("heroHp", 100)))
                else:
                    lost.append(100)
                played += f.get("playedFrames", 0); shown += f.get("shownFrames", 0)
                fight += f.get("fightFrames", 0); crowded += f.get("crowdedFrames", 0); most = max(most, f.get("mostAtOnce", 0))
                if boss:
                    waves.append(f.get("wavesBegun", 0))
                    if f.get("bossHpAtRage", -1) >= 0:
                        rage.append(f["bossHpAtRage"])
                    hurt += 1 if f.get("bossHurtInWaves", 0) > 0 else 0
            l = f"{sum(lost) / len(lost):.0f} ({min(lost)} - {max(lost)})" if lost else "-"
            v = f"{100 * shown / played:.0f} %" if played else "-"
            c = f"{100 * crowded / fight:.0f} %" if fight else "-"
            row = f"| {st} | {d.capitalize()} | {sk} | {won} of {runs} | {l} | {span(times)} | {v} | {c} | {most} |"
            if boss:
                row += f" {span(waves)} | {span(rage)} | {hurt} of {runs} |"
            print(row)
    print()
PY
