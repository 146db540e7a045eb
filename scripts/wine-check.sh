#!/usr/bin/env bash
# Runs a published win-x64 build under Wine on an X display of its own (Xvfb), as scripts/release-check.sh
# does after publishing it:
#
#   bash scripts/wine-check.sh BUILD_DIR WORK_DIR [ANTI_ALIASING_LINE]
#
#  1. the placeholder scene at 8 frames a second: the build starts, says its presses come from the window
#     procedure, and sees all of 30 instant clicks (xdotool click) and 30 clicks held 20 ms on its button,
#     and the game's keys pressed and released within a frame, in order;
#     when ANTI_ALIASING_LINE is given (the Linux build's "Anti-aliasing: ..." line on this machine), the
#     Windows build must choose the same;
#  2. --autoplay 1: a whole level plays and the game quits by itself, exit code 0.
# Wine keeps its state in a prefix of its own under WORK_DIR. Every Wine command runs with DISPLAY set: a
# Wine tool started without one makes Wine's desktop without a display, and the next program's window
# then fails to open.
set -euo pipefail
[ $# -ge 2 ] || { sed -n '2,14p' "$0" | sed 's/^# \{0,1\}//'; exit 2; }
build="$1" work="$2" expected_aa="${3:-}"
fail() { echo "wine check: FAILED: $*" >&2; exit 1; }
note() { echo "wine check: $*"; }
command -v wine >/dev/null || fail "Wine is missing (on Debian: apt-get install wine64 wine)"
[ -f "$build/grillside.exe" ] || fail "no grillside.exe in $build"
mkdir -p "$work"

# The display, started here so that every Wine command (wineserver included) runs with it set.
exec {fdisplay}< <(exec Xvfb -displayfd 1 -screen 0 1280x720x24 -nolisten tcp 2>/dev/null)
xvfb_pid=$!
read -r -t 30 -u "$fdisplay" number || fail "Xvfb did not report its display"
export DISPLAY=":$number"
export WINEPREFIX="$work/prefix" WINEDEBUG=-all
# No browser engine fetched into the new prefix, no menu entries written into the user's desktop, and no
# debugger holding a crashed game open: a crash ends the run.
export WINEDLLOVERRIDES="mshtml=;winemenubuilder.exe=d;winedbg.exe=d"
game_pid=
cleanup() {
  [ -z "$game_pid" ] || kill "$game_pid" 2>/dev/null || true
  wineserver -k 2>/dev/null || true
  kill "$xvfb_pid" 2>/dev/null || true
}
trap cleanup EXIT

# A host path as the Windows program sees it: Wine's Z: drive is the host's root.
dos_path() { printf 'Z:%s' "${1//\//\\}"; }

# Waits until the command succeeds, for at most $1 seconds, while the game runs; false when it does not.
wait_for() { # seconds cmd...
  local limit=$(( SECONDS + $1 )); shift
  until "$@"; do
    [ "$SECONDS" -lt "$limit" ] || return 1
    kill -0 "$game_pid" 2>/dev/null || return 1
    sleep 0.2
  done
}
# The log's lines, without the carriage returns a Windows program ends them with.
lines() { { tr -d '\r' <"$log"; } 2>/dev/null || true; }
log_has() { lines | grep -q "$1"; }
clicks() { lines | grep -c '^Placeholder button clicked$' || true; }
clicks_seen() { [ "$(clicks)" -ge "$1" ]; }

# 1. Clicks. Wine's first start makes its prefix, which takes a while under load: wait on the log, not a clock.
data="$work/clicks"
log="$data/grillside.log"
started=$SECONDS
wine "$build/grillside.exe" --scene placeholder --width 640 --height 360 --max-fps 8 --trace-input --quit-after 600 \
  --data-dir "$(dos_path "$data")" >"$work/clicks.out" 2>&1 &
game_pid=$!
wait_for 240 log_has '^Input: ' || fail "the build under Wine wrote no input line within 240 s: $(lines | tail -n 5; tail -n 5 "$work/clicks.out")"
route="$(lines | grep -m1 '^Input: ')"
[ "$route" = "Input: every press and release comes from the window procedure." ] || fail "under Wine: $route"
aa="$(lines | grep -m1 '^Anti-aliasing: ' || true)"
[ -z "$expected_aa" ] || [ "$aa" = "$expected_aa" ] || fail "under Wine '$aa', where the Linux build chose '$expected_aa'"
window="$(timeout 60 xdotool search --sync --onlyvisible --name '^Grillside$' | head -n 1)"
[ -n "$window" ] || fail "the build under Wine showed no window"
note "started under Wine in $((SECONDS - started)) s; $route; $aa"

# The centre of the placeholder's "Click me" button in a 640x360 window (320x88 UI units, bottom centre).
xdotool mousemove --window "$window" 320 313
instant=() held=()
for _ in $(seq 30); do
  instant+=(click 1 sleep 0.03)
  held+=(mousedown 1 sleep 0.02 mouseup 1 sleep 0.03)
done
xdotool "${instant[@]}"
wait_for 10 clicks_seen 30 || true
seen_instant="$(clicks)"
xdotool "${held[@]}"
wait_for 10 clicks_seen 60 || true
seen_held=$(( $(clicks) - seen_instant ))
[ "$seen_instant" = 30 ] && [ "$seen_held" = 30 ] \
  || fail "of 30 instant clicks $seen_instant were seen, of 30 held 20 ms $seen_held, at 8 frames a second under Wine"
# The game's keys, each pressed and released within one frame: every press and release, in order, none repeated.
xdotool windowfocus --sync "$window" key space Return KP_Enter 1 KP_4 p
expected_keys="Space Enter Enter Digit1 Digit4 P"
key_trace() { lines | sed -n 's/^Input: key \([A-Za-z0-9]*\) \(down\|up\)$/\1 \2/p' | tr '\n' ' '; }
keys_seen() { [ "$(key_trace | wc -w)" -ge 24 ]; }
wait_for 10 keys_seen || true
want=""
for k in $expected_keys; do want+="$k down $k up "; done
[ "$(key_trace)" = "$want" ] || fail "under Wine the keys came in as '$(key_trace)', not '$want'"
kill "$game_pid" 2>/dev/null || true
wait "$game_pid" 2>/dev/null || true
game_pid=
note "at 8 frames a second: 30 of 30 instant clicks and 30 of 30 clicks held 20 ms seen; six game keys pressed and released in order"

# 2. A whole level by autoplay, at eight times the game's speed: the flow is what counts here.
data="$work/autoplay"
log="$data/grillside.log"
started=$SECONDS
wine "$build/grillside.exe" --autoplay 1 --time-scale 8 --width 640 --height 360 --quit-after 600 \
  --data-dir "$(dos_path "$data")" >"$work/autoplay.out" 2>&1 &
game_pid=$!
wait_for 300 log_has '^Grillside closed' || fail "autoplay under Wine did not end within 300 s: $(lines | tail -n 5)"
rc=0
wait "$game_pid" || rc=$?
game_pid=
[ "$rc" = 0 ] || fail "autoplay under Wine exited with $rc: $(lines | tail -n 5)"
log_has '^Autoplay: level 1 complete\.$' || fail "autoplay under Wine closed without completing level 1: $(lines | tail -n 5)"
note "autoplay completed level 1 under Wine and exited cleanly in $((SECONDS - started)) s"
# The 3D pass hands its work to GL during the frame through opengl32's glFlush, which raylib does not wrap.
! log_has 'glFlush was not found' || fail "the Windows build found no glFlush: $(lines | grep 'glFlush')"
note "$(lines | grep -o '[0-9]* hand-overs to the rasteriser before the swap' || echo 'no renderer line')"
