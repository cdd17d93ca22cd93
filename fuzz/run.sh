#!/usr/bin/env bash
# Fuzzes one of the game's readers with afl-fuzz through SharpFuzz.
#
#   bash fuzz/run.sh TARGET [SECONDS]     TARGET: store | level | config | formats | catalogue
#   bash fuzz/run.sh --replay TARGET FILE...   runs saved inputs once each, uninstrumented
#   bash fuzz/run.sh --show TARGET FILE        prints the text a saved input builds
#
# Installs what it needs (Debian's afl++, the SharpFuzz instrumenter as a local dotnet tool),
# publishes the targets, instruments the game's assemblies and runs afl-fuzz for SECONDS
# (default 600). Crashing and hanging inputs are copied to fuzz/findings/TARGET/; each one
# becomes a test case once its fault is mended.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(dirname "$here")"
out="$here/out"

if [ "${1:-}" = "--replay" ] || [ "${1:-}" = "--show" ]; then
  mode="$1"; shift
  target="$1"; shift
  extra=(); [ "$mode" = "--show" ] && extra=(--show)
  dotnet run --project "$here/Doughway.Fuzz" -c Release -- "$target" "${extra[@]}" "$@"
  exit $?
fi

target="${1:?usage: fuzz/run.sh TARGET [SECONDS]}"
seconds="${2:-600}"
# One build a target, so several targets can run side by side.
bin="$out/bin-$target"

if ! command -v afl-fuzz >/dev/null; then
  echo "Installing afl++ ..."
  apt-get update -qq && apt-get install -y -qq afl++ >/dev/null
fi
(cd "$here" && dotnet tool restore >/dev/null)

# The keys the configuration reading knows, for the record builder of the config target; kept
# beside the targets so a replay decodes a saved input the same way.
grep -ohE '"[a-z][a-zA-Z0-9_]{2,40}"' "$root"/src/Doughway.Game/Config/*.cs | tr -d '"' | sort -u > "$here/Doughway.Fuzz/config-keys.txt"

rm -rf "$bin"
dotnet publish "$here/Doughway.Fuzz" -c Release -o "$bin" -v quiet -nologo >/dev/null
for dll in Doughway.Engine.dll Doughway.Game.dll Doughway.Platform.dll; do
  (cd "$here" && dotnet sharpfuzz "$bin/$dll" >/dev/null)
done

seeds="$out/seeds-$target"
rm -rf "$seeds"; mkdir -p "$seeds"
cp "$here/seeds/$target"/* "$seeds/" 2>/dev/null || true
case "$target" in
  level) for f in "$root"/src/Doughway.Game/Resources/FoodLevels/Level00[1-3].json; do { printf '\x01'; cat "$f"; } > "$seeds/raw-$(basename "$f")"; done ;;
  catalogue) { printf '\x01'; cat "$root"/src/Doughway.Game/Resources/Shop/Accessories.json; } > "$seeds/raw-accessories.json"
             printf '\x00\x05\x03' > "$seeds/edits" ;;
esac
[ -n "$(ls -A "$seeds")" ] || { echo "no seed inputs for '$target' in fuzz/seeds/$target"; exit 2; }

# Words the readers look for, so the fuzzer builds records instead of guessing letters.
dict="$out/$target.dict"
case "$target" in
  config) grep -ohE '"[a-zA-Z][a-zA-Z0-9_]{2,40}"' "$root"/src/Doughway.Game/Config/*.cs ;;
  level) grep -ohE '"[a-zA-Z][a-zA-Z0-9_]{2,40}"' "$root"/src/Doughway.Game/Content/LevelFiles/*.cs "$root"/src/Doughway.Game/Content/*.cs ;;
  catalogue) grep -ohE '"[a-zA-Z][a-zA-Z0-9_]{2,40}"' "$root"/src/Doughway.Game/Shop/*.cs 2>/dev/null ;;
esac | sort -u | sed 's/"/\\"/g; s/.*/"&"/' > "$dict" || true
dict_arg=(); [ -s "$dict" ] && dict_arg=(-x "$dict")

result="$out/$target"
rm -rf "$result"
# The target is the dotnet host, not an instrumented native binary; the run is headless.
export AFL_SKIP_BIN_CHECK=1 AFL_NO_UI=1 AFL_SKIP_CPUFREQ=1 AFL_I_DONT_CARE_ABOUT_MISSING_CRASHES=1
export DOTNET_TieredPGO=0 DOTNET_CLI_TELEMETRY_OPTOUT=1
afl-fuzz -V "$seconds" "${dict_arg[@]}" -i "$seeds" -o "$result" -t 5000 -m none -- dotnet "$bin/Doughway.Fuzz.dll" "$target" \
  > "$out/$target.log" 2>&1 || true

stats="$result/default/fuzzer_stats"
[ -f "$stats" ] || { echo "afl-fuzz did not start; see $out/$target.log"; tail -20 "$out/$target.log"; exit 1; }
execs=$(awk -F: '/^execs_done/ {gsub(/ /,"",$2); print $2}' "$stats")
paths=$(awk -F: '/^corpus_count/ {gsub(/ /,"",$2); print $2}' "$stats")
crashes=$(find "$result/default/crashes" -type f -name 'id:*' | wc -l)
hangs=$(find "$result/default/hangs" -type f -name 'id:*' | wc -l)
echo "$target: ${seconds} s, ${execs} inputs run, ${paths} in the corpus, ${crashes} crashing, ${hangs} hanging"
if [ "$crashes" -gt 0 ] || [ "$hangs" -gt 0 ]; then
  mkdir -p "$here/findings/$target"
  cp "$result"/default/crashes/id:* "$result"/default/hangs/id:* "$here/findings/$target/" 2>/dev/null || true
  echo "copied to fuzz/findings/$target/"
  exit 1
fi
