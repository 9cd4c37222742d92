using Snipsnap.Engine.Rendering;

namespace Snipsnap.Game.Ui;

/// <summary>
/// The icons handed out in one run, by name. Each run gets textures of its own, since a window backend keeps its
/// upload in the texture and a later window must not find the handle of a closed one.
/// </summary>
public sealed class UiIconSet
{
    /// <summary>The run's icon sprites by name.</summary>
    public readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);
}
