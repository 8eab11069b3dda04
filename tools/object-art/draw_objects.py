#!/usr/bin/env python3
"""Draws the sought objects no picture of the emoji set shows as their label says (a station's wall clock is not an
alarm clock, a silver necklace is not prayer beads, a phone is not a calculator) into assets/art/objects/: square,
transparent, soft gradients without outlines, so they sit among the emoji in the same style.
Usage: python3 tools/object-art/draw_objects.py   (deterministic: the same files every run)"""
import math
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), "..", "clue-art"))
from svgkit import SIZE, Svg, circle, ellipse, line, n, path, poly, rect, text  # noqa: E402

OUT = os.path.join(os.path.dirname(__file__), "..", "..", "assets", "art", "objects")
C = SIZE / 2


def phone(svg):
    """A smartphone lying a little tilted: dark body, lit screen with the time and a call, camera and buttons."""
    svg.open(f"rotate(-8 {C} {C})")
    svg.add(rect(312, 92, 400, 840, svg.linear([(0, "#4a4f5c"), (1, "#1e2029")], 0, 0, 1, 1), 70))
    svg.add(rect(708, 250, 14, 90, "#2a2d36", 6))
    svg.add(rect(708, 370, 14, 150, "#2a2d36", 6))
    svg.add(rect(340, 150, 344, 720, svg.linear([(0, "#2f6db5"), (0.55, "#5aa9e6"), (1, "#f2b233")], 0, 0, 0.4, 1), 30))
    svg.add(circle(C, 122, 12, "#0d0f14"))
    svg.add(text(C, 300, "10:24", 110, "#ffffff", "bold", "middle"))
    svg.add(text(C, 350, "vendredi 25", 34, "#e8f2ff", anchor="middle"))
    # A missed call card, then the call buttons.
    svg.add(rect(370, 430, 284, 120, "#ffffff", 24, ' opacity="0.88"'))
    svg.add(circle(420, 490, 30, "#e8553b"))
    svg.add(text(470, 482, "Appel manqué", 30, "#1e2029", "bold"))
    svg.add(text(470, 520, "Tonton Bamba", 28, "#3a3f4a"))
    svg.add(circle(420, 760, 46, "#2e8b57"))
    svg.add(circle(604, 760, 46, "#d7263d"))
    svg.add(rect(452, 840, 120, 10, "#ffffff", 5, ' opacity="0.8"'))
    svg.add(path("M360 170 L470 170 L380 620 L360 620 Z", fill="#ffffff", extra=' opacity="0.12"'))
    svg.close()


def silver_necklace(svg):
    """A silver chain falling in a loop to a filigree pendant set with a red stone, on its clasp."""
    svg.open()
    pts = []
    for i in range(0, 61):
        t = i / 60
        a = math.pi * (0.08 + 0.84 * t)
        pts.append((C - math.cos(a) * 360, 170 + math.sin(a) * 470))
    for i, (x, y) in enumerate(pts):
        svg.add(ellipse(x, y, 26, 16, svg.radial([(0, "#ffffff"), (0.5, "#c9d0d8"), (1, "#5d6672")], 0.35, 0.35, 0.7),
                        f' transform="rotate({n(i * 37 % 180)} {n(x)} {n(y)})"'))
    svg.add(rect(C - 330, 160, 40, 26, "#aab3bd", 10))
    svg.add(rect(C + 290, 160, 40, 26, "#aab3bd", 10))
    # The pendant: a silver drop with filigree and a red stone.
    px, py = C, 700
    svg.add(circle(px, py - 60, 22, "#c9d0d8"))
    d = f"M{px} {py - 40} C{px + 140} {py + 20} {px + 120} {py + 180} {px} {py + 250} C{px - 120} {py + 180} {px - 140} {py + 20} {px} {py - 40} Z"
    svg.add(path(d, fill=svg.radial([(0, "#ffffff"), (0.45, "#d9dee4"), (1, "#8a939e")], 0.4, 0.3, 0.75)))
    for k in range(6):
        a = k * math.pi / 3
        svg.add(circle(px + math.cos(a) * 70, py + 100 + math.sin(a) * 80, 14, "#9aa3ad"))
    svg.add(ellipse(px, py + 100, 44, 56, svg.radial([(0, "#ff8a8a"), (0.5, "#c8281e"), (1, "#6a0e0a")], 0.4, 0.35, 0.7)))
    svg.add(ellipse(px - 14, py + 80, 12, 18, "#ffffff", ' opacity="0.6"'))
    svg.close()


def wall_clock(svg):
    """A station's round wall clock on its bracket: a dark green case, a white face with numerals, black hands."""
    svg.add(rect(C - 40, 40, 80, 120, "#2f4a3a", 16))
    svg.add(rect(C - 140, 40, 280, 40, "#3e5d4a", 16))
    svg.add(circle(C, 560, 410, svg.radial([(0, "#4f7a60"), (1, "#1f3a2a")], 0.4, 0.35, 0.7)))
    svg.add(circle(C, 560, 360, svg.radial([(0, "#ffffff"), (0.8, "#f4efe2"), (1, "#d9d2c0")], 0.45, 0.4, 0.6)))
    for i in range(60):
        a = i * math.pi / 30
        r0 = 318 if i % 5 else 296
        svg.add(line(C + math.cos(a) * r0, 560 + math.sin(a) * r0, C + math.cos(a) * 340, 560 + math.sin(a) * 340, "#1e1e1e", 10 if i % 5 == 0 else 4))
    for i in range(1, 13):
        a = i * math.pi / 6 - math.pi / 2
        svg.add(text(C + math.cos(a) * 240, 560 + math.sin(a) * 240 + 24, str(i), 66, "#1e1e1e", "bold", "middle"))
    svg.add(text(C, 700, "DAKAR-NIGER", 34, "#2f4a3a", "bold", "middle"))
    svg.add(line(C, 560, C + 150, 560 - 110, "#111111", 26))
    svg.add(line(C, 560, C - 40, 560 - 270, "#111111", 16))
    svg.add(line(C, 560, C + 200, 560 + 150, "#c8281e", 6))
    svg.add(circle(C, 560, 22, "#111111"))
    svg.add(path(f"M{C - 300} 380 C{C - 200} 240 {C} 200 {C + 120} 220", stroke="#ffffff", width=24, extra=' opacity="0.35"'))


def attaya_glass(svg):
    """A small glass of attaya: clear glass, amber tea, a thick cap of foam spilling over the rim."""
    top, bottom = 250, 900
    svg.add(ellipse(C, bottom + 10, 210, 34, "#000000", ' opacity="0.15"'))
    glass = f"M{C - 230} {top} L{C + 230} {top} L{C + 180} {bottom} Q{C} {bottom + 40} {C - 180} {bottom} Z"
    svg.add(path(glass, fill="#eaf4f7", extra=' opacity="0.55"'))
    tea = f"M{C - 216} {top + 150} L{C + 216} {top + 150} L{C + 182} {bottom - 10} Q{C} {bottom + 26} {C - 182} {bottom - 10} Z"
    svg.add(path(tea, fill=svg.linear([(0, "#d9822b"), (1, "#7a3a10")])))
    svg.add(ellipse(C, top + 110, 236, 90, svg.radial([(0, "#fff8e6"), (0.7, "#f2e2be"), (1, "#d9c08a")], 0.45, 0.4, 0.6)))
    for k in range(14):
        x = C - 200 + k * 31
        svg.add(circle(x, top + 60 + (k % 3) * 22, 30 + (k % 4) * 6, "#fbf1da"))
    svg.add(path(f"M{C - 160} {top + 200} L{C - 120} {bottom - 60}", stroke="#ffffff", width=26, extra=' opacity="0.45"'))
    svg.add(path(glass, stroke="#b9d3dc", width=8, extra=' opacity="0.8"'))


def family_photo(svg):
    """A framed family photo: a wooden frame, a mat, and the family standing together in front of a blue wall."""
    svg.add(rect(110, 130, 804, 760, svg.linear([(0, "#b5834e"), (1, "#6b4422")], 0, 0, 1, 1), 30))
    svg.add(rect(170, 190, 684, 640, "#f4ecdc", 10))
    svg.add(rect(220, 240, 584, 540, svg.linear([(0, "#5aa9e6"), (1, "#2f6db5")]), 4))
    svg.add(rect(220, 640, 584, 140, "#d9b98c"))
    people = [(330, 250, "#e8553b", "#5a3a28"), (450, 290, "#f2c230", "#4e3224"), (575, 300, "#2e8b57", "#5a3a28"), (695, 240, "#8e44ad", "#4e3224")]
    for x, hgt, robe, skin in people:
        foot = 760
        svg.add(path(f"M{x - 50} {foot - hgt * 0.78} Q{x} {foot - hgt * 0.86} {x + 50} {foot - hgt * 0.78} L{x + 80} {foot} L{x - 80} {foot} Z", fill=robe))
        svg.add(ellipse(x, foot - hgt * 0.9, 38, 46, skin))
    svg.add(ellipse(330, 760 - 250 * 1.0, 44, 22, "#f4ebdd"))
    svg.add(path("M230 250 L420 250 L260 520 L230 520 Z", fill="#ffffff", extra=' opacity="0.14"'))


def bissap_juice(svg):
    """A glass of bissap: deep red hibiscus juice with ice and mint, a hibiscus flower beside it."""
    top, bottom = 200, 900
    glass = f"M{C - 200} {top} L{C + 200} {top} L{C + 170} {bottom} Q{C} {bottom + 30} {C - 170} {bottom} Z"
    svg.add(ellipse(C, bottom + 10, 200, 30, "#000000", ' opacity="0.15"'))
    svg.add(path(glass, fill="#eef6f8", extra=' opacity="0.5"'))
    juice = f"M{C - 190} {top + 90} L{C + 190} {top + 90} L{C + 168} {bottom - 8} Q{C} {bottom + 20} {C - 168} {bottom - 8} Z"
    svg.add(path(juice, fill=svg.linear([(0, "#c2185b"), (0.5, "#8e0e3a"), (1, "#4a0620")])))
    svg.add(ellipse(C, top + 90, 190, 28, "#d81b60"))
    for x, y in ((C - 70, top + 160), (C + 60, top + 200), (C - 10, top + 280)):
        svg.add(rect(x - 48, y - 40, 96, 80, "#ffffff", 16, ' opacity="0.35"'))
    svg.add(path(f"M{C + 40} {top + 60} C{C + 90} {top - 40} {C + 170} {top - 40} {C + 210} {top - 10}", stroke="#3c8d5a", width=18))
    for a in (0, 1.2, 2.4):
        svg.add(ellipse(C + 130 + math.cos(a) * 40, top - 40 + math.sin(a) * 20, 40, 22, "#4f9a4a", f' transform="rotate({n(a * 50)} {n(C + 130)} {n(top - 40)})"'))
    svg.add(path(f"M{C - 140} {top + 160} L{C - 110} {bottom - 60}", stroke="#ffffff", width=22, extra=' opacity="0.4"'))
    # The hibiscus flower at the glass's foot.
    fx, fy = C - 250, bottom - 60
    for k in range(5):
        a = k * 2 * math.pi / 5 - math.pi / 2
        svg.add(ellipse(fx + math.cos(a) * 70, fy + math.sin(a) * 70, 80, 58, "#d6264f", f' transform="rotate({n(math.degrees(a))} {n(fx + math.cos(a) * 70)} {n(fy + math.sin(a) * 70)})"'))
    svg.add(circle(fx, fy, 34, "#7a0a2a"))
    svg.add(line(fx, fy, fx + 60, fy - 90, "#f2c230", 10))


def thieboudienne(svg):
    """A large round platter of ceebu jën in 3/4 view: red rice heaped on the tray, a whole fish on top, and around
    it the vegetables cooked with it (carrot, cassava, a wedge of cabbage, an aubergine)."""
    cy = 600
    svg.add(ellipse(C, cy + 250, 470, 70, "#000000", ' opacity="0.16"'))
    # The tray: a metal rim, its inner well.
    svg.add(ellipse(C, cy + 40, 480, 250, svg.linear([(0, "#e9edf0"), (0.6, "#aab4bc"), (1, "#6d7882")])))
    svg.add(ellipse(C, cy + 20, 430, 212, svg.linear([(0, "#8e99a2"), (1, "#c9d1d7")])))
    # The rice, red with the tomato, in a low mound with grains catching the light.
    svg.add(path(f"M{C - 420} {cy + 30} C{C - 380} {cy - 150} {C + 380} {cy - 150} {C + 420} {cy + 30} C{C + 360} {cy + 200} {C - 360} {cy + 200} {C - 420} {cy + 30} Z",
                 fill=svg.radial([(0, "#f2a25a"), (0.6, "#d9692e"), (1, "#a8441c")], 0.45, 0.35, 0.65)))
    for k in range(90):
        a, r = k * 2.399, 40 + (k * 37 % 330)
        x, y = C + math.cos(a) * r * 1.1, cy + 20 + math.sin(a) * r * 0.42
        svg.add(ellipse(x, y, 9, 4, "#ffd9a8" if k % 3 else "#8a3414", f' transform="rotate({n(k * 41 % 180)} {n(x)} {n(y)})" opacity="0.8"'))
    # The cassava: pale roots with a brown skin, on the left.
    for x, y, rot in ((C - 300, cy - 10, -20), (C - 250, cy + 70, 15)):
        svg.add(ellipse(x, y, 95, 42, "#7a4f2a", f' transform="rotate({rot} {x} {y})"'))
        svg.add(ellipse(x + 6, y - 4, 84, 32, "#f3ead2", f' transform="rotate({rot} {x} {y})"'))
    # The cabbage wedge: pale green leaves in layers, standing at the back left.
    svg.add(path(f"M{C - 330} {cy - 40} C{C - 360} {cy - 230} {C - 130} {cy - 290} {C - 60} {cy - 110} Z", fill=svg.linear([(0, "#d8ecb4"), (1, "#7fa94a")])))
    for k in range(3):
        svg.add(path(f"M{C - 300 + k * 40} {cy - 60} C{C - 310 + k * 40} {cy - 190} {C - 170 + k * 25} {cy - 250} {C - 90} {cy - 130}", stroke="#eef6d8", width=10))
    # The aubergine, glossy purple with its green cap, on the right.
    svg.add(ellipse(C + 280, cy - 20, 120, 62, svg.radial([(0, "#9b59b6"), (0.6, "#5b2a72"), (1, "#2e1238")], 0.35, 0.3, 0.7), f' transform="rotate(-18 {C + 280} {cy - 20})"'))
    svg.add(path(f"M{C + 380} {cy - 70} L{C + 430} {cy - 110} L{C + 420} {cy - 60} L{C + 440} {cy - 40} Z", fill="#4f8a2b"))
    svg.add(ellipse(C + 250, cy - 45, 40, 12, "#ffffff", f' transform="rotate(-18 {C + 250} {cy - 45})" opacity="0.35"'))
    # Carrots cut in long pieces, in front.
    for x, y, rot in ((C + 120, cy + 110, 10), (C + 250, cy + 80, -25), (C - 60, cy + 130, -5)):
        svg.add(path(f"M{x - 90} {y - 22} L{x + 90} {y - 8} L{x + 90} {y + 8} L{x - 90} {y + 22} Z", fill=svg.linear([(0, "#ffad42"), (1, "#e06a10")]),
                     extra=f' transform="rotate({rot} {x} {y})"'))
    # The fish: a whole thiof laid across the top, its stuffing showing at the cut.
    fx, fy = C + 10, cy - 60
    body = f"M{fx - 230} {fy} C{fx - 150} {fy - 110} {fx + 120} {fy - 110} {fx + 200} {fy - 10} C{fx + 120} {fy + 80} {fx - 150} {fy + 80} {fx - 230} {fy} Z"
    svg.add(path(body, fill=svg.linear([(0, "#c98a5a"), (0.5, "#a8683a"), (1, "#d9b08a")])))
    svg.add(path(f"M{fx + 190} {fy - 10} L{fx + 290} {fy - 80} L{fx + 270} {fy} L{fx + 290} {fy + 70} Z", fill="#8a5530"))
    svg.add(circle(fx - 170, fy - 14, 14, "#2a1a10"))
    svg.add(circle(fx - 174, fy - 18, 5, "#ffffff"))
    svg.add(path(f"M{fx - 120} {fy - 50} Q{fx - 100} {fy} {fx - 120} {fy + 46}", stroke="#7a4a26", width=8))
    svg.add(ellipse(fx + 10, fy + 4, 44, 16, "#3f7a2a"))
    svg.add(ellipse(fx + 70, fy + 8, 40, 14, "#c8281e"))
    svg.add(path(f"M{fx - 80} {fy - 60} C{fx} {fy - 90} {fx + 90} {fy - 80} {fx + 150} {fy - 50}", stroke="#ffffff", width=14, extra=' opacity="0.35"'))
    # The rim's shine.
    svg.add(path(f"M{C - 400} {cy - 60} C{C - 300} {cy - 200} {C + 100} {cy - 230} {C + 260} {cy - 200}", stroke="#ffffff", width=16, extra=' opacity="0.45"'))


def suitcase(svg):
    """A traveller's leather suitcase standing on its side in 3/4 view: tan body, darker side, two straps with brass
    buckles, brass corners and a handle on top."""
    x0, y0, w, h, d = 190, 300, 560, 560, 110
    svg.add(ellipse(C + 40, y0 + h + 20, 380, 40, "#000000", ' opacity="0.16"'))
    # The side face going back to the right, then the front.
    svg.add(path(f"M{x0 + w} {y0 + 20} L{x0 + w + d} {y0 - 40} L{x0 + w + d} {y0 + h - 70} L{x0 + w} {y0 + h} Z", fill=svg.linear([(0, "#8a5a2e"), (1, "#5e3a1a")])))
    svg.add(path(f"M{x0 + 20} {y0} L{x0 + w + d - 20} {y0 - 60} L{x0 + w + d} {y0 - 40} L{x0 + w} {y0 + 20} Z", fill="#c48a4e"))
    svg.add(rect(x0, y0, w, h, svg.linear([(0, "#d9a066"), (0.6, "#b97b40"), (1, "#8f5a2a")], 0, 0, 1, 1), 40))
    svg.add(rect(x0 + 24, y0 + 24, w - 48, h - 48, "none", 30, ' stroke="#7a4a22" stroke-width="8" stroke-dasharray="18 14" opacity="0.6"'))
    # The handle.
    svg.add(path(f"M{C - 120} {y0 - 20} C{C - 110} {y0 - 130} {C + 110} {y0 - 130} {C + 120} {y0 - 20}", stroke="#4a2a12", width=40))
    svg.add(rect(C - 150, y0 - 30, 60, 40, "#c9a24a", 10))
    svg.add(rect(C + 90, y0 - 30, 60, 40, "#c9a24a", 10))
    # Two straps with their buckles.
    for sx in (x0 + 150, x0 + w - 190):
        svg.add(rect(sx, y0 - 4, 44, h + 8, "#5e3a1a", 8))
        svg.add(rect(sx - 10, y0 + 170, 64, 60, "none", 8, ' stroke="#e0c060" stroke-width="12"'))
    # Brass corners.
    for cx_, cy_ in ((x0 + 30, y0 + 30), (x0 + w - 30, y0 + 30), (x0 + 30, y0 + h - 30), (x0 + w - 30, y0 + h - 30)):
        svg.add(circle(cx_, cy_, 34, svg.radial([(0, "#fff2b0"), (0.6, "#c9a24a"), (1, "#7a5a1a")], 0.35, 0.35, 0.7)))
    svg.add(path(f"M{x0 + 60} {y0 + 60} L{x0 + 60} {y0 + h - 100}", stroke="#ffffff", width=22, extra=' opacity="0.25"'))


def invitation_card(svg):
    """A birthday invitation card standing out of its opened envelope: cream card with a sunset band, a gold border,
    the word "Invitation" and lines of writing, a red ribbon across its corner."""
    svg.add(ellipse(C, 900, 380, 40, "#000000", ' opacity="0.15"'))
    # The envelope behind, its flap open.
    svg.add(rect(150, 520, 724, 380, svg.linear([(0, "#f7d9c4"), (1, "#e0b494")]), 24))
    svg.add(path("M150 530 L512 300 L874 530 Z", fill="#f0c8aa"))
    svg.open(f"rotate(-8 {C} 520)")
    svg.add(rect(230, 150, 560, 640, svg.linear([(0, "#fffaf0"), (1, "#f2e6cc")], 0, 0, 1, 1), 18))
    svg.add(rect(230, 150, 560, 170, svg.linear([(0, "#f6a04a"), (0.6, "#e9604a"), (1, "#7a2a5a")]), 18))
    svg.add(rect(256, 176, 508, 588, "none", 12, ' stroke="#c9a24a" stroke-width="10"'))
    svg.add(circle(C, 300, 46, "#fff2b0", ' opacity="0.9"'))
    svg.add(text(C, 430, "Invitation", 82, "#7a2a5a", "bold", "middle"))
    svg.add(text(C, 500, "Les 90 ans de Mame", 40, "#5a3a28", anchor="middle"))
    for k, wd in enumerate((360, 300, 330)):
        svg.add(rect(C - wd / 2, 560 + k * 50, wd, 12, "#8a6a4a", 6, ' opacity="0.5"'))
    svg.close()
    # The envelope's front pocket over the card's foot, and a ribbon.
    svg.add(path("M150 620 L512 780 L874 620 L874 880 Q874 900 854 900 L170 900 Q150 900 150 880 Z", fill=svg.linear([(0, "#f4cfb4"), (1, "#dba888")])))
    svg.add(path("M600 860 L700 700 L740 720 L650 880 Z", fill="#c8281e"))
    svg.add(path("M700 700 L780 650 L770 700 Z M700 700 L720 610 L750 660 Z", fill="#e8553b"))


def car_key(svg):
    """A car key on its ring with the remote: a black head with the lock buttons and a badge, a notched steel blade."""
    svg.add(ellipse(C + 20, 860, 360, 40, "#000000", ' opacity="0.15"'))
    svg.open(f"rotate(-28 {C} {C})")
    # The ring and the remote on it.
    svg.add(circle(300, 300, 110, "none", ' stroke="#aab3bd" stroke-width="22"'))
    svg.add(rect(170, 360, 200, 300, svg.linear([(0, "#3a3f4a"), (1, "#15171c")], 0, 0, 1, 1), 70))
    svg.add(circle(270, 450, 36, "#5a606c"))
    svg.add(circle(270, 560, 36, "#5a606c"))
    svg.add(path("M255 440 L285 440 L285 455 L255 455 Z M262 425 Q270 410 278 425 L278 440 L262 440 Z", fill="#e0e4ea"))
    svg.add(circle(270, 560, 14, "#c8281e"))
    # The key: a black head with a silver badge, then the steel blade with its cuts.
    svg.add(rect(460, 380, 230, 260, svg.linear([(0, "#3a3f4a"), (1, "#15171c")], 0, 0, 1, 1), 90))
    svg.add(circle(575, 510, 52, svg.radial([(0, "#ffffff"), (0.6, "#c9d0d8"), (1, "#6d7882")], 0.4, 0.35, 0.7)))
    svg.add(circle(520, 420, 22, "#0d0f14"))
    svg.add(line(300, 300, 520, 420, "#aab3bd", 14))
    blade = "M690 470 L930 470 L960 500 L930 540 L890 540 L880 560 L850 540 L820 560 L800 540 L770 560 L750 540 L690 540 Z"
    svg.add(path(blade, fill=svg.linear([(0, "#f2f4f6"), (0.5, "#b9c1c9"), (1, "#7d8790")])))
    svg.add(line(700, 500, 920, 500, "#8a939e", 6))
    svg.add(path("M490 420 Q520 390 560 395", stroke="#ffffff", width=14, extra=' opacity="0.3"'))
    svg.close()


def cfa_banknote(svg):
    """A ten thousand CFA franc note lying a little askew and curled at a corner: the central bank's name, the value,
    a portrait in its oval, a guilloche band, a soft fold across the middle."""
    svg.add(ellipse(C + 10, 770, 400, 60, "#000000", ' opacity="0.14"'))
    svg.open(f"rotate(-14 {C} {C})")
    x, y, w, h = C - 420, C - 210, 840, 420
    svg.add(rect(x, y, w, h, svg.linear([(0, "#7fb07a"), (0.5, "#c9b26a"), (1, "#8a6a3a")], 0, 0, 1, 1), 26))
    svg.add(rect(x + 24, y + 24, w - 48, h - 48, "none", 18, ' stroke="#3f5e34" stroke-width="8" stroke-opacity="0.6"'))
    for k in range(9):
        yy = y + 70 + k * 34
        svg.add(path(f"M{x + 40} {yy} Q{x + 150} {yy - 24} {x + 260} {yy} T{x + 480} {yy}", stroke="#4f6e3f", width=4, extra=' opacity="0.35"'))
    svg.add(ellipse(x + 640, y + 200, 120, 140, svg.radial([(0, "#f4e9c8"), (1, "#b89a5a")], 0.45, 0.4, 0.6)))
    svg.add(circle(x + 640, y + 160, 46, "#5a3a22"))
    svg.add(path(f"M{x + 560} {y + 300} Q{x + 640} {y + 200} {x + 720} {y + 300} Z", fill="#5a3a22"))
    svg.add(text(x + 60, y + 110, "BCEAO", 62, "#2f4426", "bold"))
    svg.add(text(x + 60, y + 330, "10000", 110, "#2f4426", "bold"))
    svg.add(text(x + 60, y + 375, "DIX MILLE FRANCS", 32, "#2f4426", "bold"))
    svg.add(rect(x + w * 0.5 - 6, y, 12, h, "#ffffff", 0, ' opacity="0.18"'))
    # The curled corner shows the paler back.
    svg.add(path(f"M{x + w - 130} {y + h} Q{x + w - 40} {y + h - 30} {x + w} {y + h - 120} L{x + w} {y + h - 20} Q{x + w - 10} {y + h} {x + w - 40} {y + h} Z", fill="#e6dcb8"))
    svg.close()


def seagull(svg):
    """A seagull standing on the sand in three-quarter view: white head and breast, grey back, black wing tips, a
    yellow hooked bill with its red spot, pink legs."""
    svg.add(ellipse(C + 10, 930, 250, 34, "#000000", ' opacity="0.15"'))
    for x in (C - 40, C + 60):
        svg.add(line(x, 700, x - 10, 910, "#e58a8a", 22))
        svg.add(path(f"M{x - 70} 920 L{x - 10} 900 L{x + 50} 925 Z", fill="#d97474"))
    # Body and breast.
    svg.add(path(f"M{C - 300} 470 C{C - 200} 330 {C + 120} 330 {C + 250} 460 C{C + 330} 540 {C + 260} 720 {C + 40} 740 "
                 f"C{C - 160} 750 {C - 250} 640 {C - 300} 470 Z", fill=svg.radial([(0, "#ffffff"), (0.7, "#eef1f4"), (1, "#c9d0d8")], 0.4, 0.35, 0.7)))
    # The folded wing, grey with its black, white-spotted tips running out past the tail.
    svg.add(path(f"M{C - 180} 430 C{C - 20} 380 {C + 180} 420 {C + 250} 500 C{C + 330} 560 {C + 420} 600 {C + 460} 640 "
                 f"C{C + 300} 650 {C + 80} 620 {C - 60} 560 C{C - 160} 520 {C - 200} 470 {C - 180} 430 Z",
                 fill=svg.linear([(0, "#a9b4bf"), (1, "#6e7a86")], 0, 0, 1, 1)))
    svg.add(path(f"M{C + 230} 560 C{C + 320} 590 {C + 410} 615 {C + 470} 645 C{C + 380} 650 {C + 290} 630 {C + 210} 600 Z", fill="#1e2228"))
    svg.add(circle(C + 400, 628, 10, "#ffffff"))
    svg.add(path(f"M{C - 120} 470 C{C} 440 {C + 120} 460 {C + 200} 500", stroke="#ffffff", width=10, extra=' opacity="0.5"'))
    # Head and bill.
    hx, hy = C - 250, 330
    svg.add(circle(hx, hy, 120, svg.radial([(0, "#ffffff"), (0.8, "#f1f3f5"), (1, "#cfd5dc")], 0.4, 0.35, 0.7)))
    svg.add(path(f"M{hx - 90} {hy + 10} L{hx - 240} {hy + 30} Q{hx - 260} {hy + 50} {hx - 235} {hy + 62} L{hx - 90} {hy + 55} Z", fill="#f2c230"))
    svg.add(circle(hx - 205, hy + 48, 12, "#d7263d"))
    svg.add(circle(hx - 30, hy - 20, 18, "#1e1e1e"))
    svg.add(circle(hx - 36, hy - 26, 6, "#ffffff"))


def headscarf(svg):
    """A musóor, the wax-print head tie, as a stall shows it: tied on a wooden display head, the wrapped crown of
    cloth with its pleats and the knot on top with its two ends standing up, in orange, green and indigo print."""
    svg.add(ellipse(C, 960, 220, 30, "#000000", ' opacity="0.15"'))
    # The display head: a stand, a neck and a smooth wooden face.
    svg.add(rect(C - 170, 900, 340, 50, "#6b4422", 20))
    svg.add(rect(C - 70, 760, 140, 150, svg.linear([(0, "#8a5a32"), (1, "#5a3a1e")], 0, 0, 1, 0)))
    svg.add(ellipse(C, 640, 190, 220, svg.radial([(0, "#b07a48"), (0.7, "#8a5a32"), (1, "#5e3b1f")], 0.4, 0.4, 0.65)))
    svg.add(ellipse(C - 60, 600, 40, 70, "#ffffff", ' opacity="0.12"'))
    # The wrap over the head, then its print, its pleats and the knot with its two ends.
    crown = (f"M{C - 250} 600 C{C - 310} 420 {C - 220} 250 {C} 240 C{C + 220} 250 {C + 310} 420 {C + 250} 600 "
             f"C{C + 120} 560 {C - 120} 560 {C - 250} 600 Z")
    svg.add(path(crown, fill=svg.linear([(0, "#f39a2b"), (0.55, "#e0641c"), (1, "#9c3a0e")], 0, 0, 0.4, 1)))
    for row, (y, half) in enumerate(((330, 170), (420, 235), (510, 250))):
        for k in range(-3, 4):
            x = C + k * 90 + (row % 2) * 45
            if abs(x - C) > half - 30:
                continue
            svg.add(circle(x, y, 30, "#27407a"))
            svg.add(circle(x, y, 14, "#3f9a4a"))
    for a, b in ((300, 400), (380, 480), (460, 560)):
        svg.add(path(f"M{C - 270} {b} C{C - 120} {a} {C + 120} {a} {C + 270} {b}", stroke="#7a2a08", width=12, extra=' opacity="0.45"'))
    svg.add(path(f"M{C - 30} 260 C{C - 190} 170 {C - 310} 80 {C - 280} 20 C{C - 180} 40 {C - 70} 150 {C + 10} 240 Z",
                 fill=svg.linear([(0, "#3f9a4a"), (1, "#1f5a2a")], 0, 0, 1, 1)))
    svg.add(path(f"M{C + 20} 250 C{C + 150} 130 {C + 270} 50 {C + 320} 90 C{C + 260} 170 {C + 140} 220 {C + 60} 270 Z",
                 fill=svg.linear([(0, "#f2c230"), (1, "#c98a10")], 0, 0, 1, 1)))
    svg.add(ellipse(C, 255, 75, 55, svg.radial([(0, "#f7a94b"), (1, "#b24a12")], 0.4, 0.35, 0.7)))
    for x, y in ((C - 230, 60), (C + 260, 105)):
        svg.add(circle(x, y, 16, "#27407a"))
    svg.add(path(f"M{C - 220} 560 C{C - 250} 440 {C - 190} 330 {C - 80} 280", stroke="#ffffff", width=22, extra=' opacity="0.25"'))


def thread_cone(svg):
    """A tall cone of sewing thread as a tailor buys it, standing in 3/4 view: the thread wound in fine rows up a
    tapering cone, the paper core showing at the narrow top, the cone's flared rim at the foot. The thread is white,
    so a scene's tint dyes it any colour."""
    top, foot = 120, 880
    svg.add(ellipse(C + 20, foot + 40, 250, 40, "#000000", ' opacity="0.16"'))
    # The flared rim of the paper core at the foot.
    svg.add(ellipse(C, foot + 10, 230, 56, svg.linear([(0, "#e8d6b0"), (1, "#a8895a")])))
    # The wound thread: a cone, lit from the left.
    body = f"M{C - 200} {foot} L{C - 62} {top + 80} Q{C} {top + 64} {C + 62} {top + 80} L{C + 200} {foot} Q{C} {foot + 60} {C - 200} {foot} Z"
    svg.add(path(body, fill=svg.linear([(0, "#ffffff"), (0.45, "#e4e4e4"), (1, "#8c8c8c")], 0, 0, 1, 0)))
    for k in range(1, 24):
        t = k / 24
        y = top + 80 + (foot - top - 80) * t
        half = 62 + (200 - 62) * t
        svg.add(path(f"M{C - half} {y} Q{C} {y + 14 + 30 * t} {C + half} {y}", stroke="#505050", width=3, extra=' opacity="0.35"'))
    svg.add(path(f"M{C - 120} {foot - 60} L{C - 40} {top + 130}", stroke="#ffffff", width=26, extra=' opacity="0.3"'))
    # The core's tip above the thread, and the loose end of thread running down.
    svg.add(path(f"M{C - 40} {top + 84} L{C - 26} {top} Q{C} {top - 12} {C + 26} {top} L{C + 40} {top + 84} Z", fill=svg.linear([(0, "#f4e6c8"), (1, "#b99a66")], 0, 0, 1, 0)))
    svg.add(ellipse(C, top, 26, 8, "#6b4a22"))
    svg.add(path(f"M{C + 10} {top + 4} C{C + 160} {top + 120} {C + 260} {top + 320} {C + 230} {foot - 160}", stroke="#d8d8d8", width=6))


def pin_cushion(svg):
    """A round tomato pin cushion in 3/4 view: a plump red cushion in segments, a green felt top, and pins with
    coloured glass heads stuck in at every angle."""
    cy = 560
    svg.add(ellipse(C + 10, cy + 300, 330, 50, "#000000", ' opacity="0.16"'))
    # Pins behind the cushion's top first, so the cushion covers their shafts.
    heads = [(-170, -230, "#2f6db5"), (-40, -300, "#f2c230"), (120, -270, "#2e8b57"), (230, -180, "#8e44ad"), (-250, -110, "#ffffff")]
    for dx, dy, colour in heads:
        svg.add(line(C + dx * 0.45, cy - 60, C + dx, cy + dy, "#c9d0d8", 8))
        svg.add(circle(C + dx, cy + dy, 30, svg.radial([(0, "#ffffff"), (0.35, colour), (1, "#1e1e1e")], 0.35, 0.3, 0.75)))
    svg.add(ellipse(C, cy + 40, 330, 250, svg.radial([(0, "#ff7a6a"), (0.6, "#d3262e"), (1, "#6a0a10")], 0.38, 0.32, 0.75)))
    for dx in (-220, -110, 0, 110, 220):
        svg.add(path(f"M{C + dx * 0.3} {cy - 160} Q{C + dx * 1.3} {cy + 40} {C + dx * 0.5} {cy + 280}", stroke="#7a0a14", width=8, extra=' opacity="0.4"'))
    # The green felt top, its points spreading over the cushion.
    pts = []
    for k in range(12):
        a = k * math.pi / 6
        r = 150 if k % 2 == 0 else 70
        pts.append((C + math.cos(a) * r, cy - 150 + math.sin(a) * r * 0.45))
    svg.add(path(poly(pts), fill=svg.linear([(0, "#6fbf4a"), (1, "#2f7a2a")])))
    svg.add(rect(C - 16, cy - 230, 32, 80, "#3f8a2a", 12))
    svg.add(ellipse(C - 150, cy - 40, 70, 40, "#ffffff", ' opacity="0.25"'))
    # Pins in front, going in at the cushion's face.
    for dx, dy, colour in ((-120, 60, "#f2c230"), (60, 120, "#2f6db5"), (200, 20, "#e8553b")):
        x, y = C + dx, cy + dy
        svg.add(line(x, y, x - 70, y + 90, "#c9d0d8", 8))
        svg.add(circle(x - 70, y + 90, 28, svg.radial([(0, "#ffffff"), (0.35, colour), (1, "#1e1e1e")], 0.35, 0.3, 0.75)))


def tape_measure(svg):
    """A tailor's tape measure lying coiled in 3/4 view: the yellow tape wound round on itself, its loose end running
    out across the table with the centimetre marks and numbers, and the metal tip."""
    cx, cy = C - 110, 480
    svg.add(ellipse(C, 820, 420, 70, "#000000", ' opacity="0.15"'))
    # The loose end first, so the coil sits on it.
    end = f"M{cx + 160} {cy + 170} C{cx + 320} {cy + 260} {cx + 460} {cy + 300} {cx + 560} {cy + 270} L{cx + 575} {cy + 330} C{cx + 470} {cy + 370} {cx + 300} {cy + 330} {cx + 140} {cy + 240} Z"
    svg.add(path(end, fill=svg.linear([(0, "#ffe07a"), (1, "#e0a81a")])))
    for k in range(14):
        t = k / 14
        x = cx + 180 + t * 380
        y = cy + 195 + math.sin(t * math.pi) * 70 + t * 60
        svg.add(line(x, y, x + 4, y + (26 if k % 5 == 0 else 14), "#3a2a10", 4))
    svg.add(text(cx + 400, cy + 318, "150", 30, "#3a2a10", "bold", "middle", ' transform="rotate(-6 612 798)"'))
    svg.add(rect(cx + 556, cy + 262, 34, 74, "#aab3bd", 6, f' transform="rotate(-14 {cx + 573} {cy + 299})"'))
    # The coil: the tape's outer side band, then its top face with the wound rings.
    svg.add(ellipse(cx, cy + 60, 300, 190, svg.linear([(0, "#e0a81a"), (1, "#9a6a08")])))
    svg.add(ellipse(cx, cy, 300, 190, svg.radial([(0, "#fff2b0"), (0.7, "#f2c230"), (1, "#d99a10")], 0.4, 0.35, 0.7)))
    for r in range(60, 300, 30):
        svg.add(ellipse(cx, cy, r, r * 0.63, "none", ' stroke="#a87410" stroke-width="4" opacity="0.55"'))
    for k in range(24):
        a = k * math.pi / 12
        svg.add(line(cx + math.cos(a) * 276, cy + math.sin(a) * 174, cx + math.cos(a) * 298, cy + math.sin(a) * 188, "#3a2a10", 4))
    svg.add(ellipse(cx, cy, 46, 29, "#c98a10"))
    svg.add(path(f"M{cx - 230} {cy - 60} Q{cx - 120} {cy - 160} {cx + 60} {cy - 170}", stroke="#ffffff", width=18, extra=' opacity="0.4"'))


BUTTONS = ("#d3262e", "#2f6db5", "#f2c230", "#2e8b57", "#f4ebdd", "#8e44ad", "#1e1e1e", "#e8853b")


def button(svg, x, y, r, colour, squash=0.62):
    """One sewing button seen from above at a slant: a rim, a dished face and four holes."""
    svg.add(ellipse(x, y, r, r * squash, svg.radial([(0, "#ffffff"), (0.3, colour), (1, "#1e1e1e")], 0.35, 0.3, 0.85)))
    svg.add(ellipse(x, y, r * 0.72, r * 0.72 * squash, colour))
    for hx, hy in ((-1, -1), (1, -1), (-1, 1), (1, 1)):
        svg.add(ellipse(x + hx * r * 0.22, y + hy * r * 0.22 * squash, r * 0.1, r * 0.1 * squash, "#1e1e1e", ' opacity="0.7"'))


def button_tin(svg):
    """An open round tin of buttons in 3/4 view, heaped with buttons of every colour, its lid leaning behind and a
    few loose buttons spilled in front."""
    cx, cy = C, 520
    svg.add(ellipse(cx + 20, cy + 330, 400, 60, "#000000", ' opacity="0.16"'))
    # The lid standing behind, on its edge.
    svg.add(ellipse(cx + 150, cy - 150, 260, 210, svg.linear([(0, "#5aa9e6"), (1, "#1f4f8a")], 0, 0, 1, 1)))
    svg.add(ellipse(cx + 150, cy - 150, 200, 160, "none", ' stroke="#f2c230" stroke-width="14"'))
    # The tin's wall, then its open top heaped with buttons.
    svg.add(path(f"M{cx - 300} {cy} L{cx - 300} {cy + 200} Q{cx} {cy + 330} {cx + 300} {cy + 200} L{cx + 300} {cy} Z",
                 fill=svg.linear([(0, "#6fb5ee"), (0.5, "#2f6db5"), (1, "#173f70")], 0, 0, 1, 0)))
    svg.add(path(f"M{cx - 300} {cy + 150} Q{cx} {cy + 280} {cx + 300} {cy + 150}", stroke="#f2c230", width=14))
    svg.add(ellipse(cx, cy, 300, 110, "#c9d0d8"))
    svg.add(ellipse(cx, cy, 280, 96, "#3a2a1a"))
    for k in range(26):
        a, r = k * 2.399, 30 + (k * 53 % 240)
        x, y = cx + math.cos(a) * r, cy - 10 + math.sin(a) * r * 0.33
        button(svg, x, y, 34 + k % 3 * 6, BUTTONS[k % len(BUTTONS)], 0.5)
    svg.add(path(f"M{cx - 260} {cy + 60} L{cx - 250} {cy + 190}", stroke="#ffffff", width=22, extra=' opacity="0.35"'))
    # Loose buttons on the table in front.
    for x, y, r, colour in ((cx - 280, cy + 330, 40, BUTTONS[0]), (cx + 230, cy + 320, 46, BUTTONS[2]), (cx + 340, cy + 260, 34, BUTTONS[4])):
        button(svg, x, y, r, colour)


def cloth_bolt(svg):
    """A bolt of wax-print cloth lying on its side in 3/4 view: the rolled cloth in orange, indigo and green print,
    its end showing the turns of the roll round a card core, a loose flap at the front."""
    svg.add(ellipse(C + 30, 820, 440, 60, "#000000", ' opacity="0.16"'))
    x0, x1, cy, r = 170, 760, 560, 210
    # The roll's body, lit from above.
    svg.add(rect(x0, cy - r, x1 - x0, 2 * r, svg.linear([(0, "#f7a94b"), (0.5, "#e0641c"), (1, "#8a3008")])))
    svg.open(None, None, svg.clip(rect(x0, cy - r, x1 - x0, 2 * r, "#000")))
    for row in range(5):
        for k in range(8):
            x = x0 + 30 + k * 80 + (row % 2) * 40
            y = cy - r + 40 + row * 86
            svg.add(circle(x, y, 28, "#27407a"))
            svg.add(circle(x, y, 12, "#3f9a4a"))
    svg.close()
    svg.add(rect(x0, cy - r + 20, x1 - x0, 40, "#ffffff", 0, ' opacity="0.18"'))
    # The loose flap of cloth hanging from the roll's front.
    svg.add(path(f"M{x0 + 60} {cy + r - 10} L{x1 - 80} {cy + r - 10} L{x1 - 40} {cy + r + 110} L{x0 + 110} {cy + r + 90} Z",
                 fill=svg.linear([(0, "#e0641c"), (1, "#9c3a0e")])))
    for k in range(6):
        svg.add(circle(x0 + 150 + k * 90, cy + r + 50, 22, "#27407a"))
    # The end of the roll: turns of cloth round the card core.
    svg.add(ellipse(x1, cy, 90, r, svg.linear([(0, "#f39a2b"), (1, "#b24a12")], 0, 0, 1, 0)))
    for rr in range(190, 40, -30):
        svg.add(ellipse(x1, cy, rr * 90 / r, rr, "none", ' stroke="#7a2a08" stroke-width="5" opacity="0.6"'))
    svg.add(ellipse(x1, cy, 20, 46, "#e8d6b0"))
    svg.add(ellipse(x1, cy, 10, 30, "#5a4020"))


def boubou(svg):
    """A grand boubou hanging on its wooden hanger, as a tailor's rail holds the finished work: the wide robe falling
    in folds, an embroidered neck, in a pale indigo bazin with a sheen."""
    svg.add(path(f"M{C} 40 Q{C + 40} 40 {C + 36} 80 Q{C + 30} 110 {C} 120", stroke="#8a939e", width=14))
    svg.add(path(f"M{C - 300} 190 Q{C} 80 {C + 300} 190", stroke="#8a5a2e", width=30))
    robe = (f"M{C - 90} 140 L{C + 90} 140 C{C + 260} 170 {C + 420} 230 {C + 450} 330 C{C + 420} 560 {C + 330} 800 {C + 300} 960 "
            f"L{C - 300} 960 C{C - 330} 800 {C - 420} 560 {C - 450} 330 C{C - 420} 230 {C - 260} 170 {C - 90} 140 Z")
    svg.add(path(robe, fill=svg.linear([(0, "#a9c8ee"), (0.5, "#5a88c8"), (1, "#2a4f88")], 0, 0, 1, 1)))
    for dx in (-230, -110, 40, 170):
        svg.add(path(f"M{C + dx} 300 Q{C + dx * 1.2} 640 {C + dx * 1.1} 950", stroke="#1f3a6a", width=14, extra=' opacity="0.3"'))
    svg.add(path(f"M{C - 300} 330 Q{C - 260} 640 {C - 220} 930", stroke="#ffffff", width=26, extra=' opacity="0.25"'))
    # The embroidered neck and the front panel.
    svg.add(path(f"M{C - 90} 140 Q{C} 250 {C + 90} 140", stroke="#f2c230", width=18))
    svg.add(path(f"M{C - 60} 190 L{C + 60} 190 L{C + 40} 520 Q{C} 560 {C - 40} 520 Z", fill="none", extra=' stroke="#f2c230" stroke-width="10"'))
    for k in range(6):
        svg.add(circle(C, 240 + k * 52, 12, "#f2c230"))


def enamel_basin(svg):
    """An enamel basin as the fish sellers carry on their heads, in 3/4 view: a wide flared bowl painted with
    flowers, its white rim, a heap of ice and seaweed in it."""
    cx, cy = C, 430
    svg.add(ellipse(cx + 20, 820, 330, 50, "#000000", ' opacity="0.16"'))
    bowl = f"M{cx - 440} {cy} C{cx - 400} {cy + 260} {cx - 250} {cy + 400} {cx - 190} {cy + 400} L{cx + 190} {cy + 400} C{cx + 250} {cy + 400} {cx + 400} {cy + 260} {cx + 440} {cy} Z"
    svg.add(path(bowl, fill=svg.linear([(0, "#5fd0b8"), (0.5, "#1f9a86"), (1, "#0e5a4e")], 0, 0, 1, 0)))
    for x, y, colour in ((cx - 220, cy + 170, "#e8553b"), (cx + 10, cy + 230, "#f2c230"), (cx + 230, cy + 160, "#e8553b")):
        for k in range(5):
            a = k * 2 * math.pi / 5
            svg.add(ellipse(x + math.cos(a) * 34, y + math.sin(a) * 24, 30, 20, colour))
        svg.add(circle(x, y, 18, "#ffffff"))
    svg.add(path(f"M{cx - 360} {cy + 60} Q{cx - 300} {cy + 240} {cx - 200} {cy + 330}", stroke="#ffffff", width=24, extra=' opacity="0.3"'))
    svg.add(ellipse(cx, cy, 450, 120, "#f4f6f8"))
    svg.add(ellipse(cx, cy + 4, 420, 100, svg.linear([(0, "#0e5a4e"), (1, "#1f9a86")])))
    # Ice and a wisp of seaweed in the bowl.
    for k in range(9):
        x = cx - 300 + k * 75
        svg.add(rect(x - 34, cy - 30 + (k % 3) * 16, 68, 54, "#e8f6fb", 14, f' opacity="0.9" transform="rotate({k * 23 % 40 - 20} {x} {cy})"'))
    svg.add(path(f"M{cx - 200} {cy - 10} C{cx - 100} {cy - 80} {cx + 40} {cy + 30} {cx + 160} {cy - 40}", stroke="#3f7a2a", width=14))


def paddle(svg):
    """A pirogue's wooden paddle lying on a slant: a long shaft and a wide leaf-shaped blade with a painted band."""
    svg.add(ellipse(C, 880, 420, 40, "#000000", ' opacity="0.14"'))
    svg.open(f"rotate(-38 {C} {C})")
    svg.add(rect(C - 22, 40, 44, 560, svg.linear([(0, "#d9a066"), (1, "#8f5a2a")], 0, 0, 1, 0), 20))
    svg.add(rect(C - 50, 40, 100, 50, "#8f5a2a", 22))
    blade = f"M{C} 560 C{C + 150} 620 {C + 140} 900 {C} 990 C{C - 140} 900 {C - 150} 620 {C} 560 Z"
    svg.add(path(blade, fill=svg.linear([(0, "#e0b07a"), (0.6, "#b97b40"), (1, "#7a4a22")], 0, 0, 1, 0)))
    svg.add(path(f"M{C - 120} 720 Q{C} 690 {C + 120} 720 L{C + 124} 770 Q{C} 740 {C - 124} 770 Z", fill="#d3262e"))
    svg.add(path(f"M{C - 126} 790 Q{C} 760 {C + 126} 790 L{C + 118} 830 Q{C} 800 {C - 118} 830 Z", fill="#f2c230"))
    svg.add(line(C, 600, C, 960, "#7a4a22", 8))
    svg.add(line(C - 10, 60, C - 10, 560, "#ffffff", 8, ' opacity="0.3"'))
    svg.close()


PICTURES = {
    "phone": phone,
    "silver-necklace": silver_necklace,
    "wall-clock": wall_clock,
    "attaya-glass": attaya_glass,
    "family-photo": family_photo,
    "bissap-juice": bissap_juice,
    "thieboudienne": thieboudienne,
    "suitcase": suitcase,
    "invitation-card": invitation_card,
    "car-key": car_key,
    "cfa-banknote": cfa_banknote,
    "seagull": seagull,
    "headscarf": headscarf,
    "thread-cone": thread_cone,
    "pin-cushion": pin_cushion,
    "tape-measure": tape_measure,
    "button-tin": button_tin,
    "cloth-bolt": cloth_bolt,
    "boubou": boubou,
    "enamel-basin": enamel_basin,
    "paddle": paddle,
}


def main():
    os.makedirs(OUT, exist_ok=True)
    for name, draw in PICTURES.items():
        svg = Svg(name)
        draw(svg)
        target = os.path.join(OUT, name + ".svg")
        svg.write(target)
        with open(target, encoding="utf-8") as f:
            drawn = f.read().replace("Casebook clue picture, drawn by tools/clue-art/draw_clues.py", "Casebook object picture, drawn by tools/object-art/draw_objects.py")
        with open(target, "w", encoding="utf-8") as f:
            f.write(drawn)
    print(f"{len(PICTURES)} object pictures written to {os.path.normpath(OUT)}")


if __name__ == "__main__":
    main()
