#!/bin/sh
# Installs Tricube for this user: into ~/.local (the XDG user folders), or under --prefix DIR.
# What it puts outside PREFIX/lib/tricube is listed in PREFIX/lib/tricube/installed-files for uninstall.sh.
set -eu

usage() {
    echo "Usage: ./install.sh [--prefix DIR]"
    echo "Installs the game under DIR (default ~/.local): DIR/bin/tricube, DIR/lib/tricube, and under DIR/share"
    echo "the menu entry (applications), the icon (icons/hicolor) and the AppStream data (metainfo)."
}

prefix="$HOME/.local"
while [ $# -gt 0 ]; do
    case $1 in
        --prefix) [ $# -ge 2 ] || { usage >&2; exit 2; }; prefix=$2; shift 2 ;;
        --prefix=*) prefix=${1#--prefix=}; shift ;;
        -h | --help) usage; exit 0 ;;
        *) echo "install.sh: unknown option '$1'" >&2; usage >&2; exit 2 ;;
    esac
done

here=$(cd "$(dirname "$0")" && pwd)
mkdir -p "$prefix"
prefix=$(cd "$prefix" && pwd)
lib="$prefix/lib/tricube"
share="$prefix/share"
id=org.tricube.Tricube

# An earlier install goes first, so that nothing of it is left over; the save stays.
if [ -f "$lib/installed-files" ]; then
    "$lib/uninstall.sh" --prefix "$prefix" >/dev/null
fi

mkdir -p "$lib" "$prefix/bin" "$share/applications" "$share/metainfo"
cp -R "$here/lib/tricube/." "$lib/"
cp "$here/uninstall.sh" "$lib/uninstall.sh"
chmod 755 "$lib/tricube" "$lib/uninstall.sh"

installed="$lib/installed-files"
: >"$installed"
record() {
    echo "$1" >>"$installed"
}

ln -sf ../lib/tricube/tricube "$prefix/bin/tricube"
record "$prefix/bin/tricube"

# The menu entry names the installed program by its full path: PREFIX/bin need not be on PATH.
sed "s|^Exec=.*|Exec=\"$prefix/bin/tricube\"|" "$here/share/applications/$id.desktop" >"$share/applications/$id.desktop"
record "$share/applications/$id.desktop"

cp "$here/share/metainfo/$id.metainfo.xml" "$share/metainfo/$id.metainfo.xml"
record "$share/metainfo/$id.metainfo.xml"

for icon in "$here"/share/icons/hicolor/*/apps/tricube.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    mkdir -p "$share/icons/hicolor/$size/apps"
    cp "$icon" "$share/icons/hicolor/$size/apps/tricube.png"
    record "$share/icons/hicolor/$size/apps/tricube.png"
done

echo "Tricube is installed: $prefix/bin/tricube, and in the application menu."
echo "Remove it with $lib/uninstall.sh"
