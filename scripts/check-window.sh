#!/usr/bin/env bash
# Starts the app on a virtual display under a window manager, sees it draw, count each click, double click, drag and notch
# of the wheel once and none that the window manager takes, draw nothing while wholly covered and the present at once when
# uncovered, take keys only while it has the focus, and follow a resize; ends it and expects exit code 0; then tries it
# without a display.
set -eo pipefail
cd "$(dirname "$0")/.."
source scripts/prepare.sh
install_missing "${APP_PACKAGES[@]}" xvfb openbox xdotool imagemagick x11-utils
build src/app

work=$(mktemp -d)
trap 'kill $app $other $cover $manager $server 2>/dev/null || true; wait; rm -rf "$work"' EXIT
export XDG_CONFIG_HOME=$work/config XDG_DATA_HOME=$work/data XDG_CACHE_HOME=$work/cache
unset WAYLAND_DISPLAY SDL_VIDEO_DRIVER
program=artifacts/bin/Marovia.App/release/Marovia.App.dll
events=$XDG_CACHE_HOME/marovia/Diagnostics/events.log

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

# The window manager frames the window and may give it less than the screen.
measure() { eval "$(xdotool getwindowgeometry --shell "$window")"; }

# Moves the pointer to a place in the window, counted from its top left.
at() { xdotool mousemove --window "$window" "$1" "$2"; }

# A press held a moment, as a hand gives it; the pointer then moves aside, off the button's hint.
press() {
  xdotool mousedown 1 sleep 0.2 mouseup 1 mousemove --window "$window" $((WIDTH / 2)) $((HEIGHT / 2 + 100))
  sleep 1
}

# The counts of frames that the app gives with MAROVIA_VERBOSE, every ten seconds.
reports() { grep -c '^Drew ' "$work/app.log" || true; }

reports_reach() { (($(reports) >= $1)); }

# Where the window is, the screen shows the grey of the covering window.
covered() { (($(import -window "$window" png:- | identify -format %k -) < 10)); }

clock_clicks() { grep -c 'Click - TimeMachine \[Label: Clock\]' "$events" || true; }

clock_clicks_reach() { (($(clock_clicks) >= $1)); }

# The clock's clicks logged come to so many, and stay so.
clock_clicked() {
  eventually clock_clicks_reach "$1" || return 1
  sleep 1
  (($(clock_clicks) == $1))
}

# The top right of the window, where the clock opens to the left of its button.
shoot_clock() { import -window "$window" -crop "300x60+$((WIDTH - 300))+10" +repage "$work/$1.png"; }

# The clock as saved at the end, in seconds from the epoch.
saved_clock() {
  local preferences=$XDG_CONFIG_HOME/marovia/preferences.json
  local day fraction
  day=$(sed -n 's/^ *"JD": *\([0-9.]*\),*$/\1/p' "$preferences")
  fraction=$(sed -n 's/^ *"JD2": *\([-0-9.eE]*\),*$/\1/p' "$preferences")
  awk -v day="$day" -v fraction="$fraction" 'BEGIN { printf "%d", (day + fraction - 2440587.5) * 86400 }'
}

Xvfb -displayfd 3 -screen 0 1280x720x24 -noreset 3>"$work/display" 2>"$work/app.log" &
server=$!
eventually test -s "$work/display" || fail "Xvfb did not start"
export DISPLAY=:$(<"$work/display")
# A window manager, as on every desktop: it frames the window, and takes each click on it first to give the focus.
openbox --sm-disable >"$work/manager.log" 2>&1 &
manager=$!
managed() { xprop -root _NET_SUPPORTING_WM_CHECK | grep -q "window id"; }
eventually managed || fail "the window manager did not start"

MAROVIA_VERBOSE=1 dotnet "$program" >"$work/app.log" 2>&1 &
app=$!
eventually shows_a_picture || fail "the window stayed empty"
window=$(xdotool search --name '^Marovia$' | head -n 1)
# A window transient for another is taken for a dialog by some desktops, and left out of their task bar.
xprop -id "$window" WM_TRANSIENT_FOR | grep -q "not found" || fail "the window is marked as transient for another"
measure
eventually label_at_bottom "$WIDTH" "$HEIGHT" || fail "the interface did not appear"
grep -qzx "${APP_ENVIRONMENT[0]}" "/proc/$app/environ" || fail "the program runs without its memory tuning"
# The software renderer's own way into the window draws every pixel again; the X server takes the picture from memory.
grep -q "put from memory shared with the X server" "$work/app.log" || fail "the pictures are not shown from shared memory"

# A quick click opens the clock once, and it stays open; a double click shuts it and opens it again.
eventually settled || fail "the picture never came to rest"
shoot_clock folded
at $((WIDTH - 43)) 40
xdotool click 1
clock_clicked 1 || fail "one click on the clock was taken $(clock_clicks) times"
shoot_clock open
(($(changed folded open) > 2000)) || fail "the clock did not stay open after a click"
xdotool click --repeat 2 --delay 120 1
clock_clicked 3 || fail "a double click on the clock was taken $(($(clock_clicks) - 1)) times"

# With the clock running three minutes a second every frame shows something new; wholly covered by another window, the
# window draws none, and uncovered it shows the present at once. The app counts its frames every ten seconds: the second
# count after the cover is wholly covered.
at $((WIDTH - 43)) $((HEIGHT / 2 - 157))
press
shoot_clock before_cover
seen=$(reports)
display -size 1600x900 -geometry +0+0 xc:gray40 &
cover=$!
eventually covered || fail "the covering window did not open"
eventually reports_reach $((seen + 2)) || fail "the app gave no count of its frames"
report=$(grep '^Drew ' "$work/app.log" | tail -n 1)
[[ $report == "Drew 0 of "* ]] || fail "a window wholly covered by another still drew: \"$report\""
kill $cover
wait $cover 2>/dev/null || true
sleep 0.5
shows_a_picture || fail "the uncovered window was not drawn again at once"
shoot_clock uncovered
(($(changed before_cover uncovered) > 100)) || fail "the uncovered window showed the time at which it was covered"
# Back to the present, at its own pace, for the wheel's notch below.
at $((WIDTH - 320)) 40
press

# A notch of the wheel over the ribbed wheel steps the clock's minutes once; they are read back at the end.
at $((WIDTH - 43)) $((HEIGHT / 2))
xdotool click 4
notched=$(date +%s)
# A notch that the window manager takes for itself, Alt and the wheel to change desktops, does not step them too.
xdotool keydown alt click 4 keyup alt
xdotool set_desktop 0

# Keys go to the window that has the focus, not to the app: Up would step the minutes on.
xmessage -geometry 300x80+40+120 "Another program" 2>/dev/null &
other=$!
eventually xdotool search --name '^xmessage$' >/dev/null || fail "the other window did not open"
xdotool windowactivate --sync "$(xdotool search --name '^xmessage$' | head -n 1)"
xdotool key --delay 100 Up Up Up Up

# The click that gives the app back the focus counts, once.
at $((WIDTH - 43)) 40
xdotool click 1
clock_clicked 4 || fail "the click that gave the window the focus was taken $(($(clock_clicks) - 3)) times"
kill $other

answers mousemove --window "$window" $((WIDTH / 2)) 200 mousedown 1 mousemove --window "$window" $((WIDTH / 2 + 100)) 200 \
  mousemove --window "$window" $((WIDTH / 2 + 200)) 200 mousemove --window "$window" $((WIDTH / 2 + 300)) 200 sleep 0.3 \
  mouseup 1 || fail "a drag did not turn the view"
# A click on empty space would have put the buttons away.
label_at_bottom "$WIDTH" "$HEIGHT" || fail "a drag was taken for a click"
answers mousemove --window "$window" $((WIDTH / 2)) 200 click 5 click 5 click 5 click 5 click 5 ||
  fail "the wheel did not move the camera"
xdotool windowsize "$window" 800 600
eventually label_at_bottom 800 600 || fail "the interface did not follow the window to its new size"
kill -TERM "$app"
wait "$app" || fail "the app ended with code $?"
! grep -qE '^(Error|Exception):' "$work/app.log" || fail "the app logged errors"
moved=$(($(saved_clock) - notched))
((${moved#-} >= 50 && ${moved#-} <= 70)) || fail "a notch of the wheel, one the window manager took and four keys elsewhere moved the clock by $moved s, not a minute"

! env -u DISPLAY XDG_RUNTIME_DIR="$work" dotnet "$program" >"$work/app.log" 2>&1 || fail "exit code 0 without a display"
[[ $(<"$work/app.log") == "Marovia needs a display"*. ]] || fail "more or less than one sentence without a display"
echo "Under a window manager the window opens, draws, takes each click, double click, drag and notch of the wheel once, draws nothing while covered and the present once uncovered, takes keys only while it has the focus, and a resize, and closes."
