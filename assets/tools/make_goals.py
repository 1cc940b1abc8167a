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


if __name__ == "__main__":
    goal_icons()
    ready_badge()
    tick()
    progress_bar()
