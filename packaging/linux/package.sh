#!/usr/bin/env bash
# Builds the shipped Linux game: a native binary with its libraries, a .desktop entry and an
# icon, in out/linux-x64/brambleton-VERSION/ and out/linux-x64/brambleton-VERSION-linux-x64.tar.gz.
#   packaging/linux/package.sh            publish, then package
#   PUBLISHED=DIR packaging/linux/package.sh   package an existing `dotnet publish` folder
# Needs clang and zlib1g-dev (the native compiler), Xvfb and ImageMagick (the icon).
set -euo pipefail
cd "$(dirname "$0")/../.."

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props)
out=out/linux-x64
name="brambleton-$version"
dir="$out/$name"
published="${PUBLISHED:-$out/publish}"

if [ -z "${PUBLISHED:-}" ]; then
  dotnet publish src/Desktop -r linux-x64 -c Release -o "$published"
fi
[ -x "$published/Brambleton" ] || { echo "no Brambleton binary in $published"; exit 1; }

rm -rf "$dir"
mkdir -p "$dir"
cp "$published/Brambleton" "$dir/brambleton"
cp "$published"/*.so "$dir/"
cp -r "$published/licences" "$published/privacy" "$dir/"
cp packaging/linux/brambleton.desktop packaging/linux/install.sh "$dir/"
chmod +x "$dir/install.sh"

# The icon is the game's own pig, from the skin table drawn at twice the usual size.
home=$(mktemp -d)
trap 'rm -rf "$home"' EXIT
shot="$home/skins.png"
HOME="$home" XDG_CONFIG_HOME="$home/config" XDG_DATA_HOME="$home/data" XDG_STATE_HOME="$home/state" \
  xvfb-run -a -s "-screen 0 2560x1440x24" \
  "$dir/brambleton" --nosound --size 2560x1440 --scene SkinMenu --screenshot "$shot" --frames 30 >/dev/null 2>&1
[ -s "$shot" ] || { echo "the icon's screenshot was not written"; exit 1; }
convert "$shot" -crop 190x190+1200+675 +repage -resize 256x256 \
  \( -size 256x256 xc:none -fill white -draw "roundrectangle 0,0 255,255 40,40" \) \
  -alpha set -compose DstIn -composite "$dir/brambleton.png"
colours=$(convert "$dir/brambleton.png" -format "%k" info:)
[ "$colours" -gt 64 ] || { echo "the icon is blank ($colours colours)"; exit 1; }

if command -v desktop-file-validate >/dev/null 2>&1; then
  desktop-file-validate "$dir/brambleton.desktop"
fi

tar -C "$out" -czf "$out/$name-linux-x64.tar.gz" "$name"
echo "packaged $dir ($(du -sh "$dir" | cut -f1)) and $out/$name-linux-x64.tar.gz ($(du -h "$out/$name-linux-x64.tar.gz" | cut -f1))"
