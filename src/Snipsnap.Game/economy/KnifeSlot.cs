using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.Economy;

/// <summary>One blade record: its look and feel and its economy.</summary>
public sealed class KnifeSlot
{
    /// <summary>English name; the key of the catalogue and the display names.</summary>
    public string knifeName = string.Empty;

    /// <summary>Vibration style of its cuts.</summary>
    public HapticTypes haptic;

    /// <summary>Cutting behaviour.</summary>
    public KnifeType knifeType;

    /// <summary>Icon of the shop and popups, drawn from the blade's model; null until drawn.</summary>
    public Sprite? shopIcon;

    /// <summary>The blade model in the holder.</summary>
    public Entity? knife;

    /// <summary>Catalogue id, then the shop position.</summary>
    public int id;

    /// <summary>Price for Gold blades.</summary>
    public int coins;

    /// <summary>Particle template spawned at a hit.</summary>
    public Entity? knifeParticle;

    /// <summary>Hit size.</summary>
    public float knifeHitSize;

    /// <summary>Cut intensity: how many bands one drag frame may cut.</summary>
    public int knifeCutIntensity = 1;

    /// <summary>Animation component on the blade model, switched on while the finger is down.</summary>
    public Component? animation;

    /// <summary>Particle system on the blade model; a gun's stream.</summary>
    public Component? hitParticle;

    /// <summary>Template of an object with a sound source, played at a hit.</summary>
    public Entity? hitSound;

    /// <summary>Coin or rewarded video.</summary>
    public CurrencyType currencyType;

    /// <summary>Localisation key of the power label.</summary>
    public string knifeDescription = string.Empty;

    /// <summary>Power value shown next to it.</summary>
    public string knifePower = string.Empty;

    /// <summary>For Level blades: the level order from which it can be unlocked.</summary>
    public int UnlockLevel;

    /// <summary>How it is unlocked.</summary>
    public EnumType.KnifeUnLockType knifeUnLockType;
}
