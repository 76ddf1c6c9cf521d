#!/usr/bin/env bash
# Checks the formatting, builds everything and runs every test. Arguments go to `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"

scripts/install-packages.sh --tests
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet build Brambleway.slnx --nologo --verbosity quiet
dotnet test Brambleway.slnx --no-build --nologo "$@"
