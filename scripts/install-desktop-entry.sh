#!/usr/bin/env bash
# Puts Hero Zarof in the desktop's application menu for the current user: a menu entry
# (herozarof.desktop) and the game's icon, under $XDG_DATA_HOME (~/.local/share), pointing at the
# unpacked game by absolute paths. The entry's StartupWMClass is the window's class ("Hero Zarof"),
# so docks and task bars put the running game under its entry. Nothing outside the home folder is
# touched and no root is needed.
#   ./install-desktop-entry.sh             from the unpacked download (the game beside this script)
#   scripts/install-desktop-entry.sh DIR   the game unpacked in DIR
#   ... --uninstall                        takes the entry and the icon away again
set -euo pipefail

uninstall=false
game=""
for arg in "$@"; do
    case "$arg" in
        --uninstall) uninstall=true ;;
        -h|--help) sed -n '2,10p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
        *) game=$arg ;;
    esac
done
[ -n "$game" ] || game=$(dirname "$0")

data_home=${XDG_DATA_HOME:-}
case "$data_home" in /*) ;; *) data_home="$HOME/.local/share" ;; esac
entry="$data_home/applications/herozarof.desktop"
icon="$data_home/icons/hicolor/256x256/apps/herozarof.png"

refresh() {
    # The menus notice new entries by themselves; these only speed it up where they exist.
    if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$data_home/applications" 2>/dev/null || true; fi
    if command -v gtk-update-icon-cache >/dev/null 2>&1; then gtk-update-icon-cache -q -t "$data_home/icons/hicolor" 2>/dev/null || true; fi
}

if $uninstall; then
    rm -f "$entry" "$icon"
    refresh
    echo "install-desktop-entry: removed $entry and $icon"
    exit 0
fi

game=$(cd "$game" 2>/dev/null && pwd -P) || { echo "install-desktop-entry: no folder $game" >&2; exit 1; }
[ -x "$game/HeroZarof" ] && [ -f "$game/HeroZarof.png" ] || {
    echo "install-desktop-entry: $game is not an unpacked Hero Zarof for Linux (HeroZarof and HeroZarof.png are not there)" >&2
    exit 1
}
# The entry's Exec quoting has its own rules; a folder name that needs more than spaces quoted is refused.
case "$game" in
    *[\"\`\$\\%]*|*$'\n'*) echo "install-desktop-entry: move the game to a folder whose path has no \" \` \$ \\ % or line break: $game" >&2; exit 1 ;;
esac

mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
cp "$game/HeroZarof.png" "$icon.tmp" && mv -f "$icon.tmp" "$icon"
cat >"$entry.tmp" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Hero Zarof
Comment=Fight through the streets of Lomira
Exec="$game/HeroZarof"
TryExec=$game/HeroZarof
Path=$game
Icon=$icon
Terminal=false
Categories=Game;ActionGame;
StartupWMClass=Hero Zarof
DESKTOP
mv -f "$entry.tmp" "$entry"
if command -v desktop-file-validate >/dev/null 2>&1; then
    desktop-file-validate "$entry"
fi
refresh
echo "install-desktop-entry: Hero Zarof is in the menu ($entry)"
