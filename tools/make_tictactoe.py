# Writes the noughts-and-crosses templates content/MiniGames/N01..N04. A level is drawn in the y–z plane the camera
# faces (screen right is +z): a board of nine squares with eight marks and one empty square at the bottom, and a
# cross and a nought hanging by ropes from bars above it, the one on the left higher than the one on the right, so a
# sideways stroke across one mark's ropes never meets the other's. The mark that makes three in a row drops into the
# empty square when freed; so does the other one, and makes no line. A mark's first child is its picture; every
# child after it is a rope. Run from anywhere: python3 tools/make_tictactoe.py
import json, math, os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
SQUARE = 1.3
BOARD_Y = 3.3
X_COLOUR, O_COLOUR = "#E53935", "#1E88E5"
ROPE, BAR = "#FFC107", "#8D6E63"
DROP = 0.8
LINES = [[(0, 0), (0, 1), (0, 2)], [(1, 0), (1, 1), (1, 2)], [(2, 0), (2, 1), (2, 2)], [(0, 0), (1, 0), (2, 0)],
         [(0, 1), (1, 1), (2, 1)], [(0, 2), (1, 2), (2, 2)], [(0, 0), (1, 1), (2, 2)], [(0, 2), (1, 1), (2, 0)]]


def r(v): return [round(x, 3) for x in v]


def mesh(kind, colour, gloss=0.4):
    return {"type": "MeshRenderer", "Mesh": kind, "Material": {"Color": colour, "Gloss": gloss}}


def key(t, v): return {"Time": t, "Value": r(list(v) + [0.0])}


def square(row, col):
    """Centre (y, z) of a square, row 0 at the top."""
    return BOARD_Y + (1 - row) * SQUARE, (col - 1) * SQUARE


def picture(mark, name="Picture"):
    if mark == "X":
        bars = [{"name": f"Stroke {i}", "rotation": [a, 0, 0], "scale": [0.3, 0.22, 1.05], "components": [mesh("Box", X_COLOUR)]} for i, a in enumerate((45, -45))]
        return {"name": name, "children": bars}
    return {"name": name, "rotation": [0, 0, 90], "scale": [0.85, 0.85, 0.85], "components": [{**mesh("Torus", O_COLOUR), "TorusThickness": 0.22}]}


def rope(name, z0, y0, z1, y1):
    dz, dy = z1 - z0, y1 - y0
    length = math.hypot(dz, dy)
    return {"name": name, "tag": "Vertical", "position": r([0, (y0 + y1) / 2, (z0 + z1) / 2]), "rotation": r([math.degrees(math.atan2(-dy, dz)), 0, 0]),
            "components": [{"type": "BoxCollider", "Center": [0.25, 0, 0], "Size": r([1.5, 0.26, length])}],
            "children": [{"name": "Cord", "position": [0.3, 0, 0], "rotation": [90, 0, 0], "scale": r([0.1, length, 0.1]), "components": [mesh("Cylinder", ROPE, 0.6)]}]}


def hanging(name, mark, y, z, land, ropes=2):
    """A mark hanging with its centre at (y, z) by ropes tied 0.5 above it to a bar 1.5 above that; it drops to `land`."""
    children = [picture(mark)]
    for k in range(ropes):
        # Tied across the mark and fanned out to the bar, at least 0.9 apart half-way up.
        t = k / (ropes - 1) - 0.5 if ropes > 1 else 0
        children.append(rope(f"Rope {k + 1}", t * 1.0, 0.5, t * (2.6 if ropes > 2 else 1.6), 2.0))
    return {"name": name, "id": name, "position": r([0.1, y, z]),
            "components": [{"type": "Animator", "enabled": False, "Clips": [{"Name": "Drop", "Loop": False, "Tracks": [
                {"Path": "", "Property": "LocalPosition", "Keys": [key(0, (0.1, y, z)), key(0.12, (0.1, y + 0.15, z)), key(DROP, land)]}]}]}],
            "children": children}


def wins(board, mark):
    return any(all(board[rw][c] == mark for rw, c in line) for line in LINES)


def level(name, rows, solution, right_left, ropes=(2, 2)):
    board = [list(rw) for rw in rows]
    empty = [(rw, c) for rw in range(3) for c in range(3) if board[rw][c] == "."]
    wrong = "O" if solution == "X" else "X"
    # The board must be a fair question: one empty square, no line yet, a line only for the right mark.
    assert len(empty) == 1 and not wins(board, "X") and not wins(board, "O"), name
    er, ec = empty[0]
    for m, want in ((solution, True), (wrong, False)):
        board[er][ec] = m
        assert wins(board, m) == want, name
    board[er][ec] = "."
    ey, ez = square(er, ec)
    grid = [{"name": "Board", "position": [-0.65, 6.0, 0], "scale": [0.2, 12.0, 7.8], "components": [mesh("Box", "#FFF8E1")]}]
    for i in (-0.5, 0.5):
        grid.append({"name": f"Line Across {i}", "position": r([0, BOARD_Y + i * SQUARE, 0]), "scale": r([0.2, 0.12, 3 * SQUARE]), "components": [mesh("Box", "#5D4037")]})
        grid.append({"name": f"Line Down {i}", "position": r([0, BOARD_Y, i * SQUARE]), "scale": r([0.2, 3 * SQUARE, 0.12]), "components": [mesh("Box", "#5D4037")]})
    marks = []
    for rw in range(3):
        for c in range(3):
            if board[rw][c] != ".":
                y, z = square(rw, c)
                marks.append({**picture(board[rw][c], f"Mark {rw}-{c}"), "position": r([0.1, y, z])})
    upper, lower, zl, zr = (7.9, 6.5, -1.6, 1.6)
    rz, wz = (zl, zr) if right_left else (zr, zl)
    ry, wy = (upper, lower) if right_left else (lower, upper)
    bars = [{"name": f"Bar {i}", "position": r([0, y + 2.12, z]), "scale": [0.5, 0.24, 3.0], "components": [mesh("Box", BAR)]} for i, (y, z) in enumerate([(upper, zl), (lower, zr)])]
    manager = {"type": "TicTacToeManager", "Solution": {"ref": "Right Mark"}, "Wrong": {"ref": "Wrong Mark"}}
    return {"name": name, "components": [{"type": "BandManger", "currentGameType": "TicTacToe"}, manager],
            "children": grid + marks + bars + [hanging("Right Mark", solution, ry, rz, (0.1, ey, ez), ropes[0]),
                                               hanging("Wrong Mark", wrong, wy, wz, (0.1, ey, ez), ropes[1])]}


LEVELS = {
    # The right column waits for a cross at the top.
    "N01": level("Noughts And Crosses 1", ["OX.", "OOX", "XOX"], "X", True),
    # The middle column waits for a nought at the bottom.
    "N02": level("Noughts And Crosses 2", ["XOX", "OOX", "X.O"], "O", False),
    # The middle row waits for a cross on the left; three ropes each.
    "N03": level("Noughts And Crosses 3", ["OXO", ".XX", "XOO"], "X", False, ropes=(3, 3)),
    # The diagonal waits for a nought in the corner.
    "N04": level("Noughts And Crosses 4", ["OXO", "XOX", "XO."], "O", True, ropes=(3, 2)),
}

for n, doc in LEVELS.items():
    with open(os.path.join(ROOT, "MiniGames", n + ".json"), "w") as f:
        json.dump(doc, f, indent=1)
    print("wrote", n)
