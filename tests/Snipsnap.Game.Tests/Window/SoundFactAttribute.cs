using Snipsnap.Raylib;

namespace Snipsnap.Game.Tests.Window;

/// <summary>A window test that plays into a sound server; without a display or a server it is skipped and says why.</summary>
public sealed class SoundFactAttribute : FactAttribute
{
    public SoundFactAttribute()
    {
        if (!DisplayCheck.IsAvailable(out string why))
        {
            Skip = $"Needs a display, {why}";
        }
        else if (SoundServer.Unavailable() is { } noSound)
        {
            Skip = $"Needs a sound server: {noSound}";
        }
    }
}
