"""Writes the Lucky Eight machine's sprites into assets/delapanslots/. Run: python3 make_delapanslots.py

Red lacquer and gold: coins with a square hole, lotus, fans, firecrackers, knots, lanterns, koi, gold
ingots and a golden eight; a jade disc with a pearl is the wild and a red envelope the scatter.
"""
import math
import random

import machine_kit as kit
import make_lines
from svgkit import Doc, GOLD, GOLD_SOFT, rect, circle, ellipse, path, polygon, group, star_points, arc_point, mix, shade, f
from make_shared import four_point_star_d, light_rays, bokeh
from machine_kit import symbol_doc, spec, add_spec_gradient, sphere, tone, sparkles, Bulbs, bulb_defs

FOLDER = "delapanslots"
RED = [(0, "#ff9a8a"), (0.3, "#ee1a22"), (0.75, "#a0000e"), (1, "#4a0006")]
EDGE = "#3a0800"


def finish(d, name, items, shadow=(3, 5, 3.5, 0.55)):
    kit.finish(d, FOLDER, name, items, shadow)


def gold(d, x2=0.3, y2=1):
    return d.lin(GOLD, 0, 0, x2, y2)


def cloud_d(x, y, k=1.0):
    """An auspicious cloud curl: three scallops over a flat foot, about 70 wide at k = 1."""
    def P(a, b):
        return f"{f(x + a * k)} {f(y + b * k)}"
    return (f"M{P(-34, 10)}C{P(-44, 10)} {P(-44, -6)} {P(-30, -6)}C{P(-30, -20)} {P(-10, -22)} {P(-6, -10)}"
            f"C{P(-2, -26)} {P(24, -26)} {P(22, -8)}C{P(36, -12)} {P(44, 4)} {P(32, 10)}Z")


# ---- ordinary symbols ----------------------------------------------------------------------------------------

def coin_with_hole(d, cx, cy, r, k=1.0):
    rim = d.lin([(0, "#fff4b0"), (0.3, "#ffd04a"), (0.62, "#d38a10"), (1, "#7c4300")], 0.15, 0.08, 0.85, 0.95)
    face = d.rad([(0, "#fff0a0"), (0.5, "#f4b830"), (1, "#b87008")], 0.38, 0.32, 0.75)
    h = r * 0.3
    items = [circle(cx, cy, r, fill=rim, stroke=EDGE, stroke_width=3 * k),
             circle(cx, cy, r * 0.84, fill=face, stroke="#8a4a00", stroke_width=2 * k),
             rect(cx - h - 7 * k, cy - h - 7 * k, 2 * h + 14 * k, 2 * h + 14 * k, 3 * k, fill="none", stroke="#8a4a00",
                  stroke_width=3 * k, opacity=0.8),
             rect(cx - h, cy - h, 2 * h, 2 * h, 2 * k, fill="#5a0a06", stroke=EDGE, stroke_width=2.5 * k),
             rect(cx - h + 3 * k, cy - h + 3 * k, 2 * h - 6 * k, 4 * k, fill="#ff6a4a", opacity=0.5)]
    # four raised studs between the hole and the rim stand in for the cast characters
    for a in (0, 90, 180, 270):
        x, y = arc_point(cx, cy, r * 0.6, a - 90)
        items.append(rect(x - 8 * k, y - 8 * k, 16 * k, 16 * k, 3 * k, fill=d.lin(GOLD_SOFT, 0, 0, 1, 1), stroke="#8a4a00",
                          stroke_width=1.5 * k, transform=f"rotate(45 {f(x)} {f(y)})"))
    items.append(circle(cx, cy, r * 0.84, fill="none", stroke="#fff6c0", stroke_width=1.5 * k, opacity=0.5))
    items.append(spec(cx - r * 0.4, cy - r * 0.45, r * 0.32, r * 0.14, -35, 0.8))
    return items


def coin():
    d = symbol_doc()
    add_spec_gradient(d)
    finish(d, "coin", coin_with_hole(d, 115, 100, 84))


def lotus():
    d = symbol_doc()
    add_spec_gradient(d)
    items = [ellipse(115, 160, 96, 22, fill=d.lin([(0, "#7ae06a"), (0.5, "#2a9a3a"), (1, "#0e4a1a")]), stroke="#0a3010",
                     stroke_width=3)]
    items.append(path("M40 160Q115 140 190 160", fill="none", stroke="#b8ff9a", stroke_width=2, opacity=0.5))
    petal = [(0, "#fff4f8"), (0.45, "#ff9ac8"), (1, "#c02a70")]
    # back petals first, the middle petal last
    for angle, length, width in ((-70, 100, 34), (70, 100, 34), (-44, 112, 36), (44, 112, 36), (-20, 120, 36),
                                 (20, 120, 36), (0, 126, 38)):
        L, W = length, width
        shape = f"M0 0C{f(-W)} {f(-L * 0.35)} {f(-W * 0.5)} {f(-L * 0.85)} 0 {f(-L)}C{f(W * 0.5)} {f(-L * 0.85)} {f(W)} {f(-L * 0.35)} 0 0Z"
        items.append(group([path(shape, fill=d.lin(petal, 0, 1, 0, 0), stroke="#7a0a40", stroke_width=2.5,
                                 stroke_linejoin="round"),
                            path(f"M0 -8Q{f(-W * 0.1)} {f(-L * 0.5)} 0 {f(-L * 0.9)}", fill="none", stroke="#ffffff",
                                 stroke_width=2, opacity=0.55)],
                           transform=f"translate(115 160) rotate({angle})"))
    items.append(ellipse(115, 150, 22, 10, fill=d.rad([(0, "#fff6a0"), (1, "#e0a010")]), stroke="#8a5000", stroke_width=2))
    for i in range(7):
        x = 100 + i * 5
        items.append(circle(x, 146 - (3 if i % 2 else 0), 2.2, fill="#fff8d0"))
    finish(d, "lotus", items)


def fan():
    d = symbol_doc()
    cx, cy = 115, 176
    items = []
    silk = d.rad([(0, "#ffd0a0"), (0.45, "#f03a2a"), (1, "#8a0010")], cx, cy, 160, user=True)
    outer, inner = 150, 44
    a0, a1 = 200, 340
    p1, p2 = arc_point(cx, cy, outer, a0), arc_point(cx, cy, outer, a1)
    q1, q2 = arc_point(cx, cy, inner, a1), arc_point(cx, cy, inner, a0)
    leaf_d = (f"M{f(p1[0])} {f(p1[1])}A{outer} {outer} 0 0 1 {f(p2[0])} {f(p2[1])}L{f(q1[0])} {f(q1[1])}"
              f"A{inner} {inner} 0 0 0 {f(q2[0])} {f(q2[1])}Z")
    items.append(path(leaf_d, fill=silk, stroke=EDGE, stroke_width=3.5, stroke_linejoin="round"))
    # pleats: alternate panels catch the light
    folds = []
    n = 14
    for i in range(n):
        if i % 2:
            continue
        b0 = a0 + (a1 - a0) * i / n
        b1 = a0 + (a1 - a0) * (i + 1) / n
        o0, o1 = arc_point(cx, cy, outer - 2, b0), arc_point(cx, cy, outer - 2, b1)
        i1, i0 = arc_point(cx, cy, inner + 2, b1), arc_point(cx, cy, inner + 2, b0)
        folds.append(f"M{f(o0[0])} {f(o0[1])}L{f(o1[0])} {f(o1[1])}L{f(i1[0])} {f(i1[1])}L{f(i0[0])} {f(i0[1])}Z")
    items.append(path("".join(folds), fill="#ffffff", opacity=0.12))
    ribs = "".join(f"M{f(cx)} {f(cy)}L{f(arc_point(cx, cy, outer, a0 + (a1 - a0) * i / n)[0])} "
                   f"{f(arc_point(cx, cy, outer, a0 + (a1 - a0) * i / n)[1])}" for i in range(n + 1))
    items.append(path(ribs, stroke="#5a0a00", stroke_width=1.5, opacity=0.5))
    # gold border bands and a painted plum branch
    for r, w in ((outer - 8, 5), (inner + 14, 4)):
        s1, s2 = arc_point(cx, cy, r, a0 + 2), arc_point(cx, cy, r, a1 - 2)
        items.append(path(f"M{f(s1[0])} {f(s1[1])}A{r} {r} 0 0 1 {f(s2[0])} {f(s2[1])}", fill="none",
                          stroke=gold(d, 1, 0), stroke_width=w))
    items.append(path("M62 108Q100 76 150 80Q170 82 180 70", fill="none", stroke="#3a1006", stroke_width=4,
                      stroke_linecap="round"))
    for x, y in ((92, 86), (128, 78), (160, 78), (112, 96)):
        for a in range(0, 360, 72):
            px, py = arc_point(x, y, 6, a)
            items.append(circle(px, py, 5, fill="#fff0f4"))
        items.append(circle(x, y, 3, fill="#ffd040"))
    items.append(circle(cx, cy, 12, fill=gold(d, 1, 1), stroke=EDGE, stroke_width=3))
    items.append(circle(cx - 3, cy - 4, 3, fill="#ffffff", opacity=0.8))
    # tassel
    items.append(path(f"M{cx} {cy + 10}Q{cx + 6} {cy + 18} {cx + 2} 196", fill="none", stroke="#e0102a", stroke_width=5,
                      stroke_linecap="round"))
    finish(d, "fan", [group(items, transform="translate(0 -4)")])


def firecracker():
    d = symbol_doc()
    add_spec_gradient(d)
    body = d.lin([(0, "#6a0008"), (0.25, "#e01a22"), (0.45, "#ff8a7a"), (0.6, "#e01a22"), (1, "#5a0006")], 0, 0, 1, 0)
    items = [path("M115 46C118 30 132 20 146 22", fill="none", stroke="#3a2a10", stroke_width=4, stroke_linecap="round")]
    items.append(circle(148, 22, 14, fill=d.rad([(0, "#ffffff"), (0.3, "#fff07a"), (0.7, "#ff8a00", 0.6), (1, "#ff5000", 0)])))
    items += sparkles(148, 22, ((0, 0, 15), (-14, -8, 6), (12, 10, 6)))
    for x, y, rot in ((70, 62, -14), (160, 62, 14), (115, 52, 0)):
        items.append(group([rect(-26, 0, 52, 132, 8, fill=body, stroke=EDGE, stroke_width=3),
                            rect(-28, 6, 56, 14, 4, fill=gold(d, 1, 0), stroke=EDGE, stroke_width=2),
                            rect(-28, 112, 56, 14, 4, fill=gold(d, 1, 0), stroke=EDGE, stroke_width=2),
                            rect(-18, 40, 36, 36, 4, fill="#ffe070", stroke="#8a4a00", stroke_width=2,
                                 transform="rotate(45 0 58)"),
                            rect(-10, 48, 20, 20, 2, fill="#e01a22", transform="rotate(45 0 58)"),
                            rect(-20, 24, 7, 84, 3.5, fill="#ffffff", opacity=0.35)],
                           transform=f"translate({x} {y}) rotate({rot})"))
    items.append(rect(36, 150, 158, 18, 8, fill=gold(d), stroke=EDGE, stroke_width=3))
    finish(d, "firecracker", items)


def knot():
    d = symbol_doc()
    cx, cy = 115, 84
    cord = d.lin([(0, "#ff7a6a"), (0.5, "#e0101e"), (1, "#7a0010")], 0, 0, 1, 1)
    items = []
    # loops at the four corners of the woven diamond
    for a in (0, 90, 180, 270):
        x, y = arc_point(cx, cy, 62, a - 90)
        items.append(circle(x, y, 17, fill="none", stroke=EDGE, stroke_width=13))
        items.append(circle(x, y, 17, fill="none", stroke=cord, stroke_width=8))
    items.append(rect(cx - 44, cy - 44, 88, 88, 10, fill=EDGE, transform=f"rotate(45 {cx} {cy})"))
    items.append(rect(cx - 40, cy - 40, 80, 80, 8, fill=d.lin(RED, 0, 0, 1, 1), transform=f"rotate(45 {cx} {cy})"))
    weave = []
    for i in range(-3, 4):
        o = i * 11
        weave.append(f"M{f(cx - 40 + 0)} {f(cy + o)}")
    lines = "".join(f"M{f(cx + o - 28)} {f(cy - o - 28)}L{f(cx + o + 28)} {f(cy - o + 28)}" for o in (-22, -11, 0, 11, 22))
    lines += "".join(f"M{f(cx + o - 28)} {f(cy + o + 28)}L{f(cx + o + 28)} {f(cy + o - 28)}" for o in (-22, -11, 0, 11, 22))
    clip_free = group(path(lines, stroke="#ffb0a0", stroke_width=2.2, opacity=0.55),
                      transform=f"translate({cx} {cy}) scale(0.72) translate({-cx} {-cy})")
    items.append(clip_free)
    items.append(circle(cx, cy - 80, 9, fill=gold(d, 1, 1), stroke=EDGE, stroke_width=2.5))
    items.append(rect(cx - 10, cy + 60, 20, 16, 5, fill=gold(d, 1, 0), stroke=EDGE, stroke_width=2.5))
    items.append(circle(cx, cy + 86, 11, fill=d.rad([(0, "#c8ffd0"), (0.5, "#2ab04a"), (1, "#0a4a1a")]), stroke=EDGE,
                        stroke_width=2.5))
    tassel = "".join(f"M{f(cx + t)} 100C{f(cx + t * 1.2)} 140 {f(cx + t * 1.6)} 170 {f(cx + t * 1.9)} 194"
                     for t in range(-10, 11, 4))
    items.append(path(f"M{cx - 14} 98H{cx + 14}L{cx + 22} 194H{cx - 22}Z", fill="#a0000e", stroke=EDGE, stroke_width=2.5,
                      transform="translate(0 0)"))
    items.append(path(tassel.replace("100C", "104C"), stroke="#ff6a5a", stroke_width=1.5, opacity=0.7))
    items.append(rect(cx - 16, 96, 32, 12, 4, fill=gold(d, 1, 0), stroke=EDGE, stroke_width=2.5))
    finish(d, "knot", [group(items, transform="translate(0 2)")])


def lantern_body(d, cx, cy, rx, ry, k=1.0):
    red = d.rad([(0, "#ffd0a0"), (0.35, "#ff3a2a"), (0.8, "#a8000e"), (1, "#4a0006")], 0.4, 0.4, 0.7)
    items = [path(f"M{f(cx)} {f(cy - ry - 30 * k)}V{f(cy - ry)}", stroke="#3a1006", stroke_width=3 * k),
             ellipse(cx, cy, rx, ry, fill=red, stroke=EDGE, stroke_width=3 * k)]
    ribs = []
    for t in (-0.66, -0.33, 0, 0.33, 0.66):
        ribs.append(f"M{f(cx + rx * t * 0.2)} {f(cy - ry)}C{f(cx + rx * t * 1.35)} {f(cy - ry * 0.6)} "
                    f"{f(cx + rx * t * 1.35)} {f(cy + ry * 0.6)} {f(cx + rx * t * 0.2)} {f(cy + ry)}")
    items.append(path("".join(ribs), fill="none", stroke="#7a0010", stroke_width=2 * k, opacity=0.7))
    items.append(ellipse(cx, cy, rx * 0.55, ry * 0.62, fill=d.rad([(0, "#fff6a0", 0.7), (1, "#ffb030", 0)])))
    cap = d.lin(GOLD, 0, 0, 1, 0)
    for y, w in ((cy - ry, rx * 0.62), (cy + ry, rx * 0.62)):
        items.append(rect(cx - w, y - 9 * k, 2 * w, 18 * k, 5 * k, fill=cap, stroke=EDGE, stroke_width=2.5 * k))
    tassel = "".join(f"M{f(cx + t * k)} {f(cy + ry + 9 * k)}L{f(cx + t * 1.4 * k)} {f(cy + ry + 44 * k)}"
                     for t in range(-8, 9, 4))
    items.append(path(tassel, stroke="#ffcc3a", stroke_width=3 * k, stroke_linecap="round"))
    items.append(ellipse(cx - rx * 0.45, cy - ry * 0.35, rx * 0.16, ry * 0.3, fill="#ffffff", opacity=0.35,
                         transform=f"rotate(20 {f(cx - rx * 0.45)} {f(cy - ry * 0.35)})"))
    return items


def lantern():
    d = symbol_doc()
    finish(d, "lantern", lantern_body(d, 115, 96, 82, 58))


def koi_body(d, k=1.0):
    """A koi curling to the left, white with orange and red patches, drawn about the origin."""
    body = "M-78 6C-70 -30 -20 -52 30 -44C58 -40 76 -26 84 -8C66 -2 44 10 20 18C-14 30 -50 34 -78 6Z"
    tail = "M78 -14C96 -38 118 -46 128 -40C118 -22 118 -6 128 12C112 14 94 6 80 -2Z"
    fins = ["M-10 20C-6 44 14 58 30 56C24 40 18 30 10 16Z", "M0 -44C14 -70 40 -74 52 -66C40 -56 34 -48 30 -40Z"]
    white = d.lin([(0, "#ffffff"), (0.6, "#f4ece4"), (1, "#c8b8a8")], 0, 0, 0, 1)
    orange = d.lin([(0, "#ffb04a"), (0.5, "#ff5a10"), (1, "#c02a00")], 0, 0, 1, 1)
    fin = d.lin([(0, "#ffd0a0", 0.95), (1, "#ff6a20", 0.75)], 0, 0, 1, 1)
    items = [path(tail, fill=fin, stroke="#6a1a00", stroke_width=2.5),
             path("M86 -12L122 -36M88 -6L124 -12M86 0L120 10", stroke="#c04a10", stroke_width=1.5, opacity=0.6)]
    items += [path(p, fill=fin, stroke="#6a1a00", stroke_width=2.5) for p in fins]
    items.append(path(body, fill=white, stroke="#4a1a06", stroke_width=3))
    items.append(path("M-40 -30C-20 -44 20 -48 42 -36C40 -18 16 -6 -6 -12C-22 -16 -34 -20 -40 -30Z", fill=orange))
    items.append(path("M34 -2C50 -8 66 -14 78 -10C70 4 50 12 34 14Z", fill=orange))
    items.append(path("M-66 0C-58 -16 -46 -22 -36 -18C-40 -6 -52 4 -66 0Z", fill="#e0101e"))
    scales = "".join(f"M{x} {y}a7 7 0 0 1 10 0" for x in range(-30, 60, 14) for y in (-18, -4, 10) if x + y < 60)
    items.append(path(scales, fill="none", stroke="#8a4a20", stroke_width=1.2, opacity=0.35))
    items.append(circle(-60, -8, 5, fill="#1a0a06"))
    items.append(circle(-61.5, -9.5, 1.6, fill="#ffffff"))
    items.append(path("M-78 6C-84 14 -92 16 -98 14M-76 8C-82 20 -88 26 -94 28", fill="none", stroke="#6a2a10",
                      stroke_width=2, stroke_linecap="round"))
    items.append(path("M-50 -30C-20 -46 20 -48 40 -40", fill="none", stroke="#ffffff", stroke_width=3, opacity=0.7,
                      stroke_linecap="round"))
    return group(items, transform=f"scale({f(k)})")


def koi():
    d = symbol_doc()
    items = [ellipse(115, 150, 92, 24, fill=d.rad([(0, "#7ad8ff", 0.6), (1, "#1a6ac0", 0)]))]
    ripples = "M40 152Q115 134 190 152M60 164Q115 150 170 164"
    items.append(path(ripples, fill="none", stroke="#c8f0ff", stroke_width=2, opacity=0.6))
    items.append(group(koi_body(d, 1.0), transform="translate(112 96) rotate(-12)"))
    finish(d, "koi", items)


def ingot_shape(d, cx, cy, k=1.0):
    def P(x, y):
        return f"{f(cx + x * k)} {f(cy + y * k)}"
    body = f"M{P(-96, -26)}C{P(-80, -10)} {P(-60, -6)} {P(-50, -8)}L{P(50, -8)}C{P(60, -6)} {P(80, -10)} {P(96, -26)}" \
           f"C{P(96, 10)} {P(70, 44)} {P(0, 46)}C{P(-70, 44)} {P(-96, 10)} {P(-96, -26)}Z"
    dome = f"M{P(-52, -8)}C{P(-48, -46)} {P(48, -46)} {P(52, -8)}Z"
    items = [path(body, fill=d.lin(GOLD, 0, 0, 0.2, 1), stroke=EDGE, stroke_width=3.5 * k, stroke_linejoin="round"),
             path(f"M{P(-84, -14)}C{P(-70, 0)} {P(-56, 4)} {P(-48, 2)}M{P(84, -14)}C{P(70, 0)} {P(56, 4)} {P(48, 2)}",
                  fill="none", stroke="#fff6c0", stroke_width=3 * k, opacity=0.7, stroke_linecap="round"),
             path(dome, fill=d.rad([(0, "#fffbe0"), (0.4, "#ffd24a"), (1, "#b06a00")], 0.4, 0.25, 0.8), stroke=EDGE,
                  stroke_width=3 * k),
             ellipse(cx - 14 * k, cy - 28 * k, 14 * k, 6 * k, fill="#ffffff", opacity=0.65),
             path(f"M{P(-70, 20)}C{P(-30, 36)} {P(30, 36)} {P(70, 20)}", fill="none", stroke="#8a4a00",
                  stroke_width=2 * k, opacity=0.6)]
    return items


def ingot():
    d = symbol_doc()
    items = [ellipse(115, 104, 104, 70, fill=d.rad([(0, "#fff0a0", 0.7), (0.5, "#ffb020", 0.25), (1, "#ff8000", 0)]))]
    items += ingot_shape(d, 115, 112, 1.0)
    items += sparkles(115, 100, ((-70, -40, 12), (78, -34, 9), (60, 40, 7)))
    finish(d, "ingot", items)


def eight_rings(cx, cy, k=1.0):
    """The numeral eight as two stacked rings (top smaller), as stroke centre lines."""
    top = (cy - 36 * k, 30 * k)
    bottom = (cy + 34 * k, 40 * k)
    return [(cx, top[0], top[1]), (cx, bottom[0], bottom[1])]


def eight_numeral(d, cx, cy, k=1.0, fill=None):
    rings = eight_rings(cx, cy, k)
    # the counters of the numeral are lacquered, so the glow behind does not show through them
    items = [circle(x, y, r, fill=d.rad([(0, "#a01018"), (0.7, "#5a0006"), (1, "#2a0002")], 0.45, 0.4, 0.7)) for x, y, r in rings]
    for width, paint, op in ((34, "#2a0800", 1), (27, d.lin(GOLD, 0, 0, 0.5, 1), 1), (20, "#5a0a00", 1),
                             (16, fill or d.lin(RED, 0, 0, 0.4, 1), 1)):
        for x, y, r in rings:
            items.append(circle(x, y, r, fill="none", stroke=paint, stroke_width=width * k, opacity=op))
    for x, y, r in rings:
        items.append(path(f"M{f(x - r * 0.8)} {f(y - r * 0.5)}A{f(r)} {f(r)} 0 0 1 {f(x + r * 0.3)} {f(y - r * 0.95)}",
                          fill="none", stroke="#ffb0a0", stroke_width=4 * k, opacity=0.7, stroke_linecap="round"))
    return items


def eight():
    d = symbol_doc()
    items = [circle(115, 100, 96, fill=d.rad([(0, "#ffe070", 0.7), (0.5, "#ff8a00", 0.25), (1, "#ff5000", 0)]))]
    items.append(light_rays(d, 115, 100, 110, 16, 360, "#fff0a0", 0.45, 8))
    items += eight_numeral(d, 115, 100, 1.0)
    items += sparkles(115, 100, ((-52, -60, 12), (56, 54, 10), (60, -58, 7)))
    finish(d, "eight", items)


# ---- wild and scatter -------------------------------------------------------------------------------------------

def wild_motif(d):
    cx, cy = 115, 100
    jade = d.rad([(0, "#d8ffe0"), (0.35, "#4ad08a"), (0.8, "#0a7a4a"), (1, "#043a22")], 0.38, 0.3, 0.8)
    items = [circle(cx, cy, 98, fill=d.rad([(0, "#fff6c0", 0.9), (0.5, "#ffc040", 0.4), (1, "#ff8000", 0)]))]
    items.append(light_rays(d, cx, cy, 110, 20, 360, "#fff6c0", 0.5, 12))
    ring = f"M{cx - 80} {cy}A80 80 0 1 0 {cx + 80} {cy}A80 80 0 1 0 {cx - 80} {cy}ZM{cx - 34} {cy}A34 34 0 1 1 {cx + 34} {cy}A34 34 0 1 1 {cx - 34} {cy}Z"
    items.append(path(ring, fill=jade, fill_rule="evenodd", stroke="#02301a", stroke_width=3.5))
    # carved cloud curls around the disc
    for a in range(0, 360, 60):
        x, y = arc_point(cx, cy, 57, a)
        items.append(path(cloud_d(x, y, 0.32), fill="#b8ffd0", opacity=0.45, transform=f"rotate({a + 90} {f(x)} {f(y)})"))
    items.append(circle(cx, cy, 80, fill="none", stroke=gold(d, 1, 1), stroke_width=6))
    items.append(circle(cx, cy, 34, fill="none", stroke=gold(d, 1, 1), stroke_width=5))
    pearl = d.rad([(0, "#ffffff"), (0.4, "#fff4e0"), (0.8, "#e8c8a0"), (1, "#a88050")], 0.36, 0.3, 0.75)
    items.append(circle(cx, cy, 28, fill=pearl, stroke="#6a4a20", stroke_width=2))
    items.append(circle(cx - 9, cy - 10, 7, fill="#ffffff", opacity=0.9))
    items.append(circle(cx, cy, 40, fill=d.rad([(0, "#ffffff", 0), (0.7, "#ffffff", 0), (0.85, "#fff6c0", 0.6), (1, "#fff6c0", 0)])))
    items += sparkles(cx, cy, ((-74, -64, 13), (80, 54, 11), (72, -70, 8), (-80, 60, 7)))
    return items


def wild():
    kit.wild(FOLDER, wild_motif)


def scatter():
    d = symbol_doc()
    add_spec_gradient(d)
    cx = 115
    items = [circle(cx, 100, 100, fill=d.rad([(0, "#ffe070", 0.8), (0.45, "#ff5a20", 0.4), (1, "#ff2000", 0)]))]
    env = d.lin([(0, "#ff5a4a"), (0.4, "#e0101e"), (1, "#7a0008")], 0, 0, 0.4, 1)
    items.append(group([rect(-60, -82, 120, 164, 12, fill=env, stroke=EDGE, stroke_width=3.5),
                        path("M-60 -70Q0 -20 60 -70V-82H-60Z", fill="#b0000e", stroke=EDGE, stroke_width=2.5),
                        path("M-54 -72Q0 -28 54 -72", fill="none", stroke=gold(d, 1, 0), stroke_width=3),
                        rect(-52, 60, 104, 5, 2, fill=gold(d, 1, 0)),
                        rect(-52, -76, 104, 3, 1.5, fill="#ffffff", opacity=0.35),
                        rect(-50, -60, 12, 130, 6, fill="#ffffff", opacity=0.14)],
                       transform=f"translate({cx} 100) rotate(-8)"))
    items.append(group(coin_with_hole(d, 0, 0, 32, 0.45), transform=f"translate({cx + 4} 106) rotate(-8)"))
    items += sparkles(cx, 100, ((-76, -56, 14), (74, -66, 10), (70, 62, 9), (-66, 70, 7)))
    finish(d, "scatter", items, shadow=(2, 5, 3.5, 0.5))


def wild_tall():
    kit.wild_tall(FOLDER, wild_motif,
                  [(0, "#062a18"), (0.22, "#0a6a3a"), (0.5, "#3ad08a"), (0.78, "#0a6a3a"), (1, "#062a18")],
                  "#e8fff0", [(0, "#fff6d0", 0.8), (0.4, "#ffd060", 0.35), (1, "#ff9000", 0)])


# ---- cabinet and backgrounds ---------------------------------------------------------------------------------

def corner_coin(d, x, y):
    return coin_with_hole(d, x, y, 26, 0.35)


def crest_ingot(d, cy, flip):
    items = kit.winged_crest(d, cy, flip, [(0, "#ffa8b0"), (0.5, "#e0102a"), (1, "#4a0010")])[:2]
    return items + ingot_shape(d, 700, cy + 4 * flip, 0.34)


def frame():
    kit.frame(FOLDER, dict(metal=GOLD_SOFT, lacquer=[(0, "#5a0a06"), (0.5, "#3a0404"), (1, "#1a0202")], trim="#ffc84a",
                           bulbs=(("#fffbe8", "#ffe27a", "#ff9a10"), ("#ffe0d0", "#ff5a3a", "#b00010")),
                           corner=corner_coin, crest=crest_ingot))


def reels_bg():
    kit.reels_bg(FOLDER, ("#d8b890", "#f2e2c4", "#fff8ea"), ("#3a0a04", "#7a1a0a"))


def hanging_lanterns(d, x, seed):
    """A string of lanterns falling from the top of the hall, swaying a little apart."""
    rnd = random.Random(seed)
    items = [path(f"M{x} 0V980", stroke="#2a0800", stroke_width=3, opacity=0.8)]
    for i, y in enumerate((230, 450, 670, 890)):
        s = 0.9 - 0.08 * i + rnd.uniform(-0.04, 0.04)
        items.append(ellipse(x, y, 150 * s, 130 * s, fill=d.rad([(0, "#ffb040", 0.45), (1, "#ff5000", 0)])))
        items += lantern_body(d, x, y, 70 * s, 52 * s, s)
    return items


def background(name, pal):
    d = Doc(1920, 1080)
    d.add(rect(0, 0, 1920, 1080, fill=d.rad(pal["base"], 960, 470, 1250, user=True)))
    # a lattice of carved screens on both sides of the hall
    lattice = []
    for x0 in (0, 1620):
        for gx in range(x0, x0 + 300, 60):
            for gy in range(160, 880, 60):
                lattice.append(f"M{gx + 30} {gy}L{gx + 60} {gy + 30}L{gx + 30} {gy + 60}L{gx} {gy + 30}Z")
    d.add(path("".join(lattice), fill="none", stroke=pal["deco"], stroke_width=2, opacity=0.16))
    d.add(ellipse(960, 80, 1100, 420, fill=d.rad([(0, pal["glow"], 0.35), (1, pal["glow"], 0)])))
    clouds = [path(cloud_d(x, y, k), fill=pal["deco"], opacity=0.18)
              for x, y, k in ((220, 180, 2.2), (1700, 200, 2.4), (120, 960, 2), (1800, 980, 2.1), (960, 140, 1.4))]
    d.add(*clouds)
    if pal["fireworks"]:
        rnd = random.Random(6)
        for x, y, r, c in ((240, 230, 110, "#ffd070"), (1690, 200, 130, "#ff7a9a"), (1780, 620, 90, "#9ad0ff"),
                           (130, 640, 80, "#ffb0ff")):
            rays = "".join(f"M{f(arc_point(x, y, r * 0.25, a)[0])} {f(arc_point(x, y, r * 0.25, a)[1])}"
                           f"L{f(arc_point(x, y, r, a)[0])} {f(arc_point(x, y, r, a)[1])}" for a in range(0, 360, 15))
            d.add(path(rays, stroke=c, stroke_width=3, opacity=0.6, stroke_linecap="round"))
            d.add(group([circle(*arc_point(x, y, r * rnd.uniform(0.9, 1.1), a), 3.5) for a in range(0, 360, 15)], fill=c))
    d.add(*bokeh(d, 1920, 1080, 40, pal["bokeh"], 21, rmin=12, rmax=60, omin=0.05, omax=0.18))
    d.add(*kit.frieze(d, pal["deco"]))
    # the lanterns hang a little back in the hall, softer than the cabinet's own lights
    for x, seed in ((70, 1), (250, 2)):
        d.add(group(hanging_lanterns(d, x, seed), opacity=0.85))
        d.add(group(kit.mirrored(hanging_lanterns(d, x, seed + 10)), opacity=0.85))
    d.add(kit.vignette(d))
    d.save(f"{FOLDER}/{name}")


PALETTE_DAY = dict(base=[(0, "#d01818"), (0.35, "#900a0a"), (0.7, "#4a0404"), (1, "#1a0101")], glow="#ffc060",
                   deco="#ffd060", bokeh=["#ffd070", "#ff6a4a", "#fff0a0"], fireworks=False)
PALETTE_NIGHT = dict(base=[(0, "#3a2aa8"), (0.35, "#22147a"), (0.7, "#10083e"), (1, "#040218")], glow="#ffb080",
                     deco="#ffd890", bokeh=["#ffb0a0", "#c090ff", "#ffd8a0"], fireworks=True)


if __name__ == "__main__":
    coin()
    lotus()
    fan()
    firecracker()
    knot()
    lantern()
    koi()
    ingot()
    eight()
    wild()
    scatter()
    wild_tall()
    reels_bg()
    frame()
    kit.multiplier_badge(FOLDER, GOLD_SOFT, [(0, "#ffb0a0"), (0.45, "#e0101e"), (1, "#4a0006")])
    kit.shine(FOLDER, "#fff0c0")
    background("background", PALETTE_DAY)
    background("background_free", PALETTE_NIGHT)
    make_lines.write_lines(FOLDER, corners=8)
