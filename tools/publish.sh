#!/usr/bin/env bash
# Makes the players' build: the desktop program compiled ahead of time (ReadyToRun) for 64-bit Linux, with its
# content and font beside it, in DIR (default dist/IdleLift). It starts faster than `dotnet run`, which compiles
# the game as it first runs. Run it with the .NET 10 runtime installed: DIR/IdleLift.Desktop
set -euo pipefail
cd "$(dirname "$0")/.."
out=${1:-dist/IdleLift}
dotnet publish src/IdleLift.Desktop -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true \
    -o "$out" -v quiet -nologo
echo "published to $out; start it with $out/IdleLift.Desktop"
