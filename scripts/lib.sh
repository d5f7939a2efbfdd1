# Shared by the scripts beside it. They stay in the caller's folder, so that relative paths mean what the caller meant.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en

# Debian's names for what the window loads when it opens, and for what stands in for a screen and a player.
window_packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libx11-xcb1 libxcursor1 libxext6 libxi6 libxinerama1
    libxrandr2 libxrender1 libxxf86vm1)
screen_packages=(xvfb xauth xdotool)

fail() {
    echo "$*" >&2
    exit 1
}

is_linux() { [ "$(uname)" = Linux ]; }

is_installed() { [[ $(dpkg-query -W -f '${db:Status-Status} ' "$1" 2>/dev/null) =~ (^| )installed ]]; }

# Runs a command, and shows its output only if it fails.
quietly() {
    local output
    output=$("$@" 2>&1 </dev/null) || fail "$output"
}

# need PACKAGE...: installs the missing ones, and the ICU library of .NET, where it may; otherwise names them.
need() {
    command -v dotnet >/dev/null || fail "Lumora Vantor needs the .NET 10 SDK, and dotnet is not on the PATH."
    command -v dpkg-query >/dev/null || return 0

    local package missing=() as_root=()
    for package; do is_installed "$package" || missing+=("$package"); done
    # ICU's own package is named after its version, which differs from one release to the next.
    is_installed 'libicu[0-9]*' || missing+=(libicu-dev)
    [ ${#missing[@]} -gt 0 ] || return 0

    if [ "$(id -u)" != 0 ]; then
        sudo -n true 2>/dev/null || fail "Some system packages are missing. Run: sudo apt-get install ${missing[*]}"
        as_root=(sudo -n)
    fi
    echo "Installing ${missing[*]}"
    # One broken source fails the update, although the others may hold all that is needed.
    "${as_root[@]}" apt-get update -qq >/dev/null 2>&1 || true
    quietly "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive \
        apt-get install -y -qq --no-install-recommends -o DPkg::Lock::Timeout=120 "${missing[@]}"
}

# build PROJECT CONFIGURATION: leaves no build server running.
build() { quietly dotnet build "$root/$1" -c "$2" -v quiet --disable-build-servers; }

# build_game release|debug: builds the program unless it is newer than every source, and sets $game to its path.
build_game() {
    game=$root/artifacts/bin/Lumora.Desktop/$1/Lumora.Desktop.dll
    local stamp=$root/artifacts/bin/Lumora.Desktop/$1/.built
    if [ -f "$stamp" ] && [ -z "$(find "$root"/* -path "$root/artifacts" -prune -o -newer "$stamp" -print -quit)" ]; then
        return
    fi

    echo "Building Lumora Vantor..."
    mkdir -p "$(dirname "$stamp")"
    # Dated before the build, so that a file saved meanwhile counts as changed.
    touch "$stamp.next"
    build src/Lumora.Desktop "$([ "$1" = debug ] && echo Debug || echo Release)"
    mv "$stamp.next" "$stamp"
}

# Runs a command on a screen of its own, which goes when the command ends.
on_virtual_screen() {
    if is_linux; then
        xvfb-run -a -s '-screen 0 1920x1080x24 -noreset' "$@"
    else
        "$@"
    fi
}

# run_tests ARGUMENT...: runs built tests and ends with their totals. Running none is a failure.
run_tests() {
    local log status=0
    log=$(mktemp)
    run_tests_into "$log" "$@" || status=1
    test_totals "$log" || status=1
    rm "$log"
    return $status
}

# run_tests_into LOG ARGUMENT...: runs built tests and adds what they print to LOG. Each run leaves a results file,
# with every test's duration, in artifacts/test-results.
run_tests_into() {
    local log=$1
    shift
    on_virtual_screen dotnet test --no-build -c Release --disable-build-servers --blame-hang-timeout 10m \
        --blame-hang-dump-type none --results-directory "$root/artifacts/test-results" \
        --logger "trx;LogFilePrefix=results" "$@" </dev/null 2>&1 |
        tee -a "$log"
}

# test_totals LOG: prints the totals of the runs in LOG, and fails if any test failed or none ran.
test_totals() {
    awk -F '[:,]' '/^(Passed|Failed)! +- Failed:/ { failed += $2; passed += $4 }
        END { printf "%d passed, %d failed\n", passed, failed; exit passed == 0 || failed > 0 }' "$1"
}
