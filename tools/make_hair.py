# Writes the hair-cutting templates content/MiniGames/H01..H04: a head (or a furry ball) facing the camera on +x
# with strands of hair as bands. Each strand is a tapered lock laid from its root outwards; its front strip (a thin
# box collider along the strand's own z) is what the blade meets, so strands sit outside the head's outline or in
# front of the face. Upright strands are "Vertical" (a sideways stroke cuts them), strands sticking out sideways
# "Horizontal" (an up-and-down stroke), the fur of the ball partly "Diagonal" (any stroke).
# Run from anywhere: python3 tools/make_hair.py
import json, math, os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
SKIN = "#F5B895"
T = 0.3

def r(v): return [round(x, 3) for x in v]

def mesh(kind, colour, gloss=0.3):
    return {"type": "MeshRenderer", "Mesh": kind, "Material": {"Color": colour, "Gloss": gloss}}

def part(name, kind, colour, pos, scale, rot=None, gloss=0.3):
    n = {"name": name, "position": r(pos), "scale": r(scale), "components": [mesh(kind, colour, gloss)]}
    if rot:
        n["rotation"] = r(rot)
    return n

def strand(name, tag, root, angle, length, colour, x=0.0, width=0.34):
    """A lock from root (z, y) pointing at angle degrees from straight up (positive leans to +z), length long."""
    z0, y0 = root
    a = math.radians(angle)
    dz, dy = math.sin(a) * length, math.cos(a) * length
    # The strand's own z runs from root to tip: turned about x.
    tilt = math.degrees(math.atan2(-dy, dz))
    return {"name": name, "tag": tag, "position": r([x, y0 + dy / 2, z0 + dz / 2]), "rotation": r([tilt, 0, 0]),
            "components": [{"type": "BoxCollider", "Center": [0.2, 0, 0], "Size": r([T + 0.2, T, length * 0.9])}],
            "children": [
                part("Lock", "Capsule", colour, [0, 0, 0], [width, length / 2, width], rot=[90, 0, 0], gloss=0.45),
                part("Tip", "Sphere", colour, [0, 0, length / 2 - 0.05], [width * 0.8] * 3, gloss=0.45)]}

def face(cy, R, skin=SKIN, eyes="#263238", mouth="#C62828", x_face=None):
    """Eyes, cheeks, nose and a smile on the front of a head of radius R centred at height cy."""
    xf = x_face if x_face is not None else R * 0.92
    return [
        part("Head", "Sphere", skin, [0, cy, 0], [2 * R] * 3),
        part("Eye L", "Sphere", "#FFFFFF", [xf * 0.93, cy + 0.25, -0.5], [0.5, 0.55, 0.45]),
        part("Eye R", "Sphere", "#FFFFFF", [xf * 0.93, cy + 0.25, 0.5], [0.5, 0.55, 0.45]),
        part("Pupil L", "Sphere", eyes, [xf * 0.93 + 0.2, cy + 0.22, -0.47], [0.24, 0.28, 0.24]),
        part("Pupil R", "Sphere", eyes, [xf * 0.93 + 0.2, cy + 0.22, 0.47], [0.24, 0.28, 0.24]),
        part("Cheek L", "Sphere", "#FF8A80", [xf * 0.85, cy - 0.35, -0.85], [0.1, 0.25, 0.4]),
        part("Cheek R", "Sphere", "#FF8A80", [xf * 0.85, cy - 0.35, 0.85], [0.1, 0.25, 0.4]),
        part("Nose", "Sphere", "#FFAB91", [xf + 0.12, cy - 0.1, 0], [0.3, 0.3, 0.3]),
        part("Smile", "Box", mouth, [xf * 0.93, cy - 0.65, 0], [0.1, 0.12, 0.6], rot=[0, 0, 0]),
    ]

def body(cy, R, colour):
    """Shoulders under the head, with a barber's cape."""
    return [part("Neck", "Cylinder", SKIN, [0, cy - R - 0.2, 0], [0.9, 0.6, 0.9]),
            part("Cape", "Capsule", colour, [0, cy - R - 1.0, 0], [1.5, 2.1, 1.5], rot=[90, 0, 0]),
            part("Cape Drop", "Box", colour, [0, cy - R - 2.0, 0], [1.4, 2.0, 4.0]),
            part("Collar", "Torus", "#FFFFFF", [0, cy - R - 0.45, 0], [1.3, 1.3, 1.3])]

def cap(cy, R, colour):
    """The hair's base over the top and back of the head: the face stays in front of it."""
    return [part("Scalp", "Sphere", colour, [-0.3, cy + 0.5, 0], [2 * R, 1.65 * R, 2.12 * R], gloss=0.45)]

def crown(prefix, cy, R, angles, length, colour, tag="Vertical", lift=0.9):
    """Upright locks rooted round the top of the head, each leaning out with its place."""
    out = []
    for i, phi in enumerate(angles):
        a = math.radians(phi)
        root = (R * lift * math.sin(a), cy + R * lift * math.cos(a))
        out.append(strand(f"{prefix} {i + 1}", tag, root, phi * 0.6, length, colour))
    return out

def level(name, parts, knife=(4, 10.0, 2.6), text="GIVE IT A HAIRCUT", backdrop="#B3E5FC"):
    return {"name": name, "components": [{"type": "BandManger", "currentGameType": "HairCutting"},
                                         {"type": "HairCutting", "KnifeStartPos": {"ref": "knifeStart"}, "miniGameText": text}],
            "children": [{"name": "Mirror", "position": [-2.2, 6.4, 0], "scale": [0.2, 9.0, 6.6], "components": [mesh("Box", backdrop, 0.8)]},
                         {"name": "Mirror Frame", "position": [-2.3, 6.4, 0], "scale": [0.2, 9.4, 7.0], "components": [mesh("Box", "#FFB300", 0.6)]}]
                        + parts + [{"name": "Knife Start", "id": "knifeStart", "position": r(list(knife))}]}

CY, R = 5.6, 1.6
LEVELS = {}
# 1: a spiky top, five upright spikes.
LEVELS["H01"] = level("Hair Cutting 1", face(CY, R) + cap(CY, R, "#6D4C41") + body(CY, R, "#42A5F5") + crown("Spike", CY, R, [-56, -28, 0, 28, 56], 1.5, "#6D4C41"))
# 2: long hair: three locks on top, two hanging down each side of the face.
LEVELS["H02"] = level("Hair Cutting 2", face(CY, R) + cap(CY, R, "#FBC02D") + body(CY, R, "#EC407A") + crown("Top", CY, R, [-35, 0, 35], 1.2, "#FBC02D")
                      + [strand(f"Side L {i + 1}", "Vertical", (-R - 0.15 - 0.4 * i, CY + 0.9), 180 + 8 * i, 2.2 + 0.3 * i, "#FBC02D") for i in range(2)]
                      + [strand(f"Side R {i + 1}", "Vertical", (R + 0.15 + 0.4 * i, CY + 0.9), 180 - 8 * i, 2.2 + 0.3 * i, "#FBC02D") for i in range(2)],
                      backdrop="#C5CAE9")
# 3: a mohawk and a moustache: four upright locks down the middle, two whiskers sticking out sideways (cut up and down).
LEVELS["H03"] = level("Hair Cutting 3", face(CY, R) + cap(CY, R, "#7E57C2") + body(CY, R, "#66BB6A") + crown("Mohawk", CY, R, [-24, -8, 8, 24], 1.6, "#7E57C2")
                      + [strand("Whisker L", "Horizontal", (-0.3, CY - 0.4), -90, 1.9, "#4E342E", x=R * 0.95 + 0.15, width=0.22),
                         strand("Whisker R", "Horizontal", (0.3, CY - 0.4), 90, 1.9, "#4E342E", x=R * 0.95 + 0.15, width=0.22)],
                      backdrop="#FFE0B2")

def fur_ball():
    cy, rb = 5.8, 1.7
    fur = "#7B1FA2"
    parts = face(cy, rb, skin="#BA68C8", mouth="#4A148C")
    parts += [part("Foot L", "Sphere", "#8E24AA", [0, cy - rb - 0.1, -0.8], [0.9, 0.5, 1.1]),
              part("Foot R", "Sphere", "#8E24AA", [0, cy - rb - 0.1, 0.8], [0.9, 0.5, 1.1])]
    # Tufts all round: upright on top, sideways at the sides, slanting in between.
    for i, (phi, tag) in enumerate([(-20, "Vertical"), (20, "Vertical"), (-60, "Diagonal"), (60, "Diagonal"),
                                     (-95, "Horizontal"), (95, "Horizontal"), (-130, "Diagonal"), (130, "Diagonal")]):
        a = math.radians(phi)
        root = (rb * 0.92 * math.sin(a), cy + rb * 0.92 * math.cos(a))
        parts.append(strand(f"Tuft {i + 1}", tag, root, phi, 1.3, fur, width=0.4))
    return parts

# 4: a furry ball with tufts all round: the upright ones cut sideways, the side ones up and down, the slanting ones any way.
LEVELS["H04"] = level("Hair Cutting 4", fur_ball(), text="TRIM THE FUR", backdrop="#C8E6C9")

def write(path, doc):
    with open(os.path.join(ROOT, path), "w") as f:
        json.dump(doc, f, indent=1)
        f.write("\n")

for name, doc in LEVELS.items():
    write(f"MiniGames/{name}.json", doc)
print("hair-cutting levels written")
