"""Writes the Rozevaduzo machine's sprites into assets/rozevaduzo/: a playful moonlit graveyard.

Run: python3 make_rozevaduzo.py. Every random choice is seeded, so a run writes the same files.
Symbols keep their whole drawing in one group under a drop-shadow filter, so none of them uses a
clip path: Svg.Skia ignores clip paths inside filtered groups.
"""
import json
import math
import os
import random

from svgkit import (ASSETS, Doc, GOLD, GOLD_SOFT, rect, circle, ellipse, path, polygon, group, rrect_d,
                    star_points, shade, f)
from make_shared import four_point_star_d, bokeh
from machine_kit import (add_spec_gradient, spec, sphere, finish as kit_finish, sparkles as kit_sparkles, frame as kit_frame,
                         wild as kit_wild, wild_tall as kit_wild_tall, reels_bg as kit_reels_bg)
from make_lines import payline_svg

FOLDER = "rozevaduzo"
SW, SH = 230, 200
INK = "#160a24"

MOON = [(0, "#fffde8"), (0.55, "#f4f0c8"), (0.85, "#d8d4a0"), (1, "#a8a470")]
SLIME = [(0, "#e8ffb0"), (0.3, "#9ef04a"), (0.7, "#3aa820"), (1, "#14480a")]
PURPLE = [(0, "#f0d0ff"), (0.3, "#a860f0"), (0.7, "#5a20a8"), (1, "#1e0848")]
STONE = [(0, "#e4e2f0"), (0.35, "#a8a6c0"), (0.75, "#6a6888"), (1, "#34324a")]
WOOD = [(0, "#c88a50"), (0.5, "#8a5026"), (1, "#4a2410")]
EARTH = [(0, "#8a6040"), (0.5, "#5a3820"), (1, "#2a180c")]


def save(d, name):
    d.save(f"{FOLDER}/{name}")


def finish(d, name, items, shadow=(3, 5, 3.5, 0.55)):
    kit_finish(d, FOLDER, name, items, shadow)


def symbol_doc():
    d = Doc(SW, SH)
    add_spec_gradient(d)
    return d


def glow(d, cx, cy, r, colour, op=0.8):
    return circle(cx, cy, r, fill=d.rad([(0, colour, op), (0.45, colour, op * 0.4), (1, colour, 0)]))


def eyes(cx, cy, gap, r, pupil=0.55, look=(1.5, 1), white="#ffffff", iris=INK, ring=INK, rw=2.5):
    """A pair of round cartoon eyes with a gleam."""
    items = []
    for sx in (-1, 1):
        x = cx + sx * gap
        items.append(circle(x, cy, r, fill=white, stroke=ring, stroke_width=rw))
        items.append(circle(x + look[0], cy + look[1], r * pupil, fill=iris))
        items.append(circle(x + look[0] - r * 0.2, cy + look[1] - r * 0.25, r * 0.18, fill="#ffffff"))
    return items


def sparkles(points, fill="#ffffff"):
    return kit_sparkles(0, 0, points, fill)


# ---- ordinary symbols -----------------------------------------------------------------------------

def candle():
    d = symbol_doc()
    wax = d.lin([(0, "#fff8e8"), (0.35, "#f4e2c0"), (0.75, "#d8b888"), (1, "#9a7448")], 0, 0, 1, 0)
    brass = d.lin(GOLD, 0, 0, 1, 1)
    items = [glow(d, 96, 46, 70, "#ffb040", 0.55), glow(d, 150, 66, 52, "#ffb040", 0.45)]
    for x, top, w in ((78, 70, 40), (132, 92, 34)):
        body = (f"M{x} {top + 6}Q{x + w / 2} {top - 4} {x + w} {top + 6}V170H{x}Z")
        items.append(path(body, fill=wax, stroke="#5a3a1a", stroke_width=3))
        drips = (f"M{x + 4} {top + 6}q3 18 0 26q-4 8 4 8q6 0 3-12q-2-12 5-22"
                 f"M{x + w - 10} {top + 4}q2 10 0 14q-2 6 3 6q4 0 3-8q-1-6 2-12")
        items.append(path(drips, fill="#fffaf0", stroke="#8a6a40", stroke_width=1.6, opacity=0.95))
        items.append(rect(x + 6, top + 14, 5, 140 - top, 2.5, fill="#ffffff", opacity=0.5))
        cx = x + w / 2
        items.append(path(f"M{cx} {top - 2}V{top - 10}", stroke="#2a1a0a", stroke_width=2.5, stroke_linecap="round"))
        flame = f"M{cx} {top - 48}C{cx + 14} {top - 28} {cx + 12} {top - 10} {cx} {top - 8}C{cx - 12} {top - 10} {cx - 14} {top - 28} {cx} {top - 48}Z"
        items.append(path(flame, fill=d.rad([(0, "#ffffff"), (0.35, "#fff0a0"), (0.7, "#ffa020"), (1, "#e04a00")], 0.5, 0.75, 0.7),
                          stroke="#c04000", stroke_width=1.5))
        items.append(ellipse(cx, top - 16, 4, 7, fill="#7ab8ff", opacity=0.7))
    items.append(ellipse(115, 176, 84, 16, fill=brass, stroke="#3a1a00", stroke_width=3))
    items.append(ellipse(115, 171, 70, 10, fill=d.lin([(0, "#fff6c0"), (1, "#c08020")]), stroke="#6a3a00", stroke_width=1.5))
    items.append(path("M196 176q18 0 18-14q0-12-12-12", fill="none", stroke="#3a1a00", stroke_width=8, stroke_linecap="round"))
    items.append(path("M196 176q18 0 18-14q0-12-12-12", fill="none", stroke=brass, stroke_width=4.5, stroke_linecap="round"))
    finish(d, "candle", items)


def bat():
    d = symbol_doc()
    wing = d.lin([(0, "#7a4ac8"), (0.6, "#3a1a78"), (1, "#1a0838")], 0, 0, 0, 1)
    body = sphere(d, [(0, "#b088f0"), (0.4, "#6a3ab8"), (1, "#24104a")])
    items = [glow(d, 115, 100, 96, "#b080ff", 0.35)]
    for sx in (1, -1):
        w = (f"M{115 + sx * 20} 84C{115 + sx * 46} 50 {115 + sx * 80} 40 {115 + sx * 108} 56"
             f"C{115 + sx * 100} 76 {115 + sx * 104} 96 {115 + sx * 106} 116"
             f"C{115 + sx * 92} 106 {115 + sx * 80} 110 {115 + sx * 72} 124"
             f"C{115 + sx * 64} 110 {115 + sx * 50} 108 {115 + sx * 40} 122"
             f"C{115 + sx * 36} 108 {115 + sx * 28} 102 {115 + sx * 20} 112Z")
        items.append(path(w, fill=wing, stroke=INK, stroke_width=3.5, stroke_linejoin="round"))
        ribs = (f"M{115 + sx * 26} 92L{115 + sx * 104} 60M{115 + sx * 30} 100L{115 + sx * 72} 122"
                f"M{115 + sx * 28} 96L{115 + sx * 104} 112")
        items.append(path(ribs, fill="none", stroke="#a078e0", stroke_width=2, opacity=0.6))
    items.append(ellipse(115, 104, 34, 40, fill=body, stroke=INK, stroke_width=3.5))
    for sx in (1, -1):
        items.append(path(f"M{115 + sx * 10} 72L{115 + sx * 24} 44L{115 + sx * 30} 78Z", fill=body, stroke=INK,
                          stroke_width=3, stroke_linejoin="round"))
        items.append(path(f"M{115 + sx * 16} 70L{115 + sx * 23} 54L{115 + sx * 26} 72Z", fill="#ff9ad0", opacity=0.8))
    items += eyes(115, 96, 12, 10, 0.5, (1, 2))
    items.append(path("M103 118Q115 128 127 118", fill="none", stroke=INK, stroke_width=3, stroke_linecap="round"))
    items.append(path("M108 120l3 7l3-6M116 121l3 6l3-7", fill="#ffffff", stroke=INK, stroke_width=1.2, stroke_linejoin="round"))
    for sx in (1, -1):
        items.append(ellipse(115 + sx * 22, 114, 6, 3.5, fill="#ff7ac0", opacity=0.6))
    items.append(spec(102, 82, 10, 6, -30, 0.6))
    finish(d, "bat", items)


def potion():
    d = symbol_doc()
    liquid = d.rad([(0, "#f0ffb0"), (0.4, "#8af040"), (0.8, "#2a9a18"), (1, "#0e4a08")], 0.45, 0.4, 0.7)
    glass = d.lin([(0, "#ffffff", 0.5), (0.5, "#c8e8ff", 0.15), (1, "#ffffff", 0.35)], 0, 0, 1, 0)
    items = [glow(d, 115, 122, 92, "#9aff50", 0.45)]
    flask = "M100 48V78C70 88 54 110 54 134C54 164 82 184 115 184C148 184 176 164 176 134C176 110 160 88 130 78V48Z"
    items.append(path(flask, fill="#1a3a2a", stroke=INK, stroke_width=4, stroke_linejoin="round"))
    items.append(path("M60 126C70 116 90 120 115 118C140 116 160 114 170 126C172 160 148 178 115 178C82 178 58 160 60 126Z", fill=liquid))
    items.append(path("M62 128C80 120 100 126 115 122C132 118 150 118 168 128", fill="none", stroke="#e0ffa0", stroke_width=3,
                      opacity=0.8, stroke_linecap="round"))
    rnd = random.Random(31)
    for _ in range(9):
        x, y, r = rnd.uniform(76, 154), rnd.uniform(134, 170), rnd.uniform(3, 7)
        items.append(circle(x, y, r, fill="none", stroke="#efffc8", stroke_width=1.6, opacity=0.85))
    items.append(path(flask, fill=glass))
    items.append(path("M72 118C70 134 74 150 86 162", fill="none", stroke="#ffffff", stroke_width=6, opacity=0.6,
                      stroke_linecap="round"))
    items.append(rect(94, 42, 42, 12, 5, fill=d.lin(STONE, 0, 0, 0, 1), stroke=INK, stroke_width=3))
    items.append(path("M102 42C100 26 106 16 115 16C124 16 130 26 128 42Z", fill=d.lin(WOOD, 0, 0, 1, 0), stroke=INK,
                      stroke_width=3))
    items.append(path("M136 50q22 4 26 22q2 10-6 14", fill="none", stroke="#7a2ac8", stroke_width=6, stroke_linecap="round"))
    items.append(polygon(star_points(156, 90, 12, 5, 5, -90), fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00", stroke_width=2))
    items += sparkles([(170, 50, 11), (60, 74, 8)], "#f0ffd0")
    finish(d, "potion", items)


def cat():
    d = symbol_doc()
    fur = d.rad([(0, "#5a4a7a"), (0.5, "#2a2040"), (1, "#0c0818")], 0.35, 0.3, 0.8)
    items = [glow(d, 115, 100, 96, "#ffd060", 0.3)]
    tail = "M158 168C196 166 206 130 190 104C184 94 174 98 180 108C190 126 184 150 156 152Z"
    items.append(path(tail, fill=fur, stroke=INK, stroke_width=3.5))
    body = "M72 178C62 150 70 120 92 108H138C160 120 168 150 158 178Z"
    items.append(path(body, fill=fur, stroke=INK, stroke_width=3.5))
    head = ("M70 86C68 60 74 42 78 24L102 46C110 44 120 44 128 46L152 24C156 42 162 60 160 86"
            "C160 112 140 128 115 128C90 128 70 112 70 86Z")
    items.append(path(head, fill=fur, stroke=INK, stroke_width=3.5, stroke_linejoin="round"))
    for sx in (1, -1):
        items.append(path(f"M{115 + sx * 34} 34L{115 + sx * 20} 48L{115 + sx * 38} 58Z", fill="#d86aa8", opacity=0.75))
        ex = 115 + sx * 20
        items.append(ellipse(ex, 84, 13, 14, fill=d.rad([(0, "#fffbb0"), (0.6, "#ffd020"), (1, "#c07a00")]),
                             stroke=INK, stroke_width=2.5))
        items.append(ellipse(ex + 1, 85, 3.5, 10, fill=INK))
        items.append(circle(ex - 4, 79, 3, fill="#ffffff"))
        for k in (-1, 0, 1):
            items.append(path(f"M{115 + sx * 22} {104 + k * 5}L{115 + sx * 52} {100 + k * 9}", stroke="#d8d0f0",
                              stroke_width=1.6, opacity=0.75, stroke_linecap="round"))
    items.append(path("M110 100L120 100L115 106Z", fill="#ff8ac0", stroke=INK, stroke_width=1.5, stroke_linejoin="round"))
    items.append(path("M115 106Q109 114 103 110M115 106Q121 114 127 110", fill="none", stroke=INK, stroke_width=2.5,
                      stroke_linecap="round"))
    items.append(path("M92 118Q115 134 138 118", fill="none", stroke="#9a2ac8", stroke_width=8, stroke_linecap="round"))
    items.append(circle(115, 134, 8, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00", stroke_width=2))
    items.append(path("M82 70C84 54 92 46 100 48", fill="none", stroke="#8a7ab0", stroke_width=3, opacity=0.6,
                      stroke_linecap="round"))
    for x in (90, 140):
        items.append(ellipse(x, 178, 14, 8, fill=fur, stroke=INK, stroke_width=3))
    finish(d, "cat", items)


def owl():
    d = symbol_doc()
    feathers = sphere(d, [(0, "#e8b878"), (0.4, "#a86a30"), (1, "#4a2610")], 0.4, 0.3, 0.8)
    belly = d.rad([(0, "#fff0d0"), (0.6, "#e8c890"), (1, "#b08850")], 0.5, 0.4, 0.6)
    items = [glow(d, 115, 96, 94, "#ffb060", 0.25)]
    items.append(path("M20 170Q115 150 212 172", fill="none", stroke="#2a1408", stroke_width=16, stroke_linecap="round"))
    items.append(path("M20 170Q115 150 212 172", fill="none", stroke=d.lin(WOOD, 0, 0, 0, 1), stroke_width=10,
                      stroke_linecap="round"))
    body = "M115 26C152 26 172 56 172 98C172 140 148 166 115 166C82 166 58 140 58 98C58 56 78 26 115 26Z"
    items.append(path(body, fill=feathers, stroke=INK, stroke_width=3.5))
    for sx in (1, -1):
        items.append(path(f"M{115 + sx * 30} 36L{115 + sx * 48} 12L{115 + sx * 52} 46Z", fill=feathers, stroke=INK,
                          stroke_width=3, stroke_linejoin="round"))
        items.append(path(f"M{115 + sx * 56} 90C{115 + sx * 70} 110 {115 + sx * 66} 140 {115 + sx * 44} 156"
                          f"C{115 + sx * 50} 130 {115 + sx * 48} 110 {115 + sx * 56} 90Z",
                          fill="#6a3a18", stroke=INK, stroke_width=2.5))
    items.append(ellipse(115, 124, 34, 38, fill=belly, stroke="#6a4020", stroke_width=2))
    chevrons = "".join(f"M{x - 6} {y}l6 5l6-5" for x, y in ((104, 110), (126, 110), (115, 124), (104, 138), (126, 138)))
    items.append(path(chevrons, fill="none", stroke="#9a6a3a", stroke_width=2, stroke_linecap="round"))
    for sx in (1, -1):
        items.append(circle(115 + sx * 22, 74, 22, fill=d.rad([(0, "#fff8e8"), (1, "#e0c8a0")]), stroke=INK, stroke_width=3))
        items.append(circle(115 + sx * 22, 74, 14, fill=d.rad([(0, "#fff2a0"), (0.5, "#ff9a10"), (1, "#b04a00")])))
        items.append(circle(115 + sx * 22, 75, 7.5, fill=INK))
        items.append(circle(115 + sx * 22 - 4, 70, 3, fill="#ffffff"))
    items.append(path("M108 88L122 88L115 104Z", fill=d.lin(GOLD, 0, 0, 0, 1), stroke="#3a1a00", stroke_width=2,
                      stroke_linejoin="round"))
    for x in (100, 130):
        items.append(path(f"M{x - 8} 164l4 8M{x} 164v9M{x + 8} 164l-4 8", stroke="#e0a020", stroke_width=4,
                          stroke_linecap="round"))
    items.append(spec(92, 48, 14, 8, -30, 0.5))
    finish(d, "owl", items)


def lantern():
    d = symbol_doc()
    iron = d.lin([(0, "#6a6a80"), (0.4, "#2a2a3a"), (1, "#0a0a14")], 0, 0, 1, 1)
    light = d.rad([(0, "#ffffff"), (0.3, "#fff0a0"), (0.7, "#ffa830"), (1, "#d05a00")], 0.5, 0.55, 0.6)
    items = [glow(d, 115, 112, 98, "#ffb040", 0.7)]
    items.append(path("M115 30C96 30 90 12 115 10C140 12 134 30 115 30", fill="none", stroke=INK, stroke_width=7))
    items.append(path("M115 30C96 30 90 12 115 10C140 12 134 30 115 30", fill="none", stroke="#8a8aa0", stroke_width=3))
    items.append(path("M80 56L92 32H138L150 56Z", fill=iron, stroke=INK, stroke_width=3.5, stroke_linejoin="round"))
    items.append(path("M84 60H146L140 160H90Z", fill=light, stroke=INK, stroke_width=3.5, stroke_linejoin="round"))
    flame = "M115 84C126 100 126 122 115 128C104 122 104 100 115 84Z"
    items.append(path(flame, fill=d.rad([(0, "#ffffff"), (0.5, "#fff6b0"), (1, "#ff9a10")]), stroke="#ff8a00", stroke_width=1))
    for x1, x2 in ((100, 104), (130, 126)):
        items.append(path(f"M{x1} 60L{x2} 160", stroke=INK, stroke_width=5))
        items.append(path(f"M{x1} 60L{x2} 160", stroke="#6a6a80", stroke_width=2))
    items.append(path("M86 108H144", stroke=INK, stroke_width=4))
    items.append(rect(74, 54, 82, 12, 4, fill=iron, stroke=INK, stroke_width=3))
    items.append(rect(80, 156, 70, 14, 4, fill=iron, stroke=INK, stroke_width=3))
    items.append(path("M92 170L86 182H144L138 170Z", fill=iron, stroke=INK, stroke_width=3, stroke_linejoin="round"))
    items.append(path("M90 66L96 150", stroke="#ffffff", stroke_width=4, opacity=0.6, stroke_linecap="round"))
    items.append(rect(80, 56, 60, 4, 2, fill="#ffffff", opacity=0.3))
    items += sparkles([(166, 70, 10), (62, 130, 8)], "#fff0c0")
    finish(d, "lantern", items)


def pumpkin():
    d = symbol_doc()
    skin = sphere(d, [(0, "#ffd890"), (0.3, "#ff9a20"), (0.75, "#d05a00"), (1, "#6a2400")], 0.38, 0.3, 0.78)
    inner = d.rad([(0, "#ffffff"), (0.35, "#fff48a"), (1, "#ffa010")])
    items = [glow(d, 115, 112, 100, "#ff9a20", 0.4)]
    items.append(path("M115 46C112 30 116 20 128 12", fill="none", stroke="#1a2a08", stroke_width=12, stroke_linecap="round"))
    items.append(path("M115 46C112 30 116 20 128 12", fill="none", stroke="#5a8a20", stroke_width=7, stroke_linecap="round"))
    lobes = [(115, 110, 44, 64), (80, 112, 44, 58), (150, 112, 44, 58), (60, 114, 30, 50), (170, 114, 30, 50)]
    for i in (3, 4, 1, 2, 0):
        x, y, rx, ry = lobes[i]
        items.append(ellipse(x, y, rx, ry, fill=skin, stroke="#4a1800", stroke_width=3.2))
    items.append(path("M86 60C80 90 80 134 88 164M144 60C150 90 150 134 142 164", fill="none", stroke="#ffc070",
                      stroke_width=2.5, opacity=0.45))
    items.append(path("M78 90L100 80L102 104Z", fill=inner, stroke="#5a1a00", stroke_width=2.5, stroke_linejoin="round"))
    items.append(path("M152 90L130 80L128 104Z", fill=inner, stroke="#5a1a00", stroke_width=2.5, stroke_linejoin="round"))
    items.append(path("M108 108L115 118L122 108Z", fill=inner, stroke="#5a1a00", stroke_width=2, stroke_linejoin="round"))
    mouth = ("M70 126C86 136 98 138 115 138C132 138 144 136 160 126C156 150 138 162 115 162C92 162 74 150 70 126Z")
    items.append(path(mouth, fill=inner, stroke="#5a1a00", stroke_width=2.5, stroke_linejoin="round"))
    items.append(path("M94 137L100 148L106 138M124 138L130 148L136 137", fill=skin, stroke="#5a1a00", stroke_width=2,
                      stroke_linejoin="round"))
    items.append(path("M108 162L115 152L122 162Z", fill=skin, stroke="#5a1a00", stroke_width=2, stroke_linejoin="round"))
    items.append(spec(92, 70, 16, 8, -35, 0.7))
    items.append(path("M128 20q20-12 36 0q-16 6-28 2", fill="#6ac030", stroke="#1a3a08", stroke_width=2))
    finish(d, "pumpkin", items)


def ghost():
    d = symbol_doc()
    sheet = d.rad([(0, "#ffffff"), (0.55, "#f0f0ff"), (0.85, "#c8ccf0"), (1, "#9aa0d8")], 0.4, 0.3, 0.8)
    items = [glow(d, 115, 96, 100, "#a0d8ff", 0.55)]
    body = ("M115 14C156 14 176 46 176 86V150C168 142 160 142 152 154C146 164 136 164 130 152C124 142 110 142 104 152"
            "C98 164 88 164 80 154C72 142 62 142 54 150V86C54 46 74 14 115 14Z")
    items.append(path(body, fill=sheet, stroke="#3a3a78", stroke_width=3.5, stroke_linejoin="round"))
    items.append(path("M56 92C40 96 28 84 30 70C36 80 46 82 56 80", fill=sheet, stroke="#3a3a78", stroke_width=3))
    items.append(path("M174 92C190 96 202 84 200 70C194 80 184 82 174 80", fill=sheet, stroke="#3a3a78", stroke_width=3))
    for sx in (1, -1):
        items.append(ellipse(115 + sx * 18, 70, 9, 13, fill=INK))
        items.append(circle(115 + sx * 18 - 3, 65, 3.5, fill="#ffffff"))
        items.append(ellipse(115 + sx * 32, 90, 9, 5, fill="#ff9ac8", opacity=0.7))
    items.append(path("M104 92Q115 110 126 92Z", fill="#4a1838", stroke=INK, stroke_width=2.5, stroke_linejoin="round"))
    items.append(path("M110 99Q115 104 120 99", fill="#ff6aa0"))
    items.append(path("M70 40C80 26 96 20 108 20", fill="none", stroke="#ffffff", stroke_width=6, opacity=0.9,
                      stroke_linecap="round"))
    items.append(path("M64 104C62 124 66 136 72 142", fill="none", stroke="#b8bce8", stroke_width=4, opacity=0.7,
                      stroke_linecap="round"))
    items += sparkles([(186, 40, 11), (40, 136, 9), (196, 146, 7)], "#e8f4ff")
    finish(d, "ghost", items)


def skull_face(d, cx, cy, k=1.0, bone=None):
    """A round, friendly skull: big dark sockets with a twinkle, a heart nose and a toothy grin."""
    bone = bone or d.rad([(0, "#ffffff"), (0.55, "#f4eedc"), (0.85, "#d8ceb0"), (1, "#a89a78")], 0.4, 0.3, 0.8)

    def P(x, y):
        return f"{f(cx + x * k)} {f(cy + y * k)}"
    head = (f"M{P(0, -58)}C{P(40, -58)} {P(62, -32)} {P(62, 0)}C{P(62, 22)} {P(50, 34)} {P(40, 38)}L{P(40, 52)}"
            f"C{P(40, 62)} {P(-40, 62)} {P(-40, 52)}L{P(-40, 38)}C{P(-50, 34)} {P(-62, 22)} {P(-62, 0)}"
            f"C{P(-62, -32)} {P(-40, -58)} {P(0, -58)}Z")
    items = [path(head, fill=bone, stroke=INK, stroke_width=3.5 * k, stroke_linejoin="round")]
    for sx in (1, -1):
        items.append(ellipse(cx + sx * 24 * k, cy + 4 * k, 17 * k, 19 * k, fill=d.rad([(0, "#4a2a6a"), (1, INK)]),
                             stroke=INK, stroke_width=2 * k))
        items.append(circle(cx + sx * 24 * k + 4 * k, cy - 2 * k, 5 * k, fill="#9affd0"))
        items.append(circle(cx + sx * 24 * k + 5.5 * k, cy - 3.5 * k, 2 * k, fill="#ffffff"))
    items.append(path(f"M{P(0, 26)}C{P(-10, 16)} {P(-8, 8)} {P(-3, 10)}Q{P(0, 12)} {P(0, 16)}Q{P(0, 12)} {P(3, 10)}"
                      f"C{P(8, 8)} {P(10, 16)} {P(0, 26)}Z", fill="#3a1a4a"))
    items.append(path(f"M{P(-30, 40)}Q{P(0, 50)} {P(30, 40)}", fill="none", stroke=INK, stroke_width=3 * k,
                      stroke_linecap="round"))
    teeth = "".join(f"M{P(x, 40 + abs(x) * 0.06)}L{P(x, 52)}" for x in (-20, -10, 0, 10, 20))
    items.append(path(teeth, stroke=INK, stroke_width=2 * k, opacity=0.8))
    items.append(path(f"M{P(-44, -30)}C{P(-36, -46)} {P(-20, -52)} {P(-6, -52)}", fill="none", stroke="#ffffff",
                      stroke_width=5 * k, opacity=0.8, stroke_linecap="round"))
    items.append(path(f"M{P(34, -20)}l{f(8 * k)} {f(10 * k)}l{f(-4 * k)} {f(8 * k)}", fill="none", stroke="#8a7a5a",
                      stroke_width=2 * k, opacity=0.7, stroke_linecap="round"))
    return items


def skull():
    d = symbol_doc()
    gold = d.lin([(0, "#fff6c0"), (0.3, "#ffd24a"), (0.65, "#d08a10"), (1, "#7a4000")], 0, 0, 0.4, 1)
    items = [glow(d, 115, 110, 100, "#9affd0", 0.35)]
    items += skull_face(d, 115, 118, 1.0)
    crown = "M72 72L66 28L92 50L115 16L138 50L164 28L158 72Z"
    items.append(path(crown, fill=gold, stroke="#3a1a00", stroke_width=3.5, stroke_linejoin="round"))
    items.append(rect(70, 64, 90, 14, 5, fill=gold, stroke="#3a1a00", stroke_width=3))
    for x, y, c in ((66, 28, "#e0102a"), (115, 16, "#1a9aff"), (164, 28, "#12c040")):
        items.append(circle(x, y, 7, fill=sphere(d, [(0, "#ffffff"), (0.4, shade(c, 0.4)), (1, shade(c, -0.5))]),
                            stroke="#3a1a00", stroke_width=2))
    items.append(circle(115, 71, 5, fill=sphere(d, [(0, "#ffd0ff"), (0.5, "#c020c0"), (1, "#4a0050")]),
                        stroke="#3a1a00", stroke_width=1.5))
    items.append(path("M80 62L78 40M115 58V30M150 62L152 40", stroke="#fff6c0", stroke_width=2, opacity=0.6))
    items += sparkles([(182, 92, 12), (48, 150, 9)])
    finish(d, "skull", items)


# ---- wild and scatter ---------------------------------------------------------------------------

def zombie_head(d, cx, cy, k=1.0):
    """A goofy green zombie: lopsided eyes, stitches, a tuft of hair and a wide, toothy grin."""
    skin = d.rad([(0, "#e0ffb0"), (0.35, "#9ee05a"), (0.75, "#5aa02a"), (1, "#2a5a10")], 0.4, 0.3, 0.8)

    def P(x, y):
        return f"{f(cx + x * k)} {f(cy + y * k)}"
    items = []
    for sx in (1, -1):
        items.append(ellipse(cx + sx * 58 * k, cy + 6 * k, 12 * k, 17 * k, fill=skin, stroke=INK, stroke_width=3 * k))
    head = (f"M{P(0, -62)}C{P(44, -62)} {P(60, -34)} {P(58, 4)}C{P(56, 44)} {P(34, 62)} {P(0, 62)}"
            f"C{P(-34, 62)} {P(-56, 44)} {P(-58, 4)}C{P(-60, -34)} {P(-44, -62)} {P(0, -62)}Z")
    items.append(path(head, fill=skin, stroke=INK, stroke_width=3.5 * k, stroke_linejoin="round"))
    hair = f"M{P(-30, -52)}C{P(-26, -76)} {P(-8, -80)} {P(-4, -60)}C{P(0, -82)} {P(20, -82)} {P(18, -58)}C{P(28, -74)} {P(44, -66)} {P(34, -50)}"
    items.append(path(hair, fill="#3a2a5a", stroke=INK, stroke_width=3 * k, stroke_linejoin="round"))
    items.append(circle(cx - 20 * k, cy - 8 * k, 17 * k, fill="#fffff0", stroke=INK, stroke_width=3 * k))
    items.append(circle(cx - 17 * k, cy - 6 * k, 7 * k, fill=INK))
    items.append(circle(cx - 19 * k, cy - 9 * k, 2.4 * k, fill="#ffffff"))
    items.append(circle(cx + 22 * k, cy - 10 * k, 11 * k, fill="#fffff0", stroke=INK, stroke_width=3 * k))
    items.append(circle(cx + 24 * k, cy - 8 * k, 5 * k, fill=INK))
    items.append(path(f"M{P(8, -28)}Q{P(22, -32)} {P(34, -26)}", fill="none", stroke=INK, stroke_width=3.5 * k,
                      stroke_linecap="round"))
    mouth = f"M{P(-30, 22)}Q{P(0, 30)} {P(32, 18)}Q{P(28, 44)} {P(0, 46)}Q{P(-26, 44)} {P(-30, 22)}Z"
    items.append(path(mouth, fill="#5a1838", stroke=INK, stroke_width=3 * k, stroke_linejoin="round"))
    items.append(path(f"M{P(-20, 25)}h{f(10 * k)}v{f(8 * k)}h{f(-10 * k)}ZM{P(4, 26)}h{f(12 * k)}v{f(7 * k)}h{f(-12 * k)}Z",
                      fill="#fffff0", stroke=INK, stroke_width=1.5 * k))
    items.append(path(f"M{P(-6, 42)}Q{P(0, 34)} {P(8, 42)}", fill="#ff7aa0"))
    st = f"M{P(30, -46)}L{P(48, -26)}" + "".join(f"M{P(33 + i * 5, -34 - i * 5)}l{f(7 * k)} {f(7 * k)}" for i in range(3))
    items.append(path(st, stroke="#2a4a10", stroke_width=2.5 * k, stroke_linecap="round"))
    items.append(path(f"M{P(-46, -30)}C{P(-38, -50)} {P(-22, -56)} {P(-8, -56)}", fill="none", stroke="#f0ffd0",
                      stroke_width=5 * k, opacity=0.7, stroke_linecap="round"))
    items.append(ellipse(cx - 36 * k, cy + 18 * k, 8 * k, 5 * k, fill="#e08aa0", opacity=0.5))
    return items


def moon_burst(d, cx, cy, R):
    items = [circle(cx, cy, R * 1.08, fill=d.rad([(0, "#fffbe0", 0.9), (0.5, "#d8ff90", 0.5), (1, "#80ff40", 0)]))]
    sp = star_points(cx, cy, R, R * 0.78, 16, -90)
    items.append(polygon(sp, fill=d.rad([(0, "#fffff0"), (0.6, "#e8f4a0"), (1, "#9ac83a")]), stroke="#3a5a10",
                         stroke_width=2.5, stroke_linejoin="round"))
    items.append(circle(cx, cy, R * 0.74, fill=d.rad(MOON, 0.4, 0.35, 0.75), stroke="#6a6a30", stroke_width=2))
    for x, y, r in ((-0.3, -0.35, 0.12), (0.35, 0.3, 0.16), (0.4, -0.3, 0.08), (-0.4, 0.35, 0.09)):
        items.append(circle(cx + x * R, cy + y * R, r * R, fill="#c8c490", opacity=0.6))
    return items


def wild_motif(d, cx, cy, k=1.0):
    items = moon_burst(d, cx, cy, 96 * k)
    items += zombie_head(d, cx, cy + 10 * k, 0.92 * k)
    items += sparkles([(cx - 80 * k, cy - 64 * k, 12 * k), (cx + 82 * k, cy + 56 * k, 10 * k), (cx + 72 * k, cy - 70 * k, 7 * k)])
    return items


def wild():
    kit_wild(FOLDER, lambda d: wild_motif(d, 115, 98))


def tombstone(d, cx, base, w, h, stone=None, stroke=INK, sw=3.5):
    """A rounded headstone standing on `base`, with a few cracks and moss."""
    stone = stone or d.lin(STONE, 0, 0, 1, 1)
    x0, x1, top = cx - w / 2, cx + w / 2, base - h
    r = w / 2
    shape = f"M{f(x0)} {f(base)}V{f(top + r)}A{f(r)} {f(r)} 0 0 1 {f(x1)} {f(top + r)}V{f(base)}Z"
    items = [path(shape, fill=stone, stroke=stroke, stroke_width=sw, stroke_linejoin="round"),
             path(f"M{f(x0 + w * 0.12)} {f(base - 4)}V{f(top + r)}A{f(r * 0.88)} {f(r * 0.88)} 0 0 1 {f(cx)} {f(top + w * 0.06)}",
                  fill="none", stroke="#ffffff", stroke_width=sw * 1.2, opacity=0.35, stroke_linecap="round"),
             path(f"M{f(x1 - w * 0.2)} {f(top + h * 0.2)}l{f(-w * 0.08)} {f(h * 0.1)}l{f(w * 0.05)} {f(h * 0.06)}l{f(-w * 0.06)} {f(h * 0.1)}",
                  fill="none", stroke="#3a3850", stroke_width=sw * 0.6, opacity=0.7, stroke_linecap="round", stroke_linejoin="round")]
    moss = (f"M{f(x0)} {f(base - h * 0.1)}q{f(w * 0.08)} {f(-h * 0.04)} {f(w * 0.15)} {f(h * 0.01)}q{f(w * 0.06)} {f(-h * 0.03)} {f(w * 0.12)} {f(h * 0.03)}"
            f"q{f(w * 0.03)} {f(h * 0.04)} 0 {f(h * 0.07)}H{f(x0)}Z")
    items.append(path(moss, fill=d.lin([(0, "#8ad04a"), (1, "#2a6a18")]), stroke="#1a3a0a", stroke_width=sw * 0.5, opacity=0.9))
    return items


def scatter():
    d = symbol_doc()
    items = [circle(115, 104, 104, fill=d.rad([(0, "#c8ff7a", 0.8), (0.45, "#7a40ff", 0.45), (1, "#4a20ff", 0)]))]
    items.append(ellipse(115, 182, 92, 14, fill=d.rad(EARTH), stroke=INK, stroke_width=3))
    items += tombstone(d, 115, 180, 118, 156)
    emblem_c = (115, 92)
    items.append(circle(*emblem_c, 30, fill=d.rad([(0, "#f0ffc0", 1), (0.5, "#a0f050", 0.7), (1, "#60c020", 0)])))
    moon = (f"M{emblem_c[0] + 6} {emblem_c[1] - 24}A24 24 0 1 0 {emblem_c[0] + 6} {emblem_c[1] + 24}"
            f"A18 18 0 1 1 {emblem_c[0] + 6} {emblem_c[1] - 24}Z")
    items.append(path(moon, fill=d.lin([(0, "#ffffff"), (0.5, "#f0ffb0"), (1, "#a0e040")]), stroke="#2a4a10", stroke_width=2))
    items.append(polygon(star_points(emblem_c[0] + 12, emblem_c[1] - 4, 10, 4, 5, -90), fill="#ffffff", stroke="#2a4a10",
                         stroke_width=1.5))
    items.append(path("M80 142H150M86 154H144", stroke="#4a4866", stroke_width=4, stroke_linecap="round", opacity=0.7))
    for x in (50, 66, 170, 184):
        items.append(path(f"M{x} 184q-4-16 2-26M{x + 4} 184q2-14 8-20", fill="none", stroke="#2a6a18", stroke_width=3,
                          stroke_linecap="round"))
    items += sparkles([(40, 48, 14), (196, 64, 11), (184, 150, 8)], "#f0ffd0")
    finish(d, "scatter", items, shadow=(2, 5, 3.5, 0.5))


def wild_tall():
    kit_wild_tall(FOLDER, lambda d: wild_motif(d, 115, 98),
                  column=[(0, "#0a0628"), (0.25, "#2a1a6a"), (0.5, "#4a8a4a"), (0.75, "#2a1a6a"), (1, "#0a0628")],
                  ray="#e8ffb0", glow=[(0, "#f4ffd0", 0.8), (0.4, "#a0f060", 0.35), (1, "#40c020", 0)],
                  metal=[(0, "#d8ff9a"), (0.5, "#6ac030"), (1, "#2a5a10")])


# ---- reels, frame and backgrounds --------------------------------------------------------------

SILVER = [(0, "#f4f4ff"), (0.3, "#c8c8e0"), (0.62, "#7a7a9a"), (1, "#2e2e48")]


def reels_bg():
    kit_reels_bg(FOLDER, paper=("#aaa4c8", "#d4d0e8", "#f6f4ff"), separator=("#140a2a", "#3a2a5a"), edge="#0a0620")


def skull_corner(d, x, y):
    return [circle(x, y, 30, fill=d.rad([(0, "#c8ff7a", 0.6), (1, "#c8ff7a", 0)])),
            group(skull_face(d, x, y + 2, 0.4), filter=d.drop_shadow(1, 2, 1.5, 0.5))]


def bat_or_moon(d, cy, flip):
    """A bat with spread wings crowns the top edge; a crescent moon on a silver plate keeps the bottom."""
    if flip < 0:
        plate = d.rad([(0, "#4a3a8a"), (1, "#1a1040")])
        return [circle(700, cy, 40, fill=d.rad([(0, "#e8ffa0", 0.6), (1, "#e8ffa0", 0)])),
                circle(700, cy, 24, fill=d.lin(SILVER, 0, 0, 1, 1), stroke=INK, stroke_width=2.5),
                circle(700, cy, 19, fill=plate),
                circle(696, cy, 14, fill=d.lin([(0, "#ffffff"), (0.5, "#f0ffb0"), (1, "#a0e040")])),
                circle(703, cy - 4, 12, fill=plate)]
    wing = d.lin([(0, "#8a5ad8"), (0.6, "#3a1a78"), (1, "#1a0838")], 0, 0, 0, 1)
    items = []
    for sx in (1, -1):
        w = (f"M{700 + sx * 14} {cy - 6}C{700 + sx * 50} {cy - 34} {700 + sx * 110} {cy - 32} {700 + sx * 150} {cy - 16}"
             f"C{700 + sx * 130} {cy - 4} {700 + sx * 124} {cy + 8} {700 + sx * 126} {cy + 20}C{700 + sx * 104} {cy + 10} {700 + sx * 84} {cy + 12} {700 + sx * 74} {cy + 24}"
             f"C{700 + sx * 62} {cy + 12} {700 + sx * 40} {cy + 10} {700 + sx * 26} {cy + 20}C{700 + sx * 24} {cy + 10} {700 + sx * 20} {cy + 4} {700 + sx * 14} {cy + 6}Z")
        items.append(path(w, fill=wing, stroke=INK, stroke_width=2.5, stroke_linejoin="round"))
    items.append(ellipse(700, cy + 2, 22, 24, fill=sphere(d, [(0, "#b088f0"), (0.4, "#6a3ab8"), (1, "#24104a")]), stroke=INK, stroke_width=2.5))
    items += eyes(700, cy - 2, 8, 6.5, 0.5, (0.8, 1.2), rw=1.6)
    return items


def frame():
    """The stone and silver cabinet of the machine family, lit by green and orange wisps."""
    kit_frame(FOLDER, dict(metal=SILVER, lacquer=[(0, "#3a2a6a"), (0.5, "#22164a"), (1, "#0e0828")], trim="#b8ff80",
                           bulbs=(("#f8ffe8", "#b8ff6a", "#38b818"), ("#fff0c8", "#ffb03a", "#d85000")),
                           corner=skull_corner, crest=bat_or_moon))


NIGHT = dict(sky=[(0, "#5a6ac8"), (0.3, "#2e2e8a"), (0.65, "#160e4a"), (1, "#07041e")], moon=MOON, halo="#f0f4c0",
             hill1="#1a1438", hill2="#0e0a24", mist="#b8c0ff", fireflies=["#e8ff90", "#ffd870", "#a0ffd0"], windows="#ffc860")
AURORA = dict(sky=[(0, "#5ae0a0"), (0.3, "#1e8a7a"), (0.65, "#0e2a4a"), (1, "#050a1e")],
              moon=[(0, "#f8fff0"), (0.55, "#c8ffb0"), (0.85, "#8ae070"), (1, "#4a9a40")], halo="#b0ffa0",
              hill1="#0e2430", hill2="#07141c", mist="#a0ffd8", fireflies=["#e8ff90", "#a0ffd0", "#80e8ff"], windows="#a0ff70")


def dead_tree(x, base, h, flip=1, seed=1):
    """A crooked leafless tree as one silhouette path."""
    rnd = random.Random(seed)
    segs = [f"M{f(x - 22)} {f(base)}C{f(x - 14)} {f(base - h * 0.4)} {f(x - 20 * flip)} {f(base - h * 0.7)} {f(x + 6 * flip)} {f(base - h)}"
            f"C{f(x + 8 * flip)} {f(base - h * 0.7)} {f(x + 16)} {f(base - h * 0.4)} {f(x + 24)} {f(base)}Z"]
    for i in range(7):
        t = 0.35 + i * 0.09
        y = base - h * t
        side = 1 if i % 2 == 0 else -1
        length = h * rnd.uniform(0.25, 0.42) * (1 - t * 0.5)
        ex, ey = x + side * length, y - length * rnd.uniform(0.3, 0.7)
        segs.append(f"M{f(x)} {f(y + 8)}Q{f(x + side * length * 0.5)} {f(y - 4)} {f(ex)} {f(ey)}"
                    f"Q{f(x + side * length * 0.45)} {f(y + 4)} {f(x)} {f(y - 6)}Z")
        segs.append(f"M{f(ex - side * length * 0.3)} {f(ey + length * 0.12)}l{f(side * 8)} {f(-length * 0.35)}l{f(side * 3)} {f(length * 0.3)}Z")
    return "".join(segs)


def fence(x0, x1, base, h, step=34):
    bars = [f"M{x0} {base - h * 0.3}H{x1}v6H{x0}ZM{x0} {base - h * 0.82}H{x1}v5H{x0}Z"]
    for x in range(int(x0), int(x1), step):
        bars.append(f"M{x - 3} {base}V{base - h}l3-14l3 14V{base}Z")
        bars.append(f"M{x - 7} {base - h + 2}q7 8 14 0v4q-7 8-14 0Z")
    return "".join(bars)


def headstones(rnd, x0, x1, base, count, scale=1.0):
    out = []
    for _ in range(count):
        x = rnd.uniform(x0, x1)
        w, h = rnd.uniform(30, 60) * scale, rnd.uniform(46, 90) * scale
        tilt = rnd.uniform(-9, 9)
        kind = rnd.random()
        if kind < 0.5:
            shape = f"M{f(x - w / 2)} {f(base)}V{f(base - h + w / 2)}A{f(w / 2)} {f(w / 2)} 0 0 1 {f(x + w / 2)} {f(base - h + w / 2)}V{f(base)}Z"
        elif kind < 0.8:
            t = w * 0.22
            shape = (f"M{f(x - t)} {f(base)}V{f(base - h * 0.62)}H{f(x - w / 2)}V{f(base - h * 0.8)}H{f(x - t)}V{f(base - h)}"
                     f"H{f(x + t)}V{f(base - h * 0.8)}H{f(x + w / 2)}V{f(base - h * 0.62)}H{f(x + t)}V{f(base)}Z")
        else:
            shape = f"M{f(x - w / 2)} {f(base)}V{f(base - h * 0.8)}L{f(x)} {f(base - h)}L{f(x + w / 2)} {f(base - h * 0.8)}V{f(base)}Z"
        out.append(path(shape, transform=f"rotate({f(tilt)} {f(x)} {f(base)})"))
    return out


def background(name, pal):
    d = Doc(1920, 1080)
    d.add(rect(0, 0, 1920, 1080, fill=d.rad(pal["sky"], 1760, 230, 1500, user=True)))
    srnd = random.Random(2)
    d.add(group([circle(srnd.uniform(0, 1920), srnd.uniform(0, 700), srnd.uniform(0.8, 2.4)) for _ in range(170)],
                fill="#ffffff", opacity=0.6))
    for _ in range(14):
        x, y, s = srnd.uniform(0, 1920), srnd.uniform(0, 600), srnd.uniform(5, 11)
        d.add(path(four_point_star_d(x, y, s, s * 0.14), fill="#ffffff", opacity=0.8))
    mx, my, mr = 1770, 240, 120
    d.add(circle(mx, my, mr * 3, fill=d.rad([(0, pal["halo"], 0.45), (0.4, pal["halo"], 0.12), (1, pal["halo"], 0)])))
    d.add(circle(mx, my, mr, fill=d.rad(pal["moon"], 0.4, 0.35, 0.75)))
    for x, y, r in ((-0.3, -0.3, 0.16), (0.35, 0.25, 0.2), (0.38, -0.35, 0.09), (-0.35, 0.4, 0.11)):
        d.add(circle(mx + x * mr, my + y * mr, r * mr, fill="#000000", opacity=0.08))
    clouds = d.lin([(0, pal["mist"], 0.0), (0.5, pal["mist"], 0.35), (1, pal["mist"], 0.0)], 0, 0, 1, 0)
    for cx, cy, rx, ry in ((1600, 300, 380, 34), (260, 200, 420, 40), (900, 120, 500, 30), (1500, 420, 300, 24)):
        d.add(ellipse(cx, cy, rx, ry, fill=clouds, filter=d.blur(14, pad=0.3)))
    d.add(path("M0 760C300 640 600 700 900 660C1200 620 1500 700 1920 640V1080H0Z", fill=pal["hill1"]))
    church = ("M1640 700V560L1690 520L1740 560V700ZM1676 520V440L1690 400L1704 440V520Z"
              "M1740 700V600H1840V700Z")
    d.add(path(church, fill=pal["hill1"]))
    d.add(group([rect(1682, 580, 16, 26, 8), rect(1770, 630, 14, 20, 7), rect(1804, 630, 14, 20, 7), circle(1690, 470, 7)],
                fill=pal["windows"], opacity=0.9))
    d.add(circle(1690, 590, 70, fill=d.rad([(0, pal["windows"], 0.3), (1, pal["windows"], 0)])))
    d.add(path("M0 860C240 780 520 800 760 780C1100 750 1400 820 1920 770V1080H0Z", fill=pal["hill2"]))
    d.add(ellipse(200, 520, 420, 360, fill=d.rad([(0, pal["halo"], 0.16), (1, pal["halo"], 0)])))
    d.add(path(dead_tree(150, 880, 620, 1, 5), fill=pal["hill2"]))
    d.add(path(dead_tree(1870, 860, 440, -1, 8), fill=pal["hill2"]))
    rnd = random.Random(21)
    d.add(group(headstones(rnd, 10, 290, 900, 7) + headstones(rnd, 1630, 1910, 880, 6), fill=pal["hill2"]))
    d.add(path(fence(0, 1920, 960, 120), fill="#05030f"))
    d.add(*lamp_post(d, 250, 980, 240))
    for cx, cy, rx, ry in ((200, 900, 500, 60), (1700, 880, 460, 56), (960, 960, 1000, 70)):
        d.add(ellipse(cx, cy, rx, ry, fill=d.rad([(0, pal["mist"], 0.35), (1, pal["mist"], 0)]), filter=d.blur(10, pad=0.2)))
    d.add(*bokeh(d, 1920, 1080, 60, pal["fireflies"], 17, rmin=3, rmax=10, omin=0.4, omax=0.9))
    d.add(*bokeh(d, 1920, 1080, 20, pal["fireflies"], 18, rmin=14, rmax=40, omin=0.05, omax=0.15))
    d.add(rect(0, 0, 1920, 1080, fill=d.rad([(0, "#000000", 0), (0.6, "#000000", 0), (1, "#000000", 0.55)],
                                              960, 540, 1150, user=True)))
    save(d, name)


# ---- paylines and their win particles -----------------------------------------------------------

LINE_COLOURS = [
    "#7aff3a", "#b46aff", "#ff9a1a", "#3ad8ff", "#ff4ab0", "#ffe03a", "#3affb0", "#ff5a3a", "#6a8aff", "#d0ff3a",
    "#ff7ae8", "#22c8a0", "#ffb86a", "#9a4aff", "#5aff6a", "#ff3a6a", "#6ae0ff", "#e0a020", "#c87aff", "#3aa8ff",
]


def paylines():
    with open(os.path.join(ASSETS, "..", "data", "rozevaduzo.json"), encoding="utf-8") as fh:
        rows = json.load(fh)["paylines"]
    for i, (line, colour) in enumerate(zip(rows, LINE_COLOURS), start=1):
        payline_svg(line, colour).save(f"{FOLDER}/line_{i:02d}")


def payline_frames():
    """Per payline a glowing frame round one reel cell in the line's colour; the line's winning symbols show it."""
    for i, colour in enumerate(LINE_COLOURS, start=1):
        d = Doc(250, 220)
        ring = rrect_d(10, 10, 230, 200, 26)
        d.add(path(ring, fill="none", stroke=colour, stroke_width=16, opacity=0.55, filter=d.blur(6, pad=0.1)))
        d.add(path(ring, fill="none", stroke=shade(colour, -0.6), stroke_width=9))
        d.add(path(ring, fill="none", stroke=d.lin([(0, shade(colour, 0.55)), (0.5, colour), (1, shade(colour, -0.2))], 0, 0, 1, 1),
                   stroke_width=5.5))
        d.add(path(rrect_d(12, 11, 226, 198, 25), fill="none", stroke="#ffffff", stroke_width=1.2, opacity=0.7))
        for x, y in ((14, 14), (236, 14), (14, 206), (236, 206)):
            d.add(circle(x, y, 9, fill=shade(colour, -0.6)))
            d.add(circle(x, y, 6.5, fill=d.rad([(0, "#ffffff"), (0.45, shade(colour, 0.4)), (1, colour)], 0.38, 0.32, 0.7)))
        save(d, f"frame_{i:02d}")


# ---- the graves bonus ---------------------------------------------------------------------------

GW, GH = 300, 320
PIT = (150, 262, 96, 30)


def grass(rnd, x0, x1, base, count, h=18):
    blades = []
    for _ in range(count):
        x = rnd.uniform(x0, x1)
        lean = rnd.uniform(-6, 6)
        hh = rnd.uniform(h * 0.5, h)
        blades.append(f"M{f(x - 3)} {f(base)}Q{f(x + lean * 0.4)} {f(base - hh * 0.6)} {f(x + lean)} {f(base - hh)}Q{f(x + 1)} {f(base - hh * 0.5)} {f(x + 3)} {f(base)}Z")
    return "".join(blades)


def grave_stone(d):
    items = tombstone(d, 150, 214, 150, 196)
    items.append(circle(150, 88, 34, fill=d.rad([(0, "#f0ffc0", 0.9), (0.5, "#a0f050", 0.45), (1, "#60c020", 0)])))
    moon = "M158 60A30 30 0 1 0 158 116A23 23 0 1 1 158 60Z"
    items.append(path(moon, fill=d.lin([(0, "#ffffff"), (0.5, "#f0ffb0"), (1, "#a0e040")]), stroke="#2a4a10", stroke_width=2))
    items.append(polygon(star_points(166, 84, 11, 4.5, 5, -90), fill="#ffffff", stroke="#2a4a10", stroke_width=1.5))
    items.append(path("M106 150H194M114 166H186M122 182H178", stroke="#4a4866", stroke_width=5, stroke_linecap="round", opacity=0.6))
    return items


def grave_closed():
    d = Doc(GW, GH)
    rnd = random.Random(40)
    items = [ellipse(150, 292, 140, 24, fill="#05020c", opacity=0.5, filter=d.blur(6))]
    items += grave_stone(d)
    mound = "M30 282C40 232 90 214 150 214C210 214 260 232 270 282C240 298 60 298 30 282Z"
    items.append(path(mound, fill=d.rad(EARTH, 0.45, 0.2, 0.8), stroke=INK, stroke_width=3.5))
    items.append(path("M58 250C90 230 130 226 170 228", fill="none", stroke="#b08a60", stroke_width=4, opacity=0.5,
                      stroke_linecap="round"))
    items.append(path(grass(rnd, 40, 260, 240, 26, 22), fill=d.lin([(0, "#a8f060"), (1, "#2a7a18")]), stroke="#143a08", stroke_width=1))
    for x, c in ((86, "#ff7ac0"), (204, "#ffd060"), (226, "#b48aff")):
        items.append(path(f"M{x} 244q-2-14 2-24", fill="none", stroke="#2a6a18", stroke_width=3, stroke_linecap="round"))
        items.append(circle(x + 1, 218, 7, fill=c, stroke=INK, stroke_width=1.5))
        items.append(circle(x + 1, 218, 2.5, fill="#fff6c0"))
    finish(d, "grave_closed", items, shadow=(2, 4, 3, 0.5))


def grave_open():
    d = Doc(GW, GH)
    rnd = random.Random(41)
    px, py, prx, pry = PIT
    items = [ellipse(150, 292, 140, 24, fill="#05020c", opacity=0.5, filter=d.blur(6))]
    items += grave_stone(d)
    for sx in (1, -1):
        heap = f"M{150 + sx * 150} 288C{150 + sx * 150} 248 {150 + sx * 120} 226 {150 + sx * 86} 236C{150 + sx * 70} 250 {150 + sx * 80} 280 {150 + sx * 96} 292Z"
        items.append(path(heap, fill=d.rad(EARTH, 0.4, 0.2, 0.9), stroke=INK, stroke_width=3))
    items.append(ellipse(px, py, prx + 8, pry + 8, fill=d.lin(EARTH, 0, 0, 0, 1), stroke=INK, stroke_width=3))
    items.append(ellipse(px, py + 2, prx, pry, fill=d.rad([(0, "#3a8a20"), (0.4, "#143a10"), (1, "#050208")], 0.5, 0.3, 0.7)))
    items.append(ellipse(px, py - 2, prx * 0.7, pry * 0.55, fill=d.rad([(0, "#d0ff80", 0.7), (1, "#80ff40", 0)])))
    clods = [circle(rnd.uniform(30, 270), rnd.uniform(270, 300), rnd.uniform(3, 7)) for _ in range(16)]
    items.append(group(clods, fill="#6a4428", stroke=INK, stroke_width=1.5))
    items.append(path("M232 180L262 280", stroke=INK, stroke_width=9, stroke_linecap="round"))
    items.append(path("M232 180L262 280", stroke=d.lin(WOOD, 0, 0, 1, 0), stroke_width=5, stroke_linecap="round"))
    items.append(path("M246 262L284 250L290 300L258 304Z", fill=d.lin(SILVER, 0, 0, 1, 1), stroke=INK, stroke_width=3,
                      stroke_linejoin="round"))
    finish(d, "grave_open", items, shadow=(2, 4, 3, 0.5))


def grave_lip():
    """The front rim of the open pit, drawn over a rising hand so the hand comes out of the earth."""
    d = Doc(GW, GH)
    rnd = random.Random(42)
    px, py, prx, pry = PIT
    rim = (f"M{px - prx - 10} {py}C{px - prx - 4} {py + pry + 14} {px + prx + 4} {py + pry + 14} {px + prx + 10} {py}"
           f"C{px + prx + 14} {py + pry + 30} {px - prx - 14} {py + pry + 30} {px - prx - 10} {py}Z")
    items = [path(rim, fill=d.lin([(0, "#8a6040"), (0.4, "#5a3820"), (1, "#2a180c")], 0, 0, 0, 1), stroke=INK, stroke_width=3)]
    items.append(path(f"M{px - prx + 6} {py + pry + 4}C{px - 30} {py + pry + 14} {px + 30} {py + pry + 14} {px + prx - 6} {py + pry + 4}",
                      fill="none", stroke="#b08a60", stroke_width=3, opacity=0.6, stroke_linecap="round"))
    items.append(path(grass(rnd, px - prx, px + prx, py + pry + 24, 18, 16), fill=d.lin([(0, "#a8f060"), (1, "#2a7a18")]),
                      stroke="#143a08", stroke_width=1))
    d.add(group(items))
    save(d, "grave_lip")


HW, HH = 200, 260


def hand_shapes(palm_w=64, finger=((-40, 150, -16, 86), (-16, 140, -6, 100), (10, 140, 5, 100), (34, 146, 16, 90)),
                thumb=(-36, 190, -44, 52)):
    """The outline pieces of an open hand raised from the bottom of a 200 x 260 picture: wrist, palm, fingers, thumb."""
    cx = HW / 2
    pieces = [f"M{cx - 34} {HH}V206C{cx - 40} 186 {cx - palm_w / 2 - 4} 170 {cx - palm_w / 2} 144"
              f"C{cx - 20} 130 {cx + 20} 130 {cx + palm_w / 2} 140C{cx + palm_w / 2 + 4} 170 {cx + 40} 186 {cx + 34} 206V{HH}Z"]
    caps = []
    for x, base, lean, length in finger:
        caps.append((cx + x, base, lean, length, 11))
    tx, tb, tlean, tlen = thumb
    caps.append((cx + tx, tb, tlean, tlen, 12))
    for x, base, lean, length, r in caps:
        a = math.atan2(-length, lean)
        ex, ey = x + lean, base - length
        nx, ny = -math.sin(a) * r, math.cos(a) * r
        pieces.append(f"M{f(x + nx)} {f(base + ny)}L{f(ex + nx)} {f(ey + ny)}A{r} {r} 0 0 0 {f(ex - nx)} {f(ey - ny)}L{f(x - nx)} {f(base - ny)}Z")
    return pieces, caps


def hand_doc(skin, outline=INK, sw=4):
    """An outlined hand: all pieces stroked first, then filled, so the outline runs round the whole hand."""
    d = Doc(HW, HH)
    pieces, caps = hand_shapes()
    fill = skin(d)
    items = [path("".join(pieces), fill=outline, stroke=outline, stroke_width=sw * 2, stroke_linejoin="round")]
    items.append(path("".join(pieces), fill=fill))
    return d, items, caps


def knuckles(caps, colour, op=0.5):
    lines = []
    for x, base, lean, length, r in caps[:4]:
        for t in (0.45, 0.72):
            px, py = x + lean * t, base - length * t
            lines.append(f"M{f(px - r * 0.5)} {f(py)}q{f(r * 0.5)} {f(r * 0.3)} {f(r)} 0")
    return path("".join(lines), fill="none", stroke=colour, stroke_width=2, opacity=op, stroke_linecap="round")


def nails(caps, fill):
    out = []
    for x, base, lean, length, r in caps:
        ex, ey = x + lean * 0.94, base - length * 0.94
        out.append(ellipse(ex, ey, r * 0.55, r * 0.42, fill=fill, stroke=INK, stroke_width=1.5))
    return out


def sleeve(d, colour, y=214):
    cx = HW / 2
    torn = f"M{cx - 44} {HH}V{y}l10 10l8-12l10 12l8-10l8 12l10-12l8 10l10-12l8 12l10-10V{HH}Z"
    return [path(torn, fill=d.lin([(0, shade(colour, 0.3)), (1, shade(colour, -0.5))], 0, 0, 1, 0), stroke=INK, stroke_width=3,
                 stroke_linejoin="round"),
            path(f"M{cx - 30} {y + 20}V{HH}M{cx + 12} {y + 16}V{HH}", stroke=shade(colour, -0.6), stroke_width=2, opacity=0.6)]


def hand_green():
    d, items, caps = hand_doc(lambda d: d.lin([(0, "#d8ff9a"), (0.4, "#8ad04a"), (1, "#3a7a1a")], 0, 0, 1, 0.3))
    items.append(knuckles(caps, "#2a5a10"))
    items += nails(caps, "#e0f0c0")
    items.append(path("M74 160l26 10M80 152l2 12M88 156l2 12M96 160l2 12", stroke="#2a4a10", stroke_width=2.5, stroke_linecap="round"))
    items.append(path("M80 200C76 180 70 166 66 150", fill="none", stroke="#f0ffd0", stroke_width=4, opacity=0.5, stroke_linecap="round"))
    items += sleeve(d, "#7a3ac8")
    d.add(group(items, filter=d.drop_shadow(2, 4, 3, 0.5, pad=0.12)))
    save(d, "hand_green")


def hand_bone():
    d = Doc(HW, HH)
    pieces, caps = hand_shapes()
    bone = d.lin([(0, "#ffffff"), (0.5, "#f0e8d0"), (1, "#b8a880")], 0, 0, 1, 0.3)
    items = []
    segments = []
    for x, base, lean, length, r in caps:
        for t0, t1 in ((0, 0.36), (0.4, 0.68), (0.72, 1.0)):
            x0, y0 = x + lean * t0, base - length * t0
            x1, y1 = x + lean * t1, base - length * t1
            segments.append((x0, y0, x1, y1, r * 0.72))
    cx = HW / 2
    for x0, y0, x1, y1, r in segments:
        items.append(path(f"M{f(x0)} {f(y0)}L{f(x1)} {f(y1)}", stroke=INK, stroke_width=r * 2 + 7, stroke_linecap="round"))
    palm = [(cx - 22, 200, cx - 26, 148), (cx - 6, 200, cx - 8, 140), (cx + 10, 200, cx + 12, 140), (cx + 24, 200, cx + 30, 146)]
    for x0, y0, x1, y1 in palm:
        items.append(path(f"M{x0} {y0}L{x1} {y1}", stroke=INK, stroke_width=19, stroke_linecap="round"))
    items.append(path(f"M{cx - 16} {HH}V206M{cx + 16} {HH}V206", stroke=INK, stroke_width=24, stroke_linecap="round"))
    for x0, y0, x1, y1, r in segments:
        items.append(path(f"M{f(x0)} {f(y0)}L{f(x1)} {f(y1)}", stroke=bone, stroke_width=r * 2, stroke_linecap="round"))
    for x0, y0, x1, y1 in palm:
        items.append(path(f"M{x0} {y0}L{x1} {y1}", stroke=bone, stroke_width=12, stroke_linecap="round"))
    items.append(path(f"M{cx - 16} {HH}V206M{cx + 16} {HH}V206", stroke=bone, stroke_width=17, stroke_linecap="round"))
    items.append(ellipse(cx, 204, 34, 12, fill=bone, stroke=INK, stroke_width=3))
    for x0, y0, x1, y1, r in segments:
        items.append(circle(x1, y1, r * 0.5, fill="#ffffff", opacity=0.7))
    items.append(circle(cx, 175, 22, fill=d.rad([(0, "#c8ff9a", 0.6), (1, "#c8ff9a", 0)])))
    d.add(group(items, filter=d.drop_shadow(2, 4, 3, 0.5, pad=0.12)))
    save(d, "hand_bone")


def hand_wrapped():
    d, items, caps = hand_doc(lambda d: d.lin([(0, "#fffaf0"), (0.5, "#ece0c0"), (1, "#b8a478")], 0, 0, 1, 0.3))
    bands = []
    for x, base, lean, length, r in caps:
        for t in (0.25, 0.55, 0.8):
            px, py = x + lean * t, base - length * t
            bands.append(f"M{f(px - r)} {f(py + 3)}L{f(px + r)} {f(py - 3)}")
    cx = HW / 2
    for y in range(156, 260, 14):
        half = 34 if y > 206 else 30
        bands.append(f"M{cx - half} {y + 4}L{cx + half} {y - 4}")
    items.append(path("".join(bands), stroke="#8a7a58", stroke_width=2.5, opacity=0.7))
    items.append(path("M132 176C150 190 160 212 150 236C146 222 138 212 126 206Z", fill="#f4ead0", stroke=INK, stroke_width=3))
    items.append(circle(98, 178, 30, fill=d.rad([(0, "#fff0c0", 0.35), (1, "#fff0c0", 0)])))
    d.add(group(items, filter=d.drop_shadow(2, 4, 3, 0.5, pad=0.12)))
    save(d, "hand_wrapped")


# ---- reward items -------------------------------------------------------------------------------

RW = 150


def coin_at(d, x, y, r):
    from make_shared import coin_face
    return coin_face(d, x, y, r)


def reward_coins(name, coins, chest=False):
    d = Doc(RW, RW)
    items = [circle(75, 78, 70, fill=d.rad([(0, "#fff0a0", 0.8), (0.5, "#ffc030", 0.35), (1, "#ff9000", 0)]))]
    if chest:
        wood = d.lin(WOOD, 0, 0, 0, 1)
        items.append(path("M26 84H124V132C124 138 120 140 114 140H36C30 140 26 138 26 132Z", fill=wood, stroke=INK, stroke_width=3.5))
        for x, y, r in coins:
            items.append(coin_at(d, x, y, r))
        items.append(path("M26 84H124V100H26Z", fill=d.lin(GOLD, 0, 0, 0, 1), stroke=INK, stroke_width=3))
        items.append(rect(66, 96, 18, 22, 4, fill=d.lin(GOLD, 0, 0, 1, 1), stroke=INK, stroke_width=2.5))
        items.append(path("M40 100V138M110 100V138", stroke="#3a1a08", stroke_width=3, opacity=0.6))
    else:
        for x, y, r in coins:
            items.append(coin_at(d, x, y, r))
    items += sparkles([(30, 30, 10), (126, 48, 8)])
    d.add(group(items, filter=d.drop_shadow(2, 3, 2.5, 0.5, pad=0.12)))
    save(d, name)


def reward_freespins():
    """An hourglass of green sand in a silver frame: more time among the graves."""
    d = Doc(RW, RW)
    items = [circle(75, 75, 70, fill=d.rad([(0, "#d0ffa0", 0.8), (0.5, "#70e040", 0.35), (1, "#40c020", 0)]))]
    glass = "M50 30H100C100 60 82 66 82 75C82 84 100 90 100 120H50C50 90 68 84 68 75C68 66 50 60 50 30Z"
    items.append(path(glass, fill="#cfe8ff", opacity=0.35, stroke=INK, stroke_width=3))
    items.append(path("M56 42H94C92 58 80 64 76 72H74C70 64 58 58 56 42Z", fill=d.lin(SLIME, 0, 0, 0, 1)))
    items.append(path("M54 116H96C94 100 82 92 75 90C68 92 56 100 54 116Z", fill=d.lin(SLIME, 0, 0, 0, 1)))
    items.append(path("M75 74V96", stroke="#9ef04a", stroke_width=2.5))
    items.append(path("M58 36C58 52 66 60 70 66", fill="none", stroke="#ffffff", stroke_width=3, opacity=0.7, stroke_linecap="round"))
    for y in (22, 120):
        items.append(rect(36, y, 78, 10, 4, fill=d.lin(SILVER, 0, 0, 0, 1), stroke=INK, stroke_width=3))
    items.append(path("M44 32V120M106 32V120", stroke=INK, stroke_width=8, stroke_linecap="round"))
    items.append(path("M44 32V120M106 32V120", stroke=d.lin(SILVER, 0, 0, 1, 0), stroke_width=4, stroke_linecap="round"))
    items += sparkles([(126, 36, 10), (24, 112, 8)], "#f0ffd0")
    d.add(group(items, filter=d.drop_shadow(2, 3, 2.5, 0.5, pad=0.12)))
    save(d, "reward_freespins")


def reward_multiplier():
    """A purple crystal orb with a golden cross of multiplication in it."""
    d = Doc(RW, RW)
    items = [circle(75, 75, 70, fill=d.rad([(0, "#f0c0ff", 0.8), (0.5, "#b060ff", 0.35), (1, "#7a20ff", 0)]))]
    items.append(ellipse(75, 128, 36, 10, fill=d.lin(GOLD, 0, 0, 0, 1), stroke=INK, stroke_width=3))
    items.append(path("M50 126L58 110H92L100 126Z", fill=d.lin(GOLD, 0, 0, 1, 0), stroke=INK, stroke_width=3, stroke_linejoin="round"))
    items.append(circle(75, 68, 44, fill=d.rad(PURPLE, 0.38, 0.32, 0.75), stroke=INK, stroke_width=3.5))
    cross = "M57 52L63 46L75 58L87 46L93 52L81 64L93 76L87 82L75 70L63 82L57 76L69 64Z"
    items.append(path(cross, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00", stroke_width=2.5, stroke_linejoin="round",
                      transform="translate(0 4)"))
    items.append(spec(60, 46, 14, 8, -35, 0.8))
    items += sparkles([(120, 30, 11), (28, 40, 8), (118, 104, 7)])
    d.add(group(items, filter=d.drop_shadow(2, 3, 2.5, 0.5, pad=0.12)))
    save(d, "reward_multiplier")


def rewards():
    reward_coins("reward_coins_500", [(56, 92, 26), (92, 96, 26), (74, 66, 26)])
    reward_coins("reward_coins_1000", [(40, 104, 22), (110, 104, 22), (75, 108, 24), (56, 78, 24), (94, 78, 24), (75, 52, 26)])
    reward_coins("reward_coins_2000", [(46, 82, 20), (104, 82, 20), (75, 74, 22), (60, 62, 20), (90, 62, 20), (75, 48, 22)], chest=True)
    reward_freespins()
    reward_multiplier()


# ---- the bonus overlay --------------------------------------------------------------------------

def lamp_post(d, x, base, h):
    iron = "#0a0814"
    items = [path(f"M{x - 5} {base}V{base - h}h10V{base}Z", fill=iron),
             path(f"M{x - 16} {base}h32l-6-16h-20Z", fill=iron),
             circle(x, base - h - 20, 70, fill=d.rad([(0, "#ffc860", 0.55), (1, "#ffc860", 0)])),
             path(f"M{x - 14} {base - h}h28l-4-34h-20Z", fill=d.rad([(0, "#ffffff"), (0.4, "#ffe090"), (1, "#ff9a20")]),
                  stroke=iron, stroke_width=3),
             path(f"M{x - 18} {base - h - 32}h36l-18-14Z", fill=iron)]
    return items


def bonus_game():
    """The graveyard the graves bonus plays in; the graves stand on the lit ground across the lower half."""
    d = Doc(1920, 1080)
    d.add(rect(0, 0, 1920, 1080, fill=d.rad([(0, "#6a7ad8"), (0.3, "#3a3a9a"), (0.65, "#1a1258"), (1, "#080526")], 420, 200, 1600, user=True)))
    srnd = random.Random(7)
    d.add(group([circle(srnd.uniform(0, 1920), srnd.uniform(0, 520), srnd.uniform(0.8, 2.4)) for _ in range(150)],
                fill="#ffffff", opacity=0.6))
    for _ in range(12):
        x, y, sz = srnd.uniform(0, 1920), srnd.uniform(0, 460), srnd.uniform(6, 12)
        d.add(path(four_point_star_d(x, y, sz, sz * 0.14), fill="#ffffff", opacity=0.85))
    mx, my, mr = 380, 250, 130
    d.add(circle(mx, my, mr * 3, fill=d.rad([(0, "#f0f4c0", 0.5), (0.4, "#f0f4c0", 0.12), (1, "#f0f4c0", 0)])))
    d.add(circle(mx, my, mr, fill=d.rad(MOON, 0.4, 0.35, 0.75)))
    for x, y, r in ((-0.3, -0.3, 0.16), (0.35, 0.25, 0.2), (0.38, -0.35, 0.09), (-0.35, 0.4, 0.11)):
        d.add(circle(mx + x * mr, my + y * mr, r * mr, fill="#000000", opacity=0.08))
    # bats crossing the moon
    for bx, by, k in ((330, 230, 1.0), (450, 300, 0.7), (560, 190, 0.55)):
        wing = f"M{bx} {by}q{-18 * k} {-20 * k} {-40 * k} {-8 * k}q{10 * k} 4 {8 * k} {14 * k}q{14 * k} -6 {32 * k} {-6 * k}Zm0 0q{18 * k} {-20 * k} {40 * k} {-8 * k}q{-10 * k} 4 {-8 * k} {14 * k}q{-14 * k} -6 {-32 * k} {-6 * k}Z"
        d.add(path(wing, fill="#140a2a"))
    clouds = d.lin([(0, "#c0c8ff", 0.0), (0.5, "#c0c8ff", 0.35), (1, "#c0c8ff", 0.0)], 0, 0, 1, 0)
    for cx, cy, rx, ry in ((500, 330, 420, 30), (1400, 180, 520, 36), (1100, 420, 360, 22)):
        d.add(ellipse(cx, cy, rx, ry, fill=clouds, filter=d.blur(14, pad=0.3)))
    d.add(path("M0 560C300 470 620 520 960 480C1300 440 1600 520 1920 470V1080H0Z", fill="#1c1640"))
    # the iron gate at the back of the clearing
    gate = []
    for x in range(800, 1121, 20):
        top = 380 + abs(x - 960) * 0.25
        gate.append(f"M{x - 3} 560V{f(top)}l3-12l3 12V560Z")
    gate.append("M790 430C860 360 1060 360 1130 430v10C1060 372 860 372 790 440Z")
    gate.append("M760 560V360h30V560ZM1130 560V360h30V560Z")
    gate.append("M752 360h46l-23-30ZM1122 360h46l-23-30Z")
    d.add(path("".join(gate), fill="#0a0618"))
    d.add(path(dead_tree(120, 700, 600, 1, 5), fill="#0c0820"))
    d.add(path(dead_tree(1800, 680, 560, -1, 8), fill="#0c0820"))
    d.add(path(fence(0, 1920, 610, 90, 30), fill="#0a0618", opacity=0.9))
    ground = d.rad([(0, "#4a7a4a"), (0.45, "#2a4a38"), (1, "#0e1a1a")], 960, 760, 1100, user=True)
    d.add(path("M0 620C320 560 640 590 960 580C1280 570 1600 590 1920 620V1080H0Z", fill=ground))
    d.add(ellipse(960, 800, 900, 240, fill=d.rad([(0, "#d0ffb0", 0.22), (1, "#d0ffb0", 0)])))
    rnd = random.Random(44)
    d.add(path(grass(rnd, 0, 1920, 630, 120, 26), fill="#2a5a2a", opacity=0.8))
    d.add(path(grass(rnd, 0, 1920, 1080, 150, 40), fill="#12301a"))
    d.add(group(headstones(rnd, 40, 700, 640, 5, 0.8) + headstones(rnd, 1220, 1880, 640, 5, 0.8), fill="#1a2a30", opacity=0.9))
    for x in (230, 1690):
        d.add(*lamp_post(d, x, 700, 220))
    for cx, cy, rx, ry in ((300, 660, 520, 40), (1620, 660, 520, 40), (960, 1000, 1100, 60)):
        d.add(ellipse(cx, cy, rx, ry, fill=d.rad([(0, "#c0d0ff", 0.35), (1, "#c0d0ff", 0)]), filter=d.blur(10, pad=0.2)))
    d.add(*bokeh(d, 1920, 1080, 70, ["#e8ff90", "#ffd870", "#a0ffd0"], 23, rmin=3, rmax=9, omin=0.45, omax=0.95))
    d.add(rect(0, 0, 1920, 1080, fill=d.rad([(0, "#000000", 0), (0.65, "#000000", 0), (1, "#000000", 0.5)], 960, 600, 1150, user=True)))
    save(d, "bonus_game")


def bonus_hud():
    """The sign that hangs from the top bar during the bonus: chains above, a carved board below for the picks left."""
    d = Doc(1000, 260)
    items = []
    for x in (250, 750):
        links = []
        for i in range(7):
            y = 6 + i * 18
            links.append(ellipse(x, y, 7 if i % 2 else 4, 11))
        items.append(group(links, fill="none", stroke=INK, stroke_width=7))
        items.append(group(links, fill="none", stroke=d.lin(SILVER, 0, 0, 1, 0), stroke_width=3.5))
    board = rrect_d(60, 130, 880, 120, 30)
    items.append(path(board, fill=d.lin(WOOD, 0, 0, 0, 1), stroke=INK, stroke_width=5))
    grain = "".join(f"M{80 + i * 3} {150 + i * 22}C300 {140 + i * 22} 700 {160 + i * 22} {920 - i * 3} {148 + i * 22}" for i in range(4))
    items.append(path(grain, fill="none", stroke="#3a1a08", stroke_width=2, opacity=0.45))
    items.append(path(rrect_d(78, 144, 844, 92, 20), fill="#1a0a14", opacity=0.55))
    items.append(path(rrect_d(78, 144, 844, 92, 20), fill="none", stroke=d.lin(GOLD_SOFT, 0, 0, 1, 0), stroke_width=3))
    for x in (250, 750):
        items.append(circle(x, 138, 9, fill=d.lin(SILVER, 0, 0, 1, 1), stroke=INK, stroke_width=3))
    for x, flip in ((60, 1), (940, -1)):
        items += skull_face(d, x + flip * 4, 190, 0.7)
    d.add(group(items, filter=d.drop_shadow(2, 5, 4, 0.55, pad=0.05)))
    save(d, "bonus_hud")


if __name__ == "__main__":
    for make in (candle, bat, potion, cat, owl, lantern, pumpkin, ghost, skull, wild, scatter, wild_tall, reels_bg, frame,
                 paylines, payline_frames, grave_closed, grave_open, grave_lip, hand_green, hand_bone, hand_wrapped, rewards,
                 bonus_game, bonus_hud):
        make()
    background("background", NIGHT)
    background("background_free", AURORA)
