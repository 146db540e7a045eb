# Where scripts/install.sh puts the game and scripts/uninstall.sh looks for it (sourced by both).
# The XDG data home must be an absolute path; anything else falls back to ~/.local/share.
case "${XDG_DATA_HOME:-}" in
  /*) DATA_HOME="${XDG_DATA_HOME%/}" ;;
  *) DATA_HOME="$HOME/.local/share" ;;
esac
GAME_DIR="$DATA_HOME/Grillside/game"
MANIFEST="$GAME_DIR/install-manifest.txt"
ENTRY="$DATA_HOME/applications/grillside.desktop"
# The command goes where the XDG convention puts a user's programs: ~/.local/bin, or $XDG_BIN_HOME when
# that is set to an absolute path.
case "${XDG_BIN_HOME:-}" in
  /*) BIN_DIR="${XDG_BIN_HOME%/}" ;;
  *) BIN_DIR="$HOME/.local/bin" ;;
esac
BIN_LINK="$BIN_DIR/grillside"
icon_path() { echo "$DATA_HOME/icons/hicolor/${1}x${1}/apps/grillside.png"; }
