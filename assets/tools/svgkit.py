"""Small helpers for writing the game's SVG sprites by hand in Python.

Only the SVG features that Svg.Skia renders faithfully are used: basic shapes, paths, linear and
radial gradients, clip paths, masks and a handful of filter primitives. No text, no external refs.
"""
import math
import os

ASSETS = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))

# Light comes from the top-left everywhere; shadows fall down and to the right.
LIGHT = (-0.55, -0.83)

GOLD = [(0, "#fff8c8"), (0.2, "#ffdd66"), (0.46, "#e8a31a"), (0.56, "#b8730a"),
        (0.78, "#ffd45c"), (1, "#7a4100")]
GOLD_SOFT = [(0, "#fff3b8"), (0.35, "#f7c948"), (0.7, "#d99218"), (1, "#8f5208")]
GOLD_DARK = "#5a2e00"


def f(v):
    """Compact number formatting keeps the files small."""
    if isinstance(v, str):
        return v
    r = round(v, 1)
    if r == int(r):
        return str(int(r))
    return str(r)


def pts(points):
    return " ".join(f"{f(x)},{f(y)}" for x, y in points)


def hex_to_rgb(c):
    c = c.lstrip("#")
    return tuple(int(c[i:i + 2], 16) for i in (0, 2, 4))


def rgb_to_hex(rgb):
    return "#" + "".join(f"{max(0, min(255, int(round(v)))):02x}" for v in rgb)


def mix(a, b, t):
    ra, rb = hex_to_rgb(a), hex_to_rgb(b)
    return rgb_to_hex(tuple(x + (y - x) * t for x, y in zip(ra, rb)))


def grey(c, amount=1.0):
    r, g, b = hex_to_rgb(c)
    l = 0.3 * r + 0.59 * g + 0.11 * b
    return rgb_to_hex((r + (l - r) * amount, g + (l - g) * amount, b + (l - b) * amount))


def shade(c, k):
    """k > 0 lightens towards white, k < 0 darkens towards black."""
    return mix(c, "#ffffff", k) if k >= 0 else mix(c, "#000000", -k)


def facet_tone(nx, ny):
    """Brightness 0..1 of a facet whose outward direction is (nx, ny)."""
    d = math.hypot(nx, ny) or 1
    dot = (nx * LIGHT[0] + ny * LIGHT[1]) / d
    return 0.5 + 0.5 * dot


class Doc:
    def __init__(self, w, h):
        self.w, self.h = w, h
        self.defs = []
        self.body = []
        self._n = 0

    def id(self, prefix="d"):
        self._n += 1
        return f"{prefix}{self._n}"

    def add(self, *items):
        self.body.extend(items)

    @staticmethod
    def _stops(stops):
        out = []
        for s in stops:
            off, col = s[0], s[1]
            op = s[2] if len(s) > 2 else 1
            extra = "" if op == 1 else f' stop-opacity="{f(op) if op >= 0.1 else round(op, 3)}"'
            out.append(f'<stop offset="{f(off)}" stop-color="{col}"{extra}/>')
        return "".join(out)

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1, user=False, transform=None):
        i = self.id("g")
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        tr = f' gradientTransform="{transform}"' if transform else ""
        self.defs.append(f'<linearGradient id="{i}" x1="{f(x1)}" y1="{f(y1)}" x2="{f(x2)}" y2="{f(y2)}"'
                         f'{units}{tr}>{self._stops(stops)}</linearGradient>')
        return f"url(#{i})"

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5, fx=None, fy=None, user=False, transform=None):
        i = self.id("g")
        units = ' gradientUnits="userSpaceOnUse"' if user else ""
        tr = f' gradientTransform="{transform}"' if transform else ""
        foc = ""
        if fx is not None:
            foc = f' fx="{f(fx)}" fy="{f(fy)}"'
        self.defs.append(f'<radialGradient id="{i}" cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{foc}'
                         f'{units}{tr}>{self._stops(stops)}</radialGradient>')
        return f"url(#{i})"

    def blur(self, sd, pad=0.5):
        i = self.id("f")
        p = f(-pad * 100) + "%"
        s = f(100 + 2 * pad * 100) + "%"
        self.defs.append(f'<filter id="{i}" x="{p}" y="{p}" width="{s}" height="{s}">'
                         f'<feGaussianBlur stdDeviation="{f(sd)}"/></filter>')
        return f"url(#{i})"

    def drop_shadow(self, dx, dy, sd, opacity=0.5, pad=0.3):
        """A filter that draws the element over a blurred, offset, darkened copy of its alpha."""
        i = self.id("f")
        p = f(-pad * 100) + "%"
        s = f(100 + 2 * pad * 100) + "%"
        self.defs.append(
            f'<filter id="{i}" x="{p}" y="{p}" width="{s}" height="{s}">'
            f'<feGaussianBlur in="SourceAlpha" stdDeviation="{f(sd)}" result="b"/>'
            f'<feOffset in="b" dx="{f(dx)}" dy="{f(dy)}" result="o"/>'
            f'<feFlood flood-color="#12041c" flood-opacity="{f(opacity)}" result="c"/>'
            f'<feComposite in="c" in2="o" operator="in" result="s"/>'
            f'<feMerge><feMergeNode in="s"/><feMergeNode in="SourceGraphic"/></feMerge></filter>')
        return f"url(#{i})"

    def clip(self, content):
        i = self.id("c")
        self.defs.append(f'<clipPath id="{i}">{content}</clipPath>')
        return f"url(#{i})"

    def mask(self, content, w=None, h=None):
        i = self.id("m")
        w = w or self.w
        h = h or self.h
        self.defs.append(f'<mask id="{i}" maskUnits="userSpaceOnUse" x="0" y="0" width="{w}" height="{h}">'
                         f'{content}</mask>')
        return f"url(#{i})"

    def svg(self):
        return (f'<svg xmlns="http://www.w3.org/2000/svg" width="{self.w}" height="{self.h}" '
                f'viewBox="0 0 {self.w} {self.h}"><defs>{"".join(self.defs)}</defs>'
                f'{"".join(self.body)}</svg>\n')

    def save(self, name):
        path = os.path.join(ASSETS, name + ".svg")
        os.makedirs(os.path.dirname(path), exist_ok=True)
        data = self.svg()
        with open(path, "w", encoding="utf-8") as fh:
            fh.write(data)
        if len(data) > 40_000:
            print(f"warning: {name} is {len(data)} bytes")
        return path


# ---- shape helpers ------------------------------------------------------------------------

def attrs(**kw):
    out = []
    for k, v in kw.items():
        if v is None:
            continue
        k = k.rstrip("_").replace("_", "-")
        out.append(f'{k}="{f(v)}"')
    return (" " + " ".join(out)) if out else ""


def rect(x, y, w, h, r=0, **kw):
    rr = f' rx="{f(r)}"' if r else ""
    return f'<rect x="{f(x)}" y="{f(y)}" width="{f(w)}" height="{f(h)}"{rr}{attrs(**kw)}/>'


def circle(cx, cy, r, **kw):
    return f'<circle cx="{f(cx)}" cy="{f(cy)}" r="{f(r)}"{attrs(**kw)}/>'


def ellipse(cx, cy, rx, ry, **kw):
    return f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(rx)}" ry="{f(ry)}"{attrs(**kw)}/>'


def path(d, **kw):
    return f'<path d="{d}"{attrs(**kw)}/>'


def polygon(points, **kw):
    return f'<polygon points="{pts(points)}"{attrs(**kw)}/>'


def group(items, **kw):
    if isinstance(items, str):
        items = [items]
    return f'<g{attrs(**kw)}>{"".join(items)}</g>'


def rrect_d(x, y, w, h, r):
    """Rounded rectangle as path data (used for even-odd rings)."""
    r = min(r, w / 2, h / 2)
    return (f"M{f(x + r)} {f(y)}H{f(x + w - r)}A{f(r)} {f(r)} 0 0 1 {f(x + w)} {f(y + r)}"
            f"V{f(y + h - r)}A{f(r)} {f(r)} 0 0 1 {f(x + w - r)} {f(y + h)}H{f(x + r)}"
            f"A{f(r)} {f(r)} 0 0 1 {f(x)} {f(y + h - r)}V{f(y + r)}A{f(r)} {f(r)} 0 0 1 {f(x + r)} {f(y)}Z")


def circle_d(cx, cy, r):
    return (f"M{f(cx - r)} {f(cy)}A{f(r)} {f(r)} 0 1 0 {f(cx + r)} {f(cy)}"
            f"A{f(r)} {f(r)} 0 1 0 {f(cx - r)} {f(cy)}Z")


def star_points(cx, cy, R, r, n=5, rot=-90):
    out = []
    for i in range(2 * n):
        a = math.radians(rot + i * 180 / n)
        rad = R if i % 2 == 0 else r
        out.append((cx + rad * math.cos(a), cy + rad * math.sin(a)))
    return out


def poly_d(points):
    return "M" + "L".join(f"{f(x)} {f(y)}" for x, y in points) + "Z"


def faceted_star(cx, cy, R, r, dark, light, n=5, rot=-90, stroke=None, sw=0):
    """A bevelled star: every arm is split in two facets lit by the common light direction."""
    p = star_points(cx, cy, R, r, n, rot)
    items = []
    if stroke:
        items.append(polygon(p, fill=stroke, stroke=stroke, stroke_width=sw, stroke_linejoin="round"))
    for i in range(0, 2 * n, 2):
        tip = p[i]
        for j in (i - 1, i + 1):
            inner = p[j % (2 * n)]
            mx = (tip[0] + inner[0]) / 2 - cx
            my = (tip[1] + inner[1]) / 2 - cy
            t = facet_tone(mx, my)
            c = mix(dark, light, t)
            items.append(polygon([(cx, cy), tip, inner], fill=c, stroke=c, stroke_width=0.6,
                                 stroke_linejoin="round"))
    return "".join(items)


def arc_point(cx, cy, r, deg):
    a = math.radians(deg)
    return cx + r * math.cos(a), cy + r * math.sin(a)


def bevel_ring(d, outer, inner, fill, depth=3, soft=1.5, light=0.75, dark=0.55):
    """A raised metal ring between two closed outlines (path data), embossed by the top-left light.

    Strokes of the outlines, nudged towards or away from the light and clipped to the ring, make the
    lit and shaded slopes on both edges of the ring.
    """
    ring = outer + inner
    clip = d.clip(f'<path d="{ring}" clip-rule="evenodd"/>')
    blur = d.blur(soft, pad=0.03)
    s = depth
    strokes = [path(outer, fill="none", stroke="#fffbe0", stroke_width=s * 2, opacity=light,
                    transform=f"translate({f(s * 0.8)} {f(s)})"),
               path(outer, fill="none", stroke="#3a1600", stroke_width=s * 2, opacity=dark,
                    transform=f"translate({f(-s * 0.8)} {f(-s)})"),
               path(inner, fill="none", stroke="#3a1600", stroke_width=s * 2, opacity=dark,
                    transform=f"translate({f(-s * 0.8)} {f(-s)})"),
               path(inner, fill="none", stroke="#fffbe0", stroke_width=s * 2, opacity=light * 0.8,
                    transform=f"translate({f(s * 0.8)} {f(s)})")]
    # one blurred layer for all four slopes; the clip sits outside the filter, where Svg.Skia honours it
    return [path(ring, fill=fill, fill_rule="evenodd"),
            group(group(strokes, filter=blur), clip_path=clip),
            path(outer, fill="none", stroke="#2e1200", stroke_width=1.6),
            path(inner, fill="none", stroke="#2e1200", stroke_width=1.4)]
