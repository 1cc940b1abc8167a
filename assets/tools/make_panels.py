"""Writes the shared panel pieces into assets/shared/: the close button, settings and paytable kits.
Run: python3 make_panels.py
"""
from make_shared import STATES, state_palette, PALETTES, round_body, icon, ornate_panel, inset_field, gem, arrow_arc
from svgkit import (Doc, GOLD, GOLD_SOFT, bevel_ring, rect, circle, ellipse, path, polygon, group, rrect_d, circle_d,
                    star_points, faceted_star, shade, grey, f)


def close_button(state):
    """A red round button with a white cross, for every panel's close."""
    d = Doc(96, 96)
    p, gold, gloss, dy, (soff, sblur, sop) = state_palette(PALETTES["red"], state)
    cx, cy, R = 48, 45 + dy, 42
    d.add(circle(cx + 1, cy + soff * 0.7, R, fill="#0c0318", opacity=sop, filter=d.blur(sblur * 0.8)))
    body, _ = round_body(d, cx, cy, R, p, gold, gloss * 0.8, ring=7)
    cross = [rect(cx - 17, cy - 5, 34, 10, 3, fill="#ffffff", transform=f"rotate(45 {cx} {f(cy)})"),
             rect(cx - 17, cy - 5, 34, 10, 3, fill="#ffffff", transform=f"rotate(-45 {cx} {f(cy)})")]
    shadow = group(cross, fill="#4a0600", opacity=0.5, transform="translate(1 2)")
    d.add(*body[:5], group([shadow], opacity=0.6), group(cross, opacity=0.95 if state != "disabled" else 0.6), *body[5:])
    d.save(f"shared/button_close_{state}")


def page_button(side, state):
    """A blue round button with a gold arrow head, for turning the paytable's pages."""
    d = Doc(96, 96)
    p, gold, gloss, dy, (soff, sblur, sop) = state_palette(PALETTES["blue"], state)
    cx, cy, R = 48, 45 + dy, 42
    d.add(circle(cx + 1, cy + soff * 0.7, R, fill="#0c0318", opacity=sop, filter=d.blur(sblur * 0.8)))
    body, _ = round_body(d, cx, cy, R, p, gold, gloss * 0.8, ring=7)
    k = 1 if side == "right" else -1
    head = [(cx - 8 * k, cy - 17), (cx + 14 * k, cy), (cx - 8 * k, cy + 17)]
    arrow = polygon(head, fill="#ffffff", stroke="#ffffff", stroke_width=7, stroke_linejoin="round",
                    opacity=0.95 if state != "disabled" else 0.55)
    shadow = polygon(head, fill=p["deep"], stroke=p["deep"], stroke_width=7, stroke_linejoin="round", opacity=0.6,
                     transform="translate(1 2.5)")
    d.add(*body[:5], shadow, arrow, *body[5:])
    d.save(f"shared/button_page_{side}_{state}")


def page_dots():
    for lit in (True, False):
        d = Doc(28, 28)
        if lit:
            d.add(circle(14, 14, 14, fill=d.rad([(0, "#ffe27a", 0.8), (1, "#ffb020", 0)])))
        d.add(circle(14, 14, 8, fill=d.rad([(0, "#ffffff"), (0.5, "#ffd84a" if lit else "#7a6aa8"),
                                            (1, "#a05a00" if lit else "#2a2050")], 0.4, 0.35, 0.7),
                     stroke="#2a1000" if lit else "#0a0420", stroke_width=1.2))
        d.save(f"shared/page_dot_{'on' if lit else 'off'}")


def header_plate(d, cx, top, w):
    """A pointed plate crossing a panel's top edge, where the panel's title is written."""
    h = 100
    l, r = cx - w / 2, cx + w / 2
    outer = [(l, top + h / 2), (l + 50, top), (r - 50, top), (r, top + h / 2), (r - 50, top + h), (l + 50, top + h)]
    inner = [(l + 20, top + h / 2), (l + 60, top + 14), (r - 60, top + 14), (r - 20, top + h / 2), (r - 60, top + h - 14),
             (l + 60, top + h - 14)]
    poly = lambda pts_: "M" + "L".join(f"{f(a)} {f(b)}" for a, b in pts_) + "Z"
    out = [polygon(outer, fill="#10020a", opacity=0.55, transform="translate(2 6)", filter=d.blur(5))]
    out += bevel_ring(d, poly(outer), poly(inner), d.lin(GOLD_SOFT, 0, 0, 0.2, 1), depth=2.2)
    out.append(polygon(inner, fill=d.lin([(0, "#7a0e36"), (0.45, "#420862"), (1, "#18043a")])))
    out.append(polygon([(l + 60, top + 14), (r - 60, top + 14), (r - 40, top + 32), (l + 40, top + 32)],
                       fill=d.lin([(0, "#ffffff", 0.22), (1, "#ffffff", 0)])))
    for gx in (l + 10, r - 10):
        out += gem(d, gx, top + h / 2, 7)
    return out


def paytable_panel():
    """The information screen's board: popup frame, title plate, and a page strip at the foot for the dots."""
    d = Doc(1760, 1000)
    d.add(*ornate_panel(d, 16, 50, 1728, 936, 50, [(0, "#4a2aa0"), (0.55, "#28106a"), (1, "#12053a")], frame=36))
    d.add(*header_plate(d, 880, 6, 680))
    d.save("shared/panel_paytable")


def paytable_cell():
    """A pay-table card for one symbol: its picture goes on the left, the pays are written on the right."""
    d = Doc(520, 220)
    d.add(rect(6, 10, 508, 206, 26, fill="#06010e", opacity=0.5, filter=d.blur(4)))
    d.add(*bevel_ring(d, rrect_d(4, 4, 512, 206, 26), rrect_d(10, 10, 500, 194, 20), d.lin(GOLD_SOFT, 0, 0, 0.3, 1),
                      depth=1.2, soft=0.7))
    d.add(rect(10, 10, 500, 194, 20, fill=d.lin([(0, "#3a1a7a"), (1, "#1a0846")])))
    d.add(rect(22, 20, 220, 174, 16, fill=d.rad([(0, "#fffaf0"), (0.7, "#e8dcc0"), (1, "#b8a478")], 0.5, 0.4, 0.75),
               stroke="#5a3a10", stroke_width=1.5))
    d.add(rect(14, 14, 492, 60, 16, fill=d.lin([(0, "#ffffff", 0.12), (1, "#ffffff", 0)])))
    d.save("shared/paytable_cell")


LINE_CELL = (40, 30, 4)  # width, height and gap of a cell in a payline diagram
LINE_GRID = (12, 42)  # the grid's top-left corner on its plate


def paytable_line():
    """A payline's diagram: a plate with a strip for the line's number over a grid of the five reels' three rows;
    the game lays a lit cell over each cell the line passes through."""
    w, h = 240, 150
    cw, ch, gap = LINE_CELL
    gx, gy = LINE_GRID
    d = Doc(w, h)
    d.add(rect(4, 8, w - 8, h - 10, 16, fill="#06010e", opacity=0.5, filter=d.blur(3)))
    d.add(*bevel_ring(d, rrect_d(2, 2, w - 4, h - 6, 16), rrect_d(7, 7, w - 14, h - 16, 12), d.lin(GOLD_SOFT, 0, 0, 0.3, 1),
                      depth=1, soft=0.6))
    d.add(rect(7, 7, w - 14, h - 16, 12, fill=d.lin([(0, "#3a1a7a"), (1, "#160640")])))
    d.add(rect(10, 9, w - 20, 26, 10, fill=d.lin([(0, "#ffffff", 0.14), (1, "#ffffff", 0.02)])))
    for c in range(5):
        for r in range(3):
            d.add(rect(gx + c * (cw + gap), gy + r * (ch + gap), cw, ch, 6, fill="#0a0322", stroke="#5a40a0",
                       stroke_width=1, opacity=0.95))
    d.save("shared/paytable_line")
    d = Doc(cw, ch)
    d.add(rect(0.5, 0.5, cw - 1, ch - 1, 6, fill=d.rad([(0, "#fff6c0"), (0.55, "#ffc830"), (1, "#d07000")], 0.45, 0.35, 0.8),
               stroke="#5a2a00", stroke_width=1))
    d.add(rect(4, 3, cw - 8, 8, 4, fill="#ffffff", opacity=0.45))
    d.save("shared/paytable_line_lit")


def settings_panel():
    """The full settings board: title plate, and three dark rows for sound, music and volume."""
    d = Doc(1040, 820)
    d.add(*ornate_panel(d, 16, 50, 1008, 756, 50, [(0, "#5e2cb0"), (0.55, "#32106e"), (1, "#16053a")], frame=34))
    d.add(*header_plate(d, 520, 6, 520))
    for y in (150, 290, 430):
        d.add(*inset_field(d, 100, y, 840, 110, 30, rim=6))
    d.save("shared/panel_settings")


def menu_panel():
    """The pop-up menu under the menu toggle, with a notch pointing up at it (the notch is at its top right)."""
    d = Doc(400, 460)
    x, y, w, h, r = 10, 40, 380, 400, 34
    notch = f"M{x + w - 90} {y + 2}L{x + w - 62} {y - 30}L{x + w - 34} {y + 2}Z"
    d.add(rect(x + 6, y + 12, w - 12, h - 6, r, fill="#06010e", opacity=0.6, filter=d.blur(8, pad=0.08)))
    d.add(path(notch, fill=d.lin(GOLD_SOFT, 0, 0, 0.3, 1), stroke="#2e1200", stroke_width=1.6))
    d.add(*bevel_ring(d, rrect_d(x, y, w, h, r), rrect_d(x + 14, y + 14, w - 28, h - 28, r - 14),
                      d.lin(GOLD_SOFT, 0, 0, 0.3, 1), depth=1.6, soft=1))
    d.add(rect(x + 14, y + 14, w - 28, h - 28, r - 14, fill=d.rad([(0, "#6a34b8"), (0.55, "#3a1278"), (1, "#1a0640")],
                                                               0.5, 0.3, 0.85)))
    for k in (1, 2):
        yy = y + 14 + (h - 28) * k / 3
        d.add(path(f"M{x + 40} {f(yy)}H{x + w - 40}", stroke="#000000", stroke_width=2, opacity=0.4))
        d.add(path(f"M{x + 40} {f(yy + 2)}H{x + w - 40}", stroke="#ffd86a", stroke_width=1, opacity=0.35))
    d.save("shared/panel_menu")


def switch(on):
    """The on/off switch: a green or dark pill track with a gold knob at its end."""
    d = Doc(150, 72)
    x, y, w, h = 4, 6, 142, 60
    track = [(0, "#2a8a1a"), (0.5, "#52d82c"), (1, "#c2ff86")] if on else [(0, "#05020d"), (0.6, "#1a0a3a"), (1, "#2a1458")]
    d.add(rect(x + 1, y + 4, w, h, h / 2, fill="#0a0214", opacity=0.5, filter=d.blur(2.5)))
    d.add(*bevel_ring(d, rrect_d(x, y, w, h, h / 2), rrect_d(x + 5, y + 5, w - 10, h - 10, h / 2 - 5),
                      d.lin(GOLD_SOFT, 0, 0, 0.3, 1), depth=1.2, soft=0.7))
    d.add(rect(x + 5, y + 5, w - 10, h - 10, h / 2 - 5, fill=d.lin(track)))
    d.add(rect(x + 5, y + 5, w - 10, h - 10, h / 2 - 5, fill="none", stroke="#000000", stroke_width=4, opacity=0.35,
               filter=d.blur(2), clip_path=d.clip(rect(x + 5, y + 5, w - 10, h - 10, h / 2 - 5))))
    kx = x + w - h / 2 if on else x + h / 2
    d.add(circle(kx + 1, y + h / 2 + 3, 24, fill="#0a0214", opacity=0.45, filter=d.blur(2)))
    d.add(circle(kx, y + h / 2, 24, fill=d.lin(GOLD, 0.1, 0, 0.9, 1), stroke="#3a1a00", stroke_width=1.6))
    d.add(circle(kx, y + h / 2, 17, fill=d.rad([(0, "#fff8d0"), (0.6, "#f4c040"), (1, "#b07010")], 0.4, 0.35, 0.7)))
    d.add(ellipse(kx - 6, y + h / 2 - 8, 8, 4, fill="#ffffff", opacity=0.7, transform=f"rotate(-30 {f(kx - 6)} {f(y + h / 2 - 8)})"))
    d.save(f"shared/switch_{'on' if on else 'off'}")


def slider():
    d = Doc(640, 44)
    d.add(rect(4, 6, 632, 38, 19, fill="#0a0214", opacity=0.5, filter=d.blur(2)))
    d.add(*inset_field(d, 2, 2, 636, 38, 19, rim=5))
    d.save("shared/slider_track")
    d = Doc(622, 24)
    d.add(rect(0, 0, 622, 24, 12, fill=d.lin([(0, "#1778ff"), (0.5, "#12c8f0"), (1, "#3cf7a0")], 0, 0, 1, 0)))
    d.add(rect(6, 2, 610, 8, 4, fill=d.lin([(0, "#ffffff", 0.75), (1, "#ffffff", 0.08)])))
    d.add(rect(0.6, 0.6, 620.8, 22.8, 11.4, fill="none", stroke="#063a66", stroke_width=1.2, opacity=0.7))
    d.save("shared/slider_fill")
    d = Doc(72, 72)
    d.add(circle(37, 40, 30, fill="#0a0214", opacity=0.5, filter=d.blur(2.5)))
    d.add(circle(36, 36, 30, fill=d.lin(GOLD, 0.1, 0, 0.9, 1), stroke="#3a1a00", stroke_width=1.6))
    d.add(circle(36, 36, 22, fill=d.rad([(0, "#fff8d0"), (0.6, "#f4c040"), (1, "#b07010")], 0.4, 0.35, 0.7)))
    d.add(path("M29 26V46M36 26V46M43 26V46", stroke="#8a4a00", stroke_width=2.4, stroke_linecap="round", opacity=0.6))
    d.add(ellipse(28, 26, 9, 4.5, fill="#ffffff", opacity=0.7, transform="rotate(-30 28 26)"))
    d.save("shared/slider_knob")


SPEAKER = "M8 24h10l14-12a2 2 0 0 1 3.3 1.5v37a2 2 0 0 1-3.3 1.5L18 40H8a3 3 0 0 1-3-3V27a3 3 0 0 1 3-3z"
NOTE = ("M24 12l30-7a2 2 0 0 1 2.4 2v36a8 8 0 1 1-5-7.4V19L29 24v25a8 8 0 1 1-5-7.4V14a2 2 0 0 1 0-2z")


def panel_icons():
    waves = path("M42 23a12 12 0 0 1 0 18M48 16a22 22 0 0 1 0 32", fill="none", stroke="#ffffff", stroke_width=5,
                 stroke_linecap="round")
    cross = path("M44 24l14 16M58 24L44 40", fill="none", stroke="#ffffff", stroke_width=5.5, stroke_linecap="round")
    icon("sound", [path(SPEAKER, fill="ICON"), waves])
    icon("sound_off", [path(SPEAKER, fill="ICON"), cross])
    icon("music", [path(NOTE, fill="ICON")])
    icon("music_off", [path(NOTE, fill="ICON"),
                       path("M8 8L56 56", stroke="#3a1a60", stroke_width=9, stroke_linecap="round"),
                       path("M8 8L56 56", stroke="#ffffff", stroke_width=5, stroke_linecap="round")])
    icon("mail", [path("M8 14h48a4 4 0 0 1 4 4v28a4 4 0 0 1-4 4H8a4 4 0 0 1-4-4V18a4 4 0 0 1 4-4z"
                       "M9 20v1.5l23 16 23-16V20L32 35z", fill="ICON", fill_rule="evenodd")])
    icon("menu", [rect(8, 12, 48, 9, 4.5, fill="ICON"), rect(8, 27.5, 48, 9, 4.5, fill="ICON"),
                  rect(8, 43, 48, 9, 4.5, fill="ICON")])
    # a turning arrow round a coin: purchases brought back
    arc, head = arrow_arc(32, 33, 22, 230, 480, 11)
    icon("restore", [path(arc, fill="none", stroke="#ffffff", stroke_width=6.5, stroke_linecap="round"),
                     polygon(head, fill="ICON", stroke="#ffffff", stroke_width=2, stroke_linejoin="round"),
                     path(circle_d(32, 33, 11) + "M32 26.5l1.9 4 4.3.5-3.2 3 .9 4.3-3.9-2.2-3.9 2.2.9-4.3-3.2-3 4.3-.5z",
                          fill="ICON", fill_rule="evenodd")])


if __name__ == "__main__":
    for st in STATES:
        close_button(st)
        page_button("left", st)
        page_button("right", st)
    page_dots()
    paytable_panel()
    paytable_cell()
    paytable_line()
    settings_panel()
    menu_panel()
    switch(True)
    switch(False)
    slider()
    panel_icons()
