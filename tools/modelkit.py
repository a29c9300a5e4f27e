"""Building blocks for model files (assets/Models/...): parts as the engine reads them.

Sizes are in card widths (a card is 1 wide and 1.4 deep); +Y is up out of the card, -Z towards
the learner. Built-in shapes keep the engine's sizes (box 1, sphere 1 across, cylinder 2 high
and 1 across, cone 1 high and 1 across), so the helpers here scale them to what they are asked for.
"""
import json
import math
import os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")


def r4(x):
    return round(x, 4) + 0.0


def vec(v):
    return [r4(x) for x in v]


def part(name="", shape="", pos=None, rot=None, scale=None, color=None, emission=None, tag=None,
         merge=False, children=None, **params):
    p = {}
    if name:
        p["name"] = name
    if shape:
        p["shape"] = shape
    if pos is not None and any(abs(x) > 1e-9 for x in pos):
        p["position"] = vec(pos)
    if rot is not None and any(abs(x) > 1e-9 for x in rot):
        p["rotation"] = vec(rot)
    if scale is not None:
        p["scale"] = vec(scale) if isinstance(scale, (list, tuple)) else [r4(scale)]
    if color:
        p["color"] = color
    if emission:
        p["emission"] = emission
    if tag:
        p["tag"] = tag
    if merge:
        p["merge"] = True
    for k, v in params.items():
        if k in ("profile", "outline", "path"):
            p[k] = [vec(q) for q in v]
        else:
            p[k] = r4(v) if isinstance(v, float) else v
    if children:
        p["children"] = list(children)
    return p


def group(name, *children, pos=None, rot=None, scale=None, color=None):
    return part(name, pos=pos, rot=rot, scale=scale, color=color, children=children)


def box(name, size, pos, color=None, rot=None, **kw):
    return part(name, "box", pos=pos, rot=rot, scale=list(size), color=color, **kw)


def sphere(name, radius, pos, color=None, radii=None, rot=None, segments=None, **kw):
    scale = [2 * r for r in radii] if radii else 2 * radius
    extra = {"segments": segments} if segments else {}
    return part(name, "sphere", pos=pos, rot=rot, scale=scale, color=color, **extra, **kw)


def cylinder(name, radius, height, pos, color=None, rot=None, **kw):
    """A cylinder centred on pos, its axis along Y before rot."""
    return part(name, "cylinder", pos=pos, rot=rot, scale=[2 * radius, height / 2, 2 * radius], color=color, **kw)


def cone(name, radius, height, pos, color=None, rot=None, **kw):
    """A cone centred on pos, apex up along Y before rot."""
    return part(name, "cone", pos=pos, rot=rot, scale=[2 * radius, height, 2 * radius], color=color, **kw)


def torus(name, radius, thickness, pos, color=None, rot=None, segments=32, **kw):
    return part(name, "torus", pos=pos, rot=rot, color=color, radius=radius, thickness=thickness, segments=segments, **kw)


def lathe(name, profile, pos=(0, 0, 0), color=None, rot=None, segments=32, scale=None, **kw):
    return part(name, "lathe", pos=pos, rot=rot, scale=scale, color=color, profile=profile, segments=segments, **kw)


def extrusion(name, outline, depth, pos=(0, 0, 0), color=None, rot=None, scale=None, **kw):
    return part(name, "extrusion", pos=pos, rot=rot, scale=scale, color=color, outline=outline, depth=depth, **kw)


def tube(name, path, radius, color=None, closed=False, segments=10, pos=None, rot=None, **kw):
    extra = {"closed": True} if closed else {}
    return part(name, "tube", pos=pos, rot=rot, color=color, path=path, radius=radius, segments=segments, **extra, **kw)


def rod(name, a, b, radius, color=None, **kw):
    """A cylinder from point a to point b."""
    d = [b[i] - a[i] for i in range(3)]
    length = math.sqrt(sum(x * x for x in d))
    mid = [(a[i] + b[i]) / 2 for i in range(3)]
    return cylinder(name, radius, length, mid, color, rot=euler_up_to(d), **kw)


# ---- outlines and paths -------------------------------------------------------

def circle(radius, n=24, start=0.0, cx=0.0, cy=0.0):
    return [(cx + radius * math.cos(start + 2 * math.pi * k / n), cy + radius * math.sin(start + 2 * math.pi * k / n)) for k in range(n)]


def rounded_rect(w, h, r, n=6, cx=0.0, cy=0.0):
    pts = []
    for (x, y, a0) in ((w / 2 - r, h / 2 - r, 0), (-w / 2 + r, h / 2 - r, 90), (-w / 2 + r, -h / 2 + r, 180), (w / 2 - r, -h / 2 + r, 270)):
        for k in range(n + 1):
            a = math.radians(a0 + 90 * k / n)
            pts.append((cx + x + r * math.cos(a), cy + y + r * math.sin(a)))
    return pts


def arc3(centre, radius, a0, a1, n=16, plane="xy"):
    """Points on a circular arc (degrees) in a plane through centre."""
    pts = []
    for k in range(n + 1):
        a = math.radians(a0 + (a1 - a0) * k / n)
        c, s = radius * math.cos(a), radius * math.sin(a)
        offset = {"xy": (c, s, 0), "xz": (c, 0, s), "yz": (0, c, s)}[plane]
        pts.append([centre[i] + offset[i] for i in range(3)])
    return pts


def helix(radius, pitch, turns, n_per_turn=24, axis="y", start=(0, 0, 0), phase=0.0):
    pts = []
    for k in range(int(turns * n_per_turn) + 1):
        a = phase + 2 * math.pi * k / n_per_turn
        t = pitch * k / n_per_turn
        c, s = radius * math.cos(a), radius * math.sin(a)
        p = {"y": (c, t, s), "x": (t, c, s), "z": (c, s, t)}[axis]
        pts.append([start[i] + p[i] for i in range(3)])
    return pts


def smooth(points, n=6):
    """A Catmull-Rom curve through the points."""
    pts = [points[0]] + list(points) + [points[-1]]
    out = []
    for i in range(1, len(pts) - 2):
        p0, p1, p2, p3 = pts[i - 1], pts[i], pts[i + 1], pts[i + 2]
        for k in range(n):
            t = k / n
            out.append([0.5 * ((2 * p1[j]) + (-p0[j] + p2[j]) * t + (2 * p0[j] - 5 * p1[j] + 4 * p2[j] - p3[j]) * t * t
                               + (-p0[j] + 3 * p1[j] - 3 * p2[j] + p3[j]) * t ** 3) for j in range(len(p1))])
    out.append(list(points[-1]))
    return out


# ---- angles ---------------------------------------------------------------------

def euler_up_to(d):
    """Engine Euler angles (turning about Z, then X, then Y) that point +Y along d."""
    x, y, z = d
    length = math.sqrt(x * x + y * y + z * z)
    x, y, z = x / length, y / length, z / length
    # Rz tips +Y over towards -X by angle tz; Rx then tips it towards +Z; Ry turns it about Y.
    # With tz = 0: Rx(ax) gives (0, cos ax, sin ax), then Ry(ay) gives (sin ax sin ay, cos ax, sin ax cos ay).
    ax = math.degrees(math.acos(max(-1.0, min(1.0, y))))
    ay = math.degrees(math.atan2(x, z)) if abs(x) + abs(z) > 1e-9 else 0.0
    return [ax, ay, 0.0]


# ---- files ----------------------------------------------------------------------

def write_model(folder, name, parts, merge=True):
    """Writes one model; its parts go under a single root part that is merged into one mesh per look."""
    root = part(name, merge=merge, children=parts)
    path = os.path.join(ROOT, "assets", "Models", folder, name + ".json")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        f.write(dumps({"parts": [root]}))
    return path


def dumps(model):
    # One part per line keeps diffs readable.
    def emit(p, depth):
        pad = "  " * depth
        head = {k: v for k, v in p.items() if k != "children"}
        text = json.dumps(head, separators=(", ", ": "))
        if "children" not in p:
            return pad + text
        inner = ",\n".join(emit(c, depth + 1) for c in p["children"])
        return pad + text[:-1] + ', "children": [\n' + inner + "\n" + pad + "]}"
    body = ",\n".join(emit(p, 2) for p in model["parts"])
    return '{\n  "parts": [\n' + body + "\n  ]\n}\n"
