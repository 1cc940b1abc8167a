"""Writes the alert art into assets/shared/ (alert_*, the reward buttons and their icons). Run: python3 make_alerts.py

Every alert is the same kit: a dimmed screen, a glow and ray burst, a ribbon that unrolls behind a title plate,
a reward board below, and Collect / Double / Share buttons. Text is drawn by the game on top.
"""
from make_shared import pill_button, STATES, icon
from svgkit import rect, path, polygon, circle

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


if __name__ == "__main__":
    reward_buttons()
    reward_icons()
