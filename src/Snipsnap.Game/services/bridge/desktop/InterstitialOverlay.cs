namespace Snipsnap.Game.NativeSide;

/// <summary>One test interstitial with a close control; its close action runs once.</summary>
public sealed class InterstitialOverlay
{
    private Action? _onClosed;

    /// <summary>An interstitial for a placement or publisher location.</summary>
    public InterstitialOverlay(string placement, Action? onClosed)
    {
        Placement = placement;
        _onClosed = onClosed;
    }

    /// <summary>The placement or location.</summary>
    public string Placement { get; }

    /// <summary>Seconds shown.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Closed.</summary>
    public bool Closed { get; private set; }

    /// <summary>The text drawn on the overlay.</summary>
    public string Label => $"TEST INTERSTITIAL  {Placement}";

    /// <summary>Advances the time shown.</summary>
    public void Tick(float dt) => Elapsed += dt;

    /// <summary>Closes it and runs the close action once.</summary>
    public void Close()
    {
        if (Closed)
        {
            return;
        }

        Closed = true;
        Action? a = _onClosed;
        _onClosed = null;
        a?.Invoke();
    }
}
