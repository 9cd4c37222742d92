using System.Numerics;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Play;

/// <summary>
/// The bend of a fragment (on its child 0): how far it may stretch and the curve it settles into. It bows the strip
/// drawn by the fragment's child 1: the curve's second component (degrees) times the stretch sets the bow.
/// </summary>
public sealed class BandBend : Component
{
    /// <summary>Largest stretch of the bend (0: straight).</summary>
    public float maxStretch;

    /// <summary>Curve setting; the second component is the bend in degrees.</summary>
    public Vector2 curve;

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        Entity? parent = Entity.Parent;
        if (parent is { ChildCount: > 1 } && parent.GetChild(1).GetComponent<MeshRenderer>() is { Mesh: PrimitiveKind.BentStrip } strip)
        {
            strip.Bend = curve.Y / 40f * maxStretch * 4f;
        }
    }
}
