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
# Each test printed one "  Passed NAME [time]" or "  Failed NAME [time]" line; count them.
passed=$(grep -cE '^ +Passed ' "$out" || true)
failed=$(grep -cE '^ +Failed ' "$out" || true)
if [ "$failed" -ne 0 ]; then echo "== failures"; grep -A12 -E '^ +Failed ' "$out" || true; fi
summary="$passed passed, $failed failed"
echo "$summary"
if [ "$status" -ne 0 ] || [ "$failed" -ne 0 ] || [ "$passed" -eq 0 ]; then exit 1; fi
exit 0
