#!/usr/bin/env bash
# Builds everything and runs every test project, the projects side by side. The window tests start an
# X server (Xvfb) of their own for each game; the one that opens its window inside the test process
# uses the display this script starts for that project.
# Each test's result is printed as it finishes, and each project's time when it is done.
# Ends with one summary line: "N passed, N failed".
set -euo pipefail
cd "$(dirname "$0")/.."
start=$SECONDS
echo "== build"
dotnet build Grillside.slnx -c Release -warnaserror -nologo -v quiet
logs=$(mktemp -d)
xvfb=""
cleanup() {
  if [ -n "$xvfb" ]; then kill "$xvfb" 2>/dev/null || true; fi
  rm -rf "$logs"
}
trap cleanup EXIT

# A display for the projects marked WindowTests: Xvfb picks a free number itself (-displayfd), so
# several runs on one machine never race for one.
display=""
if grep -lq 'WindowTests' tests/*.Tests/*.csproj; then
  exec {xout}< <(Xvfb -displayfd 1 -screen 0 1280x720x24 -nolisten tcp 2>/dev/null & echo "$!")
  read -r xvfb <&"$xout"
  read -r -t 30 number <&"$xout" || { echo "Xvfb did not start (apt-get install -y xvfb)" >&2; exit 1; }
  display=":$number"
fi

pids=()
names=()
for proj in tests/*.Tests/*.csproj; do
  name=$(basename "$proj" .csproj)
  names+=("$name")
  (
    began=$SECONDS
    # Normal console verbosity lists every test as it passes or fails.
    run=(dotnet test "$proj" -c Release --no-build -nologo --logger "console;verbosity=normal")
    if grep -q 'WindowTests' "$proj"; then run=(env DISPLAY="$display" "${run[@]}"); fi
    set +e
    : >"$logs/$name.log"
    "${run[@]}" >"$logs/$name.log" 2>&1 &
    tester=$!
    # Each line as it comes; grep's lines are short enough to stay whole beside the other projects'.
    tail -n +1 --pid="$tester" -f "$logs/$name.log" | grep --line-buffered -E '^ +(Passed|Failed|Skipped) |^(Passed|Failed)!|error'
    wait "$tester"
    code=$?
    echo "== $name done in $((SECONDS - began)) s"
    exit "$code"
  ) &
  pids+=("$!")
done
status=0
for pid in "${pids[@]}"; do wait "$pid" || status=1; done
echo "== all done in $((SECONDS - start)) s"
# Each test printed one "  Passed NAME [time]" or "  Failed NAME [time]" line; count them.
passed=$(cat "$logs"/*.log | grep -cE '^ +Passed ' || true)
failed=$(cat "$logs"/*.log | grep -cE '^ +Failed ' || true)
if [ "$failed" -ne 0 ]; then echo "== failures"; for name in "${names[@]}"; do grep -A12 -E '^ +Failed ' "$logs/$name.log" || true; done; fi
summary="$passed passed, $failed failed"
echo "$summary"
if [ "$status" -ne 0 ] || [ "$failed" -ne 0 ] || [ "$passed" -eq 0 ]; then exit 1; fi
exit 0
