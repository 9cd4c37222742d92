#!/usr/bin/env python3
"""Writes the shooting gallery templates of the mystery levels (content/Mystery/M01..) and their shared parts
(content/Effects/ShootingBand.json, content/Effects/CoinPop.json).

The band flies from the hand (10, 4.4, 0) to 10 left and 2 up of the end point (10, 4.0, 0), that is to (0, 6.0, 0):
straight into the picture. Rows of targets and bombs slide across that way at a depth each; a row at depth x crosses
the way at height 4.4 + 1.6 * (10 - x) / 10. Run from the repository root: python3 tools/make_mystery.py
"""
import json
import os

START = (10.0, 4.4, 0.0)
END_REF = (10.0, 4.0, 0.0)
BAND_COLOURS = ["#E53935", "#FDD835", "#43A047", "#1E88E5", "#8E24AA", "#FB8C00"]
BALLOON_COLOURS = ["#E53935", "#1E88E5", "#43A047", "#FDD835", "#8E24AA", "#FF7043"]


def arc_y(x):
    return round(START[1] + 1.6 * (10.0 - x) / 10.0, 3)


def mat(colour, gloss=0.3, unlit=False):
    m = {"Color": colour, "Gloss": gloss}
    if unlit:
        m["Unlit"] = True
    return m


def mesh(kind, colour, **extra):
    r = {"type": "MeshRenderer", "Mesh": kind, "Material": mat(colour)}
    r.update(extra)
    return r


def key(t, v):
    return {"Time": t, "Value": list(v) + [0.0] * (4 - len(v))}


def clip(name, tracks, loop=False, trigger=None):
    c = {"Name": name, "Loop": loop, "Tracks": tracks}
    if trigger:
        c["Trigger"] = trigger
    return c


def track(prop, keys, path=""):
    return {"Path": path, "Property": prop, "Keys": keys}


def target(name, z, i):
    # A disc facing the hand: red, white, red rings and a gold bull; it tips over when hit.
    # The disc is turned a quarter round about z, so its local -y faces the hand.
    rings = [(0.8, "#FFFFFF", -0.52), (0.58, "#E53935", -0.56), (0.36, "#FFFFFF", -0.6), (0.16, "#FFC107", -0.64)]
    return {
        "name": name, "tag": "Target", "position": [0, 0, z], "rotation": [0, 0, 90], "scale": [0.95, 0.14, 0.95],
        "components": [
            mesh("Cylinder", "#C62828"),
            {"type": "BoxCollider"},
            {"type": "Animator", "enabled": False, "Clips": [clip("Hit", [
                track("LocalEulerAngles", [key(0, (0, 0, 90)), key(0.25, (0, 0, 175))]),
                track("LocalScale", [key(0, (0.95, 0.14, 0.95)), key(0.2, (1.1, 0.14, 1.1)), key(0.45, (0, 0, 0))]),
            ])]},
        ],
        "children": [
            {"name": "Ring %d" % k, "position": [0, y, 0], "scale": [s, 0.05, s], "components": [mesh("Cylinder", c)]}
            for k, (s, c, y) in enumerate(rings)
        ] + [{"name": "Post", "position": [-1.3, 0.6, 0], "rotation": [0, 0, -90], "scale": [0.1, 2.0, 0.1],
              "components": [mesh("Cylinder", "#6D4C41")]}],
    }


def balloon(name, z, i):
    c = BALLOON_COLOURS[i % len(BALLOON_COLOURS)]
    return {
        "name": name, "tag": "Target", "position": [0, 0, z], "scale": [0.85, 1.0, 0.85],
        "components": [
            mesh("Sphere", c, ),
            {"type": "SphereCollider"},
            {"type": "Animator", "enabled": False, "Clips": [clip("Hit", [
                track("LocalScale", [key(0, (0.85, 1.0, 0.85)), key(0.08, (1.15, 1.3, 1.15)), key(0.14, (0, 0, 0))]),
            ])]},
        ],
        "children": [
            {"name": "Knot", "position": [0, -0.52, 0], "scale": [0.16, 0.1, 0.16], "components": [mesh("Sphere", c)]},
            {"name": "String", "position": [0, -1.1, 0], "scale": [0.03, 1.1, 0.03], "components": [mesh("Cylinder", "#EEEEEE")]},
            {"name": "Shine", "position": [0.3, 0.2, -0.18], "scale": [0.18, 0.26, 0.18], "components": [mesh("Sphere", "#FFFFFF")]},
        ],
    }


def bomb(name, z, i):
    return {
        "name": name, "tag": "Bomb", "position": [0, 0, z], "scale": 0.85,
        "components": [mesh("Sphere", "#212121", ), {"type": "SphereCollider"}],
        "children": [
            {"name": "Explosion", "active": False, "scale": 0.5, "components": [
                {"type": "MeshRenderer", "Mesh": "Sphere", "Material": {"Color": "#FF6F00", "Unlit": True}},
                {"type": "Animator", "Clips": [clip("Blast", [
                    # A flash that settles into a puff of smoke hiding what is left of the bomb.
                    track("LocalScale", [key(0, (0.5, 0.5, 0.5)), key(0.3, (2.6, 2.6, 2.6)), key(0.7, (1.9, 1.9, 1.9))]),
                    track("Color", [key(0, (1.0, 0.85, 0.2, 1.0)), key(0.3, (1.0, 0.35, 0.0, 1.0)), key(0.7, (0.35, 0.33, 0.32, 1.0))]),
                ])]},
            ]},
            {"name": "Cap", "position": [0, 0.5, 0], "scale": [0.3, 0.16, 0.3], "components": [mesh("Cylinder", "#9E9E9E")]},
            {"name": "Fuse", "position": [0, 0.68, 0], "scale": [0.05, 0.25, 0.05], "components": [mesh("Cylinder", "#8D6E63")]},
            {"name": "Spark", "position": [0, 0.84, 0], "scale": 0.13, "components": [
                {"type": "MeshRenderer", "Mesh": "Sphere", "Material": {"Color": "#FFD54F", "Unlit": True}}]},
            {"name": "Skull", "position": [0.43, 0.02, 0], "rotation": [0, 0, 90], "scale": [0.34, 0.03, 0.34], "components": [mesh("Cylinder", "#FFFFFF")]},
        ],
    }


def row_keys(x, swing, length, laps, reverse):
    """A ping-pong slide across the band's way, laps times over the clip's length (the whole clip loops, so every
    row of a level shares its length); starts at rest in the middle."""
    q = length / laps / 4.0
    lap = [swing, 0.0, -swing, 0.0] if not reverse else [-swing, 0.0, swing, 0.0]
    pts = [0.0] + lap * laps
    return [{"Time": round(k * q, 4), "Value": [x, arc_y(x), p, 0.0]} for k, p in enumerate(pts)]


def level(name, variant, rows, period):
    words = "BALLOONS" if variant == "balloon" else "TARGETS"
    tracks = []
    children = []
    for ri, r in enumerate(rows):
        rname = "Row %d" % (ri + 1)
        x = r["x"]
        items = []
        for k, (kind, z) in enumerate(r["items"]):
            maker = bomb if kind == "B" else (balloon if variant == "balloon" else target)
            items.append(maker("%s %d" % ("Bomb" if kind == "B" else "Target", k + 1), z, k + ri * 3))
        children.append({"name": rname, "position": [x, arc_y(x), 0], "children": items})
        tracks.append(track("LocalPosition", row_keys(x, r["swing"], period, r.get("laps", 1), r.get("reverse", False)), rname))
    hand = {
        "name": "Hand", "id": "hand", "position": [10.0, 3.75, 0.55], "rotation": [0, 0, 0],
        "components": [{"type": "Animator", "Clips": [
            clip("Idle", []),
            clip("Kick", [track("LocalPosition", [key(0, (10.0, 3.75, 0.55)), key(0.05, (10.25, 3.65, 0.55)), key(0.2, (10.0, 3.75, 0.55))])], trigger="Shoot"),
        ]}],
        "children": [
            {"name": "Held Band", "position": [0, 0.65, -0.55], "rotation": [0, 0, 90], "scale": [0.55, 0.55, 0.55],
             "components": [{"type": "MeshRenderer", "Mesh": "Torus", "TorusThickness": 0.28, "Material": mat("#E53935")}]},
            {"name": "Fist", "position": [0, 0, -0.55], "scale": [0.55, 0.6, 0.5], "components": [mesh("Sphere", "#F2C29B")]},
            {"name": "Finger Left", "position": [0, 0.42, -0.8], "rotation": [-14, 0, 0], "scale": [0.15, 0.5, 0.15], "components": [mesh("Capsule", "#F2C29B")]},
            {"name": "Finger Right", "position": [0, 0.42, -0.3], "rotation": [14, 0, 0], "scale": [0.15, 0.5, 0.15], "components": [mesh("Capsule", "#F2C29B")]},
            {"name": "Sleeve", "position": [0.15, -0.55, -0.55], "scale": [0.5, 0.6, 0.5], "components": [mesh("Cylinder", "#1565C0")]},
        ],
    }
    scenery = [
        {"name": "Back Board", "position": [-2.0, 5.5, 0], "scale": [0.3, 5.0, 11.0], "components": [mesh("Box", "#FFE0B2")]},
        {"name": "Board Stripe", "position": [-1.8, 7.4, 0], "scale": [0.1, 0.5, 11.0], "components": [mesh("Box", "#EF5350")]},
        {"name": "Board Stripe Low", "position": [-1.8, 3.5, 0], "scale": [0.1, 0.5, 11.0], "components": [mesh("Box", "#EF5350")]},
    ]
    for ri, r in enumerate(rows):
        x = r["x"]
        scenery.append({"name": "Rail %d" % (ri + 1), "position": [x, arc_y(x) - 0.75, 0], "scale": [0.25, 0.12, 9.0],
                        "components": [mesh("Box", "#8D6E63")]})
    return {
        "name": name,
        "components": [
            {"type": "BandManger", "currentGameType": "Shooting"},
            {"type": "ShootingManager", "StartPoint": {"ref": "start"}, "EndPoint": {"ref": "end"},
             "handAnim": {"ref": "hand"}, "targetAnim": {"ref": "targets"}, "duration": 0.2,
             "rubberBand": {"template": "Effects/ShootingBand"}, "coinText": {"template": "Effects/CoinPop"},
             "miniGameText": "SHOOT ALL THE " + words, "miniGameSolutionText": "BINGO!",
             "miniGameWrongText": "BOOOM!! SHOOT ONLY THE " + words,
             "colors": [mat(c) for c in BAND_COLOURS]},
        ],
        "children": [
            {"name": "Start Point", "id": "start", "position": list(START)},
            {"name": "End Point", "id": "end", "position": list(END_REF)},
            hand,
            {"name": "Targets", "id": "targets", "components": [
                {"type": "Animator", "Clips": [clip("Move", tracks, loop=True)]}], "children": children},
        ] + scenery,
    }


def band():
    # The collider is long along the way (1.2) so a band moving 0.6 a frame never steps over a thin target.
    return {
        "name": "Shooting Band", "active": False, "rotation": [0, 0, 90],
        "components": [
            {"type": "MeshRenderer", "Mesh": "Torus", "TorusThickness": 0.3, "Material": mat("#E53935")},
            {"type": "BoxCollider", "Size": [1.2, 0.7, 0.7]},
            {"type": "RigidBody", "IsKinematic": True, "UseGravity": False},
            {"type": "ShootingBand"},
        ],
    }


def coin_pop():
    return {
        "name": "Coin Pop", "active": False, "position": [7.5, 6.4, 0.6],
        "components": [{"type": "Animator", "Clips": [clip("Rise", [
            track("LocalPosition", [key(0, (0, 0, 0)), key(0.8, (0, 1.0, 0))], "Label"),
            track("Alpha", [key(0, (1,)), key(0.5, (1,)), key(0.8, (0,))], "Label"),
            track("Active", [key(0, (1,)), key(0.8, (1,)), key(0.81, (0,))]),
        ])]}],
        "children": [{"name": "Label", "rotation": [0, -90, 0], "components": [
            {"type": "TextMesh3D", "Text": "+50", "CharacterSize": 0.5, "Color": "#FFD54F", "OutlineColor": "#7A4A00"}]}],
    }


LEVELS = [
    # (name, variant, rows, clip length in seconds). The first mystery level's row stands still under the hint
    # until the first hit, so a target waits on the way.
    ("M01", "target", [{"x": 4.0, "swing": 1.6, "items": [("T", 0.0), ("T", -1.6), ("T", 1.6)]}], 4.0),
    ("M02", "balloon", [{"x": 4.0, "swing": 2.4, "items": [("T", -2.4), ("T", -0.8), ("B", 0.8), ("T", 2.4)]}], 5.0),
    ("M03", "target", [
        {"x": 5.5, "swing": 1.8, "laps": 2, "items": [("T", -1.2), ("B", 0.0), ("T", 1.2)]},
        {"x": 1.0, "swing": 2.6, "reverse": True, "items": [("T", -1.8), ("T", 1.8)]},
    ], 6.0),
    ("M04", "balloon", [
        {"x": 5.5, "swing": 1.8, "laps": 2, "items": [("T", -1.8), ("T", 0.0), ("T", 1.8)]},
        {"x": 1.0, "swing": 2.8, "reverse": True, "items": [("B", -2.4), ("T", -0.8), ("B", 0.8), ("T", 2.4)]},
    ], 7.0),
    ("M05", "target", [
        {"x": 6.0, "swing": 2.0, "laps": 2, "items": [("T", -2.0), ("B", -1.0), ("T", 0.0), ("B", 1.0), ("T", 2.0)]},
        {"x": 1.5, "swing": 2.4, "reverse": True, "items": [("T", -1.2), ("T", 1.2)]},
    ], 6.0),
    ("M06", "balloon", [
        {"x": 6.5, "swing": 1.6, "laps": 2, "items": [("T", -1.6), ("B", 0.0), ("T", 1.6)]},
        {"x": 3.5, "swing": 2.2, "laps": 3, "reverse": True, "items": [("T", -2.2), ("T", 0.0), ("T", 2.2)]},
        {"x": 0.5, "swing": 2.6, "items": [("B", -2.0), ("T", 0.0), ("T", 2.0)]},
    ], 8.0),
]


def write(path, data):
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


def main():
    os.makedirs("content/Mystery", exist_ok=True)
    for name, variant, rows, period in LEVELS:
        write("content/Mystery/%s.json" % name, level("Mystery " + name[1:], variant, rows, period))
    write("content/Effects/ShootingBand.json", band())
    write("content/Effects/CoinPop.json", coin_pop())


if __name__ == "__main__":
    main()
