#!/bin/sh
# Prints one "name value unit" line for each figure. Arguments pick benchmarks by name: ./bench.sh Floor
set -e
cd "$(dirname "$0")"
dotnet build bench/Lexhaven.Bench -c Release --nologo -v quiet >&2
exec dotnet artifacts/bin/Lexhaven.Bench/release/Lexhaven.Bench.dll "$@"
