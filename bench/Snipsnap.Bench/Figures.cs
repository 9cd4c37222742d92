using System.Globalization;
using System.Text;

namespace Snipsnap.Bench;

/// <summary>Figures of one suite, one a line as "NAME: VALUE UNIT".</summary>
public sealed class Figures
{
    private readonly StringBuilder _text = new();

    /// <summary>Adds one figure.</summary>
    public void Add(string name, double value, string unit)
    {
        if (_text.Length > 0)
        {
            _text.Append('\n');
        }

        _text.Append(CultureInfo.InvariantCulture, $"{name}: {value:0.###} {unit}");
    }

    /// <summary>Adds a line of context (not a figure) starting with '#'.</summary>
    public void Note(string text)
    {
        if (_text.Length > 0)
        {
            _text.Append('\n');
        }

        _text.Append("# ").Append(text);
    }

    /// <inheritdoc/>
    public override string ToString() => _text.ToString();
}
