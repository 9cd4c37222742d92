using Snipsnap.Game.Play;
namespace Snipsnap.Game.Economy;

/// <summary>
/// The look and feel of one blade: catalogue id, name, kind, cut intensity, vibration style, hit size, hit sound,
/// particle colour, power label key and value, and the primitive parts of its model.
/// </summary>
public sealed record KnifeLook(
    int CatalogueId,
    string Name,
    KnifeType Type,
    int Intensity,
    HapticTypes Haptic,
    float HitSize,
    string Sound,
    string ParticleColor,
    string PowerKey,
    string Power,
    KnifePart[] Parts);
