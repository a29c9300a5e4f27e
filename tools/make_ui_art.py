#!/usr/bin/env python3
"""Writes the interface pictures as plain SVG 1.1:

- assets/Sprites/UI/<Name>.svg: panels, buttons, answer buttons, toggles,
  checkbox, slider and progress parts, stars, logo, backdrops, the unknown
  compound silhouette and a soft shadow,
- assets/Sprites/Icons/<Name>.svg: white 128 x 128 icons on a transparent
  ground (the app tints them).

Run from the repository root: python3 tools/make_ui_art.py

Panels and buttons are stretched as nine-slice sprites. They use a 128 x 128
view box with a corner radius of 24 and keep every curve, highlight and edge
inside a 32-unit border, so the middle rows and columns are plain and stretch
cleanly. Pressed states are darker and their face sits 4 units lower.

Only rects, circles, ellipses, paths, polygons, groups, transforms and linear
or radial gradients are written: the renderer has no fonts, filters, masks or
CSS, so there is no text anywhere; letters and marks are drawn as paths.
"""
import math
import os
import re
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from svgkit import darker, lighter  # noqa: E402

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")
UI_DIR = os.path.join(ROOT, "assets", "Sprites", "UI")
ICON_DIR = os.path.join(ROOT, "assets", "Sprites", "Icons")

# The palette of the shell theme.
BACKDROP = "#14213D"
BACKDROP_LIGHT = "#1F3A68"
PANEL = "#FDFBF5"
PANEL_TEXT = "#1B2740"
MUTED = "#5B6B86"
ACCENT = "#FCA311"
ACCENT_DARK = "#C77C02"
PRIMARY = "#2A9D8F"
PRIMARY_DARK = "#1E7066"
RIGHT = "#3CB371"
WRONG = "#E63946"
WHITE = "#FFFFFF"
DIM = "#0A1020"

SLICE = 32          # nine-slice border of every stretchable sprite
RADIUS = 24         # corner radius of panels and buttons
EDGE = 2            # transparent margin around a slab
STROKE = 8          # icon line width


def f(v):
    # Compact numbers keep the files small and diffs readable.
    s = f"{v:.2f}".rstrip("0").rstrip(".")
    return "0" if s in ("-0", "") else s


def attrs(**kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        out.append(f'{k}="{f(v) if isinstance(v, (int, float)) else v}"')
    return " ".join(out)


class Svg:
    """Collects gradient definitions and shapes, then writes one document."""

    def __init__(self, w, h):
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self.ids = 0

    def gid(self, stem):
        self.ids += 1
        return f"{stem}{self.ids}"

    def linear(self, x1, y1, x2, y2, stops):
        gid = self.gid("g")
        parts = [f'<linearGradient id="{gid}" gradientUnits="userSpaceOnUse" '
                 f'x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}">']
        parts += [self._stop(s) for s in stops]
        parts.append("</linearGradient>")
        self.defs.append("".join(parts))
        return f"url(#{gid})"

    def radial(self, cx, cy, r, stops, fx=None, fy=None, transform=None):
        gid = self.gid("r")
        extra = ""
        if fx is not None:
            extra += f' fx="{f(fx)}" fy="{f(fy)}"'
        if transform:
            extra += f' gradientTransform="{transform}"'
        parts = [f'<radialGradient id="{gid}" gradientUnits="userSpaceOnUse" '
                 f'cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{extra}>']
        parts += [self._stop(s) for s in stops]
        parts.append("</radialGradient>")
        self.defs.append("".join(parts))
        return f"url(#{gid})"

    @staticmethod
    def _stop(s):
        off, col = s[0], s[1]
        op = s[2] if len(s) > 2 else 1
        extra = "" if op == 1 else f' stop-opacity="{f(op)}"'
        return f'<stop offset="{f(off)}" stop-color="{col}"{extra}/>'

    def add(self, text):
        self.body.append(text)

    def rect(self, x, y, w, h, r=0, **kw):
        self.add(f"<rect {attrs(x=x, y=y, width=w, height=h, rx=r or None, ry=r or None, **kw)}/>")

    def circle(self, cx, cy, r, **kw):
        self.add(f"<circle {attrs(cx=cx, cy=cy, r=r, **kw)}/>")

    def ellipse(self, cx, cy, rx, ry, **kw):
        self.add(f"<ellipse {attrs(cx=cx, cy=cy, rx=rx, ry=ry, **kw)}/>")

    def path(self, d, **kw):
        self.add(f'<path d="{d}" {attrs(**kw)}/>')

    def polygon(self, pts, **kw):
        p = " ".join(f"{f(x)},{f(y)}" for x, y in pts)
        self.add(f'<polygon points="{p}" {attrs(**kw)}/>')

    def open_group(self, **kw):
        self.add(f"<g {attrs(**kw)}>")

    def close_group(self):
        self.add("</g>")

    def text(self):
        head = ('<?xml version="1.0" encoding="UTF-8"?>\n'
                f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" '
                f'width="{self.w}" height="{self.h}" viewBox="0 0 {self.w} {self.h}">\n')
        defs = ("<defs>\n" + "\n".join(self.defs) + "\n</defs>\n") if self.defs else ""
        return head + defs + "\n".join(self.body) + "\n</svg>\n"


def rounded(x0, y0, x1, y1, r):
    """Path of a rounded rectangle."""
    return (f"M{f(x0 + r)},{f(y0)} H{f(x1 - r)} A{f(r)},{f(r)} 0 0 1 {f(x1)},{f(y0 + r)} "
            f"V{f(y1 - r)} A{f(r)},{f(r)} 0 0 1 {f(x1 - r)},{f(y1)} H{f(x0 + r)} "
            f"A{f(r)},{f(r)} 0 0 1 {f(x0)},{f(y1 - r)} V{f(y0 + r)} "
            f"A{f(r)},{f(r)} 0 0 1 {f(x0 + r)},{f(y0)} Z")


def top_rim(x0, y0, x1, r, inset):
    """Open path along the inside of a rounded top edge (for a highlight line)."""
    ri = r - inset
    a, b, y = x0 + inset, x1 - inset, y0 + inset
    return (f"M{f(a)},{f(y + ri)} A{f(ri)},{f(ri)} 0 0 1 {f(a + ri)},{f(y)} "
            f"H{f(b - ri)} A{f(ri)},{f(ri)} 0 0 1 {f(b)},{f(y + ri)}")


def bottom_rim(x0, y1, x1, r, inset):
    """Open path along the inside of a rounded bottom edge (for an inner shade)."""
    ri = r - inset
    a, b, y = x0 + inset, x1 - inset, y1 - inset
    return (f"M{f(a)},{f(y - ri)} A{f(ri)},{f(ri)} 0 0 0 {f(a + ri)},{f(y)} "
            f"H{f(b - ri)} A{f(ri)},{f(ri)} 0 0 0 {f(b)},{f(y - ri)}")


# ---------------------------------------------------------------- nine-slice

# A slab is a raised rounded face over a darker base; the base shows as a lip
# below the face. Normal: face 2..120, lip to 126. Pressed: face 6..124.
FACE_TOP, FACE_BOTTOM, BASE_BOTTOM, PRESS = 2, 120, 126, 4


def slab(top, bottom, base, pressed=False, outline=None, shine=0.35, shadow=0.0):
    s = Svg(128, 128)
    x0, x1 = EDGE, 128 - EDGE
    dy = PRESS if pressed else 0
    ft, fb = FACE_TOP + dy, FACE_BOTTOM + dy
    if shadow:
        s.rect(x0, 10, x1 - x0, 128 - 10, RADIUS, fill=DIM, fill_opacity=shadow)
    s.rect(x0, 8, x1 - x0, BASE_BOTTOM - 8, RADIUS, fill=base)
    face = s.linear(0, ft, 0, fb, [(0, top), (1, bottom)])
    s.rect(x0, ft, x1 - x0, fb - ft, RADIUS, fill=face,
           stroke=outline, stroke_width=2 if outline else None)
    if shine:
        s.path(top_rim(x0, ft, x1, RADIUS, 4), fill="none", stroke=WHITE,
               stroke_opacity=shine, stroke_width=3, stroke_linecap="round")
    # A faint shade along the inner bottom gives the face some roundness.
    s.path(bottom_rim(x0, fb, x1, RADIUS, 3), fill="none", stroke=DIM,
           stroke_opacity=0.10, stroke_width=3, stroke_linecap="round")
    return s


def panel():
    s = Svg(128, 128)
    x0, x1 = EDGE, 128 - EDGE
    # A soft drop shadow in two steps, then the paper edge, then the face.
    s.rect(x0, 8, x1 - x0, 128 - 8, RADIUS, fill=DIM, fill_opacity=0.16)
    s.rect(x0, 6, x1 - x0, 124 - 6, RADIUS, fill=DIM, fill_opacity=0.16)
    s.rect(x0, 8, x1 - x0, 122 - 8, RADIUS, fill="#DED6C4")
    face = s.linear(0, 2, 0, 118, [(0, "#FFFEFA"), (0.25, PANEL), (1, PANEL)])
    s.rect(x0, 2, x1 - x0, 118, RADIUS, fill=face)
    s.path(top_rim(x0, 2, x1, RADIUS, 3), fill="none", stroke=WHITE,
           stroke_opacity=0.9, stroke_width=2, stroke_linecap="round")
    s.path(bottom_rim(x0, 120, x1, RADIUS, 2.5), fill="none", stroke="#E9E2D2",
           stroke_width=3, stroke_linecap="round")
    return s


def trough(fill, rim, shade=0.22):
    """A sunken frame (progress frame, slider track): dark top inner edge."""
    s = Svg(128, 128)
    x0, x1 = EDGE, 128 - EDGE
    s.rect(x0, 4, x1 - x0, 124 - 2, RADIUS, fill=WHITE, fill_opacity=0.35)
    body = s.linear(0, 2, 0, 124, [(0, darker(fill, 0.12)), (0.22, fill), (1, lighter(fill, 0.18))])
    s.rect(x0, 2, x1 - x0, 122, RADIUS, fill=body, stroke=rim, stroke_width=2)
    s.path(top_rim(x0, 2, x1, RADIUS, 4), fill="none", stroke=DIM,
           stroke_opacity=shade, stroke_width=4, stroke_linecap="round")
    return s


def bar(top, bottom, base):
    """A filled bar (progress fill, slider fill): no lip above, a thin base below."""
    s = Svg(128, 128)
    x0, x1 = EDGE, 128 - EDGE
    s.rect(x0, 2, x1 - x0, 124, RADIUS, fill=base)
    face = s.linear(0, 2, 0, 120, [(0, top), (1, bottom)])
    s.rect(x0, 2, x1 - x0, 118, RADIUS, fill=face)
    s.path(top_rim(x0, 2, x1, RADIUS, 5), fill="none", stroke=WHITE,
           stroke_opacity=0.45, stroke_width=4, stroke_linecap="round")
    return s


# ---------------------------------------------------------------- small parts

def toggle(on):
    s = Svg(128, 64)
    track_dark, track_light = (PRIMARY_DARK, PRIMARY) if on else ("#8E98A8", "#B7BFCB")
    s.rect(2, 7, 124, 54, 27, fill=WHITE, fill_opacity=0.25)
    body = s.linear(0, 5, 0, 59, [(0, track_dark), (0.45, track_light), (1, lighter(track_light, 0.15))])
    s.rect(2, 5, 124, 54, 27, fill=body, stroke=darker(track_dark, 0.15), stroke_width=2)
    s.path("M14,20 A20,20 0 0 1 30,9 H98 A20,20 0 0 1 114,20", fill="none", stroke=DIM,
           stroke_opacity=0.12, stroke_width=3, stroke_linecap="round")
    if on:
        # An upright bar marks the on state for readers who cannot tell the colours.
        s.path("M38,22 V42", fill="none", stroke=WHITE, stroke_width=6, stroke_linecap="round")
        kx = 94
    else:
        s.circle(94, 32, 9, fill="none", stroke="#5E697B", stroke_width=5)
        kx = 34
    knob(s, kx, 32, 22)
    return s


def knob(s, cx, cy, r, ring=None):
    s.ellipse(cx, cy + 3, r, r, fill=DIM, fill_opacity=0.28)
    fill = s.radial(cx - r * 0.3, cy - r * 0.4, r * 1.6,
                    [(0, WHITE), (0.55, "#F6F4EE"), (1, "#D9DDE4")])
    s.circle(cx, cy, r, fill=fill, stroke=ring or "#AEB5C1", stroke_width=4 if ring else 1.5)
    s.path(f"M{f(cx - r * 0.55)},{f(cy - r * 0.45)} A{f(r * 0.7)},{f(r * 0.7)} 0 0 1 {f(cx + r * 0.2)},{f(cy - r * 0.72)}",
           fill="none", stroke=WHITE, stroke_width=3, stroke_linecap="round", stroke_opacity=0.9)


def checkbox():
    s = Svg(64, 64)
    s.rect(5, 7, 54, 54, 12, fill=MUTED, fill_opacity=0.55)
    body = s.linear(0, 5, 0, 59, [(0, "#E9E6DE"), (0.3, WHITE), (1, WHITE)])
    s.rect(5, 5, 54, 54, 12, fill=body, stroke=MUTED, stroke_width=3.5)
    s.path(top_rim(5, 5, 59, 12, 4.5), fill="none", stroke=DIM, stroke_opacity=0.12,
           stroke_width=3, stroke_linecap="round")
    return s


def checkmark():
    s = Svg(64, 64)
    tick = "M15,33 L27,45 L50,18"
    s.path(tick, transform="translate(0,2.5)", fill="none", stroke=PRIMARY_DARK,
           stroke_width=10, stroke_linecap="round", stroke_linejoin="round")
    s.path(tick, fill="none", stroke=PRIMARY, stroke_width=10,
           stroke_linecap="round", stroke_linejoin="round")
    return s


def slider_handle():
    s = Svg(64, 64)
    knob(s, 32, 30, 25, ring=PRIMARY)
    s.circle(32, 30, 7, fill=PRIMARY)
    return s


def star_points(cx, cy, outer, inner):
    pts = []
    for i in range(10):
        a = math.radians(-90 + 36 * i)
        r = outer if i % 2 == 0 else inner
        pts.append((cx + r * math.cos(a), cy + r * math.sin(a)))
    return pts


def star(filled):
    s = Svg(128, 128)
    cx, cy = 64, 69
    pts = star_points(cx, cy, 54, 25)
    if filled:
        s.polygon([(x, y + 3) for x, y in pts], fill=ACCENT_DARK, stroke=ACCENT_DARK,
                  stroke_width=8, stroke_linejoin="round")
        body = s.radial(cx - 12, cy - 22, 72, [(0, "#FFD877"), (0.45, ACCENT), (1, "#E38E07")])
        s.polygon(pts, fill=body, stroke=ACCENT_DARK, stroke_width=5, stroke_linejoin="round")
        # Each arm is split into two facets, lit from the upper left.
        light = math.radians(-135)
        for i in range(10):
            p, q = pts[i], pts[(i + 1) % 10]
            mx, my = (p[0] + q[0]) / 2 - cx, (p[1] + q[1]) / 2 - cy
            # The facet faces away from the centre, along the outward normal of its outer edge.
            nx, ny = q[1] - p[1], -(q[0] - p[0])
            if nx * mx + ny * my < 0:
                nx, ny = -nx, -ny
            lit = (nx * math.cos(light) + ny * math.sin(light)) / math.hypot(nx, ny)
            tri = [(cx, cy), p, q]
            if lit > 0:
                s.polygon(tri, fill=WHITE, fill_opacity=0.32 * lit)
            else:
                s.polygon(tri, fill=ACCENT_DARK, fill_opacity=-0.3 * lit)
        s.polygon(pts, fill="none", stroke=ACCENT_DARK, stroke_width=5, stroke_linejoin="round")
        s.circle(cx - 4, cy - 31, 3.5, fill=WHITE, fill_opacity=0.8)
    else:
        body = s.linear(0, cy - 54, 0, cy + 44, [(0, "#F4F0E6"), (1, "#E6E0D2")])
        s.polygon(pts, fill=body, stroke="#A79C86", stroke_width=6, stroke_linejoin="round")
        inner = star_points(cx, cy, 40, 18.5)
        s.polygon(inner, fill="none", stroke=WHITE, stroke_opacity=0.6, stroke_width=2.5,
                  stroke_linejoin="round")
    return s


# ---------------------------------------------------------------- larger pictures

def card(s, cx, cy, w, h, angle, face, band, edge):
    s.open_group(transform=f"translate({f(cx)},{f(cy)}) rotate({f(angle)})")
    s.rect(-w / 2 + 3, -h / 2 + 8, w, h, 20, fill=DIM, fill_opacity=0.35)
    s.rect(-w / 2, -h / 2, w, h, 20, fill=face, stroke=edge, stroke_width=4)
    if band:
        s.path(f"M{f(-w / 2 + 2)},{f(-h / 2 + 34)} V{f(-h / 2 + 20)} "
               f"A18,18 0 0 1 {f(-w / 2 + 20)},{f(-h / 2 + 2)} H{f(w / 2 - 20)} "
               f"A18,18 0 0 1 {f(w / 2 - 2)},{f(-h / 2 + 20)} V{f(-h / 2 + 34)} Z", fill=band)
    s.close_group()


def ellipse_arc(cx, cy, rx, ry, angle, a0, a1, steps=48):
    """Polyline along part of a rotated ellipse, from parameter a0 to a1 (degrees)."""
    ca, sa = math.cos(math.radians(angle)), math.sin(math.radians(angle))
    pts = []
    for i in range(steps + 1):
        t = math.radians(a0 + (a1 - a0) * i / steps)
        x, y = rx * math.cos(t), ry * math.sin(t)
        pts.append((cx + x * ca - y * sa, cy + x * sa + y * ca))
    return "M" + " L".join(f"{f(x)},{f(y)}" for x, y in pts)


def ellipse_point(cx, cy, rx, ry, angle, a):
    ca, sa = math.cos(math.radians(angle)), math.sin(math.radians(angle))
    t = math.radians(a)
    x, y = rx * math.cos(t), ry * math.sin(t)
    return cx + x * ca - y * sa, cy + x * sa + y * ca


def logo():
    """An element card held inside the orbits of an atom; the app writes the name."""
    s = Svg(512, 256)
    cx, cy = 256, 128
    orbits = [(-24, 200, 50), (24, 200, 50)]
    orbit_col, orbit_w = "#8FDCD2", 9
    glow = s.radial(cx, cy, 200, [(0, PRIMARY, 0.35), (0.6, PRIMARY, 0.12), (1, PRIMARY, 0)],
                    transform=f"translate({cx},{cy}) scale(1.25,0.62) translate({-cx},{-cy})")
    s.ellipse(cx, cy, 250, 124, fill=glow)
    # The back halves of the orbits pass behind the cards.
    for ang, rx, ry in orbits:
        s.path(ellipse_arc(cx, cy, rx, ry, ang, 180, 360), fill="none", stroke=orbit_col,
               stroke_width=orbit_w, stroke_linecap="round", stroke_opacity=0.75)
    card(s, cx - 26, cy + 2, 116, 150, -13, PRIMARY, None, PRIMARY_DARK)
    card(s, cx + 12, cy - 2, 120, 156, 7, PANEL, ACCENT, "#E2DACA")
    # The nucleus on the front card.
    s.open_group(transform=f"translate({cx + 12},{cy + 4}) rotate(7)")
    for x, y, col in [(-13, 8, PRIMARY), (13, 8, ACCENT), (0, -12, ACCENT),
                      (-11, -6, PRIMARY_DARK), (11, -5, PRIMARY), (0, 4, ACCENT_DARK)]:
        nuc = s.radial(x - 4, y - 5, 16, [(0, lighter(col, 0.5)), (1, col)])
        s.circle(x, y, 12, fill=nuc, stroke=darker(col, 0.2), stroke_width=2)
    s.path("M-34,52 H34", fill="none", stroke="#C9CFDA", stroke_width=8, stroke_linecap="round")
    s.close_group()
    # The front halves come over the cards, with electrons riding on them.
    for ang, rx, ry in orbits:
        s.path(ellipse_arc(cx, cy, rx, ry, ang, 0, 180), fill="none", stroke=orbit_col,
               stroke_width=orbit_w, stroke_linecap="round")
    for ang, rx, ry, a in [(-24, 200, 50, 38), (24, 200, 50, 150), (-24, 200, 50, 205),
                           (24, 200, 50, 330)]:
        x, y = ellipse_point(cx, cy, rx, ry, ang, a)
        s.circle(x, y + 2, 13, fill=DIM, fill_opacity=0.3)
        e = s.radial(x - 4, y - 4, 16, [(0, "#FFE2A0"), (1, ACCENT)])
        s.circle(x, y, 13, fill=e, stroke=ACCENT_DARK, stroke_width=3)
    return s


def hexagon(cx, cy, r, rot=0):
    return [(cx + r * math.cos(math.radians(rot + 60 * i)),
             cy + r * math.sin(math.radians(rot + 60 * i))) for i in range(6)]


def molecule_ring(s, cx, cy, r, rot, opacity, branches=()):
    pts = hexagon(cx, cy, r, rot)
    d = "M" + " L".join(f"{f(x)},{f(y)}" for x, y in pts) + " Z"
    s.path(d, fill="none", stroke=WHITE, stroke_opacity=opacity, stroke_width=4,
           stroke_linejoin="round")
    ends = []
    for i in branches:
        x, y = pts[i]
        a = math.atan2(y - cy, x - cx)
        ex, ey = x + r * 0.9 * math.cos(a), y + r * 0.9 * math.sin(a)
        s.path(f"M{f(x)},{f(y)} L{f(ex)},{f(ey)}", fill="none", stroke=WHITE,
               stroke_opacity=opacity, stroke_width=4, stroke_linecap="round")
        ends.append((ex, ey))
    for x, y in pts:
        s.circle(x, y, 9, fill=WHITE, fill_opacity=opacity * 1.3)
    for x, y in ends:
        s.circle(x, y, 13, fill=WHITE, fill_opacity=opacity * 1.3)


def atom_motif(s, cx, cy, rx, ry, opacity, angles=(0, 60, 120)):
    for a in angles:
        s.ellipse(cx, cy, rx, ry, transform=f"rotate({a} {cx} {cy})", fill="none",
                  stroke=WHITE, stroke_opacity=opacity, stroke_width=3)
    s.circle(cx, cy, ry * 0.35, fill=WHITE, fill_opacity=opacity * 1.4)
    for a, t in zip(angles, (30, 200, 300)):
        x, y = ellipse_point(cx, cy, rx, ry, a, t)
        s.circle(x, y, 8, fill=WHITE, fill_opacity=opacity * 1.8)


def small_molecule(s, atoms, bonds, opacity):
    for i, j in bonds:
        (x1, y1, _), (x2, y2, _) = atoms[i], atoms[j]
        s.path(f"M{f(x1)},{f(y1)} L{f(x2)},{f(y2)}", fill="none", stroke=WHITE,
               stroke_opacity=opacity, stroke_width=5, stroke_linecap="round")
    for x, y, r in atoms:
        s.circle(x, y, r, fill=WHITE, fill_opacity=opacity * 1.2)


def menu_background():
    s = Svg(1920, 1080)
    s.rect(0, 0, 1920, 1080, fill=BACKDROP)
    glow = s.radial(960, 470, 1150, [(0, "#27467C"), (0.4, BACKDROP_LIGHT), (1, BACKDROP)])
    s.rect(0, 0, 1920, 1080, fill=glow)
    warm = s.radial(1560, 860, 520, [(0, ACCENT, 0.05), (1, ACCENT, 0)])
    s.circle(1560, 860, 520, fill=warm)
    cool = s.radial(330, 230, 560, [(0, PRIMARY, 0.16), (1, PRIMARY, 0)])
    s.circle(330, 230, 560, fill=cool)
    # Wide orbit lines sweep through the corners, away from the panels in the middle.
    for rx, ry, a, op in [(760, 250, -18, 0.055), (900, 330, -18, 0.04), (620, 190, 24, 0.045)]:
        s.ellipse(260, 900, rx, ry, transform=f"rotate({a} 260 900)", fill="none",
                  stroke=WHITE, stroke_opacity=op, stroke_width=3)
    for rx, ry, a, op in [(700, 230, 16, 0.05), (840, 300, 16, 0.035)]:
        s.ellipse(1700, 160, rx, ry, transform=f"rotate({a} 1700 160)", fill="none",
                  stroke=WHITE, stroke_opacity=op, stroke_width=3)
    atom_motif(s, 1660, 300, 150, 54, 0.06)
    atom_motif(s, 250, 820, 120, 44, 0.055, angles=(20, 80, 140))
    molecule_ring(s, 330, 330, 64, 0, 0.055, branches=(0, 3))
    molecule_ring(s, 1560, 820, 74, 30, 0.05, branches=(1, 4))
    molecule_ring(s, 1690, 930, 50, 0, 0.04)
    small_molecule(s, [(140, 560, 20), (196, 600, 12), (88, 604, 12)], [(0, 1), (0, 2)], 0.05)
    small_molecule(s, [(1790, 560, 16), (1730, 560, 20), (1670, 560, 16)], [(0, 1), (1, 2)], 0.045)
    small_molecule(s, [(700, 110, 16), (760, 80, 12)], [(0, 1)], 0.04)
    small_molecule(s, [(1210, 1000, 18), (1270, 1030, 12), (1150, 1030, 12)], [(0, 1), (0, 2)], 0.04)
    # Scattered dots, like electrons caught in the light.
    for x, y, r in [(520, 180, 4), (1240, 120, 3), (1460, 420, 4), (1830, 720, 3), (80, 380, 3),
                    (620, 980, 4), (980, 60, 3), (1120, 1040, 3), (420, 620, 3), (1880, 300, 4),
                    (760, 880, 3), (1380, 680, 3)]:
        s.circle(x, y, r, fill=WHITE, fill_opacity=0.12)
    vignette = s.radial(960, 540, 1150, [(0.6, DIM, 0), (1, DIM, 0.35)])
    s.rect(0, 0, 1920, 1080, fill=vignette)
    return s


def quiz_background():
    s = Svg(1920, 1080)
    base = s.linear(0, 0, 0, 1080, [(0, BACKDROP_LIGHT), (0.55, "#1A2E54"), (1, BACKDROP)])
    s.rect(0, 0, 1920, 1080, fill=base)
    for cx, cy, r, col, op in [(1700, 120, 620, PRIMARY, 0.14), (180, 980, 640, ACCENT, 0.04),
                               (960, 420, 760, "#3B5E9A", 0.18)]:
        g = s.radial(cx, cy, r, [(0, col, op), (1, col, 0)])
        s.circle(cx, cy, r, fill=g)
    # A faint periodic-table outline along the bottom edge.
    cell, gap = 58, 8
    x0, y0 = 960 - (18 * cell + 17 * gap) / 2, 1080 - 4 * (cell + gap) + 30
    rows = [[0, 17], [0, 1] + list(range(12, 18)), [0, 1] + list(range(12, 18)), list(range(18))]
    for ri, cols in enumerate(rows):
        for c in cols:
            s.rect(x0 + c * (cell + gap), y0 + ri * (cell + gap), cell, cell, 8,
                   fill="none", stroke=WHITE, stroke_opacity=0.045, stroke_width=3)
    # Small molecules drift in the top corners and sides.
    small_molecule(s, [(220, 170, 24), (290, 215, 14), (150, 215, 14)], [(0, 1), (0, 2)], 0.06)
    small_molecule(s, [(1600, 330, 18), (1670, 330, 24), (1740, 330, 18)], [(0, 1), (1, 2)], 0.055)
    small_molecule(s, [(1790, 600, 20), (1840, 640, 12), (1740, 640, 12), (1790, 540, 12)],
                   [(0, 1), (0, 2), (0, 3)], 0.045)
    small_molecule(s, [(110, 520, 16), (170, 500, 16)], [(0, 1)], 0.045)
    molecule_ring(s, 420, 420, 56, 0, 0.045, branches=(2,))
    molecule_ring(s, 1480, 130, 48, 30, 0.045)
    atom_motif(s, 1730, 830, 130, 46, 0.05)
    atom_motif(s, 700, 120, 90, 32, 0.045, angles=(10, 70, 130))
    # Dotted orbit lines cross the upper half.
    for i in range(60):
        t = i / 59
        x = -40 + 2000 * t
        y = 300 + 170 * math.sin(t * math.pi * 1.4 + 0.3)
        s.circle(x, y, 3, fill=WHITE, fill_opacity=0.055)
    vignette = s.radial(960, 500, 1150, [(0.6, DIM, 0), (1, DIM, 0.3)])
    s.rect(0, 0, 1920, 1080, fill=vignette)
    return s


def silhouette():
    """The shape shown for a compound not found yet: a flask with a question mark."""
    s = Svg(256, 256)
    flask = ("M104,30 H152 V40 H146 V92 L212,196 C222,212 212,228 194,228 H62 "
             "C44,228 34,212 44,196 L110,92 V40 H104 Z")
    s.ellipse(128, 234, 92, 12, fill=DIM, fill_opacity=0.2)
    body = s.linear(0, 30, 0, 228, [(0, "#B9C2D0"), (1, "#8E9AAE")])
    s.path(flask, fill=body, stroke=MUTED, stroke_width=8, stroke_linejoin="round")
    s.path("M92,150 L74,178", fill="none", stroke=WHITE, stroke_opacity=0.35,
           stroke_width=7, stroke_linecap="round")
    qm = "M104,140 C104,112 152,112 152,138 C152,156 128,158 128,178 V182"
    s.path(qm, fill="none", stroke=MUTED, stroke_width=16, stroke_linecap="round",
           stroke_linejoin="round")
    s.circle(128, 206, 10, fill=MUTED)
    return s


def shadow():
    s = Svg(256, 64)
    g = s.radial(128, 32, 124, [(0, "#000000", 0.45), (0.5, "#000000", 0.25), (1, "#000000", 0)],
                 transform="translate(128,32) scale(1,0.24) translate(-128,-32)")
    s.ellipse(128, 32, 126, 30, fill=g)
    return s


# ---------------------------------------------------------------- icons

LINE = dict(fill="none", stroke=WHITE, stroke_width=STROKE, stroke_linecap="round",
            stroke_linejoin="round")
SOLID = dict(fill=WHITE, stroke=WHITE, stroke_width=STROKE, stroke_linejoin="round")


def icon():
    return Svg(128, 128)


def arrow_head(s, tip, direction, length=20, half=16):
    dx, dy = direction
    n = math.hypot(dx, dy)
    dx, dy = dx / n, dy / n
    bx, by = tip[0] - dx * length, tip[1] - dy * length
    s.polygon([tip, (bx - dy * half, by + dx * half), (bx + dy * half, by - dx * half)],
              fill=WHITE, stroke=WHITE, stroke_width=6, stroke_linejoin="round")


def i_camera():
    s = icon()
    s.path("M40,38 L48,24 H80 L88,38", **LINE)
    s.path(rounded(12, 38, 116, 106, 14), **LINE)
    s.circle(64, 72, 20, **LINE)
    s.circle(97, 54, 5, fill=WHITE)
    return s


def i_periodic_table():
    s = icon()
    # Two tall side columns, a low middle block and the separate row underneath.
    cell, gap = 13, 3
    x0, y0 = 10, 22
    rows = [[0, 6], [0, 1, 4, 5, 6], [0, 1, 4, 5, 6], [0, 1, 2, 3, 4, 5, 6]]
    for r, cols in enumerate(rows):
        for c in cols:
            s.rect(x0 + c * (cell + gap), y0 + r * (cell + gap), cell, cell, 3, fill=WHITE)
    fy = y0 + 4 * (cell + gap) + 7
    for c in range(1, 6):
        s.rect(x0 + 8 + c * (cell + gap), fy, cell, cell, 3, fill=WHITE)
    return s


def question_mark(s, cx, top, size, width):
    """A question mark as a stroked hook and a dot; size is the hook height."""
    w = size * 0.62
    d = (f"M{f(cx - w / 2)},{f(top + size * 0.3)} "
         f"C{f(cx - w / 2)},{f(top - size * 0.05)} {f(cx + w / 2)},{f(top - size * 0.05)} {f(cx + w / 2)},{f(top + size * 0.3)} "
         f"C{f(cx + w / 2)},{f(top + size * 0.52)} {f(cx)},{f(top + size * 0.55)} {f(cx)},{f(top + size * 0.8)} "
         f"V{f(top + size * 0.86)}")
    s.path(d, fill="none", stroke=WHITE, stroke_width=width, stroke_linecap="round",
           stroke_linejoin="round")
    s.circle(cx, top + size * 1.1, width * 0.72, fill=WHITE)


def i_quiz():
    s = icon()
    s.path("M32,14 H96 A18,18 0 0 1 114,32 V72 A18,18 0 0 1 96,90 H62 L38,112 V90 H32 "
           "A18,18 0 0 1 14,72 V32 A18,18 0 0 1 32,14 Z", **LINE)
    question_mark(s, 64, 30, 36, 8)
    return s


def i_inventory():
    s = icon()
    # Three vessels stand in a crate: a test tube, a round flask and a tall tube.
    s.path("M26,64 V34 M42,64 V34 M22,34 H46", **LINE)
    s.path("M58,22 V34 A18,18 0 0 0 48,52 V64 M70,22 V34 A18,18 0 0 1 80,52 V64 M54,22 H74", **LINE)
    s.path("M88,64 V26 M104,64 V26 M84,26 H108", **LINE)
    s.path(rounded(12, 64, 116, 112, 8), **LINE)
    s.path("M44,88 H84", **LINE)
    return s


def i_settings():
    s = icon()
    cx = cy = 64
    teeth, r_out, r_in = 8, 54, 41
    pts = []
    for i in range(teeth):
        a = 360 / teeth * i
        for off, r in [(-22.5, r_in), (-11, r_in), (-7, r_out), (7, r_out), (11, r_in)]:
            t = math.radians(a + off)
            pts.append((cx + r * math.cos(t), cy + r * math.sin(t)))
    d = "M" + " L".join(f"{f(x)},{f(y)}" for x, y in pts) + " Z"
    hole = 17
    d += (f" M{cx + hole},{cy} A{hole},{hole} 0 1 0 {cx - hole},{cy} "
          f"A{hole},{hole} 0 1 0 {cx + hole},{cy} Z")
    s.path(d, fill=WHITE, fill_rule="evenodd", stroke=WHITE, stroke_width=4,
           stroke_linejoin="round")
    return s


def i_back():
    s = icon()
    s.path("M104,64 H28 M58,34 L28,64 L58,94", **LINE)
    return s


def i_close():
    s = icon()
    s.path("M36,36 L92,92 M92,36 L36,92", **LINE)
    return s


def i_home():
    s = icon()
    s.path("M14,64 L64,20 L114,64", **LINE)
    s.path("M30,52 V108 H98 V52", **LINE)
    s.path("M54,108 V80 H74 V108", **LINE)
    return s


def i_arrow_left():
    s = icon()
    s.path("M78,24 L38,64 L78,104", **LINE)
    return s


def i_arrow_right():
    s = icon()
    s.path("M50,24 L90,64 L50,104", **LINE)
    return s


def i_sound():
    s = icon()
    s.path("M16,50 H36 L60,28 V100 L36,78 H16 Z", **SOLID)
    for r in (20, 38):
        a = math.radians(42)
        x1, y1 = 64 + r * math.cos(-a), 64 + r * math.sin(-a)
        x2, y2 = 64 + r * math.cos(a), 64 + r * math.sin(a)
        s.path(f"M{f(x1)},{f(y1)} A{r},{r} 0 0 1 {f(x2)},{f(y2)}", **LINE)
    return s


def i_music():
    s = icon()
    s.ellipse(38, 96, 15, 11, transform="rotate(-22 38 96)", fill=WHITE)
    s.ellipse(90, 86, 15, 11, transform="rotate(-22 90 86)", fill=WHITE)
    s.path("M50,92 V34 M102,82 V24", **LINE)
    s.polygon([(46, 26), (106, 14), (106, 32), (46, 44)], fill=WHITE, stroke=WHITE,
              stroke_width=4, stroke_linejoin="round")
    return s


def i_language():
    s = icon()
    s.circle(64, 64, 48, **LINE)
    s.ellipse(64, 64, 20, 48, **LINE)
    half = math.sqrt(48 ** 2 - 24 ** 2)
    s.path(f"M16,64 H112 M{f(64 - half)},40 H{f(64 + half)} M{f(64 - half)},88 H{f(64 + half)}", **LINE)
    return s


def i_replay():
    s = icon()
    cx, cy, r = 64, 68, 38

    def p(deg):
        t = math.radians(deg)
        return cx + r * math.cos(t), cy + r * math.sin(t)

    # From eleven o'clock the long way round (left, down, right, up) to one o'clock.
    sx, sy = p(-118)
    ex, ey = p(-62)
    s.path(f"M{f(sx)},{f(sy)} A{r},{r} 0 1 0 {f(ex)},{f(ey)}", **LINE)
    t = math.radians(-62)
    tangent = (math.sin(t), -math.cos(t))
    tip = (ex + tangent[0] * 14, ey + tangent[1] * 14)
    arrow_head(s, tip, tangent, length=22, half=14)
    return s


def i_atom():
    s = icon()
    for a in (0, 60, 120):
        s.ellipse(64, 64, 50, 18, transform=f"rotate({a} 64 64)", **LINE)
    s.circle(64, 64, 10, fill=WHITE)
    return s


def i_picture():
    s = icon()
    s.path(rounded(12, 22, 116, 106, 12), **LINE)
    s.circle(44, 50, 10, fill=WHITE)
    s.polygon([(24, 94), (52, 64), (70, 82), (84, 68), (104, 90), (104, 94)], **SOLID)
    return s


def i_question():
    s = icon()
    s.circle(64, 64, 48, **LINE)
    question_mark(s, 64, 32, 44, 9)
    return s


def i_symbol():
    s = icon()
    s.path(rounded(16, 12, 112, 116, 14), **LINE)
    # A capital A and a small a, drawn as strokes.
    s.path("M30,94 L47,40 L64,94 M36,76 H58", **LINE)
    s.circle(83, 81, 12, **LINE)
    s.path("M96,69 V94", **LINE)
    return s


def i_shield():
    s = icon()
    s.path("M64,12 L104,26 V58 C104,86 88,104 64,116 C40,104 24,86 24,58 V26 Z", **LINE)
    s.circle(64, 54, 11, fill=WHITE)
    s.polygon([(59, 58), (69, 58), (73, 86), (55, 86)], fill=WHITE, stroke=WHITE,
              stroke_width=3, stroke_linejoin="round")
    return s


def i_print():
    s = icon()
    s.path("M36,42 V16 H92 V42", **LINE)
    # The body outline stays open at the bottom where the printed sheet comes out.
    s.path("M36,94 H26 A12,12 0 0 1 14,82 V54 A12,12 0 0 1 26,42 H102 "
           "A12,12 0 0 1 114,54 V82 A12,12 0 0 1 102,94 H92", **LINE)
    s.path("M36,72 H92 V112 H36 Z", **LINE)
    s.path("M50,92 H78", **LINE)
    s.circle(98, 58, 6, fill=WHITE)
    return s


def i_flip():
    s = icon()
    s.path(rounded(14, 46, 58, 110, 8), **LINE)
    s.polygon([(78, 52), (106, 44), (106, 112), (78, 104)], **LINE)
    s.path("M34,32 Q64,4 94,26", **LINE)
    arrow_head(s, (100, 32), (1, 0.9), length=18, half=12)
    return s


def i_check():
    s = icon()
    s.path("M24,66 L52,94 L104,36", **LINE)
    return s


def i_cross():
    s = icon()
    s.path("M30,30 L98,98 M98,30 L30,98", **LINE)
    return s


def i_nucleus():
    s = icon()
    # Seven particles packed in a ball: protons solid, neutrons as rings.
    centres = [(64, 64)] + [(64 + 32 * math.cos(math.radians(a)), 64 + 32 * math.sin(math.radians(a)))
                            for a in range(-90, 270, 60)]
    for i, (x, y) in enumerate(centres):
        if i % 2 == 0:
            s.circle(x, y, 14, fill=WHITE)
        else:
            s.circle(x, y, 11, fill="none", stroke=WHITE, stroke_width=6)
    return s


def i_info():
    s = icon()
    s.circle(64, 64, 48, **LINE)
    s.circle(64, 38, 7, fill=WHITE)
    s.path("M64,56 V94", **LINE)
    return s


# ---------------------------------------------------------------- catalogue

def shades(col):
    return lighter(col, 0.12), col


UI = {
    "Panel": panel,
    "PanelHeader": lambda: slab(lighter(BACKDROP_LIGHT, 0.12), BACKDROP_LIGHT, BACKDROP, shine=0.25),
    "Button": lambda: slab(*shades(PRIMARY), PRIMARY_DARK),
    "ButtonHighlighted": lambda: slab(lighter(PRIMARY, 0.3), lighter(PRIMARY, 0.12), PRIMARY_DARK,
                                      shine=0.55),
    "ButtonPressed": lambda: slab(darker(PRIMARY, 0.12), darker(PRIMARY, 0.2),
                                  darker(PRIMARY_DARK, 0.25), pressed=True, shine=0.15),
    "ButtonDisabled": lambda: slab("#C2C8D1", "#AEB5C0", "#878F9C", shine=0.25),
    "AccentButton": lambda: slab(*shades(ACCENT), ACCENT_DARK),
    "AccentButtonPressed": lambda: slab(darker(ACCENT, 0.08), darker(ACCENT, 0.16),
                                        darker(ACCENT_DARK, 0.2), pressed=True, shine=0.15),
    "Option": lambda: slab(WHITE, "#F4F0E6", "#C9BFA9", outline="#D6CDB9", shine=0.9),
    "OptionPressed": lambda: slab("#E4DED0", "#D9D2C1", "#AFA48C", pressed=True,
                                  outline="#C4BAA4", shine=0.3),
    "OptionRight": lambda: slab(*shades(RIGHT), darker(RIGHT, 0.28)),
    "OptionWrong": lambda: slab(*shades(WRONG), darker(WRONG, 0.28)),
    "RoundButton": lambda: slab("#335C9C", "#274A82", BACKDROP, outline="#4D74B0", shine=0.35),
    "RoundButtonPressed": lambda: slab("#223F6E", "#1C355E", "#0C1428", pressed=True,
                                       outline="#39598C", shine=0.15),
    "ToggleOff": lambda: toggle(False),
    "ToggleOn": lambda: toggle(True),
    "Checkbox": checkbox,
    "Checkmark": checkmark,
    "SliderTrack": lambda: trough("#C8CFDA", "#9AA5B5", shade=0.25),
    "SliderFill": lambda: bar(lighter(PRIMARY, 0.2), PRIMARY, PRIMARY_DARK),
    "SliderHandle": slider_handle,
    "ProgressFrame": lambda: trough("#E3DCCC", "#BDB29B", shade=0.2),
    "ProgressFill": lambda: bar("#FFC24F", ACCENT, ACCENT_DARK),
    "StarFilled": lambda: star(True),
    "StarEmpty": lambda: star(False),
    "Logo": logo,
    "MenuBackground": menu_background,
    "QuizBackground": quiz_background,
    "Silhouette": silhouette,
    "Shadow": shadow,
}

ICONS = {
    "Camera": i_camera, "PeriodicTable": i_periodic_table, "Quiz": i_quiz,
    "Inventory": i_inventory, "Settings": i_settings, "Back": i_back, "Close": i_close,
    "Home": i_home, "ArrowLeft": i_arrow_left, "ArrowRight": i_arrow_right,
    "Sound": i_sound, "Music": i_music, "Language": i_language, "Replay": i_replay,
    "Atom": i_atom, "Picture": i_picture, "Question": i_question, "Symbol": i_symbol,
    "Shield": i_shield, "Print": i_print, "Flip": i_flip, "Check": i_check, "Cross": i_cross,
    "Nucleus": i_nucleus, "Info": i_info,
}


# Elements the renderer cannot draw (or that would pull in something from outside).
FORBIDDEN = ("<text", "<image", "<filter", "<mask", "<style", "<clipPath", "href", "<use")


def write_all(folder, table, icons=False):
    os.makedirs(folder, exist_ok=True)
    for name, draw in table.items():
        doc = draw().text()
        bad = [t for t in FORBIDDEN if t in doc]
        if bad:
            raise SystemExit(f"{name}: must not contain {', '.join(bad)}")
        if icons:
            colours = set(re.findall(r'(?:fill|stroke|stop-color)="(#[0-9A-Fa-f]{6})"', doc))
            if colours - {WHITE}:
                raise SystemExit(f"{name}: icons are white only, found {sorted(colours)}")
        with open(os.path.join(folder, name + ".svg"), "w", encoding="utf-8", newline="\n") as fh:
            fh.write(doc)


def main():
    write_all(UI_DIR, UI)
    write_all(ICON_DIR, ICONS, icons=True)
    print(f"wrote {len(UI)} interface pictures and {len(ICONS)} icons")


if __name__ == "__main__":
    main()
