#!/bin/sh
# Removes what install.sh put under ~/.local or under --prefix DIR. The save stays unless --remove-save is given.
set -eu

usage() {
    echo "Usage: uninstall.sh [--prefix DIR] [--remove-save]"
    echo "Removes Tricube from DIR (default: where this script is installed, else ~/.local)."
    echo "--remove-save also removes the save and screenshots in \${XDG_DATA_HOME:-~/.local/share}/tricube."
}

here=$(cd "$(dirname "$0")" && pwd)
if [ -f "$here/installed-files" ]; then
    prefix=$(cd "$here/../.." && pwd)
else
    prefix="$HOME/.local"
fi
remove_save=no
while [ $# -gt 0 ]; do
    case $1 in
        --prefix) [ $# -ge 2 ] || { usage >&2; exit 2; }; prefix=$2; shift 2 ;;
        --prefix=*) prefix=${1#--prefix=}; shift ;;
        --remove-save) remove_save=yes; shift ;;
        -h | --help) usage; exit 0 ;;
        *) echo "uninstall.sh: unknown option '$1'" >&2; usage >&2; exit 2 ;;
    esac
done

lib="$prefix/lib/tricube"
if [ ! -f "$lib/installed-files" ]; then
    echo "Tricube is not installed under $prefix (no $lib/installed-files)." >&2
    exit 1
fi
prefix=$(cd "$prefix" && pwd)
lib="$prefix/lib/tricube"

# Folders left empty go too, up to the prefix itself.
remove_empty_parents() {
    folder=$(dirname "$1")
    while [ "$folder" != "$prefix" ] && rmdir "$folder" 2>/dev/null; do
        folder=$(dirname "$folder")
    done
}

while IFS= read -r file; do
    case $file in
        "$prefix"/*) rm -f "$file"; remove_empty_parents "$file" ;;
    esac
done <"$lib/installed-files"
rm -rf "$lib"
remove_empty_parents "$lib"

echo "Tricube is removed from $prefix."
save="${XDG_DATA_HOME:-$HOME/.local/share}/tricube"
if [ "$remove_save" = yes ]; then
    rm -rf "$save"
    echo "The save in $save is removed."
elif [ -d "$save" ]; then
    echo "The save stays in $save (uninstall.sh --remove-save removes it)."
fi
