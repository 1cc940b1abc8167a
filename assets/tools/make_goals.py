"""Writes the art of the player's goals into assets/shared/: the missions and trophy icons, the ready badge, the
missions' tick, and a badge for each achievement in its three tiers. Run: python3 make_goals.py
"""
from make_shared import icon
from svgkit import Doc, rect, circle, path, polygon, group, star_points, f


def goal_icons():
    # a scroll of three ticked lines: the day's missions
    icon("missions", [path("M14 6h32a6 6 0 0 1 6 6v40a6 6 0 0 1-6 6H14a6 6 0 0 1-6-6V12a6 6 0 0 1 6-6z"
                           "M18 17a3 3 0 0 0 0 6h4a3 3 0 0 0 0-6zM30 17a3 3 0 0 0 0 6h12a3 3 0 0 0 0-6z"
                           "M18 29a3 3 0 0 0 0 6h4a3 3 0 0 0 0-6zM30 29a3 3 0 0 0 0 6h12a3 3 0 0 0 0-6z"
                           "M18 41a3 3 0 0 0 0 6h4a3 3 0 0 0 0-6zM30 41a3 3 0 0 0 0 6h12a3 3 0 0 0 0-6z",
                           fill="ICON", fill_rule="evenodd")])
    # a cup on a stand: the trophy room
    icon("trophy", [path("M18 6h28v6h10a2 2 0 0 1 2 2v4c0 8-6 14-13 15-2 5-6 8-10 9v6h8a3 3 0 0 1 3 3v5H18v-5"
                         "a3 3 0 0 1 3-3h8v-6c-4-1-8-4-10-9C12 32 6 26 6 18v-4a2 2 0 0 1 2-2h10z"
                         "M12 18c0 4 3 8 7 9-1-3-1-6-1-9zM52 18h-6c0 3 0 6-1 9 4-1 7-5 7-9z",
                         fill="ICON", fill_rule="evenodd")])


def ready_badge():
    """The small red badge on a top-bar button when something waits to be collected; the count is drawn on it."""
    d = Doc(48, 48)
    d.add(circle(24, 26, 21, fill="#1a0008", opacity=0.5, filter=d.blur(1.5)))
    d.add(circle(24, 24, 21, fill="#fff2c0"))
    d.add(circle(24, 24, 18, fill=d.rad([(0, "#ff6a5a"), (0.6, "#e0182a"), (1, "#8a0010")], 0.4, 0.35, 0.7)))
    d.add(path("M12 17a14 10 0 0 1 24 0", fill="none", stroke="#ffffff", stroke_width=2.5, opacity=0.35,
               stroke_linecap="round"))
    d.save("shared/badge_ready")


def tick():
    """A green tick, for a mission paid."""
    d = Doc(64, 64)
    line = path("M12 33l13 13 27-29", fill="none", stroke="#7CFF5A", stroke_width=10, stroke_linecap="round",
                stroke_linejoin="round")
    d.add(group([path("M12 33l13 13 27-29", fill="none", stroke="#103a08", stroke_width=15, stroke_linecap="round",
                      stroke_linejoin="round"), line], filter=d.drop_shadow(0, 1.5, 1.5, 0.7)))
    d.save("shared/tick")


def progress_bar():
    """A mission's progress: a dark track in a gold rim and the fill drawn over it, left to right."""
    d = Doc(480, 30)
    d.add(rect(0, 0, 480, 30, 15, fill="#c98a1a"))
    d.add(rect(3, 3, 474, 24, 12, fill="#12062a"))
    d.save("shared/progress_track")
    d = Doc(468, 18)
    d.add(rect(0, 0, 468, 18, 9, fill=d.lin([(0, "#b4ff7a"), (0.5, "#46c22a"), (1, "#1e7a10")])))
    d.add(rect(6, 3, 456, 5, 2.5, fill="#ffffff", opacity=0.35))
    d.save("shared/progress_fill")


# the metal of each tier, light to dark, and the grey of a tier not yet earned
METALS = {
    "bronze": ("#ffd2a0", "#c8803e", "#6a3410"),
    "silver": ("#ffffff", "#b8c4d4", "#4a5668"),
    "gold": ("#fff4b0", "#f2b82a", "#7c4300"),
    "locked": ("#8a8496", "#55506a", "#2a2638"),
}

# each trophy's emblem, drawn in a 64 x 64 box at the badge's middle
EMBLEMS = {
    "spins": [path("M32 10a22 22 0 1 1-20.4 13.8", fill="none", stroke="EMBLEM", stroke_width=7, stroke_linecap="round"),
              polygon([(6, 16), (22, 14), (14, 30)], fill="EMBLEM")],
    "bigWin": [polygon([(12, 24), (22, 10), (42, 10), (52, 24), (32, 54)], fill="EMBLEM"),
               path("M12 24h40M22 10l10 44M42 10 32 54", fill="none", stroke="EMBLEMLINE", stroke_width=2.5)],
    "machines": [rect(10, 12, 44, 42, 6, fill="EMBLEM"), rect(15, 20, 10, 18, 2, fill="EMBLEMLINE"),
                 rect(27, 20, 10, 18, 2, fill="EMBLEMLINE"), rect(39, 20, 10, 18, 2, fill="EMBLEMLINE"),
                 rect(56, 16, 4, 22, 2, fill="EMBLEM"), circle(58, 14, 4, fill="EMBLEM")],
    "bonuses": [polygon(star_points(32, 34, 26, 11), fill="EMBLEM")],
    "level": [path("M12 36 32 16 52 36", fill="none", stroke="EMBLEM", stroke_width=8, stroke_linecap="round",
                   stroke_linejoin="round"),
              path("M12 52 32 32 52 52", fill="none", stroke="EMBLEM", stroke_width=8, stroke_linecap="round",
                   stroke_linejoin="round")],
    "gamble": [rect(14, 10, 26, 38, 4, fill="EMBLEMLINE", transform="rotate(-12 27 29)"),
               rect(24, 14, 26, 38, 4, fill="EMBLEM", transform="rotate(10 37 33)"),
               path("M37 26c-4 4-8 7-8 11a4 4 0 0 0 8 1 4 4 0 0 0 8-1c0-4-4-7-8-11z", fill="EMBLEMLINE",
                    transform="rotate(10 37 33)")],
    "days": [rect(10, 14, 44, 40, 6, fill="EMBLEM"), rect(10, 14, 44, 10, 5, fill="EMBLEMLINE"),
             rect(18, 8, 6, 12, 3, fill="EMBLEM"), rect(40, 8, 6, 12, 3, fill="EMBLEM"),
             rect(17, 30, 8, 7, 1.5, fill="EMBLEMLINE"), rect(28, 30, 8, 7, 1.5, fill="EMBLEMLINE"),
             rect(39, 30, 8, 7, 1.5, fill="EMBLEMLINE"), rect(17, 41, 8, 7, 1.5, fill="EMBLEMLINE")],
}


def trophy_badge(trophy, metal):
    """A round medal in the tier's metal with a ribbon of points around it and the trophy's emblem in the middle."""
    light, mid, dark = METALS[metal]
    d = Doc(160, 160)
    rim = d.lin([(0, light), (0.5, mid), (1, dark)], 0.2, 0, 0.8, 1)
    face = d.rad([(0, light), (0.55, mid), (1, dark)], 0.4, 0.35, 0.75)
    d.add(circle(80, 84, 70, fill="#12041c", opacity=0.45, filter=d.blur(3)))
    d.add(polygon(star_points(80, 80, 74, 62, n=16), fill=rim, stroke=dark, stroke_width=2))
    d.add(circle(80, 80, 56, fill=dark))
    d.add(circle(80, 80, 52, fill=face))
    d.add(circle(80, 80, 46, fill="none", stroke=light, stroke_width=2, opacity=0.6))
    body = [e.replace('"EMBLEMLINE"', f'"{mid}"').replace('"EMBLEM"', '"#2a1230"') for e in EMBLEMS[trophy]]
    d.add(group(body, transform="translate(48 48)", opacity=0.85))
    d.add(path("M42 56a44 30 0 0 1 76 0", fill="none", stroke="#ffffff", stroke_width=5, opacity=0.25,
               stroke_linecap="round"))
    d.save(f"shared/trophy_{trophy}_{metal}")


def trophy_toast():
    """The plate a trophy's toast slides in on, under the top bar."""
    d = Doc(720, 120)
    d.add(rect(6, 10, 708, 106, 30, fill="#0a0214", opacity=0.5, filter=d.blur(3)))
    d.add(rect(4, 4, 712, 108, 30, fill=d.lin([(0, "#fff0a0"), (0.5, "#d89a20"), (1, "#7c4300")])))
    d.add(rect(10, 10, 700, 96, 25, fill=d.lin([(0, "#5e2cb0"), (1, "#1e0846")])))
    d.save("shared/trophy_toast")


if __name__ == "__main__":
    for trophy in EMBLEMS:
        for metal in METALS:
            trophy_badge(trophy, metal)
    trophy_toast()
    goal_icons()
    ready_badge()
    tick()
    progress_bar()
