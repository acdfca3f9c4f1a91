#!/usr/bin/env bash
# Installs what the tests need (Debian/Ubuntu), builds everything and runs every test under a virtual
# X server. The last line is "N passed, N failed" (", N skipped" when some were skipped).
set -uo pipefail
cd "$(dirname "$0")"
source scripts/packages.sh
ensure_packages "${RUNTIME_PACKAGES[@]}" xvfb xauth libgl1-mesa-dri libxtst6

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
if ! dotnet build Sanguo.slnx -c Release -nologo -v q; then
    echo "test.sh: build failed"
    echo "0 passed, 0 failed"
    exit 1
fi

results=$(mktemp -d)
trap 'rm -rf "$results"' EXIT
xvfb-run -a -s "-screen 0 1920x1080x24" \
    dotnet test tests/Sanguo.Tests -c Release --no-build -nologo \
    --logger "trx;LogFileName=results.trx" --results-directory "$results"
status=$?

trx=$(find "$results" -name '*.trx' | head -1)
if [ -z "$trx" ]; then
    echo "test.sh: the test run produced no results (exit $status)"
    echo "0 passed, 0 failed"
    exit 1
fi

counters=$(grep -o '<Counters [^>]*>' "$trx" | head -1)
count() { echo "$counters" | grep -o " $1=\"[0-9]*\"" | grep -o '[0-9]*' || echo 0; }
passed=$(count passed)
failed=$(( $(count failed) + $(count error) + $(count timeout) + $(count aborted) ))
skipped=$(count notExecuted)

line="$passed passed, $failed failed"
[ "$skipped" -gt 0 ] && line="$line, $skipped skipped"
[ "$status" -ne 0 ] && [ "$failed" -eq 0 ] && echo "test.sh: the test host failed (exit $status)"
echo "$line"
[ "$status" -eq 0 ] && [ "$failed" -eq 0 ]
