#!/bin/sh
# CPU the game uses in a window with nothing moving, in % of one core (all its threads).
# Starts the Release build under a virtual screen, waits WARM seconds, then counts the process's
# CPU time over SECS seconds. `bench/idle-cpu.sh [scene ...]` (default: TitleCard MenuCampaña).
# WARM and SECS come from the environment (defaults 6 and 10).
set -e
cd "$(dirname "$0")/.."
WARM=${WARM:-6}
SECS=${SECS:-10}
dotnet build -c Release src/Desktop >/dev/null
DLL=src/Desktop/bin/Release/net10.0/Brambleton.dll
[ $# -gt 0 ] || set -- TitleCard MenuCampaña
TICK=$(getconf CLK_TCK)
for scene in "$@"; do
    data=$(mktemp -d)
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$DLL" --scene "$scene" --nosound --data-dir "$data" >/dev/null 2>&1 &
    runner=$!
    sleep "$WARM"
    pid=$(pgrep -f -n "Brambleton.dll --scene $scene" || true)
    if [ -z "$pid" ]; then echo "$scene: the game did not start"; kill $runner 2>/dev/null; continue; fi
    t0=$(awk '{print $14+$15}' /proc/$pid/stat)
    sleep "$SECS"
    t1=$(awk '{print $14+$15}' /proc/$pid/stat)
    kill "$pid" 2>/dev/null || true
    wait $runner 2>/dev/null || true
    rm -rf "$data"
    echo "$scene: $(awk -v a="$t0" -v b="$t1" -v t="$TICK" -v s="$SECS" 'BEGIN{printf "%.1f", (b-a)/t/s*100}') % of a core over $SECS s"
done
