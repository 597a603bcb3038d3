#!/usr/bin/env bash
# Plays the game: the sandbox's stand-ins of every outside service with the client window (arguments go to
# the sandbox, e.g. --fresh). When the sandbox's own build is newer than every file it is made from, it is
# started directly, sparing the build check of `dotnet run` (about 4 s); the sandbox then skips the content
# and client builds whose inputs are unchanged.
set -euo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

built=tools/Quorin.Sandbox/bin/Debug/net10.0/Quorin.Sandbox.dll
if [ -f "$built" ] && [ -z "$(find tools/Quorin.Sandbox src/Quorin.Network Directory.Build.props content/protocol.json \
    \( -path '*/bin' -o -path '*/obj' \) -prune -o -type f -newer "$built" -print -quit)" ]; then
  echo "The sandbox is unchanged since its last build: the build was skipped."
  exec dotnet "$built" "$@"
fi
exec dotnet run --project tools/Quorin.Sandbox -- "$@"
