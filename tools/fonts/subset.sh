#!/usr/bin/env bash
# Rebuilds content/fonts/NotoSansSC-{Regular,Bold}.otf from Debian's fonts-noto-cjk collection.
# Needs: apt-get install fonts-noto-cjk python3-fonttools. Run after adding texts with new characters.
set -euo pipefail
top=$(cd "$(dirname "$0")/../.." && pwd)
# Debian's python3-fonttools lives beside the system python
py=${PYTHON:-$( [ -x /usr/bin/python3 ] && echo /usr/bin/python3 || echo python3 )}
python3 "$top/tools/fonts/charset.py" "$top" > /tmp/clipverse-charset.txt
for w in Regular Bold; do
  # face 2 of the collection is Simplified Chinese
  "$py" -m fontTools.subset /usr/share/fonts/opentype/noto/NotoSansCJK-$w.ttc --font-number=2 \
    --text-file=/tmp/clipverse-charset.txt --layout-features='*' --no-hinting \
    --output-file="$top/content/fonts/NotoSansSC-$w.otf"
done
ls -l "$top/content/fonts"
