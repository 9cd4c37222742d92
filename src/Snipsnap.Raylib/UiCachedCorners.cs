namespace Snipsnap.Raylib;

/// <summary>
/// The corners one UI graphic gave the batch last time, with the texture of each stretch, and what they were made
/// from: while that stays the same the batch copies them again instead of building the shapes anew.
/// </summary>
public sealed class UiCachedCorners
{
    /// <summary>What the corners were made from (an image's or a text's inputs), compared as a whole.</summary>
    public UiImageInputs Image;

    /// <summary>The same for a text.</summary>
    public UiTextInputs Text;

    /// <summary>True once corners were kept.</summary>
    public bool Valid;

    /// <summary>Where the kept corners began in the batch while they were taken.</summary>
    public int From;

    /// <summary>Corners kept.</summary>
    public int Count;

    /// <summary>Positions (x, y, z).</summary>
    public float[] Pos = [];

    /// <summary>Texture coordinates.</summary>
    public float[] Uv = [];

    /// <summary>Colours (r, g, b, a).</summary>
    public byte[] Col = [];

    /// <summary>Outline widths.</summary>
    public float[] Outline = [];

    /// <summary>The texture of each stretch and its first corner.</summary>
    public List<(uint Texture, int Start)> Segments { get; } = [];

    /// <summary>Room for <paramref name="corners"/> corners (grows only).</summary>
    public void Reserve(int corners)
    {
        if (Pos.Length < corners * 3)
        {
            int n = Math.Max(corners, 16);
            Pos = new float[n * 3];
            Uv = new float[n * 2];
            Col = new byte[n * 4];
            Outline = new float[n * 2];
        }
    }
}
