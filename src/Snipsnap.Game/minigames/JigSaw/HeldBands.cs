using System.Numerics;
using Snipsnap.Engine.Animation;
using Snipsnap.Engine.Scenes;
using Snipsnap.Game.Play;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// What the jigsaw and align share: the bands that still hold a piece or part (its direct children tagged like a
/// band, still active: a cut band is switched off before the after-cut hook runs), its placing animator, and the
/// blade holder put at the level's start point.
/// </summary>
public static class HeldBands
{
    /// <summary>Bands of <paramref name="holder"/> still standing.</summary>
    public static int Count(Entity? holder)
    {
        // Walked in place: counted for every piece after every cut.
        int n = 0;
        if (holder != null)
        {
            foreach (Entity c in holder.Children)
            {
                n += c.ActiveSelf && IsBand(c) ? 1 : 0;
            }
        }

        return n;
    }

    /// <summary>The first standing band of <paramref name="holder"/>, which the autoplayer cuts next.</summary>
    public static Entity? First(Entity? holder)
    {
        if (holder != null)
        {
            foreach (Entity c in holder.Children)
            {
                if (c.ActiveSelf && IsBand(c))
                {
                    return c;
                }
            }
        }

        return null;
    }

    /// <summary>True for the tags the blade cuts on these boards (balloons are not bands here).</summary>
    public static bool IsBand(Entity e) => e.Tag is "Horizontal" or "Vertical" or "Diagonal";

    /// <summary>True once the piece's animator has been switched on (it is moving or has moved into place).</summary>
    public static bool Placed(Entity piece) => piece.GetComponent<Animator>() is { Enabled: true };

    /// <summary>Switches the piece's animator on, which plays its placing clip.</summary>
    public static void Place(Entity piece)
    {
        if (piece.GetComponent<Animator>() is { } a)
        {
            a.Enabled = true;
        }
    }

    /// <summary>Puts the blade holder at the level's start point.</summary>
    public static void MoveBlade(Vector3 startPos)
    {
        if (InputManager.instance?.scissor is { } holder)
        {
            holder.Position = startPos;
        }
    }
}
