#!/usr/bin/env bash
# Measures the real program in its 1280 x 720 window, for each scene of the sample game: the time from launch to quitting after
# one frame (best of three), the rate of frames when nothing holds them back, and the peak resident memory. Linux only.
# Run it as: xvfb-run -a -s "-screen 0 1280x720x24" benchmarks/window.sh [SCENE ...]
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/desktop -c Release -v q --nologo >/dev/null
scratch=$(mktemp -d)
trap 'rm -rf "$scratch"' EXIT
frames=600

# Prints the milliseconds and the peak kilobytes of one run. It looks at the memory seldom, so as not to slow what it times.
play() {
  local start
  start=$(date +%s%N)
  dotnet artifacts/bin/quillmar/release/quillmar.dll --scene "$1" --frames "$2" --frame-time 0.0167 --fast-forward --saves "$scratch" 2>/dev/null &
  local game=$!
  while sleep 0.25 && awk '/VmHWM/ { print $2 }' "/proc/$game/status"; do :; done >"$scratch/peaks" 2>/dev/null &
  wait $game
  echo "$((($(date +%s%N) - start) / 1000000)) $(tail -1 "$scratch/peaks")"
  wait
}

echo "| Scene | First frame, ms | Frames a second | Resident, MB |"
echo "|---|--:|--:|--:|"
for scene in ${@:-$(basename -s .json content/Scenes/*.json)}; do
  first=$(for _ in 1 2 3; do play "$scene" 1; done | sort -n | awk 'NR == 1 { print $1 }')
  read -r all peak < <(play "$scene" $((frames + 1)))
  echo "| $scene | $first | $((frames * 1000 / (all - first))) | $((peak / 1024)) |"
done
