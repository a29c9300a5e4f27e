"""Inventory pictures (512 x 512): the compound as a learner meets it.

The lower right corner stays free for the molecule badge.
"""
import math

from svgkit import INK, WHITE, PAL as P, lighter, darker, mix


def bg(s, tint):
    s.rect(0, 0, 512, 512, lighter(tint, .82), stroke=None)
    s.circle(230, 226, 196, lighter(tint, .6), stroke=None)


def shadow(s, cx, cy, rx, ry=16):
    s.ellipse(cx, cy, rx, ry, INK, stroke=None, op=0.14)


def table(s, y=392, col="#E9C89A"):
    s.rect(-10, y, 532, 140, col, sw=5)
    s.rect(-10, y, 532, 14, darker(col, .1), stroke=None)


def H2(s):
    # A fuel-cell bus: hydrogen from the roof tanks meets oxygen from the air, and only water drips out.
    bg(s, P["blue"])
    shadow(s, 215, 392, 170, 12)
    s.rect(96, 132, 220, 36, "#E3E8EE", rx=18, sw=5)
    s.rect(110, 124, 16, 16, "#8C98A8", rx=4, sw=4)
    s.line(126, 150, 290, 150, stroke=WHITE, sw=6, op=.7)
    s.rect(48, 164, 332, 190, "#6CC070", rx=26, sw=6)
    for x in (72, 134, 196, 258):
        s.rect(x, 186, 50, 66, "#BFE3FA", rx=8, sw=4)
        s.line(x + 10, 196, x + 10, 236, stroke=WHITE, sw=4, op=.8)
    s.path("M322,186 L356,186 Q368,186 368,198 L368,252 L322,252 Z", "#BFE3FA", sw=4)
    s.rect(300, 270, 40, 76, "#CDEFC4", rx=6, sw=4)
    s.line(320, 276, 320, 340, stroke=INK, sw=3)
    s.rect(48, 276, 240, 16, WHITE, stroke=None, op=.55)
    for cx in (118, 300):
        s.circle(cx, 354, 34, "#4A5568", sw=5)
        s.circle(cx, 354, 13, "#C9D1DC", sw=4)
    s.rect(30, 322, 22, 12, "#8C98A8", rx=4, sw=4)
    for x, y, r in [(36, 352, 9), (28, 384, 7), (44, 410, 6)]:
        s.path(f"M{x},{y - r * 2.2} C{x + r * .5},{y - r} {x + r},{y - r * .4} {x + r},{y} "
               f"A{r},{r} 0 0 1 {x - r},{y} C{x - r},{y - r * .4} {x - r * .5},{y - r} {x},{y - r * 2.2} Z",
               "#4FA3E0", sw=3)


def O2(s):
    # Oxygen cylinder with its mask, as learners see it in a clinic.
    bg(s, P["green"])
    shadow(s, 190, 430, 90)
    s.rect(130, 120, 120, 300, "#F2F5F8", rx=56, sw=6)
    s.path("M130,176 Q130,120 190,120 Q250,120 250,176 L250,190 L130,190 Z", "#6CC070", sw=5)
    s.rect(170, 82, 40, 42, "#A7B4C4", rx=6, sw=5)
    s.rect(158, 70, 64, 16, "#8C98A8", rx=6, sw=5)
    s.rect(150, 230, 80, 110, "#CDEFC4", rx=12, sw=4)
    s.circle(190, 285, 28, WHITE, sw=4)
    s.rect(182, 264, 16, 42, "#6CC070", stroke=None)
    s.rect(169, 277, 42, 16, "#6CC070", stroke=None)
    s.rect(140, 140, 16, 260, WHITE, rx=8, stroke=None, op=.7)
    s.path("M222,78 C300,60 340,120 320,190 C306,240 330,270 350,280", None, stroke=INK, sw=11)
    s.path("M222,78 C300,60 340,120 320,190 C306,240 330,270 350,280", None, stroke="#BFE3FA", sw=5)
    s.path("M330,262 Q350,236 384,250 Q412,266 404,300 Q394,334 360,330 Q326,322 330,262 Z", "#E8F6FC", sw=5, op=.95)
    s.path("M342,276 Q360,262 380,272", None, stroke="#A9D8F2", sw=4)
    for bx, by, br in [(300, 330, 10), (280, 360, 7), (312, 372, 5)]:
        s.bubble(bx, by, br, "#BFE3FA", op=.9)


def N2(s):
    # A puffed-up crisp bag: nitrogen keeps the crisps fresh and unbroken.
    bg(s, P["purple"])
    shadow(s, 220, 432, 120)
    s.path("M110,90 L330,90 Q350,250 320,420 L120,420 Q86,250 110,90 Z", "#9B7BD4", sw=6)
    s.path("M104,70 L336,70 L330,100 L110,100 Z", "#E3D8F6", sw=5)
    s.path("M114,396 L326,396 L320,430 L120,430 Z", "#E3D8F6", sw=5)
    for x in range(120, 330, 18):
        s.line(x, 74, x + 4, 96, stroke="#B9A6E3", sw=3)
    s.ellipse(220, 250, 82, 70, "#FFD25A", sw=5)
    for cx, cy, a in [(196, 236, -20), (236, 262, 15), (214, 280, 40)]:
        s.ellipse(cx, cy, 26, 16, "#F7A541", sw=3, extra=f'transform="rotate({a} {cx} {cy})"')
    s.path("M134,120 Q122,250 138,380", None, stroke=WHITE, sw=10, op=.5)
    s.sparkle(370, 150, 20)
    s.sparkle(390, 230, 12)
    s.sparkle(80, 200, 14)


def Cl2(s):
    # A glass jar of pale yellow-green gas behind a warning sign.
    bg(s, P["yellow"])
    shadow(s, 200, 430, 110)
    s.rect(100, 130, 200, 290, "#E9F7C8", rx=30, sw=6)
    s.path("M108,200 Q150,180 200,200 T292,196 L292,390 Q292,412 270,412 L130,412 Q108,412 108,390 Z",
           "#D4EE8A", stroke=None, op=.9)
    for cx, cy, r in [(150, 260, 26), (230, 240, 30), (190, 330, 34), (250, 350, 22)]:
        s.circle(cx, cy, r, "#C2E36A", stroke=None, op=.8)
    s.rect(100, 130, 200, 290, None, rx=30, sw=6)
    s.rect(92, 106, 216, 36, "#8C98A8", rx=10, sw=5)
    s.rect(118, 160, 18, 220, WHITE, rx=9, stroke=None, op=.6)
    s.hazard(360, 150, 58, "skull")


def HCl(s):
    # A lab bottle of hydrochloric acid with a corrosive sign and fumes.
    bg(s, P["blue"])
    shadow(s, 190, 430, 100)
    s.path("M140,170 L140,150 Q140,130 160,130 L220,130 Q240,130 240,150 L240,170 Q290,200 290,260 "
           "L290,390 Q290,420 260,420 L120,420 Q90,420 90,390 L90,260 Q90,200 140,170 Z", "#E9F4FB", sw=6)
    s.path("M92,280 L288,280 L288,390 Q288,418 260,418 L120,418 Q92,418 92,390 Z", "#FFF5B8", stroke=None)
    s.path("M140,170 L140,150 Q140,130 160,130 L220,130 Q240,130 240,150 L240,170 Q290,200 290,260 "
           "L290,390 Q290,420 260,420 L120,420 Q90,420 90,390 L90,260 Q90,200 140,170 Z", None, sw=6)
    s.rect(146, 96, 88, 42, "#EE5A4F", rx=8, sw=5)
    s.rect(120, 300, 140, 80, WHITE, rx=8, sw=4)
    s.hazard(190, 340, 32, "corrosive")
    s.rect(104, 210, 14, 170, WHITE, rx=7, stroke=None, op=.6)
    for i, (x, y) in enumerate([(300, 110), (340, 80), (320, 150)]):
        s.path(f"M{x},{y + 40} q-18,-20 0,-40 q18,-20 0,-40", None, stroke="#A9D8F2", sw=8, op=.9)


def NaCl(s):
    # Salt: a shaker and a little heap of cubic crystals.
    bg(s, P["blue"])
    table(s)
    shadow(s, 160, 396, 80, 12)
    s.path("M100,180 Q100,150 130,150 L190,150 Q220,150 220,180 L236,380 Q236,396 220,396 L100,396 "
           "Q84,396 84,380 Z", "#F3F6FA", sw=6)
    s.path("M92,300 L228,300 L234,380 Q234,394 220,394 L100,394 Q86,394 86,380 Z", WHITE, stroke=None)
    s.path("M100,180 Q100,150 130,150 L190,150 Q220,150 220,180 L236,380 Q236,396 220,396 L100,396 "
           "Q84,396 84,380 Z", None, sw=6)
    s.path("M104,150 Q104,96 160,96 Q216,96 216,150 Z", "#A7B4C4", sw=6)
    for x, y in [(140, 118), (160, 110), (180, 118), (150, 132), (170, 132)]:
        s.circle(x, y, 4, INK, stroke=None)
    s.rect(104, 190, 12, 180, WHITE, rx=6, stroke=None, op=.9)
    for i in range(14):
        s.circle(140 + (i * 37) % 80, 312 + (i * 53) % 70, 3, "#D5DBE3", stroke=None)
    # Back cubes first so the nearer ones cover them.
    for cx, cy, sz in sorted([(300, 360, 34), (352, 352, 28), (328, 320, 30), (386, 372, 22), (262, 372, 20), (360, 300, 18)], key=lambda c: c[1]):
        s.cube(cx, cy, sz, WHITE, "#DCE6F0", "#C3D2E2")


def KCl(s):
    # Potash fertiliser: a sack spilling pinkish potassium chloride grains.
    bg(s, P["pink"])
    shadow(s, 200, 430, 130)
    s.path("M100,150 Q90,300 96,420 L300,420 Q310,300 298,150 Q200,130 100,150 Z", "#E8D2B0", sw=6)
    s.path("M100,150 Q120,110 150,126 Q200,100 250,124 Q280,110 298,150 Q200,170 100,150 Z", "#F6C9C4", sw=5)
    for x, y in [(150, 138), (200, 130), (250, 138), (180, 150), (226, 148)]:
        s.circle(x, y, 8, "#EF9C9C", sw=2.5)
    s.circle(200, 280, 56, "#F3E6CF", sw=4)
    s.path("M200,316 L200,260", None, stroke=P["green_d"], sw=6)
    s.leaf(200, 280, -140, 44, P["green"])
    s.leaf(200, 270, -40, 44, P["green"])
    s.line(100, 180, 296, 180, stroke=darker("#E8D2B0", .15), sw=4)
    for i in range(24):
        x = 300 + (i * 29) % 60
        y = 330 + (i * 17) % 40 + ((i * 29) % 60) * .4
        s.circle(x, y, 7 + i % 3, ["#F6C9C4", "#EF9C9C", "#FFFFFF"][i % 3], sw=2.5)


def NaF(s):
    # A toothpaste tube with its fluoride paste squeezed onto a brush.
    bg(s, P["teal"])
    shadow(s, 220, 436, 150)
    s.path("M80,300 L300,250 L320,330 L96,370 Z", WHITE, sw=6)
    s.path("M80,300 L60,310 Q50,340 70,356 L96,370 Z", "#4FA3E0", sw=5)
    s.rect(300, 262, 40, 70, "#4FA3E0", rx=8, sw=5, extra='transform="rotate(-12 320 297)"')
    s.path("M120,300 L260,270 L270,310 L130,336 Z", "#C8F0EA", stroke=None)
    s.path("M130,316 Q190,296 262,290", None, stroke="#4CC3B5", sw=8)
    s.rect(150, 140, 220, 26, "#EE5A4F", rx=13, sw=5, extra='transform="rotate(-8 260 153)"')
    for i in range(8):
        x = 200 + i * 18
        s.rect(x, 98 - i * 2.5, 10, 40, WHITE, rx=4, sw=3)
    s.path("M196,96 q20,-30 50,-10 q24,-26 54,-8 q26,-18 50,0 q10,12 -6,20 L200,110 Z", WHITE, sw=4)
    s.path("M210,90 q30,-14 60,-4 q30,-10 60,2", None, stroke="#4CC3B5", sw=6)
    s.sparkle(110, 180, 20)
    s.sparkle(390, 240, 14)


def LiF(s):
    # Clear lithium fluoride crystals, used for lenses that let UV light through.
    bg(s, P["purple"])
    shadow(s, 220, 420, 140)
    for cx, cy, sz in sorted([(170, 320, 70), (270, 300, 84), (220, 220, 56), (330, 370, 40)], key=lambda c: c[1]):
        s.cube(cx, cy, sz, "#F4EEFF", "#DCCFF5", "#C9B8EE", sw=5)
        s.line(cx - sz * .5, cy - sz * .25, cx - sz * .2, cy - sz * .6, stroke=WHITE, sw=4)
    s.circle(100, 120, 40, "#E8F6FC", sw=5, op=.9)
    s.path("M64,120 Q100,96 136,120", None, stroke=WHITE, sw=5)
    for i in range(4):
        s.line(150 + i * 30, 80 + i * 8, 200 + i * 30, 150 + i * 8, stroke="#9B7BD4", sw=4, op=.6)
    s.sparkle(330, 160, 18)
    s.sparkle(120, 230, 12)


def MgO(s):
    # Burning magnesium makes a white glare and white magnesium oxide ash.
    bg(s, P["grey"])
    shadow(s, 200, 426, 120)
    s.ellipse(200, 400, 120, 30, "#F3F6FA", sw=5)
    s.ellipse(200, 392, 100, 20, WHITE, stroke=None)
    for cx, cy, r in [(170, 388, 16), (204, 382, 20), (236, 390, 14), (190, 396, 12)]:
        s.circle(cx, cy, r, WHITE, sw=3)
    s.rect(90, 330, 12, 60, "#8C98A8", sw=4)
    s.line(96, 330, 220, 200, stroke="#A7B4C4", sw=10)
    s.line(96, 330, 220, 200, stroke=INK, sw=2)
    s.circle(240, 178, 64, "#FFFDE8", stroke=None, op=.9)
    s.sparkle(240, 178, 70, WHITE, sw=4)
    s.sparkle(240, 178, 30, "#FFF0B8")
    for a in range(0, 360, 45):
        r = math.radians(a)
        s.line(240 + math.cos(r) * 80, 178 + math.sin(r) * 80, 240 + math.cos(r) * 104, 178 + math.sin(r) * 104,
               stroke="#FFD25A", sw=5)


def CaO(s):
    # Quicklime: white lumps in a builder's bucket.
    bg(s, P["sand"])
    shadow(s, 210, 432, 130)
    s.path("M110,220 L310,220 L290,420 L130,420 Z", "#F7A541", sw=6)
    s.ellipse(210, 220, 100, 26, "#D9822B", sw=5)
    s.path("M110,220 Q120,100 210,100 Q300,100 310,220", None, stroke=INK, sw=6)
    for cx, cy, r in [(160, 206, 24), (200, 196, 30), (244, 204, 26), (280, 212, 18), (180, 220, 16), (224, 222, 18)]:
        s.circle(cx, cy, r, "#FAFAF5", sw=4)
    s.line(140, 260, 130, 400, stroke=WHITE, sw=8, op=.5)
    for cx, cy, r in [(350, 404, 26), (390, 420, 18), (320, 424, 14)]:
        s.circle(cx, cy, r, "#FAFAF5", sw=4)


def H2O(s):
    # A big water drop beside a glass of water.
    bg(s, P["blue"])
    table(s, 400, "#D6E6F2")
    shadow(s, 300, 404, 70, 10)
    s.path("M250,140 L350,140 L340,396 Q340,404 330,404 L270,404 Q260,404 260,396 Z", "#EAF6FD", sw=6)
    s.path("M253,220 Q300,210 347,220 L340,396 Q340,402 330,402 L270,402 Q262,402 261,396 Z", "#7CC4EE", stroke=None)
    s.ellipse(300, 220, 47, 8, "#A9D8F2", stroke=None)
    s.path("M250,140 L350,140 L340,396 Q340,404 330,404 L270,404 Q260,404 260,396 Z", None, sw=6)
    s.rect(268, 160, 12, 220, WHITE, rx=6, stroke=None, op=.6)
    s.path("M150,90 C150,90 70,190 70,250 A80,80 0 0 0 230,250 C230,190 150,90 150,90 Z", "#4FA3E0", sw=6)
    s.path("M110,230 Q106,270 132,294", None, stroke=WHITE, sw=12, op=.85)
    s.circle(120, 206, 8, WHITE, stroke=None, op=.85)
    s.bubble(290, 300, 8, WHITE)
    s.bubble(316, 340, 6, WHITE)


def CO(s):
    # A car exhaust puffing grey smoke: carbon monoxide is invisible and
    # poisonous, so the cloud carries a warning.
    bg(s, P["grey"])
    s.rect(0, 380, 512, 140, "#8C98A8", stroke=None)
    s.path("M10,252 L70,176 Q80,166 96,166 L200,166 Q214,166 222,178 L262,252 Z", "#EE5A4F", sw=6)
    s.path("M50,246 L92,190 L146,190 L146,246 Z", "#BFE3FA", sw=4)
    s.path("M162,246 L162,190 L204,190 L232,246 Z", "#BFE3FA", sw=4)
    s.path("M-10,250 L260,250 Q300,250 300,290 L300,380 L-10,380 Z", "#EE5A4F", sw=6)
    s.rect(200, 272, 40, 8, "#C43C33", rx=4, stroke=None)
    s.circle(150, 380, 44, INK, stroke=None)
    s.circle(150, 380, 18, "#C9D1DC", sw=4)
    s.rect(280, 340, 60, 20, "#8C98A8", rx=6, sw=5)
    s.rect(256, 290, 30, 26, "#FFF0B8", rx=6, sw=4)
    s.cloud(380, 300, 34, "#C9D1DC")
    s.cloud(390, 200, 48, "#DDE2E8")
    s.cloud(300, 120, 40, "#EEF1F5")
    s.hazard(392, 200, 34, "skull")


def CO2(s):
    # A glass of fizzy drink: the bubbles are carbon dioxide.
    bg(s, P["orange"])
    table(s, 410, "#E9C89A")
    shadow(s, 210, 414, 90, 10)
    s.path("M120,120 L300,120 L278,404 Q277,414 266,414 L154,414 Q143,414 142,404 Z", "#FFF3DC", sw=6)
    s.path("M125,170 L295,170 L278,404 Q277,412 266,412 L154,412 Q144,412 142,404 Z", "#F7A541", stroke=None)
    s.ellipse(210, 170, 85, 10, "#FFD25A", stroke=None)
    for i in range(18):
        x = 150 + (i * 53) % 120
        y = 190 + (i * 71) % 200
        s.bubble(x, y, 4 + i % 4, WHITE, op=.8, sw=2)
    s.path("M120,120 L300,120 L278,404 Q277,414 266,414 L154,414 Q143,414 142,404 Z", None, sw=6)
    s.path("M250,60 L240,120 L262,410", None, stroke=INK, sw=14)
    s.path("M250,60 L240,120 L262,410", None, stroke="#EE5A4F", sw=8)
    s.line(250, 60, 300, 40, stroke=INK, sw=14)
    s.line(250, 60, 300, 40, stroke="#EE5A4F", sw=8)
    s.ellipse(310, 130, 36, 36, "#FFE066", sw=5)
    s.circle(310, 130, 24, "#FFF0B8", stroke=None)
    for i in range(6):
        s.bubble(150 + i * 30, 100 - (i % 3) * 20, 6 + i % 3, WHITE, op=.8, sw=2.5)


def NH3(s):
    # A household cleaning spray: ammonia solution cleans glass.
    bg(s, P["blue"])
    shadow(s, 210, 432, 100)
    s.path("M130,200 Q130,170 160,170 L260,170 Q290,170 290,200 L300,400 Q300,424 276,424 L144,424 "
           "Q120,424 120,400 Z", "#BFE3FA", sw=6)
    s.path("M124,300 L296,300 L300,400 Q300,422 276,422 L144,422 Q122,422 122,400 Z", "#8FCBF0", stroke=None)
    s.path("M130,200 Q130,170 160,170 L260,170 Q290,170 290,200 L300,400 Q300,424 276,424 L144,424 "
           "Q120,424 120,400 Z", None, sw=6)
    s.rect(170, 130, 80, 44, "#4FA3E0", rx=6, sw=5)
    s.path("M170,90 L280,90 L292,112 L250,112 L250,134 L170,134 Z", "#2F78B7", sw=5)
    s.path("M214,134 L200,180 L226,180 Z", "#2F78B7", sw=4)
    s.rect(150, 240, 120, 110, WHITE, rx=10, sw=4)
    s.sparkle(210, 296, 30, "#BFE3FA", sw=3)
    s.rect(140, 200, 12, 190, WHITE, rx=6, stroke=None, op=.6)
    for i, (x, y) in enumerate([(318, 90), (340, 70), (342, 108), (366, 86), (370, 124), (392, 102)]):
        s.circle(x, y, 5 + i % 3, "#BFE3FA", sw=2.5)
    s.sparkle(380, 190, 16)
    s.sparkle(330, 230, 10)


def CH4(s):
    # A Bunsen burner's blue gas flame: natural gas is mostly methane.
    bg(s, P["orange"])
    table(s, 404, "#C9D1DC")
    shadow(s, 200, 408, 90, 10)
    s.ellipse(200, 400, 80, 16, "#8C98A8", sw=5)
    s.rect(178, 230, 44, 166, "#A7B4C4", sw=5)
    s.rect(168, 330, 64, 22, "#8C98A8", rx=6, sw=5)
    s.rect(180, 230, 12, 160, WHITE, stroke=None, op=.5)
    s.path("M232,360 Q300,360 320,400 L360,404", None, stroke=INK, sw=16)
    s.path("M232,360 Q300,360 320,400 L360,404", None, stroke="#F7A541", sw=9)
    s.flame(200, 230, 44, 170, "#4FA3E0", "#BFE3FA")
    s.flame(200, 230, 20, 80, "#2F78B7", "#E8F6FC", sw=3)


def SO2(s):
    # A smoking volcano: volcanoes breathe out sulfur dioxide.
    bg(s, P["yellow"])
    s.poly([(40, 430), (170, 190), (250, 190), (380, 430)], "#B07A4F", sw=6)
    s.path("M170,190 Q190,240 170,270 Q200,250 210,290 Q220,250 250,270 Q230,230 250,190 Z", "#EE5A4F", sw=4)
    s.rect(0, 420, 512, 100, "#7D5235", stroke=None)
    s.cloud(230, 150, 44, "#FFF0B8")
    s.cloud(300, 90, 40, "#F3E7A8")
    s.cloud(170, 80, 30, "#FFF7D6")
    for i in range(5):
        s.circle(120 + i * 50, 392 - (i % 2) * 18, 10, "#FFD25A", sw=3)


def NaOH(s):
    # A jar of white sodium hydroxide pellets with a corrosive sign.
    bg(s, P["teal"])
    shadow(s, 200, 432, 110)
    s.rect(100, 170, 200, 256, "#EAF6FD", rx=28, sw=6)
    s.rect(90, 130, 220, 50, "#4CC3B5", rx=12, sw=5)
    for i in range(30):
        x = 124 + (i * 41) % 156
        y = 280 + (i * 23) % 130
        s.ellipse(x, y, 14, 10, WHITE, sw=3)
    s.rect(100, 170, 200, 256, None, rx=28, sw=6)
    s.rect(130, 196, 140, 70, WHITE, rx=8, sw=4)
    s.hazard(200, 231, 30, "corrosive")
    for cx, cy in [(350, 410), (380, 424), (330, 426)]:
        s.ellipse(cx, cy, 14, 10, WHITE, sw=3)


def HF(s):
    # Hydrofluoric acid eats glass, so it is kept in a plastic bottle.
    bg(s, P["green"])
    shadow(s, 180, 432, 100)
    s.path("M140,160 L220,160 L220,190 Q270,200 270,250 L270,400 Q270,426 244,426 L116,426 Q90,426 90,400 "
           "L90,250 Q90,200 140,190 Z", "#F2F0E6", sw=6)
    s.path("M92,320 L268,320 L268,400 Q268,424 244,424 L116,424 Q92,424 92,400 Z", "#E9F7C8", stroke=None)
    s.path("M140,160 L220,160 L220,190 Q270,200 270,250 L270,400 Q270,426 244,426 L116,426 Q90,426 90,400 "
           "L90,250 Q90,200 140,190 Z", None, sw=6)
    s.rect(134, 112, 92, 50, "#2F78B7", rx=8, sw=5)
    for x in range(144, 222, 14):
        s.line(x, 118, x, 156, stroke="#4FA3E0", sw=4)
    s.rect(110, 236, 140, 80, WHITE, rx=8, sw=4)
    s.hazard(150, 276, 30, "corrosive")
    s.hazard(214, 276, 30, "skull")
    s.path("M300,270 L390,270 L380,420 L310,420 Z", "#E8F6FC", sw=5, op=.95)
    for i in range(6):
        s.path(f"M{312 + i * 11},{300 + (i % 2) * 20} l8,10 l-6,8 l9,12", None, stroke="#A9D8F2", sw=3)


def ZnO(s):
    # Sun cream: zinc oxide is the white that blocks the sunshine.
    bg(s, P["yellow"])
    s.sun(380, 110, 44)
    shadow(s, 200, 430, 120)
    s.path("M120,150 L280,150 L300,410 Q300,426 284,426 L116,426 Q100,426 100,410 Z", "#FFFFFF", sw=6)
    s.path("M108,300 L292,300 L298,410 Q298,424 284,424 L116,424 Q102,424 102,410 Z", "#FFD25A", stroke=None)
    s.path("M120,150 L280,150 L300,410 Q300,426 284,426 L116,426 Q100,426 100,410 Z", None, sw=6)
    s.rect(150, 100, 100, 56, "#F7A541", rx=10, sw=5)
    s.sun(200, 230, 34, "#FFD25A")
    s.rect(126, 170, 12, 230, "#F3F6FA", rx=6, stroke=None)
    s.blob([(340, 318, 22), (366, 322, 18), (352, 300, 16), (356, 336, 12)], WHITE, sw=4)


def CuO(s):
    # Black copper oxide powder beside an old copper pot that turned dark.
    bg(s, P["orange"])
    shadow(s, 210, 390, 130)
    s.open("translate(10,-40)")
    s.path("M80,230 L300,230 L290,380 Q286,420 240,420 L140,420 Q94,420 90,380 Z", "#C88033", sw=6)
    s.path("M80,230 L300,230 L296,290 Q220,270 150,300 Q110,310 86,300 Z", "#4A5568", stroke=None)
    for cx, cy in [(120, 340), (250, 360), (200, 400), (160, 390)]:
        s.ellipse(cx, cy, 26, 14, "#5B4636", stroke=None, op=.7)
    s.path("M80,230 L300,230 L290,380 Q286,420 240,420 L140,420 Q94,420 90,380 Z", None, sw=6)
    s.rect(70, 214, 240, 24, "#A86A2A", rx=10, sw=5)
    s.path("M300,246 L380,232 Q394,232 392,246 L386,256 L302,270 Z", "#A86A2A", sw=5)
    s.line(110, 260, 112, 380, stroke="#E9B27A", sw=8, op=.7)
    s.close()
    s.ellipse(110, 446, 60, 18, "#F3F6FA", sw=5)
    s.path("M62,444 Q80,406 110,404 Q140,406 158,444 Z", "#2B2B2F", sw=4)


def FeS(s):
    # A lump of dark grey iron sulphide with a dull metallic sheen; the magnet no longer pulls iron out of it.
    bg(s, P["grey"])
    shadow(s, 220, 420, 150)
    s.poly([(100, 360), (140, 220), (230, 160), (330, 200), (360, 320), (300, 400), (150, 410)], "#4A4F57", sw=6)
    s.poly([(140, 220), (230, 160), (250, 250), (170, 290)], "#6B717A", sw=4)
    s.poly([(230, 160), (330, 200), (300, 270), (250, 250)], "#5A6069", sw=4)
    s.poly([(170, 290), (250, 250), (300, 270), (300, 400), (150, 410)], "#3E4249", sw=4)
    s.poly([(100, 360), (140, 220), (170, 290), (150, 410)], "#33363C", sw=4)
    s.poly([(300, 270), (330, 200), (360, 320), (300, 400)], "#474C54", sw=4)
    s.sparkle(200, 210, 14, "#D5DBE3")
    s.sparkle(290, 228, 9, "#D5DBE3")
    s.rect(320, 80, 46, 100, "#EE5A4F", rx=4, sw=5)
    s.rect(320, 150, 46, 30, "#C9D1DC", sw=5)
    s.path("M300,80 L386,80", None, stroke=INK, sw=6)


def Unknown(s):
    # A grey flask silhouette carrying a question mark.
    s.rect(0, 0, 512, 512, "#E6EAF0", stroke=None)
    s.circle(256, 240, 200, "#D5DBE3", stroke=None)
    s.ellipse(256, 440, 130, 18, INK, stroke=None, op=.12)
    s.path("M216,90 L296,90 L296,200 L396,390 Q410,430 370,430 L142,430 Q102,430 116,390 L216,200 Z",
           "#AEB8C6", stroke="#8C98A8", sw=8)
    s.rect(200, 72, 112, 28, "#AEB8C6", rx=8, stroke="#8C98A8", sw=8)
    q = ("M218,262 Q218,214 258,214 Q300,214 300,254 Q300,280 274,294 Q262,300 262,318 L262,330 "
         "L240,330 L240,314 Q240,286 262,274 Q278,266 278,254 Q278,236 258,236 Q240,236 240,262 Z")
    s.path(q, WHITE, stroke=None)
    s.circle(251, 366, 15, WHITE, stroke=None)


SCENES = {k: globals()[k] for k in [
    "H2", "O2", "N2", "Cl2", "HCl", "NaCl", "KCl", "NaF", "LiF", "MgO", "CaO", "H2O", "CO", "CO2",
    "NH3", "CH4", "SO2", "NaOH", "HF", "ZnO", "CuO", "FeS"]}

# Badge view angles (yaw, pitch, roll) chosen per model shape.
VIEWS = {
    "H2": (0, 0, -20), "O2": (0, 0, -20), "N2": (0, 0, -20), "Cl2": (0, 0, -20), "HCl": (0, 0, -20),
    "HF": (0, 0, -20), "CO": (0, 0, -20), "CO2": (20, 10, -15), "NaOH": (0, 0, -15),
    "H2O": (0, 0, 0), "SO2": (0, 0, 0), "NH3": (20, 20, 0), "CH4": (20, 15, 0),
}
