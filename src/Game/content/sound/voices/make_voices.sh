#!/usr/bin/env bash
# Rebuilds the pig voice files from the lines_*.txt lists with espeak-ng and sox.
# The game only reads the WAV files this writes, so run it after editing a list and commit both.
#   usage: ./make_voices.sh            (needs espeak-ng and sox on PATH)
set -euo pipefail
cd "$(dirname "$0")"

command -v espeak-ng >/dev/null || { echo "espeak-ng not found" >&2; exit 1; }
command -v sox >/dev/null || { echo "sox not found" >&2; exit 1; }

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# 16 kHz, 8-bit mono keeps ~200 lines at a few megabytes; the voices are cartoon squeaks anyway.
RATE=16000
BITS=8

# The game plays Spanish lines at 0.4 of full volume, so those lists are compressed to sound
# about as loud as the English ones at the same peak.
LOUD=""

# render <voice> <pitch> <speed> <amplitude> <sox pitch cents> <sox tempo> <peak dB> <text> <out>
render() {
    local voice=$1 pitch=$2 speed=$3 amp=$4 cents=$5 tempo=$6 peak=$7 text=$8 out=$9
    espeak-ng -v "$voice" -p "$pitch" -s "$speed" -a "$amp" -w "$tmp/raw.wav" -- "$text"
    # Pitched up and a touch faster for a piggy squeak; a slight overdrive gives the snort its grit.
    # Silence is trimmed at both ends so a line's length is the time the pig really talks.
    # -R keeps the dither noise the same on every run, so unchanged lines give unchanged files.
    # shellcheck disable=SC2086
    sox -q -R "$tmp/raw.wav" -r "$RATE" -c 1 -b "$BITS" "$out" \
        gain -8 highpass 120 pitch "$cents" tempo -s "$tempo" overdrive 4 \
        silence 1 0.01 0.5% reverse silence 1 0.01 0.5% reverse \
        $LOUD pad 0.02 0.04 norm "$peak"
}

# list <lines file> <output folder> <espeak voice>
list() {
    local file=$1 dir=$2 voice=$3 i=0 style text
    rm -rf "$dir"
    mkdir -p "$dir"
    while IFS='|' read -r style text; do
        [[ -z "$style" || "$style" == \#* ]] && continue
        local name
        name=$(printf '%s/%03d.wav' "$dir" "$i")
        case "$style" in
            # team pigs: bright and friendly
            player) render "$voice+m3" 78 175 120 420 1.05 -1 "$text" "$name" ;;
            # enemy taunts: gruffer and lower; played at 0.8
            talk)   render "$voice+croak" 42 165 120 260 1.05 -4 "$text" "$name" ;;
            # enemy shouts and cries: the game plays these quieter, so they peak higher
            shout)  render "$voice+croak" 62 185 150 330 1.08 -1 "$text" "$name" ;;
            cry)    render "$voice+croak" 90 170 150 520 1.0 -1 "$text" "$name" ;;
            *) echo "$file: unknown style '$style'" >&2; exit 1 ;;
        esac
        i=$((i + 1))
    done < "$file"
    echo "$dir: $i lines"
}

list lines_player_en.txt player_en en-us
list lines_enemy_en.txt enemy_en en-us
LOUD="gain -10 compand 0.005,0.15 -70,-70,-40,-14,-20,-7,0,-4 -3 -70 0.01"
list lines_player_es.txt player_es es
list lines_enemy_es.txt enemy_es es
du -sh .
