# Writes the cut-the-rope templates content/MiniGames/R01..R04. A level is drawn in the y–z plane the camera faces
# (screen right is +z): a back board, an unseen front pane on the layer the blade's ray ignores (it keeps the load
# in the plane), pegs (kinematic bodies, each with the rope joint that holds the load), the ropes (bands tagged
# "Vertical", cut with a sideways stroke, or "Horizontal" where they lie more than hang, stretched from peg to load by their Rope component), the load (a sweet
# tagged "Object") and the bucket on the floor, whose floor carries the Bucket that takes the landing.
# Run from anywhere: python3 tools/make_rope.py
import json, math, os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
ROPE = "#8D6E63"
LOAD_R = 0.45

def r(v): return [round(x, 3) for x in v]

def mesh(kind, colour, gloss=0.3):
    return {"type": "MeshRenderer", "Mesh": kind, "Material": {"Color": colour, "Gloss": gloss}}

def board(colour="#B3E5FC"):
    return [
        {"name": "Board", "position": [-0.65, 6.0, 0], "scale": [0.2, 12.0, 7.8], "components": [mesh("Box", colour), {"type": "BoxCollider"}]},
        {"name": "Pane", "layer": 2, "position": [0.5, 6.0, 0], "components": [{"type": "BoxCollider", "Size": [0.1, 12.0, 7.8]}]},
    ]

def peg(name, z, y):
    return {"name": f"Peg {name}", "id": f"peg{name}", "position": r([0, y, z]),
            "components": [{"type": "RigidBody", "IsKinematic": True, "UseGravity": False},
                           {"type": "SphereCollider", "Radius": 0.12},
                           {"type": "RopeJoint", "ConnectedBody": {"ref": "load"}, "ConnectedAnchor": [0, 0, 0]}],
            "children": [{"name": "Knob", "scale": [0.34, 0.34, 0.34], "components": [mesh("Sphere", "#FFB300", 0.7)]},
                         {"name": "Plate", "position": [-0.35, 0, 0], "rotation": [0, 0, 90], "scale": [0.55, 0.08, 0.55], "components": [mesh("Cylinder", "#8D6E63")]}]}

def rope(name, peg_zy, load_zy, swing=0):
    """A rope from a peg to the load: its strip laid where it first hangs, so the template reads right before it runs."""
    (pz, py), (lz, ly) = peg_zy, load_zy
    dz, dy = lz - pz, ly - py
    length = math.hypot(dz, dy)
    # The strip runs along its own z: turned about x so +z points from the peg to the load.
    angle = math.degrees(math.atan2(-dy, dz))
    # A rope that lies more than it hangs is cut with an up-and-down stroke, as a lying band is.
    tag = "Horizontal" if abs(dz) > abs(dy) else "Vertical"
    return {"name": f"Rope {name}", "id": f"rope{name}", "tag": tag, "position": r([0, (py + ly) / 2, (pz + lz) / 2]), "rotation": r([angle, 0, 0]),
            "components": [{"type": "BoxCollider", "IsTrigger": True, "Center": [0.25, 0, 0], "Size": r([1.5, 0.34, length])},
                           {"type": "Rope", "joint": {"ref": f"peg{name}"}, "swing": swing}],
            "children": [{"name": "Strand", "position": [0.1, 0, 0], "rotation": [90, 0, 0], "scale": r([0.16, length, 0.16]), "components": [mesh("Cylinder", ROPE, 0.2)]}]}

def load(z, y, colour="#EC407A"):
    return {"name": "Sweet", "id": "load", "tag": "Object", "position": r([0, y, z]),
            "components": [{"type": "SphereCollider", "Radius": LOAD_R},
                           {"type": "RigidBody", "Mass": 1, "Drag": 0.02, "AngularDrag": 0.6, "Friction": 0.4, "Bounciness": 0.1}],
            "children": [{"name": "Ball", "scale": [2 * LOAD_R] * 3, "components": [mesh("Sphere", colour, 0.8)]},
                         {"name": "Stripe", "rotation": [0, 0, 90], "scale": [0.93, 0.25, 0.93], "components": [mesh("Cylinder", "#FFFFFF", 0.8)]},
                         {"name": "Twist L", "position": [0, 0, -0.55], "rotation": [90, 0, 0], "scale": [0.34, 0.22, 0.34], "components": [mesh("Cylinder", "#FFEE58", 0.5)]},
                         {"name": "Twist R", "position": [0, 0, 0.55], "rotation": [90, 0, 0], "scale": [0.34, 0.22, 0.34], "components": [mesh("Cylinder", "#FFEE58", 0.5)]}]}

def bucket(z, width=2.6, h=1.8):
    w = width
    side, trim = "#43A047", "#A5D6A7"
    return {"name": "Bucket", "position": r([0, 0, z]),
            "children": [
                {"name": "Left Side", "position": r([0, h / 2, -w / 2]), "scale": r([1.0, h, 0.22]), "components": [mesh("Box", side), {"type": "BoxCollider"}]},
                {"name": "Right Side", "position": r([0, h / 2, w / 2]), "scale": r([1.0, h, 0.22]), "components": [mesh("Box", side), {"type": "BoxCollider"}]},
                {"name": "Bottom", "position": [0, 0.15, 0], "scale": r([1.0, 0.3, w]), "components": [mesh("Box", side), {"type": "BoxCollider"}, {"type": "Bucket"}]},
                {"name": "Front", "id": "bucketFront", "position": [0.5, h * 0.45, 0], "scale": r([0.06, h * 0.9, w + 0.1]),
                 "components": [mesh("Box", trim), {"type": "Animator", "enabled": False, "Clips": [{"Name": "Cheer", "Tracks": [
                     {"Path": "", "Property": "LocalScale", "Keys": [{"Time": 0, "Value": r([0.06, h * 0.9, w + 0.1, 0])}, {"Time": 0.15, "Value": r([0.06, h * 1.05, w + 0.5, 0])},
                                                                       {"Time": 0.35, "Value": r([0.06, h * 0.9, w + 0.1, 0])}]}]}]}]},
                {"name": "Star", "position": [0.6, h * 0.45, 0], "rotation": [0, -90, 0],
                 "components": [{"type": "TextMesh3D", "Text": "★", "CharacterSize": 0.9, "Color": "#FFF59D", "OutlineColor": "#2E7D32"}]},
                {"name": "Confetti", "id": "confetti", "active": False, "position": r([0.3, h, 0]),
                 "components": [{"type": "ParticleEffect", "BurstCount": 36, "StartSpeed": 5, "Lifetime": 0.9, "ConeAngle": 40, "StartSize": 0.22,
                                 "StartColor": "#FFEB3B", "StartColorAlt": "#F06292", "GravityModifier": 0.6}]}]}

def level(name, pegs, load_zy, bucket_z, order, mistakes=(), swings=None, bucket_w=2.6, colour="#B3E5FC"):
    swings = swings or {}
    parts = [peg(n, z, y) for n, (z, y) in pegs.items()]
    parts += [rope(n, zy, load_zy, swings.get(n, 0)) for n, zy in pegs.items()]
    parts += [load(*load_zy), bucket(bucket_z, bucket_w)]
    return {"name": name, "components": [
        {"type": "BandManger", "currentGameType": "CutTheRope"},
        {"type": "CutTheRopeManager", "Effects": {"ref": "confetti"}, "animation": {"ref": "bucketFront"},
         "miniGameText": "CUT THE ROPE", "miniGameSolutionText": "SWEET!",
         "cutOrder": [{"ref": f"rope{n}"} for n in order], "mistakeOrder": [{"ref": f"rope{n}"} for n in mistakes]}],
            "children": board(colour) + parts}

LEVELS = {}
# 1: one rope, the sweet hangs still over the bucket.
LEVELS["R01"] = level("Cut The Rope 1", {"A": (0.0, 9.8)}, (0.0, 7.2), 0.0, ["A"])
# 2: one rope swinging; cut it as the sweet reaches the right end of its swing, over the bucket.
LEVELS["R02"] = level("Cut The Rope 2", {"A": (-0.4, 10.0)}, (-2.2, 8.3), 1.3, ["A"], mistakes=["A"], swings={"A": 1}, bucket_w=3.0)
# 3: two ropes; cut the left one, the sweet swings under the right peg; cut that one at the right end of the swing.
LEVELS["R03"] = level("Cut The Rope 3", {"A": (-2.4, 10.0), "B": (0.6, 10.0)}, (-0.6, 8.2), 1.7, ["A", "B"], mistakes=["B", "A"],
                      swings={"B": 1}, bucket_w=3.0, colour="#C8E6C9")
# 4: three ropes; the lying one from the left and the right one first, then the left one at the left end of the swing.
LEVELS["R04"] = level("Cut The Rope 4", {"A": (2.8, 10.2), "B": (-0.2, 10.2), "C": (-2.6, 8.4)}, (1.2, 8.4), -1.5, ["C", "A", "B"],
                      mistakes=["A", "C", "B"], swings={"B": -1}, bucket_w=3.0, colour="#F8BBD0")

def write(path, doc):
    full = os.path.join(ROOT, path)
    with open(full, "w") as f:
        json.dump(doc, f, indent=1, ensure_ascii=False)
        f.write("\n")

for name, doc in LEVELS.items():
    write(f"MiniGames/{name}.json", doc)
print("cut-the-rope levels written")
