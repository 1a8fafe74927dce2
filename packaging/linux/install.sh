#!/usr/bin/env bash
# Installs a published linux-x64 build for the current user: the program under ~/.local/lib/catwalk-duel, the
# launcher in the desktop's applications menu and the icon in every size. Saves are not touched (they live in
# ~/.local/share/CatwalkDuel). Run it again to update; --uninstall takes it all away again.
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
prefix="$HOME/.local/lib/catwalk-duel"
launcher="$data/applications/catwalk-duel.desktop"

refresh() {
  # Menus pick the change up by themselves on most desktops; these make it immediate where they exist.
  if command -v update-desktop-database >/dev/null 2>&1; then update-desktop-database -q "$data/applications" || true; fi
  if command -v gtk-update-icon-cache >/dev/null 2>&1; then gtk-update-icon-cache -q -t "$data/icons/hicolor" || true; fi
}

if [[ "${1:-}" == "--uninstall" ]]; then
  rm -rf "$prefix"
  rm -f "$launcher"
  rm -f "$data"/icons/hicolor/*/apps/catwalk-duel.png
  refresh
  echo "Catwalk Duel removed (saves in ${data}/CatwalkDuel are kept)."
  exit 0
fi

build="${1:-}"
if [[ -z "$build" || ! -x "$build/CatwalkDuel" || ! -d "$build/content" ]]; then
  echo "usage: $0 PUBLISHED_FOLDER   (the folder 'dotnet publish -r linux-x64' wrote; see README)" >&2
  echo "       $0 --uninstall" >&2
  exit 2
fi

rm -rf "$prefix"
mkdir -p "$prefix"
cp -a "$build"/. "$prefix"/
for png in "$here"/../icons/hicolor/*/apps/catwalk-duel.png; do
  size="$(basename "$(dirname "$(dirname "$png")")")"
  install -Dm644 "$png" "$data/icons/hicolor/$size/apps/catwalk-duel.png"
done
mkdir -p "$(dirname "$launcher")"
sed "s|^Exec=.*|Exec=\"$prefix/CatwalkDuel\"|" "$here/catwalk-duel.desktop" >"$launcher.tmp"
mv "$launcher.tmp" "$launcher"
refresh
echo "Catwalk Duel installed in $prefix; it is in the applications menu under Games."
