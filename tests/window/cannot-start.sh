#!/usr/bin/env bash
# Starts the built game where it cannot start, and holds it to telling the player why: a line on standard error, and a box
# on the display that waits to be read. Without any display only the line can be had, and the game must still get that far.
set -euo pipefail
cd "$(dirname "$0")/../.."

work=$(mktemp -d)
trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$work"' EXIT
built=$(dirname "$(echo src/Larkspur.Desktop/bin/Debug/*/*/Larkspur.Desktop.dll)")
fail() { echo "$1"; exit 1; }

# The box's window, once it shows. Its name is set in a form that xdotool does not read, so the tree is searched.
box() {
  for _ in $(seq 60); do
    xwininfo -root -tree | awk '/"Larkspur cannot start"/ { print $1; exit }' | grep . && return
    sleep 0.5
  done
  return 1
}

# Starts the game with the arguments, waits for its box, reads it away as a player would, and checks the line.
expect_box() {
  local line=$1
  shift
  SDL_AUDIO_DRIVER=dummy "$@" 2>"$work/error" &
  local running=$! window
  window=$(box) || fail "No box told why the game cannot start: $* $(cat "$work/error")"
  kill -0 $running 2>/dev/null || fail "The game ended before its box was read: $*"
  xdotool key --window "$window" Return 2>/dev/null
  ! wait $running || fail "The game did not end as one that failed: $*"
  grep -q "$line" "$work/error" || fail "Standard error did not say \"$line\": $(cat "$work/error")"
}

cp -r "$built" "$work/game"
expect_box 'no "content" folder' dotnet "$work/game/Larkspur.Desktop.dll" --data-dir "$work/data"
expect_box 'cannot be written' dotnet "$built/Larkspur.Desktop.dll" --data-dir /proc/version/data

# A display without OpenGL.
Xvfb -displayfd 3 -screen 0 800x600x24 -extension GLX -nolisten tcp 3>"$work/display" 2>/dev/null &
for _ in $(seq 40); do [[ -s $work/display ]] && break; sleep 0.25; done
(
  export DISPLAY=":$(cat "$work/display")"
  expect_box 'OpenGL is not available' dotnet "$built/Larkspur.Desktop.dll" --data-dir "$work/data"
)

# Without a display, and with a system language that names no culture, the line still comes.
for language in x en_US:fr_FR '!!'; do
  status=0
  env -u DISPLAY -u WAYLAND_DISPLAY LC_ALL="$language" SDL_AUDIO_DRIVER=dummy \
    dotnet "$built/Larkspur.Desktop.dll" --data-dir "$work/data" 2>"$work/error" || status=$?
  [[ $status == 1 ]] && grep -q 'There is no display' "$work/error" \
    || fail "With LC_ALL=$language the game ended with $status: $(head -3 "$work/error")"
done
echo "Where the game cannot start it says why, in a box where there is a display and on standard error."
