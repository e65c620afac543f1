#!/usr/bin/env bash
# Starts the app on a virtual display, sees it draw and answer a drag, the wheel and a resize, ends it and expects exit
# code 0; then tries it without a display.
set -eo pipefail
cd "$(dirname "$0")/.."
source scripts/prepare.sh
install_missing "${APP_PACKAGES[@]}" xvfb xdotool imagemagick x11-utils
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

shoot() { import -window root "$work/$1.png"; }

# The number of pixels that differ between two shots.
changed() { compare -metric AE -fuzz 10% "$work/$1.png" "$work/$2.png" null: 2>&1 || true; }

# Two shots half a second apart nearly agree: the opening flight, or a turn, is over.
settled() {
  shoot before
  sleep 0.5
  shoot after
  (($(changed before after) < 2000))
}

# The name of the selected body stands at the bottom middle of a window so wide and high, in white on a dark panel.
label_at_bottom() {
  local crop=140x40+$(($1 / 2 - 70))+$(($2 - 60))
  (($(import -window "$window" -crop "$crop" +repage png:- | identify -format '%[fx:int(1000*mean)]' -) > 100))
}

# Does something to the app at rest, and expects much of the picture to change.
answers() {
  eventually settled || fail "the picture never came to rest"
  xdotool "$@"
  sleep 0.5
  shoot answered
  (($(changed after answered) > 20000))
}

Xvfb -displayfd 3 -screen 0 1280x720x24 -noreset 3>"$work/display" 2>"$work/app.log" &
server=$!
eventually test -s "$work/display" || fail "Xvfb did not start"
export DISPLAY=:$(<"$work/display")

dotnet "$program" >"$work/app.log" 2>&1 &
app=$!
eventually shows_a_picture || fail "the window stayed empty"
window=$(xdotool search --name '^Marovia$' | head -n 1)
# A window transient for another is taken for a dialog by some desktops, and left out of their task bar.
xprop -id "$window" WM_TRANSIENT_FOR | grep -q "not found" || fail "the window is marked as transient for another"
eventually label_at_bottom 1280 720 || fail "the interface did not appear"
grep -qzx "${APP_ENVIRONMENT[0]}" "/proc/$app/environ" || fail "the program runs without its memory tuning"
answers mousemove 640 200 mousedown 1 mousemove 740 200 mousemove 840 200 mousemove 940 200 sleep 0.3 mouseup 1 ||
  fail "a drag did not turn the view"
answers mousemove 640 200 click 5 click 5 click 5 click 5 click 5 || fail "the wheel did not move the camera"
xdotool windowsize "$window" 800 600
eventually label_at_bottom 800 600 || fail "the interface did not follow the window to its new size"
kill -TERM "$app"
wait "$app" || fail "the app ended with code $?"
! grep -qE '^(Error|Exception):' "$work/app.log" || fail "the app logged errors"

! env -u DISPLAY XDG_RUNTIME_DIR="$work" dotnet "$program" >"$work/app.log" 2>&1 || fail "exit code 0 without a display"
[[ $(<"$work/app.log") == "Marovia needs a display"*. ]] || fail "more or less than one sentence without a display"
echo "The window opens, draws, answers the mouse and a resize, and closes."
