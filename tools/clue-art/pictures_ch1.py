"""Chapter 1's clue pictures after the receipt: the fisherman's card, the car rapide ticket, the photo, the letter, the map."""
import math

from svgkit import (SIZE, baobab_star, cubic_points, twisted_rope, bottle_cap, circle, coin, ellipse, fibres, hand,
                    jagged, key, line, lines_of_text, n, path, poly, rect, shadow, speckle, stain, stamp_ring,
                    star_d, text, wood, light)

INK = "#1d2a5c"


def wax(svg, base="#e8731c", c1="#1f4fa0", c2="#f5c518", c3="#7a1f3d", cell=128):
    """A wax-print cloth: rings, diamonds and dots repeated on a bright ground."""
    svg.add(rect(0, 0, SIZE, SIZE, base))
    for gy in range(-1, SIZE // cell + 2):
        for gx in range(-1, SIZE // cell + 2):
            x = gx * cell + (cell / 2 if gy % 2 else 0)
            y = gy * cell
            svg.add(circle(x, y, cell * 0.38, c1))
            svg.add(circle(x, y, cell * 0.28, base))
            svg.add(circle(x, y, cell * 0.19, c2))
            svg.add(circle(x, y, cell * 0.08, c3))
            dx, dy = x + cell / 2, y + cell / 2
            svg.add(path(poly([(dx, dy - cell * 0.2), (dx + cell * 0.12, dy), (dx, dy + cell * 0.2), (dx - cell * 0.12, dy)]), fill=c3))
            svg.add(circle(dx, dy, cell * 0.04, c2))
    # Cloth folds: long soft bands of light and shade.
    for k, (y, o) in enumerate(((180, 0.16), (520, 0.2), (840, 0.14))):
        svg.add(path(f"M-20 {y} C300 {y - 60} 700 {y + 70} 1044 {y - 30} L1044 {y + 60} C700 {y + 150} 300 {y + 20} -20 {y + 80} Z",
                     fill="#000000", extra=f' opacity="{o}"'))
        svg.add(path(f"M-20 {y - 30} C300 {y - 90} 700 {y + 40} 1044 {y - 60}", stroke="#fff6e0", width=14, extra=' opacity="0.12"'))
    fibres(svg, 0, 0, SIZE, SIZE, 1400, "#3a1a00", 0.12, 10)


def banknote(svg, x, y, rot, value="2000", color="#6a8f3c"):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(rot)})")
    d = poly([(0, 0), (300, 0), (300, 150), (0, 150)])
    shadow(svg, d, 8, 10, 4, 0.1)
    svg.add(rect(0, 0, 300, 150, svg.linear([(0, "#e9f0d8"), (1, color)], 0, 0, 1, 1)))
    svg.add(rect(10, 10, 280, 130, "none", extra=f' stroke="{color}" stroke-width="4"'))
    for k in range(8):
        svg.add(circle(220, 75, 12 + k * 7, "none", f' stroke="{color}" stroke-width="1.5" opacity="0.6"'))
    svg.add(text(30, 52, "BCEAO", 24, "#2d3f16", "bold"))
    svg.add(text(30, 122, value, 46, "#2d3f16", "bold"))
    svg.add(text(218, 86, "F", 34, "#2d3f16", "bold", "middle"))
    svg.close()


def pepper(svg, x, y, rot, s=1.0, color="#d7261e"):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(rot)}) scale({n(s)})")
    d = "M0 0 C20 -14 70 -16 120 0 C90 10 40 22 0 12 Z"
    shadow(svg, d, 4, 6, 3, 0.16)
    svg.add(path(d, fill=svg.linear([(0, "#ff7a5e"), (0.5, color), (1, "#7a0d08")], 0, 0, 0, 1)))
    svg.add(path("M6 3 C30 -6 70 -8 100 0", stroke="#ffd2c4", width=3, extra=' opacity="0.7"'))
    svg.add(path("M0 6 C-8 4 -16 -2 -22 -12", stroke="#3f7a1e", width=7))
    svg.close()


def tomato(svg, cx, cy, r):
    shadow(svg, f"M{n(cx - r)} {n(cy)} a{n(r)} {n(r)} 0 1 0 {n(2 * r)} 0 a{n(r)} {n(r)} 0 1 0 {n(-2 * r)} 0", 8, 10, 3, 0.14)
    svg.add(circle(cx, cy, r, svg.radial([(0, "#ff9a7a"), (0.55, "#d9321f"), (1, "#86150a")], 0.38, 0.33, 0.75)))
    for k in range(5):
        a = math.tau * k / 5 - 1.2
        svg.add(path(f"M{n(cx)} {n(cy - r * 0.7)} Q{n(cx + math.cos(a) * r * 0.25)} {n(cy - r * 0.7 + math.sin(a) * r * 0.25)} {n(cx + math.cos(a) * r * 0.42)} {n(cy - r * 0.7 + math.sin(a) * r * 0.42)}",
                     stroke="#3f7a1e", width=r * 0.1))
    svg.add(ellipse(cx - r * 0.35, cy - r * 0.25, r * 0.18, r * 0.1, "#ffffff", ' opacity="0.5"'))


def fisherman_card(svg):
    """1-2 Sandaga Market: Bamba's fisherman's card from the Soumbédioune cooperative, dropped under Adja's table."""
    wax(svg)
    banknote(svg, 30, 40, -12)
    banknote(svg, 640, -20, 8, "1000", "#a8693a")
    coin(svg, 420, 90, 44, label="100")
    coin(svg, 500, 60, 34, "#cfd3d6", "#6d7478", "50")
    tomato(svg, 120, 900, 70)
    tomato(svg, 230, 960, 52)
    pepper(svg, 700, 900, -20, 1.2)
    pepper(svg, 780, 960, 10, 1.0, "#f08a12")
    pepper(svg, 900, 880, -70, 0.9)
    svg.open("rotate(5 512 512)")
    x0, y0, w, h = 150, 250, 724, 500
    d = f"M{x0 + 30} {y0} H{x0 + w - 30} Q{x0 + w} {y0} {x0 + w} {y0 + 30} V{y0 + h - 30} Q{x0 + w} {y0 + h} {x0 + w - 30} {y0 + h} H{x0 + 30} Q{x0} {y0 + h} {x0} {y0 + h - 30} V{y0 + 30} Q{x0} {y0} {x0 + 30} {y0} Z"
    shadow(svg, d, 14, 18, 5, 0.09)
    svg.add(path(d, fill=svg.linear([(0, "#f6f3e4"), (1, "#d9e4d4")], 0, 0, 1, 1)))
    cid = svg.clip(f'<path d="{d}"/>')
    svg.open(clip=cid)
    # Guilloche waves behind the text, as on every official card.
    for k in range(14):
        svg.add(path(f"M{x0} {y0 + 130 + k * 26} " + " ".join(f"Q{x0 + 40 + j * 80} {y0 + 112 + k * 26 + (18 if j % 2 else -18)} {x0 + 80 + j * 80} {y0 + 130 + k * 26}" for j in range(10)),
                     stroke="#6aa88a", width=1.3, extra=' opacity="0.35"'))
    for k, c in enumerate(("#00853f", "#fdef42", "#e31b23")):
        svg.add(rect(x0 + k * w / 3, y0, w / 3 + 1, 26, c))
    svg.add(path(star_d(x0 + w / 2, y0 + 13, 11, 4.5), fill="#00853f"))
    svg.add(rect(x0, y0 + 26, w, 66, "#1c5d7a"))
    svg.add(text(x0 + w / 2 + 40, y0 + 56, "COOPÉRATIVE DES PÊCHEURS", 26, "#ffffff", "bold", "middle"))
    svg.add(text(x0 + w / 2 + 40, y0 + 84, "DE SOUMBÉDIOUNE · DAKAR", 20, "#cfe8f0", "bold", "middle"))
    # The cooperative's fish on the banner.
    fx, fy = x0 + 60, y0 + 60
    svg.add(path(f"M{fx - 34} {fy} C{fx - 10} {fy - 26} {fx + 24} {fy - 20} {fx + 34} {fy} C{fx + 24} {fy + 20} {fx - 10} {fy + 26} {fx - 34} {fy} Z M{fx + 30} {fy} L{fx + 52} {fy - 18} L{fx + 52} {fy + 18} Z", fill="#fdef42"))
    svg.add(text(x0 + 40, y0 + 138, "CARTE DE PÊCHEUR PROFESSIONNEL", 24, "#1c5d7a", "bold"))
    # The photo, spoilt by sea water.
    px, py = x0 + 40, y0 + 165
    svg.open(clip=svg.clip(rect(px, py, 190, 240, "#000")))
    svg.add(rect(px, py, 190, 240, svg.linear([(0, "#9fc3d6"), (1, "#5d8aa3")])))
    svg.add(ellipse(px + 95, py + 250, 96, 80, "#2f4e7a"))
    svg.add(rect(px + 78, py + 140, 34, 40, "#5a3416"))
    svg.add(ellipse(px + 95, py + 112, 50, 60, "#6b3f1d"))
    svg.add(path(f"M{px + 40} {py + 80} Q{px + 95} {py + 20} {px + 150} {py + 80} L{px + 160} {py + 88} H{px + 30} Z", fill="#c8281e"))
    svg.add(ellipse(px + 75, py + 112, 7, 5, "#1d0e04"))
    svg.add(ellipse(px + 115, py + 112, 7, 5, "#1d0e04"))
    svg.add(path(f"M{px + 78} {py + 145} Q{px + 95} {py + 156} {px + 112} {py + 145}", stroke="#2a1405", width=4))
    svg.add(path(f"M{px + 120} {py - 5} C{px + 210} {py + 40} {px + 140} {py + 140} {px + 200} {py + 250} L{px + 200} {py - 5} Z", fill="#e8ddc0", extra=' opacity="0.85"'))
    svg.add(path(f"M{px + 120} {py - 5} C{px + 210} {py + 40} {px + 140} {py + 140} {px + 200} {py + 250}", stroke="#b9a57a", width=4, extra=' opacity="0.8"'))
    svg.close()
    svg.add(rect(px, py, 190, 240, "none", extra=' stroke="#3b3b3b" stroke-width="3"'))
    fields = (("Nom", "FAYE"), ("Prénom", "Bamba"), ("Pirogue", "Ngor-Bi"), ("Port", "Soumbédioune"), ("N°", "0714-SB"))
    for k, (label, value) in enumerate(fields):
        y = y0 + 195 + k * 46
        svg.add(text(x0 + 262, y, label.upper(), 17, "#5b6f66", "bold"))
        svg.add(text(x0 + 390, y, value, 30, "#1a1a1a", "bold"))
        svg.add(line(x0 + 390, y + 9, x0 + w - 40, y + 9, "#8fa69b", 1.2))
    svg.add(hand(x0 + 430, y0 + 455, "B. Faye", 38, INK))
    svg.add(text(x0 + 262, y0 + 460, "Valable 2024 – 2027", 17, "#5b6f66"))
    svg.close()
    stamp_ring(svg, x0 + 235, y0 + 400, 70, "#b3261e", "COOPÉRATIVE", "DAKAR", "SB", rot=15, opacity=0.65)
    svg.close()
    light(svg)


def pirogue(svg):
    """Painted pirogue planks: bright bands with triangles, nailed seams, flaking paint."""
    wood(svg, "#8a5a2b", "#4d2d12", "#b98350", planks=7)
    bands = (("#1f6fb4", 0, 70), ("#f2c230", 70, 40), ("#d6331f", 110, 30))
    for name, y, h in bands:
        svg.add(rect(-10, y, SIZE + 20, h, name, extra=' opacity="0.92"'))
    for k in range(0, SIZE + 60, 60):
        svg.add(path(poly([(k, 110), (k + 30, 140), (k + 60, 110)]), fill="#f2c230"))
    for y in (585, 880):
        svg.add(rect(-10, y, SIZE + 20, 46, "#1f8a4a", extra=' opacity="0.9"'))
        for k in range(0, SIZE + 60, 46):
            svg.add(path(poly([(k, y), (k + 23, y + 46), (k + 46, y)]), fill="#ffffff", extra=' opacity="0.85"'))
        svg.add(rect(-10, y + 46, SIZE + 20, 14, "#d6331f"))
    speckle(svg, 0, 0, SIZE, SIZE, 500, ["#8a5a2b", "#4d2d12"], 2, 6, 0.45)  # flaked paint
    for y in range(0, SIZE, SIZE // 7):
        for x in range(40, SIZE, 150):
            svg.add(circle(x, y + 8, 4, "#3a2a1a"))
            svg.add(circle(x - 1, y + 7, 1.6, "#c9c0b0"))


def net(svg, x0, y0, x1, y1, gap=34, color="#2f6f6a"):
    parts = []
    for k in range(-40, 40):
        c = k * gap
        parts.append(f"M{n(x0 + c)} {n(y0)} L{n(x0 + c + (y1 - y0))} {n(y1)}")
        parts.append(f"M{n(x0 + c)} {n(y1)} L{n(x0 + c + (y1 - y0))} {n(y0)}")
    cid = svg.clip(f'<path d="M{x0} {y0 + 40} C{x0 + 200} {y0 - 20} {x1 - 100} {y0 + 80} {x1} {y0} L{x1} {y1} L{x0} {y1} Z"/>')
    svg.open(clip=cid)
    svg.add(path(" ".join(parts), stroke="#102a28", width=5, extra=' opacity="0.35" transform="translate(4 5)"'))
    svg.add(path(" ".join(parts), stroke=color, width=3.5))
    svg.add(path(" ".join(parts), stroke="#bfe3d0", width=1, extra=' opacity="0.6"'))
    svg.close()


def hook(svg, x, y, rot):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(rot)})")
    d = "M0 -70 L0 20 A26 26 0 0 1 -52 20 L-52 4 L-40 14"
    svg.add(path(d, stroke="#000", width=7, extra=' opacity="0.25" transform="translate(4 6)"'))
    svg.add(path(d, stroke="#8d99a3", width=6))
    svg.add(path(d, stroke="#eef3f7", width=1.8))
    svg.add(circle(0, -76, 8, "none", ' stroke="#8d99a3" stroke-width="5"'))
    svg.close()


def car_rapide_ticket(svg):
    """1-3 Soumbédioune Harbour: the car rapide ticket found in Bamba's pirogue, Médina line, 7:40 this morning."""
    pirogue(svg)
    net(svg, 560, 640, 1100, 1100)
    twisted_rope(svg, cubic_points((-20, 760), (120, 700), (160, 860), (300, 820)) + cubic_points((300, 820), (420, 786), (380, 960), (520, 1040))[1:], 34)
    hook(svg, 880, 220, 30)
    svg.open("rotate(-9 512 470)")
    x0, y0, w, h = 120, 250, 790, 420
    holes = []
    d = f"M{x0} {y0} H{x0 + w} V{y0 + h} H{x0} Z"
    shadow(svg, d, 14, 18, 5, 0.1)
    svg.add(path(d, fill=svg.linear([(0, "#fff9e0"), (1, "#f1dc9a")], 0, 0, 1, 1)))
    cid = svg.clip(f'<path d="{d}"/>')
    svg.open(clip=cid)
    fibres(svg, x0, y0, w, h, 500, "#8a6a2a", 0.15)
    # Safety print: the line's name repeated in a pale diagonal weave.
    for k in range(-4, 14):
        svg.add(text(x0 - 100 + k * 90, y0 + h, "AFTU · AFTU · AFTU · AFTU · AFTU", 15, "#d9b95a", extra=f' transform="rotate(-55 {x0 - 100 + k * 90} {y0 + h})" opacity="0.5"'))
    svg.add(rect(x0, y0, w, 92, "#1f6fb4"))
    svg.add(rect(x0, y0 + 92, w, 14, "#f2c230"))
    svg.add(text(x0 + 36, y0 + 62, "CAR RAPIDE", 46, "#ffffff", "bold"))
    svg.add(text(x0 + w - 200, y0 + 62, "N° 004127", 28, "#fce9a0", "bold", "middle"))
    # The little car rapide, yellow and blue.
    bx, by = x0 + 40, y0 + 150
    svg.add(path(f"M{bx} {by + 90} V{by + 30} Q{bx} {by} {bx + 40} {by} H{bx + 220} Q{bx + 260} {by} {bx + 270} {by + 50} L{bx + 280} {by + 90} Z", fill="#f2c230", stroke="#7a5a00", width=3))
    svg.add(rect(bx + 10, by + 58, 262, 16, "#1f6fb4"))
    for k in range(5):
        svg.add(rect(bx + 22 + k * 46, by + 14, 36, 34, "#9fd3f0", 5, ' stroke="#1f4f80" stroke-width="2"'))
    svg.add(text(bx + 140, by + 71, "ALHAMDOULILAH", 13, "#ffffff", "bold", "middle"))
    for wx in (bx + 60, bx + 220):
        svg.add(circle(wx, by + 92, 22, "#2a2a2a"))
        svg.add(circle(wx, by + 92, 9, "#c0c0c0"))
    svg.add(rect(bx + 70, by - 14, 120, 14, "#7a4a1a", 3))
    svg.add(text(x0 + 380, y0 + 170, "LIGNE 7", 44, "#d6331f", "bold"))
    svg.add(text(x0 + 380, y0 + 214, "Colobane  →  Médina", 28, "#2b2b2b", "bold"))
    svg.add(text(x0 + 380, y0 + 262, "Départ 07:40", 30, "#2b2b2b"))
    svg.add(text(x0 + 380, y0 + 304, "Tarif 150 F CFA", 26, "#2b2b2b"))
    lines_of_text(svg, x0 + 40, y0 + 300, 280, 3, 16, "#6b5a2a", 4, 0.5)
    svg.add(text(x0 + 40, y0 + 388, "Gardez votre ticket jusqu'à la descente", 19, "#6b5a2a"))
    svg.add(line(x0 + w - 120, y0 + 120, x0 + w - 120, y0 + h, "#8a6a2a", 3, ' stroke-dasharray="6 10"'))
    svg.add(text(x0 + w - 60, y0 + 250, "07:40", 30, "#1f6fb4", "bold", "middle", ' transform="rotate(-90 %s %s)"' % (x0 + w - 60, y0 + 250)))
    svg.close()
    # The punch of the receiver: two holes through the ticket.
    for hx, hy in ((x0 + 700, y0 + 160), (x0 + 700, y0 + 330)):
        svg.add(circle(hx, hy, 13, "#4d2d12"))
        svg.add(circle(hx - 2, hy - 2, 13, "none", ' stroke="#7a5a20" stroke-width="2" opacity="0.6"'))
    stamp_ring(svg, x0 + 560, y0 + 330, 62, "#1f4f80", "SOUMBÉDIOUNE", "07:40", "AFTU", rot=-20, opacity=0.55)
    svg.close()
    light(svg)


def leather(svg, base="#262626", piping="#f2c230"):
    """A taxi's seat: black padded leather in stitched rolls, yellow piping."""
    svg.add(rect(0, 0, SIZE, SIZE, base))
    roll = 128
    for k in range(SIZE // roll + 1):
        x = k * roll
        svg.add(rect(x, 0, roll, SIZE, svg.linear([(0, "#111111"), (0.35, "#4a4a4a"), (0.6, "#333333"), (1, "#0c0c0c")], 0, 0, 1, 0)))
        svg.add(line(x + 6, 0, x + 6, SIZE, "#c9c9c9", 2, ' stroke-dasharray="9 9" opacity="0.55"'))
        svg.add(line(x + roll - 6, 0, x + roll - 6, SIZE, "#c9c9c9", 2, ' stroke-dasharray="9 9" opacity="0.55"'))
    speckle(svg, 0, 0, SIZE, SIZE, 1800, ["#5a5a5a", "#000000"], 0.8, 2.2, 0.5)
    svg.add(rect(-10, 902, SIZE + 20, 26, piping))
    svg.add(rect(-10, 928, SIZE + 20, 110, svg.linear([(0, "#1a1a1a"), (1, "#000000")])))
    # A worn, cracked patch.
    svg.add(path("M860 120 l30 20 l-12 30 l26 18 M880 140 l40 -10", stroke="#777", width=2, extra=' opacity="0.6"'))


def house_photo(svg, x, y, w, h):
    """Aunt Khady's house in Grand Yoff, in the photo's window."""
    svg.add(rect(x, y, w, h, svg.linear([(0, "#5fb7e8"), (0.6, "#bfe6f2"), (1, "#f4e1b0")])))
    svg.add(circle(x + w * 0.8, y + h * 0.16, 34, "#fff3b0"))
    svg.add(path(f"M{x} {y + h * 0.62} C{x + w * 0.3} {y + h * 0.55} {x + w * 0.7} {y + h * 0.6} {x + w} {y + h * 0.56} V{y + h} H{x} Z", fill="#d9a766"))
    hx, hy, hw, hh = x + w * 0.16, y + h * 0.3, w * 0.6, h * 0.42
    svg.add(rect(hx, hy, hw, hh, "#e8a05a"))
    svg.add(rect(hx - 10, hy - 18, hw + 20, 22, "#b36a2e"))
    svg.add(rect(hx + hw * 0.42, hy + hh * 0.38, hw * 0.18, hh * 0.62, "#2d6fb0"))
    svg.add(circle(hx + hw * 0.56, hy + hh * 0.7, 3.5, "#f2c230"))
    for wx in (hx + hw * 0.1, hx + hw * 0.7):
        svg.add(rect(wx, hy + hh * 0.3, hw * 0.2, hh * 0.28, "#2d6fb0"))
        for k in range(1, 4):
            svg.add(line(wx + hw * 0.05 * k, hy + hh * 0.3, wx + hw * 0.05 * k, hy + hh * 0.58, "#a9d0f0", 2))
    # Bougainvillea over the wall, a neem tree, the street's sand.
    for k in range(40):
        r = svg.rnd
        svg.add(circle(hx + r.uniform(-20, hw * 0.4), hy + r.uniform(-20, 40), r.uniform(6, 12), r.choice(("#d6247a", "#e84c9a", "#b3145c"))))
    svg.add(rect(x + w * 0.84, y + h * 0.38, 14, h * 0.3, "#6b4520"))
    for k in range(18):
        r = svg.rnd
        svg.add(circle(x + w * 0.86 + r.uniform(-50, 40), y + h * 0.34 + r.uniform(-40, 30), r.uniform(18, 30), r.choice(("#3f7a1e", "#5a9a2a", "#2f5a16"))))
    svg.add(text(hx + hw * 0.5, hy + 2, "KËR KHADY", 14, "#fff3e0", "bold", "middle"))
    speckle(svg, x, y + h * 0.62, w, h * 0.38, 160, ["#a87b3f", "#f7dca8"], 1, 2.5, 0.7)
    # A goat at the door.
    gx, gy = x + w * 0.12, y + h * 0.86
    svg.add(ellipse(gx, gy, 36, 18, "#f2efe6"))
    svg.add(ellipse(gx + 36, gy - 16, 12, 10, "#f2efe6"))
    for lx in (-22, -8, 14, 26):
        svg.add(line(gx + lx, gy + 12, gx + lx, gy + 34, "#5a4a3a", 4))
    svg.add(line(gx + 40, gy - 24, gx + 48, gy - 36, "#5a4a3a", 3))


def grand_yoff_photo(svg):
    """1-4 A Médina street: the photo of Aunt Khady's house, found under the taxi's seat."""
    leather(svg)
    coin(svg, 110, 120, 46, label="200")
    coin(svg, 170, 190, 36, "#cfd3d6", "#6d7478", "25")
    key(svg, 850, 830, -30)
    bottle_cap(svg, 110, 820, 34, "#1f6fb4", "KIRÈNE")
    svg.open("rotate(8 512 480)")
    x0, y0, w, h = 250, 110, 540, 680
    d = f"M{x0} {y0} H{x0 + w} V{y0 + h} H{x0} Z"
    shadow(svg, d, 14, 18, 5, 0.16)
    svg.add(path(d, fill=svg.linear([(0, "#fbfaf5"), (1, "#e5e1d4")], 0, 0, 1, 1)))
    house_photo(svg, x0 + 34, y0 + 34, w - 68, w - 68)
    svg.add(rect(x0 + 34, y0 + 34, w - 68, w - 68, svg.linear([(0, "#ffffff", 0.35), (0.4, "#ffffff", 0), (1, "#3a2000", 0.15)], 0, 0, 1, 1)))
    svg.add(hand(x0 + 60, y0 + w + 40, "Tata Khady", 42, INK))
    svg.add(hand(x0 + 300, y0 + w + 96, "Grand Yoff", 34, INK))
    svg.add(path(f"M{x0 + 60} {y0 + w + 56} q110 10 220 -4", stroke=INK, width=3))
    fibres(svg, x0, y0 + w - 30, w, 140, 140, "#8a7a5a", 0.14)
    svg.close()
    # Tape holding a corner, as if torn off a wall.
    svg.add(path(poly([(560, 80), (700, 110), (690, 160), (550, 130)]), fill="#f4f0d0", extra=' opacity="0.7"'))
    light(svg, strength=0.18)


def woven_mat(svg):
    """A woven floor mat in strips of natural, red and green straw (one path per colour: it draws fast)."""
    strip = 40
    colors = ("#d9b77a", "#c8a56a", "#b3262e", "#d9b77a", "#2f7a4a", "#d9b77a", "#e3c489")
    fills = {}

    def box(key, x, y, w, h):
        fills.setdefault(key, []).append(f"M{n(x)} {n(y)} h{n(w)} v{n(h)} h{n(-w)} Z")

    weave = []
    for i in range(SIZE // strip + 1):
        for j in range(SIZE // strip + 1):
            x, y = i * strip, j * strip
            over = (i + j) % 2 == 0
            box(colors[(j if over else i) % len(colors)], x, y, strip, strip)
            # Each straw rounds away from the light: a bright edge up or left, a shaded one down or right.
            if over:
                box("light", x, y, 7, strip)
                box("shade", x + strip - 10, y, 10, strip)
                weave.append(f"M{n(x + 4)} {n(y + strip / 2)} h{n(strip - 8)}")
            else:
                box("light", x, y, strip, 7)
                box("shade", x, y + strip - 10, strip, 10)
                weave.append(f"M{n(x + strip / 2)} {n(y + 4)} v{n(strip - 8)}")
    for key, parts in fills.items():
        if key in ("light", "shade"):
            continue
        svg.add(path(" ".join(parts), fill=key))
    svg.add(path(" ".join(fills["light"]), fill="#ffffff", extra=' opacity="0.22"'))
    svg.add(path(" ".join(fills["shade"]), fill="#000000", extra=' opacity="0.24"'))
    svg.add(path(" ".join(weave), stroke="#7a5a2a", width=1.2, extra=' opacity="0.35"'))


def cowrie(svg, x, y, rot, s=1.0):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(rot)}) scale({n(s)})")
    d = "M0 -40 C30 -40 36 40 0 40 C-36 40 -30 -40 0 -40 Z"
    shadow(svg, d, 4, 6, 3, 0.18)
    svg.add(path(d, fill=svg.radial([(0, "#fffaf0"), (0.7, "#efe2c8"), (1, "#b9a27a")], 0.4, 0.3, 0.8)))
    svg.add(path("M0 -30 C8 -10 8 10 0 30", stroke="#6b4a2a", width=5))
    for k in range(-3, 4):
        svg.add(line(-2, k * 8, -9, k * 8, "#6b4a2a", 2))
        svg.add(line(2, k * 8, 9, k * 8, "#6b4a2a", 2))
    svg.close()


def threat_letter(svg):
    """1-5 A house in Grand Yoff: the threatening letter hidden under Bamba's bed, signed with a baobab and a star."""
    woven_mat(svg)
    cowrie(svg, 90, 110, 20)
    cowrie(svg, 160, 70, -40, 0.8)
    cowrie(svg, 940, 920, 70)
    # The envelope, kraft paper, with its stamp and postmark.
    svg.open("rotate(-14 512 512)")
    ex, ey, ew, eh = 120, 470, 720, 440
    d = f"M{ex} {ey} H{ex + ew} V{ey + eh} H{ex} Z"
    shadow(svg, d, 12, 16, 5, 0.12)
    svg.add(path(d, fill=svg.linear([(0, "#d9b27a"), (1, "#b98a4e")], 0, 0, 1, 1)))
    fibres(svg, ex, ey, ew, eh, 500, "#6b4a1a", 0.18)
    svg.add(path(f"M{ex} {ey + eh} L{ex + ew / 2} {ey + eh * 0.45} L{ex + ew} {ey + eh}", stroke="#8a6230", width=3))
    sx, sy = ex + ew - 170, ey + eh - 190
    svg.add(rect(sx, sy, 130, 150, "#f6efe0"))
    svg.add(path(" ".join(f"M{sx + k * 13} {sy} a6.5 6.5 0 0 0 13 0" for k in range(10)), fill="#d9b27a"))
    svg.add(rect(sx + 12, sy + 14, 106, 110, "#1f8a4a"))
    baobab_star(svg, sx + 65, sy + 80, 70, "#f2c230", 4)
    svg.add(text(sx + 65, sy + 140, "SÉNÉGAL 500F", 13, "#3a2a1a", "bold", "middle"))
    for k in range(5):
        svg.add(path(f"M{sx - 160} {sy + 40 + k * 16} q40 -12 80 0 t80 0 t80 0", stroke="#2a2a2a", width=2.5, extra=' opacity="0.55"'))
    svg.add(circle(sx - 40, sy + 72, 54, "none", ' stroke="#2a2a2a" stroke-width="3" opacity="0.6"'))
    svg.add(text(sx - 40, sy + 80, "DAKAR", 18, "#2a2a2a", "bold", "middle", ' opacity="0.6"'))
    svg.add(text(ex + 60, ey + eh - 70, "Bamba FAYE", 30, "#3a2a1a", "bold"))
    svg.add(text(ex + 60, ey + eh - 32, "Grand Yoff — Dakar", 24, "#3a2a1a"))
    svg.close()
    # The letter on top, folded in three.
    svg.open("rotate(6 512 430)")
    lx, ly, lw, lh = 200, 90, 600, 640
    d = poly(jagged([(lx, ly), (lx + lw, ly), (lx + lw, ly + lh), (lx, ly + lh)], svg.rnd, 1.2, 24))
    shadow(svg, d, 12, 16, 5, 0.12)
    svg.add(path(d, fill=svg.linear([(0, "#fdfbf3"), (1, "#ece5d0")], 0, 0, 1, 1)))
    for k in range(1, 3):
        y = ly + lh * k / 3
        svg.add(rect(lx, y - 10, lw, 10, "#000000", ' opacity="0.05"'))
        svg.add(line(lx, y, lx + lw, y, "#cfc6ad", 2))
    for k in range(16):
        svg.add(line(lx + 30, ly + 70 + k * 36, lx + lw - 30, ly + 70 + k * 36, "#9fb8d6", 1.2, ' opacity="0.7"'))
    svg.add(line(lx + 70, ly, lx + 70, ly + lh, "#e8a0a0", 1.5))
    words = ("Bamba,", "Apporte le collier", "à Gorée samedi,", "sinon ta dette", "doublera.", "Personne ne doit savoir.")
    for k, wtxt in enumerate(words):
        svg.add(hand(lx + 90, ly + 100 + k * 70, wtxt, 40 if k in (0, 5) else 44, "#1a1a1a" if k % 2 else "#2a1a4a", slant=-14))
    svg.add(line(lx + 225, ly + 310, lx + 420, ly + 314, "#b3261e", 4))  # someone underlined the threat
    baobab_star(svg, lx + lw - 120, ly + lh - 80, 120, "#1a1a1a", 6)
    stain(svg, lx + 120, ly + lh - 90, 60)
    svg.close()
    light(svg)


def goree_wall(svg):
    """Gorée's old walls: ochre plaster over stone, cracked and patched."""
    svg.add(rect(0, 0, SIZE, SIZE, svg.linear([(0, "#d9874a"), (1, "#b35a2e")], 0, 0, 1, 1)))
    r = svg.rnd
    for _ in range(60):
        x, y = r.uniform(0, SIZE), r.uniform(0, SIZE)
        svg.add(ellipse(x, y, r.uniform(30, 90), r.uniform(16, 40), r.choice(("#e89a5a", "#a8502a", "#c96a3a")), ' opacity="0.35"'))
    for _ in range(14):
        x, y = r.uniform(0, SIZE), r.uniform(0, SIZE)
        svg.add(path(f"M{n(x)} {n(y)} l{n(r.uniform(-40, 40))} {n(r.uniform(20, 60))} l{n(r.uniform(-30, 30))} {n(r.uniform(20, 50))}", stroke="#5a2a12", width=2, extra=' opacity="0.55"'))
    speckle(svg, 0, 0, SIZE, SIZE, 1500, ["#7a3a1a", "#f0b078"], 0.8, 2.4, 0.5)


def plateau_map(svg):
    """1-6 Gorée Island: the street map of the Plateau fallen from Bamba's pocket, one street circled."""
    goree_wall(svg)
    svg.open("rotate(-4 512 512)")
    x0, y0, w, h = 70, 80, 884, 860
    d = poly(jagged([(x0, y0), (x0 + w, y0), (x0 + w, y0 + h), (x0, y0 + h)], svg.rnd, 2, 26))
    shadow(svg, d, 14, 18, 5, 0.14)
    svg.add(path(d, fill="#f3ead2"))
    cid = svg.clip(f'<path d="{d}"/>')
    svg.open(clip=cid)
    # The sea around the peninsula, land in beige with a coast line.
    svg.add(rect(x0, y0, w, h, svg.linear([(0, "#8fc9e0"), (1, "#5fa8c8")], 0, 0, 1, 1)))
    coast = f"M{x0 + 150} {y0 - 10} C{x0 + 120} {y0 + 200} {x0 + 60} {y0 + 320} {x0 + 110} {y0 + 520} C{x0 + 160} {y0 + 700} {x0 + 330} {y0 + 740} {x0 + 520} {y0 + 760} C{x0 + 700} {y0 + 780} {x0 + 760} {y0 + 700} {x0 + w + 20} {y0 + 640} L{x0 + w + 20} {y0 - 10} Z"
    svg.add(path(coast, fill="#f1e6c8", stroke="#3d7a9a", width=4))
    for k in range(1, 5):
        svg.add(path(coast, stroke="#3d7a9a", width=1.5, extra=f' opacity="{0.5 - k * 0.1:.2f}" transform="translate({-k * 9} {k * 9})"'))
    land = svg.clip(f'<path d="{coast}"/>')
    svg.open(clip=land)
    svg.open(f"rotate(28 {x0 + 500} {y0 + 380})")
    for i in range(-4, 16):
        gx = x0 + i * 70
        svg.add(rect(gx, y0 - 300, 12, h + 600, "#ffffff", extra=' stroke="#c9b98a" stroke-width="1.5"'))
    for j in range(-4, 16):
        gy = y0 + j * 70
        svg.add(rect(x0 - 300, gy, w + 600, 12, "#ffffff", extra=' stroke="#c9b98a" stroke-width="1.5"'))
    for i in range(-4, 16):
        for j in range(-4, 16):
            if (i * 7 + j * 3) % 5 == 0:
                svg.add(rect(x0 + i * 70 + 18, y0 + j * 70 + 18, 46, 46, "#e3d3a8"))
    svg.add(rect(x0 + 3 * 70, y0 - 300, 22, h + 600, "#f2c230", extra=' stroke="#b38a10" stroke-width="2"'))
    svg.add(rect(x0 - 300, y0 + 5 * 70, w + 600, 22, "#f2c230", extra=' stroke="#b38a10" stroke-width="2"'))
    svg.add(rect(x0 + 5 * 70 + 16, y0 + 2 * 70 + 16, 120, 120, "#8cc36a", extra=' stroke="#4f8a2b" stroke-width="2"'))
    svg.close()
    svg.close()
    # Landmarks, so each part of the plan looks like no other.
    for lx, ly, label, kind in ((x0 + 430, y0 + 705, "Marché Kermel", "market"), (x0 + 850, y0 + 350, "Gare", "rail"),
                                (x0 + 250, y0 + 330, "Cathédrale", "dome")):
        if kind == "market":
            svg.add(path(poly([(lx + 30 * math.cos(a * math.pi / 4), ly - 40 + 30 * math.sin(a * math.pi / 4)) for a in range(8)]), fill="#c96a3a", stroke="#7a3a1a", width=3))
            svg.add(circle(lx, ly - 40, 10, "#f2c230"))
        elif kind == "rail":
            svg.add(path(f"M{lx + 40} {ly + 260} L{lx - 40} {ly - 300}", stroke="#3a3a3a", width=8))
            svg.add(path(f"M{lx + 40} {ly + 260} L{lx - 40} {ly - 300}", stroke="#f3ead2", width=4, extra=' stroke-dasharray="10 10"'))
            svg.add(rect(lx - 30, ly - 62, 60, 34, "#7a4a8a", 4, ' stroke="#3a1a4a" stroke-width="3"'))
        else:
            svg.add(rect(lx - 26, ly - 56, 52, 30, "#e8e0c8", 0, ' stroke="#7a6a4a" stroke-width="3"'))
            svg.add(path(f"M{lx - 22} {ly - 56} A22 22 0 0 1 {lx + 22} {ly - 56} Z", fill="#5a8ab0", stroke="#2a4a6a", width=3))
            svg.add(line(lx, ly - 80, lx, ly - 92, "#2a4a6a", 3))
        svg.add(text(lx, ly, label, 20, "#3a2a1a", "bold", "middle", ' stroke="#f3ead2" stroke-width="5" paint-order="stroke"'))
        svg.add(text(lx, ly, label, 20, "#3a2a1a", "bold", "middle"))
    svg.add(text(x0 + 520, y0 + 240, "PLATEAU", 54, "#7a4a2a", "bold", "middle", ' opacity="0.75" letter-spacing="10"'))
    svg.add(text(x0 + 300, y0 + 470, "Av. Pompidou", 24, "#5a3a1a", "bold", extra=f' transform="rotate(28 {x0 + 300} {y0 + 470})"'))
    svg.add(text(x0 + 560, y0 + 380, "Place de l'Indépendance", 20, "#2f5a16", "bold", "middle"))
    svg.add(text(x0 + 700, y0 + 630, "PORT", 30, "#3d5a7a", "bold", "middle"))
    svg.add(text(x0 + 190, y0 + 820, "OCÉAN ATLANTIQUE", 30, "#ffffff", "bold", extra=' opacity="0.85" letter-spacing="4"'))
    # Gorée island itself, small, with the ferry's dashed route.
    svg.add(ellipse(x0 + 790, y0 + 810, 44, 26, "#f1e6c8", ' stroke="#3d7a9a" stroke-width="3"'))
    svg.add(text(x0 + 790, y0 + 816, "Gorée", 18, "#7a4a2a", "bold", "middle"))
    svg.add(path(f"M{x0 + 700} {y0 + 680} C{x0 + 740} {y0 + 740} {x0 + 760} {y0 + 760} {x0 + 780} {y0 + 786}", stroke="#1f3f6a", width=3, extra=' stroke-dasharray="8 8"'))
    # Compass rose.
    cx, cy = x0 + 150, y0 + 150
    svg.add(circle(cx, cy, 70, "#f6efdc", ' stroke="#7a4a2a" stroke-width="3"'))
    svg.add(path(star_d(cx, cy, 66, 14, -90), fill="#b3261e", extra=' opacity="0.9"'))
    svg.add(path(star_d(cx, cy, 44, 10, -45), fill="#1f3f6a", extra=' opacity="0.8"'))
    svg.add(text(cx, cy - 78, "N", 26, "#7a4a2a", "bold", "middle"))
    # The circled street, in red felt pen, with its note.
    svg.add(ellipse(x0 + 640, y0 + 470, 86, 54, "none", ' stroke="#d6161e" stroke-width="8" opacity="0.85" transform="rotate(-18 %s %s)"' % (x0 + 640, y0 + 470)))
    svg.add(path(f"M{x0 + 690} {y0 + 400} C{x0 + 740} {y0 + 330} {x0 + 700} {y0 + 250} {x0 + 720} {y0 + 180}", stroke="#d6161e", width=6))
    svg.add(path(f"M{x0 + 700} {y0 + 196} L{x0 + 720} {y0 + 176} L{x0 + 736} {y0 + 200}", stroke="#d6161e", width=6))
    svg.add(hand(x0 + 520, y0 + 150, "Le Baobab Étoilé", 36, "#d6161e"))
    svg.add(path(star_d(x0 + 850, y0 + 100, 22, 9), fill="#d6161e"))
    # Fold creases: a 3 x 3 fold, the map was kept in a pocket.
    for k in (1, 2):
        fx = x0 + w * k / 3
        fy = y0 + h * k / 3
        svg.add(rect(fx - 18, y0, 18, h, svg.linear([(0, "#000000", 0), (1, "#000000", 0.16)], 0, 0, 1, 0)))
        svg.add(rect(fx, y0, 12, h, "#ffffff", ' opacity="0.22"'))
        svg.add(rect(x0, fy - 18, w, 18, svg.linear([(0, "#000000", 0), (1, "#000000", 0.16)], 0, 0, 0, 1)))
        svg.add(rect(x0, fy, w, 12, "#ffffff", ' opacity="0.22"'))
    fibres(svg, x0, y0, w, h, 800, "#7a6a4a", 0.12)
    stain(svg, x0 + 250, y0 + 620, 70)
    svg.close()
    svg.close()
    light(svg)
