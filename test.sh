#!/usr/bin/env bash
# Installs what is missing, checks the formatting, builds both configurations and runs the tests.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

install_missing() {
  local package missing=()
  command -v dpkg-query >/dev/null || return 0
  for package in "$@"; do
    [[ $(dpkg-query -W -f '${Status}' "$package" 2>/dev/null) == *' installed' ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq)
  ((EUID == 0)) || apt=(sudo "${apt[@]}")
  "${apt[@]}" update
  "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >/dev/null
}

# Adds up one of the counters of all result files.
count() {
  cat "$results"/*.trx | grep -o "<Counters.*" | grep -oE " $1=\"[0-9]+\"" | tr -dc '0-9\n' | awk '{ n += $1 } END { print n + 0 }'
}

install_missing xvfb xdotool libgl1 libglx-mesa0 libgl1-mesa-dri libxcursor1 libxi6 libxinerama1 libxrandr2 tzdata

dotnet tool restore >/dev/null
dotnet csharpier check .
dotnet build -c Release -v quiet
dotnet build -c Debug -v quiet

results=artifacts/test-results
rm -rf "$results"
report=(--no-build --logger trx --results-directory "$results" --blame-hang-timeout 20m --blame-hang-dump-type none)
status=0
dotnet test -c Release "${report[@]}" || status=1
# The developer menu exists only in the debug build.
dotnet test tests/Lexhaven.Tests -c Debug --filter Build=Debug "${report[@]}" || status=1

skipped=$(($(count total) - $(count executed)))
echo "$(count passed) passed, $(count failed) failed$( ((skipped == 0)) || echo ", $skipped skipped")"
exit $status
