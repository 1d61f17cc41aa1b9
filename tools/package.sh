#!/usr/bin/env bash
# Makes the release archives, one per runtime, named with the version from the project files:
#     tools/package.sh [RID...]        (default: linux-x64 win-x64 osx-arm64)
# into dist/ (never committed): Propwash-VERSION-linux-x64.tar.gz (the game, its icons, a desktop entry and
# install-desktop-entry.sh), Propwash-VERSION-win-x64.zip (the game, its icon built into Propwash.exe) and
# Propwash-VERSION-osx-arm64.zip (Propwash.app). Each holds a self-contained folder: no .NET needed to play.
set -euo pipefail
cd "$(dirname "$0")/.."
[ $# -gt 0 ] || set -- linux-x64 win-x64 osx-arm64

version=$(dotnet msbuild src/Propwash.Desktop -getProperty:Version -p:Configuration=Release)
stage=dist/stage
rm -rf "$stage"; mkdir -p "$stage"

# The icon files come from the game itself, built for this machine.
dotnet build src/Propwash.Desktop -c Release -nologo -v q >/dev/null
dotnet src/Propwash.Desktop/bin/Release/net10.0/Propwash.dll --export-icons "$stage/icons" >/dev/null

for rid in "$@"; do
  name="Propwash-$version-$rid"
  out="$stage/$name"
  echo "packing $name"
  icon=()
  # The Windows program carries the icon itself, for Explorer, the task bar and shortcuts.
  case "$rid" in win-*) icon=("-p:ApplicationIcon=$PWD/$stage/icons/propwash.ico") ;; esac
  dotnet publish src/Propwash.Desktop -c Release -r "$rid" -o "$out" -nologo -v q "${icon[@]}" >/dev/null
  case "$rid" in
    linux-*)
      mkdir -p "$out/icons"
      cp "$stage"/icons/propwash-*.png "$out/icons/"
      cp tools/propwash.desktop tools/install-desktop-entry.sh "$out/"
      tar -czf "dist/$name.tar.gz" -C "$stage" "$name" ;;
    win-*)
      rm -f "dist/$name.zip"; (cd "$stage" && zip -qr "../$name.zip" "$name") ;;
    osx-*)
      app="$stage/mac-$rid/$name/Propwash.app/Contents"
      mkdir -p "$app/Resources"
      mv "$out" "$app/MacOS"
      cp "$stage/icons/propwash.icns" "$app/Resources/"
      sed "s/@VERSION@/$version/g" tools/Info.plist > "$app/Info.plist"
      rm -f "dist/$name.zip"; (cd "$stage/mac-$rid" && zip -qry "../../$name.zip" "$name") ;;
    *) echo "no packing rule for $rid" >&2; exit 2 ;;
  esac
done
rm -rf "$stage"
ls -l dist/Propwash-"$version"-*
