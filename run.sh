#!/usr/bin/env bash
# Installs what the game needs (Debian/Ubuntu), builds it in Release and runs it with the given flags.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh
ensure_packages "${RUNTIME_PACKAGES[@]}"

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
if ! dotnet build src/Sanguo.Desktop/Sanguo.Desktop.csproj -c Release -nologo -v q >&2; then
    echo "run.sh: build failed" >&2
    exit 1
fi
exec dotnet src/Sanguo.Desktop/bin/Release/net10.0/Sanguo.Desktop.dll "$@"
