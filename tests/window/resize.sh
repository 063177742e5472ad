#!/usr/bin/env bash
# Starts the game, makes its window smaller, and reads from the display what the window shows then. A frame shown into a
# back buffer of the old size would stand lower by the difference, with the old picture left above it.
set -euo pipefail
cd "$(dirname "$0")/../.."

data=$(mktemp -d)
playtest=$(echo tools/Larkspur.Playtest/bin/Debug/*/*/Larkspur.Playtest.dll)
game=$(echo src/Larkspur.Desktop/bin/Debug/*/*/Larkspur.Desktop.dll)
trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$data"' EXIT
fail() { echo "$1"; exit 1; }

# Past the tutorial, so that the main screen's bottom bar shows.
dotnet "$playtest" play tests/window/find-buttons.play --data-dir "$data" >/dev/null
SDL_AUDIO_DRIVER=dummy dotnet "$game" --data-dir "$data" &
window=$(timeout 60 xdotool search --sync --onlyvisible --name '^Larkspur$')
for _ in $(seq 120); do grep -qa '加载完成MapStart' "$data/logs/events.log" 2>/dev/null && break; sleep 0.5; done
xdotool windowsize "$window" 540 960
sleep 3

# The first rows of the window's pixels as the display has them, 450 pixels of each.
rows() {
  xwd -id "$window" -silent >"$data/$1.xwd"
  local field=(0 $(od -An -v -tu4 --endian=big -N100 "$data/$1.xwd"))
  local header=${field[1]} line=${field[13]} colours=${field[20]}
  : >"$data/$1.rows"
  for row in $(seq 0 99); do
    dd if="$data/$1.xwd" iflag=skip_bytes,count_bytes bs=4K skip=$((header + colours * 12 + line * row)) \
      count=$((450 * 4)) status=none >>"$data/$1.rows"
  done
}

rows before
xdotool windowsize "$window" 450 800
sleep 2
rows after
size=$(stat -c %s "$data/before.rows")
same=$((size - $({ cmp -l "$data/before.rows" "$data/after.rows" || true; } | wc -l)))
# The same view a sixth smaller: hardly a pixel of its top stays as it was, unless what it was is still shown.
(( same * 2 < size )) || fail "After the window got smaller its top still showed the picture from before ($same of $size bytes alike)."
echo "A smaller window shows the game afresh ($same of $size bytes alike)."
