#!/usr/bin/env bash
# Removes what scripts/install.sh installed, and only that: the files and folders listed in its
# manifest (Grillside/game/install-manifest.txt in the XDG data home). Folders it made are removed
# only when empty, so anything else put in them stays, and so do the player's log, screenshots and
# preferences.
#
#   bash scripts/uninstall.sh
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
. "$here/lib/install-paths.sh"

if [ ! -f "$MANIFEST" ]; then
  echo "Grillside is not installed in $DATA_HOME (no $MANIFEST); nothing to remove."
  exit 0
fi

# A damaged or edited manifest must never send rm outside what install makes.
ours() {
  case "$2" in *"/../"*|*"/./"*|*/..|*/.) return 1 ;; esac
  case "$1" in
    tree) [ "$2" = "$GAME_DIR" ] ;;
    file) [ "$2" = "$ENTRY" ] || case "$2" in "$DATA_HOME"/icons/hicolor/*/apps/grillside.png) true ;; *) false ;; esac ;;
    # the command, and only while it still leads to the installed build
    link) [ "$2" = "$BIN_LINK" ] && [ -L "$2" ] && [ "$(readlink -- "$2")" = "$GAME_DIR/grillside" ] ;;
    # the data home, folders inside it, and the data home's own parents when install had to make them;
    # the command's folder and its parents likewise
    dir) case "$2" in "$DATA_HOME"|"$DATA_HOME"/*) true ;; *) case "$DATA_HOME/" in "$2"/*) true ;;
           *) case "$BIN_DIR/" in "$2"/*) true ;; *) false ;; esac ;; esac ;; esac ;;
    *) return 1 ;;
  esac
}

mapfile -t lines <"$MANIFEST"
dirs=()
removed=0
for line in "${lines[@]}"; do
  kind="${line%% *}"; path="${line#* }"
  if ! ours "$kind" "$path"; then
    echo "uninstall: skipping manifest line not made by install: $line" >&2
    continue
  fi
  case "$kind" in
    tree) rm -rf -- "$path"; removed=$((removed + 1)) ;;
    file|link) rm -f -- "$path"; removed=$((removed + 1)) ;;
    dir) dirs=("$path" "${dirs[@]}") ;;
  esac
done
# The folders install made, deepest first; rmdir leaves any that now hold something else.
for dir in "${dirs[@]}"; do rmdir -- "$dir" 2>/dev/null || true; done
echo "Uninstalled Grillside from $DATA_HOME ($removed item(s) removed)."
