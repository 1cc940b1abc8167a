"""Writes the focus ring's pieces into assets/shared/: four corners and two edges. Run: python3 make_focus.py

The game lays the corners at a fixed size and stretches the edges between them, so the ring keeps one line
width around a control of any size: a gold line with a bright core inside a soft warm glow, as the lit tile
and the buttons' rims glow. Each piece is 32 x 32; the line's middle runs 12 in from the piece's outer side.
"""
from svgkit import Doc, path, group, f

P = 32          # a piece's side
LINE = 12       # the line's middle, from the outer side
# glow outwards first, the core last: (width, colour, opacity)
STROKES = [(22, "#ffd86a", 0.10), (16, "#ffcf4a", 0.18), (11, "#ffc23a", 0.32), (7, "#e8a31a", 1.0),
           (4.5, "#ffe89a", 1.0), (1.8, "#fffbe8", 1.0)]


def strokes(d_path):
    return [path(d_path, fill="none", stroke=c, stroke_width=w, opacity=o, stroke_linecap="butt") for w, c, o in STROKES]


def corner(name, transform):
    d = Doc(P, P)
    # the top-left corner: a quarter circle from the left edge's line to the top edge's line
    r = P - LINE
    arc = f"M{f(LINE)} {P}A{f(r)} {f(r)} 0 0 1 {P} {f(LINE)}"
    d.add(group(strokes(arc), transform=transform))
    d.save("shared/" + name)


def edge(name, line_d):
    d = Doc(P, P)
    d.add(*strokes(line_d))
    d.save("shared/" + name)


if __name__ == "__main__":
    corner("focus_corner_top_left", None)
    corner("focus_corner_top_right", f"translate({P} 0) scale(-1 1)")
    corner("focus_corner_bottom_left", f"translate(0 {P}) scale(1 -1)")
    corner("focus_corner_bottom_right", f"translate({P} {P}) scale(-1 -1)")
    edge("focus_edge_top", f"M0 {f(LINE)}H{P}")
    edge("focus_edge_bottom", f"M0 {f(P - LINE)}H{P}")
    edge("focus_edge_left", f"M{f(LINE)} 0V{P}")
    edge("focus_edge_right", f"M{f(P - LINE)} 0V{P}")
