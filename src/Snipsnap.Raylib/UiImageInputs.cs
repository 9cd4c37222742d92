using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.UI;

namespace Snipsnap.Raylib;

/// <summary>Everything an image's corners are made from: while it stays equal, its last corners are drawn again.</summary>
public readonly record struct UiImageInputs(
    Matrix4x4 World,
    float Scale,
    Vector2 Min,
    Vector2 Size,
    UiFillMethod Fill,
    float FillAmount,
    int FillOrigin,
    bool FillClockwise,
    float CornerRadius,
    ColorF Color,
    ColorF Tint,
    float Alpha,
    ColorF GradientBottom,
    ColorF Lip,
    float LipHeight,
    ColorF Outline,
    float OutlineWidth,
    ColorF Shadow,
    Vector2 ShadowOffset,
    float ShadowSoftness,
    uint Texture,
    Vector4 Uv,
    int Height,
    uint SolidTexture,
    Vector4 SolidUv);
