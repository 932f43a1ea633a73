#!/usr/bin/env python3
"""Fails when a PNG screenshot is missing, unreadable, or a single colour.

Reads 8-bit RGB/RGBA PNGs with the standard library only (zlib), undoing the row filters,
and counts distinct colours on a sampling grid.
"""
import struct
import sys
import zlib


def read_png(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos = 8
    width = height = None
    bit_depth = color_type = None
    idat = bytearray()
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        pos += 12 + length
        if kind == b"IHDR":
            width, height, bit_depth, color_type = struct.unpack(">IIBB", body[:10])
        elif kind == b"IDAT":
            idat += body
        elif kind == b"IEND":
            break
    if width is None or bit_depth != 8 or color_type not in (2, 6):
        raise ValueError(f"unsupported PNG (depth {bit_depth}, colour type {color_type})")
    bpp = 3 if color_type == 2 else 4
    raw = zlib.decompress(bytes(idat))
    stride = width * bpp
    rows = []
    prev = bytearray(stride)
    i = 0
    for _ in range(height):
        ftype = raw[i]
        line = bytearray(raw[i + 1:i + 1 + stride])
        i += 1 + stride
        for x in range(stride):
            a = line[x - bpp] if x >= bpp else 0
            b = prev[x]
            c = prev[x - bpp] if x >= bpp else 0
            if ftype == 1:
                line[x] = (line[x] + a) & 0xFF
            elif ftype == 2:
                line[x] = (line[x] + b) & 0xFF
            elif ftype == 3:
                line[x] = (line[x] + ((a + b) >> 1)) & 0xFF
            elif ftype == 4:
                p = a + b - c
                pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                pred = a if pa <= pb and pa <= pc else (b if pb <= pc else c)
                line[x] = (line[x] + pred) & 0xFF
        rows.append(line)
        prev = line
    return width, height, bpp, rows


def main():
    if len(sys.argv) != 2:
        print("usage: check_screenshot.py FILE.png", file=sys.stderr)
        return 2
    path = sys.argv[1]
    try:
        width, height, bpp, rows = read_png(path)
    except (OSError, ValueError, zlib.error) as e:
        print(f"screenshot check failed: {path}: {e}", file=sys.stderr)
        return 1
    colours = set()
    for y in range(0, height, max(1, height // 48)):
        row = rows[y]
        for x in range(0, width, max(1, width // 64)):
            colours.add(bytes(row[x * bpp:x * bpp + 3]))
    if len(colours) < 8:
        print(f"screenshot check failed: {path} shows only {len(colours)} colour(s)", file=sys.stderr)
        return 1
    print(f"screenshot ok: {path} {width}x{height}, {len(colours)} sampled colours")
    return 0


if __name__ == "__main__":
    sys.exit(main())
