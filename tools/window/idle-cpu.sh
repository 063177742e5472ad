#!/usr/bin/env bash
# Starts the shipped executable on a new game on the current display, leaves it alone, and prints what it used from the
# outside: processor time from /proc/PID/stat (utime + stime) over the time waited, and resident memory.
# Usage: idle-cpu.sh GAME_EXECUTABLE [SECONDS]
set -euo pipefail
game=$1
seconds=${2:-60}
data=$(mktemp -d)
trap 'kill $running 2>/dev/null || true; wait 2>/dev/null; rm -rf "$data"' EXIT

SDL_AUDIO_DRIVER=dummy "$game" --data-dir "$data" >/dev/null 2>&1 &
running=$!
timeout 60 xdotool search --sync --onlyvisible --name '^Larkspur$' >/dev/null
xdotool search --name '^Larkspur$' windowsize %@ 540 960 || true

ticks() { awk '{ print $14 + $15 }' "/proc/$running/stat"; }
rss() { awk '/^VmRSS/ { print int($2 / 1024) }' "/proc/$running/status"; }
hertz=$(getconf CLK_TCK)

# The first seconds load the hotel; what is timed is the game left alone after that.
sleep 10
before=$(ticks) start=$(date +%s.%N)
sleep "$seconds"
after=$(ticks) end=$(date +%s.%N)
awk -v t=$((after - before)) -v hz="$hertz" -v a="$start" -v b="$end" -v rss="$(rss)" \
  'BEGIN { printf "{\"cores\":%.2f,\"seconds\":%.1f,\"rssMb\":%d}\n", t / hz / (b - a), b - a, rss }'
