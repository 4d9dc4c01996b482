#!/usr/bin/env bash
# Checks the downloadable Windows build under Wine, as a player would get it: packages win-x64 and
# linux-x64, copies both to a clean folder, records a headless run of the first stage played by the
# built-in player with the Linux build, replays that recording headless with HeroZarof.exe under
# Wine and compares the two reports byte for byte; then starts the .exe in a window (under a virtual
# display when there is none) and checks that it drew the menu with its own font, no error and no
# warning. The .exe must be a GUI program (PE subsystem 2).
set -euo pipefail
cd "$(dirname "$0")/.."

command -v wine >/dev/null || { echo "smoke-windows: Wine is needed (Debian: wine, wine64)" >&2; exit 1; }
version=$(sed -n 's|.*<Version>\(.*\)</Version>.*|\1|p' Directory.Build.props)
folders=$(scripts/package.sh | grep '^dist/')
win=$(grep -- '-win-x64$' <<<"$folders")
linux=$(grep -- '-linux-x64$' <<<"$folders")
clean=$(mktemp -d)
trap 'rm -rf "$clean"' EXIT
[ -z "${SMOKE_KEEP:-}" ] || trap - EXIT  # SMOKE_KEEP=1 keeps the folder for a look
cp -r "$win" "$clean/windows"
cp -r "$linux" "$clean/linux"
cd "$clean"

fail() { echo "smoke-windows: $1" >&2; [ ! -f "$2" ] || tail -20 "$2" >&2; exit 1; }

# Subsystem 2 is a windowed program; 3 would open a console beside the game.
subsystem=$(od -An -j60 -N4 -t u4 windows/HeroZarof.exe | tr -d ' ')
subsystem=$(od -An -j$((subsystem + 92)) -N2 -t u2 windows/HeroZarof.exe | tr -d ' ')
[ "$subsystem" = 2 ] || fail "HeroZarof.exe has PE subsystem $subsystem, not 2 (GUI)" /dev/null
# Its version resource names the one version (UTF-16 text: each character followed by a zero byte).
wide() { sed 's/./&\\x00/g' <<<"$1"; }
LC_ALL=C grep -qaP "$(wide FileVersion)(\\x00)+$(wide "$version.0" | sed 's/\./\\./g')" windows/HeroZarof.exe \
    || fail "HeroZarof.exe's file version is not $version.0" /dev/null

# The Linux build plays and records; its report is what the Windows build must reproduce.
env -i PATH=/usr/bin:/bin HOME="$clean" DOTNET_ROOT="$clean/no-dotnet-here" \
    linux/HeroZarof --headless --autoplay --scene stage0 --seed 7 --frames 1500 \
    --data-dir linux-data --cache-dir cache-linux --record run.txt --report recorded.json >linux-log.txt 2>&1 \
    || fail "the Linux build could not record the run" linux-log.txt
env -i PATH=/usr/bin:/bin HOME="$clean" DOTNET_ROOT="$clean/no-dotnet-here" \
    linux/HeroZarof --headless --scene stage0 --seed 7 --input run.txt \
    --data-dir linux-replay --cache-dir cache-linux --report linux.json >>linux-log.txt 2>&1 \
    || fail "the Linux build could not replay the run" linux-log.txt
cmp -s recorded.json linux.json || fail "the Linux build's replay differs from its recorded run" linux-log.txt

# A prefix of its own (made by the first start, with no display: no installer prompts), no browser.
wine_env=(env -i PATH=/usr/bin:/bin HOME="$clean" WINEPREFIX="$clean/wine" WINEDEBUG=-all WINEDLLOVERRIDES="mshtml=")
"${wine_env[@]}" wine windows/HeroZarof.exe --version >version.txt 2>wine-log.txt \
    || fail "HeroZarof.exe --version failed under Wine" wine-log.txt
grep -q '^HeroZarof [0-9]' version.txt || fail "HeroZarof.exe --version printed $(head -c 80 version.txt)" wine-log.txt
"${wine_env[@]}" wine windows/HeroZarof.exe --headless --scene stage0 --seed 7 --input run.txt \
    --data-dir windows-replay --cache-dir cache-windows --report windows.json >>wine-log.txt 2>&1 \
    || fail "the Windows build could not replay the run under Wine" wine-log.txt
if ! cmp -s linux.json windows.json; then
    diff linux.json windows.json | head -20 >&2
    fail "the Windows build's report differs from the Linux build's" /dev/null
fi

# Without --data-dir the files go to Windows' own folders: saves and the log in Local (the options,
# once changed, in Roaming; the prefix's user is this machine's).
"${wine_env[@]}" wine windows/HeroZarof.exe --headless --scene stage0 --frames 5 --cache-dir cache-windows >>wine-log.txt 2>&1 \
    || fail "the Windows build could not run with its own folders" wine-log.txt
profile="$clean/wine/drive_c/users/$(id -un)/AppData"
for file in Local/HeroZarof/preferences.txt Local/HeroZarof/HeroZarof.log; do
    [ -s "$profile/$file" ] || fail "the Windows build wrote no $file" wine-log.txt
done

# The menu in a window (a fresh prefix has neither Arial nor Segoe UI: the font drawn is the
# game's own). Wine's server from the runs without a display goes first, or the window would be
# made on no display.
"${wine_env[@]}" wineserver -k 2>/dev/null || true
"${wine_env[@]}" wineserver -w 2>/dev/null || true
printf '90 screenshot smoke-menu.png\n91 end\n' >shot.txt
window=("${wine_env[@]}")
if [ -z "${DISPLAY:-}" ]; then
    window+=(xvfb-run -a)
else
    window+=(DISPLAY="$DISPLAY")
fi
"${window[@]}" wine windows/HeroZarof.exe --seed 1 --input shot.txt --data-dir windows-window \
    --cache-dir cache-windows --report window.json >>wine-log.txt 2>&1 \
    || fail "the Windows build could not show its window under Wine" wine-log.txt
grep -q '"currentScene": "menu"' window.json || fail "the window did not reach the menu" wine-log.txt
grep -q '"errors": \[\]' window.json || fail "the window reported errors" wine-log.txt
grep -q '"warnings": \[\]' window.json || fail "the window warned (its own font not found?)" wine-log.txt
shot=windows-window/smoke-menu.png
[ -s "$shot" ] || fail "no screenshot of the menu was written" wine-log.txt
[ "$(stat -c %s "$shot")" -gt 100000 ] || fail "the menu screenshot is nearly empty" wine-log.txt
echo "smoke-windows: HeroZarof.exe (GUI) replayed the Linux build's run to the same report under Wine and showed the menu"
