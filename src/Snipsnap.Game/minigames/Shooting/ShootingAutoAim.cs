using System.Numerics;
using Snipsnap.Engine;
using Snipsnap.Game.Core;

namespace Snipsnap.Game.MiniGames;

/// <summary>
/// The autoplayer's timing on a shooting level: it taps the middle of the screen when a band fired now would hit a
/// target and no bomb. Asked for a mistake, it waits for a shot that meets a bomb instead, on a level's first try
/// only, so the retry is played and won.
/// </summary>
public static class ShootingAutoAim
{
    /// <summary>Frames between two taps, so one band has landed before the next is planned.</summary>
    public const int TapGap = 30;

    /// <summary>Frames from the autoplayer's press to the band leaving the hand.</summary>
    public const int Lead = 2;

    /// <summary>The point to tap now, or null to wait.</summary>
    public static Vector2? TapPoint(bool mistake)
    {
        ShootingManager? m = ShootingManager.instance;
        if (m == null || m.IsDestroyed || !m.Entity.IsLive || !MiniGameFrame.Playing)
        {
            return null;
        }

        long frame = App.Time.FrameCount;
        if (frame - m.LastAutoTapFrame < TapGap)
        {
            return null;
        }

        float step = App.Time.DeltaTime > 0f ? App.Time.DeltaTime : 1f / 90f;
        float? moveTime = m.targetAnim is { IsActiveAndEnabled: true } a ? a.CurrentTime + (Lead * step) : null;
        bool wantBomb = mistake && LevelManager.instance is { MLFAILED: 0 } && ShootingForecast.HasTagged(m.Entity, ShootingManager.BombTag);

        // A mistake is made for sure: the band must pass well inside the bomb, as it must a target.
        ShootingForecast.Shot shot = ShootingForecast.Forecast(m, moveTime, step, wantBomb ? -ShootingForecast.TargetSlack : ShootingForecast.BombSlack, m.AutoShot);
        bool tap = wantBomb ? shot.Bombs.Count > 0 : shot.Targets.Count > 0 && shot.Bombs.Count == 0;
        if (!tap)
        {
            return null;
        }

        m.LastAutoTapFrame = frame;
        return new Vector2(App.Screen.Width / 2f, App.Screen.Height * 0.55f);
    }
}
