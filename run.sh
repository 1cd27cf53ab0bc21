#!/usr/bin/env bash
# Builds what is stale and plays the sample game. ./run.sh --help lists the options and the other commands.
set -euo pipefail
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
source "$ROOT/scripts/setup.sh"

demo=$ROOT/artifacts/bin/Demo/release/Demo.dll
stamp=$ROOT/artifacts/demo.stamp

is_stale() {
  [ -f "$demo" ] && [ -f "$stamp" ] || return 0
  # Folders count too: removing a file changes only its folder.
  [ -n "$(find "$ROOT/src" "$ROOT/sample" "$ROOT"/*.props -newer "$stamp" \
    \( -type d -o -name '*.cs' -o -name '*.csproj' -o -name '*.props' -o -name '*.proto' -o -name Prelude.lua \) -print -quit)" ]
}

wants_virtual_display() {
  [ -z "${DISPLAY:-}" ] && [ "$(uname)" = Linux ] && [[ ${1:-} =~ ^(tour|bench)$ ]] &&
    ! [[ " $* " =~ \ (--headless|--list|--help)\  ]]
}

is_help() {
  [[ " $* " =~ \ (--help|-h|-\?)\  ]]
}

# The game is played unless a command is named, which the game's options may come before.
is_play() {
  ! [[ " $* " =~ \ (tour|bench|content|script-api|update-once|empty-window|--version)\  ]]
}

require_dotnet

# Help builds nothing: the last build answers, or this summary before the first.
if is_help "$@"; then
  [ -f "$demo" ] && exec dotnet "$demo" "$@"
  cat <<'EOF'
Usage: ./run.sh [options]      builds what is stale and plays the sample
       ./run.sh tour NAME [--headless] [--shots DIR] [--seed N]
                               plays one scripted play-through; ./run.sh tour --list names them
       ./run.sh bench NAME     runs a benchmark
       ./run.sh content        builds the sample's content and stops
Marchlands is not built yet: once any other command has built it, --help lists every option.
EOF
  exit 0
fi

# Said before anything is installed, built or drawn for a window that could not open.
if is_play "$@" && [ "$(uname)" = Linux ] && [ -z "${DISPLAY:-}" ]; then
  echo "No display was found: start the game from a desktop session, or set DISPLAY to a running X server." >&2
  exit 1
fi

require_packages "${PLAY_PACKAGES[@]}"

if is_stale; then
  echo "Building Marchlands..." >&2
  mkdir -p "$ROOT/artifacts"
  touch "$stamp.new"
  build "$ROOT/sample/Demo"
  mv "$stamp.new" "$stamp"
fi

if wants_virtual_display "$@"; then
  require_packages "${VIRTUAL_DISPLAY_PACKAGES[@]}"
  exec "${VIRTUAL_DISPLAY[@]}" dotnet "$demo" "$@"
fi
exec dotnet "$demo" "$@"
