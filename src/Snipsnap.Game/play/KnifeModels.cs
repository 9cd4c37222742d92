using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>Builds a blade's model from its primitive parts, and its hit-sound and hit-particle templates.</summary>
public static class KnifeModels
{
    private static readonly Dictionary<string, Entity> Sounds = [];

    /// <summary>Adds the model's parts under the marker.</summary>
    public static void Build(Entity marker, KnifeLook look)
    {
        foreach (KnifePart p in look.Parts)
        {
            Entity part = new(p.Shape);
            part.SetParent(marker);
            part.LocalPosition = p.Position;
        }
    }

    /// <summary>The template of the blade's hit sound (one per sound name).</summary>
    public static Entity? SoundTemplate(KnifeSlot rec)
    {
        KnifeLook? look = KnifeLooks.All.FirstOrDefault(l => l.Name == rec.knifeName) ?? KnifeLooks.Bonus;
        if (!Sounds.TryGetValue(look.Sound, out Entity? t))
        {
            t = Entity.CreateTemplate("Hit " + look.Sound);
            t.AddComponent<HitSoundCue>().clip = look.Sound;
            Sounds[look.Sound] = t;
        }

        return t;
    }

    /// <summary>The template of the blade's hit particles, or null.</summary>
    public static Entity? ParticleTemplate(KnifeSlot rec)
    {
        _ = rec;
        return null;
    }
}
