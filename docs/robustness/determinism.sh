#!/usr/bin/env bash
# Each variant (scene, seed, difficulty, built-in player's skill) runs twice in folders of different
# names and once replayed from its own recording alone: the three reports must be the same bytes.
#   docs/robustness/determinism.sh [SEEDS]          e.g. docs/robustness/determinism.sh 7 (35 variants)
set -euo pipefail
seeds=${1:-7}
source "$(dirname "$0")/../tuning/headless.sh"
variants=()
for scene in menu stage0 stage1 stage2 stage4; do for seed in $(seq 1 "$seeds"); do
    variants+=("$scene $seed $(( seed % 3 )) $(( seed % 2 ))")
done; done
printf '%s\n' "${variants[@]}" | xargs -P "$parallel" -L 1 bash -c '
    scene=$0 seed=$1 d=(easy medium hard); sk=(average expert); key="$scene-$seed"; o="'"$out"'"
    common=(--headless --scene "$scene" --seed "$seed" --difficulty ${d[$2]} --autoplay=${sk[$3]} --frames 3000)
    dotnet "'"$bin"'" "${common[@]}" --data-dir "$o/a-$key" --report "$o/$key-a.json" --record "$o/$key.rec" >/dev/null 2>&1
    dotnet "'"$bin"'" "${common[@]}" --data-dir "$o/other place/$key" --report "$o/$key-b.json" >/dev/null 2>&1
    dotnet "'"$bin"'" --headless --input "$o/$key.rec" --data-dir "$o/c-$key" --report "$o/$key-c.json" >/dev/null 2>&1
    if cmp -s "$o/$key-a.json" "$o/$key-b.json" && cmp -s "$o/$key-a.json" "$o/$key-c.json"; then echo "$key same"; else echo "$key DIFFERENT"; fi' \
    >"$out/det.txt"
echo "variants: ${#variants[@]}, byte-identical: $(grep -c ' same$' "$out/det.txt"), different: $(grep -c DIFFERENT "$out/det.txt" || true)"
grep DIFFERENT "$out/det.txt" || true
