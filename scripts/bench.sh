#!/usr/bin/env bash
# Measures the app offscreen, compiled as run.sh compiles it, and prints one "name value" a line.
#
#   scripts/bench.sh             every figure, in under a minute once built
#   scripts/bench.sh SUITE...    only those suites (they are listed in bench/Program.cs)
set -eo pipefail
cd "$(dirname "$0")/.."
source scripts/prepare.sh
install_missing "${APP_PACKAGES[@]}"
precompile bench artifacts/bench
export "${APP_ENVIRONMENT[@]}"
exec dotnet artifacts/bench/Marovia.Bench.dll "$@"
