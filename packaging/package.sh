#!/usr/bin/env bash
# Builds the game as players get it: a self-contained build (no .NET needed on their machine) with its data,
# art, fonts, icon and desktop entry, packed in one archive per platform under dist/.
#
#   packaging/package.sh [linux-x64] [win-x64] [osx-x64] [osx-arm64] [all]     (default: linux-x64)
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
cd "$root"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

# The window library and the rasterizer ship natives for these; each has its own archive.
platforms=(linux-x64 win-x64 osx-x64 osx-arm64)
wanted=("$@")
[ ${#wanted[@]} -eq 0 ] && wanted=(linux-x64)
[ "${wanted[0]}" = all ] && wanted=("${platforms[@]}")
for rid in "${wanted[@]}"; do
  [[ " ${platforms[*]} " == *" $rid "* ]] || { echo "No package for \"$rid\"; one of: ${platforms[*]}, all." >&2; exit 2; }
done

dist="$root/dist"
work="$dist/work"
rm -rf "$work"
mkdir -p "$work"

# The text font travels with the game so every desktop draws the same letters (DejaVu is free to share).
fonts=""
for folder in /usr/share/fonts/truetype/dejavu /usr/share/fonts/dejavu /usr/share/fonts/TTF; do
  if [ -f "$folder/DejaVuSans.ttf" ] && [ -f "$folder/DejaVuSans-Bold.ttf" ]; then fonts=$folder; break; fi
done
font_licence=/usr/share/doc/fonts-dejavu-core/copyright
[ -n "$fonts" ] && [ -f "$font_licence" ] \
  || { echo "DejaVu Sans and its licence are needed to pack the game's font (Debian: apt-get install fonts-dejavu-core)." >&2; exit 1; }

echo "Drawing the icons"
dotnet run -c Release --project tools/Spinhall.Icons -- "$work/icons" >/dev/null

for rid in "${wanted[@]}"; do
  echo "Publishing $rid"
  stage="$work/$rid"
  game="$stage/Spinhall"
  icon_property=()
  [[ $rid == win-* ]] && icon_property=("-p:ApplicationIcon=$work/icons/spinhall.ico")
  dotnet publish src/Spinhall.Desktop -c Release -r "$rid" --self-contained \
    -p:PublishDocumentationFile=false -p:PublishReferencesDocumentationFiles=false \
    "${icon_property[@]}" -o "$game" >"$work/publish-$rid.log" 2>&1 \
    || { cat "$work/publish-$rid.log" >&2; exit 1; }
  # The game started from the packed folder needs the font, and a player likes to see the game's own name.
  mkdir -p "$game/fonts"
  cp "$fonts/DejaVuSans.ttf" "$fonts/DejaVuSans-Bold.ttf" "$game/fonts/"
  cp "$font_licence" "$game/fonts/LICENSE-DejaVu.txt"

  case $rid in
    linux-*)
      mv "$game/Spinhall.Desktop" "$game/Spinhall"
      cp packaging/linux/spinhall.desktop "$game/"
      cp packaging/linux/install-desktop-entry.sh "$game/"
      mkdir -p "$game/icons"
      cp -r "$work/icons/hicolor" "$game/icons/"
      cp "$work/icons/hicolor/256x256/apps/spinhall.png" "$game/spinhall.png"
      archive="$dist/spinhall-$rid.tar.gz"
      tar -C "$stage" -czf "$archive" Spinhall
      ;;
    win-*)
      mv "$game/Spinhall.Desktop.exe" "$game/Spinhall.exe"
      cp "$work/icons/spinhall.ico" "$game/"
      archive="$dist/spinhall-$rid.zip"
      rm -f "$archive"
      (cd "$stage" && python3 -c '
import os, sys, zipfile
with zipfile.ZipFile(sys.argv[1], "w", zipfile.ZIP_DEFLATED, compresslevel=9) as archive:
    for folder, _, files in os.walk("Spinhall"):
        for name in sorted(files):
            archive.write(os.path.join(folder, name))
' "$archive")
      ;;
    osx-*)
      # An application bundle: the game and its data in Contents/MacOS, the icon in Resources.
      app="$stage/Spinhall.app"
      mkdir -p "$app/Contents/Resources"
      mv "$game" "$app/Contents/MacOS"
      mv "$app/Contents/MacOS/Spinhall.Desktop" "$app/Contents/MacOS/Spinhall"
      cp packaging/macos/Info.plist "$app/Contents/"
      cp "$work/icons/spinhall.icns" "$app/Contents/Resources/"
      archive="$dist/spinhall-$rid.tar.gz"
      tar -C "$stage" -czf "$archive" Spinhall.app
      ;;
  esac
  echo "  $archive ($(du -h "$archive" | cut -f1))"
done
rm -rf "$work"
