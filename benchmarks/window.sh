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

# Prints the milliseconds and the peak kilobytes of one run.
play() {
  local start peak=0 seen
  start=$(date +%s%N)
  dotnet artifacts/bin/quillmar/release/quillmar.dll --scene "$1" --frames "$2" --frame-time 0.0167 --saves "$scratch" 2>/dev/null &
  while seen=$(awk '/VmHWM/ { print $2 }' "/proc/$!/status" 2>/dev/null) && [ -n "$seen" ]; do peak=$seen; sleep 0.01; done
  wait $!
  echo "$((($(date +%s%N) - start) / 1000000)) $peak"
}

echo "| Scene | First frame, ms | Frames a second | Resident, MB |"
echo "|---|--:|--:|--:|"
for scene in ${@:-$(basename -s .json content/Scenes/*.json)}; do
  first=$(for _ in 1 2 3; do play "$scene" 1; done | sort -n | awk 'NR == 1 { print $1 }')
  read -r all peak < <(play "$scene" $((frames + 1)))
  echo "| $scene | $first | $((frames * 1000 / (all - first))) | $((peak / 1024)) |"
done
