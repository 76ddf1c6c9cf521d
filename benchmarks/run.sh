#!/usr/bin/env bash
# Measures the release build and prints the table. An argument limits the levels played: benchmarks/run.sh 10
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)

"$root/scripts/install-packages.sh" --tests
dotnet publish "$root/benchmarks" --output "$root/artifacts/benchmarks" --nologo --verbosity quiet
measure=("$root/artifacts/benchmarks/Brambleway.Benchmarks" "$@")
[[ -z ${DISPLAY:-}${WAYLAND_DISPLAY:-} && $OSTYPE == linux* ]] || exec "${measure[@]}"

# Only a window manager can minimise a window, and sound costs nothing unless some device takes it.
export SDL_AUDIO_DRIVER=dummy
exec xvfb-run -a -s "-screen 0 1280x1080x24" sh -c 'openbox >/dev/null 2>&1 & exec "$@"' - "${measure[@]}"
