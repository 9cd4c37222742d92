using System.Numerics;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game;

/// <summary>The bend of a fallen fragment: how far it may stretch and the curve it settles into.</summary>
public sealed class BandBend : Component
{
    /// <summary>Largest stretch of the bend (0: straight).</summary>
    public float maxStretch;

    /// <summary>Curve setting; the second component is the bend in degrees.</summary>
    public Vector2 curve;
}
