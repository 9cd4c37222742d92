namespace Snipsnap.Game.NativeSide;

/// <summary>A short message shown for a while.</summary>
public sealed class ToastMessage(string text, float seconds)
{
    /// <summary>The text.</summary>
    public string Text { get; } = text;

    /// <summary>Seconds left on screen.</summary>
    public float Remaining { get; set; } = seconds;
}
