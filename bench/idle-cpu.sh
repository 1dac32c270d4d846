#!/bin/sh
# CPU the game uses in a window, in % of one core (all its threads), and the frames a second it
# puts on screen: `bench/idle-cpu.sh [scene ...]` (default: FirstMenu MenuCampaña, the main menu
# and the map). Starts the Release build under a virtual screen with fresh home folders, waits
# WARM seconds, then counts the process's CPU time over SECS seconds (defaults 6, 10); the frame
# rate is the game's own "fps over the last 10 s" line, logged when it closes right after.
# CLICK="X Y" clicks there after the warm-up and waits 3 s more: `CLICK="640 663" bench/idle-cpu.sh
# EscenaMultijugador1` measures a two-team battle that has begun, which draws every frame.
# SIZE=WxH sets the screen and window size (default 1280x720; a battle's button moves with it:
# CLICK="960 994" SIZE=1920x1080). RUNS=N runs each scene N times and adds the medians.
# GAME=PATH runs that program instead of the dll, e.g. the shipped build:
# `GAME=out/linux-x64/publish/Brambleton bench/idle-cpu.sh`.
set -e
cd "$(dirname "$0")/.."
export WARM=${WARM:-6} SECS=${SECS:-10} CLICK=${CLICK:-} SIZE=${SIZE:-1280x720}
RUNS=${RUNS:-1}
if [ -n "${GAME:-}" ]; then
    [ -x "$GAME" ] || { echo "GAME=$GAME is not a program"; exit 1; }
    export RUN="$GAME"
else
    dotnet build -c Release src/Desktop >/dev/null
    export RUN="dotnet src/Desktop/bin/Release/net10.0/Brambleton.dll"
fi
[ $# -gt 0 ] || set -- FirstMenu MenuCampaña
[ -z "${LP_NUM_THREADS+x}" ] || echo "LP_NUM_THREADS=$LP_NUM_THREADS"
for scene in "$@"; do
    results=$(mktemp)
    i=0
    while [ "$i" -lt "$RUNS" ]; do
        i=$((i + 1))
        home=$(mktemp -d)
        SCENE=$scene HOME=$home XDG_CONFIG_HOME=$home/config XDG_STATE_HOME=$home/state XDG_DATA_HOME=$home/data \
        xvfb-run -a -n $(( $(od -An -N2 -tu2 /dev/urandom) % 5000 + 200 )) -s "-screen 0 ${SIZE}x24" sh -c '
            $RUN --scene "$SCENE" --nosound --size "$SIZE" --data-dir "$HOME/saves" >/dev/null 2>&1 &
            pid=$!
            sleep "$WARM"
            if [ -n "$CLICK" ]; then xdotool mousemove $CLICK click 1; sleep 3; fi
            if ! [ -r /proc/$pid/stat ]; then echo "$SCENE: the game did not run"; exit 0; fi
            t0=$(awk "{print \$14+\$15}" /proc/$pid/stat)
            sleep "$SECS"
            t1=$(awk "{print \$14+\$15}" /proc/$pid/stat)
            kill $pid
            wait $pid || true
            fps=$(sed -n "s/.* \([0-9.]*\) fps over the last.*/\1/p" "$XDG_STATE_HOME"/brambleton/brambleton.log 2>/dev/null | tail -n 1)
            awk -v a="$t0" -v b="$t1" -v t="$(getconf CLK_TCK)" -v s="$SECS" -v n="$SCENE" -v f="${fps:-?}" \
                "BEGIN{printf \"%s: %.1f %% of a core over %d s, %s fps\\n\", n, (b-a)/t/s*100, s, f}"' | tee -a "$results"
        rm -rf "$home"
    done
    if [ "$RUNS" -gt 1 ]; then
        awk -v n="$scene" -v r="$RUNS" '{ c[NR] = $2; f[NR] = $(NF-1) }
            function median(a, k,   i, j, t) { for (i = 1; i <= k; i++) for (j = i + 1; j <= k; j++) if (a[j] < a[i]) { t = a[i]; a[i] = a[j]; a[j] = t }
                return k % 2 ? a[(k + 1) / 2] : (a[k / 2] + a[k / 2 + 1]) / 2 }
            END { k = NR; printf "%s: median of %d: %.1f %% of a core, %s fps\n", n, k, median(c, k), median(f, k) }' "$results"
    fi
    rm -f "$results"
done
