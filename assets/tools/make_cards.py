"""Writes the playing cards and the gamble table into assets/cards/. Run: python3 make_cards.py

A card sprite is 216 x 296: the card itself is 200 x 280 at (8, 6), over its own soft shadow, so the
shadow turns with the card when the game squeezes it to flip it.
Faces are named by suit and rank in the game's words: cards/heart_queen, cards/spade_ace, cards/club_10.
"""
import math

from svgkit import (Doc, GOLD, GOLD_SOFT, bevel_ring, rect, circle, ellipse, path, polygon, group, rrect_d,
                    circle_d, star_points, faceted_star, arc_point, mix, shade, f)
from make_shared import lattice, gem, four_point_star_d

W, H = 216, 296
CX, CY, CW, CH, CR = 8, 6, 200, 280, 14
MX, MY = CX + CW / 2, CY + CH / 2

RED, RED_DARK, RED_LIGHT = "#d0142e", "#7a0012", "#ff5a6a"
BLACK, BLACK_DARK, BLACK_LIGHT = "#1a1a26", "#000000", "#5a5a74"
SKIN, SKIN_SHADE = "#f8d7b8", "#d9a582"
INK = "#1e140c"
COURT_BLUE, COURT_RED, COURT_GOLD = "#2446b0", "#cc1830", "#f4b41c"

SUITS = ("club", "diamond", "heart", "spade")
RANKS = ("2", "3", "4", "5", "6", "7", "8", "9", "10", "jack", "queen", "king", "ace")

# ---- suit pips, each in a 100 x 100 box centred on the origin -----------------------------------

PIPS = {
    "heart": "M0 46C-12 28-50 8-50-18C-50-37-37-48-24-48C-12-48-3-40 0-29C3-40 12-48 24-48C37-48 50-37 50-18"
             "C50 8 12 28 0 46Z",
    "diamond": "M0-50C10-32 22-15 38 0C22 15 10 32 0 50C-10 32-22 15-38 0C-22-15-10-32 0-50Z",
    "spade": "M0-50C14-30 50-12 50 13C50 30 38 39 25 39C15 39 8 34 4 28C5 38 9 45 18 50H-18C-9 45-5 38-4 28"
             "C-8 34-15 39-25 39C-38 39-50 30-50 13C-50-12-14-30 0-50Z",
    "club": circle_d(0, -25, 23) + circle_d(-25, 11, 23) + circle_d(25, 11, 23) + circle_d(0, 6, 12)
            + "M-4 10C-5 30-9 42-18 50H18C9 42 5 30 4 10Z",
}


def is_red(suit):
    return suit in ("heart", "diamond")


def suit_colours(suit):
    return (RED, RED_DARK, RED_LIGHT) if is_red(suit) else (BLACK, BLACK_DARK, BLACK_LIGHT)


def pip_fill(d, suit):
    base, dark, light = suit_colours(suit)
    return d.lin([(0, light), (0.35, base), (1, dark)], 0.2, 0, 0.8, 1)


def pip(d, suit, x, y, size, flip=False, fill=None):
    """A suit pip of the given width centred on (x, y); pips in the lower half of a card stand on their heads."""
    k = size / 100
    rot = " rotate(180)" if flip else ""
    return path(PIPS[suit], fill=fill or pip_fill(d, suit), transform=f"translate({f(x)} {f(y)}){rot} scale({k:.3f})")


# ---- rank lettering: strokes in a box 100 high ------------------------------------------------------

GLYPHS = {
    "ace": (60, ["M5 98L30 6L55 98", "M15 66H45"]),
    "2": (60, ["M8 29C8 13 18 5 30 5C43 5 53 13 53 28C53 43 42 53 30 64L8 91V95H57"]),
    "3": (60, ["M8 14C14 8 21 5 30 5C42 5 51 12 51 25C51 38 42 46 27 46C44 46 54 55 54 70C54 86 43 95 29 95"
               "C19 95 11 91 6 85"]),
    "4": (62, ["M43 98V6L5 70H60"]),
    "5": (60, ["M52 6H17L13 45C19 40 25 38 32 38C46 38 54 50 54 66C54 83 43 95 29 95C19 95 11 91 6 85"]),
    "6": (60, ["M49 11C44 7 38 5 32 5C16 5 8 24 8 50C8 79 17 95 31 95C45 95 54 84 54 69C54 54 45 43 31 43"
               "C20 43 11 50 8 60"]),
    "7": (60, ["M5 6H55C40 32 29 60 25 98"]),
    "8": (60, ["M30 47C19 47 11 39 11 27C11 14 19 5 30 5C41 5 49 14 49 27C49 39 41 47 30 47C16 47 7 57 7 71"
               "C7 85 17 95 30 95C43 95 53 85 53 71C53 57 44 47 30 47Z"]),
    "9": (60, ["M11 89C16 93 22 95 29 95C45 95 53 76 53 50C53 21 44 5 30 5C16 5 7 16 7 31C7 46 16 57 30 57"
               "C41 57 50 50 53 40"]),
    "10": (84, ["M5 20L20 7V98", "M62 6C73 6 80 24 80 50C80 76 73 94 62 94C51 94 44 76 44 50C44 24 51 6 62 6Z"]),
    "jack": (56, ["M25 6H54", "M43 6V68C43 86 35 95 24 95C14 95 7 89 4 79"]),
    "queen": (60, ["M30 5C46 5 55 24 55 50C55 76 46 95 30 95C14 95 5 76 5 50C5 24 14 5 30 5Z", "M33 70L55 99"]),
    "king": (60, ["M10 4V98", "M54 4L11 58", "M26 41L57 98"]),
}


def glyph(rank, x, y, height, colour, squeeze=1.0):
    """Rank lettering whose top-centre sits at (x, y)."""
    width, strokes = GLYPHS[rank]
    k = height / 100
    tr = f"translate({f(x - width * k * squeeze / 2)} {f(y)}) scale({k * squeeze:.3f} {k:.3f})"
    return path("".join(strokes), fill="none", stroke=colour, stroke_width=14, stroke_linejoin="round",
                stroke_linecap="butt", transform=tr)


def corner_index(d, suit, rank):
    """Rank and suit in the top-left corner, repeated upside down in the bottom-right one."""
    base = suit_colours(suit)[0]
    squeeze = 0.8 if rank == "10" else 1.0
    ix, top = CX + 20, CY + 11
    one = [glyph(rank, ix, top, 34, base, squeeze), pip(d, suit, ix, top + 52, 22)]
    return [group(one), group(one, transform=f"rotate(180 {f(MX)} {f(MY)})")]


# ---- card body and back ------------------------------------------------------------------------

def card_doc():
    d = Doc(W, H)
    d.add(rect(CX + 1.5, CY + 4, CW - 1, CH - 1, CR, fill="#05010a", opacity=0.5, filter=d.blur(3.2)))
    return d


def card_paper(d):
    paper = d.lin([(0, "#ffffff"), (0.55, "#fdfbf6"), (1, "#efe8d8")], 0.2, 0, 0.8, 1)
    return [rect(CX, CY, CW, CH, CR, fill=paper, stroke="#4a3a28", stroke_width=1.4),
            rect(CX + 1.6, CY + 1.6, CW - 3.2, CH - 3.2, CR - 1.6, fill="none", stroke="#ffffff", stroke_width=1.4),
            rect(CX + 5, CY + 5, CW - 10, CH - 10, CR - 5, fill="none", stroke="#d9c9a4", stroke_width=0.8,
                 opacity=0.8)]


def card_sheen(d):
    """A faint gloss across the top-left of the card, as on a laminated card under a lamp."""
    return [path(f"M{CX + CR} {CY + 2}H{CX + CW * 0.7}L{CX + 2} {CY + CH * 0.45}V{CY + CR}Z",
                 fill=d.lin([(0, "#ffffff", 0.35), (1, "#ffffff", 0)], 0, 0, 1, 1))]


def back():
    d = card_doc()
    d.add(*card_paper(d))
    bx, by, bw, bh, br = CX + 10, CY + 10, CW - 20, CH - 20, CR - 6
    field = d.rad([(0, "#7a3ad0"), (0.5, "#43178e"), (1, "#1c0648")], 0.5, 0.45, 0.75)
    d.add(rect(bx, by, bw, bh, br, fill=field))
    clip = d.clip(rect(bx, by, bw, bh, br))
    # a lattice of gold lines with a bead at every crossing
    step = 20
    beads = []
    for i in range(-1, bw // step + 2):
        for j in range(-1, bh // step + 2):
            x, y = bx + i * step + (step / 2 if j % 2 else 0), by + j * step / 2 * 2
            beads.append(f"M{f(x)} {f(y - 3.2)}L{f(x + 3.2)} {f(y)}L{f(x)} {f(y + 3.2)}L{f(x - 3.2)} {f(y)}Z")
    d.add(group([path(lattice(bw, bh, step, bx, by), stroke="#ffd86a", stroke_width=1.1, opacity=0.45),
                 path("".join(beads), fill="#ffe08a", opacity=0.6),
                 ellipse(bx + bw / 2, by + bh * 0.3, bw * 0.7, bh * 0.35,
                         fill=d.rad([(0, "#ffffff", 0.16), (1, "#ffffff", 0)]))], clip_path=clip))
    gold = d.lin(GOLD, 0.1, 0, 0.9, 1)
    d.add(rect(bx, by, bw, bh, br, fill="none", stroke="#2a1000", stroke_width=4.4))
    d.add(rect(bx, by, bw, bh, br, fill="none", stroke=gold, stroke_width=2.6))
    d.add(rect(bx + 7, by + 7, bw - 14, bh - 14, br - 4, fill="none", stroke=gold, stroke_width=1.2, opacity=0.9))
    # the medallion: a gold ring holding the house star
    mx, my = MX, MY
    d.add(ellipse(mx, my, 58, 74, fill=d.rad([(0, "#ffd86a", 0.35), (1, "#ffd86a", 0)])))
    ring_o = f"M{mx} {my - 52}L{mx + 40} {my}L{mx} {my + 52}L{mx - 40} {my}Z"
    ring_i = f"M{mx} {my - 44}L{mx - 33} {my}L{mx} {my + 44}L{mx + 33} {my}Z"
    d.add(*bevel_ring(d, ring_o, ring_i, d.lin(GOLD_SOFT, 0, 0, 0.4, 1), depth=1.2, soft=0.6))
    d.add(path(ring_i, fill=d.rad([(0, "#d0182e"), (0.7, "#8a0820"), (1, "#4a0010")], 0.45, 0.35, 0.7)))
    d.add(polygon(star_points(mx + 1, my + 2, 25, 10.5), fill="#3a0008", opacity=0.6))
    d.add(polygon(star_points(mx, my, 25, 10.5), fill="#3a1a00", stroke="#3a1a00", stroke_width=3,
                  stroke_linejoin="round"))
    d.add(faceted_star(mx, my, 25, 10.5, "#c07606", "#fff4b4"))
    for sx, sy in ((0, -1), (0, 1), (-1, 0), (1, 0)):
        d.add(path(four_point_star_d(mx + sx * 58, my + sy * 74, 9, 1.6), fill="#fff2b0", opacity=0.9))
    for qx, qy in ((bx + 18, by + 18), (bx + bw - 18, by + 18), (bx + 18, by + bh - 18), (bx + bw - 18, by + bh - 18)):
        d.add(polygon(star_points(qx, qy, 7, 3), fill=gold, stroke="#3a1a00", stroke_width=0.8))
    d.add(*card_sheen(d))
    d.save("cards/back")


# ---- number cards --------------------------------------------------------------------------------

# Columns and rows of the pip field, as on real cards; a pip's row is a fraction of the field's height.
COLS = {"L": CX + 60, "C": MX, "R": CX + CW - 60}
TOP, BOTTOM = CY + 44, CY + CH - 44
LAYOUTS = {
    2: ["C0", "C1"],
    3: ["C0", "C.5", "C1"],
    4: ["L0", "R0", "L1", "R1"],
    5: ["L0", "R0", "C.5", "L1", "R1"],
    6: ["L0", "R0", "L.5", "R.5", "L1", "R1"],
    7: ["L0", "R0", "C.25", "L.5", "R.5", "L1", "R1"],
    8: ["L0", "R0", "C.25", "L.5", "R.5", "C.75", "L1", "R1"],
    9: ["L0", "R0", "L.333", "R.333", "C.5", "L.667", "R.667", "L1", "R1"],
    10: ["L0", "R0", "C.167", "L.333", "R.333", "L.667", "R.667", "C.833", "L1", "R1"],
}


def number_card(suit, n):
    d = card_doc()
    d.add(*card_paper(d))
    size = 44 if n <= 3 else 40
    for spot in LAYOUTS[n]:
        t = float(spot[1:])
        x, y = COLS[spot[0]], TOP + (BOTTOM - TOP) * t
        d.add(pip(d, suit, x, y, size, flip=t > 0.5))
    d.add(*corner_index(d, suit, str(n)))
    d.add(*card_sheen(d))
    d.save(f"cards/{suit}_{n}")


def ace(suit):
    d = card_doc()
    d.add(*card_paper(d))
    base, dark, light = suit_colours(suit)
    if suit == "spade":
        # the ace of spades carries the deck's flourish: a gold-edged pip in a ring of laurel
        d.add(circle(MX, MY, 66, fill=d.rad([(0, "#fff3c8", 0.9), (1, "#fff3c8", 0)])))
        d.add(circle(MX, MY, 60, fill="none", stroke="#c8a048", stroke_width=1.4))
        d.add(circle(MX, MY, 56, fill="none", stroke="#c8a048", stroke_width=0.8, stroke_dasharray="2 3"))
        leaves = []
        for side in (-1, 1):
            for i in range(7):
                a = 90 + side * (40 + i * 18)
                lx, ly = arc_point(MX, MY, 60, a)
                leaves.append(ellipse(lx, ly, 7, 3, fill="#c8a048",
                                      transform=f"rotate({f(a + side * 60)} {f(lx)} {f(ly)})"))
        d.add(*leaves)
        d.add(pip(d, suit, MX, MY + 2, 94, fill="#c89420"))
        d.add(pip(d, suit, MX, MY + 2, 86))
        d.add(path(PIPS[suit], fill="none", stroke="#ffffff", stroke_width=2.2, opacity=0.55,
                   transform=f"translate({MX} {MY + 2}) scale(0.62)"))
    else:
        d.add(pip(d, suit, MX, MY, 96))
    gloss = d.lin([(0, "#ffffff", 0.55), (1, "#ffffff", 0)])
    d.add(ellipse(MX - 18, MY - 22, 14, 8, fill=gloss, transform=f"rotate(-35 {f(MX - 18)} {f(MY - 22)})"))
    d.add(*corner_index(d, suit, "ace"))
    d.add(*card_sheen(d))
    d.save(f"cards/{suit}_ace")


# ---- court cards ---------------------------------------------------------------------------------

# Robe, trim and lining of each suit's court; reds and golds for the red suits, blues for the black.
COURT_COLOURS = {
    "heart": (COURT_RED, COURT_GOLD, COURT_BLUE),
    "diamond": (COURT_GOLD, COURT_RED, COURT_BLUE),
    "club": (COURT_BLUE, COURT_RED, COURT_GOLD),
    "spade": (COURT_BLUE, COURT_GOLD, "#1a1a26"),
}

FX, FY, FW, FH = CX + 34, CY + 30, CW - 68, CH - 60   # the court picture's frame
HALF = FH / 2


def fills(d, colour):
    """A colour as a gently lit fabric gradient."""
    return d.lin([(0, shade(colour, 0.35)), (0.5, colour), (1, shade(colour, -0.3))], 0, 0, 1, 1)


def face(d, x, y, beard=False, hair="#6a3a12", long_hair=False, young=False):
    """Head with eyes, brows, nose and mouth; (x, y) is the middle of the face."""
    out = []
    if long_hair:
        # long hair falling in waves to the shoulders
        out.append(path(f"M{f(x - 16)} {f(y - 10)}C{f(x - 24)} {f(y + 4)} {f(x - 20)} {f(y + 14)} {f(x - 26)} {f(y + 24)}"
                        f"C{f(x - 31)} {f(y + 32)} {f(x - 24)} {f(y + 40)} {f(x - 17)} {f(y + 36)}"
                        f"C{f(x - 14)} {f(y + 42)} {f(x - 6)} {f(y + 40)} {f(x - 6)} {f(y + 30)}"
                        f"H{f(x + 6)}C{f(x + 6)} {f(y + 40)} {f(x + 14)} {f(y + 42)} {f(x + 17)} {f(y + 36)}"
                        f"C{f(x + 24)} {f(y + 40)} {f(x + 31)} {f(y + 32)} {f(x + 26)} {f(y + 24)}"
                        f"C{f(x + 20)} {f(y + 14)} {f(x + 24)} {f(y + 4)} {f(x + 16)} {f(y - 10)}Z",
                        fill=fills(d, hair), stroke=INK, stroke_width=1.2))
        out.append(path(f"M{f(x - 20)} {f(y + 10)}C{f(x - 22)} {f(y + 20)} {f(x - 18)} {f(y + 26)} {f(x - 22)} {f(y + 32)}"
                        f"M{f(x + 20)} {f(y + 10)}C{f(x + 22)} {f(y + 20)} {f(x + 18)} {f(y + 26)} {f(x + 22)} {f(y + 32)}",
                        fill="none", stroke=shade(hair, 0.35), stroke_width=1.4, stroke_linecap="round"))
    out.append(rect(x - 6, y + 12, 12, 12, fill=SKIN_SHADE, stroke=INK, stroke_width=1))
    out.append(ellipse(x, y, 14, 17, fill=d.rad([(0, "#fff0e2"), (0.7, SKIN), (1, SKIN_SHADE)], 0.42, 0.38, 0.7),
                       stroke=INK, stroke_width=1.2))
    hair_top = (f"M{f(x - 14.5)} {f(y - 2)}C{f(x - 15)} {f(y - 16)} {f(x - 6)} {f(y - 19)} {f(x)} {f(y - 19)}"
                f"C{f(x + 6)} {f(y - 19)} {f(x + 15)} {f(y - 16)} {f(x + 14.5)} {f(y - 2)}"
                f"C{f(x + 10)} {f(y - 9)} {f(x + 4)} {f(y - 12)} {f(x)} {f(y - 12)}"
                f"C{f(x - 4)} {f(y - 12)} {f(x - 10)} {f(y - 9)} {f(x - 14.5)} {f(y - 2)}Z")
    out.append(path(hair_top, fill=fills(d, hair), stroke=INK, stroke_width=1))
    for s in (-1, 1):
        out.append(ellipse(x + s * 5.5, y - 1, 2.3, 1.6, fill=INK))
        out.append(path(f"M{f(x + s * 2.5)} {f(y - 5.5)}Q{f(x + s * 6)} {f(y - 7.5)} {f(x + s * 9.5)} {f(y - 5)}",
                        fill="none", stroke=hair if not beard else "#e8e0d0", stroke_width=1.6, stroke_linecap="round"))
        out.append(circle(x + s * 8, y + 5, 2.8, fill="#ff8a8a", opacity=0.45))
    out.append(path(f"M{f(x)} {f(y - 2)}Q{f(x - 2)} {f(y + 4)} {f(x + 1.5)} {f(y + 5.5)}", fill="none", stroke=INK,
                    stroke_width=1, stroke_linecap="round"))
    if beard:
        out.append(path(f"M{f(x - 14)} {f(y + 1)}C{f(x - 13)} {f(y + 16)} {f(x - 8)} {f(y + 26)} {f(x)} {f(y + 30)}"
                        f"C{f(x + 8)} {f(y + 26)} {f(x + 13)} {f(y + 16)} {f(x + 14)} {f(y + 1)}"
                        f"C{f(x + 10)} {f(y + 9)} {f(x + 5)} {f(y + 8)} {f(x)} {f(y + 8)}"
                        f"C{f(x - 5)} {f(y + 8)} {f(x - 10)} {f(y + 9)} {f(x - 14)} {f(y + 1)}Z",
                        fill=d.lin([(0, "#ffffff"), (1, "#c8c0b0")]), stroke=INK, stroke_width=1))
        out.append(path(f"M{f(x - 7)} {f(y + 9)}Q{f(x)} {f(y + 6)} {f(x + 7)} {f(y + 9)}", fill="none", stroke=INK,
                        stroke_width=1))
        out.append(path(f"M{f(x - 3)} {f(y + 12)}Q{f(x)} {f(y + 13.5)} {f(x + 3)} {f(y + 12)}", fill="none",
                        stroke="#b02030", stroke_width=1.6, stroke_linecap="round"))
    else:
        out.append(path(f"M{f(x - 4)} {f(y + 9)}Q{f(x)} {f(y + 12)} {f(x + 4)} {f(y + 9)}", fill="#c82838",
                        stroke="#8a1020", stroke_width=1, stroke_linecap="round"))
        if young:
            out.append(path(f"M{f(x - 6)} {f(y + 6.5)}Q{f(x - 3)} {f(y + 5)} {f(x)} {f(y + 6.5)}Q{f(x + 3)} {f(y + 5)} "
                            f"{f(x + 6)} {f(y + 6.5)}", fill="none", stroke=hair, stroke_width=1.8,
                            stroke_linecap="round"))
    return out


def robe(d, colours, x, top, kind):
    """Shoulders and robe from the neck down to the card's middle line."""
    main, trim, lining = colours
    bottom = FY + HALF + 14
    out = [path(f"M{f(x - 46)} {f(bottom)}C{f(x - 46)} {f(top + 16)} {f(x - 36)} {f(top + 2)} {f(x - 16)} {f(top)}"
                f"H{f(x + 16)}C{f(x + 36)} {f(top + 2)} {f(x + 46)} {f(top + 16)} {f(x + 46)} {f(bottom)}Z",
                fill=fills(d, main), stroke=INK, stroke_width=1.3)]
    # the front panel and its trim
    out.append(path(f"M{f(x - 14)} {f(top)}L{f(x - 20)} {f(bottom)}H{f(x + 20)}L{f(x + 14)} {f(top)}Z",
                    fill=fills(d, lining), stroke=INK, stroke_width=1.1))
    for s in (-1, 1):
        out.append(path(f"M{f(x + s * 14)} {f(top)}L{f(x + s * 20)} {f(bottom)}", stroke=trim, stroke_width=4.5))
        out.append(path(f"M{f(x + s * 14)} {f(top)}L{f(x + s * 20)} {f(bottom)}", stroke=INK, stroke_width=0.8,
                        stroke_dasharray="3 3"))
    # a row of buttons or gems down the front
    for i in range(4):
        by = top + 10 + i * 11
        out.append(circle(x, by, 2.6, fill=d.lin(GOLD, 0, 0, 1, 1), stroke=INK, stroke_width=0.7))
    # a pattern on the sleeves
    for s in (-1, 1):
        for i in range(3):
            px, py = x + s * (30 + i * 3), top + 14 + i * 11
            out.append(path(f"M{f(px - 4)} {f(py)}L{f(px)} {f(py - 4)}L{f(px + 4)} {f(py)}L{f(px)} {f(py + 4)}Z",
                            fill=trim, stroke=INK, stroke_width=0.6))
    if kind == "king":
        # an ermine collar
        out.append(path(f"M{f(x - 30)} {f(top + 6)}C{f(x - 22)} {f(top - 4)} {f(x + 22)} {f(top - 4)} {f(x + 30)} {f(top + 6)}"
                        f"C{f(x + 20)} {f(top + 14)} {f(x - 20)} {f(top + 14)} {f(x - 30)} {f(top + 6)}Z",
                        fill="#ffffff", stroke=INK, stroke_width=1.1))
        for tx in (-18, -6, 6, 18):
            out.append(path(f"M{f(x + tx)} {f(top + 3)}l-1.5 4h3z", fill=INK))
    elif kind == "queen":
        # a lace collar of scallops
        sc = []
        for i in range(7):
            sx = x - 21 + i * 7
            sc.append(f"M{f(sx - 3.5)} {f(top + 2)}A3.5 3.5 0 0 0 {f(sx + 3.5)} {f(top + 2)}")
        out.append(path(f"M{f(x - 25)} {f(top + 2)}H{f(x + 25)}", stroke="#ffffff", stroke_width=5))
        out.append(path("".join(sc), fill="#ffffff", stroke=INK, stroke_width=0.8))
    else:
        # a turned-down collar
        for s in (-1, 1):
            out.append(path(f"M{f(x)} {f(top + 2)}L{f(x + s * 16)} {f(top - 1)}L{f(x + s * 12)} {f(top + 10)}Z",
                            fill="#ffffff", stroke=INK, stroke_width=1))
    return out


def crown(d, x, y, kind):
    """Headwear; (x, y) is the middle of its lower edge."""
    gold = d.lin(GOLD, 0.1, 0, 0.9, 1)
    out = []
    if kind == "king":
        pts_ = [(x - 16, y), (x - 18, y - 20), (x - 9, y - 11), (x, y - 24), (x + 9, y - 11), (x + 18, y - 20),
                (x + 16, y)]
        out.append(polygon(pts_, fill=gold, stroke=INK, stroke_width=1.2, stroke_linejoin="round"))
        for bx, by in ((x - 18, y - 21), (x, y - 25), (x + 18, y - 21)):
            out.append(circle(bx, by, 2.6, fill=gold, stroke=INK, stroke_width=0.8))
        out.append(rect(x - 17, y - 5, 34, 6, 1.5, fill=gold, stroke=INK, stroke_width=1))
        for gx, col in ((x - 9, "#e0142a"), (x, "#1a6ae0"), (x + 9, "#e0142a")):
            out.append(circle(gx, y - 2, 1.8, fill=col))
    elif kind == "queen":
        out.append(path(f"M{f(x - 15)} {f(y)}C{f(x - 15)} {f(y - 10)} {f(x - 10)} {f(y - 14)} {f(x - 7)} {f(y - 9)}"
                        f"C{f(x - 6)} {f(y - 17)} {f(x + 6)} {f(y - 17)} {f(x + 7)} {f(y - 9)}"
                        f"C{f(x + 10)} {f(y - 14)} {f(x + 15)} {f(y - 10)} {f(x + 15)} {f(y)}Z",
                        fill=gold, stroke=INK, stroke_width=1.1))
        out.append(circle(x, y - 16, 2.4, fill="#ffffff", stroke=INK, stroke_width=0.7))
        out.append(circle(x, y - 7, 2.6, fill="#e0142a", stroke=INK, stroke_width=0.6))
        out.append(rect(x - 15, y - 3, 30, 4.5, 1.5, fill=gold, stroke=INK, stroke_width=0.9))
    else:
        # a soft cap with a feather
        out.append(path(f"M{f(x - 17)} {f(y)}C{f(x - 20)} {f(y - 14)} {f(x - 6)} {f(y - 20)} {f(x + 6)} {f(y - 17)}"
                        f"C{f(x + 18)} {f(y - 14)} {f(x + 21)} {f(y - 6)} {f(x + 17)} {f(y)}Z",
                        fill=fills(d, "#2446b0"), stroke=INK, stroke_width=1.1))
        out.append(path(f"M{f(x + 8)} {f(y - 15)}C{f(x + 22)} {f(y - 34)} {f(x + 34)} {f(y - 32)} {f(x + 38)} {f(y - 30)}"
                        f"C{f(x + 30)} {f(y - 24)} {f(x + 20)} {f(y - 16)} {f(x + 10)} {f(y - 12)}Z",
                        fill=d.lin([(0, "#ffffff"), (1, "#f0b0b8")]), stroke=INK, stroke_width=1))
        out.append(path(f"M{f(x + 10)} {f(y - 13)}Q{f(x + 24)} {f(y - 26)} {f(x + 36)} {f(y - 30)}", fill="none",
                        stroke=INK, stroke_width=0.7))
        out.append(rect(x - 17, y - 4, 34, 5, 2, fill=d.lin(GOLD, 0, 0, 1, 1), stroke=INK, stroke_width=0.9))
    return out


def attribute(d, x, y, kind, colours):
    """What the figure holds, with its hand; (x, y) is the hand."""
    main, trim, _ = colours
    out = []
    if kind == "king":
        # a sword raised behind the shoulder
        blade = d.lin([(0, "#ffffff"), (0.5, "#c8d0e0"), (1, "#7a8498")], 0, 0, 1, 0)
        out.append(path(f"M{f(x - 2)} {f(y - 6)}L{f(x - 6)} {f(y - 78)}L{f(x)} {f(y - 86)}L{f(x + 6)} {f(y - 78)}"
                        f"L{f(x + 2)} {f(y - 6)}Z", fill=blade, stroke=INK, stroke_width=1))
        out.append(path(f"M{f(x)} {f(y - 80)}V{f(y - 10)}", stroke="#8a94a8", stroke_width=0.8))
        out.append(rect(x - 11, y - 10, 22, 5, 2, fill=d.lin(GOLD, 0, 0, 1, 1), stroke=INK, stroke_width=1))
    elif kind == "queen":
        # a rose on a stem
        out.append(path(f"M{f(x)} {f(y)}Q{f(x + 3)} {f(y - 18)} {f(x)} {f(y - 30)}", fill="none", stroke="#2a7a1a",
                        stroke_width=2.4))
        out.append(path(f"M{f(x + 1)} {f(y - 16)}q8 -6 12 -2q-6 6 -12 2z", fill="#3a9a22", stroke=INK, stroke_width=0.7))
        rx, ry = x, y - 34
        out.append(circle(rx, ry, 8, fill=d.rad([(0, "#ff8a9a"), (0.6, "#e0142a"), (1, "#7a0012")]), stroke=INK,
                          stroke_width=1))
        out.append(path(f"M{f(rx - 5)} {f(ry)}C{f(rx - 4)} {f(ry - 5)} {f(rx + 4)} {f(ry - 6)} {f(rx + 4)} {f(ry)}"
                        f"C{f(rx + 4)} {f(ry + 3)} {f(rx - 1)} {f(ry + 3)} {f(rx - 1)} {f(ry)}", fill="none",
                        stroke="#7a0012", stroke_width=1))
    else:
        # a staff topped with a pennant
        out.append(path(f"M{f(x)} {f(y + 6)}V{f(y - 78)}", stroke="#3a1a06", stroke_width=4.2))
        out.append(path(f"M{f(x)} {f(y + 6)}V{f(y - 78)}", stroke="#b07a3a", stroke_width=2.4))
        out.append(path(f"M{f(x + 1)} {f(y - 76)}L{f(x + 24)} {f(y - 68)}L{f(x + 12)} {f(y - 62)}L{f(x + 24)} {f(y - 56)}"
                        f"L{f(x + 1)} {f(y - 50)}Z", fill=fills(d, trim), stroke=INK, stroke_width=1))
        out.append(circle(x, y - 80, 3, fill=d.lin(GOLD, 0, 0, 1, 1), stroke=INK, stroke_width=0.8))
    out.append(ellipse(x, y, 5.5, 4.5, fill=SKIN, stroke=INK, stroke_width=1))
    return out


def court_half(d, suit, kind):
    colours = COURT_COLOURS[suit]
    x = FX + FW / 2 - 4
    head_y = FY + 44
    items = []
    hand = {"king": (FX + 24, FY + HALF - 2), "queen": (FX + FW - 22, FY + HALF - 4),
            "jack": (FX + FW - 20, FY + HALF)}[kind]
    if kind == "king":
        items += attribute(d, *hand, kind, colours)
    hair = {"king": "#e8e0d0", "queen": "#8a4a16", "jack": "#c07a1e"}[kind]
    items += robe(d, colours, x, head_y + 22, kind)
    items += face(d, x, head_y, beard=kind == "king", hair=hair, long_hair=kind == "queen", young=kind == "jack")
    items += crown(d, x, head_y - 13, kind)
    if kind != "king":
        items += attribute(d, *hand, kind, colours)
    else:
        items.append(ellipse(hand[0], hand[1], 5.5, 4.5, fill=SKIN, stroke=INK, stroke_width=1))
    items.append(pip(d, suit, FX + 13, FY + 15, 16))
    return items


def court(suit, kind):
    d = card_doc()
    d.add(*card_paper(d))
    base = suit_colours(suit)[0]
    half_region = f"M{FX} {FY}H{FX + FW}V{f(FY + HALF - 10)}L{FX} {f(FY + HALF + 10)}Z"
    back_tint = d.lin([(0, "#fffaf0"), (1, mix("#fff4dc", base, 0.08))])
    d.add(rect(FX, FY, FW, FH, 3, fill=back_tint))
    d.add(group(path(lattice(FW, FH, 12, FX, FY), stroke=base, stroke_width=0.6, opacity=0.12),
                clip_path=d.clip(rect(FX, FY, FW, FH, 3))))
    clip = d.clip(path(half_region))
    half = group(court_half(d, suit, kind), clip_path=clip)
    d.add(half, group(half, transform=f"rotate(180 {f(MX)} {f(MY)})"))
    d.add(path(f"M{FX} {f(FY + HALF + 10)}L{FX + FW} {f(FY + HALF - 10)}", stroke=INK, stroke_width=1.4))
    d.add(rect(FX, FY, FW, FH, 3, fill="none", stroke=base, stroke_width=2.2))
    d.add(rect(FX + 2.6, FY + 2.6, FW - 5.2, FH - 5.2, 2, fill="none", stroke=d.lin(GOLD, 0, 0, 1, 1), stroke_width=1.6))
    d.add(rect(FX - 3, FY - 3, FW + 6, FH + 6, 5, fill="none", stroke=base, stroke_width=0.8, opacity=0.7))
    d.add(*corner_index(d, suit, kind))
    d.add(*card_sheen(d))
    d.save(f"cards/{suit}_{kind}")


# ---- the gamble table -----------------------------------------------------------------------------

TW, TH = 1560, 820


def table():
    """Green baize in a padded leather rail with gold trim; the cards, spots and labels go on top."""
    d = Doc(TW, TH)
    d.add(rect(22, 30, TW - 44, TH - 40, 120, fill="#05010a", opacity=0.7, filter=d.blur(14, pad=0.05)))
    rail_o, rail_i = rrect_d(8, 8, TW - 16, TH - 24, 130), rrect_d(62, 62, TW - 124, TH - 132, 82)
    leather = d.lin([(0, "#8a2a3a"), (0.3, "#5a0e1e"), (0.7, "#3a0612"), (1, "#1a0208")], 0, 0, 0.2, 1)
    d.add(*bevel_ring(d, rail_o, rail_i, leather, depth=6, soft=5, light=0.35, dark=0.7))
    # stitching along the rail
    d.add(rect(26, 26, TW - 52, TH - 60, 112, fill="none", stroke="#e8b870", stroke_width=1.6, opacity=0.45,
               stroke_dasharray="8 7"))
    d.add(rect(8, 8, TW - 16, TH - 24, 130, fill="none", stroke=d.lin([(0, "#ffffff", 0.3), (0.4, "#ffffff", 0)]),
               stroke_width=6))
    # gold trim between the rail and the cloth
    trim_o, trim_i = rrect_d(54, 54, TW - 108, TH - 116, 90), rrect_d(66, 66, TW - 132, TH - 140, 78)
    d.add(*bevel_ring(d, trim_o, trim_i, d.lin(GOLD_SOFT, 0, 0, 0.3, 1), depth=1.6, soft=0.9))
    fx, fy, fw, fh, fr = 66, 66, TW - 132, TH - 140, 78
    d.add(rect(fx, fy, fw, fh, fr, fill=d.rad([(0, "#3aa85a"), (0.45, "#1f7a3a"), (0.85, "#0e4a22"), (1, "#06301a")],
                                                0.5, 0.42, 0.72)))
    clip = d.clip(rect(fx, fy, fw, fh, fr))
    # the weave of the cloth and the printed decoration of the table
    weave = path(lattice(fw, fh, 6, fx, fy), stroke="#000000", stroke_width=0.6, opacity=0.07)
    arc = f"M{fx + 170} {fy + 120}Q{TW / 2} {fy + 250} {fx + fw - 170} {fy + 120}"
    deco = [path(arc, fill="none", stroke="#f4d27a", stroke_width=3, opacity=0.55),
            path(f"M{fx + 200} {fy + 138}Q{TW / 2} {fy + 264} {fx + fw - 200} {fy + 138}", fill="none",
                 stroke="#f4d27a", stroke_width=1.2, opacity=0.4)]
    marks = []
    for i, suit in enumerate(SUITS):
        mx = TW / 2 + (i - 1.5) * 70
        marks.append(path(PIPS[suit], fill="#f4d27a", opacity=0.28, transform=f"translate({f(mx)} {fy + fh - 60}) scale(0.3)"))
    for s in (-1, 1):
        marks.append(path(f"M{TW / 2 + s * 170} {fy + fh - 60}H{TW / 2 + s * 520}", stroke="#f4d27a", stroke_width=1.6,
                          opacity=0.35))
        marks.append(path(four_point_star_d(TW / 2 + s * 540, fy + fh - 60, 10, 1.8), fill="#f4d27a", opacity=0.4))
    vignette = rect(fx - 30, fy - 30, fw + 60, fh + 60, fr + 30, fill="none", stroke="#000000", stroke_width=70,
                    opacity=0.55, filter=d.blur(26, pad=0.05))
    d.add(group([weave, *deco, *marks, vignette], clip_path=clip))
    d.add(ellipse(TW / 2, fy + 40, fw * 0.42, 120, fill=d.rad([(0, "#fffbe0", 0.16), (1, "#fffbe0", 0)])))
    d.save("cards/table")


def card_spot(name, dealer):
    """Where a card lies: a printed outline on the cloth, gold for the dealer."""
    d = Doc(W, H)
    x, y, w, h, r = CX, CY, CW, CH, CR
    if dealer:
        d.add(rect(x - 4, y - 4, w + 8, h + 8, r + 4, fill="#000000", opacity=0.18))
        d.add(rect(x - 4, y - 4, w + 8, h + 8, r + 4, fill="none", stroke=d.lin(GOLD, 0, 0, 1, 1), stroke_width=4))
        d.add(rect(x + 4, y + 4, w - 8, h - 8, r - 4, fill="none", stroke="#f4d27a", stroke_width=1.4, opacity=0.8))
        d.add(polygon(star_points(MX, MY, 30, 12.5), fill="#f4d27a", opacity=0.35))
        for cx_, cy_ in ((x + 16, y + 16), (x + w - 16, y + 16), (x + 16, y + h - 16), (x + w - 16, y + h - 16)):
            d.add(path(four_point_star_d(cx_, cy_, 7, 1.4), fill="#f4d27a", opacity=0.7))
    else:
        d.add(rect(x, y, w, h, r, fill="#000000", opacity=0.14))
        d.add(rect(x, y, w, h, r, fill="none", stroke="#e8f4d8", stroke_width=2.4, opacity=0.5,
                   stroke_dasharray="12 8"))
        d.add(path(PIPS["spade"], fill="#e8f4d8", opacity=0.12, transform=f"translate({MX} {MY}) scale(0.6)"))
    d.save(name)


def card_glow():
    """Light behind the winning card."""
    d = Doc(320, 400)
    d.add(rect(36, 36, 248, 328, 34, fill="#ffb020", opacity=0.9, filter=d.blur(17, pad=0.2)))
    d.add(rect(52, 52, 216, 296, 22, fill="#ffe27a", opacity=0.95, filter=d.blur(8, pad=0.2)))
    d.add(rect(60, 60, 200, 280, 16, fill="none", stroke="#fffbe0", stroke_width=6, filter=d.blur(2.5)))
    d.save("cards/glow")


def card_highlight():
    """A gold edge around a face-down card under the pointer."""
    d = Doc(W, H)
    d.add(rect(CX - 3, CY - 3, CW + 6, CH + 6, CR + 3, fill="none", stroke="#ffe27a", stroke_width=8, opacity=0.55,
               filter=d.blur(3.5, pad=0.1)))
    d.add(rect(CX - 1, CY - 1, CW + 2, CH + 2, CR + 1, fill="none", stroke=d.lin(GOLD, 0, 0, 1, 1), stroke_width=3.2))
    d.save("cards/highlight")


def stake_plate():
    """The plate that shows the stake above the table: dark field in a gold frame with pointed ends."""
    d = Doc(600, 110)
    outer = f"M12 55L52 8H548L588 55L548 102H52Z"
    inner = f"M30 55L60 20H540L570 55L540 90H60Z"
    d.add(path(outer, fill="#06010e", opacity=0.55, transform="translate(2 5)", filter=d.blur(4)))
    d.add(*bevel_ring(d, outer, inner, d.lin(GOLD_SOFT, 0, 0, 0.3, 1), depth=1.8, soft=1))
    d.add(path(inner, fill=d.lin([(0, "#05020d"), (0.55, "#140830"), (1, "#2a1056")])))
    d.add(path("M60 20H540L556 38H44Z", fill=d.lin([(0, "#ffffff", 0.15), (1, "#ffffff", 0)])))
    for gx in (30, 570):
        d.add(*gem(d, gx, 55, 6))
    d.save("cards/stake_plate")


if __name__ == "__main__":
    back()
    for s in SUITS:
        for n in range(2, 11):
            number_card(s, n)
        ace(s)
        for k in ("jack", "queen", "king"):
            court(s, k)
    table()
    card_spot("cards/spot_dealer", True)
    card_spot("cards/spot", False)
    card_glow()
    card_highlight()
    stake_plate()
