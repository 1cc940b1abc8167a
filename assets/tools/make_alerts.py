"""Writes the alert art into assets/shared/ (alert_*, the reward buttons and their icons). Run: python3 make_alerts.py

Every alert is the same kit: a dimmed screen, a glow and ray burst, a ribbon that unrolls behind a title plate,
a reward board below, and Collect / Double / Share buttons. Text is drawn by the game on top.
"""
import math
import random

from make_shared import pill_button, STATES, icon, ornate_panel, gem, inset_field, four_point_star_d
from svgkit import (Doc, GOLD, GOLD_SOFT, bevel_ring, rect, path, polygon, circle, ellipse, group, star_points,
                    faceted_star, poly_d, arc_point, mix, shade, f)

REWARD_BUTTONS = (("collect", "green"), ("double", "orange"), ("share", "blue"))


def reward_buttons():
    for st in STATES:
        for purpose, colour in REWARD_BUTTONS:
            pill_button(colour, st, 340, 116, name=f"shared/button_{purpose}_{st}")


def reward_icons():
    # a film screen with a play mark: "watch a video to double"
    icon("video", [path("M9 14h46a4 4 0 0 1 4 4v28a4 4 0 0 1-4 4H9a4 4 0 0 1-4-4V18a4 4 0 0 1 4-4z"
                        "M26 22v20l17-10z", fill="ICON", fill_rule="evenodd"),
                   rect(22, 52, 20, 5, 2, fill="ICON")])
    # three linked dots
    icon("share", [path("M46 12 20 29M20 35l26 17", fill="none", stroke="#ffffff", stroke_width=5),
                   circle(47, 13, 9, fill="ICON"), circle(17, 32, 9, fill="ICON"), circle(47, 51, 9, fill="ICON")])


# ---- ribbon ---------------------------------------------------------------------------------------

RIB_H = 170
RIB_END = 210          # width of each end piece: tail, fold and the start of the band
RIB_W = 1240           # the full ribbon as authored
BAND_TOP, BAND_BOT = 22, 126


def ribbon_band(d, x0, x1):
    """The straight front band between x0 and x1; every column looks the same, so the band stretches."""
    red = d.lin([(0, "#ff7a6a"), (0.22, "#ec2430"), (0.7, "#b00a18"), (1, "#6a0010")])
    return [rect(x0, BAND_TOP, x1 - x0, BAND_BOT - BAND_TOP, fill=red),
            rect(x0, BAND_TOP, x1 - x0, 2, fill="#3a0006"),
            rect(x0, BAND_BOT - 2, x1 - x0, 2, fill="#3a0006"),
            rect(x0, BAND_TOP + 9, x1 - x0, 3.5, fill="#ffd65a"),
            rect(x0, BAND_TOP + 12.5, x1 - x0, 1, fill="#fff4c0", opacity=0.7),
            rect(x0, BAND_BOT - 13, x1 - x0, 3.5, fill="#ffd65a"),
            rect(x0, BAND_BOT - 9.5, x1 - x0, 1, fill="#7a3a00", opacity=0.6),
            rect(x0, BAND_TOP + 18, x1 - x0, 1.6, fill="#ffb0a0", opacity=0.45),
            rect(x0, BAND_BOT - 20, x1 - x0, 1.6, fill="#ffb0a0", opacity=0.3),
            rect(x0, BAND_TOP + 14, x1 - x0, 26, fill=d.lin([(0, "#ffffff", 0.32), (1, "#ffffff", 0)]))]


def ribbon_end(d, band_to):
    """The left tail with its fold, and the band from the fold to band_to; mirror it for the right end."""
    tail = d.lin([(0, "#d41822"), (0.6, "#9a0614"), (1, "#5a000a")])
    out = [polygon([(6, 58), (150, 58), (150, 152), (6, 152), (46, 105)], fill=tail, stroke="#3a0006",
                   stroke_width=2, stroke_linejoin="round"),
           path("M20 68H150M20 142H150", stroke="#ffcf4a", stroke_width=3, opacity=0.9),
           polygon([(106, 126), (150, 152), (150, 126)], fill="#3e0008"),
           polygon([(106, 58), (150, 58), (150, 126), (106, 126)],
                   fill=d.lin([(0, "#000000", 0), (1, "#000000", 0.4)], 0, 0, 1, 0))]
    out += ribbon_band(d, 106, band_to)
    out.append(rect(106, BAND_TOP, 2, BAND_BOT - BAND_TOP, fill="#3a0006"))
    return out


def ribbon_shadow(d, w):
    return rect(20, BAND_TOP + 8, w - 40, BAND_BOT - BAND_TOP + 30, 10, fill="#12041c", opacity=0.5,
                filter=d.blur(6, pad=0.1))


def ribbons():
    d = Doc(RIB_W, RIB_H)
    d.add(ribbon_shadow(d, RIB_W))
    d.add(*ribbon_end(d, RIB_W / 2))
    d.add(group(ribbon_end(d, RIB_W / 2), transform=f"translate({RIB_W} 0) scale(-1 1)"))
    d.save("shared/alert_ribbon")
    d = Doc(RIB_END, RIB_H)
    d.add(ribbon_shadow(d, RIB_END * 2))
    d.add(*ribbon_end(d, RIB_END))
    d.save("shared/alert_ribbon_left")
    d = Doc(RIB_END, RIB_H)
    d.add(group([ribbon_shadow(d, RIB_END * 2), *ribbon_end(d, RIB_END)],
                transform=f"translate({RIB_END} 0) scale(-1 1)"))
    d.save("shared/alert_ribbon_right")
    d = Doc(64, RIB_H)
    d.add(rect(0, BAND_TOP + 8, 64, BAND_BOT - BAND_TOP + 30, fill="#12041c", opacity=0.5, filter=d.blur(6, pad=0.1)))
    d.add(*ribbon_band(d, 0, 64))
    d.save("shared/alert_ribbon_middle")


# ---- title plate, board and reward field ----------------------------------------------------------

def title_plate():
    """The plate the title is written on: pointed ends, gold frame, stars and jewels on its shoulders."""
    d = Doc(900, 230)
    outer = [(14, 140), (70, 72), (830, 72), (886, 140), (830, 208), (70, 208)]
    inner = [(38, 140), (82, 88), (818, 88), (862, 140), (818, 192), (82, 192)]
    d.add(group([polygon(outer), polygon([(450, 2), (488, 40), (450, 80), (412, 40)])], fill="#10020a", opacity=0.6,
                transform="translate(2 7)", filter=d.blur(6)))
    d.add(*bevel_ring(d, poly_d(outer), poly_d(inner), d.lin(GOLD_SOFT, 0, 0, 0.2, 1), depth=2.5))
    d.add(polygon(inner, fill=d.lin([(0, "#7a0e36"), (0.45, "#420862"), (1, "#18043a")])))
    d.add(polygon([(82, 88), (818, 88), (846, 120), (54, 120)], fill=d.lin([(0, "#ffffff", 0.24), (1, "#ffffff", 0)])))
    d.add(polygon(inner, fill="none", stroke="#000000", stroke_width=8, opacity=0.35, filter=d.blur(4),
                  clip_path=d.clip(polygon(inner))))
    d.add(polygon([(96, 100), (804, 100), (842, 140), (804, 180), (96, 180), (58, 140)], fill="none",
                  stroke="#ffd86a", stroke_width=1.2, opacity=0.35, stroke_dasharray="6 6"))
    for gx in (26, 874):
        d.add(*gem(d, gx, 140, 8))
    # a crest jewel on top and stars on the shoulders
    d.add(polygon([(450, 6), (486, 42), (450, 78), (414, 42)], fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#3a1a00",
                  stroke_width=1.6))
    d.add(polygon([(450, 18), (474, 42), (450, 66), (426, 42)],
                  fill=d.lin([(0, "#ff9aa0"), (0.5, "#e0142a"), (1, "#5a0010")], 0, 0, 1, 1)))
    d.add(polygon([(450, 18), (462, 30), (450, 42), (438, 30)], fill="#ffffff", opacity=0.4))
    for sx, sy, r in ((330, 64, 22), (570, 64, 22), (220, 68, 14), (680, 68, 14)):
        d.add(polygon(star_points(sx, sy, r, r * 0.43), fill="#3a1a00", stroke="#3a1a00", stroke_width=4,
                      stroke_linejoin="round"))
        d.add(faceted_star(sx, sy, r, r * 0.43, "#c07000", "#fff6b8"))
    d.save("shared/alert_title_plate")


def board():
    d = Doc(960, 470)
    d.add(*ornate_panel(d, 12, 10, 936, 446, 44, [(0, "#6a34b8"), (0.55, "#3a1278"), (1, "#1a0640")], frame=32))
    d.save("shared/alert_board")


def reward_field():
    d = Doc(640, 124)
    d.add(rect(6, 10, 628, 112, 40, fill="#0a0214", opacity=0.5, filter=d.blur(3)))
    d.add(*inset_field(d, 2, 2, 636, 116, 40, rim=8))
    d.add(ellipse(320, 96, 250, 14, fill=d.rad([(0, "#ffd86a", 0.18), (1, "#ffd86a", 0)])))
    d.save("shared/alert_reward_field")


# ---- glow, rays, stars and fireworks ---------------------------------------------------------------

def rays():
    """A ring of light wedges for turning slowly behind a title."""
    d = Doc(1100, 1100)
    c = 550
    g = d.rad([(0, "#fff6c8", 0.95), (0.25, "#ffe07a", 0.6), (0.55, "#ffb030", 0.2), (0.85, "#ff9000", 0.04),
               (1, "#ff9000", 0)])
    wedges = []
    n = 24
    for i in range(n):
        a = i * 360 / n
        wdt = 7.5 if i % 2 == 0 else 4.5
        r = 550 if i % 2 == 0 else 430
        p1, p2 = arc_point(c, c, r, a - wdt), arc_point(c, c, r, a + wdt)
        wedges.append(f"M{c} {c}L{f(p1[0])} {f(p1[1])}L{f(p2[0])} {f(p2[1])}Z")
    d.add(path("".join(wedges), fill=g, filter=d.blur(3, pad=0.02)))
    d.add(circle(c, c, 200, fill=d.rad([(0, "#fffbe0", 0.7), (1, "#ffd060", 0)])))
    d.save("shared/alert_rays")


def flash():
    """A spiky star flash for the moment a star or a title bursts in."""
    d = Doc(512, 512)
    rnd = random.Random(21)
    pts_ = []
    n = 36
    for i in range(2 * n):
        a = math.radians(i * 180 / n)
        r = rnd.uniform(180, 250) if i % 2 == 0 else rnd.uniform(60, 80)
        pts_.append((256 + r * math.cos(a), 256 + r * math.sin(a)))
    d.add(polygon(pts_, fill=d.rad([(0, "#ffffff"), (0.3, "#fff2b0", 0.9), (0.7, "#ffc640", 0.4), (1, "#ff9a00", 0)]),
                  filter=d.blur(2)))
    d.add(circle(256, 256, 90, fill=d.rad([(0, "#ffffff"), (1, "#fff2b0", 0)])))
    d.save("shared/alert_flash")


def levelup_star():
    """The big level star; the new level's number is written on its blue face."""
    d = Doc(320, 320)
    cx, cy = 160, 166
    d.add(circle(cx, cy, 150, fill=d.rad([(0, "#ffe27a", 0.55), (0.6, "#ffb020", 0.18), (1, "#ff9000", 0)])))
    d.add(polygon(star_points(cx + 4, cy + 8, 140, 66), fill="#0a0214", opacity=0.5, stroke="#0a0214",
                  stroke_width=10, stroke_linejoin="round", filter=d.blur(5)))
    gold = d.lin(GOLD, 0.1, 0, 0.9, 1)
    d.add(polygon(star_points(cx, cy, 140, 66), fill="#3a1a00", stroke="#3a1a00", stroke_width=16,
                  stroke_linejoin="round"))
    d.add(polygon(star_points(cx, cy, 140, 66), fill=gold, stroke=gold, stroke_width=10, stroke_linejoin="round"))
    d.add(faceted_star(cx, cy, 140, 66, "#b06a00", "#fff4b4"))
    d.add(polygon(star_points(cx, cy, 112, 53), fill="#3a1a00", stroke="#3a1a00", stroke_width=4,
                  stroke_linejoin="round"))
    d.add(faceted_star(cx, cy, 110, 52, "#0b3aa8", "#8ae8ff"))
    d.add(circle(cx, cy + 4, 52, fill=d.rad([(0, "#0a2a8a", 0.6), (1, "#0a2a8a", 0)])))
    d.add(ellipse(cx - 30, cy - 44, 26, 10, fill="#ffffff", opacity=0.45, transform=f"rotate(-32 {cx - 30} {cy - 44})"))
    d.save("shared/alert_levelup_star")


def burst_star(name, dark, light, halo):
    """A star that flies out of the level-up burst."""
    d = Doc(96, 96)
    d.add(circle(48, 48, 48, fill=d.rad([(0, halo, 0.7), (0.5, halo, 0.2), (1, halo, 0)])))
    d.add(polygon(star_points(48, 50, 38, 16.5), fill="#2a1000", stroke="#2a1000", stroke_width=4,
                  stroke_linejoin="round"))
    d.add(faceted_star(48, 50, 38, 16.5, dark, light))
    d.add(ellipse(38, 36, 9, 4, fill="#ffffff", opacity=0.55, transform="rotate(-38 38 36)"))
    d.save(name)


def firework_spark():
    """A white-hot dot with a soft halo; tinted by the particle colour."""
    d = Doc(48, 48)
    d.add(circle(24, 24, 24, fill=d.rad([(0, "#ffffff", 0.9), (0.2, "#ffffff", 0.7), (0.45, "#ffffff", 0.22),
                                         (1, "#ffffff", 0)])))
    d.add(circle(24, 24, 6, fill="#ffffff"))
    d.save("shared/alert_firework_spark")


def firework_twinkle():
    d = Doc(48, 48)
    d.add(circle(24, 24, 24, fill=d.rad([(0, "#ffffff", 0.5), (1, "#ffffff", 0)])))
    d.add(path(four_point_star_d(24, 24, 22, 2.6), fill="#ffffff"))
    d.save("shared/alert_firework_twinkle")


def firework_burst():
    """A whole burst of tapering trails, white so that the particle colour tints it; scale it up as it fades."""
    d = Doc(512, 512)
    rnd = random.Random(5)
    c = 256
    trail = d.rad([(0, "#ffffff", 0), (0.35, "#ffffff", 0.25), (0.85, "#ffffff", 0.95), (1, "#ffffff", 0.9)],
                  c, c, 250, user=True)
    segs, tips = [], []
    n = 40
    for i in range(n):
        a = math.radians(i * 360 / n + rnd.uniform(-3, 3))
        r1, r2 = rnd.uniform(60, 90), rnd.uniform(190, 240)
        w = 3.2
        nx, ny = -math.sin(a), math.cos(a)
        x1, y1 = c + r1 * math.cos(a), c + r1 * math.sin(a)
        x2, y2 = c + r2 * math.cos(a), c + r2 * math.sin(a)
        segs.append(f"M{f(x1)} {f(y1)}L{f(x2 + nx * w)} {f(y2 + ny * w)}L{f(x2 - nx * w)} {f(y2 - ny * w)}Z")
        tips.append(circle(x2, y2, rnd.uniform(4, 6.5), fill="#ffffff"))
        # a few falling embers beyond the tips
        for k in range(2):
            rr = r2 + 14 + k * 12
            tips.append(circle(c + rr * math.cos(a), c + rr * math.sin(a) + k * 4, 2.6 - k * 0.8, fill="#ffffff",
                               opacity=0.7 - k * 0.25))
    d.add(path("".join(segs), fill=trail))
    d.add(group(tips, filter=d.drop_shadow(0, 0, 3, 0.0)))
    d.add(circle(c, c, 40, fill=d.rad([(0, "#ffffff", 0.6), (1, "#ffffff", 0)])))
    d.save("shared/alert_firework_burst")


if __name__ == "__main__":
    reward_buttons()
    reward_icons()
    ribbons()
    title_plate()
    board()
    reward_field()
    rays()
    flash()
    levelup_star()
    burst_star("shared/alert_star_gold", "#c07606", "#fff4b4", "#ffd86a")
    burst_star("shared/alert_star_blue", "#0b3aa8", "#8ae8ff", "#7ad8ff")
    firework_spark()
    firework_twinkle()
    firework_burst()
