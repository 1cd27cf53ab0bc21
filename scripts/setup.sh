# Shared by run.sh and test.sh: checks for the .NET SDK and installs or names the system packages that are missing.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Debian's names for OpenGL, the X11 libraries of the window, the fonts and the film decoder.
PLAY_PACKAGES=(libgl1 libgl1-mesa-dri libglx-mesa0 libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
  libfontconfig1 fonts-noto-core fonts-wqy-microhei ffmpeg)
VIRTUAL_DISPLAY_PACKAGES=(xvfb xauth)
# Without -noreset the display restarts when a tour closes its window, and refuses the next one.
VIRTUAL_DISPLAY=(xvfb-run --auto-servernum --server-args='-screen 0 1920x1200x24 -noreset')

require_dotnet() {
  if ! dotnet --list-sdks 2>/dev/null | grep -qE '^[1-9][0-9]\.'; then
    echo "Marchlands needs the .NET SDK, version 10 or later; install it and try again." >&2
    exit 1
  fi
}

require_packages() {
  if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
    # Nothing can be checked here, so the list is shown until there has been a build.
    [ -d "$ROOT/artifacts" ] || echo "Marchlands needs your system's equivalents of these Debian packages: $*" >&2
    return
  fi

  local missing=() package as_root=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  echo "Installing missing system packages: ${missing[*]}" >&2
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || true
  if ! "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
    apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null; then
    echo "They could not be installed. As root, run: apt-get install ${missing[*]}" >&2
    exit 1
  fi
}

# Builds a project or the solution, and shows the compiler's output only if that fails.
build() {
  local output
  output=$(dotnet build "$1" -c Release -v q 2>&1) || { echo "$output" >&2; return 1; }
}
