"""Floor textures (256 x 256): calm, low contrast and seamless when tiled.

Every shape that crosses an edge is repeated on the opposite side, and
stripes and grids use periods that divide 256.
"""
import math

from svgkit import lighter, darker, mix, wrapped

W = 256


def base(s, col):
    s.rect(0, 0, W, W, col, stroke=None)


def each(s, x, y, reach, draw):
    for dx, dy in wrapped(W, W, x, y, reach):
        draw(x + dx, y + dy)


def dots(s, col, n, rmin, rmax, seed, op=1.0, ring=None):
    # A fixed pseudo-random scatter keeps the output stable between runs.
    v = seed
    for i in range(n):
        v = (v * 1103515245 + 12345) % 2147483648
        x = v % W
        v = (v * 1103515245 + 12345) % 2147483648
        y = v % W
        r = rmin + (v >> 8) % max(1, rmax - rmin + 1)
        if ring:
            each(s, x, y, r + 2, lambda a, b, r=r: s.circle(a, b, r, None, stroke=col, sw=ring, op=op))
        else:
            each(s, x, y, r, lambda a, b, r=r: s.circle(a, b, r, col, stroke=None, op=op))


def waves(s, col, period, amp, sw, step=32, op=1.0, phase=0):
    # Sine-like rows built from quadratic halves of 64 px, so rows tile.
    for y0 in range(0, W + step, step):
        d = f"M-64,{y0}"
        for i in range(-1, 5):
            x = i * 64
            d += f" Q{x + 16},{y0 - amp + (phase if i % 2 else 0)} {x + 32},{y0} T{x + 64},{y0}"
        s.path(d, None, stroke=col, sw=sw, op=op)


def grid(s, col, step, sw, op=1.0):
    for v in range(0, W + 1, step):
        s.line(v, 0, v, W, stroke=col, sw=sw, op=op)
        s.line(0, v, W, v, stroke=col, sw=sw, op=op)


def H2(s):
    base(s, "#EAF4FB")
    dots(s, "#D6E9F6", 26, 4, 12, 7, ring=3)


def O2(s):
    base(s, "#EAF6EE")
    waves(s, "#D5ECDC", 64, 14, 6, 32)


def N2(s):
    base(s, "#EFEAF8")
    for i in range(-W, W, 32):
        s.line(i, 0, i + W, W, stroke="#E2DAF2", sw=8)
    dots(s, "#E6DEF5", 14, 3, 5, 3)


def Cl2(s):
    base(s, "#F3F7E2")
    waves(s, "#E6EEC6", 64, 20, 14, 64)
    waves(s, "#EDF3D4", 64, 10, 6, 64, phase=0)


def HCl(s):
    # Lab floor tiles.
    base(s, "#E9F1F7")
    for y in range(0, W, 64):
        for x in range(0, W, 64):
            s.rect(x + 4, y + 4, 56, 56, "#F1F6FA", rx=6, stroke=None)
    grid(s, "#DAE5EE", 64, 3)


def cubic(s, bg, a, b, c):
    # Rock-salt look: a checker of two ion tones on a square grid.
    base(s, bg)
    for y in range(0, W, 32):
        for x in range(0, W, 32):
            col = a if (x // 32 + y // 32) % 2 == 0 else b
            s.rect(x + 3, y + 3, 26, 26, col, rx=4, stroke=None)
    grid(s, c, 32, 2)


def NaCl(s):
    cubic(s, "#ECF2F8", "#F4F8FB", "#E4ECF4", "#DDE6EF")


def KCl(s):
    cubic(s, "#F7EDF0", "#FBF4F6", "#F1E3E8", "#EDDCE2")


def NaF(s):
    cubic(s, "#E8F6F4", "#F2FAF9", "#DFF1EE", "#D8ECE8")


def LiF(s):
    base(s, "#F2EEFA")
    for y in range(0, W + 32, 32):
        for x in range(0, W + 32, 32):
            cx, cy = x + (16 if (y // 32) % 2 else 0), y
            s.poly([(cx, cy - 12), (cx + 12, cy), (cx, cy + 12), (cx - 12, cy)], "#E8E1F6", stroke=None)
    for x in (-16, W - 16):
        for y in range(32, W + 32, 64):
            s.poly([(x + 16, y - 12), (x + 28, y), (x + 16, y + 12), (x + 4, y)], "#E8E1F6", stroke=None)


def MgO(s):
    # Chalk-white speckle.
    base(s, "#F2F3F5")
    dots(s, "#E6E8EC", 60, 2, 6, 11)
    dots(s, "#FAFBFC", 40, 2, 4, 23)


def CaO(s):
    # Pale stone blocks.
    base(s, "#F1ECE2")
    for r in range(4):
        y = r * 64
        off = 32 if r % 2 else 0
        for i in range(-1, 5):
            x = i * 64 + off
            s.rect(x + 3, y + 3, 58, 58, "#F6F2EA", rx=5, stroke=None)
    for r in range(5):
        s.line(0, r * 64, W, r * 64, stroke="#E4DCCD", sw=4)
    for r in range(4):
        off = 32 if r % 2 else 0
        for i in range(0, 5):
            s.line(i * 64 + off, r * 64, i * 64 + off, r * 64 + 64, stroke="#E4DCCD", sw=4)


def H2O(s):
    # Ripples spreading from two drops on a diagonal, repeated across edges.
    base(s, "#E3F1FA")
    for cx, cy in [(64, 64), (192, 192)]:
        for r in (14, 34, 56, 80):
            each(s, cx, cy, r + 4, lambda a, b, r=r: s.circle(a, b, r, None, stroke="#D2E7F5", sw=5))
    waves(s, "#EAF5FC", 64, 6, 3, 32, op=.8)


def CO(s):
    base(s, "#EEF0F3")
    for cy in (48, 176):
        for cx in (64, 192):
            x0 = cx + (32 if cy == 176 else 0)
            each(s, x0, cy, 60, lambda a, b: s.path(
                f"M{a - 50},{b} q25,-22 50,0 t50,0", None, stroke="#E2E5EA", sw=8))


def CO2(s):
    base(s, "#FBF1E4")
    dots(s, "#F3E3CD", 30, 5, 14, 5, ring=3)
    dots(s, "#F6E8D6", 20, 3, 6, 9)


def NH3(s):
    base(s, "#EAF3FA")
    for i in range(-W, W, 32):
        s.line(i, W, i + W, 0, stroke="#DFEBF5", sw=10)
    dots(s, "#F3F8FC", 10, 4, 6, 17)


def CH4(s):
    # Soft scallops, like the crown of a gas ring.
    base(s, "#FCF0E6")
    for r in range(5):
        y = r * 64
        off = 32 if r % 2 else 0
        for i in range(-1, 5):
            x = i * 64 + off
            s.path(f"M{x},{y} a32,32 0 0 1 64,0", None, stroke="#F4E1D0", sw=6)


def SO2(s):
    # Cracked volcanic ground.
    base(s, "#F7F1DE")
    pts = [(0, 0), (90, 0), (170, 0), (256, 0), (40, 110), (130, 90), (210, 120), (0, 180), (90, 200),
           (170, 170), (256, 180), (256, 256), (0, 256), (90, 256), (170, 256)]
    edges = [(0, 4), (1, 5), (2, 6), (4, 5), (5, 6), (6, 10), (4, 7), (5, 8), (6, 9), (7, 8), (8, 9), (9, 10),
             (8, 13), (9, 14), (4, 0)]
    for a, b in edges:
        (x1, y1), (x2, y2) = pts[a], pts[b]
        for dx, dy in [(0, 0), (W, 0), (-W, 0), (0, W), (0, -W)]:
            s.line(x1 + dx, y1 + dy, x2 + dx, y2 + dy, stroke="#EBE1C2", sw=4)
    dots(s, "#F0E7CB", 14, 3, 6, 29)


def NaOH(s):
    base(s, "#E8F5F3")
    for y in range(0, W, 32):
        for x in range(0, W, 32):
            cx = x + 16 + (8 if (y // 32) % 2 else -8)
            each(s, cx, y + 16, 14, lambda a, b: s.ellipse(a, b, 11, 7, "#DCEFEC", stroke=None))


def HF(s):
    # Frosted glass.
    base(s, "#EEF5EA")
    for i in range(-W, W, 16):
        s.line(i, 0, i + W, W, stroke="#E6EFE1", sw=3)
    dots(s, "#F6FAF4", 40, 2, 4, 31)


def ZnO(s):
    # Soft honeycomb: six columns and four rows of hexagons tile the square.
    base(s, "#FBF6E6")
    cw, rh = W / 4, W / 4
    for col in range(-1, 6):
        for row in range(-1, 6):
            cx = col * cw + (cw / 2 if row % 2 else 0)
            cy = row * rh
            rx, ry = cw * .5, rh * .62
            pts = [(cx + rx * math.cos(math.radians(a)), cy + ry * math.sin(math.radians(a)))
                   for a in (30, 90, 150, 210, 270, 330)]
            s.poly(pts, "#F7EFD4", stroke="#F0E4C0", sw=3)


def CuO(s):
    base(s, "#F3EDE8")
    waves(s, "#EADFD6", 64, 8, 4, 16)


def FeS(s):
    # Faceted dark grey solid: a triangle lattice in two quiet greys.
    base(s, "#E6E8EC")
    for r in range(4):
        y = r * 64
        for i in range(-1, 5):
            x = i * 64 + (32 if r % 2 else 0)
            s.poly([(x, y + 64), (x + 32, y), (x + 64, y + 64)], "#DADDE2", stroke=None)
    for r in range(5):
        s.line(0, r * 64, W, r * 64, stroke="#CDD1D7", sw=3)


SCENES = {k: globals()[k] for k in [
    "H2", "O2", "N2", "Cl2", "HCl", "NaCl", "KCl", "NaF", "LiF", "MgO", "CaO", "H2O", "CO", "CO2",
    "NH3", "CH4", "SO2", "NaOH", "HF", "ZnO", "CuO", "FeS"]}
