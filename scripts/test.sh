#!/usr/bin/env bash
# Builds everything and runs every test project; the window tests run under Xvfb.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build Grillside.slnx -c Release -warnaserror -nologo -v quiet
status=0
for proj in tests/*.Tests/*.csproj; do
  echo "== $(basename "$proj" .csproj)"
  if grep -q 'WindowTests' "$proj"; then
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet test "$proj" -c Release --no-build -nologo || status=1
  else
    dotnet test "$proj" -c Release --no-build -nologo || status=1
  fi
done
exit $status
