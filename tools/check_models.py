#!/usr/bin/env python3
"""Checks the compound ball-and-stick models in assets/Models/Compound/.

For every model: the file parses and names its kind, bonds join existing,
distinct atoms once, the atoms make the compound's formula (exactly for a
molecule, in proportion within one atom for a piece of an ionic solid), bond
orders follow the Lewis structure, bond angles are the chemical ones, colours
are the CPK/Jmol ones, radii keep one proportion to the reference radii, and
the model is about one unit across and centred on the origin. An ionic solid
draws no stick between its ions (only inside an ion, as hydroxide's O-H); its
contacts are found by distance and checked like bonds, with a gap between
the balls. Exits non-zero and lists every fault when anything is wrong.
"""
import json
import math
import os
import sys
from collections import Counter, defaultdict

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")
MODELS = os.path.join(ROOT, "assets", "Models", "Compound")

KEYS = ["H2", "O2", "N2", "Cl2", "HCl", "NaCl", "KCl", "NaF", "LiF", "MgO", "CaO",
        "H2O", "CO", "CO2", "NH3", "CH4", "SO2", "NaOH", "HF", "ZnO", "CuO", "FeS"]

CPK = {"H": "#FFFFFF", "C": "#404040", "N": "#3050F8", "O": "#FF0D0D", "F": "#90E050",
       "Cl": "#1FF01F", "Na": "#AB5CF2", "K": "#8F40D4", "Li": "#CC80FF", "Mg": "#8AFF00",
       "Ca": "#3DFF00", "S": "#FFFF30", "Fe": "#E06633", "Cu": "#C88033", "Zn": "#7D80B0"}

COVALENT = {"H": 0.31, "C": 0.76, "N": 0.71, "O": 0.66, "F": 0.57, "Cl": 1.02, "Na": 1.66, "S": 1.05}
IONIC = {"Li": 0.76, "Na": 1.02, "K": 1.38, "Mg": 0.72, "Ca": 1.00, "Zn": 0.60, "Cu": 0.73,
         "Fe": 0.78, "F": 1.33, "Cl": 1.81, "O": 1.40, "S": 1.84, "H": 0.31}

TETRA = math.degrees(math.acos(-1.0 / 3.0))


def molecule(formula, orders, angles=None, lengths=None):
    return {"kind": "molecule", "formula": formula, "orders": orders,
            "angles": angles or {}, "lengths": lengths or {}}


def solid(cation, anion, angles, max_bonds, formula=None):
    return {"kind": "solid", "ions": (cation, anion), "angles": angles, "max_bonds": max_bonds,
            "formula": formula or {cation: 1, anion: 1}, "covalent": {}}


# Expected structure per key. Angles are per central element, in degrees;
# every angle between two bonds of that atom must be one of them.
# Lengths (angstrom) are used only as ratios between the bonds of a model.
EXPECT = {
    "H2": molecule({"H": 2}, {("H", "H"): 1}),
    "O2": molecule({"O": 2}, {("O", "O"): 2}),
    "N2": molecule({"N": 2}, {("N", "N"): 3}),
    "Cl2": molecule({"Cl": 2}, {("Cl", "Cl"): 1}),
    "HCl": molecule({"H": 1, "Cl": 1}, {("Cl", "H"): 1}),
    "HF": molecule({"H": 1, "F": 1}, {("F", "H"): 1}),
    "CO": molecule({"C": 1, "O": 1}, {("C", "O"): 3}),
    "H2O": molecule({"O": 1, "H": 2}, {("H", "O"): 1}, {"O": [104.5]}),
    "SO2": molecule({"S": 1, "O": 2}, {("O", "S"): 2}, {"S": [119.0]}),
    "NH3": molecule({"N": 1, "H": 3}, {("H", "N"): 1}, {"N": [107.0]}),
    "CH4": molecule({"C": 1, "H": 4}, {("C", "H"): 1}, {"C": [TETRA]}),
    "CO2": molecule({"C": 1, "O": 2}, {("C", "O"): 2}, {"C": [180.0]}),
    # Rock-salt NaOH: Na+ octahedral among hydroxide ions, each O-H (the only stick) along a
    # cube diagonal, so at 54.7 or 125.3 degrees to the Na-O contacts.
    "NaOH": {**solid("Na", "O", [90.0, 180.0], 6, {"Na": 1, "O": 1, "H": 1}),
             "covalent": {("H", "O"): 1}, "angles_at": {"Na": [90.0, 180.0]}},
    "NaCl": solid("Na", "Cl", [90.0, 180.0], 6),
    "KCl": solid("K", "Cl", [90.0, 180.0], 6),
    "NaF": solid("Na", "F", [90.0, 180.0], 6),
    "LiF": solid("Li", "F", [90.0, 180.0], 6),
    "MgO": solid("Mg", "O", [90.0, 180.0], 6),
    "CaO": solid("Ca", "O", [90.0, 180.0], 6),
    # Wurtzite with c/a = 1.602, u = 0.382: every ion in a slightly squashed tetrahedron.
    "ZnO": solid("Zn", "O", [108.1, 110.8], 4),
    # Tenorite: Cu square-planar (84.3/95.7 cis, 180 trans); the Cu-O-Cu
    # angles of its distorted O tetrahedron are 95.7, 104.0, 108.8, 145.8.
    "CuO": {**solid("Cu", "O", [], 4),
            "angles_at": {"Cu": [84.3, 95.7, 180.0], "O": [95.7, 104.0, 108.8, 145.8]}},
    # NiAs type with c/a = 1.706: Fe octahedral (88.3/91.7/180), S in a
    # trigonal prism of Fe (72.9, 88.3, 132.6).
    "FeS": {**solid("Fe", "S", [], 6),
            "angles_at": {"Fe": [88.3, 91.7, 180.0], "S": [72.9, 88.3, 132.6]}},
}

ANGLE_TOL = 0.6


def vec(a, b):
    return [b[i] - a[i] for i in range(3)]


def norm(v):
    return math.sqrt(sum(x * x for x in v))


def angle(u, v):
    c = sum(u[i] * v[i] for i in range(3)) / (norm(u) * norm(v))
    return math.degrees(math.acos(max(-1.0, min(1.0, c))))


def formula_fault(counts, formula, exact):
    """Whether the atoms make the formula: exactly, or (a piece of a solid) each element within
    one atom of the best multiple of the formula."""
    if set(counts) != set(formula):
        return f"elements {sorted(counts)} are not those of the formula {sorted(formula)}"
    if exact:
        return None if counts == Counter(formula) else f"atoms {dict(counts)} are not the formula {formula}"
    k = sum(counts.values()) / sum(formula.values())
    off = {e: counts[e] - k * n for e, n in formula.items()}
    if any(abs(d) > 1.0 + 1e-9 for d in off.values()):
        return f"atoms {dict(counts)} are not in the proportion {formula}"
    return None


def check(key, model, exp):
    faults = []
    want_kind = "molecule" if exp["kind"] == "molecule" else "ionic"
    if model.get("kind") != want_kind:
        faults.append(f"kind {model.get('kind')!r}, expected {want_kind!r}")
    atoms = model.get("atoms")
    bonds = model.get("bonds")
    if not isinstance(atoms, list) or not atoms or not isinstance(bonds, list):
        return ["needs non-empty 'atoms' and a 'bonds' list"]

    for i, a in enumerate(atoms):
        e = a.get("element")
        p = a.get("position")
        if e not in CPK:
            faults.append(f"atom {i}: unknown element {e!r}")
            continue
        if not (isinstance(p, list) and len(p) == 3 and all(isinstance(x, (int, float)) for x in p)):
            faults.append(f"atom {i}: position must be three numbers")
        if not isinstance(a.get("radius"), (int, float)) or a["radius"] <= 0:
            faults.append(f"atom {i}: radius must be positive")
        if str(a.get("color", "")).upper() != CPK[e]:
            faults.append(f"atom {i} ({e}): colour {a.get('color')} is not {CPK[e]}")
    if faults:
        return faults

    pos = [a["position"] for a in atoms]
    el = [a["element"] for a in atoms]
    rad = [a["radius"] for a in atoms]
    fault = formula_fault(Counter(el), exp["formula"], exact=exp["kind"] == "molecule")
    if fault:
        faults.append(fault)

    seen = set()
    nbr = defaultdict(list)
    for n, b in enumerate(bonds):
        ia, ib, order = b.get("a"), b.get("b"), b.get("order")
        if not (isinstance(ia, int) and isinstance(ib, int) and 0 <= ia < len(atoms) and 0 <= ib < len(atoms)):
            faults.append(f"bond {n}: joins an atom that does not exist ({ia}, {ib})")
            continue
        if ia == ib:
            faults.append(f"bond {n}: joins atom {ia} to itself")
            continue
        if order not in (1, 2, 3):
            faults.append(f"bond {n}: order {order!r} is not 1, 2 or 3")
        pair = frozenset((ia, ib))
        if pair in seen:
            faults.append(f"bond {n}: atoms {ia}-{ib} bonded twice")
        seen.add(pair)
        nbr[ia].append(ib)
        nbr[ib].append(ia)
        d = norm(vec(pos[ia], pos[ib]))
        if d <= rad[ia] + rad[ib]:
            faults.append(f"bond {n}: balls {ia} and {ib} overlap, no stick visible")
    if faults:
        return faults
    if exp["kind"] == "solid":
        for b in bonds:
            pair = tuple(sorted((el[b["a"]], el[b["b"]])))
            if exp["covalent"].get(pair) != b["order"]:
                faults.append(f"stick {pair[0]}-{pair[1]}: an ionic solid draws sticks only inside its ions")
        covalent_nbr = nbr
        nbr = contacts(pos, el, rad, exp["ions"], faults)
        for i, ns in covalent_nbr.items():
            nbr[i] = nbr[i] + ns

    # One connected piece.
    reach, todo = {0}, [0]
    while todo:
        for j in nbr[todo.pop()]:
            if j not in reach:
                reach.add(j)
                todo.append(j)
    if len(reach) != len(atoms):
        faults.append(f"{len(atoms) - len(reach)} atoms not connected to the rest")

    # Centred, about one unit across.
    lo = [min(pos[i][k] - rad[i] for i in range(len(atoms))) for k in range(3)]
    hi = [max(pos[i][k] + rad[i] for i in range(len(atoms))) for k in range(3)]
    extent = max(hi[k] - lo[k] for k in range(3))
    if not 0.8 <= extent <= 1.2:
        faults.append(f"model is {extent:.3f} units across, expected about 1")
    centre = [(lo[k] + hi[k]) / 2 for k in range(3)]
    if norm(centre) > 0.03:
        faults.append(f"model centre {[round(c, 3) for c in centre]} is off the origin")

    # Radii in one proportion to the reference radii.
    table = COVALENT if exp["kind"] == "molecule" else IONIC
    ratios = [rad[i] / table[el[i]] for i in range(len(atoms))]
    if max(ratios) / min(ratios) > 1.02:
        faults.append("radii are not in proportion to the " +
                      ("covalent" if table is COVALENT else "ionic") + " radii")

    if exp["kind"] == "molecule":
        for b in bonds:
            pair = tuple(sorted((el[b["a"]], el[b["b"]])))
            want = exp["orders"].get(pair)
            if want is None:
                faults.append(f"unexpected bond {pair[0]}-{pair[1]}")
            elif b["order"] != want:
                faults.append(f"bond {pair[0]}-{pair[1]} has order {b['order']}, expected {want}")
        expected_bonds = sum(exp["formula"].values()) - 1
        if len(bonds) != expected_bonds:
            faults.append(f"{len(bonds)} bonds, expected {expected_bonds}")
        if exp["lengths"]:
            got = {}
            for b in bonds:
                got[tuple(sorted((el[b["a"]], el[b["b"]])))] = norm(vec(pos[b["a"]], pos[b["b"]]))
            (p1, l1), (p2, l2) = list(exp["lengths"].items())
            if p1 in got and p2 in got and abs(got[p1] / got[p2] - l1 / l2) > 0.02:
                faults.append(f"bond length ratio {p1}/{p2} is {got[p1] / got[p2]:.3f}, expected {l1 / l2:.3f}")
        angles_at = exp["angles"]
    else:
        cation, anion = exp["ions"]
        ci = next(i for i in range(len(atoms)) if el[i] == cation)
        ai = next(i for i in range(len(atoms)) if el[i] == anion)
        if (rad[ci] < rad[ai]) != (IONIC[cation] < IONIC[anion]):
            faults.append("cation and anion sizes are the wrong way round")
        for i, ns in nbr.items():
            ions = [j for j in ns if el[j] in (cation, anion)]
            if el[i] in (cation, anion) and len(ions) > exp["max_bonds"]:
                faults.append(f"atom {i} ({el[i]}) has {len(ions)} neighbours, at most {exp['max_bonds']}")
        angles_at = exp.get("angles_at") or {cation: exp["angles"], anion: exp["angles"]}

    for i, ns in nbr.items():
        allowed = angles_at.get(el[i])
        if allowed is None:
            if exp["kind"] == "molecule" and len(ns) > 1:
                faults.append(f"atom {i} ({el[i]}) has {len(ns)} bonds, expected a terminal atom")
            continue
        for x in range(len(ns)):
            for y in range(x + 1, len(ns)):
                t = angle(vec(pos[i], pos[ns[x]]), vec(pos[i], pos[ns[y]]))
                if not any(abs(t - w) <= ANGLE_TOL for w in allowed):
                    faults.append(f"angle {ns[x]}-{i}-{ns[y]} at {el[i]} is {t:.1f} deg, "
                                  f"expected one of {[round(w, 1) for w in allowed]}")
    return faults


def contacts(pos, el, rad, ions, faults):
    """Cation-anion neighbours of an ionic solid: the pairs within 2% of the shortest, which
    must not touch, so a gap shows between the balls."""
    cation, anion = ions
    pairs = [(norm(vec(pos[i], pos[j])), i, j) for i in range(len(pos)) for j in range(i + 1, len(pos))
             if {el[i], el[j]} == {cation, anion}]
    nbr = defaultdict(list)
    if not pairs:
        faults.append("no cation-anion pair")
        return nbr
    shortest = min(d for d, _, _ in pairs)
    for d, i, j in pairs:
        if d <= shortest * 1.02:
            nbr[i].append(j)
            nbr[j].append(i)
            if d <= rad[i] + rad[j]:
                faults.append(f"ions {i} and {j} overlap")
    return nbr


def main():
    failed = False
    for key in KEYS:
        path = os.path.join(MODELS, key + ".json")
        try:
            with open(path, encoding="utf-8") as f:
                model = json.load(f)
        except (OSError, ValueError) as err:
            print(f"FAIL {key}: {err}")
            failed = True
            continue
        faults = check(key, model, EXPECT[key])
        if faults:
            failed = True
            print(f"FAIL {key}")
            for fault in faults:
                print("   ", fault)
        else:
            print(f"ok   {key}: {len(model['atoms'])} atoms, {len(model['bonds'])} bonds")
    extra = sorted(set(n[:-5] for n in os.listdir(MODELS) if n.endswith(".json")) - set(KEYS))
    if extra:
        print("note: models without a known compound:", ", ".join(extra))
    return 1 if failed else 0


if __name__ == "__main__":
    sys.exit(main())
