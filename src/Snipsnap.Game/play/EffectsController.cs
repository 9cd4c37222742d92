using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Core;
using Snipsnap.Game.Economy;

namespace Snipsnap.Game.Play;

/// <summary>
/// The feedback of each cut (the blade's hit sound and particles, its animation, the heavy blades' and guns'
/// continuous effect), the coins the bonus knife earns in a level, the end-of-level particles and the bonus
/// knife's backdrop and floor.
/// </summary>
public sealed class EffectsController : Component
{
    /// <summary>The registered instance.</summary>
    public static EffectsController? instance
    {
        get => GameSession.Current.Managers.Get<EffectsController>();
        set => GameSession.Current.Managers.Set(value);
    }

    /// <summary>Played when a level is won.</summary>
    public List<ParticleEffect>? levelEndParticles = [];

    /// <summary>Material all bands get when the bonus knife arrives.</summary>
    public Material? goldBandsMaterial;

    /// <summary>Floor material while the bonus knife is in hand.</summary>
    public Material? fKnifeFloor;

    /// <summary>Gold sparkle of the bonus knife's arrival.</summary>
    public Entity? goldParticle;

    /// <summary>Backdrop while the bonus knife is in hand.</summary>
    public Entity? fKnifeBG;

    /// <summary>Coins earned in this level (only the bonus knife adds to it).</summary>
    public int coinCount;

    private static bool BonusInHand => LevelManager.instance?.BONUSKNIFE == 1;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        NewestWins.Claim(this);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        NewestWins.Release(this);
    }

    /// <summary>The hit sound of a cut; with the bonus knife its sound and particles, and 2 coins.</summary>
    public void HitSound(Vector3 pos, Quaternion rot, int knifeID)
    {
        if (!BonusInHand)
        {
            PlaySound(KnifeCatalogue.RecordOfHolder(knifeID)?.hitSound, pos, rot);
            return;
        }

        KnifeSlot bonus = KnifeCatalogue.bonusKnife;
        PlaySound(bonus.hitSound, pos, rot);
        if (bonus.knifeParticle != null)
        {
            App.Pool.Spawn(bonus.knifeParticle, pos, bonus.knifeParticle.LocalRotation).SetActive(true);
        }

        coinCount += 2;
        GameSession.Current.Flow.LevelCoinsCollected(coinCount);

        CoreLinks.Trace("levelCoins", ("coinCount", coinCount));
    }

    /// <summary>The blade's hit particles at a cut (heavy blades, first impact of a gun hit).</summary>
    public void ParticleKnife(Vector3 pos, Quaternion rot, int knifeID)
    {
        if (BonusInHand)
        {
            return;
        }

        Entity? p = KnifeCatalogue.RecordOfHolder(knifeID)?.knifeParticle;
        if (p != null)
        {
            App.Pool.Spawn(p, pos, rot).SetActive(true);
        }
    }

    /// <summary>Starts the animation of a light blade.</summary>
    public void PlayKnifeAnimation(int knifeID) => SetAnimation(knifeID, true);

    /// <summary>Stops the animation of a light blade.</summary>
    public void StopKnifeAnimation(int knifeID) => SetAnimation(knifeID, false);

    /// <summary>Starts the continuous effect of the equipped heavy blade or gun.</summary>
    public void StartGunParticle(int knifeID) => SetContinuous(true);

    /// <summary>Stops the continuous effect of the equipped heavy blade or gun.</summary>
    public void StopGunParticle(int knifeID) => SetContinuous(false);

    /// <summary>Shows the bonus knife's backdrop and its floor.</summary>
    public void ActivateFKnifeEffects()
    {
        fKnifeBG?.SetActive(true);
        if (fKnifeFloor != null && EnvironmentManager.instance?.ground is { } ground)
        {
            ground.Material = fKnifeFloor;
        }
    }

    /// <summary>Plays the end-of-level particles.</summary>
    public void OnGameEnd()
    {
        if (levelEndParticles == null)
        {
            return;
        }

        foreach (ParticleEffect p in levelEndParticles)
        {
            p.Entity.SetActive(true);
            p.Play();
        }
    }

    private static void PlaySound(Entity? template, Vector3 pos, Quaternion rot)
    {
        if (template != null)
        {
            App.Pool.Spawn(template, pos, rot);
        }
    }

    private static void SetAnimation(int knifeID, bool on)
    {
        if (!BonusInHand && KnifeCatalogue.RecordOfHolder(knifeID)?.animation is { } a)
        {
            a.Enabled = on;
        }
    }

    private static void SetContinuous(bool on)
    {
        if (BonusInHand)
        {
            return;
        }

        KnifeSlot? rec = KnifeCatalogue.RecordAt(DataMgr_dre.knifeIDPartical);
        if (rec?.animation is { } a)
        {
            a.Enabled = on;
        }

        if (rec?.hitParticle is { } p)
        {
            // A gun's stream sits on its own muzzle object, shown only while it fires.
            if (p.Entity != rec.knife)
            {
                p.Entity.SetActive(on);
            }

            p.Enabled = on;
        }
    }
}
