#!/usr/bin/env bash
# Start-up time to the first picture: the packed linux-x64 build against `dotnet run` and `dotnet Propwash.dll`,
# each asked to draw one frame, save it and quit (`--frames 1 --screenshot`), under one virtual display, interleaved
# RUNS times (default 5); prints each run and the medians in seconds. Run tools/package.sh linux-x64 first.
#     tools/time-first-picture.sh [RUNS]
set -euo pipefail
cd "$(dirname "$0")/.."
runs=${1:-5}
version=$(dotnet msbuild src/Propwash.Desktop -getProperty:Version -p:Configuration=Release)
work=$(mktemp -d)
tar -xzf "dist/Propwash-$version-linux-x64.tar.gz" -C "$work"
dotnet build src/Propwash.Desktop -c Release -nologo -v q >/dev/null
for n in $(seq 60 99); do [ ! -e "/tmp/.X$n-lock" ] && disp=:$n && break; done
Xvfb "$disp" -screen 0 1280x720x24 >/dev/null 2>&1 & xvfb=$!
trap 'kill $xvfb; rm -rf "$work"' EXIT
sleep 1
export DISPLAY=$disp

declare -A label=([published]="$work/Propwash-$version-linux-x64/Propwash"
                  [dll]="dotnet src/Propwash.Desktop/bin/Release/net10.0/Propwash.dll"
                  [run]="dotnet run --project src/Propwash.Desktop -c Release --no-launch-profile --")
declare -A times
for i in $(seq "$runs"); do
  for kind in published dll run; do
    start=$(date +%s.%N)
    ${label[$kind]} --frames 1 --screenshot "$work/first.png" --data-dir "$work/data" >/dev/null 2>&1
    t=$(echo "$(date +%s.%N) - $start" | bc)
    times[$kind]+="$t "
    printf '%-9s run %d: %.2f s\n' "$kind" "$i" "$t"
  done
done
for kind in published dll run; do
  median=$(tr ' ' '\n' <<<"${times[$kind]}" | grep . | sort -n | awk '{a[NR]=$1} END {print (NR%2) ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2}')
  printf 'median %-9s %.2f s\n' "$kind" "$median"
done
