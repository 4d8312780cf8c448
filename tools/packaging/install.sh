#!/bin/sh
# Installs Cratewing for this user under ~/.local, following the freedesktop conventions:
# the game in ~/.local/lib/cratewing, a `cratewing` command in ~/.local/bin, the menu entry in
# ~/.local/share/applications and the icons in ~/.local/share/icons/hicolor.
# `./install.sh --uninstall` removes all of that again. Saves are never touched: they live in
# ~/.local/share/cratewing (or $XDG_DATA_HOME/cratewing).
set -eu

here="$(cd "$(dirname "$0")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
game="$HOME/.local/lib/cratewing"
bin="$HOME/.local/bin"
entry="$data/applications/cratewing.desktop"
sizes="64 128 256"

refresh() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
}

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$game"
  rm -f "$bin/cratewing" "$entry"
  for size in $sizes; do rm -f "$data/icons/hicolor/${size}x${size}/apps/cratewing.png"; done
  refresh
  echo "Cratewing is uninstalled; your saves in $data/cratewing are kept."
  exit 0
fi

mkdir -p "$game" "$bin" "$data/applications"
rm -rf "$game"/*
cp -R "$here/Cratewing" "$here/Fonts" "$here/LICENSE.txt" "$here/OFL.txt" "$here/README.txt" "$game/"
for native in "$here"/*.so; do cp "$native" "$game/"; done
ln -sf "$game/Cratewing" "$bin/cratewing"
for size in $sizes; do
  mkdir -p "$data/icons/hicolor/${size}x${size}/apps"
  cp "$here/icons/cratewing-$size.png" "$data/icons/hicolor/${size}x${size}/apps/cratewing.png"
done
# The menu entry names the game by its full path: ~/.local/bin is not on every desktop's PATH.
sed "s|^Exec=.*|Exec=\"$game/Cratewing\"|" "$here/cratewing.desktop" > "$entry"
refresh
echo "Cratewing is installed: find it in your applications menu, or run $bin/cratewing."
