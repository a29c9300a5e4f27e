"""Small helpers for drawing the flat compound pictures as plain SVG 1.1.

Only paths, circles, ellipses, rects, polygons, lines, groups, transforms and
gradients are written: the renderer has no fonts, filters, masks or CSS.
"""
import json
import math

INK = "#2F3E56"
WHITE = "#FFFFFF"

PAL = {
    "sky": "#CFEAF8", "sky2": "#A9D8F2", "blue": "#4FA3E0", "blue_d": "#2F78B7", "blue_l": "#BFE3FA",
    "green": "#6CC070", "green_d": "#3E8E4E", "green_l": "#CDEFC4", "yellow": "#FFD25A",
    "yellow_l": "#FFF0B8", "orange": "#F7A541", "orange_d": "#D9822B", "red": "#EE5A4F",
    "red_d": "#C43C33", "pink": "#F6A6B2", "purple": "#9B7BD4", "purple_l": "#E3D8F6",
    "grey": "#C9D1DC", "grey_d": "#8C98A8", "grey_l": "#EEF1F5", "brown": "#B07A4F",
    "brown_d": "#7D5235", "sand": "#F3DDB3", "cream": "#FFF7E8", "teal": "#4CC3B5",
    "teal_l": "#C8F0EA", "steel": "#A7B4C4", "dark": "#4A5568",
}


def f(v):
    # Compact numbers keep the files small and diffs readable.
    s = f"{v:.1f}"
    return s[:-2] if s.endswith(".0") else s


def hex_rgb(c):
    c = c.lstrip("#")
    return [int(c[i:i + 2], 16) for i in (0, 2, 4)]


def mix(c1, c2, t):
    a, b = hex_rgb(c1), hex_rgb(c2)
    return "#" + "".join(f"{round(a[i] + (b[i] - a[i]) * t):02X}" for i in range(3))


def lighter(c, t):
    return mix(c, "#FFFFFF", t)


def darker(c, t):
    return mix(c, "#000000", t)


def attrs(fill=None, stroke=INK, sw=5, op=None, extra=""):
    out = []
    out.append(f'fill="{fill}"' if fill else 'fill="none"')
    if stroke and sw:
        out.append(f'stroke="{stroke}" stroke-width="{f(sw)}" stroke-linejoin="round" stroke-linecap="round"')
    if op is not None:
        out.append(f'opacity="{f(op) if op >= 0.1 else round(op, 2)}"')
    if extra:
        out.append(extra)
    return " ".join(out)


class Svg:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self.ids = set()

    def add(self, s):
        self.body.append(s)
        return self

    def grad_id(self, name):
        return name if name in self.ids else None

    def radial(self, name, stops, cx="35%", cy="30%", r="75%"):
        if name not in self.ids:
            self.ids.add(name)
            st = "".join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in stops)
            self.defs.append(f'<radialGradient id="{name}" cx="{cx}" cy="{cy}" r="{r}">{st}</radialGradient>')
        return f"url(#{name})"

    def linear(self, name, stops, x1="0", y1="0", x2="0", y2="1"):
        if name not in self.ids:
            self.ids.add(name)
            st = "".join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in stops)
            self.defs.append(f'<linearGradient id="{name}" x1="{x1}" y1="{y1}" x2="{x2}" y2="{y2}">{st}</linearGradient>')
        return f"url(#{name})"

    def text(self):
        head = (f'<svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="{self.w}" height="{self.h}" '
                f'viewBox="0 0 {self.w} {self.h}">\n')
        defs = ("<defs>\n" + "\n".join(self.defs) + "\n</defs>\n") if self.defs else ""
        return head + defs + "\n".join(self.body) + "\n</svg>\n"

    def save(self, path):
        with open(path, "w", encoding="utf-8") as fh:
            fh.write(self.text())

    # -- primitives ---------------------------------------------------------
    def rect(self, x, y, w, h, fill, rx=0, **k):
        r = f' rx="{f(rx)}"' if rx else ""
        return self.add(f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"{r} {attrs(fill, **k)}/>')

    def circle(self, cx, cy, r, fill, **k):
        return self.add(f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}" {attrs(fill, **k)}/>')

    def ellipse(self, cx, cy, rx, ry, fill, **k):
        return self.add(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}" {attrs(fill, **k)}/>')

    def path(self, d, fill=None, **k):
        return self.add(f'<path d="{d}" {attrs(fill, **k)}/>')

    def poly(self, pts, fill, **k):
        p = " ".join(f"{f(x)},{f(y)}" for x, y in pts)
        return self.add(f'<polygon points="{p}" {attrs(fill, **k)}/>')

    def line(self, x1, y1, x2, y2, stroke=INK, sw=5, op=None):
        o = f' opacity="{f(op)}"' if op is not None else ""
        return self.add(f'<line x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}" stroke="{stroke}" '
                        f'stroke-width="{f(sw)}" stroke-linecap="round"{o}/>')

    def open(self, transform="", op=None):
        t = f' transform="{transform}"' if transform else ""
        o = f' opacity="{f(op) if op >= 0.1 else round(op, 2)}"' if op is not None else ""
        return self.add(f"<g{t}{o}>")

    def close(self):
        return self.add("</g>")

    # -- compound shapes ----------------------------------------------------
    def blob(self, circles, fill, sw=5, stroke=INK):
        """Union of circles with one outline: the wide inked circles go under
        the filled ones, so only the outer edge shows."""
        for cx, cy, r in circles:
            self.circle(cx, cy, r + sw / 2, stroke, stroke=None)
        for cx, cy, r in circles:
            self.circle(cx, cy, r, fill, stroke=None)
        return self

    def sparkle(self, cx, cy, s, fill=WHITE, sw=0):
        d = (f"M{f(cx)},{f(cy - s)} Q{f(cx + s * .18)},{f(cy - s * .18)} {f(cx + s)},{f(cy)} "
             f"Q{f(cx + s * .18)},{f(cy + s * .18)} {f(cx)},{f(cy + s)} "
             f"Q{f(cx - s * .18)},{f(cy + s * .18)} {f(cx - s)},{f(cy)} "
             f"Q{f(cx - s * .18)},{f(cy - s * .18)} {f(cx)},{f(cy - s)} Z")
        return self.path(d, fill, sw=sw)

    def bubble(self, cx, cy, r, fill=WHITE, op=0.55, sw=3):
        self.circle(cx, cy, r, fill, sw=sw, op=op)
        a0, a1 = math.radians(200), math.radians(260)
        rr = r * 0.62
        return self.path(f"M{f(cx + rr * math.cos(a0))},{f(cy + rr * math.sin(a0))} "
                         f"A{f(rr)},{f(rr)} 0 0 1 {f(cx + rr * math.cos(a1))},{f(cy + rr * math.sin(a1))}",
                         None, stroke=WHITE, sw=max(2, r * 0.18))

    def flame(self, cx, by, w, h, outer="#F7A541", inner="#FFD25A", sw=5):
        def fl(w, h):
            return (f"M{f(cx)},{f(by)} C{f(cx - w)},{f(by)} {f(cx - w)},{f(by - h * .45)} {f(cx - w * .35)},{f(by - h * .7)} "
                    f"C{f(cx - w * .2)},{f(by - h * .82)} {f(cx - w * .05)},{f(by - h * .9)} {f(cx)},{f(by - h)} "
                    f"C{f(cx + w * .15)},{f(by - h * .8)} {f(cx + w * .55)},{f(by - h * .62)} {f(cx + w * .72)},{f(by - h * .38)} "
                    f"C{f(cx + w * 1.05)},{f(by - h * .05)} {f(cx + w * .5)},{f(by)} {f(cx)},{f(by)} Z")
        self.path(fl(w, h), outer, sw=sw)
        self.path(fl(w * .5, h * .55), inner, stroke=None)
        return self

    def cube(self, cx, cy, s, top, left, right, sw=4):
        """Isometric cube standing on its bottom corner at (cx, cy + s)."""
        h = s * 0.5
        t = [(cx, cy - s), (cx + s * .87, cy - h), (cx, cy), (cx - s * .87, cy - h)]
        l_ = [(cx - s * .87, cy - h), (cx, cy), (cx, cy + s), (cx - s * .87, cy + h)]
        r_ = [(cx, cy), (cx + s * .87, cy - h), (cx + s * .87, cy + h), (cx, cy + s)]
        self.poly(l_, left, sw=sw)
        self.poly(r_, right, sw=sw)
        self.poly(t, top, sw=sw)
        return self

    def sun(self, cx, cy, r, fill="#FFD25A", rays=True):
        if rays:
            for i in range(12):
                a = math.radians(i * 30)
                self.line(cx + math.cos(a) * r * 1.25, cy + math.sin(a) * r * 1.25,
                          cx + math.cos(a) * r * 1.6, cy + math.sin(a) * r * 1.6, stroke="#F7A541", sw=6)
        return self.circle(cx, cy, r, fill, sw=5)

    def cloud(self, cx, cy, s, fill=WHITE, sw=4):
        return self.blob([(cx - s * .9, cy + s * .15, s * .55), (cx - s * .25, cy - s * .25, s * .75),
                          (cx + s * .55, cy - s * .05, s * .6), (cx + s * 1.05, cy + s * .25, s * .42),
                          (cx + s * .05, cy + s * .3, s * .55)], fill, sw=sw)

    def leaf(self, x, y, ang, ln, fill="#6CC070", sw=4):
        a = math.radians(ang)
        ex, ey = x + math.cos(a) * ln, y + math.sin(a) * ln
        nx, ny = -math.sin(a) * ln * .35, math.cos(a) * ln * .35
        mx, my = (x + ex) / 2, (y + ey) / 2
        self.path(f"M{f(x)},{f(y)} Q{f(mx + nx)},{f(my + ny)} {f(ex)},{f(ey)} Q{f(mx - nx)},{f(my - ny)} {f(x)},{f(y)} Z",
                  fill, sw=sw)
        return self.line(x, y, x + (ex - x) * .8, y + (ey - y) * .8, stroke=darker(fill, .25), sw=2.5)

    def hazard(self, cx, cy, s, kind="corrosive"):
        """Red-bordered warning diamond with a drawn pictogram."""
        self.poly([(cx, cy - s), (cx + s, cy), (cx, cy + s), (cx - s, cy)], WHITE, stroke="#E0322B", sw=s * .14)
        u = s / 10
        if kind == "corrosive":
            # A drop falling from a tube onto a bar.
            self.path(f"M{f(cx - 5 * u)},{f(cy - 5 * u)} L{f(cx - 1 * u)},{f(cy - 5 * u)} L{f(cx - 1.5 * u)},{f(cy - 2.5 * u)} "
                      f"L{f(cx - 4.5 * u)},{f(cy - 2.5 * u)} Z", INK, stroke=None)
            self.path(f"M{f(cx - 3 * u)},{f(cy - 1.5 * u)} q{f(-1.2 * u)},{f(1.6 * u)} 0,{f(2.2 * u)} "
                      f"q{f(1.2 * u)},{f(-0.6 * u)} 0,{f(-2.2 * u)} Z", INK, stroke=None)
            self.rect(cx - 5 * u, cy + 2.5 * u, 10 * u, 2 * u, INK, stroke=None)
            self.path(f"M{f(cx + 4 * u)},{f(cy - 5 * u)} L{f(cx + 1 * u)},{f(cy - 2.5 * u)} L{f(cx + 3.5 * u)},{f(cy - 2.5 * u)} "
                      f"L{f(cx + 1.5 * u)},{f(cy + 1 * u)}", None, stroke=INK, sw=u * .9)
        elif kind == "flame":
            self.flame(cx, cy + 4.5 * u, 3.2 * u, 9 * u, INK, INK, sw=0)
            self.rect(cx - 4.5 * u, cy + 4.6 * u, 9 * u, 1.2 * u, INK, stroke=None)
        elif kind == "skull":
            self.circle(cx, cy - 1.5 * u, 3.6 * u, INK, stroke=None)
            self.rect(cx - 2.2 * u, cy + 0.5 * u, 4.4 * u, 2.6 * u, INK, rx=u * .6, stroke=None)
            self.circle(cx - 1.4 * u, cy - 1.6 * u, 1.1 * u, WHITE, stroke=None)
            self.circle(cx + 1.4 * u, cy - 1.6 * u, 1.1 * u, WHITE, stroke=None)
            self.line(cx - 5 * u, cy + 3.5 * u, cx + 5 * u, cy + 5.5 * u, stroke=INK, sw=1.3 * u)
            self.line(cx + 5 * u, cy + 3.5 * u, cx - 5 * u, cy + 5.5 * u, stroke=INK, sw=1.3 * u)
        else:
            # Exclamation mark built from a bar and a dot.
            self.path(f"M{f(cx - 1.4 * u)},{f(cy - 5.5 * u)} L{f(cx + 1.4 * u)},{f(cy - 5.5 * u)} "
                      f"L{f(cx + 0.8 * u)},{f(cy + 2 * u)} L{f(cx - 0.8 * u)},{f(cy + 2 * u)} Z", INK, stroke=None)
            self.circle(cx, cy + 4.3 * u, 1.3 * u, INK, stroke=None)
        return self


# -- molecule badge ---------------------------------------------------------

def load_model(path):
    with open(path, encoding="utf-8") as fh:
        return json.load(fh)


def project(model, yaw, pitch, roll=0.0):
    cy_, sy = math.cos(math.radians(yaw)), math.sin(math.radians(yaw))
    cp, sp = math.cos(math.radians(pitch)), math.sin(math.radians(pitch))
    cr, sr = math.cos(math.radians(roll)), math.sin(math.radians(roll))
    out = []
    for a in model["atoms"]:
        x, y, z = a["position"]
        x, z = x * cy_ + z * sy, -x * sy + z * cy_
        y, z = y * cp - z * sp, y * sp + z * cp
        x, y = x * cr - y * sr, x * sr + y * cr
        out.append((x, -y, z))
    return out


def molecule(svg, model, cx, cy, size, yaw=25, pitch=20, roll=0, outline=True):
    """Ball-and-stick drawing of a model, painted far to near."""
    pts = project(model, yaw, pitch, roll)
    k = size
    items = []
    for i, (x, y, z) in enumerate(pts):
        items.append((z, "a", i))
    for b in model["bonds"]:
        za, zb = pts[b["a"]][2], pts[b["b"]][2]
        items.append(((za + zb) / 2 - 1e-4, "b", b))
    items.sort(key=lambda t: t[0])
    stick = max(2.0, 0.05 * k)
    for z, kind, it in items:
        if kind == "b":
            ax, ay, _ = pts[it["a"]]
            bx, by, _ = pts[it["b"]]
            ax, ay, bx, by = cx + ax * k, cy + ay * k, cx + bx * k, cy + by * k
            dx, dy = bx - ax, by - ay
            ln = math.hypot(dx, dy) or 1
            nx, ny = -dy / ln, dx / ln
            n = it["order"]
            w = stick if n == 1 else stick * 0.7
            gap = w * 2.2 + 3
            for j in range(n):
                o = (j - (n - 1) / 2) * gap
                svg.line(ax + nx * o, ay + ny * o, bx + nx * o, by + ny * o, stroke=INK, sw=w + 3)
                svg.line(ax + nx * o, ay + ny * o, bx + nx * o, by + ny * o, stroke="#D5DBE3", sw=w)
        else:
            a = model["atoms"][it]
            x, y, _ = pts[it]
            col = a["color"].upper()
            g = svg.radial("atom" + col[1:], [("0", lighter(col, .75)), ("0.45", col), ("1", darker(col, .3))])
            svg.circle(cx + x * k, cy + y * k, a["radius"] * k, g, sw=2.5 if outline else 0)
    return svg


def badge(svg, model, cx=420, cy=420, r=74, view=(25, 20, 0)):
    svg.circle(cx, cy + 5, r, INK, stroke=None, op=0.18)
    svg.circle(cx, cy, r, WHITE, sw=5)
    svg.circle(cx, cy, r - 9, "#F3F6FA", stroke=None)
    # Fit the projected model inside the inner disc, whatever its shape.
    pts = project(model, *view)
    reach = max(math.hypot(x, y) + a["radius"] for (x, y, _), a in zip(pts, model["atoms"]))
    molecule(svg, model, cx, cy, (r - 16) / reach, *view)
    return svg


# -- tiling -----------------------------------------------------------------

def wrapped(w, h, x, y, reach):
    """Offsets at which a shape near (x, y) must be repeated to tile."""
    xs = [0] + ([w] if x - reach < 0 else []) + ([-w] if x + reach > w else [])
    ys = [0] + ([h] if y - reach < 0 else []) + ([-h] if y + reach > h else [])
    return [(dx, dy) for dx in xs for dy in ys]
