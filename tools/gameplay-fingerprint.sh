#!/usr/bin/env bash
# Prints a digest of how the game plays: bot games on a spread of campaign packs and the test
# levels, and endless games, with the timings left out. A change that must not alter play keeps
# this output byte-identical: run it before and after and compare.
#   bash tools/gameplay-fingerprint.sh > before.txt   (then after the change: diff before.txt after.txt)
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build tools/Orbweld.Sim -c Release -v q -nologo >/dev/null
sim=(dotnet tools/Orbweld.Sim/bin/Release/net10.0/orbweld-sim.dll)
strip() { sed -E 's/,"wall_ms":[0-9.]+//'; }
for file in content/levels/test-levels.txt content/levels/pack-01.txt content/levels/pack-09.txt \
            content/levels/pack-17.txt content/levels/pack-25.txt content/levels/pack-33.txt content/levels/pack-40.txt; do
    for bot in strong human; do
        echo "# $file $bot"
        "${sim[@]}" play --level-file "$file" --bot "$bot" --seed 7 --jobs 8 | strip
    done
done
for seed in 1 2 3; do
    echo "# endless $seed"
    "${sim[@]}" endless --seed "$seed" --shots 60
done
