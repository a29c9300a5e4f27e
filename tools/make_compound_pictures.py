#!/usr/bin/env python3
"""Writes the compound pictures as SVG:

- assets/Image/Compound/<Key>.svg (512 x 512) inventory picture with a
  ball-and-stick badge drawn from the compound's model,
- assets/Image/CompoundFloor/<Key>.svg (256 x 256) tileable floor texture,
- assets/Image/CompoundUsage/<Key>.svg (512 x 384) everyday use.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

import svgkit  # noqa: E402
import pictures_inventory as inv  # noqa: E402
import pictures_floor as floor  # noqa: E402
import pictures_usage as usage  # noqa: E402

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..")
IMG = os.path.join(ROOT, "assets", "Image")
MODELS = os.path.join(ROOT, "assets", "Models", "Compound")


def main():
    for d in ("Compound", "CompoundFloor", "CompoundUsage"):
        os.makedirs(os.path.join(IMG, d), exist_ok=True)
    for key, draw in inv.SCENES.items():
        s = svgkit.Svg(512, 512)
        draw(s)
        model = svgkit.load_model(os.path.join(MODELS, key + ".json"))
        svgkit.badge(s, model, view=inv.VIEWS.get(key, (30, 22, 0)))
        s.save(os.path.join(IMG, "Compound", key + ".svg"))
    s = svgkit.Svg(512, 512)
    inv.Unknown(s)
    s.save(os.path.join(IMG, "Compound", "Unknown.svg"))
    for key, draw in floor.SCENES.items():
        s = svgkit.Svg(256, 256)
        draw(s)
        s.save(os.path.join(IMG, "CompoundFloor", key + ".svg"))
    for key, draw in usage.SCENES.items():
        s = svgkit.Svg(512, 384)
        draw(s)
        s.save(os.path.join(IMG, "CompoundUsage", key + ".svg"))


if __name__ == "__main__":
    main()
