namespace Snipsnap.Engine.Hosting;

/// <summary>
/// The date and time the game sees. The window host follows the machine's clock; a headless run starts from a
/// fixed date and advances with game frames, so runs replay exactly.
/// </summary>
public sealed class GameCalendar
{
    private readonly Func<DateTime> _now;

    /// <summary>A calendar reading a clock function.</summary>
    public GameCalendar(Func<DateTime> now) => _now = now;

    /// <summary>Local date and time now.</summary>
    public DateTime Now => _now();

    /// <summary>Today's date.</summary>
    public DateTime Today => _now().Date;
}
