"""Reads an X window dump on standard input and prints its mean brightness, 0 to 1, from a sample of its pixels."""
import struct
import sys

data = sys.stdin.buffer.read()
if len(data) < 100:
    sys.exit(1)
fields = struct.unpack(">25I", data[:100])
header, width, height = fields[0], fields[4], fields[5]
byte_order, bits, line, colors = fields[7], fields[11], fields[12], fields[19]
if bits != 32:
    sys.exit(f"expected 32 bits a pixel, found {bits}")
pixels = data[header + 12 * colors:]
order = "<" if byte_order == 0 else ">"
total = count = 0
for y in range(0, height, 16):
    for x in range(0, width, 16):
        offset = y * line + 4 * x
        if offset + 4 > len(pixels):
            continue
        value = struct.unpack_from(order + "I", pixels, offset)[0]
        total += ((value >> 16) & 255) + ((value >> 8) & 255) + (value & 255)
        count += 1
print(f"{total / (3 * 255 * count):.3f}" if count else "")
