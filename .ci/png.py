#!/usr/bin/env python3
"""The screenshots CI checks, read with nothing but the standard library.

  png.py colours SHOT      the shot is a full-size canvas of more than one flat colour
  png.py compare SHOT REF  the shot draws what the reference does, within the software renderer's tolerance
"""
import struct
import sys
import zlib

WIDTH, HEIGHT = 1242, 2688
# A pixel differs when one of its channels is off by more than this; a shot fails when more than
# LIMIT of its pixels differ (0.1 %, a square of 58 pixels: a lost icon or label fails). The same machine
# draws the same bytes, so the slack is only for a software renderer that rounds an edge or a gradient a
# little otherwise.
THRESHOLD = 32
LIMIT = 0.001


def chunks(path):
    try:
        data = open(path, "rb").read()
    except OSError as e:
        sys.exit(f"FAIL: cannot read {path}: {e.strerror}")
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit(f"FAIL: {path} is not a PNG")
    pos, idat, header = 8, [], None
    while pos < len(data):
        n, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + n]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat.append(body)
        pos += 12 + n
    w, h, depth, ctype = header[:4]
    if (w, h) != (WIDTH, HEIGHT):
        sys.exit(f"FAIL: {path} is {w}x{h}, not {WIDTH}x{HEIGHT}")
    if depth != 8 or ctype not in (2, 6) or header[6] != 0:
        sys.exit(f"FAIL: {path} has an unexpected PNG format (depth {depth}, colour type {ctype}, interlace {header[6]})")
    return header, zlib.decompress(b"".join(idat))


def rows(header, raw):
    """Each row's pixel bytes, unfiltered. Sub and Up add whole rows at once as big integers whose
    bytes never carry into each other; Average and Paeth go byte by byte."""
    w, h, _, ctype = header[:4]
    bpp = 3 if ctype == 2 else 4
    stride = w * bpp
    low = int.from_bytes(b"\x7f" * stride, "big")
    high = int.from_bytes(b"\x80" * stride, "big")

    def add(x, y):
        return ((x & low) + (y & low)) ^ ((x ^ y) & high)

    prev = bytes(stride)
    for y in range(h):
        start = y * (stride + 1)
        f, line = raw[start], raw[start + 1:start + 1 + stride]
        if f == 0:
            cur = line
        elif f == 2:
            cur = add(int.from_bytes(line, "big"), int.from_bytes(prev, "big")).to_bytes(stride, "big")
        elif f == 1:
            # Each byte adds the reconstructed one bpp to its left: a running sum per channel.
            x, k = int.from_bytes(line, "big"), bpp
            while k < stride:
                x = add(x, x >> (8 * k))
                k *= 2
            cur = x.to_bytes(stride, "big")
        else:
            out = bytearray(line)
            for i in range(stride):
                a = out[i - bpp] if i >= bpp else 0
                b = prev[i]
                if f == 3:
                    out[i] = (out[i] + ((a + b) >> 1)) & 255
                else:
                    c = prev[i - bpp] if i >= bpp else 0
                    p = a + b - c
                    pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
                    out[i] = (out[i] + (a if pa <= pb and pa <= pc else b if pb <= pc else c)) & 255
            cur = bytes(out)
        yield cur
        prev = cur


def colours(path):
    header, raw = chunks(path)
    bpp = 3 if header[3] == 2 else 4
    seen = set()
    for y, line in enumerate(rows(header, raw)):
        if y % 8 == 0:
            for x in range(0, header[0], 8):
                seen.add(line[x * bpp:x * bpp + 3])
    print(f"{path}: {len(seen)} distinct colours in a sample of its pixels")
    if len(seen) < 16:
        sys.exit(f"FAIL: {path} is (nearly) one flat colour")


def compare(shot, ref):
    (hs, rs), (hr, rr) = chunks(shot), chunks(ref)
    total = WIDTH * HEIGHT
    if hs == hr and rs == rr:
        # The same filtered bytes are the same pixels: no need to unfilter them.
        differ, box = 0, None
    else:
        bs, br = (3 if hs[3] == 2 else 4), (3 if hr[3] == 2 else 4)
        differ, box = 0, None
        for y, (a, b) in enumerate(zip(rows(hs, rs), rows(hr, rr))):
            if bs == br and a == b:
                continue
            for x in range(WIDTH):
                pa, pb = a[x * bs:x * bs + 3], b[x * br:x * br + 3]
                if pa != pb and max(abs(pa[0] - pb[0]), abs(pa[1] - pb[1]), abs(pa[2] - pb[2])) > THRESHOLD:
                    differ += 1
                    box = (x, y, x, y) if box is None else (min(box[0], x), min(box[1], y), max(box[2], x), y)
    share = differ / total
    where = f", within x {box[0]}-{box[2]}, y {box[1]}-{box[3]}" if box else ""
    print(f"{shot} vs {ref}: {differ} of {total} pixels ({share:.3%}) differ by more than {THRESHOLD}{where}")
    if share > LIMIT:
        sys.exit(f"FAIL: {shot} differs from {ref} in more than {LIMIT:.1%} of its pixels")


if __name__ == "__main__":
    if len(sys.argv) == 3 and sys.argv[1] == "colours":
        colours(sys.argv[2])
    elif len(sys.argv) == 4 and sys.argv[1] == "compare":
        compare(sys.argv[2], sys.argv[3])
    else:
        sys.exit(__doc__)
