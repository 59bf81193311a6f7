# Shared by ./play, ./test and ./dev.
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

game_packages=(fonts-lato fonts-noto-core fonts-noto-cjk fonts-wqy-microhei libfontconfig1 libgl1 libgl1-mesa-dri
  libx11-6 libxext6 libxcursor1 libxi6 libxrandr2 libxfixes3 libxss1 libxtst6)

# The runtime as the game runs in it, for ./play and the benchmark; it must be set before the runtime starts. The youngest
# generation's budget would follow the size of the processor's cache, and the collector keeps that much committed although the
# frames collect in their spare time once 1 MB has piled up. At the peak of memory, free managed memory fell from some 19 MB to 12
# with a budget of 4 MB and to 15 with 8 MB. The next generation's budget is held to 2 MB: what the screens made ahead of time
# leave there was otherwise promoted 5 to 7 MB at once, in a collection that paused the hub's first seconds up to 21 ms on a quiet
# machine and 27 beside a parallel build.
game_runtime=(DOTNET_GCgen0size=0x600000 DOTNET_GCGen1MaxBudget=0x200000)

command -v dotnet >/dev/null || { echo "Duzezadur needs the .NET 10 SDK: 'dotnet' was not found." >&2; exit 1; }

# On Debian and its relatives, installs those of the named packages that are missing. Without root and without sudo it says in one
# line what to install, and fails.
install_packages() {
  command -v dpkg-query >/dev/null && command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *'ok installed'* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  if ((EUID != 0)); then
    command -v sudo >/dev/null || {
      echo "Missing system packages; as root, run: apt-get install ${missing[*]}" >&2
      return 1
    }
    as_root=(sudo)
  fi
  echo "Installing system packages: ${missing[*]}"
  local clusters
  clusters=$(pg_lsclusters -h 2>/dev/null || true)
  "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null || return
  # The tests start PostgreSQL servers of their own: the server that installing the package set up on port 5432 goes again.
  local version name rest
  pg_lsclusters -h 2>/dev/null | while read -r version name rest; do
    grep -qE "^$version +$name " <<<"$clusters" || "${as_root[@]}" pg_dropcluster --stop "$version" "$name"
  done
}

# build PROJECT CONFIGURATION: silent unless it fails.
build() {
  local log
  log=$(dotnet build "$root/$1" --configuration "$2" --verbosity quiet 2>&1) || { echo "$log" >&2; exit 1; }
}

# publish PROJECT: a Release build compiled ahead of time, in artifacts/publish/NAME/release, that reads the data folder in
# place; silent unless it fails.
publish() {
  local log
  log=$(dotnet publish "$root/$1" --configuration Release --verbosity quiet -p:BundleData=false 2>&1) || { echo "$log" >&2; exit 1; }
}
