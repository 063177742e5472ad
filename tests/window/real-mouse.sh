#!/usr/bin/env bash
# Starts the shipped executable on the current display, works it with the system's mouse, and ends it with either signal.
set -euo pipefail
cd "$(dirname "$0")/../.."

data=$(mktemp -d)
game=$(echo src/Larkspur.Desktop/bin/Debug/*/*/Larkspur.Desktop.dll)
playtest=$(echo tools/Larkspur.Playtest/bin/Debug/*/*/Larkspur.Playtest.dll)
trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$data"' EXIT
fail() { echo "$1"; cat "$data/logs/game.log"; exit 1; }
quit_by() {
  kill -"$1" $running
  for _ in $(seq 60); do kill -0 $running 2>/dev/null && sleep 0.5; done
  kill -0 $running 2>/dev/null && fail "The game went on after SIG$1."
  wait $running || fail "The game did not quit in order on SIG$1."
}

# A headless run leaves a save past the tutorial, and tells where the buttons are.
seen=$(dotnet "$playtest" play tests/window/find-buttons.play --data-dir "$data" --now "$(date -u -d "15 minutes ago" +%FT%TZ)")
place() { awk -v path="$1" '$0 ~ path " \\[click\\]" { print $1, $2; exit }' <<<"$seen"; }

SDL_AUDIO_DRIVER=dummy dotnet "$game" --data-dir "$data" &
running=$!
window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Larkspur$')
click() { xdotool mousemove --window "$window" $(place "$1") click 1; sleep 0.7; }

# Until the hotel has loaded, the clicks land on nothing. A new day on the server's clock, which turns at midnight UTC,
# may have come since the save was made, and then the day's check-in is offered as well.
for _ in $(seq 20); do
  xdotool windowsize "$window" 540 960
  click UIOffline/.*Collect
  click UICheckIn/.*Claim
  click UIMain/.*Settings
  click UISetting.*/Music.*
  grep -q '"Setting_BGM": "0"' "$data/preferences.json" && break
done
grep -q '"Setting_BGM": "0"' "$data/preferences.json" || fail "The clicks did not switch the music off."

# A second copy is turned away, in a box that waits to be read. Its name is in a form that xdotool does not read. It is
# started once the window has its size: a dialog of another program just before a resize can end the game (an X error).
dotnet "$game" --data-dir "$data" 2>"$data/second.txt" &
second=$!
for _ in $(seq 60); do
  box=$(xwininfo -root -tree | awk '/"Larkspur cannot start"/ { print $1; exit }')
  [[ -n $box ]] && break
  sleep 0.5
done
[[ -n $box ]] && xdotool key --window "$box" Return 2>/dev/null
if wait $second || ! grep -q "Another running copy" "$data/second.txt"; then
  fail "A second copy was not turned away in a box: $(cat "$data/second.txt")"
fi

quit_by TERM

# Ctrl-C is an orderly quit too. Without job control the shell would start the game deaf to it.
set -m
SDL_AUDIO_DRIVER=dummy dotnet "$game" --data-dir "$data" &
running=$!
set +m
timeout 60 xdotool search --sync --onlyvisible --name '^Larkspur$' >/dev/null
quit_by INT
! grep -q ' Error: ' "$data/logs/game.log" || fail "The game logged an error."
echo "The real mouse reached the game, and the game quit in order."
