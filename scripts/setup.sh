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

# Builds a project or the solution, naming each project as it is done, and shows the compiler's output only if that fails.
build() {
  local - log=$ROOT/artifacts/build.log status=0
  set -o pipefail
  mkdir -p "$ROOT/artifacts"
  dotnet build "$1" -c Release -v m -tl:off -nologo 2>&1 | tee "$log" |
    show_build_progress "$(projects_of "$1" | sort -u | wc -l)" || status=$?
  [ $status -eq 0 ] ||
    grep -vE '^ *(Determining projects to restore|Restored |All projects are up-to-date|[^ ]+ -> |[^ ]+: precompiling$)' "$log" >&2
  return $status
}

# Reads the builder's lines and says which project has been restored or built, and how many of them.
show_build_progress() {
  local total=$1 restored=0 built=0 line restored_line='^ *Restored .*/([^/]+)\.csproj' built_line='^ *([^ ]+) -> '
  local precompiling_line='^ *([^ ]+): precompiling$'
  while IFS= read -r line; do
    if [[ $line =~ $restored_line ]]; then
      printf '  %s: restored (%d of %d)\n' "${BASH_REMATCH[1]}" $((++restored)) "$total" >&2
    elif [[ $line =~ $built_line ]]; then
      printf '  %s: built (%d of %d)\n' "${BASH_REMATCH[1]}" $((++built)) "$total" >&2
    elif [[ $line =~ $precompiling_line ]]; then
      printf '  %s: precompiling\n' "${BASH_REMATCH[1]}" >&2
    fi
  done
}

# The project files that a build of this project, its folder or the solution compiles, one a line.
projects_of() {
  local file=$1 reference
  [ -d "$file" ] && file=$(echo "$file"/*.csproj)
  if [[ $file == *.slnx ]]; then
    sed -nE 's/.*<Project Path="([^"]+)".*/\1/p' "$file" | while read -r reference; do realpath "$(dirname "$file")/$reference"; done
  else
    realpath "$file"
    sed -nE 's/.*<ProjectReference Include="([^"]+)".*/\1/p' "$file" |
      while read -r reference; do projects_of "$(dirname "$file")/$reference"; done
  fi
}
