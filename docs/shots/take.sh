#!/usr/bin/env bash
# Retakes the screenshots in docs/images from the scripts beside this file, in a real window
# (under a virtual display when there is none). Each script's "# args:" line gives its options.
# With names (take.sh fight menu) only those scripts run.
set -euo pipefail
cd "$(dirname "$0")/../.."
out=$(mktemp -d)
dotnet build src/HeroZarof.Desktop -v quiet -nologo >/dev/null
scripts=(docs/shots/*.txt)
if [ $# -gt 0 ]; then
    scripts=()
    for n in "$@"; do scripts+=("docs/shots/$n.txt"); done
fi
for script in "${scripts[@]}"; do
    name=$(basename "$script" .txt)
    args=$(sed -n 's/^# args: //p' "$script")
    # shellcheck disable=SC2086
    xvfb-run -a dotnet run --project src/HeroZarof.Desktop --no-build -- $args \
        --data-dir "$out/$name" --input "$script" >"$out/$name.log" 2>&1 || { cat "$out/$name.log"; exit 1; }
done
for dir in "$out"/*/; do
    for png in "$dir"*.png; do
        [ -e "$png" ] || continue
        case "$(basename "$png")" in
            HeroZarof.png) cp "$png" docs/images/share-picture.png ;;
            *) cp "$png" docs/images/ ;;
        esac
    done
done
rm -rf "$out"
echo "docs/images updated"
