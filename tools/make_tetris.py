# Writes the falling-block templates content/MiniGames/T01..T04. A level is drawn in the y–z plane the camera faces
# (screen right is +z): a stack of cells at the bottom with a gap in its top, and two blocks hanging by ropes from
# bars, the upper one on one side, the lower one on the other, so a sideways stroke across one block's ropes never
# meets the other's. The block that fits drops into the gap when freed; the other drops onto the stack.
# Run from anywhere: python3 tools/make_tetris.py
import json, math, os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
CELL = 0.8
STACK_COLS = 7
STACK_ROWS = 3
STACK_Y = 1.0
ROPE = "#FFC107"
BAR = "#8D6E63"
STACK = ["#546E7A", "#607D8B", "#78909C"]
DROP = 0.8

# Pieces as (column, row) cells, row 0 the top row, going down.
PIECES = {
    "T": [(0, 0), (1, 0), (2, 0), (1, 1)],
    "S": [(1, 0), (2, 0), (0, 1), (1, 1)],
    "Z": [(0, 0), (1, 0), (1, 1), (2, 1)],
    "L": [(0, 0), (0, 1), (0, 2), (1, 2)],
    "J": [(1, 0), (1, 1), (1, 2), (0, 2)],
    "O": [(0, 0), (1, 0), (0, 1), (1, 1)],
    "I": [(0, 0), (1, 0), (2, 0), (3, 0)],
    "L2": [(0, 0), (1, 0), (2, 0), (0, 1)],
}
COLOURS = {"T": "#8E24AA", "S": "#43A047", "Z": "#E53935", "L": "#FB8C00", "J": "#1E88E5", "O": "#FDD835", "I": "#00ACC1", "L2": "#F4511E"}


def r(v): return [round(x, 3) for x in v]


def mesh(kind, colour, gloss=0.3):
    return {"type": "MeshRenderer", "Mesh": kind, "Material": {"Color": colour, "Gloss": gloss}}


def key(t, v): return {"Time": t, "Value": r(list(v) + [0.0])}


def size(cells):
    return max(c for c, _ in cells) + 1, max(rw for _, rw in cells) + 1


def cell(name, y, z, colour):
    return {"name": name, "position": r([0, y, z]), "scale": [0.95, CELL * 0.94, CELL * 0.94], "components": [mesh("Box", colour, 0.5)]}


def rope(name, z0, y0, z1, y1):
    """A rope from the block (z0, y0) up to the bar (z1, y1), in the block's own frame; its strip stands out towards the camera."""
    dz, dy = z1 - z0, y1 - y0
    length = math.hypot(dz, dy)
    angle = math.degrees(math.atan2(-dy, dz))
    return {"name": name, "tag": "Vertical", "position": r([0, (y0 + y1) / 2, (z0 + z1) / 2]), "rotation": r([angle, 0, 0]),
            "components": [{"type": "BoxCollider", "Center": [0.25, 0, 0], "Size": r([1.5, 0.26, length])}],
            "children": [{"name": "Cord", "position": [0.3, 0, 0], "rotation": [90, 0, 0], "scale": r([0.1, length, 0.1]),
                          "components": [mesh("Cylinder", ROPE, 0.6)]}]}


def block(name, piece, top, centre, ropes, bar_gap, land):
    """A piece hanging with the top of its cells at `top`, centred at z `centre`, by `ropes` ropes from a bar `bar_gap` above;
    `land` is where its own position goes when it drops (it keeps its shape and turn)."""
    cells = PIECES[piece]
    w, _ = size(cells)
    children = [cell(f"Cell {i}", -(rw + 0.5) * CELL, (c - (w - 1) / 2) * CELL, COLOURS[piece]) for i, (c, rw) in enumerate(cells)]
    # Ropes tie to the top cells and fan out to the bar, 1.2 apart there, so they stand clear of each other at mid-height.
    tops = sorted((c - (w - 1) / 2) * CELL for c, rw in cells if rw == 0)
    span = (ropes - 1) * 1.2
    for k in range(ropes):
        zb = tops[0] + (tops[-1] - tops[0]) * (k / (ropes - 1) if ropes > 1 else 0.5)
        children.append(rope(f"Rope {k + 1}", zb, 0, -span / 2 + k * 1.2, bar_gap))
    hang = (0, top, centre)
    return {"name": name, "id": name, "position": r(hang),
            "components": [{"type": "Animator", "enabled": False, "Clips": [{"Name": "Drop", "Loop": False, "Tracks": [
                {"Path": "", "Property": "LocalPosition", "Keys": [key(0, hang), key(0.12, (0, top + 0.15, centre)), key(DROP, land)]}]}]}],
            "children": children}


def stack(piece, col0, gap_row_top):
    """The stack: STACK_ROWS rows of STACK_COLS cells, less the gap the piece fills with its top row at `gap_row_top`
    (rows counted from the bottom) and its left column at `col0`, and less every cell above the gap."""
    cells = PIECES[piece]
    gap = {(col0 + c, gap_row_top - rw) for c, rw in cells}
    out = []
    for col in range(STACK_COLS):
        lowest_gap = min([row for (c, row) in gap if c == col], default=None)
        for row in range(STACK_ROWS):
            if (col, row) in gap or (lowest_gap is not None and row > lowest_gap):
                continue
            out.append(cell(f"Stack {col}-{row}", STACK_Y + (row + 0.5) * CELL, (col - (STACK_COLS - 1) / 2) * CELL, STACK[(col + row) % 3]))
    return out


def stack_top():
    return STACK_Y + STACK_ROWS * CELL


def level(name, right, wrong, col0, right_left, ropes=(2, 2), gap_row_top=STACK_ROWS - 1):
    """Two blocks: the right piece `right`, the wrong piece `wrong`; the right one hangs on the left when `right_left`."""
    upper_top, lower_top = 8.3, 6.1
    zl, zr = -1.6, 1.6
    rw, _ = size(PIECES[right])
    # Where the right block's frame lands: its top row in the gap's top row, its columns over the gap's.
    land_right = (0, STACK_Y + (gap_row_top + 1) * CELL, (col0 + (rw - 1) / 2 - (STACK_COLS - 1) / 2) * CELL)
    sides = [(right, zl if right_left else zr), (wrong, zr if right_left else zl)]
    (rp, rz), (wp, wz) = sides
    _, wh = size(PIECES[wp])
    # The wrong block falls straight down onto the stack (it does not fit the gap).
    land_wrong_top = stack_top() + wh * CELL
    # The block on the left hangs higher.
    r_top = upper_top if rz < 0 else lower_top
    w_top = upper_top if wz < 0 else lower_top
    right_block = block("Right Block", rp, r_top, rz, ropes[0], 1.5, land_right)
    wrong_block = block("Wrong Block", wp, w_top, wz, ropes[1], 1.5, (0, land_wrong_top, wz))
    bars = [{"name": f"Bar {i}", "position": r([0, t + 1.5 + 0.12, z]), "scale": [0.5, 0.24, 3.2], "components": [mesh("Box", BAR)]}
            for i, (t, z) in enumerate([(upper_top, zl), (lower_top, zr)])]
    board = {"name": "Board", "position": [-0.65, 6.0, 0], "scale": [0.2, 12.0, 7.8], "components": [mesh("Box", "#263238")]}
    well = [{"name": "Well Left", "position": r([0, STACK_Y + STACK_ROWS * CELL / 2, -STACK_COLS * CELL / 2 - 0.15]), "scale": r([0.9, STACK_ROWS * CELL + 0.3, 0.3]), "components": [mesh("Box", "#37474F")]},
            {"name": "Well Right", "position": r([0, STACK_Y + STACK_ROWS * CELL / 2, STACK_COLS * CELL / 2 + 0.15]), "scale": r([0.9, STACK_ROWS * CELL + 0.3, 0.3]), "components": [mesh("Box", "#37474F")]},
            {"name": "Well Floor", "position": r([0, STACK_Y - 0.15, 0]), "scale": r([0.9, 0.3, STACK_COLS * CELL + 0.6]), "components": [mesh("Box", "#37474F")]}]
    manager = {"type": "TetrisManager", "SolutionBlock": {"ref": "Right Block"}, "WrongBlock": {"ref": "Wrong Block"}}
    return {"name": name, "components": [{"type": "BandManger", "currentGameType": "Tetris"}, manager],
            "children": [board] + well + stack(right, col0, gap_row_top) + bars + [right_block, wrong_block]}


LEVELS = {
    # A T-shaped gap: the T on the left fits, the S on the right does not.
    "T01": level("Falling Blocks 1", "T", "S", 2, True),
    # A square gap at the edge: the square on the right fits, the L does not.
    "T02": level("Falling Blocks 2", "O", "L2", 5, False),
    # Three ropes each: the T fits, the long bar does not.
    "T03": level("Falling Blocks 3", "T", "I", 1, True, ropes=(3, 3)),
    # A long slot: the bar on the right fits, the square does not.
    "T04": level("Falling Blocks 4", "I", "O", 3, False, ropes=(3, 2)),
}

for n, doc in LEVELS.items():
    with open(os.path.join(ROOT, "MiniGames", n + ".json"), "w") as f:
        json.dump(doc, f, indent=1)
    print("wrote", n)
