#!/usr/bin/env bash
# Checks the real window: what the graphics card draws, and real X events in real time. Needs a display and xdotool.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
DOTNET_CLI_UI_LANGUAGE=en dotnet test Kiln.Desktop.Tests -c Release --no-build
