"""Writes the Seven Seas machine's sprites into assets/tujuhslots/. Run: python3 make_tujuhslots.py

Under the waves: shells, starfish, a pearl oyster, a seahorse, a message in a bottle, an anchor, a ship's
wheel and a treasure chest; a golden trident is the wild and a seven-pointed compass rose the scatter.
"""
import math
import random

import machine_kit as kit
import make_lines
from svgkit import Doc, GOLD, GOLD_SOFT, rect, circle, ellipse, path, polygon, group, star_points, arc_point, mix, shade, f
from make_shared import light_rays, bokeh
from machine_kit import symbol_doc, spec, add_spec_gradient, sphere, tone, sparkles

FOLDER = "tujuhslots"
EDGE = "#06203a"


def finish(d, name, items, shadow=(3, 5, 3.5, 0.55)):
    kit.finish(d, FOLDER, name, items, shadow)


def gold(d, x2=0.3, y2=1):
    return d.lin(GOLD, 0, 0, x2, y2)


def bubbles(cx, cy, places):
    out = []
    for dx, dy, r in places:
        out.append(circle(cx + dx, cy + dy, r, fill="#bff4ff", fill_opacity=0.18, stroke="#e8fcff", stroke_width=1.6,
                          opacity=0.85))
        out.append(circle(cx + dx - r * 0.35, cy + dy - r * 0.35, r * 0.25, fill="#ffffff", opacity=0.9))
    return out


# ---- ordinary symbols ----------------------------------------------------------------------------------------

def shell():
    d = symbol_doc()
    add_spec_gradient(d)
    cx, cy, r, a0, a1, n = 115, 180, 136, 218, 322, 9
    body = d.rad([(0, "#fff4ec"), (0.5, "#ffb8a0"), (1, "#d0604a")], 0.5, 0.2, 0.9)
    edge = [arc_point(cx, cy, r, a0 + (a1 - a0) * i / n) for i in range(n + 1)]
    # the rim is a run of scallops, one between each pair of ribs
    rim = "".join(f"A{f(r * 0.1)} {f(r * 0.1)} 0 0 1 {f(x)} {f(y)}" for x, y in edge[1:])
    fan = f"M{cx} {cy}L{f(edge[0][0])} {f(edge[0][1])}{rim}Z"
    items = [path(fan, fill=body, stroke="#5a1a10", stroke_width=3.5, stroke_linejoin="round")]
    ribs = "".join(f"M{cx} {cy}L{f(cx + (x - cx) * 0.97)} {f(cy + (y - cy) * 0.97)}" for x, y in edge[1:-1])
    items.append(path(ribs, stroke="#b04a36", stroke_width=3, opacity=0.55))
    items.append(path(ribs, stroke="#ffffff", stroke_width=1.4, opacity=0.5, transform="translate(4 0)"))
    items.append(path("M92 180L115 196L138 180L126 166H104Z", fill=d.lin([(0, "#ffd0c0"), (1, "#b05040")]), stroke="#5a1a10",
                      stroke_width=3, stroke_linejoin="round"))
    items.append(spec(82, 90, 26, 12, -30, 0.75))
    finish(d, "shell", [group(items, transform="translate(0 -6)")])


def starfish():
    d = symbol_doc()
    cx, cy = 115, 104
    p = star_points(cx, cy, 92, 38, 5, -90)
    pts_d = "M" + "".join(
        f"{'L' if i else ''}{f(x)} {f(y)}" for i, (x, y) in enumerate(p)) + "Z"
    items = [path(pts_d, fill=d.rad([(0, "#ffe0a0"), (0.4, "#ff9a3a"), (1, "#c0400a")]), stroke="#5a1a00", stroke_width=10,
                  stroke_linejoin="round")]
    items.append(path(pts_d, fill=d.rad([(0, "#ffe8b0"), (0.45, "#ffa040"), (1, "#d04a10")]), stroke="#ffb070",
                      stroke_width=3, stroke_linejoin="round"))
    dots = []
    for i in range(5):
        a = -90 + i * 72
        for t in (0.25, 0.42, 0.58, 0.74):
            x, y = arc_point(cx, cy, 92 * t, a)
            dots.append(circle(x, y, 5.5 - t * 3))
    items.append(group(dots, fill="#fff0d0", opacity=0.9))
    items.append(circle(cx, cy, 9, fill="#ffd8a0", stroke="#c05a20", stroke_width=2))
    items.append(ellipse(cx - 26, cy - 30, 16, 7, fill="#ffffff", opacity=0.45, transform=f"rotate(-50 {cx - 26} {cy - 30})"))
    finish(d, "starfish", items)


def oyster():
    d = symbol_doc()
    add_spec_gradient(d)
    lower = "M20 124C40 170 190 170 210 124C170 138 60 138 20 124Z"
    upper = "M20 118C24 50 80 22 115 22C150 22 206 50 210 118C180 96 50 96 20 118Z"
    shell_g = d.lin([(0, "#d8c8f0"), (0.5, "#8a6ab8"), (1, "#3a2260")], 0, 0, 0.3, 1)
    inner = d.rad([(0, "#ffffff"), (0.5, "#f0d8f0"), (1, "#b890c8")], 0.5, 0.4, 0.7)
    items = [path(upper, fill=shell_g, stroke="#1a0a30", stroke_width=3.5, stroke_linejoin="round"),
             path("M50 100C70 60 100 44 115 42M180 100C160 60 130 44 115 42M115 42V96", fill="none", stroke="#e8d8ff",
                  stroke_width=2.2, opacity=0.5),
             ellipse(115, 124, 88, 18, fill=inner, stroke="#5a3a7a", stroke_width=2),
             path(lower, fill=shell_g, stroke="#1a0a30", stroke_width=3.5, stroke_linejoin="round")]
    pearl = d.rad([(0, "#ffffff"), (0.45, "#fff4fa"), (0.8, "#e0c8e0"), (1, "#9a7aa0")], 0.36, 0.3, 0.75)
    items.append(circle(115, 110, 30, fill=d.rad([(0, "#ffffff", 0.8), (1, "#ffffff", 0)])))
    items.append(circle(115, 112, 22, fill=pearl, stroke="#6a4a7a", stroke_width=1.8))
    items.append(circle(107, 104, 6, fill="#ffffff"))
    items += sparkles(115, 100, ((34, -26, 10), (-40, -16, 7)))
    finish(d, "oyster", items)


def seahorse():
    d = symbol_doc()
    body = ("M118 30C140 20 162 30 160 50C170 52 178 58 178 64C166 66 156 64 150 62C148 80 140 92 132 100"
            "C150 110 158 130 150 150C142 172 118 180 104 170C92 162 96 146 108 146C116 146 120 154 116 160"
            "C128 160 136 146 130 132C124 118 104 114 96 104C84 90 86 64 96 48C102 38 108 34 118 30Z")
    g = d.lin([(0, "#ffe07a"), (0.5, "#ffa020"), (1, "#c05a00")], 0, 0, 0.8, 1)
    items = [path("M96 60C80 70 72 88 80 100C88 92 92 80 100 74Z", fill=d.lin([(0, "#a8f0ff"), (1, "#3a9ad0")]),
                  stroke=EDGE, stroke_width=2.5),
             path(body, fill=g, stroke="#5a2000", stroke_width=3.5, stroke_linejoin="round")]
    ridges = "".join(f"M{x} {y}l-10 -4" for x, y in ((98, 60), (95, 74), (96, 88), (104, 100), (120, 110), (134, 122),
                                                   (140, 138), (138, 154)))
    items.append(path(ridges, stroke="#5a2000", stroke_width=3, stroke_linecap="round"))
    bands = "".join(f"M{x} {y}q10 4 18 0" for x, y in ((106, 70), (106, 86), (112, 100), (126, 112), (132, 128), (132, 144)))
    items.append(path(bands, fill="none", stroke="#ffe8a0", stroke_width=2.2, opacity=0.7))
    items.append(circle(140, 46, 6, fill="#ffffff", stroke="#3a1a00", stroke_width=2))
    items.append(circle(141, 46, 3, fill="#1a0a00"))
    items.append(path("M116 32C122 20 130 14 138 16C134 22 132 26 132 30", fill="#ffb040", stroke="#5a2000", stroke_width=2))
    items += bubbles(115, 100, ((62, -60, 9), (74, -82, 6), (52, -30, 5)))
    finish(d, "seahorse", items)


def bottle():
    d = symbol_doc()
    glass = d.lin([(0, "#0a5a3a", 0.95), (0.3, "#3ad0a0", 0.7), (0.5, "#a8ffe0", 0.55), (0.7, "#2ab080", 0.75),
                   (1, "#063a26", 0.95)], 0, 0, 1, 0)
    body = "M82 76C82 66 96 60 100 52V26H130V52C134 60 148 66 148 76V176C148 184 142 188 134 188H96C88 188 82 184 82 176Z"
    items = [group([path(body, fill=glass, stroke="#032a1a", stroke_width=3.5, stroke_linejoin="round"),
                    rect(102, 70, 26, 96, 4, fill=d.lin([(0, "#fff4d0"), (1, "#d8b070")]), stroke="#6a4a10",
                         stroke_width=2, transform="rotate(8 115 118)"),
                    path("M108 88H124M106 100H126M106 112H124M108 124H126M108 136H120", stroke="#8a5a20",
                         stroke_width=2, transform="rotate(8 115 118)"),
                    rect(120, 116, 14, 14, 3, fill="#c0101a", transform="rotate(8 115 118)"),
                    rect(98, 14, 34, 18, 4, fill=d.lin([(0, "#d09050"), (1, "#6a3a10")]), stroke="#3a1a00",
                         stroke_width=2.5),
                    rect(88, 80, 8, 92, 4, fill="#ffffff", opacity=0.45),
                    rect(98, 40, 4, 14, 2, fill="#ffffff", opacity=0.5)],
                   transform="rotate(-24 115 104)")]
    items += bubbles(115, 100, ((-70, -40, 8), (-56, -66, 5), (72, 30, 6)))
    finish(d, "bottle", items)


def anchor():
    d = symbol_doc()
    metal = d.lin([(0, "#e8f4ff"), (0.35, "#8ab0d0"), (0.7, "#3a5a7a"), (1, "#12243a")], 0, 0, 1, 0.3)
    shape_stroke = "M115 44V176M70 70H160M40 126C48 162 84 180 115 180C146 180 182 162 190 126"
    items = [circle(115, 34, 16, fill="none", stroke=EDGE, stroke_width=14),
             circle(115, 34, 16, fill="none", stroke=metal, stroke_width=8),
             path(shape_stroke, fill="none", stroke=EDGE, stroke_width=22, stroke_linecap="round"),
             path(shape_stroke, fill="none", stroke=metal, stroke_width=15, stroke_linecap="round"),
             path("M111 52V170M74 66H156", fill="none", stroke="#ffffff", stroke_width=3, opacity=0.55,
                  stroke_linecap="round")]
    for x, flip in ((40, 1), (190, -1)):
        items.append(polygon([(x - 16 * flip, 132), (x + 2 * flip, 100), (x + 18 * flip, 134)], fill=metal, stroke=EDGE,
                             stroke_width=3, stroke_linejoin="round"))
    rope = "M115 18C70 24 54 60 66 96C76 126 60 150 44 158"
    items.append(path(rope, fill="none", stroke="#5a3a10", stroke_width=9, stroke_linecap="round"))
    items.append(path(rope, fill="none", stroke="#d8a860", stroke_width=5, stroke_dasharray="6 4", stroke_linecap="round"))
    items.append(circle(115, 176, 8, fill=gold(d, 1, 1), stroke=EDGE, stroke_width=2))
    finish(d, "anchor", items)


def ship_wheel(d, cx, cy, r, k=1.0):
    wood = d.lin([(0, "#e0a060"), (0.5, "#9a5a20"), (1, "#4a2208")], 0, 0, 1, 1)
    items = []
    spokes = "".join(f"M{f(arc_point(cx, cy, r * 0.2, a)[0])} {f(arc_point(cx, cy, r * 0.2, a)[1])}"
                     f"L{f(arc_point(cx, cy, r * 1.18, a)[0])} {f(arc_point(cx, cy, r * 1.18, a)[1])}" for a in range(0, 360, 45))
    items.append(path(spokes, stroke="#2a1000", stroke_width=14 * k, stroke_linecap="round"))
    items.append(path(spokes, stroke=wood, stroke_width=9 * k, stroke_linecap="round"))
    for a in range(0, 360, 45):
        x, y = arc_point(cx, cy, r * 1.18, a)
        items.append(circle(x, y, 8 * k, fill=wood, stroke="#2a1000", stroke_width=2.5 * k))
    items.append(circle(cx, cy, r * 0.8, fill="none", stroke="#2a1000", stroke_width=22 * k))
    items.append(circle(cx, cy, r * 0.8, fill="none", stroke=wood, stroke_width=16 * k))
    items.append(circle(cx, cy, r * 0.8, fill="none", stroke="#ffd8a0", stroke_width=2 * k, opacity=0.45,
                        transform=f"translate({f(-2 * k)} {f(-2 * k)})"))
    items.append(circle(cx, cy, r * 0.8, fill="none", stroke=gold(d, 1, 1), stroke_width=4 * k, stroke_dasharray=f"{f(10 * k)} {f(14 * k)}"))
    items.append(circle(cx, cy, r * 0.26, fill=gold(d, 1, 1), stroke="#2a1000", stroke_width=3 * k))
    items.append(circle(cx - 4 * k, cy - 4 * k, r * 0.08, fill="#ffffff", opacity=0.8))
    return items


def wheel():
    d = symbol_doc()
    finish(d, "wheel", ship_wheel(d, 115, 100, 66))


def chest():
    d = symbol_doc()
    wood = d.lin([(0, "#b86a2a"), (0.5, "#7a3a10"), (1, "#3a1806")], 0, 0, 0, 1)
    band = d.lin(GOLD, 0, 0, 1, 0.3)
    items = [ellipse(115, 70, 90, 40, fill=d.rad([(0, "#fff6c0", 0.9), (0.5, "#ffd040", 0.5), (1, "#ff9000", 0)]))]
    items.append(path("M34 80C34 40 196 40 196 80L186 96H44Z", fill="#2a1000"))
    items += [group([circle(x, y, 13, fill=d.rad([(0, "#fff6b0"), (0.5, "#ffc830"), (1, "#a86000")]), stroke="#6a3a00",
                            stroke_width=2) for x, y in ((70, 74), (92, 66), (118, 64), (144, 66), (164, 76), (106, 80), (132, 80))])]
    items.append(polygon([(150, 54), (160, 70), (150, 86), (140, 70)], fill="#e0102a", stroke="#4a0008", stroke_width=2))
    items.append(circle(84, 58, 8, fill=d.rad([(0, "#c8f0ff"), (0.5, "#1a8ae0"), (1, "#06306a")]), stroke=EDGE, stroke_width=2))
    items.append(path("M26 60C26 20 204 20 204 60V70H26Z", fill=wood, stroke="#2a1000", stroke_width=3,
                      transform="rotate(-10 26 70) translate(0 -18)"))
    items.append(rect(28, 92, 174, 88, 8, fill=wood, stroke="#2a1000", stroke_width=3.5))
    for x in (44, 176):
        items.append(rect(x - 9, 92, 18, 88, 3, fill=band, stroke="#4a2000", stroke_width=2))
    items.append(rect(28, 92, 174, 14, 4, fill=band, stroke="#4a2000", stroke_width=2))
    items.append(rect(98, 112, 34, 40, 6, fill=band, stroke="#4a2000", stroke_width=2.5))
    items.append(path("M115 124V140", stroke="#2a1000", stroke_width=5, stroke_linecap="round"))
    items.append(circle(115, 124, 5, fill="#2a1000"))
    items.append(path("M40 128H86M144 128H190M40 156H86M144 156H190", stroke="#2a1000", stroke_width=2, opacity=0.5))
    items += sparkles(115, 100, ((-64, -62, 12), (70, -70, 10), (84, 0, 7)))
    finish(d, "chest", items)


def bubble():
    """An air bubble for the win particles: a clear skin with a bright rim and a glint."""
    d = Doc(48, 48)
    d.add(circle(24, 24, 20, fill=d.rad([(0, "#e8fcff", 0.15), (0.8, "#bff4ff", 0.35), (1, "#ffffff", 0.9)]),
                 stroke="#ffffff", stroke_width=2))
    d.add(ellipse(17, 16, 6, 4, fill="#ffffff", opacity=0.9, transform="rotate(-35 17 16)"))
    d.save(f"{FOLDER}/bubble")


# ---- wild and scatter -------------------------------------------------------------------------------------------

def wave_burst(d, cx, cy, R):
    items = [circle(cx, cy, R, fill=d.rad([(0, "#e8ffff", 0.95), (0.4, "#60e0ff", 0.5), (1, "#0070c0", 0)]))]
    items.append(light_rays(d, cx, cy, R * 1.1, 18, 360, "#e8ffff", 0.5, 5))
    # a ring of foam curls breaking round the rim
    for i in range(12):
        x, y = arc_point(cx, cy, R * 0.78, i * 30)
        items.append(path(f"M{f(x - 12)} {f(y + 4)}Q{f(x - 10)} {f(y - 12)} {f(x + 4)} {f(y - 10)}Q{f(x + 12)} {f(y - 6)} {f(x + 6)} {f(y + 2)}",
                          fill="none", stroke="#ffffff", stroke_width=3.5, opacity=0.55, stroke_linecap="round",
                          transform=f"rotate({i * 30 + 90} {f(x)} {f(y)})"))
    return items


def trident(d, cx, cy, k=1.0):
    def P(x, y):
        return f"{f(cx + x * k)} {f(cy + y * k)}"
    shaft = f"M{P(0, -40)}L{P(0, 92)}"
    prongs = (f"M{P(-44, -66)}C{P(-46, -30)} {P(-30, -22)} {P(0, -22)}C{P(30, -22)} {P(46, -30)} {P(44, -66)}"
              f"M{P(0, -22)}L{P(0, -82)}")
    items = []
    for width, paint in ((20, "#3a1a00"), (13, d.lin(GOLD, 0, 0, 1, 0.4)), (3, "#fff6c0")):
        items.append(path(shaft, stroke=paint, stroke_width=width * k, stroke_linecap="round",
                          opacity=0.7 if width == 3 else 1, transform=f"translate({f(-3 * k)} 0)" if width == 3 else None))
        items.append(path(prongs, fill="none", stroke=paint, stroke_width=width * k * 0.85, stroke_linecap="round",
                          stroke_linejoin="round", opacity=0.7 if width == 3 else 1))
    for x, y in ((-44, -66), (0, -82), (44, -66)):
        items.append(polygon([(cx + (x - 12) * k, cy + (y + 4) * k), (cx + x * k, cy + (y - 26) * k), (cx + (x + 12) * k, cy + (y + 4) * k)],
                             fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00", stroke_width=3 * k, stroke_linejoin="round"))
    items.append(rect(cx - 18 * k, cy - 30 * k, 36 * k, 14 * k, 5 * k, fill=d.lin(GOLD, 0, 0, 1, 0), stroke="#3a1a00", stroke_width=2.5 * k))
    items.append(circle(cx, cy - 23 * k, 6 * k, fill=d.rad([(0, "#c8f8ff"), (0.5, "#10a0e0"), (1, "#063a6a")]), stroke="#3a1a00",
                        stroke_width=1.5 * k))
    return items


def wild_motif(d):
    items = wave_burst(d, 115, 100, 98)
    items += trident(d, 115, 104, 1.0)
    items += sparkles(115, 100, ((-74, -60, 12), (76, 50, 10), (70, -70, 8)))
    return items


def wild():
    kit.wild(FOLDER, wild_motif)


def scatter():
    d = symbol_doc()
    cx, cy = 115, 100
    items = [circle(cx, cy, 100, fill=d.rad([(0, "#fff6c0", 0.85), (0.45, "#40d0ff", 0.4), (1, "#0060ff", 0)]))]
    items.append(circle(cx, cy, 70, fill=d.rad([(0, "#0a4a8a"), (0.7, "#062a5a"), (1, "#031838")]), stroke="#02102a",
                        stroke_width=4))
    items.append(circle(cx, cy, 70, fill="none", stroke=gold(d, 1, 1), stroke_width=7))
    ticks = "".join(f"M{f(arc_point(cx, cy, 58, a)[0])} {f(arc_point(cx, cy, 58, a)[1])}"
                    f"L{f(arc_point(cx, cy, 64, a)[0])} {f(arc_point(cx, cy, 64, a)[1])}" for a in range(0, 360, 10))
    items.append(path(ticks, stroke="#ffe8a0", stroke_width=2, opacity=0.8))
    # seven long points for the seven seas, seven short ones between them
    long_p = star_points(cx, cy, 92, 16, 7, -90)
    short_p = star_points(cx, cy, 52, 12, 7, -90 + 180 / 7)
    for pts_, dark, light in ((short_p, "#2a8ac0", "#d8f6ff"), (long_p, "#b07a10", "#fff4c0")):
        for i in range(0, 14, 2):
            tip = pts_[i]
            for j in (i - 1, i + 1):
                inner = pts_[j % 14]
                mx, my = (tip[0] + inner[0]) / 2 - cx, (tip[1] + inner[1]) / 2 - cy
                t = 0.5 + 0.5 * (-(mx * 0.55 + my * 0.83) / (math.hypot(mx, my) or 1))
                c = mix(dark, light, t)
                items.append(polygon([(cx, cy), tip, inner], fill=c, stroke=shade(dark, -0.5), stroke_width=1,
                                     stroke_linejoin="round"))
    items.append(circle(cx, cy, 14, fill=d.rad([(0, "#ffffff"), (0.5, "#ffe070"), (1, "#a86000")]), stroke="#3a1a00",
                        stroke_width=2.5))
    items.append(circle(cx - 4, cy - 4, 4, fill="#ffffff"))
    items += sparkles(cx, cy, ((-80, -62, 13), (80, 60, 10), (74, -66, 8)))
    finish(d, "scatter", items, shadow=(2, 5, 3.5, 0.5))


def wild_tall():
    kit.wild_tall(FOLDER, wild_motif,
                  [(0, "#021838"), (0.22, "#0a4a90"), (0.5, "#40c8ff"), (0.78, "#0a4a90"), (1, "#021838")],
                  "#e8ffff", [(0, "#ffffff", 0.8), (0.4, "#80e8ff", 0.35), (1, "#0080ff", 0)])


# ---- cabinet and backgrounds ---------------------------------------------------------------------------------

def corner_wheel(d, x, y):
    return ship_wheel(d, x, y, 18, 0.32)


def crest_shell(d, cy, flip):
    items = kit.winged_crest(d, cy, flip, [(0, "#c8f8ff"), (0.5, "#1a9ae0"), (1, "#062a5a")])[:2]
    pearl = d.rad([(0, "#ffffff"), (0.5, "#f4eefa"), (1, "#a890b0")], 0.36, 0.3, 0.75)
    return items + [circle(700, cy - 2 * flip, 15, fill=pearl, stroke="#2a1a3a", stroke_width=2),
                    circle(695, cy - 7 * flip, 4, fill="#ffffff")]


def frame():
    kit.frame(FOLDER, dict(metal=GOLD_SOFT, lacquer=[(0, "#0a3a6a"), (0.5, "#062a50"), (1, "#02122a")], trim="#9ae8ff",
                           bulbs=(("#ffffff", "#d8f8ff", "#40b0e0"), ("#fffef0", "#f4e8d8", "#b8a080")),
                           corner=corner_wheel, crest=crest_shell))


def reels_bg():
    kit.reels_bg(FOLDER, ("#a8c8d8", "#d8ecf2", "#f6fcff"), ("#06203a", "#1a4a6a"), edge="#021020")


def seaweed(d, x, height, sway, seed, colours):
    rnd = random.Random(seed)
    items = []
    for i in range(5):
        bx = x + rnd.uniform(-60, 60)
        h = height * rnd.uniform(0.6, 1.0)
        w = rnd.uniform(14, 24)
        s = sway * rnd.choice((-1, 1))
        blade = (f"M{f(bx - w)} 1080C{f(bx - w + s)} {f(1080 - h * 0.35)} {f(bx - w - s)} {f(1080 - h * 0.7)} {f(bx)} {f(1080 - h)}"
                 f"C{f(bx + w - s)} {f(1080 - h * 0.7)} {f(bx + w + s)} {f(1080 - h * 0.35)} {f(bx + w)} 1080Z")
        c = colours[i % len(colours)]
        items.append(path(blade, fill=d.lin([(0, shade(c, 0.3)), (1, shade(c, -0.5))], 0, 0, 1, 0), opacity=0.85))
    return items


def coral(d, x, seed, colour):
    """A branching fan coral growing from the sea floor."""
    rnd = random.Random(seed)
    branches = []

    def grow(x0, y0, angle, length, depth):
        x1, y1 = x0 + length * math.cos(math.radians(angle)), y0 - length * math.sin(math.radians(angle))
        branches.append((depth, f"M{f(x0)} {f(y0)}Q{f((x0 + x1) / 2 + rnd.uniform(-12, 12))} {f((y0 + y1) / 2)} {f(x1)} {f(y1)}"))
        if depth < 4:
            for turn in (-24, 22):
                grow(x1, y1, angle + turn + rnd.uniform(-8, 8), length * 0.72, depth + 1)

    grow(x, 1010, 90, 120, 0)
    return [path("".join(p for dep, p in branches if dep == k), fill="none", stroke=shade(colour, -0.1 * k),
                 stroke_width=16 - 3 * k, stroke_linecap="round", opacity=0.85) for k in range(5)]


def fish_school(d, x, y, count, seed, colour):
    rnd = random.Random(seed)
    out = []
    for _ in range(count):
        fx, fy, k = x + rnd.uniform(-110, 110), y + rnd.uniform(-70, 70), rnd.uniform(0.6, 1.1)
        out.append(path(f"M{f(fx - 22 * k)} {f(fy)}C{f(fx - 10 * k)} {f(fy - 12 * k)} {f(fx + 14 * k)} {f(fy - 10 * k)} {f(fx + 20 * k)} {f(fy)}"
                        f"L{f(fx + 32 * k)} {f(fy - 9 * k)}V{f(fy + 9 * k)}L{f(fx + 20 * k)} {f(fy)}"
                        f"C{f(fx + 14 * k)} {f(fy + 10 * k)} {f(fx - 10 * k)} {f(fy + 12 * k)} {f(fx - 22 * k)} {f(fy)}Z"))
    return group(out, fill=colour, opacity=0.35)


def background(name, pal):
    d = Doc(1920, 1080)
    d.add(rect(0, 0, 1920, 1080, fill=d.lin(pal["water"])))
    d.add(light_rays(d, 960, -200, 1500, 22, 120, pal["light"], pal["rays"], 4, soft=12))
    d.add(ellipse(960, 0, 1000, 300, fill=d.rad([(0, pal["light"], 0.45), (1, pal["light"], 0)])))
    # the wavy surface seen from below
    surface = "".join(f"M{x} 60Q{x + 40} 40 {x + 80} 60" for x in range(0, 1920, 80))
    d.add(path(surface, fill="none", stroke=pal["light"], stroke_width=3, opacity=0.35))
    d.add(path("M0 1000C300 960 600 1010 960 990C1320 970 1600 1010 1920 980V1080H0Z", fill=d.lin(pal["sand"])))
    d.add(fish_school(d, 170, 330, 9, 2, pal["fish"]), fish_school(d, 1760, 560, 8, 4, pal["fish"]))
    for x, seed, c in ((230, 1, pal["coral"][0]), (1700, 2, pal["coral"][1])):
        d.add(*coral(d, x, seed, c))
    d.add(*seaweed(d, 110, 620, 70, 3, pal["weed"]))
    d.add(*seaweed(d, 1810, 660, 70, 5, pal["weed"]))
    d.add(*seaweed(d, 300, 380, 40, 7, pal["weed"]))
    d.add(*seaweed(d, 1620, 400, 40, 9, pal["weed"]))
    rnd = random.Random(12)
    d.add(*bubbles(0, 0, [(rnd.choice((rnd.uniform(20, 330), rnd.uniform(1590, 1900))), rnd.uniform(150, 950),
                           rnd.uniform(4, 16)) for _ in range(46)]))
    d.add(*bokeh(d, 1920, 1080, 30, pal["bokeh"], 23, rmin=12, rmax=60, omin=0.05, omax=0.16))
    d.add(*kit.frieze(d, pal["deco"]))
    d.add(kit.vignette(d, 0.65))
    d.save(f"{FOLDER}/{name}")


PALETTE_DAY = dict(water=[(0, "#2ab8e8"), (0.35, "#0a78b8"), (0.75, "#064a80"), (1, "#032848")], light="#e8ffff",
                   rays=0.3, sand=[(0, "#e8d0a0"), (1, "#8a6a3a")], weed=["#2a9a4a", "#1a7a5a", "#4ab03a"],
                   bokeh=["#c8f8ff", "#80e0ff", "#fff0c0"], deco="#9ae8ff", fish="#022a4a",
                   coral=["#ff6a5a", "#ff9a3a"])
PALETTE_NIGHT = dict(water=[(0, "#2a3aa0"), (0.35, "#14207a"), (0.75, "#0a0c48"), (1, "#04041e")], light="#c8b8ff",
                     rays=0.22, sand=[(0, "#6a5a8a"), (1, "#2a1a3a")], weed=["#a040c0", "#30a0a0", "#6a3ad0"],
                     bokeh=["#a0ffe8", "#c090ff", "#80c8ff"], deco="#c8b8ff", fish="#a0ffe8",
                     coral=["#e040c0", "#40e0c0"])


if __name__ == "__main__":
    shell()
    starfish()
    oyster()
    seahorse()
    bottle()
    anchor()
    wheel()
    chest()
    wild()
    scatter()
    bubble()
    wild_tall()
    reels_bg()
    frame()
    kit.multiplier_badge(FOLDER, GOLD_SOFT, [(0, "#c8f8ff"), (0.45, "#1a9ae0"), (1, "#062a5a")])
    kit.shine(FOLDER, "#e8ffff")
    background("background", PALETTE_DAY)
    background("background_free", PALETTE_NIGHT)
    make_lines.write_lines(FOLDER, corners=7)
