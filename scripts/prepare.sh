# Shared by run.sh, test.sh and .ci/run, which source it from the repository's root.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# OpenGL with Mesa's drivers, and the X11 libraries that SDL loads when it opens a window.
APP_PACKAGES=(libgl1 libegl1 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxfixes3 libxi6 libxrandr2)

# What the app's runtime reads only from the environment: the program sets it for itself (RuntimeTuning), and the test host
# and the benchmark, which run the engine in processes of their own, take it from here.
APP_ENVIRONMENT=(DOTNET_GCgen0size=0x400000)

if ! command -v dotnet >/dev/null; then
  echo "Marovia needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
  exit 1
fi

# Installs those of the named Debian packages that are missing. Other systems bring their own.
install_missing() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}" >&2
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2 &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2 ||
    echo "Could not install ${missing[*]}; going on without." >&2
}

# Runs a dotnet command in Release, and shows its output only when it fails.
in_release() {
  local output
  if ! output=$(dotnet "$@" --configuration Release --verbosity quiet 2>&1); then
    echo "$output" >&2
    return 1
  fi
}

build() {
  in_release build "$1"
}

# Builds a project into a folder as machine code, so that a start compiles little. That takes a compiler from NuGet;
# where there is none to be had, the folder gets the ordinary build.
precompile() {
  in_release publish "$1" --output "$2" --no-self-contained -p:PublishReadyToRun=true 2>/dev/null ||
    in_release publish "$1" --output "$2" --no-self-contained
}
