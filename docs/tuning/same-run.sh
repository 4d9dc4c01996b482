#!/bin/bash
# Behaviour-preserving check: builds BASE (a commit) and the working tree, runs every scene headless
# with the same seed, the built-in player (or INPUT, a script of your own, without it), screenshots,
# --report, --record and --audio-out, and compares every output byte for byte.
#   docs/tuning/same-run.sh BASE            e.g. docs/tuning/same-run.sh $(git merge-base HEAD main)
#   SCENES="menu stage2" FRAMES=6000 INPUT=my-script.txt docs/tuning/same-run.sh BASE
# Both sides run in the same folder one after the other (the share screen shows where it saved its
# picture); each gets a fresh sound cache. The log file and the recording's version line name the
# build, so they are left out. Each side runs its precompiled HeroZarof.dll, so neither is compiled
# ahead of time as well.
set -u
base=${1:?base commit}
tree=$(git rev-parse --show-toplevel)
work=${WORK:-$(mktemp -d)}
bwt=$work/base-tree
if [ ! -d "$bwt" ]; then git -C "$tree" worktree add --detach "$bwt" "$base" >/dev/null 2>&1 || exit 3
else git -C "$bwt" checkout -q --detach "$base" || exit 3; fi
echo "base $(git -C "$bwt" rev-parse --short HEAD), new $(git -C "$tree" rev-parse --short HEAD) and its changes"
build() { (cd "$1" && dotnet build src/HeroZarof.Desktop -v q -c Release -p:NativeOnBuild=false -o "$2" 2>&1 | grep -E ' error' ); }
build "$bwt" "$work/bin-base"
build "$tree" "$work/bin-new"
frames=${FRAMES:-4000}
script=$work/input.txt
if [ -n "${INPUT:-}" ]; then cp "$INPUT" "$script"; auto=""; else auto="--autoplay"
    { for f in 20 200 700 1500 2500 3500; do echo "$f screenshot s$f.png"; done; echo "$frames end"; } > "$script"; fi
run() { # bin scene folder
    rm -rf "$3"; mkdir -p "$3/data" "$3/cache"
    (cd "$3" && dotnet "$1/HeroZarof.dll" --headless --scene "$2" --seed 4242 $auto --input "$script" \
        --data-dir "$3/data" --cache-dir "$3/cache" --report "$3/report.json" --audio-out "$3/audio.wav" \
        --record "$3/rec.txt" > "$3/stdout.txt" 2>&1; echo $? > "$3/rc")
    sed -i "/^# version /d" "$3/rec.txt"
}
fail=0
for scene in ${SCENES:-menu stage0 stage1 stage2 stage3 stage4 share}; do
    for side in base new; do
        run "$work/bin-$side" "$scene" "$work/run"
        rm -rf "$work/out-$side/$scene"; mkdir -p "$work/out-$side"; mv "$work/run" "$work/out-$side/$scene"
    done
    if diff -r -q -x cache -x HeroZarof.log "$work/out-base/$scene" "$work/out-new/$scene" >/dev/null; then
        n=$(find "$work/out-new/$scene" -path '*/cache' -prune -o -type f -print | wc -l)
        echo "$scene: identical ($n files, exit $(cat "$work/out-new/$scene/rc"))"
    else
        echo "$scene: DIFFERENT"; diff -r -q -x cache -x HeroZarof.log "$work/out-base/$scene" "$work/out-new/$scene"; fail=1
    fi
done
echo "outputs in $work"
exit $fail
