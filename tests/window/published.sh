#!/usr/bin/env bash
# Publishes the game as the README says, holds the published content to the repository's byte for byte, then starts the
# published executable on the current display and waits for its first screen.
set -euo pipefail
cd "$(dirname "$0")/../.."

# A player may keep the game and its files anywhere: the folder has a space and a letter outside ASCII in its name.
work=$(mktemp -d "${TMPDIR:-/tmp}/Lärk spur.XXXXXX")
trap 'kill $(jobs -p) 2>/dev/null || true; wait; rm -rf "$work"' EXIT
out="$work/out" data="$work/data"
fail() { echo "$1"; [[ -f $data/logs/game.log ]] && cat "$data/logs/game.log"; exit 1; }

dotnet publish src/Larkspur.Desktop --self-contained -o "$out" -v quiet -nologo >"$work/publish.log" || { cat "$work/publish.log"; exit 1; }

# Every file of the repository's content, and nothing else, under the same name and with the same bytes.
diff -r content "$out/content" || fail "The published content differs from the repository's."
[[ $(git ls-files content | wc -l) == $(find "$out/content" -type f | wc -l) ]] || fail "The published content has other files than the repository's."

SDL_AUDIO_DRIVER=dummy "$out/Larkspur.Desktop" --data-dir "$data" &
running=$!
timeout 60 xdotool search --sync --onlyvisible --name '^Larkspur$' >/dev/null || fail "The published game opened no window."

# The main screen is up once the last step of loading the hotel has ended.
for _ in $(seq 120); do
  grep -qa '加载完成MapStart' "$data/logs/events.log" 2>/dev/null && break
  kill -0 $running 2>/dev/null || fail "The published game ended before its first screen."
  sleep 0.5
done
grep -qa '加载完成MapStart' "$data/logs/events.log" || fail "The published game did not reach its first screen within a minute."
sleep 2
kill -TERM $running
wait $running || fail "The published game did not quit in order."
! grep -q ' Error: ' "$data/logs/game.log" || fail "The published game logged an error."
echo "The published folder carries all the content, and the game it holds starts on its first screen."
