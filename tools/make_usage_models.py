#!/usr/bin/env python3
"""Writes assets/Models/Usage/<Symbol>.json: for each card element, a model of the everyday use
its front card names ("usage_title" in Text/Descriptions/Card_ENG.json), about one card wide,
standing on the card along +Y with its front towards -Z (the learner).

Run from the repository root: python3 tools/make_usage_models.py [SYMBOL ...]
"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from modelkit import (arc3, box, circle, cone, cylinder, euler_up_to, extrusion, group, helix, lathe,  # noqa: E402
                      rod, rounded_rect, smooth, sphere, torus, tube, write_model)

# A few shared colours.
BLACK = "#1C1D21"
DARK = "#34373D"
STEEL = "#9AA3AD"
SILVER = "#C9CFD6"
CHROME = "#E3E8EE"
WHITE = "#F8F8F6"
WOOD = "#C98E52"
GLASS = "#DDEEFF55"
GOLD = "#E7B53B"


def mirror_x(points):
    return [(-x, y) for x, y in reversed(points)]


# ---- H: a hydrogen fuel-cell bus ------------------------------------------------

def hydrogen():
    body_outline = rounded_rect(0.92, 0.3, 0.06, cx=0, cy=0.245)
    parts = [
        extrusion("body", body_outline, 0.3, color="#16A085"),
        extrusion("skirt", rounded_rect(0.925, 0.07, 0.02, cx=0, cy=0.13), 0.305, color=WHITE),
        extrusion("windows", rounded_rect(0.74, 0.09, 0.02, cx=-0.05, cy=0.3), 0.306, color="#1F3347"),
        extrusion("windscreen", [(0.455, 0.19), (0.463, 0.19), (0.463, 0.36), (0.44, 0.385), (0.43, 0.385)], 0.26, color="#1F3347"),
        box("door", (0.09, 0.2, 0.012), (0.36, 0.2, -0.15), "#1F3347"),
        box("headlight left", (0.01, 0.03, 0.05), (0.463, 0.16, -0.1), WHITE, emission="#FFF4C0"),
        box("headlight right", (0.01, 0.03, 0.05), (0.463, 0.16, 0.1), WHITE, emission="#FFF4C0"),
        box("roof", (0.5, 0.03, 0.24), (-0.12, 0.41, 0), "#E6ECEF"),
    ]
    for k in range(3):
        z = -0.075 + 0.075 * k
        parts.append(lathe(f"tank {k + 1}", capsule(0.032, 0.46), pos=(-0.35, 0.455, z), rot=(0, 0, -90), color="#DDE6EE"))
        parts.append(cylinder(f"tank band {k + 1}", 0.034, 0.04, (-0.12, 0.455, z), "#2D7FF9", rot=(0, 0, 90)))
    for x in (-0.3, 0.28):
        for z in (-0.14, 0.14):
            parts.append(wheel((x, 0.075, z)))
    return parts


def capsule(radius, length, n=8):
    """A pill along +Y from 0 to length."""
    pts = [(0, 0)]
    for k in range(1, n + 1):
        a = math.pi / 2 * k / n
        pts.append((radius * math.sin(a), radius * (1 - math.cos(a))))
    for k in range(n + 1):
        a = math.pi / 2 * k / n
        pts.append((radius * math.cos(a), length - radius + radius * math.sin(a)))
    pts[-1] = (0, length)
    return pts


def wheel(centre):
    x, y, z = centre
    return group("wheel", cylinder("tyre", 0.075, 0.05, (0, 0, 0), BLACK, rot=(90, 0, 0)),
                 cylinder("hub", 0.04, 0.052, (0, 0, 0), SILVER, rot=(90, 0, 0)), pos=(x, y, z))


# ---- He: floating party balloons --------------------------------------------------

def balloon_profile(radius, n=18):
    pts = [(0, 0), (0.012, 0.0), (0.014, 0.015)]
    for k in range(1, n + 1):
        t = math.pi * k / n
        # Egg-shaped: narrow at the knot, round at the top.
        r = radius * math.sin(t) * (0.82 + 0.18 * (1 - math.cos(t)) / 2)
        y = 0.02 + radius * 1.18 * (1 - math.cos(t))
        pts.append((r, y))
    pts[-1] = (0, pts[-1][1])
    return pts


def helium():
    colours = ["#E63946", "#FFC93C", "#3A86FF", "#2EC4B6", "#FF7AC6"]
    tops = [(-0.24, 0.62, 0.05), (0.0, 0.78, 0.1), (0.24, 0.64, 0.02), (-0.1, 0.55, -0.12), (0.13, 0.5, -0.1)]
    tie = (0.0, 0.13, -0.05)
    parts = [
        box("gift", (0.14, 0.11, 0.14), (0, 0.055, -0.05), "#7B2CBF"),
        box("ribbon x", (0.145, 0.113, 0.03), (0, 0.055, -0.05), "#FFD60A"),
        box("ribbon z", (0.03, 0.113, 0.145), (0, 0.055, -0.05), "#FFD60A"),
    ]
    for k, (knot, colour) in enumerate(zip(tops, colours)):
        lean = [knot[0] - tie[0], knot[1] - tie[1], knot[2] - tie[2]]
        tilt = (math.degrees(math.atan2(lean[2], lean[1])) * 0.6, 0, -math.degrees(math.atan2(lean[0], lean[1])) * 0.6)
        parts.append(lathe(f"balloon {k + 1}", balloon_profile(0.12), pos=knot, rot=tilt, color=colour))
        mid = [(knot[i] + tie[i]) / 2 + (0.03 if i == 0 else 0) for i in range(3)]
        parts.append(tube(f"string {k + 1}", smooth([list(knot), mid, list(tie)], 5), 0.003, "#F1F1F1", segments=5))
    return parts


# ---- Li: a lithium-ion phone battery and the phone it powers -------------------------

def lithium():
    phone = group("phone",
                  extrusion("case", rounded_rect(0.34, 0.66, 0.05), 0.035, color=BLACK),
                  extrusion("screen", rounded_rect(0.3, 0.58, 0.03), 0.002, pos=(0, 0, -0.018), color="#10243F", emission="#0A1A30"),
                  *battery_icon((0, 0.02, -0.02)),
                  pos=(-0.16, 0.34, 0.12), rot=(-12, 8, 0))
    pack = group("battery",
                 extrusion("cell", rounded_rect(0.26, 0.4, 0.025), 0.03, color="#2F6FDE"),
                 extrusion("label", rounded_rect(0.22, 0.16, 0.01), 0.002, pos=(0, -0.05, -0.016), color=SILVER),
                 extrusion("lightning", [(0.01, 0.06), (-0.03, -0.005), (0.0, -0.005), (-0.015, -0.06), (0.035, 0.01), (0.005, 0.01)],
                           0.003, pos=(0, 0.09, -0.017), color="#FFD23F"),
                 *[box(f"contact {k + 1}", (0.03, 0.02, 0.032), (-0.05 + 0.05 * k, 0.205, 0), GOLD) for k in range(3)],
                 pos=(0.2, 0.2, -0.08), rot=(-8, -20, 4))
    return [phone, pack]


def battery_icon(at):
    x, y, z = at
    frame = [box("icon top", (0.16, 0.012, 0.004), (x, y + 0.14, z)), box("icon bottom", (0.16, 0.012, 0.004), (x, y - 0.14, z)),
             box("icon left", (0.012, 0.29, 0.004), (x - 0.074, y, z)), box("icon right", (0.012, 0.29, 0.004), (x + 0.074, y, z)),
             box("icon nub", (0.06, 0.02, 0.004), (x, y + 0.155, z))]
    for part_ in frame:
        part_["color"] = WHITE
        part_["emission"] = "#8090A0"
    bars = [box(f"charge {k + 1}", (0.12, 0.065, 0.004), (x, y - 0.1 + 0.08 * k, z), "#3DDC84", emission="#1E9E50") for k in range(3)]
    return frame + bars


# ---- Be: the beryllium mirror of a space telescope -----------------------------------

def beryllium():
    hexagon = [(0.074 * math.cos(math.radians(60 * k + 30)), 0.074 * math.sin(math.radians(60 * k + 30))) for k in range(6)]
    step = 0.074 * math.sqrt(3) + 0.008
    cells = []
    for q in range(-2, 3):
        for r in range(-2, 3):
            s = -q - r
            ring = max(abs(q), abs(r), abs(s))
            if 1 <= ring <= 2:
                cells.append((step * (q + r / 2), step * r * math.sqrt(3) / 2))
    segments = [extrusion(f"segment {k + 1}", hexagon, 0.02, pos=(x, y, 0), color=GOLD, emission="#4A3300")
                for k, (x, y) in enumerate(cells)]
    mirror = group("mirror", *segments,
                   extrusion("backplane", circle(0.34, 6, math.radians(30)), 0.03, pos=(0, 0, 0.03), color="#2B2B33"),
                   *[rod(f"strut {k + 1}", (0.3 * math.cos(math.radians(90 + 120 * k)), 0.3 * math.sin(math.radians(90 + 120 * k)), -0.01),
                         (0, 0, -0.3), 0.006, DARK) for k in range(3)],
                   cylinder("secondary", 0.04, 0.012, (0, 0, -0.3), GOLD, rot=(90, 0, 0), emission="#4A3300"),
                   pos=(0, 0.5, 0.02), rot=(28, 0, 0))
    shield = [extrusion(f"sunshield {k + 1}", [(-0.48, 0), (0, -0.3), (0.48, 0), (0, 0.3)], 0.012,
                        pos=(0, 0.03 + 0.03 * k, 0.05), rot=(90, 0, 0), color=["#D9C7F0", "#C7B3E8", "#E6D9F5", "#BBA6E0", "#D2BFF0"][k])
              for k in range(5)]
    tower = cylinder("tower", 0.03, 0.2, (0, 0.22, 0.12), DARK)
    return [mirror, *shield, tower]


# ---- B: heat-proof borosilicate glass ------------------------------------------------

def boron():
    r, h, wall = 0.14, 0.3, 0.008
    beaker_profile = [(0, 0), (r, 0), (r, h - 0.01), (r + 0.012, h), (r - wall, h), (r - wall, wall), (0, wall)]
    beaker = group("beaker",
                   lathe("glass", beaker_profile, color="#E8F4FF70"),
                   lathe("water", [(0, wall), (r - wall - 0.002, wall), (r - wall - 0.002, 0.2), (0, 0.2)], color="#3FA7F5A0"),
                   *[box(f"mark {k + 1}", (0.05, 0.004, 0.004), (-0.06, 0.07 + 0.05 * k, -r - 0.002), WHITE) for k in range(4)],
                   *[sphere(f"bubble {k + 1}", 0.012, (-0.05 + 0.05 * k, 0.1 + 0.03 * (k % 2), 0.02 * k), "#FFFFFFA0") for k in range(3)],
                   pos=(0, 0.43, 0))
    tripod = [rod(f"leg {k + 1}", (0.2 * math.cos(math.radians(90 + 120 * k)), 0, 0.2 * math.sin(math.radians(90 + 120 * k))),
                  (0.15 * math.cos(math.radians(90 + 120 * k)), 0.42, 0.15 * math.sin(math.radians(90 + 120 * k))), 0.008, DARK)
              for k in range(3)]
    tripod.append(torus("ring", 0.16, 0.008, (0, 0.42, 0), DARK))
    tripod.append(box("gauze", (0.3, 0.006, 0.3), (0, 0.425, 0), "#8D949C"))
    burner = [lathe("burner", [(0, 0), (0.08, 0), (0.08, 0.02), (0.025, 0.03), (0.022, 0.2), (0, 0.2)], color="#6C757D"),
              lathe("flame", [(0, 0.2), (0.028, 0.22), (0.02, 0.3), (0, 0.38)], color="#3F7CFFB0", emission="#2050FF"),
              lathe("flame core", [(0, 0.2), (0.014, 0.215), (0, 0.28)], color="#9FD8FF", emission="#60A8FF")]
    rack = group("test tubes",
                 box("rack top", (0.09, 0.015, 0.3), (0, 0.16, 0), WOOD),
                 box("rack base", (0.09, 0.015, 0.3), (0, 0.0075, 0), WOOD),
                 *[box(f"rack end {k + 1}", (0.09, 0.16, 0.015), (0, 0.08, z), WOOD) for k, z in enumerate((-0.14, 0.14))],
                 *[group(f"tube {k + 1}",
                         lathe("glass", [(0, 0), (0.02, 0.015), (0.022, 0.3), (0.026, 0.305), (0.018, 0.305), (0.018, 0.02), (0, 0.012)], color="#E8F4FF70"),
                         lathe("liquid", [(0, 0.006), (0.017, 0.018), (0.017, 0.12 + 0.04 * k), (0, 0.12 + 0.04 * k)], color=colour),
                         pos=(0, 0.015, -0.08 + 0.08 * k))
                   for k, colour in enumerate(("#E63946C0", "#2EC4B6C0", "#FFC93CC0"))],
                 pos=(0.3, 0, 0.08), rot=(0, 90, 0))
    return [group("glassware", beaker, *tripod, *burner, pos=(-0.08, 0, 0)), rack]


# ---- C: writing with a pencil ------------------------------------------------------------

def carbon():
    hexagon = circle(0.038, 6, math.radians(30))
    length = 0.62
    pencil = group("pencil",
                   extrusion("barrel", hexagon, length, color="#F6C21A"),
                   lathe("wood", [(0, 0), (0.036, 0), (0.011, 0.1), (0, 0.1)], pos=(0, 0, length / 2), rot=(90, 0, 0), color="#E7C193"),
                   lathe("lead", [(0, 0.07), (0.0115, 0.07), (0.003, 0.1), (0, 0.102)], pos=(0, 0, length / 2), rot=(90, 0, 0), color="#2E2E33"),
                   cylinder("ferrule", 0.039, 0.05, (0, 0, -length / 2 - 0.02), SILVER, rot=(90, 0, 0)),
                   *[torus(f"crimp {k + 1}", 0.039, 0.003, (0, 0, -length / 2 - 0.005 - 0.015 * k), STEEL, rot=(90, 0, 0)) for k in range(3)],
                   lathe("eraser", [(0, 0), (0.036, 0), (0.036, 0.05), (0.03, 0.06), (0, 0.062)], pos=(0, 0, -length / 2 - 0.045), rot=(-90, 0, 0), color="#F28CA8"),
                   pos=(0.02, 0.13, -0.02), rot=(-14, 58, 0))
    pad = group("notepad",
                box("paper", (0.62, 0.012, 0.8), (0, 0.006, 0), "#FFF7CF"),
                *[box(f"line {k + 1}", (0.58, 0.002, 0.006), (0, 0.013, -0.32 + 0.08 * k), "#8EB8E5") for k in range(9)],
                box("margin", (0.006, 0.002, 0.8), (-0.22, 0.0135, 0), "#E57373"),
                pos=(0, 0, 0), rot=(0, 8, 0))
    tip = (0.27, 0.02, 0.15)
    scribble = [[-0.2 + 0.05 * k, 0.021, -0.12 + 0.09 * math.sin(k * 1.3) + 0.02 * k] for k in range(10)] + [list(tip)]
    return [pad, tube("writing", smooth(scribble, 5), 0.006, "#3A3A40", segments=6), pencil]


# ---- N: a bag of crisps puffed up with nitrogen --------------------------------------------

def nitrogen():
    w, h = 0.46, 0.58
    red = "#D7263D"
    bag = group("bag",
                extrusion("flange", rounded_rect(w, h, 0.04), 0.03, color=red),
                sphere("pillow", 0, (0, 0, 0), red, radii=(0.235, 0.29, 0.1)),
                *[extrusion(f"seal {name}", zigzag(w + 0.02, 0.05), 0.03, pos=(0, y, 0), color="#FFD23F")
                  for name, y in (("top", h / 2 - 0.01), ("bottom", -h / 2 + 0.01))],
                sphere("sun", 0, (0.0, 0.08, -0.085), "#FFD23F", radii=(0.1, 0.1, 0.03)),
                *[sphere(f"crisp picture {k + 1}", 0, (-0.08 + 0.08 * k, -0.1 + 0.02 * (k % 2), -0.09), "#F4C56A", radii=(0.055, 0.04, 0.02), rot=(0, 0, 20 * k - 20))
                  for k in range(3)],
                pos=(0, 0.33, 0.06), rot=(-8, 0, 0))
    crisps = [sphere(f"crisp {k + 1}", 0, pos, "#EDBE5A", radii=(0.065, 0.012, 0.05), rot=rot)
              for k, (pos, rot) in enumerate([((-0.25, 0.02, -0.3), (8, 20, 4)), ((-0.1, 0.02, -0.36), (-6, -30, 10)), ((0.2, 0.02, -0.32), (5, 60, -8))])]
    return [bag, *crisps]


def zigzag(width, height, teeth=14):
    top = [(-width / 2 + width * k / teeth, height / 2 if k % 2 == 0 else height / 2 - 0.015) for k in range(teeth + 1)]
    bottom = [(x, -y) for x, y in reversed(top)]
    return top + bottom


# ---- O: the gas we breathe: an oxygen cylinder and mask ------------------------------------

def oxygen():
    r, h = 0.1, 0.64
    cyl = group("cylinder",
                lathe("body", [(0, 0), (r - 0.01, 0), (r, 0.01), (r, h - 0.1)], color="#2E8B57"),
                lathe("shoulder", [(r, h - 0.1), (r * 0.9, h - 0.05), (0.04, h - 0.005), (0, h)], color=WHITE),
                cylinder("valve", 0.025, 0.06, (0, h + 0.02, 0), SILVER),
                cylinder("knob", 0.035, 0.02, (0, h + 0.06, 0), "#2D6CDF"),
                box("gauge arm", (0.05, 0.02, 0.02), (0.04, h + 0.025, 0), SILVER),
                cylinder("gauge", 0.03, 0.012, (0.075, h + 0.03, -0.005), WHITE, rot=(90, 0, 0)),
                pos=(-0.22, 0, 0.1))
    mask = group("mask",
                 lathe("cup", [(0, 0), (0.03, 0.005), (0.075, 0.05), (0.085, 0.08), (0.078, 0.085), (0.068, 0.052), (0.025, 0.01), (0, 0.008)], color="#CFEFFFB0"),
                 torus("strap", 0.09, 0.004, (0, 0.08, 0), "#4D9DE0"),
                 pos=(0.22, 0.09, -0.18), rot=(-70, -25, 0))
    hose = tube("hose", smooth([[-0.18, h + 0.02, 0.1], [0.0, h + 0.05, 0.0], [0.2, 0.35, -0.05], [0.22, 0.12, -0.12], [0.2, 0.1, -0.16]], 6),
                0.01, "#9ED9B3D0")
    return [cyl, mask, hose]


# ---- F: toothpaste protecting our teeth ------------------------------------------------------

def fluorine():
    crown_profile = smooth([(0, 0.2), (0.1, 0.2), (0.145, 0.24), (0.155, 0.31), (0.14, 0.37), (0.06, 0.39), (0, 0.38)], 4)
    crown = group("tooth",
                  lathe("crown", crown_profile, color=WHITE, scale=(1, 1, 0.85), segments=28),
                  *[sphere(f"cusp {k + 1}", 0.05, (0.06 * sx, 0.37, 0.05 * sz), WHITE) for k, (sx, sz) in enumerate([(1, 1), (-1, 1), (1, -1), (-1, -1)])],
                  lathe("root left", [(0, 0), (0.022, 0.0), (0.055, 0.16), (0.06, 0.22), (0, 0.22)], pos=(-0.065, 0.0, 0), rot=(0, 0, -10), color="#F3EBD9"),
                  lathe("root right", [(0, 0), (0.022, 0.0), (0.055, 0.16), (0.06, 0.22), (0, 0.22)], pos=(0.065, 0.0, 0), rot=(0, 0, 10), color="#F3EBD9"),
                  sphere("shine", 0, (-0.07, 0.32, -0.125), "#FFFFFF", radii=(0.02, 0.04, 0.005), emission="#B0E0FF"),
                  pos=(-0.2, 0.0, 0.1))
    tube_profile = [(0, 0), (0.055, 0), (0.06, 0.3), (0.05, 0.34), (0, 0.35)]
    squeezed = group("squeezed", lathe("tube", tube_profile, color=WHITE),
                     lathe("band", [(0.0585, 0.1), (0.0605, 0.2)], color="#1E88E5"),
                     box("crimp", (0.13, 0.02, 0.03), (0, 0.005, 0), "#E8E8E8"),
                     scale=(1, 1, 0.55))
    paste = group("toothpaste", squeezed,
                  cylinder("cap", 0.032, 0.06, (0, 0.38, 0), "#1565C0"),
                  pos=(0.16, 0.06, -0.05), rot=(90, -30, 0))
    brush = group("toothbrush",
                  extrusion("handle", rounded_rect(0.6, 0.045, 0.02), 0.02, color="#26C6DA"),
                  *[box(f"bristles {k + 1}", (0.018, 0.05, 0.03), (0.2 + 0.022 * k, 0.045, 0), WHITE if k % 2 else "#B3E5FC") for k in range(5)],
                  tube("paste", smooth([[0.19, 0.08, 0], [0.23, 0.095, 0.01], [0.27, 0.085, -0.01], [0.3, 0.09, 0]], 4), 0.018, "#FFFFFF"),
                  tube("paste stripe", smooth([[0.19, 0.085, -0.012], [0.23, 0.1, 0.0], [0.27, 0.09, -0.02], [0.3, 0.095, -0.01]], 4), 0.01, "#E53935"),
                  pos=(0.05, 0.05, -0.3), rot=(90, 20, 0))
    # Lying on its side: the extrusion's depth becomes the brush's thickness.
    brush["rotation"] = [90, 20, 0]
    return [crown, paste, brush]


# ---- Ne: a glowing neon sign --------------------------------------------------------------------

def neon():
    glow, tint = "#FF6A48", "#FF4A20"
    z = -0.03
    letters = [
        tube("N", [[-0.32, -0.1, z], [-0.32, 0.12, z], [-0.16, -0.1, z], [-0.16, 0.12, z]], 0.013, glow, emission=tint),
        tube("e", smooth([[0.0, 0.0, z], [0.13, 0.0, z], [0.12, 0.06, z], [0.06, 0.08, z], [0.0, 0.04, z], [-0.005, -0.04, z],
                          [0.05, -0.1, z], [0.13, -0.07, z]], 6), 0.013, glow, emission=tint),
        tube("frame", rounded_outline(0.8, 0.36, 0.06, z), 0.01, "#FF8BD1", closed=True, emission="#E0409A"),
    ]
    # Each glowing tube lights the air about it.
    letters += [dict(t, name=t["name"] + " glow", radius=t["radius"] * 2.6, color="#FF503040", emission="#802010") for t in letters[:2]]
    board = extrusion("board", rounded_rect(0.86, 0.42, 0.05), 0.03, pos=(0, 0, 0.01), color="#1B1B2F")
    sign = group("sign", board, *letters, pos=(0, 0.3, 0.05), rot=(-8, 0, 0))
    feet = [box(f"foot {k + 1}", (0.06, 0.09, 0.14), (x, 0.045, 0.07), DARK) for k, x in enumerate((-0.3, 0.3))]
    cable = tube("cable", smooth([[0.33, 0.12, 0.1], [0.42, 0.05, 0.0], [0.45, 0.005, -0.25], [0.35, 0.005, -0.4]], 5), 0.008, BLACK)
    return [sign, *feet, cable]


def rounded_outline(w, h, r, z, n=6):
    return [[x, y, z] for x, y in rounded_rect(w, h, r, n)]


# ---- Na: a yellow sodium street light --------------------------------------------------------------

def sodium():
    x0 = -0.3
    top = 0.95
    pole = lathe("pole", [(0, 0), (0.06, 0), (0.06, 0.02), (0.04, 0.05), (0.03, 0.1), (0.02, top), (0, top)], pos=(x0, 0, 0.1), color="#5B6470")
    arm = tube("arm", smooth([[x0, top - 0.02, 0.1], [x0 + 0.06, top + 0.05, 0.1], [x0 + 0.22, top + 0.06, 0.1], [x0 + 0.4, top + 0.02, 0.1]], 6),
               0.016, "#5B6470")
    head = group("lamp",
                 sphere("hood", 0, (0, 0, 0), "#48505A", radii=(0.13, 0.05, 0.075)),
                 sphere("lens", 0, (0, -0.02, 0), "#FFC21A", radii=(0.11, 0.035, 0.06), emission="#FFA500"),
                 pos=(x0 + 0.48, top - 0.01, 0.1), rot=(0, 0, -6))
    beam = cone("light", 0.34, top - 0.05, (x0 + 0.48, (top - 0.05) / 2, 0.1), "#FFC83D30", emission="#3A2600")
    pool = cylinder("pool of light", 0.34, 0.004, (x0 + 0.48, 0.003, 0.1), "#FFC83D80", emission="#5A3C00")
    return [pole, arm, head, beam, pool]


# ---- Mg: bright fireworks and flares ----------------------------------------------------------------

def magnesium():
    flare = group("flare",
                  cylinder("case", 0.035, 0.32, (0, 0.16, 0), "#D62828"),
                  cylinder("label", 0.036, 0.08, (0, 0.12, 0), WHITE),
                  cylinder("cap", 0.037, 0.02, (0, 0.01, 0), BLACK),
                  lathe("white flame", [(0, 0), (0.05, 0.04), (0.045, 0.12), (0, 0.22)], pos=(0, 0.32, 0), color=WHITE, emission="#FFFFFF"),
                  sphere("glare", 0.09, (0, 0.4, 0), "#FFE8F0A0", emission="#FF90B0"),
                  pos=(-0.28, 0, 0.0), rot=(0, 0, 12))
    centre = (0.12, 0.7, 0.08)
    tips = ["#FFFFFF", "#FF3B3B", "#FFFFFF", "#2EE06A", "#FFFFFF", "#FFD60A", "#FFFFFF", "#4C8DFF"]
    sparks = []
    for k in range(32):
        # Directions spread over a ball (a golden-angle spiral).
        y = 1 - 2 * (k + 0.5) / 32
        a = k * 2.39996
        d = (math.sqrt(1 - y * y) * math.cos(a), y, math.sqrt(1 - y * y) * math.sin(a))
        inner = [centre[i] + d[i] * 0.07 for i in range(3)]
        outer = [centre[i] + d[i] * 0.28 for i in range(3)]
        tip = tips[k % len(tips)]
        sparks.append(rod(f"spark {k + 1}", inner, outer, 0.007, "#FFF4D6", emission="#C8B890"))
        sparks.append(sphere(f"star {k + 1}", 0.022, outer, tip, emission=tip if tip != "#FFFFFF" else "#FFFFFF", segments=8))
    core = sphere("flash", 0.06, centre, WHITE, emission="#FFFFFF")
    rocket = group("rocket",
                   lathe("body", [(0, 0), (0.03, 0), (0.03, 0.16), (0, 0.24)], color="#3A86FF"),
                   rod("stick", (0, -0.2, 0), (0, 0.02, 0), 0.005, WOOD),
                   pos=(0.3, 0.2, -0.15), rot=(0, 0, -6))
    return [flare, core, rocket, *sparks]


# ---- Al: drink cans and foil -----------------------------------------------------------------------

def aluminium():
    r, h = 0.105, 0.4
    can = group("can",
                lathe("bottom", [(0, 0.012), (0.06, 0.0), (r * 0.92, 0.0), (r, 0.03)], color=SILVER),
                lathe("side", [(r, 0.03), (r, h - 0.06)], color="#D62828"),
                lathe("stripe", [(r + 0.0005, 0.17), (r + 0.0005, 0.22)], color=WHITE),
                lathe("neck", [(r, h - 0.06), (0.085, h - 0.01), (0.083, h), (0.07, h), (0.07, h - 0.006), (0, h - 0.006)], color=SILVER),
                extrusion("tab", rounded_rect(0.06, 0.03, 0.012), 0.004, pos=(0.0, h - 0.002, -0.025), rot=(90, 0, 0), color=STEEL),
                pos=(-0.16, 0, 0.02))
    roll = group("foil",
                 cylinder("roll", 0.055, 0.44, (0, 0.055, 0), CHROME, rot=(0, 0, 90)),
                 cylinder("core", 0.022, 0.442, (0, 0.055, 0), "#8B6B4A", rot=(0, 0, 90)),
                 box("sheet", (0.44, 0.004, 0.34), (0, 0.002, -0.17), "#AFB7C0"),
                 box("sheet crease", (0.44, 0.0045, 0.02), (0, 0.0025, -0.2), "#8E969F"),
                 pos=(0.2, 0, 0.16), rot=(0, -12, 0))
    return [can, roll]


# ---- Si: chips inside computers -----------------------------------------------------------------------

def silicon():
    parts = [box("board", (0.8, 0.025, 0.56), (0, 0, 0), "#1E7B3A"),
             box("chip", (0.26, 0.04, 0.26), (0, 0.032, 0), BLACK),
             box("die mark", (0.1, 0.002, 0.1), (0, 0.053, 0), "#3A3D46"),
             sphere("pin one", 0.012, (-0.1, 0.052, -0.1), "#6E7480")]
    for k in range(8):
        t = -0.105 + 0.03 * k
        for name, (x, z, sx, sz) in (("left", (-0.145, t, 0.04, 0.012)), ("right", (0.145, t, 0.04, 0.012)),
                                    ("front", (t, -0.145, 0.012, 0.04)), ("back", (t, 0.145, 0.012, 0.04))):
            parts.append(box(f"pin {name} {k + 1}", (sx, 0.012, sz), (x, 0.018, z), SILVER))
        for name, (x, z, sx, sz) in (("left", (-0.27, t, 0.2, 0.008)), ("right", (0.27, t, 0.2, 0.008))):
            parts.append(box(f"trace {name} {k + 1}", (sx, 0.003, sz), (x, 0.014, z), GOLD))
    for k, (x, z) in enumerate([(-0.3, -0.22), (-0.2, -0.22), (0.3, 0.22), (0.2, -0.22)]):
        parts.append(cylinder(f"capacitor {k + 1}", 0.02, 0.05, (x, 0.037, z), "#2D6CDF"))
    for k, (x, z) in enumerate([(0.3, -0.2), (-0.3, 0.2)]):
        parts.append(cylinder(f"resistor {k + 1}", 0.012, 0.05, (x, 0.024, z), "#D9B382", rot=(0, 0, 90)))
    return [group("computer board", *parts, pos=(0, 0.22, 0.05), rot=(-40, 0, 0)),
            box("stand", (0.5, 0.2, 0.04), (0, 0.1, 0.22), DARK, rot=(-15, 0, 0))]


# ---- P: striking a match --------------------------------------------------------------------------------

def phosphorus():
    box_ = group("matchbox",
                 box("sleeve", (0.42, 0.11, 0.26), (0, 0.055, 0), "#1D4E89"),
                 box("label", (0.3, 0.002, 0.16), (0, 0.111, 0), "#F2C14E"),
                 box("strip left", (0.42, 0.08, 0.004), (0, 0.055, -0.131), "#5A3B2E"),
                 box("tray", (0.34, 0.09, 0.24), (0.2, 0.05, 0), "#EAD7B7"),
                 *[rod(f"match in box {k + 1}", (0.08, 0.09, -0.09 + 0.035 * k), (0.36, 0.09, -0.09 + 0.035 * k), 0.008, "#E8C79B") for k in range(6)],
                 *[sphere(f"head in box {k + 1}", 0.016, (0.36, 0.09, -0.09 + 0.035 * k), "#B3202A", radii=(0.022, 0.016, 0.016)) for k in range(6)],
                 pos=(-0.12, 0, 0.08))
    match = group("match",
                  rod("stick", (0, 0, 0), (0, 0.45, 0), 0.009, "#E8C79B"),
                  sphere("head", 0, (0, 0.46, 0), "#5B1212", radii=(0.02, 0.03, 0.02)),
                  lathe("flame", smooth([(0, 0), (0.04, 0.04), (0.042, 0.09), (0.02, 0.17), (0, 0.22)], 4), pos=(0, 0.43, 0), color="#FF7A00E0", emission="#A83200"),
                  lathe("flame core", smooth([(0, 0), (0.022, 0.03), (0.015, 0.08), (0, 0.12)], 4), pos=(0, 0.445, 0), color="#FFF1A0", emission="#FFC040"),
                  pos=(0.22, 0.0, -0.2), rot=(0, 0, -15))
    return [box_, match]


# ---- S: tyres made stronger with sulphur -------------------------------------------------------------------

def sulphur():
    R, r = 0.27, 0.1
    treads = []
    for k in range(28):
        a = 360 * k / 28
        rad = math.radians(a)
        treads.append(box(f"tread {k + 1}", (0.05, 0.03, 0.19), (math.cos(rad) * (R + r - 0.005), math.sin(rad) * (R + r - 0.005), 0),
                          "#2A2A2E", rot=(0, 0, a - 90)))
    wheel_ = group("tyre",
                   torus("rubber", R, r, (0, 0, 0), BLACK, rot=(90, 0, 0), segments=48),
                   *treads,
                   lathe("rim", [(0, -0.05), (0.19, -0.05), (0.2, -0.07), (0.2, 0.07), (0.19, 0.05), (0, 0.05)], rot=(90, 0, 0), color=SILVER),
                   *[box(f"spoke {k + 1}", (0.03, 0.17, 0.02), (0.08 * math.cos(math.radians(90 + 72 * k)), 0.08 * math.sin(math.radians(90 + 72 * k)), -0.06),
                         "#8E959E", rot=(0, 0, 72 * k)) for k in range(5)],
                   cylinder("hub", 0.04, 0.14, (0, 0, 0), "#7A818A", rot=(90, 0, 0)),
                   pos=(-0.06, R + r, 0.05))
    powder = [cone("sulphur", 0.12, 0.09, (0.36, 0.045, -0.2), "#F4DC26"),
              lathe("dish", [(0, 0), (0.14, 0.0), (0.16, 0.03), (0.15, 0.032), (0.13, 0.008), (0, 0.008)], pos=(0.36, 0, -0.2), color="#E8E4DA")]
    return [wheel_, *powder]


# ---- Cl: clean swimming pools --------------------------------------------------------------------------------

def chlorine():
    w, d, h, t = 0.86, 0.62, 0.16, 0.04
    tile = "#F4F7F8"
    parts = [box("floor", (w, 0.02, d), (0, 0.01, 0), "#5BB8E8"),
             box("wall front", (w, h, t), (0, h / 2, -d / 2 + t / 2), tile),
             box("wall back", (w, h, t), (0, h / 2, d / 2 - t / 2), tile),
             box("wall left", (t, h, d), (-w / 2 + t / 2, h / 2, 0), tile),
             box("wall right", (t, h, d), (w / 2 - t / 2, h / 2, 0), tile),
             box("water", (w - 2 * t, h - 0.04, d - 2 * t), (0, (h - 0.04) / 2 + 0.01, 0), "#1E90E0B8"),
             *[box(f"lane {k + 1}", (w - 2 * t - 0.01, 0.004, 0.01), (0, 0.018, -0.14 + 0.14 * k), "#1C3F94") for k in range(3)],
             torus("rubber ring", 0.07, 0.025, (0.18, h - 0.03, -0.06), "#FF4D4D", rot=(0, 0, 0)),
             *[box(f"ring band {k + 1}", (0.02, 0.054, 0.054), (0.18 + 0.07 * math.cos(math.radians(90 * k)), h - 0.03, -0.06 + 0.07 * math.sin(math.radians(90 * k))),
                   WHITE, rot=(0, -90 * k, 0)) for k in range(4)],
             lathe("chlorine float", [(0, 0), (0.045, 0), (0.05, 0.03), (0.03, 0.06), (0, 0.065)], pos=(-0.2, h - 0.06, 0.1), color="#F0F0F0"),
             cylinder("float band", 0.051, 0.015, (-0.2, h - 0.04, 0.1), "#1565C0")]
    for side in (-1, 1):
        x = -0.3 + 0.05 * side
        parts.append(tube(f"ladder rail {side}", smooth([[x, 0.03, -d / 2 + t + 0.03], [x, h + 0.12, -d / 2 + t + 0.03], [x, h + 0.16, -d / 2 + t / 2], [x, h + 0.12, -d / 2 - 0.01], [x, h, -d / 2 - 0.02]], 5),
                          0.008, CHROME))
    for k in range(3):
        parts.append(rod(f"ladder step {k + 1}", (-0.35, 0.05 + 0.06 * k, -d / 2 + t + 0.03), (-0.25, 0.05 + 0.06 * k, -d / 2 + t + 0.03), 0.006, CHROME))
    return parts


# ---- Ar: the gas inside light bulbs -----------------------------------------------------------------------

def argon():
    base_top = 0.2
    outline = smooth([(0.055, base_top), (0.06, base_top + 0.06), (0.12, base_top + 0.17), (0.2, base_top + 0.33), (0.21, base_top + 0.42),
                      (0.185, base_top + 0.53), (0.11, base_top + 0.6), (0, base_top + 0.62)], 4)
    glass = lathe("glass", [(0, base_top)] + outline, color="#FFFBEA60", emission="#403418", segments=40)
    screw = [(0, 0), (0.025, 0.0), (0.035, 0.025)]
    for k in range(6):
        y = 0.035 + 0.027 * k
        screw += [(0.056, y), (0.063, y + 0.0135)]
    screw += [(0.058, base_top), (0, base_top)]
    base = group("base", lathe("screw", screw, color=SILVER), lathe("tip", [(0, -0.006), (0.024, -0.006), (0.024, 0.014), (0, 0.014)], color=BLACK))
    top = base_top + 0.32
    inside = [rod("stem", (0, base_top, 0), (0, top - 0.08, 0), 0.012, "#F4F0E0"),
              rod("wire left", (-0.012, top - 0.1, 0), (-0.075, top, 0), 0.004, DARK),
              rod("wire right", (0.012, top - 0.1, 0), (0.075, top, 0), 0.004, DARK),
              tube("filament", helix(0.01, 0.006, 24, 10, axis="x", start=(-0.075, top, 0)), 0.0045, "#FFE9A0", emission="#FFA000", segments=5)]
    halo = sphere("glow", 0.07, (0, top, 0), "#FFF1B860", emission="#A07010", segments=16)
    return [group("bulb", base, glass, *inside, halo, pos=(0, 0.01, 0.05), scale=1.32)]


# ---- K: helping plants grow ----------------------------------------------------------------------------------

def potassium():
    pot = group("pot",
                lathe("clay", [(0, 0), (0.1, 0), (0.13, 0.2), (0.145, 0.2), (0.145, 0.24), (0.12, 0.24), (0.12, 0.22), (0, 0.22)], color="#C8643B"),
                cylinder("soil", 0.12, 0.01, (0, 0.225, 0), "#4A3222"),
                pos=(-0.2, 0, 0.08))
    stem_path = smooth([[-0.2, 0.22, 0.08], [-0.19, 0.4, 0.08], [-0.22, 0.55, 0.09], [-0.2, 0.72, 0.08]], 6)
    leaves = []
    for k, (y, side, turn) in enumerate([(0.35, 1, 0), (0.45, -1, 40), (0.56, 1, 80), (0.64, -1, 130), (0.32, -1, 200)]):
        leaves.append(sphere(f"leaf {k + 1}", 0, (-0.2 + side * 0.08, y, 0.08), "#3FA34D", radii=(0.09, 0.012, 0.04),
                             rot=(0, turn, side * 25)))
    fruit = [sphere(f"tomato {k + 1}", 0.04, pos, "#E53935") for k, pos in enumerate([(-0.12, 0.5, 0.03), (-0.27, 0.6, 0.04), (-0.15, 0.66, 0.1)])]
    flower = [sphere("flower", 0.035, (-0.2, 0.75, 0.08), "#FFD23F")]
    sack = group("fertiliser",
                 extrusion("flange", rounded_rect(0.3, 0.4, 0.03), 0.03, color="#3E8E41"),
                 sphere("sack", 0, (0, 0, 0), "#3E8E41", radii=(0.15, 0.2, 0.08)),
                 extrusion("tie", zigzag(0.3, 0.04, 10), 0.03, pos=(0, 0.19, 0), color="#2E6B31"),
                 sphere("label", 0, (0, -0.01, -0.07), WHITE, radii=(0.1, 0.09, 0.02)),
                 sphere("leaf badge", 0, (0, 0.0, -0.088), "#3E8E41", radii=(0.05, 0.028, 0.006), rot=(0, 0, 30)),
                 pos=(0.22, 0.21, 0.12), rot=(-12, -15, 0))
    granules = [sphere(f"granule {k + 1}", 0.013, (0.1 + 0.05 * math.cos(k * 1.7) + 0.01 * k, 0.012, -0.2 + 0.05 * math.sin(k * 2.3)),
                       "#F08080" if k % 2 else "#FFFFFF", segments=8) for k in range(10)]
    return [pot, tube("stem", stem_path, 0.012, "#2E7D32"), *leaves, *fruit, *flower, sack, *granules]


# ---- Ca: strong bones and teeth ----------------------------------------------------------------------------------

def calcium():
    bone_colour = "#F4EEDC"
    bone = group("bone",
                 rod("shaft", (-0.24, 0, 0), (0.24, 0, 0), 0.05, bone_colour),
                 *[sphere(f"knob {k + 1}", 0.065, (sx * 0.28, 0.0, sz * 0.05), bone_colour) for k, (sx, sz) in enumerate([(1, 1), (1, -1), (-1, 1), (-1, -1)])],
                 pos=(-0.05, 0.07, -0.2), rot=(0, 25, 0))
    glass = group("glass of milk",
                  lathe("glass", [(0, 0), (0.09, 0), (0.105, 0.34), (0.098, 0.34), (0.085, 0.01), (0, 0.01)], color="#EAF4FF55"),
                  lathe("milk", [(0, 0.01), (0.084, 0.01), (0.097, 0.28), (0, 0.28)], color="#FFFFFF"),
                  pos=(0.22, 0, 0.15))
    carton = group("milk carton",
                   box("carton", (0.16, 0.3, 0.16), (0, 0.15, 0), "#4FA3E0"),
                   extrusion("roof", [(-0.08, 0), (0.08, 0), (0, 0.07)], 0.16, pos=(0, 0.3, 0), color="#4FA3E0"),
                   box("label", (0.12, 0.1, 0.002), (0, 0.16, -0.081), WHITE),
                   sphere("drop", 0, (0, 0.16, -0.083), "#4FA3E0", radii=(0.02, 0.03, 0.003)),
                   pos=(-0.22, 0, 0.2))
    return [bone, glass, carton]


# ---- Sc: light sports equipment -----------------------------------------------------------------------------------

def scandium():
    bat = lathe("bat", smooth([(0, 0), (0.034, 0), (0.036, 0.018), (0.02, 0.035), (0.018, 0.25), (0.025, 0.45), (0.048, 0.68), (0.052, 0.84),
                               (0.046, 0.88), (0, 0.89)], 3), color="#8FA6BF")
    grip = lathe("grip", [(0.0195, 0.035), (0.0195, 0.24), (0, 0.24)], color=BLACK)
    band = lathe("logo band", [(0.0485, 0.62), (0.0505, 0.7)], color="#E63946")
    # Leaning from the card up onto the glove.
    bat_group = group("baseball bat", bat, grip, band, pos=(-0.33, 0.035, -0.2), rot=euler_up_to((0.55, 0.3, 0.35)))
    seam = []
    b = 0.22
    for k in range(49):
        t = 2 * math.pi * k / 48
        v = ((1 - b) * math.cos(t) + b * math.cos(3 * t), (1 - b) * math.sin(t) - b * math.sin(3 * t), 2 * math.sqrt(b * (1 - b)) * math.sin(2 * t))
        n = math.sqrt(sum(x * x for x in v))
        seam.append([0.0865 * x / n for x in v])
    ball = group("baseball", sphere("ball", 0.085, (0, 0, 0), WHITE), tube("seam", seam, 0.005, "#D62828", segments=5),
                 pos=(0.2, 0.085, -0.22), rot=(30, 20, 0))
    glove = group("glove",
                  sphere("palm", 0, (0, 0.06, 0), "#A0522D", radii=(0.15, 0.06, 0.13)),
                  *[sphere(f"finger {k + 1}", 0, (-0.09 + 0.06 * k, 0.07, 0.12), "#8B4513", radii=(0.03, 0.035, 0.07), rot=(0, 0, 0)) for k in range(4)],
                  sphere("thumb", 0, (0.15, 0.07, -0.02), "#8B4513", radii=(0.07, 0.035, 0.03), rot=(0, 30, 0)),
                  torus("lacing", 0.1, 0.008, (0, 0.11, 0.02), "#5C2E0E"),
                  pos=(0.18, 0, 0.2), rot=(0, 20, 0))
    return [bat_group, ball, glove]


# ---- Ti: artificial joints and implants ------------------------------------------------------------------------------

def titanium():
    ti = "#A9AFB6"
    stem = extrusion("stem", smooth([(-0.015, 0.0), (0.015, 0.0), (0.04, 0.25), (0.06, 0.4), (0.1, 0.5), (0.07, 0.55), (0.0, 0.5), (-0.035, 0.3),
                                     (-0.015, 0.0)], 3)[:-1], 0.06, color=ti)
    neck = rod("neck", (0.06, 0.5, 0), (0.15, 0.6, 0), 0.026, ti)
    head = sphere("ball", 0.075, (0.16, 0.62, 0), "#F1F3F5")
    cup = group("socket", lathe("cup", hemisphere_shell(0.1, 0.014), color="#8E959E"),
                lathe("liner", hemisphere_shell(0.085, 0.01), color=WHITE),
                pos=(0.28, 0.75, 0), rot=(0, 0, 135))
    hip = group("hip implant", stem, neck, head, cup, pos=(-0.26, 0.02, 0.05), rot=(0, 0, 0))
    screw = group("dental implant",
                  lathe("post", [(0, 0), (0.015, 0), (0.03, 0.05), (0.03, 0.22), (0, 0.22)], color=ti),
                  tube("thread", helix(0.031, 0.022, 7, 16, start=(0, 0.05, 0)), 0.005, "#8A9199", segments=6),
                  lathe("crown", [(0, 0.2), (0.05, 0.21), (0.06, 0.26), (0.055, 0.3), (0.02, 0.32), (0, 0.315)], color=WHITE),
                  pos=(0.25, 0, -0.12))
    return [hip, screw]


def hemisphere_shell(radius, wall, n=10):
    outer = [(radius * math.sin(math.pi / 2 * k / n), -radius * math.cos(math.pi / 2 * k / n)) for k in range(n + 1)]
    inner = [((radius - wall) * math.sin(math.pi / 2 * k / n), -(radius - wall) * math.cos(math.pi / 2 * k / n)) for k in range(n, -1, -1)]
    return [(0, -radius)] + outer[1:] + inner


# ---- V: strong steel tools ------------------------------------------------------------------------------------------------

def spanner_head(radius, slot, depth, n=20):
    """An open jaw: a disc with a slot cut in from the top."""
    half = math.asin(slot / 2 / radius)
    pts = [(slot / 2, radius * math.cos(half) - depth), (slot / 2, radius * math.cos(half))]
    for k in range(n + 1):
        a = math.pi / 2 - half - (2 * math.pi - 2 * half) * k / n
        pts.append((radius * math.cos(a), radius * math.sin(a)))
    pts.append((-slot / 2, radius * math.cos(half) - depth))
    return pts


def spanner(name, length, pos, rot, colour):
    handle = extrusion("handle", rounded_rect(0.045, length - 0.12, 0.02), 0.018, color=colour)
    top = extrusion("jaw top", spanner_head(0.06, 0.045, 0.055), 0.018, pos=(0, length / 2 - 0.03, 0), color=colour)
    bottom = extrusion("jaw bottom", spanner_head(0.05, 0.035, 0.045), 0.018, pos=(0, -length / 2 + 0.025, 0), rot=(0, 0, 180), color=colour)
    groove = extrusion("groove", rounded_rect(0.018, length - 0.25, 0.008), 0.002, pos=(0, 0, -0.01), color="#8C96A3")
    return group(name, handle, top, bottom, groove, pos=pos, rot=rot)


def vanadium():
    return [spanner("spanner 1", 0.78, (0, 0.4, 0.02), (0, 0, 38), "#C5CCD6"),
            spanner("spanner 2", 0.78, (0, 0.4, 0.05), (0, 0, -38), "#AEB6C1"),
            box("stand", (0.46, 0.05, 0.14), (0, 0.025, 0.05), "#C0392B")]


# ---- Cr: shiny chrome plating ------------------------------------------------------------------------------------------------

def chromium():
    chrome, dark, shine = "#C4CCD5", "#5F6A75", "#FFFFFF"
    glint = "#606060"
    body = group("tap",
                 lathe("base", [(0, 0), (0.11, 0), (0.11, 0.015), (0.075, 0.04), (0, 0.04)], color=chrome),
                 lathe("column", [(0, 0.04), (0.05, 0.04), (0.05, 0.36), (0.056, 0.38), (0, 0.4)], color=chrome),
                 lathe("column dark", [(0.0505, 0.12), (0.0505, 0.2)], color=dark),
                 box("column glint", (0.012, 0.28, 0.004), (-0.02, 0.2, -0.049), shine, emission=glint),
                 tube("spout", smooth([[0, 0.32, 0], [0.06, 0.43, 0], [0.2, 0.47, 0], [0.32, 0.4, 0], [0.36, 0.27, 0]], 7), 0.034, chrome, segments=16),
                 tube("spout glint", smooth([[-0.01, 0.33, -0.03], [0.05, 0.44, -0.03], [0.2, 0.485, -0.025], [0.31, 0.42, -0.028]], 7), 0.006, shine, emission=glint),
                 lathe("nozzle", [(0, 0), (0.038, 0), (0.04, 0.035), (0, 0.035)], pos=(0.36, 0.235, 0), color=dark),
                 lathe("handle base", [(0, 0), (0.06, 0), (0.042, 0.05), (0, 0.05)], pos=(0, 0.4, 0), color=chrome),
                 rod("lever", (0, 0.44, 0), (-0.22, 0.51, 0), 0.019, chrome),
                 sphere("knob", 0.03, (-0.22, 0.51, 0), chrome),
                 sphere("hot", 0.014, (0.0, 0.45, -0.045), "#E53935"),
                 pos=(-0.1, 0.06, 0.2))
    counter = group("counter",
                    box("top", (0.98, 0.06, 0.8), (0, 0.03, 0), "#3B3F46"),
                    lathe("basin", [(0, 0.061), (0.26, 0.061), (0.28, 0.064), (0.26, 0.066), (0, 0.066)], color=WHITE, scale=(1.3, 1, 0.85)),
                    lathe("hollow", [(0, 0.0665), (0.2, 0.0665), (0.2, 0.067), (0, 0.067)], color="#E4ECF2", scale=(1.3, 1, 0.85)),
                    cylinder("drain", 0.025, 0.003, (0.16, 0.068, -0.08), dark),
                    pos=(0.05, 0, -0.05))
    water = [tube("stream", [[0.26, 0.28, 0.2], [0.26, 0.07, 0.2]], 0.012, "#8FD0FFB0")]
    return [counter, body, *water]


# ---- Mn: tough rails and tracks ----------------------------------------------------------------------------------------------

def rail_profile():
    # A flat-bottomed rail: wide foot, thin web, rounded head.
    return [(-0.045, 0), (0.045, 0), (0.045, 0.01), (0.012, 0.02), (0.009, 0.06), (0.022, 0.065), (0.022, 0.085), (0.016, 0.09),
            (-0.016, 0.09), (-0.022, 0.085), (-0.022, 0.065), (-0.009, 0.06), (-0.012, 0.02), (-0.045, 0.01)]


def manganese():
    length = 0.94
    rails = [extrusion(f"rail {k + 1}", rail_profile(), length, pos=(x, 0.045, 0), color="#7D858D") for k, x in enumerate((-0.18, 0.18))]
    heads = [box(f"railhead {k + 1}", (0.036, 0.004, length), (x, 0.045 + 0.091, 0), "#D5DADF") for k, x in enumerate((-0.18, 0.18))]
    sleepers = [box(f"sleeper {k + 1}", (0.56, 0.045, 0.09), (0, 0.0225, -0.4 + 0.133 * k), "#6B4A2F") for k in range(7)]
    clips = [box(f"clip {k + 1}", (0.03, 0.02, 0.03), (x + dx, 0.055, -0.4 + 0.133 * (k // 4)), "#3A3F45")
             for k, (x, dx) in enumerate([(x, dx) for _ in range(7) for x in (-0.18, 0.18) for dx in (-0.055, 0.055)])]
    stones = [sphere(f"stone {k + 1}", 0.018, (-0.28 + 0.56 * ((k * 37) % 29) / 29, 0.012, -0.45 + 0.9 * ((k * 53) % 41) / 41), "#9A9A9A", segments=6)
              for k in range(40)]
    return [group("track", *rails, *heads, *sleepers, *clips, *stones, rot=(0, 32, 0))]


# ---- Fe: building with steel ---------------------------------------------------------------------------------------------------

def i_section(width, height, flange, web):
    w, h, f, t = width / 2, height / 2, flange, web / 2
    return [(-w, -h), (w, -h), (w, -h + f), (t, -h + f), (t, h - f), (w, h - f), (w, h), (-w, h), (-w, h - f), (-t, h - f), (-t, -h + f), (-w, -h + f)]


def iron():
    steel = "#6F7C87"
    red = "#B5452A"
    columns = [extrusion(f"column {k + 1}", i_section(0.09, 0.08, 0.014, 0.012), 0.75, pos=(x, 0.375, 0.05), rot=(90, 0, 0), color=steel)
               for k, x in enumerate((-0.36, 0.36))]
    beam = extrusion("girder", i_section(0.07, 0.11, 0.015, 0.012), 0.86, pos=(0, 0.8, 0.05), rot=(0, 90, 0), color=red)
    brace = extrusion("brace", i_section(0.05, 0.06, 0.01, 0.01), 0.78, pos=(0, 0.42, 0.05), rot=(0, 90, -48), color=red)
    lower = extrusion("lower girder", i_section(0.06, 0.09, 0.013, 0.011), 0.72, pos=(0, 0.28, 0.05), rot=(0, 90, 0), color=red)
    bolts = [cylinder(f"bolt {k + 1}", 0.012, 0.02, (x, y, -0.01), "#2F3338", rot=(90, 0, 0))
             for k, (x, y) in enumerate([(sx * 0.36 + dx, y) for sx in (-1, 1) for y in (0.78, 0.82, 0.27, 0.3) for dx in (-0.02, 0.02)])]
    feet = [box(f"base plate {k + 1}", (0.16, 0.015, 0.16), (x, 0.0075, 0.05), "#4A535C") for k, x in enumerate((-0.36, 0.36))]
    return [*columns, beam, lower, brace, *bolts, *feet]


# ---- Co: deep cobalt blue --------------------------------------------------------------------------------------------------------

def cobalt():
    blue = "#0B3D91"
    vase = lathe("vase", [(0, 0), (0.07, 0), (0.08, 0.02), (0.13, 0.15), (0.14, 0.24), (0.1, 0.36), (0.05, 0.44), (0.045, 0.5),
                          (0.065, 0.54), (0.06, 0.55), (0.035, 0.52), (0, 0.5)], color=blue, segments=40)
    bands = [lathe(f"band {k + 1}", [(r + 0.002, y - 0.01), (r + 0.002, y + 0.01)], color="#F5F5F5") for k, (r, y) in enumerate([(0.138, 0.22), (0.118, 0.08)])]
    jar = group("paint jar",
                lathe("glass", [(0, 0), (0.07, 0), (0.07, 0.11), (0.06, 0.12), (0, 0.12)], color="#0047AB"),
                cylinder("paint", 0.061, 0.004, (0, 0.121, 0), "#1F4FB4"),
                cylinder("lid", 0.074, 0.03, (0.1, 0.074, 0.05), WHITE, rot=(0, 0, 75)),
                pos=(0.27, 0, -0.1))
    brush = group("brush",
                  rod("handle", (0, 0, 0), (0.38, 0, 0), 0.01, "#C0392B"),
                  rod("ferrule", (0.38, 0, 0), (0.43, 0, 0), 0.012, SILVER),
                  lathe("tip", [(0, 0), (0.016, 0.0), (0.014, 0.04), (0, 0.07)], pos=(0.43, 0, 0), rot=(0, 0, -90), color="#0047AB"),
                  pos=(-0.05, 0.012, -0.3), rot=(0, 15, 0))
    plate = group("plate", lathe("dish", [(0, 0), (0.12, 0), (0.15, 0.02), (0.14, 0.022), (0.11, 0.006), (0, 0.006)], color=WHITE),
                  lathe("pattern", [(0, 0.0065), (0.08, 0.0065), (0.08, 0.008), (0, 0.008)], color="#1F4FB4"),
                  pos=(-0.3, 0, -0.15))
    return [group("cobalt vase", vase, *bands, pos=(-0.05, 0, 0.12)), jar, brush, plate]


# ---- Ni: coins in your pocket ----------------------------------------------------------------------------------------------------

def coin(name, pos, rot, colour="#C3C8CE", radius=0.11):
    return group(name,
                 cylinder("disc", radius, 0.018, (0, 0, 0), colour),
                 torus("rim top", radius - 0.006, 0.005, (0, 0.009, 0), "#DDE1E5"),
                 torus("rim bottom", radius - 0.006, 0.005, (0, -0.009, 0), "#DDE1E5"),
                 cylinder("face", radius * 0.45, 0.021, (0, 0, 0), "#B0B6BD"),
                 extrusion("star", star(radius * 0.3, radius * 0.13), 0.022, rot=(90, 0, 0), color="#E3E6EA"),
                 pos=pos, rot=rot)


def star(outer, inner, points=5):
    return [((outer if k % 2 == 0 else inner) * math.cos(math.pi / 2 + math.pi * k / points),
             (outer if k % 2 == 0 else inner) * math.sin(math.pi / 2 + math.pi * k / points)) for k in range(2 * points)]


def nickel():
    purse = group("purse",
                  sphere("pouch", 0, (0, 0.1, 0), "#7A4A2A", radii=(0.2, 0.11, 0.13)),
                  box("flap", (0.34, 0.02, 0.16), (0, 0.2, 0.02), "#8C5A36", rot=(12, 0, 0)),
                  sphere("clasp", 0.018, (0, 0.19, -0.07), GOLD),
                  pos=(0.2, 0, 0.2))
    stack = [coin(f"stacked coin {k + 1}", (-0.22 + 0.008 * math.sin(k * 2), 0.01 + 0.02 * k, 0.1 + 0.008 * math.cos(k * 3)), (0, 25 * k, 0), "#A9B0B8") for k in range(7)]
    loose = [coin("standing coin", (-0.02, 0.13, 0.0), (-78, 10, 6), "#A9B0B8", radius=0.12),
             coin("leaning coin", (0.25, 0.1, -0.2), (-62, -25, 0), "#A9B0B8", radius=0.1),
             coin("flat coin", (-0.12, 0.01, -0.3), (0, 0, 0), "#B8BFC6")]
    return [group("coins", purse, *stack, *loose, pos=(0, 0.016, 0), scale=1.15)]


# ---- Cu: copper wires for electricity -----------------------------------------------------------------------------------------------

def copper():
    copper_ = "#C8702E"
    coil = helix(0.14, 0.045, 9, 28, axis="x", start=(-0.2, 0.16, 0.05))
    lead_in = [[-0.42, 0.01, -0.2], [-0.34, 0.02, -0.05], [-0.26, 0.1, 0.05], coil[0]]
    lead_out = [coil[-1], [0.3, 0.1, 0.05], [0.38, 0.02, -0.1], [0.44, 0.01, -0.2]]
    wire = tube("coil", smooth(lead_in, 4)[:-1] + coil + smooth(lead_out, 4)[1:], 0.014, copper_, segments=10)
    cable = group("cable",
                  tube("insulation", smooth([[-0.45, 0.03, -0.42], [-0.2, 0.03, -0.4], [0.05, 0.03, -0.3]], 5), 0.03, "#D93A2B", segments=14),
                  *[tube(f"strand {k + 1}", [[0.05, 0.03 + 0.012 * math.sin(k * 1.26), -0.3 + 0.012 * math.cos(k * 1.26)],
                                             [0.12, 0.03 + 0.02 * math.sin(k * 1.26), -0.28 + 0.02 * math.cos(k * 1.26)]], 0.005, "#E08A48", segments=5)
                    for k in range(5)])
    return [wire, cable]


# ---- Zn: galvanised iron that does not rust --------------------------------------------------------------------------------------------

def zinc():
    galv = "#AEB7BE"
    hexagon = circle(0.075, 6, math.radians(30))
    bolt = group("bolt",
                 extrusion("head", hexagon, 0.05, pos=(0, 0.5, 0), rot=(90, 0, 0), color=galv),
                 cylinder("shank", 0.035, 0.46, (0, 0.25, 0), "#9EA8B0"),
                 tube("thread", helix(0.036, 0.018, 15, 14, start=(0, 0.02, 0)), 0.006, "#B8C0C7", segments=5),
                 extrusion("nut", hexagon, 0.045, pos=(0, 0.16, 0), rot=(90, 0, 0), color="#C2CAD0"),
                 pos=(-0.22, 0, 0.0))
    spangle = [sphere(f"spangle {k + 1}", 0, (0.0, 0.0, 0.0), "#C9D1D7", radii=(0.03, 0.03, 0.002)) for k in range(0)]
    bucket = group("bucket",
                   lathe("pail", [(0, 0), (0.1, 0), (0.14, 0.3), (0.15, 0.31), (0.145, 0.315), (0.13, 0.3), (0.09, 0.01), (0, 0.01)], color=galv, segments=36),
                   *[lathe(f"rib {k + 1}", [(0.104 + 0.0135 * k * 0.9, 0.03 + 0.09 * k), (0.106 + 0.0135 * k * 0.9, 0.04 + 0.09 * k)], color="#C6CED4")
                     for k in range(3)],
                   tube("handle", arc3((0, 0.3, 0), 0.145, 0, 180, 20, plane="xy"), 0.006, "#8E989F"),
                   pos=(0.2, 0, 0.05))
    return [bolt, bucket, *spangle]


MODELS = {
    "H": hydrogen, "He": helium, "Li": lithium, "Be": beryllium, "B": boron, "C": carbon, "N": nitrogen, "O": oxygen,
    "F": fluorine, "Ne": neon, "Na": sodium, "Mg": magnesium, "Al": aluminium, "Si": silicon, "P": phosphorus, "S": sulphur,
    "Cl": chlorine, "Ar": argon, "K": potassium, "Ca": calcium, "Sc": scandium, "Ti": titanium, "V": vanadium, "Cr": chromium,
    "Mn": manganese, "Fe": iron, "Co": cobalt, "Ni": nickel, "Cu": copper, "Zn": zinc,
}


def main(symbols):
    for symbol in symbols or MODELS:
        write_model("Usage", symbol, MODELS[symbol]())
        print(symbol, file=sys.stderr)


if __name__ == "__main__":
    main(sys.argv[1:])
