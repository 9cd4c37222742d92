# Writes the level templates: content/Levels/L001..L042 (normal) and content/MiniGames/B01..B03 (balloon pop).
# Every object sits around x = 0 and faces the camera on +x; every band has a thin box collider on its front strip,
# which is what the blade's ray and sweep touch. Run from anywhere: python3 tools/make_levels.py
import json, math, os, random

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
T = 0.3        # collider thickness of a band's front strip
VIS = 0.2      # drawn thickness of a band
BAND_COLOURS = ["#E53935", "#1E88E5", "#43A047", "#FDD835", "#8E24AA", "#FB8C00", "#00ACC1", "#D81B60"]
rnd = random.Random(7)

def r3(v): return [round(x, 3) for x in v]

def mat(c, gloss=0.3): return {"Color": c, "Gloss": gloss}

def mesh(kind, colour, **extra):
    d = {"type": "MeshRenderer", "Mesh": kind, "Material": mat(colour)}
    d.update(extra)
    return d

def part(name, kind, colour, pos, scale, collider=None, rot=None):
    n = {"name": name, "position": r3(pos), "scale": r3(scale), "components": [mesh(kind, colour)]}
    if rot: n["rotation"] = r3(rot)
    if collider == "box": n["components"].append({"type": "BoxCollider"})
    if collider == "sphere": n["components"].append({"type": "SphereCollider"})
    return n

def ring_band(name, tag, centre, tilt, radius, colour):
    """A round band: a ring of the given radius about centre, tilted about x (0 horizontal, 90 vertical)."""
    d = 2 * radius + VIS
    return {"name": name, "tag": tag, "position": r3(centre), "rotation": [tilt, 0, 0],
            "components": [{"type": "BoxCollider", "Center": [round(radius + T / 2, 3), 0, 0], "Size": [T, T, round(1.5 * radius, 3)]}],
            "children": [{"name": "Ring", "scale": [round(d, 3)] * 3,
                          "components": [mesh("Torus", colour, TorusThickness=round(VIS / d, 4))]}]}

def loop_band(name, tag, centre, tilt, half_x, half_len, colour):
    """A band around a flat-faced body: front strip, back strip and two sides, in the band's own x–z plane."""
    strips = [("Front", [half_x + VIS / 2, 0, 0], [VIS, VIS, 2 * half_len + 2 * VIS]),
              ("Back", [-half_x - VIS / 2, 0, 0], [VIS, VIS, 2 * half_len + 2 * VIS]),
              ("Left", [0, 0, -half_len - VIS / 2], [2 * half_x, VIS, VIS]),
              ("Right", [0, 0, half_len + VIS / 2], [2 * half_x, VIS, VIS])]
    return {"name": name, "tag": tag, "position": r3(centre), "rotation": [tilt, 0, 0],
            "components": [{"type": "BoxCollider", "Center": [round(half_x + T / 2, 3), 0, 0], "Size": [T, T, round(2 * half_len * 0.95, 3)]}],
            "children": [{"name": s, "position": r3(p), "scale": r3(sc), "components": [mesh("Box", colour)]} for s, p, sc in strips]}

def balloon(name, pos, colour):
    return {"name": name, "tag": "Balloon", "position": r3(pos), "scale": [1.1, 1.3, 1.1],
            "components": [mesh("Sphere", colour), {"type": "SphereCollider"}],
            "children": [{"name": "String", "position": [0, -0.9, 0], "scale": [0.03, 0.5, 0.03], "components": [mesh("Cylinder", "#EEEEEE")]}]}

# Bodies: ("ball", centre y, R) | ("can", bottom y, top y, r) | ("box", centre y, hx, hy, hz)
def bands_for(body, n_h, n_v, n_d, colour_at):
    out = []
    kind = body[0]
    if kind == "ball":
        _, cy, R = body
        for i in range(n_h):
            dy = (i + 1) / (n_h + 1) * 1.5 * R - 0.75 * R
            out.append(ring_band(f"H{i}", "Horizontal", (0, cy + dy, 0), 0, math.sqrt(R * R - dy * dy), colour_at(len(out))))
        for i in range(n_v):
            dz = (i + 1) / (n_v + 1) * 1.4 * R - 0.7 * R
            out.append(ring_band(f"V{i}", "Vertical", (0, cy, dz), 90, math.sqrt(R * R - dz * dz), colour_at(len(out))))
        for i in range(n_d):
            tilt = [45, -45, 22, -22][i % 4]
            out.append(ring_band(f"D{i}", "Diagonal", (0, cy, 0), tilt, R * (1.0 + 0.04 * i), colour_at(len(out))))
    elif kind == "can":
        _, y0, y1, r = body
        h = y1 - y0
        for i in range(n_h):
            y = y0 + (i + 1) / (n_h + 1) * h
            out.append(ring_band(f"H{i}", "Horizontal", (0, y, 0), 0, r, colour_at(len(out))))
        for i in range(n_v):
            dz = (i + 1) / (n_v + 1) * 1.4 * r - 0.7 * r
            out.append(loop_band(f"V{i}", "Vertical", (0, (y0 + y1) / 2, dz), 90, math.sqrt(r * r - dz * dz), h / 2, colour_at(len(out))))
        for i in range(n_d):
            tilt = 35 if i % 2 == 0 else -35
            y = y0 + (i + 1) / (n_d + 1) * h
            out.append(ring_band(f"D{i}", "Diagonal", (0, y, 0), tilt, r * 1.02, colour_at(len(out))))
    else:
        _, cy, hx, hy, hz = body
        for i in range(n_h):
            y = cy - hy + (i + 1) / (n_h + 1) * 2 * hy
            out.append(loop_band(f"H{i}", "Horizontal", (0, y, 0), 0, hx, hz, colour_at(len(out))))
        for i in range(n_v):
            z = -hz + (i + 1) / (n_v + 1) * 2 * hz
            out.append(loop_band(f"V{i}", "Vertical", (0, cy, z), 90, hx, hy, colour_at(len(out))))
        for i in range(n_d):
            tilt = 45 if i % 2 == 0 else -45
            y = cy - hy * 0.5 + i * hy / max(1, n_d)
            out.append(loop_band(f"D{i}", "Diagonal", (0, y, 0), tilt, hx + 0.1, min(hy, hz) * 0.9, colour_at(len(out))))
    return out

def body_parts(body, colour, name):
    kind = body[0]
    if kind == "ball":
        _, cy, R = body
        return [part(name, "Sphere", colour, (0, cy, 0), (2 * R, 2 * R, 2 * R), "sphere")]
    if kind == "can":
        _, y0, y1, r = body
        return [part(name, "Cylinder", colour, (0, (y0 + y1) / 2, 0), (2 * r, y1 - y0, 2 * r), "box")]
    _, cy, hx, hy, hz = body
    return [part(name, "Box", colour, (0, cy, 0), (2 * hx, 2 * hy, 2 * hz), "box")]

def deco(body):
    """Small parts that make the object read as what it is; no colliders, so the blade never rests on them."""
    kind = body[0]
    if kind == "ball":
        _, cy, R = body
        return [part("Stem", "Cylinder", "#6D4C41", (0, cy + R + 0.25, 0), (0.15, 0.5, 0.15)),
                part("Leaf", "Box", "#43A047", (0, cy + R + 0.35, 0.3), (0.08, 0.2, 0.5), rot=(30, 0, 0))]
    if kind == "can":
        _, y0, y1, r = body
        return [part("Neck", "Cylinder", "#B0BEC5", (0, y1 + 0.4, 0), (r * 0.7, 0.8, r * 0.7)),
                part("Cap", "Cylinder", "#E53935", (0, y1 + 0.9, 0), (r * 0.8, 0.25, r * 0.8))]
    _, cy, hx, hy, hz = body
    return [part("Bow", "Torus", "#FFD54F", (0, cy + hy + 0.3, 0), (1.0, 1.0, 1.0), rot=(90, 0, 0))]

OBJECTS = [
    ("Apple", "ball", "#D32F2F"), ("Gift Box", "box", "#7E57C2"), ("Soda Bottle", "can", "#4CAF50"), ("Orange", "ball", "#FB8C00"),
    ("Crate", "box", "#A1887F"), ("Barrel", "can", "#8D6E63"), ("Melon", "ball", "#2E7D32"), ("Toy Block", "box", "#29B6F6"),
    ("Jam Jar", "can", "#E57373"), ("Pumpkin", "ball", "#EF6C00"), ("Suitcase", "box", "#5D4037"), ("Paint Can", "can", "#90A4AE"),
    ("Beach Ball", "ball", "#FFEB3B"), ("Drawer", "box", "#BCAAA4"), ("Drum", "can", "#C62828"), ("Coconut", "ball", "#6D4C41"),
    ("Treasure Chest", "box", "#8D6E63"), ("Milk Bottle", "can", "#ECEFF1"), ("Grapefruit", "ball", "#F48FB1"), ("Television", "box", "#37474F"),
]

def level_plan(i):
    """Band counts rising from 4 to 16; diagonals from the 8th level, balloons from the 20th."""
    total = min(16, 4 + (i * 12) // 39)
    n_d = 0 if i < 7 else min(total // 4, 1 + (i - 7) // 8)
    n_b = 0 if i < 19 else min(4, 1 + (i - 19) // 6)
    rest = total - n_d - n_b
    n_h = (rest + 1) // 2
    n_v = rest - n_h
    return n_h, n_v, n_d, n_b

def body_of(kind, i):
    grow = min(1.0, i / 30)
    if kind == "ball":
        return ("ball", 5.2, 2.1 + 0.5 * grow)
    if kind == "can":
        return ("can", 1.6, 8.2 + 1.2 * grow, 1.5 + 0.3 * grow)
    return ("box", 5.0, 1.6, 2.2 + 0.8 * grow, 2.0 + 0.5 * grow)

def normal_level(i):
    name, kind, colour = OBJECTS[i % len(OBJECTS)]
    body = body_of(kind, i)
    n_h, n_v, n_d, n_b = level_plan(i)
    offset = rnd.randrange(len(BAND_COLOURS))
    bands = bands_for(body, n_h, n_v, n_d, lambda k: BAND_COLOURS[(k + offset) % len(BAND_COLOURS)])
    kids = body_parts(body, colour, name) + deco(body) + bands
    for b in range(n_b):
        side = -1 if b % 2 == 0 else 1
        # Beside the top of the object, inside the menu's side buttons and above them.
        kids.append(balloon(f"Balloon {b}", (1.6, 9.5 + 1.25 * (b // 2), side * (2.4 + 0.2 * (b // 2))), BAND_COLOURS[(b * 3 + 1) % len(BAND_COLOURS)]))
    if i % 5 == 4:
        kids.append({"name": "Spinner", "position": [0, 10.8, 0], "scale": [0.6, 0.6, 0.6],
                     "components": [mesh("Torus", "#FFD54F", TorusThickness=0.25), {"type": "Objects", "speed": 120}]})
    comps = [{"type": "BandManger", "currentGameType": "Normal", "ballObject": n_b > 0, "balloonParticle": {"template": "Effects/BalloonBurst"}}]
    return {"name": f"Level {i + 1} {name}", "components": comps, "children": kids}

def balloon_pop(k):
    kids = [part("Stand", "Box", "#8D6E63", (0, 1.5, 0), (0.6, 3.0, 7.0), "box")]
    count = 6 + 3 * k
    for b in range(count):
        # Three columns between the menu's side buttons, rows between the stand and the HUD's lines.
        row, col = divmod(b, 3)
        kids.append(balloon(f"Balloon {b}", (0.5, 3.8 + 1.6 * row, -1.8 + 1.8 * col), BAND_COLOURS[b % len(BAND_COLOURS)]))
    comps = [{"type": "BandManger", "currentGameType": "BalloonPop", "ballObject": True, "balloonParticle": {"template": "Effects/BalloonBurst"}}]
    return {"name": f"Balloon Pop {k + 1}", "components": comps, "children": kids}

def write(path, doc):
    full = os.path.join(ROOT, path)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as f:
        json.dump(doc, f, indent=1)
        f.write("\n")

for i in range(42):
    write(f"Levels/L{i + 1:03d}.json", normal_level(i))
for k in range(3):
    write(f"MiniGames/B{k + 1:02d}.json", balloon_pop(k))
write("Effects/BalloonBurst.json", {"name": "Balloon Burst", "children": [
    {"name": f"Piece {n}", "components": [{"type": "ParticleEffect", "BurstCount": 18, "StartSpeed": 5, "Lifetime": 0.6, "ConeAngle": 180,
                                            "StartColor": "#FFFFFF", "DeactivateWhenDone": n == 0}]} for n in range(5)]})
print("levels written")
