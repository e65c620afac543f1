#!/bin/sh
# Drives the app offscreen, at a fixed date and with a stepped clock, and writes a picture of each sight.
#
#   scripts/tour.sh DIR            every shot
#   scripts/tour.sh DIR NAME...    only those (the shots are in tests/tour/Shots.cs)
set -eu
root=$(cd "$(dirname "$0")/.." && pwd)
dotnet build "$root/tests/tour" --configuration "${CONFIGURATION:-Release}" --verbosity quiet --nologo >&2
exec dotnet run --project "$root/tests/tour" --configuration "${CONFIGURATION:-Release}" --no-build -- "$@"
