#!/usr/bin/env bash
# Measures the game's performance against floors measured side by side in the same run, and the
# current tree against an earlier commit (BASE, default: where this branch left main) where both
# build. Prints markdown: the detail of each part as it runs, then one summary table of every row
# (measure, now, floor, ratio, goal); docs/performance.md explains the rows. About twenty minutes.
#   bash scripts/bench.sh            # everything
#   QUICK=1 bash scripts/bench.sh    # fewer frames, levels and sizes, for a smoke run
# Runs under Xvfb when no display is set.
set -euo pipefail
cd "$(dirname "$0")/.."
# One Xvfb for the whole run when there is no display (large enough for the 1920x1080 window), so
# start-up and memory figures are the game's own.
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1920x1080x24" bash "$0" "$@"; fi
root=$PWD
base=${BASE:-$(git merge-base HEAD main 2>/dev/null || git rev-list --max-parents=0 HEAD | tail -1)}
quick=${QUICK:-}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
summary=$work/summary
: > "$summary"
row() { echo "$*" >> "$summary"; } # one line of the summary table
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { printf "%.2f", a / b }'; }
median() { sort -n | awk '{ v[NR] = $1 } END { if (NR) print (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2) }'; }

echo "# Grillside benchmarks"
echo
echo "- commit $(git rev-parse --short HEAD) against base $(git rev-parse --short "$base")"
echo "- machine: $(nproc) cores, $(grep -m1 'model name' /proc/cpuinfo | cut -d: -f2 | xargs), $(free -g | awk '/Mem:/ {print $2}') GB"
echo "- load average at start: $(cut -d' ' -f1-3 /proc/loadavg)"
echo "- $(dotnet --version) SDK, Release builds"
echo

dotnet build Grillside.slnx -c Release -warnaserror -nologo -v quiet >/dev/null
# The base tree, with today's headless bench dropped in (it uses only interfaces both have).
git archive "$base" | tar -x -C "$work"
rm -rf "$work/bench/Grillside.Bench.Headless"
cp -r bench/Grillside.Bench.Headless "$work/bench/"
rm -rf "$work/bench/Grillside.Bench.Headless/bin" "$work/bench/Grillside.Bench.Headless/obj"
# Trees from before the package versions moved into one file name BenchmarkDotNet's version in the project.
if [ ! -f "$work/Directory.Packages.props" ]; then
  bdn=$(sed -n 's/.*Include="BenchmarkDotNet" Version="\([^"]*\)".*/\1/p' Directory.Packages.props)
  sed -i "s|<PackageReference Include=\"BenchmarkDotNet\" />|<PackageReference Include=\"BenchmarkDotNet\" Version=\"$bdn\" />|" \
    "$work/bench/Grillside.Bench.Headless/Grillside.Bench.Headless.csproj"
fi
base_ok=1
dotnet build "$work/bench/Grillside.Bench.Headless" -c Release -nologo -v quiet >/dev/null 2>&1 || base_ok=0
dotnet build "$work/host/Grillside.Desktop" -c Release -nologo -v quiet >/dev/null 2>&1 || true
now_headless=$root/bench/Grillside.Bench.Headless/bin/Release/net10.0/Grillside.Bench.Headless.dll
base_headless=$work/bench/Grillside.Bench.Headless/bin/Release/net10.0/Grillside.Bench.Headless.dll
# The game ships its code compiled ahead of time (ReadyToRun); the headless levels run that form too,
# and the plain Release build the tests run (whose engine, game and scene are precompiled the same way,
# the bench's own code not).
rid=$(dotnet msbuild host/Grillside.Desktop -getProperty:RuntimeIdentifier -nologo | tr -d '[:space:]')
r2r() { dotnet publish "$1" -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true -o "$2" -nologo -v quiet >/dev/null 2>&1; }
now_r2r=""; base_r2r=""
r2r bench/Grillside.Bench.Headless "$work/now-r2r" && now_r2r=$work/now-r2r/Grillside.Bench.Headless.dll
[ "$base_ok" = 1 ] && r2r "$work/bench/Grillside.Bench.Headless" "$work/base-r2r" && base_r2r=$work/base-r2r/Grillside.Bench.Headless.dll
# Both sides run with the runtime's defaults, as the game and its tests do (the level bench no longer has a setting of its own).
speed() { sed -n 's/.*median \([0-9]*\).*/\1/p'; }

echo "## Whole levels headless (autoplayer, 60 frames per second), alternating base and now"
echo
echo "A fresh process's first level (\`level 1 0\`), one per process, as the game ships (ReadyToRun) and as"
echo "the tests run it (the plain Release build); then warm levels (\`level 10\`: ten after twelve warm-up levels). Game s per wall s."
echo
fresh=${quick:+3}
fresh=${fresh:-7}
: > "$work/levels"
for i in $(seq "$fresh"); do
  for side in base now; do
    if [ "$side" = base ]; then [ "$base_ok" = 1 ] || continue; il=$base_headless; rr=$base_r2r; else il=$now_headless; rr=$now_r2r; fi
    [ -n "$rr" ] && echo "$side-r2r $(GRILLSIDE_REPO=$root dotnet "$rr" level 1 0 | speed)" >> "$work/levels"
    echo "$side-jit $(GRILLSIDE_REPO=$root dotnet "$il" level 1 0 | speed)" >> "$work/levels"
  done
done
warm=${quick:+3}
warm=${warm:-10}
for round in 1 2; do
  for side in base now; do
    if [ "$side" = base ]; then [ "$base_ok" = 1 ] || continue; il=$base_headless; else il=$now_headless; fi
    line=$(GRILLSIDE_REPO=$root dotnet "$il" level "$warm")
    echo "- $side, warm: $line"
    echo "$side-warm $(echo "$line" | speed)" >> "$work/levels"
  done
done
echo
awk '{ v[$1] = v[$1] " " $2 } END { for (k in v) print "- " k ":" v[k] }' "$work/levels" | sort
lv() { awk -v k="$1" '$1 == k { print $2 }' "$work/levels" | median; }
for form in r2r jit; do
  n=$(lv "now-$form"); b=$(lv "base-$form")
  [ -n "$n" ] || continue
  label="ReadyToRun, as the game ships"; [ "$form" = jit ] && label="the Release build, as the tests run"
  row "| a fresh process's first level headless, $label (median of $fresh) | $n | base $b | | at least 1,000 |"
done
row "| warm levels headless (median of two runs' medians) | $(lv now-warm) | base $(lv base-warm) | | at least 2,000 |"
echo

sizes_now=${quick:+100,10000}
sizes_now=${sizes_now:-100,1000,10000,100000}
sizes_base=${quick:+100,10000}
sizes_base=${sizes_base:-100,1000,10000}
for what in "*MotionAdvance*" "*MotionRequest*" "*KitchenFrame*"; do
  for side in base now; do
    # BenchmarkDotNet rebuilds the project it finds from the working folder: run each side from its own tree.
    if [ "$side" = base ]; then [ "$base_ok" = 1 ] || continue; dll=$base_headless; sizes=$sizes_base; tree=$work
    else dll=$now_headless; sizes=$sizes_now; tree=$root; fi
    echo "## $what ($side)"
    echo
    # The request benchmarks set their own job (one invocation per fresh world). The step runs the short
    # job with 15 iterations rather than 3: with 3, the 100k step's floor read 183 us with an error of
    # 776 us and the ratio 3.3, where 15-iteration runs side by side read 2.1 to 2.5.
    job=(--job short --iterationCount 15); [ "$what" = "*MotionRequest*" ] && job=()
    (cd "$tree" && GRILLSIDE_REPO=$root GRILLSIDE_BENCH_SIZES=$sizes dotnet "$dll" --filter "$what" "${job[@]}" --memory \
      --artifacts "$work/bdn-$side" 2>&1) | sed -n '/^| *Method/,/^$/p' | tee "$work/bdn-$side.table"
    echo
  done
  # The ratios of the methods measured against a floor, one summary row per method, by N.
  bdn_rows() { # table file, method, label, goal
    awk -F'|' -v m="$2" -v label="$3" -v goal="$4" '
      NR == 1 { for (i = 1; i <= NF; i++) { h = $i; gsub(/ /, "", h); col[h] = i } next }
      { name = $col["Method"]; gsub(/ /, "", name) }
      name == m { n = $col["N"]; r = $col["Ratio"]; t = $col["Mean"]; gsub(/^ +| +$/, "", n); gsub(/^ +| +$/, "", r); gsub(/^ +| +$/, "", t)
                  out = out (out ? " / " : "") r; ns = ns (ns ? " / " : "") n; ts = ts (ts ? " / " : "") t }
      END { if (out) print "| " label ", N = " ns " | " ts " | its floor | **" out "** | " goal " |" }' "$1"
  }
  case "$what" in
    "*MotionAdvance*") bdn_rows "$work/bdn-now.table" Advance "motion step / flat lerp of N items" "at most 3" >> "$summary" ;;
    "*MotionRequest*")
      bdn_rows "$work/bdn-now.table" Requests "N fresh motion requests / filling a list of N" "linear; 100k well under a second" >> "$summary"
      bdn_rows "$work/bdn-now.table" EndingFrame "the frame in which N motions end / its floor" "at most 3" >> "$summary" ;;
  esac
  if [ "$what" = "*KitchenFrame*" ]; then
    # BenchmarkDotNet writes "-" for nothing allocated.
    alloc=$(awk -F'|' '/MenuFrame/ { print $(NF-1) }' "$work/bdn-now.table" | head -1 | xargs)
    [ "$alloc" = "-" ] && alloc="0 B"
    row "| managed allocation per steady headless kitchen frame (BenchmarkDotNet) | ${alloc:-?} | | | 0 B |"
  fi
done

bench_dll=bench/Grillside.Bench/bin/Release/net10.0/Grillside.Bench.dll
frames=${quick:+60}
frames=${frames:-200}
sizes=("1280 720" "1920 1080")
[ -n "$quick" ] && sizes=("1280 720")
echo "## The kitchen as the player runs it, in a window (no MSAA, as the game ships on software GL)"
echo
for size in "${sizes[@]}"; do
  set -- $size
  dotnet "$bench_dll" --kitchen --frames "$frames" --no-msaa --width "$1" --height "$2" 2>&1 | grep -v '^ALSA' > "$work/kitchen"
  grep -v '^row: ' "$work/kitchen"
  grep '^row: ' "$work/kitchen" | sed 's/^row: //' >> "$summary"
  echo
done

echo "## A whole autoplayed level in a window, frame by frame against the bare floor"
echo
dotnet "$bench_dll" --level --no-msaa 2>&1 | grep -v '^ALSA' > "$work/level"
grep -v '^row: ' "$work/level"
grep '^row: ' "$work/level" | sed 's/^row: //' >> "$summary"
echo

echo "## Recording a session: the game's frame with and without it, bytes and replay time per minute of play"
echo
dotnet "$bench_dll" --recording --frames "$frames" --no-msaa 2>&1 | grep -v '^ALSA'
echo

echo "## Start-up: launch to first drawn frame (and quit), alternating; milliseconds, and peak memory"
echo
host_now=host/Grillside.Desktop/bin/Release/net10.0/grillside.dll
host_base=$work/host/Grillside.Desktop/bin/Release/net10.0/grillside.dll
measure() { # label, command...
  local label=$1; shift
  local t0 t1 rss
  t0=$(date +%s%N)
  if command -v /usr/bin/time >/dev/null; then
    /usr/bin/time -o "$work/rss" -f '%M' "$@" >/dev/null 2>&1 || true
    rss=$(tail -1 "$work/rss")
  else
    "$@" >/dev/null 2>&1 || true; rss=?
  fi
  t1=$(date +%s%N)
  echo "$label $(( (t1 - t0) / 1000000 )) $rss"
}
# The game's Release build is compiled ahead of time (ReadyToRun); the bare window is measured both as
# built (JIT) and compiled the same way, so the floor is fair either way.
bare_r2r=""
if dotnet publish bench/Grillside.Bench -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true \
    -o "$work/bare-r2r" -nologo -v quiet >/dev/null 2>&1; then bare_r2r=$work/bare-r2r/Grillside.Bench.dll; fi
runs=${quick:+2}
runs=${runs:-5}
: > "$work/startup"
for i in $(seq "$runs"); do
  measure bare dotnet "$bench_dll" --bare-window >> "$work/startup"
  [ -n "$bare_r2r" ] && measure bare-readytorun dotnet "$bare_r2r" --bare-window >> "$work/startup"
  measure now dotnet "$host_now" --quit-after 0.001 --data-dir "$work/d1" >> "$work/startup"
  [ -f "$host_base" ] && measure base dotnet "$host_base" --quit-after 0.001 --data-dir "$work/d2" >> "$work/startup"
done
awk '{ t[$1] = t[$1] " " $2; m[$1] = m[$1] " " $3 } END { for (k in t) print "- " k ": ms" t[k] "; peak KB" m[k] }' "$work/startup" | sort
col() { awk -v k="$1" -v c="$2" '$1 == k { print $c }' "$work/startup" | median; }
for floor in bare bare-readytorun; do
  f_ms=$(col "$floor" 2); f_kb=$(col "$floor" 3)
  [ -n "$f_ms" ] || continue
  for side in now base; do
    s_ms=$(col "$side" 2); s_kb=$(col "$side" 3)
    [ -n "$s_ms" ] || continue
    echo "- $side / $floor: time $(ratio "$s_ms" "$f_ms") ($s_ms against $f_ms ms), peak memory $(ratio "$s_kb" "$f_kb")"
  done
  n_ms=$(col now 2); n_kb=$(col now 3)
  row "| launch to first drawn frame / $floor window | $n_ms ms | $f_ms ms | **$(ratio "$n_ms" "$f_ms")** | at most 1.5 |"
  row "| peak memory at start-up / $floor window | $((n_kb / 1024)) MB | $((f_kb / 1024)) MB | **$(ratio "$n_kb" "$f_kb")** | at most 1.5 |"
done
echo
echo "## Press to sound: a real X release on a button to the click's onset in the recording"
echo
# A private PulseAudio server with a null sink; the game against a bare Raylib-cs window playing the same WAV.
click_rounds=${quick:+1}
click_rounds=${click_rounds:-3}
if command -v pulseaudio >/dev/null && command -v parec >/dev/null; then
  GRILLSIDE_REPO=$root dotnet bench/Grillside.Bench.ClickSound/bin/Release/net10.0/Grillside.Bench.ClickSound.dll \
    --rounds "$click_rounds" --presses 6 2>&1 | grep -v '^ALSA'
else
  echo "- skipped: pulseaudio and parec are missing (apt-get install -y pulseaudio pulseaudio-utils)"
fi
echo
echo "- load average at the end: $(cut -d' ' -f1-3 /proc/loadavg)"
echo
echo "## Every row"
echo
echo "| measure | now | floor | ratio | goal |"
echo "| --- | ---: | ---: | ---: | --- |"
cat "$summary"
