"""Writes the Five Elements machine's sprites into assets/limaslots/. Run: python3 make_limaslots.py

An old temple of the elements: four rune tablets, a feather for air, a rune stone for earth, a drop of
water, a flame and a star of aether; a crystal orb is the wild and the wheel of five elements the scatter.
"""
import math
import random

import machine_kit as kit
import make_lines
from svgkit import Doc, GOLD, rect, circle, ellipse, path, polygon, group, star_points, arc_point, mix, shade, f
from make_shared import light_rays, bokeh
from machine_kit import symbol_doc, spec, add_spec_gradient, sphere, tone, sparkles

FOLDER = "limaslots"
EDGE = "#0a1420"
BRONZE = [(0, "#fff0d8"), (0.2, "#f0b078"), (0.46, "#b86a30"), (0.56, "#7a3a14"), (0.78, "#e8a064"), (1, "#4a1e06")]

# the glow of each element
AIR = "#d8f4ff"
EARTH = "#7ad04a"
WATER = "#2a9aff"
FIRE = "#ff5a10"
AETHER = "#c070ff"
ELEMENTS = (FIRE, WATER, EARTH, AIR, AETHER)


def finish(d, name, items, shadow=(3, 5, 3.5, 0.55)):
    kit.finish(d, FOLDER, name, items, shadow)


def halo(d, colour, cx=115, cy=100, r=96, strength=0.7):
    return circle(cx, cy, r, fill=d.rad([(0, colour, strength), (0.5, colour, strength * 0.35), (1, colour, 0)]))


# ---- rune tablets ----------------------------------------------------------------------------------------------

def tablet(name, colour, down, bar):
    """A carved stone tablet holding the element's triangle, inlaid with glowing light."""
    d = symbol_doc()
    stone = d.lin([(0, "#b8c0cc"), (0.45, "#6a7484"), (1, "#2a3240")], 0, 0, 0.4, 1)
    items = [halo(d, colour, r=100, strength=0.45)]
    items.append(path("M50 22H180Q198 22 198 40V160Q198 178 180 178H50Q32 178 32 160V40Q32 22 50 22Z", fill=stone,
                      stroke=EDGE, stroke_width=3.5))
    items.append(path("M44 34H186V166H44Z", fill="none", stroke="#d8e0ea", stroke_width=2, opacity=0.35))
    rnd = random.Random(len(name))
    cracks = "".join(f"M{f(rnd.uniform(40, 190))} {f(rnd.uniform(30, 170))}l{f(rnd.uniform(-14, 14))} {f(rnd.uniform(-14, 14))}"
                     f"l{f(rnd.uniform(-10, 10))} {f(rnd.uniform(-10, 10))}" for _ in range(7))
    items.append(path(cracks, fill="none", stroke="#1a2230", stroke_width=1.6, opacity=0.5))
    apex = 158 if down else 42
    base = 58 if down else 142
    tri = f"M115 {apex}L{170} {base}H60Z"
    carved = [path(tri, fill="none", stroke="#0a0e18", stroke_width=17, stroke_linejoin="round"),
              path(tri, fill="none", stroke=colour, stroke_width=10, stroke_linejoin="round"),
              path(tri, fill="none", stroke="#ffffff", stroke_width=3, stroke_linejoin="round", opacity=0.8)]
    if bar:
        y = (apex + base) / 2 + (8 if down else -8)
        bar_d = f"M70 {f(y)}H160"
        carved += [path(bar_d, stroke="#0a0e18", stroke_width=15, stroke_linecap="round"),
                   path(bar_d, stroke=colour, stroke_width=9, stroke_linecap="round"),
                   path(bar_d, stroke="#ffffff", stroke_width=2.5, stroke_linecap="round", opacity=0.8)]
    items.append(path(tri, fill="none", stroke=colour, stroke_width=26, stroke_linejoin="round", opacity=0.25))
    items += carved
    for x, y in ((48, 36), (182, 36), (48, 164), (182, 164)):
        items.append(circle(x, y, 5, fill=d.lin(BRONZE, 0, 0, 1, 1), stroke=EDGE, stroke_width=1.5))
    finish(d, name, items)


def rune_air():
    tablet("rune_air", AIR, down=False, bar=True)


def rune_earth():
    tablet("rune_earth", EARTH, down=True, bar=True)


def rune_water():
    tablet("rune_water", WATER, down=True, bar=False)


def rune_fire():
    tablet("rune_fire", FIRE, down=False, bar=False)


# ---- element symbols -------------------------------------------------------------------------------------------

def feather():
    d = symbol_doc()
    vane = d.lin([(0, "#ffffff"), (0.5, "#c8ecff"), (1, "#6ab0e0")], 0, 0, 1, 1)
    shape = "M40 180C60 130 90 70 170 22C186 40 190 80 170 112C150 140 100 160 40 180Z"
    items = [halo(d, AIR, strength=0.55)]
    items.append(path(shape, fill=vane, stroke="#1a3a5a", stroke_width=3.5, stroke_linejoin="round"))
    barbs = "".join(f"M{f(40 + t * 130)} {f(180 - t * 158)}l{f(30 - t * 10)} {f(10 + t * 4)}" for t in (0.2, 0.32, 0.44, 0.56, 0.68))
    barbs += "".join(f"M{f(40 + t * 130)} {f(180 - t * 158)}l{f(-8 + t * 4)} {f(-26 + t * 6)}" for t in (0.3, 0.45, 0.6, 0.75))
    items.append(path(barbs, fill="none", stroke="#4a80b0", stroke_width=1.8, opacity=0.7))
    items.append(path("M150 70L162 64M120 120L134 118", stroke="#ffffff", stroke_width=3, opacity=0.6))
    items.append(path("M30 196C70 130 110 80 170 22", fill="none", stroke="#1a3a5a", stroke_width=6, stroke_linecap="round"))
    items.append(path("M30 196C70 130 110 80 170 22", fill="none", stroke="#e8f6ff", stroke_width=3, stroke_linecap="round"))
    swirl = "M150 150C180 150 196 130 186 112C178 100 162 104 164 116M30 70C40 44 70 40 80 58C86 70 74 78 66 70"
    items.append(path(swirl, fill="none", stroke="#ffffff", stroke_width=3, opacity=0.7, stroke_linecap="round"))
    finish(d, "feather", items)


def stone():
    d = symbol_doc()
    add_spec_gradient(d)
    rock = d.rad([(0, "#c8b898"), (0.5, "#7a6a4a"), (1, "#2a2010")], 0.4, 0.3, 0.8)
    body = "M36 140C28 100 50 54 100 40C150 28 196 60 198 112C200 154 168 176 118 178C72 180 42 170 36 140Z"
    items = [halo(d, EARTH, strength=0.55),
             path(body, fill=rock, stroke="#1a1206", stroke_width=3.5)]
    moss = "M40 134C60 150 80 146 96 160C120 176 160 170 190 146C188 166 160 178 118 178C72 180 42 170 40 134Z"
    items.append(path(moss, fill=d.lin([(0, "#9ae04a"), (1, "#2a6a10")]), opacity=0.9))
    glyph = "M96 76L118 62L140 76V118L118 132L96 118ZM118 62V132M96 96H140"
    items.append(path(glyph, fill="none", stroke="#0a1a04", stroke_width=11, stroke_linejoin="round", stroke_linecap="round"))
    items.append(path(glyph, fill="none", stroke=EARTH, stroke_width=6, stroke_linejoin="round", stroke_linecap="round"))
    items.append(path(glyph, fill="none", stroke="#e8ffd0", stroke_width=2, stroke_linejoin="round", stroke_linecap="round"))
    for x, y, r in ((56, 150, 4), (160, 160, 5), (180, 140, 3.5)):
        items.append(circle(x, y, r, fill="#e8ff9a"))
    items.append(spec(78, 64, 24, 10, -30, 0.5))
    finish(d, "stone", items)


def droplet():
    d = symbol_doc()
    add_spec_gradient(d)
    water = d.rad([(0, "#e0f8ff"), (0.35, "#50c0ff"), (0.8, "#0a50c0"), (1, "#031e5a")], 0.4, 0.55, 0.7)
    body = "M115 14C136 58 176 92 176 130C176 166 148 190 115 190C82 190 54 166 54 130C54 92 94 58 115 14Z"
    items = [halo(d, WATER, strength=0.6), path(body, fill=water, stroke="#021238", stroke_width=3.5)]
    items.append(path("M76 140C80 164 100 176 118 176", fill="none", stroke="#b8f0ff", stroke_width=4, opacity=0.6,
                      stroke_linecap="round"))
    items.append(path("M70 120Q92 108 115 120T160 120", fill="none", stroke="#ffffff", stroke_width=3, opacity=0.35))
    items.append(spec(92, 92, 16, 30, 20, 0.9))
    items.append(circle(96, 80, 5, fill="#ffffff"))
    finish(d, "droplet", items)


def flame_shape(d, cx, cy, k=1.0):
    def P(x, y):
        return f"{f(cx + x * k)} {f(cy + y * k)}"
    outer = (f"M{P(0, 88)}C{P(-58, 88)} {P(-72, 36)} {P(-48, -6)}C{P(-40, 14)} {P(-28, 20)} {P(-22, 16)}"
             f"C{P(-34, -30)} {P(-10, -62)} {P(10, -88)}C{P(12, -54)} {P(40, -40)} {P(48, -10)}"
             f"C{P(54, -24)} {P(52, -36)} {P(50, -44)}C{P(80, -10)} {P(70, 88)} {P(0, 88)}Z")
    inner = (f"M{P(0, 88)}C{P(-32, 88)} {P(-38, 54)} {P(-20, 28)}C{P(-16, 42)} {P(-8, 46)} {P(-4, 44)}"
             f"C{P(-10, 20)} {P(4, 0)} {P(12, -16)}C{P(18, 10)} {P(40, 28)} {P(34, 58)}C{P(30, 80)} {P(16, 88)} {P(0, 88)}Z")
    return [path(outer, fill=d.lin([(0, "#ffe070"), (0.5, "#ff5a10"), (1, "#a00a00")], 0, 1, 0, 0), stroke="#3a0600",
                 stroke_width=3.5 * k, stroke_linejoin="round"),
            path(inner, fill=d.lin([(0, "#ffffff"), (0.4, "#fff6a0"), (1, "#ffb020")], 0, 1, 0, 0))]


def flame():
    d = symbol_doc()
    items = [halo(d, FIRE, strength=0.65)] + flame_shape(d, 115, 100, 1.0)
    items += [circle(x, y, r, fill="#ffe070", opacity=0.85) for x, y, r in ((60, 40, 4), (172, 52, 3), (160, 24, 2.5))]
    finish(d, "flame", items)


def aether_orb(d, cx, cy, r):
    items = [circle(cx, cy, r * 1.5, fill=d.rad([(0, "#ffffff", 0.8), (0.4, AETHER, 0.45), (1, AETHER, 0)]))]
    items.append(light_rays(d, cx, cy, r * 1.6, 14, 360, "#f0d8ff", 0.5, 3))
    sp = star_points(cx, cy, r, r * 0.42, 5, -90)
    items.append(polygon(sp, fill="#2a0a4a", stroke="#2a0a4a", stroke_width=8, stroke_linejoin="round"))
    for i in range(0, 10, 2):
        for j in (i - 1, i + 1):
            tip, inner = sp[i], sp[j % 10]
            mx, my = (tip[0] + inner[0]) / 2 - cx, (tip[1] + inner[1]) / 2 - cy
            t = 0.5 + 0.5 * (-(mx * 0.55 + my * 0.83) / (math.hypot(mx, my) or 1))
            c = mix("#6a1ab0", "#fff0ff", t)
            items.append(polygon([(cx, cy), tip, inner], fill=c, stroke=c, stroke_width=0.6, stroke_linejoin="round"))
    items.append(circle(cx, cy, r * 0.22, fill=d.rad([(0, "#ffffff"), (1, "#ffffff", 0)])))
    return items


def aether():
    d = symbol_doc()
    items = aether_orb(d, 115, 100, 80)
    items += sparkles(115, 100, ((-70, -60, 12), (74, 56, 10), (70, -66, 8)))
    finish(d, "aether", items)


# ---- wild and scatter -------------------------------------------------------------------------------------------

def orb_motif(d):
    cx, cy = 115, 86
    items = [circle(cx, cy, 104, fill=d.rad([(0, "#ffffff", 0.8), (0.4, "#a0d8ff", 0.4), (1, "#6040ff", 0)]))]
    items.append(light_rays(d, cx, cy, 110, 20, 360, "#e8f0ff", 0.45, 6))
    stand = d.lin(BRONZE, 0, 0, 1, 0.3)
    items.append(path("M70 190C74 170 90 158 115 158C140 158 156 170 160 190Z", fill=stand, stroke=EDGE, stroke_width=3))
    items.append(path("M84 162L94 140H136L146 162Z", fill=stand, stroke=EDGE, stroke_width=3, stroke_linejoin="round"))
    glass = d.rad([(0, "#ffffff"), (0.3, "#c8e8ff"), (0.75, "#3a5ad0"), (1, "#120a4a")], 0.38, 0.3, 0.8)
    items.append(circle(cx, cy, 66, fill=glass, stroke="#0a0a30", stroke_width=3.5))
    # the five elements swirl inside the glass
    for k, colour in enumerate(ELEMENTS):
        a = k * 72
        p0 = arc_point(cx, cy, 8, a)
        p1 = arc_point(cx, cy, 40, a + 50)
        p2 = arc_point(cx, cy, 56, a + 110)
        items.append(path(f"M{f(p0[0])} {f(p0[1])}Q{f(p1[0])} {f(p1[1])} {f(p2[0])} {f(p2[1])}", fill="none", stroke=colour,
                          stroke_width=7, opacity=0.85, stroke_linecap="round"))
    items.append(circle(cx, cy, 14, fill=d.rad([(0, "#ffffff"), (1, "#ffffff", 0)])))
    items.append(ellipse(cx - 24, cy - 28, 20, 11, fill="#ffffff", opacity=0.7, transform=f"rotate(-35 {cx - 24} {cy - 28})"))
    items += sparkles(cx, cy, ((-80, -52, 12), (78, -60, 9), (84, 40, 7)))
    return items


def wild():
    kit.wild(FOLDER, orb_motif)


def scatter():
    d = symbol_doc()
    cx, cy = 115, 100
    items = [circle(cx, cy, 100, fill=d.rad([(0, "#fff6d0", 0.8), (0.45, AETHER, 0.35), (1, AETHER, 0)]))]
    ring = d.lin(BRONZE, 0, 0, 1, 1)
    points = [arc_point(cx, cy, 62, -90 + k * 72) for k in range(5)]
    items.append(circle(cx, cy, 62, fill="none", stroke=EDGE, stroke_width=14))
    items.append(circle(cx, cy, 62, fill="none", stroke=ring, stroke_width=9))
    spokes = "".join(f"M{cx} {cy}L{f(x)} {f(y)}" for x, y in points)
    items.append(path(spokes, stroke=EDGE, stroke_width=9, stroke_linecap="round"))
    items.append(path(spokes, stroke=ring, stroke_width=5, stroke_linecap="round"))
    items.append(circle(cx, cy, 22, fill=d.rad([(0, "#ffffff"), (0.5, "#f0d8ff"), (1, "#6a1ab0")]), stroke=EDGE, stroke_width=2.5))
    for (x, y), colour in zip(points, ELEMENTS):
        items.append(circle(x, y, 30, fill=d.rad([(0, colour, 0.7), (1, colour, 0)])))
        items.append(circle(x, y, 21, fill=sphere(d, tone(colour)), stroke=EDGE, stroke_width=3))
        items.append(circle(x - 7, y - 8, 5, fill="#ffffff", opacity=0.85))
    items += sparkles(cx, cy, ((-84, -70, 12), (86, 66, 9)))
    finish(d, "scatter", items, shadow=(2, 5, 3.5, 0.5))


def wild_tall():
    kit.wild_tall(FOLDER, orb_motif,
                  [(0, "#060a2a"), (0.22, "#2a2a8a"), (0.5, "#a0b8ff"), (0.78, "#2a2a8a"), (1, "#060a2a")],
                  "#e8f0ff", [(0, "#ffffff", 0.8), (0.4, "#a0c0ff", 0.35), (1, "#4040ff", 0)], metal=BRONZE)


# ---- cabinet and backgrounds ---------------------------------------------------------------------------------

def corner_orb(d, x, y):
    colour = FIRE if x < 700 and y < 400 else WATER if y < 400 else EARTH if x < 700 else AETHER
    return [circle(x, y, 22, fill=d.lin(BRONZE, 0, 0, 1, 1), stroke=EDGE, stroke_width=2),
            circle(x, y, 15, fill=sphere(d, tone(colour)), stroke=EDGE, stroke_width=1.5),
            circle(x - 5, y - 5, 4, fill="#ffffff", opacity=0.85)]


def crest_star(d, cy, flip):
    items = kit.winged_crest(d, cy, flip, [(0, "#ffffff"), (0.5, "#c070ff"), (1, "#2a0a4a")])[:2]
    p = star_points(700, cy - 2 * flip, 20, 8, 5, -90)
    return items + [polygon(p, fill=d.lin(BRONZE, 0, 0, 1, 1), stroke=EDGE, stroke_width=2, stroke_linejoin="round"),
                    circle(700, cy - 2 * flip, 6, fill="#f0d8ff")]


def frame():
    kit.frame(FOLDER, dict(metal=BRONZE, lacquer=[(0, "#10404a"), (0.5, "#082a34"), (1, "#02141a")], trim="#f0b078",
                           bulbs=tuple((mix(c, "#ffffff", 0.85), mix(c, "#ffffff", 0.35), c) for c in ELEMENTS),
                           corner=corner_orb, crest=crest_star))


def reels_bg():
    kit.reels_bg(FOLDER, ("#b4bcc4", "#dde2e6", "#f7f8f6"), ("#0a1a24", "#2a4a58"), edge="#02080c")


def pillar(d, x, pal, glyph_colours):
    """A temple column of stacked stone drums with a glowing rune on each drum."""
    items = []
    stone = d.lin([(0, "#1a2430"), (0.3, pal["stone"]), (0.55, shade(pal["stone"], 0.25)), (1, "#0a1016")], 0, 0, 1, 0)
    items.append(rect(x - 90, 100, 180, 40, 6, fill=stone, opacity=0.95))
    for i, y in enumerate(range(140, 1080, 118)):
        items.append(rect(x - 74, y, 148, 112, 4, fill=stone, opacity=0.92))
        items.append(path(f"M{x - 74} {y + 112}H{x + 74}", stroke="#000000", stroke_width=4, opacity=0.4))
        colour = glyph_colours[i % len(glyph_colours)]
        cy = y + 56
        tri = f"M{x} {cy - 24}L{x + 24} {cy + 18}H{x - 24}Z" if i % 2 else f"M{x} {cy + 24}L{x + 24} {cy - 18}H{x - 24}Z"
        items.append(circle(x, cy, 44, fill=d.rad([(0, colour, 0.5), (1, colour, 0)])))
        items.append(path(tri, fill="none", stroke=colour, stroke_width=4, stroke_linejoin="round", opacity=0.9))
    return items


def background(name, pal):
    d = Doc(1920, 1080)
    d.add(rect(0, 0, 1920, 1080, fill=d.rad(pal["base"], 960, 470, 1250, user=True)))
    srnd = random.Random(5)
    d.add(group([circle(srnd.uniform(0, 1920), srnd.uniform(0, 1080), srnd.uniform(0.8, 2.2)) for _ in range(150)],
                fill="#ffffff", opacity=0.5))
    d.add(ellipse(960, 80, 1100, 420, fill=d.rad([(0, pal["glow"], 0.35), (1, pal["glow"], 0)])))
    # floating motes of the five elements
    rnd = random.Random(8)
    for _ in range(26):
        x = rnd.choice((rnd.uniform(200, 380), rnd.uniform(1540, 1720)))
        y = rnd.uniform(160, 860)
        c = rnd.choice(ELEMENTS)
        r = rnd.uniform(5, 16)
        d.add(circle(x, y, r * 3, fill=d.rad([(0, c, 0.5), (1, c, 0)])))
        d.add(circle(x, y, r * 0.6, fill=mix(c, "#ffffff", 0.6)))
    for x in (110, 1810):
        d.add(*pillar(d, x, pal, ELEMENTS))
    d.add(*bokeh(d, 1920, 1080, 34, pal["bokeh"], 29, rmin=12, rmax=60, omin=0.05, omax=0.16))
    d.add(*kit.frieze(d, pal["deco"]))
    d.add(kit.vignette(d))
    d.save(f"{FOLDER}/{name}")


PALETTE_DAY = dict(base=[(0, "#1a7a8a"), (0.35, "#0c4a5e"), (0.7, "#062634"), (1, "#010c12")], glow="#a0f0ff",
                   stone="#5a6a78", deco="#f0b078", bokeh=["#a0f0ff", "#c090ff", "#fff0c0"])
PALETTE_NIGHT = dict(base=[(0, "#a02a10"), (0.35, "#6a1408"), (0.7, "#340804"), (1, "#120200")], glow="#ffc080",
                     stone="#6a5048", deco="#ffc080", bokeh=["#ffb070", "#ff6a4a", "#fff0a0"])


if __name__ == "__main__":
    rune_air()
    rune_earth()
    rune_water()
    rune_fire()
    feather()
    stone()
    droplet()
    flame()
    aether()
    wild()
    scatter()
    wild_tall()
    reels_bg()
    frame()
    kit.multiplier_badge(FOLDER, BRONZE, [(0, "#f0d8ff"), (0.45, "#8a3ae0"), (1, "#2a0a4a")])
    kit.shine(FOLDER, "#e8f0ff")
    background("background", PALETTE_DAY)
    background("background_free", PALETTE_NIGHT)
    make_lines.write_lines(FOLDER, corners=5)
