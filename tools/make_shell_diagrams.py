#!/usr/bin/env python3
"""Writes assets/Image/ElectronShell/<Symbol>.svg: a Bohr diagram per card element.

Run from the repository root: python3 tools/make_shell_diagrams.py
The pictures carry no text, because the renderer has no system fonts.
"""
import math
import os
import sys

# Ground-state configurations of the 30 card elements; shell counts come from them,
# so the d-block exceptions (Cr 3d5 4s1, Cu 3d10 4s1) fall out by themselves.
CONFIGS = [
    ("H", "1s1"), ("He", "1s2"), ("Li", "1s2 2s1"), ("Be", "1s2 2s2"),
    ("B", "1s2 2s2 2p1"), ("C", "1s2 2s2 2p2"), ("N", "1s2 2s2 2p3"),
    ("O", "1s2 2s2 2p4"), ("F", "1s2 2s2 2p5"), ("Ne", "1s2 2s2 2p6"),
    ("Na", "[Ne] 3s1"), ("Mg", "[Ne] 3s2"), ("Al", "[Ne] 3s2 3p1"),
    ("Si", "[Ne] 3s2 3p2"), ("P", "[Ne] 3s2 3p3"), ("S", "[Ne] 3s2 3p4"),
    ("Cl", "[Ne] 3s2 3p5"), ("Ar", "[Ne] 3s2 3p6"), ("K", "[Ar] 4s1"),
    ("Ca", "[Ar] 4s2"), ("Sc", "[Ar] 3d1 4s2"), ("Ti", "[Ar] 3d2 4s2"),
    ("V", "[Ar] 3d3 4s2"), ("Cr", "[Ar] 3d5 4s1"), ("Mn", "[Ar] 3d5 4s2"),
    ("Fe", "[Ar] 3d6 4s2"), ("Co", "[Ar] 3d7 4s2"), ("Ni", "[Ar] 3d8 4s2"),
    ("Cu", "[Ar] 3d10 4s1"), ("Zn", "[Ar] 3d10 4s2"),
]

CORES = {"[Ne]": "1s2 2s2 2p6", "[Ar]": "1s2 2s2 2p6 3s2 3p6"}

SIZE = 512
CENTRE = SIZE / 2
NUCLEUS_R = 50
OUTER_R = 214
ELECTRON_R = 13


def shell_counts(config):
    """Electrons per principal shell, innermost first."""
    for core, full in CORES.items():
        config = config.replace(core, full)
    counts = {}
    for term in config.split():
        n = int(term[0])
        counts[n] = counts.get(n, 0) + int(term[2:])
    return [counts[n] for n in sorted(counts)]


def shell_radii(count):
    # Few shells stay well spaced; four shells still fit inside the frame.
    step = min(78.0, (OUTER_R - NUCLEUS_R - 20) / count)
    start = OUTER_R - step * (count - 1) if count > 1 else NUCLEUS_R + 20 + step
    return [start + step * k for k in range(count)]


def svg_for(counts):
    radii = shell_radii(len(counts))
    out = [
        '<?xml version="1.0" encoding="UTF-8"?>',
        f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{SIZE}" height="{SIZE}" viewBox="0 0 {SIZE} {SIZE}">',
        "<defs>",
        '<radialGradient id="bg" cx="50%" cy="50%" r="50%">'
        '<stop offset="0" stop-color="#1e3a5f"/><stop offset="1" stop-color="#0f1f38"/></radialGradient>',
        '<radialGradient id="nuc" cx="50%" cy="50%" r="50%" fx="38%" fy="34%">'
        '<stop offset="0" stop-color="#ffd7a8"/><stop offset="0.45" stop-color="#f2703c"/>'
        '<stop offset="1" stop-color="#a8321c"/></radialGradient>',
        '<radialGradient id="glow" cx="50%" cy="50%" r="50%">'
        '<stop offset="0.55" stop-color="#f2703c" stop-opacity="0.45"/>'
        '<stop offset="1" stop-color="#f2703c" stop-opacity="0"/></radialGradient>',
        '<radialGradient id="el" cx="50%" cy="50%" r="50%" fx="35%" fy="32%">'
        '<stop offset="0" stop-color="#e6f7ff"/><stop offset="0.5" stop-color="#4fc3f7"/>'
        '<stop offset="1" stop-color="#0277bd"/></radialGradient>',
        "</defs>",
        f'<rect x="0" y="0" width="{SIZE}" height="{SIZE}" rx="48" ry="48" fill="url(#bg)"/>',
    ]
    for r in radii:
        out.append(
            f'<circle cx="{CENTRE}" cy="{CENTRE}" r="{r:.1f}" fill="none" '
            f'stroke="#9fc4e8" stroke-opacity="0.8" stroke-width="4.5"/>'
        )
    out.append(f'<circle cx="{CENTRE}" cy="{CENTRE}" r="{NUCLEUS_R + 22}" fill="url(#glow)"/>')
    out.append(
        f'<circle cx="{CENTRE}" cy="{CENTRE}" r="{NUCLEUS_R}" fill="url(#nuc)" '
        f'stroke="#7a2412" stroke-width="2"/>'
    )
    for k, (r, n) in enumerate(zip(radii, counts)):
        # Each shell starts at the top, turned a little per shell so dots of
        # neighbouring shells do not line up in spokes.
        offset = -math.pi / 2 + k * 0.35
        for i in range(n):
            a = offset + 2 * math.pi * i / n
            x = CENTRE + r * math.cos(a)
            y = CENTRE + r * math.sin(a)
            out.append(
                f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{ELECTRON_R}" fill="url(#el)" '
                f'stroke="#01579b" stroke-width="1.5"/>'
            )
    out.append("</svg>")
    return "\n".join(out) + "\n"


def main():
    root = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
    target = os.path.join(root, "assets", "Image", "ElectronShell")
    os.makedirs(target, exist_ok=True)
    for z, (symbol, config) in enumerate(CONFIGS, start=1):
        counts = shell_counts(config)
        if sum(counts) != z:
            sys.exit(f"{symbol}: {counts} does not add up to {z}")
        with open(os.path.join(target, symbol + ".svg"), "w", encoding="utf-8") as f:
            f.write(svg_for(counts))
        print(symbol, ",".join(map(str, counts)))


if __name__ == "__main__":
    main()
