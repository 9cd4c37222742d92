using Snipsnap.Engine.Scenes;

namespace Snipsnap.Game.Core;

/// <summary>The text and fill a HUD object shows, kept where the drawing reads them.</summary>
public sealed class LabelText : Component
{
    /// <summary>The text shown.</summary>
    public string text = string.Empty;

    /// <summary>Fill amount 0..1 of a bar.</summary>
    public float fill;
}
