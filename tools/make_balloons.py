# Writes the balloon-cut templates content/MiniGames/U01..U04. A level is a stack of 3 to 5 balloons drawn in the
# y–z plane the camera faces (screen right is +z), tied one to the next and the last to a gift box on the floor.
# They are popped in their order, the number on each balloon; only the one whose turn it is can be cut (the level
# switches the others' colliders off), and BalloonLook draws it in its full colour while the others wait pale.
# Each balloon's collider is a low-poly ellipsoid mesh the size of its body; its pop effect is an inactive
# confetti burst at the balloon's place. Run from anywhere: python3 tools/make_balloons.py
import json, math, os, re

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
COLOURS = ["#F2475A", "#FFC928", "#3D8BF2", "#3DC45A", "#AB47BC", "#FF8A3D"]
BODY = (1.35, 1.6, 1.35)  # a balloon's drawn size (x, y, z) at size 1


def r(v): return [round(x, 3) for x in v]


def mesh(kind, colour, gloss=0.3, **extra):
    d = {"type": "MeshRenderer", "Mesh": kind, "Material": {"Color": colour, "Gloss": gloss}}
    d.update(extra)
    return d


def ellipsoid(rx, ry, rz, rings=7, segments=14):
    """Vertices and triangles of a closed ellipsoid about the origin. The front point (+x, where the blade's ray meets
    it first) lies inside a triangle, off every edge: an odd number of rings and the segments turned a quarter step."""
    verts = [(0, ry, 0)]
    for i in range(1, rings):
        a = math.pi * i / rings
        for j in range(segments):
            b = 2 * math.pi * (j + 0.25) / segments
            verts.append((rx * math.sin(a) * math.cos(b), ry * math.cos(a), rz * math.sin(a) * math.sin(b)))
    verts.append((0, -ry, 0))
    tris = []
    ring = lambda i, j: 1 + (i - 1) * segments + j % segments
    for j in range(segments):
        tris += [0, ring(1, j + 1), ring(1, j)]
    for i in range(1, rings - 1):
        for j in range(segments):
            a, b, c, d = ring(i, j), ring(i, j + 1), ring(i + 1, j), ring(i + 1, j + 1)
            tris += [a, b, d, a, d, c]
    last = len(verts) - 1
    for j in range(segments):
        tris += [last, ring(rings - 1, j), ring(rings - 1, j + 1)]
    return [r(v) for v in verts], tris


def balloon(k, y, z, size, colour):
    sx, sy, sz = (BODY[0] * size, BODY[1] * size, BODY[2] * size)
    verts, tris = ellipsoid(sx / 2, sy / 2, sz / 2)
    name = f"Balloon {k + 1}"
    return {"name": name, "id": name, "tag": "Balloon", "position": r([0, y, z]),
            "components": [{"type": "MeshCollider", "Vertices": verts, "Indices": tris},
                           {"type": "BalloonLook", "body": {"ref": name + " Body"}}],
            "children": [{"name": "Body", "id": name + " Body", "scale": r([sx, sy, sz]), "components": [mesh("Sphere", colour, 0.7)]},
                         {"name": "Shine", "position": r([sx * 0.36, sy * 0.2, -sz * 0.2]), "scale": r([0.1, sy * 0.22, sz * 0.14]),
                          "components": [mesh("Sphere", "#FFFFFFCC", 0.0)]},
                         {"name": "Knot", "position": r([0, -sy / 2 - 0.04, 0]), "scale": [0.22, 0.16, 0.22], "components": [mesh("Sphere", colour, 0.5)]},
                         {"name": "Number", "position": r([sx / 2 + 0.05, 0.02, 0]), "rotation": [0, -90, 0],
                          "components": [{"type": "TextMesh3D", "Text": str(k + 1), "CharacterSize": round(0.75 * size, 2), "Color": "#FFFFFF", "OutlineColor": "#3A2A5A"}]}]}


def string(name, a, b):
    (y0, z0), (y1, z1) = a, b
    dy, dz = y1 - y0, z1 - z0
    length = math.hypot(dy, dz)
    return {"name": name, "position": r([-0.05, (y0 + y1) / 2, (z0 + z1) / 2]), "rotation": r([math.degrees(math.atan2(dz, dy)), 0, 0]),
            "scale": r([0.04, length, 0.04]), "components": [mesh("Cylinder", "#F5F5F5", 0.2)]}


def pop(k, y, z, colour):
    """The confetti of a balloon's pop, waiting inactive at its place."""
    return {"name": f"Pop {k + 1}", "id": f"Pop {k + 1}", "active": False, "position": r([0.3, y, z]),
            "components": [{"type": "ParticleEffect", "BurstCount": 36, "StartSpeed": 6, "Lifetime": 0.8, "ConeAngle": 180,
                            "StartSize": 0.22, "StartColor": colour, "StartColorAlt": "#FFFFFF", "GravityModifier": 0.8,
                            "Shape": "Square", "DeactivateWhenDone": True}]}


def gift(z):
    return [{"name": "Gift", "position": r([0, 0.55, z]), "scale": [1.1, 1.1, 1.1], "components": [mesh("Box", "#7E57C2", 0.4)]},
            {"name": "Ribbon Across", "position": r([0.0, 0.55, z]), "scale": [1.14, 1.14, 0.22], "components": [mesh("Box", "#FFD54F", 0.5)]},
            {"name": "Ribbon Up", "position": r([0.0, 0.55, z]), "scale": [1.14, 0.22, 1.14], "components": [mesh("Box", "#FFD54F", 0.5)]},
            {"name": "Bow", "position": r([0.0, 1.2, z]), "rotation": [0, 0, 90], "scale": [0.5, 0.5, 0.5],
             "components": [mesh("Torus", "#FFD54F", 0.5, TorusThickness=0.3)]}]


def level(name, stack, start=(4, 6.5, 2.1), gift_z=0.0):
    """stack: (y, z, size) per balloon in popping order."""
    balloons, pops, strings = [], [], []
    for k, (y, z, size) in enumerate(stack):
        colour = COLOURS[k % len(COLOURS)]
        balloons.append(balloon(k, y, z, size, colour))
        pops.append(pop(k, y, z, colour))
    # Strings: each balloon's knot to the top of the next in the stack below it, the lowest to the gift's bow.
    ordered = sorted(stack, key=lambda s: -s[0])
    for i, (y, z, size) in enumerate(ordered):
        knot = (y - BODY[1] * size / 2 - 0.1, z)
        if i + 1 < len(ordered):
            ny, nz, ns = ordered[i + 1]
            to = (ny + BODY[1] * ns / 2 - 0.05, nz)
        else:
            to = (1.3, gift_z)
        strings.append(string(f"String {i + 1}", knot, to))
    manager = {"type": "BalloonManager", "baloon": [{"ref": b["id"]} for b in balloons], "layerParticle": [{"ref": p["id"]} for p in pops],
               "startPos": list(start)}
    return {"name": name, "components": [{"type": "BandManger", "currentGameType": "BalloonCut", "balloonParticle": {"template": "Effects/BalloonBurst"}}, manager],
            "children": gift(gift_z) + strings + balloons + pops}


LEVELS = {
    # Three balloons in a column, popped from the top down.
    "U01": level("Balloon Stack 1", [(7.8, 0.0, 1.15), (5.8, 0.0, 1.15), (3.8, 0.0, 1.15)]),
    # Four balloons swaying left and right up the string, from the top down.
    "U02": level("Balloon Stack 2", [(9.2, -0.7, 1.0), (7.4, 0.7, 1.0), (5.6, -0.7, 1.0), (3.8, 0.7, 1.0)]),
    # Five balloons, small at the top and big at the bottom, from the top down.
    "U03": level("Balloon Stack 3", [(9.4, 0.0, 0.7), (8.07, 0.0, 0.8), (6.59, 0.0, 0.9), (4.95, 0.0, 1.0), (3.15, 0.0, 1.1)], start=(4, 6.5, -2.1)),
    # Four balloons down a staircase from the top left to the gift on the right, from the top down.
    "U04": level("Balloon Stack 4", [(9.2, -2.2, 1.0), (7.4, -0.75, 1.0), (5.6, 0.75, 1.0), (3.8, 2.2, 1.0)], start=(4, 6.5, -2.1), gift_z=2.2),
}

for n, doc in LEVELS.items():
    text = json.dumps(doc, indent=1)
    # Lists of plain numbers (positions, the collider meshes) on one line each.
    text = re.sub(r"\[\s*(-?[\d.]+(?:,\s*-?[\d.]+)*)\s*\]", lambda m: "[" + ", ".join(m.group(1).split()).replace(",,", ",") + "]", text)
    with open(os.path.join(ROOT, "MiniGames", n + ".json"), "w") as f:
        f.write(text + "\n")
    print("wrote", n)
