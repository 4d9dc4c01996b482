#!/usr/bin/env bash
# Fails when the tree is not in the house style of .editorconfig (whitespace, code style, names,
# unused usings), listing each finding; changes nothing. `dotnet format HeroZarof.slnx --severity warn` puts the
# tree right (the same rules, applied).
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
dotnet format HeroZarof.slnx --verify-no-changes --severity warn -v q
echo "check-format: the tree is in the house style"
