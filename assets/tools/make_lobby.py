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


if __name__ == "__main__":
    for name, painter, pal in THEMES:
        machine_tile(name, painter)
        loading(name, painter, pal)
    coming_soon_tile()
    tile_selected()
    progress_bar()
