#!/usr/bin/env bash
# Makes self-contained, precompiled folders of Marovia, one a system, under artifacts/publish.
#
#   scripts/publish.sh               Linux, Windows and macOS (Intel and Apple processors)
#   scripts/publish.sh RID...        only those, named as .NET names them (linux-x64, win-x64, osx-arm64, ...)
#
# A folder holds the program, the runtime, and the shipped files beside them, so it runs from wherever it is put.
set -eo pipefail
cd "$(dirname "$0")/.."
source scripts/prepare.sh

targets=("$@")
((${#targets[@]})) || targets=(linux-x64 win-x64 osx-x64 osx-arm64)

# The shipped files are baked once, by an ordinary build.
build src/app

for rid in "${targets[@]}"; do
  folder=artifacts/publish/marovia-$rid
  rm -rf "$folder"
  in_release publish src/app --runtime "$rid" --self-contained -p:PublishReadyToRun=true -p:Bake=false --output "$folder"
  # The native libraries' debug symbols, over 100 MB on Windows, serve no one who runs the app.
  rm -f "$folder"/lib*.pdb
  cp -r assets baked "$folder"/
  echo "$folder"
done
