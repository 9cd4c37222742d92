namespace Snipsnap.Engine;

/// <summary>
/// A system that runs each frame right after the input is read and the starts have run, before any update: the UI
/// takes the touches that land on it here, so the game's updates already see <c>TouchOverUi</c>.
/// </summary>
public interface IEarlyFrameSystem
{
    /// <summary>Runs the system's work for this frame.</summary>
    void EarlyFrame();
}
