#!/bin/sh
# Installs Skyclaw for you alone, under ~/.local (or the folder given with --prefix): the game in lib/skyclaw, the
# `skyclaw` command in bin, the menu entry, the icons and the software-centre entry under share. Everything it
# makes is listed in lib/skyclaw/installed-files, and lib/skyclaw/uninstall.sh removes exactly that again.
# Run it from the unpacked archive: ./install.sh [--prefix DIR]
set -eu

app_id=org.skyclaw.Skyclaw
here=$(cd "$(dirname "$0")" && pwd)
prefix=${HOME:?HOME is not set}/.local

while [ $# -gt 0 ]; do
    case "$1" in
        --prefix) [ $# -ge 2 ] || { echo "install.sh: --prefix needs a folder" >&2; exit 2; }; prefix=$2; shift 2 ;;
        --prefix=*) prefix=${1#--prefix=}; shift ;;
        -h|--help) echo "usage: ./install.sh [--prefix DIR]   (default: ~/.local)"; exit 0 ;;
        *) echo "install.sh: unknown option $1 (see --help)" >&2; exit 2 ;;
    esac
done

case "$prefix" in
    /*) ;;
    *) prefix=$(pwd)/$prefix ;;
esac
# The menu entry names the game by its full path; these characters would need escaping there.
case "$prefix" in
    *[\"\`\$\\\|\&]*) echo "install.sh: the folder $prefix has one of \" \` \$ \\ | & in it; choose another with --prefix" >&2; exit 2 ;;
esac
[ -x "$here/game/Skyclaw" ] || { echo "install.sh: $here/game/Skyclaw is missing; run this from the unpacked archive" >&2; exit 1; }

lib=$prefix/lib/skyclaw
manifest=$lib/installed-files

# An earlier install is removed first, so an update leaves nothing of the old version behind.
if [ -f "$manifest" ] && [ -f "$lib/uninstall.sh" ]; then
    sh "$lib/uninstall.sh" --quiet
fi

# Nothing is written over a file that this installer did not make: refuse before touching anything.
refuse_taken() {
    if [ -e "$1" ] || [ -L "$1" ]; then
        echo "install.sh: $1 already exists and was not installed by this installer; move it away or choose another --prefix" >&2
        exit 1
    fi
}
refuse_taken "$lib"
refuse_taken "$prefix/bin/skyclaw"
refuse_taken "$prefix/share/applications/$app_id.desktop"
refuse_taken "$prefix/share/metainfo/$app_id.metainfo.xml"
for icon in "$here"/share/icons/hicolor/*/apps/$app_id.png; do
    refuse_taken "$prefix/share/icons/hicolor/$(basename "$(dirname "$(dirname "$icon")")")/apps/$app_id.png"
done

made=$(mktemp)
trap 'rm -f "$made"' EXIT

# Creates a folder and every missing one above it, noting each one made.
make_dir() {
    [ -d "$1" ] && return 0
    make_dir "$(dirname "$1")"
    mkdir "$1"
    echo "d $1" >>"$made"
}

put_file() { # source target mode
    make_dir "$(dirname "$2")"
    cp "$1" "$2"
    chmod "$3" "$2"
    echo "f $2" >>"$made"
}

make_dir "$lib"
(cd "$here/game" && find . -type d) | sort | while read -r dir; do
    make_dir "$lib/${dir#./}"
done
(cd "$here/game" && find . -type f) | sort | while read -r file; do
    mode=644
    [ -x "$here/game/$file" ] && mode=755
    put_file "$here/game/$file" "$lib/${file#./}" "$mode"
done
put_file "$here/uninstall.sh" "$lib/uninstall.sh" 755

make_dir "$prefix/bin"
ln -s "$lib/Skyclaw" "$prefix/bin/skyclaw"
echo "f $prefix/bin/skyclaw" >>"$made"

make_dir "$prefix/share/applications"
sed -e "s|^Exec=.*|Exec=\"$lib/Skyclaw\"|" -e "s|^TryExec=.*|TryExec=$lib/Skyclaw|" \
    "$here/share/applications/$app_id.desktop" >"$prefix/share/applications/$app_id.desktop"
echo "f $prefix/share/applications/$app_id.desktop" >>"$made"

for icon in "$here"/share/icons/hicolor/*/apps/$app_id.png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    put_file "$icon" "$prefix/share/icons/hicolor/$size/apps/$app_id.png" 644
done
put_file "$here/share/metainfo/$app_id.metainfo.xml" "$prefix/share/metainfo/$app_id.metainfo.xml" 644

cp "$made" "$manifest"
echo "f $manifest" >>"$manifest"

echo "Skyclaw is installed in $lib."
case ":${PATH:-}:" in
    *":$prefix/bin:"*) echo "Start it from your desktop's menu, or type: skyclaw" ;;
    *) echo "Start it from your desktop's menu, or run: $prefix/bin/skyclaw  ($prefix/bin is not on your PATH)" ;;
esac
echo "To remove it: $lib/uninstall.sh"
