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

    // The translation last upper-cased and its upper case: a screen shown again writes the same text anew.
    private string? _source;
    private string? _upper;

    // Listening from creation to destruction rather than from each showing to each hiding: a screen that opens
    // makes no new delegate and no new list of listeners. A label hidden meanwhile is brought up to date when shown.
    private Action<string>? _onLanguage;

    /// <inheritdoc/>
    protected override void OnCreate() => App.Localization.LanguageChanged += _onLanguage ??= OnLanguage;

    /// <inheritdoc/>
    protected override void OnEnabled() => Apply();

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (_onLanguage != null)
        {
            App.Localization.LanguageChanged -= _onLanguage;
        }
    }

    /// <summary>Writes the translation into the label.</summary>
    public void Apply()
    {
        if (Entity.GetComponent<UiText>() is { } t)
        {
            string s = App.Localization.Get(key);
            t.Text = upperCase ? Upper(s) : s;
        }
    }

    private string Upper(string s)
    {
        if (!ReferenceEquals(s, _source))
        {
            _source = s;
            _upper = s.ToUpperInvariant();
        }

        return _upper!;
    }

    private void OnLanguage(string _)
    {
        if (IsActiveAndEnabled)
        {
            Apply();
        }
    }
}
