"""Writes the coin store's art into assets/store/. Run: python3 make_store.py

Six pack pictures share one canvas and grow from a few coins to a mountain of gold, so tiles line up whatever
they show. The close button is the shared one (shared/button_close_*, make_panels.py).
"""
import math
import random

from make_shared import coin_face, ornate_panel, gem, inset_field, pill_button, STATES, state_palette, PALETTES, \
    four_point_star_d
from make_sevenslots import crown
from svgkit import (Doc, GOLD, GOLD_SOFT, bevel_ring, rect, circle, ellipse, path, polygon, group, rrect_d,
                    star_points, faceted_star, poly_d, mix, shade, f)

PW, PH = 320, 240          # pack picture canvas
TILE_W, TILE_H = 400, 360  # pack tile


# ---- coins in perspective -------------------------------------------------------------------------

TILT = 0.36  # how flat a lying coin looks: its face's height over its width


class CoinPaint:
    """The gradients of the lying coins, made once per picture so a heap of coins stays a small file."""

    def __init__(self, d):
        self.edge = d.lin([(0, "#8a4c04"), (0.2, "#f4c040"), (0.45, "#ffe79a"), (0.7, "#c88412"), (1, "#6a3600")],
                          0, 0, 1, 0)
        self.rim = d.lin([(0, "#fff4b0"), (0.3, "#ffd04a"), (0.62, "#d38a10"), (1, "#7c4300")], 0.15, 0.08, 0.85, 0.95)
        self.face = d.rad([(0, "#fff0a0"), (0.45, "#fcc83a"), (1, "#c98412")], 0.38, 0.32, 0.75)


def coin_edge_defs(d):
    return CoinPaint(d)


def simple_face(paint, cx, cy, r):
    """A lying coin's face drawn with few shapes: rim, face, star and a glint."""
    ry = r * TILT
    sp = [(cx + (x - cx), cy + (y - cy) * TILT) for x, y in star_points(cx, cy, r * 0.5, r * 0.21)]
    return [ellipse(cx, cy, r, ry, fill=paint.rim, stroke="#5e3000", stroke_width=1),
            ellipse(cx, cy, r * 0.8, ry * 0.8, fill=paint.face),
            polygon(sp, fill="#d08a10", stroke="#9a5a00", stroke_width=0.6),
            ellipse(cx - r * 0.35, cy - ry * 0.35, r * 0.28, ry * 0.22, fill="#ffffff", opacity=0.5)]


def lying_coin(d, cx, cy, r, paint, thick=None, face=True, detailed=False):
    """A coin lying flat, seen from above at an angle: its milled edge below its squashed face."""
    t = thick if thick is not None else r * 0.2
    ry = r * TILT
    side = (f"M{f(cx - r)} {f(cy)}A{f(r)} {f(ry)} 0 0 0 {f(cx + r)} {f(cy)}V{f(cy + t)}"
            f"A{f(r)} {f(ry)} 0 0 1 {f(cx - r)} {f(cy + t)}Z")
    out = [path(side, fill=paint.edge, stroke="#4a2400", stroke_width=1.1)]
    if r > 24:
        ridges = []
        for i in range(1, 14):
            a = math.pi * i / 14
            x = cx - r * math.cos(a)
            y = cy + ry * math.sin(a)
            ridges.append(f"M{f(x)} {f(y + 1)}V{f(y + t - 0.5)}")
        out.append(path("".join(ridges), stroke="#6a3800", stroke_width=0.9, opacity=0.5))
    if detailed:
        out.append(group(coin_face(d, 0, 0, r), transform=f"translate({f(cx)} {f(cy)}) scale(1 {TILT})"))
    elif face:
        out += simple_face(paint, cx, cy, r)
    return out


def stack(d, cx, base, n, r, paint, rnd):
    """A stack of n coins standing on base, each nudged a little; only the top one shows its face."""
    t = r * 0.2
    out = []
    for i in range(n):
        dx = rnd.uniform(-r * 0.06, r * 0.06)
        out += lying_coin(d, cx + dx, base - i * t - t, r, paint, t, face=i == n - 1, detailed=i == n - 1)
    return out


def standing_coin(d, cx, cy, r, angle):
    """A coin standing on its edge, turned towards the viewer."""
    edge = d.lin([(0, "#a86208"), (0.5, "#f0b436"), (1, "#6a3600")], 0, 0, 1, 0)
    body = [ellipse(3.6 * r / 24.6, 0, r * 0.74, r, fill=edge, stroke="#5a2c00", stroke_width=1.2),
            group(coin_face(d, 0, 0, r), transform="scale(0.74 1)")]
    return group(body, transform=f"translate({f(cx)} {f(cy)}) rotate({f(angle)})")


def heap(d, cx, base, w, h, r, rnd, edge):
    """A mound of coins: lying coins packed over an outline that rises in the middle."""
    out = [path(f"M{f(cx - w * 0.4)} {f(base)}C{f(cx - w * 0.25)} {f(base - h * 0.9)} {f(cx + w * 0.25)} {f(base - h * 0.9)} "
                f"{f(cx + w * 0.4)} {f(base)}Z", fill=d.lin([(0, "#f8c848"), (1, "#a05a00")]))]
    rows = max(2, int(h / (r * 0.55)))
    for j in range(rows):
        y = base - j * (h / rows) - r * 0.2
        frac = 1 - (j / rows) ** 1.6
        half = w / 2 * frac - r * 0.6
        if half < 0:
            continue
        count = max(1, int(2 * half / (r * 1.25)))
        for i in range(count):
            x = cx - half + (2 * half) * (i + 0.5) / count + rnd.uniform(-r * 0.25, r * 0.25)
            out += lying_coin(d, x, y + rnd.uniform(-2, 2), r * rnd.uniform(0.88, 1.05), edge)
    return out


def sparkles(d, spots):
    out = []
    for x, y, s in spots:
        out.append(circle(x, y, s * 1.3, fill=d.rad([(0, "#ffffff", 0.8), (1, "#fff2b0", 0)])))
        out.append(path(four_point_star_d(x, y, s, s * 0.14), fill="#ffffff"))
    return out


def floor_shadow(d, cx, y, rx):
    return ellipse(cx, y, rx, rx * 0.16, fill=d.rad([(0, "#0a0214", 0.65), (1, "#0a0214", 0)]))


def gem_stone(d, x, y, r, col, light):
    """A cut gem lying among the coins."""
    pts_ = [(x, y - r), (x + r, y - r * 0.2), (x + r * 0.6, y + r * 0.8), (x - r * 0.6, y + r * 0.8), (x - r, y - r * 0.2)]
    return [polygon(pts_, fill=d.lin([(0, light), (0.5, col), (1, shade(col, -0.6))], 0, 0, 1, 1), stroke="#1a0420",
                    stroke_width=1.2, stroke_linejoin="round"),
            polygon([(x, y - r), (x + r * 0.45, y - r * 0.15), (x - r * 0.45, y - r * 0.15)], fill="#ffffff", opacity=0.45)]


# ---- the six pack pictures ------------------------------------------------------------------------

def pack(n, items):
    d = Doc(PW, PH)
    d.add(ellipse(PW / 2, PH * 0.55, PW * 0.5, PH * 0.45,
                  fill=d.rad([(0, "#ffd86a", 0.22 + 0.05 * n), (1, "#ffd86a", 0)])))
    d.add(*items(d))
    d.save(f"store/pack_{n}")


def pack1(d):
    rnd, edge = random.Random(1), coin_edge_defs(d)
    return [floor_shadow(d, 160, 206, 70), *stack(d, 150, 204, 3, 40, edge, rnd),
            standing_coin(d, 200, 176, 30, 12), *sparkles(d, [(118, 132, 10)])]


def pack2(d):
    rnd, edge = random.Random(2), coin_edge_defs(d)
    return [floor_shadow(d, 160, 212, 110), *stack(d, 120, 208, 5, 40, edge, rnd), *stack(d, 196, 212, 3, 40, edge, rnd),
            standing_coin(d, 238, 186, 28, 16), *sparkles(d, [(96, 96, 12), (222, 140, 8)])]


def pack3(d):
    rnd, edge = random.Random(3), coin_edge_defs(d)
    return [floor_shadow(d, 160, 214, 140), *stack(d, 98, 206, 6, 38, edge, rnd), *stack(d, 222, 206, 7, 38, edge, rnd),
            *stack(d, 160, 216, 4, 42, edge, rnd), standing_coin(d, 268, 196, 26, 18),
            standing_coin(d, 52, 198, 24, -16), *sparkles(d, [(80, 76, 13), (236, 60, 10), (170, 150, 8)])]


def sack(d, cx, base, w, h):
    """A burlap sack tied at the neck, open at the top with coins showing."""
    cloth = d.lin([(0, "#d8a868"), (0.45, "#a8703a"), (1, "#5a3010")], 0, 0, 1, 1)
    body = (f"M{f(cx - w * 0.22)} {f(base - h * 0.72)}C{f(cx - w * 0.62)} {f(base - h * 0.5)} {f(cx - w * 0.6)} {f(base)} "
            f"{f(cx - w * 0.3)} {f(base)}H{f(cx + w * 0.3)}C{f(cx + w * 0.6)} {f(base)} {f(cx + w * 0.62)} "
            f"{f(base - h * 0.5)} {f(cx + w * 0.22)} {f(base - h * 0.72)}Z")
    neck_y = base - h * 0.74
    out = [path(body, fill=cloth, stroke="#3a1a06", stroke_width=2.4),
           path(f"M{f(cx - w * 0.35)} {f(base - h * 0.3)}Q{f(cx)} {f(base - h * 0.22)} {f(cx + w * 0.38)} {f(base - h * 0.34)}",
                fill="none", stroke="#5a3010", stroke_width=1.6, opacity=0.5),
           path(f"M{f(cx - w * 0.3)} {f(base - h * 0.12)}Q{f(cx)} {f(base - h * 0.02)} {f(cx + w * 0.3)} {f(base - h * 0.14)}",
                fill="none", stroke="#5a3010", stroke_width=1.6, opacity=0.4),
           ellipse(cx - w * 0.2, base - h * 0.45, w * 0.1, h * 0.16, fill="#fff0c8", opacity=0.25,
                   transform=f"rotate(20 {f(cx - w * 0.2)} {f(base - h * 0.45)})")]
    # the ruffled mouth above the tie, full of coins
    mouth = (f"M{f(cx - w * 0.26)} {f(neck_y)}C{f(cx - w * 0.4)} {f(neck_y - h * 0.2)} {f(cx - w * 0.3)} {f(neck_y - h * 0.3)} "
             f"{f(cx - w * 0.14)} {f(neck_y - h * 0.22)}C{f(cx - w * 0.06)} {f(neck_y - h * 0.32)} {f(cx + w * 0.1)} "
             f"{f(neck_y - h * 0.32)} {f(cx + w * 0.16)} {f(neck_y - h * 0.22)}C{f(cx + w * 0.32)} {f(neck_y - h * 0.3)} "
             f"{f(cx + w * 0.4)} {f(neck_y - h * 0.2)} {f(cx + w * 0.26)} {f(neck_y)}Z")
    out.append(path(mouth, fill=cloth, stroke="#3a1a06", stroke_width=2.2))
    out.append(ellipse(cx, neck_y - h * 0.2, w * 0.2, h * 0.06, fill="#7a4a1a"))
    out.append(rect(cx - w * 0.25, neck_y - 6, w * 0.5, 12, 6, fill=d.lin([(0, "#ff6a5a"), (1, "#8a0010")]),
                    stroke="#3a0006", stroke_width=1.6))
    out.append(path(f"M{f(cx + w * 0.05)} {f(neck_y + 4)}q10 18 24 22M{f(cx + w * 0.05)} {f(neck_y + 4)}q-4 20 6 30",
                    fill="none", stroke="#c8102a", stroke_width=5, stroke_linecap="round"))
    return out


def pack4(d):
    rnd, edge = random.Random(4), coin_edge_defs(d)
    out = [floor_shadow(d, 160, 222, 150)]
    out += sack(d, 150, 220, 210, 190)
    out += heap(d, 150, 66, 96, 34, 15, rnd, edge)
    out += stack(d, 262, 222, 5, 30, edge, rnd)
    out += [standing_coin(d, 56, 204, 24, -14), *lying_coin(d, 90, 222, 26, edge)]
    out += sparkles(d, [(70, 70, 13), (232, 80, 11), (152, 30, 9)])
    return out


def chest(d, cx, base, w, h, rnd, edge):
    """An open treasure chest heaped with coins and gems."""
    wood = d.lin([(0, "#b8642a"), (0.5, "#7a3a12"), (1, "#3a1606")])
    band = d.lin(GOLD, 0, 0, 0.3, 1)
    top = base - h * 0.55
    lid_top = top - h * 0.5
    out = []
    # the lid, open and leaning back
    lid = (f"M{f(cx - w * 0.5)} {f(top)}L{f(cx - w * 0.46)} {f(lid_top + h * 0.12)}Q{f(cx)} {f(lid_top - h * 0.1)} "
           f"{f(cx + w * 0.46)} {f(lid_top + h * 0.12)}L{f(cx + w * 0.5)} {f(top)}Z")
    out.append(path(lid, fill=wood, stroke="#2a0e02", stroke_width=2.4))
    out.append(path(f"M{f(cx - w * 0.44)} {f(top - 4)}L{f(cx - w * 0.42)} {f(lid_top + h * 0.16)}Q{f(cx)} {f(lid_top - h * 0.02)} "
                    f"{f(cx + w * 0.42)} {f(lid_top + h * 0.16)}L{f(cx + w * 0.44)} {f(top - 4)}Z", fill="#2a0c02"))
    out.append(ellipse(cx, top - h * 0.18, w * 0.4, h * 0.24, fill=d.rad([(0, "#fff2a0", 0.9), (1, "#ffd040", 0)])))
    for bx in (-0.36, 0.36):
        out.append(path(f"M{f(cx + w * bx)} {f(top)}L{f(cx + w * bx * 0.95)} {f(lid_top + h * 0.04)}", stroke=band,
                        stroke_width=10))
    # the heap of coins inside, spilling over the rim
    out += heap(d, cx, top + 6, w * 0.96, h * 0.44, 19, rnd, edge)
    out += gem_stone(d, cx - w * 0.18, top - h * 0.12, 11, "#e0142a", "#ffa0a8")
    out += gem_stone(d, cx + w * 0.2, top - h * 0.08, 10, "#12a0ff", "#b0e8ff")
    out += gem_stone(d, cx + w * 0.02, top - h * 0.3, 9, "#22c040", "#b0ffb8")
    # the box
    out.append(rect(cx - w * 0.5, top, w, base - top, 8, fill=wood, stroke="#2a0e02", stroke_width=2.4))
    for i in range(1, 4):
        out.append(path(f"M{f(cx - w * 0.5 + 6)} {f(top + (base - top) * i / 4)}H{f(cx + w * 0.5 - 6)}",
                        stroke="#3a1606", stroke_width=1.4, opacity=0.6))
    out.append(rect(cx - w * 0.52, top - 4, w * 1.04, 14, 4, fill=band, stroke="#3a1a00", stroke_width=1.6))
    for bx in (-0.36, 0.36):
        out.append(rect(cx + w * bx - 8, top, 16, base - top, 2, fill=band, stroke="#3a1a00", stroke_width=1.4))
    out.append(rect(cx - 16, top + 12, 32, 34, 5, fill=band, stroke="#3a1a00", stroke_width=1.8))
    out.append(path(f"M{cx} {f(top + 22)}a5 5 0 0 1 3 9l2 8h-10l2-8a5 5 0 0 1 3-9z", fill="#3a1a00"))
    return out


def pack5(d):
    rnd, edge = random.Random(5), coin_edge_defs(d)
    out = [floor_shadow(d, 160, 224, 156)]
    out += chest(d, 160, 220, 230, 170, rnd, edge)
    out += [*lying_coin(d, 52, 222, 24, edge), *lying_coin(d, 272, 220, 26, edge), standing_coin(d, 284, 196, 22, 20)]
    out += sparkles(d, [(100, 60, 14), (230, 56, 12), (160, 24, 10), (54, 150, 8)])
    return out


def pack6(d):
    rnd, edge = random.Random(6), coin_edge_defs(d)
    out = [ellipse(160, 120, 160, 120, fill=d.rad([(0, "#fff2b0", 0.55), (1, "#ffd040", 0)])),
           floor_shadow(d, 160, 228, 160)]
    out += heap(d, 160, 228, 310, 150, 22, rnd, edge)
    out += gem_stone(d, 92, 176, 14, "#e0142a", "#ffa0a8")
    out += gem_stone(d, 232, 170, 13, "#12a0ff", "#b0e8ff")
    out += gem_stone(d, 190, 204, 11, "#22c040", "#b0ffb8")
    out += gem_stone(d, 124, 208, 10, "#c020e0", "#f0b0ff")
    out += crown(d, 160, 84, 0.72)
    out += [standing_coin(d, 40, 200, 24, -18), standing_coin(d, 284, 198, 24, 18)]
    out += sparkles(d, [(70, 110, 15), (256, 100, 14), (160, 14, 12), (214, 42, 9), (104, 50, 9)])
    return out


# ---- tile, marker, panel, button -----------------------------------------------------------------

def tile(state):
    """A pack tile: a lit card in a gold frame; the picture sits in the upper part, coins and price below."""
    d = Doc(TILE_W, TILE_H)
    x, y, w, h, r = 10, 8, TILE_W - 20, TILE_H - 24, 30
    field = {"normal": [(0, "#7a44d0"), (0.6, "#42168a"), (1, "#1e0650")],
             "highlighted": [(0, "#9a64f0"), (0.6, "#5a26aa"), (1, "#2a0a66")],
             "selected": [(0, "#ffb85a"), (0.45, "#c8561a"), (1, "#5a1406")]}[state]
    d.add(rect(x + 4, y + 10, w - 8, h, r, fill="#06010e", opacity=0.6, filter=d.blur(6, pad=0.08)))
    if state == "selected":
        d.add(rect(x - 6, y - 6, w + 12, h + 12, r + 6, fill="none", stroke="#ffe27a", stroke_width=10, opacity=0.6,
                   filter=d.blur(5, pad=0.08)))
    d.add(*bevel_ring(d, rrect_d(x, y, w, h, r), rrect_d(x + 12, y + 12, w - 24, h - 24, r - 12),
                      d.lin(GOLD_SOFT, 0, 0, 0.3, 1), depth=1.6, soft=1))
    ix, iy, iw, ih, ir = x + 12, y + 12, w - 24, h - 24, r - 12
    d.add(rect(ix, iy, iw, ih, ir, fill=d.rad(field, 0.5, 0.3, 0.85)))
    clip = d.clip(rect(ix, iy, iw, ih, ir))
    d.add(group([ellipse(ix + iw / 2, iy + 110, iw * 0.55, 120, fill=d.rad([(0, "#ffffff", 0.2), (1, "#ffffff", 0)])),
                 rect(ix - 8, iy - 8, iw + 16, ih + 16, ir + 8, fill="none", stroke="#000000", stroke_width=16,
                      opacity=0.45, filter=d.blur(6, pad=0.05))], clip_path=clip))
    # the strip the coin amount is written on
    d.add(*inset_field(d, ix + 22, iy + 228, iw - 44, 60, 20, rim=5))
    d.save(f"store/tile_{state}")


def best_value():
    """A red banner with folded ends that crowns the best-value tile; "BEST VALUE" is written on it."""
    d = Doc(300, 96)
    red = d.lin([(0, "#ff7a6a"), (0.3, "#ec2430"), (0.75, "#b00a18"), (1, "#6a0010")])
    tail = d.lin([(0, "#c8141e"), (1, "#5a000a")])
    items = []
    for sx in (1, -1):
        def m(v):
            return v if sx == 1 else 300 - v
        items.append(polygon([(m(4), 34), (m(50), 34), (m(50), 84), (m(4), 84), (m(20), 59)], fill=tail,
                             stroke="#3a0006", stroke_width=1.8, stroke_linejoin="round"))
        items.append(polygon([(m(34), 70), (m(50), 84), (m(50), 70)], fill="#3e0008"))
    items.append(rect(34, 14, 232, 56, 4, fill=red, stroke="#3a0006", stroke_width=1.8))
    items.append(path("M34 21H266M34 63H266", stroke="#ffd65a", stroke_width=2.4))
    items.append(rect(36, 23, 228, 16, fill=d.lin([(0, "#ffffff", 0.35), (1, "#ffffff", 0)])))
    for sx in (52, 248):
        items.append(polygon(star_points(sx, 42, 9, 3.8), fill="#ffe27a", stroke="#6a2a00", stroke_width=0.8))
    d.add(group(items, filter=d.drop_shadow(1.5, 4, 3, 0.55, pad=0.1)))
    d.save("store/best_value")


def panel():
    """The store's board: the popup frame with a header plate for the title and a strip for the balance line."""
    d = Doc(1640, 1010)
    d.add(*ornate_panel(d, 16, 50, 1608, 946, 50, [(0, "#5e2cb0"), (0.55, "#32106e"), (1, "#16053a")], frame=36))
    # the balance strip along the bottom
    d.add(*inset_field(d, 420, 880, 800, 70, 24, rim=6))
    # the header plate crossing the top edge
    outer = [(510, 56), (560, 6), (1080, 6), (1130, 56), (1080, 106), (560, 106)]
    inner = [(530, 56), (570, 20), (1070, 20), (1110, 56), (1070, 92), (570, 92)]
    d.add(polygon(outer, fill="#10020a", opacity=0.55, transform="translate(2 6)", filter=d.blur(5)))
    d.add(*bevel_ring(d, poly_d(outer), poly_d(inner), d.lin(GOLD_SOFT, 0, 0, 0.2, 1), depth=2.2))
    d.add(polygon(inner, fill=d.lin([(0, "#7a0e36"), (0.45, "#420862"), (1, "#18043a")])))
    d.add(polygon([(570, 20), (1070, 20), (1090, 38), (550, 38)], fill=d.lin([(0, "#ffffff", 0.22), (1, "#ffffff", 0)])))
    for gx in (520, 1120):
        d.add(*gem(d, gx, 56, 7))
    d.save("store/panel")


def price_buttons():
    for st in STATES:
        pill_button("green", st, 300, 96, name=f"store/button_price_{st}")


if __name__ == "__main__":
    for i, fn in enumerate((pack1, pack2, pack3, pack4, pack5, pack6), start=1):
        pack(i, fn)
    for st in ("normal", "highlighted", "selected"):
        tile(st)
    best_value()
    panel()
    price_buttons()
