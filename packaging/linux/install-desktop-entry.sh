#!/bin/sh
# Adds Doughway to the desktop's application menu for this user: the icon and a desktop entry
# that starts the build in this folder. Run it from the unpacked build; run it again after moving it.
set -e
here=$(dirname "$(readlink -f "$0")")
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor/256x256/apps"
mkdir -p "$apps" "$icons"
cp "$here/doughway.png" "$icons/doughway.png"
sed "s|^Exec=.*|Exec=\"$here/doughway.sh\"|" "$here/doughway.desktop" > "$apps/doughway.desktop"
chmod +x "$here/doughway.sh" "$here/Doughway"
echo "Doughway is in the application menu (entry: $apps/doughway.desktop)."
