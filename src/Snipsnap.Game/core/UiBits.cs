using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Core;

/// <summary>Small writes to UI objects that may be unset or gone: a label's text, a bar's fill.</summary>
public static class UiBits
{
    /// <summary>
    /// Sets the text of a label object, if it is there: its own text or the first text below it, and the plain
    /// label component, which keeps the text on objects that have no text component (headless fixtures, the
    /// level buttons' plain labels).
    /// </summary>
    public static void SetText(Entity? label, string text)
    {
        if (label == null || label.IsDestroying || label.IsDestroyed)
        {
            return;
        }

        (label.GetComponent<LabelText>() ?? label.AddComponent<LabelText>()).text = text;
        if (label.GetComponentInChildren<UiText>(includeInactive: true) is { } t)
        {
            t.Text = text;
        }
    }

    /// <summary>The text a label object shows (its own or the first below it), or empty.</summary>
    public static string GetText(Entity? label) =>
        label?.GetComponentInChildren<UiText>(includeInactive: true)?.Text ?? string.Empty;

    /// <summary>Sets the fill amount (0..1) of a bar object, if it is there.</summary>
    public static void SetFill(Entity? bar, float fill)
    {
        if (bar == null || bar.IsDestroying || bar.IsDestroyed)
        {
            return;
        }

        (bar.GetComponent<LabelText>() ?? bar.AddComponent<LabelText>()).fill = fill;
        if (bar.GetComponentInChildren<UiImage>(includeInactive: true) is { } i)
        {
            i.FillAmount = fill;
        }
    }
}
