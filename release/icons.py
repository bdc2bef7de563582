"""Wraps the game's painted 256-pixel icon (a PNG) for the other systems' packages.

Both formats may carry a PNG as it is: an ICO (Windows Vista and later) with one directory
entry pointing at it, and an ICNS (macOS) with one 'ic08' (256 x 256) element holding it.

Usage: python3 release/icons.py ICON.png --ico OUT.ico --icns OUT.icns
"""
import argparse
import struct
import sys

PNG_SIGNATURE = b"\x89PNG\r\n\x1a\n"


def read_png(path):
    data = open(path, "rb").read()
    if data[:8] != PNG_SIGNATURE or data[12:16] != b"IHDR":
        sys.exit(f"icons: {path} is not a PNG")
    width, height = struct.unpack(">II", data[16:24])
    if (width, height) != (256, 256):
        sys.exit(f"icons: {path} is {width}x{height}; the packages want 256x256")
    return data


def ico(png):
    # Width and height 0 mean 256 in an ICO directory entry.
    header = struct.pack("<HHH", 0, 1, 1)
    entry = struct.pack("<BBBBHHII", 0, 0, 0, 0, 1, 32, len(png), 6 + 16)
    return header + entry + png


def icns(png):
    element = b"ic08" + struct.pack(">I", 8 + len(png)) + png
    return b"icns" + struct.pack(">I", 8 + len(element)) + element


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("png")
    parser.add_argument("--ico")
    parser.add_argument("--icns")
    args = parser.parse_args()
    png = read_png(args.png)
    if args.ico:
        open(args.ico, "wb").write(ico(png))
    if args.icns:
        open(args.icns, "wb").write(icns(png))


if __name__ == "__main__":
    main()
