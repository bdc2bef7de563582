#!/usr/bin/env bash
# Soak of the real window: the bot plays the endless game under a virtual screen for many frames
# (20,000 unless told otherwise, paced at 60 a second) while the game's resident memory is read
# once a second. Prints the samples' first and last values and their slope per minute (least
# squares over the run after its first tenth), and fails when the game exits with an error.
# Usage: bash release/soak-desktop.sh [frames]   (needs what bash .ci/smoke installs)
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-20000}"
work="$(mktemp -d /tmp/orbweld-soak-XXXXXX)"
trap 'rm -rf "$work"' EXIT
mkdir -m 700 "$work/runtime"

dotnet build src/Orbweld.Desktop -c Release -nologo -v quiet >/dev/null
echo "desktop soak: $frames frames of the endless game under Xvfb"
XDG_RUNTIME_DIR="$work/runtime" xvfb-run -a -s "-screen 0 1280x1024x24" bash -c '
    dotnet src/Orbweld.Desktop/bin/Release/net10.0/Orbweld.dll --endless --autoplay --seed 1 --frames "$1" --data-dir "$2/data" 2>"$2/errors.txt" &
    echo $! >"$2/pid"
    wait $!' soak "$frames" "$work" &
runner=$!
while [[ ! -s "$work/pid" ]]; do sleep 0.1; done
pid="$(cat "$work/pid")"
start=$(date +%s.%N)
while kill -0 "$pid" 2>/dev/null; do
    rss=$(awk '/^VmRSS:/ {print $2}' "/proc/$pid/status" 2>/dev/null || true)
    [[ -n "$rss" ]] && echo "$(awk -v now="$(date +%s.%N)" -v start="$start" 'BEGIN { print now - start }') $rss" >>"$work/rss.txt"
    sleep 1
done
status=0
wait "$runner" || status=$?
if ((status != 0)); then
    echo "desktop soak: the game exited with code $status" >&2
    cat "$work/errors.txt" >&2
    exit 1
fi
python3 - "$work/rss.txt" <<'PY'
import sys
samples = [tuple(map(float, line.split())) for line in open(sys.argv[1]) if line.strip()]
if len(samples) < 10:
    sys.exit(f"desktop soak: only {len(samples)} memory samples were taken")
tail = samples[len(samples) // 10:]
n = len(tail)
mx = sum(t for t, _ in tail) / n
my = sum(r for _, r in tail) / n
slope = sum((t - mx) * (r - my) for t, r in tail) / sum((t - mx) ** 2 for t, _ in tail)
print(f"desktop soak: {len(samples)} samples over {samples[-1][0]:.0f} s; resident memory {samples[0][1] / 1024:.1f} MB at first, "
      f"{samples[-1][1] / 1024:.1f} MB at the end, peak {max(r for _, r in samples) / 1024:.1f} MB; "
      f"slope {slope * 60 / 1024:.3f} MB per minute after the first tenth")
PY
echo "desktop soak: passed"
