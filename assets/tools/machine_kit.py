"""The furniture every classic machine's art is built from: symbol tiles and their finish, shading helpers,
the marquee bulbs, the cabinet frame, the reel strip backing and the tall wild. A machine's own script gives
the palette and the motifs; the shapes and the finish stay the same, so the six machines look like one family.

Symbols keep their whole drawing in one group under a drop-shadow filter, so none of them uses a clip path:
Svg.Skia ignores clip paths inside filtered groups.
"""
import math
import random

from svgkit import Doc, GOLD, GOLD_SOFT, bevel_ring, rect, circle, ellipse, path, polygon, group, rrect_d, star_points, f
from make_shared import four_point_star_d, light_rays

SW, SH = 230, 200


def symbol_doc():
    return Doc(SW, SH)


def finish(d, folder, name, items, shadow=(3, 5, 3.5, 0.55)):
    d.add(group(items, filter=d.drop_shadow(*shadow, pad=0.12)))
    d.save(f"{folder}/{name}")


def wild(folder, motif):
    """The wild's tile: its motif, which the tall wild also shows, under a softer shadow than the other symbols."""
    d = symbol_doc()
    finish(d, folder, "wild", motif(d), shadow=(2, 4, 3, 0.5))


def spec(x, y, rx, ry, rot=-35, op=0.85):
    """A soft specular highlight, brightest in its middle (needs add_spec_gradient)."""
    return ellipse(x, y, rx, ry, fill="url(#spec)", opacity=op, transform=f"rotate({rot} {f(x)} {f(y)})")


def add_spec_gradient(d):
    d.defs.append('<radialGradient id="spec"><stop offset="0" stop-color="#ffffff"/>'
                  '<stop offset="0.5" stop-color="#ffffff" stop-opacity="0.6"/>'
                  '<stop offset="1" stop-color="#ffffff" stop-opacity="0"/></radialGradient>')


def sphere(d, stops, cx=0.36, cy=0.3, r=0.75):
    return d.rad(stops, cx, cy, r)


def tone(colour, light="#ffffff"):
    """Sphere stops of one hue: a bright highlight, the colour, and a deep shadow."""
    from svgkit import mix, shade
    return [(0, mix(colour, light, 0.75)), (0.3, colour), (0.75, shade(colour, -0.45)), (1, shade(colour, -0.78))]


def leaf(d, x, y, length, angle, width=0.42, stops=None, vein="#dcff9a", edge="#0c3a06"):
    """A pointed leaf with a vein, growing from (x, y) towards angle (degrees)."""
    L, W = length, length * width
    shape = f"M0 0C{f(L * 0.25)} {f(-W)} {f(L * 0.75)} {f(-W)} {f(L)} 0C{f(L * 0.75)} {f(W * 0.8)} {f(L * 0.25)} {f(W * 0.8)} 0 0Z"
    g = d.lin(stops or [(0, "#b8f05a"), (0.5, "#4cae22"), (1, "#1e6a10")], 0, 0, 0.3, 1)
    vein_d = f"M{f(L * 0.06)} 0Q{f(L * 0.5)} {f(-W * 0.12)} {f(L * 0.92)} 0"
    ribs = "".join(f"M{f(L * t)} {f(-W * 0.05)}l{f(L * 0.12)} {f(-W * 0.42)}M{f(L * t)} {f(W * 0.02)}l{f(L * 0.12)} {f(W * 0.34)}"
                   for t in (0.3, 0.5, 0.7))
    return group([path(shape, fill=g, stroke=edge, stroke_width=2.5, stroke_linejoin="round"),
                  path(vein_d + ribs, fill="none", stroke=vein, stroke_width=1.6, opacity=0.7,
                       stroke_linecap="round")],
                 transform=f"translate({f(x)} {f(y)}) rotate({f(angle)})")


def pores(cx, cy, rx, ry, n, seed, colour, op=0.18, rmax=1.6):
    rnd = random.Random(seed)
    segs = []
    for _ in range(n):
        a = rnd.uniform(0, 2 * math.pi)
        k = math.sqrt(rnd.uniform(0, 0.85))
        segs.append(circle(cx + rx * k * math.cos(a), cy + ry * k * math.sin(a), rnd.uniform(0.7, rmax)))
    return group(segs, fill=colour, opacity=op)


def sparkles(cx, cy, places, colour="#ffffff"):
    """Four-point glints at (dx, dy, size) around a centre."""
    return [path(four_point_star_d(cx + dx, cy + dy, s, s * 0.14), fill=colour) for dx, dy, s in places]


# ---- marquee bulbs -----------------------------------------------------------------------------------------

WARM = ("#fffbe8", "#ffe27a", "#ff9a10")
AMBER = ("#fff0c0", "#ffb830", "#e05a00")


def bulb_defs(d, *tints):
    """Shared gradients of the marquee bulbs: a halo in the first tint, a socket and one fill per tint."""
    tints = tints or (WARM, AMBER)
    glow = tints[0]
    g = dict(halo=d.rad([(0, glow[0], 0.95), (0.3, glow[1], 0.6), (0.6, glow[2], 0.18), (1, glow[2], 0)]),
             socket=d.lin(GOLD, 0, 0, 1, 1))
    g["tints"] = [d.rad([(0, t[0]), (0.45, t[1]), (1, t[2])], 0.38, 0.32, 0.7) for t in tints]
    return g


class Bulbs:
    """Collects marquee bulbs and writes them as one group per paint, which keeps the files small."""

    def __init__(self, g):
        self.g = g
        self.halo, self.socket, self.spot = [], [], []
        self.tints = [[] for _ in g["tints"]]

    def add(self, x, y, r, tint=0):
        self.halo.append(circle(x, y, r * 2.6))
        self.socket.append(circle(x, y, r + 2.6))
        self.tints[tint % len(self.tints)].append(circle(x, y, r))
        self.spot.append(circle(x - r * 0.35, y - r * 0.38, r * 0.28))

    def items(self):
        g = self.g
        return ([group(self.halo, fill=g["halo"]),
                 group(self.socket, fill=g["socket"], stroke="#2a1000", stroke_width=1.2)]
                + [group(layer, fill=paint) for layer, paint in zip(self.tints, g["tints"])]
                + [group(self.spot, fill="#ffffff", opacity=0.95)])


# ---- cabinet -----------------------------------------------------------------------------------------------

WINDOW = (75, 60, 1250, 660)


def jewel_rosette(d, x, y, jewel):
    """A gold eight-pointed star holding a round jewel: the default corner of a frame."""
    sp = star_points(x, y, 26, 15, 8, -90)
    return [polygon(sp, fill=d.lin(GOLD, 0, 0, 1, 1), stroke="#2a1000", stroke_width=1.6, stroke_linejoin="round"),
            circle(x, y, 14, fill=d.lin(GOLD_SOFT, 1, 1, 0, 0), stroke="#2a1000", stroke_width=1.2),
            circle(x, y, 9.5, fill=d.rad(jewel, 0.38, 0.32, 0.7)),
            circle(x - 3, y - 3.5, 2.6, fill="#ffffff", opacity=0.9)]


def winged_crest(d, cy, flip, jewel):
    """A gold wing with a diamond jewel at the middle of the top (flip 1) or bottom (flip -1) edge."""
    wing = (f"M700 {cy - 24 * flip}C650 {cy - 26 * flip} 620 {cy - 10 * flip} 560 {cy - 8 * flip}"
            f"C610 {cy + 4 * flip} 650 {cy + 14 * flip} 700 {cy + 14 * flip}"
            f"C750 {cy + 14 * flip} 790 {cy + 4 * flip} 840 {cy - 8 * flip}"
            f"C780 {cy - 10 * flip} 750 {cy - 26 * flip} 700 {cy - 24 * flip}Z")
    return [path(wing, fill=d.lin(GOLD, 0, 0, 0.4, 1), stroke="#2a1000", stroke_width=1.8),
            path(f"M590 {cy - 6 * flip}C640 {cy - 2 * flip} 670 {cy + 6 * flip} 700 {cy + 6 * flip}"
                 f"C730 {cy + 6 * flip} 760 {cy - 2 * flip} 810 {cy - 6 * flip}", fill="none", stroke="#8a4a00",
                 stroke_width=1.5, opacity=0.7),
            polygon([(700, cy - 22), (724, cy - 4), (700, cy + 18), (676, cy - 4)], fill=d.lin(GOLD, 0, 0, 1, 1),
                    stroke="#2a1000", stroke_width=1.6),
            polygon([(700, cy - 15), (716, cy - 4), (700, cy + 11), (684, cy - 4)], fill=d.lin(jewel, 0, 0, 1, 1)),
            polygon([(700, cy - 15), (708, cy - 9), (700, cy - 4), (692, cy - 9)], fill="#ffffff", opacity=0.45)]


def frame(folder, pal):
    """The cabinet around the reel window: a metal rim, a lacquered band with marquee bulbs, corners and crests.

    pal: metal (gradient stops), lacquer (stops), trim (colour), bulbs (tints), jewel and crest_jewel (stops);
    optional corner(d, x, y) and crest(d, cy, flip) draw a machine's own ornaments.
    """
    d = Doc(1400, 780)
    wx, wy, ww, wh = WINDOW
    outer = rrect_d(8, 6, 1384, 766, 40)
    band = rrect_d(20, 18, 1360, 742, 30)
    rim = rrect_d(65, 50, 1270, 680, 10)
    window = rrect_d(wx, wy, ww, wh, 0.01)
    metal = d.lin(pal["metal"], 0, 0, 0.3, 1)
    d.add(path(outer + window, fill="#0a0004", fill_rule="evenodd", opacity=0.55, transform="translate(2 5)",
               filter=d.blur(4, pad=0.02)))
    d.add(*bevel_ring(d, outer, band, metal, depth=2.2, soft=1.2))
    lacquer = d.lin(pal["lacquer"], 0, 0, 0.2, 1)
    d.add(path(band + rim, fill=lacquer, fill_rule="evenodd"))
    d.add(path(rrect_d(25, 23, 1350, 732, 26), fill="none", stroke=pal["trim"], stroke_width=1.2, opacity=0.55))
    d.add(path(rrect_d(60, 45, 1280, 690, 13), fill="none", stroke=pal["trim"], stroke_width=1.2, opacity=0.55))
    clip = d.clip(f'<path d="{band + rim}" clip-rule="evenodd"/>')
    d.add(group([path(band, fill="none", stroke="#000000", stroke_width=10, opacity=0.6, filter=d.blur(4, pad=0.03)),
                 path(rim, fill="none", stroke="#000000", stroke_width=8, opacity=0.5, filter=d.blur(3, pad=0.03))],
                clip_path=clip))
    d.add(*bevel_ring(d, rim, window, metal, depth=1.8, soft=1))
    # soft shade thrown by the frame onto the reels
    wclip = d.clip(rect(wx, wy, ww, wh))
    d.add(group(rect(wx - 8, wy - 10, ww + 16, wh + 14, fill="none", stroke="#1a0600", stroke_width=22, opacity=0.32,
                     filter=d.blur(6, pad=0.03)), clip_path=wclip))
    bulbs = Bulbs(bulb_defs(d, *pal["bulbs"]))
    n = 26
    for i in range(n):
        x = 120 + i * (1160 / (n - 1))
        for y in (34, 745):
            bulbs.add(x, y, 7.5, i + (y > 400))
    m = 13
    for i in range(m):
        y = 100 + i * (580 / (m - 1))
        for x in (42.5, 1357.5):
            bulbs.add(x, y, 8, i)
    d.add(*bulbs.items())
    corner = pal.get("corner") or (lambda dd, x, y: jewel_rosette(dd, x, y, pal["jewel"]))
    for x, y in ((44, 36), (1356, 36), (44, 744), (1356, 744)):
        d.add(*corner(d, x, y))
    crest = pal.get("crest") or (lambda dd, cy, flip: winged_crest(dd, cy, flip, pal["crest_jewel"]))
    for cy, flip in ((30, 1), (750, -1)):
        d.add(*crest(d, cy, flip))
    d.save(f"{folder}/frame")


def reels_bg(folder, paper, separator, edge="#1a0600"):
    """The backing of the five reel strips: a lit paper band per reel and recessed separators."""
    d = Doc(1250, 660)
    lo, mid, hi = paper
    col = d.lin([(0, lo), (0.1, mid), (0.5, hi), (0.9, mid), (1, lo)], 0, 0, 1, 0)
    for c in range(5):
        d.add(rect(c * 250, 0, 250, 660, fill=col))
    d.add(rect(0, 0, 1250, 660, fill=d.lin([(0, edge, 0.5), (0.16, edge, 0), (0.84, edge, 0), (1, edge, 0.5)])))
    dark, light = separator
    sep = d.lin([(0, dark), (0.5, light), (1, dark)])
    for c in range(1, 5):
        x = c * 250
        d.add(rect(x - 2.5, 0, 5, 660, fill=sep))
        d.add(rect(x + 2.5, 0, 1.2, 660, fill="#ffffff", opacity=0.5))
        d.add(rect(x - 6, 0, 3.5, 660, fill=dark, opacity=0.12))
    d.save(f"{folder}/reels_bg")


def wild_tall(folder, motif, column, ray, glow, metal=GOLD, scale=1.04):
    """The wild grown over a whole reel: a lit column with rays and glints around the wild's own motif.

    column: five stops from edge to middle to edge; ray: colour of the rays; glow: stops of the halo.
    """
    d = Doc(250, 660)
    cx, cy = 125, 330
    d.add(rect(0, 0, 250, 660, fill=d.lin(column)))
    d.add(light_rays(d, cx, cy, 460, 24, 360, ray, 0.5, 21))
    edge = column[0][1]
    d.add(rect(0, 0, 250, 660, fill=d.lin([(0, edge, 0.55), (0.3, "#ffffff", 0), (0.5, "#ffffff", 0.35),
                                            (0.7, "#ffffff", 0), (1, edge, 0.55)], 0, 0, 1, 0)))
    d.add(ellipse(cx, cy, 170, 260, fill=d.rad(glow)))
    rnd = random.Random(4)
    for _ in range(26):
        x, y = rnd.uniform(20, 230), rnd.uniform(20, 640)
        if abs(y - cy) < 110:
            continue
        s = rnd.uniform(4, 11)
        d.add(path(four_point_star_d(x, y, s, s * 0.14), fill="#ffffff", opacity=round(rnd.uniform(0.5, 1), 2)))
    for _ in range(30):
        d.add(circle(rnd.uniform(10, 240), rnd.uniform(10, 650), rnd.uniform(1.2, 3), fill=ray,
                     opacity=round(rnd.uniform(0.3, 0.8), 2)))
    # the motif is drawn for a 230 by 200 tile; centre it on the column
    d.add(group(motif(d), filter=d.drop_shadow(2, 5, 4, 0.5, pad=0.12),
                transform=f"translate({f(cx - 115 * scale)} {f(cy - 100 * scale)}) scale({f(scale)})"))
    border = d.lin(metal, 0, 0, 1, 0.12)
    d.add(rect(3.5, 3.5, 243, 653, 10, fill="none", stroke="#3a1400", stroke_width=7))
    d.add(rect(3.5, 3.5, 243, 653, 10, fill="none", stroke=border, stroke_width=4.5))
    d.add(rect(6.5, 6.5, 237, 647, 7, fill="none", stroke="#fff6c0", stroke_width=1, opacity=0.6))
    d.save(f"{folder}/wild_tall")


# ---- free-game badge and cabinet shine ---------------------------------------------------------------------

def multiplier_badge(folder, metal, jewel):
    """The badge behind the free games' multiplier: a metal rosette round a jewel, lit from the top left."""
    d = Doc(128, 128)
    sp = star_points(64, 64, 61, 46, 16, -90)
    items = [polygon(sp, fill=d.lin(metal, 0, 0, 1, 1), stroke="#2a1000", stroke_width=2.5, stroke_linejoin="round"),
             circle(64, 64, 44, fill=d.lin(metal, 1, 1, 0, 0), stroke="#2a1000", stroke_width=2),
             circle(64, 64, 38, fill=d.rad(jewel, 0.38, 0.3, 0.8), stroke="#1a0600", stroke_width=2),
             ellipse(50, 44, 14, 7, fill="#ffffff", opacity=0.45, transform="rotate(-35 50 44)")]
    d.add(group(items, filter=d.drop_shadow(1.5, 3, 2, 0.5, pad=0.12)))
    d.save(f"{folder}/multiplier")


def shine(folder, tint="#ffffff"):
    """A band of light, wider than the cabinet, that sweeps across it like a reflection on glass: a bright core
    in a soft halo, fading out towards both ends."""
    d = Doc(1600, 200)
    d.add(ellipse(800, 100, 800, 100, fill=d.rad([(0, tint, 0.4), (0.5, tint, 0.16), (1, tint, 0)])))
    d.add(ellipse(800, 100, 720, 16, fill=d.rad([(0, "#ffffff", 0.75), (0.6, tint, 0.3), (1, tint, 0)])))
    d.save(f"{folder}/shine")


# ---- backgrounds -------------------------------------------------------------------------------------------

def vignette(d, strength=0.6):
    return rect(0, 0, 1920, 1080, fill=d.rad([(0, "#000000", 0), (0.6, "#000000", 0), (1, "#000000", strength)],
                                              960, 540, 1150, user=True))


def frieze(d, colour, top=140, bottom=868):
    """Thin lines that edge the space between the bars and the cabinet."""
    return [path(f"M0 {top}H1920M0 {top - 24}H1920", stroke=colour, stroke_width=2.5, opacity=0.55),
            path(f"M0 {bottom}H1920", stroke=colour, stroke_width=2.5, opacity=0.55)]


def mirrored(items, width=1920):
    """The same decoration on the right side, mirrored about the middle."""
    return group(items, transform=f"translate({width} 0) scale(-1 1)")
