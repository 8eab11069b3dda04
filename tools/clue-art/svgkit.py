"""Small SVG drawing kit for the clue pictures: shapes, gradients, paper, surfaces and light."""
import math
import random

SIZE = 1024
FONT = "Noto Sans"


def n(v):
    """A number as the SVG text wants it: short, no trailing zeros."""
    s = f"{v:.1f}"
    return s[:-2] if s.endswith(".0") else s


def esc(text):
    return text.replace("&", "&amp;").replace("<", "&lt;").replace(">", "&gt;")


class Svg:
    """One square picture: definitions plus a body, written as one SVG document."""

    def __init__(self, seed):
        self.rnd = random.Random(seed)
        self.defs = []
        self.body = []
        self.ids = 0

    def uid(self, stem):
        self.ids += 1
        return f"{stem}{self.ids}"

    def add(self, text):
        self.body.append(text)

    def open(self, transform=None, opacity=None, clip=None):
        attrs = ""
        if transform:
            attrs += f' transform="{transform}"'
        if opacity is not None:
            attrs += f' opacity="{opacity:.3g}"'
        if clip:
            attrs += f' clip-path="url(#{clip})"'
        self.add(f"<g{attrs}>")

    def close(self):
        self.add("</g>")

    def linear(self, stops, x1=0, y1=0, x2=0, y2=1, units=None):
        gid = self.uid("l")
        u = f' gradientUnits="{units}"' if units else ""
        s = "".join(f'<stop offset="{n(o)}" stop-color="{c}"' + (f' stop-opacity="{a}"' if a is not None else "") + "/>"
                    for o, c, a in (st if len(st) == 3 else (*st, None) for st in stops))
        self.defs.append(f'<linearGradient id="{gid}" x1="{n(x1)}" y1="{n(y1)}" x2="{n(x2)}" y2="{n(y2)}"{u}>{s}</linearGradient>')
        return f"url(#{gid})"

    def radial(self, stops, cx=0.5, cy=0.5, r=0.5, units=None):
        gid = self.uid("r")
        u = f' gradientUnits="{units}"' if units else ""
        s = "".join(f'<stop offset="{n(o)}" stop-color="{c}"' + (f' stop-opacity="{a}"' if a is not None else "") + "/>"
                    for o, c, a in (st if len(st) == 3 else (*st, None) for st in stops))
        self.defs.append(f'<radialGradient id="{gid}" cx="{n(cx) if units else cx}" cy="{n(cy) if units else cy}" r="{n(r) if units else r}"{u}>{s}</radialGradient>')
        return f"url(#{gid})"

    def clip(self, inner):
        cid = self.uid("c")
        self.defs.append(f'<clipPath id="{cid}">{inner}</clipPath>')
        return cid

    def write(self, path):
        head = (f'<svg xmlns="http://www.w3.org/2000/svg" width="{SIZE}" height="{SIZE}" viewBox="0 0 {SIZE} {SIZE}">\n'
                "<!-- Casebook clue picture, drawn by tools/clue-art/draw_clues.py -->\n")
        with open(path, "w", encoding="utf-8") as f:
            f.write(head)
            f.write("<defs>" + "".join(self.defs) + "</defs>\n")
            f.write("\n".join(self.body))
            f.write("\n</svg>\n")


def rect(x, y, w, h, fill, rx=0, extra=""):
    if isinstance(rx, str):
        rx, extra = 0, rx
    r = f' rx="{n(rx)}"' if rx else ""
    return f'<rect x="{n(x)}" y="{n(y)}" width="{n(w)}" height="{n(h)}"{r} fill="{fill}"{extra}/>'


def circle(cx, cy, r, fill, extra=""):
    return f'<circle cx="{n(cx)}" cy="{n(cy)}" r="{n(r)}" fill="{fill}"{extra}/>'


def ellipse(cx, cy, rx, ry, fill, extra=""):
    return f'<ellipse cx="{n(cx)}" cy="{n(cy)}" rx="{n(rx)}" ry="{n(ry)}" fill="{fill}"{extra}/>'


def path(d, fill="none", stroke=None, width=None, extra="", cap="round"):
    s = f' stroke="{stroke}" stroke-width="{n(width)}" stroke-linecap="{cap}" stroke-linejoin="round"' if stroke else ""
    return f'<path d="{d}" fill="{fill}"{s}{extra}/>'


def poly(points):
    return "M" + " L".join(f"{n(x)} {n(y)}" for x, y in points) + " Z"


def line(x1, y1, x2, y2, stroke, width, extra=""):
    return f'<line x1="{n(x1)}" y1="{n(y1)}" x2="{n(x2)}" y2="{n(y2)}" stroke="{stroke}" stroke-width="{n(width)}" stroke-linecap="round"{extra}/>'


def text(x, y, s, size, fill, weight="normal", anchor="start", extra=""):
    w = ' font-weight="bold"' if weight == "bold" else ""
    return (f'<text x="{n(x)}" y="{n(y)}" font-family="{FONT}" font-size="{n(size)}"{w} fill="{fill}" '
            f'text-anchor="{anchor}"{extra}>{esc(s)}</text>')


def hand(x, y, s, size, fill, anchor="start", slant=-12):
    """Handwriting: the text leant forward."""
    return (f'<g transform="translate({n(x)} {n(y)}) skewX({slant})">'
            + text(0, 0, s, size, fill, anchor=anchor) + "</g>")


def shadow(svg, d, dx=10, dy=14, layers=4, opacity=0.09):
    """A soft drop shadow of an outline: a few offset, widening copies."""
    for k in range(layers, 0, -1):
        t = k / layers
        svg.add(f'<path d="{d}" fill="#1a0d05" opacity="{opacity:.3f}" transform="translate({n(dx * t)} {n(dy * t)})" '
                f'stroke="#1a0d05" stroke-opacity="{opacity:.3f}" stroke-width="{n(6 * t)}"/>')


def jagged(points, rnd, amount=3.0, step=14):
    """Walks a closed outline, adding small random offsets every few pixels (paper edges)."""
    out = []
    for i, (x1, y1) in enumerate(points):
        x2, y2 = points[(i + 1) % len(points)]
        length = math.hypot(x2 - x1, y2 - y1)
        steps = max(1, int(length / step))
        nx, ny = (-(y2 - y1) / length, (x2 - x1) / length) if length else (0, 0)
        for s in range(steps):
            t = s / steps
            o = rnd.uniform(-amount, amount) if s else 0
            out.append((x1 + (x2 - x1) * t + nx * o, y1 + (y2 - y1) * t + ny * o))
    return out


def torn(x1, x2, y, rnd, depth=16, step=18):
    """Points of a torn edge from x1 to x2 around height y."""
    pts = []
    x = x1
    while x < x2:
        pts.append((x, y + rnd.uniform(-depth, depth)))
        x += rnd.uniform(step * 0.5, step * 1.4)
    pts.append((x2, y + rnd.uniform(-depth, depth)))
    return pts


def fibres(svg, x, y, w, h, count, color, opacity=0.18, length=14):
    """Short hair-thin strokes: the grain of paper or card."""
    r = svg.rnd
    parts = []
    for _ in range(count):
        px, py = r.uniform(x, x + w), r.uniform(y, y + h)
        a = r.uniform(0, math.pi)
        ln = r.uniform(length * 0.4, length)
        parts.append(f"M{n(px)} {n(py)} l{n(math.cos(a) * ln)} {n(math.sin(a) * ln)}")
    svg.add(path(" ".join(parts), stroke=color, width=1.2, extra=f' opacity="{opacity}"'))


def speckle(svg, x, y, w, h, count, colors, rmin=1.0, rmax=3.0, opacity=0.5):
    r = svg.rnd
    by = {}
    for _ in range(count):
        c = r.choice(colors)
        by.setdefault(c, []).append((r.uniform(x, x + w), r.uniform(y, y + h), r.uniform(rmin, rmax)))
    for c, dots in by.items():
        d = " ".join(f"M{n(px - rr)} {n(py)} a{n(rr)} {n(rr)} 0 1 0 {n(2 * rr)} 0 a{n(rr)} {n(rr)} 0 1 0 {n(-2 * rr)} 0" for px, py, rr in dots)
        svg.add(path(d, fill=c, extra=f' opacity="{opacity}"'))


def wavy(svg, y0, count, gap, color, width, opacity, amp=6, wave=180, x0=-20, x1=SIZE + 20, jitter=3):
    """Roughly parallel wavy lines across the picture (wood grain, ripples)."""
    r = svg.rnd
    parts = []
    for i in range(count):
        y = y0 + i * gap + r.uniform(-jitter, jitter)
        phase = r.uniform(0, math.tau)
        a = amp * r.uniform(0.5, 1.3)
        pts = []
        x = x0
        while x <= x1:
            pts.append((x, y + math.sin(x / wave * math.tau + phase) * a))
            x += 24
        parts.append("M" + " L".join(f"{n(px)} {n(py)}" for px, py in pts))
    svg.add(path(" ".join(parts), stroke=color, width=width, extra=f' opacity="{opacity}"'))


def light(svg, warm="#fff4d6", strength=0.22, vignette=0.45):
    """A light from the upper left and darker corners, laid over the whole picture: every tile gets its own shading."""
    svg.add(rect(0, 0, SIZE, SIZE, svg.linear([(0, warm, strength), (0.55, warm, 0), (1, "#000000", strength * 0.9)], 0, 0, 1, 1)))
    svg.add(rect(0, 0, SIZE, SIZE, svg.radial([(0.55, "#000000", 0), (1, "#120800", vignette)], 0.42, 0.4, 0.78)))


def wood(svg, base, dark, light_c, planks=6, horizontal=True):
    """A table of planks with grain, knots and seams."""
    r = svg.rnd
    gap = SIZE / planks
    for i in range(planks):
        tone = svg.linear([(0, light_c), (0.5, base), (1, dark)], 0, 0, 0 if horizontal else 1, 1 if horizontal else 0)
        if horizontal:
            svg.add(rect(-10, i * gap, SIZE + 20, gap + 1, tone))
        else:
            svg.add(rect(i * gap, -10, gap + 1, SIZE + 20, tone))
    grain_g = f'<g transform="rotate(90 {SIZE / 2} {SIZE / 2})">' if not horizontal else "<g>"
    svg.add(grain_g)
    for i in range(planks):
        wavy(svg, i * gap + 6, int(gap / 9), 9, dark, 1.6, 0.35, amp=4, wave=r.uniform(260, 420))
        wavy(svg, i * gap + 10, int(gap / 22), 22, light_c, 1.2, 0.3, amp=5, wave=r.uniform(200, 380))
        for _ in range(r.randint(0, 2)):
            kx, ky = r.uniform(60, SIZE - 60), i * gap + r.uniform(gap * 0.3, gap * 0.7)
            for k in range(4, 0, -1):
                svg.add(ellipse(kx, ky, 8 * k + 4, 3.2 * k + 2, "none", f' stroke="{dark}" stroke-width="1.6" opacity="{0.18 * k:.2f}"'))
            svg.add(ellipse(kx, ky, 7, 3, dark, ' opacity="0.7"'))
        svg.add(line(-10, i * gap, SIZE + 10, i * gap, "#1f1008", 4, ' opacity="0.55"'))
        svg.add(line(-10, i * gap + 3, SIZE + 10, i * gap + 3, light_c, 1.5, ' opacity="0.4"'))
    svg.add("</g>")


def stamp_ring(svg, cx, cy, r, color, top, bottom, centre, rot=-12, opacity=0.8):
    """A round rubber stamp: double ring, text on the ring as spaced letters, a word in the middle, worn ink."""
    svg.open(f"rotate({n(rot)} {n(cx)} {n(cy)})", opacity=opacity)
    svg.add(circle(cx, cy, r, "none", f' stroke="{color}" stroke-width="{n(r * 0.07)}"'))
    svg.add(circle(cx, cy, r * 0.74, "none", f' stroke="{color}" stroke-width="{n(r * 0.035)}"'))
    for label, start, sign in ((top, -math.pi, 1), (bottom, 0, -1)):
        if not label:
            continue
        count = len(label)
        span = min(math.pi * 0.8, count * 0.16)
        for k, ch in enumerate(label):
            t = (k + 0.5) / count
            a = (-math.pi / 2 - span / 2 + span * t) if sign == 1 else (math.pi / 2 + span / 2 - span * t)
            x, y = cx + math.cos(a) * r * 0.87, cy + math.sin(a) * r * 0.87
            deg = math.degrees(a) + (90 if sign == 1 else -90)
            svg.add(f'<g transform="translate({n(x)} {n(y)}) rotate({n(deg)})">' + text(0, r * 0.06, ch, r * 0.17, color, "bold", "middle") + "</g>")
    svg.add(text(cx, cy + r * 0.1, centre, r * 0.3, color, "bold", "middle"))
    # Worn ink: paper showing through the stamp.
    speckle(svg, cx - r, cy - r, 2 * r, 2 * r, int(r * 1.2), ["#fbf6ea"], 1, 3.2, 0.8)
    svg.close()


def coin(svg, cx, cy, r, face="#c9a24a", rim="#8a6a22", label="100", rot=0):
    shadow(svg, f"M{n(cx - r)} {n(cy)} a{n(r)} {n(r)} 0 1 0 {n(2 * r)} 0 a{n(r)} {n(r)} 0 1 0 {n(-2 * r)} 0", 5, 7, 3, 0.12)
    svg.add(circle(cx, cy, r, svg.radial([(0, "#fff3c4"), (0.45, face), (1, rim)], 0.35, 0.3, 0.8)))
    svg.add(circle(cx, cy, r * 0.82, "none", f' stroke="{rim}" stroke-width="{n(r * 0.06)}" opacity="0.8"'))
    svg.add(f'<g transform="rotate({n(rot)} {n(cx)} {n(cy)})">' + text(cx, cy + r * 0.2, label, r * 0.62, rim, "bold", "middle")
            + text(cx, cy + r * 0.6, "FCFA", r * 0.22, rim, "bold", "middle") + "</g>")


def pencil(svg, x, y, length, angle, body="#f2b705", tip="#3a2a1a"):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(angle)})")
    shadow(svg, poly([(0, -11), (length, -11), (length + 40, 0), (length, 11), (0, 11)]), 8, 10, 3, 0.12)
    svg.add(rect(0, -11, length, 22, svg.linear([(0, "#fff0a8"), (0.45, body), (1, "#b07a00")])))
    svg.add(line(0, -4, length, -4, "#c98f00", 1.5, ' opacity="0.7"'))
    svg.add(line(0, 4, length, 4, "#c98f00", 1.5, ' opacity="0.7"'))
    svg.add(path(poly([(length, -11), (length + 40, 0), (length, 11)]), fill="#e7c79a"))
    svg.add(path(poly([(length + 28, -3.5), (length + 40, 0), (length + 28, 3.5)]), fill=tip))
    svg.add(rect(-20, -11, 22, 22, "#c0c6cc"))
    svg.add(rect(-38, -11, 20, 22, "#e88a8a", 4))
    svg.close()


def paperclip(svg, x, y, angle, color="#9aa7b4"):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(angle)})")
    d = "M0 0 L0 90 a16 16 0 0 0 32 0 L32 -10 a22 22 0 0 0 -44 0 L-12 100"
    svg.add(path(d, stroke="#2a2a2a", width=7, extra=' opacity="0.25" transform="translate(5 6)"'))
    svg.add(path(d, stroke=color, width=6))
    svg.add(path(d, stroke="#eef3f7", width=2, extra=' opacity="0.8"'))
    svg.close()


def stain(svg, cx, cy, r, color="#6b3d14"):
    """A coffee cup's ring."""
    svg.add(circle(cx, cy, r, "none", f' stroke="{color}" stroke-width="7" opacity="0.22"'))
    svg.add(circle(cx + 3, cy - 2, r - 5, "none", f' stroke="{color}" stroke-width="2.5" opacity="0.25"'))
    svg.add(circle(cx, cy, r - 2, color, ' opacity="0.06"'))


def lines_of_text(svg, x, y, w, rows, gap, color, height=6, opacity=0.55):
    """Unreadable small print: bars of varying length."""
    r = svg.rnd
    parts = []
    for i in range(rows):
        cx = x
        yy = y + i * gap
        end = x + w * (r.uniform(0.55, 0.85) if i == rows - 1 else r.uniform(0.92, 1.0))
        while cx < end:
            wl = r.uniform(18, 62)
            wl = min(wl, end - cx)
            if wl > 6:
                parts.append(f"M{n(cx)} {n(yy)} h{n(wl)}")
            cx += wl + r.uniform(8, 13)
    svg.add(path(" ".join(parts), stroke=color, width=height, extra=f' opacity="{opacity}"', cap="butt"))


def baobab_star(svg, cx, cy, s, color, width=None):
    """The sign of the story: a baobab under a five-pointed star, as a line drawing."""
    w = width or s * 0.06
    trunk = (f"M{n(cx - s * 0.18)} {n(cy + s * 0.5)} C{n(cx - s * 0.12)} {n(cy + s * 0.2)} {n(cx - s * 0.14)} {n(cy)} {n(cx - s * 0.1)} {n(cy - s * 0.1)} "
             f"M{n(cx + s * 0.18)} {n(cy + s * 0.5)} C{n(cx + s * 0.12)} {n(cy + s * 0.2)} {n(cx + s * 0.14)} {n(cy)} {n(cx + s * 0.1)} {n(cy - s * 0.1)} "
             f"M{n(cx - s * 0.3)} {n(cy + s * 0.5)} H{n(cx + s * 0.3)}")
    svg.add(path(trunk, stroke=color, width=w))
    branches = ""
    for dx, dy in ((-0.42, -0.28), (-0.22, -0.4), (0, -0.34), (0.22, -0.4), (0.42, -0.28)):
        branches += f"M{n(cx + dx * 0.2 * s)} {n(cy - s * 0.1)} Q{n(cx + dx * s * 0.6)} {n(cy - s * 0.12)} {n(cx + dx * s)} {n(cy + dy * s)} "
    svg.add(path(branches, stroke=color, width=w * 0.8))
    svg.add(path(star_d(cx, cy - s * 0.7, s * 0.17, s * 0.07), stroke=color, width=w * 0.7))


def star_d(cx, cy, ro, ri, turn=-90):
    pts = []
    for k in range(10):
        a = math.radians(turn + k * 36)
        rr = ro if k % 2 == 0 else ri
        pts.append((cx + math.cos(a) * rr, cy + math.sin(a) * rr))
    return poly(pts)


def bottle_cap(svg, cx, cy, r, color="#c8281e", label="GAZELLE"):
    teeth = []
    for k in range(42):
        a = math.tau * k / 42
        rr = r if k % 2 == 0 else r * 0.9
        teeth.append((cx + math.cos(a) * rr, cy + math.sin(a) * rr))
    d = poly(teeth)
    shadow(svg, d, 4, 6, 3, 0.15)
    svg.add(path(d, fill=svg.radial([(0, "#f06a5a"), (0.7, color), (1, "#7a130c")], 0.4, 0.35, 0.7)))
    svg.add(circle(cx, cy, r * 0.72, "none", ' stroke="#ffe2a0" stroke-width="3" opacity="0.9"'))
    svg.add(text(cx, cy + r * 0.12, label, r * 0.34, "#ffe9b8", "bold", "middle"))


def leaf(svg, x, y, length, rot, color="#4f8a2b", vein="#2f5a16"):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(rot)})")
    d = f"M0 0 C{n(length * 0.3)} {n(-length * 0.28)} {n(length * 0.75)} {n(-length * 0.22)} {n(length)} 0 C{n(length * 0.75)} {n(length * 0.22)} {n(length * 0.3)} {n(length * 0.28)} 0 0 Z"
    shadow(svg, d, 5, 7, 3, 0.12)
    svg.add(path(d, fill=svg.linear([(0, "#9fd06a"), (1, color)], 0, 0, 1, 1), stroke=vein, width=1.5))
    svg.add(line(0, 0, length * 0.95, 0, vein, 2.5, ' opacity="0.8"'))
    for k in range(1, 6):
        t = k / 6
        svg.add(line(length * t, 0, length * (t + 0.12), -length * 0.16 * (1 - abs(t - 0.5)), vein, 1.4, ' opacity="0.6"'))
        svg.add(line(length * t, 0, length * (t + 0.12), length * 0.16 * (1 - abs(t - 0.5)), vein, 1.4, ' opacity="0.6"'))
    svg.close()


def button(svg, cx, cy, r, color="#d9a441", holes=4):
    shadow(svg, f"M{n(cx - r)} {n(cy)} a{n(r)} {n(r)} 0 1 0 {n(2 * r)} 0 a{n(r)} {n(r)} 0 1 0 {n(-2 * r)} 0", 3, 5, 3, 0.15)
    svg.add(circle(cx, cy, r, svg.radial([(0, "#ffffff", 0.6), (0.3, color), (1, color)], 0.35, 0.3, 0.8)))
    svg.add(circle(cx, cy, r * 0.72, "none", ' stroke="#000" stroke-opacity="0.2" stroke-width="2"'))
    for k in range(holes):
        a = math.tau * k / holes + 0.6
        svg.add(circle(cx + math.cos(a) * r * 0.3, cy + math.sin(a) * r * 0.3, r * 0.12, "#2a1a0a", ' opacity="0.75"'))


def key(svg, x, y, rot, color="#c9a24a"):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(rot)})")
    d = "M-40 0 a32 32 0 1 0 0.1 0 Z M-8 -8 H120 V8 H110 V26 H96 V8 H84 V20 H72 V8 H-8 Z"
    shadow(svg, "M-72 0 a32 32 0 1 0 64 0 a32 32 0 1 0 -64 0 M-8 -8 H120 V26 H72 V8 H-8 Z", 6, 8, 3, 0.14)
    svg.add(circle(-40, 0, 32, svg.radial([(0, "#fff0b0"), (0.6, color), (1, "#7a5a18")], 0.35, 0.3, 0.8)))
    svg.add(circle(-40, 0, 12, "#2a1a0a", ' opacity="0.8"'))
    svg.add(path("M-10 -8 H120 V8 H110 V26 H96 V8 H84 V20 H72 V8 H-10 Z", fill=svg.linear([(0, "#fff0b0"), (0.5, color), (1, "#7a5a18")])))
    svg.close()


def spool(svg, x, y, rot, color, s=1.0):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(rot)}) scale({n(s)})")
    shadow(svg, poly([(-60, -38), (60, -38), (60, 38), (-60, 38)]), 8, 10, 3, 0.14)
    svg.add(rect(-44, -30, 88, 60, svg.linear([(0, "#ffffff", 0.0), (0, color), (0.5, color), (1, "#000000")], 0, 0, 0, 1), 4))
    svg.add(rect(-44, -30, 88, 60, svg.linear([(0, "#ffffff", 0.45), (0.35, "#ffffff", 0), (1, "#000000", 0.35)], 0, 0, 0, 1), 4))
    for k in range(-40, 44, 5):
        svg.add(line(k, -30, k + 3, 30, "#000", 1, ' opacity="0.18"'))
    wood_c = svg.linear([(0, "#f0d3a0"), (1, "#a8763c")], 0, 0, 1, 0)
    svg.add(rect(-60, -38, 16, 76, wood_c, 4))
    svg.add(rect(44, -38, 16, 76, wood_c, 4))
    svg.close()


def bead_string(svg, pts, r, colors, thread="#5a3a1a"):
    """Beads threaded along a polyline."""
    d = "M" + " L".join(f"{n(x)} {n(y)}" for x, y in pts)
    svg.add(path(d, stroke=thread, width=3))
    total = 0
    segs = []
    for (x1, y1), (x2, y2) in zip(pts, pts[1:]):
        ln = math.hypot(x2 - x1, y2 - y1)
        segs.append((x1, y1, x2, y2, ln))
        total += ln
    k = 0
    dist = 0.0
    while dist < total:
        acc = 0
        for x1, y1, x2, y2, ln in segs:
            if acc + ln >= dist:
                t = (dist - acc) / ln if ln else 0
                x, y = x1 + (x2 - x1) * t, y1 + (y2 - y1) * t
                c = colors[k % len(colors)]
                svg.add(circle(x + 2, y + 3, r, "#1a0d05", ' opacity="0.25"'))
                svg.add(circle(x, y, r, svg.radial([(0, "#ffffff", 0.9), (0.25, c), (1, c)], 0.35, 0.3, 0.75)))
                break
            acc += ln
        k += 1
        dist += r * 2.05


def cubic_points(p0, p1, p2, p3, steps=40):
    pts = []
    for k in range(steps + 1):
        t = k / steps
        a, b, c, d = (1 - t) ** 3, 3 * (1 - t) ** 2 * t, 3 * (1 - t) * t * t, t ** 3
        pts.append((a * p0[0] + b * p1[0] + c * p2[0] + d * p3[0], a * p0[1] + b * p1[1] + c * p2[1] + d * p3[1]))
    return pts


def twisted_rope(svg, pts, width=30, color="#d8b47a", dark="#6b4a22"):
    """A laid rope along a polyline: a body, then one slanted strand every few pixels so the twist shows."""
    d = "M" + " L".join(f"{n(x)} {n(y)}" for x, y in pts)
    svg.add(path(d, stroke="#1a0d05", width=width + 6, extra=' opacity="0.28" transform="translate(7 9)"'))
    svg.add(path(d, stroke=dark, width=width + 4))
    svg.add(path(d, stroke=color, width=width))
    strands = []
    dist = 0.0
    step = width * 0.42
    next_at = 0.0
    for (x1, y1), (x2, y2) in zip(pts, pts[1:]):
        seg = math.hypot(x2 - x1, y2 - y1)
        if seg == 0:
            continue
        ux, uy = (x2 - x1) / seg, (y2 - y1) / seg
        while next_at <= dist + seg:
            t = next_at - dist
            cx, cy = x1 + ux * t, y1 + uy * t
            # A strand crosses the rope at a slant: from one edge, a little back, to the other, a little forward.
            h = width * 0.46
            ax, ay = cx - uy * h - ux * h * 0.7, cy + ux * h - uy * h * 0.7
            bx, by = cx + uy * h + ux * h * 0.7, cy - ux * h + uy * h * 0.7
            strands.append(f"M{n(ax)} {n(ay)} L{n(bx)} {n(by)}")
            next_at += step
        dist += seg
    svg.add(path(" ".join(strands), stroke=dark, width=width * 0.13, extra=' opacity="0.85"'))
    svg.add(path(d, stroke="#fff2d0", width=width * 0.12, extra=' opacity="0.35" transform="translate(-3 -4)"'))
