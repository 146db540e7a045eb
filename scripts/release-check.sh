#!/usr/bin/env bash
# Checks the release path end to end, in a temporary folder:
#  1. publishes the linux-x64 build, checks it ships no debug symbols or XML docs (they go beside it),
#     and starts it under Xvfb from there with no .NET on PATH (--quit-after 2 --screenshot): it must
#     exit cleanly, write its screenshot, log its version first, give its window the icon (read back
#     through X: xprop _NET_WM_ICON) and leave no lock file beside its preferences;
#  2. installs that build into a temporary HOME, checks the entry, icons, build and the `grillside`
#     command in ~/.local/bin are in place, that the command answers --version from a shell whose PATH
#     has that folder and that the entry's Exec line starts the game, then uninstalls and checks
#     nothing of it is left while the player's own files and other entries stay;
#  3. installs and uninstalls once more under an XDG_DATA_HOME and an XDG_BIN_HOME with spaces in them:
#     afterwards both folders are exactly as empty as before;
#  4. publishes the win-x64 build and runs it under Wine (scripts/wine-check.sh): every instant and short
#     click is seen, anti-aliasing is chosen as the Linux build chose it here, and autoplay completes a level.
set -euo pipefail
cd "$(dirname "$0")/.."
repo="$(pwd)"

tmp="$(mktemp -d)"
trap 'rm -rf "$tmp"' EXIT
fail() { echo "release check: FAILED: $*" >&2; exit 1; }
note() { echo "release check: $*"; }

version="$(dotnet msbuild host/Grillside.Desktop/Grillside.Desktop.csproj -getProperty:Version -nologo | tr -d '[:space:]')"
started=$SECONDS
bash scripts/publish.sh -o "$tmp/publish" --no-archive linux-x64 >"$tmp/publish.log" 2>&1 || { cat "$tmp/publish.log"; fail "publishing linux-x64"; }
build="$tmp/publish/linux-x64"
note "published linux-x64 ($(du -sh "$build" | cut -f1)) in $((SECONDS - started)) s"
shipped_debug="$(find "$build" -name '*.pdb' -o -name '*.xml' | head -5)"
[ -z "$shipped_debug" ] || fail "the build ships debug files: $shipped_debug"
[ -f "$tmp/publish/linux-x64-symbols/grillside.pdb" ] || fail "the build's symbols are not beside it in linux-x64-symbols"
note "the build holds $(find "$build" -type f | wc -l) files, no .pdb or .xml; its symbols are beside it"

# No .NET anywhere the game could look: an empty PATH folder, and no DOTNET_ROOT.
mkdir -p "$tmp/empty-path"
icon_count="$(ls "$build"/assets/icons/grillside_*.png | wc -l)"

# Runs a command line under its own Xvfb with a bare environment while watching for the window's icon;
# leaves the exit code in $dir/rc and xprop's answer in $dir/icon.
run_in_x() { # dir home cmd...
  local dir="$1" home="$2"; shift 2
  mkdir -p "$dir"
  xvfb-run -a -s "-screen 0 1280x720x24" bash -c '
    dir="$1" home="$2" nopath="$3"; shift 3
    env -i DISPLAY="$DISPLAY" XAUTHORITY="${XAUTHORITY:-}" HOME="$home" PATH="$nopath" "$@" \
      >"$dir/stdout" 2>"$dir/stderr" &
    pid=$!
    : >"$dir/icon"
    while kill -0 "$pid" 2>/dev/null; do
      if xprop -len 100000000 -name Grillside _NET_WM_ICON >"$dir/icon.try" 2>/dev/null && grep -q "Icon (" "$dir/icon.try"; then
        mv "$dir/icon.try" "$dir/icon"; break
      fi
      sleep 0.1
    done
    wait "$pid"; echo $? >"$dir/rc"
  ' _ "$dir" "$home" "$tmp/empty-path" "$@"
}

check_run() { # dir what
  local dir="$1" what="$2"
  [ "$(cat "$dir/rc")" = 0 ] || { cat "$dir/stderr"; fail "$what exited with $(cat "$dir/rc")"; }
  [ "$(head -c 8 "$dir/shot.png" 2>/dev/null | od -An -tx1 | tr -d ' \n')" = 89504e470d0a1a0a ] || fail "$what wrote no PNG screenshot"
  local sizes
  sizes="$(grep -c 'Icon (' "$dir/icon" || true)"
  [ "$sizes" = "$icon_count" ] || fail "$what: _NET_WM_ICON holds $sizes icon(s), expected $icon_count: $(head -c 300 "$dir/icon")"
}

# 1. The published build, started from its folder.
run_in_x "$tmp/run" "$tmp/run-home" "$build/grillside" --quit-after 2 --screenshot "$tmp/run/shot.png" --data-dir "$tmp/run/data"
check_run "$tmp/run" "the published build"
first="$(head -n 1 "$tmp/run/data/grillside.log")"
[[ "$first" == "Grillside $version starting"* ]] || fail "the log's first line is '$first', not the version $version"
note "the published build ran without .NET on PATH; window icon set in $icon_count sizes; log starts '$first'"
[ -f "$tmp/run/data/preferences.json" ] || fail "the published build saved no preferences at quit"
[ ! -e "$tmp/run/data/preferences.json.lock" ] || fail "a lock file stayed beside the preferences after a clean exit"
note "after a clean exit the preferences are saved and no lock file is left"

# 2. Install into a temporary HOME, start the game through the entry's Exec line, uninstall.
home="$tmp/home"
share="$home/.local/share"
mkdir -p "$share/applications"
echo "[Desktop Entry]" >"$share/applications/other.desktop"
HOME="$home" XDG_DATA_HOME= bash scripts/install.sh "$build" >"$tmp/install.log" || { cat "$tmp/install.log"; fail "install"; }
entry="$share/applications/grillside.desktop"
[ -f "$entry" ] || fail "install made no $entry"
[ -x "$share/Grillside/game/grillside" ] || fail "install put no build in $share/Grillside/game"
for png in "$build"/assets/icons/grillside_*.png; do
  size="${png##*_}"; size="${size%.png}"
  cmp -s "$png" "$share/icons/hicolor/${size}x${size}/apps/grillside.png" || fail "icon ${size}x${size} not installed"
done
bin="$home/.local/bin/grillside"
[ -L "$bin" ] && [ "$(readlink "$bin")" = "$share/Grillside/game/grillside" ] || fail "install put no grillside command in $home/.local/bin"
answer="$(env -i HOME="$home" PATH="$home/.local/bin:/usr/bin:/bin" bash -c 'grillside --version')" || fail "'grillside --version' failed"
[ "$answer" = "Grillside $version" ] || fail "'grillside --version' on PATH answered '$answer'"
grep -qx 'Categories=Game;.*' "$entry" && grep -qx 'Icon=grillside' "$entry" && grep -qx 'Name=Grillside' "$entry" \
  || fail "the entry lacks its name, icon or Game category: $(cat "$entry")"
exec_line="$(sed -n 's/^Exec=//p' "$entry")"
eval "set -- $exec_line"
[ "$1" = "$share/Grillside/game/grillside" ] || fail "the Exec line starts '$1', not the installed build"
run_in_x "$tmp/exec" "$home" "$@" --quit-after 2 --screenshot "$tmp/exec/shot.png"
check_run "$tmp/exec" "the entry's Exec line"
[ -f "$share/Grillside/grillside.log" ] || fail "the game started from the entry wrote no log in $share/Grillside"
note "installed: entry, $icon_count icons and the build in place; the Exec line starts the game"

HOME="$home" XDG_DATA_HOME= bash scripts/uninstall.sh >"$tmp/uninstall.log" || { cat "$tmp/uninstall.log"; fail "uninstall"; }
left="$(cd "$home" && find .local/share/applications/grillside.desktop .local/share/icons .local/share/Grillside/game .local/bin 2>/dev/null || true)"
[ -z "$left" ] || fail "uninstall left: $left"
[ -f "$share/applications/other.desktop" ] || fail "uninstall removed another application's entry"
[ -f "$share/Grillside/grillside.log" ] || fail "uninstall removed the player's log"
note "uninstalled: nothing of the install left; another entry and the player's log kept"

# 3. An XDG data home and bin home with a space in their paths, empty before and after.
xdg="$tmp/data home"
xbin="$tmp/bin home"
mkdir -p "$xdg" "$xbin"
HOME="$tmp/home2" XDG_DATA_HOME="$xdg" XDG_BIN_HOME="$xbin" bash scripts/install.sh "$build" >"$tmp/install2.log" || { cat "$tmp/install2.log"; fail "install under '$xdg'"; }
[ "$("$xbin/grillside" --version)" = "Grillside $version" ] || fail "the command in '$xbin' does not answer --version"
exec_line="$(sed -n 's/^Exec=//p' "$xdg/applications/grillside.desktop")"
eval "set -- $exec_line"
[ "$1" = "$xdg/Grillside/game/grillside" ] && [ -x "$1" ] || fail "the Exec line under '$xdg' reads '$exec_line'"
[ "$("$1" --version)" = "Grillside $version" ] || fail "the installed build under '$xdg' does not answer --version"
HOME="$tmp/home2" XDG_DATA_HOME="$xdg" XDG_BIN_HOME="$xbin" bash scripts/uninstall.sh >/dev/null || fail "uninstall under '$xdg'"
[ -z "$(ls -A "$xdg")" ] || fail "uninstall left in '$xdg': $(cd "$xdg" && find . -mindepth 1 | head)"
[ -z "$(ls -A "$xbin")" ] || fail "uninstall left in '$xbin': $(ls -A "$xbin")"
[ ! -e "$tmp/home2" ] || fail "install under XDG_DATA_HOME wrote into HOME"
note "install and uninstall under '$xdg' and '$xbin': both empty again afterwards"

# 4. The Windows build under Wine.
published=$SECONDS
bash scripts/publish.sh -o "$tmp/publish" --no-archive win-x64 >"$tmp/publish-win.log" 2>&1 || { cat "$tmp/publish-win.log"; fail "publishing win-x64"; }
note "published win-x64 in $((SECONDS - published)) s"
linux_aa="$(grep -m1 '^Anti-aliasing: ' "$tmp/run/data/grillside.log")" || fail "the Linux build logged no anti-aliasing choice"
bash scripts/wine-check.sh "$tmp/publish/win-x64" "$tmp/wine" "$linux_aa" || fail "the win-x64 build under Wine"
note "all passed in $((SECONDS - started)) s"
