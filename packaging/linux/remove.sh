#!/bin/sh
# Takes Door Duty out of this user's application menu. The game's progress stays in its data folder.
set -eu
data=${XDG_DATA_HOME:-$HOME/.local/share}
rm -f "$data/applications/com.doorduty.game.desktop" "$data/metainfo/com.doorduty.game.metainfo.xml"
for icon in "$data"/icons/hicolor/*/apps/com.doorduty.game.png; do
    rm -f "$icon"
done
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
echo "Door Duty is out of the application menu."
