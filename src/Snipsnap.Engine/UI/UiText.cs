using System.Globalization;
using System.Numerics;
using Snipsnap.Engine.MathUtil;
using Snipsnap.Engine.Rendering;
using Snipsnap.Engine.Scenes;

namespace Snipsnap.Engine.UI;

/// <summary>A text label in its rectangle: size, colour, alignment, wrapping, best fit, an outline and a shadow.</summary>
public sealed class UiText : UiGraphic
{
    // A number set with SetNumber lives in _digits and becomes a string only when someone reads Text: a counter that
    // counts through balances never shown before draws them without a new string each frame.
    [TemplateField]
    private string? _text = string.Empty;
    [TemplateField]
    private char[] _digits = new char[11];
    [TemplateField]
    private int _digitCount;
    [TemplateField]
    private int _number;
    private int _version;

    /// <summary>Font size in canvas units (the largest size when <see cref="BestFit"/>).</summary>
    public float FontSize = 40f;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAlignment Alignment = TextAlignment.Center;

    /// <summary>Long lines wrap inside the rectangle's width.</summary>
    public bool Wrap = true;

    /// <summary>Shrinks the size until the text fits the rectangle.</summary>
    public bool BestFit;

    /// <summary>The smallest size best fit may use.</summary>
    public float MinFontSize = 10f;

    /// <summary>Line distance as a share of the font's own.</summary>
    public float LineSpacing = 1f;

    /// <summary>Outline colour; transparent for none.</summary>
    public ColorF OutlineColor = ColorF.Clear;

    /// <summary>Outline width in canvas units.</summary>
    public float OutlineWidth = 3f;

    /// <summary>Shadow colour; transparent for none.</summary>
    public ColorF ShadowColor = ColorF.Clear;

    /// <summary>Shadow offset in canvas units.</summary>
    public Vector2 ShadowOffset = new(0f, -4f);

    private TextLayout? _layout;
    private (int TextVersion, float Size, Vector2 Box, bool Wrap, bool Fit, float Min, float Spacing, IFontMetrics? Metrics, int Version) _key;

    /// <summary>Creates a dark grey, centred label.</summary>
    public UiText()
    {
        Color = new ColorF(0.2f, 0.2f, 0.2f);
        RaycastTarget = false;
    }

    /// <summary>The text; Latin and Chinese may mix; line feeds break lines.</summary>
    public string Text
    {
        get => _text ??= NumberText.Of(_number);
        set
        {
            value ??= string.Empty;
            if (_text == null || !string.Equals(_text, value, StringComparison.Ordinal))
            {
                _text = value;
                _version++;
            }
        }
    }

    /// <summary>The characters of <see cref="Text"/>, read without making the string of a number.</summary>
    public ReadOnlySpan<char> Chars => _text != null ? _text.AsSpan() : _digits.AsSpan(0, _digitCount);

    /// <summary>Changes whenever the text does: a cache of this label's text compares it instead of the characters.</summary>
    public int TextVersion => _version;

    /// <summary>Shows a whole number in invariant digits; the same number again changes nothing.</summary>
    public void SetNumber(int value)
    {
        if (_text == null && _number == value)
        {
            return;
        }

        value.TryFormat(_digits, out _digitCount, default, CultureInfo.InvariantCulture);
        _number = value;
        _text = null;
        _version++;
    }

    /// <summary>The text laid out in the current rectangle (cached until something changes).</summary>
    public TextLayout Layout()
    {
        Vector2 box = Rect?.Size ?? new Vector2(float.MaxValue, float.MaxValue);
        IFontMetrics metrics = UiSystem.Of(Context).FontMetrics;
        var key = (_version, FontSize, box, Wrap, BestFit, MinFontSize, LineSpacing, (IFontMetrics?)metrics, metrics.Version);
        if (_layout == null || key != _key)
        {
            _key = key;
            // Laid out again into the same object: a box that grows or shrinks every frame makes nothing new.
            _layout = TextLayout.Build(Chars, FontSize, box.X, box.Y, Wrap, BestFit, MinFontSize, LineSpacing, metrics, _layout ?? new TextLayout());
        }

        return _layout;
    }

    /// <summary>The width the text wants on one line at its size.</summary>
    public float PreferredWidth => TextLayout.Build(Chars, FontSize, float.MaxValue, float.MaxValue, false, false, FontSize, LineSpacing, UiSystem.Of(Context).FontMetrics).Width;

    /// <inheritdoc/>
    protected internal override void OnCloned(Scenes.Component original)
    {
        base.OnCloned(original);
        _layout = null;
    }
}
