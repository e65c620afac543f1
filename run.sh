#!/usr/bin/env bash
# Builds Marovia if anything has changed, and opens its window. Arguments go to the app.
set -eo pipefail
cd "$(dirname "$0")"
source scripts/prepare.sh

# The app checks the limit of open files itself, but far below it the runtime fails before the app's first line: the same
# check, with the same bound as DescriptorLimit.Needed, comes first here.
ulimit -S -n "$(ulimit -H -n)" 2>/dev/null || true
if [[ $(ulimit -n) != unlimited ]] && (($(ulimit -n) < 256)); then
  echo "Marovia needs to open at least 256 files at once, but this session allows only $(ulimit -n) (see ulimit -n)." >&2
  exit 1
fi

app=artifacts/run/Marovia.App.dll
launcher=artifacts/run/Marovia.App
stamp=artifacts/run.stamp

# Folders count too, since a deleted file shows only in its folder's time.
up_to_date() {
  [[ -f $app && -f $stamp && -d baked ]] && [[ -z $(find src tools art ./*.props -newer "$stamp" -print -quit) ]]
}

install_missing "${APP_PACKAGES[@]}"
if ! up_to_date; then
  echo "Building Marovia; the first time takes a few minutes." >&2
  mkdir -p artifacts
  touch "$stamp.new"
  precompile src/app artifacts/run
  mv "$stamp.new" "$stamp"
fi
export "${APP_ENVIRONMENT[@]}"
# The program's own launcher, so that the system names its process and window after the app, not "dotnet".
if [[ -x $launcher ]]; then
  export DOTNET_ROOT=${DOTNET_ROOT:-$(dirname "$(readlink -f "$(command -v dotnet)")")}
  exec "$launcher" "$@"
fi
exec dotnet "$app" "$@"
