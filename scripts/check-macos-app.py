#!/usr/bin/env python3
"""Checks a built "Door Duty.app" as far as it can be checked away from a Mac.

  scripts/check-macos-app.py "Door Duty.app"

- Info.plist parses, names an executable that is there and executable, an icon that is there, a bundle id and the
  version;
- every Mach-O file in Contents/MacOS is for arm64 (the one architecture the app is built for);
- every one carries a code signature whose code directory matches the file page by page (Apple silicon refuses to
  run or load code whose signature is missing or does not match; an ad-hoc signature is enough for that);
- no file needs a newer macOS than the plist's LSMinimumSystemVersion (the Finder turns away an older system with a
  clear message; a library that needs a newer one would instead fail while the game starts);
- the .icns holds the sizes the Finder and the Dock use.
Prints one line per finding and exits 1 when any check fails.
"""
import hashlib
import os
import plistlib
import struct
import sys

MH_MAGIC_64 = 0xFEEDFACF
CPU_TYPE_ARM64 = 0x0100000C
LC_CODE_SIGNATURE = 0x1D
LC_BUILD_VERSION = 0x32
LC_VERSION_MIN_MACOSX = 0x24
CSMAGIC_EMBEDDED_SIGNATURE = 0xFADE0CC0
CSMAGIC_CODEDIRECTORY = 0xFADE0C02
HASHES = {1: hashlib.sha1, 2: hashlib.sha256}
ICON_KINDS = {"icp4": 16, "icp5": 32, "icp6": 64, "ic07": 128, "ic08": 256, "ic09": 512, "ic10": 1024}

failures = []


def fail(message):
    failures.append(message)
    print(f"FAIL {message}")


def version(text):
    return tuple(int(p) for p in text.split("."))


def nibbles(value):
    return (value >> 16, (value >> 8) & 0xFF, value & 0xFF)


def macho(path):
    """(cputype, minimum macOS, signature check message or None when sound) of a thin 64-bit Mach-O file, or None."""
    with open(path, "rb") as f:
        data = f.read()
    if len(data) < 32 or struct.unpack_from("<I", data, 0)[0] != MH_MAGIC_64:
        return None
    cputype, _, _, ncmds, _ = struct.unpack_from("<iiIII", data, 4)
    offset, minimum, signature = 32, None, None
    for _ in range(ncmds):
        cmd, size = struct.unpack_from("<II", data, offset)
        if cmd == LC_BUILD_VERSION:
            minimum = nibbles(struct.unpack_from("<I", data, offset + 12)[0])
        elif cmd == LC_VERSION_MIN_MACOSX:
            minimum = nibbles(struct.unpack_from("<I", data, offset + 8)[0])
        elif cmd == LC_CODE_SIGNATURE:
            signature = struct.unpack_from("<II", data, offset + 8)
        offset += size
    return cputype & 0xFFFFFFFF, minimum, verify(data, signature)


def verify(data, signature):
    """None when the embedded code directory's page hashes match the file, otherwise what is wrong."""
    if signature is None:
        return "has no code signature"
    start, _ = signature
    magic, _, count = struct.unpack_from(">III", data, start)
    if magic != CSMAGIC_EMBEDDED_SIGNATURE:
        return "has a damaged code signature"
    for i in range(count):
        _, blob = struct.unpack_from(">II", data, start + 12 + i * 8)
        cd = start + blob
        if struct.unpack_from(">I", data, cd)[0] != CSMAGIC_CODEDIRECTORY:
            continue
        _, _, _, flags, hash_offset, _, _, slots, limit, hash_size, hash_type, _, page_log = struct.unpack_from(">IIIIIIIIIBBBB", data, cd)
        if hash_type not in HASHES:
            return f"signs with an unknown hash (type {hash_type})"
        page = 1 << page_log if page_log else limit
        for slot in range(slots):
            chunk = data[slot * page:min((slot + 1) * page, limit)]
            expected = data[cd + hash_offset + slot * hash_size:cd + hash_offset + (slot + 1) * hash_size]
            if HASHES[hash_type](chunk).digest()[:hash_size] != expected:
                return f"has a code signature that does not match page {slot}"
        return None
    return "has a code signature without a code directory"


def main(app):
    contents = os.path.join(app, "Contents")
    try:
        with open(os.path.join(contents, "Info.plist"), "rb") as f:
            plist = plistlib.load(f)
    except (OSError, plistlib.InvalidFileException) as e:
        fail(f"Info.plist cannot be read: {e}")
        return
    for key in ("CFBundleIdentifier", "CFBundleExecutable", "CFBundleShortVersionString", "CFBundleVersion", "CFBundleIconFile", "LSMinimumSystemVersion"):
        if not plist.get(key):
            fail(f"Info.plist has no {key}")
    if plist.get("CFBundlePackageType") != "APPL":
        fail("Info.plist does not say the bundle is an application (CFBundlePackageType APPL)")
    print(f"ok   Info.plist: {plist.get('CFBundleIdentifier')} {plist.get('CFBundleShortVersionString')}, macOS {plist.get('LSMinimumSystemVersion')} or later")

    executable = os.path.join(contents, "MacOS", plist.get("CFBundleExecutable", ""))
    if not os.path.isfile(executable) or not os.access(executable, os.X_OK):
        fail(f"the executable {executable} is missing or not executable")

    floor = version(plist.get("LSMinimumSystemVersion", "0"))
    checked = 0
    for name in sorted(os.listdir(os.path.join(contents, "MacOS"))):
        path = os.path.join(contents, "MacOS", name)
        found = macho(path) if os.path.isfile(path) else None
        if found is None:
            continue
        checked += 1
        cputype, minimum, problem = found
        if cputype != CPU_TYPE_ARM64:
            fail(f"{name} is not for arm64 (cpu type {cputype:#x})")
        if problem:
            fail(f"{name} {problem}")
        if minimum is None:
            fail(f"{name} does not say which macOS it needs")
        elif minimum[:len(floor)] > floor:
            fail(f"{name} needs macOS {'.'.join(map(str, minimum))}, newer than LSMinimumSystemVersion {plist.get('LSMinimumSystemVersion')}")
    print(f"ok   {checked} Mach-O files in Contents/MacOS checked (arm64, signature, minimum macOS)")

    icon = os.path.join(contents, "Resources", plist.get("CFBundleIconFile", ""))
    try:
        with open(icon, "rb") as f:
            icns = f.read()
    except OSError:
        fail(f"the icon {icon} is missing")
        return
    kinds, offset = set(), 8
    if icns[:4] != b"icns" or struct.unpack_from(">I", icns, 4)[0] != len(icns):
        fail(f"{icon} is not an .icns file")
        return
    while offset < len(icns):
        kind, size = icns[offset:offset + 4].decode("ascii", "replace"), struct.unpack_from(">I", icns, offset + 4)[0]
        body = icns[offset + 8:offset + size]
        if kind in ICON_KINDS:
            width, height = struct.unpack_from(">II", body, 16) if body[:8] == b"\x89PNG\r\n\x1a\n" else (0, 0)
            if (width, height) != (ICON_KINDS[kind], ICON_KINDS[kind]):
                fail(f"{kind} in the icon is not a {ICON_KINDS[kind]} px PNG")
            kinds.add(kind)
        offset += max(size, 8)
    missing = sorted(set(ICON_KINDS) - kinds, key=lambda k: ICON_KINDS[k])
    if missing:
        fail(f"the icon lacks {', '.join(missing)}")
    print(f"ok   the icon holds {', '.join(f'{ICON_KINDS[k]} px' for k in sorted(kinds, key=lambda k: ICON_KINDS[k]))}")


if __name__ == "__main__":
    if len(sys.argv) != 2:
        print(__doc__.strip().splitlines()[2].strip(), file=sys.stderr)
        sys.exit(2)
    main(sys.argv[1])
    sys.exit(1 if failures else 0)
