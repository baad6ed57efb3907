#!/usr/bin/env bash
# Builds the release archives a player downloads, one per system, into artifacts/ (or --out DIR):
#   skyclaw-VERSION-linux-x64.tar.gz   the game, install.sh, the menu entry, icons and metainfo
#   skyclaw-VERSION-win-x64.zip        the game's folder with Skyclaw.exe
#   skyclaw-VERSION-osx-x64.zip        Skyclaw.app (not signed)
#   skyclaw-VERSION-osx-arm64.zip      Skyclaw.app (not signed)
# Each is self-contained: nothing but a graphics driver is needed to play. The version is the one in
# Directory.Build.props.
# Usage: packaging/build-release.sh [--out DIR] [RID...]   (default: all four)
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
out=$root/artifacts
rids=()
while [ $# -gt 0 ]; do
    case "$1" in
        --out) [ $# -ge 2 ] || { echo "build-release.sh: --out needs a folder" >&2; exit 2; }; out=$2; shift 2 ;;
        -h|--help) sed -n '2,10p' "${BASH_SOURCE[0]}" | sed 's/^# \{0,1\}//'; exit 0 ;;
        linux-x64|win-x64|osx-x64|osx-arm64) rids+=("$1"); shift ;;
        *) echo "build-release.sh: unknown option or system $1 (see --help)" >&2; exit 2 ;;
    esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)

tools=(dotnet tar)
case " ${rids[*]} " in *" win-"*|*" osx-"*) tools+=(zip) ;; esac
for tool in "${tools[@]}"; do
    command -v "$tool" >/dev/null 2>&1 || { echo "build-release.sh: $tool is needed to build the archives" >&2; exit 1; }
done

mkdir -p "$out"
out=$(cd "$out" && pwd)
project=$root/src/Skyclaw.Desktop/Skyclaw.Desktop.csproj
version=$(dotnet msbuild "$project" -nologo -getProperty:Version)
app_id=org.skyclaw.Skyclaw
staging=$(mktemp -d)
trap 'rm -rf "$staging"' EXIT

publish() { # rid folder
    echo "Publishing $1..."
    dotnet publish "$project" -c Release -r "$1" -o "$2" -nologo -v quiet -p:DebugType=embedded
}

linux() {
    local name=skyclaw-$version-$1 dir
    dir=$staging/$name
    publish "$1" "$dir/game"
    ln -s game/Skyclaw "$dir/skyclaw"
    install -m 755 "$root/packaging/linux/install.sh" "$root/packaging/linux/uninstall.sh" "$dir/"
    install -D -m 644 "$root/packaging/linux/$app_id.desktop" "$dir/share/applications/$app_id.desktop"
    install -D -m 644 "$root/packaging/linux/$app_id.metainfo.xml" "$dir/share/metainfo/$app_id.metainfo.xml"
    for png in "$root"/packaging/icons/*x*.png; do
        local size
        size=$(basename "$png" .png)
        install -D -m 644 "$png" "$dir/share/icons/hicolor/$size/apps/$app_id.png"
    done
    tar -C "$staging" -czf "$out/$name.tar.gz" "$name"
    echo "  $out/$name.tar.gz"
}

windows() {
    local name=skyclaw-$version-$1
    publish "$1" "$staging/$name"
    (cd "$staging" && zip -qr "$out/$name.zip" "$name")
    echo "  $out/$name.zip"
}

macos() {
    local name=skyclaw-$version-$1 contents
    contents=$staging/$name/Skyclaw.app/Contents
    publish "$1" "$contents/MacOS"
    sed "s/@VERSION@/$version/g" "$root/packaging/macos/Info.plist" >"$contents/Info.plist"
    install -D -m 644 "$root/packaging/icons/skyclaw.icns" "$contents/Resources/skyclaw.icns"
    # zip keeps the files' permissions and symbolic links, so the game stays runnable when unpacked on a Mac.
    (cd "$staging/$name" && zip -qry "$out/$name.zip" Skyclaw.app)
    echo "  $out/$name.zip"
}

for rid in "${rids[@]}"; do
    rm -f "$out/skyclaw-$version-$rid".*
    case "$rid" in
        linux-*) linux "$rid" ;;
        win-*) windows "$rid" ;;
        osx-*) macos "$rid" ;;
    esac
done
