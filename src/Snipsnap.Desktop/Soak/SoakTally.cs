using System.Text.Json;

namespace Snipsnap.Desktop.Soak;

/// <summary>
/// Counts the plays of a soak from the game's own trace events: `levelChosen` names the template and its game type,
/// and the `win` or `loss` that follows decides that play. A retry is a play of its own (it is chosen again).
/// </summary>
public sealed class SoakTally
{
    private readonly Dictionary<string, SoakCount> _kinds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoakCount> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _kindOf = new(StringComparer.Ordinal);
    private string? _path;
    private string? _kind;

    /// <summary>Plays decided so far.</summary>
    public int Decided { get; private set; }

    /// <summary>Plays by game type name.</summary>
    public IReadOnlyDictionary<string, SoakCount> Kinds => _kinds;

    /// <summary>Plays by template path (for example "MiniGames/B01").</summary>
    public IReadOnlyDictionary<string, SoakCount> Templates => _templates;

    /// <summary>The game type each played template was chosen with.</summary>
    public IReadOnlyDictionary<string, string> KindOf => _kindOf;

    /// <summary>Levels chosen and then left for another with neither a win nor a loss.</summary>
    public List<string> LeftUndecided { get; } = [];

    /// <summary>Wins and losses that came with no level chosen before them (a play decided twice).</summary>
    public List<string> DecidedTwice { get; } = [];

    /// <summary>The template in play, or null between plays.</summary>
    public string? InPlay => _path;

    /// <summary>Reads one trace line; lines of other events are passed over unparsed.</summary>
    public void Read(string line)
    {
        ArgumentNullException.ThrowIfNull(line);
        bool chosen = line.Contains("\"event\":\"levelChosen\"", StringComparison.Ordinal);
        bool won = !chosen && line.Contains("\"event\":\"win\"", StringComparison.Ordinal);
        // A level that cannot be lost but ended unwon and starts again (a rope's load that missed the bucket) counts
        // as a loss of its kind: the play is over and was not won.
        bool lost = !chosen && !won && (line.Contains("\"event\":\"loss\"", StringComparison.Ordinal) || line.Contains("\"event\":\"miss\"", StringComparison.Ordinal));
        if (!chosen && !won && !lost)
        {
            return;
        }

        using JsonDocument doc = JsonDocument.Parse(line);
        JsonElement e = doc.RootElement;
        long frame = e.GetProperty("frame").GetInt64();
        if (chosen)
        {
            if (_path != null)
            {
                LeftUndecided.Add($"{_path} at frame {frame}");
            }

            _path = e.TryGetProperty("path", out JsonElement p) && p.ValueKind == JsonValueKind.String ? p.GetString() : null;
            // A level with no band manager plays as a normal level.
            _kind = e.TryGetProperty("gameType", out JsonElement g) && g.ValueKind == JsonValueKind.String ? g.GetString() : _path != null ? "Normal" : null;
            if (_path != null && _kind != null)
            {
                _kindOf[_path] = _kind;
            }

            return;
        }

        if (_path == null || _kind == null)
        {
            DecidedTwice.Add($"{(won ? "win" : "loss")} at frame {frame}");
            return;
        }

        Count(_kinds, _kind, won);
        Count(_templates, _path, won);
        Decided++;
        _path = null;
        _kind = null;
    }

    private static void Count(Dictionary<string, SoakCount> counts, string key, bool won)
    {
        if (!counts.TryGetValue(key, out SoakCount? c))
        {
            c = new SoakCount();
            counts[key] = c;
        }

        if (won)
        {
            c.Won++;
        }
        else
        {
            c.Lost++;
        }
    }
}
