#!/usr/bin/env bash
# Measures the game's performance against floors measured side by side in the same run, and the
# current tree against an earlier commit (BASE, default: where this branch left main) where both
# build. Prints markdown; docs/performance.md explains the rows. Takes about a quarter of an hour.
#   bash scripts/bench.sh            # everything
#   QUICK=1 bash scripts/bench.sh    # fewer frames and sizes, for a smoke run
# Runs under Xvfb when no display is set.
set -euo pipefail
cd "$(dirname "$0")/.."
# One Xvfb for the whole run when there is no display, so start-up and memory figures are the game's own.
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" "$@"; fi
root=$PWD
base=${BASE:-$(git merge-base HEAD main 2>/dev/null || git rev-list --max-parents=0 HEAD | tail -1)}
quick=${QUICK:-}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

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

echo "## Whole levels headless (autoplayer, 60 frames per second), alternating base and now"
echo
for round in 1 2; do
  if [ "$base_ok" = 1 ]; then echo "- base: $(GRILLSIDE_REPO=$root dotnet "$base_headless" level 10)"; fi
  echo "- now:  $(dotnet "$now_headless" level 10)"
done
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
    # The request benchmarks set their own job (one invocation per fresh world).
    job=(--job short); [ "$what" = "*MotionRequest*" ] && job=()
    (cd "$tree" && GRILLSIDE_REPO=$root GRILLSIDE_BENCH_SIZES=$sizes dotnet "$dll" --filter "$what" "${job[@]}" --memory \
      --artifacts "$work/bdn-$side" 2>&1) | sed -n '/^| *Method/,/^$/p'
    echo
  done
done

frames=${quick:+60}
frames=${frames:-200}
bench_dll=bench/Grillside.Bench/bin/Release/net10.0/Grillside.Bench.dll
for msaa in --no-msaa ""; do
  if [ -n "$msaa" ]; then echo "## The kitchen drawn in a window (no MSAA)"; else echo "## The kitchen drawn in a window (4x MSAA)"; fi
  echo
  dotnet "$bench_dll" --kitchen --frames "$frames" $msaa 2>&1 | grep -v '^ALSA'
  echo
done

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
rid=$(dotnet msbuild host/Grillside.Desktop -getProperty:RuntimeIdentifier -nologo | tr -d '[:space:]')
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
median() { # label column: the median of that column over the label's runs
  awk -v k="$1" -v c="$2" '$1 == k { print $c }' "$work/startup" | sort -n | awk '{ v[NR] = $1 } END { if (NR) print (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2) }'
}
for floor in bare bare-readytorun; do
  f_ms=$(median "$floor" 2); f_kb=$(median "$floor" 3)
  [ -n "$f_ms" ] || continue
  for side in now base; do
    s_ms=$(median "$side" 2); s_kb=$(median "$side" 3)
    [ -n "$s_ms" ] || continue
    echo "- $side / $floor: time $(awk -v a="$s_ms" -v b="$f_ms" 'BEGIN { printf "%.2f", a / b }') ($s_ms against $f_ms ms)," \
      "peak memory $(awk -v a="$s_kb" -v b="$f_kb" 'BEGIN { printf "%.2f", a / b }')"
  done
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
