using System.Numerics;

namespace Snipsnap.Engine.UI;

/// <summary>One graphic to draw, in order: the clip box from masks above it (screen pixels: min x, min y, max x, max y) and the alpha of canvas groups.</summary>
public readonly record struct UiDrawItem(UiGraphic Graphic, Vector4 Clip, bool Clipped, float Alpha, bool Blocks);
