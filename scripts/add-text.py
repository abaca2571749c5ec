#!/usr/bin/env python3
"""Adds a player-facing text to every language table: the English text in en.json, and the same English text in
each other table until a translator replaces it (the tables must all hold the same ids).

    scripts/add-text.py area.thing "The English text"
"""
import json
import pathlib
import sys

def main() -> int:
    if len(sys.argv) != 3:
        print(__doc__.strip(), file=sys.stderr)
        return 2
    key, english = sys.argv[1], sys.argv[2]
    folder = pathlib.Path(__file__).resolve().parent.parent / "src" / "DoorDuty.Game" / "Content" / "Languages"
    for path in sorted(folder.glob("*.json")):
        table = json.loads(path.read_text(encoding="utf-8"))
        if key in table and path.stem == "en" and table[key] != english:
            print(f"{key} is already in en.json as {table[key]!r}", file=sys.stderr)
            return 1
        table.setdefault(key, english)
        path.write_text(json.dumps(table, ensure_ascii=False, indent=2) + "\n", encoding="utf-8")
    return 0

if __name__ == "__main__":
    sys.exit(main())
