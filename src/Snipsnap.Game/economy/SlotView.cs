using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Economy;

/// <summary>
/// The parts of one shop slot, by child index: 0 selection mark, 1 price panel (its child 0 the price text),
/// 2 icon, 3 lock panel "Lock" (its child 0 the lock text), 4 video badge "Ad". The slot's own button takes the tap.
/// </summary>
public static class SlotView
{
    /// <summary>Selection mark.</summary>
    public const int Mark = 0;

    /// <summary>Price panel.</summary>
    public const int Price = 1;

    /// <summary>Icon image.</summary>
    public const int Icon = 2;

    /// <summary>Lock panel.</summary>
    public const int Lock = 3;

    /// <summary>Video badge.</summary>
    public const int Ad = 4;

    /// <summary>Child <paramref name="index"/> of the slot, or null when the slot has fewer children.</summary>
    public static Entity? Part(Entity slot, int index) => index < slot.ChildCount ? slot.GetChild(index) : null;

    /// <summary>Shows or hides one part.</summary>
    public static void Show(Entity slot, int index, bool shown) => Part(slot, index)?.SetActive(shown);

    /// <summary>The text of a part's first child (the price or the lock line).</summary>
    public static void SetLabel(Entity slot, int index, string text)
    {
        if (Part(slot, index) is { ChildCount: > 0 } p && p.GetChild(0).GetComponent<UiText>() is { } t)
        {
            t.Text = text;
        }
    }

    /// <summary>The text of a part's first child, or empty.</summary>
    public static string Label(Entity slot, int index) =>
        Part(slot, index) is { ChildCount: > 0 } p ? p.GetChild(0).GetComponent<UiText>()?.Text ?? string.Empty : string.Empty;

    /// <summary>Makes the slot's button take taps or not.</summary>
    public static void SetTappable(Entity slot, bool tappable)
    {
        if (slot.GetComponent<UiButton>() is { } b)
        {
            b.Interactable = tappable;
        }
    }

    /// <summary>Whether the slot's button takes taps.</summary>
    public static bool Tappable(Entity slot) => slot.GetComponent<UiButton>()?.Interactable ?? false;

    /// <summary>Shows the lock panel with a line, hides the price and the video badge, and stops taps.</summary>
    public static void ShowLock(Entity slot, string text)
    {
        Show(slot, Price, false);
        Show(slot, Ad, false);
        Show(slot, Lock, true);
        SetLabel(slot, Lock, text);
        SetTappable(slot, false);
    }
}
