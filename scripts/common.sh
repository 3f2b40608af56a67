# Shared by ./play, ./test and ./bench.
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
game_packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 fonts-dejavu-core)
test_packages=(xvfb xauth xdotool x11-xkb-utils)

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
# A software renderer frees and takes large blocks in every frame; without these, each goes back to the system.
export MALLOC_TRIM_THRESHOLD_=1000000000 MALLOC_MMAP_THRESHOLD_=33000000
# Each thread that ever painted a picture would otherwise keep a heap of its own.
export MALLOC_ARENA_MAX=2

command -v dotnet >/dev/null || { echo "MeadowHold needs the .NET 10 SDK, and 'dotnet' was not found." >&2; exit 2; }

# Installs those of the named Debian packages that are missing. Other systems bring their own.
install_missing() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *"ok installed"* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || as_root=(sudo)
  echo "Installing ${missing[*]}" >&2
  { "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"; } >/dev/null ||
    echo "Could not install ${missing[*]}; going on without." >&2
}

# Builds a project or the solution for release, in silence unless it fails.
build() {
  local output
  output=$(dotnet build "$root/$1" -c Release -v:q -tl:off -nodeReuse:false "${@:2}" 2>&1) || { echo "$output" >&2; exit 1; }
}

# Builds a program into artifacts/NAME, compiled ahead of time where the compiler for that is to be had.
publish() {
  local output command=(dotnet publish "$root/$1" -c Release -o "$root/artifacts/$2" -p:RunAnalyzers=false -v:q -tl:off -nodeReuse:false)
  local stamp=$root/artifacts/$2/.built

  # Asking the build system takes seconds even when nothing has changed.
  [[ ! -e $stamp || -n $(find "$root/src" "$root"/Directory.* "${@:3}" \( -name bin -o -name obj \) -prune -o -newer "$stamp" -print -quit) ]] || return 0
  "${command[@]}" -p:PublishReadyToRun=true >/dev/null 2>&1 || output=$("${command[@]}" 2>&1) || { echo "$output" >&2; exit 1; }
  touch "$stamp"
}

on_virtual_display() {
  xvfb-run -a -s "-screen 0 1920x1080x24 -noreset" "$@"
}
