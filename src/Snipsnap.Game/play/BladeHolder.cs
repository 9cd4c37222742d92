using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>
/// Fills the blade holder: one model per holder index (the blade whose shop position maps to it), the bonus blade
/// last, and binds each record's model, animation and stream to the new objects.
/// </summary>
public static class BladeHolder
{
    /// <summary>Builds the 45 blade models and the bonus blade under the holder.</summary>
    public static void Fill(Entity holder)
    {
        List<KnifeSlot> knifes = KnifeCatalogue.Knifes;
        for (int h = 0; h < KnifeCatalogue.Count; h++)
        {
            KnifeSlot rec = KnifeCatalogue.RecordOfHolder(h)!;
            Bind(rec, Build(holder, rec));
        }

        Bind(KnifeCatalogue.bonusKnife, Build(holder, KnifeCatalogue.bonusKnife));
        _ = knifes;
    }

    /// <summary>Shows the model at one holder index and hides the others.</summary>
    public static void ShowOnly(Entity holder, int index)
    {
        for (int i = 0; i < holder.ChildCount; i++)
        {
            holder.GetChild(i).SetActive(i == index);
        }
    }

    private static Entity Build(Entity holder, KnifeSlot rec)
    {
        Entity blade = new(rec.knifeName);
        blade.SetParent(holder);
        Entity marker = new("Marker");
        marker.SetParent(blade);
        KnifeLook? look = KnifeLooks.All.FirstOrDefault(l => l.Name == rec.knifeName) ?? (rec == KnifeCatalogue.bonusKnife ? KnifeLooks.Bonus : null);
        if (look != null)
        {
            KnifeModels.Build(marker, look);
        }

        return blade;
    }

    private static void Bind(KnifeSlot rec, Entity blade)
    {
        rec.knife = blade;
        if (rec.knifeType == KnifeType.Light)
        {
            BladeWiggle w = blade.AddComponent<BladeWiggle>();
            w.Enabled = false;
            rec.animation = w;
            rec.hitParticle = null;
        }
        else if (rec.knifeType == KnifeType.Gun)
        {
            Entity muzzle = new("Muzzle");
            muzzle.SetParent(blade);
            muzzle.LocalEulerAngles = new System.Numerics.Vector3(0f, -90f, 0f);
            ParticleStream s = muzzle.AddComponent<ParticleStream>();
            s.Rate = 40f;
            s.Speed = 30f;
            s.Lifetime = 0.6f;
            s.Emitting = true;
            s.Enabled = false;
            muzzle.AddComponent<ParticleCollision>();
            rec.hitParticle = s;
            rec.animation = null;
        }
        else
        {
            rec.animation = null;
            rec.hitParticle = null;
        }

        rec.hitSound = KnifeModels.SoundTemplate(rec);
        rec.knifeParticle = KnifeModels.ParticleTemplate(rec);
    }
}
