#!/bin/sh
# Puts Reef Rush in the desktop's application menu for this user: the desktop entry in
# ~/.local/share/applications and the icon in the hicolor icon theme, both pointing at the
# published folder this script sits in. `sh install/install.sh --uninstall` takes them out again.
set -eu

here=$(cd "$(dirname "$0")/.." && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
apps=$data/applications
icons=$data/icons/hicolor/256x256/apps

if [ "${1:-}" = "--uninstall" ]; then
    rm -f "$apps/reef-rush.desktop" "$icons/reef-rush.png"
    echo "Reef Rush removed from the application menu."
    exit 0
fi

if [ ! -x "$here/ReefRush.Desktop" ]; then
    echo "No ReefRush.Desktop in $here: run this from the published folder (dotnet publish desktop -c Release -r linux-x64 --self-contained)." >&2
    exit 1
fi

mkdir -p "$apps" "$icons"
cp "$here/install/reef-rush.png" "$icons/reef-rush.png"

# The Exec line quotes the path, with the characters a desktop entry reserves inside quotes escaped.
program=$(printf '%s' "$here/ReefRush.Desktop" | sed -e 's/[\\"`$]/\\\\&/g')
grep -v '^Exec=' "$here/install/reef-rush.desktop" > "$apps/reef-rush.desktop.tmp"
printf 'Exec="%s"\n' "$program" >> "$apps/reef-rush.desktop.tmp"
mv "$apps/reef-rush.desktop.tmp" "$apps/reef-rush.desktop"

# Menus and icon caches pick the new files up sooner where these tools are installed.
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
echo "Reef Rush is in the application menu: $apps/reef-rush.desktop"
