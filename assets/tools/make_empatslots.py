"""Writes the Four Seasons machine's sprites into assets/empatslots/. Run: python3 make_empatslots.py

A year in a meadow: an acorn and a mushroom, a tulip and a butterfly, the summer sun, a maple leaf, a
snowflake and a snowman; a tree in all four seasons is the wild and the wheel of the year the scatter.
"""
import math
import random

import machine_kit as kit
import make_lines
from svgkit import Doc, GOLD, GOLD_SOFT, rect, circle, ellipse, path, polygon, group, star_points, arc_point, mix, shade, f
from make_shared import light_rays, bokeh
from machine_kit import symbol_doc, spec, add_spec_gradient, sphere, tone, leaf, sparkles

FOLDER = "empatslots"
EDGE = "#2a1a06"
SPRING = "#ff8ac8"
SUMMER = "#ffd020"
AUTUMN = "#ff7a10"
WINTER = "#8ad8ff"
SEASONS = (SPRING, SUMMER, AUTUMN, WINTER)


def finish(d, name, items, shadow=(3, 5, 3.5, 0.55)):
    kit.finish(d, FOLDER, name, items, shadow)


def blossom(d, cx, cy, r, petal=("#ffffff", "#ffb8dc", "#e04a90")):
    items = []
    for k in range(5):
        a = -90 + k * 72
        x, y = arc_point(cx, cy, r * 0.55, a)
        items.append(ellipse(x, y, r * 0.5, r * 0.42, fill=d.rad([(0, petal[0]), (0.6, petal[1]), (1, petal[2])], 0.3, 0.5, 0.8),
                             stroke="#7a1a4a", stroke_width=max(1, r * 0.05), transform=f"rotate({a + 90} {f(x)} {f(y)})"))
    items.append(circle(cx, cy, r * 0.26, fill=d.rad([(0, "#fff6a0"), (1, "#e0a010")]), stroke="#8a5000", stroke_width=max(1, r * 0.04)))
    return items


# ---- ordinary symbols ----------------------------------------------------------------------------------------

def acorn():
    d = symbol_doc()
    add_spec_gradient(d)
    nut = sphere(d, [(0, "#ffe0a0"), (0.35, "#d08a3a"), (0.8, "#8a4a14"), (1, "#3a1a04")], 0.38, 0.35, 0.75)
    items = [leaf(d, 130, 60, 70, -30, stops=[(0, "#ffd060"), (0.5, "#e07a10"), (1, "#8a3a00")], vein="#ffe8a0", edge="#4a1a00")]
    items.append(path("M68 96C68 150 92 182 115 184C138 182 162 150 162 96Z", fill=nut, stroke=EDGE, stroke_width=3.5))
    cap = d.lin([(0, "#b08a5a"), (0.5, "#7a5a30"), (1, "#3a2a10")], 0, 0, 0, 1)
    items.append(path("M56 100C56 62 84 46 115 46C146 46 174 62 174 100C150 108 80 108 56 100Z", fill=cap, stroke=EDGE,
                      stroke_width=3.5))
    hatch = "".join(f"M{x} {y}l10 8" for x in range(66, 170, 14) for y in (64, 80, 94) if abs(x - 115) < 60 - (94 - y) * 0.6)
    items.append(path(hatch, stroke="#2a1a06", stroke_width=2, opacity=0.45))
    items.append(path("M115 46C114 34 118 26 126 20", fill="none", stroke=EDGE, stroke_width=8, stroke_linecap="round"))
    items.append(path("M115 46C114 34 118 26 126 20", fill="none", stroke="#8a5a2a", stroke_width=4, stroke_linecap="round"))
    items.append(spec(94, 126, 14, 24, 10, 0.8))
    finish(d, "acorn", items)


def mushroom():
    d = symbol_doc()
    add_spec_gradient(d)
    stem = d.lin([(0, "#fff8ec"), (0.6, "#e8d8c0"), (1, "#a89070")], 0, 0, 1, 0)
    items = [ellipse(115, 178, 70, 12, fill="#2a1a06", opacity=0.25)]
    items.append(path("M92 110C88 140 84 164 80 178H150C146 164 142 140 138 110Z", fill=stem, stroke=EDGE, stroke_width=3.5))
    items.append(path("M30 110C30 56 70 24 115 24C160 24 200 56 200 110C170 122 60 122 30 110Z",
                      fill=sphere(d, [(0, "#ff9a8a"), (0.35, "#e8202a"), (0.8, "#9a0010"), (1, "#4a0008")], 0.4, 0.3, 0.8),
                      stroke="#3a0006", stroke_width=3.5))
    for x, y, r in ((80, 60, 12), (130, 46, 10), (160, 78, 11), (104, 88, 8), (56, 92, 7), (178, 100, 6)):
        items.append(ellipse(x, y, r, r * 0.8, fill="#fff8f0", stroke="#c8a8a0", stroke_width=1))
    items.append(path("M40 112C70 122 160 122 190 112", fill="none", stroke="#ffd8c8", stroke_width=3, opacity=0.6))
    items.append(spec(80, 48, 30, 12, -20, 0.6))
    items.append(path("M150 176C160 160 176 154 190 160C180 168 168 176 150 176Z", fill="#5ab030", stroke="#1a4a06", stroke_width=2))
    finish(d, "mushroom", items)


def tulip():
    d = symbol_doc()
    petal = d.lin([(0, "#ffd0f0"), (0.4, "#ff4aa8"), (1, "#a0104a")], 0, 0, 0.3, 1)
    items = [path("M115 190V96", stroke="#1a4a06", stroke_width=9, stroke_linecap="round"),
             path("M115 190V96", stroke="#5ab030", stroke_width=5, stroke_linecap="round"),
             leaf(d, 116, 182, 78, -40, 0.34), leaf(d, 114, 176, 70, -142, 0.34)]
    items.append(path("M72 50C70 86 86 112 115 114C144 112 160 86 158 50C146 62 136 62 130 44C124 56 106 56 100 44C94 62 84 62 72 50Z",
                      fill=petal, stroke="#5a0428", stroke_width=3.5, stroke_linejoin="round"))
    items.append(path("M100 44C98 72 104 100 115 114C126 100 132 72 130 44C124 30 106 30 100 44Z", fill=d.lin([(0, "#ffe8f8"), (1, "#ff5ab0")]),
                      stroke="#5a0428", stroke_width=2.5))
    items.append(path("M84 64C84 84 94 100 106 106", fill="none", stroke="#ffffff", stroke_width=3, opacity=0.6, stroke_linecap="round"))
    finish(d, "tulip", items)


def butterfly():
    d = symbol_doc()
    items = []
    for sx in (1, -1):
        def X(x):
            return 115 + sx * x
        upper = f"M{X(4)} 96C{X(30)} 40 {X(80)} 16 {X(100)} 40C{X(114)} 60 {X(96)} 96 {X(4)} 100Z"
        lower = f"M{X(4)} 102C{X(60)} 104 {X(90)} 130 {X(70)} 164C{X(54)} 186 {X(18)} 160 {X(4)} 110Z"
        wing = d.lin([(0, "#a8f0ff"), (0.5, "#2a9ae8"), (1, "#0a2a8a")], 0.5 - sx * 0.5, 0, 0.5 + sx * 0.5, 1)
        items.append(path(upper, fill=wing, stroke="#0a1030", stroke_width=3.5, stroke_linejoin="round"))
        items.append(path(lower, fill=d.lin([(0, "#ffe07a"), (0.6, "#ff8a2a"), (1, "#c04a00")]), stroke="#0a1030",
                          stroke_width=3.5, stroke_linejoin="round"))
        items.append(circle(X(66), 50, 11, fill="#ffffff", stroke="#0a1030", stroke_width=2))
        items.append(circle(X(66), 50, 5, fill="#0a1030"))
        items.append(circle(X(46), 140, 8, fill="#fff6d0", opacity=0.9))
        items.append(path(f"M{X(12)} 94C{X(40)} 70 {X(70)} 50 {X(92)} 44", fill="none", stroke="#ffffff", stroke_width=2, opacity=0.5))
        items.append(path(f"M{X(3)} 60C{X(10)} 40 {X(24)} 26 {X(34)} 22", fill="none", stroke="#0a1030", stroke_width=2.5,
                          stroke_linecap="round"))
        items.append(circle(X(35), 21, 4, fill="#0a1030"))
    items.append(ellipse(115, 112, 8, 48, fill=d.lin([(0, "#5a4a3a"), (1, "#1a1008")], 0, 0, 1, 0), stroke="#0a0604", stroke_width=2))
    items.append(circle(115, 64, 10, fill="#3a2a1a", stroke="#0a0604", stroke_width=2))
    finish(d, "butterfly", items)


def sun_face(d, cx, cy, r):
    items = [circle(cx, cy, r * 1.55, fill=d.rad([(0, "#fff6c0", 0.9), (0.5, "#ffc020", 0.4), (1, "#ff8000", 0)]))]
    rays = star_points(cx, cy, r * 1.45, r * 1.0, 12, -90)
    items.append(polygon(rays, fill=d.rad([(0, "#fff6a0"), (1, "#ff9a00")]), stroke="#8a3a00", stroke_width=3,
                         stroke_linejoin="round"))
    items.append(circle(cx, cy, r, fill=sphere(d, [(0, "#ffffe0"), (0.4, "#ffe040"), (0.85, "#ffa000"), (1, "#c06000")]),
                        stroke="#8a3a00", stroke_width=3.5))
    k = r / 60
    items.append(path(f"M{f(cx - 24 * k)} {f(cy - 6 * k)}q8 -8 16 0M{f(cx + 8 * k)} {f(cy - 6 * k)}q8 -8 16 0", fill="none",
                      stroke="#8a3a00", stroke_width=4 * k, stroke_linecap="round"))
    items.append(path(f"M{f(cx - 22 * k)} {f(cy + 14 * k)}Q{f(cx)} {f(cy + 34 * k)} {f(cx + 22 * k)} {f(cy + 14 * k)}", fill="none",
                      stroke="#8a3a00", stroke_width=4 * k, stroke_linecap="round"))
    for sx in (-1, 1):
        items.append(circle(cx + sx * 32 * k, cy + 12 * k, 8 * k, fill="#ff7a40", opacity=0.5))
    items.append(ellipse(cx - 22 * k, cy - 30 * k, 16 * k, 8 * k, fill="#ffffff", opacity=0.6,
                         transform=f"rotate(-30 {f(cx - 22 * k)} {f(cy - 30 * k)})"))
    return items


def sun():
    d = symbol_doc()
    finish(d, "sun", sun_face(d, 115, 100, 58))


def maple_d(cx, cy, s):
    """A five-lobed maple leaf outline about (cx, cy), s = 1 for 180 across."""
    pts_ = [(0, -90), (14, -56), (34, -64), (28, -30), (62, -50), (88, -44), (76, -20), (90, -6), (52, 14), (58, 34),
            (24, 30), (6, 48), (6, 86), (-6, 86), (-6, 48), (-24, 30), (-58, 34), (-52, 14), (-90, -6), (-76, -20),
            (-88, -44), (-62, -50), (-28, -30), (-34, -64), (-14, -56)]
    return "M" + "L".join(f"{f(cx + x * s)} {f(cy + y * s)}" for x, y in pts_) + "Z"


def maple():
    d = symbol_doc()
    cx, cy = 115, 96
    items = [path(maple_d(cx, cy, 1.0), fill=d.lin([(0, "#ffe070"), (0.4, "#ff7a10"), (1, "#b01a00")], 0, 0, 0.6, 1),
                  stroke="#4a0a00", stroke_width=3.5, stroke_linejoin="round")]
    veins = "".join(f"M{cx} {cy + 40}L{f(cx + x)} {f(cy + y)}" for x, y in ((0, -82), (70, -40), (-70, -40), (44, 20), (-44, 20)))
    items.append(path(veins, stroke="#8a2000", stroke_width=3, stroke_linecap="round"))
    items.append(path(veins, stroke="#ffd08a", stroke_width=1.2, opacity=0.7, transform="translate(-1.5 -1.5)"))
    items.append(path(maple_d(cx, cy, 0.82), fill="none", stroke="#ffe8a0", stroke_width=1.5, opacity=0.35))
    finish(d, "maple", items)


def snowflake():
    d = symbol_doc()
    cx, cy = 115, 100
    arm = "M0 0V-84M0 -30L-18 -46M0 -30L18 -46M0 -56L-14 -68M0 -56L14 -68"
    arms = "".join(f'<path d="{arm}" transform="translate({cx} {cy}) rotate({a})"/>' for a in range(0, 360, 60))
    items = [circle(cx, cy, 96, fill=d.rad([(0, "#ffffff", 0.8), (0.5, "#80d0ff", 0.3), (1, "#2a80ff", 0)]))]
    items.append(group(arms, fill="none", stroke="#0a2a5a", stroke_width=15, stroke_linecap="round", stroke_linejoin="round"))
    items.append(group(arms, fill="none", stroke=d.lin([(0, "#ffffff"), (1, "#8ad0ff")], 0, 0, 1, 1), stroke_width=9,
                       stroke_linecap="round", stroke_linejoin="round"))
    items.append(polygon(star_points(cx, cy, 22, 12, 6, -90), fill="#ffffff", stroke="#4a8ad0", stroke_width=2))
    items += sparkles(cx, cy, ((-60, -60, 10), (66, 50, 8)))
    finish(d, "snowflake", items)


def snowman():
    d = symbol_doc()
    snow = sphere(d, [(0, "#ffffff"), (0.6, "#e8f4ff"), (1, "#9ab8d8")], 0.38, 0.3, 0.8)
    items = [circle(115, 140, 52, fill=snow, stroke="#1a3050", stroke_width=3.5),
             circle(115, 70, 38, fill=snow, stroke="#1a3050", stroke_width=3.5)]
    items.append(path("M78 96C96 106 134 106 152 96L154 110C134 118 96 118 76 110Z", fill=d.lin([(0, "#ff5a4a"), (1, "#a0000e")]),
                      stroke="#3a0006", stroke_width=2.5))
    items.append(path("M140 104L156 150L142 152L132 110Z", fill=d.lin([(0, "#ff5a4a"), (1, "#a0000e")]), stroke="#3a0006",
                      stroke_width=2.5))
    items.append(rect(84, 20, 62, 12, 4, fill="#1a1a2a", stroke="#000000", stroke_width=2))
    items.append(rect(94, -4, 42, 28, 4, fill=d.lin([(0, "#3a3a4a"), (1, "#0a0a14")], 0, 0, 1, 0), stroke="#000000", stroke_width=2))
    items.append(rect(94, 12, 42, 6, fill="#e0102a"))
    items.append(circle(102, 64, 4, fill="#1a1a2a"))
    items.append(circle(126, 64, 4, fill="#1a1a2a"))
    items.append(path("M114 74L140 80L114 82Z", fill="#ff8a1a", stroke="#8a3a00", stroke_width=1.5, stroke_linejoin="round"))
    for y in (128, 148, 168):
        items.append(circle(115, y, 4.5, fill="#1a1a2a"))
    items.append(path("M66 126L30 104M34 106L26 94M34 106L22 110", fill="none", stroke="#5a3a1a", stroke_width=4, stroke_linecap="round"))
    items.append(ellipse(96, 120, 14, 20, fill="#ffffff", opacity=0.7))
    finish(d, "snowman", [group(items, transform="translate(115 104) scale(0.9) translate(-115 -92)")])


def petal():
    """A blossom petal for the win particles, tinted by nothing: pink with a blush at its base."""
    d = Doc(48, 48)
    d.add(path("M24 4C36 10 42 24 34 38C30 44 18 44 14 38C6 24 12 10 24 4Z",
               fill=d.rad([(0, "#fff4fa"), (0.6, "#ffb0d8"), (1, "#e0589a")], 0.5, 0.85, 0.9), stroke="#b03070", stroke_width=1.5))
    d.add(path("M24 10Q22 24 24 38", fill="none", stroke="#ffffff", stroke_width=1.5, opacity=0.7))
    d.save(f"{FOLDER}/petal")


# ---- wild and scatter -------------------------------------------------------------------------------------------

def tree_motif(d):
    cx = 115
    items = [circle(cx, 96, 100, fill=d.rad([(0, "#ffffff", 0.85), (0.5, "#c0ff90", 0.35), (1, "#40c040", 0)]))]
    items.append(light_rays(d, cx, 96, 110, 18, 360, "#fffbe0", 0.4, 9))
    trunk = d.lin([(0, "#8a5a2a"), (0.5, "#5a3410"), (1, "#2a1404")], 0, 0, 1, 0)
    items.append(path("M104 190C108 160 108 130 100 110L84 92M104 122L132 94M118 190C116 160 118 130 126 112L146 96",
                      fill="none", stroke=EDGE, stroke_width=16, stroke_linecap="round", stroke_linejoin="round"))
    items.append(path("M104 190C108 160 108 130 100 110L84 92M104 122L132 94M118 190C116 160 118 130 126 112L146 96",
                      fill="none", stroke=trunk, stroke_width=10, stroke_linecap="round", stroke_linejoin="round"))
    # the crown in four quarters, each a scalloped wedge of leaves: spring blossom, summer green, autumn gold and
    # winter snow, going round from the top left
    ccx, ccy, r = cx, 80, 74
    quarters = ((180, ("#ffe8f4", "#ff8ac8", "#a0285a")), (270, ("#d8ff9a", "#3ab030", "#0a5010")),
                (0, ("#ffe8a0", "#ff8a10", "#8a3000")), (90, ("#ffffff", "#c8e4f4", "#5a7a98")))
    for start, (hi, mid, lo) in quarters:
        edge = [arc_point(ccx, ccy, r, start + 90 * i / 4) for i in range(5)]
        rim = "".join(f"A{f(r * 0.22)} {f(r * 0.22)} 0 0 1 {f(x)} {f(y)}" for x, y in edge[1:])
        wedge = f"M{ccx} {ccy}L{f(edge[0][0])} {f(edge[0][1])}{rim}Z"
        items.append(path(wedge, fill=sphere(d, [(0, hi), (0.55, mid), (1, lo)], 0.45, 0.4, 0.9), stroke=shade(lo, -0.4),
                          stroke_width=2.5, stroke_linejoin="round"))
        dots = [arc_point(ccx, ccy, r * k, start + a) for k, a in ((0.45, 30), (0.7, 15), (0.72, 55), (0.5, 70), (0.3, 50))]
        items.append(group([circle(x, y, 5) for x, y in dots], fill=hi, opacity=0.7))
    items.append(path(f"M{ccx - r} {ccy}H{ccx + r}M{ccx} {ccy - r}V{ccy + r}", stroke="#3a2a10", stroke_width=2, opacity=0.25))
    items += blossom(d, ccx - 40, ccy - 38, 11)
    items += blossom(d, ccx - 18, ccy - 58, 8)
    for x, y in ((ccx + 30, ccy - 40), (ccx + 50, ccy - 18)):
        items.append(circle(x, y, 7, fill=sphere(d, [(0, "#ffb0a0"), (0.5, "#e8202a"), (1, "#6a0010")]), stroke="#3a0008", stroke_width=1.5))
    items.append(path(maple_d(ccx + 40, ccy + 34, 0.18), fill="#ffd040", stroke="#6a2a00", stroke_width=1))
    items += [ellipse(ccx - 40 + dx, ccy + 24 + dy, 9, 4, fill="#ffffff") for dx, dy in ((0, 0), (-16, 18), (8, 30))]
    items += sparkles(cx, 96, ((-84, -60, 12), (84, 56, 10), (78, -70, 8)))
    return items


def wild():
    kit.wild(FOLDER, tree_motif)


def scatter():
    d = symbol_doc()
    cx, cy = 115, 100
    items = [circle(cx, cy, 100, fill=d.rad([(0, "#fff6c0", 0.85), (0.45, "#ffb030", 0.4), (1, "#ff8000", 0)]))]
    items.append(circle(cx, cy, 82, fill=d.lin(GOLD, 0, 0, 1, 1), stroke=EDGE, stroke_width=3.5))
    for k, colour in enumerate(SEASONS):
        a0, a1 = -90 + k * 90, -90 + (k + 1) * 90
        p0, p1 = arc_point(cx, cy, 70, a0), arc_point(cx, cy, 70, a1)
        items.append(path(f"M{cx} {cy}L{f(p0[0])} {f(p0[1])}A70 70 0 0 1 {f(p1[0])} {f(p1[1])}Z",
                          fill=d.rad([(0, mix(colour, "#ffffff", 0.6)), (1, shade(colour, -0.35))], 0.5, 0.5, 0.7),
                          stroke=EDGE, stroke_width=2.5))
    # a small emblem of each season in its quarter
    items += blossom(d, cx + 32, cy - 32, 16)
    items += [group(sun_face(d, 0, 0, 60), transform=f"translate({cx + 34} {cy + 34}) scale(0.26)")]
    items.append(path(maple_d(cx - 34, cy + 32, 0.22), fill="#ff6a10", stroke="#4a0a00", stroke_width=1.5))
    arm = "M0 0V-18M0 -8L-5 -13M0 -8L5 -13"
    items.append(group("".join(f'<path d="{arm}" transform="translate({cx - 34} {cy - 34}) rotate({a})"/>' for a in range(0, 360, 60)),
                       fill="none", stroke="#ffffff", stroke_width=3.5, stroke_linecap="round"))
    items.append(circle(cx, cy, 14, fill=d.lin(GOLD, 1, 1, 0, 0), stroke=EDGE, stroke_width=2.5))
    items.append(circle(cx, cy, 82, fill="none", stroke="#fff6c0", stroke_width=1.5, opacity=0.6))
    items += sparkles(cx, cy, ((-82, -66, 13), (84, 62, 10), (78, -70, 8)))
    finish(d, "scatter", items, shadow=(2, 5, 3.5, 0.5))


def wild_tall():
    kit.wild_tall(FOLDER, tree_motif,
                  [(0, "#0a3a10"), (0.22, "#2a8a2a"), (0.5, "#c8ff7a"), (0.78, "#2a8a2a"), (1, "#0a3a10")],
                  "#fffbe0", [(0, "#ffffff", 0.8), (0.4, "#d0ff90", 0.35), (1, "#40c040", 0)])


# ---- cabinet and backgrounds ---------------------------------------------------------------------------------

def corner_blossom(d, x, y):
    colour = SEASONS[(0 if x < 700 else 1) + (0 if y < 400 else 2)]
    return [circle(x, y, 22, fill=d.lin(GOLD, 0, 0, 1, 1), stroke=EDGE, stroke_width=2),
            circle(x, y, 15, fill=sphere(d, tone(colour)), stroke=EDGE, stroke_width=1.5),
            circle(x - 5, y - 5, 4, fill="#ffffff", opacity=0.85)]


def crest_leaf(d, cy, flip):
    items = kit.winged_crest(d, cy, flip, [(0, "#ffffff"), (0.5, "#3ab030"), (1, "#0a3a10")])[:2]
    return items + blossom(d, 700, cy - 2 * flip, 16)


def frame():
    kit.frame(FOLDER, dict(metal=GOLD_SOFT, lacquer=[(0, "#2a6a1a"), (0.5, "#184a10"), (1, "#082406")], trim="#e8ff9a",
                           bulbs=tuple((mix(c, "#ffffff", 0.85), mix(c, "#ffffff", 0.3), shade(c, -0.25)) for c in SEASONS),
                           corner=corner_blossom, crest=crest_leaf))


def reels_bg():
    kit.reels_bg(FOLDER, ("#c8c0a0", "#ece6d0", "#fffdf4"), ("#1a2a06", "#4a6a1a"), edge="#0a1404")


def season_tree(d, x, base, crown, seed, snow=False):
    """A round-crowned tree whose leaves are the season's colours."""
    rnd = random.Random(seed)
    hi, mid, lo = crown
    items = [path(f"M{x - 18} {base}C{x - 10} {base - 160} {x - 14} {base - 260} {x} {base - 330}C{x + 14} {base - 260} {x + 10} {base - 160} {x + 18} {base}Z",
                  fill=d.lin([(0, "#6a4a2a"), (1, "#2a1a0a")], 0, 0, 1, 0))]
    g = sphere(d, [(0, hi), (0.55, mid), (1, lo)], 0.4, 0.35, 0.8)
    for _ in range(14):
        cx, cy = x + rnd.uniform(-140, 140), base - 340 + rnd.uniform(-120, 90)
        items.append(circle(cx, cy, rnd.uniform(50, 85), fill=g, opacity=0.95))
    if snow:
        for _ in range(10):
            cx, cy = x + rnd.uniform(-130, 130), base - 420 + rnd.uniform(-60, 40)
            items.append(ellipse(cx, cy, rnd.uniform(30, 60), rnd.uniform(10, 18), fill="#ffffff", opacity=0.9))
    return items


def background(name, pal):
    d = Doc(1920, 1080)
    d.add(rect(0, 0, 1920, 1080, fill=d.lin(pal["sky"])))
    d.add(ellipse(960, 160, 1100, 420, fill=d.rad([(0, pal["glow"], 0.5), (1, pal["glow"], 0)])))
    if pal["aurora"]:
        for i, c in enumerate(("#40ffb0", "#60a0ff", "#c060ff")):
            d.add(path(f"M0 {260 + i * 40}C400 {140 + i * 30} 700 {360 + i * 20} 1000 {220 + i * 40}S1600 {120 + i * 30} 1920 {260 + i * 30}",
                       fill="none", stroke=c, stroke_width=70, opacity=0.16, filter=d.blur(20, pad=0.1)))
        srnd = random.Random(3)
        d.add(group([circle(srnd.uniform(0, 1920), srnd.uniform(0, 700), srnd.uniform(0.8, 2.2)) for _ in range(140)],
                    fill="#ffffff", opacity=0.6))
    hills = [("M0 820C300 700 600 780 960 760C1320 740 1600 690 1920 780V1080H0Z", pal["hills"][0]),
             ("M0 900C400 820 800 900 1100 880C1400 860 1700 820 1920 870V1080H0Z", pal["hills"][1])]
    for d_, c in hills:
        d.add(path(d_, fill=d.lin([(0, shade(c, 0.15)), (1, shade(c, -0.45))])))
    for x, base, crown, seed, snow in ((150, 930, pal["trees"][0], 1, False), (330, 900, pal["trees"][1], 2, False),
                                       (1590, 900, pal["trees"][2], 3, False), (1770, 930, pal["trees"][3], 4, True)):
        d.add(*season_tree(d, x, base, crown, seed, snow))
    rnd = random.Random(17)
    fall = []
    for _ in range(60):
        x, y = rnd.choice((rnd.uniform(0, 400), rnd.uniform(1520, 1920))), rnd.uniform(120, 900)
        c = pal["petals"][0] if x < 960 else pal["petals"][1]
        fall.append(ellipse(x, y, rnd.uniform(4, 9), rnd.uniform(2.5, 5), fill=c, opacity=round(rnd.uniform(0.5, 0.95), 2),
                            transform=f"rotate({rnd.randint(0, 180)} {f(x)} {f(y)})"))
    d.add(*fall)
    d.add(*bokeh(d, 1920, 1080, 30, pal["bokeh"], 33, rmin=12, rmax=60, omin=0.05, omax=0.16))
    d.add(*kit.frieze(d, pal["deco"]))
    d.add(kit.vignette(d, 0.5))
    d.save(f"{FOLDER}/{name}")


PALETTE_DAY = dict(sky=[(0, "#3a9aff"), (0.5, "#8ad0ff"), (1, "#e8fff0")], glow="#fffbe0", aurora=False,
                   hills=["#6ac040", "#3a9a2a"],
                   trees=[("#ffe8f4", "#ff9ad0", "#c04a8a"), ("#d8ff9a", "#4ab030", "#0e5a10"),
                          ("#ffe8a0", "#ff8a20", "#a03a00"), ("#ffffff", "#b8d8e8", "#5a7a90")],
                   petals=["#ffc8e8", "#ffa040"], bokeh=["#ffffff", "#fff0c0", "#ffd0f0"], deco="#ffffff")
PALETTE_NIGHT = dict(sky=[(0, "#0a0a3a"), (0.55, "#1a2a6a"), (1, "#4a6a9a")], glow="#a0c8ff", aurora=True,
                     hills=["#d8e8f8", "#a8c0d8"],
                     trees=[("#ffffff", "#d0e0f0", "#7a90a8"), ("#e8f4ff", "#a8c0d8", "#4a6078"),
                            ("#ffffff", "#d0e0f0", "#7a90a8"), ("#ffffff", "#b8d0e8", "#5a7a90")],
                     petals=["#ffffff", "#ffffff"], bokeh=["#a0c8ff", "#ffffff", "#c0a0ff"], deco="#c8e0ff")


if __name__ == "__main__":
    acorn()
    mushroom()
    tulip()
    butterfly()
    sun()
    maple()
    snowflake()
    snowman()
    wild()
    scatter()
    petal()
    wild_tall()
    reels_bg()
    frame()
    kit.multiplier_badge(FOLDER, GOLD_SOFT, [(0, "#d8ff9a"), (0.45, "#3ab030"), (1, "#0a3a10")])
    kit.shine(FOLDER, "#fffbe0")
    background("background", PALETTE_DAY)
    background("background_free", PALETTE_NIGHT)
    make_lines.write_lines(FOLDER, corners=4)
