#!/usr/bin/env bash
# Rebuilds the tutorial guide's voice from lines_guide_en.txt and lines_guide_es.txt with
# espeak-ng and sox. The game only reads the WAV files this writes (guide_en/, guide_es/), and
# the guide times its steps by their lengths, so run it after editing a list and commit both.
#   usage: ./make_guide.sh            (needs espeak-ng and sox on PATH)
set -euo pipefail
cd "$(dirname "$0")"

command -v espeak-ng >/dev/null || { echo "espeak-ng not found" >&2; exit 1; }
command -v sox >/dev/null || { echo "sox not found" >&2; exit 1; }

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT

# Sixteen bits this time: long, quiet passages of speech hiss audibly at eight.
RATE=16000
BITS=16

# render <espeak voice> <text> <out>
render() {
    local voice=$1 text=$2 out=$3
    # A calm storyteller's pace (145 words a minute), a low pitch and a narrow range.
    espeak-ng -v "$voice" -p 32 -s 145 -g 2 -a 140 -w "$tmp/raw.wav" -- "$text"
    # Warmth below, the hard edge of the synthesis taken off above, a small room around it.
    # Silence is trimmed first so a clip lasts as long as the guide talks (plus the room's tail).
    # -R keeps the dither the same on every run, so unchanged lines give unchanged files.
    sox -q -R "$tmp/raw.wav" -r "$RATE" -c 1 -b "$BITS" "$out" \
        silence 1 0.01 0.5% reverse silence 1 0.01 0.5% reverse \
        gain -6 pitch -120 highpass 70 bass +4 180 treble -3 4500 lowpass 7000 \
        reverb 18 50 35 100 0 -4 \
        pad 0.02 0.15 norm -1
}

# list <lines file> <output folder> <espeak voice>
list() {
    local file=$1 dir=$2 voice=$3 i=0 text
    rm -rf "$dir"
    mkdir -p "$dir"
    while IFS= read -r text; do
        [[ -z "$text" || "$text" == \#* ]] && continue
        local name
        name=$(printf '%s/%03d.wav' "$dir" "$i")
        render "$voice" "$text" "$name"
        printf '%s: %ss\n' "$name" "$(soxi -D "$name")"
        i=$((i + 1))
    done < "$file"
    echo "$dir: $i clips"
}

list lines_guide_en.txt guide_en en-gb+m1
list lines_guide_es.txt guide_es es+m1
du -sh guide_en guide_es
