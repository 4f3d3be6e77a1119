#!/usr/bin/env bash
# Retakes the README's pictures: the game's own tour (--tour) in a window, under a virtual screen when there is none.
# Needs xvfb and xauth where no display is set. Takes a few minutes: the castle has to fall for the last picture.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build src/BunkerDuel.Desktop -c Release -v quiet -nologo
run=(dotnet src/BunkerDuel.Desktop/bin/Release/net10.0/BunkerDuel.dll --tour docs/screens --seed "${1:-3}")
if [ -n "${DISPLAY:-}" ]; then "${run[@]}"; else xvfb-run -a -s "-screen 0 1280x720x24" "${run[@]}"; fi
