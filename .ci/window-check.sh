#!/usr/bin/env bash
# Window check: opens the desktop app under a virtual display with Mesa's software GL, renders
# 120 frames, writes a screenshot and fails when the app fails, the PNG is missing, or the
# picture is nearly uniform. Installs what it needs with apt-get when it is missing.
set -euo pipefail
cd "$(dirname "$0")/.."

# Packages the window needs: the virtual display, GL in software, the X libraries GLFW loads, a TTF font.
packages=(xvfb xauth libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxrandr2 libxinerama1 libxcursor1 libxi6 fonts-dejavu-core)
missing=()
for p in "${packages[@]}"; do
  dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || missing+=("$p")
done
if [ "${#missing[@]}" -gt 0 ]; then
  echo "window check: installing ${missing[*]}"
  if [ "$(id -u)" -eq 0 ]; then sudo=""; elif command -v sudo >/dev/null; then sudo="sudo"; else
    echo "window check: need root or sudo to install ${missing[*]}" >&2; exit 1; fi
  export DEBIAN_FRONTEND=noninteractive
  $sudo apt-get update -qq
  $sudo apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
fi

dotnet build src/Doughway -c Release -nologo -v quiet
app_dll=src/Doughway/bin/Release/net10.0/Doughway.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# Decodes the PNG with the standard library only and checks that it is not a flat picture.
check_png() {
  python3 - "$1" "$2" "$3" <<'PY'
import struct, sys, zlib
path, want_w, want_h = sys.argv[1], int(sys.argv[2]), int(sys.argv[3])
data = open(path, 'rb').read()
if data[:8] != b'\x89PNG\r\n\x1a\n': sys.exit(f"{path}: not a PNG")
pos, idat, w = 8, b'', 0
while pos < len(data):
    n, kind = struct.unpack('>I4s', data[pos:pos + 8]); body = data[pos + 8:pos + 8 + n]; pos += 12 + n
    if kind == b'IHDR': w, h, depth, ctype = struct.unpack('>IIBB', body[:10])
    elif kind == b'IDAT': idat += body
if (w, h) != (want_w, want_h): sys.exit(f"{path}: {w}x{h}, expected {want_w}x{want_h}")
if depth != 8 or ctype not in (2, 6): sys.exit(f"{path}: unexpected format depth={depth} type={ctype}")
bpp = 4 if ctype == 6 else 3
raw, stride = zlib.decompress(idat), w * bpp
prev, rows, i = bytearray(stride), [], 0
for _ in range(h):
    f, line = raw[i], bytearray(raw[i + 1:i + 1 + stride]); i += 1 + stride
    for x in range(stride):
        a = line[x - bpp] if x >= bpp else 0; b = prev[x]; c = prev[x - bpp] if x >= bpp else 0
        if f == 1: line[x] = (line[x] + a) & 255
        elif f == 2: line[x] = (line[x] + b) & 255
        elif f == 3: line[x] = (line[x] + (a + b) // 2) & 255
        elif f == 4:
            p = a + b - c; pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
            line[x] = (line[x] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
    rows.append(line); prev = line
colours, total, total2, n = set(), 0.0, 0.0, 0
for y in range(0, h, 2):
    line = rows[y]
    for x in range(0, w, 2):
        r, g, b = line[x * bpp], line[x * bpp + 1], line[x * bpp + 2]
        colours.add((r, g, b)); v = 0.299 * r + 0.587 * g + 0.114 * b; total += v; total2 += v * v; n += 1
mean = total / n; var = total2 / n - mean * mean
print(f"window check: {path} {w}x{h}, {len(colours)} colours, brightness variance {var:.0f}")
if len(colours) < 200 or var < 100: sys.exit(f"{path}: the picture is nearly uniform")
PY
}

run_shot() {
  local size=$1 w=$2 h=$3 png="$work/shot-$1.png"
  if ! xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$app_dll" --window "$size" --data-dir "$work/data" \
       --screenshot "$png" --frames 120 --check-screenshot; then
    echo "window check: the app failed at $size" >&2; return 1
  fi
  [ -s "$png" ] || { echo "window check: no screenshot written at $size" >&2; return 1; }
  if command -v python3 >/dev/null; then check_png "$png" "$w" "$h"; fi
}

run_shot 540x960 540 960
run_shot 960x540 960 540
echo "window check: passed"
