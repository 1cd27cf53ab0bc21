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

require_dotnet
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
