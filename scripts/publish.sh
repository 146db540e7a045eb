#!/usr/bin/env bash
# Makes a self-contained build of the game that runs on a machine without .NET: one executable holding
# the runtime and the game's assemblies compiled ahead of time (ReadyToRun), with raylib's native
# library and the assets beside it. Debug symbols and XML docs are not shipped in the build.
#
#   bash scripts/publish.sh [-o DIR] [--no-archive] [RID ...]
#
# RID is a .NET runtime identifier: linux-x64 (the default), win-x64, osx-arm64, osx-x64. Each build
# goes to DIR/RID (DIR defaults to out/publish), with DIR/grillside-VERSION-RID.tar.gz beside it unless
# --no-archive; its debug symbols go to DIR/RID-symbols (and grillside-VERSION-RID-symbols.tar.gz), for
# reading a crash report's stack trace. The script tells which builds it made and which it could not
# make, and why; it exits non-zero when any could not be made.
#
# The build is not trimmed: the engine finds the operations that buttons, delayed calls and motion
# completions name, and copies components field by field, through reflection, which the trimmer cannot
# follow (it reports those calls and would remove what they reach).
set -uo pipefail
cd "$(dirname "$0")/.."

out=out/publish
archive=1
rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    -o) [ $# -ge 2 ] || { echo "publish: -o needs a folder" >&2; exit 2; }; out="$2"; shift 2 ;;
    --no-archive) archive=0; shift ;;
    -h|--help) sed -n '2,16p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    -*) echo "publish: unknown option '$1' (see --help)" >&2; exit 2 ;;
    *) rids+=("$1"); shift ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64)
mkdir -p "$out" && out="$(cd "$out" && pwd)"

project=host/Grillside.Desktop/Grillside.Desktop.csproj
version="$(dotnet msbuild "$project" -getProperty:Version -nologo 2>/dev/null | tr -d '[:space:]')"
[ -n "$version" ] || { echo "publish: could not read the version from the build" >&2; exit 1; }

# What each runtime's build must hold besides the assets: the executable and raylib's native library.
expected_files() {
  case "$1" in
    win-*) echo "grillside.exe raylib.dll" ;;
    osx-*) echo "grillside libraylib.dylib" ;;
    *) echo "grillside libraylib.so" ;;
  esac
}

made=()
failed=()
for rid in "${rids[@]}"; do
  dest="$out/$rid"
  log="$(mktemp)"
  echo "== $rid: publishing Grillside $version into $dest"
  symbols="$out/$rid-symbols"
  rm -rf "$dest" "$symbols"
  # Single-file: the game's assemblies and the runtime inside the executable, read from it in memory (nothing
  # is extracted at start); native libraries stay beside it. It starts as fast as the folder of files did.
  # The Windows build stays a folder of files: Wine, the one place it is started here (the release check),
  # cannot map the runtime out of the bundle ("Failed to load System.Private.CoreLib.dll", E_INVALIDARG),
  # and a build that is not started here is not shipped.
  single_file=true
  case "$rid" in win-*) single_file=false ;; esac
  if ! dotnet publish "$project" -c Release -r "$rid" --self-contained true -p:PublishReadyToRun=true \
      -p:PublishSingleFile=$single_file -p:PublishDocumentationFiles=false \
      -o "$dest" -nologo -v quiet >"$log" 2>&1; then
    reason="$(grep -E -m1 'error [A-Z]+[0-9]+' "$log" | sed -E 's/^.*error ([A-Z]+[0-9]+): ?//; s/ \[[^]]*\]$//')"
    failed+=("$rid: dotnet publish failed: ${reason:-see the output above}")
    tail -n 20 "$log"
    rm -f "$log"
    continue
  fi
  rm -f "$log"
  mkdir -p "$symbols"
  find "$dest" -maxdepth 1 -name '*.pdb' -exec mv -t "$symbols" {} +
  missing=()
  for f in $(expected_files "$rid") assets/icons/grillside_256.png; do
    [ -e "$dest/$f" ] || missing+=("$f")
  done
  if [ ${#missing[@]} -gt 0 ]; then
    failed+=("$rid: the build lacks ${missing[*]} (Raylib-cs ships no native library for it?)")
    continue
  fi
  if [ "$archive" -eq 1 ]; then
    tarball="$out/grillside-$version-$rid.tar.gz"
    tar -C "$out" -czf "$tarball" --transform "s,^$rid,grillside-$version-$rid," "$rid"
    symbols_tarball="$out/grillside-$version-$rid-symbols.tar.gz"
    tar -C "$out" -czf "$symbols_tarball" --transform "s,^$rid-symbols,grillside-$version-$rid-symbols," "$rid-symbols"
    made+=("$rid: $dest ($(du -sh "$dest" | cut -f1)), $tarball, symbols in $symbols_tarball")
  else
    made+=("$rid: $dest ($(du -sh "$dest" | cut -f1))")
  fi
done

for m in "${made[@]}"; do echo "made $m"; done
for f in "${failed[@]}"; do echo "could not make $f"; done
[ ${#failed[@]} -eq 0 ]
