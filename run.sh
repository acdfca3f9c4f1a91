#!/usr/bin/env bash
# Installs what the game needs (Debian/Ubuntu), builds it in Release and runs it with the given flags.
# Relative paths in the flags are taken from the folder this is run from.
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
source "$here/scripts/packages.sh"
ensure_packages "${RUNTIME_PACKAGES[@]}"

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
if ! dotnet build "$here/src/Sanguo.Desktop/Sanguo.Desktop.csproj" -c Release -nologo -v q >&2; then
    echo "run.sh: build failed" >&2
    exit 1
fi
exec dotnet "$here/src/Sanguo.Desktop/bin/Release/net10.0/Sanguo.Desktop.dll" "$@"
