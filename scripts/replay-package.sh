#!/usr/bin/env bash
# Checks that the packaged game plays exactly as the one built from source: a fight of the built-in
# player in the first stage, with two scripted screenshots, is recorded by the
# build from source, then replayed headless by both; the reports, the screenshots and the sound must
# be the same bytes. The packaged build is trimmed or compiled ahead of time, so this is what shows
# that nothing the game needs was cut from it. Where the Release build from source made its own
# ahead-of-time program (what dotnet run -c Release runs on Linux), it must replay the same too.
#   scripts/replay-package.sh FOLDER    FOLDER: a packaged Linux build (scripts/package.sh's output)
set -euo pipefail
cd "$(dirname "$0")/.."
folder=$1
[ -x "$folder/HeroZarof" ] || { echo "replay-package: no packaged game in $folder" >&2; exit 2; }

work=$(mktemp -d)
trap '[ -n "${KEEP:-}" ] || rm -rf "$work"' EXIT
dotnet build src/HeroZarof.Desktop -c Release -v quiet -nologo >/dev/null
source_build=(dotnet src/HeroZarof.Desktop/bin/Release/net10.0/HeroZarof.dll)
native_build=src/HeroZarof.Desktop/bin/Release/net10.0/native/HeroZarof
printf '300 screenshot fight.png\n2400 screenshot later.png\n' >"$work/shots.txt"

# Each run keeps its data and its sounds in folders of its own.
play() {
    local name=$1; shift
    mkdir -p "$work/$name"
    "$@" --headless --data-dir "$work/$name/data" --cache-dir "$work/$name/cache" \
        --report "$work/$name/report.json" --audio-out "$work/$name/sound.wav" 2>"$work/$name/log.txt" \
        || { cat "$work/$name/log.txt" >&2; exit 1; }
}
run=(--scene stage0 --seed 11 --difficulty medium)
play recorded "${source_build[@]}" "${run[@]}" --autoplay --frames 3000 --input "$work/shots.txt" --record "$work/run.txt"
play source "${source_build[@]}" "${run[@]}" --input "$work/run.txt"
play packaged env -i PATH=/usr/bin:/bin HOME="$work" "$folder/HeroZarof" "${run[@]}" --input "$work/run.txt"
builds=(packaged)
if [ ! -x "$native_build" ] && { command -v clang || command -v gcc; } >/dev/null 2>&1; then
    echo "replay-package: the Release build made no ahead-of-time program, though this machine has a C compiler" >&2
    exit 1
fi
if [ -x "$native_build" ]; then
    play native "$native_build" "${run[@]}" --input "$work/run.txt"
    builds+=(native)
fi

fail() { echo "replay-package: $1" >&2; exit 1; }
cmp -s "$work/recorded/report.json" "$work/source/report.json" || fail "the recording does not replay to its own report"
grep -q '"errors": \[\]' "$work/source/report.json" || fail "the recorded run reported errors"
for build in "${builds[@]}"; do
    cmp -s "$work/source/report.json" "$work/$build/report.json" ||
        { diff "$work/source/report.json" "$work/$build/report.json" >&2 || true; fail "the $build build's report differs"; }
    cmp -s "$work/source/sound.wav" "$work/$build/sound.wav" || fail "the $build build's sound differs"
    for shot in fight.png later.png; do
        [ -s "$work/source/data/$shot" ] || fail "the run took no screenshot $shot"
        cmp -s "$work/source/data/$shot" "$work/$build/data/$shot" || fail "the $build build's screenshot $shot differs"
    done
done
echo "replay-package: the ${builds[*]} build(s) replay the recorded run to the same report, screenshots and sound"
