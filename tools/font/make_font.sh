#!/bin/sh
# Builds the game's UI font: Debian's Noto Sans CJK KR Bold cut down to ASCII, the 2,350 common
# Hangul syllables (KS X 1001) and a few symbols, renamed as its open font licence asks of a
# modified font. Writes BeadSansKR.otf, BeadSansKR.chars.txt and OFL.txt to src/Game/content/fonts.
#
# Needs Debian's fonts-noto-cjk and python3-fonttools (for /usr/bin/python3).
# Run from anywhere:  sh tools/font/make_font.sh
set -eu

here=$(cd "$(dirname "$0")" && pwd)
out="$here/../../src/Game/content/fonts"
src=/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc
py=/usr/bin/python3
family="Bead Sans KR"
psname="BeadSansKR-Bold"

[ -f "$src" ] || { echo "missing $src (apt-get install fonts-noto-cjk)" >&2; exit 1; }
"$py" -c "import fontTools" 2>/dev/null || { echo "fontTools missing (apt-get install python3-fonttools)" >&2; exit 1; }
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The character list: printable ASCII, every syllable of the euc_kr rows 0xB0..0xC8, a few symbols.
"$py" - "$out/BeadSansKR.chars.txt" <<'PY'
import sys
chars = [chr(c) for c in range(0x20, 0x7F)]
for lead in range(0xB0, 0xC9):
    for trail in range(0xA1, 0xFF):
        chars.append(bytes([lead, trail]).decode("euc_kr"))
assert len(chars) == 95 + 2350, len(chars)
chars += list("×·…★☆♥←→↑↓•")
with open(sys.argv[1], "w", encoding="utf-8", newline="") as f:
    f.write("".join(chars))
PY

# Font number 1 of the collection is the Korean face.
"$py" -m fontTools.subset "$src" --font-number=1 \
    --text-file="$out/BeadSansKR.chars.txt" \
    --layout-features='kern,liga,locl,ccmp' \
    --name-IDs='0,1,2,3,4,5,6,7,8,9,10,11,12,13,14,16,17' --name-languages='*' \
    --no-hinting --desubroutinize \
    --output-file="$work/subset.otf"

"$py" - "$work/subset.otf" "$out/BeadSansKR.otf" "$family" "$psname" <<'PY'
import sys
from fontTools.ttLib import TTFont
src, dst, family, psname = sys.argv[1:5]
font = TTFont(src)
name = font["name"]
version = name.getDebugName(5) or "Version 1.0"
new = {
    1: family,
    3: f"{version.split(';')[0].replace('Version ', '')};{psname}",
    4: f"{family} Bold",
    6: psname,
    16: family,
    17: "Bold",
}
name.names = [r for r in name.names if r.nameID not in new]
for nid, text in new.items():
    name.setName(text, nid, 3, 1, 0x409)
# Tell what was changed, next to the original version string.
name.setName(version + "; subset and renamed", 5, 3, 1, 0x409)
# Same bytes on every run: keep the original dates instead of the time of the build.
font.recalcTimestamp = False
font["head"].modified = font["head"].created
cff = font["CFF "].cff
cff.fontNames = [psname]
top = cff.topDictIndex[0]
top.FullName = f"{family} Bold"
top.FamilyName = family
font.save(dst)
PY

# The licence beside the font: a note on what was changed, the original notices, the licence text
# as Debian's copyright file carries it (indented, with '.' for blank lines).
"$py" - "$src" "$out/OFL.txt" "$family" <<'PY'
import sys
from fontTools.ttLib import TTFont
src, dst, family = sys.argv[1:4]
names = TTFont(src, fontNumber=1)["name"]
lines, seen = [], 0
for line in open("/usr/share/doc/fonts-noto-cjk/copyright", encoding="utf-8").read().split("\n"):
    # The first "License: SIL-1.1" only names the licence of the files; the second starts its text.
    if line == "License: SIL-1.1":
        seen += 1
        continue
    if seen < 2:
        continue
    if line.startswith("License:"):
        break
    lines.append("" if line.strip() == "." else line[1:])
assert any("SIL OPEN FONT LICENSE" in l for l in lines), "licence text not found"
with open(dst, "w", encoding="utf-8") as f:
    f.write(f"{family} is a modified version (a subset of its characters, with a new family name) of\n")
    f.write("Noto Sans CJK KR Bold, made by tools/font/make_font.sh from Debian's fonts-noto-cjk package.\n\n")
    f.write(names.getDebugName(0) + "\n")
    f.write(names.getDebugName(7) + "\n\n")
    f.write("\n".join(lines).rstrip() + "\n")
PY

ls -l "$out"
