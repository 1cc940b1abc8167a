"""Writes the lobby's art into assets/lobby/ and the loading screens into assets/loading/. Run: python3 make_lobby.py

Each machine has one scene painter that draws its theme into a 372 x 472 window; the lobby tile frames it and
the machine's loading screen shows it large over a backdrop in the theme's colours, so tile and loading screen
always match.
"""
import math
import random

from make_shared import (seven_d, four_point_star_d, light_rays, bokeh, lattice, gem, inset_field, ornate_panel,
                         coin_face, gold_band)
from make_cards import GLYPHS
from make_sevenslots import BAR_WIDTH, bar_word
from svgkit import (Doc, GOLD, GOLD_SOFT, bevel_ring, rect, circle, ellipse, path, polygon, group, rrect_d,
                    circle_d, star_points, poly_d, faceted_star, arc_point, mix, shade, f)

SW, SH = 372, 472  # a painter's window


def sphere(d, stops):
    return d.rad(stops, 0.36, 0.3, 0.75)


def sparkle(x, y, s, op=0.95):
    return path(four_point_star_d(x, y, s, s * 0.15), fill="#ffffff", opacity=op)


def sunburst(d, cx, cy, r, n, colour, op):
    wedges = []
    for i in range(n):
        a0 = i * 360 / n
        p1, p2 = arc_point(cx, cy, r, a0), arc_point(cx, cy, r, a0 + 180 / n)
        wedges.append(f"M{cx} {cy}L{f(p1[0])} {f(p1[1])}L{f(p2[0])} {f(p2[1])}Z")
    g = d.rad([(0, colour, op), (1, colour, 0)], cx, cy, r, user=True)
    return path("".join(wedges), fill=g)


def outlined(d, shape_d, fill, line="#2a0800", width=5, transform=None):
    return [path(shape_d, fill="none", stroke=line, stroke_width=width * 2, stroke_linejoin="round", transform=transform),
            path(shape_d, fill=fill, transform=transform)]


# ---- the eight themes ------------------------------------------------------------------------------

def paint_sevens(d):
    """Classic fruits and sevens: a big red seven on a sunburst with cherries and a bar."""
    out = [rect(0, 0, SW, SH, fill=d.rad([(0, "#ff5a3a"), (0.5, "#b0101e"), (1, "#3a0010")], 0.5, 0.4, 0.8)),
           sunburst(d, 186, 200, 420, 18, "#ffe07a", 0.35)]
    tr = "translate(96 60) scale(1.4)"
    red = d.lin([(0, "#ff9a8a"), (0.3, "#ff2030"), (0.7, "#c0001c"), (1, "#5a0010")], 0, 0, 0.5, 1)
    s = seven_d()
    out += [path(s, fill="#1a0004", stroke="#1a0004", stroke_width=22, stroke_linejoin="round", opacity=0.5,
                 transform=tr + " translate(4 5)"),
            path(s, fill="none", stroke="#2a0800", stroke_width=22, stroke_linejoin="round", transform=tr),
            path(s, fill="none", stroke=d.lin(GOLD, 0, 0, 0.45, 1), stroke_width=15, stroke_linejoin="round", transform=tr),
            path(s, fill=red, transform=tr),
            path("M6 4H124V28H6Z", fill=d.lin([(0, "#ffffff", 0.5), (1, "#ffffff", 0.02)]), transform=tr),
            path("M124 28C101 52 84 86 77 146H64C72 92 90 58 113 28Z", fill="#3a0008", opacity=0.32, transform=tr)]
    # cherries on the right
    stem = d.lin([(0, "#b8e060"), (1, "#4a7a18")], 0, 0, 1, 1)
    out.append(path("M262 330Q270 290 300 266M316 322Q314 290 300 266", fill="none", stroke="#2a3a08", stroke_width=8,
                    stroke_linecap="round"))
    out.append(path("M262 330Q270 290 300 266M316 322Q314 290 300 266", fill="none", stroke=stem, stroke_width=4.5,
                    stroke_linecap="round"))
    out.append(path("M300 266c14-14 36-12 44-4c-14 10-32 12-44 4z", fill="#4cae22", stroke="#0c3a06", stroke_width=2))
    for cx, cy, r in ((318, 344, 30), (262, 352, 32)):
        out.append(circle(cx, cy, r, fill=sphere(d, [(0, "#ffb0a8"), (0.25, "#ff2a3a"), (0.7, "#b0001c"), (1, "#4a0010")]),
                          stroke="#3a0008", stroke_width=3))
        out.append(ellipse(cx - r * 0.38, cy - r * 0.4, r * 0.3, r * 0.18, fill="#ffffff", opacity=0.7,
                           transform=f"rotate(-35 {f(cx - r * 0.38)} {f(cy - r * 0.4)})"))
    # a bar plate on the left
    out.append(rect(34, 318, 150, 52, 12, fill=d.lin(GOLD, 0, 0, 0.3, 1), stroke="#3a1a00", stroke_width=3,
                    transform="rotate(-12 109 344)"))
    out.append(rect(42, 326, 134, 36, 8, fill=d.lin([(0, "#50505c"), (0.5, "#101018"), (1, "#2a2a34")]),
                    transform="rotate(-12 109 344)"))
    # the plate's word, as on the machine's own bar symbol, under its gloss
    word = f"rotate(-12 109 344) translate({f(109 - BAR_WIDTH * 0.6)} 332) scale(1.2)"
    out += bar_word(d, word)
    out.append(rect(50, 330, 118, 9, 4.5, fill="#ffffff", opacity=0.35, transform="rotate(-12 109 344)"))
    out += [sparkle(80, 80, 16), sparkle(300, 130, 12), sparkle(210, 250, 9)]
    return out


def season_flower(d, cx, cy, r):
    petals = []
    for i in range(5):
        a = -90 + i * 72
        px, py = arc_point(cx, cy, r * 0.55, a)
        petals.append(ellipse(px, py, r * 0.42, r * 0.55, fill=d.rad([(0, "#ffffff"), (0.6, "#ffc0d8"), (1, "#e86a9a")]),
                              stroke="#a02a5a", stroke_width=1.5, transform=f"rotate({a + 90} {f(px)} {f(py)})"))
    petals.append(circle(cx, cy, r * 0.25, fill="#ffd84a", stroke="#a06a00", stroke_width=1.5))
    return petals


def maple_leaf(d, cx, cy, k, colour):
    pts_ = []
    lobes = [(0, -1), (0.35, -0.55), (0.85, -0.7), (0.6, -0.2), (1, 0.1), (0.4, 0.25), (0.3, 0.55), (0, 0.35),
             (-0.3, 0.55), (-0.4, 0.25), (-1, 0.1), (-0.6, -0.2), (-0.85, -0.7), (-0.35, -0.55)]
    for x, y in lobes:
        pts_.append((cx + x * k, cy + y * k))
    return [polygon(pts_, fill=d.lin([(0, shade(colour, 0.4)), (1, shade(colour, -0.3))], 0, 0, 1, 1), stroke="#4a1400",
                    stroke_width=2, stroke_linejoin="round"),
            path(f"M{f(cx)} {f(cy + 0.35 * k)}V{f(cy + 0.9 * k)}M{f(cx)} {f(cy + 0.3 * k)}L{f(cx)} {f(cy - 0.8 * k)}"
                 f"M{f(cx)} {f(cy)}L{f(cx + 0.7 * k)} {f(cy - 0.5 * k)}M{f(cx)} {f(cy)}L{f(cx - 0.7 * k)} {f(cy - 0.5 * k)}",
                 stroke="#6a2000", stroke_width=1.6, fill="none")]


def snowflake(cx, cy, r, colour="#ffffff", width=4):
    segs = []
    for i in range(6):
        a = math.radians(i * 60 - 90)
        ex, ey = cx + r * math.cos(a), cy + r * math.sin(a)
        segs.append(f"M{f(cx)} {f(cy)}L{f(ex)} {f(ey)}")
        for t, L in ((0.55, 0.3), (0.8, 0.2)):
            bx, by = cx + r * t * math.cos(a), cy + r * t * math.sin(a)
            for s in (-1, 1):
                b = a + s * math.radians(40)
                segs.append(f"M{f(bx)} {f(by)}l{f(r * L * math.cos(b))} {f(r * L * math.sin(b))}")
    return path("".join(segs), fill="none", stroke=colour, stroke_width=width, stroke_linecap="round")


def sun(d, cx, cy, r):
    rays_ = []
    for i in range(12):
        a = i * 30
        p1, p2, p3 = arc_point(cx, cy, r * 1.15, a - 8), arc_point(cx, cy, r * 1.6, a), arc_point(cx, cy, r * 1.15, a + 8)
        rays_.append(f"M{f(p1[0])} {f(p1[1])}L{f(p2[0])} {f(p2[1])}L{f(p3[0])} {f(p3[1])}Z")
    return [path("".join(rays_), fill="#ffb020", stroke="#a05a00", stroke_width=1.5, stroke_linejoin="round"),
            circle(cx, cy, r, fill=sphere(d, [(0, "#fffbd0"), (0.4, "#ffd84a"), (1, "#f08a00")]), stroke="#a05a00",
                   stroke_width=2)]


def paint_seasons(d):
    """Four seasons: the window split in four, blossom, sun, maple and snow around a golden medallion."""
    q = [("#ffd0e4", "#f48ab8"), ("#fff2a0", "#ffb42a"), ("#ffc088", "#d2561a"), ("#d8ecff", "#5a8ad8")]
    cx, cy = SW / 2, 190
    out = []
    for i, (light, dark) in enumerate(q):
        x = 0 if i in (0, 3) else cx
        y = 0 if i in (0, 1) else cy
        out.append(rect(x, y, cx if x == 0 else SW - cx, cy if y == 0 else SH - cy,
                        fill=d.rad([(0, light), (1, dark)], 0.5, 0.5, 0.8)))
    out.append(path(f"M{cx} 0V{SH}M0 {cy}H{SW}", stroke="#ffffff", stroke_width=4, opacity=0.8))
    out += season_flower(d, 80, 90, 40) + season_flower(d, 140, 50, 22)
    out += sun(d, 282, 94, 36)
    out += maple_leaf(d, 284, 290, 54, "#e8501a") + maple_leaf(d, 224, 350, 30, "#f0a020")
    out += [snowflake(90, 292, 48), snowflake(150, 352, 22, width=3), circle(60, 360, 4, fill="#ffffff"),
            circle(130, 250, 3, fill="#ffffff"), circle(36, 236, 3.5, fill="#ffffff")]
    # the medallion in the middle
    out += bevel_ring(d, circle_d(cx, cy, 58), circle_d(cx, cy, 44), d.lin(GOLD_SOFT, 0, 0, 0.4, 1), depth=2)
    out.append(circle(cx, cy, 44, fill=d.rad([(0, "#5a3ab8"), (1, "#1a0a50")], 0.45, 0.35, 0.7)))
    for i, col in enumerate(("#f48ab8", "#ffb42a", "#d2561a", "#5a8ad8")):
        a0 = -90 + i * 90
        p0, p1 = arc_point(cx, cy, 34, a0 + 6), arc_point(cx, cy, 34, a0 + 84)
        out.append(path(f"M{cx} {cy}L{f(p0[0])} {f(p0[1])}A34 34 0 0 1 {f(p1[0])} {f(p1[1])}Z", fill=col, opacity=0.9))
    out.append(circle(cx, cy, 12, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00", stroke_width=1.5))
    return out


def flame(cx, base, h, d):
    w = h * 0.5
    body = (f"M{f(cx)} {f(base - h)}C{f(cx + w * 0.2)} {f(base - h * 0.7)} {f(cx + w)} {f(base - h * 0.55)} {f(cx + w * 0.8)} "
            f"{f(base - h * 0.2)}C{f(cx + w * 0.7)} {f(base)} {f(cx - w * 0.7)} {f(base)} {f(cx - w * 0.8)} {f(base - h * 0.2)}"
            f"C{f(cx - w)} {f(base - h * 0.5)} {f(cx - w * 0.2)} {f(base - h * 0.6)} {f(cx)} {f(base - h)}Z")
    inner = (f"M{f(cx)} {f(base - h * 0.6)}C{f(cx + w * 0.5)} {f(base - h * 0.35)} {f(cx + w * 0.45)} {f(base - h * 0.05)} "
             f"{f(cx)} {f(base - h * 0.05)}C{f(cx - w * 0.45)} {f(base - h * 0.05)} {f(cx - w * 0.4)} {f(base - h * 0.35)} "
             f"{f(cx)} {f(base - h * 0.6)}Z")
    return [path(body, fill=d.lin([(0, "#ffd040"), (0.5, "#ff5a10"), (1, "#b01000")]), stroke="#5a0a00", stroke_width=2),
            path(inner, fill=d.lin([(0, "#ffffff"), (1, "#ffe060")]))]


def drop(cx, cy, r, d):
    shape = (f"M{f(cx)} {f(cy - r * 1.6)}C{f(cx + r * 0.4)} {f(cy - r)} {f(cx + r)} {f(cy - r * 0.3)} {f(cx + r)} {f(cy + r * 0.2)}"
             f"A{f(r)} {f(r)} 0 0 1 {f(cx - r)} {f(cy + r * 0.2)}C{f(cx - r)} {f(cy - r * 0.3)} {f(cx - r * 0.4)} {f(cy - r)} "
             f"{f(cx)} {f(cy - r * 1.6)}Z")
    return [path(shape, fill=sphere(d, [(0, "#e0f8ff"), (0.4, "#3ab0ff"), (1, "#0a3a9a")]), stroke="#062a6a", stroke_width=2),
            ellipse(cx - r * 0.35, cy - r * 0.1, r * 0.18, r * 0.35, fill="#ffffff", opacity=0.7)]


def paint_elements(d):
    """Five elements: five glowing orbs on a pentagram, each holding its sign."""
    out = [rect(0, 0, SW, SH, fill=d.rad([(0, "#3a5ad8"), (0.5, "#1a1a78"), (1, "#080828")], 0.5, 0.45, 0.8))]
    cx, cy, R = SW / 2, 200, 118
    pts_ = [arc_point(cx, cy, R, -90 + i * 72) for i in range(5)]
    star = [pts_[i * 2 % 5] for i in range(5)]
    out.append(circle(cx, cy, R + 24, fill="none", stroke="#ffe27a", stroke_width=2, opacity=0.5))
    out.append(circle(cx, cy, R, fill="none", stroke="#ffe27a", stroke_width=1.5, opacity=0.35, stroke_dasharray="4 6"))
    out.append(polygon(star, fill="none", stroke="#ffe27a", stroke_width=3, opacity=0.6, stroke_linejoin="round"))
    out.append(circle(cx, cy, 60, fill=d.rad([(0, "#ffffff", 0.5), (1, "#8ab8ff", 0)])))
    orbs = [("#ff6a2a", "#ffd0a0", "#7a1000"), ("#ffd84a", "#fff8d0", "#8a5a00"), ("#8ae0ff", "#ffffff", "#3a6aa0"),
            ("#2a8aff", "#b0e8ff", "#0a2a7a"), ("#3ac84a", "#c8ffc0", "#0a5a1a")]
    for (x, y), (col, light, dark), kind in zip(pts_, orbs, ("fire", "earth", "metal", "water", "wood")):
        out.append(circle(x, y, 54, fill=d.rad([(0, col, 0.6), (1, col, 0)])))
        out.append(circle(x, y, 40, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00", stroke_width=2))
        out.append(circle(x, y, 34, fill=sphere(d, [(0, light), (0.5, col), (1, dark)]), stroke="#2a0a00", stroke_width=1.5))
        if kind == "fire":
            out += flame(x, y + 20, 40, d)
        elif kind == "water":
            out += drop(x, y + 6, 13, d)
        elif kind == "wood":
            out.append(path(f"M{x} {y + 20}V{y - 4}", stroke="#5a3010", stroke_width=5))
            out.append(path(f"M{x} {y - 24}C{x + 18} {y - 16} {x + 18} {y + 4} {x} {y + 4}C{x - 18} {y + 4} {x - 18} {y - 16} "
                            f"{x} {y - 24}Z", fill=d.lin([(0, "#b8f05a"), (1, "#1e6a10")]), stroke="#0c3a06", stroke_width=2))
        elif kind == "metal":
            out.append(path(f"M{x - 20} {y + 12}L{x - 12} {y - 8}H{x + 12}L{x + 20} {y + 12}Z",
                            fill=d.lin([(0, "#ffffff"), (0.5, "#b8c0d0"), (1, "#5a6478")]), stroke="#2a3040", stroke_width=2))
        else:
            out.append(path(f"M{x - 22} {y + 14}L{x - 6} {y - 14}L{x + 4} {y}L{x + 10} {y - 8}L{x + 22} {y + 14}Z",
                            fill=d.lin([(0, "#e0b070"), (1, "#7a4a1a")]), stroke="#3a1a06", stroke_width=2,
                            stroke_linejoin="round"))
        out.append(ellipse(x - 12, y - 16, 10, 5, fill="#ffffff", opacity=0.55, transform=f"rotate(-30 {f(x - 12)} {f(y - 16)})"))
    out += [sparkle(50, 60, 10), sparkle(320, 420, 12), sparkle(330, 70, 8), sparkle(40, 400, 8)]
    return out


GEM_COLOURS = [("#ff3a4a", "#ffc0c8", "#6a0010"), ("#2a8aff", "#c0e8ff", "#06206a"), ("#2ad05a", "#c0ffd0", "#06501a"),
               ("#b04ae8", "#f0c8ff", "#3a0a6a"), ("#ffc82a", "#fff4c0", "#8a5000"), ("#2ae0e0", "#d0ffff", "#06505a")]


def cut_gem(d, cx, cy, r, colours, shape):
    """A faceted gem: round brilliant, square emerald, oval, heart, pear or triangle."""
    col, light, dark = colours
    if shape == 0:
        outline = [arc_point(cx, cy, r, a) for a in range(0, 360, 45)]
    elif shape == 1:
        k = r * 0.82
        outline = [(cx - k * 0.6, cy - k), (cx + k * 0.6, cy - k), (cx + k, cy - k * 0.6), (cx + k, cy + k * 0.6),
                   (cx + k * 0.6, cy + k), (cx - k * 0.6, cy + k), (cx - k, cy + k * 0.6), (cx - k, cy - k * 0.6)]
    elif shape == 2:
        outline = [(cx + r * 0.72 * math.cos(math.radians(a)), cy + r * math.sin(math.radians(a))) for a in range(0, 360, 40)]
    elif shape == 3:
        outline = [(cx, cy + r), (cx - r, cy - r * 0.1), (cx - r * 0.6, cy - r * 0.75), (cx, cy - r * 0.45),
                   (cx + r * 0.6, cy - r * 0.75), (cx + r, cy - r * 0.1)]
    elif shape == 4:
        outline = [(cx, cy - r), (cx + r * 0.7, cy + r * 0.2), (cx + r * 0.45, cy + r * 0.8), (cx - r * 0.45, cy + r * 0.8),
                   (cx - r * 0.7, cy + r * 0.2)]
    else:
        outline = [(cx, cy - r), (cx + r, cy + r * 0.75), (cx - r, cy + r * 0.75)]
    n = len(outline)
    out = [polygon(outline, fill=dark, stroke="#10040a", stroke_width=2.4, stroke_linejoin="round")]
    table_ = [(cx + (x - cx) * 0.5, cy + (y - cy) * 0.5) for x, y in outline]
    for i in range(n):
        a, b = outline[i], outline[(i + 1) % n]
        ta, tb = table_[i], table_[(i + 1) % n]
        mx, my = (a[0] + b[0]) / 2 - cx, (a[1] + b[1]) / 2 - cy
        t = 0.5 + 0.5 * (-(mx * 0.55 + my * 0.83) / (math.hypot(mx, my) or 1))
        out.append(polygon([a, b, tb, ta], fill=mix(dark, light, t * 0.9), stroke=mix(dark, col, 0.5), stroke_width=0.6))
    out.append(polygon(table_, fill=d.lin([(0, light), (0.6, col), (1, shade(col, -0.2))], 0, 0, 1, 1)))
    out.append(polygon([table_[0], table_[1], (cx, cy)], fill="#ffffff", opacity=0.35))
    return out


def paint_gems(d):
    """Six gems on black velvet around a gold star."""
    out = [rect(0, 0, SW, SH, fill=d.rad([(0, "#5a1a6a"), (0.55, "#2a0836"), (1, "#0a0212")], 0.5, 0.45, 0.8)),
           path(lattice(SW, SH, 30), stroke="#ffd86a", stroke_width=1, opacity=0.08)]
    cx, cy = SW / 2, 196
    out.append(circle(cx, cy, 150, fill=d.rad([(0, "#ffffff", 0.25), (1, "#ffffff", 0)])))
    for i in range(6):
        x, y = arc_point(cx, cy, 108, -90 + i * 60)
        out.append(circle(x, y, 50, fill=d.rad([(0, GEM_COLOURS[i][0], 0.5), (1, GEM_COLOURS[i][0], 0)])))
        out += cut_gem(d, x, y, 40, GEM_COLOURS[i], i)
    out.append(polygon(star_points(cx, cy, 46, 20), fill="#3a1a00", stroke="#3a1a00", stroke_width=4,
                       stroke_linejoin="round"))
    out.append(faceted_star(cx, cy, 46, 20, "#c07606", "#fff4b4"))
    out += [sparkle(cx + 90, cy - 150, 14), sparkle(cx - 130, cy + 60, 10), sparkle(cx + 40, cy + 150, 12),
            sparkle(60, 420, 9), sparkle(320, 40, 9)]
    return out


def waves(y, amp, length, colour_fill, w=SW, phase=0):
    dpath = f"M0 {f(y)}"
    x = -phase
    while x < w + length:
        dpath += f"q{f(length / 4)} {f(-amp)} {f(length / 2)} 0t{f(length / 2)} 0"
        x += length
    return path(dpath + f"V{SH + 40}H0Z", fill=colour_fill)


def compass(d, cx, cy, r):
    out = bevel_ring(d, circle_d(cx, cy, r), circle_d(cx, cy, r * 0.82), d.lin(GOLD_SOFT, 0, 0, 0.4, 1), depth=2)
    out.append(circle(cx, cy, r * 0.82, fill=d.rad([(0, "#fff8e0"), (1, "#d8c090")])))
    for i in range(8):
        a = -90 + i * 45
        L = r * (0.78 if i % 2 == 0 else 0.5)
        tip = arc_point(cx, cy, L, a)
        s1, s2 = arc_point(cx, cy, r * 0.13, a - 90), arc_point(cx, cy, r * 0.13, a + 90)
        out.append(polygon([tip, s1, (cx, cy)], fill="#1a3a7a" if i % 2 == 0 else "#7a8aa8"))
        out.append(polygon([tip, s2, (cx, cy)], fill="#e0142a" if i == 0 else ("#3a6ad0" if i % 2 == 0 else "#b8c4d8")))
    out.append(circle(cx, cy, r * 0.1, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00", stroke_width=1))
    return out


def ship(d, x, y, k):
    """A small sailing ship with billowing sails; (x, y) is the waterline's middle."""
    def P(px, py):
        return f"{f(x + px * k)} {f(y + py * k)}"
    hull = d.lin([(0, "#a8602a"), (1, "#4a2006")])
    sail = d.lin([(0, "#ffffff"), (1, "#d8d0c0")], 0, 0, 1, 0)
    return [path(f"M{P(-60, -10)}L{P(60, -10)}L{P(44, 14)}L{P(-50, 14)}Z", fill=hull, stroke="#2a0e02", stroke_width=2),
            path(f"M{P(-56, -4)}H{P(56, -4)}", stroke="#ffd65a", stroke_width=2),
            path(f"M{P(-10, -10)}V{P(-110, -110)}M{P(28, -10)}V{P(28, -86)}", stroke="#3a1a06", stroke_width=3.5 * k),
            path(f"M{P(-10, -104)}C{P(22, -90)} {P(22, -40)} {P(-10, -22)}Z", fill=sail, stroke="#6a5a40", stroke_width=1.5),
            path(f"M{P(-12, -100)}C{P(-42, -80)} {P(-44, -40)} {P(-14, -24)}Z", fill=sail, stroke="#6a5a40", stroke_width=1.5),
            path(f"M{P(28, -82)}C{P(54, -70)} {P(54, -36)} {P(28, -22)}Z", fill=sail, stroke="#6a5a40", stroke_width=1.5),
            path(f"M{P(-10, -110)}l{f(18 * k)} {f(5 * k)}l{f(-18 * k)} {f(5 * k)}Z", fill="#e0142a")]


def paint_seas(d):
    """Seven seas: a ship under sail on rolling waves, a golden compass rising like the moon, seven stars."""
    out = [rect(0, 0, SW, SH, fill=d.lin([(0, "#0a2a6a"), (0.5, "#1a7ab8"), (1, "#7ad8e8")]))]
    out.append(circle(250, 120, 110, fill=d.rad([(0, "#ffffff", 0.35), (1, "#ffffff", 0)])))
    out += compass(d, 250, 120, 66)
    for i in range(7):
        x, y = 40 + i * 24, 60 + (i % 2) * 20 + (10 if i in (2, 3, 4) else 0)
        out.append(polygon(star_points(x, y, 8, 3.4), fill="#fff2b0"))
    out.append(waves(300, 14, 96, d.lin([(0, "#1a9ad8"), (1, "#0a4a8a")])))
    out += ship(d, 150, 318, 1.15)
    out.append(waves(330, 16, 110, d.lin([(0, "#12b0e0"), (1, "#063a7a")]), phase=30))
    out.append(waves(380, 18, 130, d.lin([(0, "#30c8f0"), (1, "#052a60")]), phase=60))
    foam = []
    for y, L in ((330, 110), (380, 130)):
        for i in range(5):
            foam.append(f"M{f(i * L - 10)} {f(y - 2)}q{f(L / 4)} -12 {f(L / 2)} 0")
    out.append(path("".join(foam), fill="none", stroke="#ffffff", stroke_width=3, opacity=0.7, stroke_linecap="round"))
    out.append(waves(430, 14, 100, d.lin([(0, "#2ab0e0"), (1, "#04204a")]), phase=20))
    out += [sparkle(320, 250, 10), sparkle(60, 250, 8)]
    return out


def lantern(d, cx, top, h):
    w = h * 0.8
    body = d.rad([(0, "#ffd08a"), (0.4, "#f02a1a"), (1, "#7a0008")], 0.45, 0.4, 0.65)
    out = [path(f"M{f(cx)} {f(top - 40)}V{f(top)}", stroke="#3a1a00", stroke_width=2),
           rect(cx - w * 0.25, top, w * 0.5, h * 0.1, 2, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00", stroke_width=1.2),
           ellipse(cx, top + h * 0.55, w / 2, h * 0.45, fill=body, stroke="#4a0008", stroke_width=2)]
    for t in (-0.6, -0.25, 0.25, 0.6):
        out.append(ellipse(cx, top + h * 0.55, w / 2 * abs(t), h * 0.45, fill="none", stroke="#b00a10", stroke_width=1.4,
                           opacity=0.6))
    out += [rect(cx - w * 0.25, top + h * 0.92, w * 0.5, h * 0.1, 2, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00",
                 stroke_width=1.2),
            path(f"M{f(cx)} {f(top + h * 1.02)}V{f(top + h * 1.3)}", stroke="#ffc82a", stroke_width=5),
            path(f"M{f(cx - 6)} {f(top + h * 1.08)}V{f(top + h * 1.32)}M{f(cx + 6)} {f(top + h * 1.08)}V{f(top + h * 1.32)}",
                 stroke="#e0142a", stroke_width=2)]
    return out


def koi(d, cx, cy, k, angle, colour="#ff7a1a"):
    def P(px, py):
        return f"{f(px * k)} {f(py * k)}"
    body = d.lin([(0, "#ffffff"), (0.4, colour), (1, shade(colour, -0.3))], 0, 0, 0, 1)
    items = [path(f"M{P(-40, 0)}C{P(-30, -18)} {P(20, -20)} {P(40, 0)}C{P(20, 16)} {P(-30, 16)} {P(-40, 0)}Z", fill=body,
                  stroke="#6a2000", stroke_width=1.6),
             path(f"M{P(-38, 0)}L{P(-62, -16)}Q{P(-54, 0)} {P(-62, 16)}Z", fill=colour, stroke="#6a2000", stroke_width=1.4),
             path(f"M{P(-4, -14)}Q{P(6, -26)} {P(16, -14)}", fill=colour, stroke="#6a2000", stroke_width=1.2),
             ellipse(-6 * k, -4 * k, 8 * k, 5 * k, fill="#ffffff", opacity=0.8),
             circle(28 * k, -3 * k, 2.4 * k, fill="#1a0a00")]
    return group(items, transform=f"translate({f(cx)} {f(cy)}) rotate({f(angle)})")


def paint_eights(d):
    """Lucky eight: a gold eight between red lanterns, koi circling below, coins."""
    out = [rect(0, 0, SW, SH, fill=d.rad([(0, "#ff4a2a"), (0.5, "#a80a14"), (1, "#3a0006")], 0.5, 0.4, 0.8)),
           sunburst(d, 186, 190, 380, 16, "#ffd86a", 0.3)]
    # a lattice of clouds on the top edge
    for i in range(6):
        x = i * 70 + 10
        out.append(path(f"M{x} 22a16 16 0 0 1 30 0a12 12 0 0 1 22 4", fill="none", stroke="#ffd86a", stroke_width=3,
                        opacity=0.5))
    width, strokes = GLYPHS["8"]
    tr = "translate(126 46) scale(2.0)"
    out.append(path("".join(strokes), fill="none", stroke="#2a0800", stroke_width=22, transform=tr))
    out.append(path("".join(strokes), fill="none", stroke=d.lin(GOLD, 0, 0, 0.5, 1), stroke_width=15, transform=tr))
    out.append(path("".join(strokes), fill="none", stroke="#fff6c0", stroke_width=4, opacity=0.5,
                    transform=tr + " translate(-1 -1.5)"))
    out += lantern(d, 50, 70, 80) + lantern(d, 322, 70, 80)
    pond = d.rad([(0, "#3ac8c0"), (1, "#064a5a")])
    out.append(ellipse(186, 318, 160, 48, fill=pond, stroke=d.lin(GOLD, 0, 0, 1, 1), stroke_width=4))
    out.append(koi(d, 132, 316, 1.0, 10))
    out.append(koi(d, 242, 322, 0.95, 190, "#ffffff"))
    out.append(ellipse(190, 308, 30, 8, fill="#ffffff", opacity=0.25))
    for x, y in ((56, 250), (316, 250)):
        out.append(group(coin_face(d, 0, 0, 20), transform=f"translate({x} {y})"))
    out += [sparkle(186, 40, 12), sparkle(90, 220, 9), sparkle(290, 240, 10)]
    return out


def windmill(d, cx, base, k):
    def P(px, py):
        return f"{f(cx + px * k)} {f(base + py * k)}"
    tower = d.lin([(0, "#fff4e0"), (0.6, "#e0c8a0"), (1, "#a88a60")], 0, 0, 1, 0)
    out = [path(f"M{P(-40, 0)}L{P(-24, -150)}H{P(24, -150)}L{P(40, 0)}Z", fill=tower, stroke="#4a2a10", stroke_width=2.2),
           path(f"M{P(-32, -150)}L{P(0, -186)}L{P(32, -150)}Z", fill=d.lin([(0, "#d04a2a"), (1, "#7a1a0a")]),
                stroke="#3a0a00", stroke_width=2.2, stroke_linejoin="round"),
           rect(cx - 12 * k, base - 36 * k, 24 * k, 36 * k, 10 * k, fill="#6a3a12", stroke="#3a1a06", stroke_width=1.6),
           rect(cx - 8 * k, base - 104 * k, 16 * k, 20 * k, 3 * k, fill="#5a8ac8", stroke="#3a1a06", stroke_width=1.4)]
    hub = (cx, base - 150 * k)
    for i in range(4):
        a = 20 + i * 90
        p_root = arc_point(*hub, 18 * k, a)
        p_tip = arc_point(*hub, 150 * k, a)
        n = math.radians(a + 90)
        wx, wy = 16 * k * math.cos(n), 16 * k * math.sin(n)
        quad = [p_root, p_tip, (p_tip[0] + wx * 2, p_tip[1] + wy * 2), (p_root[0] + wx * 1.2, p_root[1] + wy * 1.2)]
        out.append(path(f"M{f(hub[0])} {f(hub[1])}L{f(p_tip[0])} {f(p_tip[1])}", stroke="#5a3010", stroke_width=5 * k))
        out.append(polygon(quad, fill="#fffaf0", stroke="#6a4a20", stroke_width=1.6, opacity=0.95))
        lat = []
        for t in (0.3, 0.5, 0.7, 0.9):
            ax, ay = p_root[0] + (p_tip[0] - p_root[0]) * t, p_root[1] + (p_tip[1] - p_root[1]) * t
            lat.append(f"M{f(ax)} {f(ay)}l{f(wx * (1.2 + 0.8 * t))} {f(wy * (1.2 + 0.8 * t))}")
        out.append(path("".join(lat), stroke="#8a6a40", stroke_width=1.2))
    out.append(circle(*hub, 9 * k, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00", stroke_width=1.6))
    return out


def sunflower(d, cx, cy, r):
    out = [path(f"M{f(cx)} {f(cy)}V{f(cy + r * 4)}", stroke="#2a7a1a", stroke_width=r * 0.35)]
    petals = []
    for i in range(12):
        px, py = arc_point(cx, cy, r * 0.95, i * 30)
        petals.append(ellipse(px, py, r * 0.55, r * 0.22, fill="#ffd020", stroke="#a06a00", stroke_width=1,
                              transform=f"rotate({i * 30} {f(px)} {f(py)})"))
    out += petals
    out.append(circle(cx, cy, r * 0.5, fill=d.rad([(0, "#8a4a12"), (1, "#3a1a06")]), stroke="#2a1000", stroke_width=1))
    return out


def paint_windmill(d):
    """Countryside: a windmill on green hills under a blue sky, a red barn, sunflowers."""
    out = [rect(0, 0, SW, SH, fill=d.lin([(0, "#3a8ae8"), (0.6, "#9ad8ff"), (1, "#e8f8ff")]))]
    out += sun(d, 300, 70, 30)
    for cx, cy, s in ((70, 80, 1), (230, 140, 0.7)):
        out.append(group([ellipse(cx, cy, 40 * s, 16 * s), ellipse(cx - 22 * s, cy + 4 * s, 24 * s, 12 * s),
                          ellipse(cx + 24 * s, cy + 4 * s, 26 * s, 12 * s), ellipse(cx + 4 * s, cy - 10 * s, 22 * s, 14 * s)],
                         fill="#ffffff", opacity=0.9))
    out.append(path(f"M0 300Q90 250 190 290T{SW} 280V{SH}H0Z", fill=d.lin([(0, "#8ad84a"), (1, "#3a8a1a")])))
    out += windmill(d, 220, 330, 1.0)
    out.append(path(f"M0 360Q120 310 240 350T{SW} 340V{SH}H0Z", fill=d.lin([(0, "#6ac83a"), (1, "#1e6a10")])))
    # rows of the field
    rows_ = "".join(f"M{-40 + i * 60} {SH}Q{60 + i * 40} 380 {120 + i * 30} 360" for i in range(8))
    out.append(path(rows_, fill="none", stroke="#2a7a14", stroke_width=3, opacity=0.5))
    # a red barn
    out += [rect(36, 300, 80, 56, fill=d.lin([(0, "#e03a2a"), (1, "#8a1008")]), stroke="#3a0600", stroke_width=2),
            polygon([(30, 302), (76, 270), (122, 302)], fill="#6a1a0a", stroke="#3a0600", stroke_width=2),
            rect(62, 322, 28, 34, fill="#ffffff", stroke="#3a0600", stroke_width=1.5),
            path("M62 322l28 34M90 322l-28 34", stroke="#e03a2a", stroke_width=2)]
    out += sunflower(d, 60, 410, 16) + sunflower(d, 320, 420, 18) + sunflower(d, 290, 440, 12)
    return out


def tombstone(d, cx, base, w, h, tilt):
    stone = d.lin([(0, "#c8c0e0"), (0.6, "#8a80a8"), (1, "#4a4068")], 0, 0, 1, 0)
    shape = f"M{f(cx - w / 2)} {f(base)}V{f(base - h + w / 2)}A{f(w / 2)} {f(w / 2)} 0 0 1 {f(cx + w / 2)} {f(base - h + w / 2)}V{f(base)}Z"
    return group([path(shape, fill=stone, stroke="#1a1030", stroke_width=2.4),
                  path(f"M{f(cx)} {f(base - h + w * 0.3)}V{f(base - h + w * 0.9)}M{f(cx - w * 0.18)} {f(base - h + w * 0.5)}"
                       f"H{f(cx + w * 0.18)}", stroke="#4a4068", stroke_width=4, stroke_linecap="round"),
                  ellipse(cx - w * 0.2, base - h + w * 0.35, w * 0.1, w * 0.18, fill="#ffffff", opacity=0.3)],
                 transform=f"rotate({tilt} {f(cx)} {f(base)})")


def pumpkin(d, cx, cy, r):
    body = d.rad([(0, "#ffd08a"), (0.45, "#ff8a1a"), (1, "#a03a00")], 0.4, 0.35, 0.7)
    out = [path(f"M{f(cx + 2)} {f(cy - r * 0.8)}q4 -14 12 -16", stroke="#3a5a10", stroke_width=5, stroke_linecap="round")]
    for dx in (-0.5, 0.5, 0):
        out.append(ellipse(cx + dx * r, cy, r * 0.62, r * 0.8, fill=body, stroke="#6a2000", stroke_width=2))
    # a cheerful face
    out.append(polygon([(cx - r * 0.45, cy - r * 0.15), (cx - r * 0.2, cy - r * 0.35), (cx - r * 0.12, cy - r * 0.08)],
                       fill="#ffe24a", stroke="#6a2000", stroke_width=1.2))
    out.append(polygon([(cx + r * 0.45, cy - r * 0.15), (cx + r * 0.2, cy - r * 0.35), (cx + r * 0.12, cy - r * 0.08)],
                       fill="#ffe24a", stroke="#6a2000", stroke_width=1.2))
    out.append(path(f"M{f(cx - r * 0.5)} {f(cy + r * 0.15)}Q{f(cx)} {f(cy + r * 0.65)} {f(cx + r * 0.5)} {f(cy + r * 0.15)}"
                    f"Q{f(cx)} {f(cy + r * 0.35)} {f(cx - r * 0.5)} {f(cy + r * 0.15)}Z", fill="#ffe24a", stroke="#6a2000",
                    stroke_width=1.2))
    return out


def ghost(d, cx, cy, k):
    def P(px, py):
        return f"{f(cx + px * k)} {f(cy + py * k)}"
    body = (f"M{P(-30, 30)}L{P(-30, -4)}C{P(-30, -40)} {P(30, -40)} {P(30, -4)}V{P(30, 30)}"
            f"Q{P(22, 22)} {P(15, 30)}Q{P(8, 38)} {P(0, 30)}Q{P(-8, 22)} {P(-15, 30)}Q{P(-22, 38)} {P(-30, 30)}Z")
    return [path(body, fill=d.lin([(0, "#ffffff"), (1, "#c8d0f8")]), stroke="#3a3a7a", stroke_width=2),
            ellipse(cx - 10 * k, cy - 8 * k, 5 * k, 7 * k, fill="#1a1a3a"), ellipse(cx + 10 * k, cy - 8 * k, 5 * k, 7 * k, fill="#1a1a3a"),
            circle(cx - 8.5 * k, cy - 10 * k, 1.8 * k, fill="#ffffff"), circle(cx + 11.5 * k, cy - 10 * k, 1.8 * k, fill="#ffffff"),
            ellipse(cx, cy + 6 * k, 6 * k, 4 * k, fill="#1a1a3a"),
            circle(cx - 18 * k, cy + 2 * k, 4 * k, fill="#ff8ab8", opacity=0.6), circle(cx + 18 * k, cy + 2 * k, 4 * k, fill="#ff8ab8", opacity=0.6)]


def bat(x, y, k):
    d_ = (f"M{f(x)} {f(y)}q{f(-8 * k)} {f(-10 * k)} {f(-22 * k)} {f(-6 * k)}q{f(4 * k)} {f(6 * k)} 0 {f(10 * k)}"
          f"q{f(6 * k)} {f(-4 * k)} {f(10 * k)} {f(2 * k)}q{f(4 * k)} {f(-4 * k)} {f(12 * k)} {f(-6 * k)}"
          f"q{f(8 * k)} {f(2 * k)} {f(12 * k)} {f(6 * k)}q{f(4 * k)} {f(-6 * k)} {f(10 * k)} {f(-2 * k)}"
          f"q{f(-4 * k)} {f(-4 * k)} 0 {f(-10 * k)}q{f(-14 * k)} {f(-4 * k)} {f(-22 * k)} {f(6 * k)}z")
    return path(d_, fill="#1a0a2a")


def paint_graveyard(d):
    """A playful night graveyard: big moon, friendly ghost, grinning pumpkins, bats, crooked stones."""
    out = [rect(0, 0, SW, SH, fill=d.lin([(0, "#1a0a4a"), (0.6, "#4a1a8a"), (1, "#8a3ab8")]))]
    out.append(circle(250, 120, 110, fill=d.rad([(0, "#fff8c0", 0.5), (1, "#fff8c0", 0)])))
    out.append(circle(250, 120, 70, fill=sphere(d, [(0, "#ffffff"), (0.5, "#fff4b0"), (1, "#e8c860")])))
    for x, y, r in ((230, 100, 10), (270, 140, 7), (262, 96, 5)):
        out.append(circle(x, y, r, fill="#e8d080", opacity=0.7))
    rnd = random.Random(8)
    for _ in range(20):
        out.append(circle(rnd.uniform(0, SW), rnd.uniform(0, 200), rnd.uniform(1, 2.4), fill="#ffffff",
                          opacity=round(rnd.uniform(0.4, 0.9), 2)))
    out += [bat(90, 90, 1.2), bat(150, 60, 0.8), bat(330, 210, 0.9)]
    # a bare tree
    out.append(path("M40 360C50 300 40 250 60 200M55 240C80 220 90 200 110 196M52 280C30 260 20 250 12 230", fill="none",
                    stroke="#1a0a2a", stroke_width=9, stroke_linecap="round"))
    out.append(path(f"M0 350Q100 320 200 345T{SW} 335V{SH}H0Z", fill=d.lin([(0, "#3a6a4a"), (1, "#0a2a1a")])))
    out.append(tombstone(d, 120, 370, 60, 90, -6))
    out.append(tombstone(d, 210, 362, 50, 74, 5))
    out.append(tombstone(d, 306, 372, 56, 84, 8))
    out.append(path(f"M0 400Q120 380 240 400T{SW} 396V{SH}H0Z", fill=d.lin([(0, "#2a5a3a"), (1, "#061a10")])))
    out += pumpkin(d, 70, 372, 30) + pumpkin(d, 262, 384, 22)
    out += ghost(d, 200, 230, 1.5)
    return out


THEMES = [
    ("sevenslots", paint_sevens, ("#ff5a3a", "#6a0018", "#2a0008")),
    ("empatslots", paint_seasons, ("#ffb0d0", "#8a3a7a", "#2a0a3a")),
    ("limaslots", paint_elements, ("#5a8aff", "#1a1a78", "#060620")),
    ("enamslots", paint_gems, ("#c04ad8", "#3a0a4a", "#0a020e")),
    ("tujuhslots", paint_seas, ("#5ad0f0", "#0a3a7a", "#020a2a")),
    ("delapanslots", paint_eights, ("#ff7a3a", "#8a0810", "#2a0004")),
    ("divavuvad", paint_windmill, ("#9ad8ff", "#2a7a3a", "#0a2a14")),
    ("rozevaduzo", paint_graveyard, ("#b86aff", "#3a1278", "#0a0420")),
]


# ---- lobby tiles -----------------------------------------------------------------------------------

TW, TH = 400, 500


def tile_frame(d, inner_items):
    """The tile's gold frame around its window, and the dark plate at the foot for the machine's name."""
    x, y, w, h, r = 8, 6, TW - 16, TH - 18, 30
    wx, wy, ww, wh, wr = x + 14, y + 14, w - 28, h - 28, r - 12
    d.add(rect(x + 4, y + 12, w - 8, h - 4, r, fill="#06010e", opacity=0.65, filter=d.blur(7, pad=0.08)))
    d.add(group(inner_items, clip_path=d.clip(rect(wx, wy, ww, wh, wr))))
    clip = d.clip(rect(wx, wy, ww, wh, wr))
    d.add(group([rect(wx - 10, wy - 10, ww + 20, wh + 20, wr + 10, fill="none", stroke="#000000", stroke_width=20,
                      opacity=0.5, filter=d.blur(8, pad=0.05)),
                 path(f"M{wx} {wy}H{wx + ww * 0.8}L{wx} {wy + wh * 0.45}Z",
                      fill=d.lin([(0, "#ffffff", 0.18), (1, "#ffffff", 0)], 0, 0, 1, 1))], clip_path=clip))
    d.add(*bevel_ring(d, rrect_d(x, y, w, h, r), rrect_d(wx, wy, ww, wh, wr), d.lin(GOLD_SOFT, 0, 0, 0.3, 1), depth=2))
    # the name plate
    px, py, pw, ph = x + 24, y + h - 96, w - 48, 70
    d.add(rect(px + 2, py + 6, pw, ph, 22, fill="#06010e", opacity=0.55, filter=d.blur(4)))
    d.add(*inset_field(d, px, py, pw, ph, 22, rim=5))
    for gx in (x + 10, x + w - 10):
        d.add(*gem(d, gx, y + 26, 7))


def machine_tile(name, painter):
    d = Doc(TW, TH)
    tile_frame(d, [group(painter(d), transform="translate(22 20)")])
    d.save(f"lobby/tile_{name}")


def coming_soon_tile():
    d = Doc(TW, TH)
    items = [rect(0, 0, TW, TH, fill=d.rad([(0, "#4a3a7a"), (0.6, "#241848"), (1, "#0a0618")], 0.5, 0.4, 0.8)),
             path(lattice(TW, TH, 34), stroke="#b8a8ff", stroke_width=1, opacity=0.1)]
    cx, cy = TW / 2, 210
    items.append(circle(cx, cy, 100, fill=d.rad([(0, "#b8a8ff", 0.3), (1, "#b8a8ff", 0)])))
    items += bevel_ring(d, circle_d(cx, cy, 74), circle_d(cx, cy, 60), d.lin([(0, "#e8e4ff"), (0.5, "#9a90c8"), (1, "#4a4070")]),
                        depth=2)
    items.append(circle(cx, cy, 60, fill=d.rad([(0, "#5a4a9a"), (1, "#1a1040")], 0.45, 0.35, 0.7)))
    # a padlock
    items.append(path(f"M{cx - 22} {cy - 4}v-14a22 22 0 0 1 44 0v14h-11v-14a11 11 0 0 0-22 0v14z", fill="#d8d0f0",
                      stroke="#2a2050", stroke_width=2))
    items.append(rect(cx - 32, cy - 6, 64, 48, 8, fill=d.lin([(0, "#ffffff"), (1, "#a8a0c8")]), stroke="#2a2050", stroke_width=2))
    items.append(path(f"M{cx} {cy + 8}a6 6 0 0 1 3 11l2 10h-10l2-10a6 6 0 0 1 3-11z", fill="#2a2050"))
    rnd = random.Random(4)
    for _ in range(16):
        items.append(sparkle(rnd.uniform(30, TW - 30), rnd.uniform(30, TH - 140), rnd.uniform(3, 8), 0.6))
    tile_frame(d, items)
    d.save("lobby/tile_coming_soon")


def tile_selected():
    """A glowing gold edge laid over the tile of the machine last played."""
    d = Doc(TW + 40, TH + 40)
    x, y, w, h, r = 28, 26, TW - 16, TH - 18, 30
    d.add(rect(x - 6, y - 6, w + 12, h + 12, r + 6, fill="none", stroke="#ffd040", stroke_width=16, opacity=0.75,
               filter=d.blur(8, pad=0.1)))
    d.add(rect(x - 2, y - 2, w + 4, h + 4, r + 2, fill="none", stroke="#fff6c0", stroke_width=4))
    d.save("lobby/tile_selected")


# ---- loading screens --------------------------------------------------------------------------------

def loading(name, painter, pal):
    glow, mid, deep = pal
    d = Doc(1920, 1080)
    d.add(rect(0, 0, 1920, 1080, fill=d.rad([(0, mid), (0.6, mix(mid, deep, 0.6)), (1, deep)], 960, 460, 1200, user=True)))
    d.add(light_rays(d, 960, 420, 1300, 28, 360, glow, 0.18, 3, soft=6))
    d.add(*bokeh(d, 1920, 1080, 36, [glow, "#fff2c0"], 9, rmin=10, rmax=60, omin=0.06, omax=0.2))
    # the theme's picture, large, fading into the backdrop at its edges
    k = 1.9
    ox, oy = 960 - SW * k / 2, 40
    fade = d.mask(rect(ox - 40, oy - 40, SW * k + 80, SH * k + 80, fill=d.rad([(0, "#ffffff"), (0.62, "#ffffff"), (0.86, "#000000")],
                                                                         0.5, 0.5, 0.5)))
    d.add(group(group(painter(d), transform=f"translate({f(ox)} {f(oy)}) scale({k})"), mask=fade))
    d.add(rect(0, 780, 1920, 300, fill=d.lin([(0, deep, 0), (0.5, deep, 0.75), (1, deep, 0.95)])))
    d.add(rect(0, 0, 1920, 1080, fill=d.rad([(0, "#000000", 0), (0.7, "#000000", 0), (1, "#000000", 0.55)],
                                              960, 540, 1150, user=True)))
    d.save(f"loading/{name}")


def progress_bar():
    d = Doc(1000, 64)
    d.add(rect(6, 10, 988, 54, 27, fill="#0a0214", opacity=0.5, filter=d.blur(3)))
    d.add(*inset_field(d, 2, 2, 996, 58, 29, rim=7))
    d.save("loading/progress_frame")
    d = Doc(978, 40)
    d.add(rect(0, 0, 978, 40, 20, fill=d.lin([(0, "#ff9a1a"), (0.5, "#ffd040"), (1, "#fff08a")], 0, 0, 1, 0)))
    d.add(rect(0, 20, 978, 20, 0, fill=d.lin([(0, "#a04a00", 0), (1, "#7a3000", 0.5)]),
               clip_path=d.clip(rect(0, 0, 978, 40, 20))))
    d.add(rect(10, 3, 958, 14, 7, fill=d.lin([(0, "#ffffff", 0.8), (1, "#ffffff", 0.1)])))
    stripes = "".join(f"M{x} 40L{x + 20} 0h14L{x + 14} 40z" for x in range(-20, 978, 40))
    d.add(path(stripes, fill="#ffffff", opacity=0.12, clip_path=d.clip(rect(0, 0, 978, 40, 20))))
    d.add(rect(0.6, 0.6, 976.8, 38.8, 19.4, fill="none", stroke="#7a3a00", stroke_width=1.2, opacity=0.7))
    d.save("loading/progress_fill")


# ---- lobby backdrop and bottom bar -------------------------------------------------------------------

def background():
    """The hall: a purple vault with gold arches and marquee lights over a polished floor."""
    d = Doc(1920, 1080)
    d.add(rect(0, 0, 1920, 1080, fill=d.rad([(0, "#7a34c8"), (0.35, "#44168a"), (0.7, "#1c0852"), (1, "#08042a")],
                                              960, 360, 1250, user=True)))
    d.add(light_rays(d, 960, -200, 1600, 22, 130, "#e6ccff", 0.15, 17, soft=10))
    # arches receding on both sides
    arches = []
    # the far arches first, so the near ones stand in front of them
    for i, (x, w, h, op) in enumerate(((330, 240, 640, 0.32), (1350, 240, 640, 0.32), (30, 300, 770, 0.55),
                                       (1590, 300, 770, 0.55))):
        top = 900 - h
        arch = f"M{x} 900V{top + w / 2}A{w / 2} {w / 2} 0 0 1 {x + w} {top + w / 2}V900"
        near = op > 0.5
        if near:
            # the wall round a near arch hides what stands behind it
            wall = (f"M{x - 40} 900V{top + w / 2}A{w / 2 + 40} {w / 2 + 40} 0 0 1 {x + w + 40} {top + w / 2}V900H{x + w}"
                    f"V{top + w / 2}A{w / 2} {w / 2} 0 0 0 {x} {top + w / 2}V900Z")
            arches.append(path(wall, fill=d.lin([(0, "#3a1480"), (1, "#14053a")])))
            arches.append(path(wall, fill="none", stroke="#ffd86a", stroke_width=2, opacity=0.3))
        arches.append(path(arch, fill="none", stroke="#ffd86a", stroke_width=10 if near else 6, opacity=op))
        arches.append(path(arch, fill=d.lin([(0, "#2a0a5a", 0.0), (1, "#0a0220", 0.5)]), opacity=1))
        for k in range(15):
            t = k / 14
            a = math.pi * (1 - t)
            bx = x + w / 2 + w / 2 * math.cos(a)
            by = top + w / 2 - w / 2 * math.sin(a)
            arches.append(circle(bx, by, 6, fill=d.rad([(0, "#ffffff"), (0.4, "#ffe27a"), (1, "#ff9a10", 0)]), opacity=op + 0.3))
    d.add(*arches)
    d.add(ellipse(960, 380, 760, 380, fill=d.rad([(0, "#ff9ad8", 0.22), (1, "#ff9ad8", 0)])))
    d.add(*bokeh(d, 1920, 1080, 46, ["#ffd86a", "#ff7ad0", "#7ab8ff", "#c69aff"], 23, rmin=14, rmax=70, omin=0.05, omax=0.2))
    d.add(*bokeh(d, 1920, 1080, 40, ["#fff0c0", "#ffc0f0"], 24, rmin=3, rmax=8, omin=0.3, omax=0.7))
    # the floor with the lights mirrored in it
    d.add(rect(0, 880, 1920, 200, fill=d.lin([(0, "#1a0640"), (1, "#05010f")])))
    d.add(rect(0, 876, 1920, 6, fill=d.lin(GOLD, 0, 0, 0, 1)))
    d.add(ellipse(960, 900, 900, 60, fill=d.rad([(0, "#c89aff", 0.3), (1, "#c89aff", 0)])))
    for x in range(0, 1920, 120):
        d.add(path(f"M{960 + (x - 960) * 0.3} 882L{x} 1080", stroke="#b89aff", stroke_width=1.2, opacity=0.12))
    d.add(rect(0, 0, 1920, 1080, fill=d.rad([(0, "#000000", 0), (0.65, "#000000", 0), (1, "#000010", 0.6)],
                                              960, 540, 1150, user=True)))
    d.save("lobby/background")


def bottom_bar():
    """The lobby's bottom bar: a purple console with a raised middle for the gifts."""
    d = Doc(1920, 220)
    body = d.lin([(0, "#3a137a"), (0.4, "#22094e"), (1, "#0d0326")])
    shape = "M0 60H620C660 60 670 16 720 16H1200C1250 16 1260 60 1300 60H1920V220H0Z"
    d.add(path(shape, fill="#000000", opacity=0.5, transform="translate(0 -6)", filter=d.blur(5, pad=0.05)))
    d.add(path(shape, fill=body))
    d.add(ellipse(960, 130, 920, 110, fill=d.rad([(0, "#8a4cff", 0.22), (1, "#8a4cff", 0)])))
    d.add(path("M0 66H622C664 66 676 22 722 22H1198C1244 22 1256 66 1298 66H1920V120H0Z",
               fill=d.lin([(0, "#ffffff", 0.14), (1, "#ffffff", 0)])))
    trim = "M0 60H620C660 60 670 16 720 16H1200C1250 16 1260 60 1300 60H1920"
    d.add(path(trim, fill="none", stroke="#2c1200", stroke_width=12))
    d.add(path(trim, fill="none", stroke=d.lin([(0, "#fff4b8"), (0.3, "#ffd24a"), (0.6, "#c98210"), (1, "#8a4c00")]),
               stroke_width=8))
    d.add(path(trim, fill="none", stroke="#fffbe0", stroke_width=1.4, opacity=0.8, transform="translate(0 -2)"))
    for gx in (720, 1200):
        d.add(*gem(d, gx, 17, 7))
    d.save("lobby/bottombar")


# ---- the present -----------------------------------------------------------------------------------

def present_parts(d, cx, base, w, h, lid_lift=0):
    """A gift box in red with a gold ribbon; the lid can be lifted."""
    red = d.lin([(0, "#ff5a6a"), (0.45, "#d8102a"), (1, "#6a0010")], 0, 0, 1, 1)
    redlid = d.lin([(0, "#ff8a8a"), (0.45, "#e8202a"), (1, "#7a0014")], 0, 0, 1, 1)
    gold = d.lin(GOLD, 0, 0, 1, 0)
    body_top = base - h * 0.72
    body = [rect(cx - w / 2, body_top, w, base - body_top, 8, fill=red, stroke="#3a0008", stroke_width=3),
            rect(cx - w / 2 + 4, body_top, w * 0.3, base - body_top - 4, 6, fill="#ffffff", opacity=0.12),
            rect(cx - w * 0.09, body_top, w * 0.18, base - body_top, fill=gold, stroke="#5a2a00", stroke_width=2),
            rect(cx - w / 2, body_top, w, 14, fill="#3a0008", opacity=0.35)]
    ly = body_top - h * 0.2 - lid_lift
    lid = [rect(cx - w * 0.56, ly, w * 1.12, h * 0.22, 8, fill=redlid, stroke="#3a0008", stroke_width=3),
           rect(cx - w * 0.1, ly, w * 0.2, h * 0.22, fill=gold, stroke="#5a2a00", stroke_width=2),
           rect(cx - w * 0.52, ly + 4, w * 1.04, h * 0.07, 4, fill="#ffffff", opacity=0.3)]
    # the bow on top of the lid
    bow = []
    for s in (-1, 1):
        bow.append(path(f"M{f(cx)} {f(ly)}C{f(cx + s * w * 0.1)} {f(ly - h * 0.4)} {f(cx + s * w * 0.48)} {f(ly - h * 0.36)} "
                        f"{f(cx + s * w * 0.36)} {f(ly - h * 0.08)}C{f(cx + s * w * 0.3)} {f(ly + h * 0.02)} {f(cx + s * w * 0.1)} "
                        f"{f(ly)} {f(cx)} {f(ly)}Z", fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#5a2a00", stroke_width=2.4))
        bow.append(path(f"M{f(cx + s * w * 0.05)} {f(ly - h * 0.06)}C{f(cx + s * w * 0.14)} {f(ly - h * 0.26)} "
                        f"{f(cx + s * w * 0.32)} {f(ly - h * 0.26)} {f(cx + s * w * 0.3)} {f(ly - h * 0.1)}",
                        fill="none", stroke="#fff6c0", stroke_width=2.2, opacity=0.7))
    bow.append(ellipse(cx, ly - h * 0.02, w * 0.09, h * 0.08, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#5a2a00",
                       stroke_width=2.2))
    return body, lid + bow


def present():
    w, h = 180, 200
    d = Doc(260, 260)
    d.add(ellipse(130, 246, 100, 12, fill=d.rad([(0, "#06010e", 0.6), (1, "#06010e", 0)])))
    body, lid = present_parts(d, 130, 244, w, h)
    d.add(*body, *lid)
    d.add(path(four_point_star_d(66, 96, 14, 2), fill="#ffffff"), path(four_point_star_d(206, 150, 10, 1.6), fill="#ffffff"))
    d.save("lobby/present")
    d = Doc(260, 260)
    d.add(ellipse(130, 246, 100, 12, fill=d.rad([(0, "#06010e", 0.6), (1, "#06010e", 0)])))
    body, _ = present_parts(d, 130, 244, w, h)
    d.add(ellipse(130, 100, 90, 30, fill=d.rad([(0, "#fff2b0", 0.9), (1, "#ffd040", 0)])))
    d.add(*body)
    d.save("lobby/present_box")
    d = Doc(260, 140)
    _, lid = present_parts(d, 130, 274, w, h)
    d.add(*lid)
    d.save("lobby/present_lid")


def present_bar():
    d = Doc(300, 44)
    d.add(rect(4, 6, 292, 38, 19, fill="#0a0214", opacity=0.5, filter=d.blur(2)))
    d.add(*inset_field(d, 2, 2, 296, 38, 19, rim=5))
    d.save("lobby/present_bar_frame")
    d = Doc(282, 24)
    d.add(rect(0, 0, 282, 24, 12, fill=d.lin([(0, "#12c84a"), (0.6, "#5af05a"), (1, "#c8ff6a")], 0, 0, 1, 0)))
    d.add(rect(6, 2, 270, 8, 4, fill=d.lin([(0, "#ffffff", 0.8), (1, "#ffffff", 0.1)])))
    d.add(rect(0.6, 0.6, 280.8, 22.8, 11.4, fill="none", stroke="#0a5a1a", stroke_width=1.2, opacity=0.7))
    d.save("lobby/present_bar_fill")


# ---- the bonus wheel ---------------------------------------------------------------------------------

WHEEL = 760
SECTORS = 15
# One colour per sector in prize order; the top prize (index 1) is gold, the next ones purple and blue.
SECTOR_COLOURS = ["#8a2ae0", "#ffc820", "#e0142a", "#1a8aff", "#22b84a", "#ff6a1a", "#e0142a", "#1a8aff",
                  "#22b84a", "#ff6a1a", "#c020a0", "#1a8aff", "#22b84a", "#ff6a1a", "#1a4ae0"]


def wheel():
    """The turning wheel: sector i is centred 24 i degrees clockwise from the top, so a turn of +24 i degrees
    (counter-clockwise) brings it under the pointer."""
    d = Doc(WHEEL, WHEEL)
    c, R = WHEEL / 2, 360
    d.add(circle(c, c + 6, R, fill="#06010e", opacity=0.6, filter=d.blur(6, pad=0.05)))
    d.add(circle(c, c, R, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00", stroke_width=2))
    r = R - 18
    for i, col in enumerate(SECTOR_COLOURS):
        a0, a1 = -90 + i * 24 - 12, -90 + i * 24 + 12
        p0, p1 = arc_point(c, c, r, a0), arc_point(c, c, r, a1)
        shape = f"M{c} {c}L{f(p0[0])} {f(p0[1])}A{r} {r} 0 0 1 {f(p1[0])} {f(p1[1])}Z"
        mid = -90 + i * 24
        gx1, gy1 = arc_point(c, c, r, mid)
        grad = d.lin([(0, shade(col, -0.45)), (0.55, col), (1, shade(col, 0.35))], c, c, gx1, gy1, user=True)
        d.add(path(shape, fill=grad))
        # a lighter inner band and a small star towards the rim
        q0, q1 = arc_point(c, c, r - 8, a0 + 1.5), arc_point(c, c, r - 8, a1 - 1.5)
        d.add(path(f"M{f(q0[0])} {f(q0[1])}A{r - 8} {r - 8} 0 0 1 {f(q1[0])} {f(q1[1])}", fill="none", stroke="#ffffff",
                   stroke_width=3, opacity=0.3))
        sx, sy = arc_point(c, c, r - 34, mid)
        d.add(polygon(star_points(sx, sy, 11, 4.6, rot=mid), fill="#ffffff", opacity=0.55 if i != 1 else 0.9))
        if i == 1:
            d.add(path(shape, fill=d.rad([(0, "#ffffff", 0), (0.6, "#ffffff", 0), (1, "#ffffff", 0.35)], c, c, r, user=True)))
    # dividers with a gold pin at the rim
    divs = []
    for i in range(SECTORS):
        a = -90 + i * 24 + 12
        p0, p1 = arc_point(c, c, 70, a), arc_point(c, c, r, a)
        divs.append(f"M{f(p0[0])} {f(p0[1])}L{f(p1[0])} {f(p1[1])}")
    d.add(path("".join(divs), stroke="#3a1a00", stroke_width=7))
    d.add(path("".join(divs), stroke=d.lin(GOLD, 0, 0, 1, 1), stroke_width=4))
    for i in range(SECTORS):
        px, py = arc_point(c, c, r - 4, -90 + i * 24 + 12)
        d.add(circle(px, py, 7, fill=d.rad([(0, "#ffffff"), (0.5, "#ffd84a"), (1, "#8a4a00")], 0.35, 0.3, 0.7),
                     stroke="#3a1a00", stroke_width=1.4))
    d.add(circle(c, c, r, fill="none", stroke="#3a1a00", stroke_width=3))
    d.add(circle(c, c, r, fill=d.rad([(0, "#ffffff", 0), (0.8, "#ffffff", 0), (1, "#000000", 0.25)])))
    d.save("lobby/wheel")


def wheel_frame():
    """The stationary ring of lamps round the wheel."""
    d = Doc(900, 900)
    c = 450
    d.add(circle(c, c + 10, 408, fill="none", stroke="#06010e", stroke_width=70, opacity=0.6, filter=d.blur(10, pad=0.05)))
    d.add(*bevel_ring(d, circle_d(c, c, 440), circle_d(c, c, 372), d.lin([(0, "#7a34c8"), (0.5, "#3a0e7a"), (1, "#1a0440")],
                                                                         0, 0, 0.3, 1), depth=3, soft=2))
    d.add(*bevel_ring(d, circle_d(c, c, 440), circle_d(c, c, 426), d.lin(GOLD_SOFT, 0, 0, 0.4, 1), depth=1.4, soft=0.8))
    d.add(*bevel_ring(d, circle_d(c, c, 386), circle_d(c, c, 372), d.lin(GOLD_SOFT, 0, 0, 0.4, 1), depth=1.4, soft=0.8))
    for i in range(30):
        x, y = arc_point(c, c, 406, i * 12)
        lit = i % 2 == 0
        d.add(circle(x, y, 13, fill=d.rad([(0, "#fff2b0", 0.7 if lit else 0.3), (1, "#ffb020", 0)])))
        d.add(circle(x, y, 7.5, fill=d.rad([(0, "#ffffff"), (0.45, "#ffe27a" if lit else "#e0b080"), (1, "#ff9a10" if lit else "#8a5a30")],
                                           0.4, 0.35, 0.7), stroke="#3a1a00", stroke_width=1.2))
    d.save("lobby/wheel_frame")


def wheel_pointer():
    """The pointer over the top of the wheel; its tip is at the bottom centre."""
    d = Doc(120, 160)
    shape = "M60 156L18 60A44 44 0 1 1 102 60Z"
    d.add(path(shape, fill="#06010e", opacity=0.5, transform="translate(3 6)", filter=d.blur(4)))
    d.add(path(shape, fill=d.lin(GOLD, 0.1, 0, 0.9, 1), stroke="#3a1a00", stroke_width=2.4, stroke_linejoin="round"))
    d.add(path("M60 146L26 64A36 36 0 1 1 94 64Z", fill="none", stroke="#fff6c0", stroke_width=1.6, opacity=0.6))
    d.add(*gem(d, 60, 44, 20))
    d.save("lobby/wheel_pointer")


def wheel_hub():
    """The gold cap in the middle of the wheel (turns with it)."""
    d = Doc(200, 200)
    c = 100
    d.add(circle(c + 2, c + 5, 90, fill="#06010e", opacity=0.5, filter=d.blur(4)))
    d.add(*bevel_ring(d, circle_d(c, c, 92), circle_d(c, c, 70), d.lin(GOLD_SOFT, 0, 0, 0.4, 1), depth=2.4))
    d.add(circle(c, c, 70, fill=d.rad([(0, "#9a5aff"), (0.6, "#4a1a9a"), (1, "#1a0640")], 0.42, 0.35, 0.7)))
    d.add(polygon(star_points(c, c + 2, 50, 21), fill="#3a1a00", stroke="#3a1a00", stroke_width=4, stroke_linejoin="round"))
    d.add(faceted_star(c, c + 2, 50, 21, "#c07606", "#fff4b4"))
    d.add(ellipse(c - 24, c - 36, 26, 10, fill="#ffffff", opacity=0.4, transform=f"rotate(-30 {c - 24} {c - 36})"))
    d.save("lobby/wheel_hub")


def day_marker(lit):
    """One of the seven day markers under the wheel; the multiplier is written on it."""
    d = Doc(96, 96)
    c = 48
    if lit:
        d.add(circle(c, c, 48, fill=d.rad([(0, "#ffe27a", 0.8), (1, "#ffb020", 0)])))
    d.add(*bevel_ring(d, circle_d(c, c, 38), circle_d(c, c, 30),
                      d.lin(GOLD_SOFT if lit else [(0, "#c8c0d8"), (1, "#5a5070")], 0, 0, 0.4, 1), depth=1.6))
    face = [(0, "#ffd0a0"), (0.45, "#ff6a1a"), (1, "#8a1a00")] if lit else [(0, "#6a5a9a"), (1, "#1a1040")]
    d.add(circle(c, c, 30, fill=d.rad(face, 0.42, 0.35, 0.7)))
    d.add(ellipse(c - 10, c - 14, 12, 6, fill="#ffffff", opacity=0.45 if lit else 0.2, transform=f"rotate(-30 {c - 10} {c - 14})"))
    d.save(f"lobby/wheel_day_{'on' if lit else 'off'}")


def wheel_button():
    """The lobby's wheel button: a small wheel in a gold ring; the countdown board sits under it."""
    d = Doc(180, 180)
    c = 90
    d.add(circle(c + 2, c + 5, 80, fill="#06010e", opacity=0.5, filter=d.blur(4)))
    d.add(circle(c, c, 82, fill=d.lin(GOLD, 0.1, 0, 0.9, 1), stroke="#3a1a00", stroke_width=2))
    r = 70
    for i, col in enumerate(SECTOR_COLOURS[:12]):
        a0, a1 = -90 + i * 30 - 15, -90 + i * 30 + 15
        p0, p1 = arc_point(c, c, r, a0), arc_point(c, c, r, a1)
        d.add(path(f"M{c} {c}L{f(p0[0])} {f(p0[1])}A{r} {r} 0 0 1 {f(p1[0])} {f(p1[1])}Z", fill=col, stroke="#3a1a00",
                   stroke_width=1.2))
    d.add(circle(c, c, r, fill=d.rad([(0, "#ffffff", 0.35), (0.5, "#ffffff", 0), (1, "#000000", 0.3)], 0.4, 0.3, 0.8)))
    d.add(circle(c, c, 20, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00", stroke_width=1.6))
    d.add(polygon(star_points(c, c + 1, 13, 5.5), fill="#fff4b4"))
    d.add(path("M90 4L78 26H102Z", fill="#e0142a", stroke="#3a0008", stroke_width=1.6))
    d.save("lobby/button_wheel")
    d = Doc(150, 64)
    d.add(path("M10 32L30 6H120L140 32L120 58H30Z", fill=d.lin([(0, "#ff7a6a"), (0.4, "#e8102a"), (1, "#7a0014")]),
               stroke="#3a0006", stroke_width=2, stroke_linejoin="round", filter=d.drop_shadow(1, 3, 2, 0.5)))
    d.add(path("M30 10H120L134 28H16Z", fill="#ffffff", opacity=0.25))
    d.save("lobby/spin_it")
    d = Doc(220, 60)
    d.add(rect(4, 6, 212, 52, 26, fill="#0a0214", opacity=0.5, filter=d.blur(2)))
    d.add(*inset_field(d, 2, 2, 216, 54, 26, rim=5))
    d.save("lobby/timer_board")


def wheel_board():
    """The plate under the wheel that holds the seven day markers."""
    d = Doc(860, 150)
    d.add(*ornate_panel(d, 8, 6, 844, 130, 60, [(0, "#5a2aa8"), (0.6, "#2e0e66"), (1, "#16053a")], frame=14, gems=False))
    for gx in (30, 830):
        d.add(*gem(d, gx, 71, 8))
    d.save("lobby/wheel_board")


# ---- daily reward tiles --------------------------------------------------------------------------------

def day_tile(state):
    """A day of the daily reward: the day and the amount are written on it, a little coin heap in the middle."""
    d = Doc(200, 250)
    x, y, w, h, r = 8, 6, 184, 230, 22
    field = {"normal": [(0, "#7a44d0"), (0.6, "#42168a"), (1, "#1e0650")],
             "today": [(0, "#ffe27a"), (0.45, "#f08a1a"), (1, "#8a2a00")],
             "collected": [(0, "#5a5078"), (0.6, "#2e2848"), (1, "#14102a")]}[state]
    rim = GOLD_SOFT if state != "collected" else [(0, "#d8d0e8"), (0.5, "#8a80a8"), (1, "#3a3458")]
    d.add(rect(x + 3, y + 8, w - 6, h - 2, r, fill="#06010e", opacity=0.6, filter=d.blur(5, pad=0.08)))
    if state == "today":
        d.add(rect(x - 6, y - 6, w + 12, h + 12, r + 6, fill="none", stroke="#ffe27a", stroke_width=10, opacity=0.7,
                   filter=d.blur(5, pad=0.1)))
    d.add(*bevel_ring(d, rrect_d(x, y, w, h, r), rrect_d(x + 9, y + 9, w - 18, h - 18, r - 9), d.lin(rim, 0, 0, 0.3, 1),
                      depth=1.4, soft=0.8))
    d.add(rect(x + 9, y + 9, w - 18, h - 18, r - 9, fill=d.rad(field, 0.5, 0.35, 0.8)))
    # a ribbon band at the top for the day's name
    d.add(rect(x + 9, y + 22, w - 18, 36, fill=d.lin([(0, "#000000", 0.35), (1, "#000000", 0.15)])))
    d.add(path(f"M{x + 9} {y + 22}H{x + w - 9}M{x + 9} {y + 58}H{x + w - 9}", stroke="#ffd86a", stroke_width=1.4, opacity=0.6))
    coins = []
    for cx, cy, rr in ((78, 142, 26), (122, 146, 24), (100, 124, 28)):
        coins.append(group(coin_face(d, 0, 0, rr), transform=f"translate({cx} {cy})"))
    g = group(coins, opacity=0.45 if state == "collected" else 1)
    d.add(g)
    # the strip for the amount
    d.add(*inset_field(d, x + 18, y + 170, w - 36, 44, 14, rim=4))
    d.save(f"lobby/day_{state}")


def day_check():
    """The tick laid over a collected day."""
    d = Doc(96, 96)
    tick = "M18 50L38 70L78 26"
    d.add(circle(48, 48, 40, fill=d.rad([(0, "#5aff7a"), (0.6, "#1ab03a"), (1, "#0a5a1a")], 0.4, 0.35, 0.7),
                 stroke="#ffffff", stroke_width=4, filter=d.drop_shadow(1, 3, 2.5, 0.5)))
    d.add(path(tick, fill="none", stroke="#0a4a14", stroke_width=14, stroke_linecap="round", stroke_linejoin="round",
               transform="translate(1 2)", opacity=0.5))
    d.add(path(tick, fill="none", stroke="#ffffff", stroke_width=11, stroke_linecap="round", stroke_linejoin="round"))
    d.save("lobby/day_check")


if __name__ == "__main__":
    for name, painter, pal in THEMES:
        machine_tile(name, painter)
        loading(name, painter, pal)
    coming_soon_tile()
    tile_selected()
    progress_bar()
    background()
    bottom_bar()
    present()
    present_bar()
    wheel()
    wheel_frame()
    wheel_pointer()
    wheel_hub()
    day_marker(True)
    day_marker(False)
    wheel_button()
    wheel_board()
    for st in ("normal", "today", "collected"):
        day_tile(st)
    day_check()
