using Snipsnap.Engine.Prefs;
using Snipsnap.Raylib;

namespace Snipsnap.Desktop;

/// <summary>The window's last place, size and full-screen state, kept in the preferences from one run to the next.</summary>
public static class WindowMemory
{
    /// <summary>Preference keys.</summary>
    public const string X = "windowX", Y = "windowY", Width = "windowWidth", Height = "windowHeight", Fullscreen = "windowFullscreen";

    /// <summary>Whether this run opens at the last place and keeps its own: a window run that names no size and takes no screenshot.</summary>
    public static bool Applies(RunOptions o) => !o.Headless && !o.WindowGiven && o.Screenshot == null;

    /// <summary>The place stored, or null when there is none.</summary>
    public static WindowPlacement? Load(IPreferenceStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (!prefs.HasKey(X) || !prefs.HasKey(Y) || !prefs.HasKey(Width) || !prefs.HasKey(Height))
        {
            return null;
        }

        return new WindowPlacement(prefs.GetInt(X), prefs.GetInt(Y), prefs.GetInt(Width), prefs.GetInt(Height), prefs.GetInt(Fullscreen) != 0);
    }

    /// <summary>Stores <paramref name="p"/>.</summary>
    public static void Save(IPreferenceStore prefs, WindowPlacement p)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetInt(X, p.X);
        prefs.SetInt(Y, p.Y);
        prefs.SetInt(Width, p.Width);
        prefs.SetInt(Height, p.Height);
        prefs.SetInt(Fullscreen, p.Fullscreen ? 1 : 0);
    }
}
