# Shared by run.sh, test.sh and bench.sh: where things are, and what must be installed.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Left to itself, the C allocator keeps what the driver's many threads have freed: well over 100 MB in a long run.
export MALLOC_ARENA_MAX=2 MALLOC_MMAP_THRESHOLD_=262144

client_packages=(
    libluajit-5.1-2 lua-cjson lua-socket
    libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxcursor1 libxi6 libxinerama1 libxrandr2
    fonts-wqy-microhei ffmpeg espeak-ng
)
test_packages=(xvfb xauth xdotool mosquitto mosquitto-clients)

fail() {
    echo "corvane: $*" >&2
    exit 1
}

command -v dotnet >/dev/null || fail "the .NET 10 SDK is needed: install it and put dotnet on the PATH."

# Installs those of the given Debian packages that are missing.
install_packages() {
    if ! command -v dpkg-query >/dev/null; then
        echo "corvane: this is not Debian; make sure that you have the likes of: $*" >&2
        return
    fi

    local missing=() package sudo=()
    for package in "$@"; do
        [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
    done
    ((${#missing[@]})) || return 0

    echo "Installing Debian packages: ${missing[*]}" >&2
    ((EUID == 0)) || sudo=(sudo)
    {
        "${sudo[@]}" apt-get update -qq &&
            "${sudo[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}"
    } >/dev/null || fail "could not install the packages. As root, run: apt-get install ${missing[*]}"
}

# Builds a project or solution in the release configuration; says nothing unless that fails.
build() {
    local output
    output=$(dotnet build "$1" --configuration Release --verbosity quiet 2>&1) || {
        echo "$output" >&2
        fail "the build failed."
    }
}
