# Writes the light-the-bulbs templates content/MiniGames/W01..W04. A level is drawn in the y–z plane the camera
# faces (screen right is +z): a battery stands on the left of a wall panel, and a row of wires runs from it to the
# right, one above the other, each in its own colour and ending in a dark bulb. A wire is a "Horizontal" band (cut by
# an up-down stroke); the rows are 1.5 apart, so a stroke across one wire never reaches the next. The fault band is a
# yellow-and-black striped strap that runs into a red danger box instead of a bulb; cutting it sprays sparks.
# Run from anywhere: python3 tools/make_lights.py
import json, os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content", "MiniGames")
WIRE_COLOURS = ["#E53935", "#1E88E5", "#43A047", "#FB8C00", "#8E24AA"]
Z0, Z1 = -1.9, 1.75
BULB_Z = 2.55
GAP = 1.5


def r(v): return [round(x, 3) for x in v]


def rgba(h, a=1.0):
    return [round(int(h[i:i + 2], 16) / 255, 3) for i in (1, 3, 5)] + [a]


def mesh(kind, colour, gloss=0.4, **extra):
    return {"type": "MeshRenderer", "Mesh": kind, "Material": {"Color": colour, "Gloss": gloss, **extra}}


def box(name, pos, scale, colour, rot=(0, 0, 0), gloss=0.4):
    return {"name": name, "position": r(pos), "rotation": r(rot), "scale": r(scale), "components": [mesh("Box", colour, gloss)]}


def band(name, y, pieces):
    """A band lying along the row at height y from the battery to the bulb; its pieces are what is drawn."""
    length = Z1 - Z0
    return {"name": name, "tag": "Horizontal", "position": r([0, y, (Z0 + Z1) / 2]),
            "components": [{"type": "BoxCollider", "Center": [0.1, 0, 0], "Size": r([0.5, 0.4, length])}], "children": pieces}


def wire(name, y, colour):
    length = Z1 - Z0
    return band(name, y, [{"name": "Cable", "position": [0.1, 0, 0], "rotation": [90, 0, 0], "scale": r([0.2, length, 0.2]), "components": [mesh("Cylinder", colour, 0.7)]}])


def fault(name, y):
    length = Z1 - Z0
    n = 9
    step = length / n
    stripes = [box(f"Stripe {k}", (0.1, 0, -length / 2 + step * (k + 0.5)), (0.26, 0.3, step * 0.98), "#FFD600" if k % 2 == 0 else "#212121", (0, 0, 0), 0.3)
               for k in range(n)]
    return band(name, y, stripes)


def bulb(name, bid, y):
    """A bulb on its socket at the end of a row; its animator lights it (warm glass, a halo, a little pop)."""
    off = "#78909C"
    # Left on: the manager switches every bulb off when it is created.
    glow = {"type": "Animator", "Clips": [{"Name": "Light", "Loop": False, "Tracks": [
        {"Path": "Glass", "Property": "Color", "Keys": [{"Time": 0, "Value": rgba(off)}, {"Time": 0.15, "Value": rgba("#FFEE58")}]},
        {"Path": "Halo", "Property": "LocalScale", "Keys": [{"Time": 0, "Value": [0, 0, 0, 0]}, {"Time": 0.15, "Value": [1.6, 1.6, 1.6, 0]}, {"Time": 0.35, "Value": [1.35, 1.35, 1.35, 0]}]},
        {"Path": "Glass", "Property": "LocalScale", "Keys": [{"Time": 0, "Value": [0.95, 0.95, 0.95, 0]}, {"Time": 0.12, "Value": [1.15, 1.15, 1.15, 0]}, {"Time": 0.3, "Value": [1.0, 1.0, 1.0, 0]}]}]}]}
    return {"name": name, "id": bid, "position": r([0.1, y, BULB_Z]), "components": [glow], "children": [
        {"name": "Socket", "position": [0, 0, -0.55], "rotation": [90, 0, 0], "scale": [0.5, 0.35, 0.5], "components": [mesh("Cylinder", "#78909C", 0.6)]},
        {"name": "Halo", "scale": [0, 0, 0], "components": [mesh("Sphere", "#FFEE5870", 0.0, Transparent=True, Unlit=True)]},
        {"name": "Glass", "scale": [0.95, 0.95, 0.95], "components": [mesh("Sphere", off, 0.8)]}]}


def danger(name, y):
    """The red box a fault strap runs into: a lightning bolt on it, sparks ready inside."""
    return {"name": name, "position": r([0.1, y, BULB_Z]), "children": [
        box("Case", (-0.1, 0, -0.05), (0.4, 1.1, 1.1), "#D32F2F"),
        box("Bolt Top", (0.15, 0.2, 0.05), (0.1, 0.5, 0.16), "#FFEB3B", (-25, 0, 0)),
        box("Bolt Mid", (0.15, 0.0, 0.0), (0.1, 0.12, 0.34), "#FFEB3B"),
        box("Bolt Low", (0.15, -0.22, -0.05), (0.1, 0.5, 0.16), "#FFEB3B", (-25, 0, 0))]}


def sparks(y):
    """The short circuit at the cut strap: a flickering arc across the gap, a shower of sparks and a puff of smoke."""
    arc = [box(f"Arc {k}", (0.3, (0.18 if k % 2 else -0.18), -1.05 + k * 0.42), (0.06, 0.5, 0.08), "#FFFDE7", (38 if k % 2 else -38, 0, 0)) for k in range(6)]
    flicker = {"type": "Animator", "Clips": [{"Name": "Flicker", "Loop": True, "Tracks": [
        {"Path": "Arc", "Property": "Active", "Keys": [{"Time": 0, "Value": [1, 0, 0, 0]}, {"Time": 0.06, "Value": [0, 0, 0, 0]}, {"Time": 0.1, "Value": [1, 0, 0, 0]}, {"Time": 0.22, "Value": [0, 0, 0, 0]}, {"Time": 0.26, "Value": [1, 0, 0, 0]}]},
        {"Path": "Flash", "Property": "LocalScale", "Keys": [{"Time": 0, "Value": [0.6, 0.6, 0.6, 0]}, {"Time": 0.08, "Value": [1.5, 1.5, 1.5, 0]}, {"Time": 0.26, "Value": [0.6, 0.6, 0.6, 0]}]}]}]}
    return {"name": "Short Circuit", "id": "sparks", "active": False, "position": r([0.3, y, 0.0]), "components": [flicker], "children": [
        {"name": "Scorch", "position": [-0.6, 0, 0], "scale": [0.05, 0.9, 2.4], "components": [mesh("Box", "#212121", 0.1)]},
        {"name": "Arc", "children": arc},
        {"name": "Flash", "scale": [1.0, 1.0, 1.0], "components": [mesh("Sphere", "#FFF59DAA", 0.0, Transparent=True, Unlit=True)]},
        {"name": "Sparks", "components": [{"type": "ParticleEffect", "BurstCount": 40, "RatePerSecond": 30, "Looping": True, "Duration": 3, "StartSpeed": 6, "Lifetime": 0.45,
                                           "ConeAngle": 180, "StartSize": 0.4, "StartColor": "#FFF176", "StartColorAlt": "#FFFFFF", "EndColor": "#FF6D0000", "GravityModifier": 0.8, "EmitRadius": 0.4}]},
        {"name": "Smoke", "components": [{"type": "ParticleEffect", "BurstCount": 16, "RatePerSecond": 6, "Looping": True, "Duration": 3, "StartSpeed": 1.5, "Lifetime": 1.4,
                                          "ConeAngle": 40, "StartSize": 0.8, "StartColor": "#37474F", "GravityModifier": -0.3}]}]}


def level(num, rows):
    """rows: from the top, 'w' for a wire (coloured in turn) or 'f' for a fault strap."""
    n = len(rows)
    top = 5.8 + (n - 1) * GAP / 2
    kids = [box("Wall", (-0.65, 6.0, 0), (0.2, 12.0, 7.8), "#37474F"),
            box("Panel", (-0.5, top - (n - 1) * GAP / 2, 0.2), (0.1, n * GAP + 0.4, 6.6), "#455A64")]
    ys = [top - k * GAP for k in range(n)]
    # The battery: a tall cell on the left that every row starts from.
    kids += [box("Battery", (0.0, (ys[0] + ys[-1]) / 2, -2.6), (0.9, ys[0] - ys[-1] + 1.2, 1.1), "#263238"),
             box("Battery Band", (0.0, ys[0] + 0.3, -2.6), (0.95, 0.7, 1.15), "#FFC107"),
             box("Battery Cap", (0.0, ys[0] + 0.75, -2.6), (0.5, 0.25, 0.5), "#B0BEC5"),
             {"name": "Plus", "position": r([0.5, ys[0] + 0.3, -2.6]), "rotation": [0, -90, 0],
              "components": [{"type": "TextMesh3D", "Text": "+", "CharacterSize": 0.7, "Color": "#263238"}]}]
    bulbs, wires, faults = [], [], []
    colour = 0
    fault_y = None
    for k, (kind, y) in enumerate(zip(rows, ys)):
        kids.append(box(f"Terminal {k + 1}", (0.1, y, Z0 - 0.1), (0.5, 0.45, 0.35), "#B0BEC5", gloss=0.7))
        if kind == "w":
            wid, bid = f"wire{colour}", f"bulb{colour}"
            kids.append(bulb(f"Bulb {colour + 1}", bid, y))
            kids.append({**wire(f"Wire {colour + 1}", y, WIRE_COLOURS[colour]), "id": wid})
            wires.append({"ref": wid})
            bulbs.append({"ref": bid})
            colour += 1
        else:
            fid = f"fault{len(faults)}"
            kids.append(danger(f"Danger {len(faults) + 1}", y))
            kids.append({**fault(f"Fault {len(faults) + 1}", y), "id": fid})
            faults.append({"ref": fid})
            fault_y = y
    manager = {"type": "LightsManager", "bulbs": bulbs, "wireBands": wires, "faultBands": faults}
    if fault_y is not None:
        kids.append(sparks(fault_y))
        manager["faultParticle"] = {"ref": "sparks"}
    return {"name": f"Lights {num}", "components": [{"type": "BandManger", "currentGameType": "Lights"}],
            "children": kids + [{"name": "Manager", "components": [manager]}]}


LEVELS = {
    "W01": level(1, "wfw"),
    "W02": level(2, "wwfw"),
    "W03": level(3, "wfwww"),
    "W04": level(4, "wwwfww"),
}

for n, doc in LEVELS.items():
    with open(os.path.join(ROOT, n + ".json"), "w", encoding="utf-8") as f:
        json.dump(doc, f, indent=1, ensure_ascii=False)
        f.write("\n")
print("wrote", ", ".join(LEVELS))
