using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;

namespace Snipsnap.Raylib;

/// <summary>Everything a text's corners are made from (its layout's inputs among them, and the atlas version).</summary>
public readonly record struct UiTextInputs(
    int TextVersion,
    float FontSize,
    bool Wrap,
    bool BestFit,
    float MinFontSize,
    float LineSpacing,
    int FontVersion,
    Matrix4x4 World,
    float Scale,
    Vector2 Min,
    Vector2 Size,
    TextAlignment Alignment,
    ColorF Color,
    ColorF Outline,
    float OutlineWidth,
    ColorF Shadow,
    Vector2 ShadowOffset,
    int Height);
