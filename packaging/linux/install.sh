#!/bin/sh
# Puts Door Duty in this user's application menu: the menu entry, its icons and its description, pointing at the
# game in this folder. Run it again after moving the folder; remove.sh takes it out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
mkdir -p "$data/applications" "$data/metainfo"
sed -e "s|^Exec=.*|Exec=\"$here/DoorDuty\"|" "$here/share/applications/com.doorduty.game.desktop" \
    >"$data/applications/com.doorduty.game.desktop"
cp -R "$here/share/icons" "$data/"
cp "$here/share/metainfo/com.doorduty.game.metainfo.xml" "$data/metainfo/"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Door Duty is in the application menu (it starts $here/DoorDuty)."
