#!/usr/bin/env python3
"""Writes the character set of the committed Chinese font: every GB2312 hanzi and symbol, ASCII,
Latin-1, general and CJK punctuation, full-width forms, plus every character found in the game's
source and content (so a text we write never falls back to a missing-glyph box)."""
import os, sys

root = sys.argv[1]
chars = set()
for hi in range(0xA1, 0xF8):
    for lo in range(0xA1, 0xFF):
        try:
            chars.add(bytes([hi, lo]).decode('gb2312'))
        except UnicodeDecodeError:
            pass
ranges = [(0x20, 0x7E), (0xA0, 0xFF), (0x2000, 0x206F), (0x2190, 0x21FF), (0x2460, 0x24FF),
          (0x2500, 0x257F), (0x3040, 0x30FF), (0x25A0, 0x25FF), (0x2600, 0x26FF), (0x3000, 0x303F), (0xFF00, 0xFFEF)]
for a, b in ranges:
    for c in range(a, b + 1):
        chars.add(chr(c))
for base in ('src', 'content', 'tools'):
    for dp, dn, fn in os.walk(os.path.join(root, base)):
        dn[:] = [d for d in dn if d not in ('bin', 'obj')]
        for f in fn:
            if f.endswith(('.cs', '.json', '.ink', '.txt', '.md')):
                try:
                    chars.update(open(os.path.join(dp, f), encoding='utf-8').read())
                except UnicodeDecodeError:
                    pass
chars = {c for c in chars if ord(c) >= 0x20}
sys.stdout.write(''.join(sorted(chars)))
