#!/usr/bin/env bash
# Installs the published Linux build for the current user, in the XDG data home
# (${XDG_DATA_HOME:-~/.local/share}):
#   Grillside/game/                       the build (executable, runtime, assets)
#   icons/hicolor/NxN/apps/grillside.png  the icon, in every size the build ships
#   applications/grillside.desktop        the menu entry, whose Exec line starts the build above
# and the command `grillside`, a link to the build, in ~/.local/bin (or $XDG_BIN_HOME).
# Every file and folder it makes is listed in Grillside/game/install-manifest.txt, which
# scripts/uninstall.sh reads to remove exactly those. Installing again replaces the previous install.
#
#   bash scripts/install.sh [BUILD_DIR]
#
# BUILD_DIR is a linux-x64 build from scripts/publish.sh (default out/publish/linux-x64, made first
# when missing). The player's own files (log, screenshots, preferences) are never touched.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
repo="$(dirname "$here")"
. "$here/lib/install-paths.sh"

src="${1:-$repo/out/publish/linux-x64}"
if [ $# -eq 0 ] && [ ! -x "$src/grillside" ]; then
  echo "install: no build in $src yet; publishing one first"
  bash "$here/publish.sh" --no-archive linux-x64
fi
[ -x "$src/grillside" ] || { echo "install: '$src' holds no grillside executable (make one with scripts/publish.sh)" >&2; exit 1; }
[ -d "$src/assets/icons" ] || { echo "install: '$src' has no assets/icons folder" >&2; exit 1; }
src="$(cd "$src" && pwd)"
case "$src" in
  "$GAME_DIR"|"$GAME_DIR"/*) echo "install: '$src' is the installed build itself; give the published one" >&2; exit 1 ;;
esac

if [ -e "$MANIFEST" ]; then
  echo "install: replacing the previous install"
  bash "$here/uninstall.sh" >/dev/null
fi
if [ -e "$GAME_DIR" ]; then
  echo "install: '$GAME_DIR' exists but was not made by this script; move it away first" >&2
  exit 1
fi

icons=()
for png in "$src"/assets/icons/grillside_*.png; do
  size="${png##*_}"; size="${size%.png}"
  case "$size" in ''|*[!0-9]*) continue ;; esac
  icons+=("$size")
  target="$(icon_path "$size")"
  [ ! -e "$target" ] || { echo "install: '$target' exists and is not ours; not overwriting it" >&2; exit 1; }
done
[ ! -e "$ENTRY" ] || { echo "install: '$ENTRY' exists and is not ours; not overwriting it" >&2; exit 1; }
[ ! -e "$BIN_LINK" ] && [ ! -L "$BIN_LINK" ] || { echo "install: '$BIN_LINK' exists and is not ours; not overwriting it" >&2; exit 1; }
[ ${#icons[@]} -gt 0 ] || { echo "install: no grillside_N.png icons in '$src/assets/icons'" >&2; exit 1; }

# The manifest is written as the install goes, so a failed install can still be undone by uninstall.
made=()
record() { made+=("$1 $2"); }
make_dir() { # creates a folder and its missing parents, recording each one it made
  local dir="$1" missing=()
  while [ ! -d "$dir" ]; do missing=("$dir" "${missing[@]}"); dir="$(dirname "$dir")"; done
  for dir in "${missing[@]}"; do mkdir "$dir"; record dir "$dir"; done
}
write_manifest() { [ -d "$GAME_DIR" ] && printf '%s\n' "${made[@]}" >"$MANIFEST"; }
trap write_manifest EXIT

make_dir "$(dirname "$GAME_DIR")"
cp -a "$src" "$GAME_DIR"
record tree "$GAME_DIR"
chmod 755 "$GAME_DIR/grillside"

for size in "${icons[@]}"; do
  target="$(icon_path "$size")"
  make_dir "$(dirname "$target")"
  install -m 644 "$src/assets/icons/grillside_$size.png" "$target"
  record file "$target"
done

make_dir "$(dirname "$ENTRY")"
# Exec takes a quoted path (the data home may hold spaces); inside the quotes \ " ` $ are escaped,
# and the entry's string syntax doubles every backslash again. % starts a field code, so it is doubled.
exec_arg="$(printf '%s' "$GAME_DIR/grillside" | sed -e 's/[\\"`$]/\\&/g' -e 's/\\/\\\\/g' -e 's/%/%%/g')"
tryexec="$(printf '%s' "$GAME_DIR/grillside" | sed -e 's/\\/\\\\/g')"
entry_tmp="$(mktemp)"
sed -e "s|@EXEC@|\"$(printf '%s' "$exec_arg" | sed 's/[|&\\]/\\&/g')\"|" \
    -e "s|@TRYEXEC@|$(printf '%s' "$tryexec" | sed 's/[|&\\]/\\&/g')|" \
    "$repo/packaging/linux/grillside.desktop" >"$entry_tmp"
install -m 644 "$entry_tmp" "$ENTRY"
rm -f "$entry_tmp"
record file "$ENTRY"
if command -v desktop-file-validate >/dev/null 2>&1; then desktop-file-validate "$ENTRY"; fi

make_dir "$BIN_DIR"
ln -s "$GAME_DIR/grillside" "$BIN_LINK"
record link "$BIN_LINK"

write_manifest
trap - EXIT
echo "Installed Grillside $("$GAME_DIR/grillside" --version 2>/dev/null | sed 's/^Grillside //'):"
echo "  build  $GAME_DIR"
echo "  icon   $(dirname "$(dirname "$(dirname "$(icon_path 16)")")") (${#icons[@]} sizes)"
echo "  entry  $ENTRY"
echo "  command $BIN_LINK"
case ":$PATH:" in
  *":$BIN_DIR:"*) ;;
  *) echo "$BIN_DIR is not on your PATH: add it (for example in ~/.profile) to start the game as 'grillside'." ;;
esac
echo "Remove it with: bash scripts/uninstall.sh"
