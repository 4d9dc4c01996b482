#!/usr/bin/env bash
# Checks the downloadable Linux build as a player would get it: packages linux-x64, copies the
# folder to a clean directory, starts it there with no .NET on the path (under a virtual display
# when there is none), and checks that it reached the menu, drew it and reported no error.
set -euo pipefail
cd "$(dirname "$0")/.."

folder=$(scripts/package.sh --only linux-x64 | tail -1)
clean=$(mktemp -d)
trap 'rm -rf "$clean"' EXIT
[ -z "${SMOKE_KEEP:-}" ] || trap - EXIT  # SMOKE_KEEP=1 keeps the folder for a look
cp -r "$folder" "$clean/game"
for carried in LICENSE.txt THIRD-PARTY-NOTICES.txt fonts/DejaVuSans-Bold.ttf fonts/LICENSE-DejaVu.txt install-desktop-entry.sh; do
    [ -s "$clean/game/$carried" ] || { echo "smoke-package: the download lacks $carried" >&2; exit 1; }
done
version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props)
env -i PATH=/usr/bin:/bin "$clean/game/HeroZarof" --version | grep -q "^HeroZarof $version" \
    || { echo "smoke-package: HeroZarof --version does not say $version" >&2; exit 1; }
mkdir "$clean/data"
printf '90 screenshot smoke-menu.png\n91 end\n' >"$clean/shot.txt"
# The system's fonts hidden: the text must come from the font the download carries.
printf '<?xml version="1.0"?>\n<fontconfig></fontconfig>\n' >"$clean/no-fonts.conf"

run=(env -i PATH=/usr/bin:/bin HOME="$clean" DOTNET_ROOT="$clean/no-dotnet-here" FONTCONFIG_FILE="$clean/no-fonts.conf")
if [ -z "${DISPLAY:-}" ]; then
    run+=(xvfb-run -a)
else
    run+=(DISPLAY="$DISPLAY")
fi
"${run[@]}" "$clean/game/HeroZarof" --seed 1 --data-dir "$clean/data" --cache-dir "$clean/cache" --input "$clean/shot.txt" \
    --report "$clean/report.json" >"$clean/log.txt" 2>&1 || { cat "$clean/log.txt"; exit 1; }

fail() { echo "smoke-package: $1" >&2; cat "$clean/log.txt" >&2; exit 1; }
grep -q '"currentScene": "menu"' "$clean/report.json" || fail "the game did not reach the menu"
grep -q '"errors": \[\]' "$clean/report.json" || fail "the game reported errors"
grep -q '"warnings": \[\]' "$clean/report.json" || fail "the game warned (its own font not found?)"
shot="$clean/data/smoke-menu.png"
[ -s "$shot" ] || fail "no screenshot of the menu was written"
# A drawn title screen is a busy picture; a black or empty window compresses to almost nothing.
[ "$(stat -c %s "$shot")" -gt 100000 ] || fail "the menu screenshot is nearly empty"
echo "smoke-package: the packaged game started from a clean folder and showed the menu"

# The packaged build (trimmed, or compiled ahead of time) plays a recorded run as the source build does.
scripts/replay-package.sh "$folder"
