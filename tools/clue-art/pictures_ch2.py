"""Chapter 2's clue pictures: the tailor's tag, the order slip, the 1950 clipping, the phone, the invitation, the necklace."""
import math

from svgkit import (SIZE, baobab_star, bead_string, button, circle, coin, ellipse, fibres, hand, jagged, leaf,
                    light, line, lines_of_text, n, paperclip, path, pencil, poly, rect, shadow, speckle, spool,
                    star_d, text, torn, wavy, wood)

INK = "#1d2a5c"
GOLD = "#c9a24a"


def bazin(svg, base="#1f3f8a", light_c="#3a62b8", dark="#142a5e"):
    """Shiny indigo bazin: damask flowers and a sheen in long folds."""
    svg.add(rect(0, 0, SIZE, SIZE, base))
    cell = 112
    for gy in range(-1, SIZE // cell + 2):
        for gx in range(-1, SIZE // cell + 2):
            x = gx * cell + (cell / 2 if gy % 2 else 0)
            y = gy * cell
            for k in range(6):
                a = math.tau * k / 6
                svg.add(ellipse(x + math.cos(a) * 20, y + math.sin(a) * 20, 16, 7, light_c,
                                f' opacity="0.55" transform="rotate({n(math.degrees(a))} {n(x + math.cos(a) * 20)} {n(y + math.sin(a) * 20)})"'))
            svg.add(circle(x, y, 8, light_c, ' opacity="0.7"'))
            svg.add(path(star_d(x + cell / 2, y + cell / 2, 14, 5), fill=dark, extra=' opacity="0.7"'))
    for y, o in ((120, 0.18), (430, 0.24), (760, 0.2)):
        svg.add(path(f"M-20 {y} C260 {y + 90} 640 {y - 80} 1044 {y + 40} L1044 {y + 120} C640 {y} 260 {y + 170} -20 {y + 90} Z", fill="#ffffff", extra=f' opacity="{o * 0.6:.2f}"'))
        svg.add(path(f"M-20 {y + 110} C260 {y + 200} 640 {y + 30} 1044 {y + 150} L1044 {y + 220} C640 {y + 100} 260 {y + 270} -20 {y + 190} Z", fill="#000000", extra=f' opacity="{o:.2f}"'))


def pin(svg, x, y, rot, head="#d6161e"):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(rot)})")
    svg.add(line(0, 0, 120, 0, "#000", 4, ' opacity="0.25" transform="translate(3 5)"'))
    svg.add(line(0, 0, 120, 0, "#b9c2ca", 3))
    svg.add(circle(0, 0, 11, svg.radial([(0, "#ffffff", 0.9), (0.3, head), (1, head)], 0.35, 0.3, 0.8)))
    svg.close()


def train_ticket(svg, x, y, rot):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(rot)})")
    d = poly([(0, 0), (260, 0), (260, 120), (0, 120)])
    shadow(svg, d, 8, 10, 4, 0.14)
    svg.add(rect(0, 0, 260, 120, "#f2e6c4"))
    svg.add(rect(0, 0, 260, 30, "#2f6f4a"))
    svg.add(text(12, 22, "DAKAR — THIÈS", 18, "#ffffff", "bold"))
    svg.add(text(12, 62, "2e classe", 20, "#2b2b2b"))
    svg.add(text(12, 100, "N° 1948", 24, "#b3261e", "bold"))
    svg.add(circle(210, 76, 26, "none", ' stroke="#6a2c8c" stroke-width="4" opacity="0.6"'))
    svg.close()


def tailor_tag(svg):
    """2-1 The old station: the tailor's tag torn off a garment bag, Pape Fall's workshop, order no. 7 for Mame."""
    bazin(svg)
    train_ticket(svg, 640, 70, 14)
    for k, (bx, by) in enumerate(((140, 150), (200, 220), (860, 860))):
        button(svg, bx, by, 26, GOLD)
    pin(svg, 760, 720, 200)
    pin(svg, 120, 850, -30, "#f2c230")
    svg.open("rotate(-28 540 560)")
    x0, y0, w, h = 250, 340, 640, 400
    d = f"M{x0 + 110} {y0} H{x0 + w} V{y0 + h} H{x0 + 110} L{x0} {y0 + h - 110} V{y0 + 110} Z"
    shadow(svg, d, 14, 18, 5, 0.14)
    svg.add(path(d, fill=svg.linear([(0, "#e2c08a"), (1, "#b98a4e")], 0, 0, 1, 1)))
    cid = svg.clip(f'<path d="{d}"/>')
    svg.open(clip=cid)
    fibres(svg, x0, y0, w, h, 700, "#5a3a1a", 0.2)
    svg.add(rect(x0 + 150, y0 + 30, w - 180, h - 60, "none", extra=' stroke="#5a3a1a" stroke-width="3" stroke-dasharray="12 6"'))
    svg.add(text(x0 + 400, y0 + 100, "ATELIER", 30, "#3a1f0a", "bold", "middle", ' letter-spacing="8"'))
    svg.add(text(x0 + 400, y0 + 160, "PAPE FALL", 62, "#3a1f0a", "bold", "middle"))
    svg.add(line(x0 + 200, y0 + 180, x0 + 600, y0 + 180, "#3a1f0a", 3))
    svg.add(text(x0 + 400, y0 + 214, "Haute couture · Colobane · Dakar", 22, "#3a1f0a", anchor="middle"))
    svg.add(text(x0 + 190, y0 + 268, "Grand boubou, bazin riche", 22, "#3a1f0a"))
    svg.add(hand(x0 + 190, y0 + 322, "Commande n° 7", 36, INK))
    svg.add(hand(x0 + 380, y0 + 356, "— pour Mame", 32, "#b3261e"))
    svg.close()
    # The brass eyelet.
    ex, ey = x0 + 70, y0 + h / 2
    svg.add(circle(ex, ey, 30, svg.radial([(0, "#fff0b0"), (0.6, GOLD), (1, "#7a5a18")], 0.35, 0.3, 0.8)))
    svg.add(circle(ex, ey, 15, "#1f3f8a"))
    svg.close()
    # The string from the eyelet, off the top-left.
    svg.add(path("M336 645 C250 600 230 470 150 380 C90 300 60 160 -20 90", stroke="#000", width=9, extra=' opacity="0.25" transform="translate(5 7)"'))
    svg.add(path("M336 645 C250 600 230 470 150 380 C90 300 60 160 -20 90", stroke="#e8dcc0", width=7))
    svg.add(path("M336 645 C250 600 230 470 150 380 C90 300 60 160 -20 90", stroke="#b9a57a", width=7, extra=' stroke-dasharray="4 6"'))
    light(svg)


def cutting_mat(svg):
    """The tailor's green cutting mat: a printed grid with inch marks and numbers."""
    svg.add(rect(0, 0, SIZE, SIZE, svg.linear([(0, "#2f7a5a"), (1, "#1f5a40")], 0, 0, 1, 1)))
    for k in range(0, SIZE + 1, 32):
        major = k % 128 == 0
        svg.add(line(k, 0, k, SIZE, "#cfeadc", 2.4 if major else 1, f' opacity="{0.55 if major else 0.3}"'))
        svg.add(line(0, k, SIZE, k, "#cfeadc", 2.4 if major else 1, f' opacity="{0.55 if major else 0.3}"'))
    for k in range(1, 8):
        svg.add(text(k * 128 + 4, 22, str(k * 4), 18, "#e8f6ee", "bold", extra=' opacity="0.8"'))
        svg.add(text(6, k * 128 - 6, str(k * 4), 18, "#e8f6ee", "bold", extra=' opacity="0.8"'))
    svg.add(path("M0 1024 L1024 0", stroke="#e8f6ee", width=2, extra=' opacity="0.3" stroke-dasharray="14 10"'))
    speckle(svg, 0, 0, SIZE, SIZE, 500, ["#123a28", "#5aa07a"], 0.8, 2, 0.4)


def tape_measure(svg, d, width=44):
    svg.add(path(d, stroke="#000", width=width + 4, extra=' opacity="0.25" transform="translate(6 8)"'))
    svg.add(path(d, stroke="#f2d64a", width=width))
    svg.add(path(d, stroke="#2a2a2a", width=width * 0.5, extra=' stroke-dasharray="2 14" opacity="0.8"', cap="butt"))
    svg.add(path(d, stroke="#2a2a2a", width=width, extra=' stroke-dasharray="2 70" opacity="0.8"', cap="butt"))


def order_slip(svg):
    """2-2 The tailor's workshop: the order slip with the necklace drawn on it, and the library's stamp."""
    cutting_mat(svg)
    tape_measure(svg, "M-30 880 C200 820 300 1000 520 940 C700 890 800 1000 1060 960")
    spool(svg, 880, 140, 30, "#d6161e")
    spool(svg, 130, 130, -20, "#f2c230", 0.9)
    pin(svg, 860, 560, 160)
    pin(svg, 900, 640, 190, "#2f6fb4")
    pin(svg, 70, 520, 20, "#f2c230")
    # Tailor's chalk.
    svg.add(path(poly([(780, 820), (900, 770), (920, 810), (800, 860)]), fill="#f4f0e6", extra=' stroke="#bbb" stroke-width="2"'))
    svg.open("rotate(-5 500 480)")
    x0, y0, w, h = 200, 90, 600, 760
    d = poly(jagged([(x0, y0), (x0 + w, y0), (x0 + w, y0 + h), (x0, y0 + h)], svg.rnd, 1, 30))
    shadow(svg, d, 14, 18, 5, 0.16)
    svg.add(path(d, fill=svg.linear([(0, "#fffdf0"), (1, "#efe8cf")], 0, 0, 1, 1)))
    for k in range(7):
        svg.add(circle(x0 + 60 + k * 80, y0 + 26, 9, "#1f5a40"))
    svg.add(rect(x0, y0 + 50, w, 70, "#f6d7d0"))
    svg.add(text(x0 + 30, y0 + 100, "BON DE COMMANDE", 34, "#8a1f16", "bold"))
    svg.add(text(x0 + w - 30, y0 + 100, "N° 7", 34, "#8a1f16", "bold", "end"))
    rows = (("Client", "M. Sène"), ("Pour", "Mame"), ("Modèle", "Grand boubou"), ("Col", "42 cm"))
    for k, (label, value) in enumerate(rows):
        y = y0 + 170 + k * 50
        svg.add(text(x0 + 30, y, label + " :", 22, "#5a4a3a", "bold"))
        svg.add(hand(x0 + 170, y, value, 32, INK))
        svg.add(line(x0 + 160, y + 10, x0 + w - 30, y + 10, "#c9bfa5", 1.5))
    # The pencil sketch of the necklace: beads around a neck line, the baobab-and-star pendant.
    cx, cy = x0 + 190, y0 + 450
    svg.add(path(f"M{cx - 135} {cy - 80} C{cx - 120} {cy + 40} {cx + 120} {cy + 40} {cx + 135} {cy - 80}", stroke="#5a5a5a", width=3))
    for k in range(13):
        t = k / 12
        bx = cx - 135 + 270 * t
        by = cy - 80 + 4 * 100 * t * (1 - t) * 0.85
        svg.add(circle(bx, by, 9, "none", ' stroke="#4a4a4a" stroke-width="2.5"'))
    baobab_star(svg, cx, cy + 110, 100, "#3a3a3a", 5)
    svg.add(hand(x0 + 40, y0 + h - 120, "Broderie : baobab + étoile,", 28, INK))
    svg.add(hand(x0 + 40, y0 + h - 80, "fil d'or, sur le col", 28, INK))
    svg.close()
    # The library's stamp, square, in violet ink.
    svg.open("rotate(9 640 530)", opacity=0.78)
    sx, sy = 455, 460
    svg.add(rect(sx, sy, 330, 140, "none", extra=' stroke="#5a2c8c" stroke-width="6"'))
    svg.add(rect(sx, sy, 330, 140, "#5a2c8c", extra=' opacity="0.06"'))
    svg.add(rect(sx + 10, sy + 10, 310, 120, "none", extra=' stroke="#5a2c8c" stroke-width="2"'))
    svg.add(text(sx + 165, sy + 46, "BIBLIOTHÈQUE", 28, "#5a2c8c", "bold", "middle"))
    svg.add(text(sx + 165, sy + 80, "UNIVERSITAIRE · UCAD", 20, "#5a2c8c", "bold", "middle"))
    svg.add(text(sx + 165, sy + 116, "Fonds Gorée — G-12", 24, "#5a2c8c", "bold", "middle"))
    speckle(svg, sx, sy, 330, 140, 200, ["#fffdf0"], 1, 3, 0.7)
    svg.close()
    light(svg)


def desk(svg):
    """A library desk: green leather with a gold-tooled border, a row of old books along the top."""
    svg.add(rect(0, 0, SIZE, SIZE, "#5a3418"))
    svg.add(rect(40, 180, SIZE - 80, SIZE - 220, svg.radial([(0, "#3f7a52"), (1, "#1f4a30")], 0.45, 0.45, 0.75)))
    svg.add(rect(60, 200, SIZE - 120, SIZE - 260, "none", extra=f' stroke="{GOLD}" stroke-width="4" opacity="0.8"'))
    svg.add(rect(72, 212, SIZE - 144, SIZE - 284, "none", extra=f' stroke="{GOLD}" stroke-width="1.5" opacity="0.7" stroke-dasharray="6 6"'))
    speckle(svg, 40, 180, SIZE - 80, SIZE - 220, 1200, ["#173a24", "#5a9a6a"], 0.8, 2, 0.4)
    r = svg.rnd
    x = -10
    colors = ("#7a1f16", "#1f3f6a", "#3a5a2a", "#6a4a1a", "#4a1f4a", "#8a5a1a")
    while x < SIZE:
        bw = r.uniform(44, 86)
        bh = r.uniform(130, 175)
        c = r.choice(colors)
        svg.add(rect(x, 175 - bh, bw - 3, bh, svg.linear([(0, "#000000", 0.35), (0.3, c), (0.7, c), (1, "#000000", 0.5)], 0, 0, 1, 0)))
        svg.add(rect(x, 175 - bh, bw - 3, bh, c, extra=' opacity="0.55"'))
        for band in (0.15, 0.8):
            svg.add(rect(x + 4, 175 - bh + bh * band, bw - 11, 6, GOLD, extra=' opacity="0.85"'))
        svg.add(rect(x + 10, 175 - bh * 0.55, bw - 23, 26, "#e8dcc0", extra=' opacity="0.85"'))
        x += bw
    svg.add(rect(0, 172, SIZE, 14, "#2a1508"))


def magnifier(svg, cx, cy, r, rot):
    svg.open(f"rotate({n(rot)} {n(cx)} {n(cy)})")
    svg.add(rect(cx + r - 6, cy - 14, 170, 28, "#000", 12, ' opacity="0.25" transform="translate(8 10)"'))
    svg.add(circle(cx + 8, cy + 10, r + 12, "#000", ' opacity="0.2"'))
    svg.add(rect(cx + r - 6, cy - 14, 170, 28, svg.linear([(0, "#a8693a"), (1, "#4a2a10")], 0, 0, 0, 1), 12))
    svg.add(circle(cx, cy, r + 12, svg.linear([(0, "#fff0b0"), (1, "#7a5a18")], 0, 0, 1, 1)))
    svg.add(circle(cx, cy, r, "#cfe8f0", ' opacity="0.35"'))
    svg.add(path(f"M{n(cx - r * 0.6)} {n(cy - r * 0.2)} A{n(r * 0.7)} {n(r * 0.7)} 0 0 1 {n(cx - r * 0.1)} {n(cy - r * 0.65)}", stroke="#ffffff", width=8, extra=' opacity="0.7"'))
    svg.close()


def old_photo(svg, x, y, w, h):
    """The sepia photo of the two Sarr sisters in 1950."""
    svg.add(rect(x, y, w, h, svg.linear([(0, "#d9c29a"), (1, "#8a6a44")])))
    svg.add(rect(x, y + h * 0.62, w, h * 0.38, "#7a5a3a", ' opacity="0.6"'))
    for k, (gx, tone) in enumerate(((0.32, "#3a2414"), (0.68, "#4a2e18"))):
        cx = x + w * gx
        svg.add(path(f"M{n(cx - w * 0.14)} {n(y + h)} L{n(cx - w * 0.1)} {n(y + h * 0.5)} Q{n(cx)} {n(y + h * 0.42)} {n(cx + w * 0.1)} {n(y + h * 0.5)} L{n(cx + w * 0.14)} {n(y + h)} Z", fill="#efe2c8" if k else "#c9b08a"))
        svg.add(ellipse(cx, y + h * 0.34, w * 0.075, h * 0.1, tone))
        svg.add(path(f"M{n(cx - w * 0.09)} {n(y + h * 0.3)} Q{n(cx)} {n(y + h * 0.12)} {n(cx + w * 0.09)} {n(y + h * 0.3)} Z", fill="#2a1a0a"))
        svg.add(path(f"M{n(cx - w * 0.06)} {n(y + h * 0.5)} Q{n(cx)} {n(y + h * 0.6)} {n(cx + w * 0.06)} {n(y + h * 0.5)}", stroke="#e8c87a", width=4))
    svg.add(rect(x, y, w, h, svg.radial([(0.5, "#000000", 0), (1, "#2a1a0a", 0.55)], 0.5, 0.5, 0.75)))
    speckle(svg, x, y, w, h, 120, ["#f6ead0", "#2a1a0a"], 0.6, 1.6, 0.5)


def goree_clipping(svg):
    """2-3 The university library: the 1950 newspaper clipping about the silversmith's gift to the Sarr sisters."""
    desk(svg)
    magnifier(svg, 905, 420, 78, 60)
    pencil(svg, 90, 960, 300, -12)
    svg.open("rotate(4 500 560)")
    x0, y0 = 120, 230
    w = 700
    right = torn(y0, y0 + 720, x0 + w, svg.rnd, 8, 20)
    # The right edge and the foot were torn off the page; torn() walks along y here, so swap each point.
    outline = [(x0, y0)] + [(x, y) for y, x in right] + list(reversed(torn(x0, x0 + w, y0 + 720, svg.rnd, 10, 22)))
    d = poly(outline)
    shadow(svg, d, 12, 16, 5, 0.16)
    svg.add(path(d, fill=svg.linear([(0, "#efe0b8"), (0.6, "#e3cf9a"), (1, "#cfb478")], 0, 0, 1, 1)))
    cid = svg.clip(f'<path d="{d}"/>')
    svg.open(clip=cid)
    fibres(svg, x0, y0, w, 740, 600, "#7a5a2a", 0.18)
    svg.add(text(x0 + w / 2, y0 + 72, "L'ÉCHO DE GORÉE", 58, "#2a1a0a", "bold", "middle"))
    svg.add(line(x0 + 20, y0 + 92, x0 + w - 20, y0 + 92, "#2a1a0a", 4))
    svg.add(text(x0 + 24, y0 + 118, "Samedi 14 octobre 1950", 20, "#3a2a1a"))
    svg.add(text(x0 + w - 24, y0 + 118, "Prix : 5 francs", 20, "#3a2a1a", anchor="end"))
    svg.add(line(x0 + 20, y0 + 130, x0 + w - 20, y0 + 130, "#2a1a0a", 1.5))
    svg.add(text(x0 + 24, y0 + 180, "L'orfèvre Cheikh Sène offre", 40, "#1a0d05", "bold"))
    svg.add(text(x0 + 24, y0 + 228, "un collier aux sœurs Sarr", 40, "#1a0d05", "bold"))
    old_photo(svg, x0 + 24, y0 + 256, 340, 280)
    svg.add(rect(x0 + 24, y0 + 256, 340, 280, "none", extra=' stroke="#2a1a0a" stroke-width="3"'))
    svg.add(text(x0 + 24, y0 + 562, "Ndeye et Coumba Sarr, à Gorée.", 18, "#3a2a1a"))
    lines_of_text(svg, x0 + 390, y0 + 270, 290, 16, 17, "#3a2a1a", 5, 0.55)
    lines_of_text(svg, x0 + 24, y0 + 600, 320, 6, 17, "#3a2a1a", 5, 0.55)
    lines_of_text(svg, x0 + 370, y0 + 560, 310, 8, 17, "#3a2a1a", 5, 0.55)
    svg.add(line(x0 + 372, y0 + 256, x0 + 372, y0 + 720, "#3a2a1a", 1.2))
    svg.close()
    svg.close()
    # A yellow note clipped to it: the lead to the lighthouse.
    svg.open("rotate(8 830 800)")
    nx, ny = 700, 690
    shadow(svg, poly([(nx, ny), (nx + 260, ny), (nx + 260, ny + 230), (nx, ny + 230)]), 8, 10, 4, 0.14)
    svg.add(rect(nx, ny, 260, 230, svg.linear([(0, "#fff27a"), (1, "#f2d64a")], 0, 0, 1, 1)))
    svg.add(hand(nx + 22, ny + 70, "Phare des", 34, INK))
    svg.add(hand(nx + 22, ny + 114, "Mamelles,", 34, INK))
    svg.add(hand(nx + 22, ny + 170, "18 h", 44, "#b3261e"))
    svg.close()
    paperclip(svg, 760, 640, 20)
    light(svg)


def bench(svg):
    """A bench by the lighthouse at dusk: green slats with flaking paint over grey wood, sand in the gaps."""
    svg.add(rect(0, 0, SIZE, SIZE, "#d9b072"))
    speckle(svg, 0, 0, SIZE, SIZE, 900, ["#a87b3f", "#fff2cf"], 0.8, 2.2, 0.6)
    slat = 150
    r = svg.rnd
    for k in range(7):
        y = 20 + k * slat
        svg.add(rect(-10, y, SIZE + 20, slat - 26, svg.linear([(0, "#5aa07a"), (0.5, "#2f7a5a"), (1, "#1f5a40")], 0, 0, 0, 1), 6))
        for _ in range(6):
            fx, fw = r.uniform(0, SIZE), r.uniform(30, 120)
            svg.add(path(poly([(fx, y + r.uniform(10, 40)), (fx + fw, y + r.uniform(10, 40)), (fx + fw * 0.8, y + r.uniform(60, 110)), (fx + fw * 0.2, y + r.uniform(60, 110))]), fill="#9a8f80"))
        wavy(svg, y + 10, 5, 20, "#1a3a28", 1.2, 0.35, amp=3, wave=400)
        svg.add(circle(60, y + 40, 7, "#3a3a3a"))
        svg.add(circle(SIZE - 60, y + 40, 7, "#3a3a3a"))


def glasses(svg, x, y, rot):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(rot)})")
    for dx in (0, 130):
        svg.add(circle(dx + 4, 6, 52, "none", ' stroke="#000" stroke-width="10" opacity="0.25"'))
        svg.add(circle(dx, 0, 52, "#cfe8f0", ' opacity="0.35"'))
        svg.add(circle(dx, 0, 52, "none", ' stroke="#6a3a1a" stroke-width="9"'))
        svg.add(path(f"M{dx - 30} -20 A36 36 0 0 1 {dx + 6} -38", stroke="#ffffff", width=5, extra=' opacity="0.7"'))
    svg.add(path("M50 -6 Q65 -22 80 -6", stroke="#6a3a1a", width=8))
    svg.add(path("M-52 -4 L-150 -40", stroke="#6a3a1a", width=8))
    svg.add(path("M182 -4 L270 -60", stroke="#6a3a1a", width=8))
    svg.close()


def lighthouse_phone(svg):
    """2-4 The Mamelles lighthouse: the old lady's phone left on the bench, its message on the screen."""
    bench(svg)
    glasses(svg, 140, 820, -70)
    coin(svg, 880, 880, 40, label="100")
    leaf(svg, 860, 160, 130, 120, "#7a8a3a", "#4a5a1a")
    # The lighthouse's beam sweeping across, warm.
    svg.add(path("M1100 -60 L-60 420 L-60 700 L1100 60 Z", fill="#fff0b0", extra=' opacity="0.16"'))
    svg.open("rotate(-12 512 512)")
    x0, y0, w, h = 300, 90, 420, 840
    d = f"M{x0 + 60} {y0} H{x0 + w - 60} Q{x0 + w} {y0} {x0 + w} {y0 + 60} V{y0 + h - 60} Q{x0 + w} {y0 + h} {x0 + w - 60} {y0 + h} H{x0 + 60} Q{x0} {y0 + h} {x0} {y0 + h - 60} V{y0 + 60} Q{x0} {y0} {x0 + 60} {y0} Z"
    shadow(svg, d, 16, 22, 5, 0.16)
    svg.add(path(d, fill=svg.linear([(0, "#4a4a52"), (1, "#16161a")], 0, 0, 1, 1)))
    sx, sy, sw, sh = x0 + 22, y0 + 70, w - 44, h - 150
    svg.add(rect(sx, sy, sw, sh, svg.linear([(0, "#f6b26b"), (0.45, "#e97a5a"), (1, "#6a3a7a")]), 10))
    svg.add(rect(x0 + w / 2 - 50, y0 + 28, 100, 14, "#0a0a0c", 7))
    svg.add(text(sx + 20, sy + 36, "18:02", 24, "#ffffff", "bold"))
    svg.add(rect(sx + sw - 62, sy + 18, 40, 20, "none", 4, ' stroke="#ffffff" stroke-width="2.5"'))
    svg.add(rect(sx + sw - 58, sy + 22, 22, 12, "#ffffff"))
    for k in range(4):
        svg.add(rect(sx + sw - 110 + k * 10, sy + 34 - k * 5, 6, 6 + k * 5, "#ffffff"))
    # Wallpaper: the lighthouse on its hill at sunset.
    svg.add(path(f"M{sx} {sy + sh} L{sx} {sy + sh - 160} C{sx + 120} {sy + sh - 260} {sx + 220} {sy + sh - 220} {sx + sw} {sy + sh - 150} L{sx + sw} {sy + sh} Z", fill="#3a2a4a"))
    lx, ly = sx + 120, sy + sh - 250
    svg.add(path(poly([(lx - 18, ly + 60), (lx - 10, ly - 60), (lx + 10, ly - 60), (lx + 18, ly + 60)]), fill="#f6f0e6"))
    svg.add(rect(lx - 14, ly - 20, 28, 16, "#d6161e"))
    svg.add(circle(lx, ly - 70, 12, "#fff3b0"))
    svg.add(text(sx + sw / 2, sy + 100, "M.", 40, "#ffffff", "bold", "middle"))
    svg.add(text(sx + sw / 2, sy + 130, "Messages", 20, "#ffffff", anchor="middle", extra=' opacity="0.85"'))
    bx, by = sx + 24, sy + 170
    svg.add(rect(bx, by, sw - 60, 250, "#ffffff", 26, ' opacity="0.94"'))
    msg = ("Le car Jàmm", "t'attendra au dépôt,", "dimanche à 16 h.", "— M.")
    for k, m in enumerate(msg):
        svg.add(text(bx + 24, by + 56 + k * 50, m, 32, "#1a1a1a", "bold" if k in (0, 3) else "normal"))
    svg.add(text(bx + sw - 84, by + 280, "17:58", 18, "#ffffff", anchor="end"))
    svg.add(rect(sx + 20, sy + sh - 70, sw - 40, 52, "#ffffff", 26, ' opacity="0.8"'))
    svg.add(text(sx + 44, sy + sh - 36, "Répondre…", 22, "#6a6a6a"))
    # Glass glare.
    svg.add(path(f"M{sx} {sy + 200} L{sx + sw} {sy - 40} L{sx + sw} {sy + 80} L{sx} {sy + 320} Z", fill="#ffffff", extra=' opacity="0.1"'))
    svg.add(circle(x0 + w / 2, y0 + h - 40, 20, "none", ' stroke="#5a5a62" stroke-width="3"'))
    svg.close()
    light(svg, strength=0.26)


def cardboard(svg):
    """The inside of a cardboard box at the depot: corrugated kraft, brown tape, confetti spilled."""
    svg.add(rect(0, 0, SIZE, SIZE, "#c49a5e"))
    for k in range(0, SIZE, 14):
        svg.add(rect(k, 0, 7, SIZE, "#b08448", extra=' opacity="0.5"'))
    svg.add(rect(0, 0, SIZE, SIZE, svg.linear([(0, "#ffffff", 0.1), (1, "#000000", 0.2)], 0, 0, 1, 1)))
    fibres(svg, 0, 0, SIZE, SIZE, 900, "#5a3a1a", 0.16)
    svg.add(path("M-20 60 L1044 170 L1044 250 L-20 140 Z", fill="#a8743a", extra=' opacity="0.85"'))
    svg.add(path("M-20 60 L1044 170", stroke="#e8c080", width=3, extra=' opacity="0.6"'))
    speckle(svg, 0, 0, SIZE, SIZE, 0, ["#000"])
    r = svg.rnd
    for _ in range(70):
        cx, cy = r.uniform(0, SIZE), r.uniform(0, SIZE)
        c = r.choice(("#d6161e", "#f2c230", "#2f6fb4", "#1f8a4a", "#e84c9a"))
        rot = r.uniform(0, 180)
        svg.add(rect(cx, cy, 18, 9, c, 0, f' transform="rotate({n(rot)} {n(cx)} {n(cy)})"'))


def monument(svg, cx, base, s, color):
    """The Renaissance monument's silhouette on its hill: a man holding a child up towards the sea, a woman behind him."""
    svg.add(path(f"M{n(cx - s * 1.6)} {n(base)} Q{n(cx)} {n(base - s * 0.5)} {n(cx + s * 1.6)} {n(base)} Z", fill=color))
    u = s / 100
    man = [(-30, -25), (-26, -110), (-34, -150), (-20, -175), (10, -178), (26, -150), (46, -175), (74, -228), (84, -222), (60, -160),
           (36, -120), (26, -70), (34, -25)]
    woman = [(-34, -25), (-44, -80), (-60, -118), (-92, -150), (-86, -158), (-52, -132), (-30, -120), (-26, -60)]
    for shape in (man, woman):
        svg.add(path(poly([(cx + x * u, base + y * u) for x, y in shape]), fill=color))
    svg.add(circle(cx - 4 * u, base - 190 * u, 14 * u, color))
    svg.add(circle(cx + 88 * u, base - 236 * u, 10 * u, color))
    svg.add(path(poly([(cx + 80 * u, base - 228 * u), (cx + 104 * u, base - 270 * u), (cx + 112 * u, base - 264 * u), (cx + 92 * u, base - 222 * u)]), fill=color))
    svg.add(circle(cx - 62 * u, base - 136 * u, 11 * u, color))


def birthday_invitation(svg):
    """2-5 The car rapide depot: the invitation to Mame's ninetieth birthday, Moussa Diop the guest of honour."""
    cardboard(svg)
    svg.open("rotate(-7 512 540)")
    x0, y0, w, h = 150, 200, 724, 640
    d = poly([(x0, y0), (x0 + w, y0), (x0 + w, y0 + h), (x0, y0 + h)])
    shadow(svg, d, 14, 18, 5, 0.16)
    svg.add(path(d, fill=svg.linear([(0, "#fffaf0"), (1, "#f2e6cc")], 0, 0, 1, 1)))
    svg.add(rect(x0 + 18, y0 + 18, w - 36, h - 36, "none", extra=f' stroke="{GOLD}" stroke-width="6"'))
    svg.add(rect(x0 + 32, y0 + 32, w - 64, h - 64, "none", extra=f' stroke="{GOLD}" stroke-width="2"'))
    for cx, cy in ((x0 + 32, y0 + 32), (x0 + w - 32, y0 + 32), (x0 + 32, y0 + h - 32), (x0 + w - 32, y0 + h - 32)):
        svg.add(path(star_d(cx, cy, 26, 10), fill=GOLD))
    for k in range(22):
        t = k / 21
        svg.add(path(star_d(x0 + 70 + (w - 140) * t, y0 + 56, 6, 2.5), fill=GOLD, extra=' opacity="0.8"'))
    # The sunset over the monument.
    px, py, pw, ph = x0 + 150, y0 + 80, w - 300, 200
    svg.add(rect(px, py, pw, ph, svg.linear([(0, "#f6a04a"), (0.6, "#e9604a"), (1, "#7a2a5a")]), 12))
    svg.add(circle(px + pw * 0.7, py + ph * 0.62, 44, "#ffe08a"))
    monument(svg, px + pw * 0.4, py + ph + 6, 68, "#3a1a2a")
    svg.add(text(x0 + w / 2, y0 + 340, "Les 90 ans de Mame", 52, "#8a1f16", "bold", "middle"))
    svg.add(text(x0 + w / 2, y0 + 392, "Dimanche, au coucher du soleil", 28, "#3a2a1a", anchor="middle"))
    svg.add(text(x0 + w / 2, y0 + 432, "Monument de la Renaissance africaine", 26, "#3a2a1a", anchor="middle"))
    svg.add(line(x0 + 180, y0 + 464, x0 + w - 180, y0 + 464, GOLD, 3))
    svg.add(text(x0 + w / 2, y0 + 510, "Invité d'honneur", 26, "#3a2a1a", anchor="middle"))
    svg.add(hand(x0 + w / 2 - 130, y0 + 568, "Moussa Diop", 50, INK))
    svg.close()
    # A ribbon and a torn envelope edge at the corners.
    svg.add(path("M-20 900 C120 840 200 960 320 900 C420 850 460 960 560 1040", stroke="#d6161e", width=22, extra=' opacity="0.9"'))
    svg.add(path("M-20 900 C120 840 200 960 320 900 C420 850 460 960 560 1040", stroke="#ff8a7a", width=6, extra=' opacity="0.7"'))
    svg.add(path(poly([(760, 0), (1024, 0), (1024, 150)] + [(1024 - k * 26, 150 - k * 14 + (k % 2) * 10) for k in range(11)]), fill="#f6efe0"))
    svg.add(path(poly([(820, 0), (1024, 0), (1024, 90)]), fill="#e8dcc0"))
    light(svg)


def velvet(svg):
    """Red velvet in an open wooden jewellery box: deep folds and soft highlights."""
    svg.add(rect(0, 0, SIZE, SIZE, "#6b3a1a"))
    wood(svg, "#7a4a22", "#3f2210", "#a8703a", planks=8)
    svg.add(rect(70, 70, SIZE - 140, SIZE - 140, svg.linear([(0, "#2a1508"), (1, "#5a3418")], 0, 0, 1, 1), 18))
    svg.add(rect(96, 96, SIZE - 192, SIZE - 192, svg.radial([(0, "#c8283a"), (0.7, "#8a1424"), (1, "#4a0812")], 0.42, 0.38, 0.8), 12))
    cid = svg.clip(rect(96, 96, SIZE - 192, SIZE - 192, "#000", 12))
    svg.open(clip=cid)
    for k, (y, o) in enumerate(((180, 0.22), (420, 0.18), (700, 0.24))):
        svg.add(path(f"M60 {y} C300 {y - 80} 620 {y + 120} 980 {y - 20} L980 {y + 60} C620 {y + 200} 300 {y} 60 {y + 80} Z", fill="#ff6a7a", extra=f' opacity="{o * 0.5:.2f}"'))
        svg.add(path(f"M60 {y + 90} C300 {y + 10} 620 {y + 210} 980 {y + 70} L980 {y + 150} C620 {y + 290} 300 {y + 90} 60 {y + 170} Z", fill="#2a0008", extra=f' opacity="{o:.2f}"'))
    speckle(svg, 96, 96, SIZE - 192, SIZE - 192, 1500, ["#ff8a9a", "#3a0410"], 0.6, 1.6, 0.35)
    svg.close()
    for cx, cy in ((70, 70), (SIZE - 70, 70), (70, SIZE - 70), (SIZE - 70, SIZE - 70)):
        svg.add(circle(cx, cy, 26, svg.radial([(0, "#fff0b0"), (0.6, GOLD), (1, "#6a4a10")], 0.35, 0.3, 0.8)))
        svg.add(circle(cx, cy, 8, "#5a3a10"))


def pendant(svg, cx, cy, s):
    """The necklace's pendant: a silver disc with the baobab under the star, garnets around."""
    svg.add(circle(cx + 8, cy + 12, s, "#1a0004", ' opacity="0.35"'))
    svg.add(circle(cx, cy, s, svg.radial([(0, "#ffffff"), (0.55, "#c3cad2"), (1, "#5a6068")], 0.35, 0.3, 0.8)))
    svg.add(circle(cx, cy, s * 0.82, "none", ' stroke="#5a6068" stroke-width="4"'))
    for k in range(16):
        a = math.tau * k / 16
        svg.add(circle(cx + math.cos(a) * s * 0.91, cy + math.sin(a) * s * 0.91, s * 0.055, "#9a1424" if k % 2 else "#eef2f6"))
    svg.add(circle(cx, cy, s * 0.74, svg.radial([(0, "#e8edf2"), (1, "#8a929a")], 0.4, 0.35, 0.8)))
    baobab_star(svg, cx, cy + s * 0.12, s * 0.9, "#3a4048", s * 0.06)
    svg.add(path(f"M{n(cx - s * 0.45)} {n(cy - s * 0.6)} A{n(s * 0.7)} {n(s * 0.7)} 0 0 1 {n(cx + s * 0.2)} {n(cy - s * 0.72)}", stroke="#ffffff", width=s * 0.05, extra=' opacity="0.6"'))
    svg.add(rect(cx - s * 0.12, cy - s * 1.18, s * 0.24, s * 0.24, "#aab2ba", s * 0.06))


def ring(svg, cx, cy, r):
    svg.add(ellipse(cx + 6, cy + 10, r, r * 0.55, "#1a0004", ' opacity="0.35"'))
    svg.add(ellipse(cx, cy, r, r * 0.55, "none", f' stroke="#b9c0c8" stroke-width="{n(r * 0.22)}"'))
    svg.add(ellipse(cx, cy - 2, r * 0.95, r * 0.5, "none", f' stroke="#ffffff" stroke-width="{n(r * 0.06)}" opacity="0.7"'))
    svg.add(circle(cx, cy - r * 0.55, r * 0.28, svg.radial([(0, "#ff9aa0"), (0.6, "#b3142a"), (1, "#5a0010")], 0.35, 0.3, 0.8)))


def petal(svg, x, y, rot, s=1.0):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(rot)}) scale({n(s)})")
    d = "M0 0 C10 -26 40 -34 52 -14 C60 0 44 22 20 26 C10 28 2 16 0 0 Z"
    svg.add(path(d, fill="#2a0008", extra=' opacity="0.3" transform="translate(4 6)"'))
    svg.add(path(d, fill=svg.linear([(0, "#ffd0dc"), (0.6, "#f07a9a"), (1, "#c83a5a")], 0, 0, 1, 1)))
    svg.add(path("M4 4 C16 -6 30 -10 44 -10", stroke="#c83a5a", width=1.5, extra=' opacity="0.6"'))
    svg.close()


def earring(svg, x, y, rot):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(rot)})")
    svg.add(path("M0 -40 C-14 -40 -14 -20 0 -18", stroke="#c3cad2", width=4))
    svg.add(line(0, -18, 0, 0, "#c3cad2", 3))
    svg.add(path(star_d(4, 26, 30, 12), fill="#2a0008", extra=' opacity="0.3"'))
    svg.add(path(star_d(0, 22, 30, 12), fill=svg.radial([(0, "#ffffff"), (0.6, "#c3cad2"), (1, "#6a727a")], 0.4, 0.35, 0.7)))
    svg.add(circle(0, 22, 7, "#b3142a"))
    svg.close()


def necklace(svg):
    """2-6 The African Renaissance monument: Mame Ndeye's necklace, found at last, in its box."""
    velvet(svg)
    r = svg.rnd
    for _ in range(26):
        petal(svg, r.uniform(120, 900), r.uniform(120, 900), r.uniform(0, 360), r.uniform(0.7, 1.2))
    for x, y, rot in ((860, 600, 40), (820, 690, 160), (150, 600, 100), (190, 540, 220)):
        petal(svg, x, y, rot, 1.1)
    earring(svg, 400, 330, -20)
    earring(svg, 600, 360, 25)
    # Coumba's card, tied to the clasp.
    svg.open("rotate(-8 500 160)")
    shadow(svg, poly([(400, 110), (620, 110), (620, 210), (400, 210)]), 6, 8, 3, 0.18)
    svg.add(rect(400, 110, 220, 100, "#fbf6e8"))
    svg.add(rect(408, 118, 204, 84, "none", extra=' stroke="#c3cad2" stroke-width="2"'))
    svg.add(hand(422, 160, "Pour Moussa,", 28, INK))
    svg.add(hand(470, 194, "— Coumba", 24, "#b3142a"))
    svg.close()
    # The beads hang as a U from the top corners of the box down to the pendant.
    chain = [(512 - 330 * math.cos(math.pi * t), 210 + 420 * math.sin(math.pi * t) ** 1.3) for t in (k / 60 for k in range(61))]
    bead_string(svg, chain, 17, ["#c9d0d6", "#c9d0d6", "#b3142a", "#c9d0d6", "#c9d0d6", "#1f3f6a"], "#6a6a70")
    pendant(svg, 512, 720, 120)
    ring(svg, 230, 800, 50)
    # A small folded photo of the two sisters tucked in the box's corner.
    svg.open("rotate(18 820 230)")
    svg.add(rect(740, 150, 170, 150, "#000", 0, ' opacity="0.3" transform="translate(8 10)"'))
    svg.add(rect(740, 150, 170, 150, "#f2e6cc"))
    svg.add(rect(752, 162, 146, 110, "#a8865a"))
    for k, gx in enumerate((0.35, 0.65)):
        cx = 752 + 146 * gx
        svg.add(ellipse(cx, 200, 13, 16, "#3a2414"))
        svg.add(path(f"M{n(cx - 22)} 272 L{n(cx - 16)} 222 Q{n(cx)} 212 {n(cx + 16)} 222 L{n(cx + 22)} 272 Z", fill="#efe2c8" if k else "#c9b08a"))
    svg.add(hand(760, 292, "N. & C.", 18, INK))
    svg.close()
    light(svg, strength=0.2)
