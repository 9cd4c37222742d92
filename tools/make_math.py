# Writes the right-answer templates content/MiniGames/Q01..Q04. A level is drawn in the y–z plane the camera faces
# (screen right is +z): a chalkboard with the sum on a card at the top, and two answer discs hanging by ropes from
# bars below it, the one on the left higher than the one on the right, so a sideways stroke across one answer's
# ropes never meets the other's. A freed answer drops onto the chalk ledge; the solved sum (green, a tick) or the
# wrong one (red, a cross) covers the card. An answer's first child is its disc; every child after it is a rope.
# Run from anywhere: python3 tools/make_math.py
import json, math, os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content", "MiniGames")
ROPE, BAR, INK = "#FFCA28", "#8D6E63", "#37474F"
DISC = ["#7E57C2", "#29B6F6"]
CARD_Y = 9.75
LEDGE_Y = 1.3


def r(v): return [round(x, 3) for x in v]


def mesh(kind, colour, gloss=0.4, **extra):
    return {"type": "MeshRenderer", "Mesh": kind, "Material": {"Color": colour, "Gloss": gloss, **extra}}


def box(name, pos, scale, colour, rot=(0, 0, 0)):
    return {"name": name, "position": r(pos), "rotation": r(rot), "scale": r(scale), "components": [mesh("Box", colour)]}


def text(name, s, pos, size, colour="#FFFFFF", outline=None):
    t = {"type": "TextMesh3D", "Text": s, "CharacterSize": size, "Color": colour}
    if outline:
        t["OutlineColor"] = outline
    return {"name": name, "position": r(pos), "rotation": [0, -90, 0], "components": [t]}


def key(t, v): return {"Time": t, "Value": r(list(v) + [0.0])}


def rope(name, z0, y0, z1, y1):
    dz, dy = z1 - z0, y1 - y0
    length = math.hypot(dz, dy)
    return {"name": name, "tag": "Vertical", "position": r([0, (y0 + y1) / 2, (z0 + z1) / 2]), "rotation": r([math.degrees(math.atan2(-dy, dz)), 0, 0]),
            "components": [{"type": "BoxCollider", "Center": [0.25, 0, 0], "Size": r([1.5, 0.26, length])}],
            "children": [{"name": "Cord", "position": [0.3, 0, 0], "rotation": [90, 0, 0], "scale": r([0.1, length, 0.1]), "components": [mesh("Cylinder", ROPE, 0.6)]}]}


def disc(value, colour):
    size = 0.95 if len(value) < 2 else 0.8
    return {"name": "Disc", "children": [
        {"name": "Face", "rotation": [0, 0, 90], "scale": [1.55, 0.3, 1.55], "components": [mesh("Cylinder", colour, 0.5)]},
        {"name": "Rim", "position": [0.05, 0, 0], "rotation": [0, 0, 90], "scale": [1.2, 1.2, 1.2], "components": [{**mesh("Torus", "#FFFFFF", 0.5), "TorusThickness": 0.08}]},
        text("Number", value, (0.3, 0, 0), size, "#FFFFFF", INK)]}


def hanging(name, value, colour, y, z, ropes, marker):
    """An answer hanging with its centre at (y, z) by ropes tied 0.6 above it to a bar 1.5 above that; it drops to the ledge."""
    children = [disc(value, colour)]
    for k in range(ropes):
        t = k / (ropes - 1) - 0.5 if ropes > 1 else 0
        children.append(rope(f"Rope {k + 1}", t * 0.9, 0.6, t * (2.6 if ropes > 2 else 1.6), 2.1))
    land = (0.1, LEDGE_Y + 0.95, z)
    return {"name": name, "id": name, "position": r([0.1, y, z]),
            "components": [{"type": marker}, {"type": "Animator", "enabled": False, "Clips": [{"Name": "Drop", "Loop": False, "Tracks": [
                {"Path": "", "Property": "LocalPosition", "Keys": [key(0, (0.1, y, z)), key(0.12, (0.1, y + 0.15, z)), key(0.7, land)]},
                {"Path": "", "Property": "LocalEulerAngles", "Keys": [key(0, (0, 0, 0)), key(0.7, (-25 if z < 0 else 25, 0, 0))]}]}]}],
            "children": children}


def tick(pos):
    return {"name": "Tick", "position": r(pos), "children": [
        box("Short", (0, -0.12, -0.22), (0.12, 0.2, 0.55), "#FFFFFF", (45, 0, 0)),
        box("Long", (0, 0.08, 0.2), (0.12, 0.2, 0.95), "#FFFFFF", (-55, 0, 0))]}


def cross(pos):
    return {"name": "Cross", "position": r(pos), "children": [
        box(f"Stroke {i}", (0, 0, 0), (0.12, 0.22, 0.9), "#FFFFFF", (a, 0, 0)) for i, a in enumerate((45, -45))]}


def board(name, bid, sum_text, colour, mark):
    return {"name": name, "id": bid, "active": False, "position": [-0.2, CARD_Y, 0], "children": [
        box("Card", (0, 0, 0), (0.2, 1.45, 6.6), colour),
        text("Sum", sum_text, (0.15, 0, -0.5), 1.05, "#FFFFFF", INK), mark((0.2, 0, 2.5))]}


def level(num, question, right, wrong, right_left, ropes=(2, 2)):
    upper, lower, zl, zr = 6.7, 5.0, -1.6, 1.6
    rz, wz = (zl, zr) if right_left else (zr, zl)
    ry, wy = (upper, lower) if right_left else (lower, upper)
    solved = question.replace("?", right)
    wrong_sum = question.replace("?", wrong)
    kids = [
        box("Chalkboard", (-0.65, 6.0, 0), (0.2, 12.0, 7.8), "#2E6B4F"),
        box("Frame Left", (-0.5, 6.0, -3.85), (0.3, 12.0, 0.3), "#A1887F"),
        box("Frame Right", (-0.5, 6.0, 3.85), (0.3, 12.0, 0.3), "#A1887F"),
        box("Chalk Ledge", (-0.3, LEDGE_Y, 0), (0.8, 0.3, 7.8), "#A1887F"),
        box("Chalk", (0, LEDGE_Y + 0.22, -2.6), (0.18, 0.16, 0.7), "#FFFFFF"),
        box("Chalk Pink", (0, LEDGE_Y + 0.22, -1.6), (0.18, 0.16, 0.5), "#F48FB1"),
        box("Question Card", (-0.4, CARD_Y, 0), (0.2, 1.45, 6.6), "#FFF8E1"),
        text("Question", question, (-0.25, CARD_Y, 0), 1.05, INK),
        board("Solved Sum", "solved", solved, "#43A047", tick),
        board("Wrong Sum", "wrong", wrong_sum, "#E53935", cross),
    ]
    for i, (y, z) in enumerate([(upper, zl), (lower, zr)]):
        kids.append(box(f"Bar {i}", (0, y + 2.22, z), (0.5, 0.24, 3.0), BAR))
    kids.append(hanging("Right Answer", right, DISC[0 if right_left else 1], ry, rz, ropes[0], "SolutionNumber"))
    kids.append(hanging("Wrong Answer", wrong, DISC[1 if right_left else 0], wy, wz, ropes[1], "WrongNumber"))
    manager = {"type": "NumberManager", "Solution": {"ref": "Right Answer"}, "WrongNumber": {"ref": "Wrong Answer"},
               "solutionBoard": {"ref": "solved"}, "wrongBoard": {"ref": "wrong"}}
    return {"name": f"Right Answer {num}", "components": [{"type": "BandManger", "currentGameType": "Math"}, manager], "children": kids}


LEVELS = {
    "Q01": level(1, "3 + 4 = ?", "7", "9", True),
    "Q02": level(2, "9 - 5 = ?", "4", "3", False, ropes=(2, 3)),
    "Q03": level(3, "2 × 6 = ?", "12", "8", True, ropes=(3, 2)),
    # A number sequence: the next even number.
    "Q04": level(4, "2, 4, 6, ?", "8", "7", False, ropes=(3, 3)),
}

for n, doc in LEVELS.items():
    with open(os.path.join(ROOT, n + ".json"), "w", encoding="utf-8") as f:
        json.dump(doc, f, indent=1, ensure_ascii=False)
        f.write("\n")
print("wrote", ", ".join(LEVELS))
