#!/usr/bin/env bash
# Starts the shipped executable on the current display and times its start from the outside, from the process's own start
# as /proc/PID/stat gives it: when the window first shows a picture (the loading screen), and when the hotel is playable
# (the log says the hotel's last loading step has ended) and shown (the window's picture is no longer the loading screen's).
# With a folder of saved games, a copy of it is played, so the start is that of a player who comes back to that hotel.
# The game runs on the cores that GAME_CORES names, if it is set, so that the watching does not slow it down.
# Usage: [GAME_CORES=12-14] start-time.sh GAME_EXECUTABLE [SAVED_DATA_FOLDER]
set -euo pipefail
game=$1
data=$(mktemp -d)
trap 'kill $running 2>/dev/null || true; wait 2>/dev/null; rm -rf "$data"' EXIT
if [[ $# -ge 2 ]]; then
  cp -r "$2/." "$data"
  rm -rf "$data/logs"
fi

hertz=$(getconf CLK_TCK)
now() { cut -d' ' -f1 /proc/uptime; }
# The window's mean brightness, 0 to 1; empty while it has no picture to read.
brightness() { xwd -silent -id "$1" 2>/dev/null | python3 "$(dirname "$0")/brightness.py" 2>/dev/null || true; }

SDL_AUDIO_DRIVER=dummy taskset -c "${GAME_CORES:-$(taskset -pc $$ | cut -d: -f2 | tr -d ' ')}" "$game" --data-dir "$data" \
  >/dev/null 2>&1 &
running=$!
started=$(awk -v hz="$hertz" '{ print $22 / hz }' "/proc/$running/stat")

window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Larkspur$' | head -1)
first="" loading="" playable="" shown=""
for _ in $(seq 3000); do
  kill -0 $running 2>/dev/null || { echo "The game ended before it was playable."; exit 1; }
  [[ -z $playable ]] && grep -qa '加载完成MapStart' "$data/logs/events.log" 2>/dev/null && playable=$(now)
  mean=$(brightness "$window")
  at=$(now)
  [[ -n ${START_TIME_TRACE:-} ]] && echo "$at $mean ${playable:+playable}" >&2
  if [[ -n $mean ]] && awk -v m="$mean" 'BEGIN { exit !(m > 0.2) }'; then
    [[ -z $first ]] && first=$at loading=$mean
    # The loading screen is a light picture; the hotel's map, which replaces it, is darker by far.
    [[ -n $playable ]] && awk -v m="$mean" -v l="$loading" 'BEGIN { exit !(l - m > 0.1) }' && shown=$at && break
  fi
done
[[ -n $shown ]] || { echo "The game showed no hotel within the time waited."; exit 1; }
awk -v s="$started" -v f="$first" -v p="$playable" -v h="$shown" \
  'BEGIN { printf "{\"firstPictureSeconds\":%.2f,\"playableSeconds\":%.2f,\"shownSeconds\":%.2f}\n", f - s, p - s, h - s }'
