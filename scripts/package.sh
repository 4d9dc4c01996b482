#!/usr/bin/env bash
# Builds the game a player downloads: a self-contained folder for Linux (x64) and for Windows (x64)
# that runs with no .NET installed, raylib's native library beside the game, the game's icon beside
# it too, and an archive of each in dist/ (a .tar.gz for Linux, a .zip for Windows).
#   scripts/package.sh [VERSION]        VERSION names the archives (default: from git)
#   scripts/package.sh --only linux-x64 one platform only (what the CI smoke test uses)
set -euo pipefail
cd "$(dirname "$0")/.."

rids=(linux-x64 win-x64)
version=""
while [ $# -gt 0 ]; do
    case "$1" in
        --only) rids=("$2"); shift 2 ;;
        *) version="$1"; shift ;;
    esac
done
[ -n "$version" ] || version=$(git describe --tags --always 2>/dev/null || echo dev)
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

dist=dist
mkdir -p "$dist"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The icon is drawn by the game's own code, like the rest of its art.
dotnet build src/HeroZarof.Desktop -c Release -v quiet -nologo >/dev/null
dotnet run --project src/HeroZarof.Desktop -c Release --no-build -- --write-icon "$work/HeroZarof.ico"
dotnet run --project src/HeroZarof.Desktop -c Release --no-build -- --write-icon "$work/HeroZarof.png"

for rid in "${rids[@]}"; do
    name="HeroZarof-$version-$rid"
    folder="$dist/$name"
    rm -rf "$folder"
    # The .exe gets the icon as a resource only when built on Windows (the SDK edits the app host
    # there only); everywhere the window sets it at start-up from the same drawing.
    dotnet publish src/HeroZarof.Desktop -c Release -r "$rid" --self-contained true \
        -p:ApplicationIcon="$work/HeroZarof.ico" -p:DebugType=none -p:GenerateDocumentationFile=false \
        -v quiet -nologo -o "$folder"
    cp "$work/HeroZarof.png" "$work/HeroZarof.ico" "$folder/"
    case "$rid" in
        linux-*)
            native=libraylib.so
            cat >"$folder/HeroZarof.desktop" <<DESKTOP
[Desktop Entry]
Type=Application
Name=Hero Zarof
Comment=Fight through the streets of Lomira
Exec=HeroZarof
Icon=HeroZarof
Categories=Game;ActionGame;
DESKTOP
            chmod +x "$folder/HeroZarof"
            tar -C "$dist" -czf "$dist/$name.tar.gz" "$name"
            ;;
        win-*)
            native=raylib.dll
            rm -f "$dist/$name.zip"
            (cd "$dist" && zip -qr "$name.zip" "$name")
            ;;
    esac
    [ -e "$folder/$native" ] || { echo "package: $native is missing from $folder" >&2; exit 1; }
    echo "$folder"
done
