using Snipsnap.Raylib;

namespace Snipsnap.Game.Tests.Window;

/// <summary>A test that needs a display; without one it is skipped and says why (run it under xvfb-run).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayCheck.IsAvailable(out string why))
        {
            Skip = $"Needs a display, {why}";
        }
    }
}
