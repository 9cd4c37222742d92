# Writes the bomb-defusal templates content/MiniGames/D01..D04. A level is drawn in the y–z plane the camera faces
# (screen right is +z): a bundle of dynamite with its timer at the bottom and a steel board above it, across which
# the wires of the four colours run between terminal strips. Wires running sideways are cut by an up-down stroke,
# upright ones by a sideways stroke; wires lie at least 1.2 apart, so a stroke across one never meets its
# neighbour, and the wires across end short of the board's sides, so the blade can go up or down beside them. Each wire has a lamp at its end that lights when it is cut (green for a wire of the named colour, red
# for any other); cutting any other wire sets off the explosion. Run from anywhere: python3 tools/make_bomb.py
import json, math, os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
# The wire colours as the screens draw them, by WireColor (Green 0, Red 1, Blue 2, Yellow 3).
COLOURS = {"Green": "#3DC45A", "Red": "#F2475A", "Blue": "#3D8BF2", "Yellow": "#FFC928"}
BOARD_Z = 3.5          # half width of the board
BOARD_Y = (4.6, 10.75)  # bottom and top of the board


def r(v): return [round(x, 3) for x in v]


def mesh(kind, colour, gloss=0.3, **extra):
    d = {"type": "MeshRenderer", "Mesh": kind, "Material": {"Color": colour, "Gloss": gloss}}
    d.update(extra)
    return d


def key(t, v): return {"Time": t, "Value": r(list(v) + [0.0] * (4 - len(v)))}


def part(name, kind, colour, pos, scale, rot=None, gloss=0.3):
    n = {"name": name, "position": r(pos), "scale": r(scale), "components": [mesh(kind, colour, gloss)]}
    if rot:
        n["rotation"] = r(rot)
    return n


def wire(name, colour, a, b):
    """A wire from a = (z, y) to b; its strip stands out towards the camera. The first renderer is the wire's colour."""
    (z0, y0), (z1, y1) = a, b
    dz, dy = z1 - z0, y1 - y0
    length = math.hypot(dz, dy)
    tag = "Horizontal" if abs(dz) >= abs(dy) else "Vertical"
    return {"name": name, "tag": tag, "position": r([0, (y0 + y1) / 2, (z0 + z1) / 2]), "rotation": r([math.degrees(math.atan2(-dy, dz)), 0, 0]),
            "components": [{"type": "BoxCollider", "Center": [0.2, 0, 0], "Size": r([0.9, 0.34, length - 0.5])}],
            "children": [{"name": "Insulation", "position": [0.2, 0, 0], "rotation": [90, 0, 0], "scale": r([0.22, length - 0.3, 0.22]),
                          "components": [mesh("Cylinder", colour, 0.7)]},
                         {"name": "Plug A", "position": r([0.2, 0, -length / 2 + 0.12]), "rotation": [90, 0, 0], "scale": [0.3, 0.25, 0.3],
                          "components": [mesh("Cylinder", "#B0BEC5", 0.8)]},
                         {"name": "Plug B", "position": r([0.2, 0, length / 2 - 0.12]), "rotation": [90, 0, 0], "scale": [0.3, 0.25, 0.3],
                          "components": [mesh("Cylinder", "#B0BEC5", 0.8)]}]}


def lamp(name, pos, lit):
    """A lamp beside a wire's end: dark until its wire is cut, then it flashes up and stays lit."""
    return {"name": name, "id": name, "position": r(pos), "scale": [0.34, 0.34, 0.34],
            "components": [{"type": "Animator", "enabled": False, "Clips": [{"Name": "Light", "Loop": False, "Tracks": [
                {"Path": "", "Property": "Color", "Keys": [key(0, (0.2, 0.2, 0.2, 1)), key(0.08, lit)]},
                {"Path": "", "Property": "LocalScale", "Keys": [key(0, (0.34, 0.34, 0.34)), key(0.12, (0.55, 0.55, 0.55)), key(0.3, (0.38, 0.38, 0.38))]}]}]},
                           mesh("Sphere", "#333333", 0.9)]}


def explosion():
    """The blast in front of the bomb: a flash and a fireball that swell and fade, and a shower of sparks."""
    fire = {"name": "Fireball", "scale": [0.01, 0.01, 0.01], "components": [mesh("Sphere", "#FF7043E6", 0.0)]}
    core = {"name": "Flash", "scale": [0.01, 0.01, 0.01], "components": [mesh("Sphere", "#FFF59DF0", 0.0)]}
    sparks = {"name": "Sparks", "active": False, "components": [{"type": "ParticleEffect", "BurstCount": 60, "StartSpeed": 9, "Lifetime": 0.9,
                                                                 "ConeAngle": 180, "StartSize": 0.35, "StartColor": "#FFD54F", "StartColorAlt": "#FF5722",
                                                                 "GravityModifier": 0.6}]}
    tracks = [
        {"Path": "Sparks", "Property": "Active", "Keys": [key(0, (1,)), key(1.5, (1,))]},
        {"Path": "Flash", "Property": "LocalScale", "Keys": [key(0, (0.01,) * 3), key(0.12, (4.5,) * 3), key(0.45, (0.01,) * 3)]},
        {"Path": "Fireball", "Property": "LocalScale", "Keys": [key(0, (0.01,) * 3), key(0.3, (7.5,) * 3), key(1.2, (9.0,) * 3)]},
        {"Path": "Fireball", "Property": "Alpha", "Keys": [key(0, (0.9,)), key(0.4, (0.85,)), key(1.2, (0.0,))]},
    ]
    return {"name": "Explosion", "id": "explosion", "position": [1.5, 4.5, 0],
            "components": [{"type": "Animator", "enabled": False, "Clips": [{"Name": "Blast", "Loop": False, "Tracks": tracks}]}],
            "children": [fire, core, sparks]}


def dynamite():
    """Three sticks of dynamite strapped together, with the timer on their front."""
    kids = []
    for i, z in enumerate((-1.05, 0.0, 1.05)):
        kids.append(part(f"Stick {i}", "Cylinder", "#C62828", (-0.2, 2.75, z), (1.0, 3.1, 1.0), gloss=0.4))
        kids.append(part(f"Cap {i}", "Cylinder", "#EFEBE9", (-0.2, 4.34, z), (0.9, 0.1, 0.9)))
    for i, y in enumerate((1.7, 3.8)):
        kids.append(part(f"Strap {i}", "Box", "#263238", (0.0, y, 0), (1.2, 0.3, 3.3)))
    kids.append(part("Timer", "Box", "#212121", (0.5, 2.75, 0), (0.3, 1.0, 2.3), gloss=0.6))
    kids.append(part("Timer Glass", "Box", "#3E0D0D", (0.66, 2.75, 0), (0.05, 0.72, 2.0), gloss=0.9))
    kids.append({"name": "Countdown", "position": [0.72, 2.75, 0], "rotation": [0, -90, 0],
                 "components": [{"type": "TextMesh3D", "Text": "00:07", "CharacterSize": 0.62, "Color": "#FF3D3D", "OutlineColor": "#5A0000"}]})
    # Fuse wires from the board's foot down to the timer.
    for i, z in enumerate((-0.7, 0.7)):
        kids.append(part(f"Fuse {i}", "Cylinder", "#424242", (0.1, 4.5, z), (0.1, 0.6, 0.1)))
    return {"name": "Dynamite", "children": kids}


def board():
    lo, hi = BOARD_Y
    kids = [part("Board", "Box", "#37474F", (-0.7, (lo + hi) / 2, 0), (0.3, hi - lo, 2 * BOARD_Z + 0.4), gloss=0.5),
            part("Panel", "Box", "#546E7A", (-0.52, (lo + hi) / 2, 0), (0.06, hi - lo - 0.5, 2 * BOARD_Z - 0.2), gloss=0.4),
            part("Warning Stripe", "Box", "#FFC107", (-0.48, hi - 0.35, 0), (0.05, 0.22, 2 * BOARD_Z - 0.4))]
    for i, (y, z) in enumerate(((lo + 0.25, -BOARD_Z + 0.05), (lo + 0.25, BOARD_Z - 0.05), (hi - 0.25, -BOARD_Z + 0.05), (hi - 0.25, BOARD_Z - 0.05))):
        kids.append(part(f"Bolt {i}", "Sphere", "#B0BEC5", (-0.45, y, z), (0.25, 0.25, 0.25), gloss=0.9))
    return {"name": "Casing", "children": kids}


def level(name, colour, wires):
    """wires: (colour name, (z0, y0), (z1, y1)); the lamp sits just past the first end."""
    bands, lamps, terminals, right, wrong, right_fx, wrong_fx = [], [], [], [], [], [], []
    counts = {}
    for c, a, b in wires:
        counts[c] = counts.get(c, 0) + 1
        wname = f"{c} Wire {counts[c]}"
        bands.append(wire(wname, COLOURS[c], a, b) | {"id": wname})
        (z0, y0), (z1, y1) = a, b
        dz, dy = z1 - z0, y1 - y0
        length = math.hypot(dz, dy)
        # The lamp stands just beyond the wire's first end, on the board.
        lz, ly = z0 - dz / length * 0.45, y0 - dy / length * 0.45
        lname = f"{wname} Lamp"
        for end, (tz, ty) in (("A", a), ("B", b)):
            terminals.append(part(f"{wname} Terminal {end}", "Box", "#263238", (-0.25, ty, tz), (0.4, 0.5, 0.5), gloss=0.5))
        ok = c == colour
        lamps.append(lamp(lname, (-0.3, ly, lz), (0.25, 1.0, 0.35, 1) if ok else (1.0, 0.2, 0.15, 1)))
        (right if ok else wrong).append({"ref": wname})
        (right_fx if ok else wrong_fx).append({"ref": lname})
    manager = {"type": "BombDiffuseManager", "wireColor": colour, "solutionBands": right, "wrongBands": wrong,
               "solutionEffect": right_fx, "wrongEffect": wrong_fx, "failAnim": {"ref": "explosion"}}
    return {"name": name, "components": [{"type": "BandManger", "currentGameType": "BombDiffuse"}, manager],
            "children": [board(), dynamite()] + terminals + lamps + bands + [explosion()]}


Z = 2.2  # the ends of the wires across; the lanes beyond them are clear
LEVELS = {
    # Four wires across the board, one of each colour; the red one is to cut.
    "D01": level("Bomb 1", "Red", [("Green", (-Z, 9.9), (Z, 9.9)), ("Red", (-Z, 8.55), (Z, 8.55)),
                                   ("Blue", (-Z, 7.2), (Z, 7.2)), ("Yellow", (-Z, 5.85), (Z, 5.85))]),
    # Five upright wires from the top strip down to the bottom one; both blue ones are to cut.
    "D02": level("Bomb 2", "Blue", [("Blue", (-2.4, 10.2), (-2.4, 5.4)), ("Yellow", (-1.2, 10.2), (-1.2, 5.4)),
                                    ("Red", (0.0, 10.2), (0.0, 5.4)), ("Blue", (1.2, 10.2), (1.2, 5.4)),
                                    ("Green", (2.4, 10.2), (2.4, 5.4))]),
    # Five wires across, all slanting down to the right, two green ones among them.
    "D03": level("Bomb 3", "Green", [(c, (-Z, y), (Z, y - 0.5)) for c, y in
                                     (("Yellow", 10.3), ("Green", 9.05), ("Red", 7.8), ("Green", 6.55), ("Blue", 5.3))]),
    # Three wires across the top half and three upright below them; the two yellow ones are to cut (the list's order is
    # the autoplayer's: the upright one first, reached from the left lane with nothing upright in between).
    "D04": level("Bomb 4", "Yellow", [("Yellow", (-1.5, 6.9), (-1.5, 5.4)), ("Red", (-Z, 10.2), (Z, 10.2)),
                                      ("Yellow", (-Z, 9.0), (Z, 9.0)), ("Green", (-Z, 7.8), (Z, 7.8)),
                                      ("Red", (0.0, 6.9), (0.0, 5.4)), ("Blue", (1.5, 6.9), (1.5, 5.4))]),
}

for n, doc in LEVELS.items():
    with open(os.path.join(ROOT, "MiniGames", n + ".json"), "w") as f:
        json.dump(doc, f, indent=1)
    print("wrote", n)
