#!/usr/bin/env bash
# Start-up benchmark: start → first picture and peak memory of the shipped (native) build under
# a virtual screen (1280x720x24), each run with fresh home, data, config and state folders.
#   bench/startup.sh                 5 runs of each case, medians
#   RUNS=9 bench/startup.sh
#   PUBLISHED=DIR bench/startup.sh   use an existing `dotnet publish` folder (else out/linux-x64/publish,
#                                    published when missing)
# Cases: the splash (a plain start), the title card (--scene FirstMenu), the map (--scene
# MenuCampaña), a battle (--scene 2), a two-team field (--scene EscenaMultijugador1), the splash,
# title card and battle from the normal `dotnet` build, and an empty raylib window alone (bench/EmptyWindow)
# to show the game's own share. "first picture" is the game's own log line, counted from the
# process start (10 ms steps); peak memory is the kernel's high-water mark of resident memory.
set -euo pipefail
cd "$(dirname "$0")/.."
RUNS=${RUNS:-5}
FRAMES=${FRAMES:-120}
published="${PUBLISHED:-out/linux-x64/publish}"

if [ ! -x "$published/Brambleton" ]; then
  echo "publishing the native build to $published" >&2
  nice dotnet publish src/Desktop -r linux-x64 -c Release -o "$published" >/dev/null
fi
if [ ! -x out/bench/empty-window/EmptyWindow ]; then
  echo "publishing bench/EmptyWindow" >&2
  nice dotnet publish bench/EmptyWindow -r linux-x64 -c Release -o out/bench/empty-window >/dev/null
fi
dotnet build -c Release src/Desktop >/dev/null
dll=src/Desktop/bin/Release/net10.0/Brambleton.dll

# One virtual screen for every run, so its own start is not counted.
display=""
for n in $(seq 90 140); do
  if [ ! -e "/tmp/.X11-unix/X$n" ] && [ ! -e "/tmp/.X$n-lock" ]; then display=":$n"; break; fi
done
[ -n "$display" ] || { echo "no free X display number"; exit 1; }
Xvfb "$display" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
xvfb=$!
work=$(mktemp -d)
trap 'kill $xvfb 2>/dev/null || true; rm -rf "$work"' EXIT
for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X${display#:}" ] && break; sleep 0.1; done

# run LABEL COMMAND... : one start, prints "ms kib"
run_once() {
  local home="$work/home"
  rm -rf "$home"; mkdir -p "$home"
  local log="$work/log" timing="$work/time"
  DISPLAY="$display" HOME="$home" XDG_DATA_HOME="$home/data" XDG_CONFIG_HOME="$home/config" \
    XDG_STATE_HOME="$home/state" /usr/bin/time -v -o "$timing" "$@" >"$log" 2>&1 || true
  local ms kib
  ms=$(sed -n 's/.*first picture after \([0-9]*\) ms.*/\1/p' "$log" | head -1)
  kib=$(sed -n 's/.*Maximum resident set size (kbytes): \([0-9]*\).*/\1/p' "$timing")
  if [ -z "$ms" ] || [ -z "$kib" ]; then
    echo "a run gave no figure: $*" >&2; tail -5 "$log" >&2; echo "- -"; return
  fi
  echo "$ms $kib"
}

median() { sort -n | awk '{a[NR]=$1} END{if(NR==0){print "-"; exit} if(NR%2){print a[(NR+1)/2]} else {print (a[NR/2]+a[NR/2+1])/2}}'; }

measure() { # label, command...
  local label=$1; shift
  local all="$work/all"; : >"$all"
  for _ in $(seq "$RUNS"); do run_once "$@" >>"$all"; done
  local ms mib
  ms=$(awk '$1!="-"{print $1}' "$all" | median)
  mib=$(awk '$2!="-"{printf "%.1f\n", $2/1024}' "$all" | median)
  printf "%-34s %8s %10s   (runs: %s)\n" "$label" "$ms" "$mib" "$(awk '{printf "%s/%s ", $1, ($2=="-"?"-":sprintf("%.0f",$2/1024))}' "$all")"
}

echo "start-up, median of $RUNS runs; $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg)"
printf "%-34s %8s %10s\n" "case" "first ms" "peak MiB"
game=(--frames "$FRAMES")
measure "empty raylib window (native)" out/bench/empty-window/EmptyWindow
measure "splash, shipped build" "$published/Brambleton" "${game[@]}"
measure "title card, shipped build" "$published/Brambleton" "${game[@]}" --scene FirstMenu
measure "map, shipped build" "$published/Brambleton" "${game[@]}" --scene MenuCampaña
measure "battle (scene 2), shipped build" "$published/Brambleton" "${game[@]}" --scene 2
measure "two-team field, shipped build" "$published/Brambleton" "${game[@]}" --scene EscenaMultijugador1
measure "splash, dotnet build" dotnet "$dll" "${game[@]}"
measure "title card, dotnet build" dotnet "$dll" "${game[@]}" --scene FirstMenu
measure "battle (scene 2), dotnet build" dotnet "$dll" "${game[@]}" --scene 2
