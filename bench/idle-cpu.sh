#!/bin/sh
# CPU the game uses in a window, in % of one core (all its threads): `bench/idle-cpu.sh [scene ...]`
# (default: FirstMenu MenuCampaña, the main menu and the map). Starts the Release build under a virtual
# screen, waits WARM seconds, then counts the process's CPU time over SECS seconds (defaults 6, 10).
# CLICK="X Y" clicks there after the warm-up and waits 3 s more: `CLICK="640 663" bench/idle-cpu.sh
# EscenaMultijugador1` measures a two-team battle that has begun, which draws every frame.
# GAME=PATH runs that program instead of the dll, e.g. the shipped build:
# `GAME=out/linux-x64/publish/Brambleton bench/idle-cpu.sh`.
set -e
cd "$(dirname "$0")/.."
export WARM=${WARM:-6} SECS=${SECS:-10} CLICK=${CLICK:-}
if [ -n "${GAME:-}" ]; then
    [ -x "$GAME" ] || { echo "GAME=$GAME is not a program"; exit 1; }
    export RUN="$GAME"
else
    dotnet build -c Release src/Desktop >/dev/null
    export RUN="dotnet src/Desktop/bin/Release/net10.0/Brambleton.dll"
fi
[ $# -gt 0 ] || set -- FirstMenu MenuCampaña
for scene in "$@"; do
    data=$(mktemp -d)
    SCENE=$scene DATA=$data xvfb-run -a -s "-screen 0 1280x720x24" sh -c '
        $RUN --scene "$SCENE" --nosound --data-dir "$DATA" >/dev/null 2>&1 &
        pid=$!
        sleep "$WARM"
        if [ -n "$CLICK" ]; then xdotool mousemove $CLICK click 1; sleep 3; fi
        if ! [ -r /proc/$pid/stat ]; then echo "$SCENE: the game did not run"; exit 0; fi
        t0=$(awk "{print \$14+\$15}" /proc/$pid/stat)
        sleep "$SECS"
        t1=$(awk "{print \$14+\$15}" /proc/$pid/stat)
        kill $pid
        awk -v a="$t0" -v b="$t1" -v t="$(getconf CLK_TCK)" -v s="$SECS" -v n="$SCENE" \
            "BEGIN{printf \"%s: %.1f %% of a core over %d s\\n\", n, (b-a)/t/s*100, s}"'
    rm -rf "$data"
done
