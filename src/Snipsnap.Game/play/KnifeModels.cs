/*
 * Turns a KnifeLook into scene objects: Build hangs one mesh entity per part under a marker, while
 * SoundTemplate and ParticleTemplate return templates for the effects of a hit. Materials and
 * templates are made on first request and kept in dictionaries of the current GameSession, so a
 * session must be running before any of these methods is called. Later requests with the same text
 * get the same object back, so changing a returned one changes it for every user.
 */
using System.Numerics;
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Play;

/// <summary>Builds a blade's model from its primitive parts, and its hit-sound and hit-particle templates.</summary>
public static class KnifeModels
{
    // One material and one template per colour or sound for the whole run, kept by the session.
    private static Dictionary<string, Material> Materials => GameSession.Current.Templates.Materials;

    private static Dictionary<string, Entity> Sounds => GameSession.Current.Templates.Sounds;

    private static Dictionary<string, Entity> Particles => GameSession.Current.Templates.Particles;

    /// <summary>Adds the model's parts under the marker. Cylinders and capsules lie along x; rings stand in the x–y plane.</summary>
    public static void Build(Entity marker, KnifeLook look)
    {
        foreach (KnifePart p in look.Parts)
        {
            // Parenting comes first, so the position, angles and scale set below are relative to
            // the marker.
            Entity part = new(p.Shape);
            part.SetParent(marker);
            part.LocalPosition = p.Position;
            MeshRenderer r = part.AddComponent<MeshRenderer>();
            // Enum.Parse is case-sensitive and throws on a name PrimitiveKind lacks, so a look's
            // shape text must match a member exactly.
            r.Mesh = Enum.Parse<PrimitiveKind>(p.Shape);
            r.Material = MaterialOf(p.Color);
            switch (r.Mesh)
            {
                // The quarter turn about z lays the mesh's y axis along x, so X and Y swap in the
                // scale: size (2, 0.5, 0.3) becomes scale (0.5, 2, 0.3).
                case PrimitiveKind.Cylinder:
                    part.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                    part.LocalScale = new Vector3(p.Size.Y, p.Size.X, p.Size.Z);
                    break;
                // Turned like the cylinder, but the length is halved: size (2, 0.5, 0.5) becomes
                // scale (0.5, 1, 0.5).
                case PrimitiveKind.Capsule:
                    part.LocalEulerAngles = new Vector3(0f, 0f, 90f);
                    part.LocalScale = new Vector3(p.Size.Y, p.Size.X / 2f, p.Size.Z);
                    break;
                // The turn about x swaps the mesh's y and z axes, so Size.Z goes into the y scale
                // and Size.Y into the z scale.
                case PrimitiveKind.Torus:
                    part.LocalEulerAngles = new Vector3(90f, 0f, 0f);
                    part.LocalScale = new Vector3(p.Size.X, p.Size.Z, p.Size.Y);
                    break;
                default:
                    part.LocalScale = p.Size;
                    break;
            }
        }
    }

    /// <summary>The template of the blade's hit sound: a one-shot source (one template per sound).</summary>
    public static Entity SoundTemplate(KnifeLook look)
    {
        // An unlisted sound name falls back to "cut" at normal pitch, yet is still stored under
        // its own name.
        if (!Sounds.TryGetValue(look.Sound, out Entity? t))
        {
            (string clip, float pitch) = look.Sound switch
            {
                "slice_soft" => ("cut", 1.2f),
                "slice_metal" => ("metal_hit", 1.1f),
                "chop" => ("cut", 0.7f),
                "saw" => ("swish", 0.8f),
                "zap" => ("swish", 1.6f),
                "burn" => ("swish", 0.6f),
                "snip" => ("click", 0.9f),
                "shot" => ("gun_shot", 1.3f),
                "coin" => ("coin", 1f),
                _ => ("cut", 1f),
            };
            t = Entity.CreateTemplate("Hit " + look.Sound);
            HitSoundCue cue = t.AddComponent<HitSoundCue>();
            cue.clip = clip;
            SoundSource s = t.AddComponent<SoundSource>();
            s.Clip = SynthClips.Get(clip);
            s.Pitch = pitch;
            s.Volume = 0.8f;
            s.PlayOnEnable = true;
            Sounds[look.Sound] = t;
        }

        return t;
    }

    /// <summary>The template of the blade's hit particles: a short burst in its colour.</summary>
    public static Entity ParticleTemplate(KnifeLook look)
    {
        // The key is the raw colour text, compared ordinally, so two spellings of one colour get
        // separate templates.
        if (!Particles.TryGetValue(look.ParticleColor, out Entity? t))
        {
            t = Entity.CreateTemplate("Hit Particles");
            ParticleEffect p = t.AddComponent<ParticleEffect>();
            // Text that does not parse as a colour gives white instead of failing.
            ColorF c = ColorF.TryParseHex(look.ParticleColor, out ColorF parsed) ? parsed : ColorF.White;
            p.StartColor = c;
            // Only alpha changes, so the particles fade out without shifting hue.
            p.EndColor = c with { A = 0f };
            p.BurstCount = 14;
            p.StartSpeed = 3f;
            p.Lifetime = 0.5f;
            p.ConeAngle = 70f;
            p.StartSize = 0.12f;
            p.DeactivateWhenDone = true;
            Particles[look.ParticleColor] = t;
        }

        return t;
    }

    /// <summary>
    /// Parts with the same colour text share one material, named after that text; unreadable text
    /// gives white.
    /// </summary>
    private static Material MaterialOf(string hex)
    {
        if (!Materials.TryGetValue(hex, out Material? m))
        {
            m = Material.Of(ColorF.TryParseHex(hex, out ColorF c) ? c : ColorF.White, hex);
            Materials[hex] = m;
        }

        return m;
    }
}
