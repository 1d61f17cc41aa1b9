#!/usr/bin/env bash
# Frame rate side by side, in one run: gl-117 (Debian's open-source action flight game, its training
# deathmatch with 8 AI fighters) and Propwash (a mission), each in a 1280x720 window under Xvfb with Mesa's
# software GL, each measured the same way, by Mesa's own HUD (frames per second, once a second), as the median
# of the last 20 seconds. Rounds alternate the two, so a busy machine slows both alike.
#
# The team's shared script (../shared/tools/peer-fps.sh) with two faults mended: its `kill -9` hit `timeout`,
# not the game under it, so each game played on (holding the keyboard and pointer, taking CPU) while the other
# was measured, and Propwash never got past its briefing; and its fixed display number collided with other runs.
# Here each game is killed with its round, and a free display is taken (or PEER_FPS_DISPLAY).
#
# Usage, from a Propwash checkout built with `dotnet build -c Release`:
#     tools/peer-fps.sh [LEVEL] [ROUNDS]          (defaults: level 6, 2 rounds; Return once at 7 s, as the shared one)
#     FLIGHT=1 tools/peer-fps.sh 10 3             (Return every 2 s from 5 to 21 s, then 20 s of flight measured)
# Needs: apt-get install -y gl-117 xvfb xdotool libgl1-mesa-dri imagemagick
# Leaves each round's last picture in ${OUT:-/tmp}/peer-fps-*.png: look at them to check what was measured.
set -u
level=${1:-6}; rounds=${2:-2}; out=${OUT:-/tmp}
n=${PEER_FPS_DISPLAY:-}; if [ -z "$n" ]; then for n in $(seq 70 99); do [ -e /tmp/.X11-unix/X$n ] || [ -e /tmp/.X$n-lock ] || break; done; fi
disp=:$n
dll=src/Propwash.Desktop/bin/Release/net10.0/Propwash.dll
[ -f "$dll" ] || { echo "build first: dotnet build -c Release"; exit 2; }
command -v /usr/games/gl-117 >/dev/null || { echo "needs gl-117: apt-get install -y gl-117 xdotool"; exit 2; }
median() { sort -n | awk '{a[NR]=$1} END{ if (NR==0) {print "none"; exit} printf "%.0f", a[int((NR+1)/2)] }'; }
Xvfb $disp -screen 0 1280x720x24 >/dev/null 2>&1 & xpid=$!
trap 'kill $xpid 2>/dev/null' EXIT
sleep 1; export DISPLAY=$disp SDL_AUDIODRIVER=dummy
conf=~/.gl-117/conf
if [ ! -f "$conf" ]; then   # first start writes the peer's configuration
  timeout -s KILL 8 /usr/games/gl-117 >/dev/null 2>&1
fi
sed -i 's/^ width = .*/ width = 1280/; s/^ height = .*/ height = 720/; s/^ fullscreen = .*/ fullscreen = 0/; s/^ quality = .*/ quality = 2/; s/^ view = .*/ view = 50/; s/^ sound = .*/ sound = 0/; s/^ music = .*/ music = 0/' "$conf"
for r in $(seq "$rounds"); do
  hud=$(mktemp -d)
  GALLIUM_HUD=fps GALLIUM_HUD_DUMP_DIR=$hud GALLIUM_HUD_PERIOD=1 timeout -s KILL 50 /usr/games/gl-117 >/dev/null 2>&1 & gpid=$!
  sleep 6
  xdotool key Escape; sleep 2; xdotool key Return; sleep 3      # intro, then the main menu
  xdotool mousemove 212 133 click 1; sleep 2                       # TRAINING
  xdotool mousemove 692 256 click 1; sleep 3                       # DEATHMATCH
  xdotool mousemove 869 526 click 1; sleep 32                      # START MISSION
  import -window root "$out/peer-fps-gl117-$r.png" 2>/dev/null
  g=$(tail -n 20 "$hud/fps" 2>/dev/null | median)
  pkill -KILL -P $gpid 2>/dev/null; kill -9 $gpid 2>/dev/null; wait $gpid 2>/dev/null
  hud2=$(mktemp -d); data=$(mktemp -d)
  GALLIUM_HUD=fps GALLIUM_HUD_DUMP_DIR=$hud2 GALLIUM_HUD_PERIOD=1 \
    timeout -s KILL 45 dotnet "$dll" --data-dir "$data" --level "$level" --plane 0 --controls joystick >/dev/null 2>&1 & ppid=$!
  if [ "${FLIGHT:-0}" = 1 ]; then sleep 5; for i in 1 2 3 4 5 6 7 8; do xdotool key Return; sleep 2; done; sleep 19; else sleep 7; xdotool key Return; sleep 33; fi                          # past the briefing, into flight
  import -window root "$out/peer-fps-propwash-$r.png" 2>/dev/null
  p=$(tail -n 20 "$hud2/fps" 2>/dev/null | median)
  pkill -KILL -P $ppid 2>/dev/null; kill -9 $ppid 2>/dev/null; wait $ppid 2>/dev/null
  ratio=$(awk -v p="$p" -v g="$g" 'BEGIN{ if (g+0>0 && p+0>0) printf "%.2f", p/g; else print "n/a" }')
  echo "round $r: gl-117 $g fps, Propwash level $level $p fps, ratio $ratio (load $(cut -d' ' -f1 /proc/loadavg))"
done
