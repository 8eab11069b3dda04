#!/usr/bin/env python3
"""Draws the twelve clue pictures of the story into assets/art/clues/ (square, detailed to the corners, so the
mini-games can cut them into 3x3 or 4x4 tiles that each look different and show when they are turned).
Usage: python3 tools/clue-art/draw_clues.py   (deterministic: the same files every run)"""
import math
import os
import sys

sys.path.insert(0, os.path.dirname(__file__))
from svgkit import (SIZE, Svg, bottle_cap, circle, ellipse, fibres, hand, jagged, leaf, light, line, lines_of_text,  # noqa: E402
                    n, path, poly, rect, shadow, speckle, stamp_ring, text, torn, wavy)
import pictures_ch1 as ch1  # noqa: E402
import pictures_ch2 as ch2  # noqa: E402

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "art", "clues")
INK = "#1d2a5c"
PURPLE = "#6a2c8c"


def sand(svg, top="#f3d9a4", bottom="#d9b072"):
    svg.add(rect(0, 0, SIZE, SIZE, svg.linear([(0, top), (1, bottom)], 0, 0, 0.3, 1)))
    wavy(svg, 10, 46, 23, "#b98c4d", 3, 0.28, amp=9, wave=300, jitter=5)
    wavy(svg, 20, 46, 23, "#fff2cf", 2, 0.35, amp=9, wave=300, jitter=5)
    speckle(svg, 0, 0, SIZE, SIZE, 2600, ["#a87b3f", "#fff6dc", "#8c6a3a", "#e9c789"], 0.8, 2.2, 0.55)


def shell(svg, x, y, s, rot, color="#f6c9b3", edge="#b9735a"):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(rot)}) scale({n(s)})")
    d = "M0 40 C-48 30 -58 -12 -30 -40 C-12 -56 12 -56 30 -40 C58 -12 48 30 0 40 Z"
    shadow(svg, d, 4, 6, 3, 0.14)
    svg.add(path(d, fill=svg.radial([(0, "#fff3ea"), (0.6, color), (1, edge)], 0.45, 0.35, 0.7), stroke=edge, width=2))
    for a in range(-60, 61, 20):
        t = math.radians(a - 90)
        svg.add(line(0, 34, math.cos(t) * 46, 34 + math.sin(t) * 70, edge, 2.2, ' opacity="0.65"'))
    svg.add(rect(-14, 34, 28, 12, edge, 4))
    svg.close()


def peanut(svg, x, y, rot, s=1.0):
    svg.open(f"translate({n(x)} {n(y)}) rotate({n(rot)}) scale({n(s)})")
    d = "M-26 0 C-26 -16 -10 -16 -4 -10 C2 -6 6 -6 10 -10 C18 -17 30 -12 30 0 C30 12 18 17 10 10 C6 6 2 6 -4 10 C-10 16 -26 16 -26 0 Z"
    shadow(svg, d, 3, 4, 2, 0.18)
    svg.add(path(d, fill=svg.linear([(0, "#f0d29a"), (1, "#b98a4a")]), stroke="#8c6230", width=1.5))
    speckle(svg, -24, -10, 52, 20, 14, ["#8c6230"], 0.8, 1.6, 0.7)
    svg.close()


def receipt(svg):
    """1-1 Yoff Beach: the torn receipt the man in the red hat dropped, stamped at Sandaga Market."""
    sand(svg)
    # The sea's last foam in the upper right corner.
    svg.add(path("M560 -10 C640 40 720 30 780 70 C850 115 930 90 1034 150 L1034 -10 Z", fill=svg.linear([(0, "#2f8fb4"), (1, "#7fd0d8")], 0.2, 0, 0.8, 1)))
    svg.add(path("M560 -10 C640 40 720 30 780 70 C850 115 930 90 1034 150", stroke="#ffffff", width=14, extra=' opacity="0.85"'))
    svg.add(path("M600 -10 C660 24 720 14 790 48 C860 86 940 60 1034 110", stroke="#e8fbff", width=5, extra=' opacity="0.7"'))
    speckle(svg, 600, 0, 430, 120, 160, ["#ffffff"], 1.5, 4, 0.7)
    # A bare footprint leading away.
    for fx, fy, fr in ((120, 150, -30), (200, 60, -24)):
        svg.open(f"translate({fx} {fy}) rotate({fr})")
        svg.add(ellipse(0, 0, 24, 44, "#b58a52", ' opacity="0.45"'))
        for k, (tx, ty) in enumerate(((-16, -54), (-4, -60), (8, -58), (17, -52), (24, -44))):
            svg.add(circle(tx, ty, 7 - k * 0.8, "#b58a52", ' opacity="0.45"'))
        svg.close()
    shell(svg, 110, 880, 1.1, 25)
    shell(svg, 930, 560, 0.8, -40, "#e9d6f2", "#8f6aa8")
    shell(svg, 880, 930, 0.7, 60)
    bottle_cap(svg, 905, 330, 38, label="GAZELLE")
    leaf(svg, 820, 230, 120, 150, "#6b7d2a", "#3d4a12")
    # Ablaye's paper cone of peanuts, spilled.
    svg.open("translate(60 470) rotate(-24)")
    cone = "M0 0 L150 -70 L170 70 Z"
    shadow(svg, cone, 10, 12)
    svg.add(path(cone, fill=svg.linear([(0, "#f7f1e1"), (1, "#cfc3a3")])))
    lines_of_text(svg, 40, -12, 100, 5, 12, "#6d6352", 3, 0.5)
    svg.add(ellipse(160, 0, 20, 71, "#8c7a5a", ' transform="rotate(8 160 0)"'))
    svg.add(ellipse(163, 0, 14, 62, "#3a2a18", ' transform="rotate(8 160 0)"'))
    for py, pr in ((-40, 80), (-8, 100), (26, 70)):
        peanut(svg, 168, py, pr, 0.8)
    svg.close()
    for k, (px, py, pr) in enumerate(((230, 470, 10), (190, 540, 70), (250, 590, -30), (150, 600, 40), (100, 660, 5), (220, 680, 120), (300, 720, 80))):
        peanut(svg, px, py, pr, 0.9)

    # The receipt, torn across its foot.
    svg.open("rotate(-7 512 512)")
    top = [(300, 110), (740, 110)]
    foot = torn(300, 740, 880, svg.rnd, 18, 22)
    outline = jagged(top, svg.rnd, 1.2, 20)[:-1] + [(740, 110)] + list(reversed(foot))
    d = poly(outline)
    shadow(svg, d, 16, 20, 5, 0.08)
    svg.add(path(d, fill=svg.linear([(0, "#fffdf5"), (0.7, "#f4ecd8"), (1, "#e6d7b5")], 0, 0, 0.4, 1)))
    cid = svg.clip(f'<path d="{d}"/>')
    svg.open(clip=cid)
    fibres(svg, 300, 100, 440, 800, 900, "#a08a62", 0.16)
    svg.add(path("M300 420 L740 440", stroke="#d9cba8", width=3, extra=' opacity="0.8"'))  # a fold
    svg.add(rect(300, 110, 440, 12, "#e2d5b6"))
    svg.add(text(520, 190, "MARCHÉ SANDAGA", 42, "#2b2b2b", "bold", "middle"))
    svg.add(text(520, 228, "Avenue Lamine Guèye — Dakar", 20, "#4a4a4a", anchor="middle"))
    svg.add(line(330, 256, 710, 256, "#555", 2.5, ' stroke-dasharray="10 8"'))
    svg.add(text(330, 300, "BIJOUTERIE DIALLO", 26, "#2b2b2b", "bold"))
    svg.add(text(710, 300, "Stand 14", 26, "#2b2b2b", "bold", "end"))
    rows = (("Estimation collier argent", "—"), ("Pesée 18 g", "1 500"), ("Nettoyage", "2 000"), ("Écrin velours", "3 500"))
    for k, (label, price) in enumerate(rows):
        y = 350 + k * 44
        svg.add(text(330, y, label, 23, "#333"))
        svg.add(text(710, y, price, 23, "#333", anchor="end"))
        svg.add(line(330, y + 12, 710, y + 12, "#bbb", 1, ' stroke-dasharray="3 5"'))
    svg.add(line(330, 545, 710, 545, "#555", 2.5, ' stroke-dasharray="10 8"'))
    svg.add(text(330, 590, "TOTAL", 30, "#1a1a1a", "bold"))
    svg.add(text(710, 590, "7 000 F", 30, "#1a1a1a", "bold", "end"))
    svg.add(text(330, 636, "Samedi 12 · 09:14 · Caisse 2", 20, "#555"))
    # The bar code and a hand-written note.
    r = svg.rnd
    x = 340
    while x < 700:
        wbar = r.choice((2, 3, 5, 7))
        svg.add(rect(x, 670, wbar, 70, "#222"))
        x += wbar + r.choice((3, 4, 6))
    svg.add(text(520, 764, "0 4 1 2 7 7 3 0 9 1 4", 18, "#333", anchor="middle"))
    svg.add(hand(350, 820, "revenir lundi !", 34, INK))
    svg.close()
    stamp_ring(svg, 620, 470, 120, PURPLE, "MARCHÉ SANDAGA", "DAKAR", "PAYÉ", rot=-18, opacity=0.72)
    svg.close()
    light(svg)


PICTURES = {
    "sandaga-receipt": receipt,
    "fisherman-card": ch1.fisherman_card,
    "car-rapide-ticket": ch1.car_rapide_ticket,
    "grand-yoff-photo": ch1.grand_yoff_photo,
    "threat-letter": ch1.threat_letter,
    "plateau-map": ch1.plateau_map,
    "tailor-tag": ch2.tailor_tag,
    "order-slip": ch2.order_slip,
    "goree-clipping": ch2.goree_clipping,
    "lighthouse-phone": ch2.lighthouse_phone,
    "birthday-invitation": ch2.birthday_invitation,
    "necklace": ch2.necklace,
}


def main():
    os.makedirs(OUT, exist_ok=True)
    only = set(sys.argv[1:])
    for seed, (name, draw) in enumerate(PICTURES.items(), start=1):
        if only and name not in only:
            continue
        svg = Svg(seed * 7919)
        draw(svg)
        svg.write(os.path.join(OUT, name + ".svg"))
        print("wrote", name)


if __name__ == "__main__":
    main()
