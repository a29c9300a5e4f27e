#!/usr/bin/env python3
"""Writes assets/Image/Nucleus/<Symbol>.svg: the nucleus of each card element's
most common isotope as a shaded ball of protons (red) and neutrons (grey-blue).

Run from the repository root: python3 tools/make_nucleus_diagrams.py
The pictures carry no text, because the renderer has no system fonts.
"""
import itertools
import math
import os
import random

# (symbol, protons, neutrons) of the most abundant isotope.
ISOTOPES = [
    ("H", 1, 0), ("He", 2, 2), ("Li", 3, 4), ("Be", 4, 5), ("B", 5, 6),
    ("C", 6, 6), ("N", 7, 7), ("O", 8, 8), ("F", 9, 10), ("Ne", 10, 10),
    ("Na", 11, 12), ("Mg", 12, 12), ("Al", 13, 14), ("Si", 14, 14),
    ("P", 15, 16), ("S", 16, 16), ("Cl", 17, 18), ("Ar", 18, 22),
    ("K", 19, 20), ("Ca", 20, 20), ("Sc", 21, 24), ("Ti", 22, 26),
    ("V", 23, 28), ("Cr", 24, 28), ("Mn", 25, 30), ("Fe", 26, 30),
    ("Co", 27, 32), ("Ni", 28, 30), ("Cu", 29, 34), ("Zn", 30, 34),
]

SIZE = 512
CENTRE = SIZE / 2
FIT_R = 200.0       # radius the whole cluster fits into
MAX_BALL_R = 80.0   # keeps hydrogen's single proton from filling the frame

# Face-centred cubic lattice of touching unit-diameter balls.
FCC_BASIS = [(0, 0, 0), (0.5, 0.5, 0), (0.5, 0, 0.5), (0, 0.5, 0.5)]
A = math.sqrt(2.0)  # cube edge for unit nearest-neighbour distance
# Cluster centres to try: a lattice site, a tetrahedral hole, an octahedral hole,
# the middle of a bond and of a triangle; the roundest cluster wins.
CENTRES = [
    (0.0, 0.0, 0.0), (0.25 * A, 0.25 * A, 0.25 * A), (0.5 * A, 0.0, 0.0),
    (0.25 * A, 0.25 * A, 0.0), (A / 3, A / 6, A / 6),
]


def lattice(span=4):
    pts = []
    for i, j, k in itertools.product(range(-span, span + 1), repeat=3):
        for bx, by, bz in FCC_BASIS:
            pts.append(((i + bx) * A, (j + by) * A, (k + bz) * A))
    return pts


LATTICE = lattice()


def cluster(n):
    """The n lattice balls closest to the best centre, centred on the origin."""
    best = None
    for c in CENTRES:
        pts = sorted(LATTICE, key=lambda p: (
            round(sum((p[i] - c[i]) ** 2 for i in range(3)), 6), p))[:n]
        mx = [sum(p[i] for p in pts) / n for i in range(3)]
        pts = [tuple(p[i] - mx[i] for i in range(3)) for p in pts]
        spread = sum(sum(v * v for v in p) for p in pts)
        if best is None or spread < best[0] - 1e-9:
            best = (spread, pts)
    return best[1]


def rotate(p, ax, ay):
    x, y, z = p
    y, z = y * math.cos(ax) - z * math.sin(ax), y * math.sin(ax) + z * math.cos(ax)
    x, z = x * math.cos(ay) + z * math.sin(ay), -x * math.sin(ay) + z * math.cos(ay)
    return x, y, z


def assign(points, protons, seed):
    """Chooses which balls are protons, evenly spread over the visible front."""
    rng = random.Random(seed)
    order = sorted(range(len(points)), key=lambda i: -points[i][2])
    kinds = [None] * len(points)
    n = len(points)
    made = 0
    for rank, idx in enumerate(order):
        # Bresenham-style spread with a little jitter so the pattern is not regular.
        want = (rank + 1) * protons / n + rng.uniform(-0.45, 0.45)
        left = n - rank
        need = protons - made
        is_proton = need > 0 and (need >= left or made < want)
        kinds[idx] = "p" if is_proton else "n"
        made += is_proton
    return kinds


def svg_for(protons, neutrons, seed):
    n = protons + neutrons
    pts = [rotate(p, 0.55, 0.42) for p in cluster(n)]
    extent = max(math.hypot(p[0], p[1]) for p in pts) + 0.5
    ball_r = min(MAX_BALL_R, FIT_R / extent * 0.5)
    scale = ball_r * 2
    kinds = assign(pts, protons, seed)
    out = [
        '<?xml version="1.0" encoding="UTF-8"?>',
        f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{SIZE}" height="{SIZE}" viewBox="0 0 {SIZE} {SIZE}">',
        "<defs>",
        '<radialGradient id="bg" cx="50%" cy="50%" r="50%">'
        '<stop offset="0" stop-color="#24324a"/><stop offset="1" stop-color="#121a2a"/></radialGradient>',
        '<radialGradient id="halo" cx="50%" cy="50%" r="50%">'
        '<stop offset="0.5" stop-color="#ffcc80" stop-opacity="0.22"/>'
        '<stop offset="1" stop-color="#ffcc80" stop-opacity="0"/></radialGradient>',
        '<radialGradient id="p" cx="50%" cy="50%" r="50%" fx="34%" fy="30%">'
        '<stop offset="0" stop-color="#ffd0c8"/><stop offset="0.35" stop-color="#ef4b3f"/>'
        '<stop offset="1" stop-color="#8e1510"/></radialGradient>',
        '<radialGradient id="n" cx="50%" cy="50%" r="50%" fx="34%" fy="30%">'
        '<stop offset="0" stop-color="#eef3f8"/><stop offset="0.35" stop-color="#8ea3bd"/>'
        '<stop offset="1" stop-color="#3e4f66"/></radialGradient>',
        "</defs>",
        f'<rect x="0" y="0" width="{SIZE}" height="{SIZE}" rx="48" ry="48" fill="url(#bg)"/>',
    ]
    halo = extent * scale * 1.35
    out.append(f'<circle cx="{CENTRE}" cy="{CENTRE}" r="{halo:.1f}" fill="url(#halo)"/>')
    # Back balls first, so nearer ones overlap them.
    for idx in sorted(range(n), key=lambda i: pts[i][2]):
        x, y, z = pts[idx]
        cx = CENTRE + x * scale
        cy = CENTRE + y * scale
        edge = "#6d0f0b" if kinds[idx] == "p" else "#2c3a4d"
        out.append(
            f'<circle cx="{cx:.1f}" cy="{cy:.1f}" r="{ball_r:.1f}" fill="url(#{kinds[idx]})" '
            f'stroke="{edge}" stroke-width="{max(1.0, ball_r / 22):.1f}"/>'
        )
    out.append("</svg>")
    return "\n".join(out) + "\n", kinds


def main():
    root = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
    target = os.path.join(root, "assets", "Image", "Nucleus")
    os.makedirs(target, exist_ok=True)
    for z, (symbol, protons, neutrons) in enumerate(ISOTOPES, start=1):
        assert protons == z, symbol
        text, kinds = svg_for(protons, neutrons, seed=z)
        assert kinds.count("p") == protons and kinds.count("n") == neutrons, symbol
        with open(os.path.join(target, symbol + ".svg"), "w", encoding="utf-8") as f:
            f.write(text)
        print(symbol, f"{protons}p {neutrons}n")


if __name__ == "__main__":
    main()
