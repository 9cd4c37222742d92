using Snipsnap.Engine;
using Snipsnap.Engine.Scenes;
using Snipsnap.Engine.UI;

namespace Snipsnap.Game.Ui;

/// <summary>Keeps the label of its object in the current language: the translation of <see cref="key"/>.</summary>
public sealed class LocalizedText : Component
{
    /// <summary>The key of the localisation table.</summary>
    public string key = string.Empty;

    /// <summary>Shows the translation in upper case (button captions).</summary>
    public bool upperCase;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        Apply();
        App.Localization.LanguageChanged += OnLanguage;
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => App.Localization.LanguageChanged -= OnLanguage;

    /// <summary>Writes the translation into the label.</summary>
    public void Apply()
    {
        if (Entity.GetComponent<UiText>() is { } t)
        {
            string s = App.Localization.Get(key);
            t.Text = upperCase ? s.ToUpperInvariant() : s;
        }
    }

    private void OnLanguage(string _) => Apply();
}
