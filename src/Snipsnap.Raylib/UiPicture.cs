using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Snipsnap.Raylib;

/// <summary>
/// A stretch of the UI's corners drawn once on its own, transparent elsewhere, and laid over the view in later frames
/// for as long as those corners stay the same: one quad in place of thousands of corners.
/// </summary>
public sealed class UiPicture : IDisposable
{
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    private RenderTexture2D _target;
    private Rectangle _box;

    /// <summary>How many corners the picture holds (0: none, it must be drawn first).</summary>
    public int Corners { get; private set; }

    /// <summary>Forgets what the picture holds.</summary>
    public void Drop() => Corners = 0;

    /// <summary>Whether the picture holds corners and was drawn at this size.</summary>
    public bool Holds(int width, int height) => Corners > 0 && _target.Texture.Width == width && _target.Texture.Height == height;

    /// <summary>Draws corners from..to of the batch into the picture (no target bound).</summary>
    public void Draw(UiBatch batch, int width, int height, int from, int to)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0)
            {
                RL.UnloadRenderTexture(_target);
            }

            _target = RL.LoadRenderTexture(width, height);
        }

        RL.BeginTextureMode(_target);
        RL.ClearBackground(new Color(0, 0, 0, 0));

        // Colour blends as it would over the view; coverage adds up as it would in front of it, so the colours kept
        // are already multiplied by their coverage and the picture laid over the view gives the same pixels.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        batch.Draw(width, height, from, to);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        RL.EndTextureMode();
        Corners = to - from;
        _box = Bounds(batch.Corners.Positions.Span, from, to, width, height);
    }

    // The pixels the corners reach (target pixels, y down), a pixel round: only those are laid.
    private static Rectangle Bounds(ReadOnlySpan<float> pos, int from, int to, int width, int height)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = from; i < to; i++)
        {
            float x = pos[i * 3], y = pos[i * 3 + 1];
            x0 = MathF.Min(x0, x);
            x1 = MathF.Max(x1, x);
            y0 = MathF.Min(y0, y);
            y1 = MathF.Max(y1, y);
        }

        int l = Math.Clamp((int)MathF.Floor(x0) - 1, 0, width), r = Math.Clamp((int)MathF.Ceiling(x1) + 1, 0, width);
        int t = Math.Clamp((int)MathF.Floor(y0) - 1, 0, height), b = Math.Clamp((int)MathF.Ceiling(y1) + 1, 0, height);
        return new Rectangle(l, t, Math.Max(0, r - l), Math.Max(0, b - t));
    }

    /// <summary>Lays the picture over the bound target of that size.</summary>
    public void Lay(int height)
    {
        if (_box.Width <= 0 || _box.Height <= 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

        // Render textures are stored upside down: the box's rows counted from the bottom, and a negative source
        // height to turn them the right way up.
        Rectangle src = new(_box.X, height - _box.Y - _box.Height, _box.Width, -_box.Height);
        RL.DrawTexturePro(_target.Texture, src, _box, Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (_target.Id != 0)
        {
            RL.UnloadRenderTexture(_target);
            _target = default;
        }

        Corners = 0;
    }
}
