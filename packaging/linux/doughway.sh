#!/bin/sh
# Starts Doughway from the folder it lives in (the desktop entry calls this).
here=$(dirname "$(readlink -f "$0")")
exec "$here/Doughway" "$@"
