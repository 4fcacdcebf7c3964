# Shared by the real-window checks: what they install, the virtual display, and waiting for the game's window.
# Each check sets `check` to its own name and defines `fail` before calling these.

# need COMMAND:PACKAGE ... : installs the Debian packages whose command is missing (COMMAND "-" checks the package).
need() {
  local missing=() item command package
  for item in "$@"; do
    command=${item%%:*} package=${item#*:}
    if [ "$command" = "-" ]; then
      dpkg -s "$package" >/dev/null 2>&1 || missing+=("$package")
    else
      command -v "$command" >/dev/null || missing+=("$package")
    fi
  done
  if [ ${#missing[@]} -gt 0 ]; then
    echo "$check: installing ${missing[*]}"
    apt-get update -qq >/dev/null
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "${missing[@]}" >/dev/null
  fi
}

# start_display LOG [WxH]: a virtual display (1600x900 unless given) on a number nobody holds; sets xvfb_pid and
# exports DISPLAY.
start_display() {
  local display=90
  while :; do
    while [ -e "/tmp/.X${display}-lock" ] || [ -e "/tmp/.X11-unix/X${display}" ]; do display=$((display + 1)); done
    Xvfb ":$display" -screen 0 "${2:-1600x900}x24" -nolisten tcp >"$1" 2>&1 &
    xvfb_pid=$!
    export DISPLAY=":$display"
    for _ in $(seq 50); do xdotool getdisplaygeometry >/dev/null 2>&1 && return 0; kill -0 "$xvfb_pid" 2>/dev/null || break; sleep 0.1; done
    # The number was still held (a display shutting down as this one started): take the next.
    kill "$xvfb_pid" 2>/dev/null || true
    display=$((display + 1))
    [ "$display" -lt 140 ] || return 1
  done
}

# game_window PID WHAT: waits up to 30 s for the visible window "Larkspire" of PID and sets `window` to its id.
game_window() {
  window=""
  for _ in $(seq 300); do
    window=$(xdotool search --onlyvisible --pid "$1" --name '^Larkspire$' 2>/dev/null | head -1 || true)
    [ -n "$window" ] && return 0
    kill -0 "$1" 2>/dev/null || fail "${2:+$2: }the game ended before its window showed"
    sleep 0.1
  done
  fail "${2:+$2: }no window titled Larkspire"
}
