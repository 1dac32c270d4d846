#!/usr/bin/env bash
# Installs this folder's game for one user (or under PREFIX): the game in PREFIX/lib/brambleton,
# a `brambleton` command in PREFIX/bin, the menu entry and the icon.
#   ./install.sh              into ~/.local
#   PREFIX=/usr/local ./install.sh
#   ./install.sh --uninstall
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
prefix="${PREFIX:-$HOME/.local}"
lib="$prefix/lib/brambleton"
apps="$prefix/share/applications"
icons="$prefix/share/icons/hicolor/256x256/apps"

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$lib"
  rm -f "$prefix/bin/brambleton" "$apps/brambleton.desktop" "$icons/brambleton.png"
  echo "Brambleton removed from $prefix"
  exit 0
fi

mkdir -p "$lib" "$prefix/bin" "$apps" "$icons"
cp -r "$here/brambleton" "$here"/*.so "$here/licences" "$here/privacy" "$lib/"
ln -sf "$lib/brambleton" "$prefix/bin/brambleton"
cp "$here/brambleton.png" "$icons/brambleton.png"
# The menu entry names the installed binary, so it works whether or not PREFIX/bin is on PATH.
sed "s|^Exec=.*|Exec=$lib/brambleton|" "$here/brambleton.desktop" > "$apps/brambleton.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$apps" || true
echo "Brambleton installed in $lib; start it from the menu or with $prefix/bin/brambleton"
