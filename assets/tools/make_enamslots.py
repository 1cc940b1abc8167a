"""Writes the Six Gems machine's sprites into assets/enamslots/. Run: python3 make_enamslots.py

A jeweller's vault: amethyst, topaz, emerald, sapphire, ruby and diamond in six cuts, a gold ring and a
tiara; a prismatic star is the wild and a hexagon of the six gems the scatter.
"""
import math
import random

import machine_kit as kit
import make_lines
from svgkit import Doc, GOLD, GOLD_SOFT, rect, circle, ellipse, path, polygon, group, star_points, arc_point, facet_tone, mix, shade, f
from make_shared import light_rays, bokeh
from machine_kit import symbol_doc, sparkles

FOLDER = "enamslots"
EDGE = "#140626"

# (deep, saturated, bright) tones of each gem
AMETHYST = ("#2a0450", "#9a2ae8", "#f0c8ff")
TOPAZ = ("#6a3000", "#ffaa00", "#fff4b0")
EMERALD = ("#012e1a", "#0eb060", "#b8ffd8")
SAPPHIRE = ("#040e5a", "#1a52f0", "#b8e0ff")
RUBY = ("#4a000c", "#e8102c", "#ffb8c4")
DIAMOND = ("#4a6a8a", "#b8d4f0", "#ffffff")


def lit(gem, t):
    """The gem's colour at brightness t: deep to saturated over most of the range, a white flash at the top."""
    deep, mid, bright = gem
    t = max(0.0, min(1.0, t))
    return mix(deep, mid, t / 0.7) if t < 0.7 else mix(mid, bright, (t - 0.7) / 0.3)
GEMS = (AMETHYST, TOPAZ, EMERALD, SAPPHIRE, RUBY, DIAMOND)


def finish(d, name, items, shadow=(3, 5, 3.5, 0.55)):
    kit.finish(d, FOLDER, name, items, shadow)


def scaled(points, cx, cy, k):
    return [(cx + (x - cx) * k, cy + (y - cy) * k) for x, y in points]


def faceted(d, outline, cx, cy, gem, rings=(0.8, 0.55), edge=EDGE, width=3.0):
    """A gem seen from above: rings of facets between shrinking copies of its outline, then a flat table.

    Each facet is split in two along its diagonal and lit by the common light, so the stone sparkles.
    """
    deep = gem[0]
    levels = [outline] + [scaled(outline, cx, cy, k) for k in rings]
    n = len(outline)
    items = [polygon(outline, fill=deep, stroke=edge, stroke_width=width * 2, stroke_linejoin="round")]
    for depth in range(len(levels) - 1):
        a, b = levels[depth], levels[depth + 1]
        for i in range(n):
            j = (i + 1) % n
            for tri, lift in (([a[i], a[j], b[j]], 0.0), ([a[i], b[j], b[i]], 0.12)):
                mx = sum(p[0] for p in tri) / 3 - cx
                my = sum(p[1] for p in tri) / 3 - cy
                t = facet_tone(mx, my) * 0.8 + 0.1 + lift + depth * 0.08
                # facets facing away from the light reflect it back: a checker of light and dark
                if (i + depth) % 2:
                    t = 1 - t * 0.7
                c = lit(gem, t)
                items.append(polygon(tri, fill=c, stroke=c, stroke_width=0.6, stroke_linejoin="round"))
    table = levels[-1]
    items.append(polygon(table, fill=d.lin([(0, lit(gem, 0.9)), (0.5, lit(gem, 0.55)), (1, lit(gem, 0.75))], 0, 0, 1, 1)))
    lines = []
    for level in levels[1:]:
        lines.append("M" + "L".join(f"{f(x)} {f(y)}" for x, y in level) + "Z")
    for i in range(n):
        lines.append("M" + "L".join(f"{f(level[i][0])} {f(level[i][1])}" for level in levels))
    items.append(path("".join(lines), fill="none", stroke="#ffffff", stroke_width=1.1, opacity=0.45))
    items.append(polygon(outline, fill="none", stroke="#ffffff", stroke_width=1.6, opacity=0.55, stroke_linejoin="round"))
    top = min(table, key=lambda p: p[0] + p[1])
    items.append(polygon([top, (top[0] + 18, top[1] + 2), (top[0] + 4, top[1] + 14)], fill="#ffffff", opacity=0.75))
    return items


def round_outline(cx, cy, rx, ry, n, rot=-90):
    return [(cx + rx * math.cos(math.radians(rot + i * 360 / n)), cy + ry * math.sin(math.radians(rot + i * 360 / n)))
            for i in range(n)]


def glow(d, gem, cx=115, cy=100, r=100):
    return circle(cx, cy, r, fill=d.rad([(0, gem[2], 0.7), (0.45, gem[1], 0.3), (1, gem[0], 0)]))


def gem_symbol(name, gem, outline, rings=(0.8, 0.55), glints=((-60, -62, 12), (64, 56, 9))):
    d = symbol_doc()
    items = [glow(d, gem, r=96)] + faceted(d, outline, 115, 100, gem, rings) + sparkles(115, 100, glints)
    finish(d, name, items)


# ---- ordinary symbols ----------------------------------------------------------------------------------------

def amethyst():
    gem_symbol("amethyst", AMETHYST, round_outline(115, 100, 62, 84, 12))


def topaz():
    gem_symbol("topaz", TOPAZ, round_outline(115, 100, 88, 78, 6, -90), rings=(0.72, 0.42))


def emerald():
    x0, y0, x1, y1, c = 38, 32, 192, 168, 26
    outline = [(x0 + c, y0), (x1 - c, y0), (x1, y0 + c), (x1, y1 - c), (x1 - c, y1), (x0 + c, y1), (x0, y1 - c), (x0, y0 + c)]
    gem_symbol("emerald", EMERALD, outline, rings=(0.86, 0.72, 0.58))


def sapphire():
    gem_symbol("sapphire", SAPPHIRE, round_outline(115, 100, 86, 86, 16), rings=(0.78, 0.5))


def heart_outline(cx, cy, s, n=18):
    pts_ = []
    for i in range(n):
        t = 2 * math.pi * i / n
        x = 16 * math.sin(t) ** 3
        y = 13 * math.cos(t) - 5 * math.cos(2 * t) - 2 * math.cos(3 * t) - math.cos(4 * t)
        pts_.append((cx + x * s, cy - y * s))
    return pts_


def ruby():
    gem_symbol("ruby", RUBY, heart_outline(115, 94, 5.6), rings=(0.74, 0.46))


def diamond():
    d = symbol_doc()
    items = [glow(d, ("#1a4aff", "#3a8aff", "#ffffff"), r=100)]
    items += faceted(d, round_outline(115, 100, 84, 84, 8, -90 + 22.5), 115, 100, DIAMOND, rings=(0.74, 0.48))
    items.append(light_rays(d, 115, 100, 110, 8, 360, "#ffffff", 0.35, 3))
    items += sparkles(115, 100, ((-58, -62, 16), (66, 54, 12), (70, -56, 9), (-70, 58, 7)))
    finish(d, "diamond", items)


def ring():
    d = symbol_doc()
    band = d.lin(GOLD, 0, 0, 1, 0.3)
    items = [glow(d, ("#a06000", "#ffc030", "#fff0a0"), 115, 110, 96)]
    items.append(ellipse(115, 128, 70, 50, fill="none", stroke="#3a1a00", stroke_width=24))
    items.append(ellipse(115, 128, 70, 50, fill="none", stroke=band, stroke_width=17))
    items.append(path("M52 120A70 50 0 0 1 178 120", fill="none", stroke="#fff6c0", stroke_width=3, opacity=0.7))
    items.append(polygon([(80, 86), (150, 86), (138, 104), (92, 104)], fill=band, stroke="#3a1a00", stroke_width=3,
                         stroke_linejoin="round"))
    for x in (88, 115, 142):
        items.append(path(f"M{x} 90L{x + (115 - x) * 0.2} 60", stroke="#3a1a00", stroke_width=7, stroke_linecap="round"))
        items.append(path(f"M{x} 90L{x + (115 - x) * 0.2} 60", stroke=band, stroke_width=4, stroke_linecap="round"))
    items += faceted(d, round_outline(115, 56, 34, 34, 8, -90 + 22.5), 115, 56, DIAMOND, rings=(0.62,), width=2.5)
    items += sparkles(115, 100, ((-36, -74, 13), (60, -62, 9), (70, 40, 7)))
    finish(d, "ring", items)


def tiara():
    d = symbol_doc()
    metal = d.lin(GOLD, 0, 0, 0.4, 1)
    items = [glow(d, ("#a06000", "#ffc030", "#fff0a0"), 115, 100, 100)]
    crown = ("M22 150C40 120 60 112 70 90C80 110 96 104 115 40C134 104 150 110 160 90C170 112 190 120 208 150"
             "C170 138 60 138 22 150Z")
    items.append(path(crown, fill=metal, stroke="#3a1a00", stroke_width=3.5, stroke_linejoin="round"))
    scroll = "M44 140C60 126 76 128 80 114M186 140C170 126 154 128 150 114M100 126C104 104 110 90 115 76M130 126C126 104 120 90 115 76"
    items.append(path(scroll, fill="none", stroke="#8a4a00", stroke_width=2.5, opacity=0.7))
    items.append(path("M30 148C70 136 160 136 200 148", fill="none", stroke="#fff6c0", stroke_width=2.5, opacity=0.6))
    items.append(path("M22 150C60 140 170 140 208 150L204 166C170 156 60 156 26 166Z", fill=metal, stroke="#3a1a00",
                      stroke_width=3, stroke_linejoin="round"))
    for x, y, gem, r in ((115, 96, RUBY, 17), (70, 110, SAPPHIRE, 10), (160, 110, SAPPHIRE, 10), (115, 46, DIAMOND, 9)):
        items += faceted(d, round_outline(x, y, r, r * 1.2, 8), x, y, gem, rings=(0.6,), width=1.5)
    for i in range(9):
        x = 44 + i * 17.75
        items.append(circle(x, 158 - abs(i - 4) * 0.6, 4.5, fill=d.rad([(0, "#ffffff"), (1, "#b8d8ff")]), stroke="#3a1a00",
                            stroke_width=1.2))
    items += sparkles(115, 100, ((-62, -58, 12), (66, -50, 10), (0, -88, 8)))
    finish(d, "tiara", items)


# ---- wild and scatter -------------------------------------------------------------------------------------------

def prism_star(d, cx, cy, R, r):
    """A six-pointed star cut from a stone that shows all six gems, one per point."""
    p = star_points(cx, cy, R, r, 6, -90)
    items = [polygon(p, fill=EDGE, stroke=EDGE, stroke_width=8, stroke_linejoin="round")]
    for k in range(6):
        tip = p[2 * k]
        for j in (2 * k - 1, 2 * k + 1):
            inner = p[j % 12]
            mx, my = (tip[0] + inner[0]) / 2 - cx, (tip[1] + inner[1]) / 2 - cy
            c = lit(GEMS[k], 0.25 + 0.75 * facet_tone(mx, my))
            items.append(polygon([(cx, cy), tip, inner], fill=c, stroke=c, stroke_width=0.6, stroke_linejoin="round"))
    items.append(polygon(p, fill="none", stroke="#ffffff", stroke_width=2, opacity=0.6, stroke_linejoin="round"))
    items.append(path("".join(f"M{cx} {cy}L{f(x)} {f(y)}" for x, y in p), stroke="#ffffff", stroke_width=1.2, opacity=0.4))
    items.append(circle(cx, cy, r * 0.5, fill=d.rad([(0, "#ffffff"), (0.6, "#ffffff", 0.6), (1, "#ffffff", 0)])))
    return items


def wild_motif(d):
    items = [circle(115, 100, 100, fill=d.rad([(0, "#ffffff", 0.95), (0.35, "#ffb0ff", 0.5), (0.7, "#80a0ff", 0.2),
                                               (1, "#6040ff", 0)]))]
    items.append(light_rays(d, 115, 100, 112, 24, 360, "#ffffff", 0.5, 14))
    items += prism_star(d, 115, 100, 92, 44)
    items += sparkles(115, 100, ((-78, -58, 13), (80, 56, 11), (76, -64, 8), (-70, 64, 7)))
    return items


def wild():
    kit.wild(FOLDER, wild_motif)


def scatter():
    d = symbol_doc()
    cx, cy = 115, 100
    items = [circle(cx, cy, 100, fill=d.rad([(0, "#fff6c0", 0.85), (0.45, "#ffb030", 0.4), (1, "#ff8000", 0)]))]
    hexagon = round_outline(cx, cy, 90, 90, 6, -90)
    items.append(polygon(hexagon, fill=d.lin(GOLD, 0, 0, 0.5, 1), stroke="#3a1a00", stroke_width=4, stroke_linejoin="round"))
    items.append(polygon(scaled(hexagon, cx, cy, 0.86), fill=d.rad([(0, "#3a1a6a"), (1, "#10042a")]), stroke="#fff0b0",
                         stroke_width=1.5))
    for k, (x, y) in enumerate(round_outline(cx, cy, 54, 54, 6, -90)):
        items += faceted(d, round_outline(x, y, 18, 18, 8, -90 + 22.5), x, y, GEMS[k], rings=(0.6,), width=1.5)
    items += faceted(d, round_outline(cx, cy, 24, 24, 6, -90), cx, cy, DIAMOND, rings=(0.55,), width=1.5)
    items += sparkles(cx, cy, ((-82, -62, 13), (82, 58, 10), (76, -66, 8)))
    finish(d, "scatter", items, shadow=(2, 5, 3.5, 0.5))


def wild_tall():
    kit.wild_tall(FOLDER, wild_motif,
                  [(0, "#12042e"), (0.22, "#4a1a9a"), (0.5, "#e0a0ff"), (0.78, "#4a1a9a"), (1, "#12042e")],
                  "#ffffff", [(0, "#ffffff", 0.85), (0.4, "#ffb0ff", 0.35), (1, "#8040ff", 0)])


# ---- cabinet and backgrounds ---------------------------------------------------------------------------------

def corner_gem(d, x, y):
    return faceted(d, round_outline(x, y, 20, 20, 6, -90), x, y, AMETHYST, rings=(0.55,), width=1.5)


def crest_gem(d, cy, flip):
    items = kit.winged_crest(d, cy, flip, [(0, "#ffffff"), (0.5, "#c8a8ff"), (1, "#3a0a6a")])[:2]
    return items + faceted(d, round_outline(700, cy - 2 * flip, 18, 16, 8, -90 + 22.5), 700, cy - 2 * flip, RUBY,
                           rings=(0.55,), width=1.5)


def frame():
    kit.frame(FOLDER, dict(metal=[(0, "#ffffff"), (0.3, "#d8dce8"), (0.6, "#8a90a8"), (0.8, "#e8ecf4"), (1, "#4a4e62")],
                           lacquer=[(0, "#3a1060"), (0.5, "#220842"), (1, "#0c0220")], trim="#e0c8ff",
                           bulbs=(("#ffffff", "#ffc8f0", "#e040a0"), ("#ffffff", "#c8e8ff", "#4080ff"),
                                  ("#ffffff", "#c8ffd8", "#20b060")),
                           corner=corner_gem, crest=crest_gem))


def reels_bg():
    kit.reels_bg(FOLDER, ("#c0b8d0", "#e4e0ee", "#fbfaff"), ("#1a0a30", "#4a2a6a"), edge="#0a0418")


def crystal_cluster(d, x, seed, colours):
    """Tall crystals rising from the vault floor, each a hexagonal prism with a pointed tip."""
    rnd = random.Random(seed)
    items = []
    for i in range(7):
        cx = x + rnd.uniform(-120, 120)
        h = rnd.uniform(220, 560)
        w = rnd.uniform(30, 60)
        lean = rnd.uniform(-18, 18)
        deep, mid, bright = colours[i % len(colours)]
        base = 1080
        tip = (cx + lean * 2.2, base - h - w * 1.2)
        left = [(cx - w, base), (cx - w + lean * 2, base - h), tip, (cx + lean * 2, base - h + 10), (cx, base)]
        right = [(cx, base), (cx + lean * 2, base - h + 10), tip, (cx + w + lean * 2, base - h), (cx + w, base)]
        items.append(polygon(left, fill=d.lin([(0, mix(mid, bright, 0.3), 0.9), (1, deep, 0.9)], 0, 0, 1, 0)))
        items.append(polygon(right, fill=d.lin([(0, mid, 0.9), (1, shade(deep, -0.4), 0.9)], 0, 0, 1, 0)))
        items.append(path(f"M{f(cx - w + lean * 2 + 4)} {f(base - h)}L{f(tip[0])} {f(tip[1])}", stroke="#ffffff",
                          stroke_width=2, opacity=0.6))
    return items


def background(name, pal):
    d = Doc(1920, 1080)
    d.add(rect(0, 0, 1920, 1080, fill=d.rad(pal["base"], 960, 470, 1250, user=True)))
    d.add(light_rays(d, 960, -120, 1400, 18, 120, pal["glow"], 0.18, 9, soft=10))
    # a diamond-plate pattern on the vault walls
    plate = "".join(f"M{x} {y}l40 40l-40 40l-40 -40Z" for x in range(0, 1960, 80) for y in range(120, 900, 80)
                    if x < 380 or x > 1540)
    d.add(path(plate, fill="none", stroke=pal["deco"], stroke_width=1.6, opacity=0.14))
    d.add(ellipse(960, 80, 1100, 420, fill=d.rad([(0, pal["glow"], 0.3), (1, pal["glow"], 0)])))
    for x, seed in ((150, 3), (1770, 8)):
        d.add(ellipse(x, 900, 320, 360, fill=d.rad([(0, pal["crystal_glow"], 0.4), (1, pal["crystal_glow"], 0)])))
        d.add(*crystal_cluster(d, x, seed, pal["crystals"]))
    d.add(*bokeh(d, 1920, 1080, 50, pal["bokeh"], 25, rmin=8, rmax=50, omin=0.06, omax=0.2))
    rnd = random.Random(31)
    d.add(*[group(sparkles(0, 0, [(rnd.choice((rnd.uniform(20, 360), rnd.uniform(1560, 1900))), rnd.uniform(160, 860),
                                   rnd.uniform(5, 14))]), opacity=round(rnd.uniform(0.4, 0.9), 2)) for _ in range(36)])
    d.add(*kit.frieze(d, pal["deco"]))
    d.add(kit.vignette(d))
    d.save(f"{FOLDER}/{name}")


PALETTE_DAY = dict(base=[(0, "#7a2ab8"), (0.35, "#4a1484"), (0.7, "#220848"), (1, "#0a0220")], glow="#ffc8ff",
                   deco="#e0c8ff", crystal_glow="#ff80e0", crystals=[AMETHYST, SAPPHIRE, RUBY, EMERALD],
                   bokeh=["#ffb0ff", "#a8c8ff", "#ffffff"])
PALETTE_NIGHT = dict(base=[(0, "#0a6a7a"), (0.35, "#064a5a"), (0.7, "#022a38"), (1, "#010e16")], glow="#b8fff0",
                     deco="#b8fff0", crystal_glow="#40ffd0", crystals=[EMERALD, DIAMOND, SAPPHIRE, TOPAZ],
                     bokeh=["#a0ffe8", "#ffffff", "#80c8ff"])


if __name__ == "__main__":
    amethyst()
    topaz()
    emerald()
    sapphire()
    ruby()
    diamond()
    ring()
    tiara()
    wild()
    scatter()
    wild_tall()
    reels_bg()
    frame()
    kit.multiplier_badge(FOLDER, [(0, "#ffffff"), (0.3, "#d8dce8"), (0.6, "#8a90a8"), (0.8, "#e8ecf4"), (1, "#4a4e62")], [(0, "#f0c8ff"), (0.45, "#9a2ae8"), (1, "#2a0450")])
    kit.shine(FOLDER, "#ffe8ff")
    background("background", PALETTE_DAY)
    background("background_free", PALETTE_NIGHT)
    make_lines.write_lines(FOLDER, corners=6)
