#!/usr/bin/env python3
"""Writes assets/Models/Shells/<Symbol>.json: the electron shells of each card element.

Read from the element data (assets/ElementData/data.json): each shell's electrons, grouped by the
subshell they occupy, come from the element's full configuration, so the d-block exceptions
(Cr 3d5 4s1, Cu 3d10 4s1) follow by themselves. The marker is "Green" for a metal, whose outer
electrons are given away when it reacts; non-metals, metalloids and noble gases, which share,
take or keep electrons, get none. Run from the repository root: python3 tools/make_shell_models.py
"""
import json
import os
import re
import sys

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")
DATA = os.path.join(ROOT, "assets", "ElementData", "data.json")
OUT = os.path.join(ROOT, "assets", "Models", "Shells")
CARDS = 30

METALS = {"Alkali Metal", "Alkaline Earth Metal", "Transition Metal", "Post-Transition Metals", "Lanthanides", "Actinides"}


def shells(configuration):
    """Per principal shell, innermost first, the electrons in its s, p and d subshells."""
    counts = {}
    for term in configuration.split():
        m = re.fullmatch(r"(\d)([spdf])(\d+)", term)
        if not m:
            raise ValueError(f"cannot read {term!r} in {configuration!r}")
        n, sub, k = int(m.group(1)), m.group(2), int(m.group(3))
        counts.setdefault(n, {"s": 0, "p": 0, "d": 0})[sub] += k
    return [counts.get(n, {"s": 0, "p": 0, "d": 0}) for n in range(1, max(counts) + 1)]


def main():
    elements = json.load(open(DATA, encoding="utf-8"))["elementDataList"]
    os.makedirs(OUT, exist_ok=True)
    for e in sorted(elements, key=lambda e: e["atomicNumber"])[:CARDS]:
        layers = shells(e["completeElectronicStructure"])
        if ",".join(str(sum(s.values())) for s in layers) != e["electronicStructureInInteger"]:
            sys.exit(f"{e['symbol']}: {layers} does not give {e['electronicStructureInInteger']}")
        model = {"symbol": e["symbol"], "marker": "Green" if e["type"] in METALS else "", "shells": layers}
        body = ",\n".join("    " + json.dumps(s) for s in layers)
        text = (f'{{\n  "symbol": {json.dumps(model["symbol"])},\n  "marker": {json.dumps(model["marker"])},\n'
                f'  "shells": [\n{body}\n  ]\n}}\n')
        with open(os.path.join(OUT, e["symbol"] + ".json"), "w", encoding="utf-8") as f:
            f.write(text)
        print(f"{e['symbol']}: {e['electronicStructureInInteger']} {model['marker']}", file=sys.stderr)


if __name__ == "__main__":
    main()
