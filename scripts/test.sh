#!/usr/bin/env bash
# Builds everything and runs every test project; the window tests run under Xvfb.
# Ends with one summary line: "N passed, N failed".
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build Grillside.slnx -c Release -warnaserror -nologo -v quiet
status=0
out=$(mktemp)
trap 'rm -f "$out"' EXIT
for proj in tests/*.Tests/*.csproj; do
  echo "== $(basename "$proj" .csproj)"
  if grep -q 'WindowTests' "$proj"; then
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet test "$proj" -c Release --no-build -nologo 2>&1 | tee -a "$out" || status=1
  else
    dotnet test "$proj" -c Release --no-build -nologo 2>&1 | tee -a "$out" || status=1
  fi
done
# dotnet test's own summaries read "Passed!  - Failed:     0, Passed:    67, ..." (or "Failed!  - ...").
summary=$(grep -E '^(Passed|Failed)! +- Failed: +[0-9]+, Passed: +[0-9]+' "$out" \
  | sed -E 's/.*Failed: +([0-9]+), Passed: +([0-9]+).*/\1 \2/' \
  | awk '{ f += $1; p += $2 } END { printf "%d passed, %d failed\n", p, f }')
echo "${summary:-0 passed, 0 failed}"
if [ "$status" -ne 0 ] || [[ "$summary" != *", 0 failed" ]]; then exit 1; fi
exit 0
