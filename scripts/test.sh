#!/usr/bin/env bash
# Builds everything and runs every test project; the window tests run under Xvfb.
# Each test's result is printed as it finishes, and each project's time when it is done.
# Ends with one summary line: "N passed, N failed".
set -euo pipefail
cd "$(dirname "$0")/.."
start=$SECONDS
echo "== build"
dotnet build Grillside.slnx -c Release -warnaserror -nologo -v quiet
status=0
out=$(mktemp)
trap 'rm -f "$out"' EXIT
for proj in tests/*.Tests/*.csproj; do
  name=$(basename "$proj" .csproj)
  echo "== $name"
  began=$SECONDS
  # Normal console verbosity lists every test as it passes or fails.
  run=(dotnet test "$proj" -c Release --no-build -nologo --logger "console;verbosity=normal")
  if grep -q 'WindowTests' "$proj"; then run=(xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}"); fi
  set +e
  "${run[@]}" 2>&1 | tee -a "$out" | grep --line-buffered -E '^ +(Passed|Failed|Skipped) |^(Passed|Failed)!|error'
  code=${PIPESTATUS[0]}
  set -e
  [ "$code" -eq 0 ] || status=1
  echo "== $name done in $((SECONDS - began)) s"
done
echo "== all done in $((SECONDS - start)) s"
# dotnet test's own summaries read "Passed!  - Failed:     0, Passed:    67, ..." (or "Failed!  - ...").
summary=$(grep -E '^(Passed|Failed)! +- Failed: +[0-9]+, Passed: +[0-9]+' "$out" \
  | sed -E 's/.*Failed: +([0-9]+), Passed: +([0-9]+).*/\1 \2/' \
  | awk '{ f += $1; p += $2 } END { printf "%d passed, %d failed\n", p, f }')
echo "${summary:-0 passed, 0 failed}"
if [ "$status" -ne 0 ] || [[ "$summary" != *", 0 failed" ]]; then exit 1; fi
exit 0
