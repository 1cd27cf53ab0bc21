#!/usr/bin/env bash
# Checks everything: format, build, content, unit tests, every tour headless, the scripts' answers, and the real window under Xvfb.
set -uo pipefail
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
cd "$ROOT"
source scripts/setup.sh

require_dotnet
require_packages "${PLAY_PACKAGES[@]}" "${VIRTUAL_DISPLAY_PACKAGES[@]}" xdotool

logs=artifacts/test-logs
rm -rf "$logs"
mkdir -p "$logs"
export DEMO=$ROOT/artifacts/bin/Demo/release/Demo.dll
side_by_side=$(( ($(getconf _NPROCESSORS_ONLN) + 1) / 2 ))

# check NAME COMMAND...: runs one check into its log, and leaves NAME.passed or NAME.failed beside it.
check() {
  local name=$1 start=$SECONDS result=passed
  shift
  printf '%-6s %s\n' start "$name"
  date +%s >"$logs/$name.running"
  "$@" >"$logs/$name.log" 2>&1 </dev/null || result=failed
  touch "$logs/$name.$result"
  rm -f "$logs/$name.running"
  printf '%-6s %s (%d s)\n' "$result" "$name" $((SECONDS - start))
  [ $result = passed ]
}

# Every minute, names the checks that are still running, so that a long one is not taken for a hang.
tell_running() {
  local marker running started pause=""
  # Its pause ends with it, so that no sleep outlives the script.
  trap '[ -z "$pause" ] || kill "$pause" 2>/dev/null; exit 0' TERM
  while sleep 60 </dev/null >/dev/null 2>&1 & pause=$! && wait "$pause" && kill -0 $$ 2>/dev/null; do
    running=""
    for marker in "$logs"/*.running; do
      # A marker can be gone, or not yet written, between the listing and the reading.
      read -r started 2>/dev/null <"$marker" &&
        running+=", $(basename "$marker" .running) ($(($(date +%s) - started)) s)"
    done
    [ -z "$running" ] || echo "still running: ${running#, }"
  done
}

stage() {
  printf '== %s\n' "$*"
}

start_check() {
  while [ "$(jobs -rp | wc -l)" -ge "$side_by_side" ]; do wait -n; done
  check "$1" timeout --kill-after=10 900 "${@:2}" &
}

# A test project counts as its tests, any other check as one.
finish() {
  local passed=0 failed=0 log name counts
  for log in "$logs"/*.log; do
    name=${log%.log}
    counts=$(sed -nE 's/.* - Failed: +([0-9]+), Passed: +([0-9]+),.*/\1 \2/p' "$log" | tail -n 1)
    read -r bad good <<<"${counts:-0 0}"
    if [ -f "$name.passed" ]; then
      passed=$((passed + (good > 0 ? good : 1)))
    else
      passed=$((passed + good))
      failed=$((failed + (bad > 0 ? bad : 1)))
      printf '\n--- %s\n' "$log"
      tail -n 60 "$log"
    fi
  done
  echo "$passed passed, $failed failed"
  exit $((failed > 0))
}

# Not one of this shell's jobs, which are counted and waited for.
tell_running &
ticker=$!
disown $ticker
trap 'kill $ticker 2>/dev/null' EXIT

stage "format, build and the sample's content"
check format dotnet format whitespace . --folder --exclude artifacts --verify-no-changes &
check build build Marchlands.slnx && check content dotnet "$DEMO" content || { wait; finish; }

stage "unit tests, tours and scripts, $side_by_side at a time"

for project in tests/*/*.csproj; do
  start_check "$(basename "$project" .csproj)" env DOTNET_CLI_UI_LANGUAGE=en dotnet test "$project" -c Release --no-build
done
for tour in $(dotnet "$DEMO" tour --list); do
  start_check "tour-$tour" dotnet "$DEMO" tour "$tour" --headless
done
for script in tests/scripts/*.sh; do
  start_check "script-$(basename "$script" .sh)" bash "$script"
done
wait

# These run in real time, so they get the machine to themselves.
stage window checks under Xvfb
for script in tests/window/*.sh; do
  check "window-$(basename "$script" .sh)" timeout --kill-after=10 300 "${VIRTUAL_DISPLAY[@]}" bash "$script"
done
finish
