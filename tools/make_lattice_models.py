#!/usr/bin/env python3
"""Writes assets/Models/Lattice/<Symbol>.json: the crystal structure of each card element.

Each structure is built in angstrom from its measured cell and atom sites, then scaled to about
one card wide, centred on its Y axis and standing on y = 0. A file names its structure kind and
keeps its cell (origin and three edge vectors, in the file's units), which the content test uses
to check the atoms against the kind: neighbour counts, cell shape, molecule sizes.
Run from the repository root: python3 tools/make_lattice_models.py
"""
import itertools
import json
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from cpk import COLORS  # noqa: E402

OUT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "assets", "Models", "Lattice")
WIDTH = 0.9     # across X and Z, in card widths
HEIGHT = 1.0    # at most, up Y
PHI = (1 + 5 ** 0.5) / 2

# Cell edges in angstrom (room temperature, or the solid the card's text names).
BCC = {"Li": 3.51, "Na": 4.29, "K": 5.33, "V": 3.03, "Cr": 2.91, "Fe": 2.87}
FCC = {"Ne": 4.43, "Al": 4.05, "Ar": 5.26, "Ca": 5.59, "Ni": 3.52, "Cu": 3.61}
HCP = {"He": (3.53, 5.77), "Be": (2.286, 3.584), "Mg": (3.209, 5.211), "Sc": (3.309, 5.273),
       "Ti": (2.951, 4.686), "Co": (2.507, 4.069), "Zn": (2.665, 4.947)}
NOBLE = {"He", "Ne", "Ar"}


# ---- vectors ----------------------------------------------------------------

def add(*vs):
    return [sum(v[i] for v in vs) for i in range(3)]


def mul(v, s):
    return [x * s for x in v]


def sub(a, b):
    return [a[i] - b[i] for i in range(3)]


def dot(a, b):
    return sum(a[i] * b[i] for i in range(3))


def cross(a, b):
    return [a[1] * b[2] - a[2] * b[1], a[2] * b[0] - a[0] * b[2], a[0] * b[1] - a[1] * b[0]]


def norm(v):
    return math.sqrt(dot(v, v))


def unit(v):
    return mul(v, 1 / norm(v))


def dist(a, b):
    return norm(sub(a, b))


def cart(cell, f):
    return add(mul(cell[0], f[0]), mul(cell[1], f[1]), mul(cell[2], f[2]))


def rotate(v, axis, angle):
    # Rodrigues: v turned about a unit axis.
    k = unit(axis)
    c, s = math.cos(angle), math.sin(angle)
    return add(mul(v, c), mul(cross(k, v), s), mul(k, dot(k, v) * (1 - c)))


# ---- a structure being assembled ---------------------------------------------

class Piece:
    def __init__(self, kind, cell, **facts):
        self.kind = kind
        self.cell = cell            # three edge vectors, angstrom
        self.facts = facts          # molecule, packing
        self.atoms = []             # (element, position)
        self.bonds = []             # (i, j, order)
        self.lines = []             # (from, to)
        self.radius = 0.5
        self.stick = 0.0

    def atom(self, element, p):
        for i, (_, q) in enumerate(self.atoms):
            if dist(p, q) < 1e-4:
                return i
        self.atoms.append((element, list(p)))
        return len(self.atoms) - 1

    def bond_within(self, lo, hi):
        for i, j in itertools.combinations(range(len(self.atoms)), 2):
            if lo <= dist(self.atoms[i][1], self.atoms[j][1]) <= hi:
                self.bonds.append((i, j, 1))

    def prune_dangling(self):
        # Atoms held by one bond are ragged edges of the sheet: drop them until none is left.
        while True:
            degree = [0] * len(self.atoms)
            for i, j, _ in self.bonds:
                degree[i] += 1
                degree[j] += 1
            keep = [i for i in range(len(self.atoms)) if degree[i] >= 2]
            if len(keep) == len(self.atoms):
                return
            remap = {old: new for new, old in enumerate(keep)}
            self.atoms = [self.atoms[i] for i in keep]
            self.bonds = [(remap[i], remap[j], o) for i, j, o in self.bonds if i in remap and j in remap]

    def outline_cell(self, origin=(0, 0, 0), height=1.0):
        # The cell's twelve edges; with a height below 1, the box of that share of the third edge.
        box = [self.cell[0], self.cell[1], mul(self.cell[2], height)]
        corners = {f: add(origin, cart(box, f)) for f in itertools.product((0, 1), repeat=3)}
        for f, p in corners.items():
            for k in range(3):
                if f[k] == 0:
                    g = list(f)
                    g[k] = 1
                    self.lines.append((p, corners[tuple(g)]))

    def write(self, symbol):
        # Centre on Y, stand on y = 0, scale to the card.
        r = self.radius
        lo = [min(p[k] - r for _, p in self.atoms) for k in range(3)]
        hi = [max(p[k] + r for _, p in self.atoms) for k in range(3)]
        for a, b in self.lines:
            for k in range(3):
                lo[k] = min(lo[k], a[k], b[k])
                hi[k] = max(hi[k], a[k], b[k])
        s = min(WIDTH / max(hi[0] - lo[0], hi[2] - lo[2]), HEIGHT / (hi[1] - lo[1]))
        shift = [-(lo[0] + hi[0]) / 2, -lo[1], -(lo[2] + hi[2]) / 2]

        def place(p):
            return [round((p[k] + shift[k]) * s, 5) + 0.0 for k in range(3)]

        model = {
            "structure": self.kind,
            **self.facts,
            "cell": {"origin": place([0, 0, 0]), "a": rounded(mul(self.cell[0], s)),
                     "b": rounded(mul(self.cell[1], s)), "c": rounded(mul(self.cell[2], s))},
            "stick": round(self.stick * s, 4),
            "atoms": [{"element": e, "position": place(p), "radius": round(r * s, 4), "color": COLORS[e]}
                      for e, p in self.atoms],
            "bonds": [{"a": i, "b": j, "order": o} for i, j, o in self.bonds],
            "lines": [{"from": place(a), "to": place(b)} for a, b in self.lines],
        }
        with open(os.path.join(OUT, symbol + ".json"), "w", encoding="utf-8") as f:
            f.write(dumps(model))
        print(f"{symbol}: {self.kind}, {len(self.atoms)} atoms, {len(self.bonds)} bonds", file=sys.stderr)


def rounded(v):
    return [round(x, 5) + 0.0 for x in v]


def dumps(model):
    # One atom, bond or line per line keeps diffs readable.
    head = {k: v for k, v in model.items() if k not in ("atoms", "bonds", "lines")}
    out = ["{"]
    for k, v in head.items():
        out.append(f"  {json.dumps(k)}: {json.dumps(v)},")
    for k in ("atoms", "bonds", "lines"):
        rows = ",\n".join("    " + json.dumps(x) for x in model[k])
        out.append(f'  "{k}": [\n{rows}\n  ]' + ("," if k != "lines" else ""))
    out.append("}")
    return "\n".join(out) + "\n"


def fill_cell(piece, element, sites, lo=-1e-6, hi=1 + 1e-6):
    """Every translate of the sites (fractional) that falls inside the cell, edges and corners included."""
    for site in sites:
        for t in itertools.product(range(-1, 2), repeat=3):
            f = [site[k] % 1.0 + t[k] for k in range(3)]
            if all(lo <= x <= hi for x in f):
                piece.atom(element, cart(piece.cell, f))


# The crystal's c axis is drawn upright: (x, y, z) of the crystal becomes (x, z, y) of the model.
def upright(v):
    return [v[0], v[2], v[1]]


# ---- metals and noble gases ----------------------------------------------------

def cubic(a):
    return [[a, 0, 0], [0, a, 0], [0, 0, a]]


def bcc(symbol):
    a = BCC[symbol]
    p = Piece("bcc", cubic(a))
    fill_cell(p, symbol, [(0, 0, 0), (0.5, 0.5, 0.5)])
    d = a * math.sqrt(3) / 2
    p.radius, p.stick = 0.27 * d, 0.045 * d
    centre = p.atom(symbol, [a / 2] * 3)
    p.bonds = [(centre, i, 1) for i in range(len(p.atoms)) if i != centre]
    p.outline_cell()
    return p


def fcc(symbol):
    a = FCC[symbol]
    p = Piece("fcc", cubic(a))
    fill_cell(p, symbol, [(0, 0, 0), (0.5, 0.5, 0), (0.5, 0, 0.5), (0, 0.5, 0.5)])
    d = a / math.sqrt(2)
    p.radius = (0.42 if symbol in NOBLE else 0.3) * d
    p.outline_cell()
    return p


def hexagonal_cell(a, c):
    return [upright([a, 0, 0]), upright([-a / 2, a * math.sqrt(3) / 2, 0]), upright([0, 0, c])]


# A hexagonal prism of a close packing: a hexagon with its centre in each A layer, three sites
# of the B layer between (fractional coordinates of the hexagonal cell).
PRISM_RING = [(0, 0), (1, 0), (1, 1), (0, 1), (-1, 0), (-1, -1), (0, -1)]
PRISM_SITES = [(i, j, z) for z in (0, 1) for i, j in PRISM_RING] + [(i, j, 0.5) for i, j in [(2 / 3, 1 / 3), (-1 / 3, 1 / 3), (-1 / 3, -2 / 3)]]


def outline_prism(p):
    hexagon = [cart(p.cell, (i, j, 0)) for i, j in PRISM_RING[1:]]
    for z in (0, 1):
        up = cart(p.cell, (0, 0, z))
        for k in range(6):
            p.lines.append((add(hexagon[k], up), add(hexagon[(k + 1) % 6], up)))
    for v in hexagon:
        p.lines.append((v, add(v, p.cell[2])))


def hcp(symbol):
    a, c = HCP[symbol]
    p = Piece("hcp", hexagonal_cell(a, c))
    for f in PRISM_SITES:
        p.atom(symbol, cart(p.cell, f))
    d = min(a, math.sqrt(a * a / 3 + c * c / 4))
    p.radius = (0.42 if symbol in NOBLE else 0.3) * d
    outline_prism(p)
    return p


# ---- covalent networks and complex metals --------------------------------------

def diamond(symbol, a=5.431):
    p = Piece("diamond", cubic(a))
    fcc_sites = [(0, 0, 0), (0.5, 0.5, 0), (0.5, 0, 0.5), (0, 0.5, 0.5)]
    fill_cell(p, symbol, fcc_sites)
    for f in fcc_sites:
        p.atom(symbol, cart(p.cell, [x + 0.25 for x in f]))
    bond = a * math.sqrt(3) / 4
    p.radius, p.stick = 0.3 * bond, 0.09 * bond
    p.bond_within(bond * 0.98, bond * 1.02)
    p.outline_cell()
    return p


def graphite(symbol="C", a=2.464, c=6.711):
    cell = hexagonal_cell(a, c)
    p = Piece("graphite", cell)
    layers = {0.0: [(0, 0), (1 / 3, 2 / 3)], 0.5: [(0, 0), (2 / 3, 1 / 3)]}
    bond = a / math.sqrt(3)
    # Three sheets (A B A), each the ring of seven hexagons about one of its hexagons' centres.
    middles = {0.0: cart(cell, (2 / 3, 1 / 3, 0)), 0.5: cart(cell, (1 / 3, 2 / 3, 0))}
    for z in (0, 0.5, 1.0):
        sites = layers[z % 1.0]
        middle = middles[z % 1.0]
        for i, j in itertools.product(range(-4, 5), repeat=2):
            for si, sj in sites:
                q = cart(cell, (si + i, sj + j, z))
                flat = [q[0] - middle[0], 0, q[2] - middle[2]]
                if norm(flat) <= 2.65 * bond:
                    p.atom(symbol, q)
    p.radius, p.stick = 0.28 * bond, 0.09 * bond
    p.bond_within(bond * 0.98, bond * 1.02)
    p.prune_dangling()
    return p


def boron(symbol="B", a=5.057, alpha=58.06, edge=1.75):
    """Alpha-rhombohedral boron: a B12 icosahedron on every point of a rhombohedral lattice;
    each ball's six polar atoms bond straight to the balls along the cell edges. Drawn: four
    balls, one at a corner and one along each of its edges."""
    n = unit([1, 1, 1])
    sin2 = (1 - math.cos(math.radians(alpha))) / 1.5
    psi = math.asin(math.sqrt(sin2))
    # An icosahedron of edge 2: the cyclic permutations of (0, ±1, ±PHI). One face, normal to n,
    # has its corners on the three polar bonds; the cell edges lean the same way.
    ico = []
    for s1, s2 in itertools.product((1, -1), repeat=2):
        ico += [[0, s1, s2 * PHI], [s1, s2 * PHI, 0], [s2 * PHI, 0, s1]]
    face = [[0, 1, PHI], [1, PHI, 0], [PHI, 0, 1]]
    edges = []
    for v in face:
        across = unit(sub(v, mul(n, dot(v, n))))
        edges.append(add(mul(n, a * math.cos(psi)), mul(across, a * math.sin(psi))))
    ico = [mul(v, edge / 2) for v in ico]
    # The lattice's three-fold axis upright.
    axis = cross(n, [0, 1, 0])
    turn = math.acos(dot(n, [0, 1, 0]))
    edges = [rotate(e, axis, turn) for e in edges]
    ico = [rotate(v, axis, turn) for v in ico]
    p = Piece("boron-icosahedra", edges)
    for centre in ([0, 0, 0], *edges):
        for v in ico:
            p.atom(symbol, add(centre, v))
    p.radius, p.stick = 0.2 * edge, 0.07 * edge
    p.bond_within(1.6, 1.9)
    return p


def manganese(symbol="Mn", a=8.911):
    """Alpha-manganese: body-centred cubic, space group I-43m, 58 atoms on four kinds of site."""
    def orbit(x, y, z):
        points = set()
        for perm in itertools.permutations((x, y, z)):
            for signs in itertools.product((1, -1), repeat=3):
                if signs[0] * signs[1] * signs[2] == 1:
                    for shift in (0, 0.5):
                        f = tuple(round((perm[k] * signs[k] + shift) % 1.0, 6) % 1.0 for k in range(3))
                        points.add(f)
        return sorted(points)

    sites = orbit(0, 0, 0) + orbit(0.3179, 0.3179, 0.3179) + orbit(0.3571, 0.3571, 0.0347) + orbit(0.0896, 0.0896, 0.2819)
    if len(sites) != 58:
        sys.exit(f"alpha-Mn: {len(sites)} sites, expected 58")
    p = Piece("alpha-manganese", cubic(a))
    fill_cell(p, symbol, sites)
    p.radius = 0.55
    p.outline_cell()
    return p


# ---- molecular solids ------------------------------------------------------------

def molecular(symbol, formula, packing, cell, centres, shape, top=1.0):
    """Molecules of one shape placed at fractional centres (each with its own turn), with every
    translate whose centre falls inside the cell (up to a fraction `top` of its third edge)."""
    p = Piece("molecular", cell, molecule=formula, packing=packing)
    for f, turn in centres:
        for t in itertools.product(range(-1, 2), repeat=3):
            g = [f[k] % 1.0 + t[k] for k in range(3)]
            if all(-1e-6 <= x <= 1 + 1e-6 for x in g) and g[2] <= top + 1e-6:
                c = cart(cell, g)
                first = len(p.atoms)
                for v in shape:
                    p.atom(symbol, add(c, turn(v)))
                for i, j in itertools.combinations(range(first, len(p.atoms)), 2):
                    if abs(dist(p.atoms[i][1], p.atoms[j][1]) - BOND[symbol]) < 0.05:
                        p.bonds.append((i, j, ORDER[symbol]))
    p.outline_cell(height=top)
    return p


BOND = {"H": 0.741, "N": 1.098, "O": 1.208, "F": 1.412, "Cl": 1.988, "P": 2.21, "S": 2.05}
ORDER = {"H": 1, "N": 3, "O": 2, "F": 1, "Cl": 1, "P": 1, "S": 1}


def pair(symbol, direction):
    half = mul(unit(direction), BOND[symbol] / 2)
    return [half, mul(half, -1)]


def same(v):
    return v


def hexagonal_molecules(symbol, a, c, tilt):
    """Molecules close-packed in hexagonal layers, drawn on the sites of a hexagonal prism."""
    p = Piece("molecular", hexagonal_cell(a, c), molecule=symbol + "2", packing="hexagonal")
    direction = [math.sin(math.radians(tilt)), math.cos(math.radians(tilt)), 0]
    for f in PRISM_SITES:
        centre = cart(p.cell, f)
        i, j = (p.atom(symbol, add(centre, v)) for v in pair(symbol, direction))
        p.bonds.append((i, j, ORDER[symbol]))
    p.radius, p.stick = 0.28 * BOND[symbol] * (1.6 if symbol == "H" else 1), 0.08 * BOND[symbol]
    outline_prism(p)
    return p


def cubic_pm3n(symbol, a):
    """Gamma-oxygen and beta-fluorine: eight molecules per cube, two on the body-centred
    sites and six in pairs on the faces."""
    def along(v):
        return lambda w, v=v: turn_to(w, v)
    centres = [((0, 0, 0), along([1, 1, 1])), ((0.5, 0.5, 0.5), along([1, -1, 1])),
               ((0.25, 0, 0.5), along([0, 1, 0])), ((0.75, 0, 0.5), along([0, 0, 1])),
               ((0.5, 0.25, 0), along([0, 0, 1])), ((0.5, 0.75, 0), along([1, 0, 0])),
               ((0, 0.5, 0.25), along([1, 0, 0])), ((0, 0.5, 0.75), along([0, 1, 0]))]
    p = molecular(symbol, symbol + "2", "cubic", cubic(a), centres, pair(symbol, [0, 1, 0]))
    p.radius, p.stick = 0.3 * BOND[symbol], 0.08 * BOND[symbol]
    return p


def turn_to(v, direction):
    """Turns v (given along +Y) so that +Y points along direction."""
    d = unit(direction)
    y = [0, 1, 0]
    c = dot(y, d)
    if c > 0.99999:
        return v
    if c < -0.99999:
        return [v[0], -v[1], -v[2]]
    return rotate(v, cross(y, d), math.acos(c))


def chlorine(symbol="Cl"):
    """Orthorhombic Cmca: layers of Cl2 molecules in a herringbone, drawn with the layers flat."""
    a, b, c = 6.24, 4.48, 8.26
    cell = [[0, a, 0], [0, 0, b], [c, 0, 0]]   # the layers (normal to a) lie flat
    theta = math.radians(35)
    up, down = [0, math.sin(theta), math.cos(theta)], [0, -math.sin(theta), math.cos(theta)]

    def lay(v):  # crystal (a, b, c) components to the model frame
        return lambda w, v=v: turn_to(w, [v[2], v[0], v[1]])
    centres = [((0, 0, 0), lay(up)), ((0.5, 0.5, 0), lay(up)), ((0, 0.5, 0.5), lay(down)), ((0.5, 0, 0.5), lay(down))]
    p = molecular(symbol, "Cl2", "orthorhombic", cell, centres, pair(symbol, [0, 1, 0]))
    p.radius, p.stick = 0.3 * BOND[symbol], 0.08 * BOND[symbol]
    return p


def phosphorus(symbol="P", a=6.6):
    """P4 tetrahedra packed in a cube, one at each corner and one in the middle."""
    e = BOND[symbol]
    s = e / (2 * math.sqrt(2))
    tetra = [[s, s, s], [s, -s, -s], [-s, s, -s], [-s, -s, s]]
    p = molecular(symbol, "P4", "cubic", cubic(a), [((0, 0, 0), same), ((0.5, 0.5, 0.5), same)],
                  [turn_to(v, [0, 1, 0]) for v in tetra])
    p.radius, p.stick = 0.3 * e, 0.09 * e
    return p


def sulphur(symbol="S", a=10.46, b=12.87, c=24.49):
    """Orthorhombic sulphur's crown-shaped S8 rings on its cell's face-centred pattern: the
    lower half of the tall cell, two layers of rings."""
    e = BOND[symbol]
    # A crown: eight atoms alternately up and down round a circle. Atoms two apart stand at the
    # same height, r * sqrt(2) apart, which makes S-S-S 108 degrees: 2 e sin(54 degrees).
    r = 2 * e * math.sin(math.radians(54)) / math.sqrt(2)
    h = math.sqrt(e * e - (2 * r * math.sin(math.pi / 8)) ** 2) / 2
    ring = [[r * math.cos(k * math.pi / 4), h * (1 if k % 2 else -1), r * math.sin(k * math.pi / 4)] for k in range(8)]
    cell = [[a, 0, 0], [0, 0, b], [0, c, 0]]
    # The rings lean 45 degrees towards the learner, so they read as rings from the front and from above.
    def lean(v):
        return rotate(v, [1, 0, 0], math.radians(-45))
    centres = [((0, 0, 0), lean), ((0.5, 0.5, 0), lean), ((0.5, 0, 0.5), lean), ((0, 0.5, 0.5), lean)]
    p = molecular(symbol, "S8", "orthorhombic", cell, centres, ring, top=0.5)
    p.radius, p.stick = 0.3 * e, 0.09 * e
    return p


STRUCTURES = {
    "H": lambda: hexagonal_molecules("H", 3.76, 6.14, 0),
    "He": lambda: hcp("He"),
    "B": boron,
    "C": graphite,
    "N": lambda: hexagonal_molecules("N", 4.05, 6.60, 55),
    "O": lambda: cubic_pm3n("O", 6.83),
    "F": lambda: cubic_pm3n("F", 6.67),
    "Si": lambda: diamond("Si"),
    "P": phosphorus,
    "S": sulphur,
    "Cl": chlorine,
    "Mn": manganese,
}
for _s in BCC:
    STRUCTURES[_s] = (lambda s: lambda: bcc(s))(_s)
for _s in FCC:
    STRUCTURES[_s] = (lambda s: lambda: fcc(s))(_s)
for _s in HCP:
    STRUCTURES.setdefault(_s, (lambda s: lambda: hcp(s))(_s))


def main():
    os.makedirs(OUT, exist_ok=True)
    for symbol in COLORS:
        STRUCTURES[symbol]().write(symbol)


if __name__ == "__main__":
    main()
