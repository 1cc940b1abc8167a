"""Writes the Classic Seven machine's sprites into assets/sevenslots/. Run: python3 make_sevenslots.py"""
import random

import machine_kit as kit
from svgkit import (Doc, GOLD, rect, circle, ellipse, path, polygon, group, star_points, facet_tone, arc_point, mix,
                    shade, f)
from make_shared import seven_d, four_point_star_d, light_rays, bokeh
from machine_kit import symbol_doc, spec, add_spec_gradient, sphere, leaf, pores, Bulbs, bulb_defs

FOLDER = "sevenslots"


def finish(d, name, items, shadow=(3, 5, 3.5, 0.55)):
    kit.finish(d, FOLDER, name, items, shadow)


# ---- fruit -------------------------------------------------------------------------------------

def cherry():
    d = symbol_doc()
    add_spec_gradient(d)
    red = [(0, "#ffb0a8"), (0.25, "#ff2a3a"), (0.7, "#b0001c"), (1, "#4a0010")]
    stem_g = d.lin([(0, "#b8e060"), (1, "#4a7a18")], 0, 0, 1, 1)
    items = []
    stems = "M82 104Q92 58 136 26M152 92Q150 52 136 26"
    items.append(path(stems, fill="none", stroke="#2a3a08", stroke_width=11, stroke_linecap="round"))
    items.append(path(stems, fill="none", stroke=stem_g, stroke_width=6.5, stroke_linecap="round"))
    items.append(path("M84 96Q93 60 130 32", fill="none", stroke="#eaffb0", stroke_width=1.6, opacity=0.6,
                      stroke_linecap="round"))
    items.append(leaf(d, 136, 28, 70, -18))
    for cx, cy, r in ((153, 128, 42), (80, 140, 44)):
        items.append(circle(cx, cy, r, fill=sphere(d, red), stroke="#3a0008", stroke_width=3.5))
        items.append(path(f"M{f(cx - r * 0.62)} {f(cy + r * 0.5)}A{f(r * 0.85)} {f(r * 0.85)} 0 0 0 {f(cx + r * 0.6)} {f(cy + r * 0.52)}",
                          fill="none", stroke="#ff7a7a", stroke_width=3, opacity=0.45, stroke_linecap="round"))
        items.append(ellipse(cx + 2, cy - r + 8, 8, 4, fill=d.rad([(0, "#4a0010", 0.8), (1, "#4a0010", 0)])))
        items.append(spec(cx - r * 0.38, cy - r * 0.38, r * 0.34, r * 0.2))
        items.append(circle(cx - r * 0.45, cy - r * 0.42, r * 0.08, fill="#ffffff"))
    finish(d, "cherry", items)


def lemon():
    d = symbol_doc()
    add_spec_gradient(d)
    body = ("M30 106Q32 94 44 90C56 52 96 40 116 40C140 40 178 52 190 88Q202 94 203 106Q202 118 190 124"
            "C178 160 140 172 116 172C96 172 56 160 44 126Q32 120 30 106Z")
    g = sphere(d, [(0, "#fffbd0"), (0.3, "#ffe83a"), (0.75, "#f0b400"), (1, "#9a6200")], 0.38, 0.3, 0.72)
    items = [group([path(body, fill=g, stroke="#6a4000", stroke_width=3.5, stroke_linejoin="round"),
                    pores(116, 106, 70, 55, 70, 3, "#a87000", 0.22),
                    path("M52 138C72 162 150 170 182 130", fill="none", stroke="#fff3a0", stroke_width=3, opacity=0.5,
                         stroke_linecap="round"),
                    spec(82, 74, 30, 13, -28),
                    ellipse(70, 78, 6, 3, fill="#ffffff", transform="rotate(-30 70 78)")],
                   transform="rotate(-14 116 106)")]
    items.append(leaf(d, 178, 62, 48, -50))
    finish(d, "lemon", items)


def orange():
    d = symbol_doc()
    add_spec_gradient(d)
    cx, cy, r = 115, 112, 74
    g = sphere(d, [(0, "#ffe3b0"), (0.28, "#ffa52a"), (0.72, "#e86400"), (1, "#7a2a00")], 0.37, 0.3, 0.74)
    items = [circle(cx, cy, r, fill=g, stroke="#5a2000", stroke_width=3.5),
             pores(cx, cy, r, r, 110, 5, "#b04a00", 0.25, 1.8),
             pores(cx, cy, r, r, 40, 6, "#ffd8a0", 0.35, 1.2),
             path(f"M{cx - 56} {cy + 40}A70 70 0 0 0 {cx + 58} {cy + 38}", fill="none", stroke="#ffb060",
                  stroke_width=3, opacity=0.5, stroke_linecap="round")]
    items.append(leaf(d, cx + 2, cy - r + 6, 62, -28))
    calyx = star_points(cx, cy - r + 6, 11, 4.5, 5, -90)
    items.append(polygon(calyx, fill="#3a7a10", stroke="#143a06", stroke_width=2, stroke_linejoin="round"))
    items.append(circle(cx, cy - r + 6, 3, fill="#8ac83a"))
    items.append(spec(cx - 30, cy - 30, 26, 15))
    items.append(circle(cx - 36, cy - 32, 5, fill="#ffffff"))
    finish(d, "orange", items)


def plum():
    d = symbol_doc()
    add_spec_gradient(d)
    g = sphere(d, [(0, "#e8b8ff"), (0.25, "#9a48e8"), (0.7, "#4e1296"), (1, "#1e0442")], 0.36, 0.3, 0.74)
    body = "M115 36C160 34 186 72 184 112C182 152 152 178 115 178C76 178 46 152 46 110C46 70 72 38 115 36Z"
    items = [path(body, fill=g, stroke="#18033a", stroke_width=3.5),
             path("M112 40C96 72 94 130 112 176", fill="none", stroke="#2a0660", stroke_width=4, opacity=0.55,
                  stroke_linecap="round"),
             path("M118 44C104 76 103 128 118 170", fill="none", stroke="#d8a8ff", stroke_width=2, opacity=0.45,
                  stroke_linecap="round"),
             ellipse(140, 120, 34, 44, fill=d.rad([(0, "#a8c8ff", 0.3), (1, "#a8c8ff", 0)])),
             path("M60 140C78 170 150 178 172 136", fill="none", stroke="#c07aff", stroke_width=3, opacity=0.45,
                  stroke_linecap="round"),
             path("M114 40Q116 22 126 12", fill="none", stroke="#3a1a06", stroke_width=8, stroke_linecap="round"),
             path("M114 40Q116 22 126 12", fill="none", stroke="#8a5a2a", stroke_width=4.5, stroke_linecap="round")]
    items.append(leaf(d, 122, 22, 56, -10))
    items.append(spec(80, 74, 22, 13, -50))
    items.append(circle(76, 70, 4.5, fill="#ffffff"))
    finish(d, "plum", items)


def grapes():
    d = symbol_doc()
    add_spec_gradient(d)
    g = sphere(d, [(0, "#f0c8ff"), (0.3, "#a24ef0"), (0.75, "#541aa8"), (1, "#220650")], 0.34, 0.3, 0.78)
    gb = sphere(d, [(0, "#9a5ad8"), (0.5, "#4a1890"), (1, "#1a0440")], 0.34, 0.3, 0.78)
    r = 20
    back = [(82, 80), (116, 80), (150, 80), (99, 110), (133, 110), (116, 140)]
    front = [(64, 70), (98, 68), (132, 68), (166, 70), (81, 98), (115, 97), (149, 98), (98, 126), (132, 126),
             (115, 155)]
    items = [path("M118 52Q112 30 96 18", fill="none", stroke="#3a1a06", stroke_width=9, stroke_linecap="round"),
             path("M118 52Q112 30 96 18", fill="none", stroke="#8a5a2a", stroke_width=5, stroke_linecap="round"),
             leaf(d, 118, 40, 66, -32, 0.5)]
    for x, y in back:
        items.append(circle(x, y, r, fill=gb, stroke="#14022e", stroke_width=2.5))
    for x, y in front:
        items.append(circle(x, y, r, fill=g, stroke="#1a0438", stroke_width=2.5))
        items.append(spec(x - 7, y - 8, 7, 4.5, -40, 0.9))
        items.append(circle(x - 8, y - 9, 2.2, fill="#ffffff"))
        items.append(path(f"M{x - 12} {y + 11}A16 16 0 0 0 {x + 12} {y + 11}", fill="none", stroke="#c890ff",
                          stroke_width=1.8, opacity=0.5, stroke_linecap="round"))
    finish(d, "grapes", items)


def watermelon():
    d = symbol_doc()
    add_spec_gradient(d)
    cx, cy = 115, 58
    def half(r):
        return f"M{f(cx - r)} {cy}A{f(r)} {f(r)} 0 0 0 {f(cx + r)} {cy}Z"
    rind = d.lin([(0, "#4ac43a"), (0.6, "#1e7a16"), (1, "#0a3a08")], 0, 0, 0.3, 1)
    flesh = d.rad([(0, "#ff8a8a"), (0.5, "#ff2a40"), (1, "#c0001e")], 0.5, 0.05, 0.95)
    items = [path(half(100), fill=rind, stroke="#062a04", stroke_width=3.5, stroke_linejoin="round")]
    stripes = []
    for a in range(12, 180, 17):
        p1 = arc_point(cx, cy, 99, a)
        p2 = arc_point(cx, cy, 90, a + 4)
        p3 = arc_point(cx, cy, 99, a + 8)
        stripes.append(f"M{f(p1[0])} {f(p1[1])}L{f(p2[0])} {f(p2[1])}L{f(p3[0])} {f(p3[1])}Z")
    items.append(path("".join(stripes), fill="#0c4a08", opacity=0.6))
    items.append(path(half(88), fill="#f4ffe0", stroke="#9ad070", stroke_width=1.5))
    items.append(path(half(80), fill=flesh))
    items.append(path(f"M{cx - 80} {cy}A80 80 0 0 0 {cx + 80} {cy}", fill="none", stroke="#ffb0b0", stroke_width=3,
                      opacity=0.5))
    seeds = []
    for ring, angs in ((56, range(22, 170, 21)), (30, range(40, 150, 34))):
        for a in angs:
            sx, sy = arc_point(cx, cy, ring, a)
            seeds.append(group([ellipse(0, 0, 4.6, 7.5, fill="#1a0a06"),
                                ellipse(-1.4, -2.4, 1.4, 2.4, fill="#ffffff", opacity=0.7)],
                               transform=f"translate({f(sx)} {f(sy)}) rotate({f(a - 90)})"))
    items.extend(seeds)
    items.append(rect(cx - 100, cy - 4, 200, 7, 3.5, fill=d.lin([(0, "#ffd0d0"), (1, "#ff5a6a")]),
                      stroke="#8a0018", stroke_width=2))
    items.append(spec(cx - 50, cy + 20, 26, 10, 20, 0.6))
    finish(d, "watermelon", [group(items, transform="translate(0 12) rotate(-10 115 100)")])


def bell():
    d = symbol_doc()
    add_spec_gradient(d)
    metal = d.lin([(0, "#7a3e00"), (0.18, "#e0a020"), (0.32, "#fff4c0"), (0.45, "#ffd24a"), (0.75, "#c07a10"),
                   (1, "#6a3400")], 0, 0, 1, 0)
    body = "M115 38C80 38 70 64 68 98C66 130 56 144 40 154H190C174 144 164 130 162 98C160 64 150 38 115 38Z"
    items = [circle(115, 164, 15, fill=sphere(d, [(0, "#fff0b0"), (0.5, "#d89a20"), (1, "#6a3400")]),
                    stroke="#3a1a00", stroke_width=3),
             path(body, fill=metal, stroke="#3a1a00", stroke_width=3.5, stroke_linejoin="round"),
             rect(32, 148, 166, 18, 9, fill=d.lin([(0, "#fff4c0"), (0.4, "#f0b830"), (1, "#8a4a00")]),
                  stroke="#3a1a00", stroke_width=3),
             path("M86 56C78 74 76 104 74 128", fill="none", stroke="#ffffff", stroke_width=7, opacity=0.55,
                  stroke_linecap="round"),
             path("M66 118H164", fill="none", stroke="#8a4a00", stroke_width=2.5, opacity=0.5),
             path("M67 123H163", fill="none", stroke="#fff0b0", stroke_width=1.5, opacity=0.6),
             circle(115, 32, 10, fill="none", stroke="#3a1a00", stroke_width=8),
             circle(115, 32, 10, fill="none", stroke=d.lin(GOLD, 0, 0, 1, 1), stroke_width=4.5)]
    # a red bow tied to the handle
    bow = d.lin([(0, "#ff7a7a"), (0.5, "#e0102a"), (1, "#7a0014")])
    for sx in (1, -1):
        items.append(path(f"M115 40C{115 + sx * 18} 22 {115 + sx * 46} 24 {115 + sx * 44} 42"
                          f"C{115 + sx * 42} 56 {115 + sx * 20} 52 115 40Z", fill=bow, stroke="#4a0008", stroke_width=2.5))
        items.append(path(f"M115 42L{115 + sx * 22} 72L{115 + sx * 14} 70L{115 + sx * 10} 78L115 46Z", fill=bow,
                          stroke="#4a0008", stroke_width=2.5, stroke_linejoin="round"))
    items.append(rect(107, 34, 16, 14, 5, fill=bow, stroke="#4a0008", stroke_width=2.5))
    items.append(spec(101, 52, 18, 8, -20, 0.8))
    finish(d, "bell", items)


# "BAR" in block capitals 20 units high, drawn as outlines (no text in the art): B, A and R side by side.
BAR_LETTERS = (
    "M0 0H10C14 0 16 2 16 5C16 7.4 14.8 8.8 13.2 9.6C15 10.4 16.4 12 16.4 14.6C16.4 18 14 20 10 20H0Z"
    "M4.6 3.6V8.2H9.6C11 8.2 11.8 7.3 11.8 5.9C11.8 4.5 11 3.6 9.6 3.6Z"
    "M4.6 11.6V16.4H10C11.5 16.4 12.2 15.4 12.2 14C12.2 12.6 11.5 11.6 10 11.6Z"
    "M19.4 20L25.4 0H30.4L36.4 20H31.8L30.6 15.6H25.2L24 20Z"
    "M26.2 12H29.6L27.9 5.6Z"
    "M39.4 0H49.8C53.6 0 55.8 2.2 55.8 6C55.8 8.8 54.4 10.6 52.2 11.4L56.4 20H51.4L47.8 12H44V20H39.4Z"
    "M44 3.8V8.4H49.2C50.6 8.4 51.4 7.5 51.4 6.1C51.4 4.7 50.6 3.8 49.2 3.8Z"
)
BAR_WIDTH = 56.4


def bar_word(d, place, letters=None):
    """The word BAR in gold over its shadow, where the transform `place` puts it."""
    letters = letters or d.lin([(0, "#fff6c8"), (0.45, "#ffd24a"), (0.55, "#e0a020"), (1, "#a86a10")], 0, 0, 0, 1)
    return [path(BAR_LETTERS, fill="#1a0c00", fill_rule="evenodd", transform=f"translate(1.2 1.6) {place}"),
            path(BAR_LETTERS, fill=letters, fill_rule="evenodd", stroke="#5a3000", stroke_width=0.8,
                 stroke_linejoin="round", transform=place)]


def bar():
    d = symbol_doc()
    letters = d.lin([(0, "#fff6c8"), (0.45, "#ffd24a"), (0.55, "#e0a020"), (1, "#a86a10")], 0, 0, 0, 1)
    plate = d.lin([(0, "#e0303a"), (0.5, "#a00a18"), (1, "#5a0010")])
    gold = d.lin(GOLD, 0, 0, 0.3, 1)
    black = d.lin([(0, "#50505c"), (0.45, "#1a1a22"), (0.55, "#08080c"), (1, "#2a2a34")])
    items = [rect(16, 16, 198, 168, 26, fill=gold, stroke="#3a1a00", stroke_width=3),
             rect(24, 24, 182, 152, 19, fill=plate, stroke="#4a0008", stroke_width=2),
             rect(30, 28, 170, 40, 14, fill=d.lin([(0, "#ffffff", 0.28), (1, "#ffffff", 0)]))]
    for y in (36, 82, 128):
        items.append(rect(34, y, 162, 38, 12, fill="#2a1400", opacity=0.55, transform="translate(2 3)"))
        items.append(rect(34, y, 162, 38, 12, fill=gold, stroke="#2a1400", stroke_width=2))
        items.append(rect(39, y + 5, 152, 28, 8, fill=black))
        # the plate's lettering, under its gloss so the word sits in the glass
        place = f"translate({f(115 - BAR_WIDTH * 0.95 / 2)} {f(y + 9.5)}) scale(0.95)"
        items += bar_word(d, place, letters)
        items.append(rect(45, y + 8, 140, 9, 4.5, fill=d.lin([(0, "#ffffff", 0.5), (1, "#ffffff", 0.05)])))
        items.append(rect(39.8, y + 5.8, 150.4, 26.4, 7.4, fill="none", stroke="#c8c8d8", stroke_width=1.2,
                          opacity=0.45))
        for rx in (48, 182):
            items.append(circle(rx, y + 19, 3.4, fill=gold, stroke="#2a1400", stroke_width=1))
    finish(d, "bar", items)


def seven():
    d = symbol_doc()
    tr = "translate(42 14) scale(1.13)"
    red = d.lin([(0, "#ff9a8a"), (0.3, "#ff2030"), (0.7, "#c0001c"), (1, "#5a0010")], 0, 0, 0.5, 1)
    s = seven_d()
    items = [path(s, fill="none", stroke="#2a0800", stroke_width=22, stroke_linejoin="round", transform=tr),
             path(s, fill="none", stroke=d.lin(GOLD, 0, 0, 0.45, 1), stroke_width=16, stroke_linejoin="round",
                  transform=tr),
             path(s, fill="none", stroke="#fff6c0", stroke_width=11, stroke_linejoin="round", opacity=0.35,
                  transform=tr + " translate(-0.8 -1)"),
             path(s, fill="none", stroke="#5a0a00", stroke_width=5, stroke_linejoin="round", transform=tr),
             path(s, fill=red, transform=tr),
             path("M6 4H124V28H6Z", fill=d.lin([(0, "#ffffff", 0.5), (1, "#ffffff", 0.02)]), transform=tr),
             path("M124 28C101 52 84 86 77 146H64C72 92 90 58 113 28Z", fill="#3a0008", opacity=0.32, transform=tr),
             path("M16 10H114", stroke="#ffffff", stroke_width=3.5, stroke_linecap="round", opacity=0.7, transform=tr),
             path("M52 132C56 98 68 70 88 46", fill="none", stroke="#ff9a9a", stroke_width=3, opacity=0.6,
                  stroke_linecap="round", transform=tr)]
    items.append(path(four_point_star_d(70, 30, 13, 2), fill="#ffffff", opacity=0.95))
    items.append(path(four_point_star_d(178, 170, 9, 1.5), fill="#ffffff", opacity=0.8))
    finish(d, "seven", items)


# ---- wild and scatter --------------------------------------------------------------------------

def crown(d, cx, cy, k=1.0):
    """A jewelled crown whose band is centred on (cx, cy)."""
    def P(x, y):
        return f"{f(cx + x * k)} {f(cy + y * k)}"
    gold = d.lin([(0, "#fff6c0"), (0.3, "#ffd24a"), (0.65, "#d08a10"), (1, "#7a4000")], 0, 0, 0.4, 1)
    top = f"M{P(-66, 10)}L{P(-76, -52)}L{P(-36, -18)}L{P(0, -66)}L{P(36, -18)}L{P(76, -52)}L{P(66, 10)}Z"
    items = [path(top, fill=gold, stroke="#3a1a00", stroke_width=3.5 * k, stroke_linejoin="round"),
             path(f"M{P(-70, -44)}L{P(-58, 6)}M{P(0, -56)}L{P(0, 4)}M{P(70, -44)}L{P(58, 6)}", stroke="#fff6c0",
                  stroke_width=2 * k, opacity=0.55),
             path(f"M{P(-36, -18)}L{P(-28, 8)}M{P(36, -18)}L{P(28, 8)}", stroke="#8a4a00", stroke_width=2 * k,
                  opacity=0.5)]
    for x, y in ((-76, -52), (0, -66), (76, -52)):
        items.append(circle(cx + x * k, cy + y * k, 8 * k, fill=sphere(d, [(0, "#ffffff"), (0.4, "#ffe070"), (1, "#a86000")]),
                            stroke="#3a1a00", stroke_width=2.5 * k))
    items.append(rect(cx - 70 * k, cy + 2 * k, 140 * k, 30 * k, 8 * k, fill=gold, stroke="#3a1a00",
                      stroke_width=3.5 * k))
    items.append(rect(cx - 64 * k, cy + 6 * k, 128 * k, 8 * k, 4 * k, fill="#ffffff", opacity=0.35))
    for x, col, lt in ((-42, "#1a6aff", "#a8e0ff"), (0, "#e0102a", "#ffa8a8"), (42, "#12b040", "#b0ffb8")):
        gx, gy = cx + x * k, cy + 17 * k
        if x == 0:
            items.append(ellipse(gx, gy, 13 * k, 10 * k, fill=sphere(d, [(0, lt), (0.5, col), (1, shade(col, -0.6))]),
                                 stroke="#2a0a00", stroke_width=2 * k))
        else:
            items.append(polygon([(gx, gy - 10 * k), (gx + 9 * k, gy), (gx, gy + 10 * k), (gx - 9 * k, gy)],
                                 fill=sphere(d, [(0, lt), (0.5, col), (1, shade(col, -0.6))]), stroke="#2a0a00",
                                 stroke_width=2 * k, stroke_linejoin="round"))
        items.append(circle(gx - 3 * k, gy - 3.5 * k, 2.2 * k, fill="#ffffff", opacity=0.9))
    for x, y in ((-36, -18), (36, -18)):
        items.append(circle(cx + x * k, cy + (y + 14) * k, 5 * k, fill=sphere(d, [(0, "#ffd0ff"), (0.5, "#c020c0"), (1, "#4a0050")]),
                            stroke="#2a0a00", stroke_width=1.5 * k))
    return items


def burst(d, cx, cy, R, r, n, k=1.0):
    """Gold star-burst rays with a hot glowing centre."""
    items = [circle(cx, cy, R * 1.05, fill=d.rad([(0, "#fff6c0", 0.95), (0.4, "#ffc030", 0.6), (1, "#ff8000", 0)]))]
    sp = star_points(cx, cy, R, r, n, -90 + 180 / n)
    items.append(polygon(sp, fill=d.rad([(0, "#fffbe0"), (0.45, "#ffd040"), (1, "#e07a00")]), stroke="#7a3a00",
                         stroke_width=2.5 * k, stroke_linejoin="round"))
    sp2 = star_points(cx, cy, R * 0.82, r * 0.9, n, -90)
    items.append(polygon(sp2, fill=d.rad([(0, "#ffffff"), (0.5, "#fff0a0"), (1, "#ffb020")]), stroke="#a86000",
                         stroke_width=1.5 * k, stroke_linejoin="round", opacity=0.9))
    items.append(circle(cx, cy, r * 0.95, fill=d.rad([(0, "#ffffff"), (0.6, "#fff6c8", 0.8), (1, "#ffe070", 0)])))
    return items


def wild_motif(d, cx, cy, k=1.0):
    items = burst(d, cx, cy, 98 * k, 58 * k, 14, k)
    items += crown(d, cx, cy + 8 * k, 0.96 * k)
    for sx, sy, s in ((-78, -62, 12), (80, 52, 10), (70, -70, 7)):
        items.append(path(four_point_star_d(cx + sx * k, cy + sy * k, s * k, 1.6 * k), fill="#ffffff"))
    return items


def wild():
    kit.wild(FOLDER, lambda d: wild_motif(d, 115, 100))


def scatter():
    d = symbol_doc()
    cx = 115
    top_y, gird_y, culet = 44, 84, (115, 180)
    t = [70, 115, 160]
    g = [26, 92, 138, 204]
    crown_f = [[(g[0], gird_y), (t[0], top_y), (g[1], gird_y)],
               [(t[0], top_y), (t[1], top_y), (g[1], gird_y)],
               [(t[1], top_y), (g[1], gird_y), (g[2], gird_y)],
               [(t[1], top_y), (t[2], top_y), (g[2], gird_y)],
               [(t[2], top_y), (g[2], gird_y), (g[3], gird_y)]]
    gx = [26, 60, 92, 115, 138, 170, 204]
    pav_f = [[(gx[i], gird_y), (gx[i + 1], gird_y), culet] for i in range(6)]
    outline = [(g[0], gird_y), (t[0], top_y), (t[2], top_y), (g[3], gird_y), culet]
    pink = {1, 6, 9}
    items = [circle(cx, 104, 104, fill=d.rad([(0, "#ff7ae8", 0.85), (0.45, "#b040ff", 0.45), (1, "#4a20ff", 0)]))]
    items.append(polygon(outline, fill="#0a0a48", stroke="#0a0a48", stroke_width=7, stroke_linejoin="round"))
    for i, tri in enumerate(crown_f + pav_f):
        mx = sum(p[0] for p in tri) / 3 - cx
        my = sum(p[1] for p in tri) / 3 - (gird_y - 6)
        tone = facet_tone(mx, my * 1.6)
        if i in pink:
            c1, c2 = "#8a0a8a", "#ffb8f4"
        else:
            c1, c2 = "#0a2ab0", "#b8f4ff"
        c = mix(c1, c2, 0.15 + 0.8 * tone)
        items.append(polygon(tri, fill=d.lin([(0, shade(c, 0.25)), (1, shade(c, -0.2))], 0, 0, 0.6, 1),
                             stroke="#e8faff", stroke_width=1.3, stroke_linejoin="round"))
    items.append(polygon([(t[0], top_y), (t[2], top_y), (t[2] - 8, top_y + 8), (t[0] + 8, top_y + 8)], fill="#ffffff",
                         opacity=0.55))
    items.append(polygon(outline, fill="none", stroke="#ffffff", stroke_width=2, stroke_linejoin="round", opacity=0.6))
    for sx, sy, s in ((70, 46, 20), (186, 116, 12), (44, 140, 9), (150, 150, 8)):
        items.append(path(four_point_star_d(sx, sy, s, s * 0.12), fill="#ffffff"))
        items.append(circle(sx, sy, s * 0.3, fill="#ffffff"))
    finish(d, "scatter", items, shadow=(2, 5, 3.5, 0.5))


def wild_tall():
    kit.wild_tall(FOLDER, lambda d: wild_motif(d, 115, 100),
                  [(0, "#3a0a00"), (0.22, "#a03c00"), (0.5, "#ffb21e"), (0.78, "#a03c00"), (1, "#3a0a00")],
                  "#fff4c0", [(0, "#fff6d0", 0.8), (0.4, "#ffd060", 0.35), (1, "#ff9000", 0)])


def reels_bg():
    kit.reels_bg(FOLDER, ("#c9bb9c", "#e9dfc8", "#fffbf2"), ("#2a0c06", "#5a2410"))


def frame():
    kit.frame(FOLDER, dict(metal=kit.GOLD_SOFT, lacquer=[(0, "#8a0a1a"), (0.5, "#5a0412"), (1, "#2a0008")],
                           trim="#ffd86a", bulbs=(kit.WARM, kit.AMBER),
                           jewel=[(0, "#ffb0b0"), (0.45, "#e0102a"), (1, "#4a0008")],
                           crest_jewel=[(0, "#ffa8b0"), (0.5, "#e0102a"), (1, "#4a0010")]))


# ---- backgrounds -------------------------------------------------------------------------------

PALETTE_DAY = dict(base=[(0, "#b8141f"), (0.35, "#820a16"), (0.7, "#42040b"), (1, "#1a0104")],
                   glow="#ffc070", deco="#ffcf5a", panel="#2a0006", bulbs=(("#fffbe8", "#ffe27a", "#ff9a10"),
                                                                            ("#fff0c0", "#ffb830", "#e05a00")),
                   bokeh=["#ffd070", "#ff6a4a", "#ffb0a0"], stars=False)
PALETTE_NIGHT = dict(base=[(0, "#4a30c8"), (0.35, "#2a1890"), (0.7, "#140a52"), (1, "#06031e")],
                     glow="#9ab8ff", deco="#ffe49a", panel="#0a0630", bulbs=(("#ffffff", "#bfe6ff", "#3a8aff"),
                                                                             ("#fff0ff", "#e0a8ff", "#8a3aff")),
                     bokeh=["#80b8ff", "#c090ff", "#ffd8a0"], stars=True)


def deco_column(d, cx, pal, bulbs):
    """A stepped art-deco pilaster with a fan in its arch, fluting and rows of marquee bulbs."""
    L, R = cx - 95, cx + 95
    shape = (f"M{L} 1080V320H{L + 15}V290H{L + 30}V262A65 65 0 0 1 {R - 30} 262V290H{R - 15}V320H{R}V1080Z")
    items = [path(shape, fill=pal["panel"], opacity=0.55),
             path(shape, fill="none", stroke=pal["deco"], stroke_width=3, opacity=0.85),
             path(shape, fill="none", stroke=pal["deco"], stroke_width=1.2, opacity=0.5,
                  transform=f"translate({cx} 700) scale(0.88 0.97) translate({-cx} -700)")]
    fan = []
    for a in range(180, 361, 15):
        x1, y1 = arc_point(cx, 300, 16, a)
        x2, y2 = arc_point(cx, 300, 56, a)
        fan.append(f"M{f(x1)} {f(y1)}L{f(x2)} {f(y2)}")
    for r in (16, 34, 56):
        fan.append(f"M{cx - r} 300A{r} {r} 0 0 1 {cx + r} 300")
    items.append(path("".join(fan), fill="none", stroke=pal["deco"], stroke_width=1.8, opacity=0.8))
    flutes = "".join(f"M{x} 350V1060" for x in range(L + 30, R - 20, 22))
    items.append(path(flutes, stroke=pal["deco"], stroke_width=1.2, opacity=0.22))
    for y in (520, 780):
        items.append(polygon([(cx, y - 26), (cx + 18, y), (cx, y + 26), (cx - 18, y)], fill="none",
                             stroke=pal["deco"], stroke_width=2, opacity=0.8))
        items.append(polygon([(cx, y - 14), (cx + 9, y), (cx, y + 14), (cx - 9, y)], fill=pal["deco"], opacity=0.7))
    for i, y in enumerate(range(350, 1060, 48)):
        for x in (L, R):
            bulbs.add(x, y, 6.5, i)
    for a in range(180, 361, 30):
        x, y = arc_point(cx, 262, 65, a)
        bulbs.add(x, y, 6, 0)
    return items


def background(name, pal):
    d = Doc(1920, 1080)
    d.add(rect(0, 0, 1920, 1080, fill=d.rad(pal["base"], 960, 470, 1250, user=True)))
    fold = d.lin([(0, "#000000", 0.3), (0.3, "#ffffff", 0.05), (0.5, "#ffffff", 0.09), (0.72, "#000000", 0.04),
                  (1, "#000000", 0.3)], 0, 0, 1, 0)
    rnd = random.Random(9)
    x = -20
    while x < 1920:
        w = rnd.uniform(55, 105)
        d.add(rect(x, 0, w, 1080, fill=fold))
        x += w
    d.add(ellipse(960, 80, 1100, 420, fill=d.rad([(0, pal["glow"], 0.35), (1, pal["glow"], 0)])))
    # stage spotlights falling from the top corners
    beam = d.lin([(0, pal["glow"], 0.4), (0.7, pal["glow"], 0.08), (1, pal["glow"], 0)])
    for sx, tx in ((330, 700), (1590, 1220)):
        d.add(polygon([(sx - 40, -20), (sx + 40, -20), (tx + 260, 1080), (tx - 260, 1080)], fill=beam,
                      filter=d.blur(24, pad=0.1)))
    for sx in (180, 1740):
        d.add(ellipse(sx, 180, 360, 520, fill=d.rad([(0, pal["glow"], 0.3), (1, pal["glow"], 0)])))
    if pal["stars"]:
        srnd = random.Random(2)
        dots = []
        for _ in range(160):
            dots.append(circle(srnd.uniform(0, 1920), srnd.uniform(0, 1080), srnd.uniform(0.8, 2.4)))
        d.add(group(dots, fill="#ffffff", opacity=0.55))
    d.add(*bokeh(d, 1920, 1080, 40, pal["bokeh"], 17, rmin=12, rmax=60, omin=0.05, omax=0.18))
    # art-deco frieze just under the top bar and above the bottom bar
    chev = "".join(f"M{x} 150L{x + 30} 128L{x + 60} 150" for x in range(0, 1920, 60))
    d.add(path(chev, fill="none", stroke=pal["deco"], stroke_width=2, opacity=0.5))
    d.add(path("M0 158H1920M0 122H1920", stroke=pal["deco"], stroke_width=2.5, opacity=0.6))
    chev2 = "".join(f"M{x} 872L{x + 30} 894L{x + 60} 872" for x in range(0, 1920, 60))
    d.add(path(chev2, fill="none", stroke=pal["deco"], stroke_width=2, opacity=0.5))
    d.add(path("M0 864H1920", stroke=pal["deco"], stroke_width=2.5, opacity=0.6))
    bulbs = Bulbs(bulb_defs(d, *pal["bulbs"]))
    for cx in (140, 1780):
        d.add(*deco_column(d, cx, pal, bulbs))
    d.add(*bulbs.items())
    d.add(rect(0, 0, 1920, 1080, fill=d.rad([(0, "#000000", 0), (0.6, "#000000", 0), (1, "#000000", 0.6)],
                                              960, 540, 1150, user=True)))
    d.save(f"sevenslots/{name}")


if __name__ == "__main__":
    cherry()
    lemon()
    orange()
    plum()
    grapes()
    watermelon()
    bell()
    bar()
    seven()
    wild()
    scatter()
    wild_tall()
    reels_bg()
    frame()
    kit.multiplier_badge(FOLDER, kit.GOLD_SOFT, [(0, "#ffb0b0"), (0.45, "#e0102a"), (1, "#4a0008")])
    kit.shine(FOLDER, "#fff4d0")
    background("background", PALETTE_DAY)
    background("background_free", PALETTE_NIGHT)
