"""Fails unless the file is a PNG whose pixels are not all one colour (a window that drew nothing).

With --battle it also fails unless the picture shows a battle rather than a menu or an empty field: the HUD's dark bar
along the top, the field in the middle (sky and hills, where a menu has its panel), and the fighter's blue Up and Down
controls in the bottom left corner.
"""
import struct
import sys
import zlib


def pixels(path):
    data = open(path, "rb").read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise SystemExit(f"{path}: not a PNG")
    pos, idat, header = 8, b"", None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    width, height, depth, colour, _, _, interlace = header
    channels = {0: 1, 2: 3, 3: 1, 4: 2, 6: 4}[colour]
    if depth != 8 or interlace:
        raise SystemExit(f"{path}: only 8-bit, non-interlaced PNGs are checked")
    raw = zlib.decompress(idat)
    stride = width * channels
    previous = bytearray(stride)
    rows = []
    for y in range(height):
        start = y * (stride + 1)
        kind, row = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            left = row[i - channels] if i >= channels else 0
            up = previous[i]
            corner = previous[i - channels] if i >= channels else 0
            if kind == 1:
                row[i] = (row[i] + left) & 255
            elif kind == 2:
                row[i] = (row[i] + up) & 255
            elif kind == 3:
                row[i] = (row[i] + (left + up) // 2) & 255
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                row[i] = (row[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
        rows.append(bytes(row))
        previous = row
    return width, height, channels, rows


FIGHTER_CONTROLS = (0x3B, 0x6E, 0xA8)


def share(rows, channels, width, height, box, test):
    """The share of the sampled pixels inside box (fractions of the picture: left, top, right, bottom) that pass test."""
    left, top, right, bottom = (int(box[0] * width), int(box[1] * height), int(box[2] * width), int(box[3] * height))
    hits = total = 0
    for y in range(top, bottom, 2):
        row = rows[y]
        for x in range(left, right, 2):
            pixel = row[x * channels:x * channels + 3]
            total += 1
            hits += test(pixel)
    return hits / max(total, 1)


def battle(rows, channels, width, height):
    checks = {
        "HUD bar along the top (dark)": (share(rows, channels, width, height, (0.05, 0.0, 0.95, 0.14), lambda p: sum(p) / 3 < 70), 0.2),
        "field in the middle (sky, hills)": (share(rows, channels, width, height, (0.35, 0.35, 0.65, 0.6), lambda p: sum(p) / 3 > 150), 0.5),
        "fighter's controls bottom left (blue)": (share(rows, channels, width, height, (0.0, 0.8, 0.3, 1.0),
                                                        lambda p: all(abs(a - b) <= 12 for a, b in zip(p, FIGHTER_CONTROLS))), 0.05),
    }
    failed = []
    for name, (value, least) in checks.items():
        print(f"  {name}: {value:.0%} of its area (at least {least:.0%})")
        if value < least:
            failed.append(name)
    return failed


def main():
    path = sys.argv[1]
    width, height, channels, rows = pixels(path)
    colours = set()
    for row in rows[::4]:
        for x in range(0, len(row), channels * 4):
            colours.add(row[x:x + channels])
    print(f"{path}: {width}x{height}, {len(colours)} colours in a sample of its pixels")
    if len(colours) < 2:
        raise SystemExit(f"{path}: the picture is one flat colour")
    if "--battle" in sys.argv[2:]:
        failed = battle(rows, channels, width, height)
        if failed:
            raise SystemExit(f"{path}: not a battle: no " + ", no ".join(failed))


main()
