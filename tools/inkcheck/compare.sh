#!/usr/bin/env bash
# Compares our story runtime (tools/StoryDump) with the reference ink compiler and runtime (inkjs
# 2.4.0, pinned in package-lock.json) on the given .ink files: both dump every path of every knot,
# and any difference is shown as a diff. Exit status: 0 when every file dumps the same, 1 otherwise.
#
#   tools/inkcheck/compare.sh FILE.ink...
set -euo pipefail

here="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
root="$(cd "$here/../.." && pwd)"

if [ "$#" -eq 0 ]; then
  echo "usage: $0 FILE.ink..." >&2
  exit 2
fi
command -v node >/dev/null || { echo "compare.sh: node is needed" >&2; exit 2; }

declare -A seen=()
for f in "$@"; do
  [ -f "$f" ] || { echo "compare.sh: no file $f" >&2; exit 2; }
  name="$(basename "$f")"
  if [ -n "${seen[$name]:-}" ]; then echo "compare.sh: two files named $name" >&2; exit 2; fi
  seen[$name]=1
done

if [ ! -f "$here/node_modules/inkjs/package.json" ]; then
  (cd "$here" && npm ci --silent --no-audit --no-fund)
fi

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

if ! dotnet build "$root/tools/StoryDump" -nologo -v q >"$work/build.log" 2>&1; then
  cat "$work/build.log" >&2
  exit 2
fi
dotnet run --no-build --project "$root/tools/StoryDump" -- --out "$work/ours" "$@" 2>"$work/ours.err" || true
node "$here/compare.js" "$work" "$@"

status=0
same=0
for f in "$@"; do
  name="$(basename "$f")"
  ours="$work/canon/$name.json"
  ref="$work/inkjs/$name.json"
  if [ ! -f "$ours" ] || [ ! -f "$ref" ]; then
    echo "FAIL  $f"
    if [ ! -f "$ours" ]; then
      # A parse error names the file; anything else (a crash) is shown as it came.
      grep -F -- "$f:" "$work/ours.err" | grep -v -e "not followed" -e "stopped after" | sed 's/^/      ours:  /' \
        || grep -v -e "not followed" -e "stopped after" "$work/ours.err" | head -n 20 | sed 's/^/      ours:  /'
    fi
    [ -f "$ref" ] || sed 's/^/      inkjs: /' "$work/inkjs/$name.err"
    status=1
    continue
  fi
  if diff -u --label "inkjs  $f" --label "ours   $f" "$ref" "$ours" >"$work/diff"; then
    echo "same  $f ($(grep -c '"knot":' "$ours") entries)"
    same=$((same + 1))
  else
    echo "DIFF  $f"
    head -n 80 "$work/diff" | sed 's/^/      /'
    status=1
  fi
done
# Paths cut short (a loop of sticky choices runs into the depth cap): a few, and how many.
for notes in "$work/ours.err" "$work/inkjs.notes"; do
  if [ -f "$notes" ] && grep -q -e "not followed" -e "stopped after" "$notes"; then
    n="$(grep -c -e "not followed" -e "stopped after" "$notes")"
    echo "notes from $( [ "$notes" = "$work/ours.err" ] && echo StoryDump || echo inkjs ): $n paths cut short"
    grep -e "not followed" -e "stopped after" "$notes" | head -n 3 | sed 's/^/      /'
  fi
done
echo "$same of $# files dump the same"
exit "$status"
