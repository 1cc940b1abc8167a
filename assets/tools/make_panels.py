"""Writes the shared panel pieces into assets/shared/: the close button, settings and paytable kits.
Run: python3 make_panels.py
"""
from make_shared import STATES, state_palette, PALETTES, round_body
from svgkit import Doc, rect, circle, group, f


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


if __name__ == "__main__":
    for st in STATES:
        close_button(st)
