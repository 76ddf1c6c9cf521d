#!/usr/bin/env bash
# Builds the game and starts it. Arguments are settings: ./run.sh --Language=de
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)

"$root/scripts/install-packages.sh"

# Publishing compiles ahead of time, which a plain build does not, and the game starts much sooner for it.
dotnet publish "$root/src/desktop" --output "$root/artifacts/game" --nologo --verbosity quiet
exec "$root/artifacts/game/Brambleway" "$@"
