# Look and feel of the 45 blades, by catalogue id. Emits economy/KnifeLooks.cs.
# Model parts: (shape, size xyz, position xyz, colour); the tip touches the surface at the origin and the blade
# reaches back along +x towards the holder.
import os
B, C, S, K, T = "Box", "Cylinder", "Sphere", "Capsule", "Torus"
def blade(l, w, col, t=0.04): return (B, (l, w, t), (l/2, 0, 0), col)
def handle(x0, l, r, col): return (C, (l, r, r), (x0 + l/2, 0, 0), col)
def guard(x, w, col): return (B, (0.08, w, 0.12), (x, 0, 0), col)
def ball(x, r, col, y=0.0): return (S, (r, r, r), (x, y, 0), col)
def gunbody(l, h, col): return (B, (l, h, 0.16), (0.6 + l/2, 0, 0), col)
def barrel(l, col): return (C, (l, 0.06, 0.06), (l/2, 0, 0), col)
def grip(x, col): return (B, (0.18, 0.4, 0.14), (x, -0.3, 0), col)
def mag(x, col, h=0.5): return (B, (0.14, h, 0.1), (x, -0.35, 0), col)
STEEL, DARK, WOOD, RED, GOLD = "#C8CDD2", "#2B2B30", "#8A5A33", "#C8322D", "#E8B730"
# name, type, intensity, haptic, hit size, sound, particle colour, power key, power, parts
K_ = {
1:  ("Box Cutter","Light",1,"LightImpact",0.5,"slice_soft","#FFFFFF","Sharpness","1",[blade(0.9,0.18,STEEL),(B,(0.9,0.3,0.12),(1.3,0,0),"#F2C230")]),
2:  ("Knife 3","Light",2,"LightImpact",0.6,"slice_soft","#FFFFFF","Sharpness","2",[blade(1.0,0.22,STEEL),guard(1.02,0.34,DARK),handle(1.06,0.7,0.14,"#3B6FB6")]),
3:  ("Kitchen Knife","Light",2,"LightImpact",0.6,"slice_soft","#FFFFFF","Sharpness","2",[blade(1.4,0.3,STEEL),handle(1.4,0.8,0.16,"#1E1E1E")]),
4:  ("Swissknife","Light",2,"SoftImpact",0.6,"slice_metal","#FFFFFF","Sharpness","3",[blade(0.8,0.16,STEEL),(K,(0.9,0.3,0.18),(1.25,0,0),RED),(B,(0.08,0.08,0.02),(1.25,0,0.1),"#FFFFFF")]),
5:  ("Knukle Knife","Light",3,"MediumImpact",0.7,"slice_metal","#FFFFFF","Sharpness","3",[blade(1.1,0.2,STEEL),(T,(0.4,0.4,0.08),(1.4,0.0,0),DARK),ball(1.15,0.12,DARK)]),
6:  ("Snake Knife","Light",3,"SoftImpact",0.7,"slice_metal","#6BE36B","Sharpness","4",[blade(0.5,0.2,"#3FA34D"),(B,(0.5,0.2,0.04),(0.95,0.08,0),"#3FA34D"),(B,(0.5,0.2,0.04),(1.4,-0.04,0),"#3FA34D"),handle(1.65,0.6,0.13,"#1C4D24")]),
7:  ("Love Knife","Light",2,"SoftImpact",0.6,"slice_soft","#FF7FB5","Sharpness","3",[blade(1.0,0.22,"#FFB3D1"),ball(1.1,0.2,"#E0286E",0.08),ball(1.1,0.2,"#E0286E",-0.08),handle(1.2,0.6,0.12,"#FF8AB8")]),
8:  ("Banana Knife","Light",2,"SoftImpact",0.6,"slice_soft","#FFE066","Sharpness","3",[(C,(1.3,0.22,0.22),(0.65,0.05,0),"#F4D03F"),ball(0.02,0.1,"#5A4A1E"),handle(1.3,0.4,0.08,"#6B8E23")]),
9:  ("Ninja Knife","Light",3,"LightImpact",0.7,"slice_metal","#FFFFFF","Sharpness","3",[(B,(0.7,0.26,0.05),(0.35,0,0),"#50545A"),handle(0.7,0.8,0.09,"#1A1A1A"),(T,(0.24,0.24,0.05),(1.62,0,0),"#50545A")]),
10: ("Cleaver","Heavy",4,"HeavyImpact",0.9,"chop","#D9D9D9","Power","4",[(B,(1.1,0.6,0.06),(0.55,0.15,0),STEEL),(C,(0.05,0.06,0.06),(0.95,0.35,0),DARK),handle(1.1,0.7,0.15,WOOD)]),
11: ("Credit Card","Light",1,"Selection",0.4,"slice_soft","#9AD0FF","Sharpness","1",[(B,(1.0,0.64,0.02),(0.5,0,0),"#2F7BD9"),(B,(0.2,0.14,0.025),(0.7,0.12,0),GOLD),(B,(0.9,0.06,0.025),(0.5,-0.2,0),"#1B1B1B")]),
12: ("Thumstick","Light",1,"Selection",0.4,"slice_soft","#FFFFFF","Sharpness","1",[(C,(0.6,0.03,0.03),(0.3,0,0),STEEL),(C,(0.06,0.35,0.35),(0.62,0,0),RED),(C,(0.3,0.15,0.15),(0.8,0,0),RED)]),
13: ("Fork","Light",2,"LightImpact",0.5,"slice_soft","#FFFFFF","Sharpness","2",[(B,(0.5,0.03,0.03),(0.25,-0.12,0),STEEL),(B,(0.5,0.03,0.03),(0.25,-0.04,0),STEEL),(B,(0.5,0.03,0.03),(0.25,0.04,0),STEEL),(B,(0.5,0.03,0.03),(0.25,0.12,0),STEEL),(B,(0.2,0.3,0.04),(0.6,0,0),STEEL),(B,(1.0,0.1,0.04),(1.2,0,0),STEEL)]),
14: ("Razor","Light",2,"LightImpact",0.5,"slice_metal","#FFFFFF","Sharpness","3",[(B,(0.9,0.2,0.03),(0.45,0,0),STEEL),(C,(0.06,0.06,0.06),(0.92,0,0),DARK),(B,(1.0,0.16,0.08),(1.45,0.03,0),"#F5F0E6")]),
15: ("Pizza Cutter","Light",3,"MediumImpact",0.7,"slice_metal","#FFCF70","Sharpness","3",[(C,(0.04,0.5,0.5),(0.25,0,0),STEEL),(B,(0.5,0.06,0.06),(0.6,0,0),STEEL),handle(0.85,0.8,0.13,RED)]),
16: ("Elektra Knife","Light",3,"MediumImpact",0.7,"slice_metal","#FF5252","Sharpness","4",[blade(1.0,0.14,"#B8282C"),(B,(0.5,0.08,0.03),(0.85,0.22,0),"#B8282C"),(B,(0.5,0.08,0.03),(0.85,-0.22,0),"#B8282C"),handle(1.1,0.6,0.12,"#3A0B0E")]),
17: ("Batrang","Light",3,"LightImpact",0.7,"slice_metal","#FFFFFF","Sharpness","4",[(B,(0.3,0.9,0.04),(0.15,0,0),"#1A1A22"),(B,(0.4,0.3,0.04),(0.35,0.35,0),"#1A1A22"),(B,(0.4,0.3,0.04),(0.35,-0.35,0),"#1A1A22"),ball(0.3,0.1,GOLD)]),
18: ("Saw","Heavy",4,"RigidImpact",0.9,"saw","#C89B6D","Power","4",[(B,(1.6,0.45,0.03),(0.8,0.1,0),STEEL)]+[(B,(0.06,0.06,0.03),(0.1+0.15*i,-0.14,0),STEEL) for i in range(10)]+[(B,(0.4,0.55,0.12),(1.8,0.15,0),WOOD)]),
19: ("Katana","Light",4,"MediumImpact",0.8,"slice_metal","#FFFFFF","Sharpness","5",[(B,(2.2,0.14,0.03),(1.1,0.03,0),"#E6EAEE"),(C,(0.05,0.3,0.3),(2.22,0,0),GOLD),handle(2.25,0.9,0.1,"#222244")]),
20: ("Rainbow Knife","Light",4,"SoftImpact",0.8,"slice_metal","#FFFFFF","Sharpness","5",[(B,(0.35,0.22,0.04),(0.175+0.35*i,0,0),c) for i,c in enumerate(["#E53935","#FB8C00","#FDD835","#43A047","#1E88E5"])]+[handle(1.75,0.6,0.13,"#6A1B9A")]),
21: ("Pick Axe","Heavy",4,"HeavyImpact",1.0,"chop","#B0A080","Power","4",[(B,(0.16,1.2,0.1),(0.08,0,0),"#7D8288"),handle(0.1,1.6,0.1,WOOD)]),
22: ("Leviathan Axe","Heavy",5,"HeavyImpact",1.1,"chop","#8FD3FF","Power","5",[(B,(0.7,0.8,0.06),(0.35,0.3,0),"#9BC7E0"),(B,(0.1,0.9,0.08),(0.72,0.25,0),"#3A6E8C"),handle(0.2,1.8,0.11,"#4E342E")]),
23: ("MineCraft Sword","Light",4,"RigidImpact",0.8,"slice_metal","#5EF2E6","Sharpness","4",[(B,(0.3,0.3,0.1),(0.15+0.3*i,0,0),"#4DD0E1") for i in range(5)]+[(B,(0.1,0.6,0.1),(1.55,0,0),"#5D4037"),(B,(0.4,0.16,0.1),(1.8,0,0),"#795548")]),
24: ("Boomerang","Light",3,"LightImpact",0.7,"slice_soft","#FFD180","Sharpness","3",[(B,(1.0,0.22,0.06),(0.5,0.25,0),"#D4883A"),(B,(0.22,0.9,0.06),(1.0,-0.1,0),"#D4883A")]),
25: ("Unicorn","Light",4,"SoftImpact",0.8,"slice_soft","#F8BBD0","Sharpness","5",[(C,(1.2,0.14,0.14),(0.6,0,0),"#F48FB1"),(T,(0.2,0.2,0.04),(0.3,0,0),"#FFFFFF"),(T,(0.24,0.24,0.04),(0.7,0,0),"#FFFFFF"),ball(1.35,0.35,"#FFFFFF"),ball(1.35,0.12,"#CE93D8",0.2)]),
26: ("Light Saber","Light",5,"MediumImpact",0.9,"zap","#7CFFFA","Sharpness","5",[(K,(2.0,0.12,0.12),(1.0,0,0),"#66FFF5"),handle(2.0,0.7,0.15,"#9E9E9E"),(C,(0.08,0.18,0.18),(2.3,0,0),DARK)]),
27: ("Granite Cutter","Heavy",5,"RigidImpact",1.0,"saw","#FFB74D","Power","5",[(C,(0.06,0.9,0.9),(0.45,0,0),"#B0BEC5"),(C,(0.1,0.3,0.3),(0.45,0,0.05),DARK),(B,(0.8,0.3,0.3),(1.2,0,0),"#FF8F00"),handle(1.6,0.5,0.12,DARK)]),
28: ("Lighter","Heavy",3,"MediumImpact",0.7,"burn","#FF9A2E","Power","3",[(K,(0.35,0.16,0.16),(0.1,0,0),"#FF7A1A"),(B,(0.12,0.28,0.2),(0.35,0,0),STEEL),(B,(0.8,0.36,0.22),(0.8,0,0),"#D32F2F")]),
29: ("Uzi2","Gun",5,"MediumImpact",0.6,"shot","#FFE082","Fire rate","4",[barrel(0.6,DARK),gunbody(0.8,0.3,"#37474F"),grip(1.0,"#263238"),mag(0.9,"#263238")]),
30: ("Aks","Gun",5,"MediumImpact",0.6,"shot","#FFE082","Fire rate","4",[barrel(0.9,DARK),gunbody(1.2,0.28,"#5D4037"),mag(1.1,DARK,0.6),grip(1.5,WOOD),(B,(0.5,0.22,0.12),(2.1,-0.05,0),WOOD)]),
31: ("Knife","Light",4,"LightImpact",0.8,"zap","#FF4DFF","Sharpness","5",[blade(1.3,0.24,"#E040FB"),(B,(1.3,0.05,0.05),(0.65,0.12,0),"#18FFFF"),handle(1.3,0.7,0.13,"#311B92")]),
32: ("Razor Blade","Light",2,"LightImpact",0.5,"slice_metal","#FFFFFF","Sharpness","2",[(B,(0.9,0.5,0.015),(0.45,0,0),STEEL),(B,(0.5,0.12,0.02),(0.45,0,0),DARK)]),
33: ("Shark knife","Light",3,"MediumImpact",0.7,"slice_metal","#4FC3F7","Sharpness","3",[(B,(1.2,0.3,0.04),(0.6,0,0),"#78909C"),(B,(0.3,0.3,0.04),(0.7,0.25,0),"#78909C"),handle(1.2,0.7,0.14,"#0277BD")]),
34: ("Sword Knife","Light",4,"MediumImpact",0.8,"slice_metal","#FFFFFF","Sharpness","4",[(B,(1.6,0.12,0.12),(0.8,0,0),"#90A4AE"),guard(1.62,0.3,DARK),handle(1.66,0.7,0.12,"#33691E")]),
35: ("Axe","Heavy",4,"HeavyImpact",1.0,"chop","#FF8A65","Power","4",[(B,(0.6,0.7,0.06),(0.3,0.2,0),RED),(B,(0.15,0.7,0.08),(0.62,0.2,0),STEEL),handle(0.3,1.7,0.11,WOOD)]),
36: ("Scissor","Light",3,"LightImpact",0.6,"snip","#FFFFFF","Sharpness","3",[(B,(1.0,0.1,0.03),(0.5,0.06,0.02),STEEL),(B,(1.0,0.1,0.03),(0.5,-0.06,-0.02),STEEL),(T,(0.3,0.3,0.06),(1.2,0.15,0),"#F57C00"),(T,(0.3,0.3,0.06),(1.2,-0.15,0),"#F57C00")]),
37: ("Strombreaker","Heavy",5,"HeavyImpact",1.2,"chop","#80D8FF","Power","5",[(B,(0.5,1.0,0.12),(0.25,0.2,0),"#616161"),(B,(0.3,0.5,0.14),(0.55,-0.2,0),"#424242"),handle(0.3,2.0,0.12,"#5D4037"),ball(2.35,0.14,"#9E9E9E")]),
38: ("Shuriken","Light",3,"LightImpact",0.6,"slice_metal","#FFFFFF","Sharpness","3",[(B,(0.9,0.14,0.03),(0.45,0,0),"#607D8B"),(B,(0.14,0.9,0.03),(0.45,0,0),"#607D8B"),(C,(0.05,0.22,0.22),(0.45,0,0),DARK)]),
39: ("Chain Saw","Heavy",5,"RigidImpact",1.2,"saw","#FFCC80","Power","5",[(B,(1.5,0.3,0.06),(0.75,0,0),"#9E9E9E"),(B,(1.5,0.05,0.08),(0.75,0.15,0),DARK),(B,(1.5,0.05,0.08),(0.75,-0.15,0),DARK),(B,(0.8,0.6,0.4),(1.9,0,0),"#FF6F00"),(T,(0.4,0.4,0.06),(2.3,0.4,0),DARK)]),
40: ("Candle","Heavy",3,"SoftImpact",0.6,"burn","#FFC46B","Power","3",[(K,(0.3,0.14,0.14),(0.05,0,0),"#FFA726"),(C,(0.1,0.02,0.02),(0.22,0,0),DARK),(C,(1.0,0.3,0.3),(0.75,0,0),"#FFF3E0")]),
41: ("Taser","Heavy",3,"MediumImpact",0.6,"zap","#82B1FF","Power","3",[(B,(0.1,0.04,0.04),(0.05,0.1,0),STEEL),(B,(0.1,0.04,0.04),(0.05,-0.1,0),STEEL),(B,(0.7,0.36,0.24),(0.45,0,0),"#FDD835"),grip(0.75,DARK)]),
42: ("Pistol","Gun",4,"MediumImpact",0.5,"shot","#FFE082","Fire rate","3",[barrel(0.5,"#9E9E9E"),gunbody(0.5,0.3,"#B0BEC5"),grip(1.0,DARK)]),
43: ("Uzi","Gun",5,"MediumImpact",0.6,"shot","#FFE082","Fire rate","5",[barrel(0.5,DARK),gunbody(0.7,0.34,DARK),mag(0.95,DARK,0.7),grip(1.2,"#424242")]),
44: ("AK47","Gun",5,"HeavyImpact",0.6,"shot","#FFE082","Fire rate","5",[barrel(1.0,DARK),gunbody(1.3,0.3,WOOD),mag(1.2,DARK,0.7),(B,(0.6,0.26,0.12),(2.3,-0.05,0),WOOD)]),
45: ("M16","Gun",5,"HeavyImpact",0.6,"shot","#FFE082","Fire rate","5",[barrel(1.1,DARK),gunbody(1.4,0.28,"#212121"),mag(1.3,"#212121",0.6),(B,(0.3,0.2,0.06),(1.2,0.22,0),"#212121"),(B,(0.6,0.26,0.12),(2.4,-0.05,0),"#212121")]),
}
# Bonus blade: gold.
BONUS = ("Golden Knife","Light",5,"HeavyImpact",1.0,"coin","#FFD54F","Sharpness","5",[blade(1.5,0.3,GOLD),guard(1.52,0.46,"#FFF176"),handle(1.56,0.8,0.15,"#B8860B")])

def f(v): return f"{v}f"
def v3(t): return f"new({f(t[0])}, {f(t[1])}, {f(t[2])})"
def look(cid, r):
    name, kt, inten, hap, size, snd, pcol, pkey, pval, parts = r
    ps = ", ".join(f"new(\"{p[0]}\", {v3(p[1])}, {v3(p[2])}, \"{p[3]}\")" for p in parts)
    return f"        new({cid}, \"{name}\", KnifeType.{kt}, {inten}, HapticTypes.{hap}, {f(size)}, \"{snd}\", \"{pcol}\", \"{pkey}\", \"{pval}\", [{ps}]),"
out = ["namespace Snipsnap.Game;", "",
"/// <summary>The look and feel of every blade, by catalogue id: kind, cut intensity, vibration, hit size, sounds, particles, power label and the primitive model.</summary>",
"public static class KnifeLooks", "{",
"    /// <summary>The 45 blades in catalogue-id order.</summary>",
"    public static readonly KnifeLook[] All =", "    ["]
for cid in range(1, 46):
    out.append(look(cid, K_[cid]))
out += ["    ];", "", "    /// <summary>The floating bonus blade.</summary>", "    public static readonly KnifeLook Bonus =", look(0, BONUS).strip().rstrip(",") + ";", "}"]
here = os.path.dirname(os.path.abspath(__file__))
open(os.path.join(here, "..", "src", "Snipsnap.Game", "economy", "KnifeLooks.cs"), "w").write("\n".join(out) + "\n")
