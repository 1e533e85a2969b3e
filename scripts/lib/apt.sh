# Shared by the scripts: installs the Debian packages that are missing, with sudo only when not root.
# A name may list alternatives, "libasound2t64|libasound2": any one installed will do, and the first
# one the package lists know is installed otherwise.

# Each query's output is read whole before it is matched: a pipe into "grep -q" would close early, kill the
# writer with SIGPIPE and, under pipefail, turn every match into a failure.
installed() {
    local status
    status=$(dpkg-query -W -f='${Status}' "$1" 2>/dev/null) || return 1
    [[ "$status" == *"install ok installed"* ]]
}

# A package the lists know has a candidate version; an unknown one has none or "(none)".
known() {
    local policy
    policy=$(apt-cache policy "$1" 2>/dev/null) || return 1
    [[ "$policy" =~ Candidate:\ [^\(] ]]
}

need_packages() {
    if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null; then
        echo "Not a Debian-like system: make sure these are installed: $*" >&2
        return 0
    fi
    local wanted=() choice alt found
    for choice in "$@"; do
        found=""
        for alt in ${choice//|/ }; do
            if installed "$alt"; then found=yes; break; fi
        done
        [ -n "$found" ] || wanted+=("$choice")
    done
    [ ${#wanted[@]} -gt 0 ] || return 0

    local sudo=()
    if [ "$(id -u)" -ne 0 ]; then sudo=(sudo); fi
    "${sudo[@]}" apt-get update -qq
    local missing=() unknown=()
    for choice in "${wanted[@]}"; do
        found=""
        for alt in ${choice//|/ }; do
            if known "$alt"; then missing+=("$alt"); found=yes; break; fi
        done
        [ -n "$found" ] || unknown+=("$choice")
    done
    if [ ${#unknown[@]} -gt 0 ]; then
        echo "No package list offers: ${unknown[*]}" >&2
        return 1
    fi
    echo "Installing: ${missing[*]}"
    DEBIAN_FRONTEND=noninteractive "${sudo[@]}" apt-get install -y -qq --no-install-recommends "${missing[@]}"
}

need_dotnet() {
    if ! command -v dotnet >/dev/null; then
        echo "The .NET SDK (10 or later) is needed: https://dot.net" >&2
        exit 1
    fi
}

# What a window needs: GLX with mesa's software renderer when there is no GPU, and ALSA for sound.
WINDOW_PACKAGES=(libgl1 libglx-mesa0 libgl1-mesa-dri "libasound2t64|libasound2")
# What publishing the game as it ships (Native AOT) adds: a C compiler to link it, gcc or clang, and the C library's
# files to link against.
SHIP_PACKAGES=("${WINDOW_PACKAGES[@]}" "gcc|clang" libc6-dev)
# What the tests add: a virtual display to open the windows on, xdotool to play the mouse and keys, and a
# sound server with a null sink to record what the game plays.
TEST_PACKAGES=("${WINDOW_PACKAGES[@]}" xvfb xauth xdotool pulseaudio pulseaudio-utils)
