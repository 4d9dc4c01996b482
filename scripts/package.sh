#!/usr/bin/env bash
# Builds the game a player downloads: a self-contained folder for Linux (x64) and for Windows (x64)
# that runs with no .NET installed, raylib's native library beside the game, the game's icon, its
# font, its licence and the third-party notices beside it too, and an archive of each in dist/ (a
# .tar.gz for Linux, a .zip for Windows), named after the version in Directory.Build.props.
#   scripts/package.sh                  both platforms
#   scripts/package.sh --only linux-x64 one platform only (what the CI smoke tests use)
# On the commit tagged v<version> the archives are HeroZarof-<version>-<rid>; on a later commit git
# describe's count and hash follow the version (HeroZarof-1.0.0-3-gabc1234-linux-x64), so a build
# between releases is never taken for one. The font comes from the build machine's DejaVu package.
set -euo pipefail
cd "$(dirname "$0")/.."

rids=(linux-x64 win-x64)
while [ $# -gt 0 ]; do
    case "$1" in
        --only) rids=("$2"); shift 2 ;;
        *) echo "package: unexpected argument $1 (the version is set in Directory.Build.props)" >&2; exit 2 ;;
    esac
done
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

version=$(dotnet msbuild src/HeroZarof.Desktop -getProperty:Version -nologo)
label=$version
if described=$(git describe --tags --match "v$version" 2>/dev/null); then
    label=${described#v}
fi

# The font the download carries: DejaVu Sans Bold, whose licence lets it travel with the game.
font=$(fc-match -f '%{file}' 'DejaVu Sans:style=Bold' 2>/dev/null || true)
if [ -z "$font" ] || [ "$(basename "$font")" != DejaVuSans-Bold.ttf ]; then
    echo "package: DejaVu Sans Bold is not installed on this machine (Debian: fonts-dejavu-core)" >&2
    exit 1
fi

dist=dist
mkdir -p "$dist"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The icon is drawn by the game's own code, like the rest of its art.
dotnet build src/HeroZarof.Desktop -c Release -v quiet -nologo >/dev/null
dotnet run --project src/HeroZarof.Desktop -c Release --no-build -- --write-icon "$work/HeroZarof.ico"
dotnet run --project src/HeroZarof.Desktop -c Release --no-build -- --write-icon "$work/HeroZarof.png"

packages=$(dotnet nuget locals global-packages -l | sed 's/^global-packages: //')

# THIRD-PARTY-NOTICES.txt: everything the folder carries that is not the game's own, each with its
# licence as its authors ship it: the .NET runtime's from its runtime pack, the rest kept in packaging/notices.
notices() {
    local rid=$1 runtime pack
    runtime=$(dotnet msbuild src/HeroZarof.Desktop -getProperty:BundledNETCoreAppPackageVersion -nologo)
    # The ahead-of-time build takes its runtime from a pack of its own; either carries the same licence.
    pack="$packages/microsoft.netcore.app.runtime.nativeaot.$rid/$runtime"
    [ -f "$pack/LICENSE.TXT" ] || pack="$packages/microsoft.netcore.app.runtime.$rid/$runtime"
    [ -f "$pack/LICENSE.TXT" ] || { echo "package: the .NET runtime pack's licence is not at $pack" >&2; exit 1; }
    echo "Hero Zarof $version carries these works of others, each under its own licence:"
    echo
    echo "  - the .NET runtime $runtime (MIT), with the notices of what it includes"
    echo "  - Raylib-cs (zlib) and raylib (zlib)"
    echo "  - Aether.Physics2D (Ms-PL), with the notices of Farseer Physics, Box2D and Poly2Tri"
    echo "  - the DejaVu Sans Bold font (Bitstream Vera licence; its licence is also beside it in fonts/)"
    echo
    echo "The game itself is under the MIT licence in LICENSE.txt."
    for part in raylib-cs raylib aether-physics2d dejavu-fonts; do
        echo
        echo "================================================================================"
        echo
        cat "packaging/notices/$part.txt"
    done
    echo
    echo "================================================================================"
    echo
    echo ".NET runtime $runtime"
    echo "https://github.com/dotnet/runtime"
    echo "License: MIT"
    echo
    tr -d '\r' <"$pack/LICENSE.TXT"
    echo
    echo "--------------------------------------------------------------------------------"
    echo
    tr -d '\r' <"$pack/THIRD-PARTY-NOTICES.TXT"
}

# The smallest build that plays exactly as the one from source (the packaged-build checks compare
# their reports, screenshots and sound): compiled ahead of time where this machine has the native
# toolchain for it (Linux, with clang or gcc), else trimmed, with its code precompiled (ReadyToRun)
# so that it starts without compiling most methods. Not one file: a single-file build does not start
# under Wine, where the Windows build is checked.
build_kind() {
    case "$1" in
        linux-*)
            if command -v clang >/dev/null 2>&1; then
                echo "-p:PublishAot=true -p:StripSymbols=true"
                return
            elif command -v gcc >/dev/null 2>&1; then
                echo "-p:PublishAot=true -p:StripSymbols=true -p:CppCompilerAndLinker=gcc"
                return
            fi
            ;;
    esac
    echo "-p:PublishTrimmed=true -p:PublishReadyToRun=true"
}

for rid in "${rids[@]}"; do
    name="HeroZarof-$label-$rid"
    folder="$dist/$name"
    rm -rf "$folder"
    # The .exe gets the icon and the version as resources (the SDK writes them into the app host on
    # any build machine); the window sets the same icon at start-up.
    dotnet publish src/HeroZarof.Desktop -c Release -r "$rid" --self-contained true $(build_kind "$rid") \
        -p:ApplicationIcon="$work/HeroZarof.ico" -p:DebugType=none -p:GenerateDocumentationFile=false \
        -v quiet -nologo -o "$folder"
    cp "$work/HeroZarof.png" "$work/HeroZarof.ico" "$folder/"
    cp LICENSE "$folder/LICENSE.txt"
    mkdir -p "$folder/fonts"
    cp "$font" "$folder/fonts/DejaVuSans-Bold.ttf"
    cp packaging/notices/dejavu-fonts.txt "$folder/fonts/LICENSE-DejaVu.txt"
    notices "$rid" >"$folder/THIRD-PARTY-NOTICES.txt"
    case "$rid" in
        linux-*)
            native=libraylib.so
            # The menu entry is written by this script with the folder's absolute paths, wherever
            # the player unpacked it.
            cp scripts/install-desktop-entry.sh "$folder/"
            chmod +x "$folder/HeroZarof"
            tar -C "$dist" -czf "$dist/$name.tar.gz" "$name"
            ;;
        win-*)
            native=raylib.dll
            # Windows readers expect CRLF in text files.
            for text in LICENSE.txt THIRD-PARTY-NOTICES.txt fonts/LICENSE-DejaVu.txt; do
                sed -i 's/$/\r/' "$folder/$text"
            done
            rm -f "$dist/$name.zip"
            (cd "$dist" && zip -qr "$name.zip" "$name")
            ;;
    esac
    [ -e "$folder/$native" ] || { echo "package: $native is missing from $folder" >&2; exit 1; }
    echo "$folder"
done
