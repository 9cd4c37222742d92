# Writes the find-the-object templates content/MiniGames/F01..F04: three boxes on a table, tied shut with bands,
# a gem dropped into one of them and the boxes shuffled (the animator of "Boxes"), each box with its own opening
# (the lid flies up; the gem rises out of the right one). Screen right is +z, up is +y; the camera looks along -x.
# Run from anywhere: python3 tools/make_findobject.py
import json, os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content", "MiniGames")
SLOTS = [-2.5, 0.0, 2.5]
Y = 4.6
BOX = "#8D6E63"
LID = "#A1887F"
GEM = "#FFD600"
BANDS = ["#E53935", "#1E88E5", "#43A047", "#8E24AA"]
SWAP = 0.5

def r(v): return [round(x, 3) for x in v]

def mesh(kind, colour, gloss=0.3):
    return {"type": "MeshRenderer", "Mesh": kind, "Material": {"Color": colour, "Gloss": gloss}}

def band(name, tag, at, colour):
    """A strap round the box: a thin slab a little larger than the body; its strip collider is on the front face."""
    if tag == "Horizontal":
        size, strip = [1.9, 0.22, 1.9], [0.3, 0.24, 1.9]
    elif tag == "Vertical":
        size, strip = [1.9, 1.95, 0.22], [0.3, 1.95, 0.24]
    else:
        size, strip = [1.9, 0.22, 2.5], [0.3, 0.3, 2.5]
    node = {"name": name, "tag": tag, "position": r(at),
            "components": [{"type": "BoxCollider", "Center": [0.95, 0, 0], "Size": strip}],
            "children": [{"name": "Strap", "scale": size, "components": [mesh("Box", colour, 0.5)]}]}
    if tag == "Diagonal":
        node["rotation"] = [45, 0, 0]
    return node

def box(name, bands, gem, z):
    """A box where the shuffle leaves it (the lint checks its bands there); bands as (tag, height or sideways place)."""
    children = [{"name": "Body", "scale": [1.8, 1.8, 1.8], "components": [mesh("Box", BOX)]},
                {"name": "Lid", "position": [0, 1.0, 0], "scale": [1.95, 0.25, 1.95], "components": [mesh("Box", LID)]}]
    for i, (tag, place) in enumerate(bands):
        at = [0, place, 0] if tag == "Horizontal" else [0, 0.0, place] if tag == "Vertical" else [0, 0, 0]
        children.append(band(f"{name} Band {i + 1}", tag, at, BANDS[i % len(BANDS)]))
    tracks = [{"Path": "Lid", "Property": "LocalPosition", "Keys": [{"Time": 0, "Value": [0, 1.0, 0, 0]}, {"Time": 0.4, "Value": [0, 2.6, -0.4, 0]}]},
              {"Path": "Lid", "Property": "LocalEulerAngles", "Keys": [{"Time": 0, "Value": [0, 0, 0, 0]}, {"Time": 0.4, "Value": [-35, 0, 0, 0]}]}]
    if gem:
        children.append({"name": "Gem", "id": "gem", "position": [0, 0, 0], "scale": [0.9, 0.9, 0.9], "components": [mesh("Sphere", GEM, 0.9)]})
        tracks.append({"Path": "Gem", "Property": "LocalPosition", "Keys": [{"Time": 0.2, "Value": [0, 0, 0, 0]}, {"Time": 0.7, "Value": [0, 2.0, 0, 0]}]})
    else:
        # An empty box shows its empty inside: a dark floor seen under the raised lid.
        children.append({"name": "Inside", "position": [0.2, 0.92, 0], "scale": [1.5, 0.02, 1.5], "components": [mesh("Box", "#3E2723")]})
    return {"name": name, "id": name, "position": [0, Y, z], "children": children,
            "components": [{"type": "Animator", "enabled": False, "Clips": [{"Name": "Open", "Tracks": tracks}]}]}

def final_slots(swaps):
    """Where each box stands once the swaps are done."""
    where = {"Box A": 0, "Box B": 1, "Box C": 2}
    for a, b in swaps:
        na = next(n for n, s in where.items() if s == a)
        nb = next(n for n, s in where.items() if s == b)
        where[na], where[nb] = b, a
    return where

def shuffle(solution, swaps):
    """The shuffle: the gem shown above its box drops in, then pairs of slots trade boxes, one passing over the other."""
    where = {"Box A": 0, "Box B": 1, "Box C": 2}
    keys = {n: [{"Time": 0, "Value": [0, Y, SLOTS[s], 0]}] for n, s in where.items()}
    t = 1.2
    for a, b in swaps:
        na = next(n for n, s in where.items() if s == a)
        nb = next(n for n, s in where.items() if s == b)
        for n, up in ((na, 1.4), (nb, -1.4)):
            z0, z1 = SLOTS[where[n]], SLOTS[b if n == na else a]
            keys[n].append({"Time": round(t, 3), "Value": [0, Y, z0, 0]})
            keys[n].append({"Time": round(t + SWAP / 2, 3), "Value": [0, Y + up, (z0 + z1) / 2, 0]})
            keys[n].append({"Time": round(t + SWAP, 3), "Value": [0, Y, z1, 0]})
        where[na], where[nb] = b, a
        t += SWAP + 0.1
    for n in keys:
        keys[n].append({"Time": round(t, 3), "Value": keys[n][-1]["Value"]})
    tracks = [{"Path": n, "Property": "LocalPosition", "Keys": k} for n, k in keys.items()]
    gem = f"{solution}/Gem"
    tracks.append({"Path": gem, "Property": "LocalPosition", "Keys": [{"Time": 0, "Value": [0, 2.6, 0, 0]}, {"Time": 0.6, "Value": [0, 2.6, 0, 0]}, {"Time": 1.0, "Value": [0, 0, 0, 0]}]})
    return {"Name": "Shuffle", "Tracks": tracks}

def level(n, title, solution, swaps, bands, key):
    names = ["Box A", "Box B", "Box C"]
    empty = [b for b in names if b != solution]
    end = final_slots(swaps)
    boxes = [box(b, bands[b], b == solution, SLOTS[end[b]]) for b in names]
    return {"name": f"Find Object {n} {title}",
            "components": [{"type": "BandManger", "currentGameType": "FindObject"}],
            "children": [
                {"name": "Table", "position": [-1.2, Y - 1.25, 0], "scale": [3.0, 0.5, 8.6], "components": [mesh("Box", "#5D4037")]},
                {"name": "Boxes", "id": "boxes", "children": boxes,
                 "components": [{"type": "Animator", "Clips": [shuffle(solution, swaps)]},
                                {"type": "FindObjectManager", "SolutionBox": {"ref": solution}, "Box1": {"ref": empty[0]},
                                 "Box2": {"ref": empty[1]}, "hiddenObject": {"ref": "gem"}, "anim": {"ref": "boxes"}, "miniGameText": key}]}]}

H2 = [("Horizontal", -0.6), ("Horizontal", 0.6)]
V2 = [("Vertical", -0.6), ("Vertical", 0.6)]
HV = [("Horizontal", 0.0), ("Vertical", 0.0)]
H1 = [("Horizontal", 0.0)]
LEVELS = [
    ("F01", "Three Cups", "Box B", [(0, 1), (1, 2)], {"Box A": H1, "Box B": H1, "Box C": H1}, "FIND THE GEM"),
    ("F02", "Quick Hands", "Box A", [(0, 2), (0, 1), (1, 2)], {"Box A": H2, "Box B": H2, "Box C": H2}, "find the gem"),
    ("F03", "Crossed Straps", "Box C", [(1, 2), (0, 1), (0, 2), (1, 2)], {"Box A": HV, "Box B": HV, "Box C": HV}, "FIND THE GEM"),
    ("F04", "Fast Shuffle", "Box B", [(0, 1), (1, 2), (0, 2), (0, 1), (1, 2)], {"Box A": H2, "Box B": V2 + [("Diagonal", 0)], "Box C": HV}, "Find the gem"),
]

for name, title, solution, swaps, bands, key in LEVELS:
    with open(os.path.join(ROOT, name + ".json"), "w", encoding="utf-8") as f:
        json.dump(level(name[1:], title, solution, swaps, bands, key), f, indent=1)
        f.write("\n")
