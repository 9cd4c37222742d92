using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>
/// A screen that offers a reward for a video: its video button and its quiet "no thanks", both hidden until the
/// reward-button routine shows them. The three offers (knife, chest, mystery level) are the main UI's reward slots.
/// </summary>
public abstract class RewardOffer : UiScreen
{
    /// <summary>The reward kind the video button asks for.</summary>
    public abstract string Kind { get; }

    /// <summary>The video button.</summary>
    public Entity AdButton { get; private set; } = null!;

    /// <summary>The decline button.</summary>
    public Entity NoThanks { get; private set; } = null!;

    /// <summary>The decline button's button.</summary>
    public UiButton Decline { get; private set; } = null!;

    /// <summary>The video button was tapped.</summary>
    public event Action? VideoTapped;

    /// <summary>The decline button was tapped.</summary>
    public event Action? DeclineTapped;

    /// <summary>Shows the video button and the decline button at once (a still state for screenshots).</summary>
    public void ShowButtons()
    {
        AdButton.SetActive(true);
        NoThanks.SetActive(true);
    }

    /// <summary>Builds the pulsing video button and the quiet "no thanks" under it, both hidden.</summary>
    protected void BuildButtons(Entity card, Vector2 adPos, Vector2 declinePos, ColorF color, string caption)
    {
        UiButton video = UiKit.Button(card, "Ad Button", UiKit.Bottom, adPos, new Vector2(640f, 170f), color, caption, UiIcons.Video, () => VideoTapped?.Invoke(), 62f);
        video.Entity.AddComponent<ButtonPulse>();
        video.Entity.SetActive(false);
        AdButton = video.Entity;
        Decline = UiKit.Button(card, "No Thanks", UiKit.Bottom, declinePos, new Vector2(360f, 90f), UiPalette.Grey, "No thanks", null, () => DeclineTapped?.Invoke(), 44f);
        Decline.Entity.SetActive(false);
        NoThanks = Decline.Entity;
    }
}
