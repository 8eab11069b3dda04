#!/usr/bin/env python3
"""Draws the pictures of the swap and sliding puzzles into assets/art/puzzles/: Goree's beach, Sandaga market and the
Mosque of the Divinity at sunset, each in a 4:3 version (the swap puzzle's 3x3 to 4x4 grids) and a square one (the
sliding blocks). Every tile they are cut into holds something of its own: no empty sky, wall or sand.
Usage: python3 tools/puzzle-art/draw_puzzles.py   (deterministic: the same files every run)"""
import math, random
def header(w,h,defs):
    return f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">\n<defs>{defs}</defs>\n'
def lg(id,c1,c2,x2=0,y2=1,mid=None):
    stops=f'<stop offset="0" stop-color="{c1}"/>'+(f'<stop offset="0.5" stop-color="{mid}"/>' if mid else '')+f'<stop offset="1" stop-color="{c2}"/>'
    return f'<linearGradient id="{id}" x1="0" y1="0" x2="{x2}" y2="{y2}">{stops}</linearGradient>'
def rg(id,c1,c2,cx=0.5,cy=0.5,r=0.6):
    return f'<radialGradient id="{id}" cx="{cx}" cy="{cy}" r="{r}"><stop offset="0" stop-color="{c1}"/><stop offset="1" stop-color="{c2}"/></radialGradient>'
def f(v): return f'{v:.1f}'

def goree(w,h,seed=3):
    R=random.Random(seed)
    sx=w/960; sy=h/720
    d=[lg('sky','#2F6FB5','#F7C98B',mid='#8FC1E3'),rg('sun','#FFF6C8','#FFB347',r=0.5),lg('sea','#1C8FB0','#0B4F72'),
       lg('sand','#F2D29B','#C99A5B'),lg('wallA','#E8A15A','#B8652C',1,1),lg('wallB','#E27C8A','#A9475A',1,1),lg('wallC','#F3D36B','#C79A2E',1,1),
       lg('wallD','#7FC4C9','#3F8C93',1,1),lg('roof','#B5462F','#6E2414'),lg('boat1','#D93A2F','#7E1A14'),lg('boat2','#2E8B57','#145634'),
       lg('boat3','#F2B134','#A8701A'),lg('hill','#6E9A4A','#3C5E28'),lg('rock','#8A7A6A','#4E4236')]
    o=[header(w,h,''.join(d))]
    hz=h*(0.42 if w>h else 0.34)
    o.append(f'<rect width="{w}" height="{f(hz+2)}" fill="url(#sky)"/>')
    # a ferry on the way to the island, a lighthouse on the point, kites and gulls: no empty sky
    fx=w*0.55
    o.append(f'<path d="M{f(fx)} {f(hz-4)} h {f(90*sx)} l {f(-10*sx)} {f(14*sy)} h {f(-72*sx)} Z" fill="#F3E6C8" stroke="#3A2414" stroke-width="1.5"/><rect x="{f(fx+20*sx)}" y="{f(hz-20*sy)}" width="{f(40*sx)}" height="{f(16*sy)}" fill="#E8553B"/><rect x="{f(fx+30*sx)}" y="{f(hz-34*sy)}" width="{f(8*sx)}" height="{f(14*sy)}" fill="#3A2414"/>')
    lx=w*0.33
    o.append(f'<path d="M{f(lx-14*sx)} {f(hz-40*sy)} L {f(lx-8*sx)} {f(hz-150*sy)} h {f(16*sx)} L {f(lx+14*sx)} {f(hz-40*sy)} Z" fill="#FFF8EE" stroke="#8A5A2B" stroke-width="1.5"/>')
    for b in range(3): o.append(f'<rect x="{f(lx-12*sx+b*1.5*sx)}" y="{f(hz-130*sy+b*30*sy)}" width="{f(24*sx-b*3*sx)}" height="{f(10*sy)}" fill="#C7362A"/>')
    o.append(f'<rect x="{f(lx-10*sx)}" y="{f(hz-168*sy)}" width="{f(20*sx)}" height="{f(18*sy)}" fill="#FFC93C" stroke="#3A2414" stroke-width="1.5"/><path d="M{f(lx-12*sx)} {f(hz-168*sy)} L {f(lx)} {f(hz-184*sy)} L {f(lx+12*sx)} {f(hz-168*sy)} Z" fill="#3A2414"/>')
    for k,(kx,ky,kc) in enumerate([(0.18,0.12,'#E8553B'),(0.62,0.08,'#2E8B57'),(0.9,0.3,'#6A2C91')]):
        kx*=w; ky*=h; ks=26*sx
        o.append(f'<path d="M{f(kx)} {f(ky-ks)} L {f(kx+ks*0.8)} {f(ky)} L {f(kx)} {f(ky+ks*1.2)} L {f(kx-ks*0.8)} {f(ky)} Z" fill="{kc}" stroke="#3A2414" stroke-width="1.5"/><path d="M{f(kx-ks*0.8)} {f(ky)} H {f(kx+ks*0.8)} M {f(kx)} {f(ky-ks)} V {f(ky+ks*1.2)}" stroke="#FFF4DC" stroke-width="1.5"/><path d="M{f(kx)} {f(ky+ks*1.2)} q {f(-20*sx)} {f(30*sy)} {f(6*sx)} {f(60*sy)} t {f(-4*sx)} {f(60*sy)}" stroke="#3A2414" stroke-width="1.2" fill="none"/>')
    for i in range(7):
        gx=R.uniform(w*0.05,w*0.95); gy=R.uniform(h*0.04,hz*0.8)
        o.append(f'<path d="M{f(gx)} {f(gy)} q {f(9*sx)} {f(-8*sy)} {f(18*sx)} 0 q {f(9*sx)} {f(-8*sy)} {f(18*sx)} 0" stroke="#2A2A3A" stroke-width="{f(2.2*sx)}" fill="none"/>')
    # clouds
    for i in range(5):
        cx=R.uniform(0,w); cy=R.uniform(h*0.05,h*0.22); s=R.uniform(40,90)*sx
        o.append(f'<g fill="#FFFFFF" opacity="0.75"><ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(s)}" ry="{f(s*0.35)}"/><ellipse cx="{f(cx+s*0.5)}" cy="{f(cy-s*0.15)}" rx="{f(s*0.6)}" ry="{f(s*0.3)}"/></g>')
    o.append(f'<circle cx="{f(w*0.82)}" cy="{f(h*0.16)}" r="{f(60*sx)}" fill="url(#sun)"/>')
    # distant hills (Cap-Vert)
    o.append(f'<path d="M0 {f(hz)} Q {f(w*0.15)} {f(hz-60*sy)} {f(w*0.3)} {f(hz-20*sy)} T {f(w*0.6)} {f(hz-10*sy)} L {f(w*0.6)} {f(hz)} Z" fill="url(#hill)" opacity="0.8"/>')
    # sea with wave stripes
    o.append(f'<rect y="{f(hz)}" width="{w}" height="{f(h*0.2)}" fill="url(#sea)"/>')
    for i in range(14):
        y=hz+6+i*(h*0.2/14); x0=R.uniform(-50,w*0.3)
        o.append(f'<path d="M{f(x0)} {f(y)} q {f(30*sx)} -6 {f(60*sx)} 0 t {f(60*sx)} 0 t {f(60*sx)} 0 t {f(60*sx)} 0" stroke="#BFE8F2" stroke-width="{f(2*sx)}" fill="none" opacity="0.55"/>')
    # houses row
    base=h*0.72; x=w*0.02
    walls=['wallA','wallB','wallC','wallD','wallB','wallA']
    i=0
    while x<w*0.98:
        hw=R.uniform(110,170)*sx; hh=R.uniform(150,230)*sy; top=base-hh
        wl=walls[i%len(walls)]; i+=1
        o.append(f'<rect x="{f(x)}" y="{f(top)}" width="{f(hw)}" height="{f(hh)}" fill="url(#{wl})" stroke="#5A3218" stroke-width="2"/>')
        o.append(f'<path d="M{f(x-6)} {f(top)} L {f(x+hw/2)} {f(top-40*sy)} L {f(x+hw+6)} {f(top)} Z" fill="url(#roof)"/>')
        # windows with shutters
        rows=int(hh//(70*sy)); cols=max(1,int(hw//(55*sx)))
        for r in range(rows):
            for c in range(cols):
                wx=x+ (c+0.5)*hw/cols -12*sx; wy=top+20*sy+r*70*sy
                sh=R.choice(['#2E6B8F','#2E8B57','#7A3B1D','#1F4E79'])
                o.append(f'<rect x="{f(wx)}" y="{f(wy)}" width="{f(24*sx)}" height="{f(36*sy)}" fill="#2A1A10"/><rect x="{f(wx-9*sx)}" y="{f(wy)}" width="{f(9*sx)}" height="{f(36*sy)}" fill="{sh}"/><rect x="{f(wx+24*sx)}" y="{f(wy)}" width="{f(9*sx)}" height="{f(36*sy)}" fill="{sh}"/>')
        # balcony
        o.append(f'<rect x="{f(x+8)}" y="{f(top+hh*0.45)}" width="{f(hw-16)}" height="{f(6*sy)}" fill="#3A2414"/>')
        for b in range(int((hw-16)//(10*sx))):
            o.append(f'<rect x="{f(x+8+b*10*sx)}" y="{f(top+hh*0.45)}" width="{f(2*sx)}" height="{f(18*sy)}" fill="#3A2414"/>')
        # bougainvillea
        for k in range(R.randint(3,7)):
            bx=x+R.uniform(0,hw); by=top+R.uniform(hh*0.2,hh*0.9)
            o.append(f'<circle cx="{f(bx)}" cy="{f(by)}" r="{f(R.uniform(8,16)*sx)}" fill="{R.choice(["#D6247A","#E84C9A","#B0175E"])}" opacity="0.9"/>')
        # door
        o.append(f'<path d="M{f(x+hw/2-16*sx)} {f(base)} v {f(-50*sy)} a {f(16*sx)} {f(16*sx)} 0 0 1 {f(32*sx)} 0 v {f(50*sy)} Z" fill="#5A3218"/>')
        x+=hw+R.uniform(4,14)*sx
    # baobab
    bx=w*0.12
    o.append(f'<path d="M{f(bx-28*sx)} {f(base)} C {f(bx-22*sx)} {f(base-90*sy)} {f(bx-30*sx)} {f(base-150*sy)} {f(bx-10*sx)} {f(base-190*sy)} L {f(bx+14*sx)} {f(base-190*sy)} C {f(bx+30*sx)} {f(base-150*sy)} {f(bx+24*sx)} {f(base-90*sy)} {f(bx+30*sx)} {f(base)} Z" fill="url(#rock)"/>')
    for k in range(6):
        a=-math.pi/2+(k-2.5)*0.45
        o.append(f'<path d="M{f(bx)} {f(base-185*sy)} q {f(math.cos(a)*40*sx)} {f(math.sin(a)*40*sy)} {f(math.cos(a)*80*sx)} {f(math.sin(a)*70*sy)}" stroke="#4E4236" stroke-width="{f(8*sx)}" fill="none"/>')
        o.append(f'<ellipse cx="{f(bx+math.cos(a)*85*sx)}" cy="{f(base-185*sy+math.sin(a)*75*sy)}" rx="{f(34*sx)}" ry="{f(20*sy)}" fill="url(#hill)"/>')
    # sand
    o.append(f'<path d="M0 {f(base)} L {w} {f(base)} L {w} {h} L 0 {h} Z" fill="url(#sand)"/>')
    for k in range(60):
        o.append(f'<circle cx="{f(R.uniform(0,w))}" cy="{f(R.uniform(base+4,h))}" r="{f(R.uniform(1,3)*sx)}" fill="#A67C45" opacity="0.5"/>')
    # pirogues
    for k,(px,g) in enumerate([(0.1,'boat1'),(0.45,'boat2'),(0.75,'boat3')]):
        px=w*px; py=base+ (60+k*25)*sy; L=230*sx
        o.append(f'<path d="M{f(px)} {f(py)} Q {f(px+L/2)} {f(py+55*sy)} {f(px+L)} {f(py-10*sy)} L {f(px+L-20*sx)} {f(py+8*sy)} Q {f(px+L/2)} {f(py+30*sy)} {f(px+18*sx)} {f(py+8*sy)} Z" fill="url(#{g})" stroke="#2A1A10" stroke-width="2"/>')
        for s,c in enumerate(['#FFFFFF','#F2B134','#1F4E79']):
            o.append(f'<path d="M{f(px+20*sx)} {f(py+10*sy+s*7*sy)} Q {f(px+L/2)} {f(py+34*sy+s*7*sy)} {f(px+L-24*sx)} {f(py+10*sy+s*5*sy)}" stroke="{c}" stroke-width="{f(4*sy)}" fill="none"/>')
        o.append(f'<line x1="{f(px+L*0.8)}" y1="{f(py)}" x2="{f(px+L*0.8)}" y2="{f(py-70*sy)}" stroke="#3A2414" stroke-width="3"/><path d="M{f(px+L*0.8)} {f(py-70*sy)} l {f(30*sx)} {f(8*sy)} l {f(-30*sx)} {f(8*sy)} Z" fill="{["#2E8B57","#F2B134","#D93A2F"][k]}"/>')
    o.append('</svg>\n')
    return ''.join(o)

def market(w,h,seed=5):
    R=random.Random(seed); sx=w/960; sy=h/720
    d=[lg('bg','#F6D08A','#D98E3E'),lg('aw1','#D93A2F','#8E1F17'),lg('aw2','#2E6B8F','#17405A'),lg('aw3','#2E8B57','#145634'),
       lg('table','#9A6236','#5A3218'),rg('mango','#FFD34D','#E0762A',0.35,0.3,0.7),rg('tomato','#FF6A4D','#A8190F',0.35,0.3,0.7),
       rg('lime','#B8E05A','#4C8A1E',0.35,0.3,0.7),lg('basket','#D9A55B','#8A5A2B'),lg('wall','#E9C9A0','#B88B5E',1,1),
       lg('cloth1','#F2B134','#C7362A',1,0),lg('cloth2','#3FA7D6','#6A2C91',1,0),lg('cloth3','#2E8B57','#F2D13B',1,0)]
    # wax pattern
    pat='<pattern id="wax" width="40" height="40" patternUnits="userSpaceOnUse"><rect width="40" height="40" fill="#E8553B"/><circle cx="20" cy="20" r="12" fill="#F2B134"/><circle cx="20" cy="20" r="5" fill="#1F4E79"/><circle cx="0" cy="0" r="7" fill="#2E8B57"/><circle cx="40" cy="40" r="7" fill="#2E8B57"/></pattern>'
    pat+='<pattern id="wax2" width="30" height="30" patternUnits="userSpaceOnUse"><rect width="30" height="30" fill="#1F4E79"/><path d="M0 15 L15 0 L30 15 L15 30 Z" fill="#F2D13B"/><circle cx="15" cy="15" r="4" fill="#E8553B"/></pattern>'
    o=[header(w,h,''.join(d)+pat)]
    o.append(f'<rect width="{w}" height="{h}" fill="url(#bg)"/>')
    # back wall with arches
    o.append(f'<rect y="{f(h*0.08)}" width="{w}" height="{f(h*0.45)}" fill="url(#wall)"/>')
    for i in range(6):
        ax=w*(i+0.5)/6
        o.append(f'<path d="M{f(ax-50*sx)} {f(h*0.53)} v {f(-120*sy)} a {f(50*sx)} {f(50*sx)} 0 0 1 {f(100*sx)} 0 v {f(120*sy)} Z" fill="#6E3B1E" opacity="0.85"/>')
    # hanging fabrics
    fills=['url(#wax)','url(#cloth1)','url(#wax2)','url(#cloth2)','url(#cloth3)','url(#wax)','url(#cloth1)','url(#wax2)']
    for i in range(8):
        fx=w*(i+0.2)/8; fw=w/8*0.6
        o.append(f'<path d="M{f(fx)} {f(h*0.12)} h {f(fw)} v {f(R.uniform(180,260)*sy)} l {f(-fw/2)} {f(20*sy)} l {f(-fw/2)} {f(-20*sy)} Z" fill="{fills[i]}" stroke="#3A2414" stroke-width="1.5"/>')
    # awnings
    aw=['aw1','aw2','aw3']
    for i in range(3):
        x0=w*i/3; x1=w*(i+1)/3; y0=h*0.47
        o.append(f'<path d="M{f(x0)} {f(y0)} L {f(x1)} {f(y0)} L {f(x1+10*sx)} {f(y0+70*sy)} L {f(x0-10*sx)} {f(y0+70*sy)} Z" fill="url(#{aw[i]})"/>')
        n=8
        for s in range(n):
            if s%2==0: o.append(f'<path d="M{f(x0+(x1-x0)*s/n)} {f(y0)} L {f(x0+(x1-x0)*(s+1)/n)} {f(y0)} L {f(x0+(x1-x0+20*sx)*(s+1)/n-10*sx)} {f(y0+70*sy)} L {f(x0+(x1-x0+20*sx)*s/n-10*sx)} {f(y0+70*sy)} Z" fill="#FFF4DC" opacity="0.85"/>')
        for s in range(n):
            cx=x0+(x1-x0)*(s+0.5)/n
            o.append(f'<path d="M{f(cx-(x1-x0)/n/2)} {f(y0+70*sy)} a {f((x1-x0)/n/2)} {f(14*sy)} 0 0 0 {f((x1-x0)/n)} 0 Z" fill="url(#{aw[i]})"/>')
    # tables
    ty=h*0.74
    o.append(f'<rect y="{f(ty)}" width="{w}" height="{f(h-ty)}" fill="url(#table)"/>')
    for k in range(12):
        o.append(f'<line x1="0" y1="{f(ty+k*16*sy)}" x2="{w}" y2="{f(ty+k*16*sy+R.uniform(-4,4))}" stroke="#3A2414" stroke-width="1.2" opacity="0.5"/>')
    # fruit pyramids
    def pyramid(cx,base,fruit,r,rows):
        for row in range(rows):
            n=rows-row
            for j in range(n):
                x=cx+(j-(n-1)/2)*r*2; y=base-row*r*1.7-r
                o.append(f'<circle cx="{f(x)}" cy="{f(y)}" r="{f(r)}" fill="url(#{fruit})" stroke="#3A2414" stroke-width="1"/>')
                o.append(f'<ellipse cx="{f(x-r*0.35)}" cy="{f(y-r*0.4)}" rx="{f(r*0.25)}" ry="{f(r*0.15)}" fill="#FFFFFF" opacity="0.5"/>')
    pyramid(w*0.17,ty+30*sy,'mango',24*sx,4)
    pyramid(w*0.5,ty+30*sy,'tomato',20*sx,5)
    pyramid(w*0.83,ty+30*sy,'lime',18*sx,5)
    # baskets front
    for k,bxf in enumerate([0.06,0.33,0.66,0.94]):
        bx=w*bxf; by=h*0.93; bw=110*sx
        o.append(f'<path d="M{f(bx-bw/2)} {f(by-40*sy)} h {f(bw)} l {f(-12*sx)} {f(70*sy)} h {f(-bw+24*sx)} Z" fill="url(#basket)" stroke="#5A3218" stroke-width="2"/>')
        for s in range(5):
            o.append(f'<line x1="{f(bx-bw/2+4)}" y1="{f(by-40*sy+s*14*sy)}" x2="{f(bx+bw/2-4)}" y2="{f(by-40*sy+s*14*sy)}" stroke="#7A4A22" stroke-width="2"/>')
        col=['#C7362A','#F2B134','#6A2C91','#2E8B57'][k]
        for s in range(6):
            o.append(f'<circle cx="{f(bx-bw/2+14*sx+s*16*sx)}" cy="{f(by-44*sy)}" r="{f(10*sx)}" fill="{col}" stroke="#2A1A10" stroke-width="1"/>')
    o.append('</svg>\n')
    return ''.join(o)

def mosque(w,h,seed=7):
    R=random.Random(seed); sx=w/960; sy=h/720
    d=[lg('sky','#1B2A5C','#F08A4B',mid='#C2577A'),rg('sun','#FFF2B0','#FF9A3C',r=0.5),lg('sea','#2B4F7A','#14263F'),
       lg('white','#FFF8EE','#D9C7B0',1,1),lg('green','#3FAF6A','#1D6B3C'),lg('dome','#FFFFFF','#C9B8A2',1,1),
       lg('cliff','#B5733F','#6E3B1E'),lg('palm','#4C8A1E','#244A10'),lg('trunk','#8A5A2B','#4E2E14',1,0)]
    o=[header(w,h,''.join(d))]
    o.append(f'<rect width="{w}" height="{h}" fill="url(#sky)"/>')
    for i in range(40):
        o.append(f'<circle cx="{f(R.uniform(0,w))}" cy="{f(R.uniform(0,h*0.25))}" r="{f(R.uniform(0.8,2)*sx)}" fill="#FFFFFF" opacity="{R.uniform(0.4,0.9):.2f}"/>')
    # evening cloud bands, a crescent moon and a kite over the corniche
    for i in range(9):
        cy=R.uniform(h*0.06,h*0.42); cx=R.uniform(0,w); cw=R.uniform(120,260)*sx
        o.append(f'<ellipse cx="{f(cx)}" cy="{f(cy)}" rx="{f(cw)}" ry="{f(R.uniform(8,16)*sy)}" fill="{R.choice(["#F59BB0","#E8739A","#A8589A"])}" opacity="0.55"/>')
    o.append(f'<path d="M{f(w*0.14)} {f(h*0.08)} a {f(34*sx)} {f(34*sx)} 0 1 0 {f(40*sx)} {f(52*sy)} a {f(26*sx)} {f(26*sx)} 0 1 1 {f(-40*sx)} {f(-52*sy)} Z" fill="#FFF2B0"/>')
    kx,ky,ks=w*0.84,h*0.14,26*sx
    o.append(f'<path d="M{f(kx)} {f(ky-ks)} L {f(kx+ks*0.8)} {f(ky)} L {f(kx)} {f(ky+ks*1.2)} L {f(kx-ks*0.8)} {f(ky)} Z" fill="#3FAF6A" stroke="#1A1A2A" stroke-width="1.5"/><path d="M{f(kx)} {f(ky+ks*1.2)} q {f(-20*sx)} {f(30*sy)} {f(6*sx)} {f(60*sy)} t {f(-4*sx)} {f(60*sy)}" stroke="#1A1A2A" stroke-width="1.2" fill="none"/>')
    o.append(f'<circle cx="{f(w*0.5)}" cy="{f(h*0.5)}" r="{f(120*sx)}" fill="url(#sun)"/>')
    hz=h*0.6
    o.append(f'<rect y="{f(hz)}" width="{w}" height="{f(h-hz)}" fill="url(#sea)"/>')
    for i in range(22):
        y=hz+8+i*((h-hz)/22); 
        o.append(f'<path d="M{f(w*0.5-R.uniform(30,200)*sx)} {f(y)} h {f(R.uniform(60,400)*sx)}" stroke="#FFC27A" stroke-width="{f(3*sy)}" opacity="{0.8-i*0.03:.2f}"/>')
    # the whole bay ripples, lit pink and blue, so no piece of sea is bare
    for i in range(60):
        y=R.uniform(hz+10,h); x=R.uniform(-40,w); L=R.uniform(40,140)*sx
        o.append(f'<path d="M{f(x)} {f(y)} q {f(L/4)} {f(-6*sy)} {f(L/2)} 0 t {f(L/2)} 0" stroke="{R.choice(["#E58BA8","#7FA7D9","#F2B27A","#B9D3F0"])}" stroke-width="{f(2.2*sy)}" fill="none" opacity="0.7"/>')
    # fishing pirogues with their crews and a buoy
    for k,(bx,by,c) in enumerate([(0.06,0.9,'#D93A2F'),(0.7,0.95,'#2E8B57'),(0.36,0.84,'#F2B134')]):
        bx*=w; by*=h; L=170*sx
        o.append(f'<path d="M{f(bx)} {f(by)} Q {f(bx+L/2)} {f(by+40*sy)} {f(bx+L)} {f(by-8*sy)} L {f(bx+L-14*sx)} {f(by+6*sy)} Q {f(bx+L/2)} {f(by+24*sy)} {f(bx+14*sx)} {f(by+6*sy)} Z" fill="{c}" stroke="#1A1A2A" stroke-width="2"/>')
        o.append(f'<path d="M{f(bx+16*sx)} {f(by+9*sy)} Q {f(bx+L/2)} {f(by+27*sy)} {f(bx+L-18*sx)} {f(by+8*sy)}" stroke="#FFF4DC" stroke-width="{f(3*sy)}" fill="none"/>')
        for m in range(2):
            mx=bx+L*(0.35+0.25*m)
            o.append(f'<circle cx="{f(mx)}" cy="{f(by-22*sy)}" r="{f(7*sx)}" fill="#3A2414"/><rect x="{f(mx-6*sx)}" y="{f(by-16*sy)}" width="{f(12*sx)}" height="{f(20*sy)}" rx="3" fill="{["#F3E6C8","#3FA7D6"][m]}"/>')
    o.append(f'<circle cx="{f(w*0.9)}" cy="{f(h*0.78)}" r="{f(10*sx)}" fill="#E8553B" stroke="#FFF4DC" stroke-width="3"/>')
    # rocks at the water's edge
    for k in range(5):
        rx=R.uniform(0,w*0.25) if k<3 else R.uniform(w*0.8,w); ry=R.uniform(h*0.93,h*0.99)
        o.append(f'<ellipse cx="{f(rx)}" cy="{f(ry)}" rx="{f(R.uniform(25,50)*sx)}" ry="{f(R.uniform(12,22)*sy)}" fill="url(#cliff)" stroke="#3A2414" stroke-width="1.5"/>')
    # cliff
    o.append(f'<path d="M0 {f(hz-30*sy)} C {f(w*0.3)} {f(hz-50*sy)} {f(w*0.7)} {f(hz-40*sy)} {w} {f(hz-60*sy)} L {w} {f(hz+40*sy)} L 0 {f(hz+60*sy)} Z" fill="url(#cliff)"/>')
    # mosque body
    mx=w*0.5; top=hz-170*sy
    o.append(f'<rect x="{f(mx-230*sx)}" y="{f(top)}" width="{f(460*sx)}" height="{f(150*sy)}" fill="url(#white)" stroke="#8A5A2B" stroke-width="2"/>')
    for i in range(9):
        ax=mx-210*sx+i*52*sx
        o.append(f'<path d="M{f(ax)} {f(top+150*sy)} v {f(-70*sy)} a {f(16*sx)} {f(20*sy)} 0 0 1 {f(32*sx)} 0 v {f(70*sy)} Z" fill="#2A3A5C"/>')
    o.append(f'<rect x="{f(mx-230*sx)}" y="{f(top-14*sy)}" width="{f(460*sx)}" height="{f(14*sy)}" fill="url(#green)"/>')
    o.append(f'<path d="M{f(mx-80*sx)} {f(top-14*sy)} a {f(80*sx)} {f(90*sy)} 0 0 1 {f(160*sx)} 0 Z" fill="url(#dome)" stroke="#8A5A2B" stroke-width="2"/>')
    o.append(f'<path d="M{f(mx-6*sx)} {f(top-104*sy)} h {f(12*sx)} v {f(-30*sy)} h {f(-12*sx)} Z" fill="#3FAF6A"/>')
    for sgn in (-1,1):
        tx=mx+sgn*200*sx
        o.append(f'<rect x="{f(tx-18*sx)}" y="{f(top-180*sy)}" width="{f(36*sx)}" height="{f(180*sy)}" fill="url(#white)" stroke="#8A5A2B" stroke-width="2"/>')
        o.append(f'<rect x="{f(tx-24*sx)}" y="{f(top-120*sy)}" width="{f(48*sx)}" height="{f(10*sy)}" fill="url(#green)"/>')
        o.append(f'<path d="M{f(tx-18*sx)} {f(top-180*sy)} a {f(18*sx)} {f(28*sy)} 0 0 1 {f(36*sx)} 0 Z" fill="url(#green)"/>')
        o.append(f'<path d="M{f(tx-20*sx)} {f(top-60*sy)} v -1 M {f(tx)} {f(top-60*sy)}" stroke="#2A3A5C" stroke-width="8"/>')
    # palms
    for px,ph in [(0.08,260),(0.9,300),(0.2,200)]:
        x=w*px; b=hz+50*sy; t=b-ph*sy
        o.append(f'<path d="M{f(x)} {f(b)} Q {f(x+30*sx)} {f((b+t)/2)} {f(x+10*sx)} {f(t)}" stroke="url(#trunk)" stroke-width="{f(14*sx)}" fill="none"/>')
        for k in range(7):
            a=math.pi*(0.1+0.8*k/6)+math.pi
            ex=x+10*sx+math.cos(a)*110*sx; ey=t-math.sin(a)*-60*sy+ (20*sy if k in (0,6) else 0)
            o.append(f'<path d="M{f(x+10*sx)} {f(t)} Q {f((x+10*sx+ex)/2)} {f(t-50*sy)} {f(ex)} {f(ey)} Q {f((x+10*sx+ex)/2)} {f(t-20*sy)} {f(x+10*sx)} {f(t)}" fill="url(#palm)"/>')
    # pirogue silhouette and birds
    o.append(f'<path d="M{f(w*0.62)} {f(h*0.8)} q {f(90*sx)} {f(30*sy)} {f(180*sx)} 0 l {f(-14*sx)} {f(12*sy)} q {f(-76*sx)} {f(14*sy)} {f(-152*sx)} 0 Z" fill="#1A1A2A"/>')
    for i in range(14):
        bx=R.uniform(w*0.05,w*0.95); by=R.uniform(h*0.05,h*0.4)
        o.append(f'<path d="M{f(bx)} {f(by)} q {f(10*sx)} {f(-8*sy)} {f(20*sx)} 0 q {f(10*sx)} {f(-8*sy)} {f(20*sx)} 0" stroke="#1A1A2A" stroke-width="{f(2.5*sx)}" fill="none"/>')
    o.append('</svg>\n')
    return ''.join(o)

import os
out=os.path.join(os.path.dirname(__file__),'..','..','assets','art','puzzles'); os.makedirs(out,exist_ok=True)
for name,fn in [('goree',goree),('market',market),('mosque',mosque)]:
    open(f'{out}/{name}-wide.svg','w').write(fn(960,720))
    open(f'{out}/{name}-square.svg','w').write(fn(900,900))
