"""Usage pictures (512 x 384): each compound at work in everyday life."""
import math

from svgkit import INK, WHITE, PAL as P, lighter, darker


def sky(s, top, bottom):
    g = s.linear("sky" + top[1:] + bottom[1:], [("0", top), ("1", bottom)])
    s.rect(0, 0, 512, 384, g, stroke=None)


def ground(s, y, col):
    s.rect(-10, y, 532, 400 - y, col, sw=5)


def room(s, wall, floor_col, y=300):
    s.rect(0, 0, 512, 384, wall, stroke=None)
    ground(s, y, floor_col)


def bunsen(s, cx, by, h=90):
    s.ellipse(cx, by, 40, 9, "#8C98A8", sw=4)
    s.rect(cx - 12, by - h, 24, h - 6, "#A7B4C4", sw=4)
    s.flame(cx, by - h, 18, 70, "#4FA3E0", "#BFE3FA", sw=4)


def H2(s):
    # Liquid hydrogen fuels rockets into space.
    sky(s, "#8FC9EE", "#E3F3FC")
    s.cloud(80, 90, 30)
    s.cloud(430, 60, 24)
    ground(s, 330, "#9AD08A")
    s.rect(330, 70, 22, 262, "#A7B4C4", sw=4)
    for y in range(90, 330, 30):
        s.line(330, y, 352, y + 24, stroke=INK, sw=3)
    s.line(352, 120, 290, 120, stroke=INK, sw=6)
    s.flame(256, 300, 34, -110, "#F7A541", "#FFD25A")
    s.path("M226,300 L226,130 Q226,60 256,30 Q286,60 286,130 L286,300 Z", WHITE, sw=6)
    s.path("M240,58 Q256,34 272,58 Z", "#EE5A4F", sw=4)
    s.path("M226,240 L194,300 L226,300 Z", "#EE5A4F", sw=5)
    s.path("M286,240 L318,300 L286,300 Z", "#EE5A4F", sw=5)
    s.circle(256, 130, 16, "#BFE3FA", sw=5)
    s.rect(236, 180, 8, 100, "#E3E8EE", stroke=None)
    s.cloud(170, 340, 40, "#EEF1F5")
    s.cloud(340, 345, 44, "#EEF1F5")
    s.cloud(256, 356, 50, WHITE)


def O2(s):
    # Oxygen and fuel gas make the very hot flame of a cutting torch.
    room(s, "#DCEAF3", "#A7B4C4", 300)
    for x, c in [(40, "#6CC070"), (110, "#EE5A4F")]:
        s.rect(x, 120, 56, 190, c, rx=26, sw=5)
        s.rect(x + 18, 96, 20, 28, "#8C98A8", sw=4)
        s.rect(x + 8, 150, 10, 130, WHITE, rx=5, stroke=None, op=.5)
    s.path("M68,100 C120,40 220,60 260,160", None, stroke=INK, sw=9)
    s.path("M68,100 C120,40 220,60 260,160", None, stroke="#6CC070", sw=4)
    s.path("M138,100 C170,70 230,90 262,166", None, stroke=INK, sw=9)
    s.path("M138,100 C170,70 230,90 262,166", None, stroke="#EE5A4F", sw=4)
    s.path("M250,150 L330,210 L318,226 L238,166 Z", "#A7B4C4", sw=5)
    s.path("M330,210 L350,226", None, stroke=INK, sw=8)
    s.rect(300, 250, 200, 40, "#8C98A8", sw=5)
    s.path("M352,228 L372,250", None, stroke="#4FA3E0", sw=10)
    s.path("M352,228 L372,250", None, stroke=WHITE, sw=4)
    for a in range(200, 340, 18):
        r = math.radians(a)
        s.line(372 + math.cos(r) * 14, 250 + math.sin(r) * 14, 372 + math.cos(r) * 48, 250 + math.sin(r) * 48,
               stroke="#FFD25A", sw=4)
    s.circle(372, 250, 10, "#FFF0B8", sw=3)


def N2(s):
    # Liquid nitrogen freezes ice cream in a moment, in a cloud of cold mist.
    room(s, "#EFEAF8", "#D8CBEF", 290)
    s.rect(60, 120, 90, 180, "#C9D1DC", rx=20, sw=5)
    s.rect(78, 96, 54, 30, "#8C98A8", rx=6, sw=4)
    s.rect(70, 150, 12, 130, WHITE, rx=6, stroke=None, op=.6)
    s.ellipse(300, 290, 120, 18, INK, stroke=None, op=.12)
    s.path("M190,200 L410,200 Q400,290 300,290 Q200,290 190,200 Z", "#9B7BD4", sw=6)
    s.ellipse(300, 200, 110, 18, "#E3D8F6", sw=5)
    s.blob([(250, 188, 34), (300, 176, 40), (352, 188, 34)], "#FFF0F4", sw=5)
    s.circle(300, 140, 10, "#EE5A4F", sw=4)
    for cx, cy, sc in [(220, 120, 26), (380, 110, 30), (300, 70, 22), (160, 170, 20), (440, 170, 22)]:
        s.cloud(cx, cy, sc, "#F7F5FC")


def Cl2(s):
    # Chlorine keeps swimming-pool water free of germs.
    sky(s, "#A9D8F2", "#E3F3FC")
    s.sun(440, 60, 30)
    ground(s, 150, "#F3DDB3")
    s.rect(40, 180, 432, 180, "#4FA3E0", rx=16, sw=6)
    s.rect(54, 194, 404, 152, "#7CC4EE", rx=10, stroke=None)
    for y in (230, 270, 310):
        s.path(f"M70,{y} q20,-10 40,0 t40,0 t40,0 t40,0 t40,0 t40,0 t40,0 t40,0 t40,0", None, stroke=WHITE, sw=4, op=.7)
    for x in (380, 420):
        s.path(f"M{x},260 L{x},140 Q{x},120 {x - 20},120", None, stroke="#8C98A8", sw=10)
        s.path(f"M{x},260 L{x},140 Q{x},120 {x - 20},120", None, stroke=WHITE, sw=4)
    for y in (170, 200, 230):
        s.line(380, y, 420, y, stroke="#8C98A8", sw=6)
    s.circle(160, 260, 26, "#EE5A4F", sw=5)
    s.circle(160, 260, 13, "#7CC4EE", sw=4)
    s.rect(70, 100, 50, 60, WHITE, rx=8, sw=4)
    s.rect(70, 100, 50, 20, "#FFD25A", rx=8, sw=4)


def HCl(s):
    # The stomach makes hydrochloric acid to break down food.
    s.rect(0, 0, 512, 384, "#FCEFF1", stroke=None)
    s.circle(256, 200, 160, "#F9DDE2", stroke=None)
    s.path("M200,20 L200,90", None, stroke=INK, sw=36)
    s.path("M200,20 L200,90", None, stroke="#F6A6B2", sw=26)
    st = ("M190,80 Q230,80 228,120 Q226,160 270,160 Q340,150 370,200 Q400,270 330,320 Q260,360 200,330 "
          "Q160,310 170,270 L176,250 Q140,240 140,190 Q140,120 190,80 Z")
    s.path(st, "#F6A6B2", sw=7)
    s.path("M176,250 Q200,290 270,290 Q330,286 340,240 Q344,200 300,190 Q250,186 228,200 Q200,220 176,250 Z",
           "#FFF0B8", stroke=None, op=.9)
    for cx, cy, r, c in [(240, 250, 16, "#6CC070"), (290, 240, 14, "#F7A541"), (270, 270, 10, "#B07A4F"),
                         (310, 265, 12, "#EE5A4F")]:
        s.circle(cx, cy, r, c, sw=3)
    for cx, cy in [(220, 230), (320, 220), (250, 215), (300, 280)]:
        s.bubble(cx, cy, 6, WHITE, op=.9, sw=2)
    s.path("M330,320 Q340,350 380,360", None, stroke=INK, sw=28)
    s.path("M330,320 Q340,350 380,360", None, stroke="#F6A6B2", sw=18)


def NaCl(s):
    # Salt makes food taste good.
    room(s, "#FFF3DC", "#E9C89A", 280)
    s.ellipse(230, 300, 150, 36, INK, stroke=None, op=.12)
    s.ellipse(230, 280, 150, 40, WHITE, sw=5)
    s.ellipse(230, 278, 110, 26, "#F3F6FA", stroke=None)
    s.circle(190, 270, 30, WHITE, sw=4)
    s.circle(190, 270, 14, "#FFD25A", sw=3)
    for i in range(7):
        x = 230 + i * 12
        s.rect(x, 246 + (i % 3) * 4, 10, 40, "#FFD25A", rx=3, sw=3,
               extra=f'transform="rotate({-30 + i * 9} {x + 5} {266})"')
    s.open("rotate(-140 400 140)")
    s.path("M370,90 L430,90 L440,200 L360,200 Z", "#F3F6FA", sw=5)
    s.path("M372,90 Q372,56 400,56 Q428,56 428,90 Z", "#A7B4C4", sw=5)
    s.close()
    for i in range(14):
        x = 280 + (i * 37) % 60
        y = 214 + (i * 23) % 40
        s.rect(x, y, 5, 5, WHITE, sw=1.5)


def KCl(s):
    # Potassium chloride fertiliser helps plants grow fruit.
    sky(s, "#CFEAF8", "#F3FAFE")
    ground(s, 300, "#B07A4F")
    s.path("M150,230 L290,230 L272,340 L168,340 Z", "#D9822B", sw=6)
    s.rect(140, 220, 160, 20, "#F7A541", rx=6, sw=5)
    s.path("M220,222 L220,90", None, stroke=P["green_d"], sw=7)
    for y, side in [(200, 1), (170, -1), (140, 1), (110, -1)]:
        s.leaf(220, y, -90 + side * 55, 56, P["green"])
    for cx, cy in [(180, 150), (256, 130), (198, 100)]:
        s.circle(cx, cy, 16, "#EE5A4F", sw=4)
        s.line(cx, cy - 16, cx + 4, cy - 22, stroke=P["green_d"], sw=3)
    s.path("M340,140 L420,110 L440,150 L360,180 Z", "#C9D1DC", sw=5)
    s.line(430, 130, 480, 110, stroke=INK, sw=8)
    for i in range(12):
        x = 300 + (i * 13) % 50
        y = 170 + (i * 17) % 50
        s.circle(x, y, 4, ["#F6C9C4", "#FFFFFF", "#EF9C9C"][i % 3], sw=1.5)


def NaF(s):
    # Fluoride in toothpaste makes tooth enamel harder.
    s.rect(0, 0, 512, 384, "#E3F6F3", stroke=None)
    s.circle(170, 190, 130, "#C8F0EA", stroke=None)
    tooth = ("M110,110 Q110,70 150,70 Q170,70 180,80 Q190,70 210,70 Q250,70 250,110 Q250,160 236,200 "
             "Q226,300 206,300 Q190,300 186,240 Q182,220 180,220 Q178,220 174,240 Q170,300 154,300 "
             "Q134,300 124,200 Q110,160 110,110 Z")
    s.path(tooth, WHITE, sw=7)
    s.path("M130,110 Q132,90 150,88", None, stroke="#C8F0EA", sw=8)
    s.sparkle(90, 80, 20, "#FFF0B8", sw=3)
    s.sparkle(270, 250, 16, "#FFF0B8", sw=3)
    s.open("rotate(-25 380 200)")
    s.rect(290, 190, 200, 24, "#4FA3E0", rx=12, sw=5)
    for i in range(7):
        s.rect(300 + i * 12, 150, 8, 42, WHITE, rx=3, sw=3)
    s.blob([(306, 146, 12), (326, 142, 14), (346, 146, 12), (366, 144, 12), (380, 148, 10)], "#C8F0EA", sw=4)
    s.close()


def LiF(s):
    # Lithium fluoride lenses pass ultraviolet light, so space telescopes use them.
    sky(s, "#2B3A67", "#5B6FA8")
    for i in range(26):
        x = (i * 97) % 512
        y = (i * 53) % 220
        s.sparkle(x, y, 3 + i % 4, "#FFF7D6")
    s.circle(430, 80, 34, "#FFF0B8", sw=4)
    ground(s, 310, "#3E8E4E")
    s.line(240, 310, 200, 230, stroke=INK, sw=8)
    s.line(240, 310, 280, 230, stroke=INK, sw=8)
    s.line(240, 310, 240, 230, stroke=INK, sw=8)
    s.open("rotate(-30 240 220)")
    s.rect(150, 196, 220, 48, WHITE, rx=10, sw=5)
    s.rect(370, 188, 26, 64, "#9B7BD4", rx=6, sw=5)
    s.ellipse(396, 220, 8, 30, "#E3D8F6", sw=4)
    s.rect(130, 206, 24, 28, "#8C98A8", rx=4, sw=4)
    s.close()
    s.circle(240, 226, 14, "#8C98A8", sw=4)


def MgO(s):
    # Magnesium oxide bricks line kilns and furnaces because they stand great heat.
    room(s, "#F3EDE8", "#C9D1DC", 320)
    s.path("M100,320 L100,140 Q100,60 256,60 Q412,60 412,140 L412,320 Z", "#F3F6FA", sw=6)
    for r in range(6):
        y = 90 + r * 38
        for i in range(8):
            x = 104 + i * 40 + (20 if r % 2 else 0)
            if 104 <= x <= 380:
                s.rect(x, y, 38, 36, "#FAFBFC", sw=2.5)
    s.path("M160,320 L160,190 Q160,140 256,140 Q352,140 352,190 L352,320 Z", "#4A5568", sw=6)
    s.flame(220, 318, 40, 110, "#EE5A4F", "#F7A541")
    s.flame(290, 318, 46, 140, "#F7A541", "#FFD25A")
    s.flame(256, 318, 30, 80, "#FFD25A", "#FFF7D6", sw=4)


def CaO(s):
    # Quicklime makes mortar and cement that hold bricks together.
    sky(s, "#CFEAF8", "#F3FAFE")
    ground(s, 320, "#C9D1DC")
    for r in range(5):
        y = 320 - (r + 1) * 36
        n = 6 - (r // 2)
        for i in range(n):
            x = 40 + i * 62 + (31 if r % 2 else 0)
            s.rect(x, y, 58, 32, "#EE7A5F", rx=3, sw=4)
    s.rect(36, 140, 440, 8, "#F2EEE6", stroke=None, op=0)
    s.path("M380,330 L470,330 L460,250 L390,250 Z", "#8C98A8", sw=5)
    s.ellipse(425, 250, 36, 10, "#F2EEE6", sw=4)
    s.poly([(300, 150), (360, 130), (372, 160), (312, 176)], "#A7B4C4", sw=5)
    s.line(366, 146, 420, 110, stroke="#B07A4F", sw=14)
    s.line(366, 146, 420, 110, stroke=INK, sw=3)
    s.path("M300,176 Q316,184 330,172", None, stroke="#F2EEE6", sw=6)


def H2O(s):
    # Water: watering plants, and every living thing drinks it.
    sky(s, "#CFEAF8", "#F3FAFE")
    s.sun(70, 60, 28)
    ground(s, 300, "#9AD08A")
    for x, c in [(150, "#EE5A4F"), (230, "#FFD25A"), (310, "#9B7BD4")]:
        s.line(x, 300, x, 220, stroke=P["green_d"], sw=6)
        s.leaf(x, 270, -40, 40)
        s.leaf(x, 260, -140, 36)
        for a in range(0, 360, 60):
            r = math.radians(a)
            s.circle(x + math.cos(r) * 16, 212 + math.sin(r) * 16, 12, c, sw=3)
        s.circle(x, 212, 9, "#F7A541", sw=3)
    s.open("rotate(20 400 130)")
    s.path("M350,100 L450,100 L440,190 L360,190 Z", "#4FA3E0", sw=6)
    s.path("M350,120 Q300,110 280,140", None, stroke=INK, sw=16)
    s.path("M350,120 Q300,110 280,140", None, stroke="#4FA3E0", sw=8)
    s.ellipse(274, 146, 16, 10, "#2F78B7", sw=4)
    s.path("M400,100 Q400,60 440,70 Q470,80 450,120", None, stroke=INK, sw=7)
    s.close()
    for i in range(8):
        x = 200 + (i * 23) % 110
        y = 140 + (i * 31) % 50
        s.path(f"M{x},{y} q-5,8 0,12 q5,-4 0,-12 Z", "#7CC4EE", sw=2)


def CO(s):
    # In the blast furnace, carbon monoxide takes oxygen from iron ore to make iron.
    room(s, "#F3E4D6", "#8C98A8", 320)
    s.path("M160,320 L170,120 L140,80 L300,80 L270,120 L280,320 Z", "#7D8896", sw=6)
    s.rect(150, 60, 140, 24, "#5B6572", sw=5)
    s.cloud(200, 40, 20, "#C9D1DC")
    s.cloud(250, 24, 16, "#DDE2E8")
    for y in (140, 190, 240, 290):
        s.line(168, y, 272, y, stroke="#5B6572", sw=4)
    s.rect(196, 270, 48, 30, "#F7A541", rx=6, sw=4)
    s.path("M244,290 L340,300 L340,310 L244,300 Z", "#5B6572", sw=4)
    s.path("M336,304 Q350,330 356,360", None, stroke="#EE5A4F", sw=16)
    s.path("M336,304 Q350,330 356,360", None, stroke="#FFD25A", sw=6)
    s.path("M320,360 L400,360 L392,384 L328,384 Z", "#4A5568", sw=5)
    s.ellipse(360, 360, 36, 8, "#F7A541", sw=3)
    for cx, cy in [(380, 330), (400, 310), (320, 330)]:
        s.sparkle(cx, cy, 8, "#FFD25A")


def CO2(s):
    # Carbon dioxide fire extinguishers smother flames without water.
    room(s, "#FCEDE0", "#E9C89A", 310)
    s.flame(390, 310, 60, 160, "#EE5A4F", "#F7A541")
    s.flame(420, 310, 36, 100, "#F7A541", "#FFD25A", sw=4)
    s.rect(60, 130, 70, 190, "#EE5A4F", rx=30, sw=6)
    s.rect(80, 104, 30, 30, "#4A5568", sw=5)
    s.path("M110,112 L150,96 L152,106 L112,124 Z", "#4A5568", sw=4)
    s.rect(72, 150, 12, 150, WHITE, rx=6, stroke=None, op=.5)
    s.path("M96,110 Q60,70 120,60 Q180,50 230,120", None, stroke=INK, sw=11)
    s.path("M96,110 Q60,70 120,60 Q180,50 230,120", None, stroke="#4A5568", sw=5)
    s.path("M222,112 L250,134 L238,146 L212,124 Z", "#4A5568", sw=4)
    for cx, cy, sc in [(280, 170, 22), (320, 200, 30), (360, 230, 36)]:
        s.cloud(cx, cy, sc, "#F3F6FA")


def NH3(s):
    # Most ammonia becomes fertiliser for farm crops.
    sky(s, "#CFEAF8", "#F3FAFE")
    s.sun(450, 60, 26)
    s.path("M0,230 Q256,190 512,230 L512,384 L0,384 Z", "#F3DDB3", sw=5)
    for r in range(4):
        y = 250 + r * 34
        for i in range(12):
            x = 10 + i * 44 + (r % 2) * 22
            s.line(x, y, x, y - 26, stroke=P["green_d"], sw=4)
            s.ellipse(x, y - 30, 5, 10, "#FFD25A", sw=2.5)
    s.rect(150, 150, 140, 70, "#6CC070", rx=10, sw=6)
    s.rect(210, 100, 70, 60, "#BFE3FA", rx=6, sw=5)
    s.rect(200, 94, 90, 14, "#3E8E4E", rx=5, sw=4)
    s.circle(250, 230, 42, INK, stroke=None)
    s.circle(250, 230, 18, "#C9D1DC", sw=4)
    s.circle(170, 236, 26, INK, stroke=None)
    s.circle(170, 236, 10, "#C9D1DC", sw=3)
    s.rect(40, 170, 110, 10, "#8C98A8", sw=4)
    for x in (60, 90, 120):
        s.path(f"M{x},180 q-8,20 0,30 M{x},180 q8,20 0,30", None, stroke="#7CC4EE", sw=3)


def CH4(s):
    # Natural gas (methane) cooks food and heats homes.
    room(s, "#FDF1E6", "#E9C89A", 290)
    s.rect(100, 250, 312, 134, "#F3F6FA", sw=6)
    s.rect(120, 290, 272, 80, "#C9D1DC", rx=8, sw=4)
    s.rect(90, 236, 332, 20, "#8C98A8", rx=6, sw=5)
    for x in range(200, 320, 24):
        s.flame(x, 238, 8, 26, "#4FA3E0", "#BFE3FA", sw=3)
    s.path("M190,210 Q190,120 256,120 Q322,120 322,210 Z", "#EE5A4F", sw=6)
    s.rect(180, 206, 152, 14, "#C43C33", rx=6, sw=4)
    s.path("M322,160 L370,130 L378,142 L328,176", "#EE5A4F", sw=5)
    s.circle(256, 116, 10, "#4A5568", sw=4)
    s.path("M230,120 Q256,70 282,120", None, stroke=INK, sw=7)
    for x in (380, 400, 420):
        s.path(f"M{x},120 q-10,-16 0,-32 q10,-16 0,-32", None, stroke=WHITE, sw=6, op=.9)
    for x in (170, 340):
        s.circle(x, 330, 12, "#4A5568", sw=3)


def SO2(s):
    # Sulfur dioxide keeps dried fruit from spoiling.
    room(s, "#FFF6DA", "#E9C89A", 280)
    s.ellipse(220, 300, 150, 30, INK, stroke=None, op=.12)
    s.path("M80,230 Q90,310 220,310 Q350,310 360,230 Z", "#4CC3B5", sw=6)
    s.ellipse(220, 230, 140, 24, "#C8F0EA", sw=5)
    for cx, cy, a in [(150, 220, -15), (200, 212, 10), (250, 218, -5), (300, 222, 20), (176, 232, 30),
                      (228, 234, -25), (276, 236, 5), (220, 200, 0)]:
        s.ellipse(cx, cy, 26, 18, "#F7A541", sw=3.5, extra=f'transform="rotate({a} {cx} {cy})"')
        s.path(f"M{cx - 10},{cy - 2} q10,8 20,0", None, stroke="#D9822B", sw=3)
    for i, (cx, cy) in enumerate([(410, 190), (430, 214), (392, 214), (412, 238), (448, 190), (374, 190), (430, 262)]):
        s.circle(cx, cy, 16, "#9B7BD4", sw=3.5)
    s.line(412, 176, 416, 150, stroke=P["green_d"], sw=5)
    s.leaf(416, 156, -20, 30)


def NaOH(s):
    # Soap is made by boiling fats with sodium hydroxide.
    s.rect(0, 0, 512, 384, "#E3F6F3", stroke=None)
    ground(s, 290, "#B9E4DD")
    for x, y, c in [(100, 220, "#F6A6B2"), (220, 200, "#FFF0B8"), (340, 226, "#C8F0EA")]:
        s.rect(x, y, 110, 70, c, rx=22, sw=6)
        s.rect(x + 16, y + 12, 60, 14, WHITE, rx=7, stroke=None, op=.7)
    s.rect(0, 290, 512, 6, "#9BD2C8", stroke=None)
    for cx, cy, r in [(150, 150, 30), (220, 100, 22), (290, 140, 36), (370, 80, 26), (420, 160, 18),
                      (90, 80, 16), (330, 40, 14)]:
        s.bubble(cx, cy, r, "#E8F6FC", op=.9)


def HF(s):
    # Hydrofluoric acid etches frosted patterns into glass.
    room(s, "#EEF5EA", "#D6E6CF", 300)
    s.ellipse(256, 316, 110, 16, INK, stroke=None, op=.12)
    v = "M196,60 L316,60 L300,110 Q360,170 340,250 Q320,310 256,312 Q192,310 172,250 Q152,170 212,110 Z"
    s.path(v, "#E8F6FC", sw=6)
    for cx, cy in [(230, 180), (282, 200), (256, 250), (220, 240), (296, 150)]:
        for a in range(0, 360, 60):
            r = math.radians(a)
            s.line(cx, cy, cx + math.cos(r) * 18, cy + math.sin(r) * 18, stroke=WHITE, sw=5)
        s.circle(cx, cy, 5, WHITE, stroke=None)
    s.path("M190,170 Q186,220 204,270", None, stroke=WHITE, sw=8, op=.8)
    s.path(v, None, sw=6)
    s.line(380, 90, 440, 280, stroke="#B07A4F", sw=12)
    s.line(380, 90, 440, 280, stroke=INK, sw=2)
    s.path("M436,270 L446,300 L450,268 Z", "#8C98A8", sw=3)


def ZnO(s):
    # Zinc oxide sun cream protects skin at the beach.
    sky(s, "#A9D8F2", "#E3F3FC")
    s.sun(420, 70, 34)
    s.rect(0, 190, 512, 50, "#4FA3E0", stroke=None)
    s.path("M0,200 q20,-8 40,0 t40,0 t40,0 t40,0 t40,0 t40,0 t40,0 t40,0 t40,0 t40,0 t40,0 t40,0 t40,0",
           None, stroke=WHITE, sw=4, op=.8)
    s.path("M0,240 Q256,220 512,240 L512,384 L0,384 Z", "#F3DDB3", sw=5)
    s.line(150, 340, 170, 120, stroke=INK, sw=8)
    s.path("M60,140 Q170,40 280,120 Z", "#EE5A4F", sw=6)
    s.path("M128,96 Q170,40 212,84 L170,126 Z", WHITE, stroke=None)
    s.path("M60,140 Q170,40 280,120 Z", None, sw=6)
    s.rect(300, 260, 140, 50, "#F6A6B2", rx=10, sw=5)
    s.open("rotate(-12 360 200)")
    s.path("M330,140 L390,140 L398,260 L322,260 Z", WHITE, sw=5)
    s.rect(342, 114, 36, 30, "#F7A541", rx=6, sw=4)
    s.sun(360, 200, 16, "#FFD25A", rays=False)
    s.close()


def CuO(s):
    # Copper oxide colours pottery glazes green and blue.
    room(s, "#F5ECE4", "#D6B890", 300)
    s.ellipse(200, 316, 100, 16, INK, stroke=None, op=.12)
    v = "M160,70 L240,70 L236,96 Q300,140 290,220 Q280,300 200,310 Q120,300 110,220 Q100,140 164,96 Z"
    s.path(v, "#3FA7A0", sw=6)
    s.path("M118,200 Q200,230 284,200 L288,226 Q200,256 114,226 Z", "#2F78B7", stroke=None)
    s.path("M140,130 Q136,170 146,200", None, stroke=WHITE, sw=8, op=.6)
    s.path(v, None, sw=6)
    s.ellipse(370, 290, 60, 18, "#F3F6FA", sw=5)
    s.ellipse(370, 286, 44, 10, "#2B2B2F", stroke=None)
    s.line(340, 280, 430, 140, stroke="#B07A4F", sw=10)
    s.line(340, 280, 430, 140, stroke=INK, sw=2)
    s.path("M336,286 L330,300 L348,290 Z", "#3FA7A0", sw=3)


def FeS(s):
    # The classic school reaction: iron and sulfur heated together make iron sulfide.
    room(s, "#F0EBE1", "#C9D1DC", 310)
    s.rect(140, 110, 16, 200, "#8C98A8", sw=4)
    s.rect(100, 300, 100, 14, "#8C98A8", sw=4)
    s.line(150, 140, 240, 140, stroke="#8C98A8", sw=8)
    s.open("rotate(-20 260 160)")
    s.rect(232, 60, 44, 200, "#E8F6FC", rx=20, sw=5, op=.95)
    s.rect(236, 180, 36, 76, "#FFD25A", rx=16, stroke=None)
    s.rect(236, 200, 36, 56, "#F7A541", rx=16, stroke=None)
    s.circle(254, 230, 14, "#EE5A4F", stroke=None)
    s.rect(232, 60, 44, 200, None, rx=20, sw=5)
    s.close()
    bunsen(s, 300, 310, 70)
    s.path("M360,120 L360,200 Q360,236 396,236 Q432,236 432,200 L432,120 L408,120 L408,200 Q408,212 396,212 "
           "Q384,212 384,200 L384,120 Z", "#EE5A4F", sw=5)
    s.rect(360, 110, 24, 18, "#C9D1DC", sw=4)
    s.rect(408, 110, 24, 18, "#C9D1DC", sw=4)
    for i in range(10):
        x = 370 + (i * 11) % 60
        s.line(x, 96 - (i % 3) * 6, x + 4, 86 - (i % 3) * 6, stroke=INK, sw=3)
    for i in range(10):
        x = 370 + (i * 17) % 80
        s.circle(x, 300 + (i % 3) * 4, 5, "#FFD25A", sw=2)


SCENES = {k: globals()[k] for k in [
    "H2", "O2", "N2", "Cl2", "HCl", "NaCl", "KCl", "NaF", "LiF", "MgO", "CaO", "H2O", "CO", "CO2",
    "NH3", "CH4", "SO2", "NaOH", "HF", "ZnO", "CuO", "FeS"]}
