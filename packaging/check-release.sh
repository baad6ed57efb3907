#!/usr/bin/env bash
# Checks the Linux release the way a player meets it: builds the linux-x64 archive into a temporary folder,
# unpacks it, starts the published game (not the SDK's `dotnet run`) with an empty environment and its own data
# folder, lets it reach the main menu and run a few hundred frames there, and fails on any error line in its
# log. Then it validates the archive's menu entry and metainfo with desktop-file-validate and appstreamcli.
# Needs a display (DISPLAY set, or Xvfb on the PATH) and the two validators.
set -uo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
work=$(mktemp -d)
xvfb_pid=""
cleanup() {
    [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null
    rm -rf "$work"
}
trap cleanup EXIT

fail() {
    echo "release check: $*" >&2
    exit 1
}

for tool in desktop-file-validate appstreamcli; do
    command -v "$tool" >/dev/null 2>&1 || fail "$tool is missing (Debian: desktop-file-utils, appstream)"
done

if [ -z "${DISPLAY:-}" ]; then
    command -v Xvfb >/dev/null 2>&1 || fail "no display and no Xvfb to start the published game in"
    n=120
    while [ -e "/tmp/.X11-unix/X$n" ] || [ -e "/tmp/.X$n-lock" ]; do n=$((n + 1)); done
    Xvfb ":$n" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
    xvfb_pid=$!
    for _ in $(seq 50); do [ -e "/tmp/.X11-unix/X$n" ] && break; sleep 0.1; done
    export DISPLAY=":$n"
fi

echo "Release check: building the linux-x64 archive..."
"$root/packaging/build-release.sh" --out "$work/out" linux-x64 || fail "the linux-x64 archive could not be built"
archive=$(ls "$work"/out/skyclaw-*-linux-x64.tar.gz 2>/dev/null | head -n 1)
[ -n "$archive" ] || fail "build-release.sh made no skyclaw-VERSION-linux-x64.tar.gz"
mkdir -p "$work/unpacked" "$work/home" "$work/data"
tar -C "$work/unpacked" -xzf "$archive" || fail "$archive does not unpack"
game=$(ls -d "$work"/unpacked/skyclaw-*-linux-x64 | head -n 1)

printf 'scene 1\nwait 300\nscreenshot menu.png\nquit\n' >"$work/menu.txt"
echo "Release check: starting $(basename "$game")/skyclaw..."
# Nothing of the build machine's environment: no SDK on the PATH, no DOTNET_ variables.
env -i PATH=/usr/bin:/bin HOME="$work/home" DISPLAY="$DISPLAY" \
    "$game/skyclaw" --data-dir "$work/data" --seed 3 --script "$work/menu.txt" >"$work/game.out" 2>&1
code=$?
log=$work/data/skyclaw.log
if [ "$code" -ne 0 ]; then
    tail -n 30 "$work/game.out" >&2
    fail "the published game exited with code $code"
fi
[ -f "$log" ] || fail "the published game wrote no log into its --data-dir"
grep -q "Scene 1 (MainMenu) loaded" "$log" || { tail -n 30 "$log" >&2; fail "the published game never reached the main menu"; }
[ -s "$work/menu.png" ] || fail "the published game saved no screenshot of the menu"
if grep -q "\[error\]" "$log"; then
    grep "\[error\]" "$log" >&2
    fail "the published game logged errors"
fi
echo "Release check: $(head -n 1 "$log" | sed 's/^[0-9-]* [0-9:.]* //'), reached the menu with no error line."

desktop-file-validate "$game"/share/applications/*.desktop || fail "the menu entry does not validate"
appstreamcli validate --no-net "$game"/share/metainfo/*.metainfo.xml || fail "the metainfo does not validate"
echo "Release check: passed."
