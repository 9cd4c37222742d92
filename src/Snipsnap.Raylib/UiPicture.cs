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
    private RenderTexture2D _target;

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
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        batch.Draw(width, height, from, to);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        RL.EndTextureMode();
        Corners = to - from;
    }

    /// <summary>Lays the picture over the bound target of that size.</summary>
    public void Lay(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

        // Render textures are stored upside down: a negative source height turns the picture the right way up.
        RL.DrawTexturePro(_target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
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
