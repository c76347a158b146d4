# shellcheck shell=bash
# Shared by ./play, ./test and ./bench: finds the SDK and the system packages that they need.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en

game_packages=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 fonts-quicksand fonts-dejavu-core)
test_packages=(xvfb xdotool ffmpeg)

if ! command -v dotnet >/dev/null; then
  echo "The .NET 10 SDK is needed: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# Installs those of the given Debian packages that are missing. Elsewhere it can only name what it cannot find.
need_packages() {
  if ! command -v apt-get >/dev/null; then
    name_missing_packages "$@"
    return
  fi

  local package missing=() as_root=()
  for package in "$@"; do
    dpkg-query -W -f='${Status}\n' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing missing system packages: ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 || true
  if ! "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
    apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null; then
    echo "Could not install: ${missing[*]}" >&2
    exit 1
  fi
}

name_missing_packages() {
  [[ $(uname) == Linux ]] || return 0
  local package
  for package in "$@"; do
    case $package in
      libgl1) ldconfig -p 2>/dev/null | grep 'libGL\.so' >/dev/null ;;
      fonts-dejavu-core) fc-list 2>/dev/null | grep -iE 'quicksand|dejavu' >/dev/null ;;
      xvfb) command -v Xvfb >/dev/null ;;
      xdotool | ffmpeg) command -v "$package" >/dev/null ;;
    esac || echo "Missing: your system's equivalent of the Debian package $package" >&2
  done
}

# Builds a project in Release, silently unless that fails.
# Further arguments go to dotnet build.
build_quietly() {
  local output
  if ! output=$(dotnet build "$1" -c Release -v quiet "${@:2}" 2>&1); then
    echo "$output" >&2
    exit 1
  fi
}

# Builds the game in Release unless nothing that goes into it has changed since the last build of it that succeeded, so
# that an unchanged tree opens the game at once. Content is read where it stands, so only the code and the build files
# count. A change made while a build runs is newer than the mark that the build leaves, so the next start builds again.
build_game() {
  local root=$1 program=$1/artifacts/bin/TowerRace/release/TowerRace.dll mark=$1/artifacts/game.built
  if [[ -f $program && -f $mark ]] &&
    [[ -z $(find "$root/src" "$root"/Directory.*.props "$root"/Directory.*.targets -newer "$mark" -print -quit 2>/dev/null) ]]; then
    return 0
  fi

  mkdir -p "$root/artifacts"
  # Each start marks its own build, since two games may be started, and built, at once.
  touch "$mark.$$"
  # shellcheck disable=SC2064 # the mark's name is fixed now, while it is known
  trap "rm -f $(printf %q "$mark.$$")" EXIT
  build_quietly "$root/src/app"
  mv "$mark.$$" "$mark"
}
