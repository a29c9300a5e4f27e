#!/usr/bin/env python3
"""Writes the ball-and-stick models of the compounds to assets/Models/Compound/.

Geometry is built in angstrom from measured bond lengths and angles (or the
crystal structure), then scaled so that each model is about one unit across
and centred on the origin, +Y up. A file's kind is "molecule" or "ionic"; its
bonds are the sticks drawn, so an ionic solid lists only the covalent bonds
inside its ions (the O-H of hydroxide), never a cation-anion contact.
"""
import json
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from cpk import COLORS  # noqa: E402

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "assets", "Models", "Compound")


# Covalent radii (angstrom) for molecules.
COVALENT = {
    "H": 0.31, "C": 0.76, "N": 0.71, "O": 0.66, "F": 0.57, "Cl": 1.02, "Na": 1.66,
    "S": 1.05,
}

# Six-coordinate ionic radii (angstrom) for the ionic solids; zinc four-coordinate, as in
# wurtzite. Hydroxide's hydrogen is drawn at its covalent radius.
IONIC = {
    "Li": 0.76, "Na": 1.02, "K": 1.38, "Mg": 0.72, "Ca": 1.00, "Zn": 0.60,
    "Cu": 0.73, "Fe": 0.78, "F": 1.33, "Cl": 1.81, "O": 1.40, "S": 1.84, "H": 0.31,
}

# Balls are drawn smaller than the radius: molecules so that the sticks stay visible, ions
# so that a gap shows between neighbours. Sodium hydroxide's ions are drawn smaller still,
# so that each hydroxide's hydrogen stands clear of its oxygen.
BALL_FACTOR = {"covalent": 0.45, "ionic": 0.7}
ION_FACTOR = {"NaOH": 0.5}

NON_METALS = {"H", "C", "N", "O", "F", "S", "Cl"}


def sub(a, b):
    return [a[i] - b[i] for i in range(3)]


def add(a, b):
    return [a[i] + b[i] for i in range(3)]


def mul(a, s):
    return [x * s for x in a]


def dist(a, b):
    return math.sqrt(sum((a[i] - b[i]) ** 2 for i in range(3)))


def rad(d):
    return math.radians(d)


# ---- molecules -----------------------------------------------------------

def diatomic(e1, e2, length, order):
    atoms = [(e1, [-length / 2, 0, 0]), (e2, [length / 2, 0, 0])]
    return atoms, [(0, 1, order)]


def bent(centre, outer, length, angle, order):
    # Central atom on top, the two outer atoms below it in the XY plane.
    h = angle / 2
    atoms = [
        (centre, [0, 0, 0]),
        (outer, [-length * math.sin(rad(h)), -length * math.cos(rad(h)), 0]),
        (outer, [length * math.sin(rad(h)), -length * math.cos(rad(h)), 0]),
    ]
    return atoms, [(0, 1, order), (0, 2, order)]


def pyramid(centre, outer, length, angle):
    # Three bonds at polar angle t, 120 degrees apart around the axis:
    # cos(angle) = cos^2 t + sin^2 t cos 120 = 1 - 1.5 sin^2 t.
    c = math.cos(rad(angle))
    sin2 = (2.0 / 3.0) * (1 - c)
    t = math.asin(math.sqrt(sin2))
    atoms = [(centre, [0, 0, 0])]
    for k in range(3):
        phi = rad(90 + 120 * k)
        atoms.append((outer, [length * math.sin(t) * math.cos(phi),
                              -length * math.cos(t),
                              length * math.sin(t) * math.sin(phi)]))
    return atoms, [(0, 1, 1), (0, 2, 1), (0, 3, 1)]


def tetrahedron(centre, outer, length):
    s = length / math.sqrt(3)
    dirs = [[1, 1, 1], [1, -1, -1], [-1, 1, -1], [-1, -1, 1]]
    # Turn so one bond points straight up: nicer when the model spins about Y.
    up = [1 / math.sqrt(3)] * 3
    atoms = [(centre, [0, 0, 0])]
    for d in dirs:
        atoms.append((outer, rotate_to_y(mul(d, s), up)))
    return atoms, [(0, i, 1) for i in range(1, 5)]


def rotate_to_y(v, axis):
    # Rodrigues rotation taking unit vector `axis` onto +Y.
    y = [0, 1, 0]
    k = [axis[1] * y[2] - axis[2] * y[1], axis[2] * y[0] - axis[0] * y[2], axis[0] * y[1] - axis[1] * y[0]]
    sn = math.sqrt(sum(x * x for x in k))
    cs = sum(axis[i] * y[i] for i in range(3))
    if sn < 1e-12:
        return v
    k = [x / sn for x in k]
    kv = [k[1] * v[2] - k[2] * v[1], k[2] * v[0] - k[0] * v[2], k[0] * v[1] - k[1] * v[0]]
    kd = sum(k[i] * v[i] for i in range(3))
    return [v[i] * cs + kv[i] * sn + k[i] * kd * (1 - cs) for i in range(3)]


def linear3(e1, e2, e3, l1, l2, o1, o2):
    atoms = [(e1, [-l1, 0, 0]), (e2, [0, 0, 0]), (e3, [l2, 0, 0])]
    return atoms, [(0, 1, o1), (1, 2, o2)]


# ---- solids --------------------------------------------------------------

def bonds_by_distance(atoms, length, tol=0.05, pair=None):
    bonds = []
    for i in range(len(atoms)):
        for j in range(i + 1, len(atoms)):
            if pair and {atoms[i][0], atoms[j][0]} != set(pair):
                continue
            if abs(dist(atoms[i][1], atoms[j][1]) - length) < tol:
                bonds.append((i, j, 1))
    return bonds


def rock_salt(cation, anion, half_edge, n=3):
    atoms = []
    for i in range(n):
        for j in range(n):
            for k in range(n):
                e = cation if (i + j + k) % 2 == 0 else anion
                atoms.append((e, [i * half_edge, j * half_edge, k * half_edge]))
    return atoms, bonds_by_distance(atoms, half_edge)


def wurtzite(cation, anion, a, c, u):
    # Hexagonal: cations on the hcp sites, anions above them by u*c, every ion tetrahedral.
    # The piece is centred in one of the hexagonal channels that run along c, c axis up.
    axes = [[a, 0, 0], [-a / 2, a * math.sqrt(3) / 2, 0], [0, 0, c]]
    sites = [
        (cation, [1 / 3, 2 / 3, 0]), (cation, [2 / 3, 1 / 3, 0.5]),
        (anion, [1 / 3, 2 / 3, u]), (anion, [2 / 3, 1 / 3, 0.5 + u]),
    ]
    atoms, bonds = crystal_cluster(axes, sites, [0, 0, 0.25], 4.5, 2.05, (cation, anion))
    return [(e, [p[0], p[2], p[1]]) for e, p in atoms], bonds


def sodium_hydroxide(half_edge=2.40, oh=0.97):
    # The cubic (rock-salt) form of NaOH: Na+ and OH- on alternate sites, each hydroxide's
    # hydrogen pointing along a cube diagonal, between three sodium ions.
    atoms, contacts = rock_salt("Na", "O", half_edge)
    towards = [oh / math.sqrt(3)] * 3
    bonds = []
    for i, (e, p) in enumerate(list(atoms)):
        if e == "O":
            atoms.append(("H", add(p, towards)))
            bonds.append((i, len(atoms) - 1, 1))
    return atoms, contacts + bonds


def prune_unbonded(atoms, bonds):
    used = sorted({i for a, b, _ in bonds for i in (a, b)})
    remap = {old: new for new, old in enumerate(used)}
    return [atoms[i] for i in used], [(remap[a], remap[b], o) for a, b, o in bonds]


def prune_dangling(atoms, bonds):
    # Atoms held by a single bond are cut-off edges of the crystal, not part
    # of a closed piece: drop them until every atom keeps two or more bonds.
    while True:
        degree = [0] * len(atoms)
        for a, b, _ in bonds:
            degree[a] += 1
            degree[b] += 1
        keep = [i for i in range(len(atoms)) if degree[i] >= 2]
        if len(keep) == len(atoms):
            return atoms, bonds
        remap = {old: new for new, old in enumerate(keep)}
        atoms = [atoms[i] for i in keep]
        bonds = [(remap[a], remap[b], o) for a, b, o in bonds if a in remap and b in remap]


def crystal_cluster(axes, sites, centre_frac, radius, cutoff, pair):
    """Atoms of a periodic structure within `radius` of a centre, with
    cation-anion bonds shorter than `cutoff`, dangling atoms pruned."""
    def cart(f):
        return [sum(axes[n][i] * f[n] for n in range(3)) for i in range(3)]

    centre = cart(centre_frac)
    atoms = []
    for i in range(-3, 4):
        for j in range(-3, 4):
            for k in range(-3, 4):
                for e, f in sites:
                    p = cart([f[0] + i, f[1] + j, f[2] + k])
                    if dist(p, centre) <= radius and not any(dist(p, q) < 1e-6 for _, q in atoms):
                        atoms.append((e, p))
    bonds = []
    for x in range(len(atoms)):
        for y in range(x + 1, len(atoms)):
            if {atoms[x][0], atoms[y][0]} == set(pair) and dist(atoms[x][1], atoms[y][1]) < cutoff:
                bonds.append((x, y, 1))
    return prune_dangling(atoms, bonds)


def tenorite():
    # CuO, monoclinic C2/c: Cu square-planar in O4, O in a distorted Cu4
    # tetrahedron. Cu on 4c, O on 4e with y = 0.4184.
    a, b, c, beta = 4.6837, 3.4226, 5.1288, 99.54
    y = 0.4184
    axes = [[a, 0, 0], [0, b, 0], [c * math.cos(rad(beta)), 0, c * math.sin(rad(beta))]]
    sites = [
        ("Cu", [0.25, 0.25, 0.0]), ("Cu", [0.75, 0.25, 0.5]),
        ("Cu", [0.75, 0.75, 0.0]), ("Cu", [0.25, 0.75, 0.5]),
        ("O", [0.0, y, 0.25]), ("O", [0.0, 1 - y, 0.75]),
        ("O", [0.5, y + 0.5, 0.25]), ("O", [0.5, 1.5 - y - 1, 0.75]),
    ]
    return crystal_cluster(axes, sites, [0.25, 0.25, 0.125], 3.5, 2.05, ("Cu", "O"))


def troilite():
    # FeS in the NiAs type: Fe octahedral in S6, S trigonal prismatic in Fe6.
    # The piece is one S with its prism of six Fe and their S neighbours.
    a, c = 3.446, 5.877
    axes = [[a, 0, 0], [-a / 2, a * math.sqrt(3) / 2, 0], [0, 0, c]]
    sites = [
        ("Fe", [0, 0, 0]), ("Fe", [0, 0, 0.5]),
        ("S", [1 / 3, 2 / 3, 0.25]), ("S", [2 / 3, 1 / 3, 0.75]),
    ]
    atoms, bonds = crystal_cluster(axes, sites, [1 / 3, 2 / 3, 0.25], 3.5, 2.6, ("Fe", "S"))
    # Hexagonal c axis up.
    return [(e, [p[0], p[2], p[1]]) for e, p in atoms], bonds


MODELS = {
    "H2": ("covalent", diatomic("H", "H", 0.741, 1)),
    "O2": ("covalent", diatomic("O", "O", 1.208, 2)),
    "N2": ("covalent", diatomic("N", "N", 1.098, 3)),
    "Cl2": ("covalent", diatomic("Cl", "Cl", 1.988, 1)),
    "HCl": ("covalent", diatomic("H", "Cl", 1.275, 1)),
    "HF": ("covalent", diatomic("H", "F", 0.917, 1)),
    "CO": ("covalent", diatomic("C", "O", 1.128, 3)),
    "H2O": ("covalent", bent("O", "H", 0.958, 104.5, 1)),
    "SO2": ("covalent", bent("S", "O", 1.431, 119.0, 2)),
    "NH3": ("covalent", pyramid("N", "H", 1.012, 107.0)),
    "CH4": ("covalent", tetrahedron("C", "H", 1.087)),
    "CO2": ("covalent", linear3("O", "C", "O", 1.162, 1.162, 2, 2)),
    "NaOH": ("ionic", sodium_hydroxide()),
    "NaCl": ("ionic", rock_salt("Na", "Cl", 2.820)),
    "KCl": ("ionic", rock_salt("K", "Cl", 3.147)),
    "NaF": ("ionic", rock_salt("Na", "F", 2.317)),
    "LiF": ("ionic", rock_salt("Li", "F", 2.013)),
    "MgO": ("ionic", rock_salt("Mg", "O", 2.106)),
    "CaO": ("ionic", rock_salt("Ca", "O", 2.405)),
    "ZnO": ("ionic", wurtzite("Zn", "O", 3.2496, 5.2042, 0.3819)),
    "CuO": ("ionic", tenorite()),
    "FeS": ("ionic", troilite()),
}


def finish(key, kind, atoms, bonds, size=1.0):
    table = COVALENT if kind == "covalent" else IONIC
    factor = ION_FACTOR.get(key, BALL_FACTOR[kind])
    radii = [table[e] * factor for e, _ in atoms]
    if kind == "ionic":
        # Ions touch without sticks; only a covalent bond inside an ion is drawn.
        bonds = [(a, b, o) for a, b, o in bonds if atoms[a][0] in NON_METALS and atoms[b][0] in NON_METALS]
    lo = [min(p[i] - r for (_, p), r in zip(atoms, radii)) for i in range(3)]
    hi = [max(p[i] + r for (_, p), r in zip(atoms, radii)) for i in range(3)]
    centre = [(lo[i] + hi[i]) / 2 for i in range(3)]
    extent = max(hi[i] - lo[i] for i in range(3))
    s = size / extent
    out_atoms = []
    for (e, p), r in zip(atoms, radii):
        q = mul(sub(p, centre), s)
        out_atoms.append({
            "element": e,
            "position": [round(v, 4) + 0.0 for v in q],
            "radius": round(r * s, 4),
            "color": COLORS[e],
        })
    out_bonds = [{"a": a, "b": b, "order": o} for a, b, o in bonds]
    return {"kind": "molecule" if kind == "covalent" else "ionic", "atoms": out_atoms, "bonds": out_bonds}


def dumps(model):
    # One atom or bond per line keeps diffs readable.
    atoms = ",\n".join("    " + json.dumps(a) for a in model["atoms"])
    bonds = ",\n".join("    " + json.dumps(b) for b in model["bonds"])
    bonds = "\n" + bonds + "\n  " if bonds else ""
    return ('{\n  "kind": ' + json.dumps(model["kind"]) + ',\n  "atoms": [\n' + atoms + '\n  ],\n'
            '  "bonds": [' + bonds + ']\n}\n')


def main():
    os.makedirs(OUT, exist_ok=True)
    for key, (kind, (atoms, bonds)) in MODELS.items():
        model = finish(key, kind, atoms, bonds)
        with open(os.path.join(OUT, key + ".json"), "w", encoding="utf-8") as f:
            f.write(dumps(model))
        print(f"{key}: {len(model['atoms'])} atoms, {len(model['bonds'])} bonds", file=sys.stderr)


if __name__ == "__main__":
    main()
