#!/bin/sh
# The bench compiled ahead of time, as the shipped game runs: `bench/native.sh busiest 1 --carve`,
# `bench/native.sh battle Mision1 1 600`, `bench/native.sh carve --runs 5 --4k` (any bench
# arguments except `saves`, which drives the normal build). Publishes to out/bench/native when a
# source is newer than the binary (REBUILD=1 forces it), then runs it with the arguments given.
set -e
cd "$(dirname "$0")/.."
out=out/bench/native
if [ -n "${REBUILD:-}" ] || [ ! -x "$out/Brambleton.Bench" ] ||
   [ -n "$(find src bench/Brambleton.Bench tests/Brambleton.Tests \( -name bin -o -name obj \) -prune -o \
        -newer "$out/Brambleton.Bench" \( -name '*.cs' -o -name '*.csproj' -o -name '*.xml' \) -print | head -1)" ]; then
    echo "publishing the native bench to $out" >&2
    nice dotnet publish bench/Brambleton.Bench -r linux-x64 -c Release -p:PublishAot=true -o "$out" >/dev/null
fi
exec "$out/Brambleton.Bench" "$@"
