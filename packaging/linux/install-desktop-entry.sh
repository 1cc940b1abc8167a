#!/bin/sh
# Puts Spinhall in this user's application menu, started from this folder, with its icon in every size.
# Run it again after moving the folder; --remove takes the entry and the icons out again.
set -eu
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-$HOME/.local/share}
entry="$data/applications/spinhall.desktop"

refresh() {
  # Menus read entries and icons afresh on their own; these caches only make it sooner where they exist.
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" || true
}

if [ "${1:-}" = "--remove" ]; then
  rm -f "$entry"
  for icon in "$here"/icons/hicolor/*/apps/spinhall.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    rm -f "$data/icons/hicolor/$size/apps/spinhall.png"
  done
  refresh
  echo "Spinhall is no longer in the application menu."
  exit 0
fi

case "$here" in
  *[\"\`\$\\%]*) echo "The folder $here has a character a desktop entry cannot name (\" \` \$ \\ %); move it and run this again." >&2; exit 1 ;;
esac
for icon in "$here"/icons/hicolor/*/apps/spinhall.png; do
  size=$(basename "$(dirname "$(dirname "$icon")")")
  mkdir -p "$data/icons/hicolor/$size/apps"
  cp "$icon" "$data/icons/hicolor/$size/apps/spinhall.png"
done
mkdir -p "$data/applications"
tmp="$entry.tmp"
while IFS= read -r line; do
  case "$line" in
    Exec=*) printf 'Exec="%s/Spinhall"\n' "$here" ;;
    *) printf '%s\n' "$line" ;;
  esac
done < "$here/spinhall.desktop" > "$tmp"
printf 'Path=%s\n' "$here" >> "$tmp"
mv "$tmp" "$entry"
refresh
echo "Spinhall is in the application menu (Games)."
