#!/usr/bin/env bash
# Checks what ./run.sh answers before it builds anything, and which commands it hands on, on a copy of it whose dotnet only
# says what it was asked: help and a missing display are answered at once, and no command that needs no window is refused.
# Then a copy of the whole checkout, reached through a link, is built and plays a tour.
set -uo pipefail
repository=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
root=$(mktemp -d)
trap 'rm -rf "$root"' EXIT
real_path=$PATH
mkdir -p "$root/scripts" "$root/sample/Demo" "$root/fake"
cp "$repository/run.sh" "$root/"
cp "$repository/scripts/setup.sh" "$root/scripts/"
echo '<Project />' >"$root/sample/Demo/Demo.csproj"
cat >"$root/fake/dotnet" <<'EOF'
#!/usr/bin/env bash
case $1 in
  --list-sdks) echo "10.0.100 [/sdk]" ;;
  build) echo built >>"$CALLS" ;;
  *) echo "ran ${*:2}" ;;
esac
EOF
chmod +x "$root/fake/dotnet"
export PATH=$root/fake:$PATH CALLS=$root/calls
failures=0

# expect ARGUMENTS WANTED_STATUS WANTED_OUTPUT WANTED_BUILDS: runs ./run.sh with no display, from a checkout never built.
expect() {
  local output status builds
  rm -rf "$root/artifacts" "$CALLS"
  output=$(cd "$root" && env -u DISPLAY ./run.sh $1 2>&1)
  status=$?
  builds=$(cat "$CALLS" 2>/dev/null | wc -l)
  if [ "$status" != "$2" ] || [[ $output != *"$3"* ]] || [ "$builds" != "$4" ]; then
    printf 'failed: ./run.sh %s gave status %s after %s builds, and said:\n%s\n' "$1" "$status" "$builds" "$output"
    failures=$((failures + 1))
  fi
}

expect "--help" 0 "Marchlands is not built yet" 0
expect "tour -h" 0 "Marchlands is not built yet" 0
expect "" 1 "No display was found" 0
expect "--lang ru --data-dir /tmp/somewhere" 1 "No display was found" 0
expect "tour login --headless" 0 "ran tour login --headless" 1
expect "--verbose tour login --headless" 0 "ran --verbose tour login --headless" 1
expect "--verbose bench --list" 0 "ran --verbose bench --list" 1
expect "content" 0 "ran content" 1
expect "--version" 0 "ran --version" 1

# Once built, help is the game's own, and still builds nothing.
mkdir -p "$root/artifacts/bin/Demo/release"
touch "$root/artifacts/bin/Demo/release/Demo.dll"
rm -f "$CALLS"
output=$(cd "$root" && env -u DISPLAY ./run.sh --help 2>&1)
[ "$output" = "ran --help" ] && [ ! -f "$CALLS" ] || { echo "failed: ./run.sh --help once built said: $output"; failures=$((failures + 1)); }

# A link on the way to a checkout is common, for a home or a work folder: through one, the build and the game are as they are
# by the checkout's own path. The copy holds what git holds of the checkout as it is now, edits included; it shares the art's
# cache, which keys each piece by its code, so the art is drawn only if the checkout's own build has not drawn it.
copy=$root/real/marchlands
mkdir -p "$copy"
(cd "$repository" && git ls-files -z --cached --others --exclude-standard | tar --null --ignore-failed-read -T - -cf -) |
  tar -C "$copy" -xf -
ln -s real "$root/link"
output=$(cd "$root/link/marchlands" && PATH=$real_path MARCHLANDS_ART_CACHE=$repository/artifacts/art-cache \
  ./run.sh tour login --headless 2>&1)
[[ $output == *"Tour login holds"* ]] || {
  printf 'failed: through a link, ./run.sh tour login --headless said:\n%s\n' "$(tail -n 30 <<<"$output")"
  failures=$((failures + 1))
}

# The built game's help names the command that the player typed.
output=$(cd "$root/link/marchlands" && PATH=$real_path ./run.sh --help 2>&1)
[[ $output == *"Usage:"*"./run.sh [command] [options]"* && $output != *"Demo "* ]] || {
  printf 'failed: ./run.sh --help once built said:\n%s\n' "$output"
  failures=$((failures + 1))
}

[ $failures -eq 0 ]
