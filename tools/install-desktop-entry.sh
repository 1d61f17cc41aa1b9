#!/bin/sh
# Puts Propwash in the desktop's application menu for this user: the menu entry and the icon at each size, pointing
# at the game in this folder. Run it again after moving the folder; remove with --remove.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/propwash.desktop"
if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry"
  for png in "$here"/icons/propwash-*.png; do
    size=$(basename "$png" .png | sed 's/propwash-//')
    rm -f "$data/icons/hicolor/${size}x${size}/apps/propwash.png"
  done
  echo "Removed the Propwash menu entry"; exit 0
fi
for png in "$here"/icons/propwash-*.png; do
  size=$(basename "$png" .png | sed 's/propwash-//')
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$png" "$data/icons/hicolor/${size}x${size}/apps/propwash.png"
done
mkdir -p "$data/applications"
sed -e "s|^Exec=.*|Exec=\"$here/Propwash\"|" -e "s|^TryExec=.*|TryExec=$here/Propwash|" "$here/propwash.desktop" > "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Propwash is in the application menu ($entry)"
