#!/usr/bin/env bash
# Starts the app on a virtual display, sees it draw, ends it and expects exit code 0; then tries it without a display.
set -eo pipefail
cd "$(dirname "$0")/.."
source scripts/prepare.sh
install_missing "${APP_PACKAGES[@]}" xvfb imagemagick
build src/app

work=$(mktemp -d)
trap 'kill $app $server 2>/dev/null || true; rm -rf "$work"' EXIT
export XDG_CONFIG_HOME=$work/config XDG_DATA_HOME=$work/data XDG_CACHE_HOME=$work/cache
unset WAYLAND_DISPLAY SDL_VIDEO_DRIVER
program=artifacts/bin/Marovia.App/release/Marovia.App.dll

fail() {
  cat "$work/app.log" >&2
  echo "Window check failed: $1" >&2
  exit 1
}

# Tries a command for up to a minute.
eventually() {
  local deadline=$((SECONDS + 60))
  until "$@"; do
    ((SECONDS < deadline)) || return 1
    sleep 0.2
  done
}

# A loading screen has a few hundred shades; a lit globe has thousands.
shows_a_picture() {
  kill -0 "$app" 2>/dev/null || fail "the app ended by itself"
  (($(import -window root png:- | identify -format %k -) > 1000))
}

Xvfb -displayfd 3 -screen 0 1280x720x24 -noreset 3>"$work/display" 2>"$work/app.log" &
server=$!
eventually test -s "$work/display" || fail "Xvfb did not start"
export DISPLAY=:$(<"$work/display")

dotnet "$program" >"$work/app.log" 2>&1 &
app=$!
eventually shows_a_picture || fail "the window stayed empty"
kill -TERM "$app"
wait "$app" || fail "the app ended with code $?"
! grep -qE '^(Error|Exception):' "$work/app.log" || fail "the app logged errors"

! env -u DISPLAY XDG_RUNTIME_DIR="$work" dotnet "$program" >"$work/app.log" 2>&1 || fail "exit code 0 without a display"
[[ $(<"$work/app.log") == "Marovia needs a display"*. ]] || fail "more or less than one sentence without a display"
echo "The window opens, draws and closes."
