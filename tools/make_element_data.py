#!/usr/bin/env python3
"""Builds assets/ElementData/data.json from the element fact table.

Usage: make_element_data.py [TABLE] [OUTPUT]

TABLE defaults to ../shared/data/elements.tsv and OUTPUT to
assets/ElementData/data.json, both relative to the repository root.
The corrections in tools/element_corrections.tsv are applied on top of
the table first; each one names the value it replaces, so a run stops
when the table has changed under it. The output is rewritten completely
on every run, and every correction applied is printed.
"""

import csv
import json
import sys
from pathlib import Path

REPO = Path(__file__).resolve().parent.parent
DEFAULT_TABLE = REPO / ".." / "shared" / "data" / "elements.tsv"
DEFAULT_OUTPUT = REPO / "assets" / "ElementData" / "data.json"
CORRECTIONS = REPO / "tools" / "element_corrections.tsv"

# Readers strip exactly this many characters before parsing the number,
# so each suffix has a fixed length: 5, 3 and 2.
DENSITY_UNIT = "g/cm³"
MELTING_UNIT = " °C"
BOILING_UNIT = "°C"
assert (len(DENSITY_UNIT), len(MELTING_UNIT), len(BOILING_UNIT)) == (5, 3, 2)

NO_VALUE = "NA"

# The eleven labels the periodic table colours and filters by.
CATEGORY_LABELS = (
    "Alkali Metal",
    "Alkaline Earth Metal",
    "Halogen",
    "Metalloid",
    "Noble Gas",
    "Transition Metal",
    "Post-Transition Metals",
    "Non-Metal",
    "Actinides",
    "Lanthanides",
    "Unknown",
)

# Table spellings that differ from the labels; anything else must already
# be a label, or the run fails.
CATEGORY_ALIASES = {
    "Post-Transition Metal": "Post-Transition Metals",
    "Nonmetal": "Non-Metal",
    "Noble Gases": "Noble Gas",
    "Lanthanide": "Lanthanides",
    "Actinide": "Actinides",
}

OLD_GROUPS = {
    1: "IA", 2: "IIA", 3: "IIIB", 4: "IVB", 5: "VB", 6: "VIB", 7: "VIIB",
    8: "VIIIB", 9: "VIIIB", 10: "VIIIB", 11: "IB", 12: "IIB",
    13: "IIIA", 14: "IVA", 15: "VA", 16: "VIA", 17: "VIIA", 18: "VIIIA",
}

NOBLE_GASES = ((86, "Rn"), (54, "Xe"), (36, "Kr"), (18, "Ar"), (10, "Ne"), (2, "He"))

# Field order is the declaration order of the element record.
FIELDS = (
    "atomicMass", "electroNegativity", "atomicRadiusCalculated",
    "atomicRadiusEmpirical", "atomicNumber", "firstIonizationEnergy",
    "symbol", "name", "oldGroupNumber", "newGroupNumber", "period", "block",
    "type", "valence", "phase", "electronicStructureInInteger",
    "completeElectronicStructure", "essentialElectronicStructure",
    "electronicStructure", "stableIsotope", "electronAffinity",
    "discoveryYearAndPlace", "density", "meltingPoint", "boilingPoint",
)


def real(cell):
    return float(cell) if cell.strip() else 0.0


def integer(cell):
    return int(round(float(cell))) if cell.strip() else 0


def with_unit(cell, unit):
    cell = cell.strip()
    if not cell:
        return NO_VALUE
    float(cell)  # a malformed number should stop the run, not reach a panel
    return cell + unit


def category(cell):
    label = CATEGORY_ALIASES.get(cell.strip(), cell.strip())
    if label not in CATEGORY_LABELS:
        raise ValueError(f"unknown category {cell!r}")
    return label


def subshells(config):
    """'1s2 2s1' -> [('1s', 2), ('2s', 1)]"""
    result = []
    for part in config.split():
        shell = part[:2]
        if not (shell[0].isdigit() and shell[1] in "spdf" and part[2:].isdigit()):
            raise ValueError(f"bad subshell {part!r} in {config!r}")
        result.append((shell, int(part[2:])))
    return result


def shell_counts(config):
    """Electrons per shell, innermost first: '2,8,1'."""
    counts = {}
    for shell, electrons in subshells(config):
        n = int(shell[0])
        counts[n] = counts.get(n, 0) + electrons
    return ",".join(str(counts.get(n, 0)) for n in range(1, max(counts) + 1))


def shorthand(number, config, configs):
    """Noble-gas shorthand: '[Ne] 3s1'. Hydrogen and helium have no core."""
    for core_number, core_symbol in NOBLE_GASES:
        if core_number >= number:
            continue
        core = dict(subshells(configs[core_number]))
        own = subshells(config)
        if all(dict(own).get(s) == e for s, e in core.items()):
            rest = " ".join(f"{s}{e}" for s, e in own if s not in core)
            return f"[{core_symbol}] {rest}"
    return config


def discovery(year, by):
    parts = [p for p in (year.strip(), by.strip()) if p]
    return ", ".join(parts) if parts else NO_VALUE


def record(row, configs):
    number = int(row["atomicNumber"])
    config = row["electronConfiguration"].strip()
    # f-block elements belong to no group; the table leaves their group empty
    group = int(row["group"]) if row["group"].strip() else None
    short = shorthand(number, config, configs)
    values = {
        "atomicMass": real(row["atomicMass"]),
        "electroNegativity": real(row["electronegativityPauling"]),
        "atomicRadiusCalculated": real(row["atomicRadiusCalculatedPm"]),
        "atomicRadiusEmpirical": real(row["atomicRadiusEmpiricalPm"]),
        "atomicNumber": number,
        "firstIonizationEnergy": integer(row["firstIonizationEnergyKJmol"]),
        "symbol": row["symbol"].strip(),
        "name": row["name"].strip(),
        "oldGroupNumber": OLD_GROUPS[group] if group else "",
        "newGroupNumber": str(group) if group else "",
        "period": str(int(row["period"])),
        "block": row["block"].strip(),
        "type": category(row["category"]),
        "valence": row["oxidationStates"].strip() or NO_VALUE,
        "phase": row["phaseAtSTP"].strip() or NO_VALUE,
        "electronicStructureInInteger": shell_counts(config),
        "completeElectronicStructure": config,
        "essentialElectronicStructure": short,
        "electronicStructure": short,
        # The fact table has no isotope column.
        "stableIsotope": NO_VALUE,
        "electronAffinity": with_unit(row["electronAffinityKJmol"], ""),
        "discoveryYearAndPlace": discovery(row["discoveryYear"], row["discoveredBy_or_place"]),
        "density": with_unit(row["densityGcm3"], DENSITY_UNIT),
        "meltingPoint": with_unit(row["meltingPointC"], MELTING_UNIT),
        "boilingPoint": with_unit(row["boilingPointC"], BOILING_UNIT),
    }
    return {field: values[field] for field in FIELDS}


def read_tsv(path):
    with open(path, encoding="utf-8", newline="") as f:
        return list(csv.DictReader(f, delimiter="\t", quoting=csv.QUOTE_NONE))


def correct(rows, corrections):
    """Applies each correction to its row; returns (symbol, column, was, value) for each."""
    by_symbol = {r["symbol"].strip(): r for r in rows}
    applied = []
    for c in corrections:
        row = by_symbol.get(c["symbol"])
        if row is None or c["column"] not in row:
            raise ValueError(f"correction for unknown cell {c['symbol']} {c['column']}")
        cell = row[c["column"]].strip()
        if cell == c["value"]:
            continue  # the table has caught up
        if cell != c["was"]:
            raise ValueError(f"{c['symbol']} {c['column']} is {cell!r} in the table, "
                             f"the correction expects {c['was']!r}")
        row[c["column"]] = c["value"]
        applied.append((c["symbol"], c["column"], c["was"], c["value"]))
    return applied


def convert(table_path, corrections_path=CORRECTIONS):
    rows = read_tsv(table_path)
    applied = correct(rows, read_tsv(corrections_path))
    for symbol, column, was, value in applied:
        print(f"{symbol} {column}: {was or '(empty)'} -> {value or '(empty)'}")
    configs = {int(r["atomicNumber"]): r["electronConfiguration"].strip() for r in rows}
    elements = [record(r, configs) for r in rows]
    numbers = [e["atomicNumber"] for e in elements]
    if numbers != list(range(1, len(elements) + 1)):
        raise ValueError("rows must run 1, 2, 3 ... without gaps")
    return {"elementDataList": elements}


def main(argv):
    table = Path(argv[1]) if len(argv) > 1 else DEFAULT_TABLE
    output = Path(argv[2]) if len(argv) > 2 else DEFAULT_OUTPUT
    data = convert(table)
    output.parent.mkdir(parents=True, exist_ok=True)
    output.write_text(json.dumps(data, ensure_ascii=False, indent=2) + "\n", encoding="utf-8")
    print(f"{len(data['elementDataList'])} elements written to {output.name}")


if __name__ == "__main__":
    main(sys.argv)
