#!/usr/bin/env bash
# Builds the game for players: self-contained (no .NET needed on their machine), compiled ahead
# of time (ReadyToRun) and trimmed of the parts of .NET it never uses, one folder and one archive
# per system, each with the levels, the fonts and every licence inside.
# Usage: bash release/publish.sh [output folder, default dist]   (needs the .NET SDK and python3)
set -euo pipefail
cd "$(dirname "$0")/.."
out="$(mkdir -p "${1:-dist}" && cd "${1:-dist}" && pwd)"
# The version is the one set in Directory.Build.props; the build adds the commit to what it reports.
version="$(dotnet msbuild src/Orbweld.Desktop -getProperty:Version -nologo)"

# Only the framework's assemblies are trimmed (partial mode): the game's own and the libraries'
# are kept whole, since MonoGame and the JSON of the leaderboard client find members by reflection.
# Their trim warnings are about exactly that and are silenced; the smoke run proves the build.
# The trimmed framework loses the ahead-of-time code it came with, so it is compiled again with
# the game into one composite image: its first frame then comes before the dev build's, not after.
publish=(-c Release --self-contained true -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:PublishTrimmed=true -p:TrimMode=partial
    -p:SuppressTrimAnalysisWarnings=true -p:DebugType=none -nologo -v quiet)

for rid in linux-x64 win-x64 osx-arm64; do
    folder="$out/orbweld-$rid"
    rm -rf "$folder"
    echo "publish: $rid"
    dotnet publish src/Orbweld.Desktop -r "$rid" "${publish[@]}" -o "$folder"
    for needed in levels/test-levels.txt Fonts/DejaVuSans.ttf Fonts/LICENSE; do
        [[ -f "$folder/$needed" ]] || { echo "publish: $rid has no $needed" >&2; exit 1; }
    done
    python3 release/notices.py src/Orbweld.Desktop/obj/project.assets.json "$rid" "$folder/licences"
    case "$rid" in
        linux-*)
            cp release/orbweld.desktop "$folder/orbweld.desktop"
            # The linux build paints its own icon, as its window does.
            "$folder/Orbweld" --write-icon "$folder/orbweld.png"
            ;;
    esac
    rm -f "$out/orbweld-$version-$rid".{tar.gz,zip}
    if [[ "$rid" == win-* ]]; then
        (cd "$out" && python3 -m zipfile -c "orbweld-$version-$rid.zip" "orbweld-$rid")
    else
        tar -C "$out" -czf "$out/orbweld-$version-$rid.tar.gz" "orbweld-$rid"
    fi
done
echo "publish: $version in $out"
ls -l "$out"
