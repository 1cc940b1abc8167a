"""Writes the sprites shared by every screen into assets/shared/. Run: python3 make_shared.py"""
import math
import random

from svgkit import (Doc, bevel_ring, GOLD, GOLD_SOFT, rect, circle, ellipse, path, polygon, group, rrect_d,
                    circle_d, star_points, poly_d, faceted_star, arc_point, mix, grey, shade, f, pts)


# ---- coins and particles -------------------------------------------------------------------

def coin_face(d, cx, cy, r):
    """The coin as seen face-on, centred on (cx, cy) with outer radius r."""
    k = r / 29
    rim = d.lin([(0, "#fff4b0"), (0.3, "#ffd04a"), (0.62, "#d38a10"), (1, "#7c4300")], 0.15, 0.08, 0.85, 0.95)
    bevel = d.lin([(0, "#9a5a06"), (0.5, "#e3a52a"), (1, "#fff0a0")], 0.2, 0.1, 0.8, 0.95)
    face = d.rad([(0, "#fff0a0"), (0.45, "#fcc83a"), (1, "#c98412")], 0.38, 0.32, 0.75)
    spec = d.rad([(0, "#ffffff", 0.85), (1, "#ffffff", 0)])
    out = [circle(cx, cy, r, fill=rim, stroke="#5e3000", stroke_width=1.3 * k)]
    ticks = []
    for i in range(40):
        x1, y1 = arc_point(cx, cy, 25.6 * k, i * 9)
        x2, y2 = arc_point(cx, cy, 28 * k, i * 9)
        ticks.append(f"M{f(x1)} {f(y1)}L{f(x2)} {f(y2)}")
    out.append(path("".join(ticks), stroke="#8a4d00", stroke_width=1.1 * k, opacity=0.45))
    out.append(circle(cx, cy, 24.2 * k, fill=bevel))
    out.append(circle(cx, cy, 22 * k, fill=face))
    out.append(circle(cx, cy, 22 * k, fill="none", stroke="#fff6c4", stroke_width=0.8 * k, opacity=0.55))
    sp = star_points(cx + 1.1 * k, cy + 1.4 * k, 14.5 * k, 6.2 * k)
    out.append(polygon(sp, fill="#8a4a00", opacity=0.55))
    out.append(faceted_star(cx, cy, 14.5 * k, 6.2 * k, "#c07606", "#fff4b4"))
    out.append(ellipse(cx - 9 * k, cy - 12 * k, 12 * k, 6 * k, fill=spec,
                       transform=f"rotate(-38 {f(cx - 9 * k)} {f(cy - 12 * k)})", opacity=0.8))
    return "".join(out)


def coin():
    d = Doc(64, 64)
    d.add(circle(33.5, 33.8, 28.6, fill="#1a0800", opacity=0.45, filter=d.blur(1.6)))
    d.add(coin_face(d, 32, 31.5, 29))
    d.save("shared/coin")


def coin_particle():
    d = Doc(56, 56)
    cx, cy = 28, 27
    # The tilted coin: a squashed face in front of its darker edge, turned a little.
    edge = d.lin([(0, "#a86208"), (0.5, "#f0b436"), (1, "#6a3600")], 0, 0, 1, 0)
    body = [ellipse(cx + 3.6, cy, 18.2, 24.6, fill=edge, stroke="#5a2c00", stroke_width=1.2)]
    body.append(group(coin_face(d, 0, 0, 24.6), transform=f"translate({cx} {cy}) scale(0.74 1)"))
    d.add(group(body, transform=f"rotate(-18 {cx} {cy})", filter=d.drop_shadow(1.5, 2, 1.4, 0.45)))
    d.save("shared/coin_particle")


def four_point_star_d(cx, cy, R, waist):
    """A sparkle: four sharp points joined by deep curves."""
    seg = []
    for i in range(4):
        a = math.radians(-90 + i * 90)
        b = math.radians(-90 + (i + 1) * 90)
        tip = (cx + R * math.cos(a), cy + R * math.sin(a))
        nxt = (cx + R * math.cos(b), cy + R * math.sin(b))
        mid = math.radians(-45 + i * 90)
        ctrl = (cx + waist * math.cos(mid), cy + waist * math.sin(mid))
        if i == 0:
            seg.append(f"M{f(tip[0])} {f(tip[1])}")
        seg.append(f"Q{f(ctrl[0])} {f(ctrl[1])} {f(nxt[0])} {f(nxt[1])}")
    return "".join(seg) + "Z"


def spark():
    d = Doc(64, 64)
    halo = d.rad([(0, "#fff7d0", 0.75), (0.3, "#ffd66a", 0.35), (0.7, "#ffb020", 0.08), (1, "#ffa000", 0)])
    core = d.rad([(0, "#ffffff"), (0.35, "#fffbe6"), (0.75, "#ffe28a"), (1, "#ffc640", 0.6)])
    d.add(circle(32, 32, 32, fill=halo))
    d.add(path(four_point_star_d(32, 32, 22, 3.2), fill="#ffd45a", opacity=0.5, transform="rotate(45 32 32)"))
    d.add(path(four_point_star_d(32, 32, 30, 3.4), fill=core))
    d.add(circle(32, 32, 5, fill="#ffffff"))
    d.save("shared/spark")


def glow():
    d = Doc(512, 512)
    g = d.rad([(0, "#fff6cc", 0.9), (0.18, "#ffe27a", 0.62), (0.42, "#ffbf3a", 0.3),
               (0.7, "#ff9a10", 0.09), (1, "#ff8a00", 0)])
    d.add(circle(256, 256, 256, fill=g))
    d.save("shared/glow")


def star_particle():
    d = Doc(48, 48)
    halo = d.rad([(0, "#fff2a0", 0.6), (0.55, "#ffc838", 0.18), (1, "#ffb000", 0)])
    d.add(circle(24, 24, 24, fill=halo))
    sp = star_points(24, 25, 19, 8.2)
    d.add(polygon(sp, fill="#6a3400", stroke="#6a3400", stroke_width=2.6, stroke_linejoin="round"))
    d.add(faceted_star(24, 25, 19, 8.2, "#d07e00", "#fff6b8"))
    d.add(ellipse(18, 17, 5, 2.4, fill="#ffffff", opacity=0.55, transform="rotate(-40 18 17)"))
    d.save("shared/star_particle")


# ---- buttons ---------------------------------------------------------------------------------

PALETTES = {
    "green": dict(line="#0b3a05", top="#c2ff86", mid="#52d82c", bot="#1d9412", deep="#0c5a08"),
    "orange": dict(line="#4e1d00", top="#ffe39a", mid="#ffa82a", bot="#eb650a", deep="#973600"),
    "purple": dict(line="#240548", top="#ebbcff", mid="#aa4eea", bot="#6b1db6", deep="#3c0b78"),
    "red": dict(line="#440600", top="#ffc48a", mid="#ff6a1c", bot="#d42a0c", deep="#730d00"),
    "blue": dict(line="#0b0a3c", top="#a9b8ff", mid="#5a5ae8", bot="#3423b0", deep="#180a66"),
}

STATES = ("normal", "highlighted", "pressed", "disabled")


def state_palette(base, state):
    """Colours and lift of a button state: brighter when hovered, darker and lower when pressed."""
    p = dict(base)
    gold = list(GOLD)
    gloss, dy, shadow = 0.78, 0, (6, 4.0, 0.55)
    if state == "highlighted":
        p = {k: shade(v, 0.2) if k != "line" else v for k, v in p.items()}
        gold = [(o, shade(c, 0.18)) for o, c in gold]
        gloss = 0.9
    elif state == "pressed":
        p = {k: shade(v, -0.18) for k, v in p.items()}
        gold = [(o, shade(c, -0.15)) for o, c in gold]
        gloss, dy, shadow = 0.5, 3, (2.5, 2.0, 0.45)
    elif state == "disabled":
        p = {k: shade(grey(v, 0.92), -0.12) for k, v in p.items()}
        gold = [(o, shade(grey(c, 0.85), -0.1)) for o, c in gold]
        gloss, shadow = 0.35, (5, 3.5, 0.4)
    return p, gold, gloss, dy, shadow


def pill_button(colour, state, w=260, h=100, name=None):
    """A glossy pill in a gold rim; name defaults to shared/button_<colour>_<state>."""
    d = Doc(w, h)
    p, gold, gloss, dy, (soff, sblur, sop) = state_palette(PALETTES[colour], state)
    x, y, bw, bh = 5, 3 + dy, w - 10, h - 16
    r = bh / 2
    d.add(rect(x + 1, y + soff, bw, bh, r, fill="#0c0318", opacity=sop, filter=d.blur(sblur)))
    d.add(rect(x, y, bw, bh, r, fill=d.lin(gold, 0.1, 0, 0.9, 1), stroke="#3a1c00", stroke_width=1.6))
    d.add(rect(x + 1.5, y + 1.5, bw - 3, bh - 3, r - 1.5, fill="none", stroke="#fff6c0", stroke_width=1.2,
               opacity=0.55))
    d.add(rect(x + 5, y + 5, bw - 10, bh - 10, r - 5, fill=p["line"]))
    inner = (x + 6.5, y + 6.5, bw - 13, bh - 13, r - 6.5)
    d.add(rect(*inner[:4], inner[4],
               fill=d.lin([(0, p["top"]), (0.45, p["mid"]), (0.8, p["bot"]), (1, p["deep"])])))
    body_clip = d.clip(rect(*inner[:4], inner[4]))
    # light bouncing back up from the lower rim
    d.add(group(ellipse(w / 2, y + bh - 6, bw * 0.36, 14, fill=p["top"], opacity=0.45, filter=d.blur(5)),
                clip_path=body_clip))
    gl = d.lin([(0, "#ffffff", gloss), (1, "#ffffff", 0.04)])
    d.add(rect(x + 18, y + 9, bw - 36, bh * 0.4, bh * 0.2, fill=gl))
    d.add(ellipse(x + 40, y + 17, 13, 4.5, fill="#ffffff", opacity=0.75 * gloss, transform=f"rotate(-12 {f(x + 40)} {f(y + 17)})"))
    d.add(rect(*inner[:4], inner[4], fill="none", stroke="#000000", stroke_width=1.2, opacity=0.25))
    d.save(name or f"shared/button_{colour}_{state}")


def arrow_arc(cx, cy, r, a0, a1, head):
    """Path of an arc from angle a0 to a1 (degrees, clockwise) and the arrow head at its end."""
    x0, y0 = arc_point(cx, cy, r, a0)
    x1, y1 = arc_point(cx, cy, r, a1)
    large = 1 if (a1 - a0) % 360 > 180 else 0
    arc = f"M{f(x0)} {f(y0)}A{f(r)} {f(r)} 0 {large} 1 {f(x1)} {f(y1)}"
    t = math.radians(a1 + 90)
    n = math.radians(a1)
    tip = (x1 + head * 1.1 * math.cos(t), y1 + head * 1.1 * math.sin(t))
    b1 = (x1 + head * math.cos(n), y1 + head * math.sin(n))
    b2 = (x1 - head * math.cos(n), y1 - head * math.sin(n))
    return arc, [b1, tip, b2]


def round_body(d, cx, cy, R, p, gold, gloss, ring=11):
    """Gold ring, dark line and the glossy coloured dome used by every round button."""
    out = [circle(cx, cy, R, fill=d.lin(gold, 0.1, 0, 0.9, 1), stroke="#3a1c00", stroke_width=1.6),
           circle(cx, cy, R - 1.6, fill="none", stroke="#fff6c0", stroke_width=1.2, opacity=0.55)]
    rin = R - ring
    out.append(circle(cx, cy, rin + 2.5, fill=p["line"]))
    out.append(circle(cx, cy, rin, fill=d.rad([(0, p["top"]), (0.5, p["mid"]), (0.85, p["bot"]), (1, p["deep"])],
                                               0.42, 0.3, 0.78)))
    clip = d.clip(circle(cx, cy, rin))
    out.append(group(ellipse(cx, cy + rin * 0.78, rin * 0.6, rin * 0.22, fill=p["top"], opacity=0.5,
                             filter=d.blur(rin * 0.08)), clip_path=clip))
    gl = d.lin([(0, "#ffffff", gloss), (1, "#ffffff", 0.03)])
    out.append(ellipse(cx, cy - rin * 0.45, rin * 0.72, rin * 0.46, fill=gl))
    out.append(ellipse(cx - rin * 0.5, cy - rin * 0.52, rin * 0.13, rin * 0.06, fill="#ffffff", opacity=0.8 * gloss,
                       transform=f"rotate(-40 {f(cx - rin * 0.5)} {f(cy - rin * 0.52)})"))
    out.append(circle(cx, cy, rin, fill="none", stroke="#000000", stroke_width=1.2, opacity=0.25))
    return out, clip


def spin_button(kind, state):
    d = Doc(230, 230)
    colour = "green" if kind == "spin" else "red"
    p, gold, gloss, dy, (soff, sblur, sop) = state_palette(PALETTES[colour], state)
    cx, cy, R = 115, 110 + dy, 104
    d.add(circle(cx + 2, cy + soff + 1, R, fill="#0c0318", opacity=sop, filter=d.blur(sblur + 1.5)))
    body, clip = round_body(d, cx, cy, R, p, gold, gloss * 0.85, ring=13)
    motif = []
    if kind == "spin":
        for a0 in (200, 20):
            arc, head = arrow_arc(cx, cy, 70, a0, a0 + 130, 11)
            motif.append(path(arc, fill="none", stroke=p["deep"], stroke_width=9, stroke_linecap="round",
                              transform="translate(1.5 2.5)", opacity=0.5))
            motif.append(polygon(head, fill=p["deep"], transform="translate(1.5 2.5)", opacity=0.5))
            motif.append(path(arc, fill="none", stroke=p["top"], stroke_width=9, stroke_linecap="round", opacity=0.55))
            motif.append(polygon(head, fill=p["top"], opacity=0.55, stroke=p["top"], stroke_width=2,
                                 stroke_linejoin="round"))
    else:
        # a small stop square below the middle, where the game writes AUTO, so the word never covers it
        sx, sy, s = cx - 14, cy + 42, 28
        motif.append(rect(sx + 1.5, sy + 2.5, s, s, 6, fill=p["deep"], opacity=0.6))
        motif.append(rect(sx, sy, s, s, 6, fill="#fff6ec", opacity=0.92))
        motif.append(circle(cx, cy, 82, fill="none", stroke=p["top"], stroke_width=3, opacity=0.35,
                            stroke_dasharray="10 9"))
    # the motif sits under the gloss so the dome still reads as one glassy surface
    d.add(*body[:5], *motif, *body[5:])
    d.save(f"shared/button_{kind}_{state}")


def round_button(state):
    d = Doc(110, 110)
    p, gold, gloss, dy, (soff, sblur, sop) = state_palette(PALETTES["blue"], state)
    cx, cy, R = 55, 52 + dy, 50
    d.add(circle(cx + 1, cy + soff * 0.7, R, fill="#0c0318", opacity=sop, filter=d.blur(sblur * 0.8)))
    body, _ = round_body(d, cx, cy, R, p, gold, gloss * 0.8, ring=8)
    d.add(*body)
    d.save(f"shared/button_round_{state}")


def buttons():
    for st in STATES:
        for colour in ("green", "orange", "purple"):
            pill_button(colour, st)
        spin_button("spin", st)
        spin_button("autospin", st)
        round_button(st)


# ---- icons -----------------------------------------------------------------------------------

def icon(name, shapes, evenodd=False):
    d = Doc(64, 64)
    fill = d.lin([(0, "#ffffff"), (0.6, "#fffaf0"), (1, "#efdcb0")])
    body = [s.replace('fill="ICON"', f'fill="{fill}"') for s in shapes]
    d.add(group(body, filter=d.drop_shadow(0.8, 2.4, 1.4, 0.6)))
    d.save(f"shared/icon_{name}")


def icons():
    icon("plus", [path("M26 10h12a2 2 0 0 1 2 2v14h14a2 2 0 0 1 2 2v8a2 2 0 0 1-2 2H40v14a2 2 0 0 1-2 2H26"
                       "a2 2 0 0 1-2-2V38H10a2 2 0 0 1-2-2v-8a2 2 0 0 1 2-2h14V12a2 2 0 0 1 2-2z", fill="ICON")])
    icon("minus", [rect(8, 26, 48, 12, 3, fill="ICON")])
    icon("close", [rect(5, 25.5, 54, 13, 3.5, fill="ICON", transform="rotate(45 32 32)"),
                   rect(5, 25.5, 54, 13, 3.5, fill="ICON", transform="rotate(-45 32 32)")])
    icon("home", [path("M32 6 4 30.5a2 2 0 0 0 1.3 3.5H11v22a2 2 0 0 0 2 2h13V42h12v16h13a2 2 0 0 0 2-2V34h5.7"
                       "a2 2 0 0 0 1.3-3.5L48 19V9h-7v3.9z", fill="ICON")])
    icon("info", [circle(32, 13, 7, fill="ICON"),
                  path("M22 25h16v23h5a2 2 0 0 1 2 2v6a2 2 0 0 1-2 2H21a2 2 0 0 1-2-2v-6a2 2 0 0 1 2-2h5V33h-4"
                       "a2 2 0 0 1-2-2v-4a2 2 0 0 1 2-2z", fill="ICON")])
    icon("cart", [path("M3 9a3 3 0 0 1 3-3h6a3 3 0 0 1 2.9 2.2L16 13h42a2.5 2.5 0 0 1 2.4 3.2l-6 20A3 3 0 0 1 51.5 38"
                       "H22.3l1 4H52a3 3 0 0 1 0 6H21a3 3 0 0 1-2.9-2.3L9.7 12H6a3 3 0 0 1-3-3z"
                       "M20.5 19l2.4 12h5.6l-1-12zM32 19l.8 12h6.3l.8-12zM44.4 19l-1.1 12h6.2l3.6-12z",
                       fill="ICON", fill_rule="evenodd"),
                  circle(24, 55, 5, fill="ICON"), circle(49, 55, 5, fill="ICON")])
    icon("lock", [path("M18 28v-7a14 14 0 0 1 28 0v7h-8v-7a6 6 0 0 0-12 0v7z", fill="ICON"),
                  path("M13 28h38a3 3 0 0 1 3 3v24a3 3 0 0 1-3 3H13a3 3 0 0 1-3-3V31a3 3 0 0 1 3-3z"
                       "M32 35a5 5 0 0 0-2.6 9.3L28 51h8l-1.4-6.7A5 5 0 0 0 32 35z",
                       fill="ICON", fill_rule="evenodd")])
    # gear: teeth as a polygon around a ring, with the hub cut out
    teeth = []
    for i in range(8):
        base = i * 45
        for a, r in ((base - 14, 23), (base - 9, 29), (base + 9, 29), (base + 14, 23)):
            teeth.append(arc_point(32, 32, r, a - 90))
    icon("gear", [path(poly_d(teeth) + circle_d(32, 32, 9), fill="ICON", fill_rule="evenodd",
                       stroke="ICONLINE", stroke_width=0)])
    sp = star_points(32, 34, 29, 12.5)
    icon("star", [polygon(sp, fill="ICON", stroke="#ffffff", stroke_width=3, stroke_linejoin="round")])


# ---- bars, fields and panels -----------------------------------------------------------------

def gold_band(d, x, y, w, h):
    """A horizontal metallic trim with dark edges and a bright upper lip."""
    g = d.lin([(0, "#fff4b8"), (0.25, "#ffd24a"), (0.55, "#c98210"), (0.8, "#f7c444"), (1, "#8a4c00")])
    return [rect(x, y - 1, w, h + 2, fill="#2c1200"),
            rect(x, y, w, h, fill=g),
            rect(x, y + 1, w, 1.2, fill="#fffbe0", opacity=0.8)]


def topbar():
    d = Doc(1920, 120)
    body = d.lin([(0, "#53209a"), (0.45, "#2e0e66"), (1, "#16053a")])
    d.add(rect(0, 0, 1920, 106, fill=body))
    d.add(ellipse(960, 30, 900, 70, fill=d.rad([(0, "#9b5cff", 0.28), (1, "#9b5cff", 0)])))
    d.add(rect(0, 0, 1920, 48, fill=d.lin([(0, "#ffffff", 0.16), (1, "#ffffff", 0.01)])))
    d.add(rect(0, 0, 1920, 1.5, fill="#ffffff", opacity=0.25))
    d.add(*gold_band(d, 0, 104, 1920, 9))
    d.add(rect(0, 114, 1920, 6, fill=d.lin([(0, "#000000", 0.55), (1, "#000000", 0)])))
    d.save("shared/topbar")


def bottombar():
    d = Doc(1920, 210)
    d.add(rect(0, 0, 1920, 8, fill=d.lin([(0, "#000000", 0), (1, "#000000", 0.55)])))
    body = d.lin([(0, "#3a137a"), (0.4, "#22094e"), (1, "#0d0326")])
    d.add(rect(0, 17, 1920, 193, fill=body))
    d.add(ellipse(960, 110, 920, 110, fill=d.rad([(0, "#8a4cff", 0.22), (1, "#8a4cff", 0)])))
    d.add(rect(0, 18, 1920, 60, fill=d.lin([(0, "#ffffff", 0.13), (1, "#ffffff", 0)])))
    d.add(*gold_band(d, 0, 8, 1920, 9))
    d.save("shared/bottombar")


def inset_field(d, x, y, w, h, r, rim=6):
    """A dark recessed field in a gold rim, for numbers drawn on top."""
    ix, iy, iw, ih, ir = x + rim, y + rim, w - 2 * rim, h - 2 * rim, r - rim
    out = bevel_ring(d, rrect_d(x, y, w, h, r), rrect_d(ix, iy, iw, ih, ir), d.lin(GOLD_SOFT, 0, 0, 0.3, 1),
                     depth=1.4, soft=0.8)
    out.append(rect(ix, iy, iw, ih, ir, fill=d.lin([(0, "#05020d"), (0.55, "#140830"), (1, "#261050")])))
    clip = d.clip(rect(ix, iy, iw, ih, ir))
    out.append(group(rect(ix - 6, iy - 8, iw + 12, ih + 6, ir + 4, fill="none", stroke="#000000",
                          stroke_width=8, opacity=0.7, filter=d.blur(3)), clip_path=clip))
    out.append(rect(ix + 0.5, iy + 0.5, iw - 1, ih - 1, ir - 0.5, fill="none",
                    stroke=d.lin([(0, "#8a70ff", 0), (0.7, "#8a70ff", 0), (1, "#b49cff", 0.55)]), stroke_width=1.4))
    return out


def label_box(name, w):
    d = Doc(w, 84)
    d.add(rect(4, 6, w - 8, 76, 26, fill="#0a0214", opacity=0.5, filter=d.blur(2)))
    d.add(*inset_field(d, 2, 2, w - 4, 78, 26, rim=6))
    d.save(name)


def xp_bar():
    d = Doc(440, 48)
    d.add(*inset_field(d, 1, 1, 438, 46, 23, rim=6))
    d.save("shared/xp_bar_frame")
    d = Doc(420, 30)
    d.add(rect(0, 0, 420, 30, 15, fill=d.lin([(0, "#1778ff"), (0.5, "#12c8f0"), (1, "#3cf7a0")], 0, 0, 1, 0)))
    d.add(rect(0, 15, 420, 15, 0, fill=d.lin([(0, "#003a6a", 0), (1, "#002a50", 0.45)]),
               clip_path=d.clip(rect(0, 0, 420, 30, 15))))
    d.add(rect(8, 2.5, 404, 11, 5.5, fill=d.lin([(0, "#ffffff", 0.75), (1, "#ffffff", 0.08)])))
    d.add(rect(0.6, 0.6, 418.8, 28.8, 14.4, fill="none", stroke="#063a66", stroke_width=1.2, opacity=0.7))
    d.save("shared/xp_bar_fill")


def xp_star():
    d = Doc(72, 72)
    cx, cy = 36, 38
    sp = star_points(cx, cy, 33, 15)
    d.add(polygon(star_points(cx + 1.5, cy + 2.5, 33, 15), fill="#0a0214", opacity=0.5,
                  stroke="#0a0214", stroke_width=6, stroke_linejoin="round", filter=d.blur(1.5)))
    d.add(polygon(sp, fill="#3a1a00", stroke="#3a1a00", stroke_width=8, stroke_linejoin="round"))
    d.add(polygon(sp, fill=d.lin(GOLD, 0.1, 0, 0.9, 1), stroke=d.lin(GOLD, 0.1, 0, 0.9, 1), stroke_width=5,
                  stroke_linejoin="round"))
    d.add(faceted_star(cx, cy, 27, 12.3, "#0b3aa8", "#8ae8ff"))
    d.add(ellipse(cx - 8, cy - 11, 9, 4, fill="#ffffff", opacity=0.5, transform=f"rotate(-30 {cx - 8} {cy - 11})"))
    d.save("shared/xp_star")


def gem(d, cx, cy, r, base="#e01828", light="#ff9a9a", dark="#5a0008"):
    """A round cabochon gem in a gold bezel."""
    return [circle(cx + 1, cy + 1.5, r + 4, fill="#1a0600", opacity=0.5),
            circle(cx, cy, r + 4, fill=d.lin(GOLD, 0.1, 0, 0.9, 1), stroke="#3a1a00", stroke_width=1.2),
            circle(cx, cy, r, fill=d.rad([(0, light), (0.45, base), (1, dark)], 0.38, 0.32, 0.7),
                   stroke=dark, stroke_width=1),
            ellipse(cx - r * 0.35, cy - r * 0.42, r * 0.38, r * 0.2, fill="#ffffff", opacity=0.75,
                    transform=f"rotate(-35 {f(cx - r * 0.35)} {f(cy - r * 0.42)})")]


def lattice(w, h, step, x0=0, y0=0):
    """Diagonal criss-cross lines covering a w by h area."""
    segs = []
    for k in range(-h, w + h, step):
        segs.append(f"M{x0 + k} {y0}l{h} {h}")
        segs.append(f"M{x0 + k} {y0 + h}l{h} -{h}")
    return "".join(segs)


def ornate_panel(d, x, y, w, h, r, inner_stops, frame=30, gems=True):
    """The popup family: embossed gold frame with a bead groove, lattice-textured panel, corner jewels."""
    out = [rect(x + 8, y + 14, w - 16, h - 12, r, fill="#06010e", opacity=0.65, filter=d.blur(10, pad=0.06))]
    gold = d.lin(GOLD_SOFT, 0, 0, 0.35, 1)
    ix, iy, iw, ih, ir = x + frame, y + frame, w - 2 * frame, h - 2 * frame, max(r - frame, 8)
    out += bevel_ring(d, rrect_d(x, y, w, h, r), rrect_d(ix, iy, iw, ih, ir), gold, depth=frame * 0.09 + 1)
    b = frame * 0.45
    out.append(rect(x + b, y + b, w - 2 * b, h - 2 * b, r - b, fill="none", stroke="#5a2c00", stroke_width=2.2,
                    opacity=0.8))
    out.append(rect(x + b + 1.6, y + b + 1.6, w - 2 * b - 3.2, h - 2 * b - 3.2, r - b - 1.6, fill="none",
                    stroke="#fff2b0", stroke_width=1.1, opacity=0.75))
    out.append(rect(ix, iy, iw, ih, ir, fill=d.rad(inner_stops, 0.5, 0.3, 0.85)))
    clip = d.clip(rect(ix, iy, iw, ih, ir))
    out.append(group([path(lattice(iw, ih, 44, ix, iy), stroke="#ffd86a", stroke_width=1.2, opacity=0.06),
                      ellipse(ix + iw / 2, iy, iw * 0.55, ih * 0.3, fill=d.rad([(0, "#ffffff", 0.16), (1, "#ffffff", 0)])),
                      rect(ix - 10, iy - 10, iw + 20, ih + 20, ir + 10, fill="none", stroke="#000000",
                           stroke_width=22, opacity=0.55, filter=d.blur(9, pad=0.05))], clip_path=clip))
    if gems:
        c = frame * 0.5
        for gx, gy in ((x + c + 6, y + c + 6), (x + w - c - 6, y + c + 6), (x + c + 6, y + h - c - 6),
                       (x + w - c - 6, y + h - c - 6)):
            out.extend(gem(d, gx, gy, 10))
    return out


def board():
    d = Doc(1000, 640)
    d.add(*ornate_panel(d, 14, 8, 972, 612, 46, [(0, "#6a34b8"), (0.55, "#3a1278"), (1, "#1a0640")], frame=36))
    # crest jewels on the top and bottom edge
    for cy in (10, 618):
        d.add(polygon([(500, cy - 18), (530, cy), (500, cy + 18), (470, cy)], fill=d.lin(GOLD, 0, 0, 1, 1),
                      stroke="#3a1a00", stroke_width=1.5))
        d.add(polygon([(500, cy - 11), (519, cy), (500, cy + 11), (481, cy)],
                      fill=d.lin([(0, "#ff9aa0"), (0.5, "#e0142a"), (1, "#5a0010")], 0, 0, 1, 1)))
        d.add(polygon([(500, cy - 11), (510, cy - 4), (500, cy), (490, cy - 4)], fill="#ffffff", opacity=0.35))
    d.save("shared/board")


def panel_freegames():
    d = Doc(1000, 170)
    d.add(*ornate_panel(d, 6, 4, 988, 154, 34, [(0, "#2f4ad8"), (0.6, "#14248a"), (1, "#070c40")], frame=16, gems=False))
    for gx in (34, 966):
        d.add(*gem(d, gx, 81, 9, base="#18a8ff", light="#b8f0ff", dark="#062a6a"))
    d.save("shared/panel_freegames")


def ribbon():
    d = Doc(760, 150)
    red = d.lin([(0, "#ff6a5a"), (0.25, "#e8202a"), (0.7, "#b00a18"), (1, "#6a0010")])
    tail = d.lin([(0, "#c8141e"), (1, "#5a000a")])
    items = []
    for sx in (1, -1):
        def m(x):
            return x if sx == 1 else 760 - x
        items.append(polygon([(m(8), 58), (m(150), 58), (m(150), 136), (m(8), 136), (m(44), 97)], fill=tail,
                             stroke="#3a0006", stroke_width=2, stroke_linejoin="round"))
        items.append(path(f"M{m(20)} 66H{m(150)}M{m(20)} 128H{m(150)}", stroke="#ffcf4a", stroke_width=2.5, opacity=0.9))
        items.append(polygon([(m(104), 110), (m(150), 136), (m(150), 110)], fill="#3e0008"))
        items.append(polygon([(m(104), 66), (m(150), 66), (m(150), 110), (m(104), 110)],
                             fill=d.lin([(0, "#000000", 0), (1, "#000000", 0.35)], 0 if sx == 1 else 1, 0, 1 if sx == 1 else 0, 0)))
    main = "M104 32Q380 10 656 32V112Q380 90 104 112Z"
    items.append(path(main, fill=red, stroke="#3a0006", stroke_width=2, stroke_linejoin="round"))
    items.append(path("M104 41Q380 19 656 41", fill="none", stroke="#ffd65a", stroke_width=3.5))
    items.append(path("M104 103Q380 81 656 103", fill="none", stroke="#ffd65a", stroke_width=3.5))
    items.append(path("M104 44.5Q380 22.5 656 44.5", fill="none", stroke="#fff4c0", stroke_width=1, opacity=0.7))
    items.append(path("M112 49Q380 27 648 49M112 96Q380 74 648 96", fill="none", stroke="#ffb0a0", stroke_width=1.5,
                      opacity=0.5, stroke_dasharray="7 5"))
    items.append(path("M110 48Q380 26 650 48V66Q380 44 110 66Z", fill=d.lin([(0, "#ffffff", 0.38), (1, "#ffffff", 0)])))
    d.add(group(items, filter=d.drop_shadow(2, 5, 4, 0.55, pad=0.08)))
    d.save("shared/ribbon")


def dim():
    d = Doc(64, 64)
    d.add(rect(0, 0, 64, 64, fill="#000000"))
    d.save("shared/dim")


# ---- backdrop and title emblem ---------------------------------------------------------------

def light_rays(d, cx, cy, length, count, spread, colour, opacity, seed, soft=0, squash=1.0):
    """Soft wedges of light fanning out from (cx, cy); squash < 1 makes them fade sooner vertically."""
    rnd = random.Random(seed)
    tr = f"translate({cx} {cy}) scale(1 {squash}) translate({-cx} {-cy})" if squash != 1 else None
    g = d.rad([(0, colour, opacity), (0.6, colour, opacity * 0.35), (1, colour, 0)], cx, cy, length, user=True,
              transform=tr)
    wedges = []
    for i in range(count):
        a = 90 - spread / 2 + spread * (i + 0.5) / count + rnd.uniform(-3, 3)
        wdt = rnd.uniform(2.5, 6)
        p1 = arc_point(cx, cy, length, a - wdt / 2)
        p2 = arc_point(cx, cy, length, a + wdt / 2)
        wedges.append(f"M{cx} {cy}L{f(p1[0])} {f(p1[1])}L{f(p2[0])} {f(p2[1])}Z")
    return path("".join(wedges), fill=g, filter=d.blur(soft, pad=0.05) if soft else None)


def bokeh(d, w, h, count, colours, seed, rmin=8, rmax=60, omin=0.08, omax=0.3, avoid=None):
    """Out-of-focus light discs with a slightly brighter rim."""
    rnd = random.Random(seed)
    grads = [d.rad([(0, c, 0.5), (0.8, c, 0.7), (0.93, c, 0.9), (1, c, 0)]) for c in colours]
    grads += [d.rad([(0, c, 1), (0.4, c, 0.6), (1, c, 0)]) for c in colours]
    out = []
    for _ in range(count):
        x, y = rnd.uniform(0, w), rnd.uniform(0, h)
        if avoid and avoid(x, y):
            continue
        r = rnd.uniform(rmin, rmax) ** 1 if rnd.random() < 0.7 else rnd.uniform(rmin, rmin * 2.2)
        out.append(circle(x, y, r, fill=rnd.choice(grads), opacity=round(rnd.uniform(omin, omax), 2)))
    return out


def backdrop():
    d = Doc(1920, 1080)
    d.add(rect(0, 0, 1920, 1080, fill=d.rad([(0, "#6a2ab0"), (0.35, "#3a1480"), (0.7, "#170a4e"), (1, "#070628")],
                                              960, 380, 1250, user=True)))
    d.add(light_rays(d, 960, -160, 1500, 20, 140, "#e6ccff", 0.16, 7, soft=10))
    d.add(ellipse(960, 300, 700, 360, fill=d.rad([(0, "#ff9ad8", 0.25), (1, "#ff9ad8", 0)])))
    d.add(*bokeh(d, 1920, 1080, 42, ["#ffd86a", "#ff7ad0", "#7ab8ff", "#c69aff"], 11, rmin=14, rmax=75, omin=0.06, omax=0.22))
    d.add(*bokeh(d, 1920, 1080, 40, ["#fff0c0", "#ffc0f0"], 12, rmin=3, rmax=9, omin=0.3, omax=0.7))
    d.add(rect(0, 0, 1920, 1080, fill=d.rad([(0, "#000000", 0), (0.65, "#000000", 0), (1, "#000010", 0.65)],
                                              960, 540, 1150, user=True)))
    d.save("shared/backdrop")


def seven_d():
    """The lucky-seven numeral as one closed outline in a 130 by 150 box."""
    return ("M6 4H124V28C101 52 84 86 77 146H39C44 96 62 62 86 37H33L28 52H6Z")


def emblem():
    d = Doc(640, 320)
    d.add(ellipse(320, 170, 320, 150, fill=d.rad([(0, "#ffd870", 0.5), (0.5, "#ffb030", 0.18), (1, "#ff9000", 0)])))
    d.add(light_rays(d, 320, 90, 320, 18, 360, "#fff0b0", 0.3, 3, squash=0.28))
    outer = [(16, 188), (70, 122), (570, 122), (624, 188), (570, 262), (70, 262)]
    # one blurred silhouette stands in for a drop shadow: Svg.Skia drops clip paths inside filtered groups
    d.add(group([polygon(outer), circle(320, 74, 70), polygon([(300, 248), (340, 248), (320, 280)])],
                fill="#10020a", opacity=0.6, transform="translate(2 6)", filter=d.blur(5)))
    items = []
    # name plate with pointed ends
    inner = [(38, 188), (82, 136), (558, 136), (602, 188), (558, 248), (82, 248)]
    items += bevel_ring(d, poly_d(outer), poly_d(inner), d.lin(GOLD_SOFT, 0, 0, 0.2, 1), depth=2.5)
    items.append(polygon(inner, fill=d.lin([(0, "#6a0a2a"), (0.45, "#3a0658"), (1, "#160436")])))
    items.append(polygon([(82, 136), (558, 136), (590, 174), (50, 174)], fill=d.lin([(0, "#ffffff", 0.22), (1, "#ffffff", 0)])))
    items.append(group(path(lattice(560, 112, 28, 40, 136), stroke="#ffd86a", stroke_width=1, opacity=0.07),
                       clip_path=d.clip(polygon(inner))))
    for gx in (27, 613):
        items += gem(d, gx, 188, 8)
    items.append(polygon([(320, 248), (338, 262), (320, 276), (302, 262)], fill=d.lin(GOLD, 0, 0, 1, 1),
                         stroke="#3a1a00", stroke_width=1.5))
    items.append(polygon([(320, 253), (331, 262), (320, 271), (309, 262)], fill="#e0142a"))
    # stars on the plate's shoulders
    for sx, sy, R in ((178, 112, 30), (462, 112, 30), (92, 118, 17), (548, 118, 17)):
        items.append(polygon(star_points(sx, sy, R, R * 0.43), fill="#3a1a00", stroke="#3a1a00", stroke_width=4,
                             stroke_linejoin="round"))
        items.append(faceted_star(sx, sy, R, R * 0.43, "#c07000", "#fff6b8"))
    # crest: a gold medallion holding the red seven gem
    cx, cy = 320, 74
    items += bevel_ring(d, circle_d(cx, cy, 70), circle_d(cx, cy, 56), d.lin(GOLD_SOFT, 0, 0, 0.4, 1), depth=2.5)
    items.append(circle(cx, cy, 56, fill=d.rad([(0, "#3a2a9a"), (0.7, "#160850"), (1, "#0a0430")], 0.45, 0.35, 0.7)))
    items.append(circle(cx, cy, 56, fill="none", stroke="#000000", stroke_width=6, opacity=0.4, filter=d.blur(3),
                        clip_path=d.clip(circle(cx, cy, 56))))
    for i in range(16):
        bx, by = arc_point(cx, cy, 63, i * 22.5)
        items.append(circle(bx, by, 2.2, fill="#fff2b0", opacity=0.85))
    sev = seven_d()
    tr = f"translate({cx - 42} {cy - 47}) scale(0.63)"
    red = d.lin([(0, "#ff8a8a"), (0.35, "#ff1a2a"), (0.75, "#b0001a"), (1, "#5a0010")], 0, 0, 0.6, 1)
    items.append(path(sev, fill="#1a0008", stroke="#1a0008", stroke_width=13, stroke_linejoin="round",
                      transform=tr + " translate(3 4)", opacity=0.6))
    items.append(path(sev, fill="none", stroke="#3a1a00", stroke_width=14, stroke_linejoin="round", transform=tr))
    items.append(path(sev, fill="none", stroke=d.lin(GOLD, 0, 0, 0.5, 1), stroke_width=10, stroke_linejoin="round",
                      transform=tr))
    items.append(path(sev, fill=red, transform=tr))
    # gem facets: a lighter top bar and a darker right-hand slope
    items.append(path("M6 4H124V28H6Z", fill=d.lin([(0, "#ffffff", 0.45), (1, "#ffffff", 0)]), transform=tr))
    items.append(path("M124 28C101 52 84 86 77 146H62C70 90 88 58 112 28Z", fill="#3a0008", opacity=0.3, transform=tr))
    items.append(path("M14 10H116", stroke="#ffffff", stroke_width=3, stroke_linecap="round", opacity=0.5, transform=tr))
    d.add(*items)
    d.save("shared/emblem")


if __name__ == "__main__":
    coin()
    coin_particle()
    spark()
    glow()
    star_particle()
    buttons()
    icons()
    topbar()
    bottombar()
    label_box("shared/label_box", 300)
    label_box("shared/label_box_wide", 420)
    xp_bar()
    xp_star()
    board()
    panel_freegames()
    ribbon()
    dim()
    backdrop()
    emblem()
