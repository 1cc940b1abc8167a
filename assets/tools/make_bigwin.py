"""Writes the big-win celebration's art into assets/shared/ (bigwin_*, coin_spin_*). Run: python3 make_bigwin.py

Each tier has its title lettered as paths (bigwin_title_<tier>) and a plain plate in its colours
(bigwin_plate_<tier>) for a title the game writes itself; the amount counts up on bigwin_amount.
"""
import math
import random

from make_shared import coin_face, four_point_star_d, gem
from svgkit import (Doc, GOLD, GOLD_SOFT, bevel_ring, rect, circle, ellipse, path, polygon, group, poly_d,
                    star_points, faceted_star, arc_point, shade, f)

# Letter skeletons in a box 100 high, drawn as thick strokes: (advance width, path).
LETTERS = {
    "A": (68, "M8 88L34 12L60 88M19 60H49"),
    "B": (64, "M14 88V12H36C48 12 54 19 54 30C54 41 47 50 36 50H14M14 50H38C52 50 58 58 58 69C58 80 52 88 38 88H14"),
    "E": (58, "M52 12H14V88H52M14 50H44"),
    "G": (70, "M58 24C52 15 44 12 36 12C20 12 10 28 10 50C10 72 20 88 36 88C50 88 60 80 60 62V54H38"),
    "H": (68, "M14 12V88M54 12V88M14 50H54"),
    "I": (28, "M14 12V88"),
    "M": (78, "M12 88V12L39 64L66 12V88"),
    "N": (68, "M14 88V12L54 88V12"),
    "U": (70, "M14 12V60C14 78 23 88 35 88C47 88 56 78 56 60V12"),
    "W": (84, "M6 12L22 88L42 34L62 88L78 12"),
}
SPACE = 26
GAP = 16
STROKE = 22

TIERS = {
    "big": dict(word="BIG WIN", line="#5a1a00", rim="#ff8a1a", glow="#ffb020",
                plate=[(0, "#ff9a3a"), (0.45, "#e0400a"), (1, "#6a1000")]),
    "huge": dict(word="HUGE WIN", line="#3a0050", rim="#ff3ad2", glow="#ff6ae8",
                 plate=[(0, "#ff8ae8"), (0.45, "#b01ab8"), (1, "#3a0456")]),
    "mega": dict(word="MEGA WIN", line="#001a5a", rim="#2ac8ff", glow="#5ad8ff",
                 plate=[(0, "#7ae0ff"), (0.45, "#1a5ae0"), (1, "#060e5a")]),
}


def word_layout(word, scale):
    """Each letter's skeleton placed along the line; returns the path data and the width used."""
    x, parts = 0, []
    for ch in word:
        if ch == " ":
            x += SPACE
            continue
        w, skeleton = LETTERS[ch]
        parts.append((x, skeleton))
        x += w + GAP
    x -= GAP
    return parts, x * scale


def title(tier):
    """Chunky gold lettering with a coloured rim, a dark outline, a bevel light and a glow."""
    t = TIERS[tier]
    k = 1.7
    parts, width = word_layout(t["word"], k)
    pad = 64
    W, H = int(width + 2 * pad + 40), int(100 * k + 2 * pad + 20)
    d = Doc(W, H)
    ox, oy = pad + 20, pad

    def layer(stroke, sw, extra="", opacity=None):
        return [path(sk, fill="none", stroke=stroke, stroke_width=sw, stroke_linejoin="round", stroke_linecap="round",
                     opacity=opacity, transform=f"translate({f(ox + x * k)} {f(oy)}) scale({k}){extra}")
                for x, sk in parts]

    # the gradients run in each letter's own 100-high box, where the strokes are drawn
    gold = d.lin([(0, "#fffbe0"), (0.3, "#ffe066"), (0.5, "#f4a81a"), (0.56, "#c0700a"), (0.75, "#ffd04a"),
                  (1, "#a05a00")], 0, 4, 0, 96, user=True)
    rim = d.lin([(0, shade(t["rim"], 0.4)), (0.5, t["rim"]), (1, shade(t["rim"], -0.45))], 0, 0, 0, 100, user=True)
    d.add(group(layer(t["glow"], STROKE + 30), opacity=0.55, filter=d.blur(12, pad=0.9)))
    d.add(group(layer("#0a0214", STROKE + 20), opacity=0.6, transform="translate(4 10)", filter=d.blur(4, pad=0.1)))
    d.add(*layer(t["line"], STROKE + 20))
    d.add(*layer(rim, STROKE + 13))
    d.add(*layer(t["line"], STROKE + 3))
    d.add(*layer(gold, STROKE))
    # a lit upper-left edge and a shaded lower-right one: offset copies of the strokes, kept inside the letters
    inside = d.mask(group(layer("#ffffff", STROKE)))
    d.add(group([group(layer("#fffbe8", STROKE * 0.5, " translate(-4.5 -5)")),
                 group(layer("#ffd04a", STROKE * 0.5, " translate(-2.5 -3)")),
                 group(layer("#8a4a00", STROKE * 0.4, " translate(6.5 7)"), opacity=0.25)], mask=inside, opacity=0.8))
    rnd = random.Random(len(tier))
    for _ in range(5):
        x, y = rnd.uniform(pad, W - pad), rnd.uniform(oy, oy + 60 * k)
        s = rnd.uniform(10, 22)
        d.add(path(four_point_star_d(x, y, s, s * 0.14), fill="#ffffff"))
    d.save(f"shared/bigwin_title_{tier}")


def plate(tier):
    """A plain banner in the tier's colours, with pointed ends, for a title the game writes."""
    t = TIERS[tier]
    d = Doc(1200, 260)
    outer = [(16, 130), (110, 20), (1090, 20), (1184, 130), (1090, 240), (110, 240)]
    inner = [(46, 130), (124, 40), (1076, 40), (1154, 130), (1076, 220), (124, 220)]
    d.add(polygon(outer, fill=t["glow"], opacity=0.5, filter=d.blur(14, pad=0.1)))
    d.add(polygon(outer, fill="#0a0214", opacity=0.55, transform="translate(3 9)", filter=d.blur(6)))
    d.add(*bevel_ring(d, poly_d(outer), poly_d(inner), d.lin(GOLD_SOFT, 0, 0, 0.2, 1), depth=3))
    d.add(polygon(inner, fill=d.lin(t["plate"])))
    d.add(polygon([(124, 40), (1076, 40), (1112, 84), (88, 84)], fill=d.lin([(0, "#ffffff", 0.35), (1, "#ffffff", 0)])))
    d.add(polygon(inner, fill="none", stroke="#000000", stroke_width=10, opacity=0.35, filter=d.blur(5),
                  clip_path=d.clip(polygon(inner))))
    for gx in (30, 1170):
        d.add(*gem(d, gx, 130, 10))
    for sx in (300, 900):
        d.add(polygon(star_points(sx, 22, 26, 11), fill="#3a1a00", stroke="#3a1a00", stroke_width=4, stroke_linejoin="round"))
        d.add(faceted_star(sx, 22, 26, 11, "#c07000", "#fff6b8"))
    d.save(f"shared/bigwin_plate_{tier}")


def amount_plate():
    """The dark field in a heavy gold frame on which the win counts up."""
    d = Doc(980, 180)
    outer = "M90 10H890A80 80 0 0 1 890 170H90A80 80 0 0 1 90 10Z"
    inner = "M96 26H884A64 64 0 0 1 884 154H96A64 64 0 0 1 96 26Z"
    d.add(path(outer, fill="#0a0214", opacity=0.6, transform="translate(3 8)", filter=d.blur(6)))
    d.add(*bevel_ring(d, outer, inner, d.lin(GOLD_SOFT, 0, 0, 0.3, 1), depth=2.6))
    d.add(path(inner, fill=d.lin([(0, "#05020d"), (0.55, "#140830"), (1, "#2a1056")])))
    d.add(path(inner, fill="none", stroke="#000000", stroke_width=12, opacity=0.6, filter=d.blur(5),
               clip_path=d.clip(path(inner))))
    d.add(ellipse(490, 150, 380, 16, fill=d.rad([(0, "#ffd86a", 0.25), (1, "#ffd86a", 0)])))
    for gx in (22, 958):
        d.add(*gem(d, gx, 90, 9))
    d.save("shared/bigwin_amount")


def rays():
    """Long thin rays with a white-hot middle; white and gold so a tint can colour them by tier."""
    d = Doc(1600, 1600)
    c = 800
    rnd = random.Random(9)
    g = d.rad([(0, "#ffffff", 0.95), (0.2, "#fff6d0", 0.6), (0.55, "#fff0c0", 0.18), (0.9, "#ffffff", 0.02),
               (1, "#ffffff", 0)], c, c, 800, user=True)
    wedges = []
    for i in range(36):
        a = i * 10 + rnd.uniform(-2, 2)
        wdt = rnd.uniform(1.6, 3.6)
        r = rnd.uniform(600, 800)
        p1, p2 = arc_point(c, c, r, a - wdt), arc_point(c, c, r, a + wdt)
        wedges.append(f"M{c} {c}L{f(p1[0])} {f(p1[1])}L{f(p2[0])} {f(p2[1])}Z")
    d.add(path("".join(wedges), fill=g, filter=d.blur(2.5, pad=0.02)))
    d.add(circle(c, c, 260, fill=d.rad([(0, "#ffffff", 0.6), (1, "#ffffff", 0)])))
    d.save("shared/bigwin_rays")


def coin_spin():
    """Eight frames of a coin turning about its upright axis, for showers of coins."""
    for i in range(8):
        d = Doc(64, 64)
        a = math.pi * i / 8
        sx = abs(math.cos(a))
        edge_w = 3.4 * math.sin(a)
        cx, cy, r = 32, 32, 28
        edge = d.lin([(0, "#8a4c04"), (0.5, "#f4c040"), (1, "#6a3600")], 0, 0, 1, 0)
        if edge_w > 0.2:
            d.add(rect(cx - edge_w, cy - r, edge_w * 2, 2 * r, edge_w, fill=edge))
            d.add(ellipse(cx + edge_w * 0.8, cy, max(r * sx, 1.2), r, fill=edge, stroke="#5a2c00", stroke_width=1))
        if sx > 0.12:
            d.add(group(coin_face(d, 0, 0, r), transform=f"translate({f(cx - edge_w * 0.4)} {cy}) scale({sx:.3f} 1)"))
        else:
            d.add(rect(cx - 3, cy - r, 6, 2 * r, 3, fill=d.lin([(0, "#fff0a0"), (0.5, "#e8a31a"), (1, "#7a4100")], 0, 0, 1, 0),
                       stroke="#5a2c00", stroke_width=1))
        d.save(f"shared/coin_spin_{i}")


if __name__ == "__main__":
    for tier in TIERS:
        title(tier)
        plate(tier)
    amount_plate()
    rays()
    coin_spin()
