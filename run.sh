#!/usr/bin/env bash
# Installs what the game needs (Debian/Ubuntu), builds it in Release and runs it with the given flags.
# Relative paths in the flags are taken from the folder this is run from. The build is skipped when no
# source file changed since the last one this script ran, and its output is shown only when it fails.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
source "$here/scripts/packages.sh"
ensure_packages "${RUNTIME_PACKAGES[@]}"

out="$here/src/Sanguo.Desktop/bin/Release/net10.0"
stamp="$out/.run-sources"

# Path, size and modification time of every build input: an edit, a new, removed or renamed file changes it.
sources() {
    cd "$here"
    find src -name bin -prune -o -name obj -prune -o -type f -printf '%p %s %T@\n'
    find Directory.Build.props .editorconfig -maxdepth 0 -type f -printf '%p %s %T@\n' 2>/dev/null
}

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
current=$(sources | LC_ALL=C sort | md5sum)
if [ ! -f "$out/Sanguo.Desktop.dll" ] || [ ! -f "$stamp" ] || [ "$(cat "$stamp")" != "$current" ]; then
    log=$(mktemp)
    if ! dotnet build "$here/src/Sanguo.Desktop/Sanguo.Desktop.csproj" -c Release -nologo -v q >"$log" 2>&1; then
        cat "$log" >&2
        rm -f "$log" "$stamp"
        echo "run.sh: build failed" >&2
        exit 1
    fi
    rm -f "$log"
    echo "$current" >"$stamp"
fi
exec dotnet "$out/Sanguo.Desktop.dll" "$@"
