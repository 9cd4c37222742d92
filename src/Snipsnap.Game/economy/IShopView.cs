using System.Numerics;
using Snipsnap.Engine.MathUtil;

namespace Snipsnap.Game.Economy;

/// <summary>
/// The shop's screen as the shop's rules see it: the user interface builds it, and the shop tells it which page to
/// show and how to word and paint its slots. The shop's named widget fields point at the same screen.
/// </summary>
public interface IShopView
{
    /// <summary>Puts the slot panel at <paramref name="localPosition"/>.</summary>
    void PlacePanel(Vector3 localPosition);

    /// <summary>Moves the slot panel sideways by <paramref name="dx"/> of its own units.</summary>
    void MovePanel(float dx);

    /// <summary>Marks page <paramref name="page"/> (from 1) and shows the page buttons that lead somewhere.</summary>
    void MarkPage(int page);

    /// <summary>Rewrites every lock line that starts with "LEVEL" (any case) to start with <paramref name="levelWord"/>.</summary>
    void RewordLevelLocks(string levelWord);

    /// <summary>Paints every slot's video badge <paramref name="color"/>.</summary>
    void PaintVideoBadges(ColorF color);
}
