# Writes the pull-the-pin templates content/MiniGames/P01..P08, the blast and splash effects they use, and the
# mini-game order (content/MiniGames/order.txt). A level is drawn in the y–z plane the camera faces (screen right
# is +z): a back board, an unseen front pane on the layer the blade's ray ignores (it keeps the balls in the
# plane), fixed walls and ramps, pins (bands the blade cuts), balls, bombs and the bucket at the bottom.
# Run from anywhere: python3 tools/make_pullpin.py
import json, math, os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
BALL_COLOURS = ["#E53935", "#1E88E5", "#43A047", "#FDD835", "#8E24AA", "#FB8C00", "#00ACC1", "#D81B60"]
WALL = "#5C6BC0"
PIN = "#FFC107"
BALL_R = 0.35

def r(v): return [round(x, 3) for x in v]

def mesh(kind, colour, gloss=0.3):
    return {"type": "MeshRenderer", "Mesh": kind, "Material": {"Color": colour, "Gloss": gloss}}

def tilt(z0, y0, z1, y1):
    """Centre, length and x-rotation of a bar from (z0, y0) to (z1, y1) in the board's plane."""
    dz, dy = z1 - z0, y1 - y0
    return ((z0 + z1) / 2, (y0 + y1) / 2), math.hypot(dz, dy), math.degrees(math.atan2(-dy, dz))

def wall(name, z0, y0, z1, y1, thick=0.3, colour=WALL):
    (cz, cy), length, angle = tilt(z0, y0, z1, y1)
    return {"name": name, "position": r([0, cy, cz]), "rotation": r([angle, 0, 0]), "scale": r([1.0, thick, length + thick]),
            "components": [mesh("Box", colour), {"type": "BoxCollider"}]}

def pin(name, z0, y0, z1, y1, tag="Horizontal"):
    """A pin: a rod the balls rest on, standing out towards the camera so the blade meets it before anything else."""
    (cz, cy), length, angle = tilt(z0, y0, z1, y1)
    return {"name": name, "id": name, "tag": tag, "position": r([0, cy, cz]), "rotation": r([angle, 0, 0]),
            "components": [{"type": "BoxCollider", "Center": [0.25, 0, 0], "Size": r([1.5, 0.26, length])}],
            "children": [
                {"name": "Rod", "position": [0.1, 0, 0], "rotation": [90, 0, 0], "scale": r([0.2, length, 0.2]), "components": [mesh("Cylinder", PIN, 0.6)]},
                {"name": "Handle", "position": r([0.1, 0, length / 2 + 0.25]), "rotation": [0, 90, 0], "scale": [0.55, 0.55, 0.55],
                 "components": [{**mesh("Torus", PIN, 0.6), "TorusThickness": 0.3}]}]}

def ball(i, z, y):
    return {"name": f"Ball {i}", "tag": "Ball", "position": r([0, y, z]), "scale": [2 * BALL_R] * 3,
            "components": [mesh("Sphere", BALL_COLOURS[i % len(BALL_COLOURS)], 0.6), {"type": "SphereCollider"},
                           {"type": "RigidBody", "Mass": 1, "Friction": 0.15, "Bounciness": 0.15, "AngularDrag": 0.2},
                           {"type": "SoundSource", "Volume": 0.6}, {"type": "Ball"}]}

def bomb(i, z, y, radius=0.3):
    return {"name": f"Bomb {i}", "position": r([0, y, z]),
            "components": [{"type": "SphereCollider", "Radius": radius}, {"type": "RigidBody", "Mass": 1, "Friction": 0.3}, {"type": "Bomb"}],
            "children": [
                {"name": "Shell", "scale": [2 * radius] * 3, "components": [mesh("Sphere", "#263238", 0.8)]},
                {"name": "Fuse", "position": r([0, radius + 0.08, 0]), "scale": [0.06, 0.18, 0.06], "components": [mesh("Cylinder", "#8D6E63")]},
                {"name": "Spark", "position": r([0, radius + 0.2, 0]), "scale": [0.12, 0.12, 0.12], "components": [mesh("Sphere", "#FF7043")]}]}

def balls_in(box, count, start=0):
    """Balls packed in rows inside a box (z0, z1, y bottom), bottom row first."""
    z0, z1, yb = box
    per_row = max(1, int((z1 - z0) // (2 * BALL_R + 0.06)))
    out = []
    for k in range(count):
        row, col = divmod(k, per_row)
        z = z0 + BALL_R + 0.05 + col * (2 * BALL_R + 0.06) + (BALL_R * 0.5 if row % 2 else 0)
        out.append(ball(start + k, min(z, z1 - BALL_R - 0.05), yb + BALL_R + 0.05 + row * (2 * BALL_R + 0.02)))
    return out

def bucket(z, width, order, mistakes, knife=(4, 9.5, 2.8)):
    h = 2.0
    w = width
    side = "#26A69A"
    visuals = [
        {"name": "Left Side", "position": r([0, h / 2, -w / 2]), "scale": r([1.0, h, 0.2]), "components": [mesh("Box", side), {"type": "BoxCollider"}]},
        {"name": "Right Side", "position": r([0, h / 2, w / 2]), "scale": r([1.0, h, 0.2]), "components": [mesh("Box", side), {"type": "BoxCollider"}]},
        {"name": "Bottom", "position": [0, 0.1, 0], "scale": r([1.0, 0.2, w]), "components": [mesh("Box", side), {"type": "BoxCollider"}]},
        {"name": "Front", "position": [0.52, 0.55, 0], "scale": r([0.04, 1.1, w + 0.2]), "components": [mesh("Box", "#80CBC4")]},
        {"name": "Counter", "position": [0.6, 0.55, 0], "rotation": [0, -90, 0],
         "components": [{"type": "TextMesh3D", "Text": "0/0", "CharacterSize": 0.75, "Color": "#FFFFFF", "OutlineColor": "#00695C"}]},
        {"name": "Splash", "id": "splash", "position": r([0.2, h, 0]),
         "components": [{"type": "ParticleEffect", "BurstCount": 14, "StartSpeed": 3, "Lifetime": 0.5, "ConeAngle": 50,
                         "StartColor": "#B2EBF2", "PlayOnEnable": False}]},
    ]
    visuals[4]["id"] = "counter"
    return {"name": "Bucket", "position": r([0, 0, z]),
            "components": [
                {"type": "PullPinManager", "ballsInBucketText": {"ref": "counter"}, "ballParticle": {"ref": "splash"},
                 "bombPartcile": {"template": "Effects/Blast"}, "KnifeStart": {"ref": "knifeStart"},
                 "cutOrder": [{"ref": p} for p in order], "mistakeOrder": [{"ref": p} for p in mistakes]},
                {"type": "RigidBody", "IsKinematic": True, "UseGravity": False},
                {"type": "BoxCollider", "IsTrigger": True, "Center": r([0, h - 0.45, 0]), "Size": r([0.9, 0.5, w - 0.3])}],
            "children": visuals + [{"name": "Knife Start", "id": "knifeStart", "position": r([knife[0], knife[1], knife[2] - z])}]}

def board():
    return [
        {"name": "Board", "position": [-0.65, 6.0, 0], "scale": [0.2, 12.0, 7.8], "components": [mesh("Box", "#D1C4E9"), {"type": "BoxCollider"}]},
        {"name": "Pane", "layer": 2, "position": [0.5, 6.0, 0], "components": [{"type": "BoxCollider", "Size": [0.1, 12.0, 7.8]}]},
    ]

def level(name, parts, order, bucket_z=0.0, bucket_w=3.0, mistakes=()):
    return {"name": name, "components": [{"type": "BandManger", "currentGameType": "PullThePin", "ballObject": True}],
            "children": board() + parts + [bucket(bucket_z, bucket_w, order, mistakes)]}

def funnel(z0, z1, y_top, y_mouth, mouth_half, centre):
    """Two slanted walls narrowing from (z0..z1) at y_top to a mouth of 2 × mouth_half about centre at y_mouth."""
    return [wall("Funnel L", z0, y_top, centre - mouth_half - 0.15, y_mouth), wall("Funnel R", z1, y_top, centre + mouth_half + 0.15, y_mouth)]

def chamber(tag, z0, z1, y_floor, height):
    """Upright side walls of a chamber whose floor is a pin."""
    return [wall(f"{tag} Left", z0 - 0.15, y_floor - 0.1, z0 - 0.15, y_floor + height),
            wall(f"{tag} Right", z1 + 0.15, y_floor - 0.1, z1 + 0.15, y_floor + height)]

LEVELS = {}

# 1: one pin under three balls, straight above the bucket.
LEVELS["P01"] = level("Pull The Pin 1", chamber("Top", -1.1, 1.1, 6.5, 2.0) + [pin("Pin A", -1.35, 6.5, 1.35, 6.5)]
                      + balls_in((-1.1, 1.1, 6.63), 3) + funnel(-1.4, 1.4, 6.2, 3.6, 0.9, 0), ["Pin A"])

# 2: two floors, both pins cut (either order).
LEVELS["P02"] = level("Pull The Pin 2", chamber("Top", -1.1, 1.1, 8.4, 1.8) + [pin("Pin A", -1.35, 8.4, 1.35, 8.4)]
                      + balls_in((-1.1, 1.1, 8.53), 4)
                      + chamber("Middle", -1.1, 1.1, 5.6, 2.3) + [pin("Pin B", -1.35, 5.6, 1.35, 5.6)]
                      + funnel(-1.4, 1.4, 5.3, 3.4, 0.9, 0), ["Pin A", "Pin B"])

# 3: five balls up on the left roll down a ramp into the bucket on the right.
LEVELS["P03"] = level("Pull The Pin 3", chamber("Top", -3.1, -0.9, 8.5, 2.0) + [pin("Pin A", -3.35, 8.5, -0.65, 8.5)]
                      + balls_in((-3.1, -0.9, 8.63), 5)
                      + [wall("Ramp", -3.5, 7.6, 1.0, 4.4), wall("Stop", 2.9, 6.0, 2.9, 2.4)]
                      + funnel(0.0, 3.0, 4.0, 2.6, 1.0, 1.6), ["Pin A"], bucket_z=1.6, bucket_w=2.8)

# 4: a bomb waits in a pocket on the right; its pin must stay, or it falls onto the balls in the bucket.
LEVELS["P04"] = level("Pull The Pin 4", chamber("Top", -1.1, 1.1, 7.4, 2.0) + [pin("Pin A", -1.35, 7.4, 1.35, 7.4)]
                      + balls_in((-1.1, 1.1, 7.53), 5)
                      + chamber("Pocket", 2.0, 3.2, 8.6, 1.4) + [pin("Pin B", 1.75, 8.6, 3.45, 8.6), bomb(0, 2.6, 8.95)]
                      + [wall("Pocket Ramp", 3.4, 8.0, 2.4, 7.5)]
                      + funnel(-1.4, 3.2, 7.1, 3.6, 0.9, 0), ["Pin A"], mistakes=["Pin B", "Pin A"])

# 5: cut order: a bridge pin carries the balls over a gap; cut it after they have passed, never before.
LEVELS["P05"] = level("Pull The Pin 5", chamber("Top", -3.1, -0.9, 9.0, 1.9) + [pin("Pin A", -3.35, 9.0, -0.65, 9.0)]
                      + balls_in((-3.1, -0.9, 9.13), 5)
                      + [wall("Ramp Upper", -3.5, 8.1, -0.35, 6.95), pin("Bridge", -0.2, 6.9, 1.0, 6.5),
                         wall("Ramp Lower", 1.15, 6.45, 2.1, 6.1), wall("Deflector", 1.3, 5.9, -0.9, 5.0),
                         wall("Stop", 3.3, 7.0, 3.3, 4.0)]
                      + funnel(0.0, 3.0, 4.2, 2.6, 1.0, 1.6), ["Pin A", "Bridge"], bucket_z=1.6, bucket_w=2.8,
                      mistakes=["Bridge", "Pin A"])

# 6: two chambers, one each side, empty into one funnel.
LEVELS["P06"] = level("Pull The Pin 6", chamber("Left", -3.2, -1.4, 8.2, 1.8) + [pin("Pin A", -3.45, 8.2, -1.15, 8.2)]
                      + balls_in((-3.2, -1.4, 8.33), 3)
                      + chamber("Right", 1.4, 3.2, 8.2, 1.8) + [pin("Pin B", 1.15, 8.2, 3.45, 8.2)]
                      + balls_in((1.4, 3.2, 8.33), 3, start=3)
                      + funnel(-3.6, 3.6, 7.6, 3.4, 0.9, 0), ["Pin A", "Pin B"])

# 7: a gate: six balls on a slope held back by an upright pin, cut across with a sideways stroke.
LEVELS["P07"] = level("Pull The Pin 7", [wall("Slope", -3.5, 8.6, 0.2, 7.0), wall("Back Stop", -3.55, 8.4, -3.55, 10.5),
                                         pin("Gate", 0.35, 6.9, 0.35, 8.7, tag="Vertical"), wall("Stop", 2.9, 7.5, 2.9, 2.4)]
                      + balls_in((-3.3, 0.1, 8.7), 6) + funnel(-0.4, 3.0, 5.8, 2.6, 1.0, 1.4), ["Gate"], bucket_z=1.4, bucket_w=2.8)

# 8: eight balls; the bottom pin first would be harmless, but the pocket pin drops a bomb into the funnel.
LEVELS["P08"] = level("Pull The Pin 8", chamber("Top", -1.3, 1.3, 8.9, 2.2) + [pin("Pin A", -1.55, 8.9, 1.55, 8.9)]
                      + balls_in((-1.3, 1.3, 9.03), 8)
                      + [wall("Middle Left", -1.45, 5.9, -1.45, 7.2), wall("Middle Right", 1.45, 5.9, 1.45, 8.3)]
                      + [pin("Pin B", -1.55, 6.0, 1.55, 6.0)]
                      + chamber("Pocket", -3.3, -2.1, 9.6, 1.3) + [pin("Pin C", -3.55, 9.6, -1.85, 9.6), bomb(0, -2.7, 9.95)]
                      + [wall("Pocket Ramp", -3.5, 8.6, -1.25, 7.4)]
                      + funnel(-1.6, 1.6, 5.7, 3.5, 1.0, 0), ["Pin B", "Pin A"], bucket_w=3.2, mistakes=["Pin C", "Pin B", "Pin A"])

def write(path, doc):
    full = os.path.join(ROOT, path)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as f:
        json.dump(doc, f, indent=1)
        f.write("\n")

for name, doc in LEVELS.items():
    write(f"MiniGames/{name}.json", doc)
write("Effects/Blast.json", {"name": "Blast", "children": [
    {"name": "Fire", "components": [{"type": "ParticleEffect", "BurstCount": 40, "StartSpeed": 6, "Lifetime": 0.7, "ConeAngle": 180,
                                     "StartSize": 0.45, "StartColor": "#FF7043", "StartColorAlt": "#FFEB3B", "GravityModifier": 0.2, "DeactivateWhenDone": True}]},
    {"name": "Smoke", "components": [{"type": "ParticleEffect", "BurstCount": 20, "StartSpeed": 2, "Lifetime": 1.2, "ConeAngle": 180,
                                      "StartSize": 0.7, "StartColor": "#546E7A", "GravityModifier": -0.2}]}]})
# The order mixes every kind of mini-game and is kept by hand once it exists; this writes only a first one.
order_file = os.path.join(ROOT, "MiniGames", "order.txt")
if not os.path.exists(order_file):
    with open(order_file, "w") as f:
        f.write("# The mini-games in the order the cadence plays them: balloons mixed with pull the pin.\n")
        for n in ["B01", "P01", "P02", "B02", "P03", "P04", "P05", "B03", "P06", "P07", "P08"]:
            f.write(n + "\n")
print("pull-the-pin levels written")
