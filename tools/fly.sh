#!/usr/bin/env bash
# A level flown past its briefing in a 1280x720 window under its own Xvfb, for timing figures: Return every 2 s from
# 5 to 21 s, nobody steering after. Prints the timed run's closing line (frame time, bytes allocated a frame, first
# picture, peak resident memory, triangles by kind and draw calls) and Mesa's own frame counter, the median of the
# run's last 20 seconds.
#     dotnet build -c Release && tools/fly.sh src/Propwash.Desktop/bin/Release/net10.0/Propwash.dll 10 3000 [GAME ARGS...]
# Needs: xvfb xdotool libgl1-mesa-dri
set -u
dll=$1; level=$2; frames=$3; shift 3
for n in $(seq 40 69); do [ -e /tmp/.X11-unix/X$n ] || [ -e /tmp/.X$n-lock ] || break; done
Xvfb :$n -screen 0 1280x720x24 >/dev/null 2>&1 & x=$!
trap 'kill $x 2>/dev/null' EXIT
sleep 1
export DISPLAY=:$n SDL_AUDIODRIVER=dummy
hud=$(mktemp -d); data=$(mktemp -d)
GALLIUM_HUD=fps GALLIUM_HUD_DUMP_DIR=$hud GALLIUM_HUD_PERIOD=1 \
  dotnet "$dll" --data-dir "$data" --level "$level" --plane 0 --controls joystick --frames "$frames" "$@" > "$data/out.txt" 2>&1 & p=$!
sleep 5; for i in 1 2 3 4 5 6 7 8; do xdotool key Return; sleep 2; done
wait $p
grep -iE "frame time" "$data/out.txt" | tail -1
echo "fps in the last 20 s (Mesa's counter, median): $(tail -n 20 "$hud/fps" | sort -n | awk '{a[NR]=$1} END{print a[int((NR+1)/2)]}')"
