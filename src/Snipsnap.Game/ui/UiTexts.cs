using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.Ui;

/// <summary>Writes to labels that may be unset or on their way out.</summary>
public static class UiTexts
{
    /// <summary>Sets the label of an object: its own text, or the first text below it.</summary>
    public static void Set(Entity? label, string text)
    {
        if (label == null || label.IsDestroying || label.IsDestroyed)
        {
            return;
        }

        if ((label.GetComponent<UiText>() ?? label.GetComponentInChildren<UiText>(includeInactive: true)) is { } t)
        {
            t.Text = text;
        }

        // The plain label component keeps the text where objects without a text component are read.
        if (label.GetComponent<LabelText>() is { } plain)
        {
            plain.text = text;
        }
    }

    /// <summary>The text a label object shows (its own or the first below it), or empty.</summary>
    public static string Get(Entity? label) =>
        label == null ? string.Empty : (label.GetComponent<UiText>() ?? label.GetComponentInChildren<UiText>(includeInactive: true))?.Text ?? string.Empty;
}
