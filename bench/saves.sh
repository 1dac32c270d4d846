#!/bin/sh
# The save files under attack: mutated files, kills during a write, two copies on one folder,
# odd files, unreadable folders, odd HOME values, a full disk, a broken sound configuration.
# Linux, as root (it mounts a small tmpfs and runs copies as "nobody"). Extra arguments go to
# the bench, e.g. `bench/saves.sh --mutations 2000 --kills 100` for a quick look, or
# `--only full,sound` (mutated, kills, copies, games, odd, unreadable, home, full, sound, cli).
set -e
cd "$(dirname "$0")/.."
dotnet build -c Release src/Desktop >/dev/null
dotnet build -c Release bench/Brambleton.Bench >/dev/null
# The bench and the game must be readable by "nobody" for the unreadable-folder attack.
chmod -R o+rX bench/Brambleton.Bench/bin src/Desktop/bin 2>/dev/null || true
exec dotnet bench/Brambleton.Bench/bin/Release/net10.0/Brambleton.Bench.dll saves \
    --game src/Desktop/bin/Release/net10.0/Brambleton.dll "$@"
