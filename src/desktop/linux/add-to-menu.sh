#!/bin/sh
# Puts Brindlemoor, with its icon, in this user's desktop menu, starting the game from this folder.
# Run it again after moving the folder; "add-to-menu.sh --remove" takes the entry out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry=$data/applications/brindlemoor.desktop
icon=$data/icons/hicolor/128x128/apps/brindlemoor.png

if [ "${1:-}" = --remove ]; then
  rm -f "$entry" "$icon"
else
  mkdir -p "$(dirname "$entry")" "$(dirname "$icon")"
  cp "$here/brindlemoor.png" "$icon"
  # A path in an entry's command is quoted, and its backslashes are escaped once for the quotes and once for the file.
  program=$(printf '%s' "$here/Brindlemoor.Desktop" | sed -e 's/\\/\\\\\\\\/g' -e 's/["`$]/\\\\&/g' -e 's/%/%%/g')
  sed -e "s|@PROGRAM@|\"$(printf '%s' "$program" | sed -e 's/[|&\\]/\\&/g')\"|" "$here/brindlemoor.desktop" >"$entry.tmp"
  mv "$entry.tmp" "$entry"
fi
command -v update-desktop-database >/dev/null && update-desktop-database -q "$data/applications" || true
command -v gtk-update-icon-cache >/dev/null && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
