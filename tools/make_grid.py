# Writes the jigsaw templates content/MiniGames/J01..J04 and the align templates A01..A04. A level is drawn in the
# y–z plane the camera faces (screen right is +z), like pull the pin. Jigsaw: a frame at the top with numbered
# slots, numbered pieces strapped below in a shuffled row, a bobbing arrow over the piece in turn; a freed piece
# flies up into its slot. Align: a rail at the top with outlines of the green blocks; green blocks that fit and red
# balls that do not, strapped below; a freed green block slides up into line.
# Every strap is a "Horizontal" band (cut by an up-down stroke) and each part has a column of its own, so a stroke
# for one part never crosses another's strap. Run from anywhere: python3 tools/make_grid.py
import json, os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content", "MiniGames")
PIECE_COLOURS = ["#E53935", "#1E88E5", "#43A047", "#FB8C00"]
START = [4, 6.0, 0]
LOW_Y = 4.2

def r(v): return [round(x, 3) for x in v]

def mesh(kind, colour, gloss=0.3):
    return {"type": "MeshRenderer", "Mesh": kind, "Material": {"Color": colour, "Gloss": gloss}}

def box(name, pos, scale, colour):
    return {"name": name, "position": r(pos), "scale": r(scale), "components": [mesh("Box", colour)]}

def label(text, x, size=1.0, colour="#FFFFFF", outline="#263238"):
    return {"name": "Label", "position": [x, 0, 0], "rotation": [0, -90, 0],
            "components": [{"type": "TextMesh3D", "Text": text, "CharacterSize": size, "Color": colour, "OutlineColor": outline}]}

def strap(name, dy, width, front):
    """A band across a part's face (front: how far the face stands out): a strip standing out towards the camera, so the blade meets it first."""
    return {"name": name, "tag": "Horizontal", "position": [0, dy, 0],
            "components": [{"type": "BoxCollider", "Center": r([front + 0.15, 0, 0]), "Size": r([0.3, 0.3, width])}],
            "children": [box("Strap", [front + 0.06, 0, 0], [0.12, 0.22, width], "#FFD54F")]}

def placing(frm, to, name="Place", spin=False):
    """The clip that moves a part from where it hangs to its place (position keys are the part's own)."""
    tracks = [{"Path": "", "Property": "LocalPosition", "Keys": [
        {"Time": 0, "Value": r(frm + [0])}, {"Time": 0.35, "Value": r([frm[0], (frm[1] + to[1]) / 2 + 0.8, (frm[2] + to[2]) / 2, 0])},
        {"Time": 0.7, "Value": r(to + [0])}]}]
    if spin:
        tracks.append({"Path": "", "Property": "LocalEulerAngles", "Keys": [
            {"Time": 0, "Value": [0, 0, 0, 0]}, {"Time": 0.7, "Value": [360, 0, 0, 0]}]})
    return {"type": "Animator", "enabled": False, "Clips": [{"Name": name, "Loop": False, "Tracks": tracks}]}

def part(name, pid, pos, target, body, straps, width, front):
    children = [strap(f"Band {k}", dy, width, front) for k, dy in enumerate(straps)]
    return {"name": name, "id": pid, "position": r(pos), "components": [placing(pos, target)], "children": body + children}

def arrow(name, pid, pos):
    """The turn indicator: a yellow arrow over the piece, bobbing."""
    y = pos[1]
    bob = {"type": "Animator", "enabled": False, "Clips": [{"Name": "Bob", "Loop": True, "Tracks": [{"Path": "", "Property": "LocalPosition", "Keys": [
        {"Time": 0, "Value": r([pos[0], y, pos[2], 0])}, {"Time": 0.4, "Value": r([pos[0], y + 0.3, pos[2], 0])}, {"Time": 0.8, "Value": r([pos[0], y, pos[2], 0])}]}]}]}
    return {"name": name, "id": pid, "active": False, "position": r(pos), "components": [bob], "children": [
        box("Head", [0.6, 0, 0], [0.1, 0.5, 0.5], "#FFEB3B") | {"rotation": [45, 0, 0]},
        box("Shaft", [0.6, 0.45, 0], [0.1, 0.6, 0.2], "#FFEB3B")]}

def level(title, gtype, manager, children):
    return {"name": title, "components": [{"type": "BandManger", "currentGameType": gtype, "ballObject": False}],
            "children": [box("Board", [-0.65, 6.5, 0], [0.2, 11.0, 7.8], "#ECEFF1")] + children + [
                {"name": "Manager", "components": [manager]}]}

def columns(n):
    step = 6.4 / n
    return [-3.2 + step * (k + 0.5) for k in range(n)]

def jigsaw(num, places, straps):
    """places[k]: the column of piece k (numbered k + 1); straps[k]: the heights of its bands on the piece."""
    n = len(places)
    cols = columns(n)
    size = min(1.5, 6.4 / n - 0.25)
    kids = [box("Frame", [-0.45, 9.2, 0], [0.2, size + 0.7, 6.8], "#6D4C41")]
    pieces, marks = [], []
    for k in range(n):
        slot = [0, 9.2, cols[k]]
        kids.append(box(f"Slot {k + 1}", [-0.3, 9.2, cols[k]], [0.1, size + 0.05, size + 0.05], "#3E2723"))
        kids.append({"name": f"Slot Number {k + 1}", "position": [-0.2, 9.2, cols[k]], "rotation": [0, -90, 0],
                     "components": [{"type": "TextMesh3D", "Text": str(k + 1), "CharacterSize": 0.6, "Color": "#8D6E63"}]})
    for k in range(n):
        pos = [0, LOW_Y, cols[places[k]]]
        body = [box("Tile", [0, 0, 0], [0.3, size, size], PIECE_COLOURS[k % len(PIECE_COLOURS)]), label(str(k + 1), 0.2, size * 0.8)]
        kids.append(part(f"Piece {k + 1}", f"piece{k}", pos, [0, 9.2, cols[k]], body, straps[k], size + 0.15, 0.15))
        kids.append(arrow(f"Indicator {k + 1}", f"arrow{k}", [0, LOW_Y + size / 2 + 0.9, cols[places[k]]]))
        pieces.append({"ref": f"piece{k}"})
        marks.append({"ref": f"arrow{k}"})
    manager = {"type": "JigSawManager", "pieces": pieces, "piecesIndicator": marks, "startPos": START}
    return level(f"Jigsaw {num}", "JigSaw", manager, kids)

def align(num, kinds, straps):
    """kinds: 'r' for a green block that fits, 'w' for a red ball that does not, one per column."""
    n = len(kinds)
    cols = columns(n)
    size = min(1.3, 6.4 / n - 0.3)
    right = [k for k, c in enumerate(kinds) if c == "r"]
    line = columns(len(right))
    kids = [box("Rail", [-0.3, 8.5, 0], [0.3, 0.25, 6.8], "#546E7A")]
    for j in range(len(right)):
        kids.append(box(f"Outline {j + 1}", [-0.35, 9.25, line[j]], [0.1, size + 0.1, size + 0.1], "#A5D6A7"))
    parts, wrong = [], []
    for k, c in enumerate(kinds):
        pos = [0, LOW_Y, cols[k]]
        if c == "r":
            j = right.index(k)
            body = [box("Block", [0, 0, 0], [size, size, size], "#43A047")]
            kids.append(part(f"Fits {j + 1}", f"part{k}", pos, [0, 9.25, line[j]], body, straps[k], size + 0.15, size / 2))
            parts.append({"ref": f"part{k}"})
        else:
            body = [{"name": "Ball", "scale": [size] * 3, "components": [mesh("Sphere", "#E53935")]}]
            node = part(f"Odd {k + 1}", f"part{k}", pos, pos, body, straps[k], size + 0.15, size / 2)
            node["components"] = []
            kids.append(node)
            wrong.append({"ref": f"part{k}"})
    manager = {"type": "AlignManager", "parts": parts, "worngParts": wrong, "startPos": START}
    return level(f"Align {num}", "Align", manager, kids)

LEVELS = {
    "J01": jigsaw(1, [1, 2, 0], [[0], [0], [0]]),
    "J02": jigsaw(2, [2, 0, 1], [[0.3, -0.3], [0], [0]]),
    "J03": jigsaw(3, [1, 3, 0, 2], [[0], [0], [0.25, -0.25], [0]]),
    "J04": jigsaw(4, [3, 1, 2, 0], [[0.25, -0.25], [0], [0.25, -0.25], [0]]),
    "A01": align(1, "rwr", [[0], [0], [0]]),
    "A02": align(2, "wrrr", [[0], [0.3, -0.3], [0], [0]]),
    "A03": align(3, "rwwr", [[0], [0], [0], [0.3, -0.3]]),
    "A04": align(4, "rwrw", [[0.3, -0.3], [0], [0], [0]]),
}

for name, data in LEVELS.items():
    with open(os.path.join(ROOT, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")
print("wrote", ", ".join(LEVELS))
