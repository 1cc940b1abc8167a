"""Writes the game's icon, assets/icon/spinhall.svg: the window's icon and the one the desktop shows. Run: python3 make_icon.py

A gold-rimmed purple badge with the lobby's lucky seven on a sunburst. It must still read at 16 pixels, so the
seven fills most of the badge and the rim is wide; the details only add to the larger sizes.
"""
from make_lobby import sunburst, sparkle
from make_shared import seven_d
from svgkit import Doc, GOLD, GOLD_SOFT, bevel_ring, path, group, rrect_d

SIZE = 256


def icon():
    d = Doc(SIZE, SIZE)
    outer = rrect_d(6, 6, 244, 244, 52)
    inner = rrect_d(22, 22, 212, 212, 38)
    d.add(path(outer, fill="#10020a", opacity=0.5, transform="translate(1 3)", filter=d.blur(3)))
    d.add(*bevel_ring(d, outer, inner, d.lin(GOLD_SOFT, 0, 0, 0.3, 1), depth=3))
    field = [path(inner, fill=d.rad([(0, "#b04ae0"), (0.45, "#5a1a9a"), (1, "#1c0640")], 0.5, 0.38, 0.75)),
             sunburst(d, 128, 120, 190, 16, "#ffd86a", 0.4)]
    tr = "translate(48 38) scale(1.18)"
    red = d.lin([(0, "#ff9a8a"), (0.3, "#ff2030"), (0.7, "#c0001c"), (1, "#5a0010")], 0, 0, 0.5, 1)
    s = seven_d()
    field += [path(s, fill="#1a0004", stroke="#1a0004", stroke_width=20, stroke_linejoin="round", opacity=0.55,
                   transform=tr + " translate(3 5)"),
              path(s, fill="none", stroke="#2a0800", stroke_width=20, stroke_linejoin="round", transform=tr),
              path(s, fill="none", stroke=d.lin(GOLD, 0, 0, 0.45, 1), stroke_width=13, stroke_linejoin="round",
                   transform=tr),
              path(s, fill=red, transform=tr),
              path("M6 4H124V28H6Z", fill=d.lin([(0, "#ffffff", 0.5), (1, "#ffffff", 0.02)]), transform=tr),
              path("M124 28C101 52 84 86 77 146H64C72 92 90 58 113 28Z", fill="#3a0008", opacity=0.32, transform=tr),
              sparkle(196, 72, 16), sparkle(70, 196, 11), sparkle(200, 190, 8)]
    d.add(group(field, clip_path=d.clip(path(inner))))
    # a gloss over the top half of the badge, as on the game's round buttons
    d.add(path(rrect_d(26, 26, 204, 90, 34), fill=d.lin([(0, "#ffffff", 0.28), (1, "#ffffff", 0)])))
    d.save("icon/spinhall")


if __name__ == "__main__":
    icon()
