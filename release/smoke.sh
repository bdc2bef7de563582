#!/usr/bin/env bash
# Smoke run of the published linux-x64 build: unpacks its archive into a folder outside the
# repository, starts it under a virtual screen with the bot playing, and fails when it exits with
# an error or its last frame is one flat colour. Then measures its first frame beside the dev build's.
# Usage: bash release/smoke.sh [folder holding orbweld-VERSION-linux-x64.tar.gz, default dist]
set -euo pipefail
cd "$(dirname "$0")/.."
dist="$(cd "${1:-dist}" && pwd)"
version="$(dotnet msbuild src/Orbweld.Desktop -getProperty:Version -nologo)"
archive="$dist/orbweld-$version-linux-x64.tar.gz"
[[ -f "$archive" ]] || { echo "release smoke: no $archive; run bash release/publish.sh first" >&2; exit 1; }
command -v xvfb-run >/dev/null 2>&1 || { echo "release smoke: xvfb-run is missing; bash .ci/smoke installs it" >&2; exit 1; }

work="$(mktemp -d /tmp/orbweld-release-XXXXXX)"
trap 'rm -rf "$work"' EXIT
mkdir -m 700 "$work/runtime"
tar -C "$work" -xzf "$archive"
game="$work/orbweld-linux-x64/Orbweld"
screen=(xvfb-run -a -s "-screen 0 1280x1024x24")

echo "release smoke: $game, 300 frames of autoplay"
status=0
(cd "$work" && XDG_RUNTIME_DIR="$work/runtime" timeout 600 "${screen[@]}" "$game" \
    --frames 300 --autoplay --seed 1 --screenshot "$work/smoke.png" --data-dir "$work/data") || status=$?
((status == 0)) || { echo "release smoke: the game exited with code $status" >&2; exit 1; }
python3 - "$work/smoke.png" <<'PY'
import struct, sys, zlib
data = open(sys.argv[1], "rb").read()
at, idat = 8, b""
while at < len(data):
    length, kind = struct.unpack(">I4s", data[at:at + 8])
    body = data[at + 8:at + 8 + length]
    if kind == b"IHDR":
        width, height = struct.unpack(">II", body[:8])
    elif kind == b"IDAT":
        idat += body
    at += 12 + length
raw = zlib.decompress(idat)
# Filter bytes aside, a flat picture repeats one pixel; the raw bytes of a drawn one vary widely.
distinct = len(set(raw[i:i + 4] for i in range(0, len(raw), 4)))
print(f"release smoke: screenshot {width}x{height}, {distinct} distinct byte groups")
if distinct < 16:
    sys.exit("release smoke: the screenshot is one flat colour: nothing was drawn")
PY

echo "release smoke: first frame, published build and dev build (--bench-frames 300)"
for run in published dev; do
    if [[ $run == published ]]; then command=("$game"); else dotnet build src/Orbweld.Desktop -c Release -nologo -v quiet >/dev/null; command=(dotnet run --project src/Orbweld.Desktop -c Release --no-build --); fi
    figures="$(XDG_RUNTIME_DIR="$work/runtime" timeout 600 "${screen[@]}" "${command[@]}" --bench-frames 300 --data-dir "$work/bench-$run" 2>/dev/null)"
    python3 -c 'import json, sys; f = json.loads(sys.argv[2]); print("release smoke: %s: first_frame_ms %s, frame_ms_median %s, peak_mb %s" % (sys.argv[1], f["first_frame_ms"], f["frame_ms_median"], f["peak_mb"]))' "$run" "$figures"
done
echo "release smoke: passed"
