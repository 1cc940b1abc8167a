"""Writes the Divav Uvad machine's sprites into assets/divavuvad/: a windmill countryside. Run: python3 make_divavuvad.py

The mill wheel's sectors and the paylines are read from data/divavuvad.json, so the art always matches the data.
Symbols keep their whole drawing in one group under a drop-shadow filter, as Svg.Skia ignores clip paths inside
filtered groups. Every random placement draws from a seeded generator, so a rerun writes the same files.
"""
import json
import math
import os
import random

from svgkit import (Doc, GOLD, GOLD_SOFT, ASSETS, bevel_ring, rect, circle, ellipse, path, polygon, group, rrect_d,
                    star_points, arc_point, mix, shade, f)
from make_shared import four_point_star_d, light_rays, bokeh, coin_face, ornate_panel, inset_field, gem
from machine_kit import Bulbs, bulb_defs, add_spec_gradient, spec, sphere, leaf, pores
from make_sevenslots import burst
from make_lines import payline_svg

FOLDER = "divavuvad"
SW, SH = 230, 200
DATA = json.load(open(os.path.join(ASSETS, "..", "data", "divavuvad.json"), encoding="utf-8"))
SECTORS = DATA["bonus"]["sectors"]

WOOD = [(0, "#e0a86a"), (0.3, "#b87838"), (0.65, "#8a5224"), (1, "#4a2a10")]
WOOD_DARK = "#2e1606"


def save(d, name):
    d.save(f"{FOLDER}/{name}")


def finish(d, name, items, shadow=(3, 5, 3.5, 0.55)):
    d.add(group(items, filter=d.drop_shadow(*shadow, pad=0.12)))
    save(d, name)


def symbol_doc():
    d = Doc(SW, SH)
    add_spec_gradient(d)
    return d


# ---- ordinary symbols ---------------------------------------------------------------------------

def grain_head(d, x, y, angle, length, fill):
    """An ear of wheat: paired kernels up a stalk tip, with whiskers."""
    items = []
    for i in range(6):
        t = i / 6
        for side in (-1, 1):
            kx, ky = side * 6.5, -length * t
            items.append(ellipse(kx, ky, 5.2, 9, fill=fill, stroke="#6a3c00", stroke_width=1.4,
                                 transform=f"rotate({side * 24} {f(kx)} {f(ky)})"))
    items.append(ellipse(0, -length - 4, 4.6, 9, fill=fill, stroke="#6a3c00", stroke_width=1.4))
    awns = "".join(f"M{f(s * 8)} {f(-length * t - 6)}l{f(s * 14)} {f(-22)}" for t in (0.2, 0.45, 0.7, 0.95) for s in (-1, 1))
    items.append(path(awns, stroke="#e8c060", stroke_width=1.3, opacity=0.85, stroke_linecap="round"))
    return group(items, transform=f"translate({f(x)} {f(y)}) rotate({f(angle)})")


def wheat():
    d = symbol_doc()
    kernel = d.rad([(0, "#fff4b8"), (0.5, "#f0c040"), (1, "#b87a10")], 0.35, 0.3, 0.8)
    stalk = d.lin([(0, "#f6d87a"), (1, "#b8841c")], 0, 0, 1, 0)
    items = []
    base = (115, 186)
    angles = [-34, -22, -11, 0, 11, 22, 34]
    for a in angles:
        tip = arc_point(base[0], base[1], 120, -90 + a)
        items.append(path(f"M{base[0]} {base[1]}L{f(tip[0])} {f(tip[1])}", stroke="#7a4c08", stroke_width=6.5,
                          stroke_linecap="round"))
        items.append(path(f"M{base[0]} {base[1]}L{f(tip[0])} {f(tip[1])}", stroke=stalk, stroke_width=3.8,
                          stroke_linecap="round"))
    for a in angles:
        tip = arc_point(base[0], base[1], 112, -90 + a)
        items.append(grain_head(d, tip[0], tip[1], a, 48, kernel))
    # the ribbon that ties the sheaf
    items.append(path("M84 142Q115 156 146 142L148 160Q115 174 82 160Z", fill=d.lin([(0, "#ff6a5a"), (0.5, "#d8102a"),
                                                                                       (1, "#6a0010")]),
                      stroke="#4a0008", stroke_width=2.5, stroke_linejoin="round"))
    items.append(path("M115 152L92 186L104 184L110 194L118 160Z M115 152L140 184L128 183L122 193L112 160Z",
                      fill="#c0102a", stroke="#4a0008", stroke_width=2, stroke_linejoin="round"))
    items.append(circle(115, 153, 9, fill=d.rad([(0, "#ff9a8a"), (1, "#a0001c")]), stroke="#4a0008", stroke_width=2))
    items.append(path("M88 146Q115 158 142 146", fill="none", stroke="#ffb0a0", stroke_width=2, opacity=0.6))
    finish(d, "wheat", [group(items, transform="translate(115 192) scale(0.82) translate(-115 -192)")])


def sunflower():
    d = symbol_doc()
    cx, cy = 115, 90
    petal = d.lin([(0, "#fff27a"), (0.5, "#ffc21a"), (1, "#e07a00")], 0, 0, 0, 1)
    petal2 = d.lin([(0, "#ffe04a"), (1, "#c85a00")], 0, 0, 0, 1)
    items = [leaf(d, 112, 170, 64, 200, 0.5), leaf(d, 118, 168, 62, -20, 0.5),
             path("M115 150V198", stroke="#1e5a10", stroke_width=9, stroke_linecap="round"),
             path("M115 150V198", stroke="#5aa828", stroke_width=4.5, stroke_linecap="round")]
    for ring, n, r0, col, width in ((0, 18, 64, petal2, 12), (1, 18, 58, petal, 11)):
        for i in range(n):
            a = i * 360 / n + ring * 10
            items.append(ellipse(0, -r0 / 2 - 22, width, r0 / 2, fill=col, stroke="#8a4000", stroke_width=1.6,
                                 transform=f"translate({cx} {cy}) rotate({f(a)})"))
    seed = d.rad([(0, "#8a5a20"), (0.6, "#4a2408"), (1, "#1e0a02")], 0.4, 0.35, 0.7)
    items.append(circle(cx, cy, 38, fill=seed, stroke="#1a0800", stroke_width=3))
    dots = []
    for i in range(90):
        r = 37 * math.sqrt((i + 0.5) / 90)
        a = i * 137.508
        x, y = arc_point(cx, cy, r, a)
        dots.append(circle(x, y, 2.1))
    items.append(group(dots, fill="#d89a40", opacity=0.55))
    items.append(ellipse(cx - 12, cy - 16, 16, 8, fill="#ffffff", opacity=0.22, transform=f"rotate(-30 {cx - 12} {cy - 16})"))
    finish(d, "sunflower", items)


def apple():
    d = symbol_doc()
    red = [(0, "#ffc0a8"), (0.25, "#ff3a2a"), (0.7, "#b8061a"), (1, "#4a0008")]
    body = ("M115 62C96 46 52 50 46 98C40 146 76 186 100 184C108 183 110 178 115 178C120 178 122 183 130 184"
            "C154 186 190 146 184 98C178 50 134 46 115 62Z")
    items = [path(body, fill=sphere(d, red, 0.36, 0.32, 0.76), stroke="#3a0008", stroke_width=3.5),
             path("M62 140C78 172 152 176 172 132", fill="none", stroke="#ff8a6a", stroke_width=3, opacity=0.45,
                  stroke_linecap="round"),
             ellipse(150, 126, 26, 36, fill=d.rad([(0, "#ffe07a", 0.35), (1, "#ffe07a", 0)])),
             path("M115 66Q110 44 122 22", fill="none", stroke="#2a1204", stroke_width=8, stroke_linecap="round"),
             path("M115 66Q110 44 122 22", fill="none", stroke="#8a5a2a", stroke_width=4, stroke_linecap="round"),
             leaf(d, 120, 36, 58, -28, 0.48),
             spec(82, 86, 22, 13, -40), circle(78, 82, 5, fill="#ffffff")]
    finish(d, "apple", items)


def pumpkin():
    d = symbol_doc()
    cx, cy = 115, 116
    orange = [(0, "#ffd8a0"), (0.3, "#ff9a22"), (0.75, "#d85a00"), (1, "#6a2400")]
    items = []
    for dx, rx, k in ((-52, 40, -0.25), (52, 40, -0.25), (-28, 42, -0.1), (28, 42, -0.1), (0, 42, 0.08)):
        stops = [(s[0], shade(s[1], k)) for s in orange]
        items.append(ellipse(cx + dx, cy, rx, 64, fill=sphere(d, stops, 0.4, 0.3, 0.8), stroke="#5a1e00", stroke_width=3))
    items.append(path(f"M{cx - 16} {cy - 56}Q{cx} {cy - 20} {cx - 12} {cy + 56}M{cx + 16} {cy - 56}Q{cx} {cy - 20} {cx + 12} {cy + 56}",
                      fill="none", stroke="#ffc070", stroke_width=2, opacity=0.45))
    items.append(path(f"M{cx - 6} {cy - 58}C{cx - 10} {cy - 80} {cx + 4} {cy - 94} {cx + 20} {cy - 96}L{cx + 22} {cy - 84}"
                      f"C{cx + 10} {cy - 80} {cx + 8} {cy - 70} {cx + 10} {cy - 58}Z",
                      fill=d.lin([(0, "#a8d860"), (1, "#3a6a10")], 0, 0, 1, 1), stroke="#1a3a06", stroke_width=2.5,
                      stroke_linejoin="round"))
    items.append(path(f"M{cx + 10} {cy - 66}C{cx + 40} {cy - 72} {cx + 36} {cy - 98} {cx + 58} {cy - 92}", fill="none",
                      stroke="#3a7a10", stroke_width=3, stroke_linecap="round"))
    items.append(leaf(d, cx - 8, cy - 62, 50, 200, 0.5))
    items.append(spec(cx - 34, cy - 30, 16, 9, -50))
    finish(d, "pumpkin", items)


def bread():
    d = symbol_doc()
    crust = d.rad([(0, "#ffe0a0"), (0.35, "#e8a048"), (0.75, "#b0601c"), (1, "#5a2a08")], 0.4, 0.25, 0.8)
    body = "M30 140C24 96 62 62 115 62C168 62 206 96 200 140C198 160 180 170 150 170H80C50 170 32 160 30 140Z"
    items = [ellipse(115, 172, 92, 12, fill="#2a1004", opacity=0.4),
             path(body, fill=crust, stroke="#4a1e04", stroke_width=3.5)]
    for x in (72, 104, 136, 166):
        items.append(path(f"M{x - 14} {f(92 + abs(x - 118) * 0.2)}Q{x} {f(80 + abs(x - 118) * 0.2)} {x + 14} {f(70 + abs(x - 118) * 0.3)}",
                          fill="none", stroke="#6a2a06", stroke_width=9, stroke_linecap="round"))
        items.append(path(f"M{x - 12} {f(93 + abs(x - 118) * 0.2)}Q{x} {f(82 + abs(x - 118) * 0.2)} {x + 12} {f(72 + abs(x - 118) * 0.3)}",
                          fill="none", stroke="#fff0c8", stroke_width=4, stroke_linecap="round"))
    items.append(pores(115, 110, 80, 40, 60, 8, "#fffbe8", 0.45, 1.6))
    items.append(path("M44 150C70 164 160 166 188 148", fill="none", stroke="#ffd090", stroke_width=3, opacity=0.5,
                      stroke_linecap="round"))
    items.append(spec(78, 86, 26, 10, -20, 0.6))
    # a sprig of wheat on the loaf
    kernel = d.rad([(0, "#fff4b8"), (0.5, "#f0c040"), (1, "#b87a10")], 0.35, 0.3, 0.8)
    items.append(grain_head(d, 176, 70, 38, 34, kernel))
    finish(d, "bread", items)


def churn():
    d = symbol_doc()
    steel = d.lin([(0, "#5a6a7a"), (0.18, "#c8d8e8"), (0.32, "#ffffff"), (0.5, "#a8b8c8"), (0.8, "#6a7a8a"),
                   (1, "#2a3440")], 0, 0, 1, 0)
    items = [path("M70 70C70 60 82 54 96 52V38H134V52C148 54 160 60 160 70L166 176C166 186 150 192 115 192"
                  "C80 192 64 186 64 176Z", fill=steel, stroke="#1a2430", stroke_width=3.5, stroke_linejoin="round"),
             rect(90, 22, 50, 20, 6, fill=steel, stroke="#1a2430", stroke_width=3),
             ellipse(115, 22, 25, 6, fill="#dde8f2", stroke="#1a2430", stroke_width=2.5),
             rect(62, 116, 106, 22, 4, fill=d.lin([(0, "#5ab0ff"), (0.5, "#1a62d8"), (1, "#0a2a6a")]), stroke="#06163a",
                  stroke_width=2.5),
             path("M70 121H160", stroke="#bfe4ff", stroke_width=2, opacity=0.6)]
    for sx in (-1, 1):
        items.append(path(f"M{115 + sx * 44} 74C{115 + sx * 66} 74 {115 + sx * 68} 100 {115 + sx * 46} 104", fill="none",
                          stroke="#1a2430", stroke_width=9, stroke_linecap="round"))
        items.append(path(f"M{115 + sx * 44} 74C{115 + sx * 66} 74 {115 + sx * 68} 100 {115 + sx * 46} 104", fill="none",
                          stroke="#c8d8e8", stroke_width=4.5, stroke_linecap="round"))
    items.append(path("M100 58C98 100 94 150 92 184", fill="none", stroke="#ffffff", stroke_width=6, opacity=0.5,
                      stroke_linecap="round"))
    # milk spilling over the lip
    items.append(path("M96 52C96 44 134 44 134 52C134 60 128 66 124 74C122 80 116 80 116 72C116 64 104 62 96 52Z",
                      fill="#ffffff", stroke="#b8c8d8", stroke_width=1.5))
    finish(d, "churn", items)


def honey():
    d = symbol_doc()
    pot = d.rad([(0, "#ffe8a0"), (0.3, "#f0a020"), (0.75, "#b05a00"), (1, "#4a1e00")], 0.38, 0.3, 0.8)
    drip = d.lin([(0, "#ffe070"), (0.5, "#ffb000"), (1, "#c86a00")], 0, 0, 1, 0)
    items = [ellipse(115, 184, 70, 9, fill="#2a1004", opacity=0.35),
             path("M60 86C40 104 40 168 80 180H150C190 168 190 104 170 86Z", fill=pot, stroke="#4a1e00", stroke_width=3.5),
             rect(52, 70, 126, 22, 10, fill=d.lin([(0, "#ffd070"), (0.5, "#c07010"), (1, "#6a3000")]), stroke="#4a1e00",
                  stroke_width=3),
             path("M66 92C64 108 72 118 78 112C82 108 80 98 88 98C96 98 92 126 102 126C112 126 108 100 118 100"
                  "C128 100 124 114 134 114C144 114 140 98 150 98C158 98 160 110 166 104L166 92Z", fill=drip,
                  stroke="#8a4000", stroke_width=2),
             path("M70 132C72 156 90 170 110 172", fill="none", stroke="#ffe8a8", stroke_width=5, opacity=0.45,
                  stroke_linecap="round"),
             rect(90, 130, 50, 30, 8, fill="#fff4d0", stroke="#8a4a00", stroke_width=2, opacity=0.9),
             path("M98 146h34M98 138h22", stroke="#c07a20", stroke_width=3, stroke_linecap="round", opacity=0.7)]
    # the dipper
    items.append(path("M150 76L196 22", stroke="#3a1a06", stroke_width=10, stroke_linecap="round"))
    items.append(path("M150 76L196 22", stroke="#c88a4a", stroke_width=5.5, stroke_linecap="round"))
    for i in range(4):
        items.append(ellipse(146 - i * 4, 80 + i * 6, 11 - i, 4, fill="#d89a50", stroke="#5a2a06", stroke_width=1.6,
                             transform=f"rotate(-50 {146 - i * 4} {80 + i * 6})"))
    # a little bee
    bee = [ellipse(52, 46, 13, 9, fill=d.lin([(0, "#ffe040"), (1, "#c89000")]), stroke="#2a1400", stroke_width=2),
           path("M48 38V54M56 38V54", stroke="#2a1400", stroke_width=3.5),
           ellipse(48, 34, 9, 6, fill="#ffffff", opacity=0.75, stroke="#8ab0d0", stroke_width=1, transform="rotate(-30 48 34)"),
           ellipse(58, 33, 9, 6, fill="#ffffff", opacity=0.75, stroke="#8ab0d0", stroke_width=1, transform="rotate(20 58 33)"),
           circle(64, 46, 2, fill="#2a1400")]
    items.extend(bee)
    items.append(spec(84, 110, 14, 22, -10, 0.5))
    finish(d, "honey", items)


def cheese():
    d = symbol_doc()
    top = d.lin([(0, "#fff6b0"), (1, "#ffd040")], 0, 0, 1, 1)
    side = d.lin([(0, "#ffd84a"), (0.6, "#f0a810"), (1, "#b06a00")], 0, 0, 0, 1)
    front = d.lin([(0, "#ffc830"), (1, "#c07800")], 0, 0, 1, 0)
    items = [ellipse(115, 180, 92, 10, fill="#2a1404", opacity=0.35),
             polygon([(26, 96), (150, 40), (204, 86), (80, 126)], fill=top, stroke="#6a3a00", stroke_width=3,
                     stroke_linejoin="round"),
             polygon([(26, 96), (80, 126), (80, 176), (26, 148)], fill=front, stroke="#6a3a00", stroke_width=3,
                     stroke_linejoin="round"),
             polygon([(80, 126), (204, 86), (204, 138), (80, 176)], fill=side, stroke="#6a3a00", stroke_width=3,
                     stroke_linejoin="round")]
    holes = [(112, 140, 12, 9), (160, 126, 9, 12), (184, 150, 7, 6), (52, 128, 8, 10), (100, 86, 11, 5), (150, 66, 8, 4)]
    for x, y, rx, ry in holes:
        items.append(ellipse(x, y, rx, ry, fill=d.rad([(0, "#a86400"), (0.7, "#d08a10"), (1, "#ffe080")], 0.6, 0.7, 0.7),
                             stroke="#8a4a00", stroke_width=1.2))
    items.append(path("M34 96L150 44", stroke="#ffffff", stroke_width=3, opacity=0.6, stroke_linecap="round"))
    finish(d, "cheese", items)


def horseshoe():
    d = symbol_doc()
    gold = d.lin(GOLD, 0, 0, 0.7, 1)
    shoe = ("M58 172L40 96C32 54 70 22 115 22C160 22 198 54 190 96L172 172H136L150 100C154 76 138 60 115 60"
            "C92 60 76 76 80 100L94 172Z")
    glow = circle(115, 100, 96, fill=d.rad([(0, "#fff4c0", 0.6), (0.6, "#ffc040", 0.2), (1, "#ff9000", 0)]))
    items = []
    items.append(path(shoe, fill=gold, stroke="#3a1a00", stroke_width=4, stroke_linejoin="round"))
    items.append(path("M56 160L46 98C40 62 72 32 115 32C158 32 190 62 184 98L174 160", fill="none", stroke="#8a4a00",
                      stroke_width=3, opacity=0.5))
    items.append(path("M62 92C66 56 92 40 115 40", fill="none", stroke="#fffbe0", stroke_width=5, opacity=0.7,
                      stroke_linecap="round"))
    for t in (0.12, 0.3, 0.5, 0.7, 0.88):
        a = 180 + t * 180
        x, y = arc_point(115, 96, 60, a)
        items.append(rect(x - 4, y - 6, 8, 12, 2, fill="#4a2400", transform=f"rotate({f(a + 90)} {f(x)} {f(y)})"))
    for x in (68, 162):
        items.append(rect(x - 4, 134, 8, 12, 2, fill="#4a2400"))
    # a lucky horseshoe hangs open end up
    sparkles = [path(four_point_star_d(sx, sy, s, s * 0.13), fill="#ffffff") for sx, sy, s in ((46, 160, 14), (190, 50, 11), (120, 20, 8))]
    finish(d, "horseshoe", [glow, group(items, transform="translate(0 197) scale(1 -1)")] + sparkles)


# ---- windmill, wild and scatter ------------------------------------------------------------------

def sail(cx, cy, angle, length, width, frame, cloth):
    """One windmill sail: a lattice frame with cloth stretched over its outer part, pointing at angle (degrees)."""
    items = [rect(-3, -length, 6, length, 2, fill=frame, stroke=WOOD_DARK, stroke_width=1.5),
             rect(3, -length, width, length * 0.78, 2, fill=cloth, stroke=WOOD_DARK, stroke_width=1.8)]
    bars = "".join(f"M3 {f(-length * t)}h{f(width)}" for t in (0.3, 0.45, 0.6, 0.75, 0.9))
    items.append(path(bars + f"M{f(3 + width / 2)} {f(-length)}V{f(-length * 0.22)}", stroke=WOOD_DARK, stroke_width=1.4,
                      opacity=0.75))
    return group(items, transform=f"translate({f(cx)} {f(cy)}) rotate({f(angle)})")


def windmill(d, cx, base_y, k=1.0, sails_angle=20, lit=False):
    """A Dutch windmill: a tapering tower with a cap, a door and a window, and four sails on its hub."""
    def P(x, y):
        return f"{f(cx + x * k)} {f(base_y + y * k)}"
    wall = d.lin([(0, "#fff4e0"), (0.5, "#e8d0b0"), (1, "#a88460")], 0, 0, 1, 0)
    cap = d.lin([(0, "#e05a3a"), (0.5, "#a82a1a"), (1, "#4a0a06")], 0, 0, 1, 0.3)
    items = [path(f"M{P(-40, 0)}L{P(-26, -118)}L{P(26, -118)}L{P(40, 0)}Z", fill=wall, stroke=WOOD_DARK,
                  stroke_width=2.5 * k, stroke_linejoin="round"),
             path(f"M{P(-34, -118)}Q{P(0, -160)} {P(34, -118)}Z", fill=cap, stroke=WOOD_DARK, stroke_width=2.5 * k),
             rect(cx - 36 * k, base_y - 122 * k, 72 * k, 8 * k, 3 * k, fill=d.lin(WOOD, 0, 0, 0, 1), stroke=WOOD_DARK,
                  stroke_width=1.8 * k),
             path(f"M{P(-11, 0)}L{P(-11, -24)}Q{P(0, -36)} {P(11, -24)}L{P(11, 0)}Z", fill=d.lin(WOOD, 0, 0, 1, 0), stroke=WOOD_DARK, stroke_width=2 * k),
             rect(cx - 8 * k, base_y - 78 * k, 16 * k, 18 * k, 3 * k, fill="#ffd86a" if lit else "#3a5a8a", stroke=WOOD_DARK,
                  stroke_width=2 * k),
             path(f"M{P(0, -78)}L{P(0, -60)}M{P(-8, -69)}L{P(8, -69)}", stroke=WOOD_DARK, stroke_width=1.5 * k)]
    if lit:
        items.insert(0, circle(cx, base_y - 69 * k, 40 * k, fill=d.rad([(0, "#ffd86a", 0.55), (1, "#ffd86a", 0)])))
    frame = d.lin(WOOD, 0, 0, 1, 0)
    cloth = d.lin([(0, "#fffaf0"), (1, "#d8c8a8")], 0, 0, 1, 0)
    for i in range(4):
        items.append(sail(cx, base_y - 128 * k, sails_angle + i * 90, 118 * k, 26 * k, frame, cloth))
    items.append(circle(cx, base_y - 128 * k, 9 * k, fill=d.rad([(0, "#fff0b0"), (0.6, "#c88a20"), (1, "#5a3000")]),
                        stroke=WOOD_DARK, stroke_width=2 * k))
    return items


def wild_motif(d, cx, cy, k=1.0):
    items = burst(d, cx, cy, 98 * k, 58 * k, 14, k)
    items += windmill(d, cx, cy + 80 * k, 0.62 * k, 20)
    items.append(path(f"M{f(cx - 70 * k)} {f(cy + 80 * k)}Q{f(cx)} {f(cy + 64 * k)} {f(cx + 70 * k)} {f(cy + 80 * k)}Z",
                      fill=d.lin([(0, "#8ad84a"), (1, "#2a7a10")]), stroke="#1a4a06", stroke_width=2.5 * k))
    for sx, sy, s in ((-80, -58, 12), (82, 48, 10), (72, -70, 7)):
        items.append(path(four_point_star_d(cx + sx * k, cy + sy * k, s * k, 1.6 * k), fill="#ffffff"))
    return items


def wild():
    d = symbol_doc()
    finish(d, "wild", wild_motif(d, 115, 96), shadow=(2, 4, 3, 0.5))


def wild_tall():
    d = Doc(250, 660)
    cx, cy = 125, 330
    d.add(rect(0, 0, 250, 660, fill=d.lin([(0, "#0a2a4a"), (0.25, "#2a6ab0"), (0.55, "#ffd27a"), (0.75, "#6ab04a"),
                                            (1, "#1a4a10")])))
    d.add(light_rays(d, cx, cy - 40, 460, 24, 360, "#fff4c0", 0.45, 21))
    d.add(ellipse(cx, cy, 170, 260, fill=d.rad([(0, "#fff6d0", 0.75), (0.4, "#ffd060", 0.3), (1, "#ff9000", 0)])))
    rnd = random.Random(4)
    for _ in range(24):
        x, y = rnd.uniform(20, 230), rnd.uniform(20, 640)
        if abs(y - cy) < 120:
            continue
        s = rnd.uniform(4, 11)
        d.add(path(four_point_star_d(x, y, s, s * 0.14), fill="#ffffff", opacity=round(rnd.uniform(0.5, 1), 2)))
    d.add(group(wild_motif(d, cx, cy, 1.04), filter=d.drop_shadow(2, 5, 4, 0.5, pad=0.12)))
    gold = d.lin(GOLD, 0, 0, 1, 0.12)
    d.add(rect(3.5, 3.5, 243, 653, 10, fill="none", stroke="#3a1400", stroke_width=7))
    d.add(rect(3.5, 3.5, 243, 653, 10, fill="none", stroke=gold, stroke_width=4.5))
    d.add(rect(6.5, 6.5, 237, 647, 7, fill="none", stroke="#fff6c0", stroke_width=1, opacity=0.6))
    save(d, "wild_tall")


# Sector paint by what the reward gives: coins gold, free spins green, multipliers purple, mill spins blue,
# arrows orange, expanding wilds red.
SECTOR_PAINT = {
    "coins": ("#fff0a0", "#f2b41c", "#8a5200"),
    "freespins": ("#c8ffa0", "#3ab81e", "#0e4a08"),
    "multiplier": ("#f0c8ff", "#9a3ae0", "#3a0a6a"),
    "millspins": ("#c8ecff", "#2a8ae8", "#0a2a6a"),
    "arrow": ("#ffe0b0", "#ff7a10", "#6a2400"),
    "expandwild": ("#ffc8c8", "#e01a2a", "#5a0008"),
}


def paint_of(reward):
    return {"Coins": "coins", "FreeSpins": "freespins", "Multiplier": "multiplier", "MillSpins": "millspins",
            "MillArrow": "arrow", "ExpandWild": "expandwild"}[reward.split("_")[0]]


def wheel_disc(d, cx, cy, r, sectors, rim=True):
    """A wheel of coloured sectors with gold dividers, the first sector's middle pointing up."""
    n = len(sectors)
    step = 360 / n
    items = []
    for i, reward in enumerate(sectors):
        light, mid, dark = SECTOR_PAINT[paint_of(reward)]
        a0, a1 = -90 - step / 2 + i * step, -90 + step / 2 + i * step
        p0, p1 = arc_point(cx, cy, r, a0), arc_point(cx, cy, r, a1)
        g = d.rad([(0, light), (0.55, mid), (1, dark)], cx, cy, r, user=True)
        items.append(path(f"M{f(cx)} {f(cy)}L{f(p0[0])} {f(p0[1])}A{f(r)} {f(r)} 0 0 1 {f(p1[0])} {f(p1[1])}Z", fill=g))
    lines = "".join(f"M{f(cx)} {f(cy)}L{f(arc_point(cx, cy, r, -90 - step / 2 + i * step)[0])} "
                    f"{f(arc_point(cx, cy, r, -90 - step / 2 + i * step)[1])}" for i in range(n))
    items.append(path(lines, stroke="#5a2c00", stroke_width=max(2, r * 0.035)))
    items.append(path(lines, stroke=d.lin(GOLD, 0, 0, 1, 1), stroke_width=max(1, r * 0.018)))
    if rim:
        items.append(circle(cx, cy, r, fill="none", stroke=d.lin(GOLD, 0, 0, 1, 1), stroke_width=r * 0.07))
        items.append(circle(cx, cy, r * 1.035, fill="none", stroke="#3a1a00", stroke_width=r * 0.015))
    return items


def scatter():
    d = symbol_doc()
    cx, cy, r = 115, 100, 78
    items = [circle(cx, cy, 98, fill=d.rad([(0, "#fff4a0", 0.85), (0.5, "#ffb030", 0.4), (1, "#ff7a00", 0)]))]
    items += wheel_disc(d, cx, cy, r, SECTORS)
    items.append(circle(cx, cy, r * 0.92, fill=d.rad([(0, "#ffffff", 0.25), (1, "#ffffff", 0)], 0.35, 0.3, 0.7)))
    # the hub: a miniature of the windmill's sails
    frame = d.lin(WOOD, 0, 0, 1, 0)
    cloth = d.lin([(0, "#fffaf0"), (1, "#d8c8a8")], 0, 0, 1, 0)
    for i in range(4):
        items.append(sail(cx, cy, 45 + i * 90, 44, 11, frame, cloth))
    items.append(circle(cx, cy, 12, fill=d.rad([(0, "#fff6c0"), (0.6, "#e0a020"), (1, "#6a3a00")]), stroke="#3a1a00",
                        stroke_width=2.5))
    items.append(polygon([(cx, cy - r - 18), (cx + 13, cy - r + 4), (cx - 13, cy - r + 4)], fill=d.lin(GOLD, 0, 0, 1, 1),
                         stroke="#3a1a00", stroke_width=2.5, stroke_linejoin="round"))
    for sx, sy, s in ((40, 30, 15), (196, 160, 12), (190, 40, 8)):
        items.append(path(four_point_star_d(sx, sy, s, s * 0.13), fill="#ffffff"))
    finish(d, "scatter", items, shadow=(2, 5, 3.5, 0.5))


# ---- reels, frame, backgrounds --------------------------------------------------------------------

def reels_bg():
    d = Doc(1250, 660)
    col = d.lin([(0, "#b8c8a0"), (0.1, "#e4ecd0"), (0.5, "#fbfff0"), (0.9, "#e4ecd0"), (1, "#b8c8a0")], 0, 0, 1, 0)
    for c in range(5):
        d.add(rect(c * 250, 0, 250, 660, fill=col))
    d.add(rect(0, 0, 1250, 660, fill=d.lin([(0, "#0a2000", 0.45), (0.16, "#0a2000", 0), (0.84, "#0a2000", 0),
                                             (1, "#0a2000", 0.45)])))
    sep = d.lin([(0, "#2a1406"), (0.5, "#7a4a20"), (1, "#2a1406")])
    for c in range(1, 5):
        x = c * 250
        d.add(rect(x - 3, 0, 6, 660, fill=sep))
        d.add(rect(x + 3, 0, 1.2, 660, fill="#ffffff", opacity=0.5))
    save(d, "reels_bg")


WINDOW = (75, 60, 1250, 660)


def wood_grain(w, h, x0, y0, seed):
    """Long wavy lines of wood grain running across a w by h area."""
    rnd = random.Random(seed)
    segs = []
    for _ in range(34):
        y = rnd.uniform(y0, y0 + h)
        segs.append(f"M{x0} {f(y)}Q{f(x0 + w * 0.3)} {f(y + rnd.uniform(-6, 6))} {f(x0 + w * 0.6)} {f(y)}"
                    f"T{x0 + w} {f(y + rnd.uniform(-4, 4))}")
    return "".join(segs)


def frame():
    d = Doc(1400, 780)
    wx, wy, ww, wh = WINDOW
    outer = rrect_d(8, 6, 1384, 766, 40)
    band = rrect_d(20, 18, 1360, 742, 30)
    rim = rrect_d(65, 50, 1270, 680, 10)
    window = rrect_d(wx, wy, ww, wh, 0.01)
    gold = d.lin(GOLD_SOFT, 0, 0, 0.3, 1)
    d.add(path(outer + window, fill="#0a0400", fill_rule="evenodd", opacity=0.55, transform="translate(2 5)",
               filter=d.blur(4, pad=0.02)))
    d.add(*bevel_ring(d, outer, band, gold, depth=2.2, soft=1.2))
    wood = d.lin([(0, "#a8682e"), (0.5, "#6a3a14"), (1, "#3a1c06")], 0, 0, 0.2, 1)
    d.add(path(band + rim, fill=wood, fill_rule="evenodd"))
    clip = d.clip(f'<path d="{band + rim}" clip-rule="evenodd"/>')
    d.add(group([path(wood_grain(1360, 742, 20, 18, 5), fill="none", stroke="#2a1204", stroke_width=1.4, opacity=0.35),
                 path(band, fill="none", stroke="#000000", stroke_width=10, opacity=0.6, filter=d.blur(4, pad=0.03)),
                 path(rim, fill="none", stroke="#000000", stroke_width=8, opacity=0.5, filter=d.blur(3, pad=0.03))],
                clip_path=clip))
    d.add(path(rrect_d(25, 23, 1350, 732, 26), fill="none", stroke="#ffd86a", stroke_width=1.2, opacity=0.5))
    d.add(*bevel_ring(d, rim, window, gold, depth=1.8, soft=1))
    wclip = d.clip(rect(wx, wy, ww, wh))
    d.add(group(rect(wx - 8, wy - 10, ww + 16, wh + 14, fill="none", stroke="#0a1a00", stroke_width=22, opacity=0.32,
                     filter=d.blur(6, pad=0.03)), clip_path=wclip))
    bulbs = Bulbs(bulb_defs(d, ("#fffbe8", "#fff0a0", "#ffb020"), ("#f0ffe0", "#c8f080", "#5aa020")))
    n = 24
    for i in range(n):
        x = 130 + i * (1140 / (n - 1))
        for y in (34, 745):
            bulbs.add(x, y, 7, (i + (y > 400)) % 2)
    m = 12
    for i in range(m):
        y = 104 + i * (572 / (m - 1))
        for x in (42.5, 1357.5):
            bulbs.add(x, y, 7.5, i % 2)
    d.add(*bulbs.items())
    # sunflowers at the corners and a little windmill crest on the top edge
    for x, y in ((44, 38), (1356, 38), (44, 742), (1356, 742)):
        for i in range(12):
            d.add(ellipse(0, -17, 6, 12, fill=d.lin([(0, "#fff27a"), (1, "#e08a00")]), stroke="#6a3a00",
                          stroke_width=1.2, transform=f"translate({x} {y}) rotate({i * 30})"))
        d.add(circle(x, y, 11, fill=d.rad([(0, "#8a5a20"), (1, "#2a1204")]), stroke="#1a0800", stroke_width=1.5))
    for cy, flip in ((30, 1), (750, -1)):
        wing = (f"M700 {cy - 24 * flip}C650 {cy - 26 * flip} 620 {cy - 10 * flip} 560 {cy - 8 * flip}"
                f"C610 {cy + 4 * flip} 650 {cy + 14 * flip} 700 {cy + 14 * flip}"
                f"C750 {cy + 14 * flip} 790 {cy + 4 * flip} 840 {cy - 8 * flip}"
                f"C780 {cy - 10 * flip} 750 {cy - 26 * flip} 700 {cy - 24 * flip}Z")
        d.add(path(wing, fill=d.lin(GOLD, 0, 0, 0.4, 1), stroke="#2a1000", stroke_width=1.8))
        d.add(circle(700, cy - 4, 19, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#2a1000", stroke_width=1.6))
        d.add(circle(700, cy - 4, 14, fill=d.rad([(0, "#b8f0ff"), (0.6, "#2a8ae8"), (1, "#0a2a6a")])))
        frame_g = d.lin(WOOD, 0, 0, 1, 0)
        cloth = d.lin([(0, "#fffaf0"), (1, "#d8c8a8")], 0, 0, 1, 0)
        for i in range(4):
            d.add(sail(700, cy - 4, 45 + i * 90, 13, 4, frame_g, cloth))
    save(d, "frame")


def cloud(d, x, y, k, opacity):
    puffs = [(0, 0, 60), (50, -20, 50), (100, 0, 56), (-45, 10, 40), (140, 14, 36)]
    body = [circle(x + px * k, y + py * k, r * k) for px, py, r in puffs]
    body.append(rect(x - 80 * k, y, 250 * k, 40 * k, 20 * k))
    return [group(body, fill="#6a7aa0", opacity=opacity * 0.35, transform="translate(6 10)"),
            group(body, fill=d.lin([(0, "#ffffff"), (1, "#dde6f5")]), opacity=opacity)]


def hill(d, y, amp, seed, stops, w=1920, h=1080):
    rnd = random.Random(seed)
    xs = list(range(-100, w + 200, 240))
    pts_ = [(x, y + rnd.uniform(-amp, amp)) for x in xs]
    dd = f"M{pts_[0][0]} {f(pts_[0][1])}"
    for (x0, y0), (x1, y1) in zip(pts_, pts_[1:]):
        dd += f"C{f(x0 + 120)} {f(y0)} {f(x1 - 120)} {f(y1)} {x1} {f(y1)}"
    dd += f"V{h}H-100Z"
    return path(dd, fill=d.lin(stops, 0, 0, 0, 1))


def field_rows(y0, y1, seed, colour, opacity):
    """Furrows that fan out towards the viewer from a vanishing point."""
    rnd = random.Random(seed)
    segs = []
    for i in range(-20, 21):
        x = 960 + i * 60
        segs.append(f"M{f(960 + i * 8)} {y0}L{f(x * 1.0 + i * 40 + rnd.uniform(-4, 4))} {y1}")
    return path("".join(segs), stroke=colour, stroke_width=3, opacity=opacity)


PALETTE_DAY = dict(sky=[(0, "#2a7ae0"), (0.55, "#8ac8ff"), (1, "#fff0c8")], sun="#fff6b0", sun_glow="#ffe27a",
                   far=[(0, "#7ab86a"), (1, "#4a8a3a")], mid=[(0, "#9ad04a"), (1, "#4a9a20")],
                   near=[(0, "#e8c850"), (1, "#b88a20")], clouds=0.95, stars=False, lit=False, tone="#000000", tone_op=0)
PALETTE_DUSK = dict(sky=[(0, "#140a4a"), (0.5, "#6a2a8a"), (0.85, "#ff7a5a"), (1, "#ffc07a")], sun="#ffe0a0",
                    sun_glow="#ff9a5a", far=[(0, "#4a3a7a"), (1, "#2a2050")], mid=[(0, "#4a6a3a"), (1, "#1e3a18")],
                    near=[(0, "#b88a3a"), (1, "#5a3a10")], clouds=0.5, stars=True, lit=True, tone="#1a0a3a", tone_op=0.15)


def landscape(d, pal, horizon=640, windmills=True, seed=3):
    """Sky, sun, clouds, rolling hills with windmills and a wheat field in front."""
    d.add(rect(0, 0, 1920, 1080, fill=d.lin(pal["sky"], 0, 0, 0, horizon / 1080)))
    if pal["stars"]:
        srnd = random.Random(seed + 10)
        d.add(group([circle(srnd.uniform(0, 1920), srnd.uniform(0, horizon * 0.6), srnd.uniform(0.8, 2.4))
                     for _ in range(140)], fill="#ffffff", opacity=0.6))
    sx, sy = (1460, horizon - 110) if pal["lit"] else (1480, 230)
    d.add(circle(sx, sy, 330, fill=d.rad([(0, pal["sun_glow"], 0.6), (0.4, pal["sun_glow"], 0.2), (1, pal["sun_glow"], 0)])))
    d.add(circle(sx, sy, 92, fill=d.rad([(0, "#ffffff"), (0.6, pal["sun"]), (1, pal["sun_glow"])])))
    d.add(light_rays(d, sx, sy, 900, 18, 360, pal["sun_glow"], 0.18, seed, soft=8))
    crnd = random.Random(seed + 1)
    for _ in range(6):
        d.add(*cloud(d, crnd.uniform(-50, 1900), crnd.uniform(120, horizon - 260), crnd.uniform(0.6, 1.3), pal["clouds"]))
    d.add(hill(d, horizon - 40, 40, seed + 2, pal["far"]))
    if windmills:
        for x, k, a in ((380, 0.7, 10), (760, 0.45, 40), (1180, 0.55, 70), (1620, 0.85, 25)):
            d.add(group(windmill(d, x, horizon - 30 + 60 * (1 - k), k * 1.6, a, lit=pal["lit"]),
                        opacity=0.9))
    d.add(hill(d, horizon + 60, 34, seed + 3, pal["mid"]))
    # hedgerows and trees dotted along the middle hills
    trnd = random.Random(seed + 4)
    leaves = shade(pal["mid"][1][1], -0.3)
    crown = d.rad([(0, shade(pal["mid"][0][1], 0.15)), (0.6, leaves), (1, shade(leaves, -0.4))], 0.35, 0.3, 0.75)
    trunks, crowns = [], []
    for _ in range(22):
        x = trnd.uniform(0, 1920)
        y = horizon + 70 + trnd.uniform(-10, 30)
        r = trnd.uniform(16, 32)
        trunks.append(rect(x - r * 0.12, y - r * 0.9, r * 0.24, r * 1.1, 2))
        for dx, dy, k in ((-0.45, -1.0, 0.7), (0.45, -1.05, 0.72), (0, -1.45, 0.85)):
            crowns.append(circle(x + dx * r, y + dy * r, r * k))
    d.add(group(trunks, fill=WOOD_DARK))
    d.add(group(crowns, fill=crown, stroke=shade(leaves, -0.5), stroke_width=1.5))
    d.add(hill(d, horizon + 210, 26, seed + 5, pal["near"]))
    clip = d.clip(hill(d, horizon + 210, 26, seed + 5, pal["near"]))
    d.add(group(field_rows(horizon + 180, 1080, seed + 6, shade(pal["near"][1][1], -0.4), 0.45), clip_path=clip))
    # a wooden fence across the front
    fence = []
    for x in range(-20, 1960, 120):
        fence.append(rect(x, 930, 16, 150, 3))
    fence.append(rect(-20, 950, 1980, 14, 4))
    fence.append(rect(-20, 1000, 1980, 14, 4))
    d.add(group(fence, fill=d.lin(WOOD, 0, 0, 0, 1), stroke=WOOD_DARK, stroke_width=2.5))
    if pal["tone_op"]:
        d.add(rect(0, 0, 1920, 1080, fill=pal["tone"], opacity=pal["tone_op"]))
    d.add(rect(0, 0, 1920, 1080, fill=d.rad([(0, "#000000", 0), (0.6, "#000000", 0), (1, "#000000", 0.55)],
                                              960, 540, 1150, user=True)))


def background(name, pal):
    d = Doc(1920, 1080)
    landscape(d, pal)
    save(d, name)


def bonus_backdrop():
    """Behind the mill: the countryside at golden hour, dimmed where the wheel and the totals stand."""
    d = Doc(1920, 1080)
    pal = dict(PALETTE_DUSK, stars=False, sky=[(0, "#2a2a8a"), (0.5, "#c05a8a"), (0.85, "#ffb06a"), (1, "#ffe0a0")])
    landscape(d, pal, horizon=700, seed=8)
    d.add(rect(0, 0, 1920, 1080, fill="#0a0420", opacity=0.35))
    d.add(ellipse(1180, 540, 560, 520, fill=d.rad([(0, "#fff0c0", 0.35), (0.6, "#ffb060", 0.12), (1, "#ff9040", 0)])))
    d.add(*bokeh(d, 1920, 1080, 40, ["#fff0c0", "#ffd070", "#ffb0a0"], 12, rmin=3, rmax=10, omin=0.3, omax=0.7))
    save(d, "bonus_backdrop")


# ---- the mill ---------------------------------------------------------------------------------------

MILL = 760  # the wheel's picture is MILL by MILL; sector icons are placed by the scene


def mill_wheel():
    d = Doc(MILL, MILL)
    c, r = MILL / 2, MILL / 2 - 24
    d.add(circle(c + 4, c + 8, r + 18, fill="#0a0400", opacity=0.5, filter=d.blur(8)))
    d.add(circle(c, c, r + 18, fill=d.lin(WOOD, 0, 0, 1, 1), stroke=WOOD_DARK, stroke_width=4))
    d.add(path("".join(f"M{f(arc_point(c, c, r + 3, a)[0])} {f(arc_point(c, c, r + 3, a)[1])}"
                       f"L{f(arc_point(c, c, r + 16, a)[0])} {f(arc_point(c, c, r + 16, a)[1])}" for a in range(0, 360, 6)),
               stroke=WOOD_DARK, stroke_width=2, opacity=0.5))
    d.add(*wheel_disc(d, c, c, r, SECTORS))
    d.add(circle(c, c, r * 0.97, fill=d.rad([(0, "#ffffff", 0.22), (0.5, "#ffffff", 0.05), (1, "#000000", 0.25)],
                                              0.4, 0.35, 0.7)))
    # brass studs on the rim between sectors
    step = 360 / len(SECTORS)
    for i in range(len(SECTORS)):
        x, y = arc_point(c, c, r + 9, -90 - step / 2 + i * step)
        d.add(circle(x, y, 7, fill=d.rad([(0, "#fff6c0"), (0.5, "#e0a020"), (1, "#5a3000")], 0.35, 0.3, 0.7),
                     stroke="#2a1000", stroke_width=1.5))
    save(d, "mill_wheel")


def mill_hub():
    """The centre of the wheel: the windmill's sails turning with it."""
    d = Doc(300, 300)
    c = 150
    frame = d.lin(WOOD, 0, 0, 1, 0)
    cloth = d.lin([(0, "#fffaf0"), (1, "#d8c8a8")], 0, 0, 1, 0)
    items = [sail(c, c, 45 + i * 90, 132, 32, frame, cloth) for i in range(4)]
    items.append(circle(c, c, 34, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00", stroke_width=3))
    items.append(circle(c, c, 24, fill=d.rad([(0, "#ff9a8a"), (0.5, "#d01a2a"), (1, "#4a0008")], 0.38, 0.32, 0.7)))
    items.append(ellipse(c - 8, c - 10, 9, 5, fill="#ffffff", opacity=0.7, transform=f"rotate(-35 {c - 8} {c - 10})"))
    d.add(group(items, filter=d.drop_shadow(3, 6, 4, 0.55, pad=0.1)))
    save(d, "mill_hub")


def mill_arrow():
    """A golden pointer whose tip points down, at the wheel's rim below it."""
    d = Doc(120, 150)
    gold = d.lin(GOLD, 0, 0, 1, 0.3)
    shape = "M60 144L18 64C8 44 18 12 60 10C102 12 112 44 102 64Z"
    items = [path(shape, fill=gold, stroke="#3a1a00", stroke_width=4, stroke_linejoin="round"),
             path("M60 128L30 66C24 52 30 26 60 24", fill="none", stroke="#fff6c0", stroke_width=4, opacity=0.6,
                  stroke_linecap="round"),
             circle(60, 50, 20, fill=d.rad([(0, "#ff9a8a"), (0.5, "#e0102a"), (1, "#4a0008")], 0.38, 0.32, 0.7),
                    stroke="#3a0008", stroke_width=2.5),
             ellipse(53, 43, 7, 4, fill="#ffffff", opacity=0.8, transform="rotate(-35 53 43)")]
    d.add(group(items, filter=d.drop_shadow(2, 5, 3, 0.55, pad=0.15)))
    save(d, "mill_arrow")


def mill_arrow_glow():
    d = Doc(200, 230)
    d.add(path("M100 214L44 100C30 70 44 30 100 28C156 30 170 70 156 100Z", fill="#ffffff", filter=d.blur(14, pad=0.3)))
    save(d, "mill_arrow_glow")


def mill_stand():
    """The ring of lamps around the wheel that stays put while the wheel turns."""
    d = Doc(900, 900)
    c = 450
    outer, inner = 440, 392
    ring = (f"M{c - outer} {c}A{outer} {outer} 0 1 0 {c + outer} {c}A{outer} {outer} 0 1 0 {c - outer} {c}Z"
            f"M{c - inner} {c}A{inner} {inner} 0 1 0 {c + inner} {c}A{inner} {inner} 0 1 0 {c - inner} {c}Z")
    d.add(path(ring, fill="#0a0400", fill_rule="evenodd", opacity=0.5, transform="translate(3 8)", filter=d.blur(6)))
    o = f"M{c - outer} {c}A{outer} {outer} 0 1 0 {c + outer} {c}A{outer} {outer} 0 1 0 {c - outer} {c}Z"
    i_ = f"M{c - inner} {c}A{inner} {inner} 0 1 0 {c + inner} {c}A{inner} {inner} 0 1 0 {c - inner} {c}Z"
    d.add(*bevel_ring(d, o, i_, d.lin([(0, "#c02a2a"), (0.5, "#7a0a14"), (1, "#3a0008")], 0, 0, 0.3, 1), depth=2.6))
    bulbs = Bulbs(bulb_defs(d))
    for k in range(36):
        x, y = arc_point(c, c, (outer + inner) / 2, k * 10 + 5)
        bulbs.add(x, y, 8, k % 2)
    d.add(*bulbs.items())
    save(d, "mill_stand")


def sector_glow():
    """Lights up a won sector: a soft wedge as wide as one sector, its point at the wheel's centre."""
    step = 360 / len(SECTORS)
    d = Doc(400, 400)
    c, r = 200, 190
    p0, p1 = arc_point(c, c * 2 - 20, r * 1.9, -90 - step / 2), arc_point(c, c * 2 - 20, r * 1.9, -90 + step / 2)
    d.add(path(f"M{c} {c * 2 - 20}L{f(p0[0])} {f(p0[1])}A{r * 1.9} {r * 1.9} 0 0 1 {f(p1[0])} {f(p1[1])}Z",
               fill=d.rad([(0, "#fffbe0", 0.25), (0.75, "#fffbe0", 0.95), (1, "#fffbe0", 0)], c, c * 2 - 20, r * 1.9, user=True)))
    save(d, "sector_glow")


def bonus_panel():
    """The board beside the mill that lists what the bonus has collected; a wooden sign on the popup frame."""
    d = Doc(660, 900)
    d.add(*ornate_panel(d, 10, 10, 640, 880, 44, [(0, "#2a7a3a"), (0.55, "#145a22"), (1, "#062a0e")], frame=34))
    for cy in (12, 888):
        d.add(*gem(d, 330, cy, 11, base="#ffb020", light="#fff0b0", dark="#6a3a00"))
    save(d, "bonus_panel")


def plaque():
    """A two-line field for "Mill Spins" and "Mill Arrows"."""
    d = Doc(280, 140)
    d.add(rect(4, 8, 272, 130, 30, fill="#0a0214", opacity=0.5, filter=d.blur(3)))
    d.add(*inset_field(d, 2, 2, 276, 132, 30, rim=7))
    save(d, "plaque")


def item_tile():
    """The dark round-cornered tile an item of the bonus sits on."""
    d = Doc(280, 150)
    d.add(rect(4, 8, 272, 140, 26, fill="#0a0214", opacity=0.45, filter=d.blur(3)))
    d.add(rect(2, 2, 276, 142, 26, fill=d.lin([(0, "#0a3a14"), (1, "#02160a")]), stroke=d.lin(GOLD_SOFT, 0, 0, 0.3, 1),
               stroke_width=4))
    d.add(rect(10, 8, 260, 40, 18, fill="#ffffff", opacity=0.07))
    save(d, "item_tile")


# ---- reward icons -------------------------------------------------------------------------------

def icon_doc():
    return Doc(128, 128)


def icon_finish(d, name, items):
    d.add(group(items, filter=d.drop_shadow(2, 4, 2.5, 0.55, pad=0.15)))
    save(d, name)


def icon_coins():
    d = icon_doc()
    items = []
    for i in range(4):
        items.append(ellipse(64, 104 - i * 14, 40, 12, fill=d.lin([(0, "#ffe070"), (0.5, "#c88410"), (1, "#6a3a00")], 0, 0, 1, 0),
                             stroke="#4a2400", stroke_width=2))
    items.append(coin_face(d, 70, 48, 34))
    icon_finish(d, "icon_coins", items)


def icon_freespins():
    """A clover of four leaves: free spins."""
    d = icon_doc()
    g = d.rad([(0, "#d8ffb0"), (0.5, "#3ab81e"), (1, "#0e4a08")], 0.4, 0.3, 0.8)
    items = [path("M64 72Q70 100 60 122", fill="none", stroke="#1a5a08", stroke_width=7, stroke_linecap="round")]
    for a in (0, 90, 180, 270):
        items.append(path("M0 0C-30 -10 -34 -44 -12 -48C-2 -50 0 -40 0 -36C0 -40 2 -50 12 -48C34 -44 30 -10 0 0Z", fill=g,
                          stroke="#0a3a04", stroke_width=2.5, transform=f"translate(64 62) rotate({a + 45})"))
    items.append(circle(64, 62, 6, fill="#eaffc8"))
    items.append(ellipse(46, 40, 8, 4, fill="#ffffff", opacity=0.6, transform="rotate(-40 46 40)"))
    icon_finish(d, "icon_freespins", items)


def icon_multiplier():
    d = icon_doc()
    g = d.rad([(0, "#ffe0ff"), (0.5, "#9a3ae0"), (1, "#3a0a6a")], 0.4, 0.3, 0.8)
    sp = star_points(64, 64, 60, 38, 12, -90)
    items = [polygon(sp, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00", stroke_width=2.5, stroke_linejoin="round"),
             circle(64, 64, 38, fill=g, stroke="#2a0640", stroke_width=2.5),
             path("M48 48L80 80M80 48L48 80", stroke="#ffffff", stroke_width=9, stroke_linecap="round"),
             ellipse(50, 44, 12, 6, fill="#ffffff", opacity=0.45, transform="rotate(-35 50 44)")]
    icon_finish(d, "icon_multiplier", items)


def icon_millspin():
    """The wheel with a turning arrow round it: one more mill spin."""
    d = icon_doc()
    six = ["Coins_500", "FreeSpins_2", "Multiplier_1", "MillSpins_1", "MillArrow_1", "ExpandWild"]
    items = [circle(64, 62, 40, fill="#2a1000")]
    items += wheel_disc(d, 64, 62, 36, six)
    items.append(circle(64, 62, 9, fill=d.rad([(0, "#fff6c0"), (0.6, "#e0a020"), (1, "#6a3a00")]), stroke="#3a1a00", stroke_width=2))
    arc = "M14 70A50 50 0 1 1 40 106"
    items.append(path(arc, fill="none", stroke="#06163a", stroke_width=15, stroke_linecap="round"))
    items.append(path(arc, fill="none", stroke=d.lin([(0, "#e0f4ff"), (0.5, "#3a9aff"), (1, "#1a5ad8")]), stroke_width=9,
                      stroke_linecap="round"))
    items.append(polygon([(22, 122), (58, 112), (36, 88)], fill="#3a9aff", stroke="#06163a", stroke_width=3,
                         stroke_linejoin="round"))
    icon_finish(d, "icon_millspin", items)


def icon_arrow():
    d = icon_doc()
    gold = d.lin(GOLD, 0, 0, 1, 0.3)
    items = [path("M64 122L30 56C22 40 30 14 64 12C98 14 106 40 98 56Z", fill=gold, stroke="#3a1a00", stroke_width=3.5,
                  stroke_linejoin="round"),
             circle(64, 44, 16, fill=d.rad([(0, "#ffe0b0"), (0.5, "#ff7a10"), (1, "#6a2400")], 0.38, 0.32, 0.7),
                    stroke="#3a1400", stroke_width=2),
             path("M64 34V54M54 44H74", stroke="#ffffff", stroke_width=5, stroke_linecap="round")]
    icon_finish(d, "icon_arrow", items)


def icon_expandwild():
    """A wild grown over a whole column, arrows pointing up and down its length."""
    d = icon_doc()
    items = [rect(34, 4, 60, 120, 10, fill=d.lin([(0, "#2a6ab0"), (0.5, "#ffd27a"), (1, "#3a8a20")], 0, 0, 0, 1),
                  stroke="#3a1a00", stroke_width=3),
             rect(34, 4, 60, 120, 10, fill="none", stroke=d.lin(GOLD, 0, 0, 1, 0.2), stroke_width=3)]
    items += burst(d, 64, 64, 30, 18, 12, 0.35)
    items += windmill(d, 64, 86, 0.26, 20)
    for y, dy in ((10, -1), (118, 1)):
        items.append(polygon([(64, y + dy * 6), (78, y - dy * 8), (50, y - dy * 8)], fill="#ffffff", stroke="#3a1a00",
                             stroke_width=2, stroke_linejoin="round"))
    for x in (18, 110):
        items.append(path(f"M{x} 30V98", stroke="#ffd86a", stroke_width=5, stroke_linecap="round"))
        items.append(polygon([(x, 20), (x + 8, 34), (x - 8, 34)], fill="#ffd86a"))
        items.append(polygon([(x, 108), (x + 8, 94), (x - 8, 94)], fill="#ffd86a"))
    icon_finish(d, "icon_expandwild", items)


def lines():
    for i, (rows, colour) in enumerate(zip(DATA["paylines"], LINE_COLOURS), start=1):
        d = payline_svg(tuple(rows), colour)
        save(d, f"line_{i:02d}")


# Meadow colours for the paylines, each clearly apart from its neighbours.
LINE_COLOURS = [
    "#ff3a2a", "#2a8aff", "#3ad83a", "#ffd21a", "#ff4ad8", "#1adcdc", "#ff8a1a", "#b8f01a", "#9a5aff", "#ff8ab0",
    "#12b890", "#d8a010", "#6ad0ff", "#d0103a", "#6af0a0", "#d080ff", "#ff6a4a", "#5a5aff", "#ffc06a", "#c0189a",
]


if __name__ == "__main__":
    wheat()
    sunflower()
    apple()
    pumpkin()
    bread()
    churn()
    honey()
    cheese()
    horseshoe()
    wild()
    wild_tall()
    scatter()
    reels_bg()
    frame()
    background("background", PALETTE_DAY)
    background("background_free", PALETTE_DUSK)
    bonus_backdrop()
    mill_wheel()
    mill_hub()
    mill_arrow()
    mill_arrow_glow()
    mill_stand()
    sector_glow()
    bonus_panel()
    plaque()
    item_tile()
    icon_coins()
    icon_freespins()
    icon_multiplier()
    icon_millspin()
    icon_arrow()
    icon_expandwild()
    lines()
