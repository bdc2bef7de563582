#!/usr/bin/env bash
# Builds the game for players: self-contained (no .NET needed on their machine), compiled ahead
# of time (ReadyToRun) and trimmed of the parts of .NET it never uses, one folder and one archive
# per system, each with the levels, the texts, the fonts and every licence inside, and what installs it the
# system's way: install.sh and a menu entry on Linux, the icon in Orbweld.exe on Windows, an
# Orbweld.app bundle on macOS.
# Usage: bash release/publish.sh [output folder, default dist] [systems, default all: linux-x64 win-x64 osx-arm64]
#        (needs the .NET SDK and python3)
set -euo pipefail
cd "$(dirname "$0")/.."
out="$(mkdir -p "${1:-dist}" && cd "${1:-dist}" && pwd)"
shift || true
rids=("$@")
((${#rids[@]} > 0)) || rids=(linux-x64 win-x64 osx-arm64)
# The version is the one set in Directory.Build.props; the build adds the commit to what it reports.
version="$(dotnet msbuild src/Orbweld.Desktop -getProperty:Version -nologo)"

# Only the framework's assemblies are trimmed (partial mode): the game's own and the libraries'
# are kept whole, since MonoGame and the JSON of the leaderboard client find members by reflection.
# Their trim warnings are about exactly that and are silenced; the smoke run proves the build.
# The trimmed framework loses the ahead-of-time code it came with, so it is compiled again with
# the game into one composite image: its first frame then comes before the dev build's, not after.
publish=(-c Release --self-contained true -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true -p:PublishTrimmed=true -p:TrimMode=partial
    -p:SuppressTrimAnalysisWarnings=true -p:DebugType=none -nologo -v quiet)

# Each system builds in a folder of its own, so no system's files are left in the source tree's
# bin/ (where the next run of the dev build would find another system's libraries).
build="$out/.build"
rm -rf "$build"
trap 'rm -rf "$build"' EXIT

# The icon is painted by the game itself, so it comes from a build that runs here.
dotnet build src/Orbweld.Desktop -c Release -nologo -v quiet --artifacts-path "$build/icon" >/dev/null
mkdir -p "$build/icons"
dotnet "$(find "$build/icon/bin" -name Orbweld.dll | head -n 1)" --write-icon "$build/icons/orbweld.png"
python3 release/icons.py "$build/icons/orbweld.png" --ico "$build/icons/orbweld.ico" --icns "$build/icons/orbweld.icns"

for rid in "${rids[@]}"; do
    folder="$out/orbweld-$rid"
    rm -rf "$folder"
    echo "publish: $rid"
    icon=()
    [[ "$rid" == win-* ]] && icon=(-p:ApplicationIcon="$build/icons/orbweld.ico")
    dotnet publish src/Orbweld.Desktop -r "$rid" "${publish[@]}" "${icon[@]}" --artifacts-path "$build/$rid" -o "$folder"
    for needed in levels/test-levels.txt Fonts/DejaVuSans.ttf Fonts/LICENSE texts/en.po; do
        [[ -f "$folder/$needed" ]] || { echo "publish: $rid has no $needed" >&2; exit 1; }
    done
    python3 release/notices.py "$(find "$build/$rid/obj" -name project.assets.json -path '*Orbweld.Desktop*' | head -n 1)" "$rid" "$folder/licences"
    case "$rid" in
        linux-*)
            cp release/orbweld.desktop "$folder/orbweld.desktop"
            cp "$build/icons/orbweld.png" "$folder/orbweld.png"
            cp release/install.sh "$folder/install.sh"
            chmod +x "$folder/install.sh"
            ;;
        osx-*)
            # The folder becomes Orbweld.app: the program and its files in Contents/MacOS, the icon
            # in Contents/Resources, what the system reads of it in Contents/Info.plist.
            bundle="$folder/Orbweld.app/Contents"
            mkdir -p "$build/$rid-app/MacOS" "$build/$rid-app/Resources"
            mv "$folder"/* "$build/$rid-app/MacOS/"
            mkdir -p "$bundle"
            mv "$build/$rid-app/MacOS" "$build/$rid-app/Resources" "$bundle/"
            cp "$build/icons/orbweld.icns" "$bundle/Resources/orbweld.icns"
            sed "s/@VERSION@/$version/g" release/Info.plist.in > "$bundle/Info.plist"
            mv "$bundle/MacOS/licences" "$folder/licences"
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
