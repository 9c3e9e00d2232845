#!/usr/bin/env bash
# Regenerates the screenshot set in docs/screens/ (one PNG per screen and state) from the tap
# scripts in tools/screens/shots/. Each script may start with header lines:
#   # scene: MainScene        the scene to start in (default: the splash)
#   # save: ready-to-upload   a save from tools/screens/saves/ to start from (default: a new install)
#   # prefs: adverts-watched  device preferences from tools/screens/saves/NAME.prefs.json ("@now" is
#                             replaced by the time of the run, so a day's counters hold today)
#   # seed: 1                 the random seed (default 1)
#   # after: 0.5              game seconds to run after the script before the picture (default 0.5)
# Usage: tools/screens/make.sh [--size WxH] [--out DIR] [--check] [NAME-FILTER]
#   --check  also prints, per screen, what the layout check finds (small, clipped or covered texts)
# Needs a display or runs under xvfb-run; builds the game once in Release.
set -euo pipefail
top=$(cd "$(dirname "$0")/../.." && pwd)
size=540x960; out="$top/docs/screens"; filter=""; check=""
while [ $# -gt 0 ]; do
  case "$1" in
    --size) size=$2; shift 2 ;;
    --out) out=$2; shift 2 ;;
    --check) check=--check-layout; shift ;;
    *) filter=$1; shift ;;
  esac
done
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" --size "$size" --out "$out" ${check:+--check} $filter
fi
export ALSOFT_DRIVERS=null CLIPVERSE_TIME_URL=https://127.0.0.1:1/
dotnet build "$top/src/Clipverse.Desktop" -c Release -v q -nologo >/dev/null
game="$top/src/Clipverse.Desktop/bin/Release/net10.0/Clipverse"
mkdir -p "$out"
[ "$size" = 540x960 ] || out="$out/$size"
mkdir -p "$out"
fail=0
for script in "$top"/tools/screens/shots/*.tap; do
  name=$(basename "$script" .tap)
  [ -n "$filter" ] && [[ "$name" != *"$filter"* ]] && continue
  header() { sed -n "s/^# $1: *//p" "$script" | head -n 1; }
  scene=$(header scene); save=$(header save); prefs=$(header prefs); seed=$(header seed); after=$(header after)
  data=$(mktemp -d)
  [ -n "$save" ] && cp "$top/tools/screens/saves/$save.json" "$data/save.json"
  [ -n "$prefs" ] && sed "s|@now|$(date -u '+%m/%d/%Y %H:%M:%S')|" "$top/tools/screens/saves/$prefs.prefs.json" > "$data/prefs.json"
  args=(--screenshot "$out/$name.png" --size "$size" --seed "${seed:-1}" --after "${after:-0.5}" --script "$script")
  [ -n "$scene" ] && args+=(--scene "$scene")
  [ -n "$check" ] && args+=("$check")
  if CLIPVERSE_DATA_DIR="$data" "$game" "${args[@]}" >"$data/out" 2>"$data/err"; then
    echo "ok   $name"
    sed -n 's/^layout: /     /p' "$data/out"
  else
    echo "FAIL $name: $(tail -n 1 "$data/err")"; fail=1
  fi
  rm -rf "$data"
done
exit $fail
