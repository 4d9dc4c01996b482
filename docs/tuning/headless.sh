# Sourced by the tuning scripts: from the repository's root, builds the game for release into $bin and
# makes $out, a scratch folder for the runs' data and reports that goes when the script ends.
# JOBS (default 4) says how many runs go at once: the machine may be shared.
cd "$(dirname "${BASH_SOURCE[0]}")/../.."
out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
parallel=${JOBS:-4}
dotnet build -c Release src/HeroZarof.Desktop -v q -nologo >/dev/null
bin=$(ls src/HeroZarof.Desktop/bin/Release/*/HeroZarof.dll)

# Plays one stage alone per line "KEY SCENE DIFFICULTY SKILL SEED" on stdin with the built-in player,
# $parallel at once, for FRAMES frames: its report lands in $out/r-KEY.json.
#   play_stages FRAMES
# ASSIST=on plays with the hold-to-repeat assist on (the masher then holds the punch down).
play_stages() {
    xargs -P "$parallel" -L 1 bash -c '
        if [ "${ASSIST:-}" = on ]; then mkdir -p "$2/d-$3" && printf "version=1\nholdtorepeat=on\n" > "$2/d-$3/options.txt"; fi
        dotnet "$0" --headless --autoplay=$6 --one-stage --scene $4 --difficulty $5 --seed $7 \
            --frames $1 --data-dir "$2/d-$3" --report "$2/r-$3.json" >/dev/null 2>&1 || true' "$bin" "$1" "$out"
}
