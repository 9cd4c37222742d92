namespace Snipsnap.Game.NativeSide;

/// <summary>Which test ads the desktop native side has ready.</summary>
public enum AdsMode
{
    /// <summary>Every placement gets ready a moment after start and after each use.</summary>
    All,

    /// <summary>No placement is ever ready.</summary>
    None,

    /// <summary>Each time a placement would get ready, a coin toss decides; a miss tries again a moment later.</summary>
    Random,
}
