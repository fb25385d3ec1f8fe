#!/usr/bin/env bash
# Installs a published Couture Cascade folder for the current user and adds it to the desktop's menus.
#   deploy/linux/install.sh PUBLISHED_FOLDER [INSTALL_FOLDER]
# PUBLISHED_FOLDER is what `dotnet publish src/App -c Release -r linux-x64 --self-contained -o DIR` made (the program with
# its content/ beside it). It is copied to INSTALL_FOLDER (default: ~/.local/lib/couture-cascade); the menu entry goes to
# applications/ and the icon to icons/hicolor/ under $XDG_DATA_HOME (else ~/.local/share). Run it again to update: the
# saves and preferences live in the data folder (~/.local/share/CoutureCascade) and are kept.
set -euo pipefail

here="$(cd "$(dirname "$0")" && pwd)"
published="${1:?usage: install.sh PUBLISHED_FOLDER [INSTALL_FOLDER]}"
data_home="${XDG_DATA_HOME:-$HOME/.local/share}"
target="${2:-$HOME/.local/lib/couture-cascade}"
icon_source="content/art/gacha/box_closed.png"

[ -x "$published/CoutureCascade" ] || { echo "no CoutureCascade program in $published (publish the game first)" >&2; exit 1; }
[ -f "$published/$icon_source" ] || { echo "$published has no content/ folder beside its program (publish it again)" >&2; exit 1; }

mkdir -p "$target"
target="$(cd "$target" && pwd)"
# Copy into a fresh folder beside the old one, then swap, so a failed copy leaves the installed game as it was.
rm -rf "$target.new"
cp -a "$published/." "$target.new/"
rm -rf "$target.old"
mv "$target" "$target.old"
mv "$target.new" "$target"
rm -rf "$target.old"

mkdir -p "$data_home/applications" "$data_home/icons/hicolor/192x192/apps"
cp "$target/$icon_source" "$data_home/icons/hicolor/192x192/apps/couture-cascade.png"
sed "s|@PROGRAM@|\"$target/CoutureCascade\"|" "$here/couture-cascade.desktop" >"$data_home/applications/couture-cascade.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data_home/applications" || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data_home/icons/hicolor" || true
echo "installed in $target; menu entry $data_home/applications/couture-cascade.desktop"
