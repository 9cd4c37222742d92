# Writes the chest levels content/Piniata/C01..C06 (one pinata shape each) and the effects they use. A pinata
# hangs on a rope from a hanger that bounces after each tap; its parts are tagged "PiniataObjects" (what a tap's
# ray must meet) and fall apart at the burst. Everything faces the camera on +x; screen right is +z.
# Run from anywhere: python3 tools/make_pinata.py
import json, os

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content")
HANG_Y = 11.6

def r(v): return [round(x, 3) for x in v]

def mesh(kind, colour, gloss=0.35, **extra):
    d = {"type": "MeshRenderer", "Mesh": kind, "Material": {"Color": colour, "Gloss": gloss}}
    d.update(extra)
    return d

def piece(name, kind, colour, pos, scale, rot=(0, 0, 0), collider="box", stripes=None):
    comps = [mesh(kind, colour)]
    comps.append({"type": "SphereCollider"} if collider == "sphere" else {"type": "BoxCollider"})
    n = {"name": name, "tag": "PiniataObjects", "position": r(pos), "rotation": r(rot), "scale": r(scale), "components": comps}
    if stripes:
        # Paper fringes across the front, as a pinata's crepe paper.
        n["children"] = [{"name": f"Fringe {i}", "position": r([0.52, -0.35 + 0.35 * i, 0]), "scale": [0.04, 0.12, 1.02],
                          "components": [mesh("Box", c, 0.1)]} for i, c in enumerate(stripes)]
    return n

def deco(name, kind, colour, pos, scale, rot=(0, 0, 0)):
    return {"name": name, "position": r(pos), "rotation": r(rot), "scale": r(scale), "components": [mesh(kind, colour)]}

FRINGE = ["#FFEB3B", "#F06292", "#4FC3F7"]

SHAPES = {
    "C01": ("Donkey", 0.9, [
        piece("Body", "Box", "#FF8A65", (0, 0, 0), (1.0, 1.3, 2.4), stripes=FRINGE),
        piece("Neck", "Box", "#FFB74D", (0, 0.9, 1.0), (0.9, 1.2, 0.7)),
        piece("Head", "Box", "#FF8A65", (0, 1.55, 1.5), (0.9, 0.8, 1.2)),
        piece("Leg FL", "Box", "#BA68C8", (0, -1.15, 0.85), (0.5, 1.0, 0.4)),
        piece("Leg FR", "Box", "#4DD0E1", (0, -1.15, 0.35), (0.5, 1.0, 0.4)),
        piece("Leg BL", "Box", "#BA68C8", (0, -1.15, -0.85), (0.5, 1.0, 0.4)),
        piece("Leg BR", "Box", "#4DD0E1", (0, -1.15, -0.35), (0.5, 1.0, 0.4)),
        piece("Tail", "Box", "#FFEB3B", (0, 0.2, -1.4), (0.4, 0.9, 0.3), rot=(30, 0, 0)),
    ], [deco("Ear L", "Box", "#FFB74D", (0, 2.1, 1.25), (0.3, 0.5, 0.2), (-15, 0, 0)), deco("Ear R", "Box", "#FFB74D", (0, 2.1, 1.65), (0.3, 0.5, 0.2), (15, 0, 0)),
        deco("Eye", "Sphere", "#212121", (0.48, 1.7, 1.75), (0.15, 0.15, 0.15))]),
    "C02": ("Star", 1.3, [
        piece("Core", "Cylinder", "#FFD54F", (0, 0, 0), (1.6, 1.0, 1.6), rot=(0, 0, 90), stripes=None),
        piece("Arm 1", "Box", "#FFCA28", (0, 1.15, 0), (0.9, 1.3, 0.8)),
        piece("Arm 2", "Box", "#FFA726", (0, 0.36, 1.1), (0.9, 1.3, 0.8), rot=(-72, 0, 0)),
        piece("Arm 3", "Box", "#FFCA28", (0, -0.93, 0.68), (0.9, 1.3, 0.8), rot=(-144, 0, 0)),
        piece("Arm 4", "Box", "#FFA726", (0, -0.93, -0.68), (0.9, 1.3, 0.8), rot=(144, 0, 0)),
        piece("Arm 5", "Box", "#FFCA28", (0, 0.36, -1.1), (0.9, 1.3, 0.8), rot=(72, 0, 0)),
    ], [deco("Face", "Sphere", "#FFF59D", (0.5, 0.05, 0), (0.1, 0.7, 0.7))]),
    "C03": ("Treasure Chest", 1.0, [
        piece("Chest", "Box", "#8D6E63", (0, -0.3, 0), (1.2, 1.3, 2.4), stripes=["#FFD54F", "#A1887F", "#FFD54F"]),
        piece("Lid", "Box", "#A1887F", (0, 0.6, 0), (1.25, 0.55, 2.45)),
        piece("Lock", "Box", "#FFD54F", (0.25, 0.25, 0), (0.9, 0.5, 0.4)),
    ], [deco("Band L", "Box", "#FFC107", (0.61, -0.1, -0.9), (0.03, 1.8, 0.18)), deco("Band R", "Box", "#FFC107", (0.61, -0.1, 0.9), (0.03, 1.8, 0.18))]),
    "C04": ("Cactus", 1.5, [
        piece("Trunk", "Cylinder", "#66BB6A", (0, 0, 0), (1.0, 2.6, 1.0), stripes=None),
        piece("Arm L", "Cylinder", "#81C784", (0, 0.35, -0.85), (0.55, 1.1, 0.55)),
        piece("Arm R", "Cylinder", "#81C784", (0, -0.1, 0.85), (0.55, 0.9, 0.55)),
        piece("Pot", "Cylinder", "#E57373", (0, -1.55, 0), (1.4, 0.8, 1.4)),
    ], [deco("Flower", "Sphere", "#F48FB1", (0, 1.4, 0), (0.45, 0.3, 0.45)),
        deco("Link L", "Box", "#81C784", (0, 0.0, -0.55), (0.45, 0.4, 0.6)), deco("Link R", "Box", "#81C784", (0, -0.4, 0.55), (0.45, 0.4, 0.6))]),
    "C05": ("Fish", 0.9, [
        piece("Body", "Sphere", "#4FC3F7", (0, 0, 0), (1.2, 1.6, 2.6), collider="sphere", stripes=None),
        piece("Tail", "Box", "#0288D1", (0, 0, -1.55), (0.4, 1.2, 0.7), rot=(45, 0, 0)),
        piece("Fin Top", "Box", "#29B6F6", (0, 0.9, -0.1), (0.3, 0.5, 0.8), rot=(-20, 0, 0)),
        piece("Fin Bottom", "Box", "#29B6F6", (0, -0.85, -0.1), (0.3, 0.4, 0.6), rot=(20, 0, 0)),
    ], [deco("Eye", "Sphere", "#FFFFFF", (0.5, 0.25, 0.75), (0.3, 0.3, 0.3)), deco("Pupil", "Sphere", "#212121", (0.63, 0.25, 0.8), (0.15, 0.15, 0.15)),
        deco("Stripe 1", "Box", "#FFEB3B", (0.55, 0, 0.2), (0.05, 1.2, 0.15)), deco("Stripe 2", "Box", "#F06292", (0.55, 0, -0.4), (0.05, 1.1, 0.15))]),
    "C06": ("Owl", 1.0, [
        piece("Body", "Sphere", "#9575CD", (0, 0, 0), (1.2, 2.2, 1.8), collider="sphere"),
        piece("Head", "Sphere", "#B39DDB", (0, 1.25, 0), (1.1, 1.1, 1.5), collider="sphere"),
        piece("Wing L", "Box", "#7E57C2", (0, -0.1, -0.95), (0.5, 1.3, 0.3), rot=(-12, 0, 0)),
        piece("Wing R", "Box", "#7E57C2", (0, -0.1, 0.95), (0.5, 1.3, 0.3), rot=(12, 0, 0)),
    ], [deco("Eye L", "Sphere", "#FFFFFF", (0.5, 1.3, -0.3), (0.3, 0.4, 0.4)), deco("Eye R", "Sphere", "#FFFFFF", (0.5, 1.3, 0.3), (0.3, 0.4, 0.4)),
        deco("Pupil L", "Sphere", "#212121", (0.65, 1.3, -0.3), (0.14, 0.18, 0.18)), deco("Pupil R", "Sphere", "#212121", (0.65, 1.3, 0.3), (0.14, 0.18, 0.18)),
        deco("Beak", "Box", "#FFB300", (0.55, 1.05, 0), (0.2, 0.25, 0.2), (0, 0, 45)),
        deco("Belly", "Sphere", "#EDE7F6", (0.45, -0.3, 0), (0.3, 1.2, 1.0))]),
}

def level(code, title, top, pieces, decos):
    body_y = 6.6
    rope = HANG_Y - body_y - top
    body = {"name": "Pinata", "position": [0, body_y, 0],
            "components": [{"type": "RigidBody", "Mass": 3, "Drag": 1.5, "AngularDrag": 4, "Friction": 0.4},
                           {"type": "RopeJoint", "ConnectedBody": {"ref": "hanger"}, "Anchor": [0, top, 0], "MaxLength": round(rope, 3)},
                           {"type": "Pinata", "force": [0, 1.2, 1.6], "joint": {"ref": "hanger"}}],
            "children": pieces + decos + [
                {"name": "Rope", "position": r([0, top + rope / 2, 0]), "scale": r([0.06, rope, 0.06]), "components": [mesh("Cylinder", "#EEEEEE", 0.1)]},
                {"name": "Crack", "id": "crack", "position": [0.7, 0, 0], "rotation": [0, -90, 0],
                 "components": [{"type": "SpriteRenderer"}]}]}
    hanger = {"name": "Hanger", "id": "hanger", "position": [0, HANG_Y, 0],
              "components": [{"type": "RigidBody", "IsKinematic": True, "UseGravity": False},
                             {"type": "PinataJoint", "bounceForce": 0.5, "bounceSpeed": 2.5,
                              "curve": {"Keys": [{"Time": 0, "Value": [0, 0, 0, 0]}, {"Time": 0.12, "Value": [1, 0, 0, 0]},
                                                 {"Time": 0.28, "Value": [-0.3, 0, 0, 0]}, {"Time": 0.4, "Value": [0, 0, 0, 0]}]}}],
              "children": [deco("Hook", "Torus", "#90A4AE", (0, 0.1, 0), (0.5, 0.5, 0.5), (0, 90, 0)),
                           deco("Beam", "Box", "#8D6E63", (0, 0.45, 0), (0.4, 0.3, 5.0))]}
    burst = {"name": "Burst Label", "id": "burst", "active": False, "position": [1.5, 9.6, 0], "rotation": [0, -90, 0],
             "components": [{"type": "TextMesh3D", "Text": "+0", "CharacterSize": 1.3, "Color": "#FFD54F", "OutlineColor": "#E65100"}]}
    tutorial = {"name": "Tap Hint", "id": "tutorial", "active": False, "position": [1.6, 3.2, 0],
                "children": [
                    {"name": "Line", "rotation": [0, -90, 0], "components": [{"type": "TextMesh3D", "Text": "", "CharacterSize": 0.55, "Color": "#FFFFFF", "OutlineColor": "#5E35B1"}]},
                    {"name": "Ring", "position": [0, 1.3, 0], "rotation": [0, 0, 90], "scale": [0.9, 0.9, 0.9],
                     "components": [mesh("Torus", "#FFFFFF", 0.1, TorusThickness=0.18), {"type": "Objects", "speed": 90}]}]}
    manager = {"type": "PinataManager",
               "coinsParticle": {"template": "Effects/Coins"}, "hitParticle": {"template": "Effects/PinataHit"},
               "finalBlastParticle": {"template": "Effects/PinataBurst"}, "hitText": {"template": "Effects/HitText"},
               "crackRenders": [{"ref": "crack"}], "burstText": {"ref": "burst"}, "Tutorial": {"ref": "tutorial"},
               "cracks": [{"Name": f"Crack {i + 1}", "PixelsPerUnit": 52} for i in range(3)]}
    return {"name": f"Chest {code[1:]} {title}",
            "components": [{"type": "BandManger", "currentGameType": "Pinata"}, manager],
            "children": [hanger, body, burst, tutorial]}

def write(path, doc):
    full = os.path.join(ROOT, path)
    os.makedirs(os.path.dirname(full), exist_ok=True)
    with open(full, "w") as f:
        json.dump(doc, f, indent=1)
        f.write("\n")

for code, (title, top, pieces, decos) in SHAPES.items():
    write(f"Piniata/{code}.json", level(code, title, top, pieces, decos))

def burst(name, count, colour, alt, speed, size, life, gravity=1.0, cone=180):
    return {"type": "ParticleEffect", "BurstCount": count, "MaxParticles": count, "StartSpeed": speed, "StartSize": size, "Lifetime": life,
            "ConeAngle": cone, "StartColor": colour, "StartColorAlt": alt, "GravityModifier": gravity, "DeactivateWhenDone": True}

write("Effects/Coins.json", {"name": "Coins", "components": [burst("Coins", 10, "#FFD54F", "#FFA000", 6, 0.28, 1.2, 1.4, 70)]})
write("Effects/PinataHit.json", {"name": "Pinata Hit", "components": [burst("Hit", 16, "#F06292", "#4FC3F7", 4, 0.16, 0.5, 0.6)]})
write("Effects/PinataBurst.json", {"name": "Pinata Burst", "position": [0.5, 6.6, 0],
                                   "components": [burst("Confetti", 90, "#FFEB3B", "#E91E63", 8, 0.22, 1.6, 0.8)]})
write("Effects/HitText.json", {"name": "Hit Text", "components": [{"type": "FloatingLabel"}],
                               "children": [{"name": "Text", "position": [1.0, 0, 0], "rotation": [0, -90, 0],
                                             "components": [{"type": "TextMesh3D", "Text": "+0", "CharacterSize": 0.7, "Color": "#FFEB3B", "OutlineColor": "#E65100"}]}]})
print("chest levels written")
