using Snipsnap.Engine;
using Snipsnap.Engine.Audio;
using Snipsnap.Engine.Physics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Play;

/// <summary>
/// Fills the blade holder: one model per holder index (the blade whose shop position maps to it), the bonus blade
/// last, and binds each record's model, animation and stream to the new objects.
/// </summary>
public static class BladeHolder
{
    /// <summary>How far a gun's muzzle sits in front of the point its barrel rests on, world units.</summary>
    public const float MuzzleStandOff = 0.6f;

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

        // Turned about y so the blade, which reaches along +x from its tip, shows its side to the camera.
        marker.LocalEulerAngles = new System.Numerics.Vector3(0f, 80f, 0f);
        marker.LocalScale = new System.Numerics.Vector3(1.4f);
        KnifeModels.Build(marker, LookOf(rec));
        if (rec.shopIcon == null)
        {
            // The icon is drawn once per run from the first model built; the window draws it before the next frame.
            IconRequest icon = RenderWorld.Of(EngineContext.Current).RequestIcon(marker, 256, 256);
            rec.shopIcon = Sprite.From(icon.Result, rec.knifeName);
        }

        return blade;
    }

    /// <summary>The look of a record: by name, the bonus look for the bonus record.</summary>
    public static KnifeLook LookOf(KnifeSlot rec) =>
        rec == KnifeCatalogue.bonusKnife ? KnifeLooks.Bonus : KnifeLooks.All.FirstOrDefault(l => l.Name == rec.knifeName) ?? KnifeLooks.Bonus;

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
            // The muzzle stands off the barrel's tip towards the holder: the tip rests on the band's face, and a
            // stream started there would begin inside the band and fly through it.
            Entity muzzle = new("Muzzle");
            muzzle.SetParent(blade);
            muzzle.LocalPosition = new System.Numerics.Vector3(MuzzleStandOff, 0f, 0f);
            muzzle.LocalEulerAngles = new System.Numerics.Vector3(0f, -90f, 0f);
            ParticleStream s = muzzle.AddComponent<ParticleStream>();

            // One shot a fixed step: a finger sweeping at a normal pace never steps over a band between two shots.
            s.Rate = 90f;
            s.Speed = 30f;
            s.Lifetime = 0.4f;
            s.Emitting = true;
            muzzle.AddComponent<ParticleCollision>();
            ParticleEffect flash = muzzle.AddComponent<ParticleEffect>();
            flash.Looping = true;
            flash.RatePerSecond = 40f;
            flash.BurstCount = 0;
            flash.StartSpeed = 30f;
            flash.Lifetime = 0.3f;
            flash.ConeAngle = 3f;
            flash.GravityModifier = 0f;
            flash.StartSize = 0.08f;
            flash.StartColor = new Snipsnap.Engine.MathUtil.ColorF(1f, 0.85f, 0.4f, 1f);
            muzzle.SetActive(false);
            rec.hitParticle = s;
            rec.animation = null;
        }
        else
        {
            rec.animation = null;
            rec.hitParticle = null;
        }

        KnifeLook look = LookOf(rec);
        rec.hitSound = KnifeModels.SoundTemplate(look);
        rec.knifeParticle = KnifeModels.ParticleTemplate(look);
        if (rec.knifeType != KnifeType.Light)
        {
            // Saws, torches and guns have a running sound of their own while the finger is down.
            SoundSource loop = blade.AddComponent<SoundSource>();
            loop.Clip = SynthClips.Get(rec.knifeType == KnifeType.Gun ? "gun_shot" : "swish");
            loop.Loop = true;
            loop.Volume = 0.4f;
        }
    }
}
