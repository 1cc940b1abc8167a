"""Writes a machine's payline pictures line_01 ... line_20; run alone it writes Classic Seven's.

Each picture covers the 1250 x 660 reel window. A payline runs through the centres of its five cells,
row 0 being the bottom row, and reaches out to a badge at each edge of the window. Machines choose the
colours and the badge's outline (round by default, or any regular polygon).
Run: python3 make_lines.py
"""
import math

from svgkit import Doc, circle, path, polygon, shade, f

WIDTH, HEIGHT = 1250, 660
CELL_W, CELL_H = 250, 220
BADGE_X = 22

# Rows of columns 0..4 for each payline, in payline order.
PAYLINES = [
    (1, 1, 1, 1, 1), (2, 2, 2, 2, 2), (0, 0, 0, 0, 0), (2, 1, 0, 1, 2), (0, 1, 2, 1, 0),
    (2, 2, 1, 0, 0), (0, 0, 1, 2, 2), (1, 2, 2, 2, 1), (1, 0, 0, 0, 1), (2, 1, 1, 1, 2),
    (0, 1, 1, 1, 0), (1, 1, 2, 1, 1), (1, 1, 0, 1, 1), (2, 1, 2, 1, 2), (0, 1, 0, 1, 0),
    (1, 2, 1, 0, 1), (1, 0, 1, 2, 1), (2, 2, 1, 2, 2), (0, 0, 1, 0, 0), (2, 0, 2, 0, 2),
]

# One clearly different hue per payline.
COLOURS = [
    "#ff2a2a", "#2a7bff", "#22cc3a", "#ffd21a", "#ff3ad2", "#18dcdc", "#ff8a1a", "#a8f01a", "#9a4aff", "#ff7ab0",
    "#12a890", "#c89a10", "#62c8ff", "#c8103a", "#5cf0a0", "#d070ff", "#ff6a4a", "#4a4aff", "#ffb85a", "#b0189a",
]


def cell_centre(column, row):
    return (column + 0.5) * CELL_W, (2.5 - row) * CELL_H


def line_points(rows):
    centres = [cell_centre(c, r) for c, r in enumerate(rows)]
    return [(BADGE_X, centres[0][1])] + centres + [(WIDTH - BADGE_X, centres[-1][1])]


def outline(x, y, r, corners, **kw):
    """A disc, or a regular polygon with a corner at the top, of radius r about (x, y)."""
    if not corners:
        return circle(x, y, r, **kw)
    step = 2 * math.pi / corners
    return polygon([(x + r * math.sin(i * step), y - r * math.cos(i * step)) for i in range(corners)],
                   stroke_linejoin="round", **kw)


def badge(d, x, y, colour, corners=0, rim="#ffffff"):
    face = d.rad([(0, shade(colour, 0.7)), (0.5, colour), (1, shade(colour, -0.5))], 0.38, 0.32, 0.72)
    grow = 1.12 if corners else 1
    return [outline(x, y, 21 * grow, corners, fill=shade(colour, -0.72)),
            outline(x, y, 18.5 * grow, corners, fill=rim, opacity=0.9),
            outline(x, y, 16 * grow, corners, fill=face),
            circle(x - 5, y - 6, 4.5, fill="#ffffff", opacity=0.8)]


def payline_svg(rows, colour, corners=0, rim="#ffffff"):
    d = Doc(WIDTH, HEIGHT)
    p = line_points(rows)
    line = "M" + "L".join(f"{f(x)} {f(y)}" for x, y in p)
    stroke = dict(fill="none", stroke_linecap="round", stroke_linejoin="round")
    d.add(path(line, stroke=colour, stroke_width=28, opacity=0.5, filter=d.blur(7, pad=0.05), **stroke))
    d.add(path(line, stroke=shade(colour, -0.65), stroke_width=17, **stroke))
    d.add(path(line, stroke=colour, stroke_width=10, **stroke))
    d.add(path(line, stroke=shade(colour, 0.65), stroke_width=3, opacity=0.85, transform="translate(0 -1.6)", **stroke))
    for x, y in (p[0], p[-1]):
        d.add(*badge(d, x, y, colour, corners, rim))
    return d


def write_lines(folder, colours=COLOURS, corners=0, rim="#ffffff"):
    for i, (rows, colour) in enumerate(zip(PAYLINES, colours), start=1):
        payline_svg(rows, colour, corners, rim).save(f"{folder}/line_{i:02d}")


if __name__ == "__main__":
    write_lines("sevenslots")
