"""Writes the art of the play options into assets/shared/: the turbo, auto-spin, history and reminder icons, the
auto-spin menu's panel with its choice chips, and the history's table rows.
Run: python3 make_beyond.py
"""
from make_shared import STATES, state_palette, PALETTES, icon, ornate_panel, inset_field, arrow_arc, pill_button
from svgkit import Doc, GOLD_SOFT, bevel_ring, rect, circle, path, polygon, group, rrect_d, circle_d, arc_point, f

BOLT = [(36, 3), (12, 36), (29, 36), (24, 61), (52, 24), (35, 24), (42, 3)]


def beyond_icons():
    icon("turbo", [polygon(BOLT, fill="ICON", stroke="#ffffff", stroke_width=1.5, stroke_linejoin="round")])
    # two arrows chasing each other round a circle: spins that start by themselves
    arc1, head1 = arrow_arc(32, 32, 21, 200, 340, 11)
    arc2, head2 = arrow_arc(32, 32, 21, 20, 160, 11)
    icon("autospin", [path(arc1, fill="none", stroke="#ffffff", stroke_width=6.5, stroke_linecap="round"),
                      polygon(head1, fill="ICON", stroke="#ffffff", stroke_width=2, stroke_linejoin="round"),
                      path(arc2, fill="none", stroke="#ffffff", stroke_width=6.5, stroke_linecap="round"),
                      polygon(head2, fill="ICON", stroke="#ffffff", stroke_width=2, stroke_linejoin="round"),
                      circle(32, 32, 6, fill="ICON")])
    # a clock face with an arrow turning back round it: what was played
    arc, head = arrow_arc(32, 33, 24, 150, 420, 10)
    icon("history", [path(arc, fill="none", stroke="#ffffff", stroke_width=5.5, stroke_linecap="round"),
                     polygon(head, fill="ICON", stroke="#ffffff", stroke_width=2, stroke_linejoin="round"),
                     path("M32 20V34L41 40", fill="none", stroke="#ffffff", stroke_width=5.5, stroke_linecap="round",
                          stroke_linejoin="round")])
    # an hourglass: time played
    icon("hourglass", [path("M14 5h36a3 3 0 0 1 0 6h-2c0 10-6 15-11 21 5 6 11 11 11 21h2a3 3 0 0 1 0 6H14a3 3 0 0 1 0-6h2"
                            "c0-10 6-15 11-21-5-6-11-11-11-21h-2a3 3 0 0 1 0-6z"
                            "M22 11c0 7 5 11 10 16 5-5 10-9 10-16zM22 53h20c-1-5-5-8-10-12-5 4-9 7-10 12z",
                            fill="ICON", fill_rule="evenodd")])
    icon("stop", [rect(12, 12, 40, 40, 7, fill="ICON")])
    # three gentle waves, calmer each: less motion on the screen
    icon("calm", [path("M6 20c8-8 14-8 20 0s12 8 20 0 10-6 12-4", fill="none", stroke="#ffffff", stroke_width=5.5,
                       stroke_linecap="round"),
                  path("M6 34c8-5 14-5 20 0s12 5 20 0 10-4 12-2", fill="none", stroke="#ffffff", stroke_width=5.5,
                       stroke_linecap="round", opacity=0.85),
                  path("M6 48h52", fill="none", stroke="#ffffff", stroke_width=5.5, stroke_linecap="round", opacity=0.7)])


def autospin_panel():
    """The auto-spin menu: a board opening upwards over the bottom bar, its notch pointing down at the auto-spin button."""
    w, h = 760, 700
    d = Doc(w, h + 40)
    d.add(*ornate_panel(d, 10, 10, w - 20, h - 20, 44, [(0, "#5e2cb0"), (0.55, "#32106e"), (1, "#16053a")], frame=26))
    nx = w - 120
    d.add(path(f"M{nx - 34} {h - 12}L{nx} {h + 30}L{nx + 34} {h - 12}Z", fill=d.lin(GOLD_SOFT, 0, 0, 0.3, 1),
               stroke="#2e1200", stroke_width=1.6))
    d.add(path(f"M{nx - 22} {h - 16}L{nx} {h + 14}L{nx + 22} {h - 16}Z", fill="#1c0846"))
    # the two bands the choices sit in: the count, then the stops
    d.add(*inset_field(d, 50, 96, w - 100, 128, 30, rim=5))
    d.add(*inset_field(d, 50, 300, w - 100, 270, 30, rim=5))
    d.save("shared/panel_autospin")


def chip(state, on, wide=False):
    """A choice chip: purple when it waits, green when chosen; the wide one holds a word."""
    name = f"shared/chip{'_wide' if wide else ''}_{'on' if on else 'off'}_{state}"
    pill_button("green" if on else "purple", state, w=200 if wide else 110, h=88, name=name)


def tab(state, on):
    """A tab of the history: purple when another page shows, green for the page on show."""
    pill_button("green" if on else "purple", state, w=300, h=84, name=f"shared/tab_{'on' if on else 'off'}_{state}")


def history_row(lit):
    """One row of the history's table, the odd ones a shade lighter."""
    d = Doc(1560, 50)
    d.add(rect(0, 0, 1560, 50, 12, fill="#ffffff" if lit else "#000000", opacity=0.07 if lit else 0.22))
    d.save(f"shared/history_row_{'lit' if lit else 'dark'}")


def checkbox(on):
    d = Doc(64, 64)
    d.add(rect(5, 7, 54, 54, 12, fill="#0a0214", opacity=0.5, filter=d.blur(2)))
    d.add(*inset_field(d, 4, 4, 54, 54, 12, rim=4))
    if on:
        tick = path("M15 32l10 11 22-25", fill="none", stroke="#7CFF5A", stroke_width=8, stroke_linecap="round",
                    stroke_linejoin="round")
        d.add(group([tick], filter=d.drop_shadow(0, 1.5, 1.5, 0.7)))
    d.save(f"shared/checkbox_{'on' if on else 'off'}")


if __name__ == "__main__":
    beyond_icons()
    autospin_panel()
    for st in STATES:
        for on in (True, False):
            chip(st, on)
            chip(st, on, wide=True)
            tab(st, on)
    history_row(True)
    history_row(False)
    checkbox(True)
    checkbox(False)
