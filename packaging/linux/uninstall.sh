#!/bin/sh
# Removes what install.sh installed, and only that: the files in the list it kept, then the folders it made if
# they are empty. Your progress and settings stay where they are (~/.local/share/skyclaw, ~/.config/skyclaw).
# Run it from the installed game (~/.local/lib/skyclaw/uninstall.sh) or from the unpacked archive with the same
# --prefix the install had.
set -eu

here=$(cd "$(dirname "$0")" && pwd)
quiet=false
prefix=""
while [ $# -gt 0 ]; do
    case "$1" in
        --quiet) quiet=true; shift ;;
        --prefix) [ $# -ge 2 ] || { echo "uninstall.sh: --prefix needs a folder" >&2; exit 2; }; prefix=$2; shift 2 ;;
        --prefix=*) prefix=${1#--prefix=}; shift ;;
        -h|--help) echo "usage: uninstall.sh [--prefix DIR]   (default: the install this script belongs to, else ~/.local)"; exit 0 ;;
        *) echo "uninstall.sh: unknown option $1 (see --help)" >&2; exit 2 ;;
    esac
done

if [ -n "$prefix" ]; then
    manifest=$prefix/lib/skyclaw/installed-files
elif [ -f "$here/installed-files" ]; then
    manifest=$here/installed-files
else
    manifest=${HOME:?HOME is not set}/.local/lib/skyclaw/installed-files
fi
[ -f "$manifest" ] || { echo "uninstall.sh: no Skyclaw install found ($manifest is missing)" >&2; exit 1; }

# Files first (newest first), then folders, deepest first; a folder that holds anything else is kept.
list=$(mktemp)
trap 'rm -f "$list"' EXIT
cp "$manifest" "$list"
sed -n 's/^f //p' "$list" | sort -r | while IFS= read -r path; do
    rm -f "$path"
done
sed -n 's/^d //p' "$list" | sort -r | while IFS= read -r path; do
    rmdir "$path" 2>/dev/null || true
done

$quiet || echo "Skyclaw is removed. Your progress and settings are kept in ~/.local/share/skyclaw and ~/.config/skyclaw."
