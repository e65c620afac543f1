#!/usr/bin/env bash
# Throws chance at the app offscreen, seeded, and says what broke.
#
#   scripts/soak.sh app EVENTS [SEED]        random clicks, drags, wheel turns, keys, resizes, switches and dates
#   scripts/soak.sh readers INPUTS [SEED]    damaged files and texts for every reader of outside data
set -eo pipefail
cd "$(dirname "$0")/.."
source scripts/prepare.sh
install_missing "${APP_PACKAGES[@]}"
precompile tools/soak artifacts/soak
exec dotnet artifacts/soak/Marovia.Soak.dll "$@"
